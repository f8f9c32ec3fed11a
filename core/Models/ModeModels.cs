/*
 * Describes the arena and versus modes as data, and turns arena victories into points. The arena's
 * limits are read from constants and kept out of the JSON, whereas a versus game carries its own
 * settings, player counts and turn state.
 */
using Newtonsoft.Json;

namespace Orvane.Core.Models;

public class ModeModel;

public sealed class ArenaModel : ModeModel
{
    [JsonIgnore] public int Lives => ArenaConstants.Lives;
    [JsonIgnore] public int VictoriesMax => ArenaConstants.Victories;
}

public sealed class VersusModel : ModeModel
{
    public int Lives;
    public int MaxPlayerCount;
    public int ActivePlayerCount;
    public int ReadyPlayerCount;
    public PackMode? PacksMode;
    public LossPointsMode? LossPointsMode;
    public float TurnDuration;
    public float? TurnDurationMax;
    public TurnDurationMode? TurnDurationMode;
    public List<VersusPlayerModel>? Players;
    public int CurrentTurn;
    public DateTime? EndTurnTime;
}

public sealed class VersusPlayerModel : ModeModel
{
    public Guid UserId { get; set; }
    public string? DisplayName { get; set; }
    public string? BoardName { get; set; }
    public int Lives { get; set; }
    public List<MinionModel>? Minions { get; set; }
    public BattleOutcome? Outcome { get; set; }
}

public static class ArenaUtility
{
    private static readonly int[] _pointsByVictories = [0, 3, 6, 10, 15, 20, 30, 40, 55, 70, 100];

    /// <summary>
    /// The victory count is the index: 3 victories give 10 points, 10 give 100. Counts past the end
    /// of the table get its last entry.
    /// </summary>
    public static int GetVictoryPoints(int victories) =>
        _pointsByVictories.ContainsIndex(victories) ? _pointsByVictories[victories] : _pointsByVictories[^1];
}
