/*
 * Turns one SDL event at a time into an InputEvent, without keeping any state.
 * GameWindow.TryPollInput calls it for events it has not dealt with itself, and passes over those
 * that give null. Pointer positions arrive in window points and leave in pixels of the surface
 * drawn on: at 2 pixels per point, (100, 50) becomes (200, 100). The private overloads map
 * buttons, modifiers and keys; a button or key they do not know fails its guard above, and the
 * event is dropped.
 */
using System.Numerics;
using Orvane.Engine;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Orvane.Desktop;

/// <summary>SDL's events in the engine's terms.</summary>
internal static class InputTranslation
{
    /// <summary>Null for an event that is of no interest to the engine.</summary>
    public static InputEvent? Translate(in SDL_Event report, Vector2 pixelsPerPoint) => report.Type switch
    {
        SDL_EVENT_QUIT => new InputEvent(InputKind.Quit),
        SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent(InputKind.FocusLost),
        SDL_EVENT_WINDOW_FOCUS_GAINED => new InputEvent(InputKind.FocusGained),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent(InputKind.PointerLeave),
        SDL_EVENT_MOUSE_MOTION => new InputEvent(InputKind.PointerMove)
        {
            Pixel = new Vector2(report.motion.x, report.motion.y) * pixelsPerPoint,
        },
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when Translate(report.button.Button) is { } button =>
            new InputEvent(report.button.down ? InputKind.PointerDown : InputKind.PointerUp)
            {
                Pixel = new Vector2(report.button.x, report.button.y) * pixelsPerPoint,
                Button = button,
            },
        SDL_EVENT_MOUSE_WHEEL => new InputEvent(InputKind.Wheel)
        {
            Pixel = new Vector2(report.wheel.mouse_x, report.wheel.mouse_y) * pixelsPerPoint,
            Wheel = new Vector2(report.wheel.x, report.wheel.y),
        },
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when Translate(report.key.key) is var key and not Key.None =>
            new InputEvent(report.key.down ? InputKind.KeyDown : InputKind.KeyUp)
            {
                Key = key,
                Modifiers = Translate(report.key.mod),
                IsRepeat = report.key.repeat,
            },
        SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text) { Text = report.text.GetText() },
        SDL_EVENT_TEXT_EDITING => new InputEvent(InputKind.Composition) { Text = report.edit.GetText() ?? "" },
        _ => null,
    };

    /// <summary>
    /// Null for other buttons, such as the side ones, so that neither their press nor their release
    /// is reported.
    /// </summary>
    private static PointerButton? Translate(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Control is reported only while Alt is not held: Control, Alt and Shift together give Shift
    /// and Alt.
    /// </summary>
    private static KeyModifiers Translate(SDL_Keymod held)
    {
        var alt = When(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);
        // On a Mac the Command key takes the part of Control in shortcuts, and the Mac's own
        // Control key is not reported as a modifier.
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Windows may report AltGr as Control with Alt, and a letter typed with it is no shortcut.
        return When(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
            | (alt == KeyModifiers.None ? When(control, KeyModifiers.Control) : alt);

        // The masks passed in cover the left and the right key, so either one is enough.
        KeyModifiers When(SDL_Keymod keys, KeyModifiers modifier) => (held & keys) != 0 ? modifier : KeyModifiers.None;
    }

    /// <summary>
    /// Letters, digits and function keys are mapped by their distance from the first of their
    /// range: SDLK_C is 2 past SDLK_A and gives Key.A + 2. This needs the members of Key to follow
    /// one another in the same order. Left and right keys become one, as do both Enter keys.
    /// Anything else, digits of the numeric keypad included, is Key.None, for which no key event is
    /// made.
    /// </summary>
    private static Key Translate(SDL_Keycode key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(key - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(key - SDLK_F1),
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_GRAVE => Key.Backquote,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => Key.None,
    };
}
