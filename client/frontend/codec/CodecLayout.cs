namespace Orvane.Client.Frontend;

internal static class CodecLayout
{
    public static Codec Build()
    {
        var (title, back) = (Ui.Heading(), Ui.IconButton(Icons.Close, Theme.Primary).Named("Close"));
        var entries = Ui.Column().Gap(Theme.SmallGap);
        var list = Ui.Scroll(entries);
        var head = Ui.Row(Ui.Picture(Icons.Books, 72), title.Left().OneLine().Flex(), back);
        var modal = Ui.Modal(head, list).Hidden();
        modal.Container.Width(Theme.WideWidth + 200);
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
}
