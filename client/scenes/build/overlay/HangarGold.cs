/*
 * Shows the gold count and answers a gain, a spend or a shortfall with a flash that fades back to
 * the panel's starting colour, each flash first ending the one before.
 */
namespace Orvane.Client.Match;

public sealed class HangarGold : Component
{
    private const int MaxedFrom = 20;
    private const float FlashSeconds = 0.5f;

    private Color _backgroundColor;

    /// <summary>The part that shakes.</summary>
    public required Node Tween { get; init; }

    public required Panel BackgroundImage { get; init; }

    public required TextLabel CurrentText { get; init; }

    public required Node MaxedContainer { get; init; }

    /// <summary>
    /// At 19 the container is hidden, from 20 it shows; the number itself is not capped.
    /// </summary>
    public void SetGold(int gold) => (CurrentText.Text, MaxedContainer.IsActive) = ($"{gold}", gold >= MaxedFrom);

    public void Gain() => Flash(new Color(0, 1, 0));

    public void Spend() => Flash(new Color(1, 1, 0));

    public void Insufficient()
    {
        Flash(new Color(1, 0, 0));
        // Must come after Flash, whose Stop would complete a shake already running under this id.
        Tween.ShakeRotation(degrees: 45, FlashSeconds, vibrato: 50).SetId(this);
    }

    public void Stop()
    {
        this.CompleteTweens();
        (BackgroundImage.Color, Tween.LocalRotation) = (_backgroundColor, 0);
    }

    protected override void OnCreate() => _backgroundColor = BackgroundImage.Color;

    private void Flash(Color color)
    {
        Stop();
        BackgroundImage.Color = color;
        BackgroundImage.TweenColor(_backgroundColor, FlashSeconds).SetId(this);
    }
}
