namespace Orvane.Client.Frontend;

/// <summary>The way from any page into a match.</summary>
public static class MenuUtility
{
    public static void LoadBuildScene(UserMatchModel match)
    {
        Memory.UserMatch = match;
        SceneU.LoadBuildScene();
        if (match.Build?.Board is { } board)
        {
            AnalyticsManager.Instance.JoinedMatch(match.Mode, board.Pack);
        }
    }

    public static void LoadBattleScene(UserMatchModel match, BattleModel battle)
    {
        (Memory.UserMatch, Memory.Battle) = (match, battle);
        SceneU.LoadBattleScene();
    }

    /// <summary>Takes the match up where it was left: at a battle not yet watched, or else in the shop.</summary>
    public static async Task PlayMatchAsync(UserMatchModel? match)
    {
        if (match is null)
        {
            return;
        }

        if (match is not { BattleId: { } battleId, BattleWatchedOn: null })
        {
            LoadBuildScene(match);
        }
        else if (await Service.Web.GetBattleAsync(battleId) is { Success: true, Data: { } battle })
        {
            LoadBattleScene(match, battle);
        }
    }
}
