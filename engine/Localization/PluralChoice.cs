using System.Text.RegularExpressions;

namespace Orvane.Engine;

/// <summary>
/// The words that agree with a number, written in a text as <c>{a|one:obrażenie|few:obrażenia|many:obrażeń}</c>:
/// the number's token without its braces, then for each plural category the words that go with it. A category that
/// is not given takes the "other" words, or the last ones given when there are none.
/// </summary>
public static partial class PluralChoice
{
    /// <summary>A choice of the number <c>{a}</c> of a rule text or of the argument <c>{0}</c>.</summary>
    [GeneratedRegex(@"\{(?<number>[a-z]|[0-9]{1,2})\|(?<forms>[^{}]*)\}")]
    public static partial Regex Pattern();

    /// <summary>Every choice of the text whose token it knows replaced by the words that its number takes.</summary>
    /// <param name="number">
    /// For a token that it knows, the whole number that it stands for or none when the value is no whole number
    /// (which takes "other"); a token that it does not know keeps its choice as it is.
    /// </param>
    public static string Apply(string text, string language, Func<string, (bool Known, long? Value)> number) =>
        !text.Contains('|') ? text : Pattern().Replace(text, match =>
        {
            if (number(match.Groups["number"].Value) is not (true, var value))
            {
                return match.Value;
            }

            var forms = Forms(match.Groups["forms"].Value);
            if (forms.Count == 0)
            {
                return "";
            }

            var category = value is { } whole ? PluralRules.Select(language, whole) : PluralRules.Other;
            return forms.GetValueOrDefault(category) ?? forms.GetValueOrDefault(PluralRules.Other) ?? forms.Last().Value;
        });

    /// <summary>The words of a choice by category, in the order written; entries with no known category are left out.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Entries(string forms) =>
    [
        .. from entry in forms.Split('|')
           let colon = entry.IndexOf(':')
           where colon > 0 && PluralRules.Categories.Contains(entry[..colon].Trim())
           select KeyValuePair.Create(entry[..colon].Trim(), entry[(colon + 1)..]),
    ];

    private static OrderedDictionary<string, string> Forms(string forms)
    {
        var table = new OrderedDictionary<string, string>();
        foreach (var (category, words) in Entries(forms))
        {
            table.TryAdd(category, words);
        }

        return table;
    }
}
