/*
 * Reads and writes battles and ghosts as JSON records through the shared Database, whose
 * interpolated holes become SQL parameters. AddGhost fills and trims the pool that DrawGhost picks
 * opponents from, and the GetGhost lookups find a stored team again by its owner. Lookups of one
 * record refuse when nothing matches, while DrawGhost returns null.
 */
namespace Orvane.Server.Storage;

/// <summary>Battles, and the ghosts: teams as they once went into an arena battle, kept as opponents.</summary>
internal sealed class BattleStore(Database database)
{
    private const int GhostsPerTurnAndPack = 100;

    /// <summary>
    /// The join ties the battle to its participation's user, so another user's battle is refused as
    /// not found. A null id becomes SQL NULL, which equals nothing, and is refused too.
    /// </summary>
    public BattleModel Get(Guid userId, Guid? id) => database.Record<BattleModel>($"""
        SELECT battles.json, battles.rowid FROM battles JOIN participations ON participations.id = participation_id
        WHERE battles.id = {id} AND user_id = {userId}
        """) ?? throw new Refusal(ErrorCode.BattleNotFoundWithId);

    public void Save(Participation player, BattleModel battle) =>
        database.Execute($"INSERT OR REPLACE INTO battles VALUES ({battle.Id}, {player.Id}, {battle})");

    /// <summary>
    /// LIMIT -1 means no limit, so the delete takes all rows after the 100 highest rowids of that
    /// turn and pack: with 101 there, the lowest goes.
    /// </summary>
    public void AddGhost(Guid userId, BoardModel board) => database.Execute($"""
        INSERT INTO ghosts VALUES ({Guid.NewGuid()}, {userId}, {board.Id}, {board.Turn}, {board.Pack}, {board});
        DELETE FROM ghosts WHERE rowid IN (
            SELECT rowid FROM ghosts WHERE turn = {board.Turn} AND pack = {board.Pack}
            ORDER BY rowid DESC LIMIT -1 OFFSET {GhostsPerTurnAndPack});
        """);

    /// <summary>
    /// Another player's ghost of that turn, from that pack or from any, with its owner's name. One that no longer
    /// reads is passed over for another: it is nothing that this player could mend.
    /// </summary>
    public (string Name, BoardModel Board)? DrawGhost(Guid userId, int turn, Pack? pack, IRandom random)
    {
        // A null pack makes the column compare with itself, which lets any pack through. Only
        // rowids are fetched, so no JSON is parsed before a draw.
        var rows = database.Query(
            $"SELECT rowid FROM ghosts WHERE turn = {turn} AND pack = ifnull({pack}, pack) AND user_id <> {userId}",
            row => row.GetInt64(0));
        while (rows.Count > 0)
        {
            var drawn = rows.TakeRandom(random);
            // Each JSON column is followed by its rowid because ReadJson looks there to name a
            // damaged row; hence columns 0 and 2.
            var ghost = Database.Readable<DrawnGhost>(() => database.Query(
                $"""
                SELECT accounts.json, accounts.rowid, ghosts.json, ghosts.rowid
                FROM ghosts JOIN accounts ON accounts.id = user_id WHERE ghosts.rowid = {drawn}
                """,
                row => new DrawnGhost(
                    database.ReadJson<Account>(row, 0).DisplayName, database.ReadJson<BoardModel>(row, 2)))
                .SingleOrDefault());
            if (ghost is not null)
            {
                return (ghost.Name, ghost.Board);
            }

            // Without this the loop might draw the same unreadable ghost again and not end.
            rows.Remove(drawn);
        }

        return null;
    }

    public BoardModel GetGhost(Guid userId, Guid id) =>
        Ghost($"SELECT json, rowid FROM ghosts WHERE user_id = {userId} AND id = {id}");

    public BoardModel GetGhost(Guid userId, Guid boardId, int turn) =>
        Ghost($"SELECT json, rowid FROM ghosts WHERE user_id = {userId} AND board_id = {boardId} AND turn = {turn}");

    private BoardModel Ghost(FormattableString sql) =>
        database.Record<BoardModel>(sql) ?? throw new Refusal(ErrorCode.OpponentNotFound);

    private sealed record DrawnGhost(string Name, BoardModel Board);
}
