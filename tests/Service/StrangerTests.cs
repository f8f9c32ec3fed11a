using System.Net;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Orvane.Server.Accounts;

namespace Orvane.Server.Tests;

/// <summary>What a stranger on the network, or a web page in a player's browser, may try.</summary>
public sealed class StrangerTests : ServiceTest
{
    [Fact]
    public async Task ALiveConnectionAnswersOnlyTheAccountThatNegotiatedIt()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        var (status, body) = await ada.Send(HttpMethod.Post, "match/hub/negotiate?negotiateVersion=1");
        Assert.Equal(200, status);
        var id = JsonDocument.Parse(body).RootElement.GetProperty("connectionToken").GetString();
        var handshake = "{\"protocol\":\"json\",\"version\":1}\u001e";

        Assert.Equal(404, (await bob.Send(HttpMethod.Post, $"match/hub?id={id}", handshake)).Status);
        Assert.Equal(404, (await bob.Send(HttpMethod.Get, $"match/hub?id={id}")).Status);
        Assert.Equal(404, (await bob.Send(HttpMethod.Get, $"match/hub?id={id}&id={id}")).Status);
        bob.Token = null;
        Assert.Equal(401, (await bob.Send(HttpMethod.Get, $"match/hub?id={id}")).Status);

        // The first poll of a new connection answers at once.
        Assert.Equal(200, (await ada.Send(HttpMethod.Get, $"match/hub?id={id}")).Status);
        Assert.Equal(200, (await ada.Send(HttpMethod.Post, $"match/hub?id={id}", handshake)).Status);
    }

    [Fact]
    public async Task ATokenEndsAfterThirtyDaysUnusedAndEndedOnesAreDropped()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        await User("Cy");
        var tokens = Service.Services.GetRequiredService<Tokens>();

        // In use, it lives on.
        for (var month = 0; month < 3; month++)
        {
            Clock.Advance(TimeSpan.FromDays(29));
            await ada.Me();
        }

        Assert.Equal(401, (await bob.Send("user/current")).Status);
        Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(401, (await ada.Send("user/current")).Status);

        // Signing in again is all it takes, and clears out the tokens that nobody will use again.
        await ada.Login();
        Assert.Equal(1, tokens.Count);
        await ada.Me();
        await bob.Login("Bob@example.com");
        await bob.Me();
    }

    [Theory]
    [InlineData("text/plain", 415)]
    [InlineData("text/plain; charset=utf-8", 415)]
    [InlineData("application/x-www-form-urlencoded", 415)]
    [InlineData("multipart/form-data; boundary=x", 415)]
    [InlineData(null, 415)]
    [InlineData("application/json", 200)]
    [InlineData("Application/JSON; charset=utf-8", 200)]
    public async Task OnlyJsonIsRead(string? type, int status)
    {
        var page = Stranger();
        page.ContentType = type;

        var body = CoreJson.Serialize(new RegisterRequest("Ada", "ada@x.com", "secret"));
        var reply = await page.Send("user/register", body);

        Assert.Equal(status, reply.Status);
        Assert.NotEmpty(reply.Body);
        var signIn = await Stranger().Send("user/login", CoreJson.Serialize(new LoginRequest("ada@x.com", "secret")));
        Assert.Equal(status == 200 ? 200 : 400, signIn.Status);
    }

    [Fact]
    public async Task AWebPageIsGrantedNoPreflight()
    {
        using var http = new HttpClient();
        foreach (var path in new[] { "user/register", "user/current", "match/hub/negotiate", "nowhere" })
        {
            using var preflight = new HttpRequestMessage(HttpMethod.Options, Service.Endpoint + path);
            preflight.Headers.Add("Origin", "http://example.com");
            preflight.Headers.Add("Access-Control-Request-Method", "POST");
            preflight.Headers.Add("Access-Control-Request-Headers", "content-type, authorization");

            using var reply = await http.SendAsync(preflight);

            Assert.False(reply.IsSuccessStatusCode, path);
            Assert.DoesNotContain(
                reply.Headers, header => header.Key.StartsWith("Access-Control", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task AValueOfAnotherJsonTypeIsMalformedAndChangesNothing()
    {
        var ada = await User();
        var before = await ada.Send("user/current");
        (Client Who, string Path, string Body)[] requests =
        [
            (Stranger(), "user/register", """{"DisplayName":0,"Email":"a@x.com","Password":"secret"}"""),
            (Stranger(), "user/register", """{"DisplayName":1.5,"Email":"a@x.com","Password":"secret"}"""),
            (Stranger(), "user/register", """{"DisplayName":true,"Email":"a@x.com","Password":"secret"}"""),
            (Stranger(), "user/register", """{"DisplayName":"Cy","Email":"a@x.com","Password":12345678}"""),
            (Stranger(), "user/register", """{"DisplayName":"Cy","Email":["a@x.com"],"Password":"secret"}"""),
            (Stranger(), "user/login", """{"Version":21,"Email":"Ada@example.com","Password":123456}"""),
            (ada, "arena/queue", """{"Version":21,"SamePack":""}"""),
            (ada, "arena/queue", """{"Version":21,"SamePack":-1}"""),
            (ada, "arena/queue", """{"Version":21,"SamePack":1.5}"""),
            (ada, "arena/queue", """{"Version":21,"SamePack":"true"}"""),
            (ada, "arena/queue", """{"Version":"21"}"""),
            (ada, "versus/queue-public", """{"Version":21,"SamePack":1}"""),
            (ada, "versus/create-private", """{"Version":21,"MatchName":"den","PlayerCount":2.5}"""),
            (ada, "versus/create-private", """{"Version":21,"MatchName":7,"PlayerCount":2}"""),
            (ada, "customize/cosmetic", "0"),
            (ada, "deck/add-or-update", """{"Version":21,"Model":{"Title":false,"Minions":[],"Spells":[]}}"""),
        ];

        foreach (var (who, path, body) in requests)
        {
            var reply = await who.Send(path, body);
            Assert.True(reply.Status == 400, $"{path} {body}: {reply}");
            Assert.Equal("The request is malformed.", CoreJson.Deserialize<ServiceError>(reply.Body)!.Message);
        }

        Assert.Equal(before, await ada.Send("user/current"));
        await ada.Refused(ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest("a@x.com", "secret"));

        // The right types, a whole number for a fraction among them, are read as before.
        Assert.Equal(200, (await ada.Send("arena/queue", """{"Version":21,"SamePack":true}""")).Status);
        Assert.Equal(200, (await ada.Send("customize/cosmetic", "\"TopHat\"")).Status);
    }

    [Fact]
    public async Task ABodyOverTheLimitIs413WithOrWithoutItsLength()
    {
        var ada = await User();
        using var http = new HttpClient();
        foreach (var chunked in new[] { false, true })
        {
            foreach (var size in new[] { 70_000, 100_000 })
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, Service.Endpoint + "arena/queue");
                request.Headers.Authorization = new("Bearer", ada.Token);
                request.Headers.TransferEncodingChunked = chunked;
                request.Content = new StreamContent(new MemoryStream(new byte[size]));
                request.Content.Headers.ContentType = new("application/json");

                using var reply = await http.SendAsync(request);

                Assert.Equal((chunked, size, 413), (chunked, size, (int)reply.StatusCode));
                Assert.Equal(
                    "The request is too large.",
                    CoreJson.Deserialize<ServiceError>(await reply.Content.ReadAsStringAsync())!.Message);
            }
        }

        Assert.Null((await ada.Me()).ArenaMatch);
    }

    [Fact]
    public async Task APrivateRoomsNameIsShortAndPlain()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        string[] refused = [new string('r', 41), "den\u0007", "d\u001b[2Jen", "de\nn", "de\u0085n"];
        foreach (var name in refused)
        {
            var error = await ada.Refused(null, "versus/create-private", new CreatePrivateVersusRequest(name, 2));
            Assert.Equal("A room's name has at most 40 characters, and no control characters.", error.Message);
            await bob.Refused(null, "versus/join-private", new JoinPrivateVersusRequest(name));
        }

        var longest = new string('r', 40);
        await ada.Post("versus/create-private", new CreatePrivateVersusRequest($" {longest} ", 2));
        await bob.Post("versus/join-private", new JoinPrivateVersusRequest(longest.ToUpperInvariant()));
    }

    [Fact]
    public async Task NoOtherLetterReachesAnAccountsAddress()
    {
        var sam = Stranger();
        sam.Token = (await sam.Post<LoginResponse>(
            "user/register", new RegisterRequest("Sam", "sam.kite@example.com", "secret"))).Token;
        var id = (await sam.Me()).Id;

        // Only A to Z stand for each other.
        await sam.Login("SAM.KITE@Example.COM");
        Assert.Equal(id, (await sam.Me()).Id);
        // A long s, a kelvin sign and a dotless i.
        string[] lookalikes = ["\u017Fam.kite@example.com", "sam.\u212Aite@example.com", "sam.k\u0131te@example.com"];
        foreach (var lookalike in lookalikes)
        {
            await Stranger().Refused(
                ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest(lookalike, "secret"));
        }

        var other = Stranger();
        other.Token = (await other.Post<LoginResponse>(
            "user/register", new RegisterRequest("Other", "ſam.kite@example.com", "secret"))).Token;
        Assert.NotEqual(id, (await other.Me()).Id);

        await Stranger().Refused(
            ErrorCode.UserEmailAlreadyTaken,
            "user/register",
            new RegisterRequest("Sid", "Sam.Kite@example.com", "secret"));
    }
}
