namespace Orvane.Server.Storage;

/// <summary>Participations and rooms. What belongs to another user is never found.</summary>
internal sealed class MatchStore(Database database)
{
    public Participation Get(Guid userId, Guid id, Mode? mode = null) =>
        database.Record<Participation>($"SELECT json FROM participations WHERE id = {id} AND user_id = {userId}")
            is { } found && found.Mode == (mode ?? found.Mode)
            ? found
            : throw new Refusal(ErrorCode.ParticipationNotFoundWithId);

    public Participation? FindByBuild(Guid userId, Guid buildId) => database.Record<Participation>(
        $"SELECT json FROM participations WHERE build_id = {buildId} AND user_id = {userId}");

    public Participation? FindUnfinished(Guid userId) => database.Record<Participation>(
        $"SELECT json FROM participations WHERE user_id = {userId} AND finished_on IS NULL");

    public void Save(Participation player) => database.Execute($"""
        INSERT INTO participations
        VALUES ({player.Id}, {player.MatchId}, {(player.IsComputer ? null : player.UserId)}, {player.Build?.Id},
            {player.FinishedOn}, {player})
        ON CONFLICT (id) DO UPDATE
        SET build_id = excluded.build_id, finished_on = excluded.finished_on, json = excluded.json
        """);

    public void Delete(Participation player) => database.Execute($"DELETE FROM participations WHERE id = {player.Id}");

    public Room GetRoom(Guid id) =>
        Rooms($"SELECT json FROM rooms WHERE id = {id}").FirstOrDefault()
        ?? throw new Refusal(ErrorCode.MatchNotFoundWithId);

    public Room? FindPrivateRoom(string name, MatchState state) => Rooms(
        $"SELECT json FROM rooms WHERE private AND state = {state} AND name_key = {name.ToUpperInvariant()} LIMIT 1")
        .FirstOrDefault();

    public List<Room> WaitingPublicRooms() =>
        Rooms($"SELECT json FROM rooms WHERE NOT private AND state = {MatchState.Queue} ORDER BY rowid");

    public List<Guid> RoomsDueBy(DateTime time) =>
        database.Query($"SELECT id FROM rooms WHERE due_on <= {time}", row => row.GetGuid(0));

    /// <summary>Saves the room with all its players.</summary>
    public void Save(Room room)
    {
        database.Execute($"""
            INSERT INTO rooms
            VALUES ({room.Id}, {room.State}, {room.Private}, {room.Name?.ToUpperInvariant()}, {room.DueOn}, {room})
            ON CONFLICT (id) DO UPDATE
            SET state = excluded.state, private = excluded.private, due_on = excluded.due_on, json = excluded.json
            """);
        room.Players.ForEach(Save);
    }

    public void Delete(Room room) => database.Execute($"DELETE FROM rooms WHERE id = {room.Id}");

    /// <summary>Drops the matches, with their battles, that every person in them had finished by then.</summary>
    public void ForgetFinishedBy(DateTime time) => database.Execute($"""
        DELETE FROM participations WHERE match_id NOT IN (
            SELECT match_id FROM participations
            WHERE user_id IS NOT NULL AND (finished_on IS NULL OR finished_on > {time}));
        DELETE FROM rooms WHERE id NOT IN (SELECT match_id FROM participations);
        """);

    private List<Room> Rooms(FormattableString sql)
    {
        var rooms = database.Records<Room>(sql);
        foreach (var room in rooms)
        {
            room.Players.AddRange(database.Records<Participation>(
                $"SELECT json FROM participations WHERE match_id = {room.Id} ORDER BY rowid"));
        }

        return rooms;
    }
}
