using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server.Http;

/// <summary>Clients only listen.</summary>
internal sealed class MatchHub(HubOwners owners) : Hub
{
    public override Task OnConnectedAsync()
    {
        owners.Connected(ConnectionToken, Context);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        owners.Disconnected(ConnectionToken);
        return Task.CompletedTask;
    }

    private string ConnectionToken => Context.GetHttpContext()?.Request.Query["id"].ToString() ?? "";
}

/// <summary>
/// Which account negotiated each connection. Whoever else holds its id may neither read from it nor post on it, even
/// with a token of their own. An account holds a few connections at most, as a player has one game open: the newest
/// always works, and the oldest gives way to it. So does a client address (<see cref="Limits.Client(HttpRequest)"/>),
/// whose accounts together hold <see cref="ServiceOptions.MaxHubConnectionsPerAddress"/> at most, so that many guests
/// from a few addresses cannot take every place for an upgraded connection. Negotiations are paced for each account,
/// and those never taken up are forgotten.
/// </summary>
internal sealed class HubOwners(ServiceOptions options, Limits limits)
{
    /// <summary>Live connections of one account: a game, and one more or two being reopened.</summary>
    public const int PerAccount = 4;

    /// <summary>Negotiations of one account in a window: a game negotiates once a match, or after a lost connection.</summary>
    public const int Negotiations = 30;

    // The hub itself drops a negotiated connection that nobody takes up after 15 s.
    private static readonly TimeSpan Untaken = TimeSpan.FromSeconds(30);

    private readonly TimeProvider _clock = options.Clock;
    private readonly ConcurrentDictionary<string, (Guid User, DateTimeOffset Since, bool Taken)> _owners = new();
    private readonly Dictionary<Guid, List<Live>> _live = [];
    private readonly Dictionary<string, List<Live>> _liveFrom = [];
    private readonly ConcurrentDictionary<string, byte> _open = new();
    private readonly Allowance _negotiations = new(Negotiations, options.Limits.Window, options.Clock);
    private DateTimeOffset _forgotten;

    /// <exception cref="Refusal">429: the account has negotiated too often in this window.</exception>
    public async Task Negotiate(HttpContext context, Guid user, RequestDelegate negotiate)
    {
        if (!_negotiations.TryTake(user.ToString(), out var wait))
        {
            throw Refusal.TooMany(wait);
        }

        var reply = context.Response.Body;
        using var buffer = new MemoryStream();
        context.Response.Body = buffer;
        try
        {
            await negotiate(context);
        }
        finally
        {
            context.Response.Body = reply;
        }

        if (context.Response.StatusCode == StatusCodes.Status200OK && IdOf(buffer.ToArray()) is { } id)
        {
            var now = _clock.GetUtcNow();
            if (now - _forgotten >= TimeSpan.FromSeconds(1))
            {
                _forgotten = now;
                Forget(entry => !entry.Taken && now - entry.Since > Untaken);
            }

            _owners[id] = (user, now, false);
        }

        buffer.Position = 0;
        await buffer.CopyToAsync(reply);
    }

    public bool Owns(Guid user, string id) => _owners.TryGetValue(id, out var owner) && owner.User == user;

    /// <summary>
    /// Opens a connection of one's own that has been looked at: a request that stays open to listen takes a place
    /// (<paramref name="hold"/>) once it is sure to be served, so one on a connection that is open already is refused
    /// before it takes any. A message sent on a polling connection is answered at once, and takes none.
    /// </summary>
    /// <exception cref="Refusal">409: the connection is open already.</exception>
    public async Task Open(HttpContext context, string id, Func<Task> hold, RequestDelegate send)
    {
        var request = context.Request;
        if (HttpMethods.IsPost(request.Method))
        {
            await send(context);
            return;
        }

        // A poll takes over from the one before it; a WebSocket or an event stream is had once.
        var once = context.WebSockets.IsWebSocketRequest
            || request.Headers.Accept.Any(accept => accept?.Contains("text/event-stream") == true);
        if (once && !_open.TryAdd(id, 0))
        {
            throw new Refusal("That connection is open already.") { Status = StatusCodes.Status409Conflict };
        }

        try
        {
            await hold();
        }
        finally
        {
            if (once)
            {
                _open.TryRemove(id, out _);
            }
        }
    }

    /// <summary>
    /// Takes up a negotiated connection, and closes the oldest of its account's, or of its address's, if either holds
    /// too many.
    /// </summary>
    public void Connected(string id, HubCallerContext connection)
    {
        if (!_owners.TryGetValue(id, out var owner) || !_owners.TryUpdate(id, owner with { Taken = true }, owner))
        {
            return;
        }

        var request = connection.GetHttpContext()?.Request;
        var live = new Live(id, connection, owner.User, request is null ? "" : limits.Client(request));
        List<Live> closed = [];
        lock (_live)
        {
            Add(_live, live.User, live, PerAccount, closed);
            Add(_liveFrom, live.Client, live, options.MaxHubConnectionsPerAddress, closed);
        }

        closed.ForEach(oldest => oldest.Context.Abort());
    }

    public void Disconnected(string id)
    {
        if (!_owners.TryRemove(id, out var owner))
        {
            return;
        }

        lock (_live)
        {
            if (_live.GetValueOrDefault(owner.User)?.Find(entry => entry.Id == id) is { } live)
            {
                Remove(live);
            }
        }
    }

    /// <summary>Adds a connection to a list, and takes out the list's oldest while it holds more than its most.</summary>
    private void Add<TKey>(Dictionary<TKey, List<Live>> lists, TKey key, Live live, int most, List<Live> closed)
        where TKey : notnull
    {
        if (!lists.TryGetValue(key, out var list))
        {
            lists[key] = list = [];
        }

        list.Add(live);
        while (list.Count > most)
        {
            var oldest = list[0];
            Remove(oldest);
            closed.Add(oldest);
        }
    }

    private void Remove(Live live)
    {
        Drop(_live, live.User, live);
        Drop(_liveFrom, live.Client, live);
    }

    private static void Drop<TKey>(Dictionary<TKey, List<Live>> lists, TKey key, Live live)
        where TKey : notnull
    {
        if (lists.TryGetValue(key, out var list) && list.Remove(live) && list.Count == 0)
        {
            lists.Remove(key);
        }
    }

    /// <summary>Clients of the older protocol use the connection's id, newer ones a token of its own.</summary>
    private static string? IdOf(byte[] negotiation)
    {
        try
        {
            var root = JsonDocument.Parse(negotiation).RootElement;
            var id = root.TryGetProperty("connectionToken", out var token) ? token
                : root.TryGetProperty("connectionId", out var connection) ? connection : default;
            return id.ValueKind == JsonValueKind.String ? id.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Live(string Id, HubCallerContext Context, Guid User, string Client);

    private void Forget(Func<(Guid User, DateTimeOffset Since, bool Taken), bool> stale)
    {
        foreach (var entry in _owners.Where(entry => stale(entry.Value)))
        {
            _owners.TryRemove(entry);
        }
    }
}

/// <summary>Tells the people in a room what has changed, each in their own record, once it is saved.</summary>
internal sealed class Announcer(Database database, IHubContext<MatchHub> hub)
{
    public void Changed(Room room) => Listeners(room).ForEach(player => Changed(room, player));

    public void Changed(Room room, Participation player) =>
        Send(player, "Changed", () => MatchRecords.Describe(room, player));

    public void ChangedPlayerCount(Room room) => Listeners(room)
        .ForEach(player => Send(player, "ChangedPlayerCount", () => MatchRecords.CountPlayers(room, player)));

    private static List<Participation> Listeners(Room room) =>
        room.Players.FindAll(player => player is { IsComputer: false, FinishedOn: null });

    // Not awaited: a slow listener must not hold up the game, and one that misses a message polls.
    private void Send(Participation player, string method, Func<object> record) => database.AfterCommit(() =>
        _ = hub.Clients.User(player.UserId.ToString()).SendAsync(method, CoreJson.Serialize(record())));
}
