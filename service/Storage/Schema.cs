using System.Runtime.CompilerServices;

namespace Orvane.Server.Storage;

/// <summary>A record is kept whole in its <c>json</c> column; the other columns are what it is looked up by.</summary>
internal static class Schema
{
    public const int Version = 1;

    public static void Prepare(Database database)
    {
        // Nothing is written until the file has proved to be ours, or empty.
        var marked = false;
        database.Transact(() =>
        {
            var version = database.Number($"PRAGMA user_version");
            if (version == 0 && database.Number($"SELECT count(*) FROM sqlite_schema") == 0)
            {
                Create(database);
            }
            else if (version != Version)
            {
                throw new InvalidDataException("It was made by another program, or another version of the game.");
            }
            else if (database.Query($"PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
            {
                throw new Microsoft.Data.Sqlite.SqliteException("It is damaged.", 11);
            }
            else
            {
                new AccountStore(database).RekeyEmails();
                new MatchStore(database).RekeyRooms();
            }

            KnownClientStore.Prepare(database);

            // A mark of this database's own in its header, by which another one copied over it is told apart.
            if (database.Number($"PRAGMA application_id") == 0)
            {
                var mark = Math.Max(1, Random.Shared.Next());
                database.Execute(FormattableStringFactory.Create($"PRAGMA application_id = {mark}"));
                marked = true;
            }
        });

        // A commit survives the death of the process. A power cut may cost the last few, but never the file.
        database.Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");

        // The header that the files are held to is the one in the file itself, and not one waiting in the log.
        if (marked)
        {
            database.Execute($"PRAGMA wal_checkpoint(FULL)");
        }
    }

    private static void Create(Database database) => database.Execute($"""
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY, email_key TEXT NOT NULL UNIQUE, name_key TEXT NOT NULL UNIQUE, json TEXT NOT NULL);

        CREATE TABLE decks (
            id TEXT PRIMARY KEY, user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, json TEXT NOT NULL);
        CREATE INDEX decks_by_user ON decks (user_id);

        CREATE TABLE weekly_packs (week INTEGER PRIMARY KEY, json TEXT NOT NULL);

        CREATE TABLE votes (user_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, json TEXT NOT NULL);

        CREATE TABLE rooms (
            id TEXT PRIMARY KEY, state INTEGER NOT NULL, private INTEGER NOT NULL, name_key TEXT, due_on INTEGER,
            json TEXT NOT NULL);
        CREATE INDEX rooms_by_due ON rooms (due_on);

        CREATE TABLE participations (
            id TEXT PRIMARY KEY, match_id TEXT NOT NULL, user_id TEXT REFERENCES accounts ON DELETE CASCADE,
            build_id TEXT UNIQUE, finished_on INTEGER, json TEXT NOT NULL);
        CREATE INDEX participations_by_match ON participations (match_id);
        CREATE INDEX participations_by_user ON participations (user_id);

        CREATE TABLE battles (
            id TEXT PRIMARY KEY, participation_id TEXT NOT NULL REFERENCES participations ON DELETE CASCADE,
            json TEXT NOT NULL);
        CREATE INDEX battles_by_participation ON battles (participation_id);

        CREATE TABLE ghosts (
            id TEXT PRIMARY KEY, user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, board_id TEXT NOT NULL,
            turn INTEGER NOT NULL, pack INTEGER NOT NULL, json TEXT NOT NULL);
        CREATE INDEX ghosts_by_turn ON ghosts (turn, pack);

        CREATE TABLE history (
            id TEXT PRIMARY KEY, user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, won INTEGER NOT NULL,
            json TEXT NOT NULL);
        CREATE INDEX history_by_user ON history (user_id);

        CREATE TABLE metrics (
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, metric INTEGER NOT NULL,
            kind INTEGER NOT NULL, mode INTEGER NOT NULL, pack INTEGER NOT NULL, value INTEGER NOT NULL,
            PRIMARY KEY (user_id, metric, kind, mode, pack));

        CREATE TABLE achievements (
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, type INTEGER NOT NULL,
            minion INTEGER NOT NULL, PRIMARY KEY (user_id, type, minion));

        PRAGMA user_version = 1;
        """);
}
