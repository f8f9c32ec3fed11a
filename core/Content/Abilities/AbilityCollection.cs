namespace Orvane.Core.Models.Abilities;

/// <summary>One ability at each of its levels.</summary>
public sealed class AbilityCollection(AbilityEnum key)
{
    private readonly List<Ability> _abilities = [];

    public AbilityEnum Enum { get; } = key;

    public IReadOnlyList<Ability> Abilities => _abilities;

    /// <summary>A level above the highest reads the highest; there is nothing below level 1.</summary>
    public Ability? GetAbility(int level) =>
        level < 1 || _abilities.Count == 0 ? null : _abilities[Math.Min(level, _abilities.Count) - 1];

    internal void AddAbility(Ability ability) => _abilities.Add(ability);
}
