/*
 * Builds the node trees of the two kinds of card and the controller that shows them. Controller
 * hands over Ability and Perk as the templates from which it creates cards. Each builder makes its
 * labels and pictures empty and gives them to the view component, whose SetCard fills them later.
 * Both pass their body through Holding, which makes the pair of nodes that CardView works on.
 */
namespace Orvane.Client.Presentation;

/// <summary>Cards are laid out in screen units; the controller scales them into the world.</summary>
public static class CardLayout
{
    public static readonly Color LowPrice = new(0.2f, 0.6f, 0, 1);
    public static readonly Color FullPrice = new(0.85f, 0.3f, 0, 1);

    // Fine print is four fifths of this, which is the smallest text allowed.
    private const float RuleText = 30;
    private const float StickerSize = 64;

    /// <summary>The scene's cards. A selected card stands at <paramref name="selectionLocation"/>.</summary>
    public static CardController Controller(BoardView board, Node selectionLocation)
    {
        var root = new Node("Cards").InLayer(Layer.Cards);
        return root.Add(new CardController
        {
            AbilityCardViewPrefab = new(Ability),
            PerkCardViewPrefab = new(Perk),
            CardsContainer = root,
            BoardView = board,
            CardSelectionLocation = selectionLocation,
        });
    }

    public static CardViewAbility Ability()
    {
        var (left, right, tier) = (Ui.Picture(null, StickerSize), Ui.Picture(null, StickerSize), Ui.Picture(null, 42));
        var name = Ui.Heading().Sized(Theme.ButtonText).OneLineOrWrapped();
        // The offset comes to -64 - 6 = -70, and follows the sticker's size if that changes.
        var price = Ui.Heading().OneLine().Anchor(Anchors.Right, -StickerSize - 6).Floating();
        var text = Ui.Text().Sized(RuleText);
        var body = Ui.Column(
            Ui.Row(left, name.Flex().Margin(30, 0), right, price).Gap(4),
            Ui.Row(Ui.Rule().Flex(), tier, Ui.Rule().Flex()).Gap(Theme.SmallGap).Margin(new Edges(Top: -12)),
            text);
        // Holding runs before the initializer, so the body is parented and styled by the time its
        // Panel is looked up. CardView.Bounds is measured from that panel, so the width also
        // affects where the card is placed.
        return Holding(body.Width(620)).Add(new CardViewAbility
        {
            Background = body.Require<Panel>(),
            CardText = text,
            Name = name,
            TierRenderer = tier,
            StickerLeft = left,
            StickerRight = right,
            PriceLabel = price,
            PriceSprite = Icons.Gold,
        });
    }

    public static CardViewPerk Perk()
    {
        var sticker = Ui.Picture(null, StickerSize).AlignSelf(Align.Center);
        var text = Ui.Text().Sized(Theme.NoteText);
        var body = Ui.Column(sticker, text);
        return Holding(body.Width(380))
            .Add(new CardViewPerk { Background = body.Require<Panel>(), CardText = text, Sticker = sticker });
    }

    /// <summary>
    /// The controller positions and scales the root, while CardView tweens the body and zeroes its
    /// local position and scale on enabling. On a single node the pop-in would overwrite the
    /// placement.
    /// </summary>
    private static Node Holding(Node body)
    {
        var root = new Node("Card");
        root.AddChild(body.Gap(6).Padding(new Edges(24, 14, 24, 20)).With(Theme.Card()));
        return root;
    }
}
