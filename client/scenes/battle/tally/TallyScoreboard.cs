/*
 * Folds the standings open and shut by tweening the width of their layout container. SetModel
 * fills them before OpenAsync unfolds them.
 */
namespace Orvane.Client.Match;

/// <summary>The standings of a versus match, beside the tally.</summary>
public sealed class TallyScoreboard : Component
{
    /// <summary>How much of the window's width it takes.</summary>
    public const float Share = 0.35f;

    private const float Seconds = 0.1f;

    public required HangarScoreboard Scoreboard { get; init; }

    public void SetModel(UserMatchModel match)
    {
        Scoreboard.ShowOutcome = true;
        Scoreboard.SetModel(match);
    }

    public Task OpenAsync(CancellationToken cancellation)
    {
        Scoreboard.Node.IsActive = true;
        return Fold(1, Ease.OutBack, cancellation);
    }

    public Task CloseAsync(CancellationToken cancellation) => Fold(0, Ease.InBack, cancellation);

    /// <summary>
    /// Hides the standings at once and leaves the width at zero, so the next OpenAsync unfolds from
    /// nothing. CloseAsync ends at the same width but leaves the node active.
    /// </summary>
    public void Close()
    {
        Scoreboard.Node.IsActive = false;
        Scoreboard.LayoutContainer.Scale = Vector2.UnitY;
    }

    private Task Fold(float width, Ease ease, CancellationToken cancellation) =>
        Scoreboard.LayoutContainer.TweenScale(new Vector2(width, 1), Seconds).SetEase(ease).FinishOrThrow(cancellation);
}
