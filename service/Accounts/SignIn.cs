using System.Net.Mail;
using System.Security.Cryptography;

namespace Orvane.Server.Accounts;

/// <summary>Credentials. These operations open their own transactions, to hash passwords outside them.</summary>
internal sealed class SignIn(
    Database database, AccountStore accounts, Passwords passwords, Tokens tokens, IRandom random,
    ServiceOptions options)
{
    private const int MaxNameLength = 20;
    private const int MaxEmailLength = 254;

    // Wrong guesses at an account are counted for each client address, so a stranger's slow down that stranger and
    // not the owner, who signs in from elsewhere. Each address's own allowance of sign-ins holds back the rest.
    private readonly Allowance _guesses = new(options.Limits.Guesses, options.Limits.Window, options.Clock);

    public LoginResponse Register(RegisterRequest request)
    {
        var hash = passwords.Hash(request.Password);
        var account = database.Transact(() => Create(request.DisplayName, request.Email, hash, guest: false));
        return new LoginResponse(tokens.Issue(account.Id));
    }

    public RegisterGuestResponse RegisterGuest()
    {
        var password = Tokens.NewSecret();
        var hash = passwords.HashSecret(password);
        var email = $"{Guid.NewGuid():N}@guest.invalid";
        var guest = database.Transact(() => Create(FreeGuestName(), email, hash, guest: true));
        return new RegisterGuestResponse(guest.Id, guest.DisplayName, email, password, tokens.Issue(guest.Id));
    }

    /// <param name="client">Who asks, as <see cref="Limits.Client"/> names them.</param>
    public LoginResponse Login(LoginRequest request, string client)
    {
        // Addresses that have no account are counted too, or the count would tell which do. A guess is counted before
        // it is tried, so that many at once cannot all slip in, and given back if it was right.
        var email = request.Email?.Trim() ?? "";
        var guess = $"{AccountStore.EmailKey(email)} {client}";
        if (!_guesses.TryTake(guess, out var wait))
        {
            throw Refusal.TooMany(wait);
        }

        var account = database.Transact(() => accounts.FindByEmail(email));
        var matches = passwords.Matches(account?.PasswordHash, request.Password);
        Refusal.Unless(account is not null, ErrorCode.UserNotFoundWithEmail);
        Refusal.Unless(matches, ErrorCode.UserPasswordWrong);
        _guesses.GiveBack(guess);
        return new LoginResponse(tokens.Issue(account.Id));
    }

    public UpgradeGuestResponse UpgradeGuest(Guid userId, UpgradeGuestRequest request)
    {
        var hash = passwords.Hash(request.Password);
        database.Transact(() =>
        {
            var account = accounts.Get(userId);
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
        account.DisplayName = CheckName(request.DisplayName ?? account.DisplayName, userId);
        account.Email = CheckEmail(request.Email ?? account.Email, userId);
        accounts.Save(account);
    });

    private Account Create(string? name, string? email, string passwordHash, bool guest)
    {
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

        Refusal.Unless((accounts.FindByName(name)?.Id ?? userId) == userId, ErrorCode.UserUsernameAlreadyTaken);
        return name;
    }

    private string CheckEmail(string? typed, Guid userId)
    {
        var email = typed?.Trim() ?? "";

        // The parser also takes a name with an address after it.
        Refusal.Unless(
            email.Length <= MaxEmailLength && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email,
            ErrorCode.UserInvalidEmail);
        Refusal.Unless((accounts.FindByEmail(email)?.Id ?? userId) == userId, ErrorCode.UserEmailAlreadyTaken);
        return email;
    }
}
