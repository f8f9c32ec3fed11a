/*
 * Joins three pages under one bar: the doors to the shops, the hats and the backgrounds. Show is
 * the one way from page to page, and Back leads from a shop to the doors and from the doors out.
 */
namespace Orvane.Client.Frontend;

/// <summary>Where the player chooses the hat that their pets wear and the scenery behind them.</summary>
public sealed class Customize : Page
{
    public Action<Customize>? OnBack { get; set; }

    public Action<Customize>? OnGuestUpgrade { get; set; }

    public required PageManager PageManager { get; init; }

    public required ShopBar ShopBar { get; init; }

    public required BrowseShops BrowseShops { get; init; }

    public required CosmeticShop CosmeticShop { get; init; }

    public required BackgroundShop BackgroundShop { get; init; }

    public override void Open()
    {
        Show(BrowseShops);
        AnalyticsManager.Instance.VisitScreen("customize");
    }

    protected override void OnCreate()
    {
        BrowseShops.OnCosmetic = _ => Show(CosmeticShop);
        BrowseShops.OnBackground = _ => Show(BackgroundShop);
        ShopBar.OnBack = _ => Back();
        ShopBar.OnGuestUpgrade = _ => OnGuestUpgrade?.Invoke(this);
    }

    private void Show(Page page)
    {
        // The points in the bar are brought up to date at each change of page.
        ShopBar.UpdatePoints();
        PageManager.Open(page);
    }

    private void Back()
    {
        // Whether the doors are showing decides what back means, so no separate record of the
        // current page is kept.
        if (BrowseShops.Node.IsActive)
        {
            Node.IsActive = false;
            OnBack?.Invoke(this);
        }
        else
        {
            Show(BrowseShops);
        }
    }
}
