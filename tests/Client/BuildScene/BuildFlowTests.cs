/*
 * Takes the build scene from the opening of a turn through shop, naming and waiting room to the
 * fetch of a battle, with the refusals, polls and hub news that may come on the way. Some tests
 * run offline, as a guest or in a ready hangar; the others set up a ScriptedServer, make a match
 * with At, start the game with Open and mostly check the recorded requests. Scripted answers are
 * used in the order given and are queued before the game starts. The server is created before the
 * game, so it is disposed after it.
 */
using Microsoft.AspNetCore.Http;
using Orvane.Client.Match;
using Orvane.Client.Tests.Services;
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.BuildScene;

public sealed class BuildFlowTests
{
    private const string Gone = "Match no longer exists.";

    [Theory]
    [InlineData("16x9", 1280, 720)]
    [InlineData("4x3", 960, 720)]
    [InlineData("21x9", 1680, 720)]
    [InlineData("16x9-small", 640, 360)]
    [InlineData("16x9-large", 1920, 1080)]
    public void With_nobody_signed_in_a_local_turn_is_named_and_fought_after_a_moment_in_the_waiting_room(
        string shape, int width, int height)
    {
        using var game = Game.Offline(new GameOptions { Scene = SceneU.Build, Window = (width, height) });
        game.UntilShopping();
        game.Bring(game.ShopPet(0), game.TeamSpace(0));
        game.EndTurn();
        var dock = game.Build.Dock;
        Assert.False(dock.ConfirmButton.IsRunning);
        Assert.True(game.Aim(dock.Adjectives[0]).Y < game.Aim(dock.Nouns[0]).Y);

        game.Click(dock.Nouns[0]);
        // With the adjective still missing, dots take its place and the name cannot be confirmed.
        Assert.Equal(($"The ... {dock.Nouns[0].Model}", false), (dock.NameText.Text, dock.ConfirmButton.IsRunning));
        game.Click(dock.Adjectives[1]);
        game.Photograph($"build-name-{shape}", 2);
        // Read before NameTeam, which is expected to settle on adjective 1 and noun 2; noun 0 from
        // the click above must then have been replaced.
        var name = $"The {dock.Adjectives[1].Model} {dock.Nouns[2].Model}";
        game.NameTeam();
        game.Photograph($"build-looking-{shape}", 0.6);
        Assert.True(game.Shows(name) && game.Shows("Looking for an opponent..."));

        game.Click(game.Build.OptionsButton);
        Assert.True(game.Build.Menu.Container.IsActive);
        // The open options menu must not hold up the battle, which is due within 10 seconds.
        game.Until(() => SceneU.Current() == SceneU.Battle, seconds: 10);
    }

    [Fact]
    public void A_word_is_chosen_by_a_click_with_its_sound_and_not_by_a_key()
    {
        using var game = Game.Offline(new GameOptions { Scene = SceneU.Build });
        game.UntilShopping();
        game.Bring(game.ShopPet(0), game.TeamSpace(0));
        game.EndTurn();
        var dock = game.Build.Dock;
        List<string> heard = [];
        // Two method groups on the same list compare equal, so the -= in finally takes off this
        // very handler, even if an assertion fails first.
        Audio.Played += heard.Add;
        try
        {
            // The pointer rests on a word first, so a key that acted on the hovered box would
            // press it.
            game.Hover(dock.Nouns[1].Node);
            game.PressKey(Key.Enter);
            game.PressKey(Key.Space);
            game.Step();
            Assert.DoesNotContain(dock.Nouns, box => box.IsPressed);

            game.Click(dock.Nouns[1].Node);
            Assert.True(dock.Nouns[1].IsPressed);
            Assert.Contains(Sounds.Click, heard);
        }
        finally
        {
            Audio.Played -= heard.Add;
        }
    }

    [Theory]
    [InlineData("de", false)]
    [InlineData("pt-BR", true)]
    [InlineData("fr", true)]
    [InlineData("ja", false)]
    public void Nouns_come_first_where_the_language_has_them_so(string locale, bool isNounFirst)
    {
        using var stage = new TestStage();
        Assert.Equal(isNounFirst, Dock.PutsNounFirst(locale));
    }

    [Fact]
    public void A_captain_is_chosen_before_the_shop_opens()
    {
        // The academy opens for a match in PickCaptain with no captain yet and three on offer. The
        // three are alike, so the click below picks by position, the middle one.
        var match = At(BoardState.PickCaptain);
        match.Build!.Board.Captain = null;
        match.Build.AvailableCaptains = [CaptainEnum.Generic, CaptainEnum.Generic, CaptainEnum.Generic];
        using var game = Game.Offline(new() { Scene = SceneU.Build, Prepare = () => Memory.UserMatch = match });
        var academy = game.Build.Academy;
        game.Until(() => academy.IsRunning);
        game.Hover(academy.CaptainContainer.Children[1]);
        game.Photograph("build-captain");

        game.Click(academy.CaptainContainer.Children[1]);
        game.UntilShopping();
        Assert.True(game.Hangar.Overlay.Captain.IsRunning && !academy.IsRunning);
    }

    [Fact]
    public void Signed_in_with_no_match_the_player_is_told_and_the_scene_stays_empty()
    {
        using var game = Game.AsGuest();
        SceneU.LoadBuildScene();
        game.Until(() => game.Shows(Gone));
        game.Advance(5);
        Assert.Equal(SceneU.Build, SceneU.Current());
        Assert.False(game.Build.Hangar.Node.IsActive || game.Build.Dock.Node.IsActive || game.Build.Academy.Node.IsActive);
    }

    [Fact]
    public void An_automatic_name_takes_the_first_words_and_stays_in_the_name_phase_if_it_fails()
    {
        using var server = new ScriptedServer();
        var match = At(BoardState.ChooseName);
        using var game = Open(server, match, () => Persist.Set(PersistKey.BuildAutoPickName, true));
        game.Until(() => server.Requests.Count == 1);
        // Waiting on after the first request lets Single below catch a repeated one.
        game.Advance(3);
        var sent = CoreJson.Deserialize<NameBoardRequest>(server.Requests.Single().Body);
        Assert.Equal(("Jolly", "Bagpipes"), (sent?.Adjective, sent?.Noun));
        Assert.False(game.Build.Dock.Node.IsActive);
    }

    [Fact]
    public void The_shop_stays_behind_the_name_picker()
    {
        using var server = new ScriptedServer();
        using var game = Open(server, At(BoardState.ChooseName));
        game.Until(() => game.Build.Dock.IsRunning);
        Assert.True(game.Build.Hangar.Shelf.IsActiveInScene);
    }

    [Fact]
    public void A_name_on_its_way_is_sent_once_though_the_language_changes_meanwhile()
    {
        using var server = new ScriptedServer();
        // A request that hangs stays in flight, so the language change and the second click both
        // fall while the first name is unanswered.
        server.Script(Hang);
        using var game = Open(server, At(BoardState.ChooseName));
        var dock = game.Build.Dock;
        game.Until(() => dock.IsRunning);
        game.Click(dock.Adjectives[0]);
        game.Click(dock.Nouns[0]);
        game.Click(dock.ConfirmButton);
        game.Until(() => server.Requests.Count == 1);

        Language.Change("de", persist: false);
        game.Click(dock.ConfirmButton);
        game.Advance(1);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_refused_ready_reloads_once_and_then_gives_up()
    {
        using var server = new ScriptedServer();
        var match = At(BoardState.Ready);
        // Used in order: the ready is refused, the reload brings the same match, and the second
        // ready is refused too. The three paths below show that no third try follows in 20
        // seconds.
        server.Script(Reply(400), Ok(CoreJson.Serialize(match)), Reply(400));
        using var game = Open(server, match);
        game.Until(() => game.Shows(Texts.Build.Broken.Resolve()));
        game.Advance(20);
        Assert.Equal(["arena/ready", $"user/participation/{match.ParticipationId}", "arena/ready"], server.Paths);
    }

    [Fact]
    public void A_battle_is_asked_for_until_the_scene_is_left_and_the_call_cut_short_says_so_once()
    {
        using var server = new ScriptedServer();
        var match = At(BoardState.Ready);
        // A copy, so the client's own match stays without a battle until the answer to the ready
        // call brings the id.
        var fought = CoreJson.Clone(match);
        fought.BattleId = Guid.NewGuid();
        // The ready call gets the battle id, the battle is refused twice, and its third fetch is
        // left hanging. Leaving the scene aborts that one, which makes 4 requests and 3 errors:
        // two refusals and the abort.
        server.Script(Ok(CoreJson.Serialize(fought)), Reply(400), Reply(400), Hang);
        using var game = Open(server, match);
        game.Until(() => server.Requests.Count == 4);
        Assert.False(Service.Instance.IsInteractable);

        Scenes.Load(GameOptions.BlankScene);
        game.ExpectErrors(() => game.Advance(20));
        Assert.Equal((4, 3, true), (server.Requests.Count, game.Errors.Count, Service.Instance.IsInteractable));
        Assert.Equal(GameOptions.BlankScene, SceneU.Current());
    }

    [Fact]
    public void While_a_battle_is_fetched_the_versus_poll_goes_on_and_brings_the_hub_back()
    {
        using var server = new ScriptedServer();
        var match = At(BoardState.Ready);
        (match.Mode, match.Ready, match.Versus) = (Mode.Versus, true, new() { TurnEndTime = DateTime.UtcNow.AddHours(1) });
        var fought = CoreJson.Clone(match);
        fought.BattleId = Guid.NewGuid();
        var answer = CoreJson.Serialize(match);
        // The lambda reads the variable answer at each request, so giving it a new value later
        // changes what the polls bring without new scripting. A path without "participation" gets
        // a 400, so the battle fetch keeps failing and the scene stays.
        RequestDelegate route = context => context.Request.Path.Value!.Contains("participation")
            ? Ok(answer)(context)
            : Reply(400)(context);
        server.Script(Enumerable.Repeat(route, 40));
        using var game = Open(server, match);

        // The poll's first answer must be in before the battle is: on its way, it would bring the battle itself. The
        // hub is no web request that the clock holds for, so whatever the hub brings is waited for at a real pace:
        // else the next poll may come first and find the battle.
        game.Until(() => game.Logged.Any(entry => entry.Message == "No battle id was found."));
        game.Until(() => server.HubClients.Count == 1, seconds: 0);
        answer = CoreJson.Serialize(fought);
        server.Push("Changed", CoreJson.Serialize(fought));
        game.Until(() => server.Paths.Any(path => path.Contains("battle")), seconds: 0);
        // Taken before the wait, so that only polls made while the battle is being fetched count.
        var asked = server.Requests.Count;
        game.Advance(12);

        Assert.Contains(server.Paths.Skip(asked), path => path.Contains("participation"));
        // A second hub client means the connection was made again after the battle was asked for;
        // exactly 2 means it was made again only once.
        game.Until(() => server.HubClients.Count > 1, seconds: 0);
        Assert.Equal(2, server.HubClients.Count);
    }

    [Fact]
    public void A_versus_player_who_waits_is_told_once_in_the_log_why_each_poll_leaves_for_no_battle()
    {
        using var server = new ScriptedServer();
        var match = At(BoardState.Ready);
        (match.Mode, match.Ready, match.Versus) = (Mode.Versus, true, new() { TurnEndTime = DateTime.UtcNow.AddHours(1) });
        (match.BattleId, match.BattleWatchedOn) = (Guid.NewGuid(), DateTime.UtcNow.AddMinutes(-1));
        var answer = CoreJson.Serialize(match);
        RequestDelegate route = context => context.Request.Path.Value!.Contains("participation")
            ? Ok(answer)(context)
            : Reply(400)(context);
        server.Script(Enumerable.Repeat(route, 40));
        using var game = Open(server, match);
        var watched = $"Battle with id ({match.BattleId}) was already watched.";
        game.Until(() => game.Logged.Any(entry => entry.Message == watched));
        var polls = server.Paths.Count(path => path.Contains("participation"));
        game.Advance(35);

        // Three more polls find the same watched battle; the log says so once, and again once it has changed.
        Assert.True(server.Paths.Count(path => path.Contains("participation")) >= polls + 3);
        Assert.Single(game.Logged, entry => entry.Message == watched);
        // Each change gives a new message: first that there is no id, then one with another id in
        // its text. Assert.Single therefore checks for one entry per change, over 25 seconds of
        // polling.
        match.BattleId = null;
        answer = CoreJson.Serialize(match);
        game.Advance(25);
        Assert.Single(game.Logged, entry => entry.Message == "No battle id was found.");
        match.BattleId = Guid.NewGuid();
        answer = CoreJson.Serialize(match);
        game.Advance(25);
        Assert.Single(game.Logged, entry => entry.Message == $"Battle with id ({match.BattleId}) was already watched.");
    }

    [Fact]
    public void A_new_turn_clears_last_turns_offers_before_its_news_is_read()
    {
        // Filled in by the change callback, which freezes the second food of the shop and notes
        // its id.
        var kept = default(ItemId);
        using var game = Game.InHangar("Ant", "Fish, Otter, Pig, +Honey, +Apple", change: board =>
        {
            (board.State, board.Turn) = (BoardState.PreBuild, 2);
            (board.SpellShop![1].Frozen, kept) = (true, board.SpellShop[1].Id);
        });
        var hangar = game.Hangar;
        game.Until(() => hangar.IconAlert.Node.IsActive);
        game.Advance(0.6);
        game.Photograph("new-turn-tier-up");

        // Only the frozen food waits under the notice; the rest went with the old turn.
        Assert.All(hangar.MinionShop.Spaces, space => Assert.Null(space.MinionView));
        // Empty spaces yield null, which OfType drops, so the list holds just the ids of the foods
        // on show.
        Assert.Equal([kept], hangar.SpellShop.Spaces.Select(space => space.SpellModel?.Id).OfType<ItemId>());

        game.Click(hangar.IconAlert.ConfirmButton);
        game.UntilShopping();
        game.AssertShowsTheBoard();
        Assert.Contains(game.Board.SpellShop!, food => food.Id == kept);
    }

    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(640, 360, "de")]
    [InlineData(1920, 1080, "ja")]
    [InlineData(1280, 720, "pl")]
    public void Nothing_pops_up_over_the_name_picker_or_the_shelf_while_the_view_glides_between_them(
        int width, int height, string code)
    {
        // Five unspent gold bring up the question that ConfirmButton answers below, and the null
        // name makes the name picker follow.
        using var game = Game.InHangar(
            "Swan, Fish, Duck, Pig, Ant", "Otter, Mosquito, +Honey", gold: 5,
            board => (board.Adjective, board.Noun) = (null, null), new GameOptions { Window = (width, height) });
        Language.Change(code, persist: false);
        var (hangar, dock) = (game.Hangar, game.Build.Dock);

        // The pointer that confirms the question about unspent gold is then over a pet, as the name picker comes.
        game.Click(hangar.Overlay.DoneButton);
        game.Click(hangar.Alert.ConfirmButton);
        // Checked frame by frame, since a card that flashes up briefly would escape a single look
        // at the end. A card may still be up until the picker runs, but not from then on.
        for (var frame = 0; frame < 40; frame++)
        {
            Assert.False(dock.IsRunning && hangar.CardController.Cards.Count > 0, $"A card over the name picker at {frame}");
            game.Step();
        }

        // From the name picker's button the view glides down to the shelf, whose offers pass under the pointer and
        // under the waiting message along the bottom.
        game.Click(dock.Adjectives[1]);
        game.Click(dock.Nouns[2]);
        game.Click(dock.ConfirmButton);
        var message = hangar.Overlay.WaitingMessageContainer;
        // Runs until the message is active and at least 60 frames have passed. The range check
        // fails the test after frame 90, so a message that does not come cannot keep the loop
        // going for ever.
        for (var frame = 0; !message.IsActive || frame < 60; frame++)
        {
            Assert.InRange(frame, 0, 90);
            Assert.Empty(hangar.CardController.Cards);
            if (message.IsActive)
            {
                var words = message.Children.Select(part => Game.Pixels(part, part.Rect.LocalBounds)).ToList();
                // Empty spaces have no view and fall out at OfType. What is left is the box of
                // each running renderer of each offer, tested in this frame against each part of
                // the message.
                var offers = hangar.MinionShop.Spaces.Select(space => (Node?)space.MinionView?.Node)
                    .Concat(hangar.SpellShop.Spaces.Select(space => space.SpellView?.Node)).OfType<Node>()
                    .SelectMany(view => view.GetAllInChildren<Renderer>())
                    .Where(part => part is { IsRunning: true, LocalBounds: not null })
                    .Select(part => Game.Pixels(part.Node, part.LocalBounds!.Value));
                Assert.DoesNotContain(offers, offer => words.Any(word => word.Overlaps(offer)));
            }

            if (frame == 20)
            {
                game.Screenshot($"screens/waiting-room-arrives-{width}x{height}-{code}");
            }

            game.Step();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_name_picker_shows_nothing_of_the_shelf_below_it(int width, int height)
    {
        using var game = Game.InHangar(
            "Swan, Fish", "Fish, Swan, +Honey", gold: 0, board => (board.Adjective, board.Noun) = (null, null),
            new GameOptions { Window = (width, height) });
        game.EndTurn();
        game.Until(() => game.Build.Dock.IsRunning);
        // Three seconds let the view come to rest, since the shelf may still be in sight while it
        // glides.
        game.Advance(3);
        var hangar = game.Hangar;
        // Gathers the spaces, the views in them and the shelf itself, and keeps the parts that
        // reach into the window's height. At 720 a box from 700 to 760 is kept and fails the test;
        // one from 720 to 800 is left out, since 720 < 720 is false. The name is carried along so
        // that a failure tells which node shows.
        var shelf = hangar.MinionShop.Spaces.Concat(hangar.SpellShop.Spaces)
            .SelectMany(space => (Node?[])[space.Node, space.MinionView?.Node, space.SpellView?.Node])
            .OfType<Node>().Append(hangar.Shelf)
            .SelectMany(node => node.GetAllInChildren<Renderer>())
            .Where(part => part is { IsRunning: true, LocalBounds: not null })
            .Select(part => (part.Node.Name, Box: Game.Pixels(part.Node, part.LocalBounds!.Value)))
            .Where(part => part.Box.Min.Y < height && part.Box.Max.Y > 0);
        Assert.Empty(shelf);
    }

    [Fact]
    public void A_battle_found_while_the_team_is_named_leaves_the_name_picker_up_as_the_scene_closes()
    {
        using var server = new ScriptedServer();
        var match = At(BoardState.ChooseName);
        (match.Mode, match.Versus) = (Mode.Versus, new() { TurnEndTime = DateTime.UtcNow.AddHours(1) });
        var fought = CoreJson.Clone(match);
        fought.BattleId = Guid.NewGuid();
        // The battle in the answer has the id that the hub pushes below. Its arrival in Memory
        // marks the moment at which the scene closes, and the picker must still be up then.
        server.Script(Ok(CoreJson.Serialize(new BattleModel { Id = fought.BattleId.Value })));
        using var game = Open(server, match);
        game.Until(() => game.Build.Dock.IsRunning && server.HubClients.Count == 1);

        server.Push("Changed", CoreJson.Serialize(fought));
        game.Until(() => Memory.Battle is not null);
        Assert.True(game.Build.Dock.IsRunning);
    }

    [Fact]
    public void A_player_who_stayed_away_is_told_of_being_timed_out()
    {
        using var server = new ScriptedServer();
        var match = At(BoardState.Build);
        (match.Mode, match.Versus, match.Kicked) = (Mode.Versus, new() { TurnEndTime = DateTime.UnixEpoch }, true);
        server.Script(Ok(CoreJson.Serialize(match)));
        using var game = Open(server, match);
        game.Until(() => game.Shows("You got timed out from the match."));
        // The notice must leave the options button within reach, so the player is not stuck behind
        // it.
        Assert.True(game.CanReach(game.Build.OptionsButton));
    }

    /// <summary>
    /// Makes an Arena match in the given state. The fixed seed gives the same match on each run,
    /// and the word lists are cut to two known entries each, which the naming tests rely on. Tests
    /// that need Versus set Mode and Versus themselves.
    /// </summary>
    private static UserMatchModel At(BoardState state)
    {
        var match = UserMatchUtility.GenerateUserArena(
            new CoreRandom(1), Mode.Arena, Pack.Pack1, Cosmetic.None, Background.Field);
        var build = match.Build!;
        build.Board.State = state;
        (build.AvailableAdjectives, build.AvailableNouns) = (["Jolly", "Lazy"], ["Bagpipes", "Bananas"]);
        return match;
    }

    /// <summary>
    /// Starts the game in the build scene, with one match object shared by Memory and the signed-in
    /// user. The prepare action runs last, so it can override what is set here.
    /// </summary>
    private static Game Open(ScriptedServer server, UserMatchModel match, Action? prepare = null) =>
        server.StartGame(new GameOptions
        {
            Scene = SceneU.Build,
            Prepare = () =>
            {
                (Memory.UserMatch, Service.Web.User) = (match, new UserModel { ArenaMatch = match });
                prepare?.Invoke();
            },
        });
}
