using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Engine;

/// <summary>A reference to an entry of the string tables. The default value is the empty reference.</summary>
public readonly partial record struct LocalizedString(string? Key)
{
    /// <summary>The English text when its source is code. An entry in a table wins over it.</summary>
    public string? English { get; private init; }

    public bool IsEmpty => string.IsNullOrEmpty(Key) && English is null;

    /// <summary>Whether there is a text to resolve to, in the selected locale or in English.</summary>
    public bool Exists => English is not null || (Key is not null && Localization.Find(Key) is not null);

    /// <summary>The sentence as it was written, from which a translation takes its numbers.</summary>
    private string? Original { get; init; }

    /// <summary>A text that is the same in every language, for places that take a reference.</summary>
    public static LocalizedString Literal(string text) => new(null) { English = text };

    /// <summary>An entry whose English comes from code. Without a text it is the empty reference.</summary>
    public static LocalizedString FromCode(string key, string? english) =>
        english is null ? default : new(key) { English = english };

    /// <summary>
    /// An entry keyed by its own wording, with its numbers written <c>{a}</c>, <c>{b}</c> and so on, so that
    /// sentences which differ only in their numbers share one translation.
    /// </summary>
    public static LocalizedString FromSentence(string group, string? english)
    {
        if (string.IsNullOrEmpty(english))
        {
            return default;
        }

        var letter = 'a';
        var wording = Number().Replace(english, _ => $"{{{letter++}}}");
        return new($"{group}.{wording}") { English = wording, Original = english };
    }

    /// <summary>The text in the selected locale, tokens and all.</summary>
    public string Resolve()
    {
        if (string.IsNullOrEmpty(Key))
        {
            return English ?? "";
        }

        var text = Localization.Find(Key) ?? English ?? Localization.Get(Key);
        var numbers = Number().Matches(Original ?? "").Select(number => number.Value).ToList();
        text = PluralChoice.Apply(text, Localization.Selected.Code, token =>
            token is [>= 'a' and <= 'z' and var letter]
                ? (true, letter - 'a' < numbers.Count
                    && long.TryParse(numbers[letter - 'a'], NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                        ? value
                        : null)
                : (false, null));
        for (var index = 0; index < numbers.Count; index++)
        {
            text = text.Replace($"{{{(char)('a' + index)}}}", numbers[index]);
        }

        return text;
    }

    /// <summary>
    /// Fills in <c>{0}</c>, <c>{1:00}</c> and so on, and the words that agree with a whole number among them.
    /// Every other token stays as it is.
    /// </summary>
    public string Resolve(params object?[] args)
    {
        var text = PluralChoice.Apply(Resolve(), Localization.Selected.Code, token =>
            int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < args.Length
                ? (true, WholeNumber(args[index]))
                : (false, null));
        return Placeholder().Replace(text, match =>
        {
            var index = int.Parse(match.Groups["index"].ValueSpan, CultureInfo.InvariantCulture);
            return index < args.Length
                ? string.Format(CultureInfo.InvariantCulture, $"{{0{match.Groups["format"]}}}", args[index])
                : match.Value;
        });
    }

    public override string ToString() => Resolve();

    private static long? WholeNumber(object? value) => value switch
    {
        sbyte or byte or short or ushort or int or uint or long => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        string text when long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            => number,
        _ => null,
    };

    [GeneratedRegex(@"\{(?<index>[0-9]{1,2})(?<format>:[^{}]+)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"(?<![{0-9])[0-9]+")]
    private static partial Regex Number();
}
