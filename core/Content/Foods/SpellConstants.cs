namespace Orvane.Core.Enums;

/// <summary>Every kind of food. Templates are shared by all boards and threads: read them, never change them.</summary>
public static class SpellConstants
{
    private static readonly Lazy<ItemCatalogue<SpellEnum, Spell>> _spells =
        new(() => new SpellDefinitions().CreateSpells());

    public static bool HasSpell(SpellEnum key) => _spells.Value.Items.Find(key) is not null;

    public static Spell GetSpell(SpellEnum key) =>
        _spells.Value.Items.Find(key) ?? throw new KeyNotFoundException($"Spell '{key}' has no template.");

    public static List<Spell> GetSpells() => [.. _spells.Value.Items.All];

    public static IReadOnlyList<Spell> GetActiveSpells() => _spells.Value.Active;

    public static IReadOnlyList<Spell> GetPublicSpells() => _spells.Value.Public;
}
