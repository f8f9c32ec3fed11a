using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orvane.Server.Accounts;

/// <summary>
/// Bearer tokens. They live in memory only: a client whose token is unknown signs in again. A token that has not been
/// used for <see cref="Lifetime"/> has ended, and ended ones are dropped now and then.
/// </summary>
internal sealed class Tokens(TimeProvider clock)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    private static readonly TimeSpan PruneEvery = TimeSpan.FromHours(1);

    private readonly ConcurrentDictionary<string, (Guid User, DateTimeOffset LastUsed)> _users = new();
    private DateTimeOffset _pruned = clock.GetUtcNow();

    public int Count => _users.Count;

    public static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public string Issue(Guid userId)
    {
        var token = NewSecret();
        _users[token] = (userId, clock.GetUtcNow());
        PruneNowAndThen();
        return token;
    }

    public Guid? FindUser(string token)
    {
        var now = clock.GetUtcNow();
        if (!_users.TryGetValue(token, out var entry))
        {
            return null;
        }

        if (now - entry.LastUsed >= Lifetime)
        {
            _users.TryRemove(new(token, entry));
            return null;
        }

        _users.TryUpdate(token, (entry.User, now), entry);
        PruneNowAndThen();
        return entry.User;
    }

    public void Revoke(Guid userId)
    {
        foreach (var entry in _users.Where(entry => entry.Value.User == userId))
        {
            _users.TryRemove(entry);
        }
    }

    private void PruneNowAndThen()
    {
        var now = clock.GetUtcNow();
        if (now - _pruned < PruneEvery)
        {
            return;
        }

        _pruned = now;
        foreach (var entry in _users.Where(entry => now - entry.Value.LastUsed >= Lifetime))
        {
            _users.TryRemove(entry);
        }
    }
}

/// <summary>Slow on purpose, so it is never used inside a transaction.</summary>
internal sealed class Passwords(ServiceOptions options)
{
    private const int MinLength = 6;

    // The hasher asks whose password it is, and makes no use of the answer.
    private const string Anyone = "";

    private readonly PasswordHasher<string> _hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations }));

    // A guest's password is a random secret of 256 bits, which no amount of guessing finds even from a stolen hash:
    // stretching it would only make the players who arrive together wait for each other. The hash says its own cost,
    // so it is checked as every other one.
    private readonly PasswordHasher<string> _secrets =
        new(Options.Create(new PasswordHasherOptions { IterationCount = 1 }));

    private readonly Lazy<string> _nobodys = new(() => new PasswordHasher<string>(
        Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations }))
        .HashPassword(Anyone, Tokens.NewSecret()));

    public string Hash(string? password)
    {
        Refusal.Unless(password is { Length: >= MinLength }, ErrorCode.UserPasswordTooShort, MinLength);
        return _hasher.HashPassword(Anyone, password);
    }

    /// <summary>For a secret of <see cref="Tokens.NewSecret"/>'s, which no person chose.</summary>
    public string HashSecret(string secret) => _secrets.HashPassword(Anyone, secret);

    /// <param name="hash">Null for an address that has no account, which takes as long to refuse.</param>
    public bool Matches(string? hash, string? password) =>
        _hasher.VerifyHashedPassword(Anyone, hash ?? _nobodys.Value, password ?? "")
            is not PasswordVerificationResult.Failed
        && hash is not null;
}
