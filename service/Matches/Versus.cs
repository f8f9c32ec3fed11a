namespace Orvane.Server.Matches;

/// <summary>What a player of a versus match asks for between turns.</summary>
internal sealed class Versus(
    MatchStore matches, Lobby lobby, Rounds rounds, Results results, Announcer announcer, TimeProvider clock)
{
    /// <summary>The request's turn is of no use: from the second on, clients send the one before.</summary>
    public UserMatchModel Ready(Guid userId, ReadyVersusRequest request)
    {
        var (room, player) = Find(userId, request.ParticipationId);
        if (player is { IsPlaying: true, HasUnwatchedBattle: false, Ready: false })
        {
            Refusal.Unless(player.Board.State == BoardState.Ready, ErrorCode.BuildCantEndTurn);
            player.Ready = true;
            player.MissedTurns = 0;
            if (!rounds.Advance(room))
            {
                announcer.ChangedPlayerCount(room);
            }
        }

        return MatchRecords.Describe(room, player);
    }

    public WatchMatchResponse Watch(Guid userId, WatchVersusRequest request)
    {
        var (room, player) = Find(userId, request.ParticipationId);

        // The match went on while they watched. The record sends them to the newer battle.
        if (player.FinishedOn is null && request.Turn < player.Board.Turn)
        {
            return new(MatchRecords.Describe(room, player), new WatchModel(MatchOutcome.Continue, null));
        }

        if (player is { IsPlaying: true, HasUnwatchedBattle: true })
        {
            Rounds.CrownLastPlayer(room);
        }

        var reply = results.Watch(player);
        matches.Save(room);
        reply.UserMatch = MatchRecords.Describe(room, player);
        return reply;
    }

    /// <summary>
    /// Gives up a seat in a waiting room, or abandons a match that has started. A match that no longer reads is set
    /// aside as it is.
    /// </summary>
    public BaseResponse Leave(Guid userId, Guid participationId)
    {
        Room room;
        Participation player;
        try
        {
            (room, player) = Find(userId, participationId);
        }
        catch (Refusal refusal) when (refusal.IsReported && matches.SetAside(userId, clock.UtcNow, participationId))
        {
            return new BaseResponse();
        }

        if (room.State == MatchState.Queue)
        {
            lobby.Leave(room, player);
        }
        else if (player.FinishedOn is null)
        {
            results.Abandon(player);
            if (!rounds.Advance(room))
            {
                announcer.Changed(room);
            }
        }

        return new BaseResponse();
    }

    private (Room Room, Participation Player) Find(Guid userId, Guid participationId)
    {
        var room = matches.GetRoom(matches.Get(userId, participationId, Mode.Versus).MatchId);
        return (room, room[participationId]);
    }
}
