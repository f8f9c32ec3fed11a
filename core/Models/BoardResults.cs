/*
 * Hands outcomes back to callers as small data holders without logic. Those deriving from
 * BoardResult can be returned through that one type and told apart by a type check; the rest stand
 * alone. Models are stored by reference, so a later change to a pet shows in its result too.
 */
namespace Orvane.Core.Models;

public class BoardResult;

public sealed class EndTurnResult(BoardState state) : BoardResult
{
    public BoardState State { get; } = state;
}

public sealed class StartTurnResult(BoardState state) : BoardResult
{
    public BoardState State { get; } = state;
}

public sealed class SellMinionResult(ItemId itemId) : BoardResult
{
    public ItemId ItemId { get; } = itemId;
}

public sealed class StackMinionResult : BoardResult
{
    public int ExpGain;
}

public sealed class AddExpResult(MinionModel minion, int amount, int levelsUp)
{
    public MinionModel Minion { get; } = minion;
    public int Amount { get; } = amount;
    public int LevelsUp { get; } = levelsUp;
}

public sealed class OrderMinionResult(MinionModel minion, MinionModel? otherMinion, Point from, Point to)
{
    /// <summary>
    /// The placeholder pet has null stats and abilities, since the empty MinionModel constructor
    /// leaves them unset; assign a real one before reading them.
    /// </summary>
    public OrderMinionResult() : this(new MinionModel(), null, default, default)
    {
    }

    public Point From { get; set; } = from;
    public Point To { get; set; } = to;
    public MinionModel Minion { get; set; } = minion;

    /// <summary>The pet that stood at <see cref="To"/> and now stands at <see cref="From"/>.</summary>
    public MinionModel? OtherMinion { get; set; } = otherMinion;
}

public sealed class PlaySpellResult(SpellModel newSpell, int newGold, int spent)
{
    public SpellModel NewSpell { get; } = newSpell;
    public int NewGold { get; } = newGold;
    public int Spent { get; } = spent;
}
