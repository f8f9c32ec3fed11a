/*
 * Registers abilities for pets from the fox to the reindeer, where many amounts are computed when
 * the ability acts instead of being fixed by level alone. Parameter objects stand in for plain
 * numbers and read the pet's own stats, the shop or the turn number, with level supplying a
 * multiplier. Finder objects describe which pets may be counted or summoned. The text can then
 * show only the base amount or percentage and explains the rest in words.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    /// <summary>
    /// Trigger limits, summon counts and multipliers all take their value from level here, so the
    /// same number can mean very different growth from one ability to the next.
    /// </summary>
    private void CreatePackThreeTiers5And6()
    {
        // Power counts the extra multiples on top of the normal effect: level 2 passes 1 and the
        // text says multiplied by 2, level 3 passes 2 and the text says 3. Level 1 therefore sets
        // no power and only previews the upgrade in its fine print.
        Define(AbilityEnum.FoxAbility, (ability, level) => level switch
        {
            1 => ability
                .SetTrigger(CreateTrigger.EndTurn())
                .AddEffect(CreateTargets.Self(), CreateEffect.StealSpell())
                .SetAbout("Steal one random shop food.")
                .SetFinePrint("Will multiply health and attack effects at level 2."),
            _ => ability
                .SetTrigger(CreateTrigger.EndTurn())
                .AddEffect(CreateTargets.Self(), CreateEffect.StealSpell().SetPower(level - 1))
                .SetAbout($"Steal one random shop food. Health and attack effects are multiplied by {level}."),
        });

        // The frozen filter and the limit combine, so one pet among the frozen ones is buffed and
        // unfrozen pets are left out.
        Define(AbilityEnum.PolarBearAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddGlobalEffect(CreateEffect.GiveShopBuff(3 * level, 3 * level).WithFrozen(true).WithLimit(1))
            .SetAbout($"Give one random frozen shop pet {Text.GainBuff(3 * level, 3 * level)}."));

        // Each roll pays 1 gold whatever the level. Level raises the limit instead, so level 3 can
        // return up to 6 gold.
        Define(AbilityEnum.HamsterAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopRolled())
            .AddGlobalEffect(CreateEffect.GainGold(1))
            .SetTriggerLimit(2 * level)
            .SetTags(BoardTag.GainsGold)
            .SetAbout($"Gain {Text.GainGold(1)}."));

        // Level is the attack multiplier: at level 2 a pet with 5 attack deals 10 to the
        // healthiest enemy and 10 to itself. The 1m in the text turns the integer level into a
        // decimal for the percentage.
        Define(AbilityEnum.SwordFishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.HighestHealthEnemy(), CreateEffect.DamageWithAttack(level))
            .AddEffect(CreateTargets.Self(), CreateEffect.DamageWithAttack(level))
            .SetAbout(
                $"Deal {Text.Percent(1m * level)} attack {{DamageIcon}} damage to the most healthy enemy and itself."));

        Define(AbilityEnum.ShoebillAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.HasStrawberryFriend()))
            .AddEffect(
                CreateTargets.Friendly().Other().WithPerk(Perk.Strawberry),
                CreateEffect.GiveBuff(level, 2 * level))
            .SetAbout($"Give Strawberry friends {Text.GainBuff(level, 2 * level)}."));

        Define(AbilityEnum.VultureAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied())
            .AddEffect(CreateTargets.Enemies(1), CreateEffect.Damage(2 * level))
            .SetAbout($"Deal {Text.Damage(2 * level)} to one random enemy."));

        Define(AbilityEnum.TriceratopsAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(CreateTargets.OtherFriendly(1), CreateEffect.GiveBuff(3 * level, 3 * level))
            .SetAbout($"Give one random friend {Text.GainBuff(3 * level, 3 * level)}."));

        // The text's "no held food" is the absence of a perk, which is what the target filter
        // checks.
        Define(AbilityEnum.SiberianHuskyAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.Friendly().Other().WithNoPerk(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give friends with no held food {Text.GainBuff(level, level)}."));

        // Buying and selling are separate events of one composite, so a pet that is bought and
        // later sold gives the buff twice.
        Define(AbilityEnum.ZebraAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.Composite(CreateTrigger.ThisBought(), CreateTrigger.ThisSold()))
            .AddEffect(CreateTargets.OtherFriendly(1), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Give one random friend {Text.GainBuff(2 * level, 2 * level)}."));

        // Both amounts are read from the pet's own stats. With 10 attack and 8 health, level 1
        // adds 5 and 4, and level 3 adds 15 and 12. The condition limits this to a pet with the
        // highest tier among friends.
        Define(AbilityEnum.LionAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle().AddCondition(CreateCondition.IsHighestFriendlyTier().Announced()))
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.GiveBuff(
                    new ParameterMinionAttack().SetMultiplier(0.5m * level),
                    new ParameterMinionHealth().SetMultiplier(0.5m * level)))
            .SetAbout($"Gain +{Text.Percent(0.5m * level)} {{AttackIcon}} attack and {{HealthIcon}} health."));

        // Level is the number of friends that receive the perk. With fewer Strawberry friends than
        // the level, only those present can be chosen.
        Define(AbilityEnum.VelociraptorAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle().AddCondition(CreateCondition.HasStrawberryFriend()))
            .AddEffect(
                CreateTargets.OtherFriendly(level).WithPerk(Perk.Strawberry),
                CreateEffect.GivePerk(Perk.Coconut))
            .SetAbout(
                $"Give Coconut to {Text.Number(level)} random Strawberry {Text.Plural(level, "friend", "friends")}."));

        Define(AbilityEnum.OrcaAbility, (ability, level) =>
        {
            // Describes the pool to summon from: shuffled, drawn from any pack and limited to pets
            // with a death ability. Leaving out the orca prevents it from summoning copies of
            // itself, which could otherwise chain on each death.
            var petsThatFaint = new MinionCatalogueFind
            {
                Shuffle = true,
                Exclude = MinionEnum.Orca,
                WithDeathTrigger = true,
                IgnorePacks = true,
            };
            // Level sets how many pets are summoned. The {0} in the text is filled by ThisDied,
            // the same event the finder filters on, so the two should change together.
            return ability
                .SetTrigger(CreateTrigger.ThisDied())
                .AddEffect(
                    CreateTargets.Self(),
                    CreateEffect.Summon(petsThatFaint).SetAmount(level).SetPushDirection(RelativeDirection.Backwards))
                .SetAbout(
                    $"Summon {Text.Number(level)} random {Text.Plural(level, "pet", "pets")} with a {{0}} ability "
                    + "from any pack.",
                    TriggerEnum.ThisDied);
        });

        // A hit that also kills raises both events, so the friends can be buffed twice by the same
        // blow.
        Define(AbilityEnum.PiranhaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.Composite(CreateTrigger.ThisHurt(), CreateTrigger.ThisDied()))
            .AddEffect(CreateTargets.OtherFriendly(), CreateEffect.GiveBuff(2 * level, 0))
            .SetAbout($"Give friends {Text.GainBuff(2 * level, 0)}."));

        // The payout is 3, 6 or 9 gold by level, with no trigger limit. The condition requires a
        // level 3 pet at the start of the turn.
        Define(AbilityEnum.HammersharkAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn().AddCondition(CreateCondition.HasLevel3Pet().Announced()))
            .AddGlobalEffect(CreateEffect.GainGold(3 * level))
            .SetTags(BoardTag.GainsGold)
            .SetAbout($"Gain {Text.GainGold(3 * level)}."));

        // The buff is listed before the shuffle, as the text promises. The two target filters are
        // written out separately and must stay identical, or the buffed group and the shuffled
        // group would differ.
        Define(AbilityEnum.KomodoAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Friendly().Other().ByDirection(RelativePosition.Ahead),
                CreateEffect.GiveBuff(level, level))
            .AddEffect(CreateTargets.Friendly().Other().ByDirection(RelativePosition.Ahead), CreateEffect.Shuffle())
            .SetAbout($"Give friends ahead {Text.GainBuff(level, level)} and then shuffle their positions."));

        Define(AbilityEnum.OstrichAbility, (ability, level) =>
        {
            // Matches shop pets of tier 5 and above. Both stat parameters share this finder, so
            // attack and health count the same pets.
            var highTier = new ShopMinionFinder { Tier = 5, TierOperator = Operator.GreaterThanOrEqual };
            // The count is multiplied by level: three matching shop pets at level 2 give 6 attack
            // and 6 health, and an empty match gives nothing.
            return ability
                .SetTrigger(CreateTrigger.EndTurn())
                .AddEffect(
                    CreateTargets.Self(),
                    CreateEffect.GiveBuff(
                        new ParameterPerShopMinion(highTier).SetMultiplier(level),
                        new ParameterPerShopMinion(highTier).SetMultiplier(level)))
                .SetAbout($"Gain {Text.GainBuff(level, level)} for each tier 5 pet or higher in the shop.");
        });

        Define(AbilityEnum.SpinosaurusAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied())
            .AddEffect(CreateTargets.Friendly().Other().WithLimit(1), CreateEffect.GiveBuff(3 * level, 2 * level))
            .SetAbout($"Give one random friend {Text.GainBuff(3 * level, 2 * level)}."));

        // Each stat is the turn number times the level, so turn 10 at level 2 gives 20/20. The
        // text shows only the level part and leaves the multiplication to the reader. The
        // temporary duration ends the buff after battle.
        Define(AbilityEnum.StegosaurusAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.InFront(1),
                CreateEffect.GiveBuff(
                    new ParameterTurn().SetMultiplier(level),
                    new ParameterTurn().SetMultiplier(level),
                    Duration.Temp))
            .SetAbout(
                $"Give the nearest friend ahead {Text.GainBuff(level, level)} until end of battle. Multiply with "
                + "turn number."));

        // Without a free space the condition fails and nothing is summoned. The random pet
        // supplies only its kind, since its stats are replaced by 8, 16 or 24 for both attack and
        // health.
        Define(AbilityEnum.SabertoothTigerAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt().AddCondition(CreateCondition.HasEmptySpace()))
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(RandomPetOfTier(new ParameterFlat(1)))
                    .SetPushDirection(RelativeDirection.Backwards)
                    .WithStats(8 * level, 8 * level))
            .SetAbout($"Summon one random tier 1 pet as a {Text.Stats(8 * level, 8 * level)}."));

        // The perk is given just before the attack, so it is already held when the blows land.
        // Level sets how many attacks can renew it.
        Define(AbilityEnum.ReindeerAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.Self(), CreateEffect.GivePerk(Perk.Melon))
            .SetTriggerLimit(level)
            .SetAbout("Gain Melon."));
    }
}
