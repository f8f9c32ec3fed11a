namespace Orvane.Client.Frontend;

/// <summary>A button for each shop, with a picture of what it sells: the same for every player.</summary>
public sealed class BrowseShops : Page
{
    public Action<BrowseShops>? OnCosmetic { get; set; }

    public Action<BrowseShops>? OnBackground { get; set; }

    public required ButtonBase CosmeticButton { get; init; }

    public required ButtonBase BackgroundButton { get; init; }

    public required Image Scenery { get; init; }

    protected override void OnCreate()
    {
        Scenery.Sprite = BackgroundLibrary.Instance.Get(Background.Field).PreviewSprite;
        CosmeticButton.OnSubmit = _ => OnCosmetic?.Invoke(this);
        BackgroundButton.OnSubmit = _ => OnBackground?.Invoke(this);
    }
}
