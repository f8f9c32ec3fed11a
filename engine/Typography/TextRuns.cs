/*
 * Turns a laid-out text into runs, each a text blob or one inline sprite, and paints them. Build
 * walks each line, gathering glyph ids and offsets in two shared lists until Close packs them into
 * a blob and empties them. Draw replays the finished runs, so a changed layout shows only after
 * another Build. The runs own their blobs, which Clear frees.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Lines of text made ready for the canvas, so that drawing them is a few calls and no garbage.</summary>
internal sealed class TextRuns
{
    private const float Em = FontFace.Em;
    private const float BounceHeight = 0.18f * Em;

    private readonly List<Run> _runs = [];
    private readonly List<ushort> _ids = [];
    private readonly List<float> _offsets = [];

    /// <summary>Whether some letters bounce, and so move by themselves.</summary>
    public bool Bounces { get; private set; }

    /// <param name="share">How much of a short line's spare width lies before it.</param>
    /// <param name="limit">The width at which a line is cut short with an ellipsis.</param>
    public void Build(TextLayout layout, FontRole role, float share, float limit)
    {
        Clear();
        foreach (var line in layout.Lines)
        {
            var ellipsis = line.Width > limit ? Fonts.Find(role, false, '…') : default;
            // Still in layout units, before Em is applied. A layout 10 wide, a limit of 8, a line
            // of 6 and a share of 0.5 give (8 - 6) * 0.5 = 1.
            var x = (Math.Min(layout.Size.X, limit) - Math.Min(line.Width, limit)) * share;
            // A line that is too wide leaves room for the ellipsis: a limit of 8 and an advance of
            // 0.5 at scale 1 keep 7.5 for letters. The small extra absorbs rounding in the summed
            // advances.
            var end = x + Math.Min(line.Width, limit - ellipsis.Advance * line.Scale) + 0.001f;
            (FontFace? Face, TextStyle Style) open = default;
            for (var i = line.Start; i < line.End && x + layout.Advance(i) <= end; x += layout.Advance(i++))
            {
                var (atom, glyph) = (layout.Atoms[i], layout.Glyphs[i]);
                Bounces |= atom.Style.Bounce;
                // A bouncing letter gets a run to itself, since Lift moves a whole run by its X.
                if (open != (glyph.Face, atom.Style) || atom.Style.Bounce)
                {
                    Close(open.Face, open.Style, x, line);
                    open = (glyph.Face, atom.Style);
                }

                if (atom.Sprite is not null)
                {
                    var width = layout.Advance(i) * Em;
                    _runs.Add(new Run(null, Sprites.Get(atom.Sprite), atom.Style, x * Em, width, line.Baseline * Em));
                }
                else if (glyph.Face is not null)
                {
                    Append(glyph, x);
                }
            }

            Close(open.Face, open.Style, x, line);
            if (ellipsis.Face is not null)
            {
                Append(ellipsis, x);
                Close(ellipsis.Face, open.Style with { Scale = line.Scale }, x + ellipsis.Advance * line.Scale, line);
            }
        }
    }

    public void Clear()
    {
        _runs.ForEach(static run => run.Blob?.Dispose());
        _runs.Clear();
        Bounces = false;
    }

    public void Draw(DrawContext context, TextLabel label)
    {
        // Every outline goes under every letter, or one run's outline would bite into its neighbour.
        if (label.OutlineWidth > 0)
        {
            var color = label.OutlineColor with { A = label.OutlineColor.A * label.Color.A };
            // Half of a stroke falls inside the letter's edge, where the fill drawn later covers
            // it, hence twice the width.
            var paint = context.Stroke(color, 2 * label.OutlineWidth * Em);
            foreach (var run in _runs)
            {
                DrawLetters(context.Canvas, run, paint, label.IsUnderlined);
            }
        }

        foreach (var run in _runs)
        {
            if (run.Sprite is { } sprite)
            {
                // Baselines grow downwards as on the canvas but a Rect grows upwards, hence the
                // minus below. The picture is centred on half a capital's height.
                var middle = run.Baseline - Lift(run) - TextLayout.CapHeight * Em * run.Style.Scale / 2;
                var box = new Rect(run.X, -middle - run.Width / 2, run.Width, run.Width);
                sprite.Draw(context, box, Color.White with { A = label.Color.A });
            }
            else
            {
                var color = (run.Style.Color ?? label.Color) with { A = label.Color.A };
                DrawLetters(context.Canvas, run, context.Fill(color), label.IsUnderlined);
            }
        }
    }

    private static void DrawLetters(SKCanvas canvas, Run run, SKPaint paint, bool isUnderlined)
    {
        if (run.Blob is null)
        {
            return;
        }

        canvas.DrawText(run.Blob, 0, run.Baseline - Lift(run), paint);
        if (isUnderlined)
        {
            var size = Em * run.Style.Scale;
            // Leaves out the lift, so the underline stays put while its letters bounce.
            canvas.DrawRect(run.X, run.Baseline + 0.1f * size, run.Width, 0.09f * size, paint);
        }
    }

    /// <summary>
    /// Negative sines become 0, so a letter rests for half of each cycle. X delays the phase by 0.7
    /// radians per em, which sends the bounce along the line as a wave.
    /// </summary>
    private static float Lift(Run run) =>
        run.Style.Bounce ? BounceHeight * (float)Math.Max(0, Math.Sin(Time.UnscaledNow * 5 - run.X / Em * 0.7)) : 0;

    private void Append(Glyph glyph, float x)
    {
        _ids.Add(glyph.Id);
        _offsets.Add(x * Em);
    }

    private void Close(FontFace? face, TextStyle style, float end, TextLine line)
    {
        if (face is null || _ids.Count == 0)
        {
            return;
        }

        using var builder = new SKTextBlobBuilder();
        builder.AddHorizontalRun(
            CollectionsMarshal.AsSpan(_ids), face.At(style.Scale), CollectionsMarshal.AsSpan(_offsets), 0);
        // The blob has its own copy of the glyphs, so the lists can be reused, but the first
        // offset must be read before they are cleared.
        _runs.Add(new Run(builder.Build(), null, style, _offsets[0], end * Em - _offsets[0], line.Baseline * Em));
        _ids.Clear();
        _offsets.Clear();
    }

    /// <summary>Letters of one font and style on one line, or one inline picture.</summary>
    private readonly record struct Run(
        SKTextBlob? Blob, Sprite? Sprite, TextStyle Style, float X, float Width, float Baseline);
}
