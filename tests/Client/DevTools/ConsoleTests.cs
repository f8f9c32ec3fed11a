/*
 * Tests the developer console both as a line parser and as a window. The two theories run lines
 * through a CommandSet built from the nested Samples class, whose methods only log their
 * arguments, so the log shows how a line was split and converted. The other tests work the console
 * of a running game by keys, clicks and commands. They check completion, recall, focus, layout and
 * what the log view keeps.
 */
using Orvane.Client.DevTools;
using Orvane.Client.Frontend;
using Orvane.Client.Match;

namespace Orvane.Client.Tests.DevTools;

public sealed class ConsoleTests
{
    /// <summary>
    /// A missing argument takes its default, so "hit 2" logs "2 1". Names, enum values and flags
    /// ignore case, and spare blanks are dropped. Backslashes are ordinary characters, "" is an
    /// empty argument, and a quote left open runs to the end of the line.
    /// </summary>
    [Theory]
    [InlineData("hit 2", "2 1")]
    [InlineData("  H   -2  5 ", "-2 5")]
    [InlineData("""say "two words" C:\a""", @"two words|C:\a")]
    [InlineData("""say "" "never closed""", "|never closed")]
    [InlineData("pick", "nothing")]
    [InlineData("pick playerwon TRUE -1.5", "PlayerWon True -1.5")]
    public void A_line_runs_its_command_with_typed_arguments(string line, string expected)
    {
        using var stage = new TestStage();
        new CommandSet(typeof(Samples)).Run(line);
        Assert.Equal(expected, Assert.Single(stage.Logged).Message);
    }

    /// <summary>
    /// A wrong number of arguments prints the usage, with both forms where a name has two. A wrong
    /// type names the parameter and the text given. NaN is refused, although double.Parse would
    /// accept it.
    /// </summary>
    [Theory]
    [InlineData("hit", "hit: Write hit <index> [value=1].")]
    [InlineData("hit 1 2 3", "hit: Write hit <index> [value=1].")]
    [InlineData("hit 1.5", "hit: index must be a whole number, not \"1.5\".")]
    [InlineData("pick Draw", "pick: Write pick, or pick <outcome> <flag> <number>.")]
    [InlineData("pick Draw 1 1", "pick: flag must be one of false, true, not \"1\".")]
    [InlineData("pick Draw true NaN", "pick: number must be a number, not \"NaN\".")]
    [InlineData("miss 1", "miss: There is no such command. \"help\" lists them.")]
    public void A_bad_line_logs_one_error_and_runs_nothing(string line, string expected)
    {
        using var stage = new TestStage();
        stage.ExpectErrors(() => new CommandSet(typeof(Samples)).Run(line));
        // A sample that ran would have logged an entry of its own, so a single entry also proves
        // that nothing was called.
        Assert.Equal(expected, Assert.Single(stage.Logged).ToString());
    }

    [Fact]
    public void The_hidden_button_opens_a_console_that_completes_recalls_and_outlasts_the_scene()
    {
        using var game = Game.AtTitle();
        var button = Scenes.Find<ConsoleButton>()!;
        // It takes ten presses to open the console.
        for (var press = 0; press < 10; press++)
        {
            game.Click(button);
        }

        var input = game.Console.Input;
        game.Type("start-t");
        // The first Tab completes the command's name, the second the enum value of its argument.
        game.PressKey(Key.Tab);
        game.Type(" p");
        game.PressKey(Key.Tab);
        Assert.Equal("start-turn PlayerWon", input.Text);
        Assert.Single(game.ExpectErrors(() => game.PressKey(Key.Enter)));

        game.Command("help minion");
        game.Command("version");
        game.Console.Unfold();
        game.Type("logging.");
        // Two steps up pass "version" and reach "help minion". Two steps down go beyond the newest
        // line and must bring back the half-typed "logging.", or the Tabs below would have nothing
        // to complete.
        game.PressKey(Key.Up);
        game.PressKey(Key.Up);
        Assert.Equal("help minion", input.Text);
        game.PressKey(Key.Down);
        game.PressKey(Key.Down);
        game.Photograph("console");
        game.PressKey(Key.Tab);
        game.PressKey(Key.Tab);
        Assert.Equal("logging.trace.enable", input.Text);

        game.PressKey(Key.Escape);
        // "Core: 21" was logged before this load, so finding it afterwards shows that the console
        // kept its lines.
        game.Await(Scenes.LoadAsync(GameOptions.BlankScene));
        Assert.False(game.Shows("Core: 21"));
        game.Click(game.Console.UnfoldButton);
        Assert.True(game.Shows("Core: 21"));
    }

    [Fact]
    public void The_folded_tab_covers_no_pack_nor_the_catalogue_and_the_open_console_no_achievement()
    {
        using var game = Game.InMenu(new() { Window = (1024, 768) });
        game.Console.Fold();
        var tab = game.Console.UnfoldButton;
        game.Menu.StartPackShop();
        // The tab's own node is passed as well so that it does not count as covered by itself.
        Assert.Empty(game.Covered(tab.Node.Rect.Bounds, tab.Node));
        game.Click(game.Menu.PackShop.Products[0].PreviewButton);
        game.Photograph("console-folded-catalogue");
        Assert.Empty(game.Covered(tab.Node.Rect.Bounds, tab.Node));
        Assert.True(game.CanReach(tab.Node));

        game.Console.Unfold();
        var toasts = AchievementManager.Instance!;
        var unlocked = new AchievementCollection();
        unlocked.AddAchievement(AchievementType.MinionsMax, MinionEnum.Fish);
        toasts.UnlockAchievement(unlocked);
        game.Photograph("console-achievement", settleSeconds: 2);
        Assert.True(game.CanReach(toasts.Button.Node), "the console hides the achievement");
        Assert.False(toasts.Toast.Bounds.Overlaps(game.Console.Window.Rect.Bounds), "the achievement hides the console");

        // Waving the achievement away leaves the keyboard with the console.
        game.Click(game.Console.Input);
        // The word is typed in two halves around the click, so it reads "help" only if the
        // keyboard stayed with the console.
        game.Type("he");
        game.Click(toasts.Button.Node);
        Assert.True(game.Console.Input.InputField.IsFocused, "the achievement took the keyboard");
        game.Type("lp");
        Assert.Equal("help", game.Console.Input.Text);
    }

    [Fact]
    public void A_token_is_neither_logged_nor_recalled()
    {
        using var game = Game.Offline();
        game.Command("Change-Token hunter2");
        // One argument too many gets the line refused, and neither the refusal nor recall with Up
        // may repeat the token.
        game.Refusal("change-token hunter2 hunter2");
        game.Console.Unfold();
        game.PressKey(Key.Up);

        Assert.Equal("hunter2", game.Web.AuthToken);
        Assert.DoesNotContain(game.Logged, entry => entry.ToString().Contains("hunter2"));
        Assert.DoesNotContain(game.Labels, label => label.Text.Contains("hunter2"));
    }

    [Fact]
    public void A_flood_of_entries_leaves_the_newest_in_view()
    {
        using var game = Game.Offline();
        game.Console.Unfold();
        for (var line = 1; line <= 900; line++)
        {
            Log.Info($"Line {line}");
            game.Step(line % 200 == 0 ? 1 : 0);
        }

        game.Step(2);
        Assert.Equal(ConsoleHost.Capacity, game.Console.LogView.Lines.Children.Count);
        Assert.True(game.Shows("Line 900"));
        // A progress of 1 means the view is scrolled to its very end.
        Assert.Equal(1, game.Console.LogView.Scroll.Progress);

        game.Command("clear");
        Assert.Empty(game.Console.LogView.Lines.Children);
    }

    private static class Samples
    {
        [Command("hit", "", ShortName = "h")]
        public static void Hit(int index, int value = 1) => Log.Info($"{index} {value}");

        [Command("say", "")]
        public static void Say(string first, string second) => Log.Info($"{first}|{second}");

        [Command("pick", "")]
        public static void Pick() => Log.Info("nothing");

        /// <summary>
        /// Shares its name with the method above, and the number of arguments decides between them:
        /// none or three. Invariant formatting keeps the point in -1.5 under any culture.
        /// </summary>
        [Command("pick", "")]
        public static void Pick(BattleOutcome outcome, bool flag, double number) =>
            Log.Info(FormattableString.Invariant($"{outcome} {flag} {number}"));
    }
}
