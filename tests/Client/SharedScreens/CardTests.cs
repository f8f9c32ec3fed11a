/*
 * Checks which cards the CardController shows, how long they stay and where they stand. The
 * constructor builds a game with a camera, a board and the controller before each test, and
 * Dispose ends it. Pet puts a minion on the board, tests ask for its cards on behalf of a
 * CardInvoker, and the controller's Cards list is then inspected. A Player request for a pet with
 * food gives two cards, the pet's at index 0 and the food's at 1. Positions are measured against
 * World.BuildFrame, which the camera is framed to.
 */
namespace Orvane.Client.Tests.SharedScreens;

public sealed class CardTests : IDisposable
{
    private readonly Game _game = Game.Offline().WithScenery();
    private readonly BoardView _board = BoardViewLayout.Hangar();
    private readonly CardController _cards;
    /// <summary>
    /// Makes the id of each model differ; cards are shown and hidden by item id, so two models
    /// sharing one would be taken for the same item.
    /// </summary>
    private int _items;

    public CardTests()
    {
        _game.Add(new Camera()).Frame(World.BuildFrame);
        _cards = _game.Add(CardLayout.Controller(_game.Add(_board), _game.Add(new Node("Selected").At(3, 1.5f))));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Cards_stay_until_the_last_invoker_lets_go()
    {
        var pet = Pet(MinionEnum.Fly, column: 2, Perk.Honey);
        _ = _cards.ShowCard(pet, 0, CardInvoker.Player);
        _ = _cards.ShowCard(pet, 0, CardInvoker.Player);
        _game.Await(_cards.ShowCard(pet.Minion, 0, CardInvoker.Ability));
        _game.Photograph("card-pet");
        // One release ends the player's claim although it asked twice. Both cards, the pet's and
        // the food's, stay because the ability still holds them.
        _cards.HideCard(pet.MinionId, CardInvoker.Player);
        Assert.Equal(2, _cards.Cards.Count);

        _cards.HideAllCards(CardInvoker.Ability);
        _game.Step();

        Assert.Empty(_cards.CardsContainer.Children);
    }

    [Fact]
    public void A_timed_card_goes_when_its_time_is_up_or_playback_is_stopped()
    {
        var pet = Pet(MinionEnum.Ant, column: 0, Perk.Melon);
        var showing = _cards.ShowPerkCard(pet, 1000, CardInvoker.Ability);
        _game.Advance(1);
        Assert.IsType<CardViewPerk>(Assert.Single(_cards.Cards));
        // The card is still up after one second and gone within the next half; the task finishes
        // only once the card has been removed.
        _game.Await(showing, seconds: 0.5);
        Assert.Empty(_cards.Cards);

        showing = _cards.ShowCard(pet, 60_000, CardInvoker.Ability);
        _game.Advance(0.5);
        // Cuts a wait of 60 seconds short. The card must go as well, not just the wait.
        TavroTasks.StopAll();
        _game.Await(showing, seconds: 0.1);
        Assert.Empty(_cards.Cards);

        // A duration of 0 sets no time limit. Hidden while it is still appearing, the card must
        // let its task finish, or the caller would wait forever.
        showing = _cards.ShowCard(pet, 0, CardInvoker.Player);
        _cards.HideAllCards(CardInvoker.Player);
        _game.Await(showing, seconds: 0.1);
    }

    [Fact]
    public void A_card_keeps_in_view_and_off_its_pet()
    {
        var pet = Pet(MinionEnum.Swan, column: 0, Perk.Garlic);
        var corner = World.BuildFrame.Max;
        // Half a unit from the right edge and one below the top there is no room above or to the
        // right. The card moves under the pet, 0.3 inside the edge, and the food's card goes to
        // its left.
        pet.Node.Position = corner - new Vector2(0.5f, 1);
        _game.Await(_cards.ShowCard(pet, 0, CardInvoker.Player));
        _game.Photograph("card-in-corner");
        var (card, perk) = (_cards.Cards[0].Bounds, _cards.Cards[1].Bounds);
        Assert.Equal(corner.X - 0.3f, card.Max.X, 0.001f);
        Assert.True(card.Max.Y < pet.SpriteRenderer.Bounds.Min.Y);
        Assert.Equal(card.Min.X, perk.Max.X, 0.001f);

        // A selected card stands at its place, lowered only as far as the card of the food over it needs to keep in view.
        _game.Await(_cards.SelectCard(pet, 0, CardInvoker.Player));
        var (selected, food) = (_cards.Cards[0], _cards.Cards[1]);
        Assert.Equal(_cards.CardSelectionLocation.Position.X, selected.Node.Position.X, 0.001f);
        Assert.Equal(Camera.Main.Bounds.Max.Y, food.Bounds.Max.Y, 0.001f);
        Assert.Equal(selected.Bounds.Max.Y, food.Bounds.Min.Y, 0.001f);

        _cards.HideAllCards(CardInvoker.Player);
        _game.Await(_cards.ShowCard(pet, 0, CardInvoker.Ability));
        // An ability's card ignores where the pet stands: it takes the selection place exactly,
        // and comes without the food's card.
        Assert.Equal(_cards.CardSelectionLocation.Position, Assert.Single(_cards.Cards).Node.Position);
    }

    [Fact]
    public void The_cards_of_two_pets_up_at_once_stand_side_by_side()
    {
        var (duck, crab) = (Pet(MinionEnum.Duck, column: 1, Perk.Honey), Pet(MinionEnum.Crab, column: 2, Perk.Garlic));
        _ = _cards.ShowCard(duck, 0, CardInvoker.Player);
        _game.Await(_cards.ShowCard(crab.Minion, 0, CardInvoker.Ability));
        _game.Photograph("card-two-at-once");
        AssertApart();

        // Both sent where a card too tall for its place goes.
        _cards.HideAllCards(CardInvoker.Player);
        _cards.HideAllCards(CardInvoker.Ability);
        // Both pets share one spot near the top, so both cards would want the same place and one
        // has to give way.
        duck.Node.Position = crab.Node.Position = World.BuildFrame.Max - new Vector2(4, 0.5f);
        _ = _cards.ShowCard(duck.Minion, 0, CardInvoker.Ability);
        _game.Await(_cards.ShowCard(crab.Minion, 0, CardInvoker.Ability));
        AssertApart();

        void AssertApart()
        {
            // The last index stands for the second pet because food cards can lie between the two.
            var (first, second) = (_cards.Cards[0].Bounds, _cards.Cards[^1].Bounds);
            Assert.False(first.Overlaps(second), $"the cards {first} and {second} overlap");
            // The union with a card equals the frame only if the card lies wholly inside it.
            Assert.All(_cards.Cards, card => Assert.Equal(World.BuildFrame, World.BuildFrame.Union(card.Bounds)));
        }
    }

    /// <summary>
    /// The warnings come to the number of requests minus two, but not below zero. With 4 requests
    /// there are 3 releases: the first removes the card, and the other two find no such id and
    /// warn.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(4, 2)]
    public void Letting_go_of_all_cards_lets_go_once_less_than_a_card_was_asked_for(int asked, int warnings)
    {
        var pet = Pet(MinionEnum.Ant, column: 1, Perk.Melon);
        for (var ask = 0; ask < asked; ask++)
        {
            _game.Await(_cards.ShowCard(pet, 0, CardInvoker.Player));
        }

        var before = _game.Logged.Count;
        _cards.HideAllCards(CardInvoker.Player);
        _game.Step();

        Assert.Empty(_cards.Cards);
        Assert.Equal(warnings, _game.Logged.Skip(before).Count(entry => entry.Level == LogLevel.Warning
            && entry.Message.EndsWith("Trying to decrease invokes for an item id that doesn't exist", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_perk_card_is_never_pushed_out_of_the_left_of_the_view()
    {
        var placement = new CardPlacement(new Rect(0, 0, 10, 6), itemMargin: 0.1f);
        // To the left the perk card would start at 0.3 - 2 = -1.7, outside the view, so it must go
        // to the right and start at 0.3 + 3 = 3.3.
        var (inTopCorner, taller) = (new Rect(0.3f, 4.7f, 3, 1), new Rect(0, 0, 2, 1.4f));

        Assert.Equal(inTopCorner.Max.X, placement.Beside(taller, inTopCorner).Min.X, 0.001f);
    }

    [Fact]
    public void A_card_keeps_its_fine_print_as_given()
    {
        // Looks for a pet whose fine print ends in white space, since trimming would go unnoticed
        // with others. Level 2 matches what Pet builds, and First throws if there is none, so the
        // test cannot pass without checking anything.
        var kind = MinionConstants.GetMinions()
            .First(pet => Model(pet.Enum, 2).GetFinePrintLocalized() is { Length: > 0 } fine && fine != fine.TrimEnd())
            .Enum;
        var pet = Pet(kind, column: 1, Perk.Melon);
        _game.Await(_cards.ShowCard(pet, 0, CardInvoker.Player));
        var card = Assert.IsType<CardViewAbility>(_cards.Cards[0]);
        Assert.EndsWith(pet.Minion!.GetFinePrintLocalized(), card.CardText.Text);

    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_card_in_the_shop_shows_the_price_and_whether_it_is_low(int price, bool isLow)
    {
        var food = _game.Add(SpellViewLayout.Build());
        food.Node.At(6, World.ShopRow);
        food.SetModel(new SpellModel(NextId(), SpellEnum.Apple) { Price = price });
        _game.Await(_cards.ShowCard(food, 0, CardInvoker.Player));
        _game.Photograph($"card-food-{price}");

        var label = Assert.IsType<CardViewAbility>(_cards.Cards[0]).PriceLabel;
        Assert.Equal(($"{price}", isLow), (label.Text, label.Color == CardLayout.LowPrice));
    }

    [Fact]
    public void Every_card_fits_its_text_and_the_tallest_fits_the_window()
    {
        var (card, perkCard) = (CardLayout.Ability(), CardLayout.Perk());
        // Sorting fills the one card with each pet at levels 1 to 3, and Height checks the text
        // for overflow as it measures. The sort is thus both the check and the search for the
        // tallest.
        var pets = MinionConstants.GetMinions()
            .SelectMany(pet => Enumerable.Range(1, 3).Select(level => Model(pet.Enum, level)))
            .OrderByDescending(pet => Height(card, () => card.SetCard(pet)))
            .ToList();
        foreach (var food in SpellConstants.GetSpells())
        {
            // The height is not needed here; the call is made for the overflow check inside it.
            Height(card, () => card.SetCard(new SpellModel(NextId(), food.Enum)));
        }

        // Select puts a perk on the pet and MaxBy measures it before the next is taken. This
        // relies on lazy evaluation: with a ToList in between, every measurement would see the
        // last perk. The outer assignment then leaves the perk with the tallest card on the pet.
        pets[0].Perk = PerkConstants.GetPerks().Select(perk => pets[0].Perk = perk.Enum)
            .MaxBy(_ => Height(perkCard, () => perkCard.SetCard(pets[0])));
        _game.Await(_cards.ShowCard(_board.SetMinion(pets[0], persist: true), 0, CardInvoker.Player));
        _game.Photograph("card-tallest");

        Assert.All(_cards.Cards, shown => Assert.Equal(World.BuildFrame, World.BuildFrame.Union(shown.Bounds)));

        static float Height(CardView view, Action fill)
        {
            fill();
            var height = view.Bounds.Height;
            Assert.All(view.Node.GetAllInChildren<TextLabel>(), label => Assert.False(label.Overflows, label.Text));
            return height;
        }
    }

    private ItemId NextId() => new(Guid.Empty, ++_items);

    private MinionModel Model(MinionEnum kind, int level) => new(NextId(), kind, level, Owner.Player, Location.Shop);

    private MinionView Pet(MinionEnum kind, int column, Perk perk)
    {
        var model = Model(kind, level: 2);
        (model.Location, model.Point, model.Perk) = (Location.Team, new Point(column, 0), perk);
        // The location, point and perk must be set before this call, as the view is made from the
        // model; Model alone would leave the pet in the shop.
        return _board.SetMinion(model, persist: true);
    }
}
