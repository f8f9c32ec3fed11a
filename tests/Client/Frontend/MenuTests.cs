/*
 * Covers what the menu shows and where it leads: news and its picture, the sign-in page after a
 * failed fetch, the scene in which a match is taken up, and the community links. Most tests run
 * against the game's local service, while a ScriptedServer is used where replies must be fixed or
 * requests inspected. WithNews supplies a one-liner and an announcement dated alike, and the
 * community tests choose their links through the settings.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Tests.Services;
using SkiaSharp;

namespace Orvane.Client.Tests.Frontend;

public sealed class MenuTests
{
    /// <summary>
    /// The tests find the label by this same string, opening tag included.
    /// </summary>
    private const string OneLiner = "The snails have <b>arrived!";

    private static readonly DateTimeOffset Monday = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void An_announcement_shows_once_for_each_version_and_again_from_the_one_liner()
    {
        using var game = Game.InMenu(WithNews("Trophy"));
        Assert.True(game.Menu.Announcement.Image.Node.IsActiveInScene);
        game.Photograph("announcement");
        game.Click("Continue");

        // The announcement was closed in this version, so loading the menu again must not bring it
        // up; only the one-liner does.
        game.LoadMenu();
        Assert.False(game.Menu.Announcement.Node.IsActive);
        game.Click(OneLiner);
        Assert.True(game.Menu.Announcement.Node.IsActive);

        // The date is what marks a new version: the text stays the same, yet one day later the
        // announcement opens by itself again.
        game.Web.NewsAnnouncement!.Model!.UpdatedOn = Monday.AddDays(1);
        game.LoadMenu();
        Assert.True(game.Menu.Announcement.Node.IsActive);

        game.Menu.StartFeedback();
        Assert.False(game.Shows(OneLiner));
    }

    [Fact]
    public void An_announcement_takes_its_picture_from_the_web_without_the_token_and_never_from_the_disk()
    {
        // One flat colour makes the later pixel check exact, however far the picture is scaled.
        using var bitmap = new SKBitmap(64, 32);
        bitmap.Erase(SKColors.Teal);
        var png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        using var server = new ScriptedServer();
        server.Script(context => context.Response.Body.WriteAsync(png).AsTask());
        // The game keeps its own local service, so the scripted server receives the picture
        // request alone and Assert.Single can pick it out.
        using var game = Game.InMenu(WithNews($"{server.Address}0.21/api/news.png"));
        var window = game.Menu.Announcement;
        game.Until(() => window.Image.Node.IsActive);
        game.Advance(0.3);
        var middle = game.Aim(window.Image);
        Assert.Equal(SKColors.Teal, game.Render().GetPixel((int)middle.X, (int)middle.Y));
        // A picture may lie on any host, so the player's token must not travel with the request.
        Assert.DoesNotContain("Authorization", Assert.Single(server.Requests).Headers.Keys);

        var path = Path.Combine(game.DataFolder, "news.png");
        // A valid picture is put on the disk first, so an image that stays hidden means the
        // address was refused, not that the file was missing. The addresses tried are a plain
        // path, the same path as a file URI, and a relative path that climbs out of its folder.
        File.WriteAllBytes(path, png);
        foreach (var address in new[] { path, new Uri(path).AbsoluteUri, "../art/icons/app" })
        {
            window.Open(new NewsModel { Text = "News", ImageAddress = address });
            game.Advance(0.2);
            Assert.False(window.Image.Node.IsActive);
        }
    }

    [Fact]
    public void A_fetch_that_fails_unlocks_the_menu_on_the_sign_in_page()
    {
        using var server = new ScriptedServer();
        // Replies are used in order: the user request succeeds and the achievement request gets a
        // 500. The paths checked at the end show that nothing more is asked after the failure.
        server.Script(ScriptedServer.Ok("{}"), ScriptedServer.Reply(500));
        using var game = server.StartGame();
        game.Web.User = new UserModel();
        game.LoadMenu();

        Assert.IsType<SignIn>(game.OpenPage);
        Assert.Equal(["user/current", "achievement/fetch"], server.Paths);
    }

    [Theory]
    [InlineData(false, SceneU.Battle)]
    [InlineData(true, SceneU.Build)]
    public void A_match_is_taken_up_at_its_battle_until_that_is_watched(bool isWatched, string scene)
    {
        using var server = new ScriptedServer();
        server.Script(ScriptedServer.Ok("{}"));
        using var game = server.StartGame();
        game.Web.User = new UserModel();
        // An empty scene under the expected name lets the switch happen without building a real
        // battle or shop.
        Scenes.Register(scene, _ => { });
        var match = new UserMatchModel { BattleId = Guid.NewGuid() };
        match.BattleWatchedOn = isWatched ? Monday.UtcDateTime : null;
        game.Await(MenuUtility.PlayMatchAsync(match));
        game.Step();

        // An unwatched match goes to the battle scene with Memory.Battle set; a watched one goes
        // to the build scene with Memory.Battle null. That is why isWatched can be compared with
        // the null check directly.
        Assert.Equal((scene, match, isWatched), (SceneU.Current(), Memory.UserMatch, Memory.Battle is null));
    }

    [Fact]
    public void The_community_page_shows_only_the_links_that_have_an_address_and_each_opens_what_it_names()
    {
        // Only the feedback address is set, so Discord and Twitter are left out. Website remains,
        // because without an address it falls back to the page shipped in the assets folder.
        using var game = Game.InMenu(new() { Settings = { ["Links:FeedbackEmail"] = "hello@example.com" } });
        game.Menu.StartFeedback();
        game.Photograph("community");
        Assert.False(game.Shows("Discord") || game.Shows("Twitter"));

        game.Click("Website");
        var about = Assert.Single(game.Platform.OpenedAddresses);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets", "pages", "en", "about.html"), about.LocalPath);
        Assert.Contains("Buy pets and food, line up a team of five", File.ReadAllText(about.LocalPath));

        // The page holds the three community links only; the feedback mail is a link of its own kind.
        Assert.False(game.Shows("Write to us"));
        var mail = new LinkEmail().URL!;
        // Decoded, %0D%0A is a line break, %3A a colon and %20 a space. The body therefore opens
        // with an empty line, and further down the version stands on a line of its own.
        Assert.StartsWith("mailto:hello@example.com?subject=&body=%0D%0A", mail);
        Assert.Contains("%0D%0AVersion%3A%200.21.0-1.0.0%20BETA%0D%0A", mail);

        // With no browser, the player learns where the page is.
        game.Platform.OpensAddresses = false;
        game.Click("Website");
        Assert.True(game.Shows($"Your computer could not open {about.LocalPath}."));

        // Where the system may lack the program that opens addresses, the player learns what to install.
        game.Platform.AddressOpener = ("xdg-open", "xdg-utils");
        game.Click("Website");
        game.Photograph("community-without-opener");
        Assert.True(game.Shows($"Your computer could not open {about.LocalPath}: it needs xdg-open (on Debian and Ubuntu, the package xdg-utils) and a program to open it with, such as a web browser."));
    }

    [Fact]
    public void A_deployment_may_point_each_community_link_elsewhere_or_leave_one_out()
    {
        using var game = Game.InMenu(new()
        {
            Settings = { ["Links:Discord"] = "https://chat.example.com/orvane", ["Links:Website"] = "https://example.com" },
        });
        game.Menu.StartFeedback();
        // Twitter has no address and no fallback, so it is missing here, whereas the Website
        // setting replaces the shipped page.
        Assert.False(game.Shows("Twitter") || game.Shows("Write to us"));

        game.Click("Discord");
        game.Click("Website");
        // The second address gains a slash because Uri turns an empty path into "/".
        Assert.Equal(
            ["https://chat.example.com/orvane", "https://example.com/"],
            game.Platform.OpenedAddresses.Select(address => address.AbsoluteUri));
    }

    /// <summary>
    /// The sizes are a narrow 4:3 window and a wide one of 7:3, so the layout is tried in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_title_fits_every_window(int width, int height)
    {
        using var game = Game.Offline(new() { Scene = SceneU.Menu, Window = (width, height) });
        game.Photograph($"sign-in-{width}x{height}");
        game.Click(game.Menu.SettingsMenuButton);
        Assert.True(game.Shows("Settings"));
    }

    /// <summary>
    /// The picture is either the name of one of the game's own images, such as "Trophy", or a web
    /// address.
    /// </summary>
    private static GameOptions WithNews(string picture) => new()
    {
        LocalService = service => service with
        {
            News =
            [
                new() { Type = NewsType.NewsOneliner, Text = OneLiner, UpdatedOn = Monday },
                new()
                {
                    Type = NewsType.NewsAnnouncement,
                    Text = "A new weekly pack is out. Take it to the arena and bring ten trophies home!",
                    ImageAddress = picture,
                    UpdatedOn = Monday,
                },
            ],
        },
    };
}
