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
        var endpoint = new Uri(ServiceWebGlobal.Endpoint);
        List<ScriptedPlayer> players = [];
        for (var seat = 0; seat < rivals; seat++)
        {
            Elsewhere(async () =>
            {
                var client = new Server.Tests.Client(() => endpoint);
                var guest = await client.Post<RegisterGuestResponse>("user/register-guest", new RegisterGuestRequest());
                client.Token = guest.Token;
                var join = new JoinPrivateVersusRequest(Room);
                var match = await client.Post<UserMatchModel>("versus/join-private", join);
                players.Add(new ScriptedPlayer(client, match) { Strategy = SensiblePlayer.Choose, Fidgets = false });
            });
        }

        Memory.UserMatch = Succeed(Web.StartVersusAsync(Room)).UserMatch;
        OpenHangar();
        UntilShopping();
        Until(() => Web.HubConnected, seconds: 0);
        return players;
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

    private void Elsewhere(Func<Task> work) => Await(Task.Run(work), seconds: 0);
}
