namespace Orvane.Core.Enums;

/// <summary>Every kind of pet. Templates are shared by all boards and threads: read them, never change them.</summary>
public static class MinionConstants
{
    public const int MaxLevel = 3;

    private static readonly Lazy<ItemCatalogue<MinionEnum, MinionTemplate>> Minions =
        new(() => new MinionDefinitions().CreateMinions());

    public static bool HasMinion(MinionEnum key) => Minions.Value.Items.Find(key) is not null;

    public static MinionTemplate GetMinion(MinionEnum key) =>
        Minions.Value.Items.Find(key) ?? throw new KeyNotFoundException($"Minion '{key}' has no template.");

    public static List<MinionTemplate> GetMinions() => [.. Minions.Value.Items.All];

    public static IReadOnlyList<MinionTemplate> GetActiveMinions() => Minions.Value.Active;

    public static IReadOnlyList<MinionTemplate> GetPublicMinions() => Minions.Value.Public;
}
