/*
 * Builds the pack builder's node tree and hands its controls to the components that drive them.
 * Build makes the top bar, the tier sections and the guide, then the popups, and puts them on one
 * screen with a DeckBuilder attached. The sections start without tiles: DeckBuilder adds those
 * when it is created, through each section's ItemViewTemplate. The two colours are read by the
 * tiers and tiles as they refresh.
 */
namespace Orvane.Client.Frontend;

internal static class DeckBuilderLayout
{
    /// <summary>
    /// Tints the heading and picture of a tier whose count equals its maximum, such as 3 / 3.
    /// </summary>
    public static readonly Color Complete = new(0.33f, 0.73f, 0.35f, 1);

    /// <summary>Darkens what its tier has no room for.</summary>
    public static readonly Color NoRoom = new(0.2f, 0.2f, 0.2f, 1);

    /// <summary>
    /// Used for the grid cells as well as the buttons in them, so both change together.
    /// </summary>
    private const float TileSize = 118;
    private const float PageWidth = 1740;

    public static DeckBuilder Build()
    {
        var (back, mascot) = (Ui.BackButton(), Ui.IconButton(null, Theme.Cool).Named("Mascot"));
        var name = Ui.Input(Texts.Builder.Name, icon: Icons.Pencil);
        var search = Ui.Input(Texts.Builder.Search, icon: Icons.Search);
        var tools = Tools();

        var (pets, foods) = (Sections(Texts.Builder.TierXPets), Sections(Texts.Builder.TierXFood));
        // The sort is stable and pets come first in the joined list, so the order is pets 1, foods
        // 1, pets 2, foods 2 and so on.
        var list = Ui.Scroll(Ui.Column([.. pets.Concat(foods).OrderBy(section => section.Tier)]));
        var guide = Ui.Text().Heavy().OneLine().Literal();
        var card = Ui.Card(
            Ui.Row(mascot, name.Flex(3), search.Flex(2), tools),
            list.Flex(),
            Ui.Entry(guide).Justify(Align.Center));
        card.Gap(Theme.SmallGap).Padding(Theme.LargeGap, Theme.Gap).Width(PageWidth).Flex()
            .Margin(new Edges(Bottom: MenuLayout.FooterHeight - Theme.ScreenMargin));

        var (info, picker, alert) = (CodecEntryLayout.Popup(), IconPicker(), AlertLayout.Question());
        var (import, export) = (ImportModal(), ExportModal());
        var page = Ui.Page(Ui.Title(Texts.Builder.Title), back, card);
        return Ui.Screen(page, info.Node.InLayer(Layer.Cards), picker, import, export, alert).Add(new DeckBuilder
        {
            BackButton = back,
            NameField = name,
            SearchField = search,
            IconButton = mascot,
            IconPicker = picker,
            ToolsButton = tools,
            Codec = info,
            Guide = guide,
            Alert = alert,
            ScrollRect = list,
            ImportModal = import,
            ExportModal = export,
            MinionTiers = pets,
            SpellTiers = foods,
        });
    }

    /// <summary>
    /// The value of an item is one of the constants that HandleTools switches on; a new item needs
    /// a case there to have an effect.
    /// </summary>
    private static ButtonBase Tools() => Ui.Button(Texts.Builder.Tools, Theme.Primary, Icons.Tools).Picking(
        Texts.Builder.Tools,
        new(Texts.Builder.Random, DeckBuilder.RandomTool, Icons.Dice),
        new(Texts.Builder.Export, DeckBuilder.ExportTool, Icons.Clipboard),
        new(Texts.Builder.Import, DeckBuilder.ImportTool, Icons.Pack),
        new(Texts.Builder.Delete, DeckBuilder.DeleteTool, Icons.Trash),
        new(Texts.Alert.Cancel, DeckBuilder.CancelTool, Icons.Close));

    /// <summary>
    /// Gives one section per tier from 1 up, in order, because AddTile finds a section by its
    /// place: a pet of tier 3 goes to index 2, and a tier above the last goes to the last section.
    /// </summary>
    private static DeckBuilderTier[] Sections(LocalizedString heading) =>
        [.. Enumerable.Range(1, GameConstants.TierMax).Select(tier => Section(heading, tier))];

    /// <summary>
    /// Picture and label stay empty until DeckBuilderTier.Refresh fills them in.
    /// </summary>
    private static DeckBuilderTier Section(LocalizedString heading, int tier)
    {
        var (picture, label) = (Ui.Picture(null), Ui.Title().Sized(Theme.ButtonText).OneLine());
        var tiles = Ui.Grid(TileSize, TileSize).Justify(Align.Stretch);
        return Ui.Column(Ui.Row(picture, label, Ui.Rule().Flex()), tiles).Gap(Theme.SmallGap).Add(new DeckBuilderTier
        {
            Tier = tier,
            Heading = heading,
            Image = picture,
            Label = label,
            Container = tiles,
            ItemViewTemplate = new(Item),
        });
    }

    /// <summary>
    /// The tick becomes the item's Active node, which Refresh shows only while the pack lists the
    /// pet or food.
    /// </summary>
    private static DeckBuilderItem Item()
    {
        var (button, tick) = (Tile(), Ui.Picture(Icons.Check, 42).Anchor(Anchors.TopRight, 6, 6).Floating());
        button.Background.Containing(tick);
        return button.Node.Add(new DeckBuilderItem { Button = button, Active = tick });
    }

    /// <summary>
    /// The picture's 88 leaves 30 of the tile's 118 free in each direction.
    /// </summary>
    private static ButtonBase Tile()
    {
        var button = Ui.IconButton(null, Theme.Choice, TileSize);
        button.Icon.Size(88);
        return button;
    }

    private static DeckBuilderIconPicker IconPicker()
    {
        var tiles = Ui.Grid(TileSize, TileSize).Justify(Align.Stretch);
        var (modal, close) = CodecLayout.Sheet(Icons.Paws, Ui.Heading(Texts.Builder.Mascot), Ui.Scroll(tiles));
        return modal.Node.Add(new DeckBuilderIconPicker
        {
            Modal = modal,
            CloseButton = close,
            Container = tiles,
            ButtonTemplate = new(() =>
            {
                var button = Tile();
                // A negative x scale mirrors the pet's picture, which the tiles in the list do not
                // do.
                button.Icon.Node.Scale = new Vector2(-1, 1);
                return button;
            }),
        });
    }

    private static DeckBuilderExportModal ExportModal()
    {
        var (code, back) = (CodeField(), Ui.Button(Texts.PackCode.Close));
        var copy = Ui.Button(Texts.PackCode.Copy, Theme.Primary, Icons.Clipboard);
        var modal = CodeModal(Texts.Builder.Export, Texts.PackCode.ExportAbout, code, back, copy);
        return modal.Node.Add(
            new DeckBuilderExportModal { InputField = code, CopyButton = copy, BackButton = back, Modal = modal });
    }

    /// <summary>
    /// The component sits on the modal's own node, so its Node.IsActive shows and hides the whole
    /// window, and its OnEnable empties the field on each showing.
    /// </summary>
    private static DeckBuilderImportModal ImportModal()
    {
        var (code, cancel) = (CodeField(), Ui.Button(Texts.Alert.Cancel));
        var paste = Ui.Button(Texts.PackCode.Paste, Theme.Cool, Icons.Clipboard);
        var submit = Ui.Button(Texts.PackCode.Submit, Theme.Primary);
        return CodeModal(Texts.Builder.Import, Texts.PackCode.ImportAbout, code, cancel, paste, submit).Node
            .Add(new DeckBuilderImportModal
            {
                InputField = code,
                SubmitButton = submit,
                PasteButton = paste,
                CancelButton = cancel,
            });
    }

    private static InputFieldBase CodeField() => Ui.Input(Texts.PackCode.Hint, ContentType.Multiline).Height(320);

    /// <summary>
    /// Shared by import and export. The modal starts hidden and appears when the export modal's
    /// Open or the import tool activates its node.
    /// </summary>
    private static Modal CodeModal(LocalizedString title, LocalizedString about, Node code, params Node[] actions)
    {
        var modal = Ui.Modal(Ui.Emblem(Icons.Pack), Ui.Heading(title), Ui.Note(about), code, Ui.Actions(actions));
        modal.Container.Width(1100);
        return modal.Hidden();
    }
}
