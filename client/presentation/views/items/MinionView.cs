namespace Orvane.Client.Presentation;

public enum MinionViewMode
{
    /// <summary>With its tier.</summary>
    Shop,

    /// <summary>With its level and experience.</summary>
    Board,

    /// <summary>The body alone.</summary>
    Temp,
}

/// <summary>One pet in the world: its body, and the plate with its numbers. It never changes its model.</summary>
public sealed partial class MinionView : ItemView
{
    public required MinionMiniView Mini { get; init; }
    public required MinionInfo Info { get; init; }
    public required Node StackContainer { get; init; }

    public MinionViewMode Mode { get; private set; }

    /// <summary>The model itself, so during a playback it may be ahead of what is shown.</summary>
    public MinionModel? Minion { get; private set; }

    public ItemId MinionId { get; private set; }

    public bool MarkedForDestruction { get; set; }

    /// <summary>The top of the view's own tile, less a hair that rounding cannot cross.</summary>
    private const float TileTop = 0.495f;

    public void SetModel(MinionModel model, MinionViewMode mode)
    {
        MinionId = model.Id;
        ResetModel(model, mode);
    }

    /// <summary>Shows the model afresh, but goes on standing for the same id.</summary>
    public void ResetModel(MinionModel model, MinionViewMode mode)
    {
        (Minion, Mode) = (model, mode);
        Mini.SetModel(model, perks: true);

        // In the shop the hat stays in its tile: out of it, it would hang over the team's badges or out of the ice.
        Mini.FitHat(Node, mode != MinionViewMode.Shop ? float.MaxValue : model.Frozen ? ItemParts.IceTop : TileTop);
        Info.SetMode(mode);
        Info.SetTier(model);
        Info.MakeRoomForHat(model.Cosmetic != Cosmetic.None);
        SetDead(model);
        SetAttack(model);
        SetHealth(model);
        SetExp(model);
        SetLevel(model);
        SetFrozen(model.Frozen);
        SetDiscount(model is { Location: Location.Shop, Discounted: true });
        SetStackable(false);
        SetEffectHighlight(false);
    }

    public void Clear() => Minion = null;

    public void SetAttack(MinionModel minion) => SetAttack(minion.Attack);

    public void SetAttack(IntegerStat? stat) => Info.SetAttack(stat);

    public void SetHealth(MinionModel minion) => SetHealth(minion.Health);

    public void SetHealth(IntegerStat? stat) => Info.SetHealth(stat);

    public void SetExp(MinionModel minion)
    {
        if (Mode == MinionViewMode.Board)
        {
            Info.Exp.SetExp(minion.GetExpProgress());
        }
    }

    public void SetLevel(MinionModel minion) => Info.Exp.SetLevel(minion.Level);

    public void SetDead(MinionModel minion) => Mini.SetDead(minion);

    public void SetStackable(bool value) => StackContainer.IsActive = value;

    public void SetMirror(bool value) => Info.SetMirror(value);

    public void SetInfoInvisible(bool value) => Info.SetVisible(!value);

    public void SetOutline(bool value) => Mini.SetOutline(value);

    public void SetTint(float blend, Color color) => Mini.SetTint(blend, color);

    public void SetDissolve(float amount) => Mini.SetDissolve(amount);

    public void SetAura(bool value) => Mini.SetAura(value);

    public void SetAuraColor(Color color) => Mini.SetAuraColor(color);

    public void SetColor(Color color) => SpriteRenderer.Color = color;

    public void SetBlack(bool value) => Mini.SetBlack(value);

    public void SetInvisible(bool value)
    {
        Mini.SetInvisible(value);
        Mini.Node.IsActive = !value;
    }
}
