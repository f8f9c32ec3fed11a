/*
 * Runs a board through the battle resolver outside the battle scene and logs how it fared. Both
 * measurements go through Fight, which copies the player's board, draws a seed and returns the
 * final state. One reports a single fight against generated dummies, the other a tally over the
 * stored boards.
 */
namespace Orvane.Client.DevTools;

/// <summary>Measures a team in battles that nobody watches. The board itself is left as it is.</summary>
public static class BoardEvaluation
{
    /// <summary>Fights the training dummies, without critical hits.</summary>
    public static void EvaluateBoard(BoardModel model)
    {
        var result = Fight(model, BoardUtility.GenerateEvaluatorBoard(), disableCrits: true);
        var logger = new ClientLogger();
        logger.Debug($"Damage dealt: {result.DamageDealt}");
        logger.Debug($"Damage taken: {result.DamageTaken}");
    }

    /// <summary>Fights each of the <see cref="SerializedBoards"/>.</summary>
    public static void EvaluateBoardOld(BoardModel model)
    {
        // ToList fights each battle once. Left lazy, the loop and the two counts below would each
        // fight them again, with new seeds and perhaps other outcomes.
        var fights = SerializedBoards.ReadAll()
            .Select(stored => (stored.Name, Result: Fight(model, stored.Board, disableCrits: false)))
            .ToList();
        foreach (var (name, result) in fights)
        {
            var damage = result.EventLog.OfType<Done<DamageMinion>>().Where(hit => hit.Owner == Owner.Opponent);
            Log.Info($"{name} {result.Outcome}, total damage inflicted: {damage.Sum(hit => hit.Event.Amount)}");
        }

        // Other outcomes are in neither count, so 6 wins and 3 losses may stand beside a total of
        // 10.
        var wins = fights.Count(fight => fight.Result.Outcome == BattleOutcome.PlayerWon);
        var losses = fights.Count(fight => fight.Result.Outcome == BattleOutcome.EnemyWon);
        Log.Info($"Result: Wins {wins}, Losses {losses}, Total fights: {fights.Count}");
    }

    private static BattleState Fight(BoardModel player, BoardModel opponent, bool disableCrits)
    {
        var resolver = new BoardResolver(new ClientLogger()) { State = { DisableCrits = disableCrits } };
        // A new seed for each fight, so the same board can give different figures from one run to
        // the next.
        var seed = Random.Shared.Next(int.MinValue, int.MaxValue);
        var (user, rival) = (new BattleUserModel(), new BattleUserModel { Id = Guid.NewGuid() });
        // Only the player's board is copied. The opponent's goes in as it is, so pass one that is
        // not needed afterwards.
        return resolver.Run(player.Copy(), opponent, seed, user, rival, mirrorOpponentShip: true);
    }
}
