/*
 * Checks that a team name is put together correctly in each language while the board keeps its
 * English words. The first test reads the locale tables alone and proves that nouns and adjectives
 * fit each other; the next two compare finished names and button labels with known examples. The
 * last opens a game in the hangar and follows an English name from an opponent's data to the
 * scoreboard, where it must come out as the board itself would be named.
 */
namespace Orvane.Client.Tests.Locales;

/// <summary>A team name agrees in gender and number, in the languages that have them.</summary>
public sealed class TeamNameTests
{
    public static TheoryData<string> Codes => LocaleTests.Codes;

    /// <summary>A noun names a form that every adjective of its language gives, and no adjective gives one for nobody.</summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_adjective_has_the_form_that_each_noun_asks_for(string code)
    {
        using var stage = new TestStage();
        var table = Localization.Locales.Single(locale => locale.Code == code).Entries;
        var nouns = table.Where(entry => entry.Key.StartsWith("Noun.", StringComparison.Ordinal))
            .Select(entry => (entry.Key, Word: TeamWords.Noun(entry.Value)))
            .ToList();
        // Nouns without a form are dropped by OfType, as they ask nothing of an adjective. In a
        // language where no noun has one the set is empty, and any form that an adjective gives is
        // then a fault.
        var asked = nouns.Select(noun => noun.Word.Form).OfType<string>().ToHashSet();
        var adjectives = table.Where(entry => entry.Key.StartsWith("Adjective.", StringComparison.Ordinal));

        // The sets must match both ways. If the nouns ask for A and B and an adjective gives A and
        // C, the faults are "lacks B" and "no noun is C". The plain form, asked for with null, is
        // needed besides.
        string[] faults =
        [
            .. from noun in nouns where string.IsNullOrWhiteSpace(noun.Word.Word) select $"no word: {noun.Key}",
            .. from adjective in adjectives
               let forms = TeamWords.Forms(adjective.Value)
               from fault in asked.Except(forms.Keys).Select(form => $"lacks {form}")
                   .Concat(forms.Keys.Except(asked).Select(form => $"no noun is {form}"))
                   .Concat(forms.Where(form => string.IsNullOrWhiteSpace(form.Value)).Select(form => $"empty {form.Key}"))
                   .Concat(string.IsNullOrWhiteSpace(TeamWords.Adjective(adjective.Value, null)) ? ["no plain form"] : [])
               select $"{adjective.Key}: {fault}",
        ];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    /// <summary>A small word that leads an adjective stays small inside the name, and its button begins with a capital.</summary>
    [Theory]
    [InlineData("fr", "Backwards", "Geeks", "Les Geeks à l'Envers", "À l'Envers")]
    [InlineData("fr", "Hungry", "Ears", "Les Oreilles Affamées", "Affamés")]
    [InlineData("de", "Hungry", "Soup", "Die Hungrige Suppe", "Hungrigen")]
    public void The_button_begins_with_a_capital_where_the_name_keeps_a_small_word(
        string code, string adjective, string noun, string name, string button)
    {
        using var stage = new TestStage();
        Localization.Select(code);

        // The button has no noun to agree with, so its word may differ from the one in the name:
        // French shows "Affamés" on the button, but "Affamées" beside "Oreilles".
        Assert.Equal(
            (name, button),
            (BoardModelExtensions.GetNameLocalized(adjective, noun), BoardModelExtensions.GetAdjectiveLocalized(adjective)));
    }

    [Theory]
    [InlineData("en", "Hungry", "Ears", "The Hungry Ears")]
    [InlineData("fr", "Hungry", "Ears", "Les Oreilles Affamées")]
    [InlineData("fr", "Hungry", "Fries", "Les Frites Affamées")]
    [InlineData("fr", "Hungry", "Bones", "Les Os Affamés")]
    [InlineData("es", "Hungry", "Eggplants", "Berenjenas Hambrientas")]
    [InlineData("es", "Hungry", "Bones", "Huesos Hambrientos")]
    [InlineData("it", "Hungry", "Sardines", "Sardine Affamate")]
    [InlineData("it", "Hungry", "Bones", "Ossa Affamate")]
    [InlineData("pt-BR", "Hungry", "Pearls", "Pérolas Famintas")]
    [InlineData("de", "Hungry", "Soup", "Die Hungrige Suppe")]
    [InlineData("de", "Hungry", "Aunties", "Die Hungrigen Tanten")]
    [InlineData("pl", "Hungry", "Scouts", "Głodni Harcerze")]
    [InlineData("pl", "Hungry", "Aunties", "Głodne Ciocie")]
    [InlineData("ru", "Hungry", "Aunties", "Голодные Тётушки")]
    public void The_adjective_agrees_with_the_noun_and_the_stored_words_stay_English(
        string code, string adjective, string noun, string expected)
    {
        using var stage = new TestStage();
        Localization.Select(code);
        // The board holds the English words, and its name is made from them in the language
        // selected at the time.
        var board = new BoardModel { Adjective = adjective, Noun = noun };

        Assert.Equal(expected, board.GetNameLocalized());
        // Asked after the name was made, to show that making it did not write translated words
        // back into the board.
        Assert.Equal((adjective, noun), (board.Adjective, board.Noun));
        // A word shown alone must be free of TeamWords.Bar, whatever its table entry contains.
        Assert.DoesNotContain(TeamWords.Bar, BoardModelExtensions.GetNounLocalized(noun));
        Assert.DoesNotContain(TeamWords.Bar, BoardModelExtensions.GetAdjectiveLocalized(adjective));
    }
    [Theory]
    [InlineData("en")]
    [InlineData("pl")]
    [InlineData("de")]
    [InlineData("ja")]
    public void Another_players_team_is_named_on_the_scoreboard_as_its_board_is_named_everywhere(string code)
    {
        using var game = Game.InHangar("Ant");
        // The language changes while the game is already in the hangar, not before it is built.
        Language.Change(code, persist: false);

        // The service writes a rival's name in the English words; every word of the lists comes back.
        var pairs = AdjectiveConstants.Adjectives.Select((adjective, i) => (adjective, NounConstants.Nouns[i % NounConstants.Nouns.Count]))
            .Concat(NounConstants.Nouns.Select((noun, i) => (AdjectiveConstants.Adjectives[i % AdjectiveConstants.Adjectives.Count], noun)));
        // The pairs run through both lists once, and the index wraps in the other list, which
        // covers each word without trying every combination. With 3 adjectives and 5 nouns that is
        // 8 pairs, and the last noun goes with adjective 4 % 3 = 1.
        foreach (var (adjective, noun) in pairs)
        {
            var board = new BoardModel { Adjective = adjective, Noun = noun };
            // GetName gives the English name as one string, from which LocalizeTeamName has to
            // find both words again and reach the same result as the board.
            Assert.Equal(board.GetNameLocalized(), BoardModelExtensions.LocalizeTeamName(board.GetName()));
        }

        var (match, scoreboard) = (game.Hangar.MatchModel, game.Hangar.Scoreboard);
        var computer = new BoardModel { Adjective = "Jolly", Noun = "Bagpipes" };
        // Three opponents for three cases: a name made of listed words, a name of other words, and
        // no name at all.
        var versus = new UserMatchModel(match.ParticipationId, new UserMatchModelVersus
        {
            Opponents =
            [
                new() { DisplayName = "Pickle", Lives = 5, BoardName = computer.GetName() },
                new() { DisplayName = "Ada", Lives = 4, BoardName = "The Odd Ones" },
                new() { DisplayName = "Di", Lives = 3 },
            ],
        });
        // The new model is given only an id and the opponents, so it borrows the build of the
        // running match before the scoreboard receives it.
        versus.Build = match.Build;
        scoreboard.SetModel(versus);
        scoreboard.Node.IsActive = true;
        game.Photograph($"scoreboard-team-names-{code}");

        // A name of words that this game does not know is shown as it came, and a team with none as unnamed.
        Assert.Equal(
            [computer.GetNameLocalized(), "The Odd Ones", Texts.Scoreboard.Unnamed.Resolve()],
            scoreboard.Entries.Skip(1).Select(entry => entry.BoardName.PlainText));
        // Entry 1 is the first opponent. The comparison above would also hold if both sides had
        // stayed English, so this one demands the English name for "en" and a different one for
        // the other languages.
        Assert.Equal(code == "en", scoreboard.Entries[1].BoardName.PlainText == "The Jolly Bagpipes");
    }
}
