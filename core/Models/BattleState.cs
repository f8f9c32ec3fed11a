namespace Orvane.Core.Models;

/// <summary>The running state of one battle or shop action. The same object is handed out for every event.</summary>
public sealed class BattleState
{
    /// <summary>How many entries of the log have been handed out.</summary>
    public int ReturnIndex;

    public int Seed { get; set; }
    public int PlayerSeed { get; set; }
    public int OpponentSeed { get; set; }
    public int Turn { get; set; }
    public int CurrentEventIndex { get; set; }

    /// <summary>The live board, set as the resolution starts. It may be ahead of <see cref="LastEvent"/>.</summary>
    public BoardModel BoardModel { get; set; } = null!;

    public IBoardEvent? LastEvent { get; set; }
    public IBoardEvent? NextEvent { get; set; }
    public BattleOutcome Outcome { get; set; }

    /// <summary>The checksum of a finished battle, compared with the service's.</summary>
    public int? EndResult { get; set; }

    public bool DisableCrits { get; set; }
    public int DamageDealt { get; set; }
    public int DamageTaken { get; set; }
    public List<DebugOwnerSystemState> DebugResults { get; set; } = [];
    public List<IBoardEvent> EventLog { get; set; } = [];
    public Owner StartingPlayer { get; set; }
}
