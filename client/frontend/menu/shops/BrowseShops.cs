namespace Orvane.Client.Frontend;

/// <summary>A button for each shop, showing what the player uses now.</summary>
public sealed class BrowseShops : Page
{
    public Action<BrowseShops>? OnCosmetic { get; set; }

    public Action<BrowseShops>? OnBackground { get; set; }

    public required ButtonBase CosmeticButton { get; init; }

    public required ButtonBase BackgroundButton { get; init; }

    public required HatStand Hat { get; init; }

    public required Image Scenery { get; init; }

    public override void Open()
    {
        if (Service.Web.User is { } user)
        {
            Hat.Wear(user.Cosmetic);
            Scenery.Sprite = BackgroundLibrary.Instance.Get(user.Background).PreviewSprite;
        }
    }

    protected override void OnCreate()
    {
        CosmeticButton.OnSubmit = _ => OnCosmetic?.Invoke(this);
        BackgroundButton.OnSubmit = _ => OnBackground?.Invoke(this);
    }
}
