namespace Orvane.Server.Matches;

/// <summary>Moves a versus match from turn to turn. Each operation saves the room and tells its players.</summary>
internal sealed class Rounds(
    MatchStore matches, Entrance entrance, Battles battles, Results results, Announcer announcer, TimeProvider clock,
    IRandom random, ICoreLogger logger)
{
    private const int MostMissedTurns = 3;

    private static readonly TimeSpan TimeToWatch = TimeSpan.FromSeconds(30);

    public void Start(Room room)
    {
        if (!room.Private)
        {
            FillWithComputers(room);
        }

        room.Players.ForEach(player => entrance.Begin(player, room.Rules));
        room.State = MatchState.Active;
        BeginTurn(room, TimeSpan.Zero);
        matches.Save(room);
        announcer.Changed(room);
    }

    /// <summary>Fights the turn's battles if nobody is missing.</summary>
    /// <returns>Whether it did; if not, what there is to tell is up to the caller.</returns>
    public bool Advance(Room room)
    {
        CloseIfDeserted(room);
        var fights = room.State == MatchState.Active && room.Playing.All(player => player.Ready);
        if (fights)
        {
            Fight(room);
            announcer.Changed(room);
        }

        matches.Save(room);
        return fights;
    }

    /// <summary>The time is up: finishes the turn of all who are late, and removes those who keep being so.</summary>
    public void Expire(Room room)
    {
        foreach (var player in room.Playing.Where(player => !player.Ready))
        {
            if (++player.MissedTurns >= MostMissedTurns)
            {
                player.Kicked = true;
                results.Abandon(player);
                announcer.Changed(room, player);
                continue;
            }

            if (player.HasUnwatchedBattle)
            {
                battles.MarkWatched(player);
            }

            player.StartedBuild.FinishTurn(random, logger);
            player.Ready = true;
        }

        Advance(room);
    }

    private void FillWithComputers(Room room)
    {
        var pack = room.Players.Find(player => player.SamePack)?.Loadout;
        while (!room.IsFull)
        {
            room.Players.Add(new Participation
            {
                MatchId = room.Id,
                Mode = Mode.Versus,
                UserId = PlayerIds.Draw(random),
                DisplayName = Personas.DrawName(random, room.Players.ConvertAll(player => player.DisplayName)),
                Loadout = Personas.DrawLoadout(random, pack),
                IsComputer = true,
            });
        }
    }

    private void BeginTurn(Room room, TimeSpan delay)
    {
        room.Turn++;
        room.Deadline = clock.UtcNow + delay + room.Rules.LengthOf(room.Turn);

        // They shop just before the battle, so that until then their boards tell how the last one went.
        foreach (var computer in room.Playing.Where(player => player.IsComputer))
        {
            computer.Ready = true;
        }
    }

    private void Fight(Room room)
    {
        var players = room.Playing;
        foreach (var computer in players.Where(player => player.IsComputer))
        {
            new ComputerPlayer(computer.StartedBuild, random, logger).PlayTurn();
        }

        players.Shuffle(random);
        if (players.Count % 2 == 1)
        {
            // First, while the board that is borrowed is still as it goes into battle.
            var odd = players[^1];
            var (name, board) = players.Count > 1
                ? (players[0].DisplayName, players[0].Board)
                : ComputerPlayer.MakeOpponent(odd.Board.Turn, odd.Loadout, random, logger);
            battles.Fight(odd, name, board);
        }

        for (var i = 0; i + 1 < players.Count; i += 2)
        {
            battles.Fight(players[i], players[i + 1]);
        }

        // One whose rivals have all left has won, however that last battle went.
        foreach (var player in players.Where(player => players.Count > 1 && player.Board.Lives <= 0))
        {
            player.Outcome = MatchOutcome.Loss;
        }

        CrownLastPlayer(room);
        CloseIfDeserted(room);
        if (room.State == MatchState.Active)
        {
            BeginTurn(room, TimeToWatch);
        }
    }

    public static void CrownLastPlayer(Room room)
    {
        if (room.Playing is [var winner])
        {
            winner.Outcome = MatchOutcome.Victory;
            room.State = MatchState.Inactive;
        }
    }

    private static void CloseIfDeserted(Room room)
    {
        if (room.Playing.All(player => player.IsComputer))
        {
            room.State = MatchState.Inactive;
        }
    }
}
