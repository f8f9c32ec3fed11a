namespace Orvane.Core.Models;

public sealed class AchievementCollection
{
    public AchievementMinions? MinionsMax;
    public AchievementMinions? MinionsVictory;
    public AchievementMinions? MinionsFlawless;

    public void AddAchievement(AchievementType type, MinionEnum minion)
    {
        var holder = type switch
        {
            AchievementType.MinionsMax => MinionsMax ??= new AchievementMinions(),
            AchievementType.MinionsVictory => MinionsVictory ??= new AchievementMinions(),
            _ => MinionsFlawless ??= new AchievementMinions(),
        };
        holder.Minions.Add(minion);
    }

    public List<AchievementItem> GetItems() =>
    [
        .. Flatten(AchievementType.MinionsMax, MinionsMax),
        .. Flatten(AchievementType.MinionsVictory, MinionsVictory),
        .. Flatten(AchievementType.MinionsFlawless, MinionsFlawless),
    ];

    private static IEnumerable<AchievementItem> Flatten(AchievementType type, AchievementMinions? holder) =>
        holder?.Minions.Select(minion => new AchievementItem { Type = type, Minion = minion }) ?? [];
}

public sealed class AchievementMinions
{
    // The service may send null for none.
    public List<MinionEnum> Minions { get => field ??= []; set; }
}

public sealed class AchievementItem
{
    public AchievementType Type { get; set; }
    public MinionEnum Minion { get; set; }
}
