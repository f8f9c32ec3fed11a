namespace Orvane.Client.Presentation;

// What else happens to a minion where it stands.
public sealed partial class BoardView
{
    public void GainGold(ItemId minionId)
    {
        Spawn(minionId, BoardFx.CoinsFX);
        FindMinionView(minionId)?.DOPositive();
    }

    public void GiveMinionExp(ItemId minionId, MinionModel minion)
    {
        Spawn(minionId, BoardFx.ExpFX);
        if (FindMinionView(minionId) is { } view)
        {
            view.SetExp(minion);
            view.DOPositive();
        }

        Audio.Play(Sounds.Exp);
    }

    public void GiveMinionLevel(ItemId minionId, MinionModel minion)
    {
        Spawn(minionId, BoardFx.LevelFX);
        if (FindMinionView(minionId) is { } view)
        {
            view.SetExp(minion);
            view.SetLevel(minion);
            view.SetHealth(minion);
            view.SetAttack(minion);
            view.DOPositive();
        }

        Audio.Play(Sounds.Levelup);
    }

    public void GiveMinionPerk(ItemId minionId, MinionModel minion) => GenericPositiveFX(minionId, minion);

    /// <summary>Particles, then the new look, a punch and a sound.</summary>
    public void GenericPositiveFX(ItemId minionId, MinionModel minion)
    {
        Spawn(minionId, BoardFx.BuffFX);
        Rebind(minionId, minion)?.DOPositive();
        Audio.Play(Sounds.Eat);
    }

    /// <summary>The punch comes first, then the particles and the sound.</summary>
    public void ForceActivateAbility(ItemId minionId)
    {
        FindMinionView(minionId)?.DOPositive();
        Spawn(minionId, BoardFx.BuffFX);
        Audio.Play(Sounds.Eat);
    }

    public void ActivateAbility(ItemId minionId) => Spawn(minionId, BoardFx.ActivateAbilityFX);

    public void PerkLost(ItemId minionId, MinionModel minion, Perk eventPerk) =>
        Rebind(minionId, minion)?.Mini.SetLostPerk(eventPerk);

    public void FumbleMinion(ItemId minionId)
    {
        FindMinionView(minionId)?.DOFumble();
        Audio.Play(Sounds.Fumble);
    }

    public void FumbleMinionLight(ItemId minionId)
    {
        FindMinionView(minionId)?.DOFumbleLight();
        Audio.Play(Sounds.FumbleLight);
    }

    /// <summary>The likeness of a fainted minion rises from its cell and fades away.</summary>
    public void ActivateGhost(MinionModel minion)
    {
        var ghost = BoardFx.Ghost.Create(GhostContainer);
        var node = ghost.Node;
        node.Position = GetWorldPosition(minion.Point) + new Vector2(0, World.Ground + 0.2f);
        ghost.FlipX = minion.Owner != Owner.Player;
        ghost.Sprite = minion.Enum.ToAsset().Sprite;
        // Left at nothing when it has faded; the container is emptied when the board view goes.
        ghost.TweenAlpha(1, 0.5f).SetLoops(2, LoopType.Yoyo);
        node.TweenLocalY(node.LocalPosition.Y + 0.33f, 1);
        Audio.Play(Sounds.Ghost);
    }

    /// <returns>The pulsing outline, which ends when it is disposed; null for a minion without a view.</returns>
    public DisposableTween? Highlight(ItemId minionId, Color color) => FindViewOrWarn(minionId)?.Highlight(color);

    private MinionView? Rebind(ItemId minionId, MinionModel minion)
    {
        var view = FindMinionView(minionId);
        view?.SetModel(minion, MinionViewMode.Board);
        return view;
    }

    private MinionView? FindViewOrWarn(ItemId minionId)
    {
        var view = FindMinionView(minionId);
        if (view is null)
        {
            Log.Warning($"No minion view found for {minionId.ReadableID}");
        }

        return view;
    }
}
