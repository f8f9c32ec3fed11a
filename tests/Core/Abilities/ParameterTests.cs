/*
 * Checks how ability parameters turn the state of a board into a number. One theory reads many
 * parameters against the same field and compares both the value and the log of random draws, which
 * must stay empty. Two facts cover lookups at the edges: a source that has moved to the graveyard,
 * and a target that can't be found at all.
 */
namespace Orvane.Core.Tests.Abilities;

public class ParameterTests
{
    // The source is the Ant (2/1, level 2) and the target is the Skunk (3/5).
    public static TheoryData<ParameterInt, int> Values => new()
    {
        { new ParameterFlat(3).SetMultiplier(0.5m), 1 },
        { new ParameterFlat(-3).SetMultiplier(0.5m), -2 },
        { new ParameterFlat(100).SetMultiplier(0.29m), 29 },
        { new ParameterFlat(3).SetAddition(1).SetMultiplier(2), 7 },
        { new ParameterFlat(1).SetMin(5).SetMax(3), 3 },
        { new ParameterMinionHealth(), 5 },
        { new ParameterMinionHealth().SetOrigin(Origin.Source), 1 },
        { new ParameterMinionTier().SetOrigin(Origin.TriggerSource), 6 },
        { new ParameterLevelSum(), 3 },
        { new ParameterTierSets(), 3 },
        { new ParameterHighestMinionAttack(), 4 },
        { new ParameterLowestShopMinionTier(), 6 },
        { new ParameterRandomShopTier(), 4 },
        { new ParameterPerMinion().Enemy().SetMultiplier(3), 6 },
        { new ParameterWhenTarget(null, 8, 4).WithTier(4), 8 },
        { new ParameterWhenTarget(null, 8, 4), 4 },
    };

    /// <summary>
    /// The multiplier is applied before the addition, so 3 with +1 and x2 gives 3 * 2 + 1 = 7.
    /// Fractions are floored, not truncated: -1.5 becomes -2. The minimum comes before the maximum,
    /// so 1 is raised to 5 and then cut to 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values), DisableDiscoveryEnumeration = true)]
    public void AParameterIsReadScaledShiftedAndClampedWithoutADraw(ParameterInt parameter, int expected)
    {
        var field = new Field("Ant Pig _ _ _ Skunk Tiger");
        field[0].Level = 2;
        field.Board.Tier = 4;

        var value = parameter.GetValue(field.Single(0, 5, new TriggerEvent.Pushed(field[6].Id)));

        Assert.Equal((expected, ""), (value, field.Draws));
    }

    [Fact]
    public void AGlobalEffectCanReadItsBuriedSourceButHasNoTarget()
    {
        var field = new Field("Pig");
        var args = field.Global(0);
        // The arguments were built while the Pig stood on the board, so its attack of 4 can now
        // come only from the graveyard.
        field.Board.MinionGraveyard.Add(field[0]);
        field.Board.Minions.Clear();

        Assert.Equal(4, new ParameterMinionAttack().SetOrigin(Origin.Source).GetValue(args));
        var error = Assert.Throws<ArgumentException>(() => new ParameterMinionAttack().GetValue(args));
        Assert.Equal("Tried to get a minion, but no point was given", error.Message);
    }

    [Fact]
    public void APetThatIsNowhereIsNamedByTheTypeOfItsId()
    {
        var field = new Field("Pig Ant");
        var args = field.Single(0, 1);
        // The Ant is taken off without being buried, so neither the grid nor the graveyard holds
        // it.
        field.Board.Minions.Set(new Point(1, 0), null);

        var error = Assert.Throws<ArgumentException>(() => new ParameterMinionAttack().GetValue(args));
        Assert.Equal("Tried to get a minion, but no minion was found at Orvane.Core.Models.Item.ItemId", error.Message);
    }
}
