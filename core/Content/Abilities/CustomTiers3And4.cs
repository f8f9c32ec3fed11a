/*
 * Defines a group of custom abilities for the pets of tiers 3 and 4, using the same chain of
 * trigger, effect and text for each level. Most scale a number with the level. Three of them
 * instead switch on the level: below 3 the pet only gains experience through GrowsUp, and from
 * level 3 it has its real ability. Amounts are written both in the effect and in the text, and the
 * two have to be kept equal.
 */
using static Orvane.Core.Content.AbilityShorthand;

namespace Orvane.Core.Content;

internal sealed partial class AbilityDefinitions
{
    private void CreateCustomTiers3And4()
    {
        // The trigger source is the friend that was just summoned, the "it" of the text. The
        // condition requires a perk, without which there would be nothing to copy. The level
        // changes only how often this can happen.
        Define(AbilityEnum.SeagullAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.FriendSummoned().AddCondition(CreateCondition.IsWithPerk()))
            .AddEffect(CreateTargets.TriggerSource(), CreateEffect.GivePerkInherit())
            .SetTriggerLimit(level)
            .SetAbout("Copy this' held food to it."));

        // The targets are not narrowed to friends, in line with "all pets" in the text, and the
        // dead are left out. Level 1 has its own sentence because the general one would read "one
        // spaces".
        Define(AbilityEnum.BearAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.BeforeThisDies())
            .AddEffect(CreateTargets.Adjacent().Alive().SetDistance(level), CreateEffect.GivePerk(Perk.Honey))
            .SetAbout(level == 1
                ? "Give Honey to all pets that are one space away."
                : $"Give Honey to all pets that are {Text.Number(level)} spaces away."));

        // Only attack is raised, with null passed for health. The share is 50% at level 1, 100% at
        // level 2 and 150% at level 3.
        Define(AbilityEnum.WaspAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ShopUpgrade())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.GiveBuff(new ParameterMinionAttack().SetMultiplier(0.5m * level), null))
            .SetAbout($"Gain +{Text.Percent(0.5m * level)} {{AttackIcon}} attack."));

        // Attack and health grow at different rates: level 2 gives +4/+6 for each trigger.
        Define(AbilityEnum.AardvarkAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EnemySummoned())
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(2 * level, 3 * level))
            .SetAbout($"Gain {Text.GainBuff(2 * level, 3 * level)}."));

        // Both amounts are read from this pet, through parameters whose origin is the source, and
        // not from the shop pet that receives them. At level 2 the shares are 100%, so a 4/6 pet
        // gives +4/+6.
        Define(AbilityEnum.EmperorTamarinAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisSold())
            .AddEffect(
                CreateTargets.Self(),
                CreateEffect.GiveShopBuff(OwnAttack(0.5m * level), OwnHealth(0.5m * level)).WithLeftmost(1))
            .SetAbout(
                $"Give {Text.Percent(0.5m * level)} {{AttackIcon}} attack and {{HealthIcon}} health to the "
                + "leftmost shop pet."));

        // The buff is temporary, unlike those here that pass no duration, and the text says so.
        // The condition allows it only when the food shop is empty at the end of the turn.
        Define(AbilityEnum.GroundhogAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn().AddCondition(CreateCondition.HasEmptyFoodShop()))
            .AddEffect(CreateTargets.Self(), CreateEffect.GiveBuff(4 * level, 4 * level, Duration.Temp))
            .SkipLocalizaiton()
            .SetAbout($"Gain {Text.GainBuff(4 * level, 4 * level)} until end of battle."));

        // One pet is added at each level; the level becomes that of the added pet. The candidates
        // come from the previous enemies and not from the usual catalogue.
        Define(AbilityEnum.OspreyAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddGlobalEffect(CreateEffect.AddShopMinions(new MinionCataloguePreviousEnemies(), 1).SetLevel(level))
            .SkipLocalizaiton()
            .SetAbout($"Add one random free pet from your opponents last battle as level {level} to the shop."));

        // The composite trigger reacts to either event, so the friends also get the buff when this
        // pet dies. The pet itself is not among the targets.
        Define(AbilityEnum.ArmadilloAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.Composite(CreateTrigger.ThisHurt(), CreateTrigger.ThisDied()))
            .AddEffect(CreateTargets.OtherFriendly(), CreateEffect.GiveBuff(0, level))
            .SetAbout($"Give friends {Text.GainBuff(0, level)}."));

        Define(AbilityEnum.MoleAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisBought())
            .AddEffect(CreateTargets.Adjacent(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give adjacent friends {Text.GainBuff(level, level)}."));

        // The trigger target of a hurt event is the pet that caused it, which is how the damage
        // goes back: 6, 12 or 18 by level.
        Define(AbilityEnum.PorcupineAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ThisHurt())
            .AddEffect(CreateTargets.TriggerTarget(), CreateEffect.Damage(6 * level))
            .SetAbout($"Deal {Text.Damage(6 * level)} back to the pet that hurt this."));

        // Below level 3 the pet gains 1 experience at the start of each turn, and selling it has
        // no effect. From level 3 the sale trigger replaces that one.
        Define(AbilityEnum.StingrayAbility, (ability, level) => level switch
        {
            < 3 => ability.GrowsUp("Will give one friend Peanuts at level 3.").SkipLocalizaiton(),
            _ => ability
                .SetTrigger(CreateTrigger.ThisSold())
                .AddEffect(CreateTargets.InFront(1), CreateEffect.GivePerk(Perk.Peanut))
                .SkipLocalizaiton()
                .SetAbout("Give the nearest friend ahead Peanuts."),
        });

        // Shuffling makes the choice random among pets of equal level, and the unique filter keeps
        // one of each: pets of levels 1, 1 and 2 give two targets.
        Define(AbilityEnum.DragonflyAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.EndTurn())
            .AddEffect(
                CreateTargets.Find().WithUniqueLevels(true).WithShuffle(true),
                CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give {Text.GainBuff(level, level)} to one pet of each level."));

        Define(AbilityEnum.JerboaAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.ApplyEatenByThis())
            .AddEffect(CreateTargets.Friendly().Other(), CreateEffect.GiveBuff(level, level))
            .SetAbout($"Give other pets {Text.GainBuff(level, level)}."));

        // The level sets the number of enemies hit, while the damage comes from the whole team:
        // friends of levels 1, 2 and 3 make it 6 to each target.
        Define(AbilityEnum.LynxAbility, (ability, level) => ability
            .SetTrigger(CreateTrigger.StartBattle())
            .AddEffect(CreateTargets.Enemies(level), CreateEffect.Damage(new ParameterLevelSum()))
            .SetAbout(
                $"Deal {{DamageIcon}} damage to {RandomEnemies(level)} equal to the sum of all friendly levels."));

        // The single life appears in the effect, in the level 3 text and in the promise shown
        // earlier, so a change has to touch all three.
        Define(AbilityEnum.GermanShepardAbility, (ability, level) => level switch
        {
            < 3 => ability.GrowsUp("Will gain 1 extra life at level 3.").SkipLocalizaiton(),
            _ => ability
                .SetTrigger(CreateTrigger.ThisSold())
                .AddGlobalEffect(CreateEffect.GainLives(1))
                .SkipLocalizaiton()
                .SetAbout("Gain 1 extra life."),
        });

        // The promise spells out the 3 gold by hand and does not follow the effect. The GainsGold
        // tag is set only on the level that pays out, so the early levels do not carry it.
        Define(AbilityEnum.OysterAbility, (ability, level) => level switch
        {
            < 3 => ability.GrowsUp("Will gain 3 gold at level 3.").SkipLocalizaiton(),
            _ => ability
                .SetTrigger(CreateTrigger.ThisSold())
                .AddGlobalEffect(CreateEffect.GainGold(3))
                .SetTags(BoardTag.GainsGold)
                .SkipLocalizaiton()
                .SetAbout($"Gain {Text.GainGold(3)}."),
        });
    }
}
