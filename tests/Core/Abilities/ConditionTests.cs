/*
 * Checks conditions by asking which pets on a board could own them. The table pairs each condition
 * with the columns where it holds, and Args passes the field as the source of randomness, so any
 * draw would be recorded. The separate tests cover fainted pets, missing targets and empty shop
 * slots.
 */
using static Orvane.Core.Models.Abilities.Conditions.CreateCondition;

namespace Orvane.Core.Tests.Abilities;

public class ConditionTests
{
    /// <summary>
    /// Columns 0 to 4 belong to the player and 5 to 9 to the opponent; column 1 is empty. The Ant
    /// in 0 still has a friend ahead, the Fish in 2, but drops out once friends with Strawberry are
    /// excluded. The Fish does not count as its own Strawberry friend, so that row is "0 3 4".
    /// </summary>
    public static TheoryData<ConditionBase, string> Conditions => new()
    {
        { HasEmptySpace(), "0 2 3 4" },
        { HasEmptySpaceForEnemy(), "5 6 7 8 9" },
        { HasTrumpets(4), "5 6 7 8 9" },
        { HasTrumpets(5), "" },
        { IsInfront(), "4 5" },
        { IsAttackOrLess(1), "4 6" },
        { IsHighestFriendlyTier(), "9" },
        { IsLowestFriendlyTier(), "" },
        { IsFriendAhead(), "0 2 3 6 7 8 9" },
        { IsFriendAheadAlive().WithoutPerk(Perk.Strawberry), "2 3 6 7 8 9" },
        { IsEnemyAheadAlive(), "4 5" },
        { IsFriendBehindAliveWithDeathTrigger(), "2" },
        { HasStrawberryFriend(), "0 3 4" },
        { WasPreviousOutcomeLost(), "" },
        { IsPositive(new ParameterMinionAttack().SetAddition(-3)), "5 9" },
    };

    [Theory]
    [MemberData(nameof(Conditions), DisableDiscoveryEnumeration = true)]
    public void AConditionHoldsForTheseOwnersAndDrawsNothing(ConditionBase condition, string columns)
    {
        var field = new Field("Ant _ Fish Duck Otter Rat Swan Dog Skunk Tiger");
        field[2].Perk = Perk.Strawberry;
        field.Board.OpponentTrumpets = 4;
        // A draw is not a loss, so WasPreviousOutcomeLost must hold for nobody.
        field.Board.PreviousOutcome = BattleOutcome.Draw;

        var owners = field.Board.FindLiveMinions().ToIDs().Where(id => condition.Check(Args(field, id)));

        Assert.Equal((columns, ""), (field.Columns(owners), field.Draws));
    }

    [Fact]
    public void AFaintedFriendStillHoldsItsStrawberryButFreesItsSpace()
    {
        var field = new Field("Ant Pig Fish Duck Otter");
        field[2].Perk = Perk.Strawberry;
        field[2].Dead = true;

        // All five player columns are taken, so the only possible empty space is that of the dead
        // Fish.
        Assert.True(HasStrawberryFriend().Check(Args(field, field[0].Id)));
        Assert.True(HasEmptySpace().Check(Args(field, field[0].Id)));
    }

    [Fact]
    public void DamageFromNobodyHasNoLiveTarget()
    {
        var field = new Field("Ant");
        // The event names a source but no target, so only the source can be found alive.
        var args = Args(field, field[0].Id) with { TriggerEvent = new TriggerEvent.Hurt { SourceId = field[0].Id } };

        Assert.True(IsSourceAlive().Check(args));
        Assert.False(IsTargetAlive().Check(args));
    }

    [Fact]
    public void AnEmptySlotLeftInTheFoodShopIsNoFood()
    {
        var field = new Field("Ant");
        // The list now has one entry, so the condition must look at the slots and not only at
        // their number.
        field.Board.SpellShop.Add(null!);

        Assert.True(HasEmptyFoodShop().Check(Args(field, field[0].Id)));
        field.Board.SpellShop.Add(field.Food(SpellEnum.Apple));
        Assert.False(HasEmptyFoodShop().Check(Args(field, field[0].Id)));
    }

    private static ConditionArgs Args(Field field, ItemId owner) =>
        new(null, field.Board, field, owner, TriggerPhase.Activation);
}
