/*
 * Registers pet abilities through Define, which takes an enum key and a lambda that configures the
 * ability builder for a given level. A lambda chains a trigger with its conditions, then targets
 * and an effect, or a global effect where no target is involved, and adds the text players read.
 * That text is written apart from the effect, so a number such as 5 * level stands in both and has
 * to be changed in both. The Cockatoo counts friends by the gold tag that the Silver Fox sets.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreatePackFourTiers5And6()
    {
        Define(AbilityEnum.CuddlefishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Enemies(2), CreateEffect.Damage(5 * level))
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(5 * level)} to two random enemies."));

        Define(AbilityEnum.CockatooAbility, (ability, level) =>
        {
            // Counts the other friends tagged GainsGold. The same object feeds the trigger
            // condition and both halves of the buff, so with no such friend the count is 0 and
            // IsPositive does not hold.
            var earners = new ParameterPerMinion().Other().Friendly().WithTag(BoardTag.GainsGold);
            return ability
                .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.IsPositive(earners).SetFumble(true)))
                .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(earners, earners))
                .SkipLocalizaiton()
                .SetAbout($"Gain {Text.GainBuff(level, level)} for each friend that can gain gold.");
        });

        // The friend ahead must still be alive and without Melon, so one that already has the perk
        // gets no second one. Level sets the trigger limit, not the strength of the perk.
        Define(AbilityEnum.CraneAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendAheadHurt()
                .AddCondition(CreateCondition.IsFriendAheadAlive(ConditionEnum.None).WithoutPerk(Perk.Melon)))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GivePerk(Perk.Melon))
            .SetTriggerLimit(level)
            .SkipLocalizaiton()
            .SetAbout("Give it Melon."));

        Define(AbilityEnum.RoyalFlycatcherAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddGlobalEffect(CreateEffect.GainTrumpets(6 * level))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpets(6 * level)}."));

        // FriendDied fills the charges and ThisCharged then fires the buff. The 3 and
        // ThreeFriendsDied state one threshold in two places, so they must change together. Level
        // is ignored, which keeps the buff at 2/1.
        Define(AbilityEnum.SecretaryBirdAbility, (ability, _) => ability
            .SetCharges(3, CreateTrigger.FriendDied())
            .SetTrigger(CreateTrigger.ThisCharged(TriggerEnum.ThreeFriendsDied))
            .AddEffect(CreateTargets.OtherFriendly(), CreateEffect.GiveBuff(2, 1))
            .SkipLocalizaiton()
            .SetAbout($"Give all friends {Text.GainBuff(2, 1)}."));

        // The GainsGold tag is what the Cockatoo's count looks for, so dropping it would take this
        // pet out of that count. SetFuture moves the gold to the next turn.
        Define(AbilityEnum.SilverFoxAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisKilled())
            .AddGlobalEffect(CreateEffect.GainGold(level).SetFuture(true))
            .SetTriggerLimit(2)
            .SetTags(BoardTag.GainsGold)
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainGold(level)} on next turn."));

        // Level passes to the Pigs while the amount stays at 3: level 2 gives three level 2 Pigs.
        Define(AbilityEnum.WolfAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisKilled())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.Pig).SetAmount(3).SetLevel(level))
            .SkipLocalizaiton()
            .SetAbout($"Summon {Text.Number(3)} level {level} Pigs."));

        Define(AbilityEnum.BlueRingedOctopusAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddEffect(CreateTargets.Find().Other().Friendly(), CreateEffect.GiveBuff(level, level))
            .SkipLocalizaiton()
            .SetAbout($"Give all friends {Text.GainBuff(level, level)}."));

        // Passes on this pet's full attack and a flat 0 health. The text is a plain string, so
        // {AttackIcon} has single braces; an interpolated string must double them to give the same
        // token.
        Define(AbilityEnum.FireAntAbility, (ability, _) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.OtherFriendly(1), CreateEffect.GiveBuff(OwnAttack(), new ParameterFlat(0)))
            .SkipLocalizaiton()
            .SetAbout("Give {AttackIcon} attack to a random friend."));

        // Order matters in the composite: the spend step sets this pet's power and the damage step
        // reads it through OwnPower. HasTrumpets(1) stops the ability from firing on an empty
        // stock. Level adds targets.
        Define(AbilityEnum.NurseSharkAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies().AddCondition(CreateCondition.HasTrumpets(1)))
            .AddEffect(
                CreateTargets.Enemies(level),
                CreateEffect.Composite(
                    CreateEffect.SpendTrumpets(0.5m).SetMinionPower(),
                    CreateEffect.Damage(OwnPower())))
            .SkipLocalizaiton()
            .SetAbout(
                $"Spend half your trumpets and deal double the amout as {{DamageIcon}} damage to "
                + $"{RandomEnemies(level)}."));

        Define(AbilityEnum.ParadiseBirdAbility, (ability, _) => ability
            .SetCharges(7, CreateTrigger.GoldSpent())
            .SetTrigger(CreateTrigger.ThisCharged(TriggerEnum.SpendGold7))
            .AddEffect(CreateTargets.OtherFriendly(), CreateEffect.GiveBuff(1, 1))
            .SkipLocalizaiton()
            .SetAbout($"Give all friends {Text.GainBuff(1, 1)}."));

        // Always fails and is skipped: a global effect has no target to read. Services count on it doing nothing.
        Define(AbilityEnum.BelugaSturgeonAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddGlobalEffect(CreateEffect.GainTrumpets(new ParameterMinionHealth().SetMultiplier(0.5m)))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpets(level)} for each 2 health this has."));

        // Level sets the repeats, not the number of friends: level 3 asks for three activations of
        // one friend behind. The {0} in the text is filled from the TriggerEnum argument.
        Define(AbilityEnum.BettaFishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddEffect(
                CreateTargets.Behind(1).WithPlayTrigger().WithSellTrigger(),
                CreateEffect.ForceActivateAbility(null))
            .SetRepeat(level)
            .SkipLocalizaiton()
            .SetAbout("Activate {0} ability on the nearest friend behind.", TriggerEnum.ThisBought));

        // Takes 10% of own attack per level, with a floor of 1: 30 attack at level 2 gives 6,
        // while 4 attack at level 1 gives 0.4 and is raised to 1.
        Define(AbilityEnum.CobraAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendAheadAttacks())
            .AddEffect(CreateTargets.Enemies(2), CreateEffect.Damage(OwnAttack(0.1m * level).SetMin(1)))
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Percent(0.1m * level)} attack damage to two random enemies."));

        // Scales the current trumpets and adds the result: with 10 in stock, levels 1 to 3 gain 5,
        // 10 and 15.
        Define(AbilityEnum.MuskOxAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddGlobalEffect(CreateEffect.GainTrumpets(new ParameterTrumpets().SetMultiplier(0.5m * level)))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpetsPercent(0.5m * level)}."));

        // Always fails and is skipped: a death names no target, so the target selector throws for it and the trigger
        // system logs the exception and skips the step. Stored battles and peers count on it doing nothing.
        Define(AbilityEnum.PteranodonAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied().AddCondition(CreateCondition.IsTarget().WithDeathTrigger()))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.ForceActivateAbility(null))
            .SetTriggerLimit(level)
            .SkipLocalizaiton()
            .SetAbout("If it had a {0} ability, activate it again.", TriggerEnum.ThisDied));

        // Attack decides the number of repeats, not the size of the buff: 10 attack at half gives
        // five repeats of 1/1.
        Define(AbilityEnum.WarthogAbility, (ability, _) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.OtherFriendly(1), CreateEffect.GiveBuff(1, 1))
            .SetRepeat(new ParameterMinionAttack().SetMultiplier(0.5m))
            .SkipLocalizaiton()
            .SetAbout(
                $"Give {Text.Number(1)} random friend {Text.GainBuff(1, 1)}. Triggers for each 2 attack this has."));

        // The 8 in the condition guards the 8 in the spend step, so the cost is covered before the
        // perk is given. Change both together, with the text.
        Define(AbilityEnum.WildebeestAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks().AddCondition(CreateCondition.HasTrumpets(8)))
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(CreateEffect.GivePerk(Perk.Coconut), CreateEffect.SpendTrumpets(8)))
            .SetTriggerLimit(level)
            .SkipLocalizaiton()
            .SetAbout($"Spend {Text.Trumpets(8)} to gain Coconut."));

        // Null leaves health out of the buff. The attack share has a floor of 1: 10 attack at
        // level 2 gives 4, and 3 attack at level 1 gives 0.6, raised to 1.
        Define(AbilityEnum.MosasaurusAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned())
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveBuff(OwnAttack(0.2m * level).SetMin(1), null))
            .SkipLocalizaiton()
            .SetAbout($"Give it {Text.Percent(0.2m * level)} of this' {{AttackIcon}} attack."));

        // As with the Secretary Bird, the charge count and TwoFriendsDied must agree. Here level
        // does count, giving 5, 10 or 15 damage.
        Define(AbilityEnum.GrizzlyBearAbility, (ability, level) => ability
            .SetCharges(2, CreateTrigger.FriendDied())
            .SetTrigger(CreateTrigger.ThisCharged(TriggerEnum.TwoFriendsDied))
            .AddEffect(CreateTargets.Enemies(2), CreateEffect.Damage(5 * level))
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(5 * level)} to two random enemies."));
    }
}
