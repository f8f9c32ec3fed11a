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

    private const float AvoidGap = 12;

    /// <summary>Moves a prompt in the world to a column of the team or the shop.</summary>
    public void PointAt(float column)
    {
        var middle = Math.Clamp(column, Room.Min, Room.Max);
        Node.LocalPosition = Node.LocalPosition with { X = middle };
        Arrow.LocalPosition = Arrow.LocalPosition with { X = column - middle };
    }

    protected override void OnUpdate()
    {
        if (Button.Node.Parent is not { } holder || !Button.Node.IsActiveInScene)
        {
            return;
        }

        // Measured where the box stands without the step aside, so that the step does not feed on itself.
        var pixelsPerUnit = Camera.Main.PixelsPerUnit;
        var step = holder.LocalPosition.X;
        var box = Button.Node.Rect.LocalBounds.Transform(Button.Node.PixelMatrix).Offset(new(-step * pixelsPerUnit, 0));
        var needed = 0f;
        var avoided = Avoid?.Invoke().Select(thing => thing.Inflate(AvoidGap)).ToList() ?? [];
        for (var moved = true; moved;)
        {
            // Past each thing in the way in turn; a step that comes short by a rounding ends it.
            var past = avoided.Where(thing => thing.Overlaps(box.Offset(new(needed, 0))))
                .Select(thing => thing.Max.X - box.Min.X).DefaultIfEmpty(needed).Max();
            (moved, needed) = (past > needed, Math.Max(past, needed));
        }

        holder.LocalPosition = holder.LocalPosition with { X = needed / pixelsPerUnit };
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
