/*
 * Defines the cards that the shops show: the base class turns a press of its button into OnSubmit
 * with the card itself, and the subclasses add the item that the card stands for.
 */
namespace Orvane.Client.Frontend;

/// <summary>A card in one of the shops.</summary>
public class Product : Component
{
    public Action<Product>? OnSubmit { get; set; }

    public required ButtonBase Button { get; init; }

    public required TextLabel Name { get; init; }

    /// <summary>The tick on the card in use.</summary>
    public required Node Marker { get; init; }

    /// <summary>
    /// ProductShop calls this on each of its cards after a change, so the card that was in use
    /// before loses its tick.
    /// </summary>
    public void SetEquipped(bool value)
    {
        Button.SetCurrent(value);
        Marker.IsActive = value;
    }

    protected override void OnCreate() => Button.OnSubmit = _ => OnSubmit?.Invoke(this);
}

public sealed class CosmeticProduct : Product
{
    public Cosmetic Cosmetic { get; set; }

    public required HatStand Hat { get; init; }
}

public sealed class BackgroundProduct : Product
{
    public Background Background { get; set; }

    public required Image Icon { get; init; }
}
