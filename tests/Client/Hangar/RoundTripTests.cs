/*
 * Checks that the hangar and the service come to agree again when requests fail, stall or
 * conflict, and when the playback lags or throws. The tests cut the service off with Outage, hold
 * its replies with StallService, plant another board on it or pause the BoardController, and make
 * their gestures meanwhile. IsAwaitingReply tells that a reply is due, IsResolving that the
 * playback has not caught up. A stall or an outage must end before a test can expect the service
 * to accept anything.
 */
using Orvane.Client.Match;
using Orvane.Core.Tests.Rules;

namespace Orvane.Client.Tests.Hangar;

public sealed class RoundTripTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_desync_recovers_through_its_alert(bool serviceNotices)
    {
        using var game = Game.InHangar("Ram 1/1", "Bee 1/1");
        // The first hangar is kept in a variable because game.Hangar gives the new one once the
        // alert has reloaded the scene.
        var (lost, theirs) = (game.Hangar, game.Board.Copy());
        (theirs.Gold, theirs.Hash) = (6, serviceNotices ? 123 : theirs.Hash);
        game.Plant(theirs);
        game.Bring(game.ShopPet(0), game.TeamSpace(1));
        game.Photograph("hangar-desync");

        game.Click(lost.DesyncAlert.ConfirmButton);
        // Both halves are needed: the old hangar must be gone and the new one filled, or the roll
        // below could go to a scene that is about to close or has no board yet.
        game.Until(() => !lost.IsAlive && Scenes.Find<HangarMain>() is { HasModel: true });
        game.Advance(1);
        game.Click(game.Hangar.Overlay.Roll.Button);
        game.AssertShowsTheBoard();
        // Recovery takes over the service's board with its 6 gold. With a foreign hash the
        // purchase was refused, so only the roll is paid: 6 - 1 = 5. With a matching hash the
        // purchase stands, and 6 - 3 - 1 = 2.
        Assert.Equal(serviceNotices ? ("Ram 1/1", 5) : ("Ram 1/1, Bee 1/1", 2), (game.Team, game.Board.Gold));
    }

    [Fact]
    public void A_failed_request_changes_nothing_and_its_moves_and_freezes_go_with_the_next()
    {
        using var game = Game.InHangar("Ram 1/1", "Bee 1/1, Ant", gold: 4);
        var bars = game.Hangar.Overlay;
        Persist.Set(PersistKey.GlobalDisablePrompts, true);
        game.Bring(game.TeamSpace(0), game.TeamSpace(2));
        game.Bring(game.ShopPet(1), bars.Freeze.Button);
        using (new Outage())
        {
            game.Bring(game.ShopPet(0), game.TeamSpace(0));
            game.Bring(game.TeamSpace(2), bars.SellButton);
            game.Click(bars.DoneButton);
            game.Settle();
            game.Click(bars.Roll.Button);
            game.AssertShowsTheBoard();
            // The purchase, the sale, the end of the turn and the roll each fail with one error.
            // None costs or earns gold, while the move made before the outage stays.
            Assert.Equal(("_, _, Ram 1/1", 4, 4), (game.Team, game.Board.Gold, game.Errors.Count));
        }

        game.Click(bars.Roll.Button);
        game.AssertShowsTheBoard();
        // The roll costs 1 of the 4 gold. The Ant is still there, now in front, because its freeze
        // reached the service along with this roll.
        Assert.Equal((3, MinionEnum.Ant), (game.Board.Gold, game.Board.MinionShop[0].Enum));
        Assert.True(bars.DoneButton.GetInteractable());
    }

    [Fact]
    public void The_start_of_a_turn_is_asked_for_again_at_once_until_it_is_accepted()
    {
        using var game = Game.AsGuest();
        Memory.UserMatch = game.Succeed(game.Web.QueueArenaAsync());
        using (new Outage())
        {
            game.OpenHangar();
            // Counting starts after the first refusal, so the time that the first request takes
            // does not matter; the next 0.1 s must bring at least one more.
            game.Until(() => game.Errors.Count >= 1);
            var refusals = game.Errors.Count;
            game.Advance(0.1);
            Assert.True(game.Errors.Count > refusals, $"{game.Errors.Count - refusals} more refusals in 0.1 s");
            Assert.False(game.Hangar.Overlay.Roll.Button.GetInteractable());
        }

        game.Until(() => game.Board.State == BoardState.Build);
        game.AssertShowsTheBoard();
        Assert.True(game.Hangar.Overlay.Roll.Button.GetInteractable());
    }

    [Fact]
    public void The_preview_of_a_bought_pet_is_gone_while_the_service_is_asked()
    {
        using var game = Game.InHangar("Ram 1/1", "Bee 1/1");
        var army = game.Hangar.MinionArmy;
        var bee = game.Board.MinionShop[0];
        game.Lift(game.ShopPet(0));
        game.Hover(game.TeamSpace(2));
        // With the reply held back, the frame after the release shows the state in between: the
        // preview in the army must be gone although the purchase is not yet confirmed.
        using (game.StallService())
        {
            game.Release();
            game.Step();
            Assert.True(game.Hangar.IsAwaitingReply);
            Assert.Null(army.FindMinion(bee.Id));
        }

        game.Settle();
        game.AssertShowsTheBoard();
        Assert.Equal("Ram 1/1, _, Bee 1/1", game.Team);
    }

    [Fact]
    public void A_move_that_falls_due_during_a_request_waits_for_the_reply()
    {
        using var game = Game.InHangar("Ram 1/1, Ram 2/2, Bee 3/3");
        game.Lift(game.TeamSpace(0));
        game.Hover(game.TeamSpace(1));
        // This is 0.9 of the second after which a twin makes way. The 0.2 s that pass after the
        // release carry it over the mark while the sale waits for its reply.
        game.Advance(0.9);
        using (game.StallService())
        {
            game.Hover(game.Hangar.Overlay.SellButton);
            game.Release();
            game.Advance(0.2);
            game.Hover(game.TeamSpace(2));
            game.Step();
            Assert.True(game.Hangar.IsAwaitingReply);
        }

        game.AssertShowsTheBoard();
        // The first space is empty because the Ram 1/1 was sold from there. Had the due move gone
        // ahead during the request, the Ram 2/2 would have left the second space.
        Assert.Equal("_, Ram 2/2, Bee 3/3", game.Team);
    }

    [Fact]
    public void The_arrow_of_a_fed_food_follows_the_pointer_again_until_the_service_answers()
    {
        using var game = Game.InHangar("Ram 1/1, Bee 1/1", "+Apple");
        var arrow = game.Hangar.Arrow.ArrowRenderer;
        game.Click(game.ShopFood(0));
        using (game.StallService())
        {
            game.Click(game.TeamSpace(0));
            game.Step();
            Assert.True(game.Hangar.IsAwaitingReply);
            Assert.False(arrow.IsRunning);

            // The reply is still held here, so it is the pointer's move alone that starts the
            // arrow again.
            game.Hover(game.TeamSpace(1));
            game.Step();
            Assert.True(arrow.IsRunning);
        }

        game.AssertShowsTheBoard();
        Assert.Equal("Ram 2/2, Bee 1/1", game.Team);
    }

    [Fact]
    public void Shopping_goes_on_while_the_playback_catches_up()
    {
        using var game = Game.InHangar("Ram 1/1", "Bee 1/1, Ant, +Apple");
        var hangar = game.Hangar;
        hangar.BoardController.Paused = true;
        // The array is built before the first gesture, so its last entry is the space where the
        // Ant stood at the start, whatever the purchases do to the shelf.
        foreach (var (from, to) in new (Space, Node)[]
        {
            (game.ShopFood(0), game.TeamSpace(0)),
            (game.ShopPet(0), game.TeamSpace(1)),
            (game.ShopPet(1), hangar.Overlay.Freeze.Button),
        })
        {
            game.Click(from);
            game.Click(to);
            game.Until(() => !hangar.IsAwaitingReply);
        }

        // The board has the fed Ram and the bought Bee while the playback has shown neither, so
        // gestures must go by the board and not by the views.
        Assert.Equal(("Ram 2/2, Bee 1/1", true), (game.Team, hangar.IsResolving));
        hangar.BoardController.Paused = false;
        game.AssertShowsTheBoard();
    }

    [Fact]
    public void A_bought_pet_that_the_playback_has_yet_to_bring_on_is_hovered_with_a_warning()
    {
        using var game = Game.InHangar("Ram 1/1", "Bee 1/1, Ant");
        var hangar = game.Hangar;
        hangar.BoardController.Paused = true;
        game.Click(game.ShopPet(0));
        game.Click(game.TeamSpace(1));
        game.Until(() => !hangar.IsAwaitingReply);

        // The pointer leaves the space first, so that coming back counts as a new hover, now over
        // a pet that has no view.
        game.MovePointer(new Vector2(640, 150));
        game.Step();
        game.Hover(game.TeamSpace(1));
        game.Step();
        Assert.Contains(game.Logged, entry => entry.Message.Contains("Could not find minion view for minion"));

        hangar.BoardController.Paused = false;
        game.AssertShowsTheBoard();
    }

    [Fact]
    public void A_playback_that_throws_is_logged_and_the_turn_goes_on()
    {
        using var game = Game.InHangar("Ram 1/1", "Bee 1/1, Ant 1/1");
        var hangar = game.Hangar;
        var errors = game.ExpectErrors(() =>
        {
            hangar.BoardController.Paused = true;
            game.Drag(game.ShopPet(0), game.TeamSpace(4));
            game.Until(() => hangar.IsResolving);
            // The ClearSpace below is queued behind this event and moves the Ram out of the first
            // space. The views can match the board only if the hangar makes up for what the broken
            // playback did not show.
            hangar.Rearrange(new Unplayable { IsOriginal = true });
            hangar.Rearrange(new ClearSpace(Owner.Player, Teams.Cell(0)).Try());
            hangar.BoardController.Paused = false;
            game.AssertShowsTheBoard();
        });
        Assert.Single(errors);

        game.Bring(game.ShopPet(0), game.TeamSpace(0));
        game.AssertShowsTheBoard();
        // The Ram stands second because of the ClearSpace, which left the first space free for the
        // Ant.
        Assert.Equal("Ant 1/1, Ram 1/1, _, _, Bee 1/1", game.Team);
    }

    /// <summary>Does nothing to the live board, and throws from the copy that the playback is given.</summary>
    private sealed class Unplayable : IBoardEvent
    {
        /// <summary>
        /// Set only on the instance handed to Rearrange. A copy that does not carry it over has
        /// false here and throws as soon as its Number is set.
        /// </summary>
        internal bool IsOriginal;

        int IBoardEvent.Number
        {
            get => 0;
            set => _ = IsOriginal ? value : throw new InvalidOperationException("Unplayable.");
        }

        Owner IBoardEvent.Owner => Owner.Player;
    }

    /// <summary>Sends the client's requests to a path where nothing answers.</summary>
    private sealed class Outage : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so this holds the endpoint as it
        /// was before the suffix. The endpoint is shared by the whole client, which is why an
        /// Outage must be disposed.
        /// </summary>
        private readonly string _endpoint = ServiceWebGlobal.Endpoint;

        public Outage() => ServiceWebGlobal.Endpoint += "nowhere/";

        public void Dispose() => ServiceWebGlobal.Endpoint = _endpoint;
    }
}
