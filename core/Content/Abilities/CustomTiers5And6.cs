/*
 * Builds the rules and card text of a set of pet abilities, most of them in pack tiers 5 and 6 by
 * the method name. Each Define call pairs an AbilityEnum value with a function of (ability, level)
 * that fills in the ability it receives and returns it. The usual path is a trigger, optional
 * conditions on it, then effects on chosen targets; two entries set an aura instead. The numbers
 * in SetAbout are written out separately from those in the effects, so both have to change
 * together. The definitions read nothing from one another.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreateCustomTiers5And6()
    {
        // Each level has its own arm because the behaviour changes rather than scales. Level 1
        // only swaps, level 2 only shuffles, and the default arm, which takes level 3 and any
        // other value, does both. The fine print of the first two arms previews the next level, so
        // editing one arm means checking the text of the arm before it.
        Define(AbilityEnum.HyenaAbility, (ability, level) => level switch
        {
            1 => ability
                .SetTrigger(CreateTrigger.StartBattle())
                .AddEffect(CreateTargets.All(), CreateEffect.SwapStats())
                .SetAbout("Swap attack and health of all pets.")
                .SetFinePrint("Will shuffle positions of all pets at level 2."),
            2 => ability
                .SetTrigger(CreateTrigger.StartBattle())
                .AddEffect(CreateTargets.All(), CreateEffect.Shuffle())
                .SetAbout("Shuffle positions of all pets.")
                .SetFinePrint("Will swap stats and shuffe positions of all pets at level 3."),
            _ => ability
                .SetTrigger(CreateTrigger.StartBattle())
                .AddEffect(CreateTargets.All(), CreateEffect.Shuffle())
                .AddEffect(CreateTargets.All(), CreateEffect.SwapStats())
                .SetAbout("Swap attack and health and shuffle positions of all pets."),
        });

        // The condition drops targets that are dead or already Weak. Level changes only the
        // trigger limit, so level 3 allows three triggers, each giving the same perk.
        Define(AbilityEnum.LionfishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeFriendAttacks().AddCondition(CreateCondition.IsTargetAliveWithoutWeak()))
            .AddEffect(CreateTargets.TriggerTarget(), CreateEffect.GivePerk(Perk.Weak))
            .SetTriggerLimit(level)
            .SetAbout($"Make the enemy target {Text.Perk(Perk.Weak)}."));

        // Level widens the reach and the shop tier sets the size. The multiplier of 1 matches the
        // 1/1 in the text: with a lowest shop tier of 3, each target gets +3/+3, at level 2 for
        // two friends behind.
        Define(AbilityEnum.MooseAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Behind(level),
                CreateEffect.GiveBuff(
                    new ParameterLowestShopMinionTier().SetMultiplier(1),
                    new ParameterLowestShopMinionTier().SetMultiplier(1)))
            .SetAbout(
                $"Give {Text.GainBuff(1, 1)} to {NearestFriends(level)} behind. Multiply with the lowest tier in "
                + "the pet shop."));

        // The alive condition keeps a fatal hit from causing the transformation. Remove and
        // Transform sit in one Composite so they run as a single effect on this pet. The token
        // takes this pet's level and fixed stats, 20/20 at level 2, whatever stats this pet had.
        Define(AbilityEnum.ElephantSealAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt().AddCondition(CreateCondition.IsAlive()))
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(
                    CreateEffect.Remove(),
                    CreateEffect.Transform(MinionEnum.ElephantSealToken)
                        .SetLevel(level)
                        .WithStats(10 * level, 10 * level)))
            .SkipLocalizaiton()
            .SetAbout($"Transform into a {Text.Stats(10 * level, 10 * level)}."));

        // A passive aura with no trigger, reaching one pet forward. The multiplier is level + 1,
        // so level 1 doubles and level 3 quadruples; the magic variable and the text must carry
        // the same number.
        Define(AbilityEnum.FlyingSquirrelAbility, (ability, level) => ability
            .SetAura(Aura.DoublePerkAhead, RelativeDirection.Forward, 1)
            .SetMagicVariable(level + 1)
            .SkipLocalizaiton()
            .SetAbout($"Held food of the nearest friend ahead is {Text.GetDoubled(level + 1)}."));

        // Level adds hits, not damage per hit: level 3 repeats 1 damage six times, which gives
        // hurt abilities more chances to fire. The doubled braces leave a literal {0} in the
        // interpolated text for the TriggerEnum argument to fill.
        Define(AbilityEnum.MongooseAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.OtherFriendly().WithHurtTrigger(), CreateEffect.Damage(1))
            .SetRepeat(2 * level)
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(1)} to all friends with {{0}} abilities.", TriggerEnum.ThisHurt));

        // Composite ties the attack buff and the perk to one target and one activation. Only
        // attack grows, from 5 at level 1 to 15 at level 3.
        Define(AbilityEnum.ConeSnailAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle().AddCondition(CreateCondition.IsLowestFriendlyTier().Announced()))
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(CreateEffect.GiveBuff(5 * level, 0), CreateEffect.GivePerk(Perk.Coconut)))
            .SkipLocalizaiton()
            .SetAbout($"Gain Coconut and {Text.GainBuff(5 * level, 0)}."));

        Define(AbilityEnum.DobermanAbility, (ability, level) => ability
            .SetAura(Aura.ExtraAbilityDamage)
            .SetMagicVariable(level)
            .SkipLocalizaiton()
            .SetAbout($"Friendly abilities deal {Text.Damage(level)} extra."));

        // Level is discarded, so the damage is 20 at every level. The enemy effect is added before
        // the friend effect.
        Define(AbilityEnum.SnappingJawTurtleAbility, (ability, _) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.HighestHealthEnemy(), CreateEffect.Damage(20))
            .AddEffect(CreateTargets.HighestHealthFriend(), CreateEffect.Damage(20))
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(20)} to the most healthy enemy and friend."));

        Define(AbilityEnum.LionessAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddGlobalEffect(CreateEffect.GiveShopPermanentBuff(2 * level, 2 * level))
            .SetAbout($"Give current and future shop pets {Text.GainBuff(2 * level, 2 * level)}."));

        // Same repeat scheme as MongooseAbility, but at end of turn and on at most two friends,
        // with four repeats at level 2.
        Define(AbilityEnum.OpossumAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.OtherFriendly(2).WithHurtTrigger(), CreateEffect.Damage(1))
            .SetRepeat(2 * level)
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(1)} to two friends with {{0}} abilities.", TriggerEnum.ThisHurt));

        // The exclusion stops an Alpaca from feeding experience to other Alpacas. Level raises the
        // experience, while the limit stays at 2.
        Define(AbilityEnum.AlpacaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned().Excluding(MinionEnum.Alpaca))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveExp(level))
            .SetTriggerLimit(2)
            .SetAbout($"Give it {Text.GainExperience(level)}. Except other Alpacas!"));

        // The 5 experience is fixed and is what the text calls making a pet level 3; level only
        // sets how many friends behind receive it.
        Define(AbilityEnum.WhiteTigerAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Behind(level).Excluding(MinionEnum.WhiteTiger).Friendly(), CreateEffect.GiveExp(5))
            .SetAbout($"Make {NearestFriends(level)} behind level 3. Except other White Tigers!"));

        // Needs a block body because the finder for the copied friend is built first and handed to
        // the summon catalogue. Excluding Tapir keeps the copy from being another Tapir, which
        // would summon again on its own death. The copy gets this pet's level, not the level of
        // the friend it copies.
        Define(AbilityEnum.TapirAbility, (ability, level) =>
        {
            var friend = new TargetsFind(new MinionFinder { Team = Team.Friendly, Exclude = MinionEnum.Tapir }, 1);
            return ability
                .SetTrigger(CreateTrigger.ThisDied())
                .AddEffect(
                    CreateTargets.Self(),
                    CreateEffect.Summon(new MinionCatalogueTargetCopy(friend)).SetLevel(level))
                .SetAbout($"Summon one level {level} copy of a random friendly pet. Except other Tapirs!");
        });

        Define(AbilityEnum.WalrusAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.OtherFriendly(level), CreateEffect.GivePerk(Perk.Peanut))
            .SetAbout($"Give {Text.Number(level)} random {Text.Plural(level, "friend", "friends")} Peanuts."));

        // Summons only in battle and only with room in the line, at most level times. The
        // processors copy attack and health onto the token, so no WithStats is needed. The text is
        // a plain string, so its icon placeholders use single braces.
        Define(AbilityEnum.SlugAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt()
                .AddCondition(CreateCondition.IsBattle().SetExplicit(true))
                .AddCondition(CreateCondition.HasEmptySpace()))
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(MinionEnum.SlugToken)
                    .SetPushDirection(RelativeDirection.Backwards)
                    .SetProcessors(new EffectSummonProcessorCopyAttack(), new EffectSummonProcessorCopyHealth()))
            .SetTriggerLimit(level)
            .SkipLocalizaiton()
            .SetAbout("Summon a Slug with the same {AttackIcon} attack and {HealthIcon} health as this."));

        // Damage is a share of this pet's own attack with a floor of 1. At level 2 the share is
        // 0.4, so 10 attack deals 4, and 1 attack is lifted from 0.4 to 1. The decimal literal
        // keeps 0.2 * 3 at exactly 0.6.
        Define(AbilityEnum.WolverineAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.InFront(1), CreateEffect.Damage(OwnAttack(0.2m * level).SetMin(1)))
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Percent(0.2m * level)} attack {{DamageIcon}} damage to the nearest enemy ahead."));
    }
}
