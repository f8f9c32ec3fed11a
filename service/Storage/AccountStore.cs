namespace Orvane.Server.Storage;

internal sealed class AccountStore(Database database)
{
    /// <summary>The account of a caller. Its token may have outlived it.</summary>
    public Account Get(Guid id) =>
        database.Record<Account>($"SELECT json FROM accounts WHERE id = {id}") ?? throw Refusal.Unauthorized();

    public bool Exists(Guid id) => database.Number($"SELECT count(*) FROM accounts WHERE id = {id}") > 0;

    public Account? FindByEmail(string email) =>
        database.Record<Account>($"SELECT json FROM accounts WHERE email_key = {email.ToUpperInvariant()}");

    public Account? FindByName(string name) =>
        database.Record<Account>($"SELECT json FROM accounts WHERE name_key = {name.ToUpperInvariant()}");

    public void Save(Account account) => database.Execute($"""
        INSERT INTO accounts
        VALUES ({account.Id}, {account.Email.ToUpperInvariant()}, {account.DisplayName.ToUpperInvariant()}, {account})
        ON CONFLICT (id) DO UPDATE
        SET email_key = excluded.email_key, name_key = excluded.name_key, json = excluded.json
        """);

    /// <summary>Everything else that the user owns goes with it.</summary>
    public void Delete(Guid id) => database.Execute($"DELETE FROM accounts WHERE id = {id}");
}
