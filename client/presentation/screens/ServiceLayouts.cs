/*
 * Builds the node trees for the purchase cart, the consent window, the update notice and the
 * credits, and hands each component the labels, buttons and containers it works with. Only layout
 * and fixed texts are settled here; parts created without a text or picture are left for the
 * components to fill. The cart and the consent window start hidden, each held by a manager on the
 * screen around it.
 */
namespace Orvane.Client.Presentation;

/// <summary>The screens whose behaviour lives with the services.</summary>
public static class ServiceLayouts
{
    /// <summary>The product manager with its cart, for the scene that has the shops.</summary>
    public static ProductManager Products()
    {
        var (picture, title, question, balance) = (Ui.Emblem(null).Size(200), Ui.Heading(), Ui.Text(), Ui.Note());
        // The points button gets an icon but no text. Its label goes to the cart separately from
        // the button, so that the text can be set later.
        var (cancel, points) = (Ui.Button(Texts.Alert.Cancel), Ui.Button(default, Theme.Primary, Icons.Points));
        var well = Ui.Column(picture).Padding(Theme.Gap).With(Theme.Flat(Theme.Sand));
        var cart = Ui.Modal(title, well, question, balance, Ui.Actions(cancel, points)).Node.Add(new Cart
        {
            Picture = picture,
            Title = title,
            Question = question,
            Balance = balance,
            PointsButton = points.Button,
            PointsLabel = points.Label,
            CancelButton = cancel.Button,
        });
        // The manager sits on the screen and not on the hidden cart, so it stays active while the
        // cart is switched off.
        return Ui.Screen(cart.Hidden()).Add(new ProductManager { Cart = cart });
    }

    public static ConsentManager Consent()
    {
        var allow = Ui.Button(Texts.Consent.Allow, Theme.Choice);

        // Drawn like the game's other check boxes: a pale box that holds a tick only while the choice is on.
        var box = Ui.Stack().Size(Theme.IconSize).With(Theme.Inked(Theme.Cream, 14));
        // The stroke runs from the left down to a low corner and then up to the right, around the
        // middle of the box. It is a node of its own so that the window can show or hide it
        // without touching the box.
        var tick = box.AddChild("Tick").Add(new LineRenderer(new(-12, 0), new(-3, -9), new(12, 10)) { Width = 8 });
        allow.Background.Containing(box).Justify(Align.Center);
        var policy = Ui.Link(Texts.Settings.PrivacyPolicy).AlignSelf(Align.Center);
        var submit = Ui.Button(Texts.Alert.Continue, Theme.Primary);
        var (title, about) = (Ui.Heading(Texts.Consent.Title), Ui.Text(Texts.Consent.About));
        var modal = Ui.Modal(Ui.Emblem(Icons.Mail), title, about, allow, policy, submit);
        var window = modal.Hidden().Node.Add(new ConsentWindow
        {
            NotificationsButton = allow.Button,
            NotificationsIcon = tick,
            PrivacyPolicyButton = policy.Button,
            SubmitButton = submit.Button,
        });
        // As with the cart, the manager belongs to the screen, which stays active while the window
        // is hidden.
        return Ui.Screen(window).Add(new ConsentManager { Window = window });
    }

    public static UpdateClient Update()
    {
        var (snail, text) = (Ui.Emblem(MinionEnum.Snail.ToAsset().Sprite2x).Size(200), Ui.Text());
        var card = Ui.Column(snail, Ui.Heading(Texts.UpdateClient.Title), text)
            .Width(Theme.NarrowWidth).Padding(Theme.LargeGap).With(Theme.Card());
        // Cover fills the whole window whatever its shape, and crops the picture where the
        // proportions differ.
        var scenery = new Image(BackgroundLibrary.Instance.Default.BuildSprite) { Fit = ImageFit.Cover };
        var screen = Ui.Screen(card).With(scenery);
        // The button is added to the screen itself, so a click beside the card confirms as well.
        return screen.Add(new UpdateClient { Text = text, ConfirmButton = screen.Add(new Button()) });
    }

    private const float CreditsHeight = 414;

    /// <summary>
    /// Both columns start empty. The component receives them as containers, along with a factory
    /// for the attribution rows.
    /// </summary>
    public static Credits Credits()
    {
        var (rows, libraries) = (Ui.Column().Gap(Theme.SmallGap), Ui.Column().Gap(Theme.SmallGap));
        // The two notes act as headings and scroll along with the lists beneath them.
        var list = Ui.Scroll(Ui.Column(Ui.Note(Texts.Credits.About), rows, Ui.Note(Texts.Credits.Libraries), libraries));
        // No taller than the other tabs of the settings, so that the page keeps its size: the list scrolls.
        return Ui.Column(list).MaxSize(height: CreditsHeight).Add(new Credits
        {
            AttributionContainer = rows,
            LibraryContainer = libraries,
            AttributionPrefab = new(Attribution),
        });
    }

    /// <summary>
    /// Passed on as a factory, so it has to build new parts on each call. The title flexes to take
    /// the width that the two buttons leave, and is held to one line so that a long one does not
    /// make its row taller.
    /// </summary>
    private static Attribution Attribution()
    {
        var title = Ui.Text().Heavy().Left().OneLine();
        var license = Ui.Button(Texts.Credits.License, Theme.Choice).Small();
        var source = Ui.Button(Texts.Credits.Source, Theme.Choice).Small();
        return Ui.Entry(title.Flex(), license, source).Padding(Theme.Gap)
            .Add(new Attribution { Title = title, LicenseButton = license.Button, SourceButton = source.Button });
    }
}
