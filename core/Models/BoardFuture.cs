namespace Orvane.Core.Models;

/// <summary>A change of a board that is applied later.</summary>
public abstract class BoardFuture(Owner owner = Owner.World)
{
    public Owner Owner = owner;

    public abstract void Apply(BoardModel board);
}

public sealed class BoardFutureGold(Owner owner = Owner.World, int gold = 0) : BoardFuture(owner)
{
    public int Gold { get; set; } = gold;

    public override void Apply(BoardModel board) => board.SetGold(board.Gold + Gold);
}
