using System.Diagnostics.CodeAnalysis;

namespace Orvane.Client.Presentation;

public static class TextFormatter
{
    public const string AttackIcon = "<sprite name=\"Attack\">";
    public const string HealthIcon = "<sprite name=\"Health\">";
    public const string DamageIcon = "<sprite name=\"Damage\">";
    public const string GoldIcon = "<sprite name=\"Gold\">";
    public const string WeakIcon = "<sprite name=\"Weak\">";
    public const string ExpIcon = "<sprite name=\"Exp\">";
    public const string TrumpetIcon = "<sprite name=\"Backup\">";
    public const string ArrowIcon = "<sprite name=\"ArrowRight\">";

    private static readonly (string Token, string Sprite)[] IconTokens =
    [
        ("{AttackIcon}", AttackIcon),
        ("{HealthIcon}", HealthIcon),
        ("{DamageIcon}", DamageIcon),
        ("{GoldIcon}", GoldIcon),
        ("{WeakIcon}", WeakIcon),
        ("{ExpIcon}", ExpIcon),
        ("{TrumpetIcon}", TrumpetIcon),
    ];

    /// <summary>A rule text of the catalogues. One translation serves every level, with the catalogue's numbers.</summary>
    public static LocalizedString Rule(string? english) => LocalizedString.FromSentence("Rule", english);

    /// <summary>Turns icon tokens into inline pictures, or drops each with the blank that follows it.</summary>
    [return: NotNullIfNotNull(nameof(aboutEffect))]
    public static string? AbilityText(string? aboutEffect, bool rich) => aboutEffect is null
        ? null
        : IconTokens.Aggregate(aboutEffect, (text, icon) =>
            rich ? text.Replace(icon.Token, icon.Sprite) : text.Replace($"{icon.Token} ", ""));
}
