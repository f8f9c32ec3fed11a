/*
 * Keeps the hangar's minion and spell rows in step with rolls, additions, replacements, prices,
 * buffs and played or stolen offers. Row-wide changes pass BoardModel to the row, while single
 * changes pass an id or an item from the event or the model. Renderers that use Hangar do nothing
 * to the shop when it is null; those that use NeedHangar require one.
 */
namespace Orvane.Client.Playback;

internal sealed class RollShopRenderer : InstantRenderer<RollShopResult>
{
    protected override void Show(RollShopResult roll)
    {
        // The roll that opens a turn is silent; the cash sound is for the other rolls.
        if (!roll.StartOfTurn)
        {
            Audio.Play(Sounds.Cash);
        }

        Hangar?.MinionShop.Roll(BoardModel);
        Hangar?.SpellShop.Roll(BoardModel);
        Hangar?.Overlay.EnableRoll();
    }
}

internal sealed class AddMinionToShopRenderer : InstantRenderer<IDone<AddMinionToShop>>
{
    protected override void Show(IDone<AddMinionToShop> done) => Hangar?.MinionShop.AddMinion(done.Event.Minion);
}

internal sealed class AddSpellToShopRenderer : InstantRenderer<IDone<AddSpellToShop>>
{
    protected override void Show(IDone<AddSpellToShop> done) => Hangar?.SpellShop.AddSpell(done.Event.Spell);
}

internal sealed class ReplaceMinionShopRenderer : InstantRenderer<IDone<ReplaceMinionShop>>
{
    protected override void Show(IDone<ReplaceMinionShop> done)
    {
        Hangar?.MinionShop.Replace(BoardModel);
        // Replacing one row leaves the other as it is unless the event asks for it to be cleared
        // too.
        if (done.Event.ClearSpells)
        {
            Hangar?.SpellShop.Clear(BoardModel);
        }
    }
}

internal sealed class ReplaceSpellShopRenderer : InstantRenderer<IDone<ReplaceSpellShop>>
{
    protected override void Show(IDone<ReplaceSpellShop> done)
    {
        Hangar?.SpellShop.Replace(BoardModel);
        if (done.Event.ClearMinions)
        {
            Hangar?.MinionShop.Clear(BoardModel);
        }
    }
}

internal sealed class SetMinionPriceRenderer : InstantRenderer<IDone<SetMinionPrice>>
{
    /// <summary>
    /// One price goes to every listed id. An empty list changes nothing.
    /// </summary>
    protected override void Show(IDone<SetMinionPrice> done) =>
        done.Event.MinionIds.ForEach(id => Hangar?.MinionShop.SetMinionPrice(id, done.Event.Price));
}

/// <summary>
/// Asks no question of the rows: in the build scene the hangar gives them, and elsewhere a list with offers in it
/// fails the render.
/// </summary>
internal sealed class DiscountItemsRenderer : InstantRenderer<IDone<DiscountItems>>
{
    protected override void Show(IDone<DiscountItems> done)
    {
        // Null counts as an empty row, so NeedHangar is not reached for it.
        foreach (var minion in BoardModel.MinionShop ?? [])
        {
            NeedHangar.MinionShop.DiscountMinion(minion);
        }

        foreach (var spell in BoardModel.SpellShop ?? [])
        {
            NeedHangar.SpellShop.DiscountSpell(spell);
        }
    }
}

internal sealed class BuffShopMinionRenderer : BoardEventRendererSystem<IDone<BuffShopMinion>>
{
    protected override async Task RenderEvent(IDone<BuffShopMinion> done)
    {
        if (Hangar is { } hangar)
        {
            // In the event's order of targets, not the shelf's. An id that is not on offer fails the render.
            foreach (var id in done.Event.TargetIds)
            {
                // Targets are checked one at a time: if the third id is missing, the first two
                // have already been given their buff when this throws.
                var minion = BoardModel.FindShopMinion(id)
                    ?? throw new InvalidOperationException($"Minion {id.ReadableID} is not in the shop.");
                hangar.MinionShop.GiveMinionBuff(minion);
            }

            // One pause covers the whole batch, so three targets take no longer here than one.
            await Delay(Timings.BuffShopMinionDelay);
        }
    }
}

internal sealed class BuffShopMinionPermanentRenderer : BoardEventRendererSystem<IDone<BuffShopMinionPermanent>>
{
    protected override async Task RenderEvent(IDone<BuffShopMinionPermanent> done)
    {
        NeedHangar.MinionShop.GivePermanentBuff(BoardModel);
        await Delay(milliseconds: 300);
    }
}

internal sealed class PlayMinionRenderer : InstantRenderer<PlayMinionResult>
{
    protected override void Show(PlayMinionResult played)
    {
        // Removal comes first, so that the reorder works on a row without the played minion.
        NeedHangar.MinionShop.RemoveMinion(played.NewMinion.Id);
        NeedHangar.MinionShop.ReorderMinions(BoardModel);
    }
}

internal sealed class PlaySpellRenderer : InstantRenderer<IDone<PlaySpell>>
{
    protected override void Show(IDone<PlaySpell> done)
    {
        NeedHangar.SpellShop.RemoveSpell(done.Event.Spell.Id);
        NeedHangar.SpellShop.Reorder(BoardModel);
    }
}

/// <summary>A minion eats a food straight off the shelf.</summary>
internal sealed class StealSpellRenderer : BoardEventRendererSystem<IDone<StealSpell>>
{
    protected override async Task RenderEvent(IDone<StealSpell> done)
    {
        var steal = done.Event;
        if (Hangar is not { } hangar)
        {
            return;
        }

        // The view of the food is needed, not just its model, because its position is where the
        // swallow starts.
        var food = hangar.SpellShop.FindFood(steal.ResultSpellId)
            ?? throw new InvalidOperationException($"No food shop space for {steal.ResultSpellId.ReadableID}.");

        // The duration is worked out once for this target and food, and then drives both the
        // swallow and the closing delay.
        var seconds = BoardView.GetSwallowDuration(steal.TargetId, food.Position);
        await BoardView.Swallow(steal.TargetId, food.Position, seconds);
        // Hidden only once the swallow has been awaited; doing it earlier would take the food off
        // the shelf too soon.
        food.IsActive = false;
        // Counted from the end of the awaited swallow, not from its start: a duration of 0.5 gives
        // a further delay of 0.6.
        await Delay(seconds + 0.1f);
    }
}
