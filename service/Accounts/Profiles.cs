/*
 * Builds the user model for the client, applies choices of looks and pack, and deletes accounts.
 * Each choice goes through Change, which loads the account, alters it, saves it and answers with a
 * fresh Get. A Refusal thrown while altering it comes before the save. No method here opens a
 * transaction, and Delete puts off its effects outside the database until the commit.
 */
namespace Orvane.Server.Accounts;

/// <summary>The user as the client sees it, and the choices that later matches start from.</summary>
internal sealed class Profiles(
    Database database, AccountStore accounts, MatchStore matches, MatchRecords records, Decks decks, Versus versus,
    Tokens tokens, HubPlaces places)
{
    public UserModel Get(Guid userId)
    {
        var account = accounts.Get(userId);
        // One match at the most, so ArenaMatch and VersusMatches are never both filled.
        var match = UnfinishedMatch(userId);
        return new UserModel
        {
            Id = account.Id,
            DisplayName = account.DisplayName,
            Guest = account.Guest,
            Points = account.Points,
            Cosmetic = account.Cosmetic,
            Background = account.Background,
            Pack = account.Pack,
            DeckId = account.DeckId,
            MatchesStarted = account.MatchesStarted,
            EmailConfirmed = true,
            Products = account.Products,
            ArenaMatch = match is { Mode: Mode.Arena } ? match : null,
            VersusMatches = match is { Mode: Mode.Versus } ? [match] : [],
        };
    }

    public UserModel ChooseCosmetic(Guid userId, string name) =>
        Change(userId, account => account.Cosmetic = Named<Cosmetic>(name));

    public UserModel ChooseBackground(Guid userId, string name) =>
        Change(userId, account => account.Background = Named<Background>(name));

    public UserModel ChoosePack(Guid userId, ChangePackRequest request) => Change(userId, account =>
    {
        if (PackConstants.GetPack(Refusal.UnlessDefined(request.Pack)).Hidden)
        {
            throw new Refusal("That pack is not on offer.");
        }

        // Pack and DeckId change together to keep the rule on Account.DeckId: going from Custom to
        // another pack also clears the deck.
        account.Pack = request.Pack;
        account.DeckId = request.Pack == Pack.Custom ? decks.GetComplete(userId, request.CustomPackId).Id : null;
    });

    public DeleteUserReponse Delete(Guid userId)
    {
        // A Versus match is left while the account still exists; an Arena match is not touched
        // here.
        if (Database.Readable(() => matches.FindUnfinished(userId)) is { Mode: Mode.Versus } player)
        {
            versus.Leave(userId, player.Id);
        }

        accounts.Delete(userId);
        // Tokens are held in memory, where a rollback would not bring them back, so they are
        // revoked only once the deletion is certain.
        database.AfterCommit(() =>
        {
            tokens.Revoke(userId);
            places.Close(userId);
        });
        return new DeleteUserReponse();
    }

    private UserModel Change(Guid userId, Action<Account> change)
    {
        var account = accounts.Get(userId);
        change(account);
        accounts.Save(account);
        return Get(userId);
    }

    // Enum.TryParse would also take numbers and lists of names.
    private static T Named<T>(string name) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name) : throw new Refusal($"No such {typeof(T).Name}.");

    /// <summary>One that no longer reads is left out, so that its player still has the rest of the game.</summary>
    private UserMatchModel? UnfinishedMatch(Guid userId)
    {
        try
        {
            return matches.FindUnfinished(userId) is { } player ? records.Describe(player) : null;
        }
        catch (Refusal refusal) when (refusal.IsReported)
        {
            // Get then shows no match in either mode. A Refusal that is not reported still reaches
            // the caller.
            return null;
        }
    }
}
