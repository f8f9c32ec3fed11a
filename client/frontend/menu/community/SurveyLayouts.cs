/*
 * Builds the two survey pages in code, the form and the list of results. Each method makes the
 * nodes first and then hands them to the page's component through its required properties. Tile
 * and Row are passed on as templates, which the pages call upon once for each pet or result.
 */
namespace Orvane.Client.Frontend;

internal static class SurveyLayouts
{
    private const float TileSize = 128;

    public static SurveyForm Form()
    {
        var search = Ui.Input(Texts.Survey.Search, icon: Icons.Search).Width(380);
        var guide = Ui.Row(Ui.Heading(Texts.Survey.Guide).Sized(Theme.ButtonText).Left().Flex(), search);
        var grid = Ui.Grid(TileSize, TileSize).Justify(Align.Stretch);
        var pets = Ui.Column(guide, MenuParts.List(grid, new Node("NoRows"))).Flex();

        var message = Ui.Input(Texts.Survey.MessageHint, ContentType.Multiline).Height(320);
        var letter = Ui.Column(Ui.Emblem(Icons.Speech), Ui.Heading(Texts.Survey.MessageTitle), message)
            .Justify(Align.Center).Padding(160, 0).Flex();

        // The minimum width keeps the button from shrinking when SurveyForm.UpdateView changes its
        // label between the next and the send text.
        var (back, confirm) = (Ui.BackButton(), Ui.Button(Texts.Survey.Next, Theme.Primary).MinSize(width: 380));
        var foot = Ui.Row(Ui.Spacer(), confirm).Gap(Theme.SmallGap);
        // Both steps lie in the same sheet, above a shared foot. SurveyForm shows just one of them
        // at a time, and since each is set to flex, the visible one takes the room.
        var sheet = MenuParts.Sheet(1500, pets, letter, Ui.Rule(), foot);
        return Ui.Page(Ui.Title(Texts.Survey.Title), back, sheet).Add(new SurveyForm
        {
            PetContent = pets,
            SearchField = search,
            ItemViewTemplate = new(Tile),
            ItemContainer = grid,
            MessageContent = letter,
            MessageField = message,
            BackButton = back,
            ConfirmButton = confirm,
        });
    }

    public static SurveyResult Result()
    {
        var back = Ui.BackButton();
        var rows = Ui.Column().Gap(Theme.SmallGap);
        return Ui.Page(Ui.Title(Texts.Survey.Results), back, MenuParts.Sheet(1160, MenuParts.List(rows, new Node("NoRows"))))
            .Add(new SurveyResult { ItemViewTemplate = new(Row), ItemContainer = rows, BackButton = back });
    }

    private static ButtonBase Tile()
    {
        // The icon is empty here because SurveyForm.OnCreate sets the picture of the pet for which
        // it creates the tile.
        var tile = Ui.IconButton(null, Theme.Choice, TileSize);
        tile.Icon.Size(96);
        return tile;
    }

    private static SurveyResultItem Row()
    {
        var (pet, count) = (Ui.Picture(null, 96), Ui.Heading().Right().OneLine());
        return Ui.Entry(pet, Ui.Spacer(), count.Width(110)).Add(new SurveyResultItem { Image = pet, Label = count });
    }
}
