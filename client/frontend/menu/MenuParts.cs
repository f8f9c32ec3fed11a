namespace Orvane.Client.Frontend;

/// <summary>Pieces that several pages are made of.</summary>
internal static class MenuParts
{
    /// <summary>One of a row of tall cards, each of which leads somewhere.</summary>
    public static ButtonBase Door(Sprite picture, LocalizedString title, LocalizedString about, ButtonStyle style)
    {
        var face = Ui.Column(
            Ui.Picture(picture, 220).AlignSelf(Align.Center).Margin(0, Theme.Gap),
            Ui.Heading(title).Colored(style.Label).Height(112),
            Ui.Text(about).Colored(style.Label).Height(124));
        return Ui.CardButton(face.Gap(0).Padding(Theme.SmallGap), style).Width(440);
    }

    /// <summary>A pet that introduces a form.</summary>
    public static Node Head(MinionEnum host, LocalizedString title, LocalizedString about) =>
        Ui.Row(
                Ui.Picture(host.ToAsset().Sprite2x, 170),
                Ui.Column(Ui.Heading(title).Left(), Ui.Text(about).Left()).Gap(Theme.SmallGap).Flex())
            .Gap(Theme.LargeGap);

    /// <summary>A card that takes a page's whole height, down to the scene's footer.</summary>
    public static Node Sheet(float width, params IEnumerable<Node> children) =>
        Ui.Card(children).Width(width).Flex().Margin(new Edges(Bottom: MenuLayout.FooterHeight - Theme.ScreenMargin));

    /// <summary>Rows that scroll in the rest of a sheet, and what stands in the middle while there are none.</summary>
    public static Node List(Node rows, Node empty) =>
        Ui.Stack(Ui.Column(Ui.Scroll(rows).Flex()).Fill().Floating(), empty.Fill().Floating().Hidden()).Flex();
}
