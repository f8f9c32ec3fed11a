/*
 * Follows client calls from the first send to the result: retries, notices to the player, locking
 * of the UI, signing in again, aborting and clock synchronisation. A test queues replies with
 * Script, which the server hands out in the order requests arrive, then awaits the call and
 * inspects the response, the errors shown and the recorded requests. Several tests also set state
 * reached through static members, such as the transport's time-out, the endpoint, the language and
 * the local clock, after the game has been started.
 */
using Microsoft.AspNetCore.Http;
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.Services;

public sealed class PipelineTests : IDisposable
{
    private const string Unknown = "Unknown error happened.";
    private const string Ada = """{"DisplayName":"Ada"}""";

    private readonly ScriptedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_request_outlasts_a_busy_server_a_dropped_connection_and_a_time_out_with_the_ui_locked()
    {
        using var game = _server.StartGame();
        // Shortened so that the hanging reply below runs into the time-out after one second.
        HttpTransport.Instance.Timeout = TimeSpan.FromSeconds(1);
        var panel = game.Add(new Node("Panel").With(new UiGroup(), new ServiceBehaviour())).Require<UiGroup>();
        List<bool> states = [];
        Service.Instance.OnInteractable += (_, isFree) => states.Add(isFree);
        // One entry per attempt: busy, connection dropped, no answer until the time-out, and
        // success on the fourth send.
        _server.Script(Reply(503), Drop, Hang, Ok(Ada));

        var call = game.Web.CustomizePackAsync(Pack.Pack2);
        Assert.False(panel.Interactable);

        Assert.True(game.Await(call).Success);
        Assert.Equal("Ada", game.Web.User?.DisplayName);
        // One lock and one release for the whole call, so the UI does not flicker between
        // attempts.
        Assert.Equal([false, true], states);
        Assert.True(panel.Interactable);
        // The first notice is due after the third failed send and the second after the sixth, so a
        // call that succeeds on its fourth send shows just one.
        Assert.Equal([Texts.Service.ServerMonkeysAreSlow.Resolve()], game.Errors);
    }

    [Fact]
    public void Only_calls_that_show_loading_lock_the_ui_and_calls_together_start_and_stop_it_once()
    {
        using var game = _server.StartGame();
        game.Web.User = new UserModel();
        List<bool> running = [];
        game.Web.OnStartRunning += _ => running.Add(true);
        game.Web.OnStopRunning += _ => running.Add(false);
        // Each gate holds back one reply until the test opens it. Replies go out in order of
        // arrival, so gate and call match only because Send waits for each request to reach the
        // server before the next is made.
        TaskCompletionSource[] gates = [new(), new(), new()];
        _server.Script(gates.Select(gate => (RequestDelegate)(async context =>
        {
            await gate.Task;
            await Ok("{}")(context);
        })));

        var quiet = Send(() => game.Web.GetParticipationAsync(new UserMatchModel(), new() { ShowLoading = false }));
        Assert.True(Service.Instance.IsInteractable);
        // Added while the quiet call is still running: the service counts as interactable, yet
        // this panel starts out locked. It is expected to be free once the three calls have ended.
        var panel = game.Add(new Node("Panel").With(new UiGroup(), new ServiceBehaviour())).Require<UiGroup>();
        Assert.False(panel.Interactable);
        var (first, second) = (Send(game.Web.GetCurrentUserAsync), Send(game.Web.QueueArenaAsync));

        foreach (var (gate, call) in gates.Zip([quiet, first, second]))
        {
            // Checked before each gate opens, so neither the end of the quiet call nor that of the
            // first loading call may release the lock while another loading call is pending.
            Assert.False(Service.Instance.IsInteractable);
            gate.SetResult();
            game.Await(call);
        }

        Assert.True(panel.Interactable);
        Assert.Equal([true, false], running);

        Task Send<T>(Func<Task<T>> call)
        {
            // Counted before the call, since the request might otherwise arrive before the count
            // is taken.
            var sent = _server.Requests.Count;
            var task = call();
            game.Until(() => _server.Requests.Count > sent);
            return task;
        }
    }

    [Fact]
    public void The_eleventh_send_is_the_last()
    {
        using var game = _server.StartGame();
        // One reply more than the eleven sends expected, so it is the client's own limit that ends
        // the call and not an exhausted script.
        _server.Script(Enumerable.Repeat(Reply(503), 12));
        List<int> sentBeforeNotice = [];
        // Notes how many requests had been sent at each notice, which gives 3, 6 and 11: two
        // notices along the way and one at the end.
        game.Web.OnError += (_, _) => sentBeforeNotice.Add(_server.Requests.Count);

        var response = game.Await(game.Web.GetCurrentUserAsync());

        Assert.True(response is { Success: false, TimedOut: true });
        Assert.Equal([3, 6, 11], sentBeforeNotice);
        // The number counts repeats, not sends, so attempt 10 is the eleventh request.
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("HTTP Request (attempt 10)> Get http://"));
    }

    [Fact]
    public void With_no_server_or_no_address_the_call_fails_and_the_ui_is_freed()
    {
        using var game = _server.StartGame();
        // The first address is well formed but expected to have no listener, while the second is
        // no address at all. Both must end without a response.
        foreach (var endpoint in (string[])["http://127.0.0.1:1/api/", "nonsense"])
        {
            ServiceWebGlobal.Endpoint = endpoint;
            game.Errors.Clear();
            game.ExpectErrors(() => Assert.Null(game.Await(game.Web.GetCurrentUserAsync()).Response));
            // Only the last error is compared, because retry notices may come before it.
            Assert.Equal(Unknown, game.Errors[^1]);
            Assert.True(Service.Instance.IsInteractable);
        }
    }

    [Fact]
    public void A_failed_reply_is_put_into_words_and_changes_nothing()
    {
        using var game = _server.StartGame();
        // Kept so the end of the test can prove by reference that no failed reply replaced the
        // user. The cases show the order of choice: a known code gives the client's own text, with
        // Args filled in (20 with 6), an unknown one such as 999 falls back to Message, a body
        // that is not JSON is shown as it is, and a body of null gives the reason phrase. A 200
        // without a usable body counts as a failure too.
        var user = game.Web.User = new UserModel();
        (int Status, string Body, string Told)[] cases =
        [
            (500, "", "Error happened with error code 500."),
            (502, "<html>", "Error happened with error code 502. "
                + "Something is wrong with our servers. Please try again later."),
            (400, "not JSON", "not JSON"),
            (400, "null", "Bad Request"),
            (400, """{"Message":"No.","Code":999}""", "No."),
            (400, """{"Message":"No.","Code":20,"Args":[6]}""",
                ErrorTexts.For(ErrorCode.UserPasswordTooShort).Resolve(6)),
            (400, """{"Message":"No.","Code":88}""", "This account is not linked to a platform account."),
            (200, "", Unknown),
            (200, "null", Unknown),
        ];
        foreach (var (status, body, told) in cases)
        {
            _server.Script(Reply(status, body));
            Assert.False(game.Await(game.Web.GetCurrentUserAsync()).Success);
            Assert.Equal(told, game.Errors[^1]);
        }

        // Kept apart from the cases because broken JSON in a 200 also logs an error, which
        // ExpectErrors has to allow for.
        _server.Script(Ok("{garbage"));
        game.ExpectErrors(() => Assert.False(game.Await(game.Web.GetCurrentUserAsync()).Success));
        Assert.Same(user, game.Web.User);
    }

    [Fact]
    public void What_the_client_says_of_a_reply_it_cannot_read_is_in_the_players_language()
    {
        using var game = _server.StartGame();
        var english = new List<string>();
        // False sorts before true, so English comes first and its texts are at hand when the other
        // languages are compared with them.
        foreach (var code in Language.GetLocales(all: true).Select(locale => locale.Code).OrderBy(code => code != "en"))
        {
            Language.Change(code, persist: false);
            var told = new List<string>();
            foreach (var (status, body) in ((int, string)[])[(500, ""), (502, "<html>"), (200, "null")])
            {
                _server.Script(Reply(status, body));
                Assert.False(game.Await(game.Web.GetCurrentUserAsync()).Success);
                told.Add(game.Errors[^1]);
            }

            Assert.Equal(
                [Texts.Service.ErrorCode.Resolve(500), Texts.Service.ServersUnwell.Resolve(502), Texts.Service.UnknownError.Resolve()],
                told);
            if (code == "en")
            {
                english = told;
            }
            else
            {
                // A text equal to the English one would mean that the language lacks its own
                // translation.
                Assert.All(told.Zip(english), pair => Assert.NotEqual(pair.Second, pair.First));
            }
        }
    }

    [Fact]
    public void A_translation_that_cannot_take_the_services_arguments_shows_the_reply_as_it_came()
    {
        var folder = Directory.CreateTempSubdirectory("orvane-assets-").FullName;
        try
        {
            var real = Path.Combine(AppContext.BaseDirectory, "assets");
            Directory.CreateDirectory(Path.Combine(folder, "locales"));
            // The temporary assets folder borrows the real fonts and English texts, so that only
            // the German file differs. Its {0:D} placeholder accepts whole numbers only.
            Directory.CreateSymbolicLink(Path.Combine(folder, "fonts"), Path.Combine(real, "fonts"));
            File.Copy(Path.Combine(real, "locales/en.json"), Path.Combine(folder, "locales/en.json"));
            File.WriteAllText(
                Path.Combine(folder, "locales/de.json"),
                """{ "Locale.Name": "Deutsch", "Error.UserPasswordTooShort": "Mindestens {0:D} Zeichen." }""");
            using var game = Game.Offline(new() { Device = device => device with { AssetsFolder = folder } });
            Localization.Select("de");

            const string Body = """{"Message":"No.","Code":20,"Args":[6.5]}""";
            // Formatting 6.5 with D fails, and the whole body is shown instead of its Message. The
            // same translation with 6 works, which shows that the argument is at fault and not the
            // file.
            Assert.Equal(Body, new Orvane.Client.Services.HttpResponse(400, "Bad Request", Body).ExtractErrorMessage());
            Assert.Equal(
                "Mindestens 6 Zeichen.",
                new Orvane.Client.Services.HttpResponse(400, "Bad Request", """{"Code":20,"Args":[6]}""").ExtractErrorMessage());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_401_signs_in_again_and_repeats_the_call_once()
    {
        using var game = _server.StartGame();
        game.Web.SaveLogin("guest@example.org", "secret", "old", guest: true);
        // The replies serve the call, the sign-in and the repeated call. The second 401 goes back
        // to the caller, which proves that signing in is tried only once.
        _server.Script(Reply(401), Ok("""{"Token":"new"}"""), Reply(401));

        var response = game.Await(game.Web.GetCurrentUserAsync());

        Assert.Equal(401, response.Response?.StatusCode);
        Assert.Equal(["user/current", "user/login", "user/current"], _server.Paths);
        Assert.Equal("Bearer new", _server.Requests.Last().Headers["Authorization"]);
        // The sign-in reply does not mention a guest, so the flag must be carried over from the
        // saved login.
        Assert.True(game.Web.UserLogin?.Guest);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_401_to_the_sign_in_itself_is_shown_and_ends_the_call()
    {
        using var game = _server.StartGame();
        game.Web.SaveLogin("ada@example.org", "secret", "old", guest: false);
        _server.Script(Reply(401), Reply(401));

        // The response is null although the server did answer: neither the first 401 nor that of
        // the sign-in is handed to the caller. The paths show that the call was not repeated.
        Assert.True(game.Await(game.Web.GetCurrentUserAsync()) is { Success: false, Response: null });
        Assert.Equal(["user/current", "user/login"], _server.Paths);
        Assert.Equal(["Error happened with error code 401."], game.Errors);
    }

    [Fact]
    public void A_426_opens_the_update_screen()
    {
        using var game = _server.StartGame();
        // An empty scene is enough here, as only the name of the current scene is checked.
        Scenes.Register(SceneU.UpdateClient, _ => { });
        _server.Script(Reply(426));

        game.Await(game.Web.QueueArenaAsync());

        Assert.Equal("UpdateClient", SceneU.Current());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_aborted_request_is_not_sent_again_and_ends_as_one_with_no_reply(bool betweenAttempts)
    {
        using var game = _server.StartGame();
        _server.Script(betweenAttempts ? Reply(503) : Hang);
        // Aborting must leave the service interactable despite this call as well as the pending
        // request.
        Service.Instance.IncreasePretend();
        var call = game.Web.QueueArenaAsync();
        game.Until(() => !_server.Requests.IsEmpty);
        // Gives the client time to take in the 503, so that the abort falls into the pause between
        // attempts and not into the request.
        game.Step(3);

        game.Web.AbortAllRequests();

        // Aborting frees the UI at once, while the call itself ends only when the game runs on.
        Assert.False(call.IsCompleted);
        Assert.True(Service.Instance.IsInteractable);
        if (betweenAttempts)
        {
            Assert.False(game.Await(call).Success);
        }
        else
        {
            // A request cut off in flight logs its cancellation as an error. In the pause there is
            // no request to cancel, so that branch expects none.
            var logged = game.ExpectErrors(() => Assert.False(game.Await(call).Success));
            Assert.Contains(logged, entry => entry.Exception is OperationCanceledException);
        }

        // Lets time pass, so that a repeat still scheduled would show up as a second request.
        game.Advance(2);
        Assert.Single(_server.Requests);
        Assert.Equal([Unknown], game.Errors);
    }

    [Fact]
    public void The_server_clock_is_the_median_of_five_samples_and_a_failed_one_unlocks_the_ui()
    {
        using var game = _server.StartGame();
        // A clock that stands still keeps the offsets exact, with no travel time mixed in.
        TimeU.LocalClock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        var now = TimeU.LocalClock.GetUtcNow();
        var samples = ((int[])[120, -30, 45, 500, 60])
            .Select(offset => Ok($$"""{"DateTime":"{{now.AddMilliseconds(offset):O}}"}""")).ToList();
        // The first synchronisation takes one sample and then fails on the 500. The next takes the
        // five samples, whose offsets sort to -30, 45, 60, 120, 500, so the median is 60, where
        // the mean would be 139.
        _server.Script([samples[0], Reply(500), .. samples]);

        Assert.False(game.Await(TimeU.SyncAsync()));
        Assert.True(Service.Instance.IsInteractable);

        // One that is asked for while another measures waits for that one.
        var (early, late) = (TimeU.SyncAsync(), TimeU.SyncAsync());
        Assert.True(game.Await(late) && early.IsCompletedSuccessfully);
        // Two requests from the failed run and five from the good one. Had the later call measured
        // for itself, there would be more.
        Assert.Equal(7, _server.Paths.Count(path => path.EndsWith("datetime", StringComparison.Ordinal)));
        Assert.Equal(now.AddMilliseconds(60), TimeU.GetServerDateTime());
    }
}
