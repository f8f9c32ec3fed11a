/*
 * Opens the developer's overlays and test scenes and checks what each puts on screen or into the
 * log. A scene is either named in the game options, so that the game starts in it, or loaded later
 * with Scenes.LoadAsync once the test has prepared what it reads. The two request tests do the
 * latter, because they first point the local endpoint at the address they want.
 */
using Microsoft.Extensions.Configuration;
using Orvane.Client.DevTools;
using Orvane.Client.Match;

namespace Orvane.Client.Tests.DevTools;

public sealed class TestSceneTests
{
    [Fact]
    public void F2_shows_and_hides_the_panel_and_the_pets_labels()
    {
        using var game = Game.InHangar("Ant 2/1, Fish 2/2", "Pig, Duck", options: Game.Developer);
        // The label is the pet's id with its cell on a second line. The first pet listed, Ant,
        // stands at x = 4.
        var label = $"{game.Board.FindLiveMinion(new Point(4, 0))?.Id}\n (4, 0)";
        game.PressKey(Key.F2);
        game.Console.Fold();
        game.Photograph("debug-overlays");
        Assert.True(game.Shows(label));
        // The panel holds only the rows that code sets, and the program sets none.
        Assert.Empty(Scenes.Find<DebugPanel>()!.Rows.Children);

        game.PressKey(Key.F2);
        Assert.False(game.Shows(label));
    }

    [Fact]
    public void Space_cancels_the_timing_test_and_starts_it_again()
    {
        using var game = Game.Offline(Game.Developer with { Scene = TestScenes.Async });
        game.Advance(1.1);
        game.Photograph("test-async", settleSeconds: 0);
        game.PressKey(Key.Space);
        game.Advance(2.2);
        // The whole list is compared, so one more message from the cancelled run, or a repeated
        // one, would fail the test.
        Assert.Equal(
            ["After 2", "After 3"],
            game.Logged.Select(entry => entry.Message).Where(message => message.StartsWith("After")));
    }

    [Fact]
    public void The_hat_grid_pages_through_the_pets()
    {
        using var game = Game.Offline(Game.Developer with { Scene = nameof(TestHat) });
        game.Photograph("test-hats", settleSeconds: 0.1);
        var hats = Scenes.Find<TestHat>()!;
        // The expected number is a product: 10 pets and 3 cosmetics would need 30 views.
        var (pets, kinds) = (MinionConstants.GetActiveMinions().Count, Enum.GetValues<Cosmetic>().Length);

        // Every pet in every hat exists from the start, and nothing else: no names.
        Assert.Equal(pets * kinds, hats.Node.Children.Count(child => child.Get<MinionMiniView>() is not null));
        Assert.Empty(hats.Node.GetAllInChildren<TextLabel>());
        var start = Camera.Main.Node.Position;
        game.PressKey(Key.PageUp);
        Assert.True(Camera.Main.Node.Position.Y > start.Y);
    }

    [Fact]
    public void The_scoreboard_shows_the_users_match_or_says_why_not()
    {
        using var game = Game.AsGuest(Game.Developer with { Scene = nameof(TestScoreboard) });
        game.Photograph("test-scoreboard-empty");
        Assert.Null(Scenes.Find<HangarScoreboard>());
        Assert.DoesNotContain(Scenes.Root.GetAllInChildren<TextLabel>(), label => label.IsRunning && label.Text != "");

        // The match is added only to the client's copy of the user, and the scene is loaded again
        // so that it starts with a match to show.
        game.Web.User?.VersusMatches.Add(new UserMatchModel
        {
            Mode = Mode.Versus,
            Versus = new() { Opponents = [new() { DisplayName = "Maria", Lives = 7 }] },
        });
        game.Await(Scenes.LoadAsync(nameof(TestScoreboard)));
        game.Photograph("test-scoreboard");
        Assert.True(game.Shows("Maria"));
    }

    [Fact]
    public void The_raw_request_shows_the_status_code()
    {
        using var game = Game.Online(Game.Developer);
        // Local takes the endpoint that the running game already uses, read before Configure is
        // called. The raw request thus reaches a service that answers, here with 404.
        var settings = new ConfigurationManager { ["Endpoints:Local"] = ServiceWebGlobal.Endpoint };
        ServiceWebGlobal.Configure(new Launch(settings));
        game.Await(Scenes.LoadAsync(nameof(TestService)));
        game.Click("Send");
        game.Until(() => game.Shows("404"));
        game.Photograph("test-service");
    }

    [Fact]
    public void A_raw_request_that_gets_no_answer_fails_and_is_logged()
    {
        using var game = Game.Offline(Game.Developer);
        var settings = new ConfigurationManager { ["Endpoints:Local"] = "http://127.0.0.1:9/" };
        ServiceWebGlobal.Configure(new Launch(settings));
        game.Await(Scenes.LoadAsync(nameof(TestService)));
        var test = Scenes.Find<TestService>()!;

        // The failure comes some time after the click, so the wait for it belongs inside the block
        // that expects errors.
        var errors = game.ExpectErrors(() =>
        {
            game.Click("Send");
            game.Until(() => game.Logged.Any(entry => entry.Level == LogLevel.Error));
        });

        Assert.NotEmpty(errors);
        // No answer means no status code, so the text has to stay empty.
        Assert.Equal("", test.Status.Text);
    }
}
