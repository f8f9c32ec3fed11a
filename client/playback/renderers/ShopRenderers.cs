namespace Orvane.Client.Playback;

internal sealed class RollShopRenderer : InstantRenderer<RollShopResult>
{
    protected override void Show(RollShopResult roll)
    {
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
    protected override void Show(IDone<SetMinionPrice> done) =>
        done.Event.MinionIds.ForEach(id => Hangar?.MinionShop.SetMinionPrice(id, done.Event.Price));
}

// The shop rows are the build scene's. Where there are none, these renderers skip their work rather than fail on the
// missing rows, which would only fill the log with an error for every such event.
internal sealed class DiscountItemsRenderer : InstantRenderer<IDone<DiscountItems>>
{
    protected override void Show(IDone<DiscountItems> done)
    {
        if (Hangar is { } hangar)
        {
            BoardModel.MinionShop.ForEach(hangar.MinionShop.DiscountMinion);
            BoardModel.SpellShop.ForEach(hangar.SpellShop.DiscountSpell);
        }
    }
}

internal sealed class BuffShopMinionRenderer : BoardEventRendererSystem<IDone<BuffShopMinion>>
{
    protected override async Task RenderEvent(IDone<BuffShopMinion> done)
    {
        if (Hangar is { } hangar)
        {
            // In the event's order of targets, not the shelf's.
            foreach (var id in done.Event.TargetIds)
            {
                if (BoardModel.FindShopMinion(id) is { } minion)
                {
                    hangar.MinionShop.GiveMinionBuff(minion);
                }
            }

            await Delay(Timings.BuffShopMinionDelay);
        }
    }
}

internal sealed class BuffShopMinionPermanentRenderer : BoardEventRendererSystem<IDone<BuffShopMinionPermanent>>
{
    protected override async Task RenderEvent(IDone<BuffShopMinionPermanent> done)
    {
        if (Hangar is { } hangar)
        {
            hangar.MinionShop.GivePermanentBuff(BoardModel);
            await Delay(milliseconds: 300);
        }
    }
}

internal sealed class PlayMinionRenderer : InstantRenderer<PlayMinionResult>
{
    protected override void Show(PlayMinionResult played)
    {
        Hangar?.MinionShop.RemoveMinion(played.NewMinion.Id);
        Hangar?.MinionShop.ReorderMinions(BoardModel);
    }
}

internal sealed class PlaySpellRenderer : InstantRenderer<IDone<PlaySpell>>
{
    protected override void Show(IDone<PlaySpell> done)
    {
        Hangar?.SpellShop.RemoveSpell(done.Event.Spell.Id);
        Hangar?.SpellShop.Reorder(BoardModel);
    }
}

/// <summary>A minion eats a food straight off the shelf.</summary>
internal sealed class StealSpellRenderer : BoardEventRendererSystem<IDone<StealSpell>>
{
    protected override async Task RenderEvent(IDone<StealSpell> done)
    {
        var steal = done.Event;
        if (Hangar?.SpellShop.FindFood(steal.ResultSpellId) is not { } food)
        {
            return;
        }

        var seconds = BoardView.GetSwallowDuration(steal.TargetId, food.Position);
        await BoardView.Swallow(steal.TargetId, food.Position, seconds);
        food.IsActive = false;
        await Delay(seconds + 0.1f);
    }
}
