/*
 * Shows perks being given, lost and stolen. Each renderer first looks up the live minions in
 * BoardModel and hands the found models to BoardView. If one is missing, nothing is animated and
 * no delay is spent.
 */
namespace Orvane.Client.Playback;

internal sealed class GiveMinionPerkRenderer : ThrowingRenderer<IDone<GiveMinionPerk>>
{
    protected override async Task RenderEvent(IDone<GiveMinionPerk> done)
    {
        var gift = done.Event;
        if (BoardModel.FindLiveMinion(gift.Target) is { } minion)
        {
            // The food behind the event is the first choice of picture, then the sprite of the
            // perk the minion has in the model. With neither, Throw gets null.
            var held = minion.Perk is { } perk ? PerkLibrary.Instance.Get(perk).Sprite1x : null;
            await Throw(gift.Target, gift.Source, FoodOf(gift) ?? held);
            BoardView.GiveMinionPerk(minion.Id, minion);
            await Delay(Timings.GiveMinionBuffDelay);
        }
    }
}

internal sealed class PerkLostRenderer : InstantRenderer<Done<PerkLost>>
{
    protected override void Show(Done<PerkLost> done)
    {
        if (BoardModel.FindLiveMinion(done.Event.TargetId) is { } minion)
        {
            BoardView.PerkLost(minion.Id, minion, done.Event.Perk);
        }
        else
        {
            Logger.Info($"Minion {done.Event.TargetId.ReadableID} could not be found");
        }
    }
}

internal sealed class StealMinionPerkRenderer : BoardEventRendererSystem<IDone<StealMinionPerk>>
{
    protected override async Task RenderEvent(IDone<StealMinionPerk> done)
    {
        var theft = done.Event;
        // A theft without a ResultPerk, or with either minion no longer live, is passed over
        // without a pause.
        if (theft.ResultPerk is { } perk
            && BoardModel.FindLiveMinion(theft.Target) is { } victim
            && BoardModel.FindLiveMinion(theft.Source) is { } thief)
        {
            await BoardView.StealMinionPerk(victim.Id, victim, thief.Id, thief, perk, Timings.ProjectileDuration);
            await Delay(Timings.GiveMinionBuffDelay);
        }
    }
}
