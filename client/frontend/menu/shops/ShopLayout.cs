namespace Orvane.Client.Frontend;

/// <summary>What the pack shop and the customize page have in common.</summary>
internal static class ShopLayout
{
    public static ShopBar Page(LocalizedString title, Node content)
    {
        var (back, points) = (Ui.BackButton(), Ui.Pill(Icons.Points));
        var upgrade = Ui.Button(Texts.ShopBar.GuestUpgrade, Theme.Positive, Icons.Key).Small();
        var page = Ui.Page(Ui.Title(title), back, content, upgrade);
        back.Node.Parent?.Containing(points);
        return page.Add(new ShopBar { BackButton = back, PointLabel = points, GuestUpgradeButton = upgrade });
    }

    /// <summary>Hangs the tick of the card in use on the button's corner.</summary>
    public static Node Marker(ButtonBase button)
    {
        var marker = Ui.Stack(Ui.Picture(Icons.Check, 44)).Size(64).With(Theme.Inked(Theme.Gold, 32))
            .Anchor(Anchors.TopRight, 10, 10).Floating().Hidden();
        button.Background.Containing(marker);
        return marker;
    }
}
