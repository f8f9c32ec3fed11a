/*
 * Registers abilities for pets from the clownfish to the crow, mixing shop-time rules such as
 * rolls and sales with battle-time ones such as hurt and death events. Each lambda turns a level
 * into one configured ability. Where one pet receives several changes they are wrapped in a
 * composite effect, and where different pets are affected the effects are added separately, each
 * with its own targets. Effects are listed in the order the text describes them.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    /// <summary>
    /// Each enum key is used once here. A new ability needs its own key and a text whose amounts
    /// repeat the formulas in its effects.
    /// </summary>
    private void CreatePackThreeTiers3And4()
    {
        Define(AbilityEnum.ClownFishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendlyLeveledUp())
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Give it {Text.GainBuff(2 * level, 2 * level)}."));

        // The temporary duration matches "until end of battle" in the text. With the limit of 5,
        // level 3 can add up to 15/15 from rolls.
        Define(AbilityEnum.OkapiAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopRolled())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(level, level, Duration.Temp))
            .SetTriggerLimit(5)
            .SetAbout($"Gain {Text.GainBuff(level, level)} until end of battle."));

        Define(AbilityEnum.CassowaryAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.HasStrawberryFriend().Announced()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Gain {Text.GainBuff(level, level)}."));

        // The trigger comes before the death, and the composite sends the stats and the experience
        // to the same friend behind.
        Define(AbilityEnum.BlobfishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies())
            .AddEffect(
                CreateTargets.Behind(1).Friendly(),
                CreateEffect.Composite(CreateEffect.GiveBuff(level, level), CreateEffect.GiveExp(level)))
            .SetAbout(
                $"Give the nearest friend behind {Text.GainBuff(level, level)} and {Text.GainExperience(level)}."));

        // Only sales of friends that have a sell ability count. The {0} left by the doubled braces
        // stands for ThisSold, so the enum argument must agree with the filter on the trigger.
        Define(AbilityEnum.StarfishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSold().WithSellTrigger())
            .AddEffect(CreateTargets.OtherFriendly(1), CreateEffect.GiveBuff(level, level))
            .SetAbout(
                $"If it had a {{0}} ability, give {Text.GainBuff(level, level)} to one random friend.",
                TriggerEnum.ThisSold));

        // The frozen filter set to false restricts the buff to unfrozen shop pets. The polar bear
        // passes true for the opposite group.
        Define(AbilityEnum.CapybaraAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopRolled())
            .AddGlobalEffect(CreateEffect.GiveShopBuff(2 * level, level).WithFrozen(false))
            .SetAbout($"Give unfrozen shop pets {Text.GainBuff(2 * level, level)}."));

        // The targets have no Friendly filter, so the two nearest pets ahead are hit whichever
        // side they are on. Level repeats the 2 damage, which comes to 6 at level 3.
        Define(AbilityEnum.WoodpeckerAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.InFront(2), CreateEffect.Damage(2))
            .SetRepeat(level)
            .SetAbout($"Deal {Text.Damage(2)} to the nearest two pets ahead."));

        // The condition leaves out enemies that died from the hit or are already Weak, where the
        // perk would add nothing. Level scales only the limit: 2, 4 or 6 activations.
        Define(AbilityEnum.ToadAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EnemyHurt().AddCondition(CreateCondition.IsSourceAliveAndWithoutWeak()))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GivePerk(Perk.Weak))
            .SetTriggerLimit(2 * level)
            .SetAbout($"Make it {Text.Perk(Perk.Weak)}."));

        // The condition guards both effects: with no friend ahead there is no damage and no health
        // gain either. They are separate effects because the damage goes to the friend and the
        // gain to this pet.
        Define(AbilityEnum.LeechAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.IsFriendAhead()))
            .AddEffect(CreateTargets.InFront(1).Friendly(), CreateEffect.Damage(1))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(0, level))
            .SetAbout($"Deal {Text.Damage(1)} to the nearest pet ahead and gain {Text.GainBuff(0, level)}."));

        // The number of ants is fixed at two, and level sets the level of each ant.
        Define(AbilityEnum.AnteaterAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.Ant).SetLevel(level).SetAmount(2))
            .SetAbout($"Summon two level {level} Ants."));

        Define(AbilityEnum.PlatypusAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(
                    CreateEffect.Summon(MinionEnum.Duck).SetLevel(level),
                    CreateEffect.Summon(MinionEnum.Beaver).SetLevel(level)))
            .SetAbout($"Summon one level {level} Duck and Beaver."));

        // The push distance stays at 5 and level sets how many friend deaths can cause it. The
        // battle condition rules out deaths in the shop, where there is no enemy line to push.
        Define(AbilityEnum.DonkeyAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied().AddCondition(CreateCondition.IsBattle()))
            .AddEffect(CreateTargets.EnemyLast(1), CreateEffect.Push(RelativeDirection.Backwards, 5))
            .SetTriggerLimit(level)
            .SetAbout("Push the last enemy to the front."));

        // Only health grows, so a flat zero fills the attack amount. A pet with 12 health gains 6
        // at level 1 and 18 at level 3.
        Define(AbilityEnum.EelAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(new ParameterFlat(0), OwnHealth(0.5m * level)))
            .SetAbout($"Gain +{Text.Percent(0.5m * level)} {{HealthIcon}} health."));

        // The gain is a fixed amount per level and does not depend on how many neighbours are
        // destroyed. Nothing in the trigger requires a neighbour.
        Define(AbilityEnum.PrayingMantisAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddEffect(CreateTargets.Adjacent().Friendly(), CreateEffect.Destroy())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Knock out adjacent friends and gain {Text.GainBuff(2 * level, 2 * level)}."));

        Define(AbilityEnum.HawkAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Mirror(), CreateEffect.Damage(7 * level))
            .SetAbout($"Deal {Text.Damage(7 * level)} to the opposite enemy."));

        // The condition is attached to the composite, so it applies at the end of turn and at the
        // start of battle alike. The ability can therefore act twice in one round.
        Define(AbilityEnum.PelicanAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.Composite(CreateTrigger.EndTurn(), CreateTrigger.StartBattle())
                .AddCondition(CreateCondition.HasStrawberryFriend()))
            .AddEffect(
                CreateTargets.OtherFriendly(1).WithPerk(Perk.Strawberry),
                CreateEffect.GiveBuff(2 * level, level))
            .SetAbout($"Give one random Strawberry friend {Text.GainBuff(2 * level, level)}."));

        // The amount scales by 4 per level in health only, reaching 12 at level 3.
        Define(AbilityEnum.OrangutanAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.LowestHealthFriendly(), CreateEffect.GiveBuff(0, 4 * level))
            .SetAbout($"Give the lowest health friendly pet {Text.GainBuff(0, 4 * level)}."));

        Define(AbilityEnum.CrowAbility, (ability, level) =>
        {
            // Level selects which chocolate is offered, while the shop receives exactly one. The
            // experience comes from the chosen spell, so the three variants must stay in ascending
            // level order.
            var chocolate = ByLevel(level, SpellEnum.Chocolate, SpellEnum.Chocolate2, SpellEnum.Chocolate3);
            return ability
                .SetTrigger(CreateTrigger.ThisSold())
                .AddGlobalEffect(CreateEffect.ReplaceShopSpells(new SpellCatalogueList(chocolate), 1)
                    .SetClearMinions(true))
                .SetAbout($"Replace food shop with one chocolate that gives {Text.GainExperience(1)}.")
                .SetAboutUncommitted($"Replace food shop with one chocolate that gives {Text.GainExperience(level)}.");
        });
    }
}
