namespace Orvane.Client.Match;

/// <summary>Where a match stands once its battle has been watched: all that the tallies show.</summary>
public sealed record BattleReport
{
    public required UserMatchModel Match { get; init; }

    /// <summary>The player's board with the battle counted, and the next turn not yet begun.</summary>
    public required BoardModel Board { get; init; }

    public required WatchModel Result { get; init; }
    public required BattleOutcome Outcome { get; init; }
    public required int Victories { get; init; }
    public required int Lives { get; init; }

    /// <summary>The opponent's pets that were left standing, which take the lost hearts.</summary>
    public required IReadOnlyList<MinionEnum> Enemies { get; init; }

    /// <summary>Lets a tally that is no finale close by itself.</summary>
    public bool SkipConfirm { get; init; }

    public bool IsMatchOver => Result.Outcome != MatchOutcome.Continue;
}
