/*
 * Checks each locale table against the English reference from EnglishTexts: the same keys and
 * tokens, characters that the fonts can draw, blanks that do not break, and a plural form for each
 * number. Table supplies the texts of a language, and the generated patterns at the end define
 * what counts as a token. Most checks read the table directly, but the two plural tests go through
 * Render, which resolves a text in the selected language, so they call Localization.Select first.
 * Faults are collected and joined, so that one run reports them together.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using SkiaSharp;

namespace Orvane.Client.Tests.Locales;

public sealed partial class LocaleTests
{
    // The life alert says these in English whatever the language.
    private static readonly string[] FixedInEnglish = ["LifeBack.Gain", "LifeBack.TurnReached"];

    /// <summary>
    /// Each file in the locales folder gives a test case, named by the file without its extension.
    /// That name must equal the code of exactly one locale, or the Single call in Table throws.
    /// </summary>
    public static TheoryData<string> Codes => [.. Directory
        .GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "locales"))
        .Select(path => Path.GetFileNameWithoutExtension(path))];

    /// <summary>The list goes to <c>artifacts/english.json</c>, from which a translator starts.</summary>
    [Fact]
    public void No_English_text_is_blank()
    {
        using var stage = new TestStage();
        var english = EnglishTexts.Collect();
        // Written before the assertion, so the list exists even when a blank text fails the test.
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

        // Keys are compared in both directions, with the in-rule forms excused from being stale.
        // Tokens are compared only for keys that English has too, and a fixed text that is absent
        // is reported once, as missing.
        string[] faults =
        [
            .. english.Keys.Except(table.Keys).Select(key => $"missing: {key}"),
            .. table.Keys.Except(english.Keys).Except(EnglishTexts.Optional()).Select(key => $"stale: {key}"),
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
        // Runes are taken rather than chars, so a character outside the basic plane counts as one
        // and not as two halves. Control characters such as line breaks are then dropped, as they
        // need no glyph.
        var undrawn = Table(code).Values.SelectMany(text => text.EnumerateRunes()).ToHashSet();
        undrawn.RemoveWhere(System.Text.Rune.IsControl);
        // Each font strikes out what it can draw, so one font is enough for a character. What
        // remains is in none of them and shows in the failure message.
        foreach (var file in Directory.GetFiles(Path.Combine(Device.AssetsFolder, "fonts")))
        {
            using var face = SKTypeface.FromFile(file);
            using var font = new SKFont(face);
            undrawn.RemoveWhere(character => font.ContainsGlyph(character.Value));
        }

        Assert.Equal("", string.Concat(undrawn));
    }

    /// <summary>A mark that the language sets off with a blank stays on its word, so that no line starts with it.</summary>
    [Theory]
    [InlineData("fr", @" [:;!?»]|« |[0-9}] %")]
    [InlineData("de", @"[0-9}] %")]
    [InlineData("es", @"[0-9}] %")]
    public void A_mark_set_off_by_a_blank_is_held_to_its_word_by_a_no_break_space(string code, string breakable)
    {
        using var stage = new TestStage();
        // The blanks in these patterns are ordinary spaces, at which a line may break. "50 %" with
        // U+0020 is caught, and the same text with U+00A0 passes.
        var pattern = new Regex(breakable);

        Assert.Empty(Table(code).Where(entry => pattern.IsMatch(entry.Value)).Select(entry => entry.Key).ToList());
    }

    /// <summary>Numbers that between them reach every plural form of the shipped languages.</summary>
    private static readonly int[] Counts = [0, 1, 2, 3, 5, 11, 21, 22, 25];

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_with_a_number_gives_each_form_that_the_number_takes(string code)
    {
        using var stage = new TestStage();
        // Comes first, so that a run without plural rules stops here and does not judge the forms
        // by wrong categories.
        Assert.True(PluralRules.Available);
        var english = EnglishTexts.Collect();
        var table = Table(code);
        // The distinct categories that the sample numbers reach in this language. In Polish 1 is
        // one; 2, 3 and 22 are few; 0, 5, 11, 21 and 25 are many; so three forms are needed.
        var needed = Counts.Select(count => PluralRules.Select(code, count)).ToHashSet();
        Localization.Select(code);
        List<string> faults = [];
        // The English text decides which keys are tested. A key that the table lacks is read in
        // English.
        foreach (var (key, source) in english.Where(text => NumberToken().IsMatch(text.Value)))
        {
            var text = table.GetValueOrDefault(key) ?? source;
            foreach (System.Text.RegularExpressions.Match choice in PluralChoice.Pattern().Matches(text))
            {
                var token = choice.Groups["number"].Value;
                var forms = choice.Groups["forms"].Value.Split('|');
                var given = PluralChoice.Entries(choice.Groups["forms"].Value).Select(form => form.Key).ToList();
                // The search text has the opening brace but no closing one, so a token with a
                // format, such as {0:N0}, is found as well.
                if (!source.Contains($"{{{token}", StringComparison.Ordinal))
                {
                    faults.Add($"a choice of {{{token}}}, which the English does not have: {key}");
                }

                // Entries yields only the forms that it can read, so fewer entries than pieces
                // between the bars means that a piece has no known category.
                if (given.Count != forms.Length || given.Distinct().Count() != given.Count)
                {
                    faults.Add($"a form without a known category, or one category twice: {key}");
                }

                // Only a lack is a fault: a category that is given but not reached by the sample
                // numbers passes.
                faults.AddRange(needed.Except(given).Select(category => $"no \"{category}\" form of {{{token}}}: {key}"));
            }

            foreach (var count in Counts)
            {
                // The check above reads the table, this one the finished text: a choice or a
                // number token that is still there was not filled in.
                var shown = Render(key, source, count);
                if (PluralChoice.Pattern().IsMatch(shown) || NumberToken().IsMatch(shown))
                {
                    faults.Add($"shown with {count} as \"{shown}\": {key}");
                }
            }
        }

        // Two choices of the same token in one text can lack the same form and give the same
        // message, hence Distinct.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Theory]
    [InlineData("pl", "Rule.Deal {a} {DamageIcon} damage to itself at the end of turn.", "1 {DamageIcon} obrażenie|2 {DamageIcon} obrażenia|5 {DamageIcon} obrażeń|12 {DamageIcon} obrażeń|22 {DamageIcon} obrażenia")]
    [InlineData("pl", "Rule.Deal {a} {DamageIcon} damage to two random enemies.", "3 {DamageIcon} obrażenia|6 {DamageIcon} obrażeń|21 {DamageIcon} obrażeń|24 {DamageIcon} obrażenia")]
    [InlineData("pl", "Repeat.Plural", "1 raz|2 razy|5 razy|21 razy")]
    [InlineData("ru", "Repeat.Plural", "1 раз|2 раза|5 раз|11 раз|21 раз|22 раза")]
    [InlineData("ru", "Cart.Balance", "1 очко|3 очка|5 очков|21 очко|111 очков")]
    [InlineData("ru", "Cart.Points", "11 очков|21 очко|22 очка|25 очков")]
    [InlineData("pl", "Error.UserPasswordTooShort", "1 znak|3 znaki|5 znaków|22 znaki")]
    [InlineData("fr", "Condition.HasTrumpets", "0 trompette|1 trompette|2 trompettes")]
    public void A_number_is_shown_with_the_form_it_takes(string code, string key, string expected)
    {
        using var stage = new TestStage();
        var source = EnglishTexts.Collect()[key];
        Localization.Select(code);

        // Each piece starts with its own number: "22 znaki" renders the text with 22 and looks for
        // those words in the result.
        Assert.All(expected.Split('|'), words => Assert.Contains(words, Render(key, source, int.Parse(words.Split(' ')[0]))));
    }

    /// <summary>A particle whose form follows the sound that ends the word before it cannot follow a number or a name.</summary>
    [Fact]
    public void No_Korean_particle_that_depends_on_the_last_sound_follows_a_token()
    {
        using var stage = new TestStage();
        // The lookahead wants a blank, a mark or the end after the particle. "{0}을 " is caught,
        // while the double form "{0}을(를)" and a longer word that merely starts with the same
        // syllable pass.
        var fixedParticle = new Regex(@"\}(이|가|은|는|을|를|과|와|으로|로|이나|나|이랑|랑)(?=[\s.,!?:;)]|$)");

        Assert.Empty(Table("ko").Where(entry => fixedParticle.IsMatch(entry.Value)).Select(entry => entry.Key).ToList());
    }

    /// <summary>Polish speaks to every player alike: no past tense in -łeś or -łaś, which says "you" to a man or a woman only.</summary>
    [Fact]
    public void Polish_speaks_to_the_player_in_forms_that_say_nothing_of_their_gender()
    {
        using var stage = new TestStage();
        // Catches endings such as those of "wygrałeś" and "wygrałabyś", and the phrase "sam
        // decydujesz" or "sama decydujesz".
        var gendered = new Regex(@"\p{L}(łeś|łaś|łbyś|łabyś)\b|\bsam[a]? decydujesz\b", RegexOptions.IgnoreCase);

        Assert.Empty(Table("pl").Where(entry => gendered.IsMatch(entry.Value)).Select(entry => entry.Key).ToList());
    }

    /// <summary>The text as a card or a message shows it, with every number token standing for <paramref name="count"/>.</summary>
    private static string Render(string key, string source, int count)
    {
        var numbers = LanguageLibrary.Instance;
        LocalizedNumbers? forms = key.Split('.')[0] switch
        {
            "Repeat" => numbers.Repeat,
            "LimitPerTurn" => numbers.LimitPerTurn,
            "LimitPerBattle" => numbers.LimitPerBattle,
            "LimitPerBuild" => numbers.LimitPerBuild,
            _ => null,
        };
        // These four groups are not plain texts: GetString picks the wording for the count, and
        // string.Format then puts the number into it.
        if (forms is not null)
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, forms.GetString(count), count);
        }

        // The group is what stands before the first dot, so a key must contain one; without it the
        // range would throw.
        var group = key[..key.IndexOf('.')];
        // A key made of its group and its English sentence is looked up by sentence. "Deal {a}
        // {DamageIcon} damage" becomes "Deal 3 {DamageIcon} damage", and FromSentence must find
        // the translation from that. Other texts are found by key, or fall back to English.
        var text = key == $"{group}.{source}"
            ? LocalizedString.FromSentence(group, LetterToken().Replace(source, $"{count}")).Resolve()
            : Localization.Find(key) ?? source;
        // The count is passed four times, so {0} to {3} all stand for the same number.
        return LocalizedString.Literal(text).Resolve(count, count, count, count);
    }

    /// <summary>
    /// The English table alone lacks the texts whose English is in code, so English takes the
    /// collected set.
    /// </summary>
    private static IReadOnlyDictionary<string, string> Table(string code) => code == Localization.English
        ? EnglishTexts.Collect()
        : Localization.Locales.Single(locale => locale.Code == code).Entries;

    // The words that agree with a number are no token of their own.
    private static string Tokens(string text) =>
        string.Concat(Token().Matches(PluralChoice.Pattern().Replace(text, "")).Select(match => match.Value).Order(StringComparer.Ordinal));

    // The plain form of a rule text drops an icon together with the blank after it.
    [GeneratedRegex(@"\{(Attack|Health|Damage|Gold|Weak|Exp|Trumpet)Icon\}(?! )")]
    private static partial Regex IconWithoutBlank();

    /// <summary>
    /// Matches one small letter, or a number of one or two digits with an optional format: {a}, {0}
    /// and {12:N0}, but not {DamageIcon}.
    /// </summary>
    [GeneratedRegex(@"\{([a-z]|[0-9]{1,2}(:[^{}]*)?)\}")]
    private static partial Regex NumberToken();

    /// <summary>
    /// The part of NumberToken that rule sentences use. Render replaces these with digits and
    /// leaves icon names alone.
    /// </summary>
    [GeneratedRegex(@"\{[a-z]\}")]
    private static partial Regex LetterToken();

    /// <summary>
    /// Matches anything in braces and sprite tags. Tokens sorts the matches, so a translation may
    /// reorder them, but one used twice in English must be used twice there too.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|<sprite[^>]*>")]
    private static partial Regex Token();
}
