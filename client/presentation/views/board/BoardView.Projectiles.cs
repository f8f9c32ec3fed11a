namespace Orvane.Client.Presentation;

// Things thrown from one minion to another. Each task ends as the thing lands.
public sealed partial class BoardView
{
    private const float ThrowHeight = 1.5f;
    private const int ExchangeMilliseconds = 500;

    /// <summary>Without a source, it is tossed up from the target and falls back on it.</summary>
    public Task PlayProjectileAsync(ItemId? sourceId, ItemId targetId, float durationInMilliseconds, Sprite sprite) =>
        Toss(BoardFx.BuffProjectileFX, sourceId, targetId, durationInMilliseconds, sprite);

    public Task PlayBuffProjectileAsync(
        ItemId targetId, ItemId? sourceId, float durationInMilliseconds, Sprite? spriteOverride = null) =>
        PlayProjectileAsync(
            sourceId, targetId, durationInMilliseconds, spriteOverride ?? SpriteLibrary.Instance.Burger);

    public Task PlayDebuffProjectileAsync(ItemId targetId, ItemId? sourceId, float durationInMilliseconds) =>
        Toss(BoardFx.DebuffProjectileFX, sourceId, targetId, durationInMilliseconds, sprite: null);

    public async Task PushProjectile(ItemId? sourceId, ItemId targetId, int durationMs)
    {
        await PlayProjectileAsync(sourceId, targetId, durationMs, SpriteLibrary.Instance.Rock);
        Spawn(targetId, BoardFx.GenericFX);
        Shake(Camera?.ShakeDamage, 1);
        Audio.Play(Sounds.Punch);
    }

    public Task FireAbility(ItemId sourceId, ItemId targetId, int durationMs) =>
        Fire(BoardFx.DamageProjectileFX, sourceId, targetId, durationMs);

    public async Task DestroyProjectile(ItemId sourceId, ItemId targetId, int durationMs)
    {
        await Fire(BoardFx.DestroyProjectileFX, sourceId, targetId, durationMs);
        SpawnOnBody(targetId, BoardFx.StickerBlastFX);
        Audio.Play(Sounds.Punch);
        Shake(Camera?.ShakeCritical, 1);
    }

    /// <summary>The target lost the perk, and the source took it.</summary>
    public async Task StealMinionPerk(
        ItemId targetMinionId, MinionModel targetMinion, ItemId sourceMinionId, MinionModel sourceMinion, Perk perk,
        float ms)
    {
        if (sourceMinion.Perk is not null)
        {
            PerkLost(targetMinionId, targetMinion, perk);
            await PlayBuffProjectileAsync(sourceMinionId, targetMinionId, ms, PerkLibrary.Instance.Get(perk).Sprite1x);
            GiveMinionPerk(sourceMinion.Id, sourceMinion);
        }
    }

    public float GetSwallowDuration(ItemId minionId, Vector2 toPosition) =>
        0.3f + 0.04f * Vector2.Distance(FindMinionPosition(minionId), toPosition);

    /// <summary>The minion's jaws shoot out to a point and snap shut there.</summary>
    public async Task Swallow(ItemId minionId, Vector2 position, float? duration = null)
    {
        var view = FindMinionView(minionId);
        view?.DOPositive();
        var seconds = duration ?? GetSwallowDuration(minionId, position);
        var jaws = Spawn(minionId, BoardFx.SwallowProjectileFx);
        jaws.Node.Scale = Vector2.Zero;
        jaws.AutoDestroy.Lifespan = seconds;
        var reach = jaws.Node.TweenPosition(position, seconds).SetEase(Ease.InOutQuad);
        var bite = Tween.Together(reach, jaws.Node.TweenScale(1, 0.05f)).SetId(jaws);

        // Jaws stop where they are when their pet goes, and the bite is still seen and heard at the point.
        if (view is not null)
        {
            _ = bite.SetLink(view.Node);
        }

        await Play(bite);
        Audio.Play(Sounds.Eat);
        Spawn(position, BoardFx.SwallowFX);
    }

    public async Task ExchangeMinionAsync(
        ItemId minion1Id, MinionModel minion1, ItemId minion2Id, MinionModel minion2, Sprite? sprite)
    {
        await Task.WhenAll(
            PlayBuffProjectileAsync(minion1Id, minion2Id, ExchangeMilliseconds, sprite),
            PlayBuffProjectileAsync(minion2Id, minion1Id, ExchangeMilliseconds, sprite));

        // Twice the sparkle of a plain gift.
        Spawn(minion1Id, BoardFx.BuffFX);
        Spawn(minion2Id, BoardFx.BuffFX);
        Audio.Play(Sounds.Eat);
        GenericPositiveFX(minion1Id, minion1);
        GenericPositiveFX(minion2Id, minion2);
    }

    /// <summary>Flies only to a minion that has a view.</summary>
    private async Task Toss(
        Template<FxSprite> template, ItemId? sourceId, ItemId targetId, float milliseconds, Sprite? sprite)
    {
        if (sourceId is { } throwerId)
        {
            FindMinionView(throwerId)?.DOPositive();
        }

        if (FindViewOrWarn(targetId) is not { } target)
        {
            return;
        }

        Audio.Play(Sounds.Swing);
        var projectile = Spawn(sourceId ?? targetId, template);
        if (sprite is not null)
        {
            projectile.SetSprite(sprite);
        }

        await Play(
            projectile.JumpTo(target.Node.Position, milliseconds / 1000, ThrowHeight, randomStartRotation: true));
    }

    /// <summary>Flies even if all that is left of the target is its cell.</summary>
    private Task Fire(Template<FxSprite> template, ItemId sourceId, ItemId targetId, float milliseconds)
    {
        FindMinionView(sourceId)?.DOPositive();
        Audio.Play(Sounds.Swing);
        var target = FindMinionPosition(targetId);
        return Play(
            Spawn(sourceId, template).JumpTo(target, milliseconds / 1000, ThrowHeight, randomStartRotation: false));
    }
}
