using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orvane.Server.Accounts;

/// <summary>Bearer tokens. They live in memory only: a client whose token is unknown signs in again.</summary>
internal sealed class Tokens
{
    private readonly ConcurrentDictionary<string, Guid> _users = new();

    public static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public string Issue(Guid userId)
    {
        var token = NewSecret();
        _users[token] = userId;
        return token;
    }

    public Guid? FindUser(string token) => _users.TryGetValue(token, out var userId) ? userId : null;

    public void Revoke(Guid userId)
    {
        foreach (var entry in _users.Where(entry => entry.Value == userId))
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

    public string Hash(string? password)
    {
        Refusal.Unless(password is { Length: >= MinLength }, ErrorCode.UserPasswordTooShort, MinLength);
        return _hasher.HashPassword(Anyone, password);
    }

    public bool Matches(string hash, string? password) =>
        _hasher.VerifyHashedPassword(Anyone, hash, password ?? "") != PasswordVerificationResult.Failed;
}
