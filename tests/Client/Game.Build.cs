using Orvane.Client.Match;
using Orvane.Server.Tests;

namespace Orvane.Client.Tests;

public sealed partial class Game
{
    public BuildMain Build => Scenes.Find<BuildMain>() ?? throw new InvalidOperationException("No turn is open.");

    /// <summary>Goes from the menu to the first shop of a new run, as an old hand with no tutorial.</summary>
    public void StartArena()
    {
        Memory.UserMatch = Succeed(Web.QueueArenaAsync());
        Web.User?.MatchesStarted = 99;
        OpenHangar();
        UntilShopping();
    }

    /// <summary>Waits until the shop takes the player's moves.</summary>
    public void UntilShopping()
    {
        Until(() => Scenes.Find<HangarMain>() is { HasModel: true, BuildModel.Board.State: BoardState.Build });
        Settle();
        Advance(0.6);
    }

    /// <summary>Presses the button, and answers the warning about unspent gold if it comes.</summary>
    public void EndTurn()
    {
        Click(Hangar.Overlay.DoneButton);
        if (Hangar.Alert.IsRunning)
        {
            Click(Hangar.Alert.ConfirmButton);
        }

        Settle();
    }

    public void NameTeam()
    {
        var dock = Build.Dock;
        Until(() => dock.IsRunning);
        Click(dock.Adjectives[1]);
        Click(dock.Nouns[2]);
        Click(dock.ConfirmButton);
        Until(() => !dock.IsRunning);
    }

    /// <summary>Opens the first turn of a private match against guests who play only when told to.</summary>
    internal List<ScriptedPlayer> StartVersus(int rivals, int lives = 2, int turnSeconds = 60)
    {
        const string Room = "Friday";
        TimeU.SetServerOffset(0);
        Web.User?.MatchesStarted = 99;
        Succeed(Web.CreateVersusAsync(Room, rivals + 1, rules =>
        {
            (rules.StartLivesMode, rules.StartLivesAmount) = (StartLivesMode.Custom, lives);
            (rules.TurnDuration, rules.TurnDurationAmount) = (TurnDurationMode.Fixed, turnSeconds);
        }));
        var players = Enumerable.Range(0, rivals).Select(_ => JoinRival(Room)).ToList();
        Memory.UserMatch = Succeed(Web.StartVersusAsync(Room)).UserMatch;
        OpenHangar();
        UntilShopping();
        Until(() => Web.HubConnected, seconds: 0);
        return players;
    }

    internal ScriptedPlayer JoinRival(string room) =>
        NewRival("versus/join-private", new JoinPrivateVersusRequest(room));

    /// <summary>Another guest, who enters a match with this request.</summary>
    internal ScriptedPlayer NewRival(string path, BaseRequest request)
    {
        var client = NewClient();
        Elsewhere(async () => client.Token =
            (await client.Post<RegisterGuestResponse>("user/register-guest", new RegisterGuestRequest())).Token);
        return Enter(client, path, request);
    }

    /// <summary>Plays a whole arena run for the signed-in player, with nothing on screen.</summary>
    internal WatchModel PlayArenaUnseen()
    {
        var player = Enter(NewClient(Web.AuthToken), "arena/queue", new QueueArenaRequest(samePack: true));
        return Await(Task.Run(player.PlayArena), seconds: 0);
    }

    /// <summary>Has a rival watch their last battle, shop, and get ready for the next.</summary>
    internal void PlayTurnOf(ScriptedPlayer rival) => Elsewhere(async () =>
    {
        if (await rival.Poll() is { BattleId: not null, BattleWatchedOn: null } && await rival.Watch() is
            { Outcome: not MatchOutcome.Continue })
        {
            return;
        }

        if (rival.Match.MatchState == MatchState.Active)
        {
            await rival.Shop();
            await rival.Ready();
        }
    });

    internal void Elsewhere(Func<Task> work) => Await(Task.Run(work), seconds: 0);

    private static Server.Tests.Client NewClient(string? token = null)
    {
        var endpoint = new Uri(ServiceWebGlobal.Endpoint);
        return new Server.Tests.Client(() => endpoint) { Token = token };
    }

    private ScriptedPlayer Enter(Server.Tests.Client client, string path, BaseRequest request)
    {
        var match = Await(Task.Run(() => client.Post<UserMatchModel>(path, request)), seconds: 0);
        return new ScriptedPlayer(client, match) { Strategy = SensiblePlayer.Choose, Fidgets = false };
    }
}
