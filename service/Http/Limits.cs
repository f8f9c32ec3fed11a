using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Orvane.Server.Http;

/// <summary>
/// Slows whoever signs in or makes accounts faster than a player would. Each client address has its own allowance, so
/// a flood from one leaves the others at full speed; a refusal costs the service next to nothing. Passwords are hashed
/// a few at a time whatever the number of addresses, so the rest of the machine is left to the game, and the queue for
/// them is shared out by address (<see cref="HashingQueue"/>).
/// </summary>
internal sealed class Limits(ServiceOptions options)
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

    private readonly HashingQueue _hashing = new(
        Math.Max(1, Environment.ProcessorCount / 4), HashingQueueLength, options.Limits.Window, options.Clock);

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

        return await _hashing.Enter(client, context.RequestAborted);
    }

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
/// Passwords hashed a few at a time, with room for many to wait. Whoever waits is served by how little their client
/// has asked in this window and the one before, then in order of arrival, so a flood from many addresses, each asking
/// again and again, lets a newcomer in first, and still does when its windows begin afresh. The queue refuses only
/// when it is full, and then the client that holds most of it gives up its newest place, unless that is the
/// newcomer's own client.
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
    /// <exception cref="Refusal">429: the queue is full, and this client holds as much of it as any.</exception>
    /// <exception cref="OperationCanceledException">The client went away while it waited.</exception>
    public async Task<IDisposable> Enter(string client, CancellationToken aborted)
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
                var (biggest, most) = _shares.MaxBy(entry => entry.Value.Waiting);
                if (most.Waiting <= share.Waiting)
                {
                    throw Full();
                }

                var last = _waiting.Last;
                while (last!.Value.Client != biggest)
                {
                    last = last.Previous;
                }

                Remove(last);
                last.Value.Turn.TrySetResult(false);
            }

            waiter = new Waiter(client);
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

    private sealed class Waiter(string client)
    {
        public string Client { get; } = client;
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
