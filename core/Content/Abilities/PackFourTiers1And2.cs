/*
 * Builds the rules and card text of the fourth pack's tier 1 and 2 abilities. Every Define call
 * ties an AbilityEnum value to a function that sets a trigger, attaches one or more actions and
 * writes the description for the given level. AddEffect is used where pets are targeted, and
 * AddGlobalEffect where the action concerns the shop, gold or trumpets. Amounts are repeated by
 * hand in the description, so an edit to one needs the same edit to the other.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreatePackFourTiers1And2()
    {
        // SpellCatalogueMemory names no spell of its own, so it goes together with
        // RememberShopSpells(true), which has the eaten shop food remembered. Level sets the
        // number of copies, each priced 0.
        Define(AbilityEnum.ChipmunkAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddGlobalEffect(CreateEffect.ReplaceShopSpells(new SpellCatalogueMemory(), level)
                .SetClearMinions(true)
                .SetNewPrice(0))
            .RememberShopSpells(true)
            .SkipLocalizaiton()
            .SetAbout(
                $"Replace food shop with {Text.Number(level)} free {Text.Plural(level, "copy", "copies")} of the "
                + "last shop food eaten."));

        // The filter and the limit work together: one shop pet with a death ability gets the buff,
        // +2/+2 at level 2.
        Define(AbilityEnum.GeckoAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddGlobalEffect(CreateEffect.GiveShopBuff(level, level).WithLimit(1).WithDeathTrigger())
            .SkipLocalizaiton()
            .SetAbout(
                $"Give one random shop pet with a {{0}} ability {Text.GainBuff(level, level)}.",
                TriggerEnum.ThisDied));

        // SetStats takes attack first, then health; the null leaves attack alone. Health is set
        // rather than added, so at level 2 a pet with 10 health drops to 4.
        Define(AbilityEnum.GooseAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.Self(), CreateEffect.SetStats(null, 2 * level))
            .SkipLocalizaiton()
            .SetAbout($"Set {{HealthIcon}} health to {2 * level}."));

        // The buff is computed from OwnPower. The multiplier of 0 cancels the health half, so with
        // a power of 5 at level 2 the friend gets +10 attack and no health.
        Define(AbilityEnum.HerculesBeetleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddEffect(
                CreateTargets.OtherFriendly(1),
                CreateEffect.GiveBuff(OwnPower().SetMultiplier(level), OwnPower().SetMultiplier(0)))
            .SkipLocalizaiton()
            .SetAbout($"Give one random friend {Text.GainBuff(level, 0)} for each battle this has fought."));

        // Companion entry that adds one charge to this pet at each end of turn. It is hidden and
        // has empty text, so the visible description stays with HerculesBeetleAbility.
        Define(AbilityEnum.HerculesBeetleAbilityExtra, (ability, _) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveCharge(1))
            .SetHidden(true)
            .SkipLocalizaiton()
            .SetAbout(""));

        Define(AbilityEnum.LemurAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks())
            .AddEffect(CreateTargets.Self(), CreateEffect.GivePerk(Perk.Cheese))
            .SetTriggerLimit(level)
            .SkipLocalizaiton()
            .SetAbout("Gain Cheese."));

        // The gain is listed before the spending because ParameterGold reads the gold in hand:
        // with 5 gold at level 2 it is capped at 2, and those 2 arrive next turn. The condition
        // requires at least 1 gold, so nothing happens with an empty purse.
        Define(AbilityEnum.MagpieAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.HasGold(1)))
            .AddGlobalEffect(CreateEffect.Composite(
                CreateEffect.GainGold(new ParameterGold().SetMax(level)).SetFuture(true),
                CreateEffect.SpendGold(level)))
            .SetTags(BoardTag.GainsGold)
            .SkipLocalizaiton()
            .SetAbout($"Spend up to {level} gold and gain it on next turn."));

        Define(AbilityEnum.PiedTamarinAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies().AddCondition(CreateCondition.HasTrumpets(1)))
            .AddEffect(
                CreateTargets.Enemies(),
                CreateEffect.Composite(CreateEffect.Damage(2), CreateEffect.SpendTrumpets(1)))
            .SkipLocalizaiton()
            .SetAbout($"Spend {Text.Trumpets(1)} and deal {Text.Damage(2)} to {RandomEnemies(level)}."));

        Define(AbilityEnum.RobinAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddGlobalEffect(CreateEffect.GainTrumpets(level))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpets(level)}."));

        // The trigger source is the friend that was hurt, so the health goes to it and not to this
        // pet.
        Define(AbilityEnum.SilkmothAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendAheadHurt())
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveBuff(0, level))
            .SkipLocalizaiton()
            .SetAbout($"Give it {Text.GainBuff(0, level)}."));

        // Duration.Temp makes the buff last only until the end of battle. The 11 gold is a
        // threshold checked at start of turn; nothing is spent.
        Define(AbilityEnum.GazelleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartTurn().AddCondition(CreateCondition.HasGold(11).Announced()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 2 * level, Duration.Temp))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainBuff(2 * level, 2 * level)} until end of battle."));

        // The mirror of GooseAbility: attack is set and the null leaves health alone. Attack comes
        // from current health plus level, so 7 health at level 2 gives 9 attack.
        Define(AbilityEnum.BulldogAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.SetStats(new ParameterMinionHealth().SetAddition(level), null))
            .SkipLocalizaiton()
            .SetAbout($"Set attack equal to health + {level}."));

        // Push comes first, then the buff, both inside one Composite on this pet. The 5 is meant
        // to reach the front from any place in the line, as the text promises, so it would have to
        // grow with a longer line.
        Define(AbilityEnum.DoorHeadAntAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendDied())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Composite(
                    CreateEffect.Push(RelativeDirection.Forward, 5),
                    CreateEffect.GiveBuff(0, 2 * level)))
            .SkipLocalizaiton()
            .SetAbout($"Push this to the front and gain {Text.GainBuff(0, 2 * level)}."));

        Define(AbilityEnum.AfricanPenguinAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddEffect(CreateTargets.OtherFriendly().WithLimit(1), CreateEffect.GiveBuff(2 * level, level))
            .SkipLocalizaiton()
            .SetAbout($"Give {Text.Number(1)} random friend {Text.GainBuff(2 * level, level)}."));

        Define(AbilityEnum.BlackNeckedStiltAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddGlobalEffect(CreateEffect.GainTrumpets(2 * level))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainTrumpets(2 * level)}."));

        // The battle condition keeps summons outside battle from earning the health. The source is
        // the summoned friend, which gains 9 at level 3.
        Define(AbilityEnum.HoopoeBirdAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned().AddCondition(CreateCondition.IsBattle().SetExplicit(true)))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GiveBuff(0, 3 * level))
            .SkipLocalizaiton()
            .SetAbout($"Give it {Text.GainBuff(0, 3 * level)}."));

        // The token's stats are replaced to scale with level, 6/3 at level 3. Unlike SlugAbility,
        // it sets no trigger limit, so level affects only the size of the Cricket.
        Define(AbilityEnum.LizardAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(MinionEnum.CricketToken)
                    .SetPushDirection(RelativeDirection.Backwards)
                    .WithStats(2 * level, level))
            .SkipLocalizaiton()
            .SetAbout($"Summon one {Text.Stats(2 * level, level)} Cricket."));

        // Level adds activations, not strength: level 3 makes three separate hits of 3, each aimed
        // at one enemy.
        Define(AbilityEnum.SeaUrchinAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisDied())
            .AddEffect(CreateTargets.Enemies(1), CreateEffect.Damage(3))
            .SetRepeat(level)
            .SkipLocalizaiton()
            .SetAbout($"Deal {Text.Damage(3)} to one random enemy."));

        // The tier is passed as a parameter object, not a number, so it follows the shop tier. The
        // summoned pet gets this pet's level, but its stats are forced to 1/1.
        Define(AbilityEnum.StoatAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.Summon(RandomPetOfTier(new ParameterShopTier())).SetLevel(level).WithStats(1, 1))
            .SkipLocalizaiton()
            .SetAbout($"Summon one level {level} pet your current tier as a {Text.Stats(1, 1)}."));

        // The 2 in the condition and the 2 in SpendTrumpets are one price and must stay equal.
        // Paying and buffing share one Composite, and the single target behind means the price is
        // paid once. Level 3 gives +6/+9.
        Define(AbilityEnum.SurgeonFishAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisAttacks().AddCondition(CreateCondition.HasTrumpets(2)))
            .AddEffect(
                CreateTargets.Behind(1),
                CreateEffect.Composite(CreateEffect.SpendTrumpets(2), CreateEffect.GiveBuff(2 * level, 3 * level)))
            .SkipLocalizaiton()
            .SetAbout(
                $"Spend {Text.Trumpets(2)} to give the nearest friend behind {Text.Stats(2 * level, 3 * level)}."));
    }
}
