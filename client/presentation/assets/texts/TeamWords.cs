namespace Orvane.Client.Presentation;

/// <summary>
/// The team-name words as a language's table writes them. A noun may end in a bar and the name of its form, its gender
/// and number ("Oreilles|f"); an adjective begins with its plain form and gives, after a bar each, the form that goes
/// with each such noun ("Affamés|f:Affamées"). A noun without a form takes the plain form of the adjective.
/// </summary>
public static class TeamWords
{
    public const char Bar = '|';

    public const char Colon = ':';

    /// <summary>The word as shown, and the name of its form, if it has one.</summary>
    public static (string Word, string? Form) Noun(string text)
    {
        var bar = text.IndexOf(Bar);
        return bar < 0 ? (text, null) : (text[..bar], text[(bar + 1)..]);
    }

    /// <summary>The form for nouns of the named form; the plain form for none, or for a form that it lacks.</summary>
    public static string Adjective(string text, string? form)
    {
        var parts = text.Split(Bar);
        return form is null ? parts[0] : Forms(text).GetValueOrDefault(form, parts[0]);
    }

    /// <summary>
    /// The word as it shows alone, on its button, begun with a capital: a small word that leads it stays small inside a
    /// name ("Les Geeks à l'Envers") but not at the head of a button ("À l'Envers").
    /// </summary>
    public static string Alone(string word) =>
        word.Length > 0 && char.IsLower(word[0]) ? char.ToUpperInvariant(word[0]) + word[1..] : word;

    /// <summary>The forms beside the plain one, by the name of the noun form that each goes with.</summary>
    public static Dictionary<string, string> Forms(string adjective)
    {
        var forms = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in adjective.Split(Bar).Skip(1))
        {
            var colon = part.IndexOf(Colon);
            forms[colon < 0 ? part : part[..colon]] = colon < 0 ? "" : part[(colon + 1)..];
        }

        return forms;
    }
}
