namespace Orvane.Client.Presentation;

/// <summary>The counter of one side's trumpets, which is only there while it has some.</summary>
public sealed class TrumpetView : Component
{
    private const float Seconds = 0.5f;

    private static readonly Color Gained = new(0, 1, 0);
    private static readonly Color Spent = new(1, 235 / 255f, 4 / 255f);

    public required Node ScaleContainer { get; init; }
    public required Node PunchContainer { get; init; }
    public required Renderer Background { get; init; }
    public required Node IconLeft { get; init; }
    public required Node IconRight { get; init; }
    public required TextLabel Text { get; init; }
    public required ParticleSystem Particles { get; init; }

    public bool IsShowing { get; private set; }

    public void Show(bool value)
    {
        if (IsShowing == value)
        {
            return;
        }

        IsShowing = value;
        ScaleContainer.Settle().Scaled(value ? 0 : 1)
            .TweenScale(value ? 1 : 0, Seconds).SetEase(value ? Ease.OutBack : Ease.InBack);
    }

    public void Punch(bool positive)
    {
        foreach (var part in (Node[])[PunchContainer, IconLeft, IconRight, Text])
        {
            // A punch begun in the middle of another would come to rest at the wrong size.
            part.CompleteTweens();
            part.PunchScale(0.2f, Seconds);
        }

        Background.KillTweens();
        Background.Color = positive ? Gained : Spent;
        Background.TweenColor(Color.White, Seconds);
    }
}
