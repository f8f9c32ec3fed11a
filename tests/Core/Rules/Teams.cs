/*
 * Turns short texts into boards and boards back into texts, so that tests can state a team before
 * and after in one line. Board parses the entries and places them, Ready and BattleGrid build on
 * it for fights, and Play runs one event through a resolver. Team and Survivors write the result
 * in the same notation that Board reads, front first, though they print the stats in each case.
 */
namespace Orvane.Core.Tests.Rules;

/// <summary>
/// Teams as text, front first: <c>"Ant L2 4/3 Melon, _, Fish"</c>. Level, stats and perk are optional, and <c>_</c> is
/// an empty cell. Rams and Bees have no ability, so they serve as plain fighters.
/// </summary>
internal static class Teams
{
    /// <summary>
    /// The front has the highest x of the team, so slots count down from it: slot 1 is one cell to
    /// the left of slot 0.
    /// </summary>
    public static Point Cell(int slot) => new(BoardConstants.PlayerFront.x - slot, 0);

    public static MinionModel At(this BoardModel board, int slot) =>
        board.Minions.Get(Cell(slot)) ?? throw new InvalidOperationException($"Slot {slot} is empty.");

    /// <summary>A board in its first shop phase with 10 gold. Foods on offer are marked with a plus.</summary>
    public static BoardModel Board(string team, string offers = "")
    {
        var board = BoardUtility.GenerateBoard(new CoreRandom(1), Mode.Arena, Pack.Pack1, default, default, null);
        // The turn is started before team and shop are filled, so whatever it puts on offer is
        // replaced below by the offers asked for.
        board.StartTurn();
        (board.Adjective, board.Noun) = ("Plain", "Testers");
        // Slots are numbered before the empty cells are dropped, so in "_, Ram" Ram keeps slot 1.
        foreach (var (slot, entry) in Entries(team).Index().Where(entry => entry.Item != "_"))
        {
            board.SetMinion(Cell(slot), Parse(board, entry, Location.Team));
        }

        // A lookup gives an empty group for a missing key, so a board without foods or minions on
        // offer gets an empty shop.
        var isFood = Entries(offers).ToLookup(entry => entry.StartsWith('+'));
        board.MinionShop = [.. isFood[false].Select(entry => Parse(board, entry, Location.Shop))];
        var foods = isFood[true].Select(entry => Enum.Parse<SpellEnum>(entry[1..]));
        board.SpellShop = [.. foods.Select(food => new SpellModel(board.GenerateItemId(), food))];
        return board;
    }

    public static BoardModel Ready(string team)
    {
        var board = Board(team);
        board.State = BoardState.Ready;
        return board;
    }

    /// <summary>
    /// The opponent is written front first too, and mirroring its board turns that front towards
    /// the player's.
    /// </summary>
    public static BoardModel BattleGrid(string player, string opponent) =>
        Ready(player).Merge(Ready(opponent).MirrorHorizontally());

    /// <summary>
    /// The events are yielded lazily and the board changes as they are drawn, so ToList is what
    /// plays the action to its end. The fixed seed makes a run repeatable, and any error logged on
    /// the way fails the test.
    /// </summary>
    public static List<IBoardEvent> Play(this BoardModel board, IBoardEvent action, int seed = 7)
    {
        var logger = new RecordingLogger();
        var events = new BoardResolver(logger).PlayEvent(action, board, seed).ToList();
        Assert.Empty(logger.Errors);
        return events;
    }

    /// <summary>
    /// Items run from back to front. Empty cells at the back are skipped and the rest is reversed,
    /// so gaps in front still show as "_" and an empty team gives an empty text.
    /// </summary>
    public static string Team(this BoardModel board) =>
        Describe(board.Minions.Items.SkipWhile(minion => minion is null).Reverse());

    public static string Survivors(this BoardModel grid, Owner side) =>
        Describe(grid.GridMinions()
            .Where(minion => minion.Owner == side)
            .OrderBy(minion => grid.GetFrontDistance(minion, considerEmptySpaces: true)));

    public static string Names(this IEnumerable<IBoardEvent> events) =>
        string.Join(' ', events.Select(e => e.GetType().PrettyName()));

    private static string Describe(IEnumerable<MinionModel?> minions) =>
        string.Join(", ", minions.Select(minion => minion is null ? "_" : Describe(minion)));

    private static string Describe(MinionModel minion)
    {
        var level = minion.Level > 1 ? $" L{minion.Level}" : "";
        return $"{minion.Enum}{level} {minion.Attack.Total}/{minion.Health.Total} {minion.Perk}".TrimEnd();
    }

    /// <summary>
    /// Empty entries are dropped, so an empty text means no entries, and an empty cell has to be
    /// written as "_".
    /// </summary>
    private static string[] Entries(string text) =>
        text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static MinionModel Parse(BoardModel board, string entry, Location location)
    {
        var words = entry.Split(' ');
        // The level is one digit and must be the second word: "L2" gives '2' - '0' = 2. Level 1 is
        // expressed by leaving it out, as a written "L1" would not be skipped below and would fail
        // to parse as a perk.
        var level = words is [_, ['L', var digit], ..] ? digit - '0' : 1;
        var minion = board.GenerateMinion(Enum.Parse<MinionEnum>(words[0]), level, Owner.Player, location);
        foreach (var word in words.Skip(level > 1 ? 2 : 1))
        {
            // A word with a slash sets the stats in place of those the kind and level gave; any
            // other word must be the name of a perk.
            if (word.Split('/') is [var attack, var health])
            {
                minion.SetAttack(int.Parse(attack));
                minion.SetHealth(int.Parse(health));
            }
            else
            {
                minion.SetPerk(Enum.Parse<Perk>(word));
            }
        }

        return minion;
    }
}
