namespace Orvane.Client.Frontend;

internal static class SurveyLayouts
{
    private const float TileSize = 128;

    public static SurveyForm Form()
    {
        var search = Ui.Input(Texts.Survey.Search, icon: Icons.Search).Width(380);
        var guide = Ui.Row(Ui.Heading(Texts.Survey.Guide).Sized(Theme.ButtonText).Left().Flex(), search);
        var grid = Ui.Grid(TileSize, TileSize).Justify(Align.Stretch);
        var empty = Ui.Empty(Icons.Paws, Texts.Survey.NoPets);
        var pets = Ui.Column(guide, MenuParts.List(grid, empty)).Flex();

        var message = Ui.Input(Texts.Survey.MessageHint, ContentType.Multiline).Height(320);
        var letter = Ui.Column(Ui.Emblem(Icons.Speech), Ui.Heading(Texts.Survey.MessageTitle), message)
            .Justify(Align.Center).Padding(160, 0).Flex();

        var choices = Enumerable.Range(0, SurveyForm.MostPets).Select(_ => Ui.Picture(null, 80)).ToList();
        var wells = choices.Select(pet => Ui.Stack(pet).Size(100).With(Theme.Flat(Theme.Sand)));
        var (back, confirm) = (Ui.BackButton(), Ui.Button(Texts.Survey.Next, Theme.Primary).MinSize(width: 380));
        var foot = Ui.Row([.. wells, Ui.Spacer(), confirm]).Gap(Theme.SmallGap);
        var sheet = MenuParts.Sheet(1500, pets, letter, Ui.Rule(), foot);
        return Ui.Page(Ui.Title(Texts.Survey.Title), back, sheet).Add(new SurveyForm
        {
            PetContent = pets,
            SearchField = search,
            ItemViewTemplate = new(Tile),
            ItemContainer = grid,
            Empty = empty,
            Choices = choices,
            MessageContent = letter,
            MessageField = message,
            BackButton = back,
            ConfirmButton = confirm,
        });
    }

    public static SurveyResult Result()
    {
        var back = Ui.BackButton();
        var (rows, empty) = (Ui.Column().Gap(Theme.SmallGap), Ui.Empty(Icons.Ballot, Texts.Survey.NoVotes));
        return Ui.Page(Ui.Title(Texts.Survey.Results), back, MenuParts.Sheet(1160, MenuParts.List(rows, empty))).Add(
            new SurveyResult { ItemViewTemplate = new(Row), ItemContainer = rows, Empty = empty, BackButton = back });
    }

    private static ButtonBase Tile()
    {
        var tile = Ui.IconButton(null, Theme.Choice, TileSize);
        tile.Icon.Size(96);
        return tile;
    }

    private static SurveyResultItem Row()
    {
        var (pet, name, count) = (Ui.Picture(null, 96), Ui.Text().Heavy().Left(), Ui.Heading().Right().OneLine());
        var bar = Ui.Stack().Floating().MinSize(width: 24).With(Theme.Inked(Theme.Orange, 12));
        return Ui.Entry(pet, name.Width(280), Ui.Stack(bar).Height(44).Flex(), count.Width(110))
            .Add(new SurveyResultItem { Image = pet, Title = name, Label = count, Bar = bar });
    }
}
