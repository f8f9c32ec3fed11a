namespace Orvane.Client.Match;

/// <summary>A box of advice, with an arrow at the thing to press.</summary>
public sealed class HangarTutorialPrompt : Component
{
    private const float FadeSeconds = 0.1f;
    private const float SlideSeconds = 0.25f;

    public Action<HangarTutorialPrompt>? OnClick { get; set; }

    public required UiGroup Box { get; init; }

    public required ButtonBase Button { get; init; }

    public required Node Arrow { get; init; }

    /// <summary>The height from which the box slides in, in screen units.</summary>
    public required float BoxOffset { get; init; }

    /// <summary>For a prompt in the world: the columns between which its box is clear of the buttons.</summary>
    public (float Min, float Max) Room { get; set; }

    /// <summary>
    /// What the box must leave in view, in pixels: a badge of the screen that may hang down into the sky, such as the
    /// warning under the lives, and the arrows over the team that show where a pet in hand can go. The box steps right
    /// of them, as far as it must, and its arrow stays where it points.
    /// </summary>
    public Func<IEnumerable<Rect>>? Avoid { get; set; }

    /// <summary>
    /// What the box must not cover even when it steps aside, in pixels: the cards that stand open and the turn timer.
    /// Where the step right would end on one of them, or past the window's edge, the box rises over what is in its way
    /// instead, as far as <see cref="Ceiling"/> lets it, or else steps left of it.
    /// </summary>
    public Func<IEnumerable<Rect>>? KeepClear { get; set; }

    /// <summary>The pixel row under the top bar, above which the box never rises.</summary>
    public Func<float>? Ceiling { get; set; }

    private const float AvoidGap = 12;

    /// <summary>Where the box stands in its holder before any step aside.</summary>
    private float? _restHeight;

    /// <summary>Moves a prompt in the world to a column of the team or the shop.</summary>
    public void PointAt(float column)
    {
        var middle = Math.Clamp(column, Room.Min, Room.Max);
        Node.LocalPosition = Node.LocalPosition with { X = middle };
        Arrow.LocalPosition = Arrow.LocalPosition with { X = column - middle };
    }

    protected override void OnUpdate()
    {
        if (Button.Node.Parent is not { } holder || !Node.IsActiveInScene)
        {
            return;
        }

        // Measured where the box stands without the step aside, so that the step does not feed on itself. The pixel
        // rows run down the window, the world's up it.
        var pixelsPerUnit = Camera.Main.PixelsPerUnit;
        _restHeight ??= holder.LocalPosition.Y;
        var step = holder.LocalPosition - new Vector2(0, _restHeight.Value);
        var box = Button.Node.Rect.LocalBounds.Transform(Button.Node.PixelMatrix)
            .Offset(new Vector2(-step.X, step.Y) * pixelsPerUnit);
        var avoided = Avoid?.Invoke().Select(thing => thing.Inflate(AvoidGap)).ToList() ?? [];
        var aside = new Vector2(Past(box, avoided, thing => thing.Max.X - box.Min.X, Vector2.UnitX), 0);
        var clear = KeepClear?.Invoke().Select(thing => thing.Inflate(AvoidGap)).ToList() ?? [];
        var moved = box.Offset(aside);
        if (clear.Any(moved.Overlaps) || moved.Max.X > Screen.PixelSize.X)
        {
            // Up over what is in the way, short of the top bar; else left of it, inside the window.
            List<Rect> all = [.. avoided, .. clear];
            var up = Past(box, all, thing => box.Max.Y - thing.Min.Y, -Vector2.UnitY);
            var left = Past(box, all, thing => box.Max.X - thing.Min.X, -Vector2.UnitX);
            if (box.Min.Y - up >= (Ceiling?.Invoke() ?? 0))
            {
                aside = new Vector2(0, -up);
            }
            else if (box.Min.X - left >= 0)
            {
                aside = new Vector2(-left, 0);
            }
        }

        // With no room left, the advice waits out of sight, its arrow still showing, until the card is put away.
        holder.IsActive = !clear.Any(box.Offset(aside).Overlaps);
        holder.LocalPosition = (new Vector2(aside.X, -aside.Y) / pixelsPerUnit) + new Vector2(0, _restHeight.Value);
    }

    /// <summary>How far the box must go along the way to be past each thing in it in turn.</summary>
    private static float Past(Rect box, List<Rect> things, Func<Rect, float> beyond, Vector2 way)
    {
        var needed = 0f;
        for (var moved = true; moved;)
        {
            // A step that comes short by a rounding ends it.
            var past = things.Where(thing => thing.Overlaps(box.Offset(way * needed))).Select(beyond)
                .DefaultIfEmpty(needed).Max();
            (moved, needed) = (past > needed, Math.Max(past, needed));
        }

        return needed;
    }

    public void Open()
    {
        Node.IsActive = Arrow.IsActive = true;
        this.KillTweens();
        Box.Rect.AnchoredPosition = new Vector2(0, BoxOffset);
        Tween.Together(Box.TweenAlpha(1, FadeSeconds), Box.Rect.TweenAnchoredPosition(Vector2.Zero, SlideSeconds))
            .SetId(this);
    }

    public void Close()
    {
        Arrow.IsActive = false;
        this.KillTweens();
        Box.TweenAlpha(0, FadeSeconds).SetId(this).OnComplete(() => Node.IsActive = false);
    }

    protected override void OnCreate() => Button.OnPointerClick += _ => OnClick?.Invoke(this);
}

/// <summary>What a prompt asks the player to press.</summary>
public enum HangarTutorialStep
{
    ShopMinionToPlay,
    ShopMinionToStack,
    ShopMinionToFreeze,
    ShopSpellToPlay,
    ArmyToOrder,
    ArmyToSell,
    Sell,
    Freeze,
    Roll,
    EndTurn,
}
