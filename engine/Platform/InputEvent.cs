using System.Numerics;

namespace Orvane.Engine;

/// <summary>One report from the mouse, the keyboard or the window, as the platform gives it.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>Where the pointer is, in surface pixels from the top left corner.</summary>
    public Vector2 Pixel { get; init; }

    public PointerButton Button { get; init; }

    /// <summary>Notches turned; positive y is away from the player, positive x is to the right.</summary>
    public Vector2 Wheel { get; init; }

    public Key Key { get; init; }

    public KeyModifiers Modifiers { get; init; }

    public bool IsRepeat { get; init; }

    /// <summary>What was typed, or what the input method is composing.</summary>
    public string? Text { get; init; }
}

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,

    /// <summary>The pointer left the window.</summary>
    PointerLeave,
    Wheel,
    KeyDown,
    KeyUp,
    Text,

    /// <summary>The input method's unfinished text changed; it is empty when composing ends.</summary>
    Composition,
    FocusLost,
    FocusGained,
    Quit,
}

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}

public enum Key
{
    None,
    Enter, Escape, Tab, Space, Backspace, Delete, Insert, Backquote,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Shift, Control, Alt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
