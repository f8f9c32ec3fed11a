using System.Net.Sockets;

namespace Orvane.Server;

/// <param name="DataFolder">Where the database is kept.</param>
public sealed record ServiceOptions(string DataFolder)
{
    /// <summary>Where to listen. Port 0 takes a free one.</summary>
    public Uri Address { get; init; } = new("http://127.0.0.1:0");

    /// <summary>A socket that already listens, to take over in place of <see cref="Address"/>.</summary>
    public Socket? Listener { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Decides shops, seeds and opponents, one draw at a time. No secret comes from it.</summary>
    public IRandom Random { get; init; } = new CryptoRandom();

    /// <summary>The cost of hashing a password. Only tests should lower it.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>The points shop.</summary>
    public IReadOnlyList<ProductModel> Products { get; init; } = [];

    /// <summary>Announcements and one-liners, one of each for a language.</summary>
    public IReadOnlyList<NewsModel> News { get; init; } = [];

    /// <summary>Hears of faults of the service itself, on any thread. Refusals are not faults.</summary>
    public Action<string, Exception?>? OnFault { get; init; }

    /// <summary>Hears of oddities that the rules got past, such as a buff for a pet that has gone.</summary>
    public Action<string>? OnWarning { get; init; }
}

/// <summary>Why the service cannot start, in words that a player can act on.</summary>
public sealed class ServiceStartException(string message, Exception? cause = null) : Exception(message, cause);
