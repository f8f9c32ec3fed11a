using System.Numerics;

namespace Orvane.Engine;

public sealed partial class TextInput
{
    private const float CaretWidth = 0.08f;

    // The caret shows steadily for a moment after every key.
    private double _touchedAt;

    private int ShownCaret => _editor.Caret + _composition.Length;

    private int IndexAt(Vector2 point) =>
        Label.Lines.IndexAt((point - Label.TopLeft()) * new Vector2(1, -1) / Label.FontSize);

    private Rect CaretBox(int index)
    {
        var (line, x) = Label.Lines.Locate(index);
        return LineBox(line, x, x + CaretWidth);
    }

    /// <summary>A stretch of a line, given in ems, as a box in the label's own units.</summary>
    private Rect LineBox(int number, float from, float to)
    {
        var (line, size) = (Label.Lines.Lines[number], Label.FontSize);
        return new Rect(from * size, -(line.Top + line.Height) * size, (to - from) * size, line.Height * size)
            .Offset(Label.TopLeft());
    }

    private void ScrollToCaret()
    {
        var window = Label.Node.Rect.Padding.Shrink(Label.Node.Rect.LocalBounds);
        var caret = CaretBox(IsFocused ? ShownCaret : 0);
        var beyond = new Vector2(caret.Max.X - window.Max.X, window.Min.Y - caret.Min.Y);
        var before = new Vector2(window.Min.X - caret.Min.X, caret.Max.Y - window.Max.Y);
        var scroll = (Label.Scroll ?? default) + Vector2.Max(beyond, default) - Vector2.Max(before, default);

        // Blanks at the end of a line add nothing to its width, but the caret may stand after them.
        var extent = IsMultiline
            ? new Vector2(0, Label.Lines.Size.Y * Label.FontSize)
            : new Vector2(CaretBox(int.MaxValue).Max.X - Label.TopLeft().X, 0);
        Label.Scroll = Vector2.Clamp(scroll, default, Vector2.Max(extent - window.Size, default));
    }

    /// <summary>Draws the caret, the selection and the line under unfinished text.</summary>
    private sealed class Cursor(TextInput input) : Renderer
    {
        private LastLook<bool> _wasIdle;

        protected internal override void Draw(DrawContext context)
        {
            if (!input.IsFocused)
            {
                return;
            }

            var (editor, ink) = (input._editor, input.Label.Color);
            if (input._composition.Length > 0)
            {
                Mark(context, editor.Caret, input.ShownCaret, ink, 0.06f);
            }
            else if (editor.HasSelection)
            {
                Mark(context, editor.Start, editor.End, input.SelectionColor with { A = 0.45f }, 1);
            }

            if ((Time.UnscaledNow - input._touchedAt) % 1 < 0.6)
            {
                context.Canvas.DrawRect(input.CaretBox(input.ShownCaret).ToCanvas(), context.Fill(ink));
            }
        }

        protected override void OnLateUpdate() => input.ScrollToCaret();

        // Out of focus it draws nothing; in focus it blinks.
        protected internal override bool IsUnchanged() => _wasIdle.Keep(!input.IsFocused) && !input.IsFocused;

        private void Mark(DrawContext context, int start, int end, Color color, float height)
        {
            var layout = input.Label.Lines;
            var (from, to) = (layout.Locate(start), layout.Locate(end));
            for (var line = from.Line; line <= to.Line; line++)
            {
                var box = input.LineBox(
                    line, line == from.Line ? from.X : 0, line == to.Line ? to.X : layout.Lines[line].Width);
                context.Canvas.DrawRect(new Rect(box.Min, box.At(new(1, height))).ToCanvas(), context.Fill(color));
            }
        }
    }
}
