namespace Orvane.Core.Models.Abilities.Targets;

/// <summary>The pet in the column opposite the owner's, alive or not.</summary>
public sealed class TargetsMirror : TargetsBase
{
    protected override List<ItemId> GetTargetsRaw(in TargetsArgs args)
    {
        var grid = args.Board.Minions;
        return args.OwnerMinion is { Point: var point } && grid[grid.Size.x - 1 - point.x, point.y] is { } opposite
            ? [opposite.Id]
            : [];
    }
}

/// <summary>The owner's neighbours. Distance counts the live pets passed, matching or not, rather than cells.</summary>
public sealed class TargetsRelative(RelativePosition position, int distance, MinionFinder? finder = null)
    : TargetsBase, IMinionFiltering
{
    public RelativePosition Position { get; set; } = position;
    public int Distance { get; set; } = distance;

    /// <summary>When more are in reach, this many are drawn.</summary>
    public int? Amount { get; set; }
    public MinionFinder? MinionFinder { get; set; } = finder;

    protected override List<ItemId> GetTargetsRaw(in TargetsArgs args)
    {
        List<ItemId> ids = [];
        if (args.OwnerMinion is not { } owner)
        {
            return ids;
        }

        var facesLeft = owner.Owner.IsOpponent();
        var both = Position == RelativePosition.Both;
        var onlyLeft = (Position == RelativePosition.Ahead) == facesLeft;
        if (both || onlyLeft)
        {
            Walk(args.Board, owner, -1, ids);
        }

        if (both || !onlyLeft)
        {
            Walk(args.Board, owner, 1, ids);
        }

        // This puts those behind first for both sides, though an opponent's come farthest first.
        if (facesLeft)
        {
            ids.Reverse();
        }

        return Amount < ids.Count ? ids.TakeRandoms(Amount.Value, args.Random) : ids;
    }

    public TargetsRelative SetDistance(int value)
    {
        Distance = value;
        return this;
    }

    public TargetsRelative SetAmount(int value)
    {
        Amount = value;
        return this;
    }

    private void Walk(BoardModel board, MinionModel owner, int step, List<ItemId> ids)
    {
        var offset = new Point(step, 0);
        var passed = 0;
        for (var point = owner.Point + offset; passed < Distance && board.Minions.HasPoint(point); point += offset)
        {
            if (board.Minions.Get(point) is not { } minion || !minion.IsAlive())
            {
                continue;
            }

            passed++;
            if (MinionFinder?.Predicate(board, minion, owner) ?? true)
            {
                ids.Add(minion.Id);
            }
        }
    }
}

/// <summary>
/// The first few live pets from one end of a team. A walk from the back carries on into the other team unless a
/// finder keeps it out.
/// </summary>
public sealed class TargetsAbsolute(AbsolutePosition position, Team team, int offset, MinionFinder? finder = null)
    : TargetsBase
{
    public AbsolutePosition Position { get; set; } = position;
    public Team Team { get; set; } = team;

    /// <summary>How many live pets to look at.</summary>
    public int Offset { get; set; } = offset;
    public MinionFinder? Finder { get; set; } = finder;

    /// <summary>Pets that the finder rejects do not count towards <see cref="Offset"/>.</summary>
    public bool FinderUntil { get; set; }

    protected override List<ItemId> GetTargetsRaw(in TargetsArgs args)
    {
        List<ItemId> ids = [];
        if (args.OwnerMinion is not { } owner)
        {
            return ids;
        }

        var (column, step) = GetStart(owner.Owner.IsOpponent() ? Team.GetOther() : Team);
        var remaining = Offset;
        for (var i = 0; i < BoardConstants.FullBoardSize && remaining > 0; i++, column += step)
        {
            if (args.Board.Minions[column, owner.Point.y] is not { } minion || !minion.IsAlive())
            {
                continue;
            }

            if (Finder?.Predicate(args.Board, minion, owner) ?? true)
            {
                ids.Add(minion.Id);
                remaining--;
            }
            else if (!FinderUntil)
            {
                remaining--;
            }
        }

        return ids;
    }

    private (int Column, int Step) GetStart(Team seenByPlayer)
    {
        var (back, forward) = seenByPlayer == Team.Friendly ? (0, 1) : (BoardConstants.FullBoardSize - 1, -1);
        var front = back + (forward * (BoardConstants.PlayerBoardSize - 1));
        return Position switch
        {
            AbsolutePosition.First => (front, -forward),
            AbsolutePosition.SecondFirst => (front - forward, -forward),
            AbsolutePosition.SecondLast => (back + forward, forward),
            _ => (back, forward),
        };
    }
}
