/*
 * Plays shop actions written as text on a small board and compares the outcome as text. The first
 * five theories go through Check: Teams.Board builds the team and the offers, Act parses and plays
 * the actions one after another on that same board, and the team and gold left over must match the
 * row. The other tests look at what such a row cannot show, such as frozen offers, the order of
 * events or the hash of the board, and so use the board or the resolver directly. Gold starts at
 * 10 in each test, so the last number of a row is 10 less what was spent plus what was gained.
 */
using static Orvane.Core.Tests.Rules.Teams;

namespace Orvane.Core.Tests.Rules;

/// <summary>A team, a shop and actions in; the team and the gold out. Slot 0 is the front.</summary>
public class ShopActionTests
{
    /// <summary>
    /// A minion costs 3 gold, so with four buys the first three leave 1 and the fourth is refused.
    /// Buying into a taken slot pushes minions towards a gap: with "_, Ram, Bee" and "buy 2", Ram
    /// and Bee step forward and Ant gets slot 2. A full team refuses the buy and keeps its 10 gold.
    /// A level 3 Ram sells for 3 gold; the level 2 Pig brings 4, more than its level.
    /// </summary>
    [Theory]
    [InlineData("", "Ant", "buy 2", "_, _, Ant 2/1", 7)]
    [InlineData("Ram, Bee", "Ant", "buy 0", "Ant 2/1, Ram 2/2, Bee 1/1", 7)]
    [InlineData("_, Ram, Bee", "Ant", "buy 2", "Ram 2/2, Bee 1/1, Ant 2/1", 7)]
    [InlineData("Bee, Bee, Bee, Bee, Bee", "Ant", "buy 0", "Bee 1/1, Bee 1/1, Bee 1/1, Bee 1/1, Bee 1/1", 10)]
    [InlineData("", "Ant, Pig, Ram, Bee", "buy 0; buy 1; buy 2; buy 3", "Ant 2/1, Pig 4/1, Ram 2/2", 1)]
    [InlineData("Horse", "Otter", "buy 1", "Horse 3/2, Otter 2/2", 7)]
    [InlineData("Goat", "Ant, Pig, Ram", "buy 1; buy 2; buy 3", "Goat 4/6, Ant 2/1, Pig 4/1, Ram 2/2", 3)]
    [InlineData("Ram L3, Bee", "", "sell 0", "_, Bee 1/1", 13)]
    [InlineData("Pig L2, Shrimp, Bee", "", "sell 0", "_, Shrimp 2/3, Bee 1/2", 14)]
    public void BuyingAndSelling(string team, string offers, string actions, string after, int gold) =>
        Check(team, offers, actions, after, gold);

    /// <summary>
    /// A stack takes the higher of each stat and adds to it: 5/1 and 2/4 give 5/4, then 6/5. The
    /// result stands in the slot that was stacked onto, whose perk wins when both have one, so
    /// Melon stays and Garlic goes. A level 3 minion takes no more copies, so a bought Ant is
    /// placed beside it. Different kinds are left as they were, and stats stop at 50.
    /// </summary>
    [Theory]
    [InlineData("Ant 5/1", "Ant 2/4", "buy 0", "Ant 6/5", 7)]
    [InlineData("Fish, Bee", "Fish, Fish", "buy 0; buy 0", "Fish L2 4/4, Bee 2/2", 4)]
    [InlineData("Ant L3", "Ant", "buy 0", "Ant 2/1, Ant L3 6/3", 7)]
    [InlineData("Ant 6/2, Ant L2 4/5 Garlic", "", "stack 1 0", "Ant L2 7/6 Garlic", 10)]
    [InlineData("Ant L2 Melon, Ant L2 Garlic", "", "stack 1 0", "Ant L3 7/5 Melon", 10)]
    [InlineData("Ant, Bee", "", "stack 1 0", "Ant 2/1, Bee 1/1", 10)]
    [InlineData("Ant 50/50, Ant", "", "stack 1 0", "Ant 50/50", 10)]
    public void StackingAndLevels(string team, string offers, string actions, string after, int gold) =>
        Check(team, offers, actions, after, gold);

    /// <summary>
    /// Cat L2 triples the Apple, so Ram gains 3/3 instead of 1/1. A Pill costs 1 gold, the other
    /// foods bought here 3. Chocolate on a level 3 minion is refused, which the untouched 10 gold
    /// shows. Cow puts free foods in the shop when bought: only its own 3 gold are spent, and two
    /// feeds of 1/2 each take Ram from 2/2 to 4/6.
    /// </summary>
    [Theory]
    [InlineData("Ram", "+Apple", "feed 0", "Ram 3/3", 7)]
    [InlineData("Ram, Cat L2", "+Apple", "feed 0", "Ram 5/5, Cat L2 8/10", 7)]
    [InlineData("Worm, Rabbit", "+Apple", "feed 0", "Worm 5/6, Rabbit 1/2", 7)]
    [InlineData("Ram Honey", "+Garlic", "feed 0", "Ram 2/2 Garlic", 7)]
    [InlineData("Ram, Bee", "+Pizza", "feed", "Ram 4/4, Bee 3/3", 7)]
    [InlineData("Ant Honey, Ram", "+Pill", "feed 0", "Bee 1/1, Ram 4/3", 9)]
    [InlineData("Rat", "+Pill", "feed 0", "", 9)]
    [InlineData("Ram L3", "+Chocolate", "feed 0", "Ram L3 6/6", 10)]
    [InlineData("Ram", "Cow", "buy 1; feed 0; feed 0", "Ram 4/6, Cow 4/6", 7)]
    public void Food(string team, string offers, string actions, string after, int gold) =>
        Check(team, offers, actions, after, gold);

    /// <summary>
    /// A move shifts the minions in between by one, while a swap leaves them in place. Slots -1 and
    /// 5 lie just outside the five of a team, and aiming at them must change nothing. Bee moved
    /// beside Horse stays 1/1, since rearranging is no summon.
    /// </summary>
    [Theory]
    [InlineData("Ant, Ram, Bee", "", "move 0 2", "Ram 2/2, Bee 1/1, Ant 2/1", 10)]
    [InlineData("Horse, Ram, Bee", "", "move 2 0", "Bee 1/1, Horse 2/1, Ram 2/2", 10)]
    [InlineData("Ant, Ram, Bee", "", "swap 0 2", "Bee 1/1, Ram 2/2, Ant 2/1", 10)]
    [InlineData("Ant, Ram", "", "move 0 -1; move 0 5; swap 1 -1; swap 1 5", "Ant 2/1, Ram 2/2", 10)]
    public void ArrangingNeverLosesAMinion(string team, string offers, string actions, string after, int gold) =>
        Check(team, offers, actions, after, gold);

    /// <summary>
    /// Muffin lasts until the next turn starts, hence 5/5 after the end and 2/2 after the start.
    /// Unspent gold is not carried over: Swan L2 with Grapes starts at 10 + 2 + 1 = 13 although a
    /// roll was paid before. Selling Marmoset L2 gives 12 gold and two free rolls, so only the
    /// third roll costs 1.
    /// </summary>
    [Theory]
    [InlineData("Ram", "+Muffin", "feed 0; end", "Ram 5/5", 7)]
    [InlineData("Ram", "+Muffin", "feed 0; end; start", "Ram 2/2", 10)]
    [InlineData("Swan L2 Grapes", "", "roll; end; start", "Swan L2 2/6 Grapes", 13)]
    [InlineData("Ram Carrot, Monkey", "", "end", "Ram 5/6 Carrot, Monkey 1/2", 10)]
    [InlineData("Ram Croissant, Bee Cucumber", "", "end", "Ram 3/2 Croissant, Bee 1/2 Cucumber", 10)]
    [InlineData("Ram Skewer, Bee Skewer", "", "end", "Ram 2/1 Skewer", 10)]
    [InlineData("Marmoset L2", "", "sell 0; roll; roll; roll", "", 11)]
    public void TurnsAndRolls(string team, string offers, string actions, string after, int gold) =>
        Check(team, offers, actions, after, gold);

    /// <summary>
    /// An asterisk marks an offer that is still frozen, and "new" one that was not in the first
    /// shop. Kept offers move to the front: Ant from place 1 stands first after the roll. Freezing
    /// twice thaws, so nothing is kept in the third row. In the last row the frozen Pig is bought,
    /// which costs 3 + 1 = 4 with the roll.
    /// </summary>
    [Theory]
    [InlineData("freeze 1; roll", "Ant*, new, new | new", 9)]
    [InlineData("freeze 1; freeze +0; roll; roll", "Ant*, new, new | Apple*", 8)]
    [InlineData("freeze 1; freeze 1; roll", "new, new, new | new", 9)]
    [InlineData("freeze 0; freeze 2; end; start", "Pig*, Ram*, new | new", 10)]
    [InlineData("freeze 0; buy 2; roll", "new, new, new | new", 6)]
    public void FrozenOffersOutlastRollsAndTurns(string actions, string shop, int gold)
    {
        var board = Board("", "Pig, Ant, Ram, +Apple");
        // The ids are noted before any action, because a fresh offer can be of the same kind as an
        // old one and only its id tells them apart.
        var offers = board.MinionShop.Concat<ItemModel>(board.SpellShop).ToDictionary(offer => offer.Id);

        Act(board, actions);

        Assert.Equal((shop, gold), ($"{Offers(board.MinionShop)} | {Offers(board.SpellShop)}", board.Gold));
        // A frozen offer must lose its flag once it is bought and joins the team.
        Assert.All(board.Minions.Items.OfType<MinionModel>(), minion => Assert.False(minion.Frozen));

        string Offers(IEnumerable<ItemModel> list) => string.Join(", ", list.Select(offer =>
            offers.ContainsKey(offer.Id) ? $"{Name(offer)}{(offer.Frozen ? "*" : "")}" : "new"));
    }

    [Fact]
    public void APurchaseIsYieldedBeforeItIsAppliedAndReportedInOrder()
    {
        var board = Board("", "Ram");
        // PlayEvent works while it is being enumerated, so gold and team are read here inside
        // Select, at the moment each event is yielded. Collecting the events first would show the
        // final board in each line. Trigger events are left out to keep the list to the purchase
        // itself.
        var steps = new BoardResolver(new RecordingLogger()).PlayEvent(Parse(board, "buy 0"), board, 1)
            .Where(e => e is not (TriggerEvent or TriggerMinions))
            .Select(e => $"{e.GetType().PrettyName()} {board.Gold} {board.Team()}".TrimEnd());

        // PlayMinion still sees 10 gold, so it is yielded before it is paid for. The gold is gone
        // by PlayMinionResult, but Ram is on the team only at Done<SummonMinion>.
        Assert.Equal(
            [
                "PlayMinion 10", "PlayMinionResult 7", "Done<SpendGold> 7", "Try<SummonMinion> 7", "Do<SummonMinion> 7",
                "Done<SummonMinion> 7 Ram 2/2",
            ],
            steps);
    }

    [Fact]
    public void ALevelUpOffersAMinionOfTheNextTier()
    {
        var board = Board("Ant", "Ant, Ant");

        // Both offered Ants go onto the one in slot 0. Three copies make level 2, and the emptied
        // shop then holds just the reward, a tier 2 minion for a tier 1 shop.
        Act(board, "buy 0; buy 0");

        Assert.Equal(2, Assert.Single(board.MinionShop).Tier);
        Assert.Equal(2, Assert.Single(board.At(0).Abilities).Level);
    }

    [Fact]
    public void TheShopGrowsEverySecondTurnUpToTierSix()
    {
        var board = Board("");
        List<(int, int, int)> shops = [];
        // Each pass plays two whole turns, so six passes give the six tuples of tier, minion
        // places and food places below.
        while (board.Turn < 13)
        {
            Act(board, "end; start; end; start");
            shops.Add((board.Tier, board.MinionShop.Count, board.SpellShop.Count));
            Assert.All(board.MinionShop, offer => Assert.InRange(offer.Tier, 1, board.Tier));
        }

        Assert.Equal([(2, 3, 2), (3, 4, 2), (4, 4, 2), (5, 5, 2), (6, 5, 2), (6, 5, 2)], shops);
    }

    /// <summary>
    /// The expected name is the whole joined list of events, so a second event would fail the row.
    /// PlayMinion stands without Try because Parse hands it over unwrapped.
    /// </summary>
    [Theory]
    [InlineData("sell 0", "Try<SellMinion>")]
    [InlineData("roll", "Try<RollShop>")]
    [InlineData("buy 2", "PlayMinion")]
    [InlineData("feed 0", "Try<PlaySpell>")]
    public void ARefusedActionChangesNothingAndAddsNoEvent(string action, string logged)
    {
        var board = Board("Pig, Monkey", "Ant, +Apple");
        // Outside the build state the shop takes none of these actions. The state is set before
        // the hash is taken, so that the hashes differ only if the action itself changed
        // something.
        board.State = BoardState.Ready;
        var hash = board.Hash();

        Assert.Equal(logged, board.Play(Parse(board, action)).Names());
        Assert.Equal(hash, board.Hash());
    }

    [Fact]
    public void AnEndTurnOutsideTheBuildIsStillReportedAndRaisesTheEndTurnAbilities()
    {
        var board = Board("Pig, Monkey", "Ant, +Apple");
        board.State = BoardState.Ready;
        var before = board.Team();

        // Unlike the refused shop actions, this one goes on to Done in the Ready state. Monkey
        // then gives the front minion 2/3, which takes Pig from 4/1 to 6/4, and the state stays
        // Ready.
        var names = board.Play(new EndTurn(Owner.Player).Try()).Names();

        Assert.StartsWith("Try<EndTurn> Done<EndTurn> EndTurn", names);
        Assert.Equal(BoardState.Ready, board.State);
        Assert.Equal(("Pig 4/1, Monkey 1/2", "Pig 6/4, Monkey 1/2"), (before, board.Team()));
    }

    [Fact]
    public void GainedGoldIsReportedAsWhatWasReallyAdded()
    {
        // Gold stops at 20 here: of the 15 offered to a board with 10, only 10 are added. The
        // resolver writes the results into the event itself, so they are read from the same object
        // after Play.
        var gain = new GainGold(Owner.Player, 15, null);

        Board("").Play(gain.Try());

        Assert.Equal((10, 20), (gain.ResultGained, gain.ResultNewValue));
    }

    private static void Check(string team, string offers, string actions, string after, int gold)
    {
        var board = Board(team, offers);
        Act(board, actions);
        Assert.Equal((after, gold), (board.Team(), board.Gold));
    }

    /// <summary>
    /// Actions are parsed one at a time, just before each is played, so slots and offers mean the
    /// board as the actions before have left it. In "buy 0; buy 0" the second buy takes the offer
    /// that has become the first.
    /// </summary>
    private static void Act(BoardModel board, string actions)
    {
        foreach (var action in actions.Split("; "))
        {
            // Freezing is no event: the flags travel with the next action, and the board takes them as they stand.
            if (action.Split(' ') is ["freeze", var offer])
            {
                // A plus counts places in the food shop, a bare number those in the minion shop.
                var item = offer.StartsWith('+')
                    ? (ItemModel)board.SpellShop[int.Parse(offer[1..])]
                    : board.MinionShop[int.Parse(offer)];
                board.FreezeItems([new BoardFreeze(item.Id, !item.Frozen)]);
                continue;
            }

            // No battle is played between "end" and "start", so the state that a new turn starts
            // from is set by hand. Other actions keep the state they find.
            board.State = action == "start" ? BoardState.PreBuild : board.State;
            board.Play(Parse(board, action));
        }
    }

    private static string Name(ItemModel offer) => offer switch
    {
        MinionModel minion => $"{minion.Enum}",
        SpellModel food => $"{food.Enum}",
        _ => "?",
    };

    // Buying and feeding take the first offer of their kind.
    private static IBoardEvent Parse(BoardModel board, string action)
    {
        // The number after "buy" is the team slot to fill, not the place in the shop. "feed"
        // without a number passes no target, as Pizza needs. "stack 1 0" puts slot 1 onto slot 0.
        const Owner player = Owner.Player;
        var words = action.Split(' ');
        return words[0] switch
        {
            "buy" => new PlayMinion(player, board.MinionShop[0].Id, Slot(1), null),
            "feed" => new PlaySpell(player, board.SpellShop[0], words.Length > 1 ? Id(1) : null).Try(),
            "sell" => new SellMinion(player, Id(1)).Try(),
            "stack" => new StackMinion(player, Id(1), Id(2)).Try(),
            "move" => new ReorderMinion(player, Id(1), Slot(2)).Try(),
            "swap" => new OrderMinion(player, Id(1), Slot(2)).Try(),
            "roll" => new RollShop(player, free: false, startOfTurn: false).Try(),
            "start" => new StartTurn(player, null).Try(),
            "end" => new EndTurn(player).Try(),
            _ => throw new ArgumentException($"Unknown action '{action}'."),
        };

        // Slot only computes a cell, so it also accepts numbers off the board, which the refused
        // moves need. Id reads the minion standing there and throws through At if the slot is
        // empty.
        Point Slot(int word) => Cell(int.Parse(words[word]));
        ItemId Id(int word) => board.At(int.Parse(words[word])).Id;
    }
}
