using System.Numerics;

namespace Orvane.Engine;

/// <summary>The mouse, and what lies under it.</summary>
public static class Pointer
{
    /// <summary>In surface pixels from the top left corner.</summary>
    public static Vector2 Pixel => Router.Pixel;

    /// <summary>In screen units: the origin in the middle, y up.</summary>
    public static Vector2 Position => Screen.FromPixel(Pixel);

    public static Vector2 WorldPosition => Camera.Main.ScreenToWorld(Position);

    /// <summary>Where the left button last went down, in surface pixels.</summary>
    public static Vector2 PressPixel => Router.PressPixel;

    /// <summary>The topmost node under the pointer.</summary>
    public static Node? Hovered => Router.Hovered;

    private static PointerRouter Router => Stage.Module<PointerRouter>();

    public static bool IsDown(PointerButton button = PointerButton.Left) => Router.Buttons.IsDown(button);

    /// <summary>Whether the button went down in this frame.</summary>
    public static bool WasPressed(PointerButton button = PointerButton.Left) => Router.Buttons.WasPressed(button);

    public static bool WasReleased(PointerButton button = PointerButton.Left) => Router.Buttons.WasReleased(button);

    /// <summary>Every node under the pointer, front to back.</summary>
    public static IReadOnlyList<Node> Hits() => Router.IsInside ? HitsAt(Pixel) : [];

    public static IReadOnlyList<Node> HitsAt(Vector2 pixel) => [.. Router.HitsAt(pixel)];

    /// <summary>Tells one node's handlers of an event, wherever the pointer really is.</summary>
    public static void Send(Node? node, PointerEvent pointerEvent) =>
        Handlers.Tell<IPointerHandler, PointerEvent>(node, pointerEvent, static (to, what) => to.HandlePointer(what));
}

internal static class Handlers
{
    public static void Tell<THandler, TEvent>(Node? node, TEvent what, Action<THandler, TEvent> tell)
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is THandler handler and Component { IsRunning: true } component)
            {
                try
                {
                    tell(handler, what);
                }
                catch (Exception exception)
                {
                    Guard.Report(exception, component);
                }
            }
        }
    }
}

/// <summary>Which keys or buttons are held, and which changed in this frame.</summary>
internal sealed class Switches<T>
{
    private readonly HashSet<T> _down = [];
    private readonly HashSet<T> _pressed = [];
    private readonly HashSet<T> _released = [];

    public bool IsDown(T which) => _down.Contains(which);

    public bool WasPressed(T which) => _pressed.Contains(which);

    public bool WasReleased(T which) => _released.Contains(which);

    public void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
    }

    public void Set(T which, bool isDown)
    {
        if (isDown ? _down.Add(which) : _down.Remove(which))
        {
            (isDown ? _pressed : _released).Add(which);
        }
    }

    public void ReleaseAll()
    {
        _released.UnionWith(_down);
        _down.Clear();
    }
}
