namespace Orvane.Server.Storage;

internal sealed class AccountStore(Database database)
{
    /// <summary>The account of a caller. Its token may have outlived it.</summary>
    public Account Get(Guid id) =>
        database.Record<Account>($"SELECT json, rowid FROM accounts WHERE id = {id}") ?? throw Refusal.Unauthorized();

    public bool Exists(Guid id) => database.Number($"SELECT count(*) FROM accounts WHERE id = {id}") > 0;

    public Account? FindByEmail(string email) =>
        database.Record<Account>($"SELECT json, rowid FROM accounts WHERE email_key = {EmailKey(email)}");

    public Account? FindByName(string name) =>
        database.Record<Account>($"SELECT json, rowid FROM accounts WHERE name_key = {name.ToUpperInvariant()}");

    public void Save(Account account) => database.Execute($"""
        INSERT INTO accounts
        VALUES ({account.Id}, {EmailKey(account.Email)}, {account.DisplayName.ToUpperInvariant()}, {account})
        ON CONFLICT (id) DO UPDATE
        SET email_key = excluded.email_key, name_key = excluded.name_key, json = excluded.json
        """);

    /// <summary>
    /// What addresses are told apart by: the same but for the case of the letters A to Z. The full rules of case would
    /// let other letters stand for those (a long s for an s, a dotless i for an i), and so reach another's account.
    /// </summary>
    public static string EmailKey(string email) =>
        string.Create(email.Length, email, (key, email) =>
        {
            for (var i = 0; i < key.Length; i++)
            {
                key[i] = char.IsAsciiLetterLower(email[i]) ? (char)(email[i] - ('a' - 'A')) : email[i];
            }
        });

    /// <summary>
    /// Keys of addresses outside ASCII were once made by the full rules, and are made again. A row that no longer
    /// reads keeps its key, and is said to be damaged when it is needed.
    /// </summary>
    public void RekeyEmails()
    {
        var stale = database.Query(
            $"""
            SELECT id, email_key, json ->> 'Email' FROM accounts
            WHERE email_key GLOB '*[^ -~]*' AND json_valid(json) AND json_type(json, '$.Email') = 'text'
            """,
            row => (Id: row.GetGuid(0), Key: row.GetString(1), Email: row.GetString(2)));
        foreach (var (id, key, email) in stale.Where(row => row.Key != EmailKey(row.Email)))
        {
            database.Execute($"UPDATE accounts SET email_key = {EmailKey(email)} WHERE id = {id}");
        }
    }

    /// <summary>Everything else that the user owns goes with it.</summary>
    public void Delete(Guid id) => database.Execute($"DELETE FROM accounts WHERE id = {id}");
}
