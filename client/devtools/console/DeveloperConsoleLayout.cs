/*
 * Builds the console's nodes and hands them to a DeveloperConsole, which finds nothing by itself.
 * The log, the input row and the hint are stacked in a window across the top, and a separate tab
 * at the left edge brings the window back. Both start hidden, so nothing shows until Toggle, Fold
 * or Unfold is called.
 */
namespace Orvane.Client.DevTools;

internal static class DeveloperConsoleLayout
{
    private const float Height = 440;
    /// <summary>
    /// The tab is 60 + 40 = 100 wide and is shifted left by 60, which leaves 40 on screen.
    /// </summary>
    private const float TabHidden = 60;
    private const float TabShown = 40;

    public static DeveloperConsole Build()
    {
        // The same column is scrolled by the ScrollView and filled by the ConsoleLogView, so both
        // must be given this node.
        var lines = Ui.Column().Gap(2);
        var scroll = Ui.Scroll(lines).Flex();
        var log = scroll.Node.Add(new ConsoleLogView { Scroll = scroll, Lines = lines, CreateLine = Line });
        var well = Ui.Column(scroll).Padding(Theme.LargeGap, 0).Flex().With(Theme.Flat(Theme.Ink with { A = 0.94f }));

        var input = Ui.Input(default).Flex();
        input.Label.Text = "Type a command, or \"help\"";
        var hint = Ui.Note().Left().OneLine().Literal().Height(36).Margin(Theme.SmallGap, 0);
        var fold = Ui.IconButton(Icons.Back, Theme.Primary, Theme.SmallControlHeight);
        var close = Ui.IconButton(Icons.Close, Theme.Danger, Theme.SmallControlHeight);
        var window = Ui.Card(well, Ui.Row(input, fold, close).Gap(Theme.SmallGap), hint)
            .Gap(Theme.SmallGap).Padding(new Edges(Theme.Gap, Theme.Gap, Theme.Gap, Theme.SmallGap))
            .Span(Anchors.TopLeft, Anchors.TopRight).Height(Height).Margin(Theme.SmallGap, Theme.SmallGap).Hidden();

        // A tab that sticks out of the left edge only as far as pages keep their content clear of it.
        var unfold = DevUi.Button(">_", Theme.Cool).Small().Width(TabHidden + TabShown)
            .Anchor(Anchors.Left, -TabHidden, 200).Hidden();
        // Padding as wide as the hidden part pushes the label into the part that shows.
        unfold.Background.Padding(new Edges(TabHidden, 0, 4, Theme.Lip));
        unfold.Label.Sized(Theme.SmallestText);
        // The component sits on the screen node, above both the window and the tab, as it switches
        // each of them on and off.
        return Ui.Screen(window, unfold).Named("Console").InLayer(Layer.Transition).Add(new DeveloperConsole
        {
            Window = window,
            LogView = log,
            Input = input,
            Hint = hint,
            FoldButton = fold,
            CloseButton = close,
            UnfoldButton = unfold,
        });
    }

    /// <summary>
    /// The arm for the prompt must come before the plain Info arm, which would otherwise be matched
    /// first by an echoed command. Levels other than these three are dimmed.
    /// </summary>
    private static TextLabel Line(LogEntry entry) =>
        Ui.Text().Sized(Theme.SmallestText).Left().Literal().Colored(entry.Level switch
        {
            LogLevel.Error => Color.Lerp(Theme.Health, Theme.White, 0.35f),
            LogLevel.Warning => Theme.Gold,
            LogLevel.Info when entry.Message.StartsWith(ConsoleLogView.Prompt, StringComparison.Ordinal) => Theme.Frost,
            LogLevel.Info => Theme.Cream,
            _ => Theme.Cream with { A = 0.6f },
        });
}
