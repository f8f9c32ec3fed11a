/*
 * Plays a solo run one request at a time: Queue finds or begins it, Ready fights the turn's
 * battle, Watch reports that battle, and Abandon gives the run up. The methods load the
 * participation from the match store, change it in memory and save it themselves, because Battles
 * and its like leave that to the caller.
 */
namespace Orvane.Server.Matches;

/// <summary>A run at the player's own pace, against ghosts of earlier runs and the computer's teams.</summary>
internal sealed class Arena(
    MatchStore matches, BattleStore battleStore, Entrance entrance, Battles battles, Results results,
    MatchRecords records, IRandom random, ICoreLogger logger, TimeProvider clock)
{
    public UserMatchModel Queue(Guid userId, QueueArenaRequest request)
    {
        // A playable arena run is returned as it stands, so queueing twice does not begin a
        // second. No match, or one of another mode, leads to Admit.
        if (matches.FindPlayable(userId, clock.UtcNow) is not { Mode: Mode.Arena } player)
        {
            player = entrance.Admit(userId, Mode.Arena, Guid.NewGuid(), request.SamePack);
            entrance.Begin(player, MatchRules.Standard);
            matches.Save(player);
        }

        return records.Describe(player);
    }

    public UserMatchModel Ready(Guid userId, ReadyArenaRequest request)
    {
        var player = matches.Get(userId, request.ParticipationId, Mode.Arena);
        Refusal.Unless(player.FinishedOn is null, ErrorCode.ArenaMatchNotFound);
        // While a battle is unwatched, a repeated request gets that same battle described and does
        // not fight again.
        if (!player.HasUnwatchedBattle)
        {
            Refusal.Unless(player.Board.State == BoardState.Ready, ErrorCode.BuildCantEndTurn);
            Fight(player);
            matches.Save(player);
        }

        return records.Describe(player);
    }

    public WatchMatchResponse Watch(Guid userId, WatchArenaRequest request)
    {
        var player = matches.Get(userId, request.ParticipationId, Mode.Arena);
        var reply = results.Watch(player);
        matches.Save(player);
        reply.UserMatch = records.Describe(player);
        return reply;
    }

    /// <summary>A match that no longer reads is set aside as it is.</summary>
    public AbandonArenaResponse Abandon(Guid userId, AbandonArenaRequest request)
    {
        try
        {
            var player = matches.Get(userId, request.ParticipationId, Mode.Arena);
            results.Abandon(player);
            matches.Save(player);
        }
        catch (Refusal refusal) when (refusal.IsReported)
        {
            // Only a reported refusal gets here. If nothing could be set aside, the caller
            // receives that refusal after all.
            if (!matches.SetAside(userId, clock.UtcNow, request.ParticipationId))
            {
                throw;
            }
        }

        return new AbandonArenaResponse();
    }

    private void Fight(Participation player)
    {
        var board = player.Board;
        var pack = player.SamePack ? player.Loadout : null;
        // Half of the fights try for a ghost; when none is drawn, the computer makes the opponent.
        var ghost = random.Next(2) == 0 ? battleStore.DrawGhost(player.UserId, board.Turn, pack?.Pack, random) : null;
        var opponent = ghost ?? ComputerPlayer.MakeOpponent(board.Turn, pack, random, logger);

        // A player never meets their own teams, from this run or an earlier one. An empty team would be a free win.
        if (board.GridMinions().Any())
        {
            // Stored before the fight, which writes its outcome to this board.
            battleStore.AddGhost(player.UserId, board);
        }

        battles.Fight(player, opponent.Name, opponent.Board);
        // Read after the fight has updated the board. Victory is tested first: with a maximum of
        // 10, the tenth win ends the run, while 9 wins with a life left continue it.
        player.Outcome = board.Victories >= board.VictoriesMax ? MatchOutcome.Victory
            : board.Lives <= 0 ? MatchOutcome.Loss
            : MatchOutcome.Continue;
    }
}
