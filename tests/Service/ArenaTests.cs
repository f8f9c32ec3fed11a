/*
 * Plays arena runs against the service as a client would and checks what the service keeps of
 * them. Each test makes its users, queues for a match, and hands it to a ScriptedPlayer, which
 * holds the client's own copy of the build and plays it by its Strategy. Assertions then compare
 * that copy, or the results gathered from the runs, with what the service's routes report.
 * Refusals are checked by their error codes, and the shop prices come from the Options set here.
 */
namespace Orvane.Server.Tests;

public sealed class ArenaTests : ServiceTest
{
    /// <summary>
    /// One product per outcome of a purchase: 60 points is within reach of a single won run,
    /// 100,000 is out of reach, and pack2 has no price in points at all.
    /// </summary>
    protected override ServiceOptions Options => base.Options with
    {
        Products =
        [
            new() { NameId = "tophat", PricePoints = 60 },
            new() { NameId = "crownhat", PricePoints = 100_000 },
            new() { NameId = "pack2" },
        ],
    };

    [Theory]
    [InlineData(Pack.Pack1)]
    [InlineData(Pack.Pack2)]
    [InlineData(Pack.Pack3)]
    [InlineData(Pack.Custom)]
    [InlineData(Pack.Challenge)]
    public async Task WholeRunsNeverDriftFromTheClient(Pack pack)
    {
        var ada = await User();
        // The deck is saved for all five packs, so the same request shape, with a deck id, is sent
        // whether or not the pack is Custom.
        var deck = new AddOrUpdateDeckRequest(null, Content.WeeklyPack.Generate(7));
        var saved = await ada.Post<AddOrUpdateDeckResponse>("deck/add-or-update", deck);
        await ada.Post("customize/pack", new ChangePackRequest(pack, saved.DeckId));
        await ada.Post("customize/cosmetic", "TopHat");

        for (var run = 0; run < 6; run++)
        {
            var match = await ScriptedPlayer.Queue(ada);
            // Even runs keep the player's default strategy and odd ones use the sensible one, so
            // three runs of each cover different paths through the game.
            var player = run % 2 == 0
                ? new ScriptedPlayer(ada, match, run)
                : new ScriptedPlayer(ada, match, run) { Strategy = SensiblePlayer.Choose };
            Assert.Equal(pack, player.Board.Pack);
            await player.PlayArena();
        }

        var history = (await ada.Get<HistoryResponse>("history/fetch")).History;
        Assert.Equal(6, history.Count);
        // Opponents must come from the same pack as the player.
        Assert.All(history, entry => Assert.Equal(pack, entry.Battle!.OpponentBoard.Pack));
    }

    [Fact]
    public async Task APlayerWhoBuysNothingLoses()
    {
        var ada = await User();
        // A strategy that returns null picks no action, so the run is lost with no points. The
        // loss must also clear the user's current match.
        var player = new ScriptedPlayer(ada, await ScriptedPlayer.Queue(ada)) { Strategy = _ => null };

        var result = await player.PlayArena();

        Assert.Equal((MatchOutcome.Loss, 0), (result.Outcome, result.Points));
        Assert.Null((await ada.Me()).ArenaMatch);
    }

    [Fact]
    public async Task AWonRunEntersTheRecordsAndItsPointsBuyAHat()
    {
        var ada = await User();
        List<(ScriptedPlayer Player, WatchModel Result)> runs = [];
        // Stops at the first victory, so a won run is the last entry and the ones before it are
        // not. The limit of 60 keeps bad luck from looping without end; the check on 100 points
        // below then fails.
        while (runs.Count < 60 && !runs.Exists(run => run.Result.Outcome == MatchOutcome.Victory))
        {
            var match = await ScriptedPlayer.Queue(ada);
            var player = new ScriptedPlayer(ada, match) { Strategy = SensiblePlayer.Choose, Fidgets = false };
            runs.Add((player, await player.PlayArena()));
        }

        var points = runs.Sum(run => run.Result.Points);
        // The last run brings 100 points, while its total also counts what earlier runs earned.
        Assert.Equal((100, points), (runs[^1].Result.Points, runs[^1].Result.TotalPoints));
        var fame = Assert.Single((await ada.Get<HistoryResponse>("history/fetch")).HallFame);
        // Single proves that the runs before the victory left no entry. The exact time matches
        // only if Clock has not moved since the winning battle.
        Assert.Equal((10, Clock.GetUtcNow()), (fame.Victories, fame.Battle!.WatchedOn));
        var achievements = await ada.Get<AchievementCollection>("achievement/fetch");
        // Strict comparison also fails on achievements that the service holds but no player was
        // told about.
        Assert.Equivalent(runs.SelectMany(run => run.Player.Unlocked), achievements.GetItems(), strict: true);
        Assert.All(fame.Battle.UserBoard.GridMinions(), pet =>
            Assert.True(achievements.HasAchievementMinionsVictory(pet.Enum)));
        var metrics = (await ada.Get<FetchStatsResponse>("stats/all")).Metrics.ToLookup(row => row.PrimaryMetric);
        Assert.Equal(runs.Sum(run => run.Player.Board.Victories), metrics[MetricEnum.BattlesWon].Single().Value);
        Assert.Equal(points, metrics[MetricEnum.PointsWon].Single().Value);
        Assert.Contains(metrics[MetricEnum.MinionBought], row => row.SecondaryMetric is not null);

        Assert.Equal(Cosmetic.TopHat, (await ada.Post<UserProductModel>("product/buy", "tophat")).Cosmetic);
        // If the first run won, 100 - 60 leaves 40 points, too few for a second hat, yet the
        // refusal must name ownership and not the price.
        await ada.Refused(ErrorCode.ProductAlreadyOwned, "product/buy", "tophat");
        await ada.Refused(ErrorCode.ProductNotAffordable, "product/buy", "crownhat");
        await ada.Refused(ErrorCode.ProductNotPurchasableWithPoints, "product/buy", "pack2");
        await ada.Refused(ErrorCode.ProductNotFoundWithId, "product/buy", "moon");
        var me = await ada.Me();
        // The three other refusals must cost nothing: only the 60 points are gone and one product
        // is owned.
        Assert.Equal((points - 60, 1, runs.Count), (me.Points, me.Products.Count, me.MatchesStarted));
    }

    [Fact]
    public async Task APlayerMeetsOtherPlayersTeamsButNeverTheirOwn()
    {
        var (ada, eve) = (await User(), await User("Eve"));
        var eves = new ScriptedPlayer(eve, await ScriptedPlayer.Queue(eve)) { Strategy = SensiblePlayer.Choose };
        // Eve finishes first, so her team is there to be met when Ada queues.
        await eves.PlayArena();

        List<Guid> own = [];
        List<Guid> met = [];
        for (var run = 0; run < 4; run++)
        {
            var player = new ScriptedPlayer(ada, await ScriptedPlayer.Queue(ada), run)
            {
                Strategy = SensiblePlayer.Choose,
            };
            own.Add(player.Board.Id);
            await player.PlayArena();
            met.AddRange(player.Opponents);
        }

        // Own boards are gathered over all four runs, so meeting a team from an earlier run fails
        // too.
        Assert.DoesNotContain(met, own.Contains);
        Assert.Contains(met, board => board == eves.Board.Id);
    }

    [Fact]
    public async Task ARefusedActionKeepsNothingNotEvenItsFreezes()
    {
        var (ada, eve) = (await User(), await User("Eve"));
        var player = new ScriptedPlayer(ada, await ScriptedPlayer.Queue(ada));
        var (build, board, id) = (player.Build, player.Board, player.Match.ParticipationId);
        await ada.Refused(ErrorCode.BuildCantRoll, "build/roll", new RollShopRequest(build));
        // Made before the turn starts, so it describes a build that the next two calls leave
        // behind. Sent later, it must fail on its hash, while a fresh request gets as far as the
        // turn check.
        var stale = new EndTurnRequest(build);
        await player.Start();
        await player.Do(new PlayMinion(Owner.Player, board.MinionShop[0].Id, Point.Zero, null));
        // One id from the board and one from the shop; the calls below use each where the other
        // kind, or another pet, is needed.
        var (pet, offer) = (board.FindLiveMinions()[0].Id, board.MinionShop[0].Id);
        var before = (await ada.Send("user/current"), await ada.Send("stats/all"));
        // Marks a freeze on the client's side only, so that requests built from here on carry a
        // change that a refused action must not save.
        board.MinionShop[0].Frozen = board.DirtyFreezes = true;

        await ada.Refused(ErrorCode.BuildHashNotMatching, "build/start", stale);
        await ada.Refused(ErrorCode.BuildCantStartTurn, "build/start", new EndTurnRequest(build));
        await ada.Refused(
            ErrorCode.BuildCantBuyPet, "build/play-minion", new PlayMinionRequest(build, offer, new Point(5, 0), null));
        await ada.Refused(ErrorCode.BuildCantBuyFood, "build/play-spell", new PlaySpellRequest(build, offer, pet));
        await ada.Refused(ErrorCode.BuildCantSellPet, "build/sell", new SellMinionRequest(build, offer));
        await ada.Refused(ErrorCode.BuildCantStackPets, "build/Stack-minion", new StackMinionRequest(build, pet, pet));
        await ada.Refused(ErrorCode.BuildCantName, "build/name", new NameBoardRequest(build, null, null));
        await ada.Refused(ErrorCode.BuildCantEndTurn, "arena/ready", new ReadyArenaRequest(id));
        await ada.Refused(ErrorCode.BattleCantWatch, "arena/watch", new WatchArenaRequest(id));
        await RefusedRoll(ErrorCode.BuildCantOrderPets, data => data.BoardOrders = []);
        await RefusedRoll(ErrorCode.BuildCantOrderPets, data => data.BoardOrders = [null!]);
        await RefusedRoll(ErrorCode.BuildCantOrderPets, data => data.BoardOrders = [new(pet, new Point(0, 1))]);
        await RefusedRoll(ErrorCode.BuildCantFreezeShop, data => data.BoardFreezes = [new(pet, true)]);
        await RefusedRoll(ErrorCode.BuildCantFreezeShop, data => data.BoardFreezes = [null!]);
        // Another user's build or participation is reported as not found, which does not reveal
        // that it exists.
        await eve.Refused(ErrorCode.BuildNotFoundWithId, "build/roll", new RollShopRequest(build));
        await eve.Refused(ErrorCode.ParticipationNotFoundWithId, "arena/abandon", new AbandonArenaRequest(id));
        await eve.Refused(ErrorCode.ParticipationNotFoundWithId, $"user/participation/{id}");
        // Both replies must equal those taken before the refusals.
        Assert.Equal(before, (await ada.Send("user/current"), await ada.Send("stats/all")));

        // The run must still be playable after all of those refusals.
        await player.Shop();
        await player.Ready();
        await eve.Refused(ErrorCode.BattleNotFoundWithId, $"battle/get/{player.Match.BattleId}");
        await ada.Refused(ErrorCode.BuildTurnAlreadyOver, "build/start", new EndTurnRequest(player.Build));

        Task RefusedRoll(ErrorCode code, Action<BuildRequestData> spoil)
        {
            // Each case spoils a new request, so one case's bad data does not reach the next.
            var request = new RollShopRequest(build);
            spoil(request.Data!);
            return ada.Refused(code, "build/roll", request);
        }
    }

    [Fact]
    public async Task ARunGoesOnAfterARestartAndRepeatsAreHarmless()
    {
        var ada = await User();
        var player = new ScriptedPlayer(ada, await ScriptedPlayer.Queue(ada));
        await player.Start();
        await player.Do(new RollShop(Owner.Player, false, false).Try());

        await Restart(TimeSpan.FromDays(3));
        // The old session no longer counts, so Ada must log in before going on.
        Assert.Equal(401, (await ada.Send("user/current")).Status);
        await ada.Login();

        // Queuing again must hand back the run under way, with its rolled shop, and not start a
        // new one.
        Assert.Equal(CoreJson.Serialize(player.Build), CoreJson.Serialize((await ScriptedPlayer.Queue(ada)).Build));
        await player.Shop();
        await player.Ready();
        var battle = player.Match.BattleId;
        // Readying twice must give the same battle, as when a client repeats a call whose reply
        // was lost.
        await player.Ready();
        Assert.Equal(battle, player.Match.BattleId);
        await ada.Post("arena/abandon", new AbandonArenaRequest(player.Match.ParticipationId));
        Assert.Null((await ada.Me()).ArenaMatch);
        // An abandoned run leaves no history, even though one of its battles was made.
        Assert.Empty((await ada.Get<HistoryResponse>("history/fetch")).History);
    }
}
