/*
 * Registers abilities for another group of pets, from the frog to the salamander, many of them
 * built around friends that hold the Strawberry perk. Each lambda receives an ability and a level
 * and returns the ability with its trigger, effects and text attached. Strawberry abilities
 * usually check twice: a condition on the trigger asks whether such a friend exists, and a perk
 * filter on the targets picks who is affected. Most definitions are a single chain, and one needs
 * a local value first.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    /// <summary>
    /// A lambda must return the ability it was given, either as one expression or through an
    /// explicit return when it has a body.
    /// </summary>
    private void CreatePackThreeTiers1And2()
    {
        // Level changes the moment of the swap and not its effect: battle start at level 1,
        // selling at level 2, end of turn at level 3. The explicit TriggerBase gives the three
        // triggers a common type. The fine print previews the next level, so it is null at level
        // 3.
        Define(AbilityEnum.FrogAbility, (ability, level) => ability
            .SetTrigger(ByLevel<TriggerBase>(
                level,
                CreateTrigger.StartBattle(),
                CreateTrigger.ThisSold(),
                CreateTrigger.EndTurn()))
            .AddEffect(CreateTargets.Adjacent().Friendly(), CreateEffect.ExchangeStats())
            .SetAbout("Swap stats of the two adjacent friends.")
            .SetFinePrint(ByLevel(
                level,
                "Will trigger on sell at level 2.",
                "Will trigger on end of turn at level 3.",
                null)));

        // The condition only gates the trigger. The perk filter is still needed, because without
        // it the buff could land on a friend that has no Strawberry.
        Define(AbilityEnum.KiwiAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold().AddCondition(CreateCondition.HasStrawberryFriend()))
            .AddEffect(
                CreateTargets.OtherFriendly().WithPerk(Perk.Strawberry).WithLimit(1),
                CreateEffect.GiveBuff(level, 2 * level))
            .SetAbout($"Give one random Strawberry friend {Text.GainBuff(level, 2 * level)}."));

        Define(AbilityEnum.BabyDuckAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddGlobalEffect(CreateEffect.GiveShopBuff(0, 2 * level).WithLeftmost(1))
            .SetAbout($"Give left-most shop pet {Text.GainBuff(0, 2 * level)}."));

        Define(AbilityEnum.HummingbirdAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle().AddCondition(CreateCondition.HasStrawberryFriend()))
            .AddEffect(
                CreateTargets.OtherFriendly(1).WithPerk(Perk.Strawberry),
                CreateEffect.GiveBuff(2 * level, level))
            .SetAbout($"Give {Text.GainBuff(2 * level, level)} to one random Strawberry friend."));

        // Level is the number of apples, and each apple keeps its 1/1 buff, so level 3 offers
        // three of them. The zero price is what makes the word free in the text true.
        Define(AbilityEnum.MouseAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddGlobalEffect(CreateEffect.ReplaceShopSpells(new SpellCatalogueList(SpellEnum.Apple), level)
                .SetClearMinions(true)
                .SetNewPrice(0))
            .SetAbout(
                $"Replace food shop with {level} free "
                + $"{Text.Plural(level, "apple that gives", "apples that give")} {Text.GainBuff(1, 1)}."));

        // This overwrites attack instead of adding to it: at level 2 a pet with 9 attack drops to
        // 4. The null leaves health out of the change, in line with the text.
        Define(AbilityEnum.CockroachAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddEffect(CreateTargets.Self(), CreateEffect.SetStats(2 * level, null))
            .SetAbout($"Set {{AttackIcon}} attack to {2 * level}."));

        // Either event fires the ability, and both parts are narrowed to enemies. The composite is
        // given its own enum value to identify the pair. The target is the trigger source, meaning
        // the enemy that was summoned or pushed.
        Define(AbilityEnum.IguanaAbility, (ability, level) => ability
            .SetTrigger(
                CreateTrigger.Composite(CreateTrigger.EnemySummoned().Enemy(), CreateTrigger.EnemyPushed().Enemy())
                    .SetEnum(TriggerEnum.CompositeEnemySummonedOrPushed))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.Damage(level))
            .SetAbout($"Deal {Text.Damage(level)} to it."));

        // Direction and distance work together: only friends behind this pet at distance 1 or 2
        // qualify, so at most two are buffed.
        Define(AbilityEnum.PillbugAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopUpgrade())
            .AddEffect(
                CreateTargets.Friendly()
                    .Other()
                    .ByDirection(RelativePosition.Behind)
                    .ByDistance(2, Operator.LessThanOrEqual, false),
                CreateEffect.GiveBuff(0, level))
            .SetAbout($"Give the two nearest pets behind {Text.GainBuff(0, level)}."));

        // The code pushes Backwards while the text says forward. The donkey ability pairs the same
        // direction with a push to the front, so keep Backwards when moving an enemy that way.
        Define(AbilityEnum.SeahorseAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.EnemyLast(1), CreateEffect.Push(RelativeDirection.Backwards, level))
            .SetAbout($"Push the last enemy {Text.Number(level)} {Text.Plural(level, "space", "spaces")} forward."));

        // The buff must come before the destroy effect, since its size is read from this pet's own
        // stats. With 6 attack the friend gains 3 at level 1, 6 at level 2 and 9 at level 3. The
        // minimum of 0 keeps a negative stat from turning the gift into a penalty.
        Define(AbilityEnum.PandaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(
                CreateTargets.InFront(1).Friendly(),
                CreateEffect.GiveBuff(OwnAttack(0.5m * level).SetMin(0), OwnHealth(0.5m * level).SetMin(0)))
            .AddEffect(CreateTargets.Self(), CreateEffect.Destroy())
            .SetAlwaysActivateAllPairs(true)
            .SetAbout(
                $"Give {Text.Percent(0.5m * level)} of {{AttackIcon}} attack and {{HealthIcon}} health to the "
                + "nearest friend ahead, then faint."));

        Define(AbilityEnum.GuineaPigAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.GuineaPig).WithStats(level, level))
            .SetAbout($"Summon one {Text.Stats(level, level)} Guinea Pig."));

        // The Alive filter leaves out friends killed by the hit, and the limit of 1 means only the
        // first qualifying hurt counts.
        Define(AbilityEnum.KoalaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendHurt().Alive())
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveBuff(level, level))
            .SetTriggerLimit(1)
            .SetAbout($"Give it {Text.GainBuff(level, level)}."));

        Define(AbilityEnum.JellyfishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.AnyLeveledUp())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Gain {Text.GainBuff(level, level)}."));

        Define(AbilityEnum.AtlanticPuffinAbility, (ability, level) =>
        {
            // Counts other friends with Strawberry, dead ones included, so losses do not lower the
            // damage. The parameter is created anew on each call of the lambda, so the multiplier
            // set on it below cannot carry over to another level.
            var strawberryFriends = new ParameterPerMinion().Other().Friendly().IncludeDead().WithPerk(Perk.Strawberry);
            // The multiplier turns the count into damage: three Strawberry friends at level 2 give
            // 3 times 4, or 12, to a single enemy.
            return ability
                .SetTrigger(CreateTrigger.StartBattle().AddCondition(CreateCondition.HasStrawberryFriend()))
                .AddEffect(
                    CreateTargets.Enemies().WithLimit(1),
                    CreateEffect.Damage(strawberryFriends.SetMultiplier(2 * level)))
                .SetAbout($"Deal {Text.Damage(2 * level)} for each strawberry friend to one random enemy.");
        });

        // The summoned tier is the shop tier minus one, held at 1 or above: shop tier 4 gives tier
        // 3, and shop tier 1 still gives tier 1. Excluding the stork keeps one from replacing
        // itself on each death.
        Define(AbilityEnum.StorkAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(RandomPetOfTier(
                    new ParameterShopTier().SetAddition(-1).SetMin(1),
                    exclude: MinionEnum.Stork))
                    .SetLevel(level))
            .SetAbout($"Summon one level {level} pet from the previous shop tier."));

        Define(AbilityEnum.PugAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.InFront(1).Friendly(), CreateEffect.GiveExp(level))
            .SetAbout($"Give friend ahead {Text.GainExperience(level)}."));

        Define(AbilityEnum.DoveAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied().AddCondition(CreateCondition.HasStrawberryFriend()))
            .AddEffect(
                CreateTargets.Friendly().Other().WithLimit(2).WithPerk(Perk.Strawberry),
                CreateEffect.GiveBuff(2 * level, level))
            .SetAbout($"Give two Strawberry friends {Text.GainBuff(2 * level, level)}."));

        // Both parts act on the same target and are listed damage first, then the attack gain. The
        // damage stays at 1 while the gain grows with level.
        Define(AbilityEnum.YakAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(CreateEffect.Damage(1), CreateEffect.GiveBuff(level, 0)))
            .SetAbout($"Deal {Text.Damage(1)} to itself and gain {Text.GainBuff(level, 0)}."));

        // The filter on the trigger carries the "if" from the text. The doubled braces leave {0}
        // in the string for the trigger enum passed as the last argument.
        Define(AbilityEnum.SalamanderAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendBought().WithStartBattleTrigger())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 0))
            .SetAbout($"If it has a {{0}} ability, gain {Text.GainBuff(2 * level, 0)}.", TriggerEnum.StartBattle));
    }
}
