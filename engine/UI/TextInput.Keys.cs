/*
 * Turns input events into edits of the field. Handle sorts an event by kind: committed text goes
 * to Insert, unfinished text is kept in _composition, and a key press goes to HandleKey, which
 * drives the editor. Handle takes the text before the event and gives it to Edited afterwards, so
 * that ValueChanged is raised only when the text really differs. Typed and pasted text passes
 * through Accepts and MaxLength, while setting Text goes round both.
 */
using System.Numerics;

namespace Orvane.Engine;

public sealed partial class TextInput
{
    /// <summary>A field that a group has locked keeps the focus, for when the lock ends, but takes no keys.</summary>
    internal void Handle(InputEvent input)
    {
        if (!IsInteractable)
        {
            return;
        }

        var previous = Text;
        switch (input.Kind)
        {
            case InputKind.Text:
                // Cleared before the insertion, or Show would draw the unfinished text beside the
                // text that replaces it.
                _composition = "";
                Insert(input.Text ?? "");
                break;
            case InputKind.Composition:
                _composition = input.Text ?? "";
                break;
            case InputKind.KeyDown when input.Key == Key.Enter && !IsMultiline && _composition.Length == 0:
                // A held Enter submits once. Its repeats still end here, and nothing was edited,
                // so Edited is skipped.
                if (!input.IsRepeat)
                {
                    Submitted?.Invoke(Text);
                }

                return;

            // While the input method is composing, the keys are its own.
            case InputKind.KeyDown when _composition.Length == 0:
                HandleKey(input.Key, input.Modifiers);
                break;
            default:
                return;
        }

        // Also reached when only the caret moved: Show then restarts its blinking, and
        // ValueChanged stays quiet.
        Edited(previous);
    }

    private void HandleKey(Key key, KeyModifiers modifiers)
    {
        // Control with Alt is how some keyboards type their third characters.
        var control = (modifiers & ~KeyModifiers.Shift) == KeyModifiers.Control;
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        switch (key)
        {
            case Key.Left or Key.Right:
                _editor.Step(key == Key.Right, byWord: control, extend: shift);
                break;
            case Key.Up or Key.Down when IsMultiline:
                // Y grows upwards in the label's units, so Up adds a line's height. The new index
                // is found by hit-testing from the caret's centre.
                var line = new Vector2(0, Label.FontSize * TextLayout.LineHeight * (key == Key.Up ? 1 : -1));
                _editor.MoveTo(IndexAt(CaretBox(_editor.Caret).Center + line), shift);
                break;
            case Key.Home or Key.End when IsMultiline && !control:
                // Keeping the caret's height and going far out sideways finds the end of the line
                // as shown, wrapped or not.
                var edge = key == Key.Home ? float.MinValue : float.MaxValue;
                _editor.MoveTo(IndexAt(CaretBox(_editor.Caret).Center with { X = edge }), shift);
                break;
            case Key.Home or Key.End:
                _editor.MoveTo(key == Key.Home ? 0 : int.MaxValue, shift);
                break;
            case Key.Backspace or Key.Delete:
                _editor.Delete(forward: key == Key.Delete, byWord: control);
                break;
            case Key.Enter:
                Insert("\n");
                break;
            case Key.Escape:
                Blur();
                break;
            case Key.A when control:
                _editor.SelectAll();
                break;
            case Key.C or Key.X when control && _editor.HasSelection && ContentType != ContentType.Password:
                Stage.Current.Platform.Clipboard = _editor.Selection;
                if (key == Key.X)
                {
                    _editor.Delete(forward: true, byWord: false);
                }

                break;
            case Key.V when control:
                Insert(Stage.Current.Platform.Clipboard);
                break;
        }
    }

    private void Insert(string text)
    {
        // Unwanted characters are dropped one by one: "12a3" pasted into an Integer field inserts
        // "123". When none is left, the editor is not called at all.
        if (string.Concat(text.Where(Accepts)) is [_, ..] accepted)
        {
            _editor.Insert(accepted, MaxLength);
        }
    }

    /// <summary>
    /// The newline needs its own arm before the last, which refuses control characters: "a\r\nb"
    /// becomes "a\nb" in a Multiline field and "ab" in a Standard one.
    /// </summary>
    private bool Accepts(char character) => ContentType switch
    {
        ContentType.Integer => char.IsAsciiDigit(character),
        ContentType.Email when char.IsWhiteSpace(character) => false,
        ContentType.Multiline when character == '\n' => true,
        _ => !char.IsControl(character),
    };
}
