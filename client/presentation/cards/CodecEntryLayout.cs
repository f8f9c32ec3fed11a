/*
 * Builds a catalogue card in two forms: a flat row for a list, and a popup on a screen of its own.
 * Both come from one private builder, which sets a picture beside a header and a body and hands
 * those parts to the entry; the popup then adds its size, a margin and a group for fading.
 */
namespace Orvane.Client.Presentation;

public static class CodecEntryLayout
{
    private const float PictureSize = 136;

    /// <summary>A line of a list on a card.</summary>
    public static CodecEntry Row() => Build(Theme.Flat(Theme.Sand), button: null);

    /// <summary>Built hidden. A card that cannot be clicked lets the pointer through.</summary>
    public static CodecPopup Popup(bool isClickable = false)
    {
        var card = Build(Theme.Card(), isClickable ? new Button() : null)
            .Width(Theme.WideWidth).MinSize(height: 200).Margin(Theme.ScreenMargin);
        var screen = Ui.Screen(card).With(new NotchLayout()).Hidden();
        // The group sits on the screen and the container is the card's own rectangle, so the popup
        // can fade one while it slides the other.
        return screen.Add(new CodecPopup { Codec = card, Container = card.Rect, Group = screen.Add(new UiGroup()) });
    }

    private static CodecEntry Build(Panel background, Button? button)
    {
        var picture = Ui.Picture(null, PictureSize);
        var header = Ui.Heading().Sized(Theme.ButtonText).Left().OneLine();
        var body = Ui.Text().Sized(Theme.NoteText).Left();
        var card = Ui.Row(picture, Ui.Column(header, body).Gap(4).Flex())
            .Gap(Theme.LargeGap).Padding(Theme.LargeGap, Theme.Gap).With(background);
        // Rows, and popups that take no clicks, leave the entry's Button null.
        if (button is not null)
        {
            card.Add(button);
        }

        return card.Add(new CodecEntry { Header = header, Body = body, Image = picture, Button = button });
    }
}
