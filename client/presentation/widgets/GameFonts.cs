namespace Orvane.Client.Presentation;

public static class GameFonts
{
    private const string Bold = "Nunito_700Bold";
    private const string Black = "Nunito_900Black";
    private const string Japanese = "KosugiMaru_400Regular";
    private const string Korean = "Jua_400Regular";
    private const string Chinese = "ZCOOLKuaiLe_400Regular";

    /// <summary>Gives each role its font, and keeps the fallbacks in step with the player's language.</summary>
    public static void Install()
    {
        Fonts.SetRole(FontRole.Head, PathOf(Black), PathOf(Black));
        Fonts.SetRole(FontRole.Body, PathOf(Bold), PathOf(Black));
        Fonts.SetRole(FontRole.Foot, PathOf(Bold), PathOf(Black));
        foreach (var locale in Language.OfferedLocales)
        {
            Fonts.SetFallbacksFor(locale.Code, FallbacksFor(locale));
        }

        Follow(Localization.Selected);
        Localization.LocaleChanged += Follow;
    }

    private static void Follow(Locale locale) => Fonts.SetFallbacks(FallbacksFor(locale));

    // Chinese and Japanese share many characters, which one sentence should not take from two fonts.
    private static string[] FallbacksFor(Locale locale)
    {
        var (first, last) = locale.Code.StartsWith("zh", StringComparison.Ordinal)
            ? (Chinese, Japanese)
            : (Japanese, Chinese);
        return [PathOf(first), PathOf(Korean), PathOf(last)];
    }

    private static string PathOf(string font) => Path.Combine(Device.AssetsFolder, "fonts", $"{font}.ttf");
}
