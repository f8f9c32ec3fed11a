/*
 * Builds the two forms of the scoreboard from the same title, column of rows and entry row. Build
 * makes a hidden modal with a close button and minions; Standings makes a bare card without
 * either. Both pass Entry as a template, so a row is built only when HangarScoreboard.SetModel
 * asks for one.
 */
namespace Orvane.Client.Match;

public static class HangarScoreboardLayout
{
    /// <summary>
    /// The f keeps the division in floating point: 25 / 60f is about 0.417, while 25 / 60 would be
    /// 0.
    /// </summary>
    public static readonly Color OwnRow = new(1, 25 / 60f, 0);
    public static readonly Color DeadRow = new(0.5f, 0.5f, 0.5f);

    /// <summary>Over the hangar, with each opponent's team. It is built hidden.</summary>
    public static HangarScoreboard Build()
    {
        var (rows, close) = (Rows(), Ui.IconButton(Icons.Close, Theme.Choice));
        var modal = Ui.Modal(Ui.Row(Ui.Picture(Icons.People, 72), Title().Left().Flex(), close), Ui.Scroll(rows));
        modal.Container.Width(Theme.WideWidth);
        // A close that comes from the modal itself is passed on as a click of the button, so the
        // owner hears of both through OnClick.
        modal.OnClose = _ => close.Click();
        return modal.Hidden().Node.Add(new HangarScoreboard
        {
            EntryTemplate = new(Entry),
            EntryContainer = rows,
            LayoutContainer = modal.Container,
            Button = close,
            ShowMinions = true,
        });
    }

    /// <summary>A card of names and lives alone, to be given a place and a width by its owner.</summary>
    public static HangarScoreboard Standings()
    {
        var rows = Rows();
        var card = Ui.Card(Title(), Ui.Scroll(rows));
        return card.Add(
            new HangarScoreboard { EntryTemplate = new(Entry), EntryContainer = rows, LayoutContainer = card });
    }

    private static TextLabel Title() => Ui.Heading(Texts.Scoreboard.Title);

    private static Node Rows() => Ui.Column().Gap(Theme.SmallGap);

    private static HangarScoreboardEntry Entry()
    {
        var player = Ui.Heading().Sized(Theme.BodyText).Left().OneLine().Literal();
        var team = Ui.Text().Sized(Theme.SmallestText).Left().OneLine().Literal();
        var (heart, lost) = (Ui.Picture(Icons.Health), Ui.Picture(Icons.BrokenHeart));
        var lives = Ui.Heading().OneLine().Width(60);
        var pets = Ui.Row().Gap(4);
        // Only the names flex; they take the width that pets, icons and lives leave.
        var row = Ui.Entry(Ui.Column(player, team).Gap(0).Flex(), pets, lost, heart, lives)
            .Gap(Theme.SmallGap).Padding(Theme.Gap, 6);
        return row.Add(new HangarScoreboardEntry
        {
            PlayerName = player,
            BoardName = team,
            Lives = lives,
            Background = row.Require<Panel>(),
            PrimaryIcon = heart,
            SecondaryIcon = lost,
            MinionContainer = pets,
            MinionViewTemplate = new(() => MinionCanvasViewLayout.Build(110)),
        });
    }
}
