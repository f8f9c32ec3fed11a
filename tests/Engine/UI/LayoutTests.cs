/*
 * Checks the bounds that layout gives to anchored boxes, columns, rows, grids and cards, and that
 * a settled page allocates next to nothing. The tests build a small tree, compare its bounds,
 * change one thing and compare again without stepping a frame in between, apart from the
 * allocation test. Bounds are given as left, bottom, width and height, with zero at the middle of
 * the screen and y pointing up.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

public class LayoutTests : UiTest
{
    [Fact]
    public void Anchored_boxes_follow_the_shape_of_the_window()
    {
        var corner = Show(Box(100, 50).Anchor(Anchors.TopRight, -10, -20));
        var bar = Show(new Node().Span(Anchors.BottomLeft, Anchors.BottomRight).Height(80).Margin(20));
        AssertBounds(corner, 850, 470, 100, 50);
        AssertBounds(bar, -940, -520, 1880, 80);

        // The screen keeps its height of 1080 units and widens with the window: 1280 by 540 pixels
        // make 2560 units across. The corner box then starts at 1280 - 10 - 100 = 1170.
        Game.Platform.SurfaceSize = new(1280, 540);
        AssertBounds(corner, 1170, 470, 100, 50);
        AssertBounds(bar, -1260, -520, 2520, 80);
    }

    [Fact]
    public void A_column_hugs_its_children_and_closes_up_as_they_come_and_go()
    {
        var (first, second, third) = (Box(100, 10), Box(60, 20), new Node().Height(30));
        var column = Show(Column(first, second, third).Gap(10).Padding(5));
        // The height is 10 + 20 + 30 for the children, two gaps of 10 and a padding of 5 at both
        // ends, 90 in all. The third child has no width of its own and takes the widest one's 100.
        AssertBounds(column, -55, -45, 110, 90);
        AssertBounds(third, -50, -40, 100, 30);

        first.IsActive = false;
        AssertBounds(third, -30, -30, 60, 30);

        third.SiblingIndex = 0;
        AssertBounds(third, -30, 0, 60, 30);

        second.Destroy();
        // Only the third child is left, with no width, so the column shrinks to its padding across
        // and to 30 + 10 in height.
        AssertBounds(column, -5, -20, 10, 40);
    }

    [Fact]
    public void Flexible_children_share_what_is_left_and_a_nudge_survives_layout()
    {
        var (one, three) = (new Node().Flex().Height(10), new Node().Flex(3).Height(10));
        var row = Show(Row(Box(200, 10), one, three).Width(1000));
        // The nudge is set on a child that the row places itself. After the new width its bottom
        // is at -5 + 7 = 2, so layout moves the child without wiping the offset.
        one.Rect.AnchoredPosition = new Vector2(0, 7);
        row.Width(600);
        // 600 - 200 leaves 400, shared one to three as 100 and 300.
        AssertBounds(one, -100, 2, 100, 10);
        AssertBounds(three, 0, -5, 300, 10);
    }

    [Fact]
    public void In_a_tight_row_the_longest_text_wraps_and_the_rest_keep_their_size()
    {
        var (icon, price, story) = (Box(100, 100), Label("12"), Label("many small words that need much room"));
        var row = Show(Row(icon, story, price).Width(900));
        Assert.Equal(100, icon.Rect.Size.X);
        Assert.Equal(130, price.Rect.Size.Y, 0.1f);
        // A line is 130 high, so more than 250 means that the story took at least two lines while
        // the price kept one.
        Assert.True(row.Rect.Size.Y > 250);
        Assert.False(story.Overflows || price.Overflows);
    }

    [Fact]
    public void A_grid_wraps_to_its_width()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => new Node()).ToArray();
        var layout = new GridLayout { CellWidth = 100, CellHeight = 50, Gap = 10 };
        var grid = Show(new Node().With(layout).Containing(cells));
        AssertBounds(grid, -270, -25, 540, 50);

        // Three cells need 3 * 100 + 2 * 10 = 320 of the 330, so the block starts 5 units in. The
        // fourth cell opens the second row at the block's left edge; its row is not centred by
        // itself.
        grid.Width(330);
        AssertBounds(grid, -165, -55, 330, 110);
        AssertBounds(cells[3], -160, -55, 100, 50);
    }

    [Fact]
    public void A_hidden_card_in_the_world_is_measured_as_soon_as_it_is_filled()
    {
        var text = Label("one");
        text.FontSize = 0.2f;
        var card = Game.Add(Column(text).Width(3).Padding(0.1f).Hidden().At(4, 1));
        // A line is 1.3 times the font size: 0.26 plus twice the padding of 0.1 gives 0.46. The
        // second line below adds another 0.26.
        Assert.Equal(0.46f, card.Rect.Size.Y, 0.001f);

        text.Text = "one<br>two";
        Assert.Equal(0.72f, card.Rect.Size.Y, 0.001f);
        Assert.Equal(new Vector2(4, 1), card.Position);
    }

    [Fact]
    public void A_steady_page_makes_no_garbage()
    {
        var entries = Enumerable.Range(0, 60)
            .Select(i => Row(Label($"<b>Entry</b> {i}")).With(new Panel(), new Button()));
        Show(new Node().With(new ScrollView()).Size(800, 600).Containing(Column([.. entries])));
        Game.MovePointer(PixelAt(0, 0));
        Game.DrawsFrames = true;
        // The first frames build and lay out the page, which may allocate, so they run before the
        // counting starts.
        Game.Step(3);

        // Garbage made by every frame shows in every window; the runtime's own one-off allocations (a method
        // compiled again while the machine is busy) do not.
        var fewest = Enumerable.Range(0, 5).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Step(10);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // Ten frames may allocate 2000 bytes at most, so even 250 bytes in every frame would fail.
        Assert.InRange(fewest, 0, 2000);
    }
}
