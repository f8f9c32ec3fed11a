/*
 * Runs whole screens of the client in a test game, switches the language and checks what is then
 * on show. A test opens a scene, changes the language through the settings or with
 * Language.Change, takes a picture, and in many cases compares the labels with the texts resolved
 * for that language. The selected language is static state, so texts are resolved only after the
 * change, when they give the words expected on screen. Only the test that picks a language in the
 * settings looks at what is stored; the others change it with persist: false.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Match;

namespace Orvane.Client.Tests.Locales;

/// <summary>
/// The screens with the most text, in the longest words (German) and in two other scripts. Each picture goes to
/// <c>artifacts/screens/</c>, and a text that is cut off fails the test.
/// </summary>
public sealed class TranslatedScreensTests
{
    public static TheoryData<string> Codes => ["de", "ru", "ja"];

    /// <summary>
    /// Read anew at each use, so it gives the instance of that moment. IsType fails the test on the
    /// spot when there is none, instead of handing on a null.
    /// </summary>
    private static SettingsMenu Settings => Assert.IsType<SettingsMenu>(SettingsMenu.Instance);

    [Fact]
    public void A_language_chosen_in_the_settings_changes_the_open_page_at_once_and_is_kept()
    {
        using var game = Game.InMenu();
        Settings.Open();
        game.Click("Other");
        game.Click("Language (English)");
        Assert.All(["Deutsch", "Français", "日本語", "한국어", "简体中文", "Русский", "Português (Brasil)"],
            name => Assert.True(game.Shows(name), name));

        game.Click("Deutsch");
        // The texts of the page beneath are checked only once the modal has gone, so that its own
        // labels play no part in the checks.
        game.Until(() => !Settings.LanguageModal.Node.IsActive);

        // Nothing is opened again between the choice and these checks, so the labels must have
        // changed in place. The missing "Settings" shows that no English heading was left beside
        // the German one.
        Assert.True(game.Shows("Sprache (Deutsch)") && game.Shows("Einstellungen"));
        Assert.False(game.Shows("Settings"));
        Assert.Equal("de", Persist.Get<string>(PersistKey.Language));

        // No language is set after the restart, so the German lobby and the code "de" have to come
        // from the stored choice.
        using var again = game.Restart(Game.PlainStart);
        again.Until(() => again.Shows("Arena spielen"));
        Assert.Equal("de", Localization.Selected.Code);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_lobby_the_settings_and_the_pack_builder_fit(string code)
    {
        using var game = Game.InMenu();
        Language.Change(code, persist: false);
        game.Photograph($"{code}-lobby");
        Assert.True(game.Shows(Texts.Lobby.Arena.Resolve()));

        Settings.Open();
        foreach (var tab in new[] { Texts.Settings.TabGameplay, Texts.Settings.TabDisplay, Texts.Settings.TabMisc })
        {
            // The click finds a tab by the label it shows, so the name is resolved in the language
            // under test. The picture is named by the key, which is the same in each language.
            game.Click(tab.Resolve());
            game.Photograph($"{code}-settings-{tab.Key}");
        }

        game.Click(Settings.ExitButton);
        game.Menu.StartPackShop();
        // Adding a pack is done from the end of the list, so the list is scrolled there before the
        // click.
        game.Menu.PackShop.ScrollRect.ScrollToEnd();
        game.Click(Texts.Packs.Add.Resolve());
        var builder = game.UntilPage<DeckBuilder>();
        game.Click(builder.MinionTiers[0].Items[0].Button);
        game.Photograph($"{code}-pack-builder");
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_hangar_and_its_open_card_change_language_at_once_and_fit(string code)
    {
        using var game = Game.InHangar(
            "Dodo L2 6/7, Swan 2/4 Garlic, Giraffe 4/7, Hedgehog",
            "Mosquito, Fish, Flamingo, Otter, +Honey, +SaladBowl",
            gold: 7,
            board => (board.Adjective, board.Noun) = ("Jolly", "Bagpipes"));
        // The card is opened before the language changes, so it has to follow the change while
        // open. Index 1 is the second place of the team, where the Swan stands, and its translated
        // name is looked for below.
        game.Click(game.TeamSpace(1));
        Language.Change(code, persist: false);
        game.Photograph($"{code}-hangar-card", 1);
        Assert.True(game.Shows(LanguageLibrary.GetMinionName(MinionEnum.Swan)!));
        Assert.True(game.Shows($"{Texts.Hangar.Sell.Resolve()} (1)"));
        Assert.True(game.Shows(Texts.Hangar.Roll.Resolve()));
        Assert.True(game.Shows(BoardModelExtensions.GetNameLocalized("Jolly", "Bagpipes")));

        var overlay = Scenes.Find<HangarOverlay>()!;
        // The three buttons must have labels of one height, rounded to a tenth. If one label alone
        // wrapped to a second line, its height would differ, Distinct would leave two values and
        // Single would fail.
        var sizes = new[] { overlay.Roll.Button, overlay.SellButton, overlay.DoneButton }
            .Select(button => MathF.Round(button.Label.Bounds.Height, 1));
        Assert.Single(sizes.Distinct());
    }

    /// <summary>
    /// Written out here and not taken from Language.OfferedLocales, so another language is covered
    /// by the test below only once its code is added.
    /// </summary>
    public static TheoryData<string> Offered => ["en", "fr", "it", "de", "es", "ja", "ru", "ko", "pt-BR", "zh-Hans", "pl"];

    [Theory]
    [MemberData(nameof(Offered))]
    public void Every_page_of_the_menu_fits(string code)
    {
        using var game = Game.InMenu();
        Language.Change(code, persist: false);

        // Or the sign-in page would sign the player in again and show the lobby in its place.
        SignIn.AutoLogin = false;
        foreach (var page in game.Menu.PageManager.Pages)
        {
            game.Menu.PageManager.Open(page);
            // No assert follows: a page passes or fails by what Photograph itself finds.
            game.Photograph($"pages/{code}-{page.GetType().Name}", 1);
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_four_totals_of_the_statistics_stand_level_however_their_captions_wrap(string code)
    {
        using var game = Game.InMenu();
        Language.Change(code, persist: false);
        game.Menu.StartStats();
        var stats = game.UntilPage<Stats>();
        game.Photograph($"{code}-statistics");
        // Max.Y is the upper edge of a value, as y grows upwards. A caption that wrapped and
        // pushed its own value down would give a second height among the four.
        var tops = stats.Items.Take(4).Select(item => MathF.Round(item.Value.Rect.Bounds.Max.Y, 1)).Distinct();
        Assert.Single(tops);
    }

    [Fact]
    public void The_name_picker_follows_a_change_of_language_and_keeps_the_choice()
    {
        // French nouns of the feminine form, so that the name's adjective changes when one is chosen.
        var match = UserMatchUtility.GenerateUserArena(
            new CoreRandom(1), Mode.Arena, Pack.Pack1, Cosmetic.None, Background.Field);
        // The state and the words on offer are set by hand, so the test does not hang on what the
        // generator draws. They must be in place before the game starts, as Prepare hands over
        // this match.
        match.Build!.Board.State = BoardState.ChooseName;
        (match.Build.AvailableAdjectives, match.Build.AvailableNouns) = (["Jolly", "Lazy"], ["Bagpipes", "Bananas"]);
        using var game = Game.Offline(new GameOptions { Scene = SceneU.Build, Prepare = () => Memory.UserMatch = match });
        var dock = game.Build.Dock;
        game.Until(() => dock.IsRunning);
        game.Click(dock.Adjectives[1]);

        Language.Change("fr", persist: false);
        game.Photograph("fr-build-name");

        // The adjective at index 1, Lazy, was chosen in English and has to survive the change.
        // With no noun yet, dots hold the noun's place and the adjective stands in the masculine.
        Assert.Equal("Les ... Paresseux", dock.NameText.Text);
        Assert.True(game.Aim(dock.Nouns[0]).Y < game.Aim(dock.Adjectives[0]).Y);

        // Once a noun is chosen, the name agrees with it, and each box still offers its word as it stands.
        game.Click(dock.Nouns[0]);
        game.Photograph("fr-build-name-chosen");
        // Bagpipes becomes Cornemuses, a feminine plural, so Paresseux turns into Paresseuses in
        // the name, while the box checked next keeps Paresseux.
        Assert.Equal("Les Cornemuses Paresseuses", dock.NameText.Text);
        Assert.Equal(["Joyeux", "Paresseux"], dock.Adjectives.Select(box => box.Button.Label.Text));
    }
}
