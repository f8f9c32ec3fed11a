using System.Numerics;

namespace Orvane.Engine;

/// <summary>The atoms from <c>Start</c> up to <c>End</c>; trailing blanks belong to it but add no width.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Scale)
{
    public float Height => Scale * TextLayout.LineHeight;

    /// <summary>Placed so that capitals and digits are centred in the line, whatever font draws them.</summary>
    public float Baseline => Top + (Height + (Scale * TextLayout.CapHeight)) / 2;
}

/// <summary>
/// A text turned into glyphs once and broken into lines as often as its width changes. Lengths are in ems, with y
/// going down from the top of the first line.
/// </summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.3f;
    public const float CapHeight = 0.705f;
    public const float SpriteSize = 1.2f;

    // A label laid out at its own measured width must not wrap over a rounding error.
    private const float Slack = 0.002f;

    private readonly List<TextLine> _byWord = [];

    private readonly List<LineBreak> _breaks = [];

    private float _brokenAt = float.NaN;

    // Whether the lines being broken end between phrases; a paragraph tries both ways when the language has phrases.
    private bool _byPhrase;

    private bool _hasPhrases;

    public List<TextAtom> Atoms { get; } = [];

    public List<Glyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>The language whose rules the lines were broken by.</summary>
    public string Language { get; private set; } = "";

    /// <summary>
    /// Whether a word was too long for a line of its own and had to be cut: at a place its language allows, or, with
    /// none, wherever the line was full.
    /// </summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Turns the text into glyphs, and finds where its lines may end.</summary>
    /// <param name="language">The language that picks the fonts and the rules of its lines; null is the player's.</param>
    public void Shape(string text, bool rich, FontRole role, string? language)
    {
        Language = language ?? Localization.Selected.Code;
        Atoms.Clear();
        Glyphs.Clear();
        Markup.Parse(text, rich, Atoms);
        foreach (var atom in Atoms)
        {
            Glyphs.Add(atom.Sprite is not null ? new Glyph { Advance = SpriteSize }
                : atom.Character == '\n' ? default
                : Fonts.Find(role, atom.Style.Bold, atom.Character, language));
        }

        LineBreaks.Find(Atoms, Language, _breaks);
        _hasPhrases = LineBreaks.HasPhrases(Language);
        _brokenAt = float.NaN;
    }

    public float Advance(int atom) => Glyphs[atom].Advance * Atoms[atom].Style.Scale;

    public Vector2 Break(float width)
    {
        if (width == _brokenAt)
        {
            return Size;
        }

        _brokenAt = width;
        Lines.Clear();
        Size = Vector2.Zero;
        SplitsWord = false;
        var start = 0;
        do
        {
            start = _hasPhrases ? ParagraphByPhrase(start, width) : Paragraph(start, width, byPhrase: false);
        }
        while (start < Atoms.Count);

        if (Atoms is [.., { Character: '\n' }])
        {
            AddLine(start, start);
        }

        return Size;
    }

    /// <summary>The line and the distance into it of the caret that stands before a position of the source.</summary>
    public (int Line, float X) Locate(int index)
    {
        var line = Lines.Count - 1;
        while (line > 0 && IndexOf(Lines[line].Start) > index)
        {
            line--;
        }

        var x = 0f;
        for (var atom = Lines[line].Start; atom < Lines[line].End && Atoms[atom].Index < index; atom++)
        {
            x += Advance(atom);
        }

        return (line, x);
    }

    /// <summary>The position of the source nearest to a point; <see cref="int.MaxValue"/> past the last atom.</summary>
    public int IndexAt(Vector2 point)
    {
        var number = 0;
        while (number < Lines.Count - 1 && Lines[number + 1].Top <= point.Y)
        {
            number++;
        }

        var line = Lines[number];
        var last = number == Lines.Count - 1 ? line.End : line.End - 1;
        var atom = line.Start;
        for (var x = 0f; atom < last && x + (Advance(atom) / 2) < point.X; atom++)
        {
            x += Advance(atom);
        }

        return atom < Atoms.Count ? Atoms[atom].Index : int.MaxValue;
    }

    private int IndexOf(int atom) => atom < Atoms.Count ? Atoms[atom].Index : Atoms[^1].Index + 1;

    /// <summary>Adds the lines of the paragraph that starts at an atom, and returns where the next one starts.</summary>
    private int Paragraph(int start, float width, bool byPhrase)
    {
        (_byPhrase, var first, var mended) = (byPhrase, Lines.Count, -1);
        do
        {
            var end = LineEnd(start, width + Slack);

            // A paragraph never ends in a line of one character: the line before hands on what follows its last
            // break but one, once.
            if (Lines.Count > first && Lines[^1] is var before && before.Start != mended && IsLoneEnd(start, end)
                && EarlierBreak(before) is { } earlier)
            {
                Lines.RemoveAt(Lines.Count - 1);
                Size = Lines.Count == 0 ? Vector2.Zero
                    : new Vector2(Lines.Max(line => line.Width), Lines[^1].Top + Lines[^1].Height);
                (mended, end) = (before.Start, earlier);
                start = before.Start;
            }

            AddLine(start, end);
            start = end;
        }
        while (start < Atoms.Count && Atoms[start - 1].Character != '\n');

        return start;
    }

    /// <summary>
    /// Lines that end between phrases, unless they are more than the lines that end between words or leave a line of
    /// one or two characters before the last: where the phrases are too long for the width, parting them at the first
    /// place that fits would strand a particle or a short word between two full lines.
    /// </summary>
    private int ParagraphByPhrase(int start, float width)
    {
        var (first, size, splits) = (Lines.Count, Size, SplitsWord);
        var next = Paragraph(start, width, byPhrase: false);
        _byWord.Clear();
        for (var line = first; line < Lines.Count; line++)
        {
            _byWord.Add(Lines[line]);
        }

        var (byWordSize, byWordSplits) = (Size, SplitsWord);

        Lines.RemoveRange(first, Lines.Count - first);
        (Size, SplitsWord) = (size, splits);
        Paragraph(start, width, byPhrase: true);
        var isWorse = Lines.Count - first > _byWord.Count;
        for (var line = first; line < Lines.Count - 1 && !isWorse; line++)
        {
            isWorse = Shown(Lines[line].Start, Lines[line].End) <= 2;
        }

        if (isWorse)
        {
            Lines.RemoveRange(first, Lines.Count - first);
            Lines.AddRange(_byWord);
            (Size, SplitsWord) = (byWordSize, byWordSplits);
        }

        return next;
    }

    private int LineEnd(int start, float width)
    {
        var (lastInside, lastBound, lastWord, lastPhrase) = (start, start, start, start);
        var x = 0f;
        for (var atom = start; atom < Atoms.Count; atom++)
        {
            var character = Atoms[atom].Character;
            if (character == '\n')
            {
                return atom + 1;
            }

            if (atom > start)
            {
                var place = _breaks[atom];
                lastInside = place >= LineBreak.InsideWord ? atom : lastInside;
                lastBound = place >= LineBreak.Bound ? atom : lastBound;
                lastWord = place >= LineBreak.Word ? atom : lastWord;
                lastPhrase = place >= Wanted ? atom : lastPhrase;
            }

            x += Advance(atom);
            if (x > width && atom > start && !LineBreaks.IsBlank(character))
            {
                SplitsWord |= lastBound == start;
                return lastPhrase > start ? lastPhrase : lastWord > start ? lastWord
                    : lastBound > start ? lastBound : lastInside > start ? lastInside : atom;
            }
        }

        return Atoms.Count;
    }

    /// <summary>The kind of place that the lines being broken end at where they can.</summary>
    private LineBreak Wanted => _byPhrase ? LineBreak.Phrase : LineBreak.Word;

    private bool IsLoneEnd(int start, int end) =>
        (end == Atoms.Count || Atoms[end - 1].Character == '\n') && Shown(start, end) == 1;

    /// <summary>How many characters of the atoms from start to end keep a reader company: a full stop does not.</summary>
    private int Shown(int start, int end)
    {
        var shown = 0;
        for (var atom = start; atom < end; atom++)
        {
            var character = Atoms[atom].Character;
            shown += character == '\n' || LineBreaks.IsBlank(character) || LineBreaks.IsNoBreakSpace(character)
                || LineBreaks.IsClosing(character) ? 0 : 1;
        }

        return shown;
    }

    /// <summary>
    /// The last place before the line's end at which it may also end without parting a word, unless the line ends its
    /// paragraph.
    /// </summary>
    private int? EarlierBreak(TextLine line)
    {
        if (Atoms[line.End - 1].Character == '\n')
        {
            return null;
        }

        int? earlier = null;
        for (var atom = line.End - 1; atom > line.Start; atom--)
        {
            if (_breaks[atom] >= Wanted)
            {
                return atom;
            }

            earlier ??= _breaks[atom] >= LineBreak.Word ? atom : null;
        }

        return earlier;
    }

    private void AddLine(int start, int end)
    {
        float x = 0, width = 0, scale = 0;
        for (var atom = start; atom < end; atom++)
        {
            var character = Atoms[atom].Character;
            x += Advance(atom);
            if (character != '\n' && !LineBreaks.IsBlank(character))
            {
                width = x;
                scale = Math.Max(scale, Atoms[atom].Style.Scale);
            }
        }

        // An empty line is as tall as the size in force, so a small one serves as a spacer.
        if (scale == 0)
        {
            scale = end > 0 ? Atoms[end - 1].Style.Scale : 1;
        }

        var line = new TextLine(start, end, width, Size.Y, scale);
        Lines.Add(line);
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + line.Height);
    }
}
