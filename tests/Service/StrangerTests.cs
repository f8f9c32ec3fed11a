/*
 * Checks what the service refuses on the wire: other accounts' connections, expired tokens,
 * foreign content types, loose JSON, oversized bodies and names that imitate others. Where headers
 * or exact bytes matter, the tests send raw text or use an HttpClient of their own instead of the
 * typed helpers. Refusals are usually followed by a look at the stored state, through
 * user/current, a sign-in or a list, to show that nothing was changed. Many tests end with a
 * nearby valid request, so a rule that refuses too much fails as well.
 */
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
        // Both spellings reach the same endpoint, so a connection must be tied to its account
        // whichever was used.
        foreach (var negotiate in new[] { "match/hub/negotiate", "match/hub/negotiate/" })
        {
            await AssertOnlyTheNegotiatorIsAnswered(ada, bob, negotiate);
        }
    }

    private static async Task AssertOnlyTheNegotiatorIsAnswered(Client ada, Client bob, string negotiate)
    {
        // With negotiateVersion=1, SignalR returns a connectionToken apart from the connectionId,
        // and later requests must carry the token as their id.
        var (status, body) = await ada.Send(HttpMethod.Post, $"{negotiate}?negotiateVersion=1");
        Assert.Equal(200, status);
        var id = JsonDocument.Parse(body).RootElement.GetProperty("connectionToken").GetString();
        // SignalR ends each JSON message, the handshake included, with the record separator
        // U+001E.
        var handshake = "{\"protocol\":\"json\",\"version\":1}\u001e";

        // Bob is signed in, so he gets a 404, as if the connection did not exist, and not a 401.
        Assert.Equal(404, (await bob.Send(HttpMethod.Post, $"match/hub?id={id}", handshake)).Status);
        Assert.Equal(404, (await bob.Send(HttpMethod.Get, $"match/hub?id={id}")).Status);
        // Giving the id twice must not get past the check on whose connection it is.
        Assert.Equal(404, (await bob.Send(HttpMethod.Get, $"match/hub?id={id}&id={id}")).Status);
        // Bob's token is kept and put back because the next round of the loop uses him again.
        var token = bob.Token;
        bob.Token = null;
        Assert.Equal(401, (await bob.Send(HttpMethod.Get, $"match/hub?id={id}")).Status);
        bob.Token = token;

        // The first poll of a new connection answers at once.
        Assert.Equal(200, (await ada.Send(HttpMethod.Get, $"match/hub?id={id}")).Status);
        // Ada's handshake still goes through, so Bob's attempts neither closed nor used up her
        // connection.
        Assert.Equal(200, (await ada.Send(HttpMethod.Post, $"match/hub?id={id}", handshake)).Status);
    }

    [Fact]
    public async Task ATokenEndsAfterThirtyDaysUnusedAndEndedOnesAreDropped()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        // Cy's token is not used after registration; it is there to be counted among the dropped
        // ones at the end.
        await User("Cy");
        var tokens = Service.Services.GetRequiredService<Tokens>();

        // In use, it lives on.
        for (var month = 0; month < 3; month++)
        {
            // Each gap is a day short of the limit, and each use starts the count again. Ada's
            // token therefore outlives 87 days, while Bob's goes unused for all of them.
            Clock.Advance(TimeSpan.FromDays(29));
            await ada.Me();
        }

        Assert.Equal(401, (await bob.Send("user/current")).Status);
        // Exactly 30 days is already too long.
        Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(401, (await ada.Send("user/current")).Status);

        // Signing in again is all it takes, and clears out the tokens that nobody will use again.
        await ada.Login();
        // Only the token of this sign-in is left: Ada's old one, Bob's and Cy's are gone.
        Assert.Equal(1, tokens.Count);
        await ada.Me();
        // Losing the token did not harm Bob's account.
        await bob.Login("Bob@example.com");
        await bob.Me();
    }

    /// <summary>
    /// A web page can post the plain text and form types to another site without a preflight, so
    /// they must be refused even when the body is valid JSON. The last two rows show that neither
    /// case nor a charset parameter matters.
    /// </summary>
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

        // The body is valid in every row, so the content type alone decides the outcome.
        var body = CoreJson.Serialize(new RegisterRequest("Ada", "ada@x.com", "secret"));
        var reply = await page.Send("user/register", body);

        Assert.Equal(status, reply.Status);
        Assert.NotEmpty(reply.Body);
        // Signing in shows whether the account was made: 200 after an accepted registration, 400
        // after a refused one.
        var signIn = await Stranger().Send("user/login", CoreJson.Serialize(new LoginRequest("ada@x.com", "secret")));
        Assert.Equal(status == 200 ? 200 : 400, signIn.Status);
    }

    [Fact]
    public async Task AWebPageIsGrantedNoPreflight()
    {
        using var http = new HttpClient();
        // The paths cover an open endpoint, a private one, the live connection and one that does
        // not exist.
        foreach (var path in new[] { "user/register", "user/current", "match/hub/negotiate", "nowhere" })
        {
            using var preflight = new HttpRequestMessage(HttpMethod.Options, Service.Endpoint + path);
            // These three headers are what a browser sends ahead of a cross-site JSON post that
            // carries a token.
            preflight.Headers.Add("Origin", "http://example.com");
            preflight.Headers.Add("Access-Control-Request-Method", "POST");
            preflight.Headers.Add("Access-Control-Request-Headers", "content-type, authorization");

            using var reply = await http.SendAsync(preflight);

            Assert.False(reply.IsSuccessStatusCode, path);
            // A browser lets the real request through only if the reply grants it with such
            // headers, so their absence matters as much as the status.
            Assert.DoesNotContain(
                reply.Headers, header => header.Key.StartsWith("Access-Control", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task AValueOfAnotherJsonTypeIsMalformedAndChangesNothing()
    {
        var ada = await User();
        // Ada's state is compared with this at the end; a queue request that was wrongly accepted
        // would show up as a match.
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

        // Each body has a value of the wrong JSON type, such as a number for a name, a string for
        // a flag or 2.5 for a count. A lenient reader would convert several of these without
        // complaint.
        foreach (var (who, path, body) in requests)
        {
            var reply = await who.Send(path, body);
            Assert.True(reply.Status == 400, $"{path} {body}: {reply}");
            Assert.Equal("The request is malformed.", CoreJson.Deserialize<ServiceError>(reply.Body)!.Message);
        }

        Assert.Equal(before, await ada.Send("user/current"));
        // Every refused registration used this address, so it must still be unknown.
        await ada.Refused(ErrorCode.UserNotFoundWithEmail, "user/login", new LoginRequest("a@x.com", "secret"));

        // The right types, a whole number for a fraction among them, are read as before.
        Assert.Equal(200, (await ada.Send("arena/queue", """{"Version":21,"SamePack":true}""")).Status);
        Assert.Equal(200, (await ada.Send("customize/cosmetic", "\"TopHat\"")).Status);
    }

    [Fact]
    public async Task OnlyJsonAsItsStandardHasItIsRead()
    {
        var ada = await User();
        var before = await ada.Send("user/current");
        string[] bodies =
        [
            "{'Version':21,'SamePack':true}",
            "{Version:21,\"SamePack\":true}",
            "{\"Version\":21,/* a comment */\"SamePack\":true}",
            "{\"Version\":21,\"SamePack\":true} // a comment",
            "{\"Version\":21,\"SamePack\":true,}",
            "{\"Version\":0x15,\"SamePack\":true}",
            "{\"Version\":21,\"SamePack\":undefined}",
            "{\"Version\":NaN}",
            "{\"Version\":21}{}",
        ];
        // The bodies use single quotes, bare names, comments, a trailing comma, a hexadecimal
        // number, undefined, NaN and a second value. Some would be acceptable to a lenient reader:
        // 0x15 is 21, the version that the last request sends.
        foreach (var body in bodies)
        {
            var reply = await ada.Send("arena/queue", body);
            Assert.True(reply.Status == 400, $"{body}: {reply}");
            Assert.Equal("The request is malformed.", CoreJson.Deserialize<ServiceError>(reply.Body)!.Message);
        }

        Assert.Equal(before, await ada.Send("user/current"));
        // Tabs, spaces and line breaks between tokens belong to standard JSON and must still be
        // accepted.
        Assert.Equal(200, (await ada.Send("arena/queue", "\t{ \"Version\" : 21 ,\n\"SamePack\":true }\r\n")).Status);
    }

    [Fact]
    public async Task ABodyOverTheLimitIs413WithOrWithoutItsLength()
    {
        var ada = await User();
        using var http = new HttpClient();
        // A chunked request states no length, so the limit can only be noticed while the body is
        // being read.
        foreach (var chunked in new[] { false, true })
        {
            foreach (var size in new[] { 70_000, 100_000 })
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, Service.Endpoint + "arena/queue");
                request.Headers.Authorization = new("Bearer", ada.Token);
                request.Headers.TransferEncodingChunked = chunked;
                // The bytes are not JSON either, so a 413 instead of a 400 shows that size is
                // judged first.
                request.Content = new StreamContent(new MemoryStream(new byte[size]));
                request.Content.Headers.ContentType = new("application/json");

                using var reply = await http.SendAsync(request);

                Assert.Equal((chunked, size, 413), (chunked, size, (int)reply.StatusCode));
                Assert.Equal(
                    "The request is too large.",
                    CoreJson.Deserialize<ServiceError>(await reply.Content.ReadAsStringAsync())!.Message);
            }
        }

        // No match was queued by any of the four requests.
        Assert.Null((await ada.Me()).ArenaMatch);
    }

    [Fact]
    public async Task APrivateRoomsNameIsShortAndPlainAndFoldedAndOnlyAToZStandForEachOther()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        // In order: one character too many, four control characters, a direction override, two
        // invisible characters, a line separator, two lone surrogates and five marks on one
        // letter, where four are allowed.
        string[] refused =
        [
            new string('r', 41), "den\u0007", "d\u001b[2Jen", "de\nn", "de\u0085n",
            "de\u202En", "de\u200Bn", "\uFEFFden", "de\u2028n", "de\uD800n", "de\uDC00n",
            "d" + new string('\u0301', 5) + "en",
        ];
        foreach (var name in refused)
        {
            // Escaped, as a lone surrogate has no UTF-8 of its own.
            var escaped = string.Concat(
                name.Select(letter => letter is >= ' ' and <= '~' ? $"{letter}" : $"\\u{(int)letter:X4}"));
            // Joining is held to the same rule as creating, so a bad name gets this message and
            // not a report that no such room exists.
            foreach (var (who, path) in new[] { (ada, "versus/create-private"), (bob, "versus/join-private") })
            {
                var reply = await who.Send(path, $$"""{"Version":21,"MatchName":"{{escaped}}","PlayerCount":2}""");
                Assert.True(reply.Status == 400, $"{escaped}: {reply}");
                Assert.Equal(
                    "A room's name has at most 40 characters, with no control, format or line-breaking characters "
                    + "and no more than 4 marks on a letter.",
                    CoreJson.Deserialize<ServiceError>(reply.Body)!.Message);
            }
        }

        // With its outer spaces the name has 42 characters and is still accepted, so they do not
        // count towards the 40. Bob then joins without them and in capitals.
        var longest = new string('r', 40);
        await ada.Post("versus/create-private", new CreatePrivateVersusRequest($" {longest} ", 2));
        await bob.Post("versus/join-private", new JoinPrivateVersusRequest(longest.ToUpperInvariant()));

        // A composed letter and its decomposed form are one name; an accented capital is not its small letter.
        var (cy, dee) = (await User("Cy"), await User("Dee"));
        await cy.Post("versus/create-private", new CreatePrivateVersusRequest("secret caf\u00E9", 2));
        // U+00C9 is the capital of U+00E9, yet it names a different room, because only A to Z are
        // folded.
        await dee.Refused(
            ErrorCode.VersusNotFoundWithName,
            "versus/join-private",
            new JoinPrivateVersusRequest("secret caf\u00C9"));
        // Here the plain letters differ in case, which is folded, and the small e with a combining
        // accent composes to U+00E9, so the name matches.
        await dee.Post("versus/join-private", new JoinPrivateVersusRequest("SECRET CAFe\u0301"));

        // A ligature, a long s, full-width letters and a superscript look like plain letters, and are the same name.
        var (eve, fay) = (await User("Eve"), await User("Fay"));
        // This reads as "fish DEN2", written with a ligature, full-width letters and a
        // superscript.
        await eve.Post(
            "versus/create-private", new CreatePrivateVersusRequest("\uFB01sh \uFF24\uFF25\uFF2E\u00B2", 2));
        // The long s counts as an s, so this name is already taken. Fay can then join with plain
        // letters.
        await fay.Refused(
            ErrorCode.MatchNameAlreadyTaken, "versus/create-private", new CreatePrivateVersusRequest("fi\u017Fh DEN2", 2));
        await fay.Post("versus/join-private", new JoinPrivateVersusRequest("FISH den2"));
    }

    [Fact]
    public async Task RoomsKeyedByTheFullRulesOfCaseAreKeyedAgain()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        var (cy, dee) = (await User("Cy"), await User("Dee"));
        var database = Service.Services.GetRequiredService<Storage.Database>();

        // By the full rules of case, and by the composed form alone, which kept a ligature apart from its letters.
        foreach (var (host, name, key) in new[] { (ada, "caf\u00E9", "CAF\u00C9"), (cy, "\uFB01n", "\uFB01N") })
        {
            var room = await host.Post<UserMatchModel>("versus/create-private", new CreatePrivateVersusRequest(name, 2));
            // The key is written straight to the table, because creating a room through the
            // service would store the current form.
            database.Transact(() => database.Execute($"UPDATE rooms SET name_key = {key} WHERE id = {room.MatchId}"));
        }

        // Starting on the copied data has to make the keys anew, or neither room could be found
        // below.
        await Restart(TimeSpan.Zero);

        await bob.Login("Bob@example.com");
        // Bob's name has capitals for the plain letters and the small accented letter, so it does
        // not match the old key, which ended in the capital one.
        await bob.Post("versus/join-private", new JoinPrivateVersusRequest("CAF\u00E9"));
        await dee.Login("Dee@example.com");
        // Plain letters now reach the room that was named with a ligature.
        await dee.Post("versus/join-private", new JoinPrivateVersusRequest("fin"));
    }

    [Fact]
    public async Task AHeadIsAnsweredAsItsGetIsWithoutABody()
    {
        var ada = await User();
        using var http = new HttpClient();
        (string Path, string? Token, int Status)[] cases =
        [
            ("ping", null, 200), ("version/current", null, 200), ("user/current", ada.Token, 200),
            ("user/current", null, 401), ("user/login", null, 404), ("no/such/path", null, 404),
        ];
        // The cases cover open and private paths, a missing token, a path that takes only posts
        // and one that does not exist.
        foreach (var (path, token, status) in cases)
        {
            // The same paths must answer under the service's own endpoint and under "api/" at its
            // address.
            foreach (var root in new[] { Service.Endpoint, new Uri(Service.Address, "api/") })
            {
                var (get, head) = (await Ask(HttpMethod.Get), await Ask(HttpMethod.Head));
                // The status and content type of the HEAD must match the GET, and the path is
                // included to name the failing case.
                Assert.Equal((path, status, get.Type), (path, head.Status, head.Type));
                Assert.Equal((path, 0), (path, head.Body.Length));
                // A successful GET has a body on each of these paths except ping, whose reply is
                // empty.
                Assert.Equal(status == 200 && path != "ping", get.Body.Length > 0 && status == 200);

                // The local function takes the path, token and root from the loops around it, so
                // both requests differ only in their method.
                async Task<(int Status, string? Type, byte[] Body)> Ask(HttpMethod method)
                {
                    using var request = new HttpRequestMessage(method, new Uri(root, path));
                    request.Headers.Authorization = token is null ? null : new("Bearer", token);
                    using var reply = await http.SendAsync(request);
                    return ((int)reply.StatusCode, reply.Content.Headers.ContentType?.ToString(),
                        await reply.Content.ReadAsByteArrayAsync());
                }
            }
        }
    }

    [Fact]
    public async Task APacksTitleIsShort()
    {
        var ada = await User();
        // A generated pack is complete, which leaves the title as the only reason to refuse it.
        var deck = Content.WeeklyPack.Generate(3);
        deck.Title = new string('t', 101);
        // No error code is expected here, so the message is what identifies the refusal.
        var error = await ada.Refused(null, "deck/add-or-update", new AddOrUpdateDeckRequest(null, deck));
        Assert.Equal("A pack's title has at most 100 characters.", error.Message);
        Assert.Empty(await ada.Get<List<DeckModel>>("deck/all"));

        // Exactly 100 characters is still allowed.
        deck.Title = new string('t', 100);
        await ada.Post("deck/add-or-update", new AddOrUpdateDeckRequest(null, deck));
    }

    [Fact]
    public async Task NoOtherLetterReachesAnAccountsAddress()
    {
        var sam = Stranger();
        sam.Token = (await sam.Post<LoginResponse>(
            "user/register", new RegisterRequest("Sam", "sam.kite@example.com", "secret"))).Token;
        // The id tells later whether a sign-in reached Sam's account or another one.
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

        // The address with the long s is free to register, and belongs to an account of its own.
        var other = Stranger();
        other.Token = (await other.Post<LoginResponse>(
            "user/register", new RegisterRequest("Other", "ſam.kite@example.com", "secret"))).Token;
        Assert.NotEqual(id, (await other.Me()).Id);

        // This address differs from Sam's only in the case of A to Z, so it is taken. The display
        // name is new, so it cannot be the cause.
        await Stranger().Refused(
            ErrorCode.UserEmailAlreadyTaken,
            "user/register",
            new RegisterRequest("Sid", "Sam.Kite@example.com", "secret"));
    }
}
