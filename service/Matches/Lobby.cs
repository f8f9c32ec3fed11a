/*
 * Seats users in versus rooms and hands a room to Rounds when it may start. QueuePublic, Create
 * and Join pick or make a room and end in Seat. Seat, Leave and Publicize rely on Update, which
 * starts a public room that is full and otherwise saves and announces the room. A private room
 * waits for its host's Start, while a public one also has a deadline, after which MatchClock
 * starts it. Publicize and Start reach the caller's own room through FindOwnRoom.
 */
namespace Orvane.Server.Matches;

/// <summary>Versus rooms while they wait for their players.</summary>
internal sealed class Lobby(
    MatchStore matches, Entrance entrance, Rounds rounds, Announcer announcer, TimeProvider clock)
{
    private static readonly TimeSpan PublicWait = TimeSpan.FromSeconds(15);

    public UserMatchModel QueuePublic(Guid userId, QueuePublicVersusRequest request)
    {
        var pack = entrance.GetLoadout(userId).Pack;
        var room = matches.WaitingPublicRooms().Find(Suits) ?? new Room { Deadline = clock.UtcNow + PublicWait };
        return Seat(room, userId, request.SamePack);

        // A room of mixed packs is open only when neither the newcomer nor anyone in it asked for
        // the same pack. With packs A and B seated and no such wish, a user with A gets in, but
        // one who asks for SamePack needs a room where all have A.
        bool Suits(Room room) => room.Players.All(player => player.Loadout.Pack == pack)
            || !(request.SamePack || room.Players.Any(player => player.SamePack));
    }

    public UserMatchModel Create(Guid userId, CreatePrivateVersusRequest request)
    {
        var name = CheckName(request.MatchName);
        Refusal.Unless(request.PlayerCount >= VersusConstants.MinPlayers, ErrorCode.VersusCantStartWithOnePlayer);
        Refusal.Unless(
            request.PlayerCount <= VersusConstants.MaxPlayers,
            ErrorCode.VersusPlayersMustBeAtMost,
            VersusConstants.MaxPlayers);
        // Only waiting rooms hold a name; a match under way leaves it free.
        Refusal.Unless(matches.FindPrivateRoom(name, MatchState.Queue) is null, ErrorCode.MatchNameAlreadyTaken);
        var room = new Room
        {
            Name = name,
            Private = true,
            HostId = userId,
            Seats = request.PlayerCount,
            Rules = MatchRules.From(request),
        };
        return Seat(room, userId);
    }

    public UserMatchModel Join(Guid userId, JoinPrivateVersusRequest request)
    {
        var name = CheckName(request.MatchName);
        var room = matches.FindPrivateRoom(name, MatchState.Queue) ?? throw new Refusal(
            matches.FindPrivateRoom(name, MatchState.Active) is null
                ? ErrorCode.VersusNotFoundWithName
                : ErrorCode.MatchAlreadyStarted);
        return Seat(room, userId);
    }

    public PublicizeVersusResponse Publicize(Guid userId, PublicizePrivateVersusRequest request)
    {
        var (room, player) = FindOwnRoom(userId, request.MatchName);
        Refusal.Unless(room.HostId == userId, ErrorCode.VersusCantPublicizeByNonHost);
        var packs = room.Players.Select(member => member.Loadout.Pack).Distinct().ToList();
        Refusal.Unless(
            packs.Count == 1 || !packs.Exists(pack => pack.IsDeck()), ErrorCode.VersusCantPublicizeWithDifferentPacks);
        if (room.Private)
        {
            room.Private = false;
            room.Rules = MatchRules.Standard;
            // Nobody loses their seat if more are waiting than a public room holds. The room is
            // then full, so Update starts it at once.
            room.Seats = Math.Max(VersusConstants.PublicPlayers, room.Players.Count);
            room.Deadline = clock.UtcNow + PublicWait;
            Update(room);
        }

        return new PublicizeVersusResponse(MatchRecords.Describe(room, player));
    }

    public StartPrivateVersusResponse Start(Guid userId, StartPrivateVersusRequest request)
    {
        var (room, player) = FindOwnRoom(userId, request.MatchName);
        Refusal.Unless(room.Private, ErrorCode.VersusCantStartWhenNotPrivate);
        Refusal.Unless(room.HostId == userId, ErrorCode.VersusCantStartByNonHost);
        Refusal.Unless(room.Players.Count >= VersusConstants.MinPlayers, ErrorCode.VersusCantStartWithOnePlayer);
        // The player is known to be the host by now. This has to precede rounds.Start, as boards
        // are built from loadouts. Members keep their own cosmetic and background.
        if (room.Rules.Packs == PackMode.Host)
        {
            room.Players.ForEach(member => member.Loadout = member.Loadout.WithPackOf(player.Loadout));
        }

        rounds.Start(room);
        return new StartPrivateVersusResponse(MatchRecords.Describe(room, player));
    }

    public void Leave(Room room, Participation player)
    {
        // Removal goes by reference, so player must be the object out of room.Players; another
        // object with the same id would leave the seat taken.
        room.Players.Remove(player);
        matches.Delete(player);
        if (room.Players.Count == 0)
        {
            matches.Delete(room);
            return;
        }

        if (room.HostId == player.UserId)
        {
            room.HostId = room.Players[0].UserId;
        }

        Update(room);
    }

    private UserMatchModel Seat(Room room, Guid userId, bool samePack = false)
    {
        var player = entrance.Admit(userId, Mode.Versus, room.Id, samePack);
        Refusal.Unless(!room.IsFull, ErrorCode.VersusAlreadyFull);
        room.Players.Add(player);
        Update(room);
        // Described after Update, so that the reply takes in a match that this last seat has
        // started.
        return MatchRecords.Describe(room, player);
    }

    private void Update(Room room)
    {
        if (room is { Private: false, IsFull: true })
        {
            rounds.Start(room);
            return;
        }

        matches.Save(room);
        announcer.Changed(room);
    }

    private (Room Room, Participation Player) FindOwnRoom(Guid userId, string? name)
    {
        var player = matches.FindUnfinished(userId);
        Refusal.Unless(player is { Mode: Mode.Versus }, ErrorCode.VersusNotFoundWithName);
        var room = matches.GetRoom(player.MatchId);
        Refusal.Unless(
            room.Name is { } own && MatchStore.RoomKey(own) == MatchStore.RoomKey(CheckName(name)),
            ErrorCode.VersusNotFoundWithName);
        Refusal.Unless(room.State == MatchState.Queue, ErrorCode.MatchAlreadyStarted);
        // Gives the room's own object for the player, not the one found first, so that callers
        // work on the member listed in room.Players.
        return (room, room[player.Id]);
    }

    private static string CheckName(string? name) => RoomNames.Check(name);
}
