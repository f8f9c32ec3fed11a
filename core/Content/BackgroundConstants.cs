/*
 * Builds the list of battle backgrounds on first use and serves it from then on. GetBackgrounds
 * reads a Lazy whose factory, CreateBackgrounds, fills a Catalogue row by row and returns it once
 * complete. The order of the rows is the order of the list.
 */
namespace Orvane.Core.Enums;

public sealed record BackgroundTemplate(Background Enum, string NameId, string Name, string? Description);

/// <summary>The places where a team can fight, in the order that menus list them.</summary>
public static class BackgroundConstants
{
    /// <summary>
    /// A duplicate key makes the factory throw, and Lazy keeps that exception, so each later read
    /// fails with it too.
    /// </summary>
    private static readonly Lazy<Catalogue<Background, BackgroundTemplate>> _backgrounds = new(CreateBackgrounds);

    public static IReadOnlyList<BackgroundTemplate> GetBackgrounds() => _backgrounds.Value.All;

    private static Catalogue<Background, BackgroundTemplate> CreateBackgrounds()
    {
        var backgrounds = new Catalogue<Background, BackgroundTemplate>("Background '{0}' already exists.");
        CreateBackground(Background.Field, "fieldbackground", "Field");
        CreateBackground(Background.Cave, "cavebackground", "Cave");
        CreateBackground(Background.Desert, "desertbackground", "Desert", "Desert cosmetic background.");
        CreateBackground(Background.Snow, "snowbackground", "Snowfield");
        CreateBackground(Background.LavaCave, "lavabackground", "Lava Cave");
        CreateBackground(
            Background.ScaryForest, "scaryforestbackground", "Scary Forest", "Scary forest cosmetic background.");
        CreateBackground(
            Background.LavaMountain, "lavamountainbackground", "Lava Mountain", "Lava mountain cosmetic background.");
        return backgrounds;

        // The key is stored twice, as the catalogue key and inside the template, so that an entry
        // taken from the list still knows its own value. Rows without a description, such as
        // Field, keep null.
        void CreateBackground(Background key, string nameId, string name, string? description = null) =>
            backgrounds.Add(key, new BackgroundTemplate(key, nameId, name, description));
    }
}
