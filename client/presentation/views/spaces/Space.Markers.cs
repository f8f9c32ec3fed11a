/*
 * Switches the signs around a cell: focus ring, platform, aim reticle, action markers and notice.
 * The setters do not touch the pet or food, and a sign stays on until its own setter turns it off,
 * since Clear only repaints the indicators white. Hovering repaints them too, through
 * SetIndicatorBlack.
 */
namespace Orvane.Client.Presentation;

public sealed partial class Space
{
    public required Feedback Feedback { get; init; }
    public required Node Focuser { get; init; }
    public required Node Aimer { get; init; }
    public required Node NoticeContainer { get; init; }
    public required Label Notice { get; init; }
    public required Indicator AimIndicator { get; init; }
    public required Indicator PlayMinionIndicator { get; init; }
    public required Indicator MergeMinionIndicator { get; init; }
    public required Indicator OrderMinionIndicator { get; init; }
    public required Node Platform { get; init; }

    public bool IsFocused { get; set; }

    public void SetFocus(bool value)
    {
        IsFocused = value;
        SetFocuser(value);
    }

    /// <summary>
    /// Moves only the ring; IsFocused keeps its value, unlike in SetFocus.
    /// </summary>
    public void SetFocuser(bool value) => Focuser.IsActive = value;

    public void SetPlatformVisible(bool value) => Platform.IsActive = value;

    /// <summary>
    /// At most one of the two markers shows, and null hides both.
    /// </summary>
    public void SetPlayMinionIndicator(PlayType? value)
    {
        PlayMinionIndicator.Node.IsActive = value == PlayType.Play;
        MergeMinionIndicator.Node.IsActive = value == PlayType.Stack;
    }

    public void SetOrderMinionIndicator(bool value) => OrderMinionIndicator.Node.IsActive = value;

    public void SetAimIndicator(bool value)
    {
        Aimer.Settle().IsActive = value;
        if (value)
        {
            // The pulse has no end of its own: half a second towards 1.2, half a second back, and
            // so on.
            Aimer.TweenScale(1.2f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(Tween.Endless, LoopType.Yoyo);
        }
    }

    public void SetNotice(string? text)
    {
        // Null and empty text both hide the whole container.
        NoticeContainer.IsActive = !string.IsNullOrEmpty(text);
        Notice.Text.Text = text;
    }

    public void SetIndicatorBlack(bool black)
    {
        Indicator[] indicators = [AimIndicator, OrderMinionIndicator, PlayMinionIndicator, MergeMinionIndicator];
        foreach (var indicator in indicators)
        {
            indicator.SetColor(black ? Color.Black : Color.White);
        }
    }

    public void Shake() => Feedback.Shake(0.2f, 0.25f, 100);
}
