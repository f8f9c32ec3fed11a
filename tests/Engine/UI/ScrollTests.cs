/*
 * Checks a scroll view 300 units high over a list of twenty buttons of 100 units each. The
 * constructor fills the list and shows the view, and the buttons log their numbers in _clicked,
 * which tells what lay under the pointer. Tests scroll by wheel, by drag or by setting Offset,
 * then click to see which row has come there.
 */
using SkiaSharp;

namespace Orvane.Engine.Tests;

public class ScrollTests : UiTest
{
    private readonly ScrollView _view;
    private readonly Node _list = Column();
    private readonly List<int> _clicked = [];

    public ScrollTests()
    {
        Fill();
        _view = Show(new Node().Size(400, 300).Containing(_list).Add(new ScrollView()));
    }

    [Fact]
    public void What_is_scrolled_out_is_neither_seen_nor_hit()
    {
        // The view ends 150 below the middle, so this pixel is 10 beyond its edge. Unclipped,
        // button 3 would be drawn and clicked there.
        Assert.Equal(SKColors.Black, Game.Render().GetPixel(960, 540 + 160));
        Game.Click(PixelAt(0, -160));
        Assert.Empty(_clicked);

        // Scrolling has to move in unscaled time, since the view must reach its end while the game
        // is paused.
        Time.Scale = 0;
        Game.MovePointer(PixelAt(0, 0));
        Game.Wheel(-100);
        Game.Advance(1);
        Assert.Equal(1, _view.Progress, 0.0001f);
        Game.Click(PixelAt(0, -140));
        Assert.Equal([19], _clicked);
    }

    [Fact]
    public void A_drag_scrolls_and_is_no_click()
    {
        Game.MovePointer(PixelAt(0, -100));
        Game.Press();
        Game.GlideTo(PixelAt(0, 100));
        Assert.Equal(200, _view.Offset, 0.1f);
        Game.Release();
        Assert.Empty(_clicked);
    }

    [Fact]
    public void It_keeps_its_place_across_hiding_and_refilling()
    {
        _view.Offset = 500;
        _view.Node.IsActive = false;
        Game.Step();
        _view.Node.IsActive = true;
        _list.DestroyChildren();
        // A frame passes with the list empty, and the offset must outlive it. Refilled, the click
        // 10 units below the top edge falls at 510 in the list, which is button 5.
        Game.Step();
        Fill();
        Game.Click(PixelAt(0, 140));
        Assert.Equal([5], _clicked);
    }

    [Fact]
    public void A_slider_in_a_list_keeps_its_own_drags()
    {
        var (filled, handle) = (new Node().Rect, Box(10, 10).Rect);
        var track = Box(400, 100).Containing(filled, handle);
        var slider = track.Add(
            new Slider { Track = track.Rect, Filled = filled, Handle = handle, Max = 20, WholeNumbers = true });
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        _list.AddChild(track).SiblingIndex = 0;

        // The pointer starts 102 of 400 units along the track: 102 / 400 * 20 = 5.1, reported as
        // 5. It ends far beyond the track, so the value stops at 20 and the handle at 200. The
        // climb of 400 units must not scroll the list.
        Game.Drag(PixelAt(-98, 100), PixelAt(702, 500));
        Assert.Equal([5, 15, 20], values);
        Assert.Equal(0, _view.Offset);
        Assert.Equal(200, handle.Bounds.Center.X);
    }

    /// <summary>
    /// Called again after the list is emptied, this makes new buttons in the same _list. Each
    /// handler captures its own number.
    /// </summary>
    private void Fill() => _list.Containing(Enumerable.Range(0, 20).Select(number =>
    {
        var button = Box(400, 100).With(new Panel()).Add(new Button());
        button.Clicked += () => _clicked.Add(number);
        return button.Node;
    }));
}
