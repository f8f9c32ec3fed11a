namespace Orvane.Core.Tests.Abilities;

/// <summary>
/// A battle grid written as a row of kinds, such as "_ Ant Pig _ Fish Duck": the first five columns are the player's.
/// Every draw picks the lowest value and is written down.
/// </summary>
internal sealed class Field : IRandom
{
    private readonly List<string> draws = [];

    public Field(string row)
    {
        var cells = row.Split(' ');
        for (var x = 0; x < cells.Length; x++)
        {
            if (cells[x] != "_")
            {
                var side = x < BoardConstants.PlayerBoardSize ? Owner.Player : Owner.Opponent;
                var pet = Board.GenerateMinion(Enum.Parse<MinionEnum>(cells[x]), 1, side, Location.Team);
                pet.Point = new Point(x, 0);
                Board.Minions.Set(pet.Point, pet);
            }
        }
    }

    public BoardModel Board { get; } = new()
    {
        State = BoardState.Ready,
        Minions = new Grid<MinionModel>(new Point(BoardConstants.FullBoardSize, 1)),
        MinionShop = [],
        SpellShop = [],
        MinionGraveyard = [],
        MinionSold = [],
    };

    /// <summary>The bounds of the draws so far, such as "0..3 0..2".</summary>
    public string Draws => string.Join(' ', draws);

    public MinionModel this[int column] => Board.Minions[column, 0] ?? throw new ArgumentException("Empty column.");

    public void Stock(params MinionEnum[] kinds) =>
        Board.MinionShop.AddRange(kinds.Select(kind => Board.GenerateMinion(kind, 1, Owner.Player, Location.Shop)));

    public SpellModel Food(SpellEnum kind) => new(Board.GenerateItemId(), kind);

    /// <summary>The columns that a selector picks, in order, such as "1 3".</summary>
    public string Pick(TargetsBase targets, int owner, TriggerEvent? triggerEvent = null) =>
        Columns(targets.GetTargets(new TargetsArgs(triggerEvent, Board, this[owner], null, this)));

    public string Columns(IEnumerable<ItemId> ids) => string.Join(' ', ids.Select(id => Board.FindMinion(id)?.Point.x));

    public EffectGlobalArgs Global(int source, params int[] targets) =>
        new(Board, this[source].Owner, [.. targets.Select(x => this[x].Id)], this[source].Id, this, null, null);

    public EffectSingleArgs Single(int source, int target, TriggerEvent? triggerEvent = null) =>
        new(Board, this[source].Owner, this[target].Id, this[source].Id, this, triggerEvent, null);

    public int Next(int minValue, int maxValue)
    {
        draws.Add($"{minValue}..{maxValue}");
        return minValue;
    }

    public int Next(int maxValue) => Next(0, maxValue);

    public int Next() => throw new NotSupportedException();

    public void NextBytes(byte[] buffer) => throw new NotSupportedException();

    public double NextDouble() => throw new NotSupportedException();
}

internal static class EffectResultExtensions
{
    /// <summary>The requests of a result, all of which must be of one kind.</summary>
    public static List<T> Requests<T>(this EffectResult? result)
        where T : IBoardEventBuilder
    {
        Assert.NotNull(result?.Events);
        return result.Events.ConvertAll(request => Assert.IsType<Try<T>>(request).Event);
    }

    public static T Request<T>(this EffectResult? result)
        where T : IBoardEventBuilder => Assert.Single(result.Requests<T>());
}
