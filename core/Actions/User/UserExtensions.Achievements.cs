/*
 * Answers questions about a player's minion achievements and merges one collection into another.
 * The three membership checks go through Lists, which treats a missing holder as empty.
 * CountAchievement builds on two of them, and both HasAchievement and GetAchivementCount build on
 * CountAchievement, so a change to its scoring reaches every total. Merge is the only method here
 * that changes its input.
 */
namespace Orvane.Core.Actions.User;

public static partial class UserExtensions
{
    public static bool HasAchievementMinionsMax(this AchievementCollection achievements, MinionEnum minion) =>
        Lists(achievements.MinionsMax, minion);

    public static bool HasAchievementMinionsVictory(this AchievementCollection achievements, MinionEnum minion) =>
        Lists(achievements.MinionsVictory, minion);

    public static bool HasAchievementMinionsFlawless(this AchievementCollection achievements, MinionEnum minion) =>
        Lists(achievements.MinionsFlawless, minion);

    /// <summary>
    /// A minion listed only in MinionsFlawless gives false here, because CountAchievement does not
    /// look at that list.
    /// </summary>
    public static bool HasAchievement(this AchievementCollection achievements, MinionEnum minion) =>
        achievements.CountAchievement(minion) > 0;

    /// <summary>One for the top level and one for a victory. A flawless run adds nothing.</summary>
    public static int CountAchievement(this AchievementCollection achievements, MinionEnum minion) =>
        (achievements.HasAchievementMinionsMax(minion) ? 1 : 0)
        + (achievements.HasAchievementMinionsVictory(minion) ? 1 : 0);

    /// <summary>
    /// Minions that are not rollable are left out of the sum, even when they are listed as
    /// achieved. Each remaining minion adds 0, 1 or 2, so ten of them give at most 20.
    /// </summary>
    public static int GetAchivementCount(this AchievementCollection achievements) => MinionConstants.GetActiveMinions()
        .Where(minion => minion.Rollable)
        .Sum(minion => achievements.CountAchievement(minion.Enum));

    /// <summary>
    /// Changes the first collection in place and leaves the other as it was.
    /// </summary>
    public static void Merge(this AchievementCollection achievements, AchievementCollection other)
    {
        MergeMinions(achievements.MinionsMax, other.MinionsMax);
        MergeMinions(achievements.MinionsVictory, other.MinionsVictory);
        MergeMinions(achievements.MinionsFlawless, other.MinionsFlawless);
    }

    /// <summary>
    /// Works only when both holders exist; otherwise neither side changes.
    /// </summary>
    private static void MergeMinions(AchievementMinions? minions, AchievementMinions? other)
    {
        if (minions is not null && other is not null)
        {
            // Except drops what is already listed and also repeats within the other list: [A, B]
            // merged with [B, C, C] becomes [A, B, C]. ToList completes that difference before the
            // target list grows.
            minions.Minions.AddRange(other.Minions.Except(minions.Minions).ToList());
        }
    }

    private static bool Lists(AchievementMinions? holder, MinionEnum minion) =>
        holder is not null && holder.Minions.Contains(minion);
}
