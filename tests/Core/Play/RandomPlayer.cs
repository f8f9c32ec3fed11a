/*
 * Chooses a legal shop action in two steps: a weighted roll picks a kind among those with actions
 * at hand, then an even draw picks one action of that kind. The query methods build the candidates
 * by asking the board what it allows. Choose and SometimesFreeze draw from one seeded stream, so
 * adding, dropping or reordering a draw changes the rest of the match for a seed.
 */
namespace Orvane.Core.Tests.Play;

/// <summary>Picks legal shop actions at random, leaning towards those that grow a team.</summary>
internal sealed class RandomPlayer(int seed)
{
    private readonly CoreRandom random = new(seed);

    /// <summary>The next action, or null when the player is done with this turn.</summary>
    public IBoardEvent? Choose(BoardModel board)
    {
        var team = board.FindLiveMinions();
        // A full team raises the weight of selling from 1 to 6, which makes room for new
        // purchases.
        var teamIsFull = team.Count == 5;
        (int Weight, List<IBoardEvent> Actions)[] kinds =
        [
            (24, [.. Purchases(board)]),
            (8, [.. Meals(board)]),
            (12, [.. Stacks(board, team)]),
            (teamIsFull ? 6 : 1, [.. Sales(board, team)]),
            (4, board.CanRollShop(false) ? [new RollShop(Owner.Player, false, false).Try()] : []),
            (1, [.. Moves(board, team)]),
            (board.Gold < 3 ? 6 : 1, []),
        ];

        // The last kind, which has no actions, stands for ending the turn.
        var open = kinds[..^1].Where(kind => kind.Actions.Count > 0).Append(kinds[^1]).ToList();
        // The roll runs from 0 to one less than the sum of the open weights.
        var roll = random.Next(open.Sum(kind => kind.Weight));
        // Each weight is taken off the roll until it falls below zero. With open weights 24, 8 and
        // 1, a roll of 26 leaves 2 after the first and -6 after the second, so the second kind is
        // chosen. First must test the kinds in order, as the lambda changes the roll.
        var actions = open.First(kind => (roll -= kind.Weight) < 0).Actions;
        return actions.Count > 0 ? actions.TakeRandom(random) : null;
    }

    /// <summary>Freezing is no event: it reaches the board together with the next action.</summary>
    public void SometimesFreeze(BoardModel board)
    {
        List<ItemModel> offers = [.. board.MinionShop, .. board.SpellShop];
        // An empty shop uses up no draw, because the count is tested first; otherwise the chance
        // is one in eight.
        if (offers.Count > 0 && random.Next(8) == 0)
        {
            // A frozen offer is preferred, and the next line thaws it, so a second offer is not
            // frozen on top of it.
            var offer = offers.Find(offer => offer.Frozen) ?? offers.TakeRandom(random);
            offer.Frozen = !offer.Frozen;
        }
    }

    /// <summary>
    /// Yields one action per free point, so a minion with more places to go is likelier to be
    /// drawn; null points count as none.
    /// </summary>
    private static IEnumerable<IBoardEvent> Purchases(BoardModel board) =>
        from minion in board.MinionShop
        from play in board.CanPlayMinion(minion, null).SuccessPoints ?? []
        select new PlayMinion(Owner.Player, minion.Id, play.Point, null);

    /// <summary>
    /// A spell without an aim gets a single null target and so still yields one action. An aimed
    /// spell yields one per minion it can hit, and none when there is no such minion.
    /// </summary>
    private static IEnumerable<IBoardEvent> Meals(BoardModel board) =>
        from spell in board.SpellShop
        where board.CanPlaySpell(spell) == CanPlaySpellResult.Ok
        from aim in SpellConstants.GetSpell(spell.Enum).Aim is null
            ? [null]
            : board.FindMinionsByAimSpell(spell).Select(minion => (ItemId?)minion.Id)
        select new PlaySpell(Owner.Player, spell, aim).Try();

    /// <summary>
    /// Tries ordered pairs, a minion with itself included, and leaves it to CanStackMinion to rule
    /// them out.
    /// </summary>
    private static IEnumerable<IBoardEvent> Stacks(BoardModel board, List<MinionModel> team) =>
        from source in team
        from target in team
        where board.CanStackMinion(source, target.Id)
        select new StackMinion(Owner.Player, source.Id, target.Id).Try();

    private static IEnumerable<IBoardEvent> Sales(BoardModel board, List<MinionModel> team) =>
        from minion in team
        where board.Gold >= 2 && board.CanSell(minion.Id)
        select new SellMinion(Owner.Player, minion.Id).Try();

    /// <summary>
    /// Tries the five cells of the row, x from 0 to 4, for each minion.
    /// </summary>
    private static IEnumerable<IBoardEvent> Moves(BoardModel board, List<MinionModel> team) =>
        from minion in team
        from x in Enumerable.Range(0, 5)
        where board.CanOrder(minion, new Point(x, 0))
        select new OrderMinion(Owner.Player, minion.Id, new Point(x, 0)).Try();
}
