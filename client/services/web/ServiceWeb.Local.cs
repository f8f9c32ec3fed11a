namespace Orvane.Client.Services;

// With nobody signed in, an arena match is fought on this machine: the team meets its own mirror image, and the
// match goes on turn after turn as the service would carry it, until its lives or its victories run out.
public sealed partial class ServiceWeb
{
    private BattleModel? _localBattle;

    /// <summary>The battle of the turn, which a ready match without a user fights at once.</summary>
    private ServiceResponse<UserMatchModel> ReadyLocal(UserMatchModel userMatch)
    {
        var match = CoreJson.Clone(userMatch);
        if (match.Build?.Board is not { State: BoardState.Ready } board)
        {
            return ServiceResponse.CreateFake(match, success: false);
        }

        if (_localBattle is { WatchedOn: null } unwatched && unwatched.Id == match.BattleId)
        {
            return ServiceResponse.CreateFake(match, success: true);
        }

        var battle = CoreJson.Clone(new BattleModel
        {
            Id = Guid.NewGuid(),
            Seed = Random.Shared.Next(int.MaxValue),
            ResolvedOn = DateTimeOffset.UtcNow,
            User = new BattleUserModel { Id = Guid.NewGuid() },
            UserBoard = board.Copy(),
            Opponent = new BattleUserModel { Id = Guid.NewGuid() },
            OpponentBoard = board.Copy(),
        });
        var grid = new BoardResolver(_logger).Resolve(battle);
        match.Build.Complete(grid, battle.Outcome);
        (match.BattleId, match.BattleWatchedOn, match.Ready, _localBattle) = (battle.Id, null, false, battle);
        return ServiceResponse.CreateFake(match, success: true);
    }

    private ServiceResponse<BattleModel>? GetLocalBattle(Guid battleId) =>
        _localBattle?.Id == battleId ? ServiceResponse.CreateFake(CoreJson.Clone(_localBattle), success: true) : null;

    /// <summary>Watching the battle of the turn starts the next, or ends the match.</summary>
    private ServiceResponse<WatchMatchResponse>? WatchLocal(UserMatchModel userMatch)
    {
        if (_localBattle is not { } battle || battle.Id != userMatch.BattleId || userMatch.Build?.Board is not { } board)
        {
            return null;
        }

        var match = CoreJson.Clone(userMatch);
        var outcome = board.Victories >= board.VictoriesMax ? MatchOutcome.Victory
            : board.Lives <= 0 ? MatchOutcome.Loss
            : MatchOutcome.Continue;
        battle.WatchedOn ??= DateTimeOffset.UtcNow;
        match.BattleWatchedOn = battle.WatchedOn.Value.UtcDateTime;
        if (outcome == MatchOutcome.Continue)
        {
            match.Build!.NewTurn();
        }

        return ServiceResponse.CreateFake(new WatchMatchResponse(match, new WatchModel(outcome, null)), success: true);
    }
}
