namespace Orvane.Client.Tests.Hangar;

/// <summary>What pops up over the hangar leaves in view what the player needs at that moment.</summary>
public sealed class CoveringTests
{
    public static TheoryData<int, int, string> Shapes => new()
    {
        { 1280, 720, "en" }, { 1024, 768, "de" }, { 1680, 720, "ru" }, { 2100, 900, "en" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_pet_card_leaves_the_top_bar_in_view(int width, int height, string code)
    {
        using var game = Game.InHangar(
            "Swan 2/4 Garlic, Giraffe 4/7 Honey, Dodo, Hedgehog, Fish", "Swan, Flamingo, Otter, +Honey", gold: 7,
            board => (board.Adjective, board.Noun, board.Turn) = ("Jolly", "Bagpipes", 5),
            new GameOptions { Window = (width, height) });
        Language.Change(code, persist: false);
        var (cards, top) = (game.Hangar.CardController, game.Hangar.Overlay.Topbar);
        var spaces = Enumerable.Range(0, 5).Select(game.TeamSpace).Concat(game.Hangar.MinionShop.Spaces.Take(3));
        foreach (var space in spaces)
        {
            game.Hover(space.Node);
            game.Advance(0.4);
            if (space == game.TeamSpace(0))
            {
                game.Photograph($"card-under-top-bar-{width}x{height}-{code}");
            }

            Assert.Single(cards.Cards, card => card is CardViewAbility);
            Assert.All(cards.Cards, card => Assert.Empty(
                game.CoveredPixels(Game.Pixels(card.Background.Node, card.Background.Rect.LocalBounds), card.Node, top)));
            game.MovePointer(new Vector2(5, height / 2f));
            game.Advance(0.2);
        }

        // A picked pet's card stands beside the team, with the card of the food it holds over it.
        game.Click(game.TeamSpace(1));
        game.Photograph($"picked-card-under-top-bar-{width}x{height}-{code}");
        Assert.Equal(2, cards.Cards.Count);
        Assert.All(cards.Cards, card => Assert.Empty(
            game.CoveredPixels(Game.Pixels(card.Background.Node, card.Background.Rect.LocalBounds), card.Node, top)));
    }

    [Fact]
    public void A_sold_pet_takes_its_card_with_it()
    {
        using var game = Game.InHangar("Fish, Duck, Pig", "Otter", gold: 5);
        var (cards, sell) = (game.Hangar.CardController, game.Hangar.Overlay.SellButton);
        foreach (var (slot, sale) in new (int, Action<Space>)[]
        {
            (0, space =>
            {
                game.Click(space);
                game.Click(sell);
            }),
            (1, space => game.Bring(space, sell)),
        })
        {
            var space = game.TeamSpace(slot);
            var pet = game.Board.GridMinions().Single(minion => minion.Point == space.Point).Id;
            sale(space);
            for (var frame = 0; frame < 30; frame++)
            {
                if (frame == 2 && slot == 0)
                {
                    game.Photograph("sold-pet-smoke", settleSeconds: 0);
                }

                // Once sold, the pet is neither on its tile nor in hand: its card would explain an empty place.
                Assert.DoesNotContain(cards.Cards, card => card.ItemId == pet);

                game.Step();
            }

            game.Settle();
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_hat_in_the_shop_stays_in_its_tile_and_in_the_ice(int width, int height, string code)
    {
        using var game = Game.InHangar(
            "Giraffe 4/7, Swan, Dodo, Hedgehog, Fish", "Swan, Horse, Giraffe, Flamingo", gold: 7,
            board =>
            {
                (board.Cosmetic, board.Tier, board.MinionShopCapacity) = (Cosmetic.TopHat, 3, 4);
                board.MinionShop![1].Frozen = true;
                foreach (var pet in board.MinionShop.Concat(board.GridMinions()))
                {
                    pet.Cosmetic = Cosmetic.TopHat;
                }
            },
            new GameOptions { Window = (width, height) });
        Language.Change(code, persist: false);
        game.Photograph($"hats-in-the-shop-{width}x{height}-{code}");

        // At rest and at the top of a breath, which lifts the hat with the body.
        var views = game.Hangar.MinionShop.Spaces.Select(space => space.MinionView).OfType<MinionView>();
        foreach (var (view, swell) in views.SelectMany(view => new[] { (view, 0f), (view, Breathing.Depth) }))
        {
            var (hat, breathing) = (view.Mini.CosmeticRenderer, view.Mini.Breathing);
            Assert.NotNull(hat.Sprite);
            breathing.Node.Scale = breathing.IsEnabled ? new Vector2(1 - swell / 2, 1 + swell) : Vector2.One;
            var hatBox = Game.Pixels(hat.Node, hat.LocalBounds!.Value);
            var room = view.Minion!.Frozen ? InsideOf(view.FrozenContainer)
                : Game.Pixels(view.Node, new Rect(-0.5f, -0.5f, 1, 1));

            // A frozen hat reaches the ice's rim exactly; a twentieth of a pixel is rounding, and the tile's top lies
            // higher by several times that.
            Assert.True(
                hatBox.Min.Y >= room.Min.Y - 0.05f, $"the hat of {view.Minion.Enum} at {hatBox} stands out of {room}");
            Assert.Empty(game.CoveredPixels(hatBox, view.Node, game.Hangar.BoardView.Node));
        }
    }

    /// <summary>The ice's box in pixels, inside its rim.</summary>
    private static Rect InsideOf(Node ice)
    {
        var box = ice.Get<BoxShape>()!;
        return Game.Pixels(ice, Rect.FromPivot(box.Pivot, box.Size).Inflate(-box.StrokeWidth / 2));
    }
}
