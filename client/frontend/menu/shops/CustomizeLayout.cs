/*
 * Builds the customize screen: the bar, the two doors, and the hat and background shops behind
 * them. The shops get empty grids and a template for their cards, which they fill themselves.
 * Stand draws the pet that models hats, both large on its door and small on every hat card. All
 * its measures follow from the pet's size, so it keeps its proportions.
 */
namespace Orvane.Client.Frontend;

internal static class CustomizeLayout
{
    private const MinionEnum Model = MinionEnum.Chick;

    /// <summary>Hats are what is on show, so they are larger here than on the board.</summary>
    private const float HatZoom = 1.25f;

    public static Customize Build()
    {
        // Only the doors start visible; Customize opens the shops through the page manager.
        var (browse, hats, backgrounds) = (Browse(), Hats().Hidden(), Backgrounds().Hidden());
        var content = Ui.Column(browse, hats, backgrounds).Justify(Align.Center).AlignItems(Align.Center).Flex()
            .Margin(new Edges(Bottom: MenuLayout.FooterHeight - Theme.ScreenMargin));
        // The manager must know every page that Customize opens, so a new shop has to be added
        // here as well as to the column.
        var pages = content.Add(new PageManager { Pages = { browse, hats, backgrounds } });
        var bar = ShopLayout.Page(Texts.Customize.Title, content);
        return Ui.Screen(bar).Add(new Customize
        {
            PageManager = pages,
            ShopBar = bar,
            BrowseShops = browse,
            CosmeticShop = hats,
            BackgroundShop = backgrounds,
        });
    }

    private static BrowseShops Browse()
    {
        var (stand, scenery) = (Stand(290), new Image());
        var hats = Door(Outlined(stand.Node), Texts.Customize.Hats, Texts.Customize.HatsAbout);
        var backgrounds = Door(Framed(scenery), Texts.Customize.Backgrounds, Texts.Customize.BackgroundsAbout);
        return Ui.Row(hats, backgrounds).Gap(56).Add(new BrowseShops
        {
            CosmeticButton = hats,
            BackgroundButton = backgrounds,
            Scenery = scenery,
        });
    }

    /// <summary>
    /// Both doors share one width and one picture height, so their titles stand level whatever the
    /// picture is.
    /// </summary>
    private static ButtonBase Door(Node picture, LocalizedString title, LocalizedString about) => Ui.CardButton(
        Ui.Column(picture.Height(420), Ui.Heading(title).Sized(Theme.TitleText).OneLine(), Ui.Note(about).OneLine())
            .Gap(Theme.SmallGap)).Width(660);

    private static CosmeticShop Hats()
    {
        var grid = Ui.Grid(226, 300).Gap(16);
        return Ui.Card(Ui.Scroll(grid.Padding(0, Theme.SmallGap))).Padding(Theme.LargeGap, Theme.Gap).Width(1770)
            .Add(new CosmeticShop { ProductContainer = grid, CosmeticProductTemplate = new(HatCard) });
    }

    private static CosmeticProduct HatCard()
    {
        // Two lines' room; a longer name takes more, and the stand gives way.
        var (stand, name) = (Stand(132), Ui.Text().Heavy().Sized(Theme.NoteText).MinSize(height: 66));
        var button = Ui.CardButton(Ui.Column(stand.Flex(), name).Gap(2), Theme.Choice);
        button.Background.Padding(new Edges(14, 14, 14, Theme.Lip + 4));
        // The stand goes along as Hat, so that the shop can dress it once it has given the card
        // its cosmetic.
        return button.Node
            .Add(new CosmeticProduct { Button = button, Name = name, Marker = ShopLayout.Marker(button), Hat = stand });
    }

    private static BackgroundShop Backgrounds()
    {
        var grid = Ui.Grid(420, 370).Gap(Theme.Gap + 6);
        return Ui.Column(Ui.Scroll(grid.Padding(0, Theme.SmallGap))).Width(1800)
            .Add(new BackgroundShop { ProductContainer = grid, BackgroundProductTemplate = new(BackgroundCard) });
    }

    private static BackgroundProduct BackgroundCard()
    {
        // The image has no sprite yet; BackgroundShop sets it when the preview has loaded.
        var (icon, name) = (new Image(), Ui.Heading().Sized(Theme.ButtonText).OneLine());
        var button = Ui.CardButton(Ui.Column(Framed(icon).Flex(), name).Gap(Theme.SmallGap));
        return button.Node.Add(
            new BackgroundProduct { Button = button, Name = name, Marker = ShopLayout.Marker(button), Icon = icon });
    }

    private static HatStand Stand(float petSize)
    {
        // The ground is the height of the pet's feet above the bottom of the stand: 14 for a pet
        // size of 100.
        var (model, ground) = (Model.ToAsset(), petSize * 0.14f);
        // The sprite's size and the hat's anchor are in sprite units, and petSize turns both into
        // screen units.
        var (body, head) = (model.Sprite.Size * petSize, model.HatAnchor * petSize);
        var pet = Ui.Picture(model.Sprite).Size(body.X, body.Y).Anchor(Anchors.Bottom, 0, ground);
        // Hat and pet are placed from the same bottom edge, so the ground is added to the head's
        // height as well. HatStand.Wear sets the hat's size, pivot and sprite later.
        var hat = Ui.Picture(null).Anchor(Anchors.Bottom, head.X, ground + head.Y).Floating();
        // A node without size serves only as the middle of the ellipse. It sits a little above the
        // feet: 16.8 against 14 for a pet size of 100.
        var shadow = Ui.Stack().Size(0).Anchor(Anchors.Bottom, 0, ground * 1.2f)
            .With(new EllipseShape(petSize * 0.9f, petSize * 0.18f) { Color = Theme.Shadow });
        var meadow = Theme.Flat(Theme.Frost);
        (meadow.LipHeight, meadow.LipColor) = (petSize * 0.4f, Theme.Positive.Fill);
        // The order matters: the shadow lies behind the pet and the hat in front of it. The lip,
        // 40 high for a pet size of 100, reaches above the feet, so the pet stands on the meadow
        // and not at its edge. A pet size of 132 gives a HatScale of 165.
        return Ui.Stack(shadow, pet, hat).With(meadow).Add(new HatStand { Hat = hat, HatScale = petSize * HatZoom });
    }

    /// <summary>The same ink line as round the scenery beside it, so that the two doors match.</summary>
    private static Node Outlined(Node stand) =>
        Ui.Stack(stand.Fill(), Ui.Stack().Fill().With(Theme.Inked(Color.Clear, Theme.SmallCorner)));

    /// <summary>The ink line lies over the picture, and hides its square corners.</summary>
    private static Node Framed(Image picture)
    {
        // Cover fills the whole frame and crops what is left over, so the scenery is not
        // distorted.
        picture.Fit = ImageFit.Cover;
        return Ui.Stack(Ui.Stack().Fill(3).With(picture), Ui.Stack().Fill().With(Theme.Inked(Color.Clear, 10)));
    }
}
