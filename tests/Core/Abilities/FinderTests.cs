/*
 * Checks which pets and foods the finders and filters select, in what order, and with how many
 * random draws. Found and Offers turn the results into short strings of columns or kinds. Draws
 * always give the lowest value, so random picks can be predicted too.
 */
namespace Orvane.Core.Tests.Abilities;

public class FinderTests
{
    private readonly Field field = new("Ant Pig Fish Duck Otter");

    [Fact]
    public void OthersOfTheOwnersTeamComeInGridOrderOrReversedWhenTheOpponentStarts()
    {
        var finder = new MinionFinder { Other = true, Team = Team.Friendly };
        Assert.Equal("0 1 3 4", Found(finder, 2));

        // The same four pets must come back, only in the opposite order.
        field.Board.ReverseMinionAccess = true;
        Assert.Equal("4 3 1 0", Found(finder, 2));
    }

    /// <summary>
    /// With no owner, Other and Direction have nothing to compare with and find nobody, while a
    /// team filter lets everyone through.
    /// </summary>
    [Fact]
    public void WithoutAnOwnerThereAreNoOthersButEveryTeamMatches()
    {
        Assert.Equal("", Found(new MinionFinder { Other = true }, null));
        Assert.Equal("0 1 2 3 4", Found(new MinionFinder { Team = Team.Enemy }, null));
        Assert.Equal("", Found(new MinionFinder { Direction = RelativePosition.Both }, null));
    }

    /// <summary>
    /// The owner stands in column 2. Ahead leaves it out unless asked to include it, but Both
    /// returns it even without that setting.
    /// </summary>
    [Theory]
    [InlineData(RelativePosition.Ahead, true, "2 3 4")]
    [InlineData(RelativePosition.Ahead, null, "3 4")]
    [InlineData(RelativePosition.Behind, null, "0 1")]
    [InlineData(RelativePosition.Both, null, "0 1 2 3 4")]
    public void DirectionIsSeenFromTheOwner(RelativePosition direction, bool? includeSelf, string columns) =>
        Assert.Equal(columns, Found(new MinionFinder { Direction = direction, DirectionIncludeSelf = includeSelf }, 2));

    [Fact]
    public void HealthOrdersKeepTiesInGridOrderAndARandomOrderOfOneDrawsNothing()
    {
        int[] healths = [3, 5, 5, 1, 9];
        for (var x = 0; x < healths.Length; x++)
        {
            field[x].Health = new IntegerStat(healths[x]);
        }

        // Distances below 4 from column 0 keep columns 0 to 3, so the pet with 9 health is left
        // out. Columns 1 and 2 tie at 5 and keep their grid order in both directions.
        var near = new MinionFinder { Distance = 4, DistanceOperator = Operator.LessThan };
        near.Order = Order.MostHealth;
        Assert.Equal("1 2 0 3", Found(near, 0));
        near.Order = Order.LeastHealth;
        Assert.Equal("3 0 1 2", Found(near, 0));

        // Only one Ant is on the board, so there is nothing to shuffle and no draw is spent.
        Assert.Equal("0", Found(new MinionFinder { Order = Order.Random, Minion = MinionEnum.Ant }, null));
        Assert.Equal("", field.Draws);
    }

    [Fact]
    public void ShopOffersAreCutByPlaceAndDrawnByLimit()
    {
        field.Stock(MinionEnum.Ant, MinionEnum.Pig, MinionEnum.Fish, MinionEnum.Duck, MinionEnum.Otter);

        Assert.Equal("Duck Otter", Offers(new ShopMinionFinder { Rightmost = 2 }.FindMinions(field.Board, field)));
        Assert.Equal("Ant", Offers(new ShopMinionFinder { Leftmost = 1 }.FindMinions(field.Board, field)));
        // A finder that is null means no restriction, so all five offers come back.
        Assert.Equal(5, ((ShopMinionFinder?)null).FindMinionsOrAll(field.Board, field).Count);
        Assert.Equal("", field.Draws);

        Assert.Equal("Ant Pig", Offers(new ShopMinionFinder { Limit = 2 }.FindMinions(field.Board, field)));
        // Each pick draws from the places not yet settled: first 0 to 4, then 1 to 4. The lowest
        // draws leave the Ant and the Pig in front.
        Assert.Equal("0..5 1..5", field.Draws);
    }

    [Fact]
    public void AFoodFilterForTheOwnerNeedsToKnowWhoAte()
    {
        var food = field.Food(SpellEnum.Apple);
        var filter = new SpellFilter { Other = false, Stolen = false };

        // The filter asks for the owner's own food. It accepts only when the eater is known and is
        // the owner, so both null and another pet are turned down.
        Assert.True(filter.Predicate(food, field[0].Id, field[0].Id));
        Assert.False(filter.Predicate(food, null, field[0].Id));
        Assert.False(filter.Predicate(food, field[1].Id, field[0].Id));
    }

    private string Found(MinionFinder finder, int? owner) => field.Columns(
        finder.FindMinions(field.Board, owner is { } x ? field[x] : null, field).ToIDs());

    private static string Offers(List<MinionModel> offers) => string.Join(' ', offers.Select(offer => offer.Enum));
}
