namespace Orvane.Client.Match;

/// <summary>Saved files hold these numbers.</summary>
public enum HangarTutorialGoal
{
    PlayMinion,
    SellMinion,
    OrderMinion,
    Roll,
    EndTurn,
    FreezeMinion,
    StackMinion,
    PlaySpell,
    WatchBattle,
}

/// <summary>How far the player has come in the tutorial.</summary>
public sealed class HangarTutorialModel
{
    public const string SaveFileKey = "Tutorial";
    public const string SaveFilePath = "QLX_Tutorial.es3";

    /// <summary>In the order in which they were completed, each at most once.</summary>
    public List<HangarTutorialGoal> CompletedGoals { get; set; } = [];
}

public enum HangarTutorialStatus
{
    Pending,
    Active,
    Completed,
}

/// <param name="isDue">Whether the board gives the lesson a point.</param>
public sealed class HangarTutorialLesson(HangarTutorialGoal goal, Func<BoardModel, bool> isDue)
{
    public HangarTutorialGoal Goal => goal;

    public HangarTutorialStatus Status { get; set; }

    public void Evaluate(BoardModel board)
    {
        if (Status != HangarTutorialStatus.Completed)
        {
            Status = isDue(board) ? HangarTutorialStatus.Active : HangarTutorialStatus.Pending;
        }
    }
}
