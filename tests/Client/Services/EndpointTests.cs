/*
 * Checks the web client against a scripted server: what each operation sends, how it reads the
 * replies, and what it does to its own state. One table pairs every call with the request it
 * should make; one test sends the whole table, and another answers it with empty successes to see
 * that nothing changes. A reply is scripted before the call that is to receive it. Without a user,
 * build actions are worked out in the client, and the test follows them by replaying each returned
 * event. Expected JSON is written with ' for " and converted before it is used.
 */
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.Services;

public sealed class EndpointTests : IDisposable
{
    /// <summary>
    /// The two ids differ, so a match id sent in place of a participation id, or the other way
    /// round, shows up in the comparison.
    /// </summary>
    private const string A = "aaaaaaaa-0000-0000-0000-000000000001";
    private const string B = "bbbbbbbb-0000-0000-0000-000000000002";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so requests and scripted replies are
    /// not carried from one test to the next.
    /// </summary>
    private readonly ScriptedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Every_operation_sends_what_the_service_expects()
    {
        using var game = _server.StartGame();
        // A user is needed here: with none, the build calls are played out in the client and send
        // no request.
        game.Web.User = new UserModel();

        foreach (var (call, sent) in Operations(game.Web))
        {
            game.Await(call());
            // An operation that sends nothing leaves the previous request as the last one, and the
            // comparison with the expected text then fails.
            var request = _server.Requests.Last();
            // The expected text is a path, or a path, a space and a body, so the space alone tells
            // a POST from a GET.
            var hasBody = sent.Contains(' ');
            // Without a body the joined text ends in a space, as in "user/current ", and TrimEnd
            // takes it off.
            Assert.Equal(sent.Replace('\'', '"'), $"{request.Path} {request.Body}".TrimEnd());
            Assert.Equal(hasBody ? "POST" : "GET", request.Method);
            Assert.Equal(hasBody ? "application/json; utf-8" : null, request.Headers.GetValueOrDefault("Content-Type"));
            Assert.Equal("en", request.Headers["Language"]);
            // The user was set directly and no login was saved, so there is no token to send.
            Assert.DoesNotContain("Authorization", request.Headers.Keys);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void A_success_without_the_record_it_needs_is_a_failure_that_changes_nothing(string body)
    {
        using var game = _server.StartGame();
        // Its matches are not the one that is left or abandoned, which needs nothing back.
        var user = game.Web.User = new UserModel
        {
            DisplayName = "Ada",
            ArenaMatch = new UserMatchModel(Guid.Parse(A), new UserMatchModelArena()),
            VersusMatches = [new UserMatchModel(Guid.Parse(A), new UserMatchModelVersus())],
        };
        game.Web.SaveLogin("ada@example.org", "secret", "token", guest: false);
        // The user, the login and the token are kept as text, because a changed field inside the
        // same user object would escape a comparison by reference.
        var before = CoreJson.Serialize((user, game.Web.UserLogin, game.Web.AuthToken));

        // These need nothing back, so they do what they are for.
        string[] needNoRecord = ["user/upgrade-guest", "user/change-user", "user/delete"];
        // The names are matched against the start of the expected request, so "user/delete" leaves
        // out the entry "user/delete {}".
        var operations = Operations(game.Web).Where(operation => !needNoRecord.Any(operation.Sent.StartsWith));

        // A bare null cannot be read as a yes or no, and that is logged.
        if (body is "null")
        {
            game.ExpectErrors(Sweep);
        }
        else
        {
            Sweep();
        }

        void Sweep()
        {
            foreach (var (call, sent) in operations)
            {
                // Each call gets its own reply just before it is made, so that every operation in
                // the list meets the same body.
                _server.Script(Ok(body));
                game.Await(call());
                // Both checks are needed: the first catches a replaced user object, the second a
                // change inside it. The request text is the failure message and names the
                // operation.
                Assert.Same(user, game.Web.User);
                Assert.True(before == CoreJson.Serialize((user, game.Web.UserLogin, game.Web.AuthToken)), sent);
            }
        }
    }

    [Fact]
    public void Every_operation_reads_what_the_service_answers()
    {
        using var game = _server.StartGame();
        var (web, a, b) = (game.Web, Guid.Parse(A), Guid.Parse(B));
        var build = NewBuild();
        // The seat has participation id B, the one in the Match reply below. That is how the test
        // sees the reply reach the user's own match, whose player count becomes 5.
        var seat = new UserMatchModel(b, new UserMatchModelVersus()) { MatchId = a, Build = build };
        web.User = new UserModel { VersusMatches = [seat] };
        const string Built = "'Data':{'Seed':42,'Hash':-7,'AchievementsUnlocked':null}";
        const string Rolled = "'Event':{'Event':{'Free':false,'StartOfTurn':false,'Owner':1,'Number':0},'Owner':1}";
        const string Ended = "'Event':{'Event':{'Owner':1,'Number':0},'Owner':1}";
        // As an interpolated string this doubles its braces, while the replies without $ write
        // them once. The quotes are turned into real JSON quotes only when the reply is scripted.
        const string Match = $"{{'ParticipationId':'{B}','Mode':0,'Players':5,'Versus':{{'ActivePlayerCount':3}}}}";
        (string Reply, Func<Task<bool>> Reads)[] cases =
        [
            ($"{{{Built},{Rolled}}}", async () => (await web.RollShopAsync(build)).Data
                is { Data: { Seed: 42, Hash: -7 }, Event.Event: { Free: false, StartOfTurn: false } }),
            ($"{{{Built},{Ended},'NewBoardState':2}}", async () => (await web.EndTurnAsync(build)).Data
                is { Data.Seed: 42, NewBoardState: (BoardState)2 }),
            ("{'Model':{'BoardAlwaysDirty':true,'VersusMaintenance':null}}", async () =>
                (await web.GetClientConfigAsync()).Success && web.ClientConfig is { BoardAlwaysDirty: true }),
            ($"{{'UserMatch':{Match}}}", async () =>
                (await web.PublicizeVersusAsync("m")).Success && web.User.VersusMatches[0].Players == 5),
            ($"{{'UserMatch':{Match},'WatchResult':{{'Outcome':1,'Points':3,'TotalPoints':9}},'AchievementsUnlocked':null}}",
                async () => (await web.WatchVersusAsync(seat))?.Data?.WatchResult
                    is { Outcome: (MatchOutcome)1, Points: 3, TotalPoints: 9 }),
            ("{'Items':[{'Minion':4,'Count':3},{'Minion':13,'Count':7}]}", async () =>
                (await web.FetchSurvey()).Data?.Items is [{ Minion: (MinionEnum)13, Count: 7 }, { Count: 3 }]),
            ("true", async () => (await web.HasSurvey()).Success && web.Surveyed == true),
            ("{'State':1}", async () =>
                (await web.RequestConfirmEmail()).Data?.State == ConfirmedEmail.SentConfirmEmail),
            ("{'DateTime':'2026-01-02T03:04:05+01:00'}", async () => (await web.FetchVersusServerDataTimeAsync()).Data
                ?.DateTime == new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.FromHours(1))),
            ($"{{'Item1':null,'Item2':'{A}'}}", async () => (await web.GetGhostBoardDebug(b)).Data?.Item2 == a),
            ("{'History':[],'HallFame':null}", async () => (await web.GetHistoryAsync())?.Data?.History is []),
        ];

        // Each case holds a function, not a started task, so its request goes out only after its
        // reply is in place. A missing record fails its pattern and gives false. The survey is
        // expected with count 7 before count 3, the reverse of the order in the reply. The dates
        // are compared as instants, so 03:04:05+01:00 would also equal 02:04:05 UTC.
        foreach (var (reply, reads) in cases)
        {
            _server.Script(Ok(reply.Replace('\'', '"')));
            Assert.True(game.Await(reads()), reply);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_nobody_signed_in_a_turn_is_played_out_on_copies_to_the_same_hashes()
    {
        using var game = _server.StartGame();
        var (web, build) = (game.Web, NewBuild());

        // The order matters: the pet and the food are taken from the shop of the started turn, the
        // food needs the pet that was played, and the sale needs that pet's id.
        Follow(() => web.StartTurnAsync(build), reply => reply.Event);
        Follow(() => web.RollShopAsync(build), reply => reply.Event);
        Follow(() => web.PlayMinionAsync(build, build.Board.MinionShop[0]!, new Point(4, 0)), reply => reply.Event);
        // Exactly one pet may stand on the board after the play, and its id is read from the
        // board, not from the shop.
        var pet = Assert.Single(build.Board.Minions.Items.OfType<MinionModel>());
        Follow(() => web.PlaySpellAsync(build, build.Board.SpellShop[0]!, pet.Id), reply => reply.Event);
        Follow(() => web.SellMinionAsync(build, pet.Id), reply => reply.Event);
        var end = Follow(() => web.EndTurnAsync(build), reply => reply.Event);

        // The build has replayed the end of the turn by now, so its own state must agree with the
        // state that the reply announced.
        Assert.Equal(build.Board.State, end.NewBoardState);
        // What cannot be worked out in the client gives null or a failure, and still no request is
        // sent.
        Assert.Null(game.Await(web.GetHistoryAsync()));
        Assert.False(game.Await(web.ReadyArenaAsync(new UserMatchModel())).Success);
        Assert.Empty(_server.Requests);

        // Makes one call and then catches the build up with it. The call must leave the build as
        // it was; the returned event is then played on it with the returned seed, and both sides
        // must reach the same hash.
        T Follow<T>(Func<Task<ServiceResponse<T>>> act, Func<T, IBoardEvent> action)
            where T : BuildResponse
        {
            var before = CoreJson.Serialize(build);
            var reply = game.Await(act()).Data!;
            Assert.Equal(before, CoreJson.Serialize(build));
            // ToList runs the sequence of played events to its end, so that the board is complete
            // before its hash is taken.
            _ = new BoardResolver(new ClientLogger()).PlayEvent(action(reply), build.Board, reply.Data.Seed).ToList();
            // The new hash is also stored in the board, so the next call starts from a board whose
            // stored hash fits its contents.
            Assert.Equal(reply.Data.Hash, build.Board.Hash = BoardExtensions.Hash(build.Board));
            return reply;
        }
    }

    [Fact]
    public void A_saved_pack_takes_its_id_so_that_the_next_save_replaces_it()
    {
        using var game = _server.StartGame();
        game.Web.User = new UserModel { Pack = Pack.Custom, DeckId = Guid.Parse(A) };
        // Both saves are answered with id A. The first save has no id and must take A from its
        // reply, so that passing first.Id to the second save replaces the first pack and leaves
        // one in the list.
        _server.Script(Ok($$"""{"DeckId":"{{A}}"}"""), Ok($$"""{"DeckId":"{{A}}"}"""), Ok());
        DeckModel first = new(), second = new();

        game.Await(game.Web.AddOrUpdateDeckAsync(null, first));
        game.Await(game.Web.AddOrUpdateDeckAsync(first.Id, second));
        Assert.Equal([second], game.Web.Decks);

        // The deleted pack is the one the user has chosen, so the choice falls back to Pack1.
        game.Await(game.Web.DeleteDeckAsync(Guid.Parse(A)));
        Assert.Empty(game.Web.Decks!);
        Assert.Equal(Pack.Pack1, game.Web.User.Pack);
    }

    /// <summary>
    /// The replies cover a plain success, two refusals with a code and one refusal with no body;
    /// each must leave the survey marked as answered.
    /// </summary>
    [Theory]
    [InlineData(200, "", true)]
    [InlineData(400, """{"Code":85}""", true)]
    [InlineData(400, """{"Code":86}""", true)]
    [InlineData(409, "", true)]
    public void The_survey_counts_as_answered_after_any_reply(int status, string body, bool? surveyed)
    {
        using var game = _server.StartGame();
        game.Web.User = new UserModel();
        _server.Script(Reply(status, body));

        game.Await(game.Web.SubmitSurvey([], null));

        Assert.Equal(surveyed, game.Web.Surveyed);
    }

    [Fact]
    public void With_nobody_signed_in_a_battle_not_fought_here_is_not_asked_for_and_the_log_says_so()
    {
        using var game = _server.StartGame();
        // Only the growth of this count matters, so requests made while the game starts would not
        // disturb the test.
        var asked = _server.Requests.Count;

        Assert.Null(game.Await(game.Web.GetBattleAsync(Guid.Parse(A))));

        Assert.Equal(asked, _server.Requests.Count);
        Assert.Contains(game.Logged, entry => entry.Message.EndsWith("Trying to get battle with no user"));
    }

    [Fact]
    public void News_is_asked_for_until_there_is_some()
    {
        using var game = _server.StartGame();
        var changes = 0;
        game.Web.OnNewsOneLineChanged += _ => changes++;
        // Two replies serve three asks: the first is empty, so the client asks again, and the
        // second brings the text, which the third ask gets without a request.
        _server.Script(Ok(), Ok("""{"Model":{"Text":"Hello"}}"""));

        // Nothing is asked yet, because Select is lazy. ToList in the next check makes the three
        // calls, so the counts must be read after it.
        var texts = Enumerable.Range(0, 3).Select(_ => game.Await(game.Web.GetNewsOneLiner()).Data?.Model?.Text);

        Assert.Equal([null, "Hello", "Hello"], texts.ToList());
        Assert.Equal((2, 2), (changes, _server.Requests.Count));
        Assert.Empty(game.Errors);
    }

    /// <summary>Every call of the web client, and what it sends, with ' for ".</summary>
    private static (Func<Task> Call, string Sent)[] Operations(ServiceWeb web)
    {
        var (a, b) = (Guid.Parse(A), Guid.Parse(B));
        // Hash 7 and turn 3 are set by hand so that they can be recognised in the requests: the
        // hash in each build envelope, the turn in the versus calls.
        var build = NewBuild();
        (build.Id, build.Board.Hash, build.Board.Turn) = (a, 7, 3);
        var match = new UserMatchModel { MatchId = a, ParticipationId = b, Build = build };
        // The pet and the food share one id, so a single text can stand for a source, a target and
        // an aim.
        var (pet, food) = (new MinionModel { Id = new ItemId(b, 4) }, new SpellModel { Id = new ItemId(b, 4) });
        const string Id = $"{{'BoardId':'{B}','Unique':4}}";
        // The closing brace of the whole body is included but not its opening one. Each build
        // entry therefore writes its own brace and fields first: "build/sell {'Minion':...," and
        // then this.
        const string Envelope =
            $"'Data':{{'BuildId':'{A}','BoardHash':7,'BoardOrders':null,'BoardFreezes':null}},'Version':21}}";
        const string Seat = $"'MatchId':'{A}','ParticipationId':'{B}'";
        // The calls are functions, so nothing is sent until a test runs an entry. Fields that were
        // not given are expected as null, not left out, as with the rules of a private match where
        // only LossLivesMode is set. A survey message of blanks is expected as null too, and a
        // bare JSON string such as 'hat' counts as a body. New operations of the client have to be
        // added here to be covered by the two tests that run the table.
        return
        [
            (() => web.RegisterAsync("N", "e", "p"), "user/register {'DisplayName':'N','Email':'e','Password':'p'}"),
            (web.RegisterGuestAsync, "user/register-guest {'Version':21}"),
            (() => web.LoginAsync("e", "p"), "user/login {'Email':'e','Password':'p','Version':21}"),
            (() => web.UpgradeGuest("N", "e", "p"),
                "user/upgrade-guest {'DisplayName':'N','Email':'e','Password':'p','Version':21}"),
            (() => web.ChangeUserAsync("Né", null),
                "user/change-user {'DisplayName':'Né','Email':null,'Version':21}"),
            (() => web.ForgotPasswordAsync("e"), "user/forgot-password {'Email':'e'}"),
            (web.RequestConfirmEmail, "user/send-confirm-email {}"),
            (web.GetCurrentUserAsync, "user/current"),
            (web.DeleteUserAsync, "user/delete {}"),
            (() => web.GetParticipationAsync(match), $"user/participation/{B}"),
            (() => web.StartTurnAsync(build), $"build/start {{{Envelope}"),
            (() => web.RollShopAsync(build), $"build/roll {{{Envelope}"),
            (() => web.PlayMinionAsync(build, pet, new Point(2, 0)),
                $"build/play-minion {{'MinionId':{Id},'Point':{{'x':2,'y':0}},'Aim':null,{Envelope}"),
            (() => web.StackMinionAsync(build, pet, pet.Id),
                $"build/Stack-minion {{'SourceMinionId':{Id},'TargetMinionId':{Id},{Envelope}"),
            (() => web.PlaySpellAsync(build, food, pet.Id), $"build/play-spell {{'SpellId':{Id},'Aim':{Id},{Envelope}"),
            (() => web.SellMinionAsync(build, pet.Id), $"build/sell {{'Minion':{Id},{Envelope}"),
            (() => web.EndTurnAsync(build), $"build/end {{{Envelope}"),
            (() => web.PickCaptainAsync(build, default), $"build/captain {{'Captain':0,{Envelope}"),
            (() => web.PickNameAsync(build, "Odd", "Ants"), $"build/name {{'Adjective':'Odd','Noun':'Ants',{Envelope}"),
            (() => web.CommitBoardAsync(build), $"build/commit {{{Envelope}"),
            (web.QueueArenaAsync, "arena/queue {'SamePack':true,'Version':21}"),
            (() => web.ReadyArenaAsync(match), $"arena/ready {{'ParticipationId':'{B}','Version':21}}"),
            (() => web.WatchArenaAsync(match), $"arena/watch {{'ParticipationId':'{B}','Version':21}}"),
            (() => web.AbandonArenaAsync(match), $"arena/abandon {{'ParticipationId':'{B}','Version':21}}"),
            (() => web.GetBattleAsync(a), $"battle/get/{A}"),
            (web.QueuePublicVersusAsync, "versus/queue-public {'SamePack':false,'Version':21}"),
            (() => web.JoinVersusAsync("m"), "versus/join-private {'MatchName':'m','Version':21}"),
            (() => web.CreateVersusAsync("m", 64, rules => rules.LossLivesMode = LossPointsMode.Single),
                "versus/create-private {'MatchName':'m','PlayerCount':64,'PacksMode':null,'StartLivesMode':null,"
                + "'StartLivesAmount':null,'LossLivesMode':1,'TurnDuration':null,"
                + "'TurnDurationAmount':null,'Version':21}"),
            (() => web.PublicizeVersusAsync("m"), "versus/publicize-private {'MatchName':'m','Version':21}"),
            (() => web.StartVersusAsync("m"), "versus/start-private {'MatchName':'m','Version':21}"),
            (() => web.ReadyVersusAsync(match), $"versus/ready {{{Seat},'Turn':3,'Version':21}}"),
            (() => web.WatchVersusAsync(match), $"versus/watch {{{Seat},'Turn':3,'Version':21}}"),
            (() => web.LeaveVersusAsync(match), $"versus/leave {{{Seat},'Version':21}}"),
            (() => web.AbandonVersusAsync(match), $"versus/abandon {{{Seat},'Version':21}}"),
            (web.FetchVersusServerDataTimeAsync, "versus/datetime"),
            (web.GetClientConfigAsync, "clientconfig"),
            (web.GetNewsAnnouncement, "news/0"),
            (web.GetNewsOneLiner, "news/1"),
            (() => web.CustomizeCosmeticAsync((Cosmetic)1), "customize/cosmetic 'TopHat'"),
            (() => web.CustomizeBackgroundAsync((Background)1), "customize/background 'Cave'"),
            (() => web.CustomizePackAsync(Pack.Custom, a),
                $"customize/pack {{'Pack':3,'CustomPackId':'{A}','Version':21}}"),
            (web.GetAllDecksAsync, "deck/all"),
            (() => web.AddOrUpdateDeckAsync(a, null!), $"deck/add-or-update {{'Id':'{A}','Model':null}}"),
            (() => web.DeleteDeckAsync(a), $"deck/delete {{'Id':'{A}'}}"),
            (web.GetAllProductsAsync, "product/all"),
            (() => web.BuyProductAsync("hat"), "product/buy 'hat'"),
            (() => web.SubmitSurvey([(MinionEnum)2], "  "), "survey/submit {'Message':null,'Minions':[2]}"),
            (web.HasSurvey, "survey/has"),
            (web.FetchSurvey, "survey/fetch"),
            (web.GetStatsAsync, "stats/all"),
            (web.GetHistoryAsync, "history/fetch"),
            (web.GetAchievementAsync, "achievement/fetch"),
            (web.GetChallengeAsync, "challenge/current"),
            (() => web.GetAnalyticsBattle(5), "debug/battle-from-analytics/5"),
            (() => web.GetGhostBoardDebug(a), $"debug/get-ghost-board?id={A}"),
            (() => web.GetGhostBoardDebug(a, 2), $"debug/get-ghost-board-by-board-id?boardId={A}&turn=2"),
            (() => web.GetHistoryBattleDebug(a), $"debug/get-history-battle?id={A}"),
        ];
    }

    /// <summary>
    /// Every call makes a new build, so a test may set its ids and hash or play events on its board
    /// without touching another's.
    /// </summary>
    private static BuildModel NewBuild() =>
        BuildUtility.GenerateBuild(null, Mode.Arena, Pack.Pack1, Cosmetic.None, Background.Field, null);
}
