/*
 * Tests shopping by pointer gestures, from buying, feeding, moving, selling and freezing to
 * refusals, questions and aiming. Team and shop are planted from short texts, and the results are
 * read back mainly as the team's text, where an underscore is an empty space, the gold and what is
 * in hand. The sums rest on 3 gold for a pet or a food, 1 for a roll and 1 back for the Ram or Bee
 * sold here. Steps within a test build on each other, so their order matters.
 */
using Orvane.Client.Match;

namespace Orvane.Client.Tests.Hangar;

/// <summary>Rams and Bees have no ability, so they change nothing but what the gesture does.</summary>
public sealed class ShoppingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_action_works_by_a_drag_and_by_two_clicks(bool byDrag)
    {
        using var game = Game.InHangar("Bee 3/3", "Ram 1/1, Ram 1/1, Ram 1/1, Ant, +Apple, +SaladBowl, +Honey", 20);
        var bars = game.Hangar.Overlay;

        void Do(Space from, Node to, string team, int gold)
        {
            game.Bring(from, to, byDrag);
            Assert.Equal((team, gold, HangarState.Default), (game.Team, game.Board.Gold, game.InHand));
            game.AssertShowsTheBoard();
        }

        // The shelves close up after each purchase, so an index names a new item as the steps go
        // on. ShopFood(0) is the Apple, then the SaladBowl, then the Honey, and by the time of the
        // freeze ShopPet(1) is the Ant.
        Do(game.ShopPet(1), game.TeamSpace(2), "Bee 3/3, _, Ram 1/1", 17);
        Do(game.ShopFood(0), game.TeamSpace(0), "Bee 4/4, _, Ram 1/1", 14);
        // The SaladBowl goes to the zone for the whole team and not to one pet; both pets gain 1/1
        // from it.
        Do(game.ShopFood(0), game.Hangar.SpellZone, "Bee 5/5, _, Ram 2/2", 11);
        // The space is taken by another kind of pet, so the Bee moves over to the empty second
        // space.
        Do(game.ShopPet(0), game.TeamSpace(0), "Ram 1/1, Bee 5/5, Ram 2/2", 8);
        Do(game.TeamSpace(1), game.TeamSpace(4), "Ram 1/1, _, Ram 2/2, _, Bee 5/5", 8);
        // Dropped on its own kind, a pet merges. The Ram 2/2 becomes 3/3 here and 4/4 with the one
        // bought onto it below, which as the third Ram brings level 2.
        Do(game.TeamSpace(0), game.TeamSpace(2), "_, _, Ram 3/3, _, Bee 5/5", 8);
        Do(game.TeamSpace(4), bars.SellButton, "_, _, Ram 3/3", 9);
        Do(game.ShopPet(1), bars.Freeze.Button, "_, _, Ram 3/3", 9);
        Do(game.ShopFood(0), bars.Freeze.Button, "_, _, Ram 3/3", 9);
        Do(game.ShopPet(0), game.TeamSpace(2), "_, _, Ram L2 4/4", 6);

        game.Click(bars.Roll.Button);
        game.AssertShowsTheBoard();
        // Only the frozen Ant and Honey were left unsold, and frozen offers outlast the roll at
        // the front of their shelves.
        Assert.Equal((MinionEnum.Ant, true), (game.Board.MinionShop[0].Enum, game.Board.MinionShop[0].Frozen));
        Assert.Equal((SpellEnum.Honey, true), (game.Board.SpellShop[0].Enum, game.Board.SpellShop[0].Frozen));
    }

    [Fact]
    public void The_team_shuffles_under_a_drag_and_a_twin_makes_way_after_a_second()
    {
        using var game = Game.InHangar("Ram 1/1, Bee 2/2, Ram 3/3");
        game.Lift(game.TeamSpace(0));
        game.Hover(game.TeamSpace(1));
        Assert.Equal("Bee 2/2, Ram 1/1, Ram 3/3", game.Team);

        // Over the Bee the team shuffled at once. Over a twin, letting go would merge the two, so
        // the twin waits a second first; 0.9 s and then 0.2 s fall on either side of that mark.
        game.Hover(game.TeamSpace(2));
        game.Advance(0.9);
        Assert.Equal("Bee 2/2, Ram 1/1, Ram 3/3", game.Team);
        game.Advance(0.2);
        Assert.Equal("Bee 2/2, Ram 3/3, Ram 1/1", game.Team);

        game.Release();
        // The roll makes the round trip to the service, so the new order has to hold there as well
        // as on the screen.
        game.Click(game.Hangar.Overlay.Roll.Button);
        game.AssertShowsTheBoard();
        Assert.Equal("Bee 2/2, Ram 3/3, Ram 1/1", game.Team);
    }

    [Theory]
    [InlineData("Ram", 1)]
    [InlineData("Otter", 3)]
    public void An_offer_held_over_its_twin_pushes_it_aside_unless_it_moves_off(string kind, double seconds)
    {
        using var game = Game.InHangar($"{kind} 9/9", $"{kind} 1/1");
        game.Lift(game.ShopPet(0));
        game.Hover(game.TeamSpace(0));
        // Moving off must start the wait anew. For a Ram the pointer stays away 1.1 s and comes
        // back for 0.9 s: a clock still running from the first hover would have pushed the twin
        // aside by then. The next 0.2 s complete the second wait.
        game.MovePointer(Game.PixelOf(game.ShopPet(1)));
        game.Advance(seconds + 0.1);
        game.Hover(game.TeamSpace(0));
        game.Advance(seconds - 0.1);
        Assert.Equal($"{kind} 9/9", game.Team);

        game.Advance(0.2);
        game.Release();
        game.AssertShowsTheBoard();
        // The twin's own numbers are left open, since the Otter's gift can change them.
        Assert.StartsWith($"{kind} 1/1, {kind} ", game.Team);
    }

    [Fact]
    public void Refusals_sound_and_say_why()
    {
        using var game = Game.InHangar("Bee, Bee, Bee, Bee, Bee", "Ram, +Apple", gold: 3);
        List<string> sounds = [];
        Audio.Played += sounds.Add;

        void Refused(LocalizedString reason, Action gesture)
        {
            var gold = game.Board.Gold;
            // Emptied before each gesture, so that every refusal has to make its own sound.
            sounds.Clear();
            gesture();
            Assert.True(game.Shows(reason.Resolve()));
            Assert.Contains(Sounds.Deny, sounds);
            Assert.Equal((gold, HangarState.Default), (game.Board.Gold, game.InHand));
            game.AssertShowsTheBoard();
        }

        // The 3 gold would pay for the Ram, so the full team is the only reason to refuse.
        Refused(Texts.Hangar.SellPetsToMakeSpace, () => game.Bring(game.ShopPet(0), game.TeamSpace(2)));
        // The gold is changed on the board directly, so the overlay has to be told as well for the
        // two to agree.
        game.Board.Gold = 0;
        game.Hangar.Overlay.SetGold(0);
        Refused(Texts.Hangar.NotEnoughGold, () => game.Bring(game.ShopPet(0), game.TeamSpace(2), byDrag: false));
        Refused(Texts.Hangar.NotEnoughGold, () => game.Bring(game.ShopFood(0), game.TeamSpace(2)));
        Refused(Texts.Hangar.NotEnoughGold, () => game.Click(game.Hangar.Overlay.Roll.Button));
    }

    [Fact]
    public void Wasteful_moves_are_asked_about_first()
    {
        using var game = Game.InHangar("Ram 1/1 Honey, Ram 1/1", "+Honey");
        var alert = game.Hangar.Alert;
        Persist.Set(PersistKey.GlobalMergePrompts, true);
        // The first round answers no to both questions, and the check at the top of the second
        // proves that this cost nothing. The second round feeds the Honey for 3 gold, leaving 7,
        // and then merges the Rams into a 2/2.
        foreach (var answer in new[] { alert.CancelButton, alert.ConfirmButton })
        {
            Assert.Equal(("Ram 1/1 Honey, Ram 1/1", 10), (game.Team, game.Board.Gold));
            foreach (var from in new[] { game.ShopFood(0), game.TeamSpace(1) })
            {
                game.Bring(from, game.TeamSpace(0));
                game.Advance(0.5);
                if (answer == alert.CancelButton && from == game.ShopFood(0))
                {
                    game.Photograph("hangar-question", 0);
                }

                game.Click(answer);
                game.AssertShowsTheBoard();
            }
        }

        Assert.Equal(("Ram 2/2 Honey", 7), (game.Team, game.Board.Gold));
    }

    /// <summary>
    /// The Apple keeps the shop from being empty. Beside a Ram a single gold is asked about; beside
    /// a Puppy 2 gold pass without a question and 3 do not.
    /// </summary>
    [Theory]
    [InlineData("Ram", 0, false)]
    [InlineData("Ram", 1, true)]
    [InlineData("Puppy", 2, false)]
    [InlineData("Puppy", 3, true)]
    public void Ending_the_turn_asks_about_gold_that_no_pet_wants(string team, int gold, bool asks)
    {
        using var game = Game.InHangar(team, "+Apple", gold);
        var (hangar, bars) = (game.Hangar, game.Hangar.Overlay);
        game.Click(bars.DoneButton);
        Assert.Equal(asks, hangar.Alert.Node.IsActive);
        ButtonBase[] secondThoughts = [hangar.Alert.CancelButton, bars.DoneButton, hangar.Alert.ConfirmButton];
        // When asked, the player cancels, presses Done again and confirms, which shows that
        // cancelling leaves the turn open. When not asked, the loop is empty because the first
        // click has already ended the turn.
        foreach (var answer in asks ? secondThoughts : [])
        {
            game.Advance(0.5);
            game.Click(answer);
        }

        // The shop is shut now, but its cards can still be read.
        game.Until(() => hangar.Mode == HangarMode.WaitingRoom);
        game.Click(game.ShopFood(0));
        Assert.Equal((HangarState.Default, true), (game.InHand, game.Shows("Apple")));
    }

    [Fact]
    public void An_item_is_put_down_by_any_gesture_that_means_nothing()
    {
        using var game = Game.InHangar("Ram", "Bee, +Apple");
        var sky = new Vector2(640, 150);
        foreach (var space in new[] { game.TeamSpace(0), game.ShopPet(0), game.ShopFood(0) })
        {
            // Each way is tried on a freshly picked item: a second click on its own space, a click
            // on a point away from the spaces, and a right click.
            Action[] ways =
                [() => game.Click(space), () => game.Click(sky), () => game.Click(sky, PointerButton.Right)];
            foreach (var putDown in ways)
            {
                game.Click(space);
                Assert.NotEqual(HangarState.Default, game.InHand);
                putDown();
                Assert.Equal(HangarState.Default, game.InHand);
            }

            game.Lift(space);
            // The focus goes while the button is still down and no release follows, yet the view
            // must return to its place.
            game.Send(new InputEvent(InputKind.FocusLost));
            game.AssertShowsTheBoard();
        }
    }

    [Fact]
    public void The_shelves_show_what_the_board_has_and_nothing_for_what_it_lacks()
    {
        using var game = Game.InHangar("Ram", "Ant, Bee, +Apple, +Honey");
        var (pets, foods) = (game.Hangar.MinionShop, game.Hangar.SpellShop);
        List<string> sounds = [];
        Audio.Played += sounds.Add;

        // A food that no space shows is not frozen, nor heard.
        foods.FreezeSpell(new SpellModel(new ItemId(Guid.Empty, 999), SpellEnum.Apple), true);
        Assert.Empty(sounds);

        // Closing up after the front offer went leaves the flags for the next reset.
        var board = CoreJson.Clone(game.Board);
        // The offers are taken from a clone, so the game's own board keeps the Ant and the Apple.
        board.MinionShop.RemoveAt(0);
        board.SpellShop.RemoveAt(0);
        pets.ResetModel(board);
        foods.ResetModel(board);
        pets.ReorderMinions(board);
        foods.Reorder(board);
        // Reordering has brought the Bee and the Honey to the front spaces, yet these still refuse
        // the pointer, because it moves the items without touching the flag.
        Assert.Equal((false, false), (pets.Spaces[0].IsInteractableLocal, foods.Spaces[0].IsInteractableLocal));
        Assert.Equal((MinionEnum.Bee, SpellEnum.Honey), (pets.Spaces[0].MinionModel?.Enum, foods.Spaces[0].SpellModel?.Enum));

        // A board without the lists has no spaces at all.
        (board.MinionShop, board.SpellShop) = (null!, null!);
        pets.SetModel(board);
        foods.SetModel(board);
        Assert.Equal((0, 0), (pets.Spaces.Count, foods.Spaces.Count));
    }

    [Fact]
    public void A_drag_that_starts_at_the_very_edge_still_picks_the_pet_up()
    {
        using var game = Game.InHangar(shop: "Ram 1/1");
        // The point is given in the space's own units and turned into pixels, so it stays at the
        // same edge whatever the window's size.
        var edge = Vector2.Transform(new Vector2(0, 0.615f), game.ShopPet(0).Node.PixelMatrix);
        game.MovePointer(edge);
        game.Press();
        game.MovePointer(edge - new Vector2(0, 3));
        game.GlideTo(Game.PixelOf(game.TeamSpace(0)));
        game.Release();
        game.Settle();
        Assert.Equal("Ram 1/1", game.Team);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pet_that_aims_is_bought_once_it_has_a_target(bool byDrag)
    {
        // Declared before the game and therefore disposed after it, so the changed ability is in
        // force for as long as the game runs.
        using var archer = new AimingOtter();
        using var game = Game.InHangar(shop: "Otter 1/1, Bee 1/1, Ram 1/1, Otter 1/1", gold: 12);
        game.Bring(game.ShopPet(0), game.TeamSpace(0), byDrag);
        game.Bring(game.ShopPet(0), game.TeamSpace(1), byDrag);
        game.Bring(game.ShopPet(0), game.TeamSpace(2), byDrag);
        game.Bring(game.ShopPet(0), game.TeamSpace(4), byDrag);
        // Three purchases took 9 of the 12 gold. The first Otter had no friend to aim at and was
        // bought at once; this one has, so it stays in hand unpaid until a target is chosen.
        Assert.Equal((HangarState.ShopMinionAim, 3), (game.InHand, game.Board.Gold));
        // Cancelling the aim puts the Otter back on the shelf, where the next step picks it up
        // again.
        game.Click(game.PointerPixel, PointerButton.Right);
        game.AssertShowsTheBoard();

        game.Bring(game.ShopPet(0), game.TeamSpace(4), byDrag);
        game.Hover(game.TeamSpace(1));
        game.Photograph("hangar-aiming-a-pet");
        game.Click(game.TeamSpace(1));
        game.AssertShowsTheBoard();
        Assert.Equal("Otter 1/1, Bee 2/2, Ram 1/1, _, Otter 1/1", game.Team);
    }

    /// <summary>No pet of the catalogue aims, so for a while the Otter's gift goes where the player says.</summary>
    private sealed class AimingOtter : IDisposable
    {
        /// <summary>
        /// This object comes from the shared catalogue, so the change reaches every Otter of that
        /// level until Dispose undoes it.
        /// </summary>
        private readonly Ability _ability = AbilityConstants.GetAbility(AbilityEnum.OtterAbility, 1);
        private readonly List<AbilityPair> _pairs;

        public AimingOtter()
        {
            _pairs = _ability.Pairs;
            _ability.Aim = CreateTargets.OtherFriendly();
            // The with expression makes a new pair in a new list, so the list kept in _pairs stays
            // as it was for Dispose to put back.
            _ability.Pairs = [_pairs[0] with { Targets = CreateTargets.Aim() }];
        }

        public void Dispose() => (_ability.Aim, _ability.Pairs) = (null, _pairs);
    }
}
