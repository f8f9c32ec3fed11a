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
/// <param name="isDue">None for a lesson that is Active from the start and is not judged again by the board.</param>
public sealed class HangarTutorialLesson(HangarTutorialGoal goal, Func<BoardModel, bool>? isDue)
{
    public HangarTutorialGoal Goal => goal;

    public HangarTutorialStatus Status { get; set; } = isDue is null ? HangarTutorialStatus.Active : default;

    public void Evaluate(BoardModel board)
    {
        if (Status != HangarTutorialStatus.Completed && isDue is not null)
        {
            Status = isDue(board) ? HangarTutorialStatus.Active : HangarTutorialStatus.Pending;
        }
    }
}
