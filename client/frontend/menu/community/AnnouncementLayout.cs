/*
 * Builds the hidden news window and works out the size of its picture, which Announcement asks for
 * once the picture is loaded.
 */
namespace Orvane.Client.Frontend;

internal static class AnnouncementLayout
{
    private const float Width = 1000;
    /// <summary>
    /// Caps the height, but a wide picture meets the width first: at a ratio of 4, a height of 400
    /// would need 1600, so the height shrinks until the width fits.
    /// </summary>
    private const float PictureHeight = 400;

    public static Announcement Build()
    {
        var (text, picture) = (Ui.Text().Literal(), Ui.Picture(null).AlignSelf(Align.Center));
        // The size is set from the ratio, so the picture fills exactly that box.
        picture.Fit = ImageFit.Stretch;
        var dismiss = Ui.Button(Texts.Alert.Continue, Theme.Primary).MinSize(width: 400).AlignSelf(Align.Center);
        var head = Ui.Row(Ui.Picture(Icons.News, 72), Ui.Heading(Texts.Menu.News));
        var modal = Ui.Modal(head, Ui.Rule(), Ui.Scroll(Ui.Column(picture, text)), dismiss);
        modal.Container.Width(Width);
        return modal.Hidden().Node
            .Add(new Announcement { Modal = modal, TextLabel = text, Image = picture, DismissButton = dismiss });
    }

    /// <summary>The largest picture of these proportions that the window has room for.</summary>
    public static Vector2 PictureSize(float ratio) =>
        new Vector2(ratio, 1) * Math.Min(PictureHeight, (Width - 2 * Theme.LargeGap) / ratio);
}
