using Orvane.Harness;

namespace Orvane.Engine.Tests;

public sealed class LocalizationTests : IDisposable
{
    private static readonly LocalizedString Roll = new("Roll");
    private static readonly LocalizedString Deal = new("Deal");

    private readonly TestStage _stage = new();

    public LocalizationTests()
    {
        _stage.Platform.Device = _stage.Platform.Device with { AssetsFolder = Device.DataFolder };
        WriteTable("en", """{ "Roll": "Roll", "Deal": "Deal {0} {AttackIcon} in {1:00} s: {effect} {2}" }""");
        WriteTable("de", """
            { "Locale.Name": "German", "Locale.NativeName": "Deutsch", "Roll": "Würfeln",
              "Rule.Gain {a} attack and {b} health.": "Erhalte {b} Leben und {a} Angriff." }
            """);
        WriteTable("fr", """{ "Roll": """);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TextsFollowTheSelectedLocaleAndFallBackToEnglish()
    {
        List<string> heard = [];
        Localization.LocaleChanged += locale => heard.Add($"{locale.NativeName}: {Roll.Resolve()}");

        Assert.False(Localization.Select("DE"));
        Assert.True(Localization.Select("de"));
        Assert.True(Localization.Select("de"));
        Assert.Equal("Ant", LocalizedString.FromCode("Minion.Ant", "Ant").Resolve());
        Assert.Equal("Würfeln", LocalizedString.FromCode("Roll", "From code").Resolve());
        Assert.True(Localization.Select("en"));

        Assert.Equal(["Deutsch: Würfeln", "English: Roll"], heard);
    }

    [Fact]
    public void ASentenceIsTranslatedOnceAndEachLevelBringsItsOwnNumbers()
    {
        var first = LocalizedString.FromSentence("Rule", "Gain 1 attack and 2 health.");
        var third = LocalizedString.FromSentence("Rule", "Gain 3 attack and 6 health.");
        var untranslated = LocalizedString.FromSentence("Rule", "Deal 4 damage to {0}, 2 times.");
        Localization.Select("de");

        Assert.Equal(first.Key, third.Key);
        Assert.Equal("Erhalte 2 Leben und 1 Angriff.", first.Resolve());
        Assert.Equal("Erhalte 6 Leben und 3 Angriff.", third.Resolve());
        Assert.Equal("Deal 4 damage to Roll, 2 times.", untranslated.Resolve("Roll"));
    }

    [Fact]
    public void OnlyTheGivenArgumentsAreFilledIn()
    {
        Assert.Equal("Deal {0} {AttackIcon} in {1:00} s: {effect} {2}", Deal.Resolve());
        Assert.Equal("Deal {1} {AttackIcon} in 05 s: {effect} {2}", Deal.Resolve("{1}", 5));
    }

    [Fact]
    public void AMissingTextOrABrokenTableIsLoggedOnceAndTheGameGoesOn()
    {
        var missing = new LocalizedString("Nowhere");
        Localization.Select("fr");

        var errors = _stage.ExpectErrors(() => Assert.Equal("Roll Nowhere Nowhere", $"{Roll} {missing} {missing}"));

        Assert.Equal(2, errors.Count);
        Assert.False(missing.Exists);
        Assert.True(default(LocalizedString).IsEmpty);
        Assert.Equal("", default(LocalizedString).Resolve());
    }

    private static void WriteTable(string code, string json) => File.WriteAllText(
        Path.Combine(Directory.CreateDirectory(Path.Combine(Device.AssetsFolder, "locales")).FullName, $"{code}.json"),
        json);
}
