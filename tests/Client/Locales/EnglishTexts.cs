/*
 * Builds the reference that translations are compared with: a map from text key to English
 * wording. Collect gathers the texts that the asset libraries hold, through FromCode, and then
 * lays the English locale table over them, so the table wins where both have a key. Optional names
 * the extra keys that a translation may hold without being called stale.
 */
namespace Orvane.Client.Tests.Locales;

/// <summary>Everything that a translation must hold: the English table, and the texts whose English is in code.</summary>
internal static class EnglishTexts
{
    public static SortedDictionary<string, string> Collect()
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var text in FromCode())
        {
            // A text that lacks a key or its English is passed over. Assets that share a key leave
            // one entry, since the indexer overwrites where Add would throw.
            if (text is { Key: { } key, English: { } english })
            {
                texts[key] = english;
            }
        }

        foreach (var (key, text) in Localization.Locales.Single(locale => locale.Code == Localization.English).Entries)
        {
            texts[key] = text;
        }

        // Set last, so these replace whatever the table holds. They make both keys compulsory in a
        // translation, and free of tokens, as "English" has none.
        texts["Locale.Name"] = texts["Locale.NativeName"] = "English";
        return texts;
    }

    /// <summary>Keys that a table may give and English does without: a trigger label's form inside a rule.</summary>
    public static IReadOnlySet<string> Optional() =>
        LanguageLibrary.Instance.Triggers.Items.Select(item => LanguageLibrary.InRuleKey(item.Key)).ToHashSet();

    private static IEnumerable<LocalizedString> FromCode()
    {
        var language = LanguageLibrary.Instance;
        return
        [
            .. All(MinionLibrary.Instance.Assets, pet => [pet.Name]),
            .. All(SpellLibrary.Instance.Assets, food => [food.Name, food.About]),
            .. All(PerkLibrary.Instance.Assets, perk => [perk.Name, perk.Ability]),
            .. All(AbilityLibrary.Instance.Assets, ability =>
                ability.Abilities.Levels.Concat(ability.FinePrints.Levels).Select(level => level.LocalizedString)),
            .. All(PackLibrary.Instance.Assets, pack => [pack.Name, pack.Band, pack.Description]),
            .. All(CosmeticLibrary.Instance.Assets, hat => [hat.Name, hat.Description]),
            .. All(BackgroundLibrary.Instance.Assets, background => [background.Name, background.Description]),
            .. All(language.Triggers, phrase => [phrase]),
            .. All(language.Conditions, phrase => [phrase]),
            .. All(language.ErrorCodes, error => [error]),
            .. All(language.Adjectives, word => [word]),
            .. All(language.Nouns, word => [word]),
        ];
    }

    /// <summary>
    /// Flattens one library: the callback turns an asset into its texts, and the results run
    /// together into one sequence.
    /// </summary>
    private static IEnumerable<LocalizedString> All<TKey, TAsset>(
        BestDictionary<TKey, TAsset> assets, Func<TAsset, IEnumerable<LocalizedString>> texts)
        where TKey : notnull => assets.Items.SelectMany(item => texts(item.Value));
}
