/*
 * Registers abilities for one group of pets, from the poodle to the tyrannosaurus. Each Define
 * call pairs an enum key with a lambda that receives an ability and a level, and the chained calls
 * attach a trigger or aura, targets, effects, limits and player text. Nothing is resolved here:
 * the lambdas only describe what should happen, and no registration reads another's result. The
 * numbers in an effect and in its text are separate expressions, so a balance change has to be
 * made in both.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    /// <summary>
    /// Level reaches a rule in different ways: most formulas multiply an amount by it, while others
    /// use it as a repeat count, a trigger limit or a choice of item. Check which one applies
    /// before scaling a number.
    /// </summary>
    private void CreatePackOneAndTwoTiers5And6()
    {
        // Unique tiers cap the buff at one friend per tier, so friends of tiers 1, 1 and 3 yield
        // two recipients. The shuffle keeps board order from deciding which of the two tier 1
        // friends is picked.
        Define(AbilityEnum.PoodleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Find().Other().WithUniqueTiers(true).WithShuffle(true),
                CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give {Text.GainBuff(level, level)} to one friend of each tier."));

        // Level picks the Milk variant while the count stays at 2. The text works out the buff
        // itself, 3 attack and 6 health at level 3, so it has to match the stats of the chosen
        // spell.
        Define(AbilityEnum.CowAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddGlobalEffect(CreateEffect.ReplaceShopSpells(
                new SpellCatalogueList(ByLevel(level, SpellEnum.Milk, SpellEnum.Milk2, SpellEnum.Milk3)),
                2))
            .SetAbout($"Replace food shop with 2 free Milk that gives {Text.GainBuff(level, 2 * level)}."));

        // Level raises the repeat count and leaves the damage at 8, so level 3 means three
        // activations of 8 rather than one of 24. The text states a single activation.
        Define(AbilityEnum.CrocodileAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.EnemyLast(1), CreateEffect.Damage(8))
            .SetRepeat(level)
            .SetAbout($"Deal {Text.Damage(8)} to the last enemy."));

        // The level argument is discarded because the perk is the same at each level.
        Define(AbilityEnum.ScorpionAbility, (ability, _) => ability
            .SetTrigger(CreateTrigger.ThisSummoned())
            .AddEffect(CreateTargets.Self(), CreateEffect.GivePerk(Perk.Peanut))
            .SetElite(true)
            .SetAbout("Gain Peanut."));

        Define(AbilityEnum.SharkAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Gain {Text.GainBuff(2 * level, 2 * level)}."));

        Define(AbilityEnum.MonkeyAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.FriendlyFront(), CreateEffect.GiveBuff(2 * level, 3 * level))
            .SetAbout($"Give right-most friend {Text.GainBuff(2 * level, 3 * level)}."));

        // The damage depends on the target: the first amount applies when the finder matches a
        // tier 1 pet, the second otherwise. At level 2 that is 16 against tier 1 and 8 against the
        // rest. The text prints the lower amount and says double, so the 8 and 4 must keep their
        // two-to-one ratio.
        Define(AbilityEnum.RhinoAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisKilled())
            .AddEffect(
                CreateTargets.EnemyFirst(),
                CreateEffect.Damage(new ParameterWhenTarget(
                    new MinionFinder { Tier = new ParameterFlat(1), TierOperator = Operator.Equal },
                    new ParameterFlat(8 * level),
                    new ParameterFlat(4 * level))))
            .SetAbout($"Deal {Text.Damage(4 * level)} to the first enemy. Double against tier 1 pets."));

        Define(AbilityEnum.SealAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopFoodEatenByThis())
            .AddEffect(CreateTargets.Friendly().WithLimit(2).Other(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give two random friends {Text.GainBuff(level, level)}."));

        Define(AbilityEnum.TurkeyAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned())
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveBuff(2 * level, 3 * level))
            .SetAbout($"Give it {Text.GainBuff(2 * level, 3 * level)}."));

        // Each purchase pays the level in gold and the limit allows two payments, so level 3
        // yields at most 6 before the limit stops it. The GainsGold tag is set by hand beside the
        // effect, as on the sauropod.
        Define(AbilityEnum.GoatAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendBought())
            .AddGlobalEffect(CreateEffect.GainGold(level))
            .SetTriggerLimit(2)
            .SetTags(BoardTag.GainsGold)
            .SetAbout($"Gain {Text.GainGold(level)}."));

        Define(AbilityEnum.ChickenAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendBoughtWithTier1())
            .AddGlobalEffect(CreateEffect.GiveShopPermanentBuff(level, level))
            .SetAbout($"Give current and future shop pets {Text.GainBuff(level, level)}."));

        // Level sets the level of the summoned pet, while its tier is fixed at 6.
        Define(AbilityEnum.EagleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(RandomPetOfTier(new ParameterFlat(6))).SetLevel(level))
            .SetAbout($"Summon one level {level} tier 6 pet."));

        // The attack share is fixed at one half and level widens the number of enemies hit.
        // Doubled braces survive string interpolation as a literal {DamageIcon} placeholder.
        Define(AbilityEnum.LeopardAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Enemies(level), CreateEffect.DamageWithAttack(0.5m))
            .SetAbout($"Deal 50% attack {{DamageIcon}} damage to {RandomEnemies(level)}."));

        Define(AbilityEnum.DragonAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendBoughtWithTier1())
            .AddEffect(CreateTargets.Friendly().Other(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give other pets {Text.GainBuff(level, level)}."));

        // Excluding the fly token stops a dead fly from summoning another one. The empty space
        // condition is part of the trigger, so a full board fails it. Level 2 gives an 8/8 fly,
        // placed at the position of the friend that died.
        Define(AbilityEnum.FlyAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied()
                .Excluding(MinionEnum.FlyToken)
                .AddCondition(CreateCondition.HasEmptySpace()))
            .AddEffect(
                CreateTargets.TriggerSource(),
                CreateEffect.Summon(MinionEnum.FlyToken).SetLevel(level).WithStats(4 * level, 4 * level))
            .SetTriggerLimit(3)
            .SetAbout($"Summon one {Text.Stats(4 * level, 4 * level)} fly in its place."));

        Define(AbilityEnum.MammothAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.OtherFriendly(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Give all friends {Text.GainBuff(2 * level, 2 * level)}."));

        Define(AbilityEnum.OctopusAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.Enemies(2), CreateEffect.Damage(3 * level))
            .SetAbout($"Deal {Text.Damage(3 * level)} to {Text.Number(2)} random enemies."));

        // An aura with no trigger or effect. Level appears only in the text, which receives level
        // + 1, so 2 at level 1 and 3 at level 2.
        Define(AbilityEnum.CatAbility, (ability, level) => ability
            .SetAura(Aura.DoubleSpellPower, distance: 0)
            .SetAbout($"Food with health and attack effects are {Text.GetDoubled(level + 1)}."));

        // Another aura, reaching one position forward. Level is used only for the wording.
        Define(AbilityEnum.TigerAbility, (ability, level) => ability
            .SetAura(Aura.DoubleAbilityAhead, RelativeDirection.Forward, 1)
            .SetAbout($"The friend ahead repeats their ability in battle as if they were level {level}."));

        Define(AbilityEnum.SnakeAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendAheadAttacks())
            .AddEffect(CreateTargets.Enemies(1), CreateEffect.Damage(5 * level))
            .SetAbout($"Deal {Text.Damage(5 * level)} to one random enemy."));

        Define(AbilityEnum.BoarAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(4 * level, 2 * level))
            .SetAbout($"Gain {Text.GainBuff(4 * level, 2 * level)}."));

        // The perk does not scale, so level sets how often it can be regained: three times at
        // level 3.
        Define(AbilityEnum.GorillaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(CreateTargets.Self(), CreateEffect.GivePerk(Perk.Coconut))
            .SetTriggerLimit(level)
            .SetAbout("Gain Coconut."));

        Define(AbilityEnum.SauropodAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FoodBought())
            .AddGlobalEffect(CreateEffect.GainGold(level))
            .SetTriggerLimit(3)
            .SetTags(BoardTag.GainsGold)
            .SetAbout($"Gain {Text.GainGold(level)}."));

        // The gold condition and the gold prompt both use 3 and must change together. No effect in
        // this definition spends gold.
        Define(AbilityEnum.TyrannosaurusAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.HasGold(3).Announced()))
            .AddEffect(CreateTargets.OtherFriendly(), CreateEffect.GiveBuff(2 * level, level))
            .SetGoldPrompt(3)
            .SetAbout($"Give other pets {Text.GainBuff(2 * level, level)}."));
    }
}
