using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server.Http;

/// <summary>Clients only listen.</summary>
internal sealed class MatchHub : Hub;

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
