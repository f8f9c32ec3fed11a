using Microsoft.AspNetCore.Http;

namespace Orvane.Server.Http;

/// <summary>
/// The places for live hub connections, all accounts and addresses together, as many as the service holds
/// connections (<see cref="ConnectionCap"/>). When they are all taken, a newcomer closes the oldest connection of the
/// client (<see cref="Limits.Client(HttpRequest)"/>) or the account that holds the most, so an honest player's
/// connection always opens however many a crowd holds. A connection that a live match needs gives way only when every
/// other does too, and of holders that hold as many, the one whose place came last gives way: a crowd that reconnects as
/// fast as it is closed takes its places from itself, and not from those that have held theirs for long. A connection
/// that no live match of its account has needed for <see cref="Idle"/> is closed, and so is every connection of an
/// account that is no longer there, whichever process deleted it.
/// </summary>
internal sealed class HubPlaces : IAsyncDisposable
{
    /// <summary>How long a connection is kept that no unfinished match of its account needs.</summary>
    public static readonly TimeSpan Idle = TimeSpan.FromMinutes(1);

    /// <summary>How often the connections are looked over, and so how soon another process's deletion is noticed.</summary>
    public static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(5);

    private readonly ServiceOptions _options;
    private readonly Limits _limits;
    private readonly Database _database;
    private readonly AccountStore _accounts;
    private readonly MatchStore _matches;
    private readonly ICoreLogger _logger;
    private readonly ITimer _timer;
    private readonly Dictionary<Guid, LinkedList<Place>> _byAccount = [];
    private readonly Dictionary<string, LinkedList<Place>> _byClient = [];
    private long _arrivals;
    private int _taken;
    private bool _full;

    public HubPlaces(
        ServiceOptions options, Limits limits, Database database, AccountStore accounts, MatchStore matches,
        ICoreLogger logger)
    {
        (_options, _limits, _database, _accounts, _matches, _logger) =
            (options, limits, database, accounts, matches, logger);
        Total = options.MaxHubConnections ?? options.MaxConnections ?? ConnectionCap.ForThisProcess();
        _timer = options.Clock.CreateTimer(_ => LookOver(), null, LookEvery, LookEvery);
    }

    public int Total { get; }

    /// <summary>Holds a place for as long as the connection lasts, which is as long as its request.</summary>
    public async Task Hold(HttpContext context, Guid user, RequestDelegate connect)
    {
        var playing = _database.Transact(() => _matches.HasUnfinished(user));
        Place place;
        Place? closed = null;
        string? notice = null;
        lock (_byAccount)
        {
            place = new Place(user, _limits.Client(context.Request), context, ++_arrivals, _options.Clock.GetUtcNow())
            {
                Playing = playing,
            };
            if (_taken >= Total)
            {
                closed = Yielding();
                Remove(closed!);
                if (!_full)
                {
                    _full = true;
                    notice = $"All {Total} places for live connections are taken: each new one now closes the "
                        + "oldest of the address or account that holds the most.";
                }
            }

            place.Nodes = (Add(_byAccount, user, place), Add(_byClient, place.Client, place));
            _taken++;
        }

        if (notice is not null)
        {
            _options.OnNotice?.Invoke(notice);
        }

        closed?.Context.Abort();
        try
        {
            await connect(context);
        }
        finally
        {
            lock (_byAccount)
            {
                Remove(place);

                // Said again only once the places have been well below their number.
                if (_full && _taken < Total * 3 / 4)
                {
                    _full = false;
                    notice = $"Of the {Total} places for live connections, fewer than three quarters are taken again.";
                }
                else
                {
                    notice = null;
                }
            }

            if (notice is not null)
            {
                _options.OnNotice?.Invoke(notice);
            }
        }
    }

    /// <summary>Closes every connection of an account, as it is deleted.</summary>
    public void Close(Guid user)
    {
        List<Place> closed;
        lock (_byAccount)
        {
            closed = _byAccount.TryGetValue(user, out var places) ? [.. places] : [];
            closed.ForEach(Remove);
        }

        closed.ForEach(place => place.Context.Abort());
    }

    public ValueTask DisposeAsync() => _timer.DisposeAsync();

    /// <summary>Closes the connections of accounts that are gone, and those that no live match has needed for long.</summary>
    private void LookOver()
    {
        List<Guid> users;
        lock (_byAccount)
        {
            users = [.. _byAccount.Keys];
        }

        if (users is [])
        {
            return;
        }

        Dictionary<Guid, (bool Exists, bool Playing)> found;
        try
        {
            found = _database.Transact(() => users.ToDictionary(user => user, user => _accounts.Exists(user)
                ? (true, _matches.HasUnfinished(user))
                : (false, false)));
        }
        catch (Exception error) when (Database.WhyUnsaved(error) is null)
        {
            _logger.Exception(error, "The hub's connections could not be looked over.");
            return;
        }
        catch (Exception)
        {
            return;
        }

        var now = _options.Clock.GetUtcNow();
        List<Place> closed = [];
        lock (_byAccount)
        {
            foreach (var (user, (exists, playing)) in found)
            {
                foreach (var place in _byAccount.GetValueOrDefault(user) ?? [])
                {
                    place.Playing = playing;
                    if (playing)
                    {
                        place.Needed = now;
                    }
                    else if (!exists || now - place.Needed >= Idle)
                    {
                        closed.Add(place);
                    }
                }
            }

            closed.ForEach(Remove);
        }

        closed.ForEach(place => place.Context.Abort());
    }

    /// <summary>
    /// The place that gives way: one that no live match needs, if any is; the oldest of such places of the account or
    /// client that holds the most; of those that hold as many, the one whose place came last.
    /// </summary>
    private Place? Yielding()
    {
        foreach (var needed in new[] { false, true })
        {
            Place? yielding = null;
            (int Held, long Arrival) most = default;
            foreach (var places in _byAccount.Values.Concat(_byClient.Values))
            {
                if (places.FirstOrDefault(place => needed || !place.Playing) is not { } oldest)
                {
                    continue;
                }

                var rank = (places.Count, oldest.Arrival);
                if (yielding is null || rank.CompareTo(most) > 0)
                {
                    (yielding, most) = (oldest, rank);
                }
            }

            if (yielding is not null)
            {
                return yielding;
            }
        }

        return null;
    }

    private static LinkedListNode<Place> Add<TKey>(Dictionary<TKey, LinkedList<Place>> lists, TKey key, Place place)
        where TKey : notnull
    {
        if (!lists.TryGetValue(key, out var list))
        {
            lists[key] = list = [];
        }

        return list.AddLast(place);
    }

    private void Remove(Place place)
    {
        if (place.Nodes.ByAccount?.List is not null)
        {
            _taken--;
        }

        Drop(_byAccount, place.User, place.Nodes.ByAccount);
        Drop(_byClient, place.Client, place.Nodes.ByClient);
    }

    private static void Drop<TKey>(Dictionary<TKey, LinkedList<Place>> lists, TKey key, LinkedListNode<Place>? node)
        where TKey : notnull
    {
        if (node?.List is { } list)
        {
            list.Remove(node);
            if (list.Count == 0)
            {
                lists.Remove(key);
            }
        }
    }

    private sealed class Place(Guid user, string client, HttpContext context, long arrival, DateTimeOffset since)
    {
        public Guid User { get; } = user;
        public string Client { get; } = client;
        public HttpContext Context { get; } = context;

        /// <summary>In order of arrival, to tell the oldest.</summary>
        public long Arrival { get; } = arrival;

        /// <summary>Whether its account has an unfinished match, as last looked.</summary>
        public bool Playing { get; set; }

        /// <summary>When a live match of its account last needed it.</summary>
        public DateTimeOffset Needed { get; set; } = since;

        public (LinkedListNode<Place>? ByAccount, LinkedListNode<Place>? ByClient) Nodes { get; set; }
    }
}
