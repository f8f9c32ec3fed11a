/*
 * Puts the one achievement in a new collection and hands it to the current AchievementManager,
 * doing nothing when there is none.
 */
using Orvane.Client.Match;

namespace Orvane.Client.DevTools;

public static partial class ConsoleUtility
{
    [Command("unlock-achievement", "Shows an achievement's toast. Nothing is sent or kept.")]
    public static void UnlockAchievement(AchievementType type, MinionEnum minion)
    {
        var achievements = new AchievementCollection();
        achievements.AddAchievement(type, minion);
        AchievementManager.Instance?.UnlockAchievement(achievements);
    }
}
