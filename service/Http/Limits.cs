using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Orvane.Server.Http;

/// <summary>
/// Slows whoever signs in or makes accounts faster than a player would. Each client address has its own allowance, so
/// a flood from one leaves the others at full speed; a refusal costs the service next to nothing. An account has an
/// allowance of its own too, for all addresses together, so that a crowd of addresses cannot guess at it faster than
/// one could; the clients that have signed in to it well before have one apart, so its owner is never shut out by
/// strangers. Passwords are hashed a few at a time whatever the number of addresses, so the rest of the machine is
/// left to the game, and the queue for them is shared out by address (<see cref="HashingQueue"/>).
/// </summary>
internal sealed class Limits(ServiceOptions options, Database database, KnownClientStore knownClients)
{
    public const string SignIn = "sign-in";

    /// <summary>Registration and guests share one allowance.</summary>
    public const string NewAccount = "new-account";

    /// <summary>How long a refusal takes: nothing to a player, and a brake on whoever asks in a loop.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(500);

    /// <summary>Requests that may wait for a password to be hashed, from all addresses together.</summary>
    public const int HashingQueueLength = 500;

    private readonly Dictionary<string, Allowance> _allowances = new()
    {
        [SignIn] = new(options.Limits.SignIns, options.Limits.Window, options.Clock),
        [NewAccount] = new(options.Limits.Registrations, options.Limits.Window, options.Clock),
    };

    // Wrong guesses at an account from one client, and from all strangers together, and from all its known clients.
    private readonly Allowance _guesses = new(options.Limits.Guesses, options.Limits.Window, options.Clock);
    private readonly Allowance _strangers = new(options.Limits.AccountGuesses, options.Limits.Window, options.Clock);
    private readonly Allowance _known = new(options.Limits.AccountGuesses, options.Limits.Window, options.Clock);

    private readonly KnownClients _clients = new(options.Clock, database, knownClients);

    private readonly HashingQueue _hashing = new(
        options.Hashing?.Permits ?? Math.Max(1, Environment.ProcessorCount / 4),
        options.Hashing?.Length ?? HashingQueueLength,
        options.Limits.Window,
        options.Clock);

    /// <summary>
    /// Takes one of the client's allowance of such requests, then waits for its turn to hash a password. The body has
    /// been read by then, so a client that sends it slowly holds up nobody but itself.
    /// </summary>
    /// <exception cref="Refusal">429: the allowance is used up, or the queue holds its share of this client's.</exception>
    public async Task<IDisposable> Admit(string allowance, HttpContext context)
    {
        var client = Client(context.Request);
        if (!_allowances[allowance].TryTake(client, out var wait))
        {
            throw Refusal.TooMany(wait);
        }

        return await _hashing.Enter(client, known: false, context.RequestAborted);
    }

    /// <summary>
    /// Admits a sign-in at an account, named by <see cref="AccountStore.EmailKey"/> whether it is there or not, so that
    /// a refusal tells nothing of it. Every allowance is taken before a turn to hash is waited for, and a guess is
    /// counted before it is tried, so that many at once cannot all slip in; <see cref="SignInTurn.Right"/> gives the
    /// guess back.
    /// </summary>
    /// <exception cref="Refusal">
    /// 429: the client's sign-ins, its guesses at the account, or the account's guesses from strangers (or from its
    /// known clients) are used up, or the queue holds its share of this client's.
    /// </exception>
    public async Task<SignInTurn> AdmitSignIn(string account, HttpContext context)
    {
        var client = Client(context.Request);
        if (!_allowances[SignIn].TryTake(client, out var wait))
        {
            throw Refusal.TooMany(wait);
        }

        var guess = $"{account} {client}";
        if (!_guesses.TryTake(guess, out wait))
        {
            throw Refusal.TooMany(wait);
        }

        var known = _clients.Knows(account, client);
        var accountGuesses = known ? _known : _strangers;
        if (!accountGuesses.TryTake(account, out wait))
        {
            _guesses.GiveBack(guess);
            throw Refusal.TooMany(wait);
        }

        try
        {
            var permit = await _hashing.Enter(client, known, context.RequestAborted);
            return new SignInTurn(permit, user =>
            {
                _guesses.GiveBack(guess);
                accountGuesses.GiveBack(account);
                _clients.SignedIn(user, client);
            });
        }
        catch
        {
            // No verdict was reached, so nothing was guessed.
            _guesses.GiveBack(guess);
            accountGuesses.GiveBack(account);
            throw;
        }
    }

    /// <summary>An account was made or signed in to from this client, which is known to it from now on.</summary>
    public void SignedIn(Guid user, HttpRequest request) => _clients.SignedIn(user, Client(request));

    /// <summary>
    /// What counts as one client: an address, or the network of an IPv6 one (<see cref="RequestLimits.Ipv6Prefix"/>),
    /// since a machine on IPv6 commonly holds a whole /64.
    /// </summary>
    public string Client(HttpRequest request) =>
        Client(request.HttpContext.Connection.RemoteIpAddress, options.Limits.Ipv6Prefix);

    /// <inheritdoc cref="Client(HttpRequest)"/>
    public static string Client(IPAddress? address, int ipv6Prefix) => address switch
    {
        null => "",
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } =>
            new IPNetwork(Masked(address, ipv6Prefix), ipv6Prefix).ToString(),
        _ => address.ToString(),
    };

    private static IPAddress Masked(IPAddress address, int prefix)
    {
        var bytes = address.GetAddressBytes();
        for (var bit = prefix; bit < bytes.Length * 8; bit++)
        {
            bytes[bit / 8] &= (byte)~(0x80 >> (bit % 8));
        }

        return new IPAddress(bytes);
    }
}

/// <summary>A turn to hash a password for a sign-in, which is told whether the password was right.</summary>
internal sealed class SignInTurn(IDisposable permit, Action<Guid> right) : IDisposable
{
    /// <summary>A right password is no guess, and makes the client one that the account knows.</summary>
    public void Right(Guid user) => right(user);

    public void Dispose() => permit.Dispose();
}

/// <summary>
/// The clients from which each account was made or last signed in to well (<see cref="KnownClientStore"/>), as the
/// database has them, so that every process that shares it knows them. A client that signs in again and again is
/// noted once in a while, and not at every sign-in.
/// </summary>
internal sealed class KnownClients(TimeProvider clock, Database database, KnownClientStore store)
{
    /// <summary>How long a good sign-in stands for those after it from the same client, before it is noted again.</summary>
    public static readonly TimeSpan NoteEvery = TimeSpan.FromHours(1);

    private readonly Dictionary<(Guid User, string Client), DateTimeOffset> _noted = [];
    private DateTimeOffset _pruned = clock.GetUtcNow();

    /// <param name="account">By <see cref="AccountStore.EmailKey"/>, whether it is there or not.</param>
    public bool Knows(string account, string client) =>
        database.Transact(() => store.Knows(account, client, clock.GetUtcNow()));

    public void SignedIn(Guid user, string client)
    {
        var now = clock.GetUtcNow();
        var forget = false;
        lock (_noted)
        {
            if (_noted.TryGetValue((user, client), out var noted) && now - noted < NoteEvery)
            {
                return;
            }

            _noted[(user, client)] = now;
            if (now - _pruned >= NoteEvery)
            {
                (_pruned, forget) = (now, true);
                foreach (var key in _noted.Where(entry => now - entry.Value >= NoteEvery).Select(entry => entry.Key)
                             .ToList())
                {
                    _noted.Remove(key);
                }
            }
        }

        try
        {
            database.Transact(() =>
            {
                store.Remember(user, client, now);
                if (forget)
                {
                    store.Forget(now);
                }
            });
        }
        catch (Exception error) when (error is Refusal || Database.WhyUnsaved(error) is not null)
        {
            // The database has said why already. The sign-in stands, and is noted at the next one.
            lock (_noted)
            {
                _noted.Remove((user, client));
            }
        }
    }
}

/// <summary>
/// So many of something for each key in each window of time, counted exactly however many ask at once. A key's window
/// starts with its first use, and a refusal tells how long is left of it.
/// </summary>
internal sealed class Allowance(int permits, TimeSpan window, TimeProvider clock)
{
    private readonly Dictionary<string, (int Used, DateTimeOffset Start)> _keys = [];
    private DateTimeOffset _pruned = clock.GetUtcNow();

    public bool TryTake(string key, out TimeSpan wait)
    {
        var now = clock.GetUtcNow();
        lock (_keys)
        {
            Prune(now);
            if (!_keys.TryGetValue(key, out var used) || now - used.Start >= window)
            {
                used = (0, now);
            }

            wait = used.Start + window - now;
            if (used.Used >= permits)
            {
                return false;
            }

            _keys[key] = (used.Used + 1, used.Start);
            return true;
        }
    }

    /// <summary>Undoes a <see cref="TryTake"/> that turned out not to count, if its window is still running.</summary>
    public void GiveBack(string key)
    {
        var now = clock.GetUtcNow();
        lock (_keys)
        {
            if (_keys.TryGetValue(key, out var used) && now - used.Start < window && used.Used > 0)
            {
                _keys[key] = (used.Used - 1, used.Start);
            }
        }
    }

    /// <summary>Keys whose windows have ended are as good as new, and are dropped once a window.</summary>
    private void Prune(DateTimeOffset now)
    {
        if (now - _pruned < window)
        {
            return;
        }

        _pruned = now;
        foreach (var key in _keys.Where(entry => now - entry.Value.Start >= window).Select(entry => entry.Key).ToList())
        {
            _keys.Remove(key);
        }
    }
}

/// <summary>
/// Passwords hashed a few at a time, with room for many to wait. A client that the account knows (a sign-in from
/// where its owner signed in well before) is served first, in order of arrival. Whoever else waits is served by how
/// little their client has asked in this window and the one before, then in order of arrival, so a flood from many
/// addresses, each asking again and again, lets a newcomer in first, and still does when its windows begin afresh. The
/// queue refuses only when it is full, and then a place of the client that holds most of it gives way: of those that
/// hold as many, the one that has asked most, and its newest place. A known client's place never gives way, and a
/// stranger takes a place only from a client that holds more than its own.
/// </summary>
internal sealed class HashingQueue(int permits, int length, TimeSpan window, TimeProvider clock)
{
    private readonly LinkedList<Waiter> _waiting = [];
    private readonly Dictionary<string, Share> _shares = [];
    private int _running;
    private DateTimeOffset _pruned = clock.GetUtcNow();

    public int Waiting
    {
        get
        {
            lock (_waiting)
            {
                return _waiting.Count;
            }
        }
    }

    /// <summary>Waits for a turn, which lasts until the permit is disposed.</summary>
    /// <param name="known">Whether the client has signed in well to the account before, and so goes first.</param>
    /// <exception cref="Refusal">429: the queue is full, and no place may give way to this client.</exception>
    /// <exception cref="OperationCanceledException">The client went away while it waited.</exception>
    public async Task<IDisposable> Enter(string client, bool known, CancellationToken aborted)
    {
        Waiter waiter;
        lock (_waiting)
        {
            var now = clock.GetUtcNow();
            Prune(now);
            var share = ShareOf(client, now);
            share.Asked++;
            if (_running < permits)
            {
                _running++;
                return new Permit(this);
            }

            if (_waiting.Count >= length)
            {
                var yielding = Yielding(now);
                if (yielding is null || (!known && _shares[yielding.Value.Client].Waiting <= share.Waiting))
                {
                    throw Full();
                }

                Remove(yielding);
                yielding.Value.Turn.TrySetResult(false);
            }

            waiter = new Waiter(client, known);
            waiter.Node = _waiting.AddLast(waiter);
            share.Waiting++;
        }

        bool admitted;
        await using (aborted.Register(() => GiveUp(waiter)))
        {
            admitted = await waiter.Turn.Task.ConfigureAwait(false);
        }

        return admitted ? new Permit(this) : throw Full();
    }

    /// <summary>
    /// The place that gives way in a full queue: a stranger's, of the client that holds the most places, then of the
    /// one that has asked the most, then the newest. Null when every place is a known client's.
    /// </summary>
    private LinkedListNode<Waiter>? Yielding(DateTimeOffset now)
    {
        LinkedListNode<Waiter>? yielding = null;
        (int Waiting, int Asked) most = (0, 0);
        for (var node = _waiting.Last; node is not null; node = node.Previous)
        {
            if (node.Value.Known)
            {
                continue;
            }

            var share = ShareOf(node.Value.Client, now);
            if ((share.Waiting, share.Recently).CompareTo(most) > 0)
            {
                (yielding, most) = (node, (share.Waiting, share.Recently));
            }
        }

        return yielding;
    }

    private static Refusal Full() => Refusal.TooMany(TimeSpan.FromSeconds(1));

    private void GiveUp(Waiter waiter)
    {
        lock (_waiting)
        {
            if (waiter.Node?.List is null)
            {
                return;
            }

            Remove(waiter.Node);
        }

        waiter.Turn.TrySetCanceled();
    }

    private void Release()
    {
        Waiter? next = null;
        lock (_waiting)
        {
            var now = clock.GetUtcNow();
            var least = int.MaxValue;
            for (var node = _waiting.First; node is not null; node = node.Next)
            {
                if (node.Value.Known)
                {
                    next = node.Value;
                    break;
                }

                var asked = ShareOf(node.Value.Client, now).Recently;
                if (asked < least)
                {
                    (next, least) = (node.Value, asked);
                }
            }

            if (next is null)
            {
                _running--;
                return;
            }

            Remove(next.Node!);
        }

        next.Turn.TrySetResult(true);
    }

    private void Remove(LinkedListNode<Waiter> node)
    {
        _waiting.Remove(node);
        _shares[node.Value.Client].Waiting--;
    }

    private Share ShareOf(string client, DateTimeOffset now)
    {
        if (!_shares.TryGetValue(client, out var share))
        {
            _shares[client] = share = new Share { Start = now };
        }
        else if (now - share.Start >= window)
        {
            // The window before still counts, or a flood would start afresh level with a newcomer once a window.
            (share.Start, share.AskedBefore, share.Asked) = (now, now - share.Start < 2 * window ? share.Asked : 0, 0);
        }

        return share;
    }

    private void Prune(DateTimeOffset now)
    {
        if (now - _pruned < window)
        {
            return;
        }

        _pruned = now;
        foreach (var client in _shares.Where(entry => entry.Value.Waiting == 0 && now - entry.Value.Start >= 2 * window)
                     .Select(entry => entry.Key).ToList())
        {
            _shares.Remove(client);
        }
    }

    private sealed class Share
    {
        public int Waiting { get; set; }

        /// <summary>Turns asked for in this window, whether they were had, refused or given up.</summary>
        public int Asked { get; set; }

        public int AskedBefore { get; set; }
        public DateTimeOffset Start { get; set; }

        public int Recently => Asked + AskedBefore;
    }

    private sealed class Waiter(string client, bool known)
    {
        public string Client { get; } = client;
        public bool Known { get; } = known;
        public TaskCompletionSource<bool> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public LinkedListNode<Waiter>? Node { get; set; }
    }

    private sealed class Permit(HashingQueue queue) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0)
            {
                queue.Release();
            }
        }
    }
}
