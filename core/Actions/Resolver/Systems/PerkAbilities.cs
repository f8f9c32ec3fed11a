/*
 * Picks the ability that a minion's perk adds for a trigger event, or null if there is none.
 * TriggerAbilitySystem asks for each minion it offers a trigger to, and fires the answer at level
 * 1. The arms are tried from the top, so a minion's own DeathPerk event ends in the inner switch
 * whatever its perk. A Hurt event's target is whoever dealt the damage, so Banana answers when its
 * holder hurts another. Arms without an id check, such as Onion's, match whichever minion the
 * event is about.
 */
namespace Orvane.Core.Actions.Resolver.Systems;

internal static class PerkAbilities
{
    /// <summary>The ability that the minion's perk offers for this event. Its trigger is tested later.</summary>
    public static AbilityEnum? Find(MinionModel minion, TriggerEvent triggerEvent) => (minion.Perk, triggerEvent) switch
    {
        (null, _) => null,
        (_, TriggerEvent.DeathPerk death) when death.SourceId == minion.Id => minion.Perk switch
        {
            Perk.Honey => AbilityEnum.HoneyAbility,
            Perk.Banana => AbilityEnum.BananaAbility,
            Perk.Mushroom => AbilityEnum.MushroomAbility,
            Perk.Popcorn => AbilityEnum.PopcornAbility,
            _ => null,
        },
        (Perk.Banana, TriggerEvent.Hurt hurt) when hurt.TargetId == minion.Id => AbilityEnum.PancakesAbility,
        (Perk.Egg, TriggerEvent.BeforeAttack attack) when attack.SourceId == minion.Id => AbilityEnum.EggAbility,
        (Perk.Tomato, TriggerEvent.BeforeAttack attack) when attack.SourceId == minion.Id => AbilityEnum.TomatoAbility,
        (Perk.BirthdayCake, TriggerEvent.StartBattle) => AbilityEnum.BirthdayCakeFirstAbility,
        (Perk.Onion, TriggerEvent.Infront) => AbilityEnum.OnionAbility,
        (Perk.Grapes, TriggerEvent.StartTurn) => AbilityEnum.GrapesAbility,
        (Perk.BirthdayCake, TriggerEvent.StartTurn) => AbilityEnum.BirthdayCakeSecondAbility,
        (Perk.Carrot, TriggerEvent.EndTurn) => AbilityEnum.CarrotAbility,
        (Perk.Croissant, TriggerEvent.EndTurn) => AbilityEnum.CroissantAbility,
        (Perk.Cucumber, TriggerEvent.EndTurn) => AbilityEnum.CucumberAbility,
        (Perk.Skewer, TriggerEvent.EndTurn) => AbilityEnum.SkewerAbility,
        _ => null,
    };
}
