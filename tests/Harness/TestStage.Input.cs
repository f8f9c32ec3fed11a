using System.Numerics;
using Orvane.Engine;

namespace Orvane.Harness;

// Each gesture is sent as the events that a window would report, and steps the frames that take them in.
public partial class TestStage
{
    private const int DragSteps = 4;

    /// <summary>Where the pointer is, in surface pixels.</summary>
    public Vector2 PointerPixel { get; private set; }

    public void MovePointer(Vector2 pixel)
    {
        PointerPixel = pixel;
        Send(new InputEvent(InputKind.PointerMove));
    }

    public void Press(PointerButton button = PointerButton.Left) =>
        Send(new InputEvent(InputKind.PointerDown) { Button = button });

    public void Release(PointerButton button = PointerButton.Left) =>
        Send(new InputEvent(InputKind.PointerUp) { Button = button });

    public void Click(Vector2 pixel, PointerButton button = PointerButton.Left)
    {
        MovePointer(pixel);
        Press(button);
        Release(button);
    }

    public void Drag(Vector2 fromPixel, Vector2 toPixel)
    {
        MovePointer(fromPixel);
        Press();
        GlideTo(toPixel);
        Release();
    }

    /// <summary>Moves the pointer in a straight line over a few frames.</summary>
    public void GlideTo(Vector2 pixel)
    {
        var from = PointerPixel;
        for (var step = 1; step <= DragSteps; step++)
        {
            MovePointer(Vector2.Lerp(from, pixel, (float)step / DragSteps));
        }
    }

    /// <summary>Turns the wheel; negative notches scroll down a list.</summary>
    public void Wheel(float notches) => Send(new InputEvent(InputKind.Wheel) { Wheel = new Vector2(0, notches) });

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(new InputEvent(InputKind.KeyDown) { Key = key, Modifiers = modifiers });
        Send(new InputEvent(InputKind.KeyUp) { Key = key });
    }

    public void Type(string text) => Send(new InputEvent(InputKind.Text) { Text = text });

    /// <summary>Sends one event at the pointer's place, and steps a frame.</summary>
    public void Send(InputEvent input)
    {
        Platform.Send(input with { Pixel = PointerPixel });
        Step();
    }
}
