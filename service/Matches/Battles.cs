namespace Orvane.Server.Matches;

/// <summary>Fights battles and writes their outcomes to the players' boards. The caller saves the players.</summary>
internal sealed class Battles(
    BattleStore battles, ProgressStore progress, TimeProvider clock, IRandom random, ICoreLogger logger)
{
    /// <summary>Against a team that has nothing to win or lose.</summary>
    public void Fight(Participation player, string name, BoardModel board) =>
        Resolve(player, Arrange(player.Fighter, new Fighter(PlayerIds.Draw(random, player.UserId), name, board)));

    /// <summary>Each side resolves its own record, for each needs its own checksum and its own grid.</summary>
    public void Fight(Participation home, Participation away)
    {
        var battle = Arrange(home.Fighter, away.Fighter);
        Resolve(home, battle);
        var mirrored = battle.ToOpponentBattleModel();
        var expected = mirrored.Outcome;
        Resolve(away, mirrored);
        if (mirrored.Outcome != expected)
        {
            logger.Warn($"The sides of battle {battle.Id} saw {battle.Outcome} and {mirrored.Outcome}.");
        }
    }

    public void MarkWatched(Participation player)
    {
        var battle = battles.Get(player.UserId, player.BattleId);
        battle.WatchedOn = player.BattleWatchedOn = clock.UtcNow;
        battles.Save(player, battle);
    }

    // By way of JSON, so that the service fights with exactly what the client will read.
    private BattleModel Arrange(Fighter user, Fighter opponent) => CoreJson.Clone(new BattleModel
    {
        Seed = random.Next(int.MaxValue),
        ResolvedOn = clock.GetUtcNow(),
        User = new BattleUserModel { Id = user.Id, DisplayName = user.Name },
        UserBoard = user.Board,
        Opponent = new BattleUserModel { Id = opponent.Id, DisplayName = opponent.Name },
        OpponentBoard = opponent.Board,
    });

    private void Resolve(Participation player, BattleModel battle)
    {
        battle.Id = Guid.NewGuid();
        var grid = new BoardResolver(logger).Resolve(battle);
        player.StartedBuild.Complete(grid, battle.Outcome);
        player.LastTeam = [.. battle.UserBoard.GridMinions()];
        player.Ready = false;
        if (player.IsComputer)
        {
            return;
        }

        player.BattleId = battle.Id;
        player.BattleResolvedOn = battle.ResolvedOn.UtcDateTime;
        player.BattleWatchedOn = null;
        battles.Save(player, battle);
        progress.Count(player, battle.Outcome switch
        {
            BattleOutcome.PlayerWon => MetricEnum.BattlesWon,
            BattleOutcome.EnemyWon => MetricEnum.BattlesLost,
            _ => MetricEnum.BattlesTied,
        });
    }
}
