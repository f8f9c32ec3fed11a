/*
 * Checks the windows that belong to the online service: consent, cart, update screen, toasts and
 * the busy sign. The tests click through them or measure their bounds, and ask Game.Covered
 * whether a toast or the busy sign hides anything. A consent check stays pending until Continue is
 * clicked, so tests start it without awaiting it, act on the window and then await it. The busy
 * sign is raised and lowered with a pair of calls on the shared Service instance, which have to
 * balance.
 */
using Orvane.Client.Match;
using Orvane.Server;

namespace Orvane.Client.Tests.SharedScreens;

public sealed class ServiceScreenTests
{
    [Fact]
    public void The_consent_window_the_cart_and_the_update_screen_can_be_read_and_used()
    {
        using var game = Game.Offline().WithScenery();
        var consent = Assert.IsType<ConsentManager>(ConsentManager.Instance);
        // Not awaited yet: the task ends when the player clicks Continue, so awaiting it here
        // would wait for a click that comes later.
        var asking = consent.CheckAsync();
        game.Photograph("consent");
        Assert.True(consent.Window.NotificationsIcon.IsEnabled);
        game.Click("Allow notifications");
        game.Photograph("consent-off");
        Assert.False(consent.Window.NotificationsIcon.IsEnabled, "an unticked box is drawn empty");
        game.Click("Continue");
        game.Await(asking);
        // If nothing had been stored, the value would be null, and Assert.False fails on null as
        // well as on true.
        Assert.False(ConsentManager.ReadStored()?.Notifications);

        // The balance of 100 does not cover the price of 250, so pressing the points button must
        // not complete the purchase and the cart can still be cancelled.
        game.Web.User = new UserModel { Points = 100 };
        game.Web.Products = [new() { NameId = "crown", PricePoints = 250 }];
        var shop = game.Add(ServiceLayouts.Products());
        shop.PutCart("crown", "Crown", Icons.Crown);
        game.Click(shop.Cart.PointsButton);
        game.Photograph("cart");
        game.Click("Cancel");
        Assert.Equal(CartResult.Cancel, shop.Cart.Result);

        game.Advance(4);
        SceneU.LoadUpgradeClient();
        game.Photograph("update-client");
    }

    /// <summary>The price on the points button and the balance above it agree with their numbers.</summary>
    [Theory]
    [InlineData("ru", "1 очко|2 очка|5 очков", "У вас 1 очко.|У вас 2 очка.|У вас 5 очков.")]
    [InlineData("pl", "1 pkt|2 pkt|5 pkt", "Masz 1 pkt.|Masz 2 pkt.|Masz 5 pkt.")]
    [InlineData("de", "1 Punkt|2 Punkte|5 Punkte", "Du hast 1 Punkt.|Du hast 2 Punkte.|Du hast 5 Punkte.")]
    public void The_cart_shows_a_price_and_a_balance_in_the_form_that_their_number_takes(
        string code, string prices, string balances)
    {
        using var game = Game.Offline().WithScenery();
        Language.Change(code, persist: false);
        var shop = game.Add(ServiceLayouts.Products());
        // Resolved after the change of language, since the name is turned into text at this point.
        var hat = CosmeticLibrary.Instance.Get(Cosmetic.CrownHat).Name.Resolve();
        // Prices and balances are paired by position, so "5 Punkte" goes with "Du hast 5 Punkte."
        // Zip stops at the shorter list, so both need the same number of entries. The numbers 1, 2
        // and 5 are chosen because Russian has a separate form for each.
        foreach (var (price, balance) in prices.Split('|').Zip(balances.Split('|')))
        {
            // The number is taken from the expected text itself: "5 очков" gives 5, used as both
            // the price and the balance.
            var points = int.Parse(price.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            game.Web.User = new UserModel { Points = points };
            game.Web.Products = [new() { NameId = "crown", PricePoints = points }];
            shop.PutCart("crown", hat, Icons.Crown);
            game.Photograph($"{code}-cart-{points}");

            Assert.Equal(price, shop.Cart.PointsLabel.PlainText);
            Assert.Equal(balance, shop.Cart.Balance.PlainText);
            Assert.True(game.Shows(price));
        }

        // What the cart says of a purchase given up, or of a product it cannot name, is in the language too.
        game.Click(shop.Cart.CancelButton);
        game.Advance(0.5);
        Assert.True(game.Shows(Texts.Cart.Cancelled.Resolve()));
        // A null product id is the case of a product that the cart cannot name.
        shop.PutCart(null, hat, Icons.Crown);
        game.Advance(0.5);
        Assert.True(game.Shows(Texts.Cart.Unnamed.Resolve()));
    }

    [Theory]
    [InlineData("en", "Privacy", "Your consent")]
    [InlineData("de", "Datenschutz", "Deine Einwilligung")]
    [InlineData("ja", "プライバシー", "同意について")]
    public void The_privacy_pages_ship_with_the_game_and_open_in_its_language(string code, string privacy, string consent)
    {
        using var game = Game.Offline().WithScenery();
        Language.Change(code, persist: false);
        // Left pending so that the privacy link can be clicked inside the consent window before it
        // is answered.
        var asking = ConsentManager.Instance!.CheckAsync();
        game.Click(Texts.Settings.PrivacyPolicy.Resolve());
        // Assert.Single also proves that the click opened one page and no more.
        var policy = Assert.Single(game.Platform.OpenedAddresses);
        game.Click(Texts.Alert.Continue.Resolve());
        game.Await(asking);

        SettingsMenu.Instance!.Open();
        game.Click(Texts.Settings.TabMisc.Resolve());
        game.Click(Texts.Settings.Consent.Resolve());
        var review = game.Platform.OpenedAddresses[^1];

        var pages = Path.Combine(AppContext.BaseDirectory, "assets", "pages", code);
        // Both pages have to come from the folder of the chosen language; a fallback to another
        // language would give a different path.
        Assert.Equal(
            [Path.Combine(pages, "privacy.html"), Path.Combine(pages, "consent.html")],
            [policy.LocalPath, review.LocalPath]);
        var (policyPage, reviewPage) = (File.ReadAllText(policy.LocalPath), File.ReadAllText(review.LocalPath));
        Assert.Contains($"<html lang=\"{code}\">", policyPage);
        Assert.Contains($"<h1>{privacy}</h1>", policyPage);
        Assert.Contains($"<h1>{consent}</h1>", reviewPage);

        // What the pages say the game keeps is where the game keeps it.
        Assert.Contains($"<code>{LocalService.DatabaseName}</code>", policyPage);
        // Folder and file names are taken from the code's own values, so renaming one there
        // without updating the pages in each tested language fails here.
        Assert.Contains($"<code>{Path.GetFileName(SaveStore.Folder)}/</code>", policyPage);
        Assert.Contains($"<code>saves/{ConsentConstants.ConsentFilePath}</code>", reviewPage);
        // The link is relative, so the two pages have to stay in the same folder.
        Assert.Contains("<a href=\"consent.html\">", policyPage);
    }

    [Fact]
    public void A_short_toast_keeps_to_one_line_and_covers_nothing_on_the_lobby_or_the_pack_builder_not_even_the_news()
    {
        using var game = Game.InMenu();
        var toast = PopupManager.Find()!;
        // Both pages are visited in one game, one after the other; the lobby needs no action
        // because the game starts there.
        foreach (var (page, open) in (IEnumerable<(string, Action)>)[
            ("lobby", () => { }), ("pack-builder", () => game.Menu.StartDeckBuilder(null))])
        {
            open();
            // Gives the news line some text, so that there is something for the toast to cover or
            // make way for.
            game.Menu.OneLiner.Text = "Spring packs are in the shop until Sunday.";
            PopupManager.Show(Texts.Lobby.GuestsCantRename.Resolve());
            game.Photograph($"toast-{page}");

            var box = toast.MessageBox.Bounds;
            // One line is a little higher than its font size and two lines are about twice as
            // high, so 1.5 separates them: at size 20 the limit is 30.
            Assert.True(toast.TextRender.Bounds.Height < 1.5f * toast.TextRender.FontSize, "the toast wraps");
            Assert.Empty(game.Covered(box, toast.Node));
            game.Advance(4);
            // Read after the wait, when the toast has gone, because the news line may give way
            // while the toast is up.
            Assert.True(game.Menu.OneLiner.Node.IsActive, "the news line is back once the toast has gone");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_busy_sign_covers_nothing_on_the_sign_in_page_or_the_lobby(int width, int height)
    {
        // Each page gets its own game from a function, and the using inside the loop disposes of
        // it before the next one starts.
        foreach (var (page, open) in (IEnumerable<(string, Func<GameOptions, Game>)>)[
            ("sign-in", options => Game.AtTitle(options)), ("lobby", Game.InMenu)])
        {
            using var game = open(Game.PlainStart with { Window = (width, height) });
            // Raises the busy state without a real request, so the sign stays up for as long as
            // the test needs to measure it.
            Service.Instance.IncreasePretend();
            game.Photograph($"busy-{page}-{width}x{height}", settleSeconds: 1.2);

            var busy = Scenes.Find<ServiceBehaviourLoader>()!.Node;
            Assert.True(game.Shows(Texts.Status.Busy.Resolve()));
            // The sign's own node is passed along with its bounds, so that the sign is not counted
            // as something it covers.
            Assert.Empty(game.Covered(busy.Rect.Bounds, busy));
            Service.Instance.DecreasePretend();
        }
    }

    [Fact]
    public void A_long_toast_shows_above_a_dialog_without_covering_it()
    {
        using var game = Game.Offline().WithScenery();
        var asking = Assert.IsType<ConsentManager>(ConsentManager.Instance).CheckAsync();
        // Five sentences make a message too long for one line, which gives a tall box that could
        // reach down to the dialog.
        var message = string.Join(' ', Enumerable.Repeat("The service had a great deal to say.", 5));
        PopupManager.Show(message);
        game.Photograph("toast-over-dialog");

        var dialog = ConsentManager.Instance.Window.Node.Get<Modal>()!.Container.Bounds;
        var toast = PopupManager.Find()!.MessageBox.Bounds;
        Assert.True(game.Shows(message));
        Assert.False(toast.Overlaps(dialog), $"the toast {toast} covers the dialog {dialog}");
        // The consent is still unanswered, which shows that the dialog was open while the two
        // boxes were compared.
        Assert.False(asking.IsCompleted);
    }

    [Fact]
    public void The_busy_indicator_goes_even_when_a_scene_ends_by_stopping_every_tween()
    {
        using var game = Game.Offline().WithScenery();
        Service.Instance.IncreasePretend();
        PopupManager.Show(string.Join(' ', Enumerable.Repeat("The service had a great deal to say.", 5)));
        Scenes.Find<ServiceConnectionIcon>()?.Layout.SetActive(true);
        game.Photograph("status", settleSeconds: 1.2);

        // The order matters. Lowering the busy state lets the sign begin to leave, and stopping
        // every tween straight afterwards cuts that short. The sign has to disappear all the same
        // and must not be carried into the next scene.
        Service.Instance.DecreasePretend();
        Tween.KillAll();
        Scenes.Load(GameOptions.BlankScene);
        game.Advance(0.6);

        Assert.False(game.Shows(Texts.Status.Busy.Resolve()));
    }
}
