namespace Orvane.Core.Models;

/// <summary>What the catalogue knows of every kind of pet and food. Shared, and only read once built.</summary>
public class ItemTemplate
{
    public int Tier = 1;
    public int Price = 3;
    public string? About;
    public bool Active = true;
    public bool Rollable = true;
    public bool Hidden;
    public bool Localization = true;
    public readonly HashSet<Pack> Packs = [];

    /// <summary>Whether a custom pack may list this kind.</summary>
    public bool IsAllowedInDeck => Active && !Hidden && Rollable && Packs.Count > 0;
}
