using Orvane.Client.Frontend;
using Orvane.Client.Match;

namespace Orvane.Client.Tests.Locales;

/// <summary>
/// Every text that the menu's pages, their inner pages, the settings tabs, the match menu's tips, the hangar, its advice to a newcomer and the cards show, in each language and at
/// each size of window that the game is played at, laid out in the box that its widget gives it: none sticks out of
/// its box, and none has a line that ends inside a word or between a number and its noun.
/// </summary>
public sealed class TextBoxTests
{
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 640, 360 } };

    private static IEnumerable<string> Codes => Language.OfferedLocales.Select(locale => locale.Code).Order(StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_of_the_menu_stays_whole_in_its_box(int width, int height)
    {
        using var game = Game.InMenu(new GameOptions { Window = (width, height) });

        // Or the sign-in page would sign the player in again and show the lobby in its place.
        SignIn.AutoLogin = false;
        List<string> faults = [];
        foreach (var page in game.Menu.PageManager.Pages)
        {
            game.Menu.PageManager.Open(page);
            Check(game, page.GetType().Name, faults);
            foreach (var inner in page.Node.GetAllInChildren<PageManager>().SelectMany(manager => manager.Pages).ToList())
            {
                inner.Node.GetInParents<PageManager>()!.Open(inner);
                Check(game, $"{page.GetType().Name}/{inner.GetType().Name}", faults);
            }
        }

        game.Menu.PageManager.Open(game.Menu.PageManager.Pages[0]);
        var settings = Assert.IsType<SettingsMenu>(SettingsMenu.Instance);
        settings.Open();
        foreach (var tab in new[] { Texts.Settings.TabAudio, Texts.Settings.TabGameplay, Texts.Settings.TabDisplay, Texts.Settings.TabMisc })
        {
            Language.Change(Localization.English, persist: false);
            game.Click(tab.Resolve());
            Check(game, $"settings {tab.Key}", faults);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_card_text_stays_whole_in_its_box(int width, int height)
    {
        using var game = Game.Offline(new GameOptions { Window = (width, height) });
        game.Add(new Camera()).Frame(World.BuildFrame);
        var (card, perkCard) = (CardLayout.Ability(), CardLayout.Perk());
        game.Add(card.Node);
        game.Add(perkCard.Node.At(0, 4));
        var items = 0;
        List<string> faults = [];
        foreach (var code in Codes)
        {
            Language.Change(code, persist: false);
            foreach (var pet in MinionConstants.GetMinions())
            {
                foreach (var level in (int[])[1, 2, 3])
                {
                    card.SetCard(new MinionModel(new ItemId(Guid.Empty, ++items), pet.Enum, level, Owner.Player, Location.Shop));
                    Note(card, $"{code} {pet.Enum} L{level}");
                }
            }

            foreach (var food in SpellConstants.GetSpells())
            {
                card.SetCard(new SpellModel(new ItemId(Guid.Empty, ++items), food.Enum));
                Note(card, $"{code} {food.Enum}");
            }

            foreach (var perk in PerkConstants.GetPerks())
            {
                var model = new MinionModel(new ItemId(Guid.Empty, ++items), MinionEnum.Ant, 1, Owner.Player, Location.Shop)
                {
                    Perk = perk.Enum,
                };
                perkCard.SetCard(model);
                Note(perkCard, $"{code} {perk.Enum}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));

        void Note(CardView view, string what) => faults.AddRange(Faults(view.Node.GetAllInChildren<TextLabel>(), what));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_of_the_hangar_and_its_open_card_stays_whole_in_its_box(int width, int height)
    {
        using var game = Game.InHangar(
            "Dodo L2 6/7, Swan 2/4 Garlic, Giraffe 4/7, Hedgehog", "Mosquito, Fish, Flamingo, Otter, +Honey, +SaladBowl",
            gold: 7, board => (board.Adjective, board.Noun) = ("Jolly", "Bagpipes"),
            new GameOptions { Window = (width, height) });
        game.Click(game.TeamSpace(1));
        List<string> faults = [];
        Check(game, "hangar", faults);

        // Each piece of the newcomer's advice, in the box it is shown in.
        Language.Change(Localization.English, persist: false);
        Memory.UserMatch = game.Succeed(game.Web.GetParticipationAsync(game.Hangar.MatchModel));
        game.Web.User?.MatchesStarted = 1;
        game.OpenHangar();
        foreach (var (step, prompt) in game.Hangar.Tutorial.Prompts)
        {
            prompt.Open();
            Check(game, $"tutorial {step}", faults, settle: 0.05);
            Assert.Contains(game.Labels, label => label.Node.IsWithin(prompt.Node) && label.PlainText.Length > 0);
            prompt.Close();
            game.Advance(0.5);
        }

        // The waiting message, in an arena and in a versus room.
        game.Hangar.Overlay.WaitingMessageContainer.IsActive = true;
        foreach (var match in (UserMatchModel[])[
            new(Guid.Empty, new UserMatchModelArena()),
            new(Guid.Empty, new UserMatchModelVersus { ActivePlayerCount = 8, ReadyPlayerCount = 3 })])
        {
            foreach (var code in Codes)
            {
                Language.Change(code, persist: false);
                game.Hangar.SetModelForWaitingMessage(match);
                game.Advance(0.05);
                faults.AddRange(Faults(game.Hangar.Overlay.WaitingMessageContainer.GetAllInChildren<TextLabel>(), $"{code} waiting {match.Mode}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_tip_of_the_match_menu_stays_whole_in_its_box(int width, int height)
    {
        using var game = Game.Offline(new GameOptions { Window = (width, height) });
        Scenes.Register(SceneU.Menu, _ => { });
        var menu = game.Add(GameMenuLayout.Build());
        menu.Open();
        game.Click("Tips");
        List<string> faults = [];
        for (var tip = 0; tip < menu.Tips.LocalizedTips.Count; tip++)
        {
            Check(game, $"tip {tip + 1}", faults, settle: 0.05);
            Language.Change(Localization.English, persist: false);
            game.Click(menu.Tips.NextButton);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_of_the_battle_stays_whole_in_its_box(int width, int height)
    {
        using var game = Game.BeforeBattle("Dodo L2 6/7, Swan 2/4 Garlic, Giraffe 4/7", "Mosquito, Fish, Flamingo", (width, height));
        var battle = game.UntilFighting();
        var ui = battle.UI;
        List<string> faults = [];

        // Each control, the ones that a replay or a skip brings too.
        ui.Speed.EnableSkipping();
        foreach (var playing in (bool[])[true, false])
        {
            ui.Speed.SetPlaying(playing);
            Check(game, $"battle controls, playing {playing}", faults, settle: 0.05);
        }

        // The name cards of the intro and the corners, with each language's longest team name.
        ui.Intro.Node.IsActive = true;
        foreach (var code in Codes)
        {
            Language.Change(code, persist: false);
            var longest = AdjectiveConstants.Adjectives
                .SelectMany(adjective => NounConstants.Nouns.Select(noun => BoardModelExtensions.GetNameLocalized(adjective, noun)))
                .MaxBy(name => name.Length);
            foreach (var plate in (UIBattlePlayerLabel[])[ui.Intro.PlayerIntro, ui.Intro.OpponentIntro, ui.PlayerLabel, ui.EnemyLabel])
            {
                plate.Show("Wandering_Walrus", longest, self: plate == ui.Intro.PlayerIntro || plate == ui.PlayerLabel);
            }

            game.Advance(0.05);
            faults.AddRange(Faults(ui.Node.GetAllInChildren<UIBattlePlayerLabel>().SelectMany(plate => plate.Node.GetAllInChildren<TextLabel>()), $"{code} name cards \"{longest}\""));
        }

        ui.Intro.Node.IsActive = false;
        Language.Change(Localization.English, persist: false);
        game.Click(ui.Speed.AutoPlayButton);
        game.Until(() => ui.TallyArena.Button.IsRunning || ui.TallyArenaFinale.Node.IsActive);
        game.Advance(2);
        Check(game, "battle tally", faults);

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_question_and_message_stays_whole_in_its_box(int width, int height)
    {
        using var game = Game.InMenu(new GameOptions { Window = (width, height) });
        var alert = game.Menu.Node.GetAllInChildren<Alert>().First();
        var toast = PopupManager.Find()!;
        LocalizedString[] questions = [Texts.Builder.AreYouSureDelete, Texts.Settings.DeleteWarning, Texts.Hangar.ExcessGoldWarning];
        LocalizedString[] messages =
        [
            .. Enum.GetValues<ErrorCode>().Select(ErrorTexts.For).Where(text => text.Key is not null),
            Texts.Cart.NotEnoughPoints, Texts.Cart.Unnamed, Texts.Cart.Cancelled, Texts.Builder.CantDeleteBecauseActive,
            Texts.PackCode.Invalid, Texts.Lobby.GuestsCantRename, Texts.Versus.NameMissing, Texts.ForgotPassword.Sent,
            Texts.SignIn.GuestUnknown, Texts.Packs.MustBeComplete, Texts.Build.MatchGone, Texts.Alert.PasswordWrong,
        ];
        List<string> faults = [];
        foreach (var code in Codes)
        {
            Language.Change(code, persist: false);
            foreach (var question in questions)
            {
                alert.Open(question.Resolve(), null);
                game.Advance(0.05);
                faults.AddRange(Faults(alert.Node.GetAllInChildren<TextLabel>(), $"{code} question {question.Key}"));
                alert.Cancel();
            }

            foreach (var message in messages)
            {
                PopupManager.Show(message.Resolve());
                game.Advance(0.3);
                faults.AddRange(Faults([toast.TextRender], $"{code} message {message.Key}"));
                game.Advance(4);
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    /// <summary>Shows the open view in every language, and notes each text that sticks out or is parted badly.</summary>
    private static void Check(Game game, string view, List<string> faults, double settle = 0.3)
    {
        foreach (var code in Codes)
        {
            Language.Change(code, persist: false);
            game.Advance(settle);
            faults.AddRange(Faults(game.Labels, $"{code} {view}"));
        }
    }

    // A word of a script with blanks between words that is wider than its box is cut where it must be, as there is
    // no way to hyphenate it; in one without, and between a number and its noun, the place is a matter of choice.
    private static bool PartsWords(TextLabel label) =>
        (label.Language ?? Localization.Selected.Code) is "ja" or "zh-Hans" or "ko"
        || System.Text.RegularExpressions.Regex.IsMatch(label.PlainText, "[0-9]");

    // What a field holds is left out, as a field shows the end of a long text and keeps the rest inside.
    private static IEnumerable<string> Faults(IEnumerable<TextLabel> labels, string where) =>
        from label in labels
        where label.PlainText.Length > 0 && label.Node.GetInParents<TextInput>() is null
        let fault = label.Overflows ? "out of its box"
            : label.PartsWord && PartsWords(label) ? "a line ends inside a word or after a number" : null
        where fault is not null
        select $"{where}: {fault}: \"{label.PlainText}\"";
}
