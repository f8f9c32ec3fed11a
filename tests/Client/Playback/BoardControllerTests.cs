/*
 * Plays fights and single events through the controller and checks when the views, cards and log
 * show what the rules have already worked out. Each test makes its own Arena and starts the
 * playback, which goes on only while the test advances the game. It can therefore stop at a chosen
 * moment, look at the views or resume a pause, and then wait for the task and its outcome.
 */
namespace Orvane.Client.Tests.Playback;

public class BoardControllerTests
{
    [Fact]
    public void Numbers_change_when_the_blow_lands_although_the_rules_are_ahead()
    {
        using var arena = Arena.Battle();
        var fight = arena.Fight("Ram 2/9", "Ram 3/8");
        var (left, right) = (arena.View.MinionViews[0], arena.View.MinionViews[1]);

        // A fighter tilts back by 30 degrees before the blow, so -29 catches it almost at the end
        // of that swing. The other one mirrors it at +30.
        arena.Game.Until(() => left.Mini.Node.LocalRotation < -29);
        Assert.Equal(30, right.Mini.Node.LocalRotation, tolerance: 1);
        // The model has already taken the blow, 9 - 3 = 6, while the label still shows 9.
        Assert.Equal((6, "9"), (left.Minion?.Health.Total, left.Info.HealthTextMesh.Text));

        arena.Game.Until(() => left.Info.HealthTextMesh.Text != "9");
        // Both labels change with the blow: 9 - 3 = 6 on the left and 8 - 2 = 6 on the right.
        Assert.Equal(("6", "6"), (left.Info.HealthTextMesh.Text, right.Info.HealthTextMesh.Text));
        Assert.True(left.Mini.Node.LocalPosition.X > 0 && right.Mini.Node.LocalPosition.X < 0);
        // The left Ram falls at the third trade, 9 - 3 * 3 = 0, when the right one still has 8 - 3
        // * 2 = 2.
        Assert.Equal(BattleOutcome.EnemyWon, arena.Game.Await(fight).Outcome);
    }

    [Fact]
    public void The_fighter_of_the_side_that_began_tilts_back_whoever_that_is()
    {
        HashSet<Owner> starters = [];
        // The seeds decide which side begins, so seeds 1 to 19 are tried until each side has begun
        // once. Should one side never begin, the count after the loop fails the test.
        for (var seed = 1; starters.Count < 2 && seed < 20; seed++)
        {
            using var arena = Arena.Battle();
            var fight = arena.Fight(Teams.BattleGrid("Ram 2/9", "Ram 3/8"), seed, seed, 2 * seed + 1);
            arena.UntilReached<IDone<MinionTrade>>();
            var trade = arena.Controller.RenderEvents.OfType<IDone<MinionTrade>>().First().Event;
            // The trade names the one that began first, so this view must tilt to -30 and the
            // second to +30, whichever side each is on.
            var first = Assert.IsType<MinionView>(arena.View.FindMinionView(trade.MinionId1));
            var second = Assert.IsType<MinionView>(arena.View.FindMinionView(trade.MinionId2));
            starters.Add(first.Minion!.Owner);

            arena.Game.Until(() => first.Mini.Node.LocalRotation < -29);
            Assert.Equal(30, second.Mini.Node.LocalRotation, tolerance: 1);
            arena.Game.Await(fight);
        }

        Assert.Equal(2, starters.Count);
    }

    [Fact]
    public void The_counter_empties_when_the_last_trumpets_are_spent()
    {
        using var arena = Arena.Battle();

        arena.Game.Await(arena.Fight("SurgeonFish 1/1, Robin L2 1/1", "Ram 1/1"));

        Assert.Equal("0", arena.View.PlayerView?.TrumpetView.Text.Text);
    }

    [Fact]
    public void Without_autoplay_it_waits_at_each_ability_and_each_trade()
    {
        using var arena = Arena.Battle();
        // Comes after the arena is made, because its constructor turns autoplay on.
        Settings.Resolver.Resolver.AutoPlay = false;
        List<int> notedBefore = [];
        arena.Controller.OnRendererPaused += () =>
        {
            // Counted before the pause is set, so each entry tells how many log lines the earlier
            // stops have left.
            notedBefore.Add(Pausings());
            arena.Controller.Paused = true;
        };
        var fight = arena.Fight("Mosquito 1/2", "Ram 1/3");
        List<string> stops = [];

        // Each round gives playback ten seconds to come to its next stop, notes what is on show
        // there and lets it go on. The loop ends when the fight does.
        for (arena.Game.Advance(10); !fight.IsCompleted; arena.Game.Advance(10))
        {
            stops.Add($"health {arena.View.MinionViews[1].Info.HealthTextMesh.Text}, cards {arena.Cards.Cards.Count}");
            arena.Controller.Paused = false;
        }

        // The Mosquito's ability stops first, with its card up and the Ram still at 3. It takes 1
        // health, so the first trade stops at 2 and the second at 1.
        Assert.Equal(["health 3, cards 1", "health 2, cards 0", "health 1, cards 0"], stops);

        // Each stop, the two fighters at each trade included, is written down once it is made and answered.
        Assert.Equal([0, 1, 2, 3, 4], notedBefore);
        // Three stops on screen make five log lines: one for the ability and two for each of the
        // two trades, 1 + 2 * 2.
        Assert.Equal(notedBefore.Count, Pausings());
        int Pausings() => arena.Game.Logged.Count(entry => entry.Message == "[INFO] Pausing renderer");
    }

    [Fact]
    public void A_pause_holds_the_rules_as_well_as_the_show()
    {
        using var arena = Arena.Battle();
        arena.Controller.PauseOnRenderEventIndex = 5;
        var fight = arena.Fight("Ram 2/2", "Ram 1/1");

        arena.Game.Advance(10);
        // Ten seconds on there are still just five events, so the rules have made no more. Both
        // Rams are alive in the model, although the 1/1 one falls to the first blow after the
        // pause.
        Assert.Equal(5, arena.Controller.RenderEvents.Count);
        Assert.Equal(2, arena.View.Model?.FindLiveMinions().Count);

        arena.Controller.Paused = false;
        Assert.Equal(BattleOutcome.PlayerWon, arena.Game.Await(fight).Outcome);
    }

    [Fact]
    public void Fast_forward_shows_no_cards()
    {
        using var arena = Arena.Battle();
        Time.Scale = 1.7f;
        var fight = arena.Fight("Mosquito", "Ant, Cricket");

        // Waits for the first card as well as for the end, so a card that came and went in
        // mid-fight would be caught.
        arena.Game.Until(() => fight.IsCompleted || arena.Cards.Cards.Count > 0);

        Assert.Empty(arena.Cards.Cards);
    }

    [Fact]
    public void A_buff_that_takes_health_away_still_changes_the_number()
    {
        using var arena = Arena.Shop();
        var board = Teams.Board("Ram 2/9");
        // The amount is negative, so the number has to go down: 9 - 4 = 5.
        var buff = new BuffMinion(Owner.Player, board.At(0).Id, attack: 0, health: -4, Duration.Perm, source: null);

        arena.Game.Await(arena.Play(board, buff.Try()));

        Assert.Equal("5", arena.Pets.Single().Info.HealthTextMesh.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_ends_at_once_and_quietly_wherever_it_is_stopped(bool bySceneChange)
    {
        // Stops the same fight at 16 moments, from 0.1 to 6.85 seconds, each in a new arena, to
        // meet playback in different steps.
        for (var moment = 0.1; moment < 7; moment += 0.45)
        {
            using var arena = Arena.Battle();
            arena.Game.FrameSeconds = 0.05;
            var fight = arena.Fight("Cricket, Seahorse, Ram 1/30", "Mosquito, Ant, Ram 1/30");
            arena.Game.Advance(moment);
            var states = 0;
            // Subscribed only now, so that updates from before the stop are not counted.
            arena.Controller.OnBoardStateUpdate += _ => states++;

            if (bySceneChange)
            {
                arena.Game.Await(Scenes.LoadAsync(GameOptions.BlankScene));
                // The fight may still send updates while the next scene loads, so counting starts
                // again once the load is done.
                states = 0;
            }
            else
            {
                TavroTasks.StopAll();
            }

            // One frame is enough for the stop to reach the task, which must end as cancelled and
            // not as failed. The three seconds after it would bring out a late update.
            arena.Game.Step();
            Assert.True(fight.IsCanceled);
            arena.Game.Advance(3);
            Assert.Equal(0, states);
            // The cards are checked only where the tasks were stopped with the scene still open.
            Assert.True(bySceneChange || arena.Cards.Cards.Count == 0);
        }
    }
}
