/*
 * Builds the statistics page: two filters, a row of totals, and a table with a line per question
 * and a cell per tier. Each figure's node carries its own StatsItem, which knows the metric it
 * shows. Build collects these from the finished card and gives them to Stats, which passes each
 * the same figures whenever the answer or a filter changes.
 */
namespace Orvane.Client.Frontend;

internal static class StatsLayout
{
    private const float CaptionWidth = 240;

    // A caption that needs more lines than a cell is tall is made smaller, so that every row of the table is as tall.
    private const float CellHeight = 116;

    /// <summary>
    /// The packs that the filter offers, in the order of the list.
    /// </summary>
    private static readonly Pack[] Packs = [Pack.Pack1, Pack.Pack2, Pack.Pack3, Pack.Challenge, Pack.Custom];

    /// <summary>
    /// The second argument of Range is a count; as the first tier is 1, the last one is TierMax
    /// itself. A TierMax of 3 would give 1, 2 and 3.
    /// </summary>
    private static IEnumerable<int> Tiers => Enumerable.Range(1, GameConstants.TierMax);

    public static Stats Build()
    {
        var back = Ui.BackButton();
        // Stats parses the chosen value back into the enum, so the values must be the exact names
        // of the modes, whatever the captions say.
        var modes = Ui.Dropdown(
            Texts.Stats.Mode,
            new PickerItem(Texts.Stats.AllModes, "", Icons.Globe),
            new PickerItem(Texts.Mode.Arena, nameof(Mode.Arena), Icons.Trophy),
            new PickerItem(Texts.Mode.Versus, nameof(Mode.Versus), Icons.Swords));
        var packs = Ui.Dropdown(
            Texts.Stats.Pack, [new PickerItem(Texts.Stats.AllPacks, "", Icons.Pack), .. Packs.Select(PackItem)]);

        // No metric counts matches played here, so the total adds up the three ways a match can
        // end: 5 lost, 3 won and 2 abandoned show as 10.
        MetricEnum[] played = [MetricEnum.MatchesLost, MetricEnum.MatchesWon, MetricEnum.MatchesAbandon];
        var totals = Ui.Row(
            Total(Icons.Swords, Texts.Stats.MatchesPlayed, played),
            Total(Icons.Crown, Texts.Stats.MatchesWon, MetricEnum.MatchesWon),
            Total(Icons.Trophy, Texts.Stats.TrophiesWon, MetricEnum.BattlesWon),
            Total(Icons.Points, Texts.Stats.PointsGained, MetricEnum.PointsWon)).AlignItems(Align.Stretch);
        var table = Ui.Column(
            Line(Texts.Stats.MostBoughtPet, MetricEnum.MinionBought, most: true),
            Line(Texts.Stats.MostBoughtFood, MetricEnum.SpellBought, most: true),
            Line(Texts.Stats.LeastBoughtPet, MetricEnum.MinionBought, most: false),
            Line(Texts.Stats.LeastBoughtFood, MetricEnum.SpellBought, most: false));
        var filters = Ui.Row(modes.Flex(), packs.Flex()).Gap(Theme.SmallGap);
        var card = Ui.Card(filters, totals.Gap(Theme.SmallGap), Ui.Rule(), table.Gap(Theme.SmallGap));
        // The items are searched for in the card, so a new figure needs no list of its own, but it
        // must be in the card before this point.
        return Ui.Page(Ui.Title(Texts.Stats.Title), back, card.Width(1560)).Add(new Stats
        {
            BackButton = back,
            ModeFilterButton = modes,
            PackFilterButton = packs,
            Items = [.. card.GetAllInChildren<StatsItem>()],
        });
    }

    private static PickerItem PackItem(Pack pack)
    {
        var asset = PackLibrary.Instance.Get(pack);
        // The value is the enum's name, which Stats parses back, while the player reads the
        // asset's name.
        return new PickerItem(asset.Name, $"{pack}", asset.ShopSprite1);
    }

    private static Node Total(Sprite icon, LocalizedString caption, params MetricEnum[] kinds)
    {
        // Held at the top, the figures stand level however many lines their captions take; a caption that wraps makes
        // its entry taller, and the row stretches the others to match, instead of squeezing the figure and its caption.
        var value = Ui.Heading().Sized(Theme.TitleText - 8).Left().OneLine();
        var figure = Ui.Column(value, Ui.Note(caption).Left()).Gap(-6).Flex().AlignSelf(Align.Start);
        var padding = new Edges(Left: Theme.Gap, Right: Theme.Gap, Top: Theme.Gap, Bottom: Theme.SmallGap);
        return Ui.Entry(Ui.Picture(icon, 84), figure).Padding(padding).MinSize(height: 144).Flex()
            .With(new StatsTotal(kinds) { Value = value });
    }

    /// <summary>
    /// The caption has a fixed width and the cells share the rest evenly, so a tier's cells stand
    /// in one column through all the lines.
    /// </summary>
    private static Node Line(LocalizedString caption, MetricEnum kind, bool most) =>
        Ui.Row([Ui.Text(caption).Heavy().Left().Width(CaptionWidth).Height(CellHeight), .. Tiers.Select(tier => Cell(kind, tier, most))])
            .Gap(Theme.SmallGap);

    private static Node Cell(MetricEnum kind, int tier, bool most)
    {
        // The picture starts empty, and StatsExtreme sets its sprite once it has found a pet or
        // food for this tier.
        var (picture, value) = (Ui.Picture(null, 92), Ui.Heading().Sized(Theme.ButtonText).OneLine());
        var badge = Ui.Picture(MiscLibrary.Instance.GetTier(tier), 34).Anchor(Anchors.TopRight, 4, 2).Floating();
        return Ui.Entry(picture, value.Flex().Margin(new Edges(Top: Theme.Gap)), badge).Gap(0).Padding(12, 10)
            .Height(CellHeight).Flex().With(new StatsExtreme(kind, tier, most) { Image = picture, Value = value });
    }
}
