/*
 * Plays back changes of gold, free rolls, turn, tier and lives on the hangar's overlay and shops.
 * Each renderer handles one event type and pushes values into the view, taken from BoardModel or,
 * for gained gold, from the event. The hangar may be null, in which case its updates drop out
 * while calls to BoardView still run. Tier upgrades and regained lives open the icon alert and
 * share a wait that holds playback until it is confirmed.
 */
namespace Orvane.Client.Playback;

internal sealed class GainGoldRenderer : BoardEventRendererSystem<Done<GainGold>>
{
    protected override Task RenderEvent(Done<GainGold> done)
    {
        Audio.Play(Sounds.Gold);
        // The counter takes the total stored in the event. A gain marked Future, or one without a
        // total, leaves it alone, but the sound and the source's effect still play.
        if (done.Event is { Future: false, ResultNewValue: { } gold })
        {
            Hangar?.Overlay.SetGold(gold);
            Hangar?.Overlay.FlashGoldGained();
        }

        if (done.Event.SourceId is { } source)
        {
            BoardView.GainGold(source);
        }

        return Delay(milliseconds: 100);
    }
}

internal sealed class SpendGoldRenderer : InstantRenderer<IDone<SpendGold>>
{
    protected override void Show(IDone<SpendGold> done)
    {
        // A spend of 0 changes no number, so the counter must not flash for it.
        if (done.Event.ResultSpent > 0)
        {
            Hangar?.Overlay.SetGold(BoardModel.Gold);
            Hangar?.Overlay.FlashGoldSpent();
        }
    }
}

internal sealed class ChangeFreeRollsRenderer : InstantRenderer<ChangeFreeRolls>
{
    protected override void Show(ChangeFreeRolls change) => Hangar?.Overlay.SetFreeRolls(BoardModel.FreeRolls);
}

internal sealed class StartTurnRenderer : InstantRenderer<IDone<StartTurn>>
{
    protected override void Show(IDone<StartTurn> done)
    {
        Hangar?.Overlay.SetGold(BoardModel.Gold);
        Hangar?.Overlay.SetTurn(BoardModel.Turn);
        foreach (var minion in BoardModel.FindLiveMinions())
        {
            BoardView.FindMinionView(minion.Id)?.ResetModel(minion, MinionViewMode.Board);
        }

        // Last turn's offers go before any news of the new turn is told; only the frozen ones stay for its roll.
        foreach (var pet in BoardModel.MinionShop.Where(pet => !pet.Frozen))
        {
            Hangar?.MinionShop.RemoveMinion(pet.Id);
        }

        foreach (var food in (BoardModel.SpellShop ?? []).Where(food => !food.Frozen))
        {
            Hangar?.SpellShop.RemoveSpell(food.Id);
        }
    }
}

/// <summary>A renderer that holds the playback at an alert until the player has confirmed it.</summary>
internal abstract class AlertRenderer<T> : BoardEventRendererSystem<T>
    where T : IBoardEvent
{
    protected async Task WaitForConfirmation(IconAlert alert)
    {
        // Open must have run first, as it sets Result back to false; a true left from the last
        // alert would end this wait at once. An alert that is no longer alive also ends it, since
        // no answer can come.
        await Wait.Until(() => !alert.IsAlive || alert.Result, Cancellation);
        await Delay(Timings.UpgradeTierDelay);
    }
}

internal sealed class UpgradeTierRenderer : AlertRenderer<Done<UpgradeTier>>
{
    protected override async Task RenderEvent(Done<UpgradeTier> done)
    {
        Audio.Play(Sounds.UpgradeTier);
        if (Hangar is { } hangar)
        {
            hangar.Overlay.SetLoss(BoardModel.LossPointsMode, BoardModel.GetLossPoints());
            hangar.Overlay.SetTier(BoardModel.Tier);
            hangar.IconAlert.Open(BoardModel, done.Event);
            await WaitForConfirmation(hangar.IconAlert);
        }
    }
}

internal sealed class GainLivesRenderer : AlertRenderer<IDone<GainLives>>
{
    protected override async Task RenderEvent(IDone<GainLives> done)
    {
        Hangar?.Overlay.SetLives(BoardModel.Lives, BoardModel.LivesMax);
        if (done.Event.Type == GainLivesType.Regain && Hangar?.IconAlert is { } alert)
        {
            alert.Open(BoardModel, done.Event);
            await WaitForConfirmation(alert);
        }
    }
}
