namespace Orvane.Core.Actions.Direction;

// Packs, backgrounds and hats have no default names here: the client's string tables name them.

public static class PackUtility
{
    /// <summary>Whether the shop draws from the board's own deck rather than from a fixed pack.</summary>
    public static bool IsDeck(this Pack value) => value is Pack.Custom or Pack.Challenge;

    public static string? GetName(Pack value) => null;
}

public static class BackgroundUtility
{
    public static string? GetName(Background value) => null;
}

public static class CosmeticUtility
{
    public static string? GetName(Cosmetic value) => null;
}
