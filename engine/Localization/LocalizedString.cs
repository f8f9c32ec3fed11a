using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Engine;

/// <summary>A reference to an entry of the string tables. The default value is the empty reference.</summary>
public readonly partial record struct LocalizedString(string? Key)
{
    private string? FixedText { get; init; }

    public bool IsEmpty => string.IsNullOrEmpty(Key) && FixedText is null;

    /// <summary>Whether there is a text to resolve to, in the selected locale or in English.</summary>
    public bool Exists => FixedText is not null || (Key is not null && Localization.Find(Key) is not null);

    /// <summary>A text that is the same in every language, for places that take a reference.</summary>
    public static LocalizedString Literal(string text) => new(null) { FixedText = text };

    /// <summary>The text in the selected locale, tokens and all.</summary>
    public string Resolve() => FixedText ?? (string.IsNullOrEmpty(Key) ? "" : Localization.Get(Key));

    /// <summary>Fills in <c>{0}</c>, <c>{1:00}</c> and so on. Every other token stays as it is.</summary>
    public string Resolve(params object?[] args) => Placeholder().Replace(Resolve(), match =>
    {
        var index = int.Parse(match.Groups["index"].ValueSpan, CultureInfo.InvariantCulture);
        return index < args.Length
            ? string.Format(CultureInfo.InvariantCulture, $"{{0{match.Groups["format"]}}}", args[index])
            : match.Value;
    });

    public override string ToString() => Resolve();

    [GeneratedRegex(@"\{(?<index>[0-9]{1,2})(?<format>:[^{}]+)?\}")]
    private static partial Regex Placeholder();
}
