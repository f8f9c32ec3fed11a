/*
 * Adds up a user's play in three SQLite tables, metrics, achievements and history, and reads it
 * back as response models. Counters grow by upsert and unlocks are inserted once, so the tables'
 * primary keys decide what is new and what is a repeat. History is trimmed as it is written, and
 * reading it leans on that.
 */
namespace Orvane.Server.Storage;

/// <summary>What a user's play adds up to: statistics, achievements and history.</summary>
internal sealed class ProgressStore(Database database)
{
    /// <summary>
    /// Caps the stored entries of each outcome in AddHistory, and also the mixed list of wins and
    /// losses in GetHistory.
    /// </summary>
    private const int HistoryLength = 50;

    // In place of null, which a primary key would not treat as equal to itself.
    private const int NoKind = -1;

    /// <param name="kind">The number of the pet or food that is counted.</param>
    public void Count(Participation player, MetricEnum metric, int kind = NoKind, int amount = 1) =>
        database.Execute($"""
            INSERT INTO metrics
            VALUES ({player.UserId}, {metric}, {kind}, {player.Mode}, {player.Loadout.Pack}, {amount})
            ON CONFLICT DO UPDATE SET value = value + excluded.value
            """);

    public FetchStatsResponse GetStats(Guid userId) => new()
    {
        Metrics = database.Query(
            $"SELECT metric, kind, mode, pack, value FROM metrics WHERE user_id = {userId}",
            row => new Metric
            {
                PrimaryMetric = (MetricEnum)row.GetInt32(0),
                SecondaryMetric = row.GetInt32(1) is var kind and not NoKind ? kind : null,
                Mode = (Mode)row.GetInt32(2),
                Pack = (Pack)row.GetInt32(3),
                Value = row.GetInt32(4),
            }),
    };

    /// <returns>Those that the user did not have yet; null when there are none.</returns>
    public AchievementCollection? Unlock(Guid userId, IEnumerable<MinionModel> pets, params AchievementType[] types)
    {
        AchievementCollection? unlocked = null;
        // Pairs each type with each pet, so 2 types and 3 pets try 6 rows.
        foreach (var (type, kind) in types.SelectMany(type => pets.Select(pet => (type, pet.Enum))))
        {
            // A pair the user already has hits the primary key and changes 0 rows, so it is not
            // reported; a pet listed twice unlocks once.
            if (database.Execute($"INSERT OR IGNORE INTO achievements VALUES ({userId}, {type}, {kind})") > 0)
            {
                (unlocked ??= NoAchievements()).AddAchievement(type, kind);
            }
        }

        return unlocked;
    }

    public AchievementCollection GetAchievements(Guid userId)
    {
        var achievements = NoAchievements();
        var rows = database.Query(
            $"SELECT type, minion FROM achievements WHERE user_id = {userId}",
            row => (Type: (AchievementType)row.GetInt32(0), Kind: (MinionEnum)row.GetInt32(1)));
        rows.ForEach(row => achievements.AddAchievement(row.Type, row.Kind));
        return achievements;
    }

    /// <summary>
    /// Wins and losses are trimmed apart, so a run of losses pushes out no win. LIMIT -1 means no
    /// limit in SQLite, and the offset skips the newest 50: after a 51st win, only the oldest win
    /// goes.
    /// </summary>
    public void AddHistory(Guid userId, HistoryModel entry, bool won) => database.Execute($"""
        INSERT INTO history VALUES ({entry.Id}, {userId}, {won}, {entry});
        DELETE FROM history WHERE rowid IN (
            SELECT rowid FROM history WHERE user_id = {userId} AND won = {won}
            ORDER BY rowid DESC LIMIT -1 OFFSET {HistoryLength});
        """);

    /// <summary>
    /// A recent win is in both lists. HallFame sets no limit because AddHistory already holds wins
    /// to 50.
    /// </summary>
    public HistoryResponse GetHistory(Guid userId) => new()
    {
        History = database.ReadableRecords<HistoryModel>(
            $"SELECT json, rowid FROM history WHERE user_id = {userId} ORDER BY rowid DESC LIMIT {HistoryLength}"),
        HallFame = database.ReadableRecords<HistoryModel>(
            $"SELECT json, rowid FROM history WHERE user_id = {userId} AND won ORDER BY rowid DESC"),
    };

    /// <summary>
    /// Another user's entry, a missing one and one without a battle end in the same refusal.
    /// </summary>
    public BattleModel GetHistoryBattle(Guid userId, Guid id) =>
        database.Record<HistoryModel>($"SELECT json, rowid FROM history WHERE user_id = {userId} AND id = {id}")?.Battle
        ?? throw new Refusal(ErrorCode.BattleNotFoundWithId);

    // The client drops an unlock whose holder is missing.
    private static AchievementCollection NoAchievements() =>
        new() { MinionsMax = new(), MinionsVictory = new(), MinionsFlawless = new() };
}
