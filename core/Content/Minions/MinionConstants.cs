namespace Orvane.Core.Enums;

/// <summary>Every kind of pet. Templates are shared by all boards and threads: read them, never change them.</summary>
public static class MinionConstants
{
    public const int MaxLevel = 3;

    private static readonly Lazy<ItemCatalogue<MinionEnum, MinionTemplate>> _minions =
        new(() => new MinionDefinitions().CreateMinions());

    public static bool HasMinion(MinionEnum key) => _minions.Value.Items.Find(key) is not null;

    public static MinionTemplate GetMinion(MinionEnum key) =>
        _minions.Value.Items.Find(key) ?? throw new KeyNotFoundException($"Minion '{key}' has no template.");

    public static List<MinionTemplate> GetMinions() => [.. _minions.Value.Items.All];

    public static IReadOnlyList<MinionTemplate> GetActiveMinions() => _minions.Value.Active;

    public static IReadOnlyList<MinionTemplate> GetPublicMinions() => _minions.Value.Public;
}
