/*
 * Defines a batch of pet abilities, one Define call per enum key, as chains of trigger, target and
 * effect with a descriptive text. Before a change, check what level drives: in some chains it sets
 * how many targets are reached, in others the size of the buff, the number of repeats or the level
 * of a summoned pet. Nothing ties the text to the effect, so the same expression is repeated in
 * both and they have to be edited together.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreatePackOneAndTwoTiers1And2()
    {
        // Level sets how many friends are picked and the buff stays 1/1, so level 3 gives 1/1 to
        // three friends. Text.Plural keeps the noun in step with that count.
        Define(AbilityEnum.OtterAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddEffect(CreateTargets.OtherFriendly().WithLimit(level), CreateEffect.GiveBuff(1, 1))
            .SetAbout(
                $"Give {Text.Number(level)} random {Text.Plural(level, "friend", "friends")} {Text.GainBuff(1, 1)}."));

        // The summon is given a level but no stats, so the level/level in the text is right as
        // long as CricketToken's own stats match it.
        Define(AbilityEnum.CricketAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.CricketToken).SetLevel(level))
            .SetAbout($"Summon one {Text.Stats(level, level)} Cricket."));

        // It fires once the new level is reached, so each text describes the next level's buff.
        Define(AbilityEnum.FishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.LeveledUpThis().SetEnum(level == 3 ? TriggerEnum.None : null))
            .AddEffect(CreateTargets.Find().Other().Friendly(), CreateEffect.GiveBuff(level - 1, level - 1))
            .SetAbout(level == 3 ? "No ability." : $"Give all friends {Text.GainBuff(level, level)}."));

        Define(AbilityEnum.AntAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Find(1).Other().Friendly(), CreateEffect.GiveBuff(2 * level, level))
            .SetAbout($"Give one random friend {Text.GainBuff(2 * level, level)}."));

        // Duration.Temp backs the "until end of battle" in the text, so the two must be kept or
        // dropped together.
        Define(AbilityEnum.HorseAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned())
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveBuff(level, 0, Duration.Temp))
            .SetAbout($"Give it {Text.GainBuff(level, 0)} until end of battle."));

        Define(AbilityEnum.BluebirdAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.Friendly().Other().WithLimit(1), CreateEffect.GiveBuff(level, 0))
            .SetAbout($"Give one random friend {Text.GainBuff(level, 0)}."));

        // Level adds targets, not damage: level 3 deals 1 to three enemies.
        Define(AbilityEnum.MosquitoAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Enemies(level), CreateEffect.Damage(1))
            .SetAbout($"Deal {Text.Damage(1)} to {RandomEnemies(level)}."));

        Define(AbilityEnum.DuckAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddGlobalEffect(CreateEffect.GiveShopBuff(0, level))
            .SetAbout($"Give shop pets {Text.GainBuff(0, level)}."));

        Define(AbilityEnum.BeaverAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddEffect(CreateTargets.OtherFriendly().WithLimit(2), CreateEffect.GiveBuff(0, level))
            .SetAbout($"Give {Text.Number(2)} random friends {Text.GainBuff(0, level)}."));

        // The tag, set by hand beside the gold effect, lets counts that look for GainsGold, such
        // as the Cockatoo's, find this pet.
        Define(AbilityEnum.PigAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddGlobalEffect(CreateEffect.GainGold(level))
            .SetTags(BoardTag.GainsGold)
            .SetAbout($"Gain {Text.GainGold(level)}."));

        Define(AbilityEnum.LadybugAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FoodBought())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(level, level, Duration.Temp))
            .SetAbout($"Gain {Text.GainBuff(level, level)} until end of battle."));

        // WithLeftmost(1) narrows the shop buff to one pet; the Duck's buff has no such limit.
        Define(AbilityEnum.BeetleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopFoodEatenByThis())
            .AddGlobalEffect(CreateEffect.GiveShopBuff(0, level).WithLeftmost(1))
            .SetAbout($"Give left-most shop pet {Text.GainBuff(0, level)}."));

        // The share is taken from this pet's attack: with 10 attack it gives 5, 10 or 15 at levels
        // 1 to 3, so level 3 hands over more than it has. Health is a flat 0.
        Define(AbilityEnum.DodoAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(
                CreateTargets.InFront(1).Friendly(),
                CreateEffect.GiveBuff(OwnAttack(0.5m * level), new ParameterFlat(0)))
            .SetAbout($"Give {Text.Percent(0.5m * level)} of {{AttackIcon}} attack to the nearest friend ahead."));

        // The two flags choose the stats to copy, attack off and health on. The share passes 100%
        // at level 3: from a friend with 20 health it works out at 10, 20 or 30.
        Define(AbilityEnum.CrabAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(
                CreateTargets.HighestHealthFriend(),
                CreateEffect.CopyStats(false, true, 0.5m * level, 0.5m * level))
            .SetAbout($"Copy {Text.Percent(0.5m * level)} of {{HealthIcon}} health from the most healthy friend."));

        // All() sets no side, so own pets are hit as well as enemies, for 2, 4 or 6 damage.
        Define(AbilityEnum.HedgehogAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.All(), CreateEffect.Damage(2 * level))
            .SetAbout($"Deal {Text.Damage(2 * level)} to all."));

        // The processors put the tokens on the other side and pin them at 1/1, so level changes
        // the count alone: level 2 summons two 1/1 rats. New stats must go into both the
        // processors and the text.
        Define(AbilityEnum.RatAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddGlobalEffect(CreateEffect.SummonEnemy(MinionEnum.RatToken)
                .SetAmount(level)
                .SetProcessors(
                    new EffectSummonProcessorMakeEnemy(),
                    new EffectSummonProcessorSetAttack(1),
                    new EffectSummonProcessorSetHealth(1)))
            .SetAbout(
                $"Summon {Text.Number(level)} {Text.Stats(1, 1)} Dirty {Text.Plural(level, "Rat", "Rats")} up "
                + "front for the opponent."));

        Define(AbilityEnum.FlamingoAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies())
            .AddEffect(CreateTargets.Behind(2).Other(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give the {Text.Number(2)} nearest friends behind {Text.GainBuff(level, level)}."));

        Define(AbilityEnum.PeacockAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(4 * level, 0))
            .SetAbout($"Gain {Text.GainBuff(4 * level, 0)}."));

        Define(AbilityEnum.TabbyCatAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopFoodEatenByThis())
            .AddEffect(CreateTargets.OtherFriendly(), CreateEffect.GiveBuff(level, 0, Duration.Temp))
            .SetAbout($"Give friends {Text.GainBuff(level, 0)} until end of battle."));

        Define(AbilityEnum.ShrimpAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSold())
            .AddEffect(CreateTargets.Find(1).Other().Friendly(), CreateEffect.GiveBuff(0, level))
            .SetAbout($"Give one random friend {Text.GainBuff(0, level)}."));

        // Tier is fixed at 3 and stats at 2/2, whichever pet comes up. Level is handed to the
        // summoned pet and does not touch those stats.
        Define(AbilityEnum.SpiderAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(RandomPetOfTier(new ParameterFlat(3))).SetLevel(level).WithStats(2, 2))
            .SetAbout($"Summon one level {level} tier 3 pet as a {Text.Stats(2, 2)}."));

        // Tagged like the Pig, so that it counts as a gold earner on the board.
        Define(AbilityEnum.SwanAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddEffect(CreateTargets.Empty(), CreateEffect.GainGold(level))
            .SetTags(BoardTag.GainsGold)
            .SetAbout($"Gain {Text.GainGold(level)}."));

        Define(AbilityEnum.DromedaryAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddGlobalEffect(CreateEffect.GiveShopBuff(level, level).WithLeftmost(2))
            .SetAbout($"Give the {Text.Number(2)} left-most shop pets {Text.GainBuff(level, level)}."));

        // Repeats stand in for a bigger hit: level 3 is three hits of 1, not one hit of 3, which
        // matters to abilities that fire on being hurt.
        Define(AbilityEnum.ElephantAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.Behind(1), CreateEffect.Damage(1))
            .SetRepeat(level)
            .SetAbout($"Deal {Text.Damage(1)} to the nearest friend behind."));

        // Shares the Mosquito's target rule, one enemy per level, but gives a perk instead of
        // damage.
        Define(AbilityEnum.BatAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Enemies(level), CreateEffect.GivePerk(Perk.Weak))
            .SetAbout($"Make {RandomEnemies(level)} {Text.Perk(Perk.Weak)}."));
    }
}
