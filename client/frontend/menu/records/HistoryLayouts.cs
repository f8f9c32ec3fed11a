/*
 * Builds the node trees of the history menu and of the replay list, and adds to each the component
 * that drives it. A builder makes the controls first, places them in the page, then hands the same
 * objects to the component, which wires and fills them. Rows are not built here with the page:
 * Replay gets Item as a template and creates one row per battle.
 */
namespace Orvane.Client.Frontend;

internal static class HistoryLayouts
{
    public static HistoryMenu Menu()
    {
        var back = Ui.BackButton();
        var history = MenuParts.Door(Icons.Replay, Texts.History.Battles, Texts.History.BattlesAbout, Theme.Secondary);
        var fame = MenuParts.Door(Icons.Trophy, Texts.History.HallFame, Texts.History.HallFameAbout, Theme.Secondary);
        var stats = MenuParts.Door(Icons.Chart, Texts.Stats.Title, Texts.History.StatsAbout, Theme.Secondary);
        return Ui.Page(Ui.Title(Texts.History.Title), back, Ui.Row(history, fame, stats).Gap(Theme.LargeGap)).Add(
            new HistoryMenu { BackButton = back, HistoryButton = history, HallFameButton = fame, StatsButton = stats });
    }

    public static Replay Replay()
    {
        // The title has no text yet, since Replay serves two lists and writes the fitting heading
        // in UpdateView.
        var (title, back) = (Ui.Title(), Ui.BackButton());
        var (arena, versus) = (Ui.Tab(Texts.Mode.Arena, Icons.Trophy), Ui.Tab(Texts.Mode.Versus, Icons.Swords));
        // Empty likewise gets its text from Replay, which finds the label among its children and
        // words it for battles or for the hall of fame.
        var (rows, empty) = (Ui.Column().Gap(14), Ui.Empty(Icons.Sleep, default));
        var tabs = Ui.Row(arena.Flex(), versus.Flex()).Gap(Theme.SmallGap);
        return Ui.Page(title, back, MenuParts.Sheet(1560, tabs, MenuParts.List(rows, empty))).Add(new Replay
        {
            Title = title,
            ArenaButton = arena,
            VersusButton = versus,
            BackButton = back,
            ItemTemplate = new(Item),
            ItemContainer = rows,
            Empty = empty,
        });
    }

    private static ReplayItem Item()
    {
        var (name, date) = (Ui.Heading().Left().OneLine(), Ui.Note().Left().OneLine());
        var (victories, lives, turn) = (Ui.Pill(Icons.Trophy), Ui.Pill(Icons.Health), Ui.Pill(Icons.Hourglass));
        var score = Ui.Row(victories, lives, turn).Justify(Align.Start).Gap(Theme.SmallGap).Margin(0, Theme.SmallGap);
        var about = Ui.Column(name, date, score).Gap(4).Justify(Align.Center);
        var (team, play) = (Ui.Row().Gap(2), Ui.Picture(Icons.Play, 72));
        play.Color = Theme.Orange;
        // The flexible text column takes the spare width, which pushes the team and the play sign
        // to the far end of the row.
        var button = Ui.CardButton(Ui.Row(about.Flex(), team, play), Theme.Choice);
        // The level badges stand at the top of each pet's box: they keep clear of the row's edge above them.
        button.Background.Padding(new Edges(Theme.LargeGap, Theme.Gap, Theme.Gap, Theme.Lip + 6));
        // The pills hand over only their text labels, because their icons stay the same for every
        // battle.
        return button.Node.Add(new ReplayItem
        {
            Button = button,
            DateText = date,
            BoardNameText = name,
            VictoryText = victories.Text,
            LivesText = lives.Text,
            TurnText = turn.Text,
            MinionTemplate = new(() => MinionCanvasViewLayout.Build(136)),
            MinionContainer = team,
        });
    }
}
