/*
 * Builds the question, desync and icon alerts from Ui parts and returns the component that runs
 * each. The parts are handed over as the component's properties, so it need not search for them.
 * The first two are modals, while the icon alert is a whole screen in the alerts layer.
 */
namespace Orvane.Client.Presentation;

/// <summary>Each alert is built hidden, and shows itself when it is opened.</summary>
public static class AlertLayout
{
    /// <summary>
    /// An ink width of 0 replaces the default outline, and the null Faces leaves the picture
    /// unmirrored.
    /// </summary>
    private static readonly Sprite Rays =
        Art.Centred(new ArtEntry("icons/rays", null, null, null, null), inkWidth: 0);

    public static Alert Question(bool requirePassword = false)
    {
        var text = Ui.Text().Sized(Theme.ButtonText).Margin(0, Theme.SmallGap);
        // Built for every question, but Alert.Open shows it only when a password is required.
        var password = Ui.Input(Texts.Alert.Password, ContentType.Password, Icons.Key);
        var cancel = Ui.Button(Texts.Alert.Cancel);
        var confirm = Ui.Button(Texts.Alert.Confirm, requirePassword ? Theme.Danger : Theme.Primary);
        return Ui.Modal(text, password, Ui.Actions(cancel, confirm)).Named(nameof(Alert)).Hidden().Node.Add(new Alert
        {
            ConfirmButton = confirm,
            CancelButton = cancel,
            PasswordInput = password,
            TextMesh = text,
            RequirePasswordValidation = requirePassword,
        });
    }

    public static DesyncAlert Desync()
    {
        var reload = Ui.Button(Texts.Desync.Reload, Theme.Primary);
        var modal = Ui.Modal(
            Ui.Emblem(Icons.Warning), Ui.Heading(Texts.Desync.Title), Ui.Text(Texts.Desync.About), Ui.Actions(reload));
        return modal.Named(nameof(DesyncAlert)).Hidden().Node.Add(new DesyncAlert { ConfirmButton = reload });
    }

    public static IconAlert Icon()
    {
        // Used for both the panel and BackgroundColor, the colour IconAlert.Open tweens to. If
        // they differed, the shade would shift during the pop.
        var shade = Theme.Ink with { A = 0.78f };
        var background = Ui.Stack().Fill().Floating().With(new HitBox()).Add(Theme.Flat(shade, 0));
        // Starts without a picture, as each Open sets its own.
        var icon = Ui.Picture(null, 230);
        var rays = Ui.Picture(Rays, 470).Floating().Node.With(new Loader { Speed = 0.15f });
        // Rays and icon share this container, so scaling it pops them together.
        var container = Ui.Stack(rays, icon).Size(450).Rect;
        var (above, below) = (Ui.Title(), Ui.Title().Sized(Theme.HeadingText + 6));
        var confirm = Ui.Button(Texts.Alert.Continue, Theme.Primary).MinSize(width: 380);
        var column = Ui.Column(above, container, below, confirm).AlignItems(Align.Center).Width(Theme.WideWidth);
        return Ui.Screen(background, column).InLayer(Layer.Alerts).Named(nameof(IconAlert)).Hidden().Add(new IconAlert
        {
            ConfirmButton = confirm,
            IconContainer = container,
            Icon = icon,
            TextAbove = above,
            TextBelow = below,
            Background = background,
            BackgroundColor = shade,
        });
    }
}
