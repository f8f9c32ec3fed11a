/*
 * Binds the service's paths to the methods that answer them. MapEndpoints registers a few fixed
 * answers itself, then calls one private method per area, which resolves its services from the
 * router once and registers their methods as handlers, so requests share those instances. Handlers
 * on the Open routes receive no user, while those on the other routes get the user's id as their
 * first argument. A handler declines a request by throwing a Refusal.
 */
namespace Orvane.Server.Http;

/// <summary>Every path of the service, and who answers it.</summary>
internal static class Endpoints
{
    public static void MapEndpoints(this Router api)
    {
        // The null reply carries no model; that an answer comes at all is the point.
        api.OpenGet("ping", _ => null);
        api.OpenGet("version/current", _ => new VersionResponse(
            CoreConstants.MajorVersion, CoreConstants.Version, CoreConstants.ApiPatch, CoreConstants.ClientPatch));
        api.OpenGet("clientconfig", _ => new ClientConfigResponse(new ClientConfigModel()));
        MapAccounts(api);
        MapBuilds(api);
        MapArena(api);
        MapVersus(api);
        MapContent(api);
        MapRecords(api);
    }

    private static void MapAccounts(Router api)
    {
        var signIn = api.Resolve<SignIn>();
        // Register, register-guest and upgrade-guest are all registered with the same NewAccount
        // limit.
        api.OpenPost<RegisterRequest>("user/register", signIn.Register, Limits.NewAccount);
        api.OpenPost<RegisterGuestRequest>(
            "user/register-guest", (_, request) => signIn.RegisterGuest(request), Limits.NewAccount);
        // Login also needs the HttpContext, which the handler takes from the request, and it is
        // awaited, hence the async registration.
        api.OpenPostAsync<LoginRequest>(
            "user/login", async (body, request) => await signIn.Login(body, request.HttpContext));
        api.PostOutsideTransaction<UpgradeGuestRequest>("user/upgrade-guest", signIn.UpgradeGuest, Limits.NewAccount);
        // Change gives no result, so the lambda returns null as the reply.
        api.PostOutsideTransaction<ChangeUserRequest>("user/change-user", (user, request) =>
        {
            signIn.Change(user, request);
            return null;
        });

        // No mail is ever sent, so the player must not be told to wait for one.
        api.OpenPost<ForgotPasswordRequest>(
            "user/forgot-password", _ => throw new Refusal(ErrorCode.UserPasswordResetFailed));
        // Goes with the absence of mail: the address is reported as confirmed already, whatever
        // the request says, so no client waits for a message.
        api.Post<SendConfirmEmailRequest>(
            "user/send-confirm-email", (_, _) => new SendConfirmEmailResponse(ConfirmedEmail.AlreadyConfirmed));

        var profiles = api.Resolve<Profiles>();
        api.Get("user/current", profiles.Get);
        // The body is ignored. The account deleted is the caller's own, so a request cannot name
        // another.
        api.Post<DeleteUserRequest>("user/delete", (user, _) => profiles.Delete(user));
        api.Post<string>("customize/cosmetic", profiles.ChooseCosmetic);
        api.Post<string>("customize/background", profiles.ChooseBackground);
        api.Post<ChangePackRequest>("customize/pack", profiles.ChoosePack);
    }

    private static void MapBuilds(Router api)
    {
        // Each step of a build phase has its own path, and all go to the one BuildActions
        // instance. Starting a turn takes the same request type as ending it.
        var builds = api.Resolve<BuildActions>();
        api.Post<EndTurnRequest>("build/start", builds.StartTurn);
        api.Post<RollShopRequest>("build/roll", builds.Roll);
        api.Post<PlayMinionRequest>("build/play-minion", builds.BuyPet);
        api.Post<StackMinionRequest>("build/Stack-minion", builds.Stack);
        api.Post<PlaySpellRequest>("build/play-spell", builds.BuyFood);
        api.Post<SellMinionRequest>("build/sell", builds.Sell);
        api.Post<EndTurnRequest>("build/end", builds.EndTurn);
        api.Post<NameBoardRequest>("build/name", builds.Name);
        api.Post<PickCaptainRequest>("build/captain", builds.PickCaptain);
        api.Post<CommitBoardRequest>("build/commit", builds.Commit);
    }

    private static void MapArena(Router api)
    {
        // The arena's handlers all take the user and the typed body directly, so a change to one
        // of their signatures shows up here at compile time.
        var arena = api.Resolve<Arena>();
        api.Post<QueueArenaRequest>("arena/queue", arena.Queue);
        api.Post<ReadyArenaRequest>("arena/ready", arena.Ready);
        api.Post<WatchArenaRequest>("arena/watch", arena.Watch);
        api.Post<AbandonArenaRequest>("arena/abandon", arena.Abandon);
    }

    private static void MapVersus(Router api)
    {
        // Lobby answers the paths that gather players up to the start of a match, and Versus those
        // used once it runs.
        var (lobby, versus, clock) = (api.Resolve<Lobby>(), api.Resolve<Versus>(), api.Resolve<TimeProvider>());
        api.Post<QueuePublicVersusRequest>("versus/queue-public", lobby.QueuePublic);
        api.Post<CreatePrivateVersusRequest>("versus/create-private", lobby.Create);
        api.Post<JoinPrivateVersusRequest>("versus/join-private", lobby.Join);
        api.Post<PublicizePrivateVersusRequest>("versus/publicize-private", lobby.Publicize);
        api.Post<StartPrivateVersusRequest>("versus/start-private", lobby.Start);
        api.Post<ReadyVersusRequest>("versus/ready", versus.Ready);
        api.Post<WatchVersusRequest>("versus/watch", versus.Watch);
        // Leaving and abandoning are the same action on the server: both paths pass the
        // participation id to Versus.Leave.
        api.Post<LeaveVersusRequest>("versus/leave", (user, request) => versus.Leave(user, request.ParticipationId));
        api.Post<AbandonVersusRequest>(
            "versus/abandon", (user, request) => versus.Leave(user, request.ParticipationId));
        // Gives the time by the service's own clock, the registered TimeProvider, and needs no
        // user.
        api.OpenGet("versus/datetime", _ => new FetchVersusDateTimeResponse(clock.GetUtcNow()));
        api.Hub("match/hub");
    }

    private static void MapContent(Router api)
    {
        var (news, shop) = (api.Resolve<News>(), api.Resolve<PointsShop>());
        // The Language header picks the translation, and News falls back to "en". A request for
        // "de" with no German item gets the English one, as does a request without the header;
        // with neither, the reply is null.
        api.OpenGet("news/0", request => news.Get(NewsType.NewsAnnouncement, request.Headers["Language"]));
        api.OpenGet("news/1", request => news.Get(NewsType.NewsOneliner, request.Headers["Language"]));
        api.OpenGet("product/all", _ => shop.Products);
        // The body is a bare string, the NameId of the product to buy. Listing products is open,
        // but buying needs an account to charge.
        api.Post<string>("product/buy", shop.Buy);

        var (decks, weeklyPack, database) = (api.Resolve<Decks>(), api.Resolve<WeeklyPack>(), api.Resolve<Database>());
        api.Get("deck/all", decks.GetAll);
        api.Post<AddOrUpdateDeckRequest>("deck/add-or-update", decks.Save);
        api.Post<DeleteDeckRequest>("deck/delete", decks.Delete);
        // GetCurrent looks for the week's pack and inserts it if absent. The explicit transaction
        // makes that read and write one unit, so two first requests of a week do not both insert.
        api.OpenGet("challenge/current", _ => database.Transact(weeklyPack.GetCurrent));

        var surveys = api.Resolve<Surveys>();
        api.Get("survey/has", user => surveys.HasVoted(user));
        api.Post<SubmitSurveyRequest>("survey/submit", surveys.Submit);
        // The results are the same for everyone, so the user is ignored, though the route is not
        // an open one.
        api.Get("survey/fetch", _ => surveys.GetResults());
    }

    private static void MapRecords(Router api)
    {
        var records = api.Resolve<MatchRecords>();
        var (battles, progress) = (api.Resolve<BattleStore>(), api.Resolve<ProgressStore>());
        // The name given to Value matches the placeholder in the path. The user goes along with
        // the id, so the store knows who is asking.
        api.Get("user/participation/{id}", (user, request) => records.Get(user, request.Value<Guid>("id")));
        api.Get("battle/get/{id}", (user, request) => battles.Get(user, request.Value<Guid>("id")));
        api.Get("stats/all", progress.GetStats);
        api.Get("history/fetch", progress.GetHistory);
        api.Get("achievement/fetch", progress.GetAchievements);

        api.Get("debug/get-history-battle", (user, request) =>
            progress.GetHistoryBattle(user, request.Value<Guid>("id")));
        // Replies with a pair: the ghost board and the id that was asked for.
        api.Get("debug/get-ghost-board", (user, request) =>
            (battles.GetGhost(user, request.Value<Guid>("id")), request.Value<Guid>("id")));
        api.Get("debug/get-ghost-board-by-board-id", (user, request) =>
            battles.GetGhost(user, request.Value<Guid>("boardId"), request.Value<int>("turn")));
        // No battle is looked up here: any number gets the refusal for a battle that was not
        // found.
        api.Get("debug/battle-from-analytics/{number}", _ => throw new Refusal(ErrorCode.BattleNotFoundWithId));
    }
}
