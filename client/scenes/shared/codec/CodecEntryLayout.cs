/*
 * Builds the node tree of a catalogue card, picture on the left and header over body on the right,
 * and attaches the CodecEntry that fills it. The picture and texts start empty until one of the
 * entry's Open methods runs.
 */
namespace Orvane.Client.Match;

public static class CodecEntryLayout
{
    /// <summary>As tall as its text. Unless it is clickable, it lets the pointer through.</summary>
    public static CodecEntry Build(bool isClickable = false)
    {
        var image = Ui.Picture(null, 140);
        var header = Ui.Heading().Sized(Theme.ButtonText).Left().OneLine();
        var body = Ui.Text().Sized(Theme.NoteText).Left();
        var card = Ui.Row(image, Ui.Column(header, body).Gap(2).Flex()).Gap(Theme.LargeGap)
            .Padding(Theme.LargeGap, Theme.Gap);
        // The background and button join the card while the initializer runs, before the entry
        // itself is added.
        return card.Add(new CodecEntry
        {
            Header = header,
            Body = body,
            Image = image,
            Background = card.Add(Theme.Card()),
            Button = isClickable ? card.Add(new Button()) : null,
        });
    }
}
