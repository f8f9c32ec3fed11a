/*
 * Turns a finished match's trophies into points. The trophies and the counter pop in, then each
 * trophy flies into the counter and raises it to the points for the victories so far. At the end
 * the granted amount replaces that count and the new total appears. Play runs these steps in order
 * and waits for the player before it closes everything.
 */
namespace Orvane.Client.Match;

/// <summary>Closes a match: its trophies are smashed, one by one, into the points that they earn.</summary>
public sealed class TallyArenaFinale : TallyOverlay
{
    private const float AppearGapSeconds = 0.05f;
    private const float SmashGapSeconds = 0.2f;

    public required TallyTray Trophies { get; init; }

    /// <summary>Holds <see cref="EarnText"/> and its pictures.</summary>
    public required Node Counter { get; init; }

    public required TextLabel EarnText { get; init; }
    public required TextLabel SumText { get; init; }

    /// <param name="amount">What the service granted, which has the last word over the running count.</param>
    /// <param name="sum">The player's new total.</param>
    public async Task Play(int victories, int amount, int sum, CancellationToken cancellation)
    {
        Show();
        Trophies.Init(victories);
        // Both start invisible, because DOOpen and DOEarn scale them up from nothing.
        Counter.Scale = SumText.Node.Scale = Vector2.Zero;
        SetEarned(0);
        await Perform(DOOpen, cancellation);
        await Perform(() => DOEarn(amount, sum), cancellation);
        await Wait.Until(() => Continue, cancellation);
        // A punch may still be running on the counter, and it would fight with the closing over
        // the scale.
        Counter.KillTweens();
        await Close([Counter, SumText, .. Trophies.Items.Select(trophy => trophy.Node)]);
    }

    private Sequence DOOpen()
    {
        var opening = Tween.Sequence();
        foreach (var (index, trophy) in Trophies.Items.Index())
        {
            opening.Insert(index * AppearGapSeconds, trophy.DOAppear(true));
        }

        // The counter follows the last trophy: with 10 of them it starts at 0.5 seconds.
        return opening.Insert(Trophies.Items.Count * AppearGapSeconds, Counter.TweenScale(1, PopSeconds));
    }

    private Sequence DOEarn(int amount, int sum)
    {
        var count = Tween.Sequence();
        foreach (var (index, trophy) in Trophies.Items.Index())
        {
            var smash = trophy.DOSmash(EarnText.Node.Position);
            // Smashes start 0.2 seconds apart and may overlap. The index starts at 0, so the third
            // trophy reports 3 victories when it lands.
            count.Insert(index * SmashGapSeconds, smash.OnComplete(() => Earn(trophy, index + 1)));
        }

        return count.AppendCallback(() => SetEarned(amount))
            .AppendInterval(PopSeconds)
            .Append(SumText.Node.TweenScale(1, PopSeconds).OnStart(() => SumText.SetText(Texts.Tally.Total, sum)));
    }

    private void Earn(TallyItem trophy, int victories)
    {
        // A new hit can land during the last punch. Ending that one and setting the scale back to
        // 1 keeps the counter from growing hit by hit.
        Counter.KillTweens();
        Counter.Scaled(1).PunchScale(0.25f, PopSeconds);
        // Looks up the points for all victories so far and does not add to the last figure.
        SetEarned(ArenaUtility.GetVictoryPoints(victories));
        Spawn(TallyFx.Sparkles, EarnText);
        // Hides only the picture; the trophy stays in the tray for Close to handle.
        trophy.MainImage.Node.IsActive = false;
        Audio.Play(Sounds.TallyPoint);
    }

    private void SetEarned(int points) => EarnText.Text = $"+{points}";
}
