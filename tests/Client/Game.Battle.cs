/*
 * Brings a game to the edge of a battle, either a real arena battle from the service or one staged
 * from two team texts. Both ways run at 30 frames a second and stop before the fight, and
 * UntilFighting then carries the game on until the controls respond.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Match;
using Orvane.Core.Tests.Rules;
using Orvane.Server.Tests;

namespace Orvane.Client.Tests;

public sealed partial class Game
{
    public BattleController Battle =>
        Scenes.Find<BattleController>() ?? throw new InvalidOperationException("No battle is shown.");

    /// <summary>A guest's first arena battle, about to open. The shopping is done behind the scenes.</summary>
    public static Game BeforeBattle() => AsGuest().SetUp(game =>
    {
        game.FrameSeconds = 1.0 / 30;
        TimeU.SetServerOffset(0);
        var endpoint = new Uri(ServiceWebGlobal.Endpoint);
        // Signed in with the game's own token, so the scripted player shops and readies up in this
        // player's match.
        var client = new Server.Tests.Client(() => endpoint) { Token = game.Web.AuthToken };
        var match = game.Succeed(game.Web.QueueArenaAsync());
        var player = new ScriptedPlayer(client, match) { Strategy = SensiblePlayer.Choose, Fidgets = false };
        game.Elsewhere(async () =>
        {
            await using (client)
            {
                await player.Shop();
                await player.Ready();
            }
        });
        // The user is fetched again because the match queued above predates the shopping.
        game.Await(MenuUtility.PlayMatchAsync(game.Succeed(game.Web.GetCurrentUserAsync()).ArenaMatch));
        game.Step();
    });

    /// <summary>A battle staged as from the console, about to open.</summary>
    public static Game BeforeBattle(string team, string enemies, (int, int)? window = null) => Offline(new()
    {
        Scene = SceneU.Battle,
        Window = window ?? (1280, 720),
        Prepare = () =>
        {
            var opponent = Teams.Ready(enemies).MirrorHorizontally();
            opponent.Background = Enum.GetValues<Background>()[2];
            // Must be in Memory before the battle scene loads, hence in Prepare.
            Memory.DebugBoard = new DebugBoardModel { Board = Teams.Ready(team), OpponentBoard = opponent };
        },
    }).SetUp(game => game.FrameSeconds = 1.0 / 30);

    public BattleController UntilFighting()
    {
        Until(() => Scenes.Find<UIBattle>() is { Speed.IsRunning: true, Controls.Interactable: true });
        return Battle;
    }
}
