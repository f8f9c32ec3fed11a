namespace Orvane.Client.Frontend;

/// <summary>The pet who models the hats.</summary>
public sealed class HatStand : Component
{
    public required Image Hat { get; init; }

    /// <summary>Screen units to one unit of a hat's sprite.</summary>
    public required float HatScale { get; init; }

    public void Wear(Cosmetic cosmetic)
    {
        var sprite = CosmeticLibrary.Instance.Get(cosmetic).Sprite;
        Hat.Size(sprite.Size.X * HatScale, sprite.Size.Y * HatScale).Pivot(sprite.Style.Pivot).Sprite = sprite;
    }
}
