namespace Orvane.Core.Diagnostics;

/// <summary>The draws that one system made for one side.</summary>
public readonly record struct DebugOwnerSystemState(string SystemName, Owner Owner, List<RandomRoll> Rolls);

public sealed class DebugResolverState
{
    public BattleState? State;
    public BoardModel? User;
    public BoardModel? Opponent;
}

/// <summary>What it takes to run a battle again.</summary>
public sealed class DebugBattle
{
    public int MasterSeed;
    public int PlayerSeed;
    public BoardModel? PlayerBoard;
    public int OpponentSeed;
    public BoardModel? OpponentBoard;
    public BattleState? Result;
}
