namespace Orvane.Core.Models.Abilities;

/// <summary>One ability at each of its levels.</summary>
public sealed class AbilityCollection(AbilityEnum key)
{
    private readonly List<Ability> abilities = [];

    public AbilityEnum Enum { get; } = key;

    public IReadOnlyList<Ability> Abilities => abilities;

    /// <summary>A level above the highest reads the highest; there is nothing below level 1.</summary>
    public Ability? GetAbility(int level) =>
        level < 1 || abilities.Count == 0 ? null : abilities[Math.Min(level, abilities.Count) - 1];

    internal void AddAbility(Ability ability) => abilities.Add(ability);
}
