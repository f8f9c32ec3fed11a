/*
 * Builds the deck viewer's window: a title bar with its buttons, a scrolling column of tier rows
 * and a card popup on top. The rows start empty, and DeckViewer later fills them through the item
 * template, which calls Item for each pet or food.
 */
namespace Orvane.Client.Match;

public static class DeckViewerLayout
{
    private const float Width = 1780;
    private const float Tile = 102;

    /// <summary>It is built hidden.</summary>
    public static DeckViewer Build()
    {
        var achievements = Ui.Button(Texts.DeckViewer.Achievements, Theme.Choice, Icons.Checkbox);
        var close = Ui.IconButton(Icons.Close, Theme.Choice);
        var title = Ui.Heading(Texts.DeckViewer.Title).Left().Flex();
        // The number is dropped here; a row's place in the list decides its tier when SetTier is
        // called.
        List<DeckViewerRow> rows = [.. Enumerable.Range(1, GameConstants.TierMax).Select(_ => Row())];
        var modal = Ui.Modal(
            Ui.Row(Ui.Picture(Icons.Books, 72), title, achievements, close),
            Ui.Scroll(Ui.Column(rows.Select(row => row.Node)).Gap(Theme.SmallGap)));
        modal.Container.Width(Width);
        // Closing the window any other way is passed on as a click of the close button, so
        // DeckViewer.OnClick hears of both.
        modal.OnClose = _ => close.Click();

        // Clickable because DeckViewer hides the card on its submit, the way to dismiss it where
        // there is no hovering.
        var popup = CodecEntryLayout.Popup(isClickable: true);
        return modal.Containing(popup).Hidden().Node.Add(new DeckViewer
        {
            Button = close,
            AchievementsButton = achievements,
            ItemRows = rows,
            ItemTemplate = new(Item),
            Popup = popup,
        });
    }

    private static DeckViewerRow Row()
    {
        var (image, text) = (Ui.Picture(null, 56), Ui.Heading().Sized(Theme.NoteText).OneLine());
        var items = Ui.Grid(Tile, Tile).Gap(6).Justify(Align.Start).Flex();
        var head = Ui.Column(image.AlignSelf(Align.Center), text).Gap(0).Width(130);
        return Ui.Entry(head, items).Gap(Theme.SmallGap).Padding(Theme.SmallGap, 8)
            .Add(new DeckViewerRow { Image = image, Text = text, ItemContainer = items });
    }

    private static DeckViewerItem Item()
    {
        // Built without a picture; SetMinion or SetSpell supplies the sprite.
        var button = Ui.IconButton(null, Theme.Choice, Tile);
        button.Icon.Size(74);
        // The first lights up for a victory with the pet, the crown for a flawless one.
        var (star, superStar) = (Ui.Picture(Icons.Exp, 26), Ui.Picture(Icons.Crown, 26));

        // On a plate of their own, or dark marks would run into a dark pet.
        var marks = Ui.Row(star, superStar).Gap(4).Size(78, 38).Anchor(Anchors.Bottom, y: -10).Floating()
            .With(Theme.Inked(Theme.Cream, Theme.SmallCorner));
        button.Background.Containing(marks);
        return button.Node.Add(
            new DeckViewerItem { Button = button, AchievementsContainer = marks, Star = star, SuperStar = superStar });
    }
}
