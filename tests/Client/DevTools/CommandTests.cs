/*
 * Types console commands into a running game and checks their effect on the board, the battle, the
 * service client, the files or the scene. Command returns the lines a command printed, and Refusal
 * the message of one that is turned down. Many tests are scripts in which each command works on
 * the state left by the one before, so their lines can't be reordered freely. The last two tests
 * skip the console and call the board evaluation and the army parser directly.
 */
using Orvane.Client.DevTools;
using Orvane.Client.Match;
using Orvane.Core.Tests.Rules;
using Orvane.Server;

namespace Orvane.Client.Tests.DevTools;

public sealed class CommandTests
{
    [Fact]
    public void Build_commands_change_the_live_board_and_are_played()
    {
        using var game = Game.InHangar("Swan 2/9, Monkey 1/2, Pig 3/1, Beaver 2/2, Mosquito 2/2", "Duck");
        game.FrameSeconds = 0.05;
        // Indices are x positions, and the first pet listed stands at 4. Swan drops from 9 to 8 by
        // the default damage of 1, then by 5 to 3. Pig at 2 is sold and Beaver at 1 is removed,
        // which leaves three pets. The second "dem 1" meets an empty space and "dam 9" lies off
        // the team, so neither may change anything.
        foreach (var line in (string[])["dam 4", "damage-minion 4 5", "sell-minion 2", "dem 1", "dem 1", "dam 9"])
        {
            game.Command(line);
        }

        game.AssertShowsTheBoard();
        Assert.Equal(3, game.Board.FindLiveMinion(new Point(4, 0))?.Health.Total);
        Assert.Equal(3, game.Board.FindLiveMinions().Count);

        // Taken just before the trigger, because the earlier commands have already changed the
        // team.
        var before = game.Team;
        game.Command("end-turn-trigger");
        Assert.NotEqual(before, game.Team);

        var gold = game.Board.Gold;
        foreach (var line in (string[])["start-battle-trigger", "shake", "st"])
        {
            game.Command(line);
        }

        game.AssertShowsTheBoard();
        Assert.Equal(gold + 1, game.Board.Gold);
        game.Board.FutureGold = 2;
        // The value was set on the model directly, so the command has to read the live board to
        // print it.
        Assert.Equal(["2"], game.Command("log-board-future-gold"));
        Assert.Equal([CoreJson.Serialize(game.Board)], game.Command("log-board"));

        game.Command("end-turn");
        Assert.NotEqual(BoardState.Build, game.Board.State);
    }

    [Fact]
    public void A_pet_is_bought_from_the_service_and_the_board_dumped_to_new_folders()
    {
        using var game = Game.InHangar(shop: "Ant, Fish");
        // The shop holds two pets, so index 7 must buy nothing. Index 1 counts from zero and buys
        // Fish, which lands on the empty team's Point.Zero.
        game.Command("play-minion 7");
        game.Command("play-minion 1");
        game.AssertShowsTheBoard();
        Assert.Equal(MinionEnum.Fish, game.Board.FindLiveMinion(Point.Zero)?.Enum);

        var folder = Path.Combine(game.DataFolder, "my boards");
        // Without a folder the file goes to the default one under the data folder. The second path
        // has a space, hence the quotes, and its folder has to be created by the command.
        Assert.Empty(game.Command("build.serialize-model one"));
        Assert.Empty(game.Command($"build.serialize-model two \"{folder}\""));
        var json = CoreJson.Serialize(game.Board);
        Assert.Equal(json, File.ReadAllText(Path.Combine(game.DataFolder, "Orvane/SerializedBoards/one.json")));
        Assert.Equal(json, File.ReadAllText(Path.Combine(folder, "two.json")));
    }

    [Fact]
    public void A_debug_battle_replaces_the_last_real_one_and_takes_the_battle_commands()
    {
        using var game = Game.InHangar("Ram 3/30, Bee 1/1");
        game.FrameSeconds = 0.1;
        // In the hangar the evaluation reports damage dealt; the same command during the battle
        // below reports damage taken.
        Assert.Contains(game.Command("evaluate-board"), line => line.StartsWith("[DEBUG] Damage dealt: "));
        Assert.Contains("needs a battle", game.Refusal("restart"));

        // An empty battle stands in for the last real one. The opponent's Ram and Bee below can
        // then only come from the debug battle, which pits the team against itself.
        Memory.Battle = new BattleModel();
        game.Command("build.debugbattle");
        // FindBattle gives null until the battle scene is there, and comparing with true keeps the
        // wait going through that.
        game.Until(() => ConsoleUtility.FindBattle()?.UI.PlayerLabel.IsRunning == true);
        var battle = ConsoleUtility.FindBattle()!;
        Assert.Equal("Ram 3/30, Bee 1/1", battle.BattleGrid.Model?.Survivors(Owner.Opponent));
        Assert.Contains("needs the hangar", game.Refusal("dam 4"));

        game.Command("battle.serialize-board-user mine");
        game.Command("battle.serialize-board-opponent theirs");
        Assert.Equal(2, SerializedBoards.ReadAll().Count());
        Assert.Contains(game.Command("evaluate-board"), line => line.StartsWith("[DEBUG] Damage taken: "));

        foreach (var line in (string[])["restart", "restart 42 true"])
        {
            // The grid is remembered before the command, since a changed Model is the only sign
            // used here that a restart has happened. The two seconds afterwards let the new battle
            // get under way before it is restarted again.
            var grid = battle.BattleGrid.Model;
            game.Command(line);
            game.Until(() => battle.BattleGrid.Model != grid);
            game.Advance(2);
        }

        game.Command("Battle.PlayIntro Ada \"Red Rams\" Bo Bees 100");
        // The intro has to be seen first: a wait for its end alone could pass before it had begun.
        game.Until(() => game.Shows("Red Rams"));
        game.Until(() => !battle.UI.Intro.IsRunning);
    }

    [Fact]
    public void In_the_menu_an_achievement_can_be_shown_but_no_board_evaluated()
    {
        using var game = Game.InMenu();
        Assert.Equal("Cannot evaluate from current scene", Assert.Single(game.ExpectErrors(() => game.Command("evaluate-board"))).Message);
        game.Command("unlock-achievement MinionsMax Ant");
        game.Until(() => AchievementManager.Instance?.Toast.IsRunning == true);
    }

    [Fact]
    public void Service_commands_tell_of_the_user_and_redirect_the_client()
    {
        using var game = Game.AsGuest();
        // The address is set by hand so that its masking can be checked: only the first letter and
        // the domain remain readable.
        game.Web.UserLogin?.Email = "maria@example.com";
        Assert.Equal(
            [
                $"User ID: {game.Web.User?.Id}", "User Email: m****@example.com",
                $"User Username: {game.Web.User?.DisplayName}", "User Guest: True",
            ],
            game.Command("user-info"));

        var log = Path.Combine(game.DataFolder, "http.txt");
        // The file and the level are set before the request goes out, so that its answer is
        // written to the log that is read below.
        game.Command($"web-output-file \"{log}\"");
        game.Command("web-logger-level information");
        game.Command("service-queue-arena");
        game.Until(() => game.Web.User?.ArenaMatch is not null);
        Assert.Contains("200 OK", File.ReadAllText(log));
        Assert.DoesNotContain("Authorization", File.ReadAllText(log));

        game.Command("update-server-date-time-offset 250");
        Assert.Equal(["250"], game.Command("server-date-time-offset"));

        // "csrvip" builds the whole endpoint around a bare host, adding scheme, port and path,
        // while "csrvraw" takes its argument unchanged. The other three pick a configured
        // endpoint.
        foreach (var (line, endpoint) in new[]
        {
            ("csrvip 10.0.0.7", "http://10.0.0.7:5000/api/"),
            ("csrvraw https://a.test/x", "https://a.test/x"),
            ("connect-server-to-stag", ServiceWebGlobal.StagingEndpoint),
            ("connect-server-to-local", ServiceWebGlobal.LocalEndpoint),
            ("connect-server-to-prod", ServiceWebGlobal.ProdEndpoint),
        })
        {
            game.Command(line);
            Assert.Equal(endpoint, ServiceWebGlobal.Endpoint);
        }

        game.Command("tb");
        game.Until(() => ConsoleUtility.FindBuild() is not null);
        // The match opened by "tb" has nobody signed in, so there is no user to print.
        Assert.Empty(game.Command("user-info"));
        game.Command("reboot");
        Assert.Equal(SceneU.Bootstrap, SceneU.Current());
    }

    [Fact]
    public void The_offline_match_of_the_console_is_fought_and_goes_on_to_its_next_turn()
    {
        using var game = Game.AsGuest();
        game.Command("tb");
        game.UntilShopping();
        game.Bring(game.ShopPet(0), game.TeamSpace(0));
        game.EndTurn();
        game.NameTeam();
        game.Until(() => SceneU.Current() == SceneU.Battle, seconds: 10);
        game.UntilFighting();
        game.Photograph("console-offline-battle");

        // Nobody is signed in, so the tags over the team names have no name to show.
        var ui = UIBattle.Instance!;
        Assert.All([ui.PlayerLabel, ui.EnemyLabel], label => Assert.False(label.Username.Node.IsActiveInScene));
        Assert.True(game.Shows(Memory.UserMatch!.Build!.Board.GetNameLocalized()!));

        // Step by step through the battle, and on past the tally, which counts the match's own lives and victories.
        ButtonBase[] onward = [ui.Speed.PlayButton.Button, ui.TallyArena.Button];
        // Stays empty until the tally has been read, which makes the loop read it once only.
        var rows = "";
        for (var presses = 0; SceneU.Current() == SceneU.Battle; presses++)
        {
            // Turns a battle that never ends into a failure after 200 rounds instead of an endless
            // loop.
            Assert.InRange(presses, 0, 200);
            // Leaving the scene also ends the wait, as neither button can be reached after that.
            game.Until(() => SceneU.Current() != SceneU.Battle || onward.Any(button => game.CanReach(button)), seconds: 30);
            if (rows == "" && game.CanReach(ui.TallyArena.Button))
            {
                game.Photograph("console-offline-tally", 3);
                var (trophies, hearts) = (ui.TallyArena.Trophies.Items, ui.TallyArena.Hearts.Items);
                // Filled slots over all slots, trophies before hearts: one victory and five lives
                // would give "1/5 5/5". It is kept as text because the tally is gone by the time
                // the next turn's board can be compared with it.
                rows = $"{trophies.Count(slot => slot.Filled)}/{trophies.Count} {hearts.Count(slot => slot.Filled)}/{hearts.Count}";
            }

            // Where is lazy, so scene and reach are tested again just before each button. A click
            // on the first that leaves the battle keeps the second from being pressed.
            foreach (var button in onward.Where(button => SceneU.Current() == SceneU.Battle && game.CanReach(button)))
            {
                game.Click(button);
            }

            game.Advance(0.3);
        }

        game.UntilShopping();
        game.Photograph("console-offline-second-turn");
        // The board of the second turn must carry the same counts that the tally showed at the end
        // of the first.
        Assert.Equal($"{game.Board.Victories}/5 {game.Board.Lives}/5", rows);
        Assert.Equal(2, game.Board.Turn);
        Assert.NotEqual(BattleOutcome.Incomplete, game.Board.PreviousOutcome);
        Assert.Single(game.Board.GridMinions());
    }

    [Fact]
    public void Emptying_the_store_spares_the_database()
    {
        using var game = Game.AsGuest();
        game.Command("store-test");
        Assert.True(SaveStore.DefaultFile.Exists);
        // Deleting the store's file must leave the sign-in file beside it. Deleting the directory
        // then takes that too, but not the service's database.
        game.Command("store-delete-file");
        game.Command("clear-player-prefs");
        Assert.False(SaveStore.DefaultFile.Exists);
        Assert.True(ServiceWebGlobal.AuthFileSettings.Exists);

        game.Command("store-delete-directory");
        Assert.False(ServiceWebGlobal.AuthFileSettings.Exists);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, LocalService.DatabaseName)));
    }

    [Fact]
    public void Screen_and_sound_commands_inspect_the_scene_and_leave_the_console_alone()
    {
        using var game = Game.InHangar("Ant 2/1", "Fish");
        Assert.Equal(["(x: 0, y: 0, width: 1280, height: 720)"], game.Command("log-safe-area"));
        Assert.StartsWith("Played: ", Assert.Single(game.Command($"play-sound {Sounds.Gold}")));
        // An unknown sound name prints nothing, whereas a known one prints one "Played: " line.
        Assert.Empty(game.Command("play-sound nonsense"));
        game.Command("play-sound-minion ant");
        game.Command("logging.trace.enable");
        Assert.True(Settings.Logging.Trace);
        game.Command("logging.trace.disable");

        var texts = game.Command("text-scanner");
        Assert.Contains(texts, text => text.EndsWith(": Roll"));
        // The scan covers the texts of the scene and has to leave out the console's own hint.
        Assert.DoesNotContain(texts, text => text.Contains("Tab completes"));

        // The tween is delayed, so the command must also catch one that has not moved its node
        // yet. A position still at zero shows that it did.
        var mover = game.Add(new Node());
        mover.TweenLocalX(100, 100).SetDelay(0.5f);
        game.Command("kill-tweens");
        game.Command("text-reveal");
        game.Photograph("console-text-reveal");
        Assert.Equal(Vector2.Zero, mover.LocalPosition);
        // Every sprite found in the scene is switched off, while the background of the console's
        // own button stays on.
        Assert.DoesNotContain(Scenes.FindAll<SpriteRenderer>(), sprite => sprite.IsEnabled);
        Assert.True(game.Console.UnfoldButton.Background.IsEnabled);
    }

    [Fact]
    public void Each_stored_board_is_fought_afresh()
    {
        using var game = Game.Offline();
        SerializedBoards.Write(Teams.Board("Fish 1/1"), "a");
        SerializedBoards.Write(Teams.Board("Fish 1/1"), "b");
        // Entries logged while the game started are skipped by this count.
        var before = game.Logged.Count;

        BoardEvaluation.EvaluateBoardOld(Teams.Board("Fish 7/7"));

        var lines = game.Logged.Skip(before).Select(entry => entry.Message).ToList();
        // Fish 7/7 meets two stored boards and must inflict 7 on each. Were the total carried from
        // one fight to the next, the second line would read 14.
        Assert.Equal(2, lines.Count(line => line.EndsWith(".json PlayerWon, total damage inflicted: 7")));
        Assert.Equal("Result: Wins 2, Losses 0, Total fights: 2", lines[^1]);
    }

    [Fact]
    public void A_test_army_is_read_and_placed_from_the_front()
    {
        // The dash closes Ant, which keeps level 1 and no stats. The "3/4 L2" after it names no
        // pet, so it becomes a Chick of level 2 with 3/4.
        Assert.Equal(
            [new(MinionEnum.Ant, null, 1, null, null), new BoardMinion(MinionEnum.Chick, null, 2, 3, 4)],
            TestArmy.ParseMinionInput("Ant-3/4 L2"));

        var board = Teams.Board("");
        // Case is ignored, and a second name before the dash replaces the first, so "ant fish"
        // gives one Fish. The stats and Coconut join that Fish, and Pig follows behind it.
        TestArmy.PopulateBoard(TestArmy.ParseMinionInput("ant fish 12/34 coconut - Pig 5/6"), board);
        Assert.Equal("Fish 12/34 Coconut, Pig 5/6", board.Team());
    }
}
