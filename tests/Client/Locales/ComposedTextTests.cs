/*
 * Puts trigger labels into ability rules and adjectives into team names, writes the results as
 * text files for people to read, and checks the few faults that a pattern can find. Each test
 * opens a TestStage and selects its language before it resolves a text, because Resolve and the
 * name methods are not told the language. The two tests that export a file write it before they
 * assert, so a failing run still leaves the whole text to look at.
 */
using System.Text;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Orvane.Client.Tests.Locales;

/// <summary>
/// Texts put into other texts, written out for each language into <c>artifacts/composed/</c> for native readers:
/// every rule that takes a trigger label with every label, and the team names that the words make.
/// </summary>
public sealed partial class ComposedTextTests(ITestOutputHelper output)
{
    /// <summary>
    /// How many partners each word is shown with, and the divisor that spreads the picks over a
    /// list. It is not the number of noun forms that a language has.
    /// </summary>
    private const int Kinds = 5;

    public static TheoryData<string> Codes => LocaleTests.Codes;

    /// <summary>
    /// A label inside a rule is a phrase of its own: it does not end a sentence and is not glued to the rule's words
    /// by a hyphen. A label that its table gives no in-rule form is counted, not failed: it shows as it heads a card.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_rule_reads_with_every_label_that_it_can_take(string code)
    {
        using var stage = new TestStage();
        Localization.Select(code);
        var language = LanguageLibrary.Instance;
        var table = Localization.Locales.Single(locale => locale.Code == code).Entries;
        var triggers = language.Triggers.Items.Select(item => item.Key).ToList();
        // Only the presence of the key counts here. An entry that is there but blank is not
        // missing, so it reaches the check of the forms below and fails.
        var missing = triggers.Where(trigger => !table.ContainsKey(LanguageLibrary.InRuleKey(trigger))).ToList();
        // Levels that share a text key collapse into one rule, shown with the first asset and
        // level found. The ordinal order keeps the file comparable from run to run.
        var rules = (
            from asset in AbilityLibrary.Instance.Assets.Items.Select(item => item.Value)
            from level in asset.Abilities.Levels
            where level.LocalizedString.English?.Contains("{0}", StringComparison.Ordinal) == true
            group (asset, level) by level.LocalizedString.Key into rule
            orderby rule.Key, StringComparer.Ordinal
            select rule.First()).ToList();

        var file = new StringBuilder();
        file.AppendLine($"{code}: {rules.Count} rules that hold a trigger label, each with all {triggers.Count} labels.");
        file.AppendLine($"Labels without an in-rule form of their own (shown as they head a card): {missing.Count}.");
        List<string> faults = [];
        foreach (var (asset, level) in rules)
        {
            var rule = level.LocalizedString;
            file.AppendLine().AppendLine($"# {rule.Key}").AppendLine($"  in play: {asset.GetAbout(level.Level, rich: false)}");
            // The rule is resolved without a label here, since the pattern looks for the {0} token
            // itself.
            if (HyphenJoin().IsMatch(rule.Resolve()))
            {
                faults.Add($"the label is joined to the rule by a hyphen: {rule.Key}");
            }

            foreach (var trigger in triggers)
            {
                file.AppendLine($"  {TextFormatter.AbilityText(rule.Resolve(language.TriggerInRule(trigger)), rich: false)}");
            }
        }

        // Labels in the missing list are left out, because what TriggerInRule gives for them is
        // the card heading, which this check does not judge.
        faults.AddRange(
            from trigger in triggers.Except(missing)
            let form = language.TriggerInRule(trigger)
            where string.IsNullOrWhiteSpace(form) || EndsAsSentence().IsMatch(form)
            select $"the in-rule form ends a sentence or is blank: {LanguageLibrary.InRuleKey(trigger)}");

        File.WriteAllText(Artifacts.PathOf($"composed/{code}-rules.txt"), file.ToString());
        output.WriteLine($"{code}: {missing.Count} of {triggers.Count} labels have no in-rule form.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Every adjective with five nouns of different kinds (and, in brackets, as its button shows it alone), and every
    /// noun with five adjectives, as the name picker and the scoreboards show them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_team_word_is_written_out_in_names_for_a_native_reader(string code)
    {
        using var stage = new TestStage();
        Localization.Select(code);
        var adjectives = AdjectiveConstants.Adjectives.Distinct().ToList();
        var nouns = NounConstants.Nouns.ToList();
        // Nouns are grouped by the form that they ask of an adjective. Nouns with no form share
        // the null key, so a language without agreement has a single group.
        var kinds = nouns.GroupBy(noun => TeamWords.Noun(Word(code, BoardModelExtensions.GetNounKey(noun))).Form)
            .Select(kind => kind.ToList())
            .ToList();

        var file = new StringBuilder();
        file.AppendLine($"{code}: {LanguageLibrary.Instance.TeamNameTemplate.Resolve()}");
        file.AppendLine().AppendLine("# Each adjective with five nouns");
        foreach (var (index, adjective) in adjectives.Index())
        {
            // Takes the groups in turn and steps about a fifth of a group further each time. With
            // three groups, k = 0 to 4 reads groups 0, 1, 2, 0, 1; in a group of ten the offsets
            // are 0, 2, 4, 6, 8. Adding the adjective's index moves the start along, and the
            // remainder wraps it round the end of a short group.
            var some = Enumerable.Range(0, Kinds).Select(k =>
            {
                var kind = kinds[k % kinds.Count];
                return kind[(index + (k * kind.Count / Kinds)) % kind.Count];
            });
            var button = BoardModelExtensions.GetAdjectiveLocalized(adjective);
            file.AppendLine($"{adjective} [{button}]: {string.Join(" · ", some.Select(noun => Name(adjective, noun)))}");
        }

        file.AppendLine().AppendLine("# Each noun with five adjectives");
        foreach (var (index, noun) in nouns.Index())
        {
            // The same spread over the one list of adjectives: with 50 of them, noun 45 takes 45,
            // 5, 15, 25 and 35.
            var some = Enumerable.Range(0, Kinds).Select(k => adjectives[(index + (k * adjectives.Count / Kinds)) % adjectives.Count]);
            file.AppendLine($"{noun}: {string.Join(" · ", some.Select(adjective => Name(adjective, noun)))}");
        }

        var path = Artifacts.PathOf($"composed/{code}-team-names.txt");
        File.WriteAllText(path, file.ToString());

        // Covers the template line at the top as well as the names, so three dots in either fail
        // the test.
        Assert.DoesNotContain("...", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("de", TriggerEnum.FriendSold, "Beschwöre ein zufälliges Tier mit einer Fähigkeit „Freund verkauft“ aus einem beliebigen Paket.")]
    [InlineData("en", TriggerEnum.FriendSold, "Summon one random pet with a Friend sold ability from any pack.")]
    public void A_rule_holds_the_label_in_its_in_rule_form(string code, TriggerEnum trigger, string expected)
    {
        using var stage = new TestStage();
        Localization.Select(code);
        // The rule is found by its exact English sentence; if that wording changes, First throws
        // before anything is compared.
        var rule = AbilityLibrary.Instance.Assets.Items.Select(item => item.Value)
            .SelectMany(asset => asset.Abilities.Levels)
            .First(level => level.LocalizedString.English == "Summon one random pet with a {0} ability from any pack.");

        Assert.Equal(expected, rule.LocalizedString.Resolve(LanguageLibrary.Instance.TriggerInRule(trigger)));
    }

    private static string Name(string adjective, string noun) => BoardModelExtensions.GetNameLocalized(adjective, noun);

    /// <summary>
    /// Gives the raw table entry, which still carries the noun's form for TeamWords.Noun to read. A
    /// key that the table lacks stands for itself.
    /// </summary>
    private static string Word(string code, string key) =>
        Localization.Locales.Single(locale => locale.Code == code).Entries.GetValueOrDefault(key) ?? key;

    /// <summary>
    /// Finds a hyphen, plain, U+2010 or no-break U+2011, that touches the token on either side:
    /// "{0}-ability" matches, "{0} - ability" does not.
    /// </summary>
    [GeneratedRegex(@"[-\u2010\u2011]\{0\}|\{0\}[-\u2010\u2011]")]
    private static partial Regex HyphenJoin();

    /// <summary>
    /// Matches a Latin, ideographic or full-width full stop at the end, so "Friend sold." is a
    /// fault and "Friend sold" is not.
    /// </summary>
    [GeneratedRegex(@"[.。．]$")]
    private static partial Regex EndsAsSentence();
}
