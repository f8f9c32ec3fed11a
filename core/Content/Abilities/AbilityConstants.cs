namespace Orvane.Core.Models.Abilities;

/// <summary>Every ability. Definitions are shared by all boards and threads: read them, never change them.</summary>
public static class AbilityConstants
{
    private static readonly Lazy<Catalogue<AbilityEnum, AbilityCollection>> _collections =
        new(() => new AbilityDefinitions().CreateAbilities());

    /// <summary>Builds the registry now, so that the first lookup does not have to.</summary>
    public static void CreateAbilities() => _ = _collections.Value;

    public static bool HasAbility(AbilityEnum key) => _collections.Value.Find(key) is not null;

    public static Ability GetAbility(AbilityEnum key, int level) =>
        _collections.Value.Find(key)?.GetAbility(level) ?? throw Missing(key, level);

    public static List<AbilityCollection> GetAbilities() => [.. _collections.Value.All];

    public static List<AbilityCollection> GetActiveAbilities() => GetAbilities();

    private static KeyNotFoundException Missing(AbilityEnum key, int level) =>
        new(HasAbility(key) ? $"Ability {key} level {level} has no template." : $"Ability {key} has no template.");
}
