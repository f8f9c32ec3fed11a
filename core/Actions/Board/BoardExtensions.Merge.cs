/*
 * Builds the single battle board from two team boards. The new board takes its settings from the
 * player, while a few of the opponent's go to separate Opponent fields. Merge makes a double-width
 * grid, lets Enlist carry each team over, then renumbers the live minions.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    /// <summary>
    /// Puts both teams on one battle grid. The opponent's board must be mirrored already. The minions themselves move
    /// over and get new ids, so callers pass copies.
    /// </summary>
    public static BoardModel Merge(this BoardModel player, BoardModel opponent)
    {
        // The player's grid alone sets the size, so both teams should share it: with 5 by 1, the
        // battle grid is 10 by 1.
        var size = player.Minions.Size;
        var board = new BoardModel
        {
            Id = Guid.NewGuid(),
            Minions = new Grid<MinionModel>(new Point(2 * size.x, size.y)),
            BoardCapacity = player.BoardCapacity + opponent.BoardCapacity,
            MinionGraveyard = [],
            MinionSold = [],
            SpellPlayed = [],
            Captain = player.Captain,
            Adjective = player.Adjective,
            Noun = player.Noun,
            MinionShop = player.MinionShop,
            State = player.State,
            Gold = player.Gold,
            MinionShopCapacity = player.MinionShopCapacity,
            SpellShopCapacity = player.SpellShopCapacity,
            Tier = player.Tier,
            Trumpets = player.Trumpets,
            Pack = player.Pack,
            Deck = player.Deck,
            Cosmetic = player.Cosmetic,
            Background = player.Background,
            OpponentTrumpets = opponent.Trumpets,
            OpponentPack = opponent.Pack,
            OpponentDeck = opponent.Deck,
            OpponentCosmetic = opponent.Cosmetic,
            OpponentBackground = opponent.Background,
        };

        board.Enlist(player, Owner.Player, Point.Zero);
        board.Enlist(opponent, Owner.Opponent, new Point(size.x, 0));
        // Renumbering waits until both teams stand on the grid, so that one board issues the ids
        // for both sides.
        foreach (var minion in board.FindLiveMinions())
        {
            minion.Id = board.GenerateItemId();
        }

        return board;
    }

    /// <summary>
    /// The team's own grid is not emptied, yet each minion's Point now refers to the battle grid:
    /// with an offset of 5, cell 0 becomes cell 5.
    /// </summary>
    private static void Enlist(this BoardModel board, BoardModel team, Owner owner, Point offset)
    {
        foreach (var point in team.GetCells())
        {
            if (team.Minions.Get(point) is { } minion)
            {
                minion.Owner = owner;
                board.SetMinion(point + offset, minion);
            }
        }
    }
}
