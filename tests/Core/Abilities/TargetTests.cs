/*
 * Checks which pets a target selector picks, in which order and at the cost of which random draws.
 * A row of names sets up the field, the selector runs for an owner in a given column, and the
 * result is read back as column numbers. The large theory covers the ordinary selections. The
 * facts change one thing at a time, such as a dead pet, a perk, reversed access, a food as the
 * source or the triggering event.
 */
using static Orvane.Core.Models.Abilities.Targets.CreateTargets;

namespace Orvane.Core.Tests.Abilities;

public class TargetTests
{
    /// <summary>
    /// Each word fills the next column from 0, and an underscore leaves it empty. Columns 0 to 4
    /// are one team and 5 to 9 the other, so the two fronts meet at 4 and 5.
    /// </summary>
    private const string Full = "Ant Pig Fish Duck Otter Rat Swan Dog Skunk Tiger";
    private const string Sparse = "Ant _ Fish _ Otter Rat _ Dog _ Tiger";
    private const string EnemiesOnly = "_ _ _ _ _ Rat Swan";

    /// <summary>
    /// Friend and enemy are relative to the owner: for column 7 the friendly front is 5. Exclusion
    /// happens after the pick, so Behind(1) without the Pig gives nothing instead of moving on to
    /// column 0. Distance counts pets unless empty spaces are included: in the sparse row, two
    /// steps from 0 is column 4, or 2 with spaces. A shuffle of n entries logs 0..n down to 0..2;
    /// with the dead included it runs over all ten cells, hence nine draws.
    /// </summary>
    public static TheoryData<string, int, TargetsBase, string, string> Selections => new()
    {
        { Sparse, 2, Adjacent(), "0 4", "" },
        { Sparse, 7, Adjacent(), "9 5", "" },
        { Full, 4, InFront(1), "5", "" },
        { Full, 6, InFront(2), "4 5", "" },
        { Full, 6, Behind(2), "8 7", "" },
        { Full, 2, Behind(2), "1 0", "" },
        { Full, 2, Behind(1).Excluding(MinionEnum.Pig), "", "" },
        { Full, 2, Adjacent().SetAmount(1), "1", "0..2" },
        { Full, 2, Adjacent().SetAmount(2), "1 3", "" },
        { Full, 1, Mirror(), "8", "" },
        { Sparse, 7, FriendlyFront(), "5", "" },
        { Sparse, 7, FriendlyBack(), "9", "" },
        { Sparse, 7, EnemyFirst(), "4", "" },
        { Sparse, 0, EnemyLast(2), "9 7", "" },
        { EnemiesOnly, 6, EnemyLast(1), "", "" },
        { EnemiesOnly, 6, new TargetsAbsolute(AbsolutePosition.Last, Team.Enemy, 1), "5", "" },
        { Sparse, 2, Friendly(), "0 2 4", "" },
        { Sparse, 2, OtherFriendly(2), "0 4", "" },
        { Sparse, 2, Enemies(2), "7 9", "0..3 0..2" },
        { Sparse, 2, Enemies(1).WithOrder(Order.Random), "9", "0..3 0..2 0..3 0..2" },
        { Full, 0, Enemies(2).WithOrder(Order.MostHealth), "5 8", "" },
        { Full, 0, Enemies().WithOrder(Order.LeastHealth), "6 7 9 5 8", "" },
        { Full, 9, LowestHealthEnemy(), "0", "" },
        { Full, 0, HighestHealthEnemy(), "5", "" },
        { Full, 0, HighestTierEnemy(), "9", "" },
        { Full, 5, HighestStatsFriend(), "8", "" },
        { Full, 7, Friendly().ByDirection(RelativePosition.Ahead), "5 6", "" },
        { Full, 3, Friendly().ByDirection(RelativePosition.Ahead).ByDirectionIncludingSelf(), "3 4", "" },
        { Sparse, 0, All().ByDistance(2, Operator.Equal), "4", "" },
        { Sparse, 0, All().ByDistance(2, Operator.Equal, includeEmptySpaces: true), "2", "" },
        { Full, 0, All().WithUniqueTiers().WithUniqueTiersExcluding(1), "5 7 8 9", "" },
        { Full, 0, All().WithPlayTrigger().WithSellTrigger(), "1 3 4", "" },
        { Full, 0, All().WithTag(BoardTag.GainsGold), "1 6", "" },
        { Full, 0, Enemies().WithAttackOdd().WithHealth(Operator.LessThan, 5), "6 7", "" },
        { EnemiesOnly, 5, All().WithShuffle(), "6 5", "0..2" },
        { EnemiesOnly, 5, All().WithShuffle().IncludeDead(), "5 6", "0..10 0..9 0..8 0..7 0..6 0..5 0..4 0..3 0..2" },
    };

    [Theory]
    [MemberData(nameof(Selections), DisableDiscoveryEnumeration = true)]
    public void ASelectorPicksItsColumnsWithItsDraws(
        string row, int owner, TargetsBase selector, string columns, string draws)
    {
        var field = new Field(row);

        // The tuple is evaluated left to right, so the pick has run before its draws are read.
        Assert.Equal((columns, draws), (field.Pick(selector, owner), field.Draws));
    }

    [Fact]
    public void TheDeadAreSteppedOverByAllButTheMirrorAndSelf()
    {
        var field = new Field(Full);
        field[1].Dead = true;

        // Column 1 is passed over and the search goes on to 0. On the next line IncludeDead still
        // doesn't bring the dead Pig back.
        Assert.Equal("0 3", field.Pick(Adjacent(), 2));
        Assert.Equal("0 2 3 4", field.Pick(Friendly().IncludeDead(), 2));
        Assert.Equal("1", field.Pick(Mirror(), 8));
        Assert.Equal("1", field.Pick(Self(), 1));
        Assert.Equal("", field.Pick(Self().SetAlive(), 1));
    }

    [Fact]
    public void ASearchLeavesItsSharedFinderAsItWas()
    {
        var selector = Friendly();
        new Field(Full).Pick(selector, 0);

        // Selectors can be reused, so a filter left on the finder would change later searches. A
        // selector without a finder passes too.
        Assert.Null(selector.MinionFinder?.Alive);
    }

    [Fact]
    public void BlueberriesArePickedFirstButTheShuffleStillHappens()
    {
        var field = new Field(Sparse);
        field[5].Perk = Perk.BlueBerries;

        // The same draws without the perk pick 7 and 9, so the shuffle leaves 7, 9, 5. The perk
        // then moves 5 to the front, and the first two are 5 and 7.
        Assert.Equal(("5 7", "0..3 0..2"), (field.Pick(Enemies(2), 0), field.Draws));
    }

    [Fact]
    public void TiesGoTheOtherWayWhenTheOpponentStarts()
    {
        var field = new Field(Full);
        field.Board.ReverseMinionAccess = true;

        // The Ant and the Pig both have 1 health. In normal order the tie goes to column 0, as in
        // the theory above.
        Assert.Equal("1", field.Pick(LowestHealthEnemy(), 9));
    }

    [Fact]
    public void AFoodHasNoPlaceAndNoTeam()
    {
        var field = new Field(Sparse);
        var args = new TargetsArgs(null, field.Board, field.Food(SpellEnum.Apple), field[2].Id, field);

        Assert.All<TargetsBase>(
            [Self(), Adjacent(), Mirror(), FriendlyFront(), OtherFriendly()],
            selector => Assert.Empty(selector.GetTargets(args)));
        // Without a team to compare with, Friendly() lets both sides through, whereas
        // OtherFriendly() above finds nobody.
        Assert.Equal("0 2 4 5 7 9", field.Columns(Friendly().GetTargets(args)));
        Assert.Equal("2", field.Columns(Aim().GetTargets(args)));
    }

    [Fact]
    public void AnEventMustNameThePetThatIsAskedFor()
    {
        var field = new Field(Full);
        var attack = new TriggerEvent.Attack(targetId: field[5].Id, sourceId: field[4].Id);

        Assert.Equal(("4", "5"), (field.Pick(TriggerSource(), 0, attack), field.Pick(TriggerTarget(), 0, attack)));
        // A death names no target and a forced trigger no source, so asking for one throws instead
        // of selecting nothing.
        Assert.Throws<ArgumentException>(() => field.Pick(TriggerTarget(), 0, new TriggerEvent.Death(field[4].Id)));
        Assert.Throws<ArgumentException>(() => field.Pick(TriggerSource(), 0, new TriggerEvent.Force(field[4].Id)));
    }
}
