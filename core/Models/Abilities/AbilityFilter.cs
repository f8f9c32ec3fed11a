namespace Orvane.Core.Models.Abilities;

/// <summary>Picks which of a pet's abilities to copy or force. A flag counts once it is set, true or false.</summary>
public sealed class AbilityFilter
{
    public bool? WithPlayTrigger { get; set; }
    public bool? WithDeathTrigger { get; set; }

    public List<AbilityEnum> FindAbilities(List<MinionAbilityModel>? abilities) =>
        abilities is null ? [] : [.. abilities.Where(Predicate).Select(ability => ability.Enum)];

    public bool Predicate(MinionAbilityModel? ability) =>
        ability is not null
        && (WithPlayTrigger is null || ability.Template.Trigger is TriggerPlayMinion { MinionFinder.Other: false })
        && (WithDeathTrigger is null || ability.Template.Trigger is TriggerDeath { MinionFinder.Other: false });
}
