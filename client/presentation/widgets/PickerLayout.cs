/*
 * Builds the popup's card: a heading over a scrolling column that starts empty, because
 * Picker.Open clears and refills it with rows from the option template.
 */
namespace Orvane.Client.Presentation;

internal static class PickerLayout
{
    public static Picker Build()
    {
        var title = Ui.Heading();
        var rows = Ui.Column().Gap(Theme.SmallGap);
        var list = Ui.Scroll(rows);
        var modal = Ui.Modal(title, list).Named(nameof(Picker));
        return modal.Node.Add(new Picker
        {
            Title = title,
            List = list,
            Container = rows,
            BackdropButton = modal.BackdropButton,
            ButtonPrefab = new(() => Ui.Option(default)),
        });
    }
}
