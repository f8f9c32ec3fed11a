using System.Text.RegularExpressions;
using Newtonsoft.Json;
using SkiaSharp;

namespace Orvane.Client.Tests.Locales;

public sealed partial class LocaleTests
{
    // The life alert says these in English whatever the language.
    private static readonly string[] FixedInEnglish = ["LifeBack.Gain", "LifeBack.TurnReached"];

    public static TheoryData<string> Codes => [.. Directory
        .GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "locales"))
        .Select(path => Path.GetFileNameWithoutExtension(path))];

    /// <summary>The list goes to <c>artifacts/english.json</c>, from which a translator starts.</summary>
    [Fact]
    public void No_English_text_is_blank()
    {
        using var stage = new TestStage();
        var english = EnglishTexts.Collect();
        File.WriteAllText(Artifacts.PathOf("english.json"), JsonConvert.SerializeObject(english, Formatting.Indented));

        Assert.Empty(english.Where(text => string.IsNullOrWhiteSpace(text.Value)).Select(text => text.Key).ToList());
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_translation_has_every_text_with_the_same_tokens_and_no_others(string code)
    {
        using var stage = new TestStage();
        var english = EnglishTexts.Collect();
        var table = Table(code);

        string[] faults =
        [
            .. english.Keys.Except(table.Keys).Select(key => $"missing: {key}"),
            .. table.Keys.Except(english.Keys).Select(key => $"stale: {key}"),
            .. from entry in table
               where english.TryGetValue(entry.Key, out var source) && Tokens(source) != Tokens(entry.Value)
               select $"tokens differ: {entry.Key}",
            .. from entry in table
               where IconWithoutBlank().IsMatch(entry.Value)
               select $"icon token without a blank after it: {entry.Key}",
            .. from key in FixedInEnglish
               where table.TryGetValue(key, out var text) && text != english[key]
               select $"must stay English: {key}",
        ];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_shipped_fonts_can_draw_every_character(string code)
    {
        using var stage = new TestStage();
        var undrawn = Table(code).Values.SelectMany(text => text.EnumerateRunes()).ToHashSet();
        undrawn.RemoveWhere(System.Text.Rune.IsControl);
        foreach (var file in Directory.GetFiles(Path.Combine(Device.AssetsFolder, "fonts")))
        {
            using var face = SKTypeface.FromFile(file);
            using var font = new SKFont(face);
            undrawn.RemoveWhere(character => font.ContainsGlyph(character.Value));
        }

        Assert.Equal("", string.Concat(undrawn));
    }

    private static IReadOnlyDictionary<string, string> Table(string code) => code == Localization.English
        ? EnglishTexts.Collect()
        : Localization.Locales.Single(locale => locale.Code == code).Entries;

    private static string Tokens(string text) =>
        string.Concat(Token().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    // The plain form of a rule text drops an icon together with the blank after it.
    [GeneratedRegex(@"\{(Attack|Health|Damage|Gold|Weak|Exp|Trumpet)Icon\}(?! )")]
    private static partial Regex IconWithoutBlank();

    [GeneratedRegex(@"\{[^{}]*\}|<sprite[^>]*>")]
    private static partial Regex Token();
}
