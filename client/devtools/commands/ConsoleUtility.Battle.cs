/*
 * Gives the console its hold on a running battle: replaying it, showing its intro, saving its
 * boards and measuring a team. Commands reach the scene through the Battle property, which turns a
 * missing battle into a message for the developer. Saving goes on to SerializedBoards and
 * measuring to BoardEvaluation.
 */
using Orvane.Client.Match;

namespace Orvane.Client.DevTools;

public static partial class ConsoleUtility
{
    /// <summary>
    /// A controller without a grid model counts as no battle, so a command run while the scene is
    /// still being set up gets the message and not a null reference.
    /// </summary>
    private static BattleController Battle =>
        FindBattle() is { BattleGrid.Model: not null } battle ? battle : throw NoBattle();

    /// <summary>
    /// Unlike Battle, this returns null when the scene has no controller and does not check for a
    /// model.
    /// </summary>
    public static BattleController? FindBattle() => Scenes.Find<BattleController>();

    [Command("restart", "Plays the battle again.")]
    public static Task Restart() => Battle.Restart();

    [Command("restart", "Plays the battle again with this seed, and with the sides swapped if asked.")]
    public static Task Restart(int seed, bool flipSides) => Battle.Restart(seed, flipSides);

    [Command("Battle.PlayIntro", "Plays the battle's intro with these names.")]
    public static Task PlayIntro(
        string playerName, string playerTeam, string opponentName, string opponentTeam, int durationMs) =>
        Battle.UI.Intro.Play(playerName, playerTeam, opponentName, opponentTeam, durationMs);

    /// <summary>
    /// Battle only vouches for the grid's model, so the player's board needs its own null check.
    /// </summary>
    [Command("battle.serialize-board-user", "Writes the player's board to a JSON file.")]
    public static void SerializePlayer(string name, string path = "") =>
        SerializedBoards.Write(Battle.PlayerBoardModel ?? throw NoBattle(), name, path);

    [Command("battle.serialize-board-opponent", "Writes the opponent's board to a JSON file.")]
    public static void SerializeOpponent(string name, string path = "") =>
        SerializedBoards.Write(Battle.OpponentBoardModel ?? throw NoBattle(), name, path);

    [Command("evaluate-board", "Fights the board against training dummies, and logs the damage.")]
    public static void EvaluateBoard()
    {
        // Tested first, because in any other scene the lookups below would throw with advice about
        // battles.
        if (SceneU.Current() is not (SceneU.Build or SceneU.Battle))
        {
            // Said as it stands, without the console's prefix of the command's name.
            Log.Error("Cannot evaluate from current scene");
            return;
        }

        // The build scene gives the hangar's board and the battle scene the grid's. Either lookup
        // still throws a CommandException if its scene has no model yet.
        BoardEvaluation.EvaluateBoard(SceneU.Current() is SceneU.Build
            ? BuildBoard
            : Battle.BattleGrid.Model ?? throw NoBattle());
    }

    private static CommandException NoBattle() =>
        new("This needs a battle. \"build.debugbattle\" starts one from the hangar.");
}
