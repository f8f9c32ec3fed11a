/*
 * Sweeps the service's paths with missing tokens, malformed bodies and oversized ones, and then
 * tests its start against a damaged database, a busy port and a shared folder. The path lists
 * drive the sweeps, and AssertError checks both the status and that the error carries a message.
 * Tests that expect no change take the user/current reply first and compare it with a later one.
 * The start tests call LocalService directly with variations of the base options, beside the
 * service that is already running.
 */
namespace Orvane.Server.Tests;

public sealed class RobustnessTests : ServiceTest
{
    /// <summary>
    /// These are left out of the 401 sweep, but their bodies are checked like the rest.
    /// </summary>
    private static readonly string[] OpenPosts = ["user/register", "user/login", "user/forgot-password"];

    /// <summary>
    /// Keep match/hub/negotiate last: the body sweeps cut it off with Posts[..^1]. A path added
    /// after it would be skipped in its place.
    /// </summary>
    private static readonly string[] Posts = Paths("""
        user/upgrade-guest user/change-user user/send-confirm-email user/delete build/start build/roll
        build/play-minion build/Stack-minion build/play-spell build/sell build/end build/name build/captain
        build/commit arena/queue arena/ready arena/watch arena/abandon versus/queue-public versus/create-private
        versus/join-private versus/publicize-private versus/start-private versus/ready versus/watch versus/leave
        versus/abandon customize/cosmetic customize/background customize/pack deck/add-or-update deck/delete
        product/buy survey/submit match/hub/negotiate
        """);

    private static readonly string[] Gets = Paths("""
        user/current user/participation/1 battle/get/1 deck/all survey/has survey/fetch stats/all history/fetch
        achievement/fetch debug/get-history-battle debug/get-ghost-board debug/get-ghost-board-by-board-id
        debug/battle-from-analytics/1 match/hub
        """);

    /// <summary>
    /// Null stands for no token and "forged" for one that the service did not issue.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("forged")]
    public async Task WithoutAKnownTokenNothingPrivateAnswers(string? token)
    {
        var stranger = Stranger();
        stranger.Token = token;
        foreach (var path in Posts.Concat(Gets))
        {
            // The token is checked ahead of the body: with a valid token, "{}" gets a 400 from
            // many of these paths, but here it must get a 401.
            await AssertError(stranger, path, Posts.Contains(path) ? "{}" : null, 401);
        }
    }

    [Fact]
    public async Task BadBodiesGetAnErrorAndChangeNothing()
    {
        var ada = await User();
        var before = await ada.Send("user/current");
        foreach (var path in Posts[..^1].Concat(OpenPosts))
        {
            // In turn: nothing, a JSON null, an unclosed object, an array for an object, a surplus
            // brace, a number far beyond an integer and very deep nesting.
            foreach (var body in new[] { "", "null", "{", "[]", "{}}", """{"Version":1e99}""", new string('[', 9999) })
            {
                await AssertError(ada, path, body, 400);
            }

            // The spaces leave the JSON valid, so only its size can be the reason for refusal.
            await AssertError(ada, path, new string(' ', 70_000) + "{}", 413);
        }

        // An empty object is not tested on these paths; sent to user/delete, it could remove the
        // account that the rest of the test uses. Queue paths are left out as well, and the
        // version check of arena/queue follows below.
        string[] content = ["user/change-user", "user/send-confirm-email", "user/delete", "customize/pack"];
        foreach (var path in Posts[..^1].Concat(OpenPosts).Except(content).Where(path => !path.Contains("queue")))
        {
            await AssertError(ada, path, "{}", 400);
        }

        // Version 20 gets a 426 of its own, where other bad content gets a 400.
        await AssertError(ada, "arena/queue", """{"Version":20}""", 426);
        await AssertError(ada, "arena/ready", """{"ParticipationId":null}""", 400);
        await AssertError(ada, "build/roll", """{"Data":{"BoardOrders":[{"MinionId":null,"Point":7}]}}""", 400);
        await AssertError(ada, "customize/pack", """{"Pack":99}""", 400);
        await AssertError(ada, "customize/pack", """{"Pack":5}""", 400);
        // This is 2 to the power of 32, which would become 0 if it were cut to 32 bits.
        await AssertError(ada, "customize/pack", """{"Pack":4294967296}""", 400);
        // A number in quotes must not pass for the name of a cosmetic.
        await AssertError(ada, "customize/cosmetic", "\"999\"", 400);
        await AssertError(ada, "deck/add-or-update", """{"Model":{"Minions":[]}}""", 400);
        await AssertError(ada, "deck/add-or-update", """{"Model":{"Minions":[9999],"Spells":[]}}""", 400);
        await AssertError(ada, "deck/add-or-update", """{"Model":{"Minion":9999,"Minions":[],"Spells":[]}}""", 400);
        await AssertError(ada, "survey/submit", """{"Minions":[9999]}""", 400);
        // An unknown battle is a bad request, while an unknown path is a 404.
        await AssertError(ada, "battle/get/1", null, 400);
        await AssertError(ada, "nowhere", null, 404);
        Assert.Equal(before, await ada.Send("user/current"));
    }

    [Fact]
    public async Task AnUnreadableDatabaseIsNamedAndLeftAlone()
    {
        var path = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName, "service.db");
        // The 8,000 characters of plain text have no database header, so the file cannot be opened
        // as a database.
        var text = string.Concat(Enumerable.Repeat("Not a database. ", 500));
        File.WriteAllText(path, text);

        var error = await Assert.ThrowsAsync<ServiceStartException>(
            () => LocalService.StartAsync(Options with { DataFolder = Path.GetDirectoryName(path)! }));

        Assert.Contains(path, error.Message);
        // The failed start must not have replaced or repaired the file.
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public async Task APortInUseIsNamedAndWhatIsStoredIsKept()
    {
        var ada = await User();
        var before = await ada.Send("user/current");
        // This keeps the scheme, host and port and drops the path, which is how the message names
        // the address.
        var address = Service.Address.GetLeftPart(UriPartial.Authority);

        var error = await Assert.ThrowsAsync<ServiceStartException>(
            () => LocalService.StartAsync(Options with { Address = Service.Address }));

        Assert.Equal($"The service cannot listen on {address}: Address already in use.", error.Message);
        // The restart reads the data back from disk, which shows that the failed start on the same
        // folder did no harm there.
        await Restart(TimeSpan.Zero);
        await ada.Login();
        Assert.Equal(before, await ada.Send("user/current"));
    }

    [Fact]
    public async Task TwoServicesCanShareAFolder()
    {
        // Both services also get the same Clock, so moving it once makes the room due for both.
        await using var second = await LocalService.StartAsync(Options);
        Client[] clients = [await User(), await User("Bob", second)];

        // Both arena runs go on at once, so the two services write to one database at the same
        // time.
        await Task.WhenAll(clients.Select(async client =>
            await new ScriptedPlayer(client, await ScriptedPlayer.Queue(client)).PlayArena()));

        // Both clocks find the room due, and only one of them may start it.
        var rooms = await Task.WhenAll(clients.Select(client =>
            client.Post<UserMatchModel>("versus/queue-public", new QueuePublicVersusRequest())));
        Clock.SetUtcNow(rooms[0].Versus!.TurnEndTime!.Value);
        var started = await Task.WhenAll(rooms.Select((room, i) =>
            clients[i].Get<UserMatchModel>($"user/participation/{room.ParticipationId}")));
        Assert.All(started, match =>
            Assert.Equal((MatchState.Active, 1), (match.MatchState, match.Versus!.CurrentTurn)));
        // One arena match and one versus match make 2; a room started twice would make it 3.
        Assert.All(await Task.WhenAll(clients.Select(client => client.Me())), me => Assert.Equal(2, me.MatchesStarted));
        Assert.Equal(started[0].Versus!.TurnEndTime, started[1].Versus!.TurnEndTime);

        // Ada registered with the first service. Her sign-in, history and match must also be found
        // through the second.
        await clients[1].Login("Ada@example.com");
        Assert.Single((await clients[1].Get<HistoryResponse>("history/fetch")).History);
        Assert.Equal(
            CoreJson.Serialize(started[0].Build),
            CoreJson.Serialize((await clients[1].Me()).VersusMatches.Single().Build));
    }

    /// <summary>
    /// Dropping empty entries lets the lists break over lines and be indented freely.
    /// </summary>
    private static string[] Paths(string list) => list.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static async Task AssertError(Client client, string path, string? body, int status)
    {
        var reply = await client.Send(path, body);
        // The path and body stand on both sides so that a failure shows which request caused it.
        Assert.Equal((path, body, status), (path, body, reply.Status));
        Assert.NotEmpty(CoreJson.Deserialize<ServiceError>(reply.Body)!.Message!);
    }
}
