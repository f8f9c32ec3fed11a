/*
 * Plays an arena run and a versus match from the first shop until the menu returns. A turn goes
 * through UntilShopping, Shop, EndTurn and Watch: Shop carries out the choices of SensiblePlayer
 * with the pointer, and Watch presses on through the battle until its scene is gone. Replay
 * detours through the last battle and comes back to the hangar. Shop and Watch note each kind of
 * action in a shared set, which the arena test compares with the full list at the end.
 */
using Orvane.Client.Match;
using Orvane.Server.Tests;

namespace Orvane.Client.Tests.BuildScene;

/// <summary>Whole matches against the real service, by the pointer alone.</summary>
public sealed class WholeMatchTests
{
    private const double LongFrame = 0.05;

    /// <summary>
    /// Names of the actions done at least once. The test framework creates a new instance for each
    /// test, so the set starts empty.
    /// </summary>
    private readonly HashSet<string> _done = [];

    [Fact]
    public void An_arena_run_is_played_from_the_first_shop_to_the_finale()
    {
        using var game = Game.AsGuest();
        game.FrameSeconds = LongFrame;
        Memory.UserMatch = game.Succeed(game.Web.QueueArenaAsync());
        game.OpenHangar();
        for (var turn = 1; SceneU.Current() == SceneU.Build; turn++)
        {
            game.UntilShopping();
            Assert.Equal(turn, game.Board.Turn);
            Shop(game);
            // Turn 2 is the first with a battle behind it to replay. It is taken after shopping,
            // so that there are purchases and spent gold to lose.
            if (turn == 2)
            {
                // A replay in mid-turn loses nothing.
                var before = (game.Team, game.Board.Gold);
                Replay(game);
                game.UntilShopping();
                Assert.Equal(before, (game.Team, game.Board.Gold));
            }

            game.EndTurn();
            if (turn == 1)
            {
                game.NameTeam();
            }
            else if (turn == 3)
            {
                // Waiting until turn 3 leaves the first two battles to be stepped by Watch with
                // the play button, which is what puts "step" into the set.
                var controls = UntilFighting(game);
                game.Click(controls.AutoPlayButton);
                game.Click(controls.FastForwardButton);
            }

            Watch(game);
        }

        game.UntilIdle();
        var board = Memory.UserMatch.Build!.Board;
        Assert.True(board.Victories == 10 || board.Lives <= 0);
        Assert.Null(game.Web.User?.ArenaMatch);
        Assert.Equal(ArenaUtility.GetVictoryPoints(board.Victories), game.Web.User?.Points);
        // The match is exact, so a run that never sold or stacked anything fails too. Sorting is
        // needed because a set promises no order.
        Assert.Equal(
            ["buy", "feed", "finale", "freeze", "move", "roll", "sell", "stack", "step", "tally"], _done.Order());
        AssertNothingWentWrong(game);
    }

    [Fact]
    public void A_versus_match_is_played_to_its_end()
    {
        using var game = Game.AsGuest();
        game.FrameSeconds = LongFrame;
        var rivals = game.StartVersus(rivals: 2, lives: 3);

        // First to be ready, the player waits and hears of the others through the hub.
        Shop(game);
        game.EndTurn();
        game.NameTeam();
        game.Until(() => game.Shows("Waiting for the other players (1/3)..."), seconds: 0);
        game.PlayTurnOf(rivals[0]);
        game.Until(() => game.Shows("Waiting for the other players (2/3)..."), seconds: 0);
        game.Photograph("versus-waiting", 2);
        // This is the third of three players to finish, so the battle can begin and Watch needs no
        // further prompting.
        game.PlayTurnOf(rivals[1]);
        Watch(game);

        // Then the last, and so slow that the timer ends the turn.
        game.UntilShopping();
        game.Click(game.Hangar.Overlay.Menu.OpponentButton);
        game.Photograph("versus-scoreboard");
        Assert.Equal(2, game.Hangar.Scoreboard.Entries.Count(row => row.MinionContainer.Children.Count > 0));
        game.Click(game.Hangar.Scoreboard.Button!);
        // Both rivals finish before the player, who never presses End turn here. The clock is put
        // ten seconds before the deadline, and Watch then waits for the timer to bring on the
        // battle.
        rivals.ForEach(game.PlayTurnOf);
        Shop(game);
        game.Clock.SetUtcNow(game.Hangar.Overlay.Timer.EndTime.AddSeconds(-10));
        game.Photograph("versus-timer", 0.7);
        Watch(game);

        // With the hub gone the poll finds the battle, even after a replay in the waiting room.
        game.UntilShopping();
        Shop(game);
        game.EndTurn();
        game.Until(() => game.Build.MatchModel.Ready);
        game.UntilIdle();
        Replay(game);
        game.Advance(2);
        // The hub must stop before the rivals play, or it could still deliver the news that the
        // poll is meant to find.
        game.Web.StopHub();
        rivals.ForEach(game.PlayTurnOf);
        Watch(game);

        while (SceneU.Current() == SceneU.Build)
        {
            game.UntilShopping();
            rivals.ForEach(game.PlayTurnOf);
            Shop(game);
            game.EndTurn();
            Watch(game);
        }

        game.UntilIdle();
        Assert.Empty(game.Web.User!.VersusMatches);
        AssertNothingWentWrong(game);
    }

    private static void AssertNothingWentWrong(Game game)
    {
        Assert.Equal(SceneU.Menu, SceneU.Current());
        Assert.Empty(game.Errors);
        // A logged message containing "differed" fails the test even if it was not counted as an
        // error.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("differed", StringComparison.Ordinal));
    }

    private static UIBattleSpeed UntilFighting(Game game)
    {
        // The pattern also fails while no battle scene is found, so the wait covers loading as
        // well as controls that are shown but not yet usable.
        game.Until(() => Scenes.Find<UIBattle>() is { Speed.IsRunning: true, Controls.Interactable: true });
        return UIBattle.Instance!.Speed;
    }

    /// <summary>Shows the last battle again, from the start once more, and leaves it early.</summary>
    private static void Replay(Game game)
    {
        game.Click(game.Hangar.Overlay.Menu.BattleButton);
        var controls = UntilFighting(game);
        if (controls.RewindButton.IsRunning)
        {
            game.Click(controls.PauseButton);
            game.Click(controls.RewindButton);
        }

        // Rewinding starts the battle over, so the controls are waited for again before skipping.
        game.Click(UntilFighting(game).SkipButton);
        game.Until(() => SceneU.Current() == SceneU.Build);
    }

    /// <summary>Sees the battle and its tallies through, pressing whatever holds them up.</summary>
    private void Watch(Game game)
    {
        UntilFighting(game);
        var ui = UIBattle.Instance!;
        (string What, ButtonBase Button)[] ways =
        [
            ("step", ui.Speed.PlayButton.Button),
            ("tally", ui.TallyArena.Button),
            ("finale", ui.TallyArenaFinale.Button),
        ];
        // Counts rounds, not clicks, and the limit of 500 turns a battle that never ends into a
        // failure instead of a hang.
        for (var presses = 0; ui.IsAlive; presses++)
        {
            Assert.InRange(presses, 0, 500);
            game.Until(() => !ui.IsAlive || ways.Any(way => game.CanReach(way.Button)));
            // Where is evaluated lazily, so each button is checked just before its turn, after any
            // click made earlier in the same round.
            foreach (var (what, button) in ways.Where(way => game.CanReach(way.Button)))
            {
                game.Click(button);
                _done.Add(what);
            }

            game.Advance(0.3);
        }

        game.Step(2);
    }

    /// <summary>Spends the turn's gold, shuffles the team, and freezes or thaws the first offer.</summary>
    private void Shop(Game game)
    {
        var (hangar, board) = (game.Hangar, game.Board);
        Space Cell(Point point) => hangar.MinionArmy.AllSpaces.Single(space => space.Point == point);
        Space Pet(ItemId id) => Cell(board.GridMinions().Single(pet => pet.Id == id).Point);

        void Bring(string what, Space from, Node to)
        {
            // Even turns drag and odd turns do not, so a match of two turns or more uses both ways
            // of moving things.
            game.Bring(from, to, byDrag: board.Turn % 2 == 0);
            if (hangar.Alert.IsRunning)
            {
                game.Click(hangar.Alert.ConfirmButton);
            }

            game.AssertShowsTheBoard();
            _done.Add(what);
        }

        // Only asked when no sensible action is left. With the gold at 0 it gives null, which ends
        // the loop.
        IBoardEvent? RollTheRest() => board.Gold > 0 ? new RollShop(Owner.Player, false, false).Try() : null;

        while ((SensiblePlayer.Choose(board) ?? RollTheRest()) is { } action)
        {
            var before = board.Hash;
            switch (action)
            {
                case PlayMinion play:
                    var offer = game.ShopPet(board.MinionShop.FindIndex(pet => pet.Id == play.MinionId));
                    // Whether this buys or stacks is settled before the drop, while the target
                    // space still shows if it was occupied.
                    Bring(board.FindMinion(play.Point) is null ? "buy" : "stack", offer, Cell(play.Point));
                    break;
                case Try<PlaySpell> { Event: var meal }:
                    var food = game.ShopFood(board.SpellShop.IndexOf(meal.Spell));
                    // A spell whose template has no aim goes to the spell zone, as does one
                    // without a target. Otherwise it is brought to the pet with the target's id.
                    var eater = meal.Spell.Template.Aim is null ? null : meal.Target;
                    Bring("feed", food, eater is { } id ? Pet(id) : hangar.SpellZone);
                    break;
                case Try<SellMinion> sale:
                    Bring("sell", Pet(sale.Event.MinionId), hangar.Overlay.SellButton);
                    break;
                default:
                    game.Click(hangar.Overlay.Roll.Button);
                    game.AssertShowsTheBoard();
                    _done.Add("roll");
                    break;
            }

            // An action that leaves the hash unchanged would be chosen again and again, so it
            // fails here with the action named.
            Assert.True(before != board.Hash, $"Nothing came of {CoreJson.Serialize(action)}.");
        }

        // The pattern needs at least two pets. A pair that can stack is left alone, since dropping
        // one on the other could merge them instead of moving them.
        if (board.GridMinions().ToList() is [var back, .., var front] && !back.CanStack(front))
        {
            Bring("move", Pet(back.Id), Pet(front.Id));
        }

        if (board.MinionShop.Count > 0)
        {
            Bring("freeze", game.ShopPet(0), hangar.Overlay.Freeze.Button);
        }
    }
}
