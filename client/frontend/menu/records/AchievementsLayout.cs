namespace Orvane.Client.Frontend;

internal static class AchievementsLayout
{
    public static Achievements Build()
    {
        var filter = Ui.Button(Texts.Achievements.Filter, Theme.Choice, Icons.Search).Small().PickingMany(
            Texts.Achievements.Filter, new PickerItem(Texts.Achievements.Incomplete, Achievements.Incomplete));
        var sort = Ui.Button(Texts.Achievements.Sort, Theme.Choice, Icons.Reorder).Small().Picking(
            Texts.Achievements.Sort,
            new PickerItem(Texts.Achievements.ByName, Achievements.ByName, Icons.Tag) { Picked = true },
            new PickerItem(Texts.Achievements.ByTier, Achievements.ByTier, Icons.Dice));
        var bar = Ui.Row(
            Legend(MinionEnum.Fish.ToAsset().Sprite2x, Texts.Achievements.Max),
            Legend(Icons.Exp, Texts.Achievements.Victory),
            Legend(Icons.Crown, Texts.Achievements.Flawless),
            Ui.Spacer(),
            filter,
            sort);

        var (back, count) = (Ui.BackButton(), Ui.Pill(Icons.Medal));
        var grid = Ui.Grid(200, 214).Justify(Align.Stretch);
        var empty = Ui.Empty(Icons.Medal, Texts.Achievements.Complete);
        var sheet = MenuParts.Sheet(1640, bar, MenuParts.List(grid, empty));
        return Ui.Page(Ui.Title(Texts.Achievements.Title), back, sheet, count).Add(new Achievements
        {
            EntryTemplate = new(Entry),
            EntryContainer = grid,
            Empty = empty,
            Text = count.Text,
            FilterButton = filter,
            SortButton = sort,
            BackButton = back,
        });
    }

    private static Node Legend(Sprite mark, LocalizedString deed) =>
        Ui.Row(Ui.Picture(mark, 46), Ui.Note(deed).OneLine()).Gap(Theme.SmallGap).Margin(Theme.SmallGap, 0);

    private static AchievementsEntry Entry()
    {
        var pet = Ui.Picture(null, 136).Anchor(Anchors.TopLeft, 12, -16);
        var tier = Ui.Picture(null, 38).Anchor(Anchors.TopRight, -15, -14);
        var star = Ui.Picture(Icons.Exp, 48).Anchor(Anchors.TopRight, -10, -58);
        var crown = Ui.Picture(Icons.Crown, 48).Anchor(Anchors.TopRight, -10, -108);
        var name = Ui.Text().Heavy().Sized(Theme.NoteText).Span(Anchors.BottomLeft, Anchors.BottomRight).Height(62);
        return Ui.Stack(pet, tier, star, crown, name.Margin(6, 0)).Fill().With(Theme.Flat(Theme.Sand))
            .Add(new AchievementsEntry { Title = name, Tier = tier, Image = pet, Star = star, SuperStar = crown });
    }
}
