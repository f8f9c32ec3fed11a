/*
 * Builds the rules and card text of the fourth pack's tier 3 and 4 abilities. Each Define call
 * binds an AbilityEnum value to a builder that receives the ability and its level, usually as a
 * chain of trigger, conditions, effects, limits and text. Some behaviours are split over two enum
 * values, as with the Manatee and its token, and such pairs have to be changed together. Trumpets
 * link several entries: some earn them, while others require or spend them.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreatePackFourTiers3And4()
    {
        // Both conditions must hold: a living enemy ahead without Weak, and 3 trumpets to pay
        // with. The 3 appears in the condition, the spending and the text, and must match in all
        // of them. Level only raises the number of uses.
        Define(AbilityEnum.SquidAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks()
                .AddCondition(CreateCondition.IsEnemyAheadAliveWithoutWeak())
                .AddCondition(CreateCondition.HasTrumpets(3)))
            .AddEffect(
                CreateTargets.TriggerTarget(),
                CreateEffect.Composite(CreateEffect.SpendTrumpets(3), CreateEffect.GivePerk(Perk.Weak)))
            .SetTriggerLimit(level)
            .SkipLocalizaiton()
            .SetAbout($"Spend {Text.Trumpets(3)} to make the first enemy {Text.Perk(Perk.Weak)}."));

        // The perk goes to the summoned friend, and level only raises the limit: 2, 4, then 6
        // triggers.
        Define(AbilityEnum.GoldenRetrieverAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned())
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GivePerk(Perk.MeatBone))
            .SetTriggerLimit(2 * level)
            .SkipLocalizaiton()
            .SetAbout("Give it Meat Bone."));

        // A global effect, since the Fish goes to the other side and not next to a friendly pet.
        // The condition therefore checks for space in the enemy line, and the processor turns the
        // summoned pet into an enemy.
        Define(AbilityEnum.AnglerfishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendAheadAttacks().AddCondition(CreateCondition.HasEmptySpaceForEnemy()))
            .AddGlobalEffect(CreateEffect.SummonEnemy(MinionEnum.Fish)
                .SetProcessors(new EffectSummonProcessorMakeEnemy()))
            .SetTriggerLimit(level)
            .SkipLocalizaiton()
            .SetAbout("Summon one Fish up front for the opponent."));

        // First link of a chain of summons. The token leaves at 2 * level, so 4/4 at level 2, and
        // its own death is handled by ManateeTokenAbility.
        Define(AbilityEnum.ManateeAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(MinionEnum.ManateeToken).WithStats(2 * level, 2 * level))
            .SkipLocalizaiton()
            .SetAbout(
                $"Summon one {Text.Stats(2 * level, 2 * level)} Smaller Manatee that summons one "
                + $"{Text.Stats(level, level)} Smallest Manatee."));

        // Second link of the Manatee chain. It summons ManateeToken2 rather than ManateeToken,
        // which keeps the token from summoning itself again.
        Define(AbilityEnum.ManateeTokenAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Self(), CreateEffect.Summon(MinionEnum.ManateeToken2).WithStats(level, level))
            .SkipLocalizaiton()
            .SetAbout($"Summon one {Text.Stats(level, level)} Smallest Manatee."));

        // Spent gold builds charges, and the trigger fires when 12 are reached. The 12 in
        // SetCharges must agree with SpendGold12, the value the trigger listens for. Level is
        // discarded, so the buff is +2/+1 at every level.
        Define(AbilityEnum.AxolotlAbility, (ability, _) => ability
            .SetCharges(12, CreateTrigger.GoldSpent())
            .SetTrigger(CreateTrigger.ThisCharged(TriggerEnum.SpendGold12))
            .AddEffect(CreateTargets.OtherFriendly().WithLimit(1), CreateEffect.GiveBuff(2, 1))
            .SkipLocalizaiton()
            .SetAbout($"Give one random friend {Text.GainBuff(2, 1)}."));

        // The ordering by health makes the level a cut-off: level 2 picks the two healthiest
        // enemies. The text branches only for grammar, since level 1 needs the singular without a
        // number.
        Define(AbilityEnum.FleaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Enemies(level).WithOrder(Order.MostHealth), CreateEffect.GivePerk(Perk.Weak))
            .SkipLocalizaiton()
            .SetAbout(level == 1
                ? $"Make the most healthy enemy {Text.Perk(Perk.Weak)}."
                : $"Make the {Text.Number(level)} most healthy enemies {Text.Perk(Perk.Weak)}."));

        // SetFuture(true) delays the gold to the next turn, and the BoardTag marks this as a gold
        // source.
        Define(AbilityEnum.FowlBirdAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddGlobalEffect(CreateEffect.GainGold(level).SetFuture(true))
            .SkipLocalizaiton()
            .SetTags(BoardTag.GainsGold)
            .SetAbout($"Gain {Text.GainGold(level)} on next turn."));

        // Fires before this pet dies, and Other() leaves this pet out of the targets. The buff is
        // +6/+6 at level 2.
        Define(AbilityEnum.NyalaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies())
            .AddEffect(CreateTargets.Behind(1).Other(), CreateEffect.GiveBuff(3 * level, 3 * level))
            .SkipLocalizaiton()
            .SetAbout($"Give the nearest friend behind {Text.GainBuff(3 * level, 3 * level)}."));

        Define(AbilityEnum.PangolinAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddGlobalEffect(CreateEffect.GainTrumpets(2 * level))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpets(2 * level)}."));

        // Reacts only to enemies of tier 1 that are still alive when the trigger is checked. The
        // two effects have different targets: damage goes to the summoned enemy, then the buff to
        // this pet. At level 3 that is 6 damage and +3/+3.
        Define(AbilityEnum.StonefishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EnemySummoned()
                .AddCondition(CreateCondition.IsSourceTier(1))
                .AddCondition(CreateCondition.IsSourceAlive()))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.Damage(2 * level))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(level, level))
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(2 * level)} to it and gain {Text.GainBuff(level, level)}."));

        Define(AbilityEnum.BaboonAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.OtherFriendly().WithTier(new ParameterShopTier(), Operator.Equal),
                CreateEffect.GiveBuff(2 * level, 2 * level))
            .SkipLocalizaiton()
            .SetAbout($"Give one random friend from the current shop tier {Text.GainBuff(2 * level, 2 * level)}."));

        // One effect per side, so each can select its own direction. No limit is set, so all
        // friends on both sides are covered, and level is discarded: the buff stays +1/+1.
        Define(AbilityEnum.SealionAbility, (ability, _) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.Friendly().ByDirection(RelativePosition.Behind), CreateEffect.GiveBuff(1, 1))
            .AddEffect(CreateTargets.Friendly().ByDirection(RelativePosition.Ahead), CreateEffect.GiveBuff(1, 1))
            .SkipLocalizaiton()
            .SetAbout($"Give {Text.GainBuff(1, 1)} to friends behind and {Text.GainBuff(1, 1)} to friends ahead."));

        // Does nothing: a swallow acts on targets, and a global effect has none. Services count on that.
        Define(AbilityEnum.WhiteWhaleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddGlobalEffect(CreateEffect.SwallowShop().WithLeftmost(1))
            .SkipLocalizaiton()
            .SetAbout($"Swallow the left-most shop pet and release it as level {level} after fainting."));

        // The release promised in the text of WhiteWhaleAbility is registered under its own enum
        // value, with ReleaseSwallowed passed directly as the builder.
        Define(AbilityEnum.WhiteWhaleAbilityExtra, ReleaseSwallowed);

        // Only friends with a hurt ability qualify, and at most three of them are buffed. Health
        // grows twice as fast as attack: +3/+6 at level 3.
        Define(AbilityEnum.EgyptianVultureAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddEffect(CreateTargets.Friendly().WithHurtTrigger().WithLimit(3), CreateEffect.GiveBuff(level, 2 * level))
            .SkipLocalizaiton()
            .SetAbout(
                $"Give three random friends with a {{0}} ability {Text.GainBuff(level, 2 * level)}.",
                TriggerEnum.ThisHurt));

        // Friendly() matters because InFront(1) can also reach an enemy, as WolverineAbility uses
        // it. The push of 5 is the same distance DoorHeadAntAbility uses to reach the front. Level
        // sets how many times it can happen.
        Define(AbilityEnum.EmuAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied())
            .AddEffect(CreateTargets.InFront(1).Friendly(), CreateEffect.Push(RelativeDirection.Forward, 5))
            .SetTriggerLimit(level)
            .SkipLocalizaiton()
            .SetAbout("Push the nearest friend ahead to the front."));

        // Listens for the death of the friend ahead, not of any friend. The damage is one hit, 18
        // at level 3.
        Define(AbilityEnum.PoisonDartFrogAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendAheadDied())
            .AddEffect(CreateTargets.HighestHealthEnemy(), CreateEffect.Damage(6 * level))
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(6 * level)} to the highest health enemy."));

        // On a kill, the trigger target is the pet that was knocked out, and the catalogue copies
        // that one. Level sets both the copy's level and its stats, so a level 3 Falcon brings
        // back a 3/3 at level 3, whatever the victim's own stats were.
        Define(AbilityEnum.FalconAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisKilled())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(new MinionCatalogueTriggerTarget())
                    .SetPushDirection(RelativeDirection.Backwards)
                    .SetLevel(level)
                    .WithStats(level, level))
            .SkipLocalizaiton()
            .SetAbout($"Summon one {Text.Stats(level, level)} level {level} copy of the knocked out pet."));

        // The forced ability runs at this pet's level, not at the level of the friend that owns
        // it. Other() keeps this pet from choosing itself.
        Define(AbilityEnum.MacaqueAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisKilled())
            .AddEffect(CreateTargets.Friendly().Other().WithDeathTrigger(), CreateEffect.ForceActivateAbility(level))
            .SkipLocalizaiton()
            .SetAbout($"Activate the {{0}} ability of a random friend as level {level}.", TriggerEnum.ThisDied));

        // The empty space is checked at start of turn, so a full line earns nothing. Here the gold
        // is an effect on this pet itself, a single target, so it is paid once: 6 at level 3.
        Define(AbilityEnum.MantaRayAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn().AddCondition(CreateCondition.HasEmptySpace().Announced()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GainGold(2 * level))
            .SetTags(BoardTag.GainsGold)
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainGold(2 * level)}."));

        Define(AbilityEnum.SaigaAntelopeAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied())
            .AddGlobalEffect(CreateEffect.GainTrumpets(level))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpets(level)}."));

        // The 4 trumpets are a threshold and not a price, as nothing is spent. With fewer than 4
        // nothing is gained; with 4 or more the gain is 8 at level 1 and 24 at level 3.
        Define(AbilityEnum.VaquitaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied().AddCondition(CreateCondition.HasTrumpets(4).Announced()))
            .AddGlobalEffect(CreateEffect.GainTrumpets(8 * level))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpets(8 * level)}."));
    }
}
