namespace Orvane.Core.Actions.Board;

/// <summary>Whether a turn may begin or end, and whether a cell can be made free for a new minion.</summary>
public static class BuildExtensions
{
    public static bool CanClearSpace(this BoardModel board, Point point) =>
        board.FindLiveMinion(point) is { } occupant && board.CanPushMinion(occupant);

    public static bool CanEndTurn(this BoardModel board) => board.State == BoardState.Build;

    public static bool CanStartTurn(this BoardModel board) => board.State == BoardState.PreBuild;
}
