namespace Orvane.Client.Presentation;

public sealed record LocalizedLevel(int Level, LocalizedString LocalizedString);

public sealed class LocalizedLevelCollection(IEnumerable<LocalizedLevel> levels)
{
    public IReadOnlyList<LocalizedLevel> Levels { get; } = [.. levels];

    public LocalizedLevel? Get(int level) => Levels.FirstOrDefault(entry => entry.Level == level);
}

/// <summary>
/// One text with a count <c>{0}</c>, in the plural forms of the selected language: <see cref="Singular"/> for the
/// numbers of its "one" form, <see cref="Is234"/> for those of its "few" form (such as 2 to 4, 22 to 24 in Polish and
/// Russian) and <see cref="Plural"/> for every other. A form with words of its own for more categories writes them as
/// a choice of <c>{0}</c>.
/// </summary>
public sealed record LocalizedNumbers(LocalizedString Singular, LocalizedString Is234, LocalizedString Plural)
{
    /// <summary>The form for the count, its choices made, with <c>{0}</c> still to be filled in.</summary>
    public string GetString(int value)
    {
        var category = PluralRules.Select(Localization.Selected.Code, value);
        var form = category switch
        {
            "one" => Singular,
            "few" when !string.IsNullOrWhiteSpace(Is234.Resolve()) => Is234,
            _ => Plural,
        };
        return PluralChoice.Apply(form.Resolve(), Localization.Selected.Code, token => token == "0" ? (true, value) : (false, null));
    }
}
