namespace Orvane.Server.Storage;

/// <summary>
/// The clients from which each account was made or last signed in to well, a few of them for a while: the owner's
/// home, their phone's network, a friend's. They are kept with the accounts, so that a restart, or another process on
/// the same database, knows them as well.
/// </summary>
internal sealed class KnownClientStore(Database database)
{
    /// <summary>Clients that one account keeps, the newest.</summary>
    public const int PerAccount = 8;

    /// <summary>How long a client is known after its last good sign-in.</summary>
    public static readonly TimeSpan Remembered = TimeSpan.FromDays(30);

    /// <summary>A database from before they were kept gains their table, and reads on as it did.</summary>
    public static void Prepare(Database database) => database.Execute($"""
        CREATE TABLE IF NOT EXISTS known_clients (
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, client TEXT NOT NULL, at INTEGER NOT NULL,
            PRIMARY KEY (user_id, client));
        """);

    /// <param name="emailKey">The account, by <see cref="AccountStore.EmailKey"/>, whether it is there or not.</param>
    public bool Knows(string emailKey, string client, DateTimeOffset now) => database.Number($"""
        SELECT count(*) FROM known_clients JOIN accounts ON accounts.id = known_clients.user_id
        WHERE accounts.email_key = {emailKey} AND known_clients.client = {client}
        AND known_clients.at > {Since(now)}
        """) > 0;

    /// <summary>Notes a good sign-in, and forgets what the account keeps beyond its newest few.</summary>
    public void Remember(Guid user, string client, DateTimeOffset now)
    {
        database.Execute($"""
            INSERT INTO known_clients VALUES ({user}, {client}, {now.ToUnixTimeMilliseconds()})
            ON CONFLICT (user_id, client) DO UPDATE SET at = excluded.at
            """);
        database.Execute($"""
            DELETE FROM known_clients WHERE user_id = {user} AND (at <= {Since(now)} OR client NOT IN (
                SELECT client FROM known_clients WHERE user_id = {user} ORDER BY at DESC LIMIT {PerAccount}))
            """);
    }

    /// <summary>Forgets every client that is known no longer, of accounts that have not been signed in to since.</summary>
    public void Forget(DateTimeOffset now) =>
        database.Execute($"DELETE FROM known_clients WHERE at <= {Since(now)}");

    private static long Since(DateTimeOffset now) => (now - Remembered).ToUnixTimeMilliseconds();
}
