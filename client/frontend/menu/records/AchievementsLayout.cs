/*
 * Builds the achievements page: a bar with the legend, the filter and the sort menu, and under it
 * a grid of pets. The menus' items carry the constants of Achievements as values, which the page
 * later looks for in order to tell what is picked. Entry is the template for one pet, and leaves
 * the name and the pictures of pet and tier for AchievementsEntry.Of to fill.
 */
namespace Orvane.Client.Frontend;

internal static class AchievementsLayout
{
    public static Achievements Build()
    {
        var filter = Ui.Button(Texts.Achievements.Filter, Theme.Choice, Icons.Search).Small().PickingMany(
            Texts.Achievements.Filter, new PickerItem(Texts.Achievements.Incomplete, Achievements.Incomplete));
        // The name order is picked from the start, so the first UpdateView already sorts by the
        // shown names. The filter above starts with nothing picked and hides no earned pet.
        var sort = Ui.Button(Texts.Achievements.Sort, Theme.Choice, Icons.Reorder).Small().Picking(
            Texts.Achievements.Sort,
            new PickerItem(Texts.Achievements.ByName, Achievements.ByName, Icons.Tag) { Picked = true },
            new PickerItem(Texts.Achievements.ByTier, Achievements.ByTier, Icons.Dice));
        // The mark for the top level is the pet's own picture, so the legend has to show some pet
        // as an example, here the fish. The other two use the same icons as the entries.
        var legends = new[]
        {
            Legend(MinionEnum.Fish.ToAsset().Sprite2x, Texts.Achievements.Max),
            Legend(Icons.Exp, Texts.Achievements.Victory),
            Legend(Icons.Crown, Texts.Achievements.Flawless),
        };
        // Legend returns the words and not the row around them, because SameTextSize needs the
        // labels. The rows for the bar are therefore reached through each label's parent, which
        // Legend has always set.
        var bar = Ui.Row([.. legends.Select(legend => legend.Node.Parent!), Ui.Spacer(), filter, sort]).SharingTextSize()
            .With(new SameTextSize(legends));

        var (back, count) = (Ui.BackButton(), Ui.Pill(Icons.Medal));
        var grid = Ui.Grid(200, 214).Justify(Align.Stretch);
        var sheet = MenuParts.Sheet(1640, bar, MenuParts.List(grid, new Node("NoRows")));
        return Ui.Page(Ui.Title(Texts.Achievements.Title), back, sheet, count).Add(new Achievements
        {
            EntryTemplate = new(Entry),
            EntryContainer = grid,
            Text = count.Text,
            FilterButton = filter,
            SortButton = sort,
            BackButton = back,
        });
    }

    /// <summary>The words of a mark, which take a second line where a language needs one.</summary>
    private static TextLabel Legend(Sprite mark, LocalizedString deed)
    {
        var words = Ui.Note(deed).Left();
        Ui.Row(Ui.Picture(mark, 46), words).Gap(Theme.SmallGap).Margin(Theme.SmallGap, 0);
        return words;
    }

    private static AchievementsEntry Entry()
    {
        var pet = Ui.Picture(null, 136).Anchor(Anchors.TopLeft, 12, -16);
        var tier = Ui.Picture(null, 38).Anchor(Anchors.TopRight, -15, -14);
        // Star and crown hang below the tier at the right edge, at 58 and 108 down. The 48 high
        // star thus ends at 106, just above the crown.
        var star = Ui.Picture(Icons.Exp, 48).Anchor(Anchors.TopRight, -10, -58);
        var crown = Ui.Picture(Icons.Crown, 48).Anchor(Anchors.TopRight, -10, -108);
        // Room for two lines at the smallest size, which a long name takes.
        var name = Ui.Text().Heavy().Sized(Theme.NoteText).Span(Anchors.BottomLeft, Anchors.BottomRight)
            .Height(MathF.Ceiling(2 * Theme.SmallestText * 1.3f));
        return Ui.Stack(pet, tier, star, crown, name.Margin(6, 0)).Fill().With(Theme.Flat(Theme.Sand))
            .Add(new AchievementsEntry { Title = name, Tier = tier, Image = pet, Star = star, SuperStar = crown });
    }
}
