/*
 * Shows the results of stat events on a minion's view and spawns the effects that go with them.
 * Buffs and debuffs go through ShowStatChange, which takes amounts and floats a badge for each
 * that is not zero; copied and set stats go through PunchStats, which takes results only and
 * floats nothing. No method here waits for its animation, so pacing the events is left to the
 * caller. Where a view is missing its steps are skipped, though effects can still spawn at the
 * position found for the minion.
 */
namespace Orvane.Client.Presentation;

// Changes to attack and health, and the numbers that float up from them.
public sealed partial class BoardView
{
    private const string NoView = "Minion view is null.";

    /// <summary>
    /// Offsets from where a badge spawns. Attack leans left and health right, so the two stay apart
    /// when both change at once.
    /// </summary>
    private static readonly Vector2 AttackDrift = new(-0.25f, 0.7f);
    private static readonly Vector2 HealthDrift = new(0.25f, 0.7f);
    private static readonly Color DamageRed = new(1, 0, 0);

    /// <summary>Takes the resulting stats from the event, as the model may already be further on.</summary>
    public void BuffAfterFX(ItemId targetId, int attack, int health, IntegerStat? attackStat, IntegerStat? healthStat)
    {
        // Checked up front because ShowStatChange tolerates a missing view and would still float
        // its badges over the cell.
        if (FindMinionView(targetId) is null)
        {
            _logger.Warn(NoView);
            return;
        }

        Spawn(targetId, BoardFx.BuffFX);
        ShowStatChange(targetId, attack, health, attackStat, healthStat);
    }

    /// <summary>
    /// Unlike a buff, it reads the results from the model and has no burst of particles; the
    /// amounts only decide which stats are shown.
    /// </summary>
    public void DebuffAfterFX(ItemId targetId, MinionModel targetMinion, int attack, int health) =>
        ShowStatChange(targetId, attack, health, targetMinion.Attack, targetMinion.Health);

    public void CopyAfterFX(ItemId targetId, MinionModel targetMinion, bool attack, bool health)
    {
        Spawn(targetId, BoardFx.BuffFX);
        // A null tells PunchStats to leave that stat's number alone, so only what was copied is
        // redrawn.
        PunchStats(targetId, attack ? targetMinion.Attack : null, health ? targetMinion.Health : null);
        Audio.Play(Sounds.Eat);
    }

    public void SwapStats(ItemId minionId, MinionModel minion)
    {
        if (FindMinionView(minionId) is { } view)
        {
            view.SetAttack(minion);
            view.SetHealth(minion);
            view.DOPositive();
        }

        Spawn(minion.Id, BoardFx.BuffFX);
        Audio.Play(Sounds.Eat);
    }

    public void BalanceStats(ItemId minionId, MinionModel minion) => SwapStats(minionId, minion);

    public void SetMinionStats(ItemId minionId, MinionModel minion, SetMinionStatsType type)
    {
        if (type == SetMinionStatsType.DamageLike)
        {
            Shake(Camera?.ShakeDamage, 1);
            SpawnOnBody(minionId, BoardFx.StickerBlastFX).RotateTo(minion);
            Audio.Play(Sounds.Punch);
        }

        PunchStats(minionId, minion.Attack, minion.Health);
        SpawnOnBody(minionId, BoardFx.GenericFX);
    }

    public void DamageMinion(
        ItemId targetId, MinionModel minion, int amount, bool criticalHit, IntegerStat? resultHealth)
    {
        // Spawned before the view is looked up, so the amount is seen even when the minion has no
        // view. A critical hit of 12 reads "12!".
        var number = SpawnText(targetId, criticalHit ? $"{amount}!" : $"{amount}");
        Hop(number);
        if (FindMinionView(targetId) is not { } view)
        {
            _logger.Warn($"No minion view found for minion {targetId.ReadableID}.");
            return;
        }

        SpawnOnBody(targetId, BoardFx.StickerBlastFX).RotateTo(minion);
        if (criticalHit)
        {
            Hop(Spawn(targetId, BoardFx.CriticalHitFX));
        }

        number.SetColor(criticalHit ? Color.White : DamageRed);
        view.SetModel(minion, MinionViewMode.Board);
        // Has to follow SetModel, so that the health left showing is the event's and not that of a
        // model which may be further on.
        view.SetHealth(resultHealth);
        view.DODamage();
        Audio.Play(Sounds.Punch);
        if (criticalHit)
        {
            Audio.Play(Sounds.CriticalHit);
        }
    }

    public void ChargeMinionPartially(ItemId targetId, int max, int current)
    {
        if (FindMinionView(targetId) is null)
        {
            _logger.Warn(NoView);
            return;
        }

        var count = SpawnText(targetId, $"{current} / {max}");
        FloatUp(count, new Vector2(0, 0.9f));
    }

    private static void Hop(Node effect) => effect.Jump(effect.Position + new Vector2(0, 0.5f), 0.2f, 0.5f);

    private static void FloatUp(FxBase effect, Vector2 by)
    {
        // Must outlast the sequence below, which takes 0.2 + 0.5 + 0.2 = 0.9 seconds, or the
        // effect would go back to the pool while still moving. Lengthen both together.
        effect.AutoDestroy.Lifespan = 2;
        Tween.Sequence(effect.Node.TweenPosition(by, 0.2f).SetRelative().SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .Append(effect.Node.TweenScale(0, 0.2f).SetEase(Ease.InQuad))
            .SetId(effect);
    }

    private void ShowStatChange(
        ItemId targetId, int attack, int health, IntegerStat? attackStat, IntegerStat? healthStat)
    {
        // A changed stat is punched even when the event carries no result to show.
        var view = FindMinionView(targetId);
        // Zero means the stat did not change. With attack 2 and health 0, only the attack is
        // redrawn, badged and punched, and the sound plays once either way.
        if (attack != 0)
        {
            view?.SetAttack(attackStat);
            GainStat(targetId, attack, AttackDrift, BoardFx.AttackGainFX);
            view?.DOBuffAttack();
        }

        if (health != 0)
        {
            view?.SetHealth(healthStat);
            GainStat(targetId, health, HealthDrift, BoardFx.HealthGainFX);
            view?.DOBuffHealth();
        }

        Audio.Play(Sounds.Eat);
    }

    private void GainStat(ItemId targetId, int amount, Vector2 drift, Template<FxGain> template)
    {
        var badge = Spawn(targetId, template);
        badge.SetAmount(amount);
        FloatUp(badge, drift);
    }

    /// <summary>Shows and punches those of the two stats that are given.</summary>
    private void PunchStats(ItemId minionId, IntegerStat? attack, IntegerStat? health)
    {
        var view = FindMinionView(minionId);
        if (attack is not null)
        {
            view?.SetAttack(attack);
            view?.DOBuffAttack();
        }

        if (health is not null)
        {
            view?.SetHealth(health);
            view?.DOBuffHealth();
        }
    }

    /// <summary>Where the body is just now, which in a lunge is not where the minion stands.</summary>
    private FxParticles SpawnOnBody(ItemId minionId, Template<FxParticles> template) =>
        Spawn(FindMinionView(minionId)?.Mini.Node.Position ?? FindMinionPosition(minionId), template);
}
