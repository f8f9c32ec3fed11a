namespace Orvane.Core.Models.Abilities.Finders;

/// <summary>Decides whether a food that was bought or eaten concerns a trigger.</summary>
public sealed class SpellFilter
{
    public SpellType? Type { get; set; }

    /// <summary>False for food given to the trigger's owner, true for any other.</summary>
    public bool? Other { get; set; }
    public bool? Stolen { get; set; }
    public HashSet<SpellEnum>? Includes { get; set; }
    public HashSet<SpellEnum>? Excludes { get; set; }

    public bool Predicate(SpellModel spell, ItemId? targetId, ItemId? ownerId) =>
        (Other is null || (ownerId is not null && Other == (targetId != ownerId)))
        && (Type is not { } type || spell.Template.Types.Contains(type))
        && (Stolen is null || Stolen == (spell.Stolen ?? false))
        && Includes?.Contains(spell.Enum) != false
        && Excludes?.Contains(spell.Enum) != true;
}
