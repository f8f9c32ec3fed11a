/*
 * Drives the hangar's overlay and the panels around it through a Game harness, then reads back
 * what their nodes show. Each fact builds its own Game, with the starting board set through its
 * change callback or from a short team string. State then moves on either by direct calls to a
 * bar's setters or by pointer actions. What is on show is judged by IsRunning or IsActive, so
 * warnings and closed panels are checked as nodes coming and going. Photographs are taken at the
 * states worth seeing along the way.
 */
using Orvane.Client.Match;

namespace Orvane.Client.Tests.BuildScene;

public sealed class OverlayTests
{
    [Fact]
    public void The_bars_warn_of_full_gold_free_rolls_and_a_costly_defeat()
    {
        using var game = Game.InHangar("Dodo, Swan", "Fish, Otter, +Honey", gold: 20, board =>
        {
            (board.Turn, board.Tier, board.FreeRolls, board.LossPointsMode) = (11, 6, 1, LossPointsMode.PerTier);
            (board.Adjective, board.Noun, board.VictoriesMax, board.Captain) = ("Jolly", "Bagpipes", 10, 0);
        });
        var bars = game.Hangar.Overlay;
        game.Photograph("build-bars");
        Assert.True(bars.Gold.MaxedContainer.IsActive && bars.Roll.Free.IsRunning && bars.Loss.IsRunning);

        // From here the conditions for the warnings are taken away one by one: 19 gold is one
        // short of the 20 that lit the bar, and no free roll is left.
        bars.SetGold(19);
        bars.SetFreeRolls(0);
        bars.SetLoss(LossPointsMode.PerTier, 1);
        // Tier 7 is one past the board's 6, and the roll button is expected to stay on the Tier6
        // icon.
        bars.SetTier(7);
        Assert.False(bars.Gold.MaxedContainer.IsActive || bars.Roll.Free.IsRunning || bars.Loss.IsRunning);
        Assert.Same(Icons.Tier6, bars.Roll.Button.Icon.Sprite);

        bars.Gold.Insufficient();
        game.Advance(0.1);
        // Gain comes 0.1 seconds after Insufficient, so the second effect cuts into the first.
        // After another 0.6 seconds both tint and tilt must be back at rest, with nothing left
        // over from the interrupted one.
        bars.Gold.Gain();
        game.Advance(0.6);
        Assert.Equal((Theme.Cream, 0), (bars.Gold.BackgroundImage.Color, bars.Gold.Tween.LocalRotation));
    }

    [Fact]
    public void A_team_without_a_name_shows_none_and_a_dragged_pet_stays_upright()
    {
        using var game = Game.InHangar("Ram", "Bee", change: board => (board.Adjective, board.Noun) = (null, null));
        Assert.Equal("", game.Hangar.Overlay.Name.Text);

        game.Lift(game.ShopPet(0));
        game.GlideTo(new Vector2(200, 300));
        game.GlideTo(new Vector2(900, 320));
        game.Step(3);
        // Read before Release, because the pet must still be in hand after its long sideways
        // glide.
        Assert.Equal(0, game.Hangar.MinionDragger.View.Node.LocalRotation);
        game.Release();
    }

    [Fact]
    public void The_timer_shows_the_last_five_minutes_and_ticks_through_the_last_fifteen_seconds()
    {
        using var game = Game.Offline();
        var timer = game.Add(HangarOverlayLayout.Build()).Timer;
        var ticks = 0;
        // Ticks add up over the whole table, so the third column is a running total: 15 seconds
        // gives 1, 14 gives 2, and a timer already past its end adds none.
        Audio.Played += sound => ticks += sound.StartsWith(Sounds.Clock, StringComparison.Ordinal) ? 1 : 0;
        timer.Node.IsActive = true;
        foreach (var (seconds, text, ticked) in new (int, string?, int)[]
        {
            (301, null, 0), (299, "4:59", 0), (16, "0:16", 0), (15, "<size=150%>0:15", 1), (14, "0:14", 2),
            (-3, "0:00", 2),
        })
        {
            // The extra 0.3 keeps the remaining time inside the intended second while three frames
            // pass: 299.3 still reads 4:59.
            timer.EndTime = TimeU.GetServerDateTime().AddSeconds(seconds + 0.3);
            game.Step(3);
            Assert.Equal((text, ticked), (timer.Text.IsRunning ? timer.Text.Text : null, ticks));
        }
    }

    [Fact]
    public void The_scoreboard_lists_the_player_and_then_the_others_by_lives()
    {
        using var game = Game.InHangar("Ant");
        var (match, board) = (game.Hangar.MatchModel, game.Hangar.Scoreboard);
        var team = Teams.Board("Dodo L2 6/7, Swan 2/4 Garlic, Giraffe 24/37, Hedgehog, Fish").GridMinions().ToList();
        var versus = new UserMatchModel(match.ParticipationId, new UserMatchModelVersus
        {
            Opponents =
            [
                new() { DisplayName = "Ada", Lives = 3, BoardName = "The Lazy Bananas", Minions = team },
                new() { DisplayName = "<b>Bob", Lives = -2, Minions = team[..2] },
                new() { DisplayName = "Cy", Lives = 5, BoardName = "The Jolly Bagpipes", Minions = team[1..] },
                new() { DisplayName = "Di", Lives = 3 },
            ],
        });
        versus.Build = match.Build;
        board.SetModel(versus);
        board.Node.IsActive = true;
        game.Photograph("build-scoreboard");

        // The player comes first whatever the lives. Ada and Di tie at 3 and keep the order they
        // were given in, Bob's -2 is shown as 0, and the tag in his name stays as plain
        // characters.
        Assert.Equal(
            [$"{game.Web.User?.DisplayName} (you) {game.Board.Lives}", "Cy 5", "Ada 3", "Di 3", "<b>Bob 0"],
            board.Entries.Select(entry => $"{entry.PlayerName.PlainText} {entry.Lives.Text}"));
        Assert.Same(Icons.Skull, board.Entries[^1].PrimaryIcon.Sprite);
        game.Click(new Vector2(5, 5));
        Assert.False(board.IsRunning);
    }

    [Fact]
    public void The_deck_viewer_shows_the_pack_its_cards_and_what_has_been_achieved()
    {
        using var game = Game.InHangar("Ant", change: board => board.Pack = Pack.Pack1);
        var viewer = game.Hangar.DeckViewer;
        game.Click(game.Hangar.Overlay.Menu.DeckViewerButton);
        game.Photograph("build-deck");
        Assert.DoesNotContain(viewer.Items, item => item.Minion == MinionEnum.Bee);

        game.Hover(viewer.Items.Single(item => item.Minion == MinionEnum.Ant));
        game.Photograph("build-deck-card");
        Assert.True(game.Shows("Ant - 2/1 - Tier 1"));

        game.Web.Achievements?.MinionsMax = new() { Minions = [MinionEnum.Ant] };
        game.Click(viewer.AchievementsButton);
        game.Photograph("build-deck-achievements");
        // Single demands that exactly one pet is drawn in plain white, so a pet not achieved must
        // have another colour. Spells are left out of the search.
        var lit = viewer.Items.Single(item => item.Minion is not null && item.Icon.Color == Color.White);
        Assert.Equal(MinionEnum.Ant, lit.Minion);

        var custom = game.Board.Copy();
        custom.Pack = Pack.Custom;
        custom.Deck = new() { Spells = [SpellEnum.Apple] };
        custom.Deck.Minions = [MinionEnum.Swan, MinionEnum.Fish, MinionEnum.Ant];
        viewer.SetModel(custom);
        // The deck lists Swan, Fish, Ant and the spell apart. The expected order puts Apple
        // between pets, so the viewer merges both kinds and sorts them instead of keeping the
        // deck's order.
        Assert.Equal(["Fish", "Ant", "Apple", "Swan"], viewer.Items.Select(item => $"{item.Minion}{item.Spell}"));
        game.Click(viewer.Button);
        Assert.False(viewer.IsRunning);
    }
}
