/*
 * Closes a battle for one player. The battle has already set the player's Outcome; Watch marks it
 * watched and then either opens the next turn or calls Settle, which adds points, counts and
 * history. Abandon is the other way out and pays nothing. Both ends set FinishedOn, which keeps a
 * match from ending twice.
 */
namespace Orvane.Server.Matches;

/// <summary>What follows a battle once it is watched: a new turn, or the end. The caller saves the player.</summary>
internal sealed class Results(
    AccountStore accounts, BattleStore battleStore, ProgressStore progress, Battles battles, TimeProvider clock)
{
    /// <summary>The reply, but for its match. A repeat gives the same result and awards nothing.</summary>
    public WatchMatchResponse Watch(Participation player)
    {
        Refusal.Unless(player.BattleId is not null, ErrorCode.BattleCantWatch);
        AchievementCollection? unlocked = null;
        // Both tests are needed: the first stops a repeat, the second a player who abandoned with
        // a battle unwatched and would otherwise reach Settle.
        if (player is { HasUnwatchedBattle: true, FinishedOn: null })
        {
            battles.MarkWatched(player);
            if (player.IsPlaying)
            {
                player.StartedBuild.NewTurn();
            }
            else
            {
                unlocked = Settle(player);
            }
        }

        var result = new WatchModel(player.Outcome, player.Points)
        {
            TotalPoints = player.Points is null ? null : accounts.Get(player.UserId).Points,
        };
        return new WatchMatchResponse(null, result, unlocked);
    }

    /// <summary>Ends the match for the player, with no points and no entry in their history.</summary>
    public void Abandon(Participation player)
    {
        if (player.FinishedOn is not null)
        {
            return;
        }

        player.Outcome = MatchOutcome.Abandon;
        player.Ready = false;
        player.FinishedOn = clock.UtcNow;
        progress.Count(player, MetricEnum.MatchesAbandon);
    }

    private AchievementCollection? Settle(Participation player)
    {
        var board = player.Board;
        var won = player.Outcome == MatchOutcome.Victory;
        // The condition groups as (won or arena). A lost arena run with 4 victories gets
        // GetVictoryPoints(4), a lost versus match 0.
        var points = won || player.Mode == Mode.Arena ? ArenaUtility.GetVictoryPoints(board.Victories) : 0;
        player.Points = points;
        player.FinishedOn = clock.UtcNow;

        var account = accounts.Get(player.UserId);
        account.Points += points;
        accounts.Save(account);
        progress.Count(player, won ? MetricEnum.MatchesWon : MetricEnum.MatchesLost);
        progress.Count(player, MetricEnum.PointsWon, amount: points);
        var entry = new HistoryModel
        {
            Id = Guid.NewGuid(),
            Version = CoreConstants.Version,
            Mode = player.Mode,
            Victories = board.Victories,
            Lives = Math.Max(0, board.Lives),
            Battle = battleStore.Get(player.UserId, player.BattleId),
            CreatedOn = clock.UtcNow,
        };
        progress.AddHistory(player.UserId, entry, won);

        // A win without a loss on the way earns both, a win with losses only the first, and
        // anything else none. They go to LastTeam, the pets that entered the battle.
        AchievementType[] earned = !won ? []
            : board.Losses > 0 ? [AchievementType.MinionsVictory]
            : [AchievementType.MinionsVictory, AchievementType.MinionsFlawless];
        return progress.Unlock(player.UserId, player.LastTeam, earned);
    }
}
