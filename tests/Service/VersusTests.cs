/*
 * Plays versus matches on the server through test clients, from the waiting room to the last
 * battle. StartMatch gathers the named users in a private room and returns a ScriptedPlayer for
 * each; Play lets them shop and makes them ready, and the tests then poll, listen and watch to see
 * what the server made of it. A client that is to Hear a message calls Listen before the step that
 * causes it. Deadlines are reached by setting the Clock to the TurnEndTime that the server sent,
 * not by waiting for real.
 */
namespace Orvane.Server.Tests;

public sealed class VersusTests : ServiceTest
{
    /// <summary>
    /// Cy never shops or readies, so turns 1 to 3 each have to run out on him, and after the third
    /// he must be out of the match. Ada and Bob then fight on until one of them has won.
    /// </summary>
    [Fact]
    public async Task ThreePlayAPrivateMatchToTheEndAndOneTimesOut()
    {
        var players = await StartMatch("Ada", "Bob", "Cy");
        var (ada, bob, cy) = (players[0], players[1], players[2]);
        Assert.All(players, player => Assert.Equal((Pack.Pack2, 12), (player.Board.Pack, player.Board.Lives)));

        for (var turn = 1; turn <= 3; turn++)
        {
            await Play(ada, bob);
            await cy.Client.Hear<UserMatchChangeVersusPlayerCount>(
                "ChangedPlayerCount", change => change is { ActivePlayerCount: 3, ReadyPlayerCount: 2 });
            // Bob's Match is replaced by the Hear below, so each pass reads the deadline of the
            // turn being played. Fourteen seconds past it Ada must still be ready in the same
            // turn; the next turn is expected only after the Wait.
            Clock.SetUtcNow(bob.Match.Versus!.TurnEndTime!.Value.AddSeconds(14));
            Assert.True((await ada.Poll()).Ready);
            Wait(1);
            foreach (var player in new[] { ada, bob })
            {
                player.Match = await player.Client.Hear<UserMatchModel>(
                    "Changed", match => match.Versus!.CurrentTurn == turn + 1);
                Assert.True(player.Match.Versus!.TurnEndTime < Clock.GetUtcNow());
                await player.Watch();
            }

            if (turn == 2)
            {
                // Back with the first battle when the second has been fought.
                var late = await cy.SendWatch(turn: 1);
                Assert.Equal((2, null), (late.UserMatch!.Build!.Board.Turn, late.UserMatch.BattleWatchedOn));
            }
        }

        await cy.Client.Hear<UserMatchModel>("Changed", match => match.Kicked == true);
        Assert.True((await cy.Poll()).Kicked);
        Assert.Empty((await cy.Client.Me()).VersusMatches);

        WatchModel[] results;
        do
        {
            await Play(ada, bob);
            await ada.Poll();
            // Ada's list still holds the match here on the last pass too, when the deciding battle
            // has been fought but not watched. It has to be empty only after the loop, once the
            // result has been seen.
            Assert.Single((await ada.Client.Me()).VersusMatches);
            results = [await ada.Watch(), await bob.Watch()];
        }
        while (results[0].Outcome == MatchOutcome.Continue);

        // Either player may win. Order sorts by the enum's values, so the expected pair follows
        // those and not the order of the players.
        Assert.Equal([MatchOutcome.Victory, MatchOutcome.Loss], results.Select(result => result.Outcome).Order());
        Assert.All(results, result => Assert.Equal(result.Outcome == MatchOutcome.Victory, result.Points > 0));
        Assert.Empty((await ada.Client.Me()).VersusMatches);
    }

    /// <summary>
    /// Ada's private match starts with 12 lives; a public room opened while it runs must still take
    /// its lives from VersusConstants.
    /// </summary>
    [Fact]
    public async Task TheRulesOfAPrivateMatchDoNotReachOtherMatches()
    {
        await StartMatch("Ada", "Bob");

        var room = await (await User("Cy")).Post<UserMatchModel>("versus/queue-public", new QueuePublicVersusRequest());

        Assert.Equal(VersusConstants.Lives, room.Versus!.MaxLives);
    }

    [Fact]
    public async Task ComputersFillAPublicMatchThatIsPlayedToTheEnd()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        await ada.Listen();
        await bob.Post("customize/pack", new ChangePackRequest(Pack.Pack3));
        // The two requests carry opposite flags and Bob has changed his pack, so they must wait in
        // separate rooms. Bob is therefore none of the rivals counted below.
        var waiting = await ada.Post<UserMatchModel>("versus/queue-public", new QueuePublicVersusRequest(true));
        var other = await bob.Post<UserMatchModel>("versus/queue-public", new QueuePublicVersusRequest(false));
        Assert.NotEqual(waiting.MatchId, other.MatchId);
        await ada.Refused(ErrorCode.MatchAlreadyJoined, "arena/queue", new QueueArenaRequest());

        // Reaching the deadline exactly is enough to start the match. Seven rivals with distinct
        // names then sit beside Ada.
        Clock.SetUtcNow(waiting.Versus!.TurnEndTime!.Value);
        var started = await ada.Hear<UserMatchModel>("Changed", match => match.MatchState == MatchState.Active);
        Assert.Equal(7, started.Versus!.Opponents!.DistinctBy(rival => rival.DisplayName).Count());
        var player = new ScriptedPlayer(ada, started) { Strategy = SensiblePlayer.Choose };
        do
        {
            await Play(player);
            Assert.All(player.Match.Versus!.Opponents!, rival => Assert.NotEmpty(rival.Minions!));
            // The BattleId picks out the message about this battle. Comparing the JSON checks the
            // whole pushed match against the one the player holds, nested values included.
            var heard = await ada.Hear<UserMatchModel>("Changed", match => match.BattleId == player.Match.BattleId);
            Assert.Equal(CoreJson.Serialize(player.Match), CoreJson.Serialize(heard));
        }
        while ((await player.Watch()).Outcome == MatchOutcome.Continue);

        Assert.Equal(Mode.Versus, Assert.Single((await ada.Get<HistoryResponse>("history/fetch")).History).Mode);
    }

    /// <summary>
    /// The restart finds Ada ready and Bob in the middle of his shopping, and both must get the
    /// turn back as they left it. Later Bob's account is deleted, and Ada's next battle must win
    /// her the match.
    /// </summary>
    [Fact]
    public async Task ARestartCostsNoTurnAndTheLastPlayerLeftWins()
    {
        var players = await StartMatch("Ada", "Bob");
        var (ada, bob) = (players[0], players[1]);
        await Play(ada);
        await bob.Start();
        await bob.Do(new RollShop(Owner.Player, false, false).Try());

        await Restart(TimeSpan.FromDays(2));
        Wait(5);
        await ada.Client.Login();
        await bob.Client.Login("Bob@example.com");
        Assert.Equal((true, 1), ((await ada.Poll()).Ready, ada.Match.Versus!.CurrentTurn));
        // Taken before the poll, so that what Bob knew before the restart is compared with what
        // the server returns after it.
        var own = CoreJson.Serialize(bob.Build);
        Assert.Equal(own, CoreJson.Serialize((await bob.Poll()).Build));
        await Play(bob);
        await ada.Poll();
        await ada.Watch();
        await bob.Watch();
        await bob.Client.Post("user/delete", new DeleteUserRequest());

        await Play(ada);
        Assert.Equal(MatchOutcome.Victory, (await ada.Watch()).Outcome);
    }

    /// <summary>
    /// Follows one room through its waiting time. Each answer depends on the room's state at that
    /// step, so the order matters: Bob's join is refused before the room exists, works once it
    /// does, and is refused again because he is in.
    /// </summary>
    [Fact]
    public async Task AWaitingRoomKeepsItsRulesAndOutlivesItsHost()
    {
        var (ada, bob, cy) = (await User(), await User("Bob"), await User("Cy"));
        (ErrorCode? Code, CreatePrivateVersusRequest Request)[] bad =
        [
            (ErrorCode.VersusNameMissing, new(" ", 2)),
            (ErrorCode.VersusPlayersMustBeAtMost, new("den", 65)),
            (ErrorCode.VersusLivesMustBeAtLeast, new("den", 2) { StartLivesMode = StartLivesMode.Custom }),
            (ErrorCode.VersusDurationMustBeAtMost,
                new("den", 2) { TurnDuration = TurnDurationMode.Fixed, TurnDurationAmount = 301 }),
            (null, new("den", 2) { LossLivesMode = (LossPointsMode)9 }),
        ];
        // The player limit is tried from just outside: 65 is refused, while StartMatch creates a
        // room for 64. The custom lives entry leaves its amount unset, and the last one casts a
        // bare number to an enum.
        foreach (var (code, request) in bad)
        {
            await ada.Refused(code, "versus/create-private", request);
        }

        // The join has spaces around the name and capitals in it, and must still find "den".
        var (join, start) = (new JoinPrivateVersusRequest(" DEN "), new StartPrivateVersusRequest("den"));
        // The 99 lives come without StartLivesMode.Custom, and the room is created all the same.
        var create = new CreatePrivateVersusRequest("den", 2) { StartLivesAmount = 99 };
        await bob.Refused(ErrorCode.VersusNotFoundWithName, "versus/join-private", join);
        var room = await ada.Post<UserMatchModel>("versus/create-private", create);
        await bob.Refused(ErrorCode.MatchNameAlreadyTaken, "versus/create-private", create);
        await ada.Refused(ErrorCode.VersusCantStartWithOnePlayer, "versus/start-private", start);
        await ada.Listen();
        await bob.Post("versus/join-private", join);
        await ada.Hear<UserMatchModel>("Changed", match => match is { Players: 2, MatchState: MatchState.Queue });
        await bob.Listen();
        await bob.Refused(ErrorCode.MatchAlreadyJoined, "versus/join-private", join);
        await cy.Refused(ErrorCode.VersusAlreadyFull, "versus/join-private", join);
        await bob.Refused(ErrorCode.VersusCantStartByNonHost, "versus/start-private", start);

        await ada.Post("versus/leave", new LeaveVersusRequest(room.MatchId, room.ParticipationId));
        // Fetched first, as the condition below cannot await. Ada's leaving must pass the room on
        // to Bob, not close it.
        var bobId = (await bob.Me()).Id;
        await bob.Hear<UserMatchModel>("Changed", match => match is { Players: 1 } && match.CreatorUserId == bobId);
        await bob.Post("versus/publicize-private", new PublicizePrivateVersusRequest("den"));
        await bob.Hear<UserMatchModel>("Changed", match => match is { Private: false, Versus.TurnEndTime: not null });
        await bob.Refused(ErrorCode.VersusCantStartWhenNotPrivate, "versus/start-private", start);
        // Once public, the room takes players from the queue: Cy lands beside Bob, with 8 seats
        // where the room was created for 2.
        var joined = await cy.Post<UserMatchModel>("versus/queue-public", new QueuePublicVersusRequest());
        Assert.Equal((room.MatchId, 2, 8), (joined.MatchId, joined.Players, joined.PlayersMax));
    }

    /// <summary>
    /// A player who is not passed in is not made ready, which is how a test lets a turn run out on
    /// someone.
    /// </summary>
    private static async Task Play(params ScriptedPlayer[] players)
    {
        foreach (var player in players)
        {
            await player.Shop();
            await player.Ready();
        }
    }

    /// <summary>
    /// The first name is the host. Everyone listens before the room is made, and the host's pack is
    /// set before that too, because PackMode.Host gives it to all the players.
    /// </summary>
    private async Task<List<ScriptedPlayer>> StartMatch(params string[] names)
    {
        List<Client> clients = [];
        foreach (var name in names)
        {
            clients.Add(await User(name));
            await clients[^1].Listen();
        }

        await clients[0].Post("customize/pack", new ChangePackRequest(Pack.Pack2));
        await clients[0].Post("versus/create-private", new CreatePrivateVersusRequest("den", 64)
        {
            PacksMode = PackMode.Host,
            StartLivesMode = StartLivesMode.Custom,
            StartLivesAmount = 12,
        });
        foreach (var guest in clients.Skip(1))
        {
            await guest.Post("versus/join-private", new JoinPrivateVersusRequest("den"));
        }

        await clients[0].Post("versus/start-private", new StartPrivateVersusRequest("den"));
        // The condition skips messages that carry no build yet. WhenAll keeps the order of the
        // clients, so the host stays at index 0, and each player's index is also its seed.
        return [.. await Task.WhenAll(clients.Select(async (client, seed) => new ScriptedPlayer(
            client, await client.Hear<UserMatchModel>("Changed", match => match.Build is not null), seed)))];
    }
}
