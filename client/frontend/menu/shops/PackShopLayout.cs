/*
 * Builds the nodes of the pack page and hands them to a PackShop. Build sets three sections side
 * by side in a horizontal strip: regular packs, the challenge pack and the player's decks. Their
 * rows start without cards; PackShop later spawns those into them from the Card template, for
 * which BuildCard is the factory. Sky picks a backdrop colour by pack.
 */
namespace Orvane.Client.Frontend;

internal static class PackShopLayout
{
    private const float CardWidth = 330;
    private const float CardHeight = 520;

    private static readonly Template<PackProduct> Card = new(BuildCard);

    public static PackShop Build()
    {
        // The rows are made up front because each is used twice: inside its section, and in
        // PackShop as the parent for spawned cards.
        var (regular, challenge, decks) = (Ui.Row(), Ui.Row(), Ui.Row());
        var add = AddButton();
        var weekly = Section(Icons.Calendar, Texts.Packs.Challenge, challenge);
        // The decks have a row of their own beside the add button, so the button stays behind the
        // last deck and remains when PackShop hides the empty row.
        var custom = Section(Icons.Pencil, Texts.Packs.Custom, Ui.Row(decks, add).AlignItems(Align.Start));
        var sections = Ui.Row(Section(Icons.Pack, Texts.Packs.Regular, regular), weekly, custom)
            .Gap(56).AlignItems(Align.Start).Padding(Theme.ScreenMargin, Theme.SmallGap);
        // The negative margin widens the strip by what the sections add as padding, so the cards
        // can scroll through that extra width without starting further in.
        var strip = Ui.Scroll(sections, Axis.Horizontal).AlignSelf(Align.Stretch).Margin(-Theme.ScreenMargin, 0);
        strip.Justify = Align.Center;

        var (bar, codec) = (ShopLayout.Page(Texts.Packs.Title, strip), CodecLayout.Build());
        // ShopBar requires the label and writes the points to it whenever it is enabled, so it is
        // hidden here and not left out.
        bar.PointLabel.Hidden();
        return Ui.Screen(bar, codec).Add(new PackShop
        {
            ShopBar = bar,
            PackProductTemplate = Card,
            RegularPackLayout = regular,
            ChallengeContainer = weekly,
            ChallengePackLayout = challenge,
            DeckContainer = custom,
            DeckPackLayout = decks,
            Codec = codec,
            ButtonAdd = add,
            ScrollRect = strip,
        });
    }

    /// <summary>
    /// Pack.Pack1 has no case of its own and gets Theme.Frost, as does any value not listed.
    /// </summary>
    public static Color Sky(Pack pack) => pack switch
    {
        Pack.Pack2 => Color.Hex(0xFFC7D4),
        Pack.Pack3 => Color.Hex(0xC3B8F5),
        Pack.Challenge => Color.Hex(0xFFDF8A),
        Pack.Custom => Color.Hex(0xB9EFE2),
        _ => Theme.Frost,
    };

    private static Node Section(Sprite icon, LocalizedString title, Node cards) => Ui.Column(
        Ui.Row(Ui.Picture(icon), Ui.Title(title).Sized(Theme.HeadingText).OneLineOrWrapped()).Gap(14).Justify(Align.Start),
        cards);

    private static ButtonBase AddButton()
    {
        var content = Ui.Column(Ui.Emblem(Icons.Plus), Ui.Heading(Texts.Packs.Add).Colored(Theme.Primary.Label));
        // 330 - 40 = 290 wide, and as tall as the button of a card, so the two line up when their
        // row aligns them at the top.
        return Ui.CardButton(content.Justify(Align.Center), Theme.Primary).Size(CardWidth - 40, CardHeight);
    }

    private static PackProduct BuildCard()
    {
        // The pictures start empty and the name without text, because one template serves both
        // built-in packs and decks.
        var icon = Ui.Picture(null, 216);
        var left = Ui.Picture(null, 96).Anchor(Anchors.BottomLeft, 4, 10);
        var right = Ui.Picture(null, 96).Anchor(Anchors.BottomRight, -4, 10);
        var band = Ui.Badge(Theme.Health).Anchor(Anchors.Top, 0, -14);
        // Has the same anchor as the band, so the two would overlap if both were active.
        var draft = Ui.Badge(Theme.Attack, Texts.Packs.Draft).Anchor(Anchors.Top, 0, -14);
        var halo = Ui.Stack().Size(264).With(Theme.Flat(Theme.White with { A = 0.5f }, 132));
        var twinkle = Ui.Picture(Icons.Sparkles, 56).Anchor(Anchors.TopLeft, 14, -14);
        var sky = Ui.Stack(halo, twinkle, icon, left, right, band, draft).Add(Theme.Flat(Theme.Frost));
        var name = Ui.Heading().Sized(Theme.BodyText).Literal().Height(90);
        var button = Ui.CardButton(Ui.Column(sky.Flex(), name).Gap(Theme.SmallGap)).Height(CardHeight);
        var preview = Ui.Button(default, Theme.Cool);
        return Ui.Column(button, preview).Width(CardWidth).Add(new PackProduct
        {
            Button = button,
            Name = name,
            Marker = ShopLayout.Marker(button),
            Sky = sky,
            Icon = icon,
            MiniIcon1 = left,
            MiniIcon2 = right,
            PreviewButton = preview,
            Band = band,
            Draft = draft,
        });
    }
}
