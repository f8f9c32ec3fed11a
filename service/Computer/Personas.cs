/*
 * Draws a computer player's name and its loadout of pack, deck, cosmetic and background, with the
 * caller's IRandom as the one source of chance and no state kept between calls.
 */
namespace Orvane.Server.Computer;

/// <summary>Names and looks for computer players.</summary>
internal static class Personas
{
    /// <summary>
    /// Drawn from when the caller gives no loadout to copy, in which case the deck stays null as
    /// well.
    /// </summary>
    private static readonly Pack[] Packs = [Pack.Pack1, Pack.Pack2, Pack.Pack3];

    private static readonly string[] Names =
    [
        "Acorn", "Biscuit", "Bramble", "Button", "Cinder", "Clover", "Cobble", "Crumpet", "Dandy", "Doodle",
        "Ember", "Fennel", "Fidget", "Flint", "Ginger", "Hazel", "Hobble", "Inky", "Juniper", "Kipper",
        "Lumen", "Maple", "Marble", "Mochi", "Nettle", "Noodle", "Olive", "Pebble", "Pickle", "Pippin",
        "Quill", "Radish", "Rumble", "Saffron", "Sprout", "Tansy", "Thimble", "Truffle", "Waffle", "Ziggy",
    ];

    /// <summary>
    /// Taken names are matched by exact case. With 3 of the 40 taken, the draw is among 37.
    /// </summary>
    public static string DrawName(IRandom random, IEnumerable<string> taken) =>
        Names.Except(taken).ToList().TakeRandom(random);

    /// <param name="packOf">Whose pack to play; null for any of the fixed ones.</param>
    public static Loadout DrawLoadout(IRandom random, Loadout? packOf) => new(
        packOf?.Pack ?? Packs.TakeRandom(random),
        packOf?.Deck,
        CosmeticConstants.GetCosmetics().TakeRandom(random).Enum,
        BackgroundConstants.GetBackgrounds().TakeRandom(random).Enum);
}
