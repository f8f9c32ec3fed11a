/*
 * Builds the hidden panel of labelled values and the labels that DebugPartView hangs on pets.
 * DebugPanel receives AddRow as a delegate already bound to the column, so it can add rows without
 * knowing how they look.
 */
namespace Orvane.Client.DevTools;

internal static class DebugPanelLayout
{
    public static DebugPanel Build()
    {
        // Clear of the bar at the top of the hangar.
        var rows = Ui.Column().Gap(2).Padding(Theme.Gap, Theme.SmallGap).With(Theme.Flat(Theme.Ink with { A = 0.85f }))
            .Anchor(Anchors.TopLeft, Theme.ScreenMargin, -130).Hidden();
        return Ui.Screen(rows).Named(nameof(DebugPanel)).InLayer(Layer.Alerts)
            .Add(new DebugPanel { Rows = rows, AddRow = description => AddRow(rows, description) });
    }

    public static TextLabel PetLabel() => new Node("Debug label").InLayer(Layer.FloatingText)
        .Add(new TextLabel { FontSize = 0.14f, IsRich = false }).Heavy().OverScenery();

    private static TextLabel AddRow(Node rows, string description)
    {
        var value = Cell().Colored(Theme.Cream);
        // The minimum width lines up the values of rows whose descriptions are narrower than 110.
        rows.AddChild(Ui.Row(Cell().Colored(Theme.Gold).Saying(description).MinSize(width: 110), value))
            .Justify(Align.Start);
        // Only the value's label goes back, since DebugPanel keeps it by description and rewrites
        // its text.
        return value;
    }

    private static TextLabel Cell() => Ui.Text().Sized(Theme.SmallestText).Left().OneLine().Literal();
}
