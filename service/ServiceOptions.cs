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

    /// <summary>How often one address may sign in or make accounts, and one account be guessed at.</summary>
    public RequestLimits Limits { get; init; } = RequestLimits.Standard;

    /// <summary>The points shop.</summary>
    public IReadOnlyList<ProductModel> Products { get; init; } = [];

    /// <summary>Announcements and one-liners, one of each for a language.</summary>
    public IReadOnlyList<NewsModel> News { get; init; } = [];

    /// <summary>Hears of faults of the service itself, on any thread. Refusals are not faults.</summary>
    public Action<string, Exception?>? OnFault { get; init; }

    /// <summary>Hears of oddities that the rules got past, such as a buff for a pet that has gone.</summary>
    public Action<string>? OnWarning { get; init; }
}

/// <param name="SignIns">Sign-ins that one client address may try in a window.</param>
/// <param name="Registrations">Accounts and guests that one client address may make in a window.</param>
/// <param name="Guesses">Sign-ins that may be tried on one account in a window, from anywhere.</param>
/// <param name="Window">How long a window lasts.</param>
public sealed record RequestLimits(int SignIns, int Registrations, int Guesses, TimeSpan Window)
{
    /// <summary>More than a player needs, even one whose game signs in again after every restart.</summary>
    public static readonly RequestLimits Standard =
        new(SignIns: 20, Registrations: 10, Guesses: 10, TimeSpan.FromMinutes(1));

    /// <summary>For tests that make many accounts from one address.</summary>
    public static readonly RequestLimits None = new(int.MaxValue, int.MaxValue, int.MaxValue, TimeSpan.FromMinutes(1));
}

/// <summary>Why the service cannot start, in words that a player can act on.</summary>
public sealed class ServiceStartException(string message, Exception? cause = null) : Exception(message, cause);
