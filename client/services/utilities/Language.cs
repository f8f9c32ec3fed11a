namespace Orvane.Client.Services;

/// <summary>Which of the engine's locales the game offers, and which one the player chose.</summary>
public static class Language
{
    private static readonly string[] Offered =
        ["en", "fr", "it", "de", "es", "ja", "ru", "ko", "pt-BR", "zh-Hans", "pl"];

    // Speakers of these get the short list although it has nothing in their language; anyone else is shown them all.
    // Portuguese and Chinese are among them: their system codes name no offered locale, whose codes carry a region.
    private static readonly string[] KnownWithoutLocale =
        ["ar", "cs", "da", "nl", "fi", "he", "id", "no", "nb", "nn", "sv", "th", "vi", "pt", "zh"];

    /// <summary>Does nothing if no locale has exactly this code.</summary>
    public static void Change(string code, bool persist)
    {
        if (persist && Find(code) is not null)
        {
            Persist.Set(PersistKey.Language, code);
        }

        Localization.Select(code);
    }

    public static string GetCurrentCode() => Localization.Selected.Code;

    public static (string Language, string? Country) GetLanguageAndCountry(string code)
    {
        var parts = (Find(code)?.Name ?? code).Replace(")", "").Split(" (");
        return (parts[0], parts.ElementAtOrDefault(1));
    }

    /// <summary>The offered locales in no particular order. Unlike their names, their codes cost no reading of tables.</summary>
    public static IEnumerable<Locale> OfferedLocales => Localization.Locales.Where(locale => Offered.Contains(locale.Code));

    /// <summary>The offered locales by name: all, or only the selected one, the system's and English.</summary>
    public static List<Locale> GetLocales(bool all)
    {
        var locales = OfferedLocales
            .OrderBy(locale => locale.Name, StringComparer.Ordinal)
            .ToList();
        var system = Array.Find(Offered, code => code == Device.Language);
        if (all || (system is null && !KnownWithoutLocale.Contains(Device.Language)))
        {
            return locales;
        }

        string?[] wanted = [GetCurrentCode(), system, Localization.English];
        return locales.FindAll(locale => wanted.Contains(locale.Code));
    }

    private static Locale? Find(string code) => Localization.Locales.FirstOrDefault(locale => locale.Code == code);
}
