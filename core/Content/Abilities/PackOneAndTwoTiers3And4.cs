/*
 * Registers pet abilities with Define as trigger, target and effect chains, with SetAbout
 * repeating them in words. Some build on one another: the Caterpillar turns into a Butterfly at
 * level 3, whose own transform trigger then copies stats, and the Whale swallows a friend under
 * one key while ReleaseSwallowed is registered under a second. The Hatching Chick and the
 * Caterpillar switch on level and return quite different abilities, where other chains keep their
 * shape and scale the numbers.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreatePackOneAndTwoTiers3And4()
    {
        // Random runs one of its two effects, so level 2 gives 2 attack or 2 health, not both.
        Define(AbilityEnum.DogAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Random(CreateEffect.GiveBuff(level, 0), CreateEffect.GiveBuff(0, level)))
            .SetAbout($"Gain {Text.GainRandomAttackOrHealth(level)}."));

        Define(AbilityEnum.BlowfishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(CreateTargets.Enemies(1), CreateEffect.Damage(2 * level))
            .SetAbout($"Deal {Text.Damage(2 * level)} to one random enemy."));

        Define(AbilityEnum.SnailAbility, (ability, level) =>
        {
            // One condition object goes to both the trigger and the highlight, so what is lit up
            // for the player and what fires cannot drift apart.
            var lostLastBattle = CreateCondition.WasPreviousOutcomeLost().Announced();
            return ability
                .SetTrigger(CreateTrigger.ThisBought().AddCondition(lostLastBattle))
                .AddEffect(CreateTargets.Find().Other().Friendly(), CreateEffect.GiveBuff(level, level))
                .SetHighlight(lostLastBattle)
                .SetAbout($"Give all friends {Text.GainBuff(level, level)}.");
        });

        Define(AbilityEnum.OxAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendAheadDied())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(CreateEffect.GivePerk(Perk.Melon), CreateEffect.GiveBuff(level, 0)))
            .SetAbout($"Gain Melon and {Text.GainBuff(level, 0)}."));

        // Level is both the number of friends and the furthest distance: at level 2 the friends
        // one and two places ahead qualify. The buff stays 1/1. The text is split because a single
        // friend reads better without a number.
        Define(AbilityEnum.GiraffeAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Find(level)
                    .Friendly()
                    .ByDirection(RelativePosition.Ahead)
                    .ByDistance(level, Operator.LessThanOrEqual, false),
                CreateEffect.GiveBuff(1, 1))
            .SetAbout(level == 1
                ? $"Give the nearest friend ahead {Text.GainBuff(1, 1)}."
                : $"Give the nearest {Text.Number(level)} friends ahead {Text.GainBuff(1, 1)}."));

        Define(AbilityEnum.KangarooAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendAheadAttacks())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Gain {Text.GainBuff(2 * level, 2 * level)}."));

        // Level goes to the Rams while the amount stays at two. The 2 * level stats in the text
        // are not passed to the summon, so they must agree with the Ram's own stats at that level.
        Define(AbilityEnum.SheepAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.Ram).SetLevel(level).SetAmount(2))
            .SetAbout($"Summon two {Text.Stats(2 * level, 2 * level)} Rams."));

        // The buff goes to the trigger's target, the pet that ate, and a Pill is excluded from the
        // food that sets this off.
        Define(AbilityEnum.RabbitAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopFoodEatenByAny().WithoutgSpells(SpellEnum.Pill))
            .AddEffect(CreateTargets.TriggerTarget(), CreateEffect.GiveBuff(0, level))
            .SetAbout($"Give it {Text.GainBuff(0, level)}."));

        // Three separate abilities rather than one that scales: a temporary 5/5, then a lasting
        // 2/2, then experience at the start of the turn, with the default arm serving level 3. The
        // fine print at levels 1 and 2 announces the next arm, so a change to one arm also touches
        // the text of the arm before it.
        Define(AbilityEnum.HatchingChickAbility, (ability, level) => level switch
        {
            1 => ability
                .SetTrigger(CreateTrigger.EndTurn())
                .AddEffect(CreateTargets.InFront(1).Friendly(), CreateEffect.GiveBuff(5, 5, Duration.Temp))
                .SetAbout($"Give {Text.GainBuff(5, 5)} to the nearest friend ahead until end of battle.")
                .SetFinePrint("Will give permanent stats at level 2."),
            2 => ability
                .SetTrigger(CreateTrigger.EndTurn())
                .AddEffect(CreateTargets.InFront(1).Friendly(), CreateEffect.GiveBuff(2, 2))
                .SetAbout($"Give {Text.GainBuff(2, 2)} to the nearest friend ahead.")
                .SetFinePrint("Will give experience at level 3."),
            _ => ability
                .SetTrigger(CreateTrigger.StartTurn())
                .AddEffect(CreateTargets.InFront(1), CreateEffect.GiveExp(1))
                .SetAbout($"Give {Text.GainExperience(1)} to friend ahead."),
        });

        // The damage is a share of this pet's attack: with 10 attack, adjacent pets take 5, 10 or
        // 15 by level.
        Define(AbilityEnum.BadgerAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies())
            .AddEffect(CreateTargets.Adjacent(), CreateEffect.DamageWithAttack(0.5m * level))
            .SetAbout($"Deal {Text.Percent(0.5m * level)} attack {{DamageIcon}} damage to adjacent pets."));

        Define(AbilityEnum.TurtleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies())
            .AddEffect(CreateTargets.Behind(level), CreateEffect.GivePerk(Perk.Melon))
            .SetAbout($"Give {NearestFriends(level)} behind Melon."));

        Define(AbilityEnum.CamelAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(CreateTargets.Behind(1).Friendly(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Give the nearest friend behind {Text.GainBuff(2 * level, 2 * level)}."));

        Define(AbilityEnum.OwnAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddEffect(CreateTargets.OtherFriendly().WithLimit(1), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Give one random friend {Text.GainBuff(2 * level, 2 * level)}."));

        Define(AbilityEnum.TropicalFishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.Adjacent(), CreateEffect.GiveBuff(0, level))
            .SetAbout($"Give adjacent friends {Text.GainBuff(0, level)}."));

        // The 2 in HasGold and the 2 in SetGoldPrompt state the same amount and must stay equal.
        // The chain checks for gold but has no effect that spends it.
        Define(AbilityEnum.PuppyAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.HasGold(2).Announced()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetGoldPrompt(2)
            .SetAbout($"Gain {Text.GainBuff(2 * level, 2 * level)}."));

        Define(AbilityEnum.BisonAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.HasLevel3Pet().Announced()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Gain {Text.GainBuff(2 * level, 2 * level)}."));

        Define(AbilityEnum.ButterflyAbility, (ability, level) =>
        {
            // Levels 1 and 2 copy about a third and two thirds, level 3 the full stats. One local
            // feeds attack, health and text, which keeps them equal. The Caterpillar transforms
            // into a level 3 Butterfly, so that route gets the full share.
            var share = ByLevel(level, 0.33m, 0.66m, 1m);
            return ability
                .SetTrigger(CreateTrigger.ThisTransformed())
                .AddEffect(CreateTargets.HighestStatsFriend(), CreateEffect.CopyStats(true, true, share, share))
                .SetAbout(
                    $"Copy {Text.Percent(share)} {{AttackIcon}} attack and {{HealthIcon}} health from the "
                    + "strongest friend.");
        });

        Define(AbilityEnum.DolphinAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.LowestHealthEnemy(), CreateEffect.Damage(5 * level))
            .SetAbout($"Deal {Text.Damage(5 * level)} to the lowest health enemy."));

        Define(AbilityEnum.DeerAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(
                CreateTargets.TriggerSource(),
                CreateEffect.Summon(MinionEnum.Bus).SetLevel(level).WithStats(5 * level, 5 * level))
            .SetAbout($"Summon one {Text.Stats(5 * level, 5 * level)} Bus with Chili."));

        Define(AbilityEnum.HippoAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisKilled())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(3 * level, 3 * level))
            .SetAbout($"Gain {Text.GainBuff(3 * level, 3 * level)}."));

        // The copy takes this pet's level, not that of the pet ahead: a level 1 Parrot behind a
        // level 3 pet copies at level 1.
        Define(AbilityEnum.ParrotAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.InFront(1), CreateEffect.CopyAbility(null, level))
            .SetRegain(true)
            .SetAbout($"Copy ability from the nearest pet ahead as level {level} until end of battle."));

        // Level sets both the number of Chicks and their level, while the processors fix health at
        // 1 and attack at half of this pet's. With 10 attack at level 2 that makes two 5/1 Chicks.
        Define(AbilityEnum.RoosterAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(MinionEnum.Chick)
                    .SetAmount(level)
                    .SetLevel(level)
                    .SetProcessors(
                        new EffectSummonProcessorSetHealth(1),
                        new EffectSummonProcessorCopyAttack { Multiplier = 0.5m }))
            .SetAbout(
                $"Summon {Text.Number(level)} {Text.Plural(level, "Chick", "Chicks")} with 1 {{HealthIcon}} "
                + $"health and 50% {{AttackIcon}} attack of this."));

        Define(AbilityEnum.WormAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopFoodEatenByThis())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Gain {Text.GainBuff(level, level)}."));

        // Food is added first, so that the new item is already in the shop when the discount is
        // applied. The search accepts tiers up to the shop's own: at shop tier 3, food of tiers 1
        // to 3 qualifies. Level changes the discount, not the amount added.
        Define(AbilityEnum.SquirrelAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn())
            .AddGlobalEffect(CreateEffect.Composite(
                CreateEffect.AddShopSpells(
                    new SpellCatalogueFind { Tier = new ParameterShopTier(), TierOperator = Operator.LessThanOrEqual },
                    1),
                CreateEffect.DiscountSpell(level).SetDiscountAllSpells(true)))
            .SetAbout($"Add {Text.Number(1)} shop food and discount them by {Text.Discount(level)}."));

        Define(AbilityEnum.LobsterAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned().AddCondition(CreateCondition.IsBuild().SetExplicit(true)))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveBuff(2 * level, 3 * level))
            .SetAbout($"Give it {Text.GainBuff(2 * level, 3 * level)}."));

        // Remember has to come before Destroy, since it records the friend that Destroy then takes
        // off the board. The level in the text concerns the release, which this chain does not
        // carry out itself.
        Define(AbilityEnum.WhaleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(
                CreateTargets.InFront(1).Friendly(),
                CreateEffect.Composite(
                    CreateEffect.Remember().RememberEnum(true),
                    CreateEffect.Destroy().SetType(DestroyType.Swallow)))
            .SetAbout($"Swallow the nearest friend ahead and release it as level {level} after fainting."));

        // The Whale's second ability, under its own key and built by a method instead of a lambda.
        // It belongs with the swallow above, so change the two together.
        Define(AbilityEnum.WhaleAbilityExtra, ReleaseSwallowed);

        // Level 1 friends are filtered out and at most three of the rest are taken. With five
        // candidates the shuffle makes the choice random; with two, just those two are buffed.
        // This pet's own level sets the buff, not the filter.
        Define(AbilityEnum.PenguinAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Friendly()
                    .Other()
                    .WithShuffle(true)
                    .WithLevel(2, Operator.GreaterThanOrEqual)
                    .WithLimit(3),
                CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give {Text.Number(3)} level 2 and 3 friends {Text.GainBuff(level, level)}."));

        // The factors are the health kept, not the health taken: a target with 100 health goes to
        // 66, 33 or 0, and SetMin(1) lifts that 0 to 1. Null leaves attack alone. The text counts
        // the other way, as 33, 66 or 99 percent removed, so factors and text must change
        // together.
        Define(AbilityEnum.SkunkAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(
                CreateTargets.HighestHealthEnemy(),
                CreateEffect.SetStats(
                    null,
                    new ParameterMinionHealth().SetMultiplier(ByLevel(level, 0.66m, 0.33m, 0m)).SetMin(1))
                    .SetType(SetMinionStatsType.DamageLike))
            .SetTodo()
            .SetAbout($"Reduce the highest health enemy by {33 * level}% {{HealthIcon}} health."));

        // The limit of 3 is fixed, so level makes a purchase worth more but does not let more
        // purchases count.
        Define(AbilityEnum.BuffaloAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendBought())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(level, level))
            .SetTriggerLimit(3)
            .SetAbout($"Gain {Text.GainBuff(level, level)}."));

        Define(AbilityEnum.LlamaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.HasEmptySpace().Announced()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 2 * level))
            .SetAbout($"Gain {Text.GainBuff(2 * level, 2 * level)}."));

        // Below level 3 there is just the GrowsUp notice. At level 3, IsAlive rules out a
        // Caterpillar that has died before its start-of-battle ability comes up. Remove runs ahead
        // of Transform, and the new 1/1 Butterfly then relies on its own ThisTransformed trigger
        // for the copying that the text promises. SetLevel(3) is what selects the Butterfly's full
        // share.
        Define(AbilityEnum.CaterpillarAbility, (ability, level) => level switch
        {
            < 3 => ability.GrowsUp("Will copy a friend's stats at level 3."),
            _ => ability
                .SetTrigger(CreateTrigger.StartBattle().AddCondition(CreateCondition.IsAlive()))
                .AddEffect(
                    CreateTargets.Self(),
                    CreateEffect.Composite(
                        CreateEffect.Remove(),
                        CreateEffect.Transform(MinionEnum.Butterfly).SetLevel(3).WithStats(1, 1)))
                .SetAbout("Transform into a Butterfly, then copy stats of the strongest friend."),
        });

        // Level plays no part, and All() sets no side, so own pets are made Weak too.
        Define(AbilityEnum.MicrobeAbility, (ability, _) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.All(), CreateEffect.GivePerk(Perk.Weak))
            .SetElite(true)
            .SetAbout($"Make all pets {Text.Perk(Perk.Weak)}."));
    }
}
