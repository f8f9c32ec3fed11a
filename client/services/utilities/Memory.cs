namespace Orvane.Client.Services;

/// <summary>The two boards of a battle staged from the developer console.</summary>
public sealed class DebugBoardModel
{
    public required BoardModel Board { get; set; }
    public required BoardModel OpponentBoard { get; set; }
}

/// <summary>What one scene hands over to the next.</summary>
public static class Memory
{
    /// <summary>The match that the hangar plays, or whose battle is shown.</summary>
    public static UserMatchModel? UserMatch { get => Held.UserMatch; set => Held.UserMatch = value; }

    public static BattleModel? Battle { get => Held.Battle; set => Held.Battle = value; }

    public static DebugBoardModel? DebugBoard { get => Held.DebugBoard; set => Held.DebugBoard = value; }

    /// <summary>Has the menu offer a guest, once, to register.</summary>
    public static bool PromptGuestUpdate { get => Held.PromptGuestUpdate; set => Held.PromptGuestUpdate = value; }

    /// <summary>The battle is a replay begun from the history pages.</summary>
    public static bool HistoryPlaying { get => Held.HistoryPlaying; set => Held.HistoryPlaying = value; }

    public static bool? HistoryPlayingHallFame { get => Held.HallFame; set => Held.HallFame = value; }

    private static State Held => Stage.Module<State>();

    private sealed class State : StageModule
    {
        public UserMatchModel? UserMatch { get; set; }
        public BattleModel? Battle { get; set; }
        public DebugBoardModel? DebugBoard { get; set; }
        public bool PromptGuestUpdate { get; set; }
        public bool HistoryPlaying { get; set; }
        public bool? HallFame { get; set; }
    }
}
