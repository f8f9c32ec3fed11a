/*
 * Pins the conventions of grids, directions, areas and float points that other code has to follow.
 * On a grid x comes first and y grows upwards, and directions are counted clockwise from Up in
 * quarter turns. The tests use small shapes whose expected cells can be worked out by hand.
 */
namespace Orvane.Core.Tests.Models;

public class GeometryTests
{
    [Fact]
    public void A_grid_is_filled_by_rows_and_searched_by_columns()
    {
        var grid = new Grid<int>(new Point(2, 2));
        var next = 0;
        grid.SetAll(() => ++next);

        // Filling by rows puts 1 and 2 at y = 0 and 3 and 4 at y = 1, while enumeration goes up
        // each column: 1, 3, 2, 4. Find follows the same order, so the first item above 1 is the 3
        // at (0, 1), not the 2.
        Assert.Equal([1, 3, 2, 4], grid.Select(cell => cell.Item));
        Assert.Equal(new Point(0, 1), grid.Find(cell => cell.Item > 1)?.Point);
        Assert.Null(grid.PointOf(5));
    }

    [Fact]
    public void Outside_a_grid_reads_as_empty_and_cannot_be_written()
    {
        // In a row-by-row layout of width 2, (2, 0) and (0, 1) would both be index 2, so x has to
        // be checked by itself or the read would return "next row".
        var grid = new Grid<string>(new Point(2, 2)) { [0, 1] = "next row" };
        Assert.Null(grid[2, 0]);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => grid[2, 0] = "lost");
        Assert.Equal("Point (2, 0) is outside the range of the (2,2) Grid.", error.Message);
    }

    [Fact]
    public void Neighbours_come_clockwise_and_lines_run_to_the_edge()
    {
        var grid = new Grid<string>(new Point(3, 3)) { [0, 0] = "a", [2, 0] = "b" };
        // Point.Right is (1, 0). The order is up, right, down, left; the cell below is off the
        // grid and is skipped, but the empty cell above is kept.
        Assert.Equal("(1, 1)(2, 0)(0, 0)", string.Concat(grid.GetAdjacent(Point.Right).Select(cell => cell.Point)));
        // The start cell belongs to the line. With false the empty cell (1, 0) is passed over
        // without ending the line, and with true empty cells are returned too.
        Assert.Equal(["a", "b"], grid.GetLine(Point.Zero, DirectionEnum.Right, false).Select(cell => cell.Item));
        Assert.Equal([null, "a"], grid.GetLine(Point.Right, DirectionEnum.Left, true).Select(cell => cell.Item));
    }

    [Fact]
    public void Directions_turn_as_their_steps_do()
    {
        foreach (var direction in DirectionConstants.Directions)
        {
            var step = direction.ToPoint();
            Assert.Equal(
                [step, Point.RotateCW(step), -step, Point.RotateCCW(step)],
                direction.RotationList(false).Select(turned => turned.ToPoint()));
            // Seven quarter turns leave 7 mod 4 = 3, which equals one turn the other way.
            Assert.Equal(direction.Rotate(false, 7), direction.Rotate(true));
            Assert.Equal(direction, DirectionUtility.FromRotation(direction.ToRotation() + 4));
        }
    }

    [Theory]
    [InlineData(0, DirectionEnum.Up)]
    [InlineData(5, DirectionEnum.Right)]
    [InlineData(6, DirectionEnum.Down)]
    [InlineData(7, DirectionEnum.Left)]
    [InlineData(-1, DirectionEnum.Left)]
    [InlineData(-2, DirectionEnum.Left)]
    [InlineData(-3, DirectionEnum.Left)]
    [InlineData(-4, DirectionEnum.Up)]
    public void A_rotation_below_zero_that_is_not_whole_turns_means_left(int rotation, DirectionEnum expected)
    {
        // Counting back two steps from Up would reach Down, but -2 gives Left, as do -1 and -3.
        // Only a whole turn such as -4 gives Up.
        Assert.Equal(expected, DirectionUtility.FromRotation(rotation));
    }

    [Fact]
    public void Areas_that_only_touch_intersect()
    {
        // The area is 2 wide and 4 high, and the setters move it without resizing. The first
        // shifted area meets it only at the corner (1, -2); the second leaves a gap of 0.5. Left 5
        // and bottom 0 put the centre at (5 + 1, 0 + 2).
        var area = Area.FromPoints(new PointF(-1, -2), new PointF(1, 2));
        Assert.True(area.Intersects(area.SetLeft(1).SetTop(-2)));
        Assert.False(area.Intersects(area.SetRight(-1.5f)));
        Assert.Equal(new PointF(6, 2), area.SetLeft(5).SetBottom(0).center);
    }

    [Fact]
    public void Float_points_hash_by_bit_pattern_with_one_zero_and_one_not_a_number()
    {
        static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
        // Equal points need equal hashes, so -0 must hash like 0 although its bits differ. NaN has
        // many bit patterns and hashes as positive infinity's. With x = 0 the shifted part
        // vanishes and the hash is that of y alone.
        Assert.Equal((Bits(1.5f) << 6) ^ Bits(-2f), new PointF(1.5f, -2f).GetHashCode());
        Assert.Equal(new PointF(0f, 0f).GetHashCode(), new PointF(-0f, -0f).GetHashCode());
        Assert.Equal(Bits(float.PositiveInfinity), new PointF(0f, float.NaN).GetHashCode());
        Assert.Equal(Bits(float.NegativeInfinity), new PointF(0f, float.NegativeInfinity).GetHashCode());
    }
}
