/*
 * Builds boards in their starting state and answers what things cost and whether they fit. Both
 * generators start from CreateBoard, which sets the defaults, and then fill in what differs.
 */
namespace Orvane.Core.Actions.Board;

public static class BoardUtility
{
    public static BoardModel GenerateBoard(
        IRandom? random, Mode mode, Pack pack, Cosmetic cosmetic, Background background, DeckModel? deck)
    {
        var board = CreateBoard();
        board.Mode = mode;
        // A deck pack without a deck falls back to Pack1, and a deck given along with a fixed pack
        // is dropped. Custom with no deck thus becomes Pack1 with a null deck.
        board.Pack = pack.IsDeck() && deck is null ? Pack.Pack1 : pack;
        board.Deck = pack.IsDeck() ? deck : null;
        board.Cosmetic = cosmetic;
        board.Background = background;
        // Stocking comes last, because the shop draws from the pack and deck set above.
        board.RandomizeShop(random);
        return board;
    }

    /// <summary>A team of dummies to measure a board against. The battle merge gives them ids and cells.</summary>
    public static BoardModel GenerateEvaluatorBoard()
    {
        var board = CreateBoard();
        // The whole grid is filled first; the other way round, SetAll would overwrite the Test
        // dummy at Point.Zero.
        board.Minions.SetAll(() => Dummy(MinionEnum.TestToken));
        board.Minions.Set(Point.Zero, Dummy(MinionEnum.Test));
        return board;

        static MinionModel Dummy(MinionEnum kind) => new(ItemId.Empty, kind, 1, Owner.Player, Location.Team);
    }

    /// <summary>
    /// The amount is the same whatever the turn.
    /// </summary>
    public static int GetRefreshGold(int turn) => BoardConstants.DefaultGold;

    public static int GetItemPrice(this BoardModel board, ItemModel item) => item.Price;

    public static bool HasGoldFor(this BoardModel board, ItemModel item) => board.Gold >= board.GetItemPrice(item);

    public static bool HasCapacityFor(this BoardModel board, MinionModel minion) =>
        board.GetCapacityFilled() < board.BoardCapacity;

    internal static Grid<MinionModel> CreateTeamGrid() => new(new Point(BoardConstants.PlayerBoardSize, 1));

    private static BoardModel CreateBoard() => new()
    {
        Id = Guid.NewGuid(),
        State = BoardState.PreBuild,
        Captain = CaptainEnum.Generic,
        LivesMax = 5,
        VictoriesMax = 5,
        Gold = BoardConstants.DefaultGold,
        MinionShopCapacity = 3,
        SpellShopCapacity = 1,
        Tier = 1,
        BoardCapacity = 99,
        Minions = CreateTeamGrid(),
        MinionGraveyard = [],
        MinionSold = [],
        SpellPlayed = [],
        PreviousOutcome = BattleOutcome.Incomplete,
    };
}
