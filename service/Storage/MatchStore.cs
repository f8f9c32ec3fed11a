namespace Orvane.Server.Storage;

/// <summary>Participations and rooms. What belongs to another user is never found.</summary>
internal sealed class MatchStore(Database database)
{
    public Participation Get(Guid userId, Guid id, Mode? mode = null) =>
        database.Record<Participation>($"SELECT json, rowid FROM participations WHERE id = {id} AND user_id = {userId}")
            is { } found && found.Mode == (mode ?? found.Mode)
            ? found
            : throw new Refusal(ErrorCode.ParticipationNotFoundWithId);

    public Participation? FindByBuild(Guid userId, Guid buildId) => database.Record<Participation>(
        $"SELECT json, rowid FROM participations WHERE build_id = {buildId} AND user_id = {userId}");

    public Participation? FindUnfinished(Guid userId) => database.Record<Participation>(
        $"SELECT json, rowid FROM participations WHERE user_id = {userId} AND finished_on IS NULL");

    public bool HasUnfinished(Guid userId) =>
        database.Number($"SELECT count(*) FROM participations WHERE user_id = {userId} AND finished_on IS NULL") > 0;

    public void Save(Participation player) => database.Execute($"""
        INSERT INTO participations
        VALUES ({player.Id}, {player.MatchId}, {(player.IsComputer ? null : player.UserId)}, {player.Build?.Id},
            {player.FinishedOn}, {player})
        ON CONFLICT (id) DO UPDATE
        SET build_id = excluded.build_id, finished_on = excluded.finished_on, json = excluded.json
        """);

    public void Delete(Participation player) => database.Execute($"DELETE FROM participations WHERE id = {player.Id}");

    /// <summary>
    /// The user's own unfinished match, if it can be played: one that no longer reads, or whose room does not, is
    /// set aside as abandoned and left as it is, so that its player can play on.
    /// </summary>
    public Participation? FindPlayable(Guid userId, DateTime now)
    {
        var player = Database.Readable<Participation>(() => FindUnfinished(userId) is { } found
            && (found.Mode != Mode.Versus || GetRoom(found.MatchId) is not null) ? found : null);
        if (player is null)
        {
            SetAside(userId, now);
        }

        return player;
    }

    /// <summary>Ends the user's unfinished matches without reading them, as they no longer read.</summary>
    /// <returns>Whether there were any.</returns>
    public bool SetAside(Guid userId, DateTime now, Guid? id = null) => database.Execute($"""
        UPDATE participations SET finished_on = {now}
        WHERE user_id = {userId} AND finished_on IS NULL AND id = ifnull({id}, id)
        """) > 0;

    public Room GetRoom(Guid id) =>
        Rooms($"SELECT json, rowid FROM rooms WHERE id = {id}").FirstOrDefault()
        ?? throw new Refusal(ErrorCode.MatchNotFoundWithId);

    /// <summary>Passes over those that no longer read: they belong to someone else.</summary>
    public Room? FindPrivateRoom(string name, MatchState state) => ReadableRooms($"""
        SELECT json, rowid FROM rooms WHERE private AND state = {state} AND name_key = {RoomKey(name)} ORDER BY rowid
        """).FirstOrDefault();

    /// <inheritdoc cref="FindPrivateRoom"/>
    public List<Room> WaitingPublicRooms() => ReadableRooms(
        $"SELECT json, rowid FROM rooms WHERE NOT private AND state = {MatchState.Queue} ORDER BY rowid");

    /// <summary>A row whose id is no id is said once and passed over.</summary>
    public List<Guid> RoomsDueBy(DateTime time)
    {
        var rows = database.Query($"SELECT id FROM rooms WHERE due_on <= {time}", row => row.GetString(0));
        List<Guid> ids = [];
        foreach (var row in rows)
        {
            if (Guid.TryParse(row, out var id))
            {
                ids.Add(id);
            }
            else
            {
                _ = database.Damaged("rooms", row, "Its id is no GUID.");
            }
        }

        return ids;
    }

    /// <summary>
    /// What private rooms' names are told apart by: their compatibility forms, in which, as for addresses, only A to Z
    /// stand for each other.
    /// </summary>
    public static string RoomKey(string name) => AccountStore.EmailKey(RoomNames.Folded(name));

    /// <summary>
    /// Keys of names outside ASCII were once made by the full rules of case, or of composed names only, and are made
    /// again.
    /// </summary>
    public void RekeyRooms()
    {
        var stale = database.Query(
            $"""
            SELECT id, name_key, json ->> 'Name' FROM rooms
            WHERE name_key GLOB '*[^ -~]*' AND json_valid(json) AND json_type(json, '$.Name') = 'text'
            """,
            row => (Id: row.GetString(0), Key: row.GetString(1), Name: row.GetString(2)));
        foreach (var (id, key, name) in stale.Where(row => row.Key != RoomKey(row.Name)))
        {
            database.Execute($"UPDATE rooms SET name_key = {RoomKey(name)} WHERE id = {id}");
        }
    }

    /// <summary>Saves the room with all its players.</summary>
    public void Save(Room room)
    {
        database.Execute($"""
            INSERT INTO rooms
            VALUES (
                {room.Id}, {room.State}, {room.Private}, {(room.Name is null ? null : RoomKey(room.Name))}, {room.DueOn},
                {room})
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
            Seat(room);
        }

        return rooms;
    }

    private List<Room> ReadableRooms(FormattableString sql) =>
        [.. database.ReadableRecords<Room>(sql).Where(room => Database.Readable(() => Seat(room)) is not null)];

    /// <exception cref="Refusal">One of the players no longer reads.</exception>
    private Room Seat(Room room)
    {
        room.Players.AddRange(database.Records<Participation>(
            $"SELECT json, rowid FROM participations WHERE match_id = {room.Id} ORDER BY rowid"));
        return room;
    }
}
