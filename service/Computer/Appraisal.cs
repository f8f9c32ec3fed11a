namespace Orvane.Server.Computer;

/// <summary>A rule of thumb for what pets are worth, in points of attack and health.</summary>
internal static class Appraisal
{
    private const double PerkWorth = 3;

    // What wears off helps in one battle only.
    private const double TemporaryShare = 0.3;

    /// <summary>The ability is judged by its tier and level alone. Experience is a level on its way.</summary>
    public static double Worth(this MinionModel pet) =>
        pet.Attack.Permanent + pet.Health.Permanent
        + TemporaryShare * (pet.Attack.Temporary + pet.Health.Temporary)
        + pet.Tier * (1 + 0.4 * pet.Exp)
        + (pet.Perk is null ? 0 : PerkWorth);

    /// <summary>The team, and what has been invested in the pets to come.</summary>
    public static double Worth(this BoardModel board) =>
        board.FindLiveMinions().Sum(Worth) + 2 * (board.MinionShopAttackBonus + board.MinionShopHealthBonus);
}
