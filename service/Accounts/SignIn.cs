/*
 * Creates accounts, signs users in and changes their credentials. Passwords are hashed first, then
 * a transaction checks the name and address and saves the account, and a token is issued only
 * after that transaction has returned. Create serves both people and guests, and CheckName and
 * CheckEmail guard every name and address that is saved here. They look for other holders in the
 * store, so they must run in the same transaction as the save.
 */
using System.Net.Mail;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Orvane.Server.Accounts;

/// <summary>Credentials. These operations open their own transactions, to hash passwords outside them.</summary>
internal sealed class SignIn(
    Database database, AccountStore accounts, Passwords passwords, Tokens tokens, IRandom random, Limits limits)
{
    private const int MaxNameLength = 20;
    private const int MaxEmailLength = 254;

    public LoginResponse Register(RegisterRequest request, HttpRequest from)
    {
        var hash = passwords.Hash(request.Password);
        var account = database.Transact(() => Create(request.DisplayName, request.Email, hash, guest: false));
        limits.SignedIn(account.Id, from);
        return new LoginResponse(tokens.Issue(account.Id));
    }

    public RegisterGuestResponse RegisterGuest(HttpRequest from)
    {
        // Only the hash is stored, so this reply is the one chance to hand over the password,
        // which the guest needs to sign in again once the token is gone.
        var password = Tokens.NewSecret();
        var hash = passwords.HashSecret(password);
        // A new Guid keeps the address unique, and the reserved .invalid domain can receive no
        // mail. At 32 + 14 = 46 characters it is well within MaxEmailLength.
        var email = $"{Guid.NewGuid():N}@guest.invalid";
        var guest = database.Transact(() => Create(FreeGuestName(), email, hash, guest: true));
        limits.SignedIn(guest.Id, from);
        return new RegisterGuestResponse(guest.Id, guest.DisplayName, email, password, tokens.Issue(guest.Id));
    }

    /// <summary>
    /// Guesses are counted for each client and for the account as a whole before any is tried (<see
    /// cref="Limits.AdmitSignIn"/>), and addresses that have no account are counted too, or the count would tell which
    /// do.
    /// </summary>
    public async Task<LoginResponse> Login(LoginRequest request, HttpContext context)
    {
        var email = request.Email?.Trim() ?? "";
        using var turn = await limits.AdmitSignIn(AccountStore.EmailKey(email), context);
        var account = database.Transact(() => accounts.FindByEmail(email));
        // Runs before the account is checked for null, so that an unknown address costs a hash
        // verification too. Matches returns false for it, so the null check must come first to
        // give its own error code.
        var matches = passwords.Matches(account?.PasswordHash, request.Password);
        Refusal.Unless(account is not null, ErrorCode.UserNotFoundWithEmail);
        Refusal.Unless(matches, ErrorCode.UserPasswordWrong);
        // Reached only when both checks pass; after a refusal the turn is disposed without it.
        turn.Right(account.Id);
        return new LoginResponse(tokens.Issue(account.Id));
    }

    public UpgradeGuestResponse UpgradeGuest(Guid userId, UpgradeGuestRequest request)
    {
        var hash = passwords.Hash(request.Password);
        database.Transact(() =>
        {
            var account = accounts.Get(userId);
            // The account keeps its Id, and with it points, products and tokens. Since Guest is
            // cleared below, a second upgrade is refused here.
            Refusal.Unless(account.Guest, ErrorCode.UserNotGuest);
            account.DisplayName = CheckName(request.DisplayName, userId);
            account.Email = CheckEmail(request.Email, userId);
            account.PasswordHash = hash;
            account.Guest = false;
            accounts.Save(account);
        });
        return new UpgradeGuestResponse();
    }

    public void Change(Guid userId, ChangeUserRequest request) => database.Transact(() =>
    {
        var account = accounts.Get(userId);
        Refusal.Unless(!account.Guest, ErrorCode.GuestCantChangeAccount);
        // A field left out (null) keeps its present value, which is checked again and passes the
        // search for other holders because the user holds it. An empty string is not null and is
        // refused.
        account.DisplayName = CheckName(request.DisplayName ?? account.DisplayName, userId);
        account.Email = CheckEmail(request.Email ?? account.Email, userId);
        accounts.Save(account);
    });

    private Account Create(string? name, string? email, string passwordHash, bool guest)
    {
        // Drawn before the checks, which need an id to compare with the holder of a name or
        // address. For a new id, any holder found is somebody else.
        var id = PlayerIds.Draw(random);
        var account = new Account
        {
            Id = id,
            DisplayName = CheckName(name, id),
            Email = CheckEmail(email, id),
            PasswordHash = passwordHash,
            Guest = guest,
        };
        accounts.Save(account);
        return account;
    }

    private string FreeGuestName()
    {
        while (true)
        {
            // The upper bound is exclusive, so the number has six digits, 100000 to 999999, and
            // the name 11 characters. A taken name just leads to another draw.
            var name = $"Guest{RandomNumberGenerator.GetInt32(100_000, 1_000_000)}";
            if (accounts.FindByName(name) is null)
            {
                return name;
            }
        }
    }

    private string CheckName(string? name, Guid userId)
    {
        Refusal.Unless(name is { Length: > 0 and <= MaxNameLength }, ErrorCode.UserInvalidUsername);
        if (UserExtensions.ValidateUsername(name) is { } fault)
        {
            throw new Refusal(fault);
        }

        // With no holder, userId stands in and equals itself, so a free name passes, as does the
        // user's own; only another user's id fails.
        Refusal.Unless((accounts.FindByName(name)?.Id ?? userId) == userId, ErrorCode.UserUsernameAlreadyTaken);
        return name;
    }

    private string CheckEmail(string? typed, Guid userId)
    {
        // Null becomes an empty string, which the parser below refuses. The trimmed form is what
        // is checked, returned and saved.
        var email = typed?.Trim() ?? "";

        // The parser also takes a name with an address after it.
        Refusal.Unless(
            email.Length <= MaxEmailLength && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email,
            ErrorCode.UserInvalidEmail);
        Refusal.Unless((accounts.FindByEmail(email)?.Id ?? userId) == userId, ErrorCode.UserEmailAlreadyTaken);
        return email;
    }
}
