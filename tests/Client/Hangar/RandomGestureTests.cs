/*
 * Plays turns of seeded random presses, drags and releases in the hangar and checks at intervals
 * that the views agree with the board. MakeGesture takes its points from Somewhere and waits only
 * for the service's reply, so gestures also land while the playback runs. SkipTheBattle then sets
 * the board back to PreBuild and opens the hangar for the next turn. One Random drives the
 * gestures, so adding or moving a draw changes all that follow.
 */
using Orvane.Client.Match;

namespace Orvane.Client.Tests.Hangar;

public sealed class RandomGestureTests
{
    private const int Turns = 8;
    private const int GesturesPerTurn = 45;

    [Theory]
    [InlineData(1, Pack.Pack1)]
    [InlineData(2, Pack.Pack2)]
    [InlineData(3, Pack.Pack3)]
    public void Random_clicks_and_drags_never_part_the_views_the_board_and_the_service(int seed, Pack pack)
    {
        var random = new Random(seed);
        var board = BoardUtility.GenerateBoard(new CoreRandom(seed), Mode.Arena, pack, default, default, null);
        (board.Adjective, board.Noun, board.Turn) = ("Plain", "Testers", seed * 2);
        using var game = Game.InHangar(board);
        game.FrameSeconds = 1.0 / 20;
        Persist.Set(PersistKey.GlobalDisablePrompts, true);
        for (var turn = 0; turn < Turns; turn++)
        {
            game.Settle();
            for (var gesture = 0; gesture < GesturesPerTurn; gesture++)
            {
                MakeGesture(game, random);
                // True at gestures 14, 29 and 44, so the last check falls on the turn's last
                // gesture, and its right click leaves nothing in hand for the assertions after the
                // loop.
                if (gesture % 15 == 14)
                {
                    game.Click(game.PointerPixel, PointerButton.Right);
                    game.AssertShowsTheBoard();
                }
            }

            Assert.True(game.Hangar.Overlay.Roll.Button.GetInteractable());
            Assert.Empty(game.Errors);
            SkipTheBattle(game);
        }
    }

    /// <summary>Waits for the service, but never for the playback.</summary>
    private static void MakeGesture(Game game, Random random)
    {
        game.MovePointer(Somewhere(game, random, isStart: true));
        game.Press();
        if (random.Next(3) > 0)
        {
            for (var stops = random.Next(1, 3); stops > 0; stops--)
            {
                game.GlideTo(Somewhere(game, random, isStart: false));
                // One stop in six lingers for longer than the second after which a twin makes way.
                game.Advance(random.Next(6) == 0 ? 1.1 : 0);
            }
        }

        game.Release();
        game.Until(() => !game.Hangar.IsAwaitingReply);
    }

    private static Vector2 Somewhere(Game game, Random random, bool isStart)
    {
        var (hangar, bars) = (game.Hangar, game.Hangar.Overlay);
        Node[] team = [.. hangar.MinionArmy.AllSpaces];
        Node[] shop = [.. hangar.MinionShop.Spaces, .. hangar.SpellShop.Spaces];
        Node[] buttons = [bars.Roll.Button, bars.SellButton, bars.Freeze.Button];
        // The arms are tried in order. Of ten draws, two give a button; a start then takes the
        // shop for five and the team for three, an end the shop for one and the team for seven.
        var places = random.Next(10) switch
        {
            < 2 => buttons,
            < 7 when isStart => shop,
            < 3 => shop,
            _ => team,
        };
        var place = places[random.Next(places.Length)];
        var jitter = new Vector2(random.Next(-50, 50), random.Next(-70, 70));
        return places == buttons
            ? Vector2.Transform(place.Rect.LocalBounds.Center, place.PixelMatrix)
            : Game.PixelOf(place) + jitter;
    }

    private static void SkipTheBattle(Game game)
    {
        var next = game.Board.Copy();
        next.State = BoardState.PreBuild;
        game.Plant(next);
        Memory.UserMatch = game.Succeed(game.Web.GetParticipationAsync(game.Hangar.MatchModel));
        game.OpenHangar();
    }
}
