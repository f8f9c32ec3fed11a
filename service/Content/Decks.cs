/*
 * Keeps users' custom packs as JSON rows in the decks table and keeps the account's choice of pack
 * in step with them. Lookups go through Get, which filters by owner as well as id, so a user gets
 * the same refusal for another's pack as for a missing one. Save and GetComplete pass the pack
 * through Check, which turns a validation error into a Refusal before anything is written or
 * returned.
 */
namespace Orvane.Server.Content;

/// <summary>Custom packs. A draft may be incomplete, but not while it is the pack that its owner plays.</summary>
internal sealed class Decks(Database database, AccountStore accounts)
{
    private const int MostPerUser = 10;
    private const int MaxTitleLength = 100;

    /// <summary>
    /// Updating a pack keeps its row, so an edited pack holds its position in this order.
    /// </summary>
    public List<DeckModel> GetAll(Guid userId) =>
        database.ReadableRecords<DeckModel>($"SELECT json, rowid FROM decks WHERE user_id = {userId} ORDER BY rowid");

    /// <summary>
    /// Save accepts drafts, so completeness is checked again for a caller that needs a finished
    /// pack.
    /// </summary>
    public DeckModel GetComplete(Guid userId, Guid? id) => Check(Get(userId, id), complete: true);

    public AddOrUpdateDeckResponse Save(Guid userId, AddOrUpdateDeckRequest request)
    {
        if (request.Model is not { Minions: not null, Spells: not null } deck)
        {
            throw new Refusal("The pack lacks its list of pets or of foods.");
        }

        if (deck.Title is { Length: > MaxTitleLength })
        {
            throw new Refusal($"A pack's title has at most {MaxTitleLength} characters.");
        }

        // A missing or all-zero id means a new pack. Otherwise Get first proves that the pack
        // exists and is this user's, and its id replaces whatever id the model carried.
        if (request.Id is { } id && id != Guid.Empty)
        {
            deck.Id = Get(userId, id).Id;
        }
        else
        {
            // Only a new pack counts against the limit: with 9 listed a tenth is accepted, with 10
            // it is refused, and editing still works.
            Refusal.Unless(GetAll(userId).Count < MostPerUser, ErrorCode.CustomPackLimitReached);
            deck.Id = Guid.NewGuid();
        }

        if (deck.Minion is { } icon)
        {
            Refusal.Unless(MinionConstants.HasMinion(icon), ErrorCode.CustomPackPetNotAllowed, icon);
        }

        // A new pack has a fresh id that no account refers to yet, so it may be a draft. Saving
        // over the chosen pack demands a complete one.
        Check(deck, complete: accounts.Get(userId).DeckId == deck.Id);
        database.Execute($"""
            INSERT INTO decks VALUES ({deck.Id}, {userId}, {deck}) ON CONFLICT DO UPDATE SET json = excluded.json
            """);
        return new AddOrUpdateDeckResponse(deck.Id);
    }

    public DeleteDeckResponse Delete(Guid userId, DeleteDeckRequest request)
    {
        // Its owner may delete a pack that no longer reads, so the row is not read first.
        if (database.Execute($"DELETE FROM decks WHERE user_id = {userId} AND id = {request.Id}") == 0)
        {
            throw new Refusal(ErrorCode.CustomPackNotFoundWithId);
        }

        // The account must not go on pointing at a deleted row, so it falls back to a fixed pack.
        var account = accounts.Get(userId);
        if (account.DeckId == request.Id)
        {
            account.Pack = Pack.Pack1;
            account.DeckId = null;
            accounts.Save(account);
        }

        return new DeleteDeckResponse();
    }

    private DeckModel Get(Guid userId, Guid? id) =>
        database.Record<DeckModel>($"SELECT json, rowid FROM decks WHERE user_id = {userId} AND id = {id}")
        ?? throw new Refusal(ErrorCode.CustomPackNotFoundWithId);

    private static DeckModel Check(DeckModel deck, bool complete) =>
        deck.Validate(complete) is { Error: { } error } result ? throw new Refusal(error, result.Args) : deck;
}
