/*
 * Plays the menu's cosmetic, background and pack shops and the pack catalogue the way a player
 * would, then checks what the pages, the log and the next match show. A test starts a game, opens
 * pages by clicks or by StartPackShop, and reads the page objects under game.Menu. Work that the
 * game finishes later has to be waited for with UntilIdle, Until or UntilPage before it is
 * asserted. Choices made in the menu are followed into an arena match, and choices of a pack up to
 * the request that reaches the service.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Tests.Services;

namespace Orvane.Client.Tests.Frontend;

public sealed class ShopTests
{
    [Fact]
    public void A_hat_and_a_background_show_in_the_next_match()
    {
        using var game = Game.InMenu();
        var page = game.Menu.Customize;
        game.Click(game.Menu.Lobby.CustomizeButton);
        game.Click("Hats");
        Assert.Equal(31, page.CosmeticShop.Products.Count);
        Assert.Equal(Cosmetic.None, page.CosmeticShop.EquippedProduct?.Cosmetic);
        // Two cards are pressed in turn. Both presses must reach the log checked below, but the
        // hat pressed last is the one the pet wears in the match.
        game.Click(page.CosmeticShop.Products[0]);
        game.Click(page.CosmeticShop.Products.Single(card => card.Cosmetic == Cosmetic.CowboyHat));
        game.UntilIdle();
        game.Photograph("customize-hats");

        game.Click(page.ShopBar.BackButton);
        game.Click("Backgrounds");
        // The card icons can arrive after the page itself, so the photograph further down depends
        // on this wait.
        game.Until(() => page.BackgroundShop.Products.All(card => card.Icon.Sprite is not null));
        game.Click("Desert");
        game.UntilIdle();
        Assert.Equal(Background.Desert, page.BackgroundShop.EquippedProduct?.Background);
        game.Photograph("customize-backgrounds");

        game.Click(page.ShopBar.BackButton);
        game.Photograph("customize");

        // The doors show what their shops sell, not what this player wears.
        Assert.Null(page.BrowseShops.Node.GetAllInChildren<HatStand>().Single().Hat.Sprite);
        Assert.Same(BackgroundLibrary.Instance.Get(Background.Field).PreviewSprite, page.BrowseShops.Scenery.Sprite);
        game.Click(page.ShopBar.BackButton);
        game.UntilPage<Lobby>();
        // Order matters here: one event for each shop opened and one for each card pressed, five
        // in all. The steps back through the bar and the doors add no store event.
        Assert.Equal(
            [
                """store_opened, Data: {"shop":"cosmetic","type":"premium"}""",
                """store_item_click, Data: {"type":"premium","item_id":""}""",
                """store_item_click, Data: {"type":"premium","item_id":"cowboyhat"}""",
                """store_opened, Data: {"shop":"background","type":"premium"}""",
                """store_item_click, Data: {"type":"premium","item_id":"desertbackground"}""",
            ],
            game.Logged.Select(entry => entry.Message)
                .Where(text => text.Contains("store_"))
                .Select(text => text.Replace("[Analytics] Event: ", "")));

        // The choices are only proven once a match draws them. A bought pet must carry the hat,
        // and the build scene must use the background's BuildSprite, which is a different property
        // from the PreviewSprite on the door.
        game.StartArena();
        game.Bring(game.ShopPet(0), game.TeamSpace(0));
        var pet = game.Hangar.BoardView.MinionContainer.GetAllInChildren<MinionView>().Single(view => view.IsRunning);
        Assert.Same(CosmeticLibrary.Instance.Get(Cosmetic.CowboyHat).Sprite, pet.Mini.CosmeticRenderer.Sprite);
        Assert.Same(
            BackgroundLibrary.Instance.Get(Background.Desert).BuildSprite,
            Scenes.Find<BackgroundBuildView>()?.Backdrop.Sprite);
        game.Photograph("customize-in-match");
    }

    [Fact]
    public void The_marker_stays_when_the_service_refuses_and_the_marked_card_sends_nothing()
    {
        using var server = new ScriptedServer();
        // One refusal is scripted for two clicks. The path list below holds a single request, so
        // the card that was already marked sent nothing, and Single also demands that exactly one
        // marker is left.
        server.Script(ScriptedServer.Reply(400));
        using var game = server.StartGame();
        game.LoadMenu();
        game.Web.User = new UserModel();
        game.Menu.StartPackShop();
        game.Click("Standard pack");
        game.Click("Expansion pack #1");
        game.UntilIdle();

        Assert.Equal(["customize/pack"], server.Paths);
        Assert.Equal(Pack.Pack1, game.Menu.PackShop.Products.Single(card => card.Marker.IsActive).Pack);
        Assert.False(game.Shows("Weekly pack") || game.Shows("Make an account"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_shop_lists_ten_custom_packs_and_keeps_its_place(int width, int height)
    {
        using var game = Game.InMenu(new() { Window = (width, height) });
        var shop = game.Menu.PackShop;
        game.Menu.StartPackShop();
        game.Photograph($"pack-shop-{width}x{height}");

        // Titles repeat every four decks, so decks 2 and 6 have none and decks 3 and 7 carry the
        // long one that tries the layout.
        string?[] titles = ["From a newer game", "Night shift", null, "Small but very, very angry"];
        var dice = new CoreRandom(3);
        game.Web.Decks = [.. Enumerable.Range(0, 10).Select(index =>
        {
            var deck = DeckExtensions.GenerateRandom(dice, weighted: false, Enum.GetValues<Pack>());
            (deck.Title, deck.Minion) = (titles[index % titles.Length], deck.Minions[^1]);
            return deck;
        })];
        // Deck 8 takes the title "From a newer game" (8 % 4 = 0) and a pet by bare number. It is
        // the one deck whose card must show the draft mark below.
        game.Web.Decks[8].Minions.Add((MinionEnum)9999);
        game.Menu.StartPackShop();
        // The list is scrolled to its end, left through "Make an account" and opened again.
        // Progress must still be 1, the end, and there the last five cards must have preview
        // buttons within reach at both window sizes.
        shop.ScrollRect.ScrollToEnd();
        game.Click("Make an account");
        game.Menu.StartPackShop();

        Assert.Equal(1, shop.ScrollRect.Progress);
        Assert.All(shop.Products[^5..], card => Assert.True(game.CanReach(card.PreviewButton)));
        Assert.False(shop.ButtonAdd.Node.IsActive);
        Assert.Equal(game.Web.Decks[8].Id, shop.Products.Single(card => card.Draft.IsActive).DeckId);
        game.Photograph($"pack-shop-custom-{width}x{height}");
    }

    [Fact]
    public void The_catalogue_lists_a_pack_by_tier_and_keeps_its_place_only_for_the_same_pack()
    {
        using var game = Game.InMenu();
        var (shop, codec) = (game.Menu.PackShop, game.Menu.PackShop.Codec);
        game.Click(game.Menu.Lobby.PackButton);
        var headers = View(Pack.Pack1);
        Assert.Equal("Ant - 2/1 - Tier 1", headers[0]);
        // Each of a pet's three lines ends its own line, and one with no ability keeps a space before that end.
        var pets = codec.Node.GetAllInChildren<CodecEntry>().Where(entry => entry.Header.Text.Contains('/')).ToList();
        // Splitting at line ends yields one piece more than there are line ends: three ended lines
        // give four pieces, and 4 - 1 = 3.
        Assert.All(pets, pet => Assert.Equal(3, pet.Body.Text.Split('\n').Length - 1));
        // Split removes the line end, so it is put back for the pattern. The space after "Level
        // 1:" is required even when nothing follows it.
        Assert.Matches("^Level 1: .*\n$", pets[0].Body.Text.Split('\n')[0] + "\n");
        // The last character of a header is its tier, as the 1 in "Ant - 2/1 - Tier 1". Within a
        // tier, headers with a slash (the pets) come first because false sorts before true. The
        // sort is stable, so the order among equals is not checked.
        Assert.Equal(headers.OrderBy(header => header[^1]).ThenBy(header => !header.Contains('/')), headers);
        Assert.DoesNotContain(headers, header => header.StartsWith("Sloth"));
        game.Photograph("catalogue");

        // Opening the same pack again must keep the offset of 1500, while opening another must
        // return it to 0.
        codec.ScrollRect.Offset = 1500;
        View(Pack.Pack1);
        Assert.Equal(1500, codec.ScrollRect.Offset);
        Assert.Equal(77, View(Pack.Challenge).Count);
        Assert.Equal(0, codec.ScrollRect.Offset);

        // Opens a pack's catalogue and returns its headers in order of display. A catalogue that
        // is still open is closed first, so a second call for the same pack really does reopen it.
        List<string> View(Pack pack)
        {
            if (codec.Node.IsActive)
            {
                game.Click(codec.BackButton);
            }

            game.Click(shop.Products.Single(card => card.Pack == pack).PreviewButton);
            return [.. codec.Node.GetAllInChildren<CodecEntry>().Select(entry => entry.Header.Text)];
        }
    }
}
