using Orvane.Client.Playback;

namespace Orvane.Client.Match;

/// <summary>The pets on offer, from the left end of the shelf.</summary>
public sealed class MinionShop : ShopRow<MinionModel>, IMinionShop
{
    /// <summary>
    /// Whether an offer that would stack onto a pet of the team is marked so. Only while shopping: behind the name
    /// picker the marks' tips would peek in at the window's bottom edge, and in the waiting room nothing can be bought.
    /// </summary>
    public bool MarksStacks { get; set; } = true;

    protected override Vector2 Step => Vector2.UnitX;

    public override void ResetModel(BoardModel board)
    {
        base.ResetModel(board);
        foreach (var space in Spaces)
        {
            if (space.MinionView is { } view && Find(board, space) is { } minion)
            {
                view.SetStackable(MarksStacks && board.FindStackableMinion(minion) is not null);
                view.SetEffectHighlight(IsHighlighted(board, minion));
            }
        }
    }

    public void AddMinion(MinionModel minion) => Add(minion);

    public void RemoveMinion(ItemId id) => Remove(id);

    public void ReorderMinions(BoardModel board) => CloseUp(board);

    public void DiscountMinion(MinionModel minion) => Refresh(minion);

    public void FreezeMinion(MinionModel minion, bool value) => Freeze(minion, value);

    /// <summary>A pet's price is on its card only, so all that shows is a sparkle.</summary>
    public void SetMinionPrice(ItemId id, int price) => SpawnFX(NeedSpace(id), BoardFx.BuffFX);

    public void GiveMinionBuff(MinionModel minion)
    {
        NeedSpace(minion.Id);
        Audio.Play(Sounds.Eat);
        ShowStats(minion)?.DOBuff();
    }

    public void GivePermanentBuff(BoardModel board)
    {
        Audio.Play(Sounds.Eat);
        OffersOf(board).ForEach(minion => ShowStats(minion));
    }

    protected override List<MinionModel> OffersOf(BoardModel board) => board.MinionShop ?? [];

    protected override bool HasOffers(BoardModel board) => board.MinionShop is not null;

    protected override int CapacityOf(BoardModel board) => board.MinionShopCapacity;

    protected override MinionModel? ItemOf(Space space) => space.MinionModel;

    protected override void Show(Space space, MinionModel? item) => space.SetMinion(item, MinionViewMode.Shop);

    protected override void Rebind(Space space, MinionModel item) => space.ResetMinion(item, MinionViewMode.Shop);

    protected override void Swap(Space a, Space b)
    {
        var (model, view) = (a.MinionModel, a.MinionView);
        a.SwapMinion(b.MinionModel, b.MinionView);
        b.SwapMinion(model, view);
    }

    private static bool IsHighlighted(BoardModel board, MinionModel minion) =>
        minion.Abilities.Select(ability => ability.Template.Highlight).LastOrDefault(condition => condition is not null)
            ?.Check(new ConditionArgs(null, board, null, minion.Id, TriggerPhase.Activation)) ?? false;

    private Space NeedSpace(ItemId id) =>
        GetSpace(id) ?? throw new InvalidOperationException($"No shop space for minion {id.ReadableID}.");

    private MinionView? ShowStats(MinionModel minion)
    {
        var space = GetSpace(minion.Id);
        space?.MinionView?.SetAttack(minion);
        space?.MinionView?.SetHealth(minion);
        SpawnFX(space, BoardFx.BuffFX);
        return space?.MinionView;
    }
}
