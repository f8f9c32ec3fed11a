namespace Orvane.Core.Models;

/// <summary>A battle as the service records it: enough to fight it again, seen from <see cref="User"/>.</summary>
public sealed class BattleModel
{
    public Guid Id { get; set; }
    public int Seed { get; set; }
    public BattleOutcome Outcome { get; set; }
    public DateTimeOffset ResolvedOn { get; set; }
    public DateTimeOffset? WatchedOn { get; set; }
    public BattleUserModel User { get; set; } = null!;
    public BoardModel UserBoard { get; set; } = null!;
    public BattleUserModel Opponent { get; set; } = null!;
    public BoardModel OpponentBoard { get; set; } = null!;
    public int EndResult { get; set; }

    public BoardModel GetShipByUser(Guid userId) => userId == User.Id ? UserBoard : OpponentBoard;
}

public sealed class BattleUserModel
{
    public Guid Id { get; set; }
    public string? DisplayName { get; set; }
}
