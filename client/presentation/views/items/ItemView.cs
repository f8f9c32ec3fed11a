namespace Orvane.Client.Presentation;

/// <summary>What a pet and a food have in common on the board and in the shop.</summary>
public abstract class ItemView : Component
{
    public const float SizeX = 1;
    public const float SizeY = 1;

    public static Vector2 Size => new(SizeX, SizeY);

    public required SpriteRenderer SpriteRenderer { get; init; }

    /// <summary>What punches and shakes move, so that the view's own node stays on its cell.</summary>
    public required Node Tween { get; init; }

    public required Node HighlightContainer { get; init; }
    public required Node FrozenContainer { get; init; }
    public required Node DiscountContainer { get; init; }

    public void SetEffectHighlight(bool value) => HighlightContainer.IsActive = value;

    public void SetFrozen(bool value) => FrozenContainer.IsActive = value;

    public void SetDiscount(bool value) => DiscountContainer.IsActive = value;

    public void DOSelect() => Rest().PunchScale(0.2f, 0.2f, vibrato: 3);

    /// <summary>Ends the running motion, so that the next one never builds on it.</summary>
    protected virtual Node Rest() => Tween.Settle();

    protected override void OnDisable()
    {
        Rest();
        Node.KillTweens();
        SpriteRenderer.Material.KillTweens();
    }
}
