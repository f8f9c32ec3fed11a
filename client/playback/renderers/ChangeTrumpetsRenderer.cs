/*
 * Keeps each side's trumpet counter in step with the board and shows trumpets coming and going. A
 * change picks its owner's panel and goes to Gain or Spend, which run much the same steps in
 * opposite order. LastTrumpetsRenderer covers the one case without a change event by asking the
 * board model.
 */
namespace Orvane.Client.Playback;

/// <summary>A trumpet flies between a minion and its side's counter, which changes as it arrives or leaves.</summary>
internal sealed class ChangeTrumpetsRenderer : BoardEventRendererSystem<Done<ChangeTrumpets>>
{
    private const float RestSeconds = 0.5f;

    protected override async Task RenderEvent(Done<ChangeTrumpets> done)
    {
        var change = done.Event;
        var panel = change.Owner == Owner.Player ? BoardView.PlayerView : BoardView.OpponentView;

        // The finale is shown along with the summon that it pays for.
        if (change.Finale || panel is null || change.SourceId is not { } sourceId)
        {
            return;
        }

        // From 3 to 5 is a gain and from 5 to 3 a spend. Both get the new total, not the
        // difference, and a single trumpet flies whatever the amount.
        await (change.OldTrumpets < change.NewTrumpets
            ? Gain(panel, sourceId, change.NewTrumpets)
            : Spend(panel, sourceId, change.NewTrumpets));
        await Delay(RestSeconds);
    }

    private async Task Gain(PlayerBoardView panel, ItemId sourceId, int count)
    {
        BoardView.FindMinionView(sourceId)?.DOPositive();
        var trumpet = BoardView.Spawn(sourceId, BoardFx.TrumpetProjectileFx);
        Audio.Play(Sounds.Swing);
        await panel.DoGain(trumpet).FinishOrThrow(Cancellation);
        Audio.Play(Sounds.GainTrumpets);
        panel.TrumpetView.Punch(positive: true);
        // Set only after the flight, so a playback cancelled on the way leaves the old number
        // standing.
        panel.SetTrumpets(count);
    }

    private async Task Spend(PlayerBoardView panel, ItemId sourceId, int count)
    {
        var view = BoardView.FindMinionView(sourceId);
        Audio.Play(Sounds.GainTrumpets);
        // Here the counter drops before the flight, as the trumpet has left it.
        panel.SetTrumpets(count);
        panel.TrumpetView.Punch(positive: false);
        var trumpet = BoardView.Spawn(panel.TrumpetView.Node.Position, BoardFx.TrumpetProjectileFx);
        Audio.Play(Sounds.Swing);
        // Without a flight there is nothing to wait for, and the closing sound follows at once.
        if (panel.DoSpend(trumpet, view) is { } flight)
        {
            await flight.FinishOrThrow(Cancellation);
        }

        Audio.Play(Sounds.SpendTrumpets);
        if (view is not null)
        {
            view.DOPositive();
            BoardView.Spawn(sourceId, BoardFx.GenericFX);
        }
    }
}

/// <summary>Spending the last trumpets is not reported as a change, so the request clears the counter.</summary>
internal sealed class LastTrumpetsRenderer : InstantRenderer<Try<GainTrumpets>>
{
    protected override void Show(Try<GainTrumpets> request)
    {
        // A count of null means that the side has none left; while the model still holds a number,
        // the counter is not touched.
        if (BoardModel.GetTrumpets(request.Owner) is null)
        {
            (request.Owner == Owner.Player ? BoardView.PlayerView : BoardView.OpponentView)?.SetTrumpets(0);
        }
    }
}
