/*
 * Gives named access to shared sprites that belong to no catalogue, through two singletons that
 * copy their references from Icons and Art when first used.
 */
namespace Orvane.Client.Presentation;

public sealed class MiscLibrary
{
    public static MiscLibrary Instance => field ??= new();

    /// <summary>Indexed by the tier itself, so the first entry is blank.</summary>
    public IReadOnlyList<Sprite> Tiers { get; } =
        [Art.Blank, Icons.Tier1, Icons.Tier2, Icons.Tier3, Icons.Tier4, Icons.Tier5, Icons.Tier6];

    /// <summary>
    /// Clamping keeps an out-of-range tier from throwing: -1 gives the blank entry and 9 gives
    /// entry 6, the highest tier.
    /// </summary>
    public Sprite GetTier(int tier) => Tiers[Math.Clamp(tier, 0, Tiers.Count - 1)];
}

/// <summary>What abilities throw.</summary>
public sealed class SpriteLibrary
{
    public static SpriteLibrary Instance => field ??= new();

    public Sprite Blank { get; } = Art.Blank;

    public Sprite Rock { get; } = Icons.Rock;

    public Sprite Burger { get; } = Icons.Burger;

    public Sprite Lollipop { get; } = Icons.Lollipop;

    public Sprite Chocolate { get; } = Icons.Chocolate;

    public Sprite Sandwich { get; } = Icons.Sandwich;

    public Sprite Coffee { get; } = Icons.Coffee;
}
