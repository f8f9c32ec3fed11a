/*
 * Checks the show that follows a battle: UIBattle.EndBattle when the match goes on, and
 * UIBattle.EndMatch when it is over. A test takes a held fight from Paused and a made-up result
 * from Report, hands the report over, and samples hearts, trophies and sounds at set moments. The
 * report holds the counts after the battle, while the tally opens on those before it. The returned
 * task waits for the player's click, so a test clicks Continue or the button itself before it
 * expects the task to end.
 */
using Orvane.Client.Match;
using Orvane.Core.Tests.Rules;

namespace Orvane.Client.Tests.BattleScene;

public sealed class TallyTests
{
    private const string Team = "Ant L3 23/24, Fish L2 14/15 Melon, _, Mosquito, Beaver 5/6";

    /// <summary>
    /// The report says 4 victories and 5 lives, so the opening counts are worked backwards. A win
    /// opens on 4 - 1 = 3 trophies. A loss at turn 14 with PerTier costs 3 lives, so it opens on 5
    /// + 3 = 8 hearts and plays TallyLose once for each. A draw opens on the final counts.
    /// </summary>
    [Theory]
    [InlineData(BattleOutcome.PlayerWon, "victory", 3, 5, "TallyVictory TallyGain")]
    [InlineData(BattleOutcome.EnemyWon, "defeat", 4, 8, "TallyDefeat TallyLose TallyLose TallyLose")]
    [InlineData(BattleOutcome.Draw, "draw", 4, 5, "TallyDraw")]
    public void The_tally_goes_from_the_counts_before_the_battle_to_those_after(
        BattleOutcome outcome, string name, int trophies, int hearts, string sounds)
    {
        using var game = Paused(out var ui, out var heard);
        var tally = ui.EndBattle(Report(outcome, victories: 4, lives: 5), default);

        game.Photograph($"tally-{name}-1", 2.5);
        Assert.Equal((trophies, hearts), Counts(ui));
        game.Photograph($"tally-{name}-2", 1);
        game.Photograph($"tally-{name}-3", 0.45);
        game.Advance(5);
        Assert.Equal((4, 5), Counts(ui));
        Assert.Equal(sounds, string.Join(' ', heard));
        Assert.False(tally.IsCompleted);
        game.Click("Continue");
        game.Await(tally, seconds: 1);
    }

    /// <summary>
    /// Each string lists trophy slots, heart slots, then filled trophies and hearts before and
    /// after the battle. "5 5 1 5 1 4" has 5 slots in both rows, 1 trophy throughout and hearts
    /// going from 4 + 1 = 5 to 4. In the Versus case a null maximum leaves no trophy slots, so 3
    /// victories fill none.
    /// </summary>
    [Theory]
    [InlineData(Mode.Arena, 10, 10, BattleOutcome.Draw, 2, 10, "10 10 2 10 2 10")]
    [InlineData(Mode.Arena, 5, 5, BattleOutcome.Draw, 0, 5, "5 5 0 5 0 5")]
    [InlineData(Mode.Arena, 5, 5, BattleOutcome.EnemyWon, 1, 4, "5 5 1 5 1 4")]
    [InlineData(Mode.Versus, 7, null, BattleOutcome.PlayerWon, 3, 6, "0 7 0 6 0 6")]
    public void The_rows_hold_the_lives_and_victories_of_the_match_itself(
        Mode mode, int livesMax, int? victoriesMax, BattleOutcome outcome, int victories, int lives, string rows)
    {
        using var game = Paused(out var ui, out _);
        var report = Report(outcome, victories, lives, mode);
        (report.Board.LivesMax, report.Board.VictoriesMax, report.Board.LossPointsMode) = (livesMax, victoriesMax, null);
        report.Match.Versus!.MaxLives = livesMax;
        var tally = ui.EndBattle(report, default);

        game.Photograph($"tally-rows-{mode}-{livesMax}-{outcome}".ToLowerInvariant(), 2.5);
        var before = Counts(ui);
        game.Advance(3);
        var slots = (ui.TallyArena.Trophies.Items.Count, ui.TallyArena.Hearts.Items.Count);
        Assert.Equal(rows, $"{slots.Item1} {slots.Item2} {before.Item1} {before.Item2} {Counts(ui).Item1} {Counts(ui).Item2}");
        game.Click("Continue");
        game.Await(tally, seconds: 1);
    }

    [Fact]
    public void The_line_between_the_two_sceneries_goes_under_the_dimming_with_the_pets()
    {
        using var game = Paused(out var ui, out _);
        var line = game.Battle.Background.BackgroundSplit;
        Assert.True(line.IsActiveInScene);
        Assert.True(Node.CompareDrawOrder(line, ui.Background.Node) < 0);
        var tally = ui.EndBattle(Report(BattleOutcome.EnemyWon, victories: 4, lives: 5), default);

        game.Photograph("tally-dimmed-line", 2.5);
        Assert.Equal((0.8f, 0f), (ui.Background.Color.A, ui.Board.Alpha));
        // A node without a UiGroup counts as 1, fully visible, so the line passes only if it has a
        // group and that group has faded to 0.
        Assert.Equal(0f, line.Get<UiGroup>()?.Alpha ?? 1);
        Assert.True(Node.CompareDrawOrder(line, ui.Background.Node) < 0);
        game.Click("Continue");
        game.Await(tally, seconds: 1);
    }

    [Fact]
    public void A_won_run_is_celebrated_and_its_trophies_are_counted_into_points()
    {
        using var game = Paused(out var ui, out _);
        var won = new WatchModel(MatchOutcome.Victory, 123) { TotalPoints = 4567 };
        var report = Report(BattleOutcome.PlayerWon, 10, 3) with { Result = won, SkipConfirm = true };
        var end = ui.EndMatch(report, default);

        game.Photograph("tally-won-1", 2.7);
        game.Photograph("tally-won-2", 4);
        Assert.Equal(5, ui.TallyArena.Minions.Count);
        game.Click("Continue");
        // The points climb from +0 through +10, the number of victories in the report, to the 123
        // of the result.
        game.Until(() => game.Shows("+0"));
        game.Photograph("tally-points-1", 1);
        game.Until(() => game.Shows("+10"));
        game.Photograph("tally-points-2", 0.1);
        game.Until(() => game.Shows("You now have 4567 points"));
        game.Photograph("tally-points-3");
        Assert.True(game.Shows("+123"));
        game.Click("Continue");
        game.Await(end, seconds: 1);
    }

    /// <summary>
    /// Arena goes on to the points even when there are 0 of them, while Versus does so only when
    /// there are some. Where points follow, the task is still open three seconds after Continue;
    /// where none do, it has completed.
    /// </summary>
    [Theory]
    [InlineData(Mode.Arena, BattleOutcome.EnemyWon, 0, true)]
    [InlineData(Mode.Versus, BattleOutcome.EnemyWon, 0, false)]
    [InlineData(Mode.Versus, BattleOutcome.PlayerWon, 5, true)]
    public void A_match_ends_in_a_finale_and_versus_counts_points_only_if_there_are_any(
        Mode mode, BattleOutcome outcome, int points, bool counts)
    {
        using var game = Paused(out var ui, out var heard);
        var isLost = outcome == BattleOutcome.EnemyWon;
        // Lives may end below zero. A loss of 3 that leaves -2 began at -2 + 3 = 1, so one heart
        // is filled at first, that one is knocked out, and TallyLose sounds once and not three
        // times.
        var report = Report(outcome, victories: 0, lives: isLost ? -2 : 4, mode);
        var end = ui.EndMatch(report with { Result = new WatchModel(MatchOutcome.Loss, points) }, default);

        // The lives before the battle first, then the last one knocked out.
        var name = $"tally-finale-{mode}-{outcome}".ToLowerInvariant();
        game.Photograph($"{name}-opening", 2.5);
        Assert.Equal(isLost ? 1 : 4, Counts(ui).Item2);
        game.Photograph(name, 3.5);
        Assert.Equal(isLost ? 1 : 0, heard.Count(sound => sound == Sounds.TallyLose));
        Assert.Equal(isLost ? 0 : 4, Counts(ui).Item2);
        game.Click("Continue");
        game.Advance(3);
        Assert.Equal((counts, !counts), (game.Shows($"+{points}"), end.IsCompleted));
    }

    [Theory]
    [InlineData(false, "de")]
    [InlineData(true, "ru")]
    public void The_banner_follows_a_change_of_language_like_the_button(bool finale, string code)
    {
        using var game = Paused(out var ui, out _);
        var report = Report(BattleOutcome.EnemyWon, victories: 0, lives: finale ? -2 : 4);
        // The task is discarded because the test ends without clicking Continue, which the task
        // waits for.
        _ = finale ? ui.EndMatch(report with { Result = new WatchModel(MatchOutcome.Loss, 0) }, default)
            : ui.EndBattle(report, default);
        game.Until(() => ui.TallyArena.Button.IsRunning);
        game.Advance(1);

        // The change comes once the button runs, when the banner already has its text, so that
        // text must be resolved anew.
        Language.Change(code, persist: false);
        game.Photograph($"tally-{(finale ? "finale" : "defeat")}-{code}");
        var banner = ui.TallyArena.Status.Banner.Text.Text;
        var verdict = (finale ? Texts.Tally.GameLost : Texts.Tally.Defeat).Resolve();
        Assert.StartsWith(verdict, banner);
        Assert.Equal(finale, banner.Contains(Texts.Tally.Turn.Resolve(14)));
        Assert.True(game.Shows(Texts.Tally.Continue.Resolve()));
    }

    [Fact]
    public void The_tally_shows_at_once_and_a_won_finale_mirrors_its_team_and_holds_it_still()
    {
        using var game = Paused(out var ui, out _);
        var won = new WatchModel(MatchOutcome.Victory, 123);
        var end = ui.EndMatch(Report(BattleOutcome.PlayerWon, 10, 3) with { Result = won, SkipConfirm = true }, default);
        game.Until(() => ui.TallyArena.Canvas.Node.IsActive);
        Assert.Equal(1f, ui.TallyArena.Canvas.Alpha);

        game.Advance(3);
        var pets = ui.TallyArena.Minions;
        // Only the picture turns: the perk stands unturned on the right, the level on the left.
        Assert.All(pets, pet => Assert.Equal(
            (true, true, true, true),
            (pet.MainImage.Node.Scale.X < 0, pet.FlipContainer.Scale.X > 0, pet.PerkImage.Node.LocalPosition.X > 0,
                pet.Exp.Node.Parent!.LocalPosition.X < 0)));
        // ToList fixes the positions now; a lazy query would be read after the advance and
        // compared with itself.
        var standing = pets.Select(pet => pet.FlipContainer.LocalPosition).ToList();
        game.Advance(0.3);
        Assert.Equal(standing, pets.Select(pet => pet.FlipContainer.LocalPosition));

        game.Click("Continue");
        game.Until(() => ui.TallyArenaFinale.Button.IsRunning);
        game.Click(ui.TallyArenaFinale.Button);
        game.Await(end, seconds: 2);
    }

    [Fact]
    public void The_button_cuts_each_show_short()
    {
        using var game = Paused(out var ui, out var heard);
        var won = new WatchModel(MatchOutcome.Victory, 123);
        var end = ui.EndMatch(Report(BattleOutcome.PlayerWon, 10, 3) with { Result = won }, default);

        // Each button is clicked as soon as it runs, which cuts the tally off before its first
        // sound, hence the empty list at the end.
        foreach (var button in (ButtonBase[])[ui.TallyArena.Button, ui.TallyArenaFinale.Button])
        {
            game.Until(() => button.IsRunning);
            game.Click(button);
            game.Advance(0.6);
            Assert.False(button.IsRunning);
        }

        Assert.True(end.IsCompletedSuccessfully);
        Assert.Empty(heard);
    }

    /// <summary>
    /// The caller disposes the returned game. The fight is held with pauseTime: false, so that game
    /// time still passes for the tally. The handler keeps filling the returned list after this
    /// method has ended, and only with sounds whose names start with "Tally".
    /// </summary>
    private static Game Paused(out UIBattle ui, out List<string> heard)
    {
        var game = Game.BeforeBattle("Ant, Fish", "Pig, Otter");
        var battle = game.UntilFighting();
        battle.Pause(disableAutoplay: false, pauseTime: false);
        List<string> sounds = [];
        Audio.Played += sound => sounds.AddRange(sound.StartsWith("Tally") ? [sound] : []);
        (ui, heard) = (battle.UI, sounds);
        return game;
    }

    /// <summary>
    /// Counts the filled slots only; Items.Count also includes the empty ones.
    /// </summary>
    private static (int, int) Counts(UIBattle ui) => (
        ui.TallyArena.Trophies.Items.Count(slot => slot.Filled), ui.TallyArena.Hearts.Items.Count(slot => slot.Filled));

    /// <summary>
    /// Builds a result whose victories and lives are those after the battle. Turn 14 and tier 6
    /// with PerTier make a loss cost 3 lives, which the expected counts rely on. Versus is set for
    /// Arena too, since the test of the rows writes to its MaxLives whatever the mode.
    /// </summary>
    private static BattleReport Report(BattleOutcome outcome, int victories, int lives, Mode mode = Mode.Arena)
    {
        var board = Teams.Ready(Team);
        (board.Turn, board.Tier, board.LossPointsMode) = (14, 6, LossPointsMode.PerTier);
        (board.LivesMax, board.VictoriesMax) = (ArenaConstants.Lives, ArenaConstants.Victories);
        return new BattleReport
        {
            Match = new UserMatchModel { Mode = mode, Versus = new() { MaxLives = 10 } },
            Board = board,
            Result = new WatchModel(MatchOutcome.Continue, null),
            Outcome = outcome,
            Victories = victories,
            Lives = lives,
            Enemies = [MinionEnum.Otter, MinionEnum.Pig],
        };
    }
}
