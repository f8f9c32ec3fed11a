/*
 * Checks how keys and sentences become text in the selected locale, and how plural forms are
 * chosen. The constructor writes small JSON tables into the stage's own folder; a test then
 * selects a locale and resolves LocalizedString values against them. The tables have deliberate
 * gaps, such as missing keys, missing plural forms and a file cut short, because most tests are
 * about what stands in for them.
 */
using Orvane.Harness;

namespace Orvane.Engine.Tests;

public sealed class LocalizationTests : IDisposable
{
    private static readonly LocalizedString Roll = new("Roll");
    private static readonly LocalizedString Deal = new("Deal");

    /// <summary>
    /// The test framework builds a new instance for each test, and this field is set before the
    /// constructor body runs, so the stage is ready when the tables are written.
    /// </summary>
    private readonly TestStage _stage = new();

    public LocalizationTests()
    {
        // This must come before the WriteTable calls, which take their folder from
        // Device.AssetsFolder.
        _stage.Platform.Device = _stage.Platform.Device with { AssetsFolder = Device.DataFolder };
        WriteTable("en", """{ "Roll": "Roll", "Deal": "Deal {0} {AttackIcon} in {1:00} s: {effect} {2}" }""");
        WriteTable("de", """
            { "Locale.Name": "German", "Locale.NativeName": "Deutsch", "Roll": "Würfeln",
              "Rule.Gain {a} attack and {b} health.": "Erhalte {b} Leben und {a} Angriff." }
            """);
        WriteTable("fr", """{ "Roll": """);
        WriteTable("pl", """
            { "Rule.Deal {a} damage to itself.": "Zadaje sobie {a} {a|one:obrażenie|few:obrażenia|many:obrażeń}.",
              "Deal": "{0} {0|many:razy|one:raz} i {1} {1|one:punkt}, {2|few:}",
              "Rule.Summon {a} Rats.": "Przywołuje {a} {a|other:szczury|few:szczury|many:szczurów} {b|one:x}" }
            """);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TextsFollowTheSelectedLocaleAndFallBackToEnglish()
    {
        List<string> heard = [];
        Localization.LocaleChanged += locale => heard.Add($"{locale.NativeName}: {Roll.Resolve()}");

        // Codes are matched by exact case. Selecting "de" a second time succeeds but raises no
        // event, which is why only two entries are heard below.
        Assert.False(Localization.Select("DE"));
        Assert.True(Localization.Select("de"));
        Assert.True(Localization.Select("de"));
        // No table has "Minion.Ant", so the text given in code is used. "Roll" is in the German
        // table, and there the table wins over the code.
        Assert.Equal("Ant", LocalizedString.FromCode("Minion.Ant", "Ant").Resolve());
        Assert.Equal("Würfeln", LocalizedString.FromCode("Roll", "From code").Resolve());
        Assert.True(Localization.Select("en"));

        Assert.Equal(["Deutsch: Würfeln", "English: Roll"], heard);
    }

    [Fact]
    public void ASentenceIsTranslatedOnceAndEachLevelBringsItsOwnNumbers()
    {
        // The numbers are lifted out in order of appearance as {a}, {b} and so on, which gives
        // both sentences the key "Rule.Gain {a} attack and {b} health.". The German text puts {b}
        // first, so 1 and 2 come back as "2 Leben und 1 Angriff".
        var first = LocalizedString.FromSentence("Rule", "Gain 1 attack and 2 health.");
        var third = LocalizedString.FromSentence("Rule", "Gain 3 attack and 6 health.");
        var untranslated = LocalizedString.FromSentence("Rule", "Deal 4 damage to {0}, 2 times.");
        Localization.Select("de");

        Assert.Equal(first.Key, third.Key);
        Assert.Equal("Erhalte 2 Leben und 1 Angriff.", first.Resolve());
        Assert.Equal("Erhalte 6 Leben und 3 Angriff.", third.Resolve());
        // Without a translation the sentence gets its own numbers 4 and 2 back, and {0} is still
        // filled from the argument.
        Assert.Equal("Deal 4 damage to Roll, 2 times.", untranslated.Resolve("Roll"));
    }

    [Fact]
    public void OnlyTheGivenArgumentsAreFilledIn()
    {
        Assert.Equal("Deal {0} {AttackIcon} in {1:00} s: {effect} {2}", Deal.Resolve());
        // The argument "{1}" is put in as it is and not filled a second time with 5. {1:00}
        // formats 5 as 05, while {2} and the named placeholders stay because nothing was given for
        // them.
        Assert.Equal("Deal {1} {AttackIcon} in 05 s: {effect} {2}", Deal.Resolve("{1}", 5));
    }

    [Fact]
    public void AMissingTextOrABrokenTableIsLoggedOnceAndTheGameGoesOn()
    {
        var missing = new LocalizedString("Nowhere");
        Localization.Select("fr");

        var errors = _stage.ExpectErrors(() => Assert.Equal("Roll Nowhere Nowhere", $"{Roll} {missing} {missing}"));

        // One error is for the broken French table and one for the missing key, although that key
        // is resolved twice. Roll falls back to English, and the missing text shows its key.
        Assert.Equal(2, errors.Count);
        Assert.False(missing.Exists);
        Assert.True(default(LocalizedString).IsEmpty);
        Assert.Equal("", default(LocalizedString).Resolve());
    }

    [Theory]
    [InlineData("pl", "1:one 2:few 5:many 12:many 21:many 22:few 0:many")]
    [InlineData("ru", "1:one 2:few 5:many 11:many 21:one 22:few 0:many")]
    [InlineData("fr", "0:one 1:one 2:other")]
    [InlineData("pt-BR", "0:one 1:one 2:other")]
    [InlineData("de", "0:other 1:one 2:other")]
    [InlineData("en", "0:other 1:one 21:other")]
    [InlineData("ja", "0:other 1:other")]
    [InlineData("zh-Hans", "1:other")]
    public void EachLanguageGivesANumberTheCategoryOfItsOwnRules(string language, string expected)
    {
        Assert.True(PluralRules.Available);
        // The expected string is also the input: the numbers are cut out of its pairs, and the
        // pairs are built anew with the category found for each.
        var numbers = expected.Split(' ').Select(pair => long.Parse(pair.Split(':')[0])).ToList();

        Assert.Equal(expected, string.Join(' ', numbers.Select(n => $"{n}:{PluralRules.Select(language, n)}")));
    }

    [Fact]
    public void TheWordsAfterANumberAgreeWithIt()
    {
        Localization.Select("pl");

        Assert.Equal(
            ["Zadaje sobie 1 obrażenie.", "Zadaje sobie 3 obrażenia.", "Zadaje sobie 5 obrażeń.",
             "Zadaje sobie 22 obrażenia."],
            [.. new[] { 1, 3, 5, 22 }.Select(n => LocalizedString.FromSentence("Rule", $"Deal {n} damage to itself.").Resolve())]);
        // "few" is not given, so "other" stands in; "b" is no number of the sentence, so it takes the last form.
        Assert.Equal("Przywołuje 3 szczury x", LocalizedString.FromSentence("Rule", "Summon 3 Rats.").Resolve());
        // The table lists "few" with the same word as "other", so 3 gives "szczury" by its own
        // form. 5 is "many" and gives "szczurów".
        Assert.Equal("Przywołuje 5 szczurów x", LocalizedString.FromSentence("Rule", "Summon 5 Rats.").Resolve());
        // With no "other", a missing form takes the last one given; an argument that is no number takes "other";
        // a choice of an argument that is not given stays as it is.
        Assert.Equal("5 razy i 1 punkt, ", Deal.Resolve(5, 1, 4));
        // 2 is "few", which the first choice lacks, so its last form "raz" is taken. "7" is a
        // string and counts as "other" despite its digit; "punkt" is the only form there.
        Assert.Equal("2 raz i 7 punkt, ", Deal.Resolve(2, "7", 3));
        Assert.Equal("1 raz i x punkt, {2|few:}", Deal.Resolve(1, "x"));
    }

    private static void WriteTable(string code, string json) => File.WriteAllText(
        Path.Combine(Directory.CreateDirectory(Path.Combine(Device.AssetsFolder, "locales")).FullName, $"{code}.json"),
        json);
}
