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
