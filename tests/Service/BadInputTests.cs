using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvane.Server.Content;

namespace Orvane.Server.Tests;

/// <summary>Requests that no honest client sends, against a service that has a game in every state.</summary>
public sealed class BadInputTests : ServiceTest
{
    private static readonly JToken[] Spoilers =
    [
        JValue.CreateNull(), 99, -1, 4_294_967_296L, new JValue(BigInteger.Pow(10, 30)), 1e300, "x",
        new JObject(), new JArray(),
    ];

    private static readonly string[] Belongings = ["user/current", "stats/all", "deck/all", "history/fetch"];

    [Fact]
    public async Task EveryMemberSpoiledInTurnIsAnsweredWithoutAFaultAndARefusalChangesNothing()
    {
        var (ada, bob, _, deck, player, room) = await SetTheScene("Cy");
        BuildModel Build() => player.Build;
        BoardModel Board() => player.Board;

        // The actions that end a turn come last, so that the others meet a shop that is open.
        (Client Who, string Path, Func<object> Body)[] requests =
        [
            (ada, "build/roll", () => new RollShopRequest(Build())),
            (ada, "build/play-minion",
                () => new PlayMinionRequest(Build(), Board().MinionShop[0].Id, new Point(2, 0), null)),
            (ada, "build/play-spell", () => new PlaySpellRequest(
                Build(), Board().SpellShop[0].Id, Board().FindLiveMinions()[0].Id)),
            (ada, "build/Stack-minion", () => new StackMinionRequest(
                Build(), Board().FindLiveMinions()[0].Id, Board().FindLiveMinions()[^1].Id)),
            (ada, "build/sell", () => new SellMinionRequest(Build(), Board().FindLiveMinions()[0].Id)),
            (ada, "build/captain", () => new PickCaptainRequest(Build(), CaptainEnum.Generic)),
            (ada, "build/commit", () => new CommitBoardRequest(Build())),
            (ada, "build/start", () => new EndTurnRequest(Build())),
            (ada, "customize/pack", () => new ChangePackRequest(Pack.Custom, deck.DeckId)),
            (ada, "customize/cosmetic", () => "TopHat"),
            (ada, "customize/background", () => "Cave"),
            (ada, "deck/add-or-update", () => new AddOrUpdateDeckRequest(deck.DeckId, WeeklyPack.Generate(4))),
            (ada, "deck/delete", () => new DeleteDeckRequest(Guid.NewGuid())),
            (ada, "survey/submit", () => new SubmitSurveyRequest { Message = "Hi", Minions = [MinionEnum.Ant] }),
            (ada, "product/buy", () => "tophat"),
            (ada, "user/change-user", () => new ChangeUserRequest { DisplayName = "Ada", Email = "ada@example.com" }),
            (ada, "user/upgrade-guest", () => new UpgradeGuestRequest("Ada", "ada@example.com", "secret")),
            (ada, "user/login", () => new LoginRequest("Ada@example.com", "secret")),
            (ada, "user/register", () => new RegisterRequest("Dee", "dee@example.com", "secret")),
            (ada, "user/forgot-password", () => new ForgotPasswordRequest("Ada@example.com")),
            (bob, "versus/publicize-private", () => new PublicizePrivateVersusRequest("hall")),
            (bob, "versus/ready", () => new ReadyVersusRequest(room.MatchId, room.ParticipationId, 1)),
            (bob, "versus/watch", () => new WatchVersusRequest(room.MatchId, room.ParticipationId, 1)),
            (bob, "versus/start-private", () => new StartPrivateVersusRequest("den")),
            (ada, "versus/create-private", () => new CreatePrivateVersusRequest("hut", 4)
            {
                PacksMode = PackMode.Host,
                StartLivesMode = StartLivesMode.Custom,
                StartLivesAmount = 5,
                LossLivesMode = LossPointsMode.Single,
                TurnDuration = TurnDurationMode.Fixed,
                TurnDurationAmount = 60,
            }),
            (ada, "arena/ready", () => new ReadyArenaRequest(player.Match.ParticipationId)),
            (ada, "arena/watch", () => new WatchArenaRequest(player.Match.ParticipationId)),
            (ada, "build/end", () => new EndTurnRequest(Build())),
            (ada, "build/name", () => new NameBoardRequest(
                Build(), Build().AvailableAdjectives?[0], Build().AvailableNouns?[0])),
        ];

        foreach (var (who, path, body) in requests)
        {
            foreach (var spoiled in Spoil(JToken.Parse(CoreJson.Serialize(body()))))
            {
                var before = await Snapshot(who);
                var reply = await who.Send(path, spoiled);
                if (reply.Status == 200)
                {
                    // Some spoils are still fair requests, and the game goes on from their answer.
                    player.Match = (await ada.Me()).ArenaMatch ?? player.Match;
                    continue;
                }

                Assert.True(reply.Status is >= 400 and < 500, $"{path} {spoiled}: {reply}");
                Assert.NotEmpty(CoreJson.Deserialize<ServiceError>(reply.Body)!.Message!);
                Assert.True(before == await Snapshot(who), $"{path} {spoiled} was refused but changed something");
            }
        }
    }

    [Fact]
    public async Task WhatBelongsToAnotherUserIsNotFoundAndStaysAsItIs()
    {
        var (ada, bob, eve, deck, player, room) = await SetTheScene("Eve");
        await bob.Post("versus/start-private", new StartPrivateVersusRequest("den"));
        var (arena, id, turn) = (player.Match.ParticipationId, player.Build.Id, player.Board.Hash);
        var (owners, before) = (new[] { ada, bob }, new List<string>());
        foreach (var owner in owners)
        {
            before.Add(await Snapshot(owner));
        }

        var (match, versus) = (room.MatchId, room.ParticipationId);
        const ErrorCode Missing = ErrorCode.ParticipationNotFoundWithId;
        (ErrorCode Code, string Path, object? Body)[] theirs =
        [
            (Missing, "arena/ready", new ReadyArenaRequest(arena)),
            (Missing, "arena/watch", new WatchArenaRequest(arena)),
            (Missing, "arena/abandon", new AbandonArenaRequest(arena)),
            (Missing, $"user/participation/{arena}", null),
            (Missing, "versus/ready", new ReadyVersusRequest(match, versus)),
            (Missing, "versus/watch", new WatchVersusRequest(match, versus)),
            (Missing, "versus/leave", new LeaveVersusRequest(match, versus)),
            (Missing, "versus/abandon", new AbandonVersusRequest(match, versus)),
            (ErrorCode.BuildNotFoundWithId, "build/end", new EndTurnRequest(player.Build)),
            (ErrorCode.BuildNotFoundWithId, "build/name", new NameBoardRequest(player.Build, "A", "B")),
            (ErrorCode.CustomPackNotFoundWithId, "deck/delete", new DeleteDeckRequest(deck.DeckId)),
            (ErrorCode.CustomPackNotFoundWithId, "customize/pack", new ChangePackRequest(Pack.Custom, deck.DeckId)),
            (ErrorCode.CustomPackNotFoundWithId,
                "deck/add-or-update", new AddOrUpdateDeckRequest(deck.DeckId, WeeklyPack.Generate(4))),
        ];
        foreach (var (code, path, body) in theirs)
        {
            await eve.Refused(code, path, body);
        }

        for (var i = 0; i < owners.Length; i++)
        {
            Assert.Equal(before[i], await Snapshot(owners[i]));
        }

        Assert.Equal((id, turn), (player.Build.Id, (await ada.Me()).ArenaMatch!.Build!.Board.Hash));
    }

    /// <summary>Ada with a pack of her own and two pets in her arena team; Bob hosting a room with one guest.</summary>
    private async Task<(Client Ada, Client Bob, Client Guest, AddOrUpdateDeckResponse Deck, ScriptedPlayer Player,
        UserMatchModel Room)> SetTheScene(string guestName)
    {
        var (ada, bob, guest) = (await User(), await User("Bob"), await User(guestName));
        var deck = await ada.Post<AddOrUpdateDeckResponse>(
            "deck/add-or-update", new AddOrUpdateDeckRequest(null, WeeklyPack.Generate(3)));
        var player = new ScriptedPlayer(ada, await ScriptedPlayer.Queue(ada)) { Fidgets = false };
        await player.Start();
        await player.Do(new PlayMinion(Owner.Player, player.Board.MinionShop[0].Id, new Point(4, 0), null));
        await player.Do(new PlayMinion(Owner.Player, player.Board.MinionShop[0].Id, new Point(3, 0), null));
        var room = await bob.Post<UserMatchModel>("versus/create-private", new CreatePrivateVersusRequest("den", 3));
        await guest.Post("versus/join-private", new JoinPrivateVersusRequest("den"));
        return (ada, bob, guest, deck, player, room);
    }

    private static async Task<string> Snapshot(Client owner) =>
        string.Join('\n', await Task.WhenAll(Belongings.Select(async path => (await owner.Send(path)).Body)));

    /// <summary>The body with one value replaced, or one member left out, at a time.</summary>
    private static IEnumerable<string> Spoil(JToken body)
    {
        var values = body is JContainer container ? container.DescendantsAndSelf() : [body];
        foreach (var path in values.Where(token => token is not JProperty).Select(token => token.Path).ToList())
        {
            foreach (var spoiler in Spoilers)
            {
                var copy = body.DeepClone();
                if (path == "")
                {
                    copy = spoiler;
                }
                else
                {
                    copy.SelectToken(path)!.Replace(spoiler.DeepClone());
                }

                yield return copy.ToString(Formatting.None);
            }

            if (body.SelectToken(path)!.Parent is JProperty)
            {
                var copy = body.DeepClone();
                copy.SelectToken(path)!.Parent!.Remove();
                yield return copy.ToString(Formatting.None);
            }
        }
    }
}
