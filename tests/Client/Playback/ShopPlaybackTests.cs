/*
 * Checks what the build scene does while shop events play: which calls reach its views, in which
 * order, and what happens when one fails. Most tests put a recording set of views into the arena,
 * play one action and read the list of calls. The alert tests keep the playback's task open, since
 * it ends only when the alert is confirmed or the scene is left. The last test uses real rows
 * without spaces, so that looking up an offer must fail.
 */
using System.Reflection;
using Orvane.Client.Match;
using Orvane.Client.Playback;

namespace Orvane.Client.Tests.Playback;

public class ShopPlaybackTests
{
    [Fact]
    public void A_new_tier_holds_the_turn_until_its_alert_is_confirmed()
    {
        using var arena = Arena.Shop();
        var hangar = new RecordingHangar(arena);
        var turn = StartThirdTurn(arena);

        // Twenty seconds pass without a click, which shows that the wait does not run out by
        // itself.
        arena.Game.Advance(20);
        Assert.False(turn.IsCompleted);
        Assert.Contains("SetTier 2", hangar.Calls);

        // The turn number and the roll button are asserted only after this click, when the held
        // turn has run to its end.
        arena.Game.Click(hangar.IconAlert.ConfirmButton);
        arena.Game.Await(turn);
        Assert.Contains("SetTurn 3", hangar.Calls);
        Assert.Contains("EnableRoll", hangar.Calls);
    }

    [Fact]
    public void Leaving_the_scene_ends_the_wait_for_the_alert()
    {
        using var arena = Arena.Shop();
        var hangar = new RecordingHangar(arena);
        var turn = StartThirdTurn(arena);
        // The scene must be left while the alert is open. Clearing the calls then means that the
        // final check sees only what came after.
        arena.Game.Until(() => hangar.IconAlert.Node.IsActive);
        hangar.Calls.Clear();

        Scenes.Load(GameOptions.BlankScene);
        arena.Game.Advance(2);

        // The task has to end as cancelled; a normal end would mean that the rest of the turn had
        // played.
        Assert.True(turn.IsCanceled);
        Assert.Empty(hangar.Calls);
    }

    [Fact]
    public void Gold_is_counted_up_gain_by_gain()
    {
        using var arena = Arena.Shop();
        var hangar = new RecordingHangar(arena);
        var board = Teams.Board("Pig L2");

        arena.Game.Await(arena.Play(board, new SellMinion(Owner.Player, board.At(0).Id).Try()));

        // One sale brings two gains, and each is shown with its own flash: 12 and then 14, not 14
        // at once.
        Assert.Equal(["SetGold 12", "FlashGoldGained", "SetGold 14", "FlashGoldGained"], hangar.Calls);
    }

    [Fact]
    public void A_step_that_fails_is_logged_and_the_rest_still_play()
    {
        using var arena = Arena.Shop();
        // The recorder throws when a call's text equals this one, so the first gain fails and the
        // second, SetGold 14, does not.
        var hangar = new RecordingHangar(arena) { BrokenCall = "SetGold 12" };
        var board = Teams.Board("Pig L2");
        var sale = new SellMinion(Owner.Player, board.At(0).Id).Try();

        var errors = arena.Game.ExpectErrors(() => arena.Game.Await(arena.Play(board, sale)));

        Assert.Contains("GainGoldRenderer", errors[0].Message);
        Assert.Contains("SetGold 14", hangar.Calls);
        Assert.Empty(arena.Pets);
    }

    [Theory]
    [InlineData("a buff of a pet that is not on offer")]
    [InlineData("a buff of an offer with no space")]
    [InlineData("a price for an offer with no space")]
    [InlineData("a food taken from no space")]
    public void A_shop_step_on_an_offer_the_shelf_does_not_show_fails_and_is_logged(string story)
    {
        using var arena = Arena.Shop();
        var board = Teams.Board("Ant", "Fish");
        // The new id belongs to no offer on the board, whereas offer is truly in the shop and
        // lacks only a space on the shelf.
        var (ant, offer, stranger) = (board.At(0).Id, board.MinionShop[0].Id, board.GenerateItemId());
        arena.View.SetModel(board);
        arena.Game.Step();
        // The events are made as already done, so they reach the renderer without being resolved
        // on the board.
        IBoardEvent step = story switch
        {
            "a buff of a pet that is not on offer" => new BuffShopMinion(Owner.Player, [stranger], 1, 1).Done(),
            "a buff of an offer with no space" => new BuffShopMinion(Owner.Player, [offer], 1, 1).Done(),
            "a price for an offer with no space" => new SetMinionPrice([offer], 2).Done(),
            _ => new StealSpell(Owner.Player, ant) { ResultSpellId = stranger }.Done(),
        };

        var renderer = arena.Renderer(board, hangar: new EmptyShelf(arena));
        var errors = arena.Game.ExpectErrors(() => arena.Game.Await(renderer.RenderBoardEventStream([step])));

        Assert.Contains("An exception occured while rendering", errors[0].Message);
    }

    private static Task StartThirdTurn(Arena arena)
    {
        // The board stands at turn 2, before building, so starting a turn leads to turn 3 and the
        // alert of the new tier.
        var board = Teams.Board("Ant");
        (board.Turn, board.State) = (2, BoardState.PreBuild);
        return arena.Play(board, new StartTurn(Owner.Player, null).Try());
    }

    /// <summary>The build scene's rows, with not a space on them.</summary>
    private sealed class EmptyShelf(Arena arena) : IHangarViews
    {
        private static readonly Template<Space> Spaces = new(SpaceLayout.Build);

        public IMinionShop MinionShop { get; } = arena.Game.Add(new Node("Pets"))
            .Add(new MinionShop { SpaceTemplate = Spaces, SpaceContainer = arena.Game.Add(new Node("Pet spaces")) });

        public ISpellShop SpellShop { get; } = arena.Game.Add(new Node("Foods"))
            .Add(new SpellShop { SpaceTemplate = Spaces, SpaceContainer = arena.Game.Add(new Node("Food spaces")) });

        /// <summary>
        /// This recorder has no Note, so calls on the overlay are accepted and forgotten.
        /// </summary>
        public IHangarOverlay Overlay { get; } = (IHangarOverlay)DispatchProxy.Create(typeof(IHangarOverlay), typeof(Recorder));

        public IconAlert IconAlert { get; } = arena.Game.Add(AlertLayout.Icon());
    }
}
