namespace Orvane.Core.Extensions;

public static class BattleModelExtensions
{
    /// <summary>The battle seen from the other side. It shares the boards, and has no id or checksum.</summary>
    public static BattleModel ToOpponentBattleModel(this BattleModel model) => new()
    {
        Seed = model.Seed,
        ResolvedOn = model.ResolvedOn,
        User = model.Opponent,
        UserBoard = model.OpponentBoard,
        Opponent = model.User,
        OpponentBoard = model.UserBoard,
        Outcome = model.Outcome switch
        {
            BattleOutcome.PlayerWon => BattleOutcome.EnemyWon,
            BattleOutcome.EnemyWon => BattleOutcome.PlayerWon,
            var other => other,
        },
    };
}

public static class UserModelExtensions
{
    public static BattleUserModel ToBattleUserModel(this UserModel user) =>
        new() { Id = user.Id, DisplayName = user.DisplayName };
}
