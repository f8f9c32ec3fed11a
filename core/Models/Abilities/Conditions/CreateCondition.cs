/*
 * Builds the ready-made conditions that abilities are guarded with, by configuring the condition
 * classes through chained calls. Private helpers give the common starting points: the owner
 * itself, a friend, or an adjacent pet. Each call returns a new object, which matters because
 * conditions can be changed afterwards, for example with SetFumble. Conditions on a target list
 * pass when the list is empty, whereas those that search for a pet need at least one match.
 */
namespace Orvane.Core.Models.Abilities.Conditions;

public static class CreateCondition
{
    /// <summary>
    /// One below the board size, because the maximum is inclusive: on a board of 5 places, 4 pets
    /// pass and 5 fail.
    /// </summary>
    private const int MostPetsLeavingRoom = BoardConstants.PlayerBoardSize - 1;

    public static ConditionBattle IsBattle() => new(ConditionEnum.IsBattle);
    public static ConditionBuild IsBuild() => new(ConditionEnum.IsBuild);
    public static ConditionPreviousOutcome WasPreviousOutcomeLost() =>
        new(ConditionEnum.WasPreviousOutcomeLost, BattleOutcome.EnemyWon);
    public static ConditionCountSpells HasEmptyFoodShop() => new(ConditionEnum.IsSpellShopEmpty) { Maximum = 0 };
    public static ConditionIsPositive IsPositive(ParameterInt parameter) => new(ConditionEnum.None, parameter);
    /// <summary>
    /// The value serves twice, as the inclusive minimum and as the number shown in the rule text.
    /// </summary>
    public static ConditionHasTrumpets HasTrumpets(int value) =>
        new(ConditionEnum.HasTrumpets) { Min = value, AboutArgs = [value] };

    /// <summary>
    /// Only the name depends on the switch; the test is the same for every amount. HasGold(2) is
    /// named Has2Gold, while HasGold(5) falls to the general HasGold, and both carry their number
    /// in AboutArgs.
    /// </summary>
    public static ConditionGold HasGold(int value)
    {
        var name = value switch
        {
            1 => ConditionEnum.Has1Gold,
            2 => ConditionEnum.Has2Gold,
            3 => ConditionEnum.Has3Gold,
            _ => ConditionEnum.HasGold,
        };
        return new ConditionGold(name) { Min = value, AboutArgs = [value] };
    }

    public static ConditionHasMinion HasMinion() => new(ConditionEnum.None);
    /// <summary>
    /// IncludeDead lets a fainted friend that holds the perk count too.
    /// </summary>
    public static ConditionHasMinion HasStrawberryFriend() =>
        HasFriend(ConditionEnum.HasStrawberryFriend).WithPerk(Perk.Strawberry).IncludeDead();
    public static ConditionHasMinion HasLevel3Pet() =>
        HasFriend(ConditionEnum.HasLevel3Friend).WithLevel(3, Operator.GreaterThanOrEqual);
    public static ConditionCountMinions HasEmptySpace() =>
        new ConditionCountMinions(ConditionEnum.HasEmptySpace).Friendly().WithMaximum(MostPetsLeavingRoom);
    public static ConditionCountMinions HasEmptySpaceForEnemy() =>
        new ConditionCountMinions(ConditionEnum.None).Enemy().WithMaximum(MostPetsLeavingRoom);

    public static ConditionMinion IsAlive() => IsSelf().Alive();
    public static ConditionMinion IsInfront() => IsSelf().WithFrontDistance(0);
    public static ConditionMinion IsWithPerk() => IsSelf().WithPerk(true);
    public static ConditionMinion IsAttackOrLess(int value) =>
        IsSelf().WithAttack(Operator.LessThanOrEqual, value).Named(ConditionEnum.IsAttackOrLess, value);
    /// <summary>
    /// Friendly limits the comparison to one team, so a higher tier on the enemy side does not
    /// matter.
    /// </summary>
    public static ConditionHighestTier IsHighestFriendlyTier() =>
        new ConditionHighestTier(ConditionEnum.IsHighestFriendlyTier).Friendly();
    public static ConditionLowestTier IsLowestFriendlyTier() =>
        new ConditionLowestTier(ConditionEnum.IsLowestFriendlyTier).Friendly();

    /// <summary>
    /// If the selector gives no ids, this and the conditions built on it pass, since
    /// ConditionMinion only fails on a target that is missing or rejected.
    /// </summary>
    public static ConditionMinion IsTarget() => new(ConditionEnum.None, CreateTargets.TriggerTarget());
    public static ConditionMinion IsTargetAlive() => IsTarget().Alive();
    public static ConditionMinion IsTargetAliveWithoutWeak() => IsTargetAlive().WithoutPerk(Perk.Weak);
    public static ConditionMinion IsTargetTier(int value) =>
        IsTarget().WithTier(value, Operator.Equal).Named(ConditionEnum.IsItTier, value);

    public static ConditionMinion IsSource() => new(ConditionEnum.None, CreateTargets.TriggerSource());
    public static ConditionMinion IsSourceAlive() => IsSource().Alive();
    public static ConditionMinion IsSourceAliveAndWithoutWeak() => IsSourceAlive().WithoutPerk(Perk.Weak);
    /// <summary>
    /// Shares the name IsItTier with IsTargetTier, so the name alone does not tell which pet is
    /// tested.
    /// </summary>
    public static ConditionMinion IsSourceTier(int value) =>
        IsSource().WithTier(value, Operator.Equal).Named(ConditionEnum.IsItTier, value);

    /// <summary>Unlike <see cref="IsFriendAhead"/>, this also passes when nobody stands ahead.</summary>
    public static ConditionMinion IsFriendAheadAlive(ConditionEnum conditionEnum = ConditionEnum.None) =>
        new ConditionMinion(conditionEnum, CreateTargets.InFront(1)).Alive().Friendly();
    /// <summary>
    /// HasNeighbour adds the Alive test, so a fainted friend ahead does not count, though the name
    /// does not say so.
    /// </summary>
    public static ConditionHasMinion IsFriendAhead() => HasNeighbour(RelativePosition.Ahead).Friendly();
    public static ConditionHasMinion IsFriendBehindAliveWithDeathTrigger() =>
        HasNeighbour(RelativePosition.Behind).Friendly().WithDeathTrigger();
    public static ConditionHasMinion IsEnemyAheadAlive() => HasNeighbour(RelativePosition.Ahead).Enemy();
    public static ConditionHasMinion IsEnemyAheadAliveWithPerk() => IsEnemyAheadAlive().WithPerk(true);
    public static ConditionHasMinion IsEnemyAheadAliveWithoutWeak() => IsEnemyAheadAlive().WithoutPerk(Perk.Weak);

    private static ConditionMinion IsSelf() => new(ConditionEnum.None, CreateTargets.Self());

    private static ConditionHasMinion HasFriend(ConditionEnum name) => new ConditionHasMinion(name).Other().Friendly();

    /// <summary>
    /// Matches a living pet exactly one step away. The side is left open here, so callers add
    /// Friendly or Enemy.
    /// </summary>
    private static ConditionHasMinion HasNeighbour(RelativePosition direction) =>
        HasMinion().Alive().ByDirection(direction).ByDistance(1, Operator.Equal);

    /// <summary>
    /// Sets the name and text number after the fact, because IsSelf, IsTarget and IsSource all
    /// start from ConditionEnum.None. It changes the given condition and returns that same object.
    /// </summary>
    private static ConditionMinion Named(this ConditionMinion condition, ConditionEnum name, int value)
    {
        condition.Enum = name;
        condition.AboutArgs = [value];
        return condition;
    }
}
