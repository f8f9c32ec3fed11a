/*
 * Holds how each pack is presented and finds it by its Pack value. The catalogue is built on first
 * use and shared by the three lookup methods. HasPack lets a caller test for a template first,
 * since GetPack throws when there is none.
 */
namespace Orvane.Core.Enums;

/// <summary>How a pack of pets and foods is presented.</summary>
public sealed record PackTemplate(Pack Enum, string NameId, string Name, MinionEnum Mascot1)
{
    public string? Description { get; init; }

    /// <summary>The words on the ribbon across the pack's picture.</summary>
    public string? Band { get; init; }

    public MinionEnum? Mascot2 { get; init; }

    public MinionEnum? Mascot3 { get; init; }

    /// <summary>Not released. Only in such a pack can abilities produce hidden pets and foods.</summary>
    public bool Hidden { get; init; }
}

public static class PackConstants
{
    /// <summary>
    /// Lazy runs CreatePacks once, even if several threads ask first together. If it throws, the
    /// exception is kept and thrown again on each later access.
    /// </summary>
    private static readonly Lazy<Catalogue<Pack, PackTemplate>> _packs = new(CreatePacks);

    /// <summary>Every pack, the hidden ones included.</summary>
    public static IReadOnlyList<PackTemplate> GetPacks() => _packs.Value.All;

    public static bool HasPack(Pack pack) => _packs.Value.Find(pack) is not null;

    public static PackTemplate GetPack(Pack pack) =>
        _packs.Value.Find(pack) ?? throw new KeyNotFoundException($"Pack '{pack}' has no template.");

    private static Catalogue<Pack, PackTemplate> CreatePacks()
    {
        var packs = new Catalogue<Pack, PackTemplate>("Pack '{0}' already exists.");
        CreatePack(new(Pack.Pack1, "pack1", "Standard pack", MinionEnum.Turtle));
        // The 22 is typed in twice and not counted from the pets. It matches the rows that only
        // Pack2 has, not its total of 58.
        CreatePack(new(Pack.Pack2, "pack2", "Expansion pack #1", MinionEnum.Puppy)
        {
            Band = "22 new pets",
            Description = "Expansion pack #1 with 22 new pets.",
        });
        CreatePack(new(Pack.Pack3, "pack3", "Expansion pack #2", MinionEnum.Starfish)
        {
            Mascot2 = MinionEnum.Cassowary,
            Mascot3 = MinionEnum.Toad,
            Band = "57 new pets",
            Description = "Expansion pack #2 with 57 new pets.",
        });
        CreatePack(new(Pack.Custom, "custom", "Custom pack", MinionEnum.Ant));
        CreatePack(new(Pack.Challenge, "challenge", "Weekly pack", MinionEnum.Tiger) { Band = "Every monday" });
        // Hides the pack only. Its pets carry their own Hidden flag, set in CreatePackFourMinions.
        CreatePack(new(Pack.Pack4, "pack4", "Heroic expansion pack", MinionEnum.Chipmunk) { Hidden = true });
        return packs;

        // Takes the key from the template itself, so the two cannot disagree.
        void CreatePack(PackTemplate pack) => packs.Add(pack.Enum, pack);
    }
}
