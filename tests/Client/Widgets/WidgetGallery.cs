/*
 * Lays out the widgets on three kinds of page, controls, lists and a modal, and photographs them.
 * Each test builds its whole page first, then uses the pointer and keyboard to reach the state
 * worth seeing, and calls Capture. Capture also checks the labels, so long texts and different
 * surface sizes double as layout tests.
 */
namespace Orvane.Client.Tests.Widgets;

/// <summary>Pictures of every widget, for people to look at; they fail only if a text does not fit.</summary>
public class WidgetGallery : WidgetTest
{
    /// <summary>
    /// The WidgetTest constructor has already run here, so the picture source is registered before
    /// the backdrop is made. The backdrop is added before the widgets of a test.
    /// </summary>
    public WidgetGallery()
    {
        Game.Add(Ui.Screen().With(new Image(BackgroundLibrary.Instance.Default.BuildSprite) { Fit = ImageFit.Cover }));
    }

    [Fact]
    public void Controls()
    {
        var (locked, hovered) = (Ui.Button(Words("Locked"), Theme.Primary), Ui.Button(Words("Hovered"), Theme.Primary));
        locked.SetInteractable(false);
        var buttons = Ui.Card(
            Ui.Heading(Words("Buttons")),
            Ui.Button(Words("Play"), Theme.Primary, Icons.Swords).Large(),
            Ui.Actions(hovered, locked),
            Ui.Actions(Ui.Button(Words("Freeze"), Theme.Cool, Icons.Frost), Ui.Button(Words("Delete"), Theme.Danger)),
            Ui.Actions(Ui.Button(Words("Cancel")), Ui.Button(Words("Buy"), Theme.Positive, Icons.Points)),
            Ui.Row(Ui.Button(Words("Small"), icon: Icons.Pencil).Small(), Ui.Link(Words("Forgot password?"))),
            Ui.Rule(),
            Ui.Text(Words("<b>Faint</b> <sprite name=\"ArrowRight\"> Give one pet +1 <sprite name=\"Attack\"> attack "
                + "and +1 <sprite name=\"Health\"> health.")).Left());

        var (email, password) = (Ui.Input(Words("E-mail")), Ui.Input(Words("Password"), ContentType.Password));
        // The slider runs to 20, so 12 matches the 60% in its label. The label is a fixed text and
        // must be changed together with the value.
        var volume = Ui.Slider(Words("Music (60%)"), 20, Icons.Music);
        (volume.Slider.Value, password.Text) = (12, "hunter22");
        var inputs = Ui.Card(
            Ui.Field(Words("E-mail"), email),
            password,
            Ui.Input(Words("Search"), icon: Icons.Search),
            volume,
            Ui.Checkbox(Words("Hide my e-mail"), isOn: true),
            Ui.Checkbox(Words("Skip questions")),
            Ui.Dropdown(Words("Turn length"), Item("Short"), Item("Long")));

        var pills = Ui.Row(
            Ui.Pill(Icons.Gold, Words("7")), Ui.Pill(Icons.Trophy, Words("3/10")), Ui.IconButton(Icons.Gear));
        var content = Ui.Row(buttons.Width(720), inputs.Width(720)).Gap(Theme.LargeGap).AlignItems(Align.Stretch);
        Game.Add(Ui.Page(Ui.Title(Words("Widgets")), Ui.BackButton(), content, pills));
        Game.Type(email, "ant@example.com");
        Game.PressKey(Key.Left, KeyModifiers.Shift);
        // Hovering comes last, so the pointer still rests on this button when the picture is
        // taken.
        Game.Hover(hovered);
        Capture("widgets");
    }

    [Fact]
    public void Lists()
    {
        var pets = MinionConstants.GetPublicMinions().Select(pet => pet.Enum.ToAsset()).ToList();
        var tiles = pets.Select(pet => Ui.IconButton(pet.Sprite2x, Theme.Choice, 128)).ToList();
        tiles[2].SetCurrent(true);
        // Thirty rows are meant to give the scroll view more than a handful of entries, while the
        // grid above takes every public pet.
        var entries = pets.Take(30).Select(pet => Ui.Entry(
            Ui.Picture(pet.Sprite2x, 72),
            Ui.Column(Ui.Text(pet.Name).Heavy().Left(), Ui.Note(Words("Turn 12, two days ago")).Left()).Gap(0).Flex(),
            Ui.Badge(Theme.Attack, Words("3")),
            Ui.Badge(Theme.Health, Words("12")),
            Ui.Button(Words("Watch"), Theme.Primary).Small()));
        var packs = pets.Take(6).Select(pet => Ui.CardButton(
            Ui.Column(Ui.Heading(pet.Name), Ui.Picture(pet.Sprite2x, 220), Ui.Note(Words("A pack of sixty pets."))),
            Theme.Choice).Width(320).Node);
        // The loop below clicks these tabs by their words, so a renamed tab must be renamed there
        // as well.
        var tabs = Ui.Tabs(
            (Ui.Tab(Words("Grid")), Ui.Scroll(Ui.Grid(128, 128, tiles.Select(tile => tile.Node)))),
            (Ui.Tab(Words("List")), Ui.Scroll(Ui.Column(entries).Gap(Theme.SmallGap))),
            (Ui.Tab(Words("Strip")), Ui.Scroll(Ui.Row(packs), Axis.Horizontal)),
            (Ui.Tab(Words("Empty")), Ui.Empty(Icons.Replay, Words("No battles yet. Go and pick a fight!"))));
        var filter = Ui.Button(Words("Filter"), icon: Icons.Search)
            .PickingMany(Words("Show"), Item("Unfinished"), Item("Favourites"), Item("Tokens"));
        // One item is picked beforehand, so the open picker shows picked and unpicked rows side by
        // side.
        filter.PickerItems[0].Picked = true;
        var card = Ui.Card(tabs.Flex()).Width(Theme.WideWidth).Flex();
        Game.Add(Ui.Page(Ui.Title(Words("Lists")), Ui.BackButton(), card, filter));

        foreach (var tab in new[] { "Grid", "List", "Strip", "Empty" })
        {
            Game.Click(tab);
            // The tab's name becomes part of the file name, so "Grid" is saved as widgets-grid.
            Capture($"widgets-{tab.ToLowerInvariant()}");
        }

        // The loop ended on the "Empty" tab, so the picker opens over that page.
        Game.Click(filter);
        Capture("widgets-picker");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(3840, 2160)]
    public void A_modal(int width, int height)
    {
        // The size is set before the modal is built, so its first layout already uses it.
        Game.Platform.SurfaceSize = new(width, height);
        var message = Ui.Input(Words("Tell us why"), ContentType.Multiline);
        // The text mixes Latin, Cyrillic, Japanese, Korean and Chinese writing, so the overflow
        // check covers all of these scripts at both sizes.
        Game.Add(Ui.Modal(
            Ui.Heading(Words("Abandon this match?")),
            Ui.Text(Words("Your team will be gone for good. Прощай, さようなら, 안녕, 再见!")),
            message,
            Ui.Actions(Ui.Button(Words("Keep playing")), Ui.Button(Words("Abandon"), Theme.Danger))));
        Game.Type(message, "The hedgehog fainted and took my whole team with it.\nTwice.");
        // Only the width goes into the name, so two cases of equal width would overwrite each
        // other's picture.
        Capture($"widgets-modal-{width}");
    }

    /// <summary>
    /// Waits 0.3 seconds for movement to play, then saves the picture before checking it, so a
    /// failing layout can still be looked at. Comparing the texts rather than a count makes the
    /// failure name the labels that overflow.
    /// </summary>
    private void Capture(string name)
    {
        Game.Advance(0.3);
        Game.Screenshot($"screens/{name}");
        Assert.Empty(Game.Labels.Where(label => label.Overflows).Select(label => label.Text));
    }
}
