/*
 * Defines a group of custom abilities for the pets of tiers 1 and 2. CreateAbilities calls the
 * method once, and each Define runs its lambda per level, chaining a trigger, an effect with its
 * targets, and the card text. Effect and text compute their numbers separately from the level, so
 * a change to one must be repeated in the other. The order of the definitions has no influence on
 * the listing, which is sorted by _listingOrder.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreateCustomTiers1And2()
    {
        // Three attack per level and no health, so levels 1 to 3 give 3, 6 and 9. The zero makes
        // GainBuff print the attack part alone.
        Define(AbilityEnum.MothAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.FriendlyFront(), CreateEffect.GiveBuff(3 * level, 0))
            .SetAbout($"Give front-most friend {Text.GainBuff(3 * level, 0)}."));

        // The level sets how many tokens are summoned, not how strong they are. Level 1 reads
        // "Summon one Loyal Chinchilla."
        Define(AbilityEnum.ChinchillaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.ChinchillaToken).SetAmount(level))
            .SetAbout($"Summon {Text.Number(level)} Loyal {Text.Plural(level, "Chinchilla", "Chinchillas")}."));

        Define(AbilityEnum.WeaselAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeAdjacentFriendDies())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(level, level))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainBuff(level, level)}."));

        Define(AbilityEnum.FrilledDragonAbility, (ability, level) =>
        {
            // One finder serves both the attack and the health parameter, so the two count the
            // same pets. Other leaves out the pet itself, and IncludeDead keeps friends that have
            // already died in the count.
            var friendsThatFaint = new MinionFinder
            {
                Other = true,
                Team = Team.Friendly,
                IncludeDead = true,
                HasDeathTrigger = true,
            };
            return ability
                .SetTrigger(CreateTrigger.StartBattle())
                .AddEffect(
                    CreateTargets.Self(),
                    CreateEffect.GiveBuff(
                        new ParameterPerMinion(friendsThatFaint).SetMultiplier(level),
                        new ParameterPerMinion(friendsThatFaint).SetMultiplier(level)))
                .SetAbout($"Gain {Text.GainBuff(level, level)} per friend with a {{0}} ability.", TriggerEnum.ThisDied);
        });

        // A global effect acts on the game and not on a pet, so it takes no targets.
        Define(AbilityEnum.MarmosetAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddGlobalEffect(CreateEffect.GainRolls(level))
            .SetAbout(level == 1 ? "Your next roll is free." : $"Your next {Text.Number(level)} rolls are free"));

        // The level sets how many pets behind are reached. The trigger comes before the death,
        // while this pet still holds the food it passes on.
        Define(AbilityEnum.ToucanAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies())
            .AddEffect(CreateTargets.Behind(level), CreateEffect.GivePerkInherit())
            .SetAbout($"Give this' held food to {NearestFriends(level)} behind.")
            .SetFinePrint("Does not give food that only works once."));

        // The number of discounted pets is fixed at two, in the effect and again in the text; the
        // level changes only the discount.
        Define(AbilityEnum.GoldFishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddGlobalEffect(CreateEffect.DiscountMinion(level).WithLeftmost(2))
            .SetAbout($"Discount the {Text.Number(2)} left-most shop pets by {Text.Discount(level)}."));

        // The doubled braces leave {0} in the text, a place for the trigger passed as the second
        // argument. The filter comes with a limit of 1, so a single friend with a hurt trigger is
        // buffed.
        Define(AbilityEnum.FrigatebirdAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddEffect(CreateTargets.Friendly().WithHurtTrigger().WithLimit(1), CreateEffect.GiveBuff(0, 2 * level))
            .SetAbout(
                $"Give one random friend with a {{0}} ability {Text.GainBuff(0, 2 * level)}.",
                TriggerEnum.ThisHurt));

        // The condition keeps the trigger from firing when no living enemy with a perk is ahead.
        // The level raises only the trigger limit, so a level 2 pet can steal twice, and the text
        // is the same at each level.
        Define(AbilityEnum.RacoonAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks().AddCondition(CreateCondition.IsEnemyAheadAliveWithPerk()))
            .AddEffect(CreateTargets.InFront(1), CreateEffect.StealPerk())
            .SetTriggerLimit(level)
            .SetAbout("Steal held food from the nearest enemy ahead."));

        Define(AbilityEnum.FerretAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.OtherFriendly(), CreateEffect.GiveBuff(0, 3 * level))
            .SkipLocalizaiton()
            .SetAbout($"Give all friends {Text.GainBuff(0, 3 * level)}."));

        // The share is half of this pet's health per level, so levels 1 to 3 give 50%, 100% and
        // 150%; with 10 health, level 3 gives 15. Attack is an explicit flat zero.
        Define(AbilityEnum.SeaTurtleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(
                CreateTargets.Behind(1).Friendly(),
                CreateEffect.GiveBuff(new ParameterFlat(0), OwnHealth(0.5m * level)))
            .SetAbout($"Give {Text.Percent(0.5m * level)} of this' health to friend behind."));

        // The target must have a death trigger, so an enemy of higher tier without one is passed
        // over. The copy takes this pet's level, whatever level the enemy has.
        Define(AbilityEnum.WombatAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.HighestTierEnemy().WithDeathTrigger(), CreateEffect.CopyAbility(null, level))
            .SetAbout($"Copy {{0}} Ability as level {level} from the highest tier enemy.", TriggerEnum.ThisDied));
    }
}
