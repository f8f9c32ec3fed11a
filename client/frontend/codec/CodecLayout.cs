/*
 * Builds the catalogue's modal and passes its parts to a Codec. Sheet makes the frame, a header
 * row above a scrolled list, and can serve other long lists since it knows nothing of the entries.
 */
namespace Orvane.Client.Frontend;

internal static class CodecLayout
{
    public static Codec Build()
    {
        var (title, entries) = (Ui.Heading(), Ui.Column().Gap(Theme.SmallGap));
        var list = Ui.Scroll(entries);
        var (modal, back) = Sheet(Icons.Books, title, list);
        // The component sits on the modal's own node, so switching that node on and off in Codec
        // shows and hides the whole modal.
        return modal.Node.Add(new Codec
        {
            EntryTemplate = new(CodecEntryLayout.Row),
            EntryContainer = entries,
            Title = title,
            Modal = modal,
            BackButton = back,
            ScrollRect = list,
        });
    }

    /// <summary>A wide modal for a long list, built hidden.</summary>
    public static (Modal Modal, ButtonBase Close) Sheet(Sprite icon, TextLabel title, ScrollView list)
    {
        var close = Ui.IconButton(Icons.Close, Theme.Primary).Named("Close");
        var modal = Ui.Modal(Ui.Row(Ui.Picture(icon, 72), title.Left().OneLine().Flex(), close), list).Hidden();
        modal.Container.Width(Theme.WideWidth + 120);
        return (modal, close);
    }
}
