/*
 * Shows a played food and then its consequences, which are collected from the stream first and
 * rendered in a fixed order of kinds.
 */
namespace Orvane.Client.Playback;

/// <summary>Plays a food: it leaves the shop, and what it does follows kind by kind.</summary>
internal sealed class PlaySpellAggregator : BoardRendererAggregator
{
    public override async Task Run(SkipableStream<IBoardEvent> stream)
    {
        if (stream.NextEvent is not IDone<PlaySpell> playSpell)
        {
            return;
        }

        Logger.Trace("PlaySpellAggregator activated");
        await stream.MoveNext();
        // The stream has already moved on, so the board model may be ahead of the food that is
        // shown here.
        await RenderEvent(playSpell);
        var events = await stream.GetManyWhile(e => e is IAny<object>
        {
            Event: MinionAbilityDamage or MinionAbilityDestroy or MarkMinionDead or GiveMinionPerk or BuffMinion
                or BuffShopMinion or SummonMinion or GainGold or RollShop,
        });
        if (events.Count == 0)
        {
            Logger.Warn($"No events for a spell {playSpell.Event.Spell}, this is normally an error");
            return;
        }

        // The order below holds however the events came: gold followed by a buff shows the buff
        // first. Deaths come last, after the damage and buffs of the same food.
        await RenderAll<IDone<MinionAbilityDestroy>>(events, delay: 0);
        await RenderAll<IDone<MinionAbilityDamage>>(events);
        await RenderAll<IDone<BuffMinion>>(events);
        await RenderAll<IDone<BuffShopMinion>>(events);
        await RenderAll<IDone<SummonMinion>>(events);
        await RenderAll<IDone<GiveMinionPerk>>(events);
        await RenderAll<IDone<GainGold>>(events);
        await RenderAll<IDone<RollShop>>(events);
        await RenderAll<IDone<MarkMinionDead>>(events);
    }
}
