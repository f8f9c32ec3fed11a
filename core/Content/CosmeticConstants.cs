/*
 * Builds the list of hats on first use and hands out that same list afterwards. GetCosmetics reads
 * a Lazy, whose factory fills a Catalogue through a local function and returns it when the last
 * row is in. Keys must be unique, because Catalogue.Add throws on a repeat. Position in the list
 * comes from the order of the rows and not from the numeric values of the enum.
 */
namespace Orvane.Core.Enums;

/// <summary>
/// Enum carries the catalogue key, so code that holds only a template can still tell which cosmetic
/// it is.
/// </summary>
public sealed record CosmeticTemplate(Cosmetic Enum, string NameId, string Name, string? Description);

/// <summary>The hats that a team can wear, in the order that menus list them.</summary>
public static class CosmeticConstants
{
    /// <summary>
    /// The factory runs once even when several threads ask at the same time; the others wait for
    /// the finished catalogue. If it throws, the exception is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Catalogue<Cosmetic, CosmeticTemplate>> _cosmetics = new(CreateCosmetics);

    public static IReadOnlyList<CosmeticTemplate> GetCosmetics() => _cosmetics.Value.All;

    private static Catalogue<Cosmetic, CosmeticTemplate> CreateCosmetics()
    {
        // Catalogue puts the offending key in place of {0} when a row repeats one.
        var cosmetics = new Catalogue<Cosmetic, CosmeticTemplate>("Cosmetic '{0}' already exists.");
        // Wearing nothing is an ordinary entry with its own template, so the list has None at
        // index 0 and real hats from index 1. Code that counts hats has to allow for it.
        CreateCosmetic(Cosmetic.None, "nohat", "No Hat");
        CreateCosmetic(Cosmetic.DunceHat, "duncehat", "Dunce Hat");
        CreateCosmetic(Cosmetic.EggShellHat, "eggshellhat", "Egg Shell Hat");
        CreateCosmetic(Cosmetic.EarlyAdopterHat, "earlyadopter", "Early Adopter Hat", "Early adopter cosmetic hat.");
        CreateCosmetic(Cosmetic.TopHat, "tophat", "Top Hat");
        CreateCosmetic(Cosmetic.FlowerHat, "flowerhat", "Flower Hat");
        CreateCosmetic(Cosmetic.BaseballHat, "baseballhat", "Baseball Hat");
        CreateCosmetic(Cosmetic.BearHat, "bearhat", "Bear Hat");
        CreateCosmetic(Cosmetic.BeretHat, "berethat", "Beret Hat");
        CreateCosmetic(Cosmetic.CaptainHat, "captainhat", "Captain Hat");
        CreateCosmetic(Cosmetic.CowboyHat, "cowboyhat", "Cowboy Hat");
        CreateCosmetic(Cosmetic.ElfHat, "elfhat", "Elf Hat");
        CreateCosmetic(Cosmetic.FedoraHat, "fedorahat", "Fedora Hat");
        CreateCosmetic(Cosmetic.FezHat, "fezhat", "Fez Hat");
        CreateCosmetic(Cosmetic.InventorHat, "inventorhat", "Inventor Hat");
        CreateCosmetic(Cosmetic.KepiHat, "kepihat", "Kepi Hat");
        CreateCosmetic(Cosmetic.NurseHat, "nursehat", "Nurse Hat");
        CreateCosmetic(Cosmetic.OldTopHat, "oldtophat", "Old Top Hat");
        CreateCosmetic(Cosmetic.PamelaHat, "pamelahat", "Pamela Hat");
        CreateCosmetic(Cosmetic.PartyHat, "partyhat", "Party Hat");
        CreateCosmetic(Cosmetic.PilgrimHat, "pilgrimhat", "Pilgrim Hat");
        CreateCosmetic(Cosmetic.PirateHat, "piratehat", "Pirate Hat");
        CreateCosmetic(Cosmetic.SamHat, "samhat", "Sam Hat");
        CreateCosmetic(Cosmetic.SantaHat, "santahat", "Santa Hat");
        CreateCosmetic(Cosmetic.WinterHat, "winterhat", "Winter Hat");
        CreateCosmetic(Cosmetic.PoopHat, "poophat", "Poop Hat");
        CreateCosmetic(Cosmetic.GoldPoopHat, "goldpoophat", "Golden Poop Hat");
        CreateCosmetic(Cosmetic.CrownHat, "crownhat", "Crown Hat");
        CreateCosmetic(Cosmetic.TrophyHat, "trophyhat", "Trophy Hat");
        CreateCosmetic(Cosmetic.JokerHat, "jokerhat", "Joker Hat");
        CreateCosmetic(Cosmetic.RibbonHat, "ribbonhat", "Ribbon Hat");
        CreateCosmetic(Cosmetic.MegaRibbonHat, "megaribbonhat", "Mega Ribbon Hat");
        return cosmetics;

        // A local function can be called above its declaration, and it captures the catalogue
        // created at the top. Leaving out the description stores null, as for Top Hat.
        void CreateCosmetic(Cosmetic key, string nameId, string name, string? description = null) =>
            cosmetics.Add(key, new CosmeticTemplate(key, nameId, name, description));
    }
}
