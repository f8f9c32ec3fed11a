using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// Rich text (see <see cref="Markup"/>) in its node's box, on the screen or in the world. On a node without a box it
/// does not wrap, and is aligned on the node itself.
/// </summary>
public sealed class TextLabel(string? text = null) : Renderer, IMeasurable
{
    private const float ShrinkStep = 0.95f;

    private readonly TextLayout _layout = new();
    private readonly TextRuns _runs = new();
    private int _shapedWith = -1;
    private Vector2? _setFor;
    private float _shownSize;
    private Vector2 _shownExtent;
    private int _builds;
    private (int Build, float Size)? _fitting;
    private LastLook<(int, Vector2, float, Color, float, Color, bool)> _look;

    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = text ?? "";

    /// <summary>False draws tags as they are written, for text that comes from outside.</summary>
    public bool IsRich { get; set => Change(ref field, value); } = true;

    public FontRole Role { get; set => Change(ref field, value); }

    /// <summary>The language of the text when it need not be the player's, which picks the fonts of its script.</summary>
    public string? Language { get; set => Change(ref field, value); }

    /// <summary>In the node's own units.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 32;

    /// <summary>How small the text may shrink to fit its box; null keeps its size.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    /// <summary>
    /// A size that the text is shown no larger than, whatever <see cref="FontSize"/> says: a <see cref="SameTextSize"/>
    /// holds the labels of a row to the size of the one that has the least room.
    /// </summary>
    public float? SizeLimit { get; set => Change(ref field, value); }

    /// <summary>When false, a line that is still too long after shrinking ends in an ellipsis.</summary>
    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// When <see cref="Wraps"/> is false, whether a line that is still too long at the smallest size wraps there
    /// instead of ending in an ellipsis: for a name that has to be read whole.
    /// </summary>
    public bool WrapsAtSmallest { get; set => Change(ref field, value); }

    public Align Align { get; set => Change(ref field, value); } = Align.Center;

    public Align VerticalAlign { get; set; } = Align.Center;

    public bool IsUnderlined { get; set; }

    /// <summary>How far the outline reaches beyond the letters, as a share of the font size.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => IsRich ? Markup.Strip(Text) : Text;

    /// <summary>Whether the text sticks out of its box or is cut short, even at its smallest.</summary>
    public bool Overflows
    {
        get
        {
            var box = Node.Get<UiRect>();
            box?.Rebuild();
            Typeset();
            return box is not null && !Fits(_shownExtent, box.ContentBox.Size);
        }
    }

    /// <summary>
    /// Whether a line of it ends where its language keeps the characters together: inside a word, or between a number
    /// and its noun, because even at its smallest a word is wider than its box.
    /// </summary>
    public bool PartsWord
    {
        get
        {
            Node.Get<UiRect>()?.Rebuild();
            return Lines.SplitsWord;
        }
    }

    /// <summary>The size at which the text fits its box, as it would be shown without a <see cref="SizeLimit"/>.</summary>
    public float FittingSize
    {
        get
        {
            var box = Node.Get<UiRect>();
            box?.Rebuild();
            Typeset();
            var room = box?.ContentBox.Size ?? Vector2.PositiveInfinity;

            // Each new text, size or box is typeset anew.
            if (_fitting is not { } fitting || fitting.Build != _builds)
            {
                fitting = (_builds, Fit(room, FontSize).Size);
                _fitting = fitting;

                // Left as it is shown, which is what the lines that others ask for are broken at.
                _layout.Break(WrapWidth(room.X, _shownSize));
            }

            return fitting.Size;
        }
    }

    public override Rect? LocalBounds
    {
        get
        {
            var topLeft = TopLeft();
            return new Rect(topLeft.X, topLeft.Y - _shownExtent.Y, _shownExtent.X, _shownExtent.Y);
        }
    }

    /// <summary>Set by a text input, which moves a long text behind its box instead of cutting it short.</summary>
    internal Vector2? Scroll { get; set; }

    internal Rect Box => Node.Get<UiRect>()?.ContentBox ?? default;

    /// <summary>The lines as they are shown.</summary>
    internal TextLayout Lines
    {
        get
        {
            Typeset();
            _layout.Break(WrapWidth(Box.Width, _shownSize));
            return _layout;
        }
    }

    // Measured as it will be drawn in a box of that width: a label that shrinks to keep a word whole or to stay on one
    // line is as tall as its smaller lines, not as the lines it would have at full size.
    Vector2 IMeasurable.Measure(float room)
    {
        Shape();
        var (_, extent) = Fit(new Vector2(room, float.PositiveInfinity));
        return extent with { X = Math.Min(extent.X, room) };
    }

    /// <summary>The upper left corner of the block of lines.</summary>
    internal Vector2 TopLeft()
    {
        Typeset();
        var box = Box;
        var spare = box.Size - _shownExtent;
        if (Scroll is not null || (!Wraps && Node.Get<UiRect>() is not null))
        {
            spare.X = Math.Max(spare.X, 0);
        }

        var corner = new Vector2(box.Min.X + spare.X * Align.Share(), box.Max.Y - spare.Y * VerticalAlign.Share());
        return corner + new Vector2(-1, 1) * (Scroll ?? default);
    }

    protected internal override void Draw(DrawContext context)
    {
        var topLeft = TopLeft();
        context.Canvas.Translate(topLeft.X, -topLeft.Y);
        context.Canvas.Scale(_shownSize / FontFace.Em);
        _runs.Draw(context, this);
    }

    protected internal override bool IsUnchanged() =>
        _look.Keep((_builds, TopLeft(), _shownSize, Color, OutlineWidth, OutlineColor, IsUnderlined)) && !_runs.Bounces;

    protected override void OnDestroy() => _runs.Clear();

    private static bool Fits(Vector2 extent, Vector2 box) => extent.X <= box.X * 1.002f && extent.Y <= box.Y * 1.002f;

    /// <summary>The largest size that fits the room, and the extent of the lines at it, which the layout is left holding.</summary>
    private (float Size, Vector2 Extent) Fit(Vector2 room) => Fit(room, Math.Min(FontSize, SizeLimit ?? FontSize));

    private (float Size, Vector2 Extent) Fit(Vector2 room, float largest)
    {
        var smallest = Math.Min(MinFontSize ?? FontSize, FontSize);
        for (var size = largest; ; size = Math.Max(smallest, size * ShrinkStep))
        {
            var extent = _layout.Break(WrapWidth(room.X, size)) * size;
            if (size <= Math.Max(smallest, FontSize / 10) || (Fits(extent, room) && !_layout.SplitsWord))
            {
                return (size, extent);
            }
        }
    }

    private float WrapWidth(float room, float size) =>
        (Wraps || (WrapsAtSmallest && size <= Math.Min(MinFontSize ?? FontSize, FontSize)))
            && Node.Get<UiRect>() is not null ? room / size : float.PositiveInfinity;

    private void Shape()
    {
        // The lines of a text that stays the same may still end elsewhere in another language.
        if (_shapedWith != Fonts.Version || _layout.Language != (Language ?? Localization.Selected.Code))
        {
            (_shapedWith, _setFor) = (Fonts.Version, null);
            _layout.Shape(Text, IsRich, Role, Language);
        }
    }

    private void Typeset()
    {
        Shape();
        var room = Node.Get<UiRect>()?.ContentBox.Size ?? Vector2.PositiveInfinity;
        if (_setFor == room)
        {
            return;
        }

        _setFor = room;
        (_shownSize, _shownExtent) = Fit(room);
        var isCutShort = WrapWidth(room.X, _shownSize) == float.PositiveInfinity && Scroll is null
            && Node.Get<UiRect>() is not null && _shownExtent.X > room.X * 1.002f;
        _runs.Build(_layout, Role, Align.Share(), isCutShort ? room.X / _shownSize : float.PositiveInfinity);
        _builds++;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            (setting, _shapedWith) = (value, -1);
            if (IsAttached)
            {
                Node.Get<UiRect>()?.Invalidate();
            }
        }
    }
}
