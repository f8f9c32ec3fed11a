/*
 * Turns an attempted hit into damage on the board. Execute builds a fresh hit from the request,
 * lets the attacker's perk or aura raise it, and passes it to Land, which applies the defender's
 * perk, takes the health and reports the result. A Chili attacker then sends a second hit through
 * Land at the minion behind. Perks that are spent on the way are removed from their minion at once
 * and noted in the event that reports them.
 */
namespace Orvane.Core.Actions.Resolver.Mutators;

/// <summary>Lands a hit, with the perks and auras of both the attacker and the defender.</summary>
internal sealed class DamageAttemptMutator : BoardMutator<Try<DamageMinion>>
{
    protected override void Execute(Try<DamageMinion> e)
    {
        var request = e.Event;
        if (Board.FindLiveMinion(request.TargetId) is not { } target)
        {
            Logger.Warn($"Trying to attack an already destroyed minion ({request.TargetId.ReadableID}), ignoring.");
            return;
        }

        // An attacker that has fainted meanwhile still lends its perk.
        var attacker = request.SourceId is { } sourceId ? Board.FindMinion(sourceId) : null;
        var hit = NewHit(request.DamageType, request.Amount, target, attacker);
        if (attacker is not null && request.DamageType == DamageType.Ability)
        {
            StrengthenAbility(hit, attacker);
        }
        else if (attacker is not null)
        {
            // Takes every damage type other than Ability, not just Attack.
            StrengthenAttack(hit, attacker, request);
        }

        Land(hit, target, attacker);
        // Follows even when the target's perk blocked the main hit. The splash has its own fixed
        // amount and skips the attacker's bonuses, but the minion behind still defends with its
        // perk.
        if (attacker is { Perk: Perk.Chili }
            && request.DamageType == DamageType.Attack
            && Board.GetAdjacent(target, RelativeDirection.Backwards).Minion is { Destroyed: false } behind)
        {
            var splash = PerkConstants.ChiliAttack * PerkStrength(attacker);
            Land(NewHit(DamageType.Attack, splash, behind, attacker), behind, attacker);
        }
    }

    private static DamageMinion NewHit(DamageType type, int amount, MinionModel target, MinionModel? attacker) =>
        new(target.Owner, type, amount, target.Id, attacker?.Id, criticalHit: false);

    private static Perk? UseUpPerk(MinionModel minion)
    {
        var perk = minion.Perk;
        minion.SetPerk(null);
        return perk;
    }

    /// <summary>
    /// The factor is 1 without the aura, so callers can multiply by it in all cases.
    /// </summary>
    private int PerkStrength(MinionModel minion) =>
        Board.FindAura(minion.Id, Aura.DoublePerkAhead)?.Template.MagicVariable ?? 1;

    private void StrengthenAbility(DamageMinion hit, MinionModel attacker)
    {
        hit.Amount += Board.FindAura(attacker.Id, Aura.ExtraAbilityDamage)?.Template.MagicVariable ?? 0;
        if (attacker.Perk == Perk.Pineapple)
        {
            hit.Amount += PerkConstants.ShooterBonus * PerkStrength(attacker);
        }
    }

    private void StrengthenAttack(DamageMinion hit, MinionModel attacker, DamageMinion request)
    {
        switch (attacker.Perk)
        {
            case Perk.MeatBone:
                hit.Amount += PerkConstants.MeatBoneAttack * PerkStrength(attacker);
                break;
            case Perk.Cheese:
                // With strength 1 a hit of 5 becomes 10, and with strength 2 it becomes 15.
                hit.Amount *= PerkStrength(attacker) + 1;
                hit.AttackerPerkLost = UseUpPerk(attacker);
                break;
            case Perk.Steak:
                hit.Amount += PerkConstants.SteakAttack * PerkStrength(attacker);
                hit.AttackerPerkLost = UseUpPerk(attacker);
                break;
            // CriticalDisabled is tested first, so a hit that cannot be critical draws no random
            // number. Swapping the tests would shift all later draws from that stream.
            case Perk.FortuneCookie when !request.CriticalDisabled
                && GetRandomizer(request.Owner).NextDouble() < PerkConstants.FortuneCookieChance:
                // Triple, though the card says double: recorded battles depend on it.
                hit.Amount *= PerkStrength(attacker) + 2;
                hit.CriticalHit = true;
                break;
        }
    }

    private void Land(DamageMinion hit, MinionModel target, MinionModel? attacker)
    {
        // A hit of zero or less neither meets nor uses up the defender's perk.
        if (hit.Amount > 0 && target.Perk is { } perk)
        {
            // A full block takes no health and reports the lost perk in place of the hit.
            if (perk == Perk.Coconut || (perk == Perk.Potato && hit.DamageType == DamageType.Ability))
            {
                UseUpPerk(target);
                Add(new PerkLost(target.Owner, target.Id, attacker?.Id, perk).Done());
                return;
            }

            Defend(hit, target);
        }

        // Comes after the defence, so a hit cut to 0 stays harmless, while one that Garlic cuts to
        // 1 still takes all the health.
        if (hit.Amount > 0 && attacker is { Perk: Perk.Peanut } && hit.DamageType != DamageType.Ability)
        {
            hit.Amount = target.Health.Total;
        }

        // Damage beyond the remaining health is not counted: a hit of 10 on 3 health adds 3 to the
        // totals.
        var healthLost = Math.Min(target.Health.Total, hit.Amount);
        if (target.Owner == Owner.Player)
        {
            State.DamageTaken += healthLost;
        }
        else
        {
            State.DamageDealt += healthLost;
        }

        target.Damage(hit.Amount);
        hit.ResultHealth = target.Health.ShallowCopy();
        Add(hit.Done());
    }

    private void Defend(DamageMinion hit, MinionModel target)
    {
        var strength = PerkStrength(target);
        // Melon and PitaBread can bring a hit down to 0, but Lemon and Garlic leave at least 1.
        // Pepper keeps the target at 1 health, so 9 damage against 4 health becomes 3.
        hit.Amount = target.Perk switch
        {
            Perk.Melon => Math.Max(0, hit.Amount - PerkConstants.MelonArmor * strength),
            Perk.PitaBread => Math.Max(0, hit.Amount - target.Attack.Total * strength),
            Perk.Pepper => Math.Min(target.Health.Total - 1, hit.Amount),
            Perk.Lemon => Math.Max(1, hit.Amount - PerkConstants.LemonShield * strength),
            Perk.Garlic => Math.Max(1, hit.Amount - PerkConstants.GarlicArmor * strength),
            Perk.Weak => hit.Amount + PerkConstants.WeakDamage * strength,
            _ => hit.Amount,
        };
        // These perks are spent by any positive hit, however little they took off.
        if (target.Perk is Perk.Melon or Perk.PitaBread or Perk.Pepper)
        {
            hit.DefenderPerkLost = UseUpPerk(target);
        }
    }
}
