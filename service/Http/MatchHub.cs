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
        owners.Connected(ConnectionToken);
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
/// with a token of their own.
/// </summary>
internal sealed class HubOwners(TimeProvider clock)
{
    // Connections are dropped much sooner than this when nobody takes them up.
    private static readonly TimeSpan Untaken = TimeSpan.FromMinutes(1);

    private readonly ConcurrentDictionary<string, (Guid User, DateTimeOffset Since, bool Taken)> _owners = new();

    public async Task Negotiate(HttpContext context, Guid user, RequestDelegate negotiate)
    {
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
            Forget(entry => !entry.Taken && clock.GetUtcNow() - entry.Since > Untaken);
            _owners[id] = (user, clock.GetUtcNow(), false);
        }

        buffer.Position = 0;
        await buffer.CopyToAsync(reply);
    }

    public bool Owns(Guid user, string id) => _owners.TryGetValue(id, out var owner) && owner.User == user;

    public void Connected(string id)
    {
        if (_owners.TryGetValue(id, out var owner))
        {
            _owners.TryUpdate(id, owner with { Taken = true }, owner);
        }
    }

    public void Disconnected(string id) => _owners.TryRemove(id, out _);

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
