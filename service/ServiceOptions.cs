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

    /// <summary>
    /// Proxies, by address or network ("10.0.0.2", "10.0.0.0/8"), whose <c>X-Forwarded-For</c> names the client in
    /// place of the proxy. None by default: the header is then ignored, since anyone may send it.
    /// </summary>
    public IReadOnlyList<string> TrustedProxies { get; init; } = [];

    /// <summary>
    /// Connections held at once. Null for <see cref="ConnectionCap"/>'s figure for this process. Those over it are
    /// closed as they arrive.
    /// </summary>
    public int? MaxConnections { get; init; }

    /// <summary>Passwords hashed at once, and requests that may wait for it, when not as the machine allows.</summary>
    internal (int Permits, int Length)? Hashing { get; init; }

    /// <summary>Live hub connections held at once, all together: as many as <see cref="MaxConnections"/> unless set.</summary>
    internal int? MaxHubConnections { get; init; }

    /// <summary>
    /// Connections held at once from one client (an address, or an IPv6 network as <see cref="RequestLimits.Ipv6Prefix"/>
    /// says), hub WebSockets included. A trusted proxy's own are not counted. Those over it are closed as they arrive.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = StandardConnectionsPerAddress;

    /// <summary>Room for a household or a party of players behind one address, and far under the service's cap.</summary>
    public const int StandardConnectionsPerAddress = 128;

    /// <summary>
    /// Live hub connections of all the accounts of one client together, beside each account's own few. A new one over
    /// it closes the client's oldest.
    /// </summary>
    public int MaxHubConnectionsPerAddress { get; init; } = StandardHubConnectionsPerAddress;

    /// <summary>Four players behind one address, each with a game open and one being reopened.</summary>
    public const int StandardHubConnectionsPerAddress = 16;

    /// <summary>
    /// How long a request's head may take to arrive, and a new connection to begin its first request. A head that is
    /// slower gets 408, and a connection that sends nothing is closed.
    /// </summary>
    public TimeSpan HeadDeadline { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a request's body may take to arrive: an honest one takes a moment. Then it is answered 408.</summary>
    public TimeSpan BodyDeadline { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The points shop.</summary>
    public IReadOnlyList<ProductModel> Products { get; init; } = [];

    /// <summary>Announcements and one-liners, one of each for a language.</summary>
    public IReadOnlyList<NewsModel> News { get; init; } = [];

    /// <summary>Hears of faults of the service itself, on any thread. Refusals are not faults.</summary>
    public Action<string, Exception?>? OnFault { get; init; }

    /// <summary>Hears of oddities that the rules got past, such as a buff for a pet that has gone.</summary>
    public Action<string>? OnWarning { get; init; }

    /// <summary>Hears of the service's own state when it is worth a line, such as a cap that has been reached.</summary>
    public Action<string>? OnNotice { get; init; }
}

/// <param name="SignIns">Sign-ins that one client address may try in a window.</param>
/// <param name="Registrations">Accounts and guests that one client address may make in a window.</param>
/// <param name="Guesses">Failed sign-ins that may be tried on one account from one client address in a window.</param>
/// <param name="Window">How long a window lasts.</param>
public sealed record RequestLimits(int SignIns, int Registrations, int Guesses, TimeSpan Window)
{
    /// <summary>How much of an IPv6 address names one client: a /64, what a household is commonly given, or less.</summary>
    public int Ipv6Prefix { get; init; } = 64;

    /// <summary>
    /// Failed sign-ins that may be tried on one account in a window from all the addresses that it does not know
    /// together, and as many again from those that it does (where it was made or signed in to well before).
    /// </summary>
    public int AccountGuesses { get; init; } = 30;

    /// <summary>More than a player needs, even one whose game signs in again after every restart.</summary>
    public static readonly RequestLimits Standard =
        new(SignIns: 20, Registrations: 10, Guesses: 10, TimeSpan.FromMinutes(1));

    /// <summary>For tests that make many accounts from one address.</summary>
    public static readonly RequestLimits None =
        new(int.MaxValue, int.MaxValue, int.MaxValue, TimeSpan.FromMinutes(1)) { AccountGuesses = int.MaxValue };
}

/// <summary>Why the service cannot start, in words that a player can act on.</summary>
public sealed class ServiceStartException(string message, Exception? cause = null) : Exception(message, cause);
