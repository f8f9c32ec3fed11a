/*
 * Checks which pointer events a node hears and in what order. InWorld places a named hit box with
 * a Listener, which writes the events into _heard, and Heard joins them into one string to
 * compare. Input comes in through Game's gestures or, where several events must share a frame,
 * straight through the platform.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

public class PointerTests : UiTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Reading this empties the log, so a second read gives only what came after the first.
    /// </summary>
    private string Heard
    {
        get
        {
            var heard = string.Join(", ", _heard);
            _heard.Clear();
            return heard;
        }
    }

    [Fact]
    public void A_flick_within_one_frame_keeps_the_order_of_a_slow_drag()
    {
        var (a, b) = (Game.Aim(InWorld("a", -2)), Game.Aim(InWorld("b", 2)));
        // The three events are queued before the one step, so they are handled within a single
        // frame. The press stays with a: it hears the drag and the release although the pointer
        // ends on b, and no click follows.
        Game.Platform.Send(new(InputKind.PointerDown) { Pixel = a });
        Game.Platform.Send(new(InputKind.PointerMove) { Pixel = b });
        Game.Platform.Send(new(InputKind.PointerUp) { Pixel = b });
        Game.Step();
        Assert.Equal("a Enter, a Press, a DragBegin, a Drag, a Exit, b Enter, a Release, a DragEnd", Heard);
    }

    [Fact]
    public void Only_the_left_button_clicks_and_a_tremor_is_no_drag()
    {
        var pixel = Game.Aim(InWorld("a", 0));
        Game.MovePointer(pixel);
        Game.Press(PointerButton.Right);
        Assert.True(Pointer.WasPressed(PointerButton.Right));
        Game.Release(PointerButton.Right);
        // A move of 3 pixels each way is too short to begin a drag, so the release still clicks.
        // The right button's press and release before it reach Pointer but not the node.
        Game.Drag(pixel, pixel + new Vector2(3));
        Assert.Equal("a Enter, a Press, a Release, a Click", Heard);
    }

    [Fact]
    public void Hover_follows_what_moves_under_a_still_pointer()
    {
        var space = InWorld("space", 0);
        Game.Hover(space);
        var cover = Show(new Node("cover").Fill().With(new HitBox(), new UiGroup(), new Listener(_heard)));
        // Hits come with the front one first: the cover on the screen, then the box in the world
        // behind it.
        Assert.Equal([cover, space], Pointer.Hits());

        cover.Require<UiGroup>().BlocksPointer = false;
        Game.Step();
        space.Require<HitBox>().IsEnabled = false;
        Game.Step();
        Assert.Equal("space Enter, space Exit, cover Enter, cover Exit, space Enter, space Exit", Heard);
    }

    [Fact]
    public void Losing_the_window_ends_a_press_without_a_click()
    {
        Game.Hover(InWorld("a", 0));
        Game.Press();
        // Losing focus ends the press itself, with an exit before the release, so the later
        // release of the button adds no second one. The node is entered anew afterwards.
        Game.Send(new(InputKind.FocusLost));
        Game.Release();
        Assert.Equal("a Enter, a Press, a Exit, a Release, a Enter", Heard);
    }

    [Fact]
    public void A_button_takes_clicks_and_keys_unless_a_group_round_it_is_locked()
    {
        var (button, outer, clicks) = (Box(300, 100).Add(new Button()), new UiGroup(), 0);
        button.Clicked += () => clicks++;
        Show(Column(Column(button).With(new UiGroup())).With(outer));
        // Unlike the listeners above, a button still clicks after a long drag that begins and ends
        // on it.
        Game.Drag(PixelAt(-100, 0), PixelAt(100, 0));
        Selection.Select(button);
        Game.PressKey(Key.Enter);
        Assert.Equal(2, clicks);

        // Only the outer group is locked. The inner one stays open, yet the click and the key must
        // both be refused.
        outer.Interactable = false;
        Game.Click(button);
        Game.PressKey(Key.Enter);
        Assert.Equal(2, clicks);
    }

    private Node InWorld(string name, float x) =>
        Game.Add(new Node(name).At(x, 0).With(HitBox.Sized(1, 1), new Listener(_heard)));

    private sealed class Listener(List<string> heard) : Component, IDragHandler
    {
        public void HandlePointer(PointerEvent pointerEvent) => heard.Add($"{Node.Name} {pointerEvent}");
    }
}
