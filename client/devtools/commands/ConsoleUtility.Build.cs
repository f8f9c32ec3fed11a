/*
 * Lets the console act on the hangar of the build scene. Most commands build a board event and
 * pass it to Resolve, which has the hangar apply it with a random seed. Those aimed at a pet go
 * through ResolveOnPet, which turns a column into the pet's id. PlayPet takes the route of a real
 * purchase, and DebugBattle leaves two boards in Memory for the battle scene to pick up.
 */
using Orvane.Client.Match;

namespace Orvane.Client.DevTools;

// These change the board behind the service's back, so the next real action in an online match is out of step.
public static partial class ConsoleUtility
{
    /// <summary>
    /// Requires both a model and a running component, so commands fail with a readable message
    /// while the scene is loading or when another one is open.
    /// </summary>
    private static HangarMain Hangar => FindBuild()?.Hangar is { HasModel: true, IsRunning: true } hangar
        ? hangar
        : throw new CommandException("This needs the hangar of the build scene. \"test-build\" opens one.");

    private static BoardModel BuildBoard => Hangar.BuildModel.Board;

    public static BuildMain? FindBuild() => Scenes.Find<BuildMain>();

    [Command("test-build", "Forgets the user and starts an offline match.", ShortName = "tb")]
    public static void TestBuild()
    {
        (Web.User, Memory.Battle, Memory.UserMatch) = (null, null, null);
        // Loaded only after the user, battle and match are cleared, so the scene cannot start from
        // the old ones.
        SceneU.LoadBuildScene();
    }

    [Command("damage-minion", "Hurts the pet in a column; 4 is the front.", ShortName = "dam")]
    public static void DamagePet(int index, int value = 1) => ResolveOnPet(
        index, pet => new DamageMinion(Owner.Player, DamageType.Ability, value, pet, null, criticalHit: false).Try());

    [Command("destroy-minion", "Makes the pet in a column faint.", ShortName = "dem")]
    public static void DestroyPet(int index) =>
        ResolveOnPet(index, pet => new DestroyMinion(Owner.Player, pet, null, DestroyCause.None).Try());

    [Command("sell-minion", "Sells the pet in a column.")]
    public static void SellPet(int index) => ResolveOnPet(index, pet => new SellMinion(Owner.Player, pet).Try());

    /// <summary>
    /// An index outside the shop or a space without a pet gives null, and the command ends without
    /// a request or a message.
    /// </summary>
    [Command("play-minion", "Buys the pet in a shop space, with a real request.")]
    public static Task PlayPet(int index) => Hangar.MinionShop.Spaces.ElementAtOrDefault(index)?.MinionModel is { } pet
        ? Hangar.PlayMinionAsync(pet, pet.Point, BuildBoard.Minions.Items[0])
        : Task.CompletedTask;

    [Command("end-turn", "Ends the turn.")]
    public static void EndTheTurn() => Resolve(new EndTurn(Owner.Player).Try());

    /// <summary>
    /// Resolves the trigger alone, whereas end-turn resolves the EndTurn event.
    /// </summary>
    [Command("end-turn-trigger", "Sets off the end-of-turn abilities.")]
    public static void TriggerEndTurn() => Resolve(new TriggerEvent.EndTurn());

    [Command("start-turn", "Starts the next turn.", ShortName = "st")]
    public static void StartNextTurn(BattleOutcome outcome = BattleOutcome.Incomplete) =>
        Resolve(new StartTurn(Owner.Player, outcome).Try());

    [Command("start-battle-trigger", "Sets off the start-of-battle abilities.")]
    public static void TriggerStartBattle() => Resolve(new TriggerEvent.StartBattle());

    [Command("log-board", "Logs the board as JSON.")]
    public static void LogBoard() => Log.Info(CoreJson.Serialize(BuildBoard));

    [Command("log-board-future-gold", "Logs the gold that is owed next turn.")]
    public static void LogFutureGold() => Log.Info($"{BuildBoard.FutureGold}");

    [Command("build.serialize-model", "Writes the board to a JSON file.")]
    public static void SerializeBuild(string name, string path = "") => SerializedBoards.Write(BuildBoard, name, path);

    [Command("build.debugbattle", "Fights the team against its mirror image.")]
    public static void DebugBattle()
    {
        // Two separate copies, so neither the mirroring nor the fight can reach the hangar's board
        // or the other side's.
        var (board, opponent) = (BuildBoard.Copy(), BuildBoard.Copy().MirrorHorizontally());
        board.State = opponent.State = BoardState.Ready;

        // The battle scene prefers a real battle, and the last one is still remembered.
        Memory.Battle = null;
        // Has to be set before the scene loads, as Memory is what carries the boards from one
        // scene to the other.
        Memory.DebugBoard = new DebugBoardModel { Board = board, OpponentBoard = opponent };
        SceneU.LoadBattleScene();
    }

    [Command("shake", "Shakes the board as a hit does.")]
    public static void Shake() => Hangar.BoardView.Shake(FindBuild()?.Camera.ShakeDamage, 1);

    /// <summary>Applies the event to the live board and plays it, without asking the service.</summary>
    public static void Resolve<TEvent>(TEvent boardEvent)
        where TEvent : class, IBoardEvent => Hangar.Resolve(Random.Shared.Next(), hash: null, boardEvent);

    /// <summary>
    /// Takes a ready list of events and hands it straight to the board controller, bypassing
    /// Hangar.Resolve.
    /// </summary>
    public static Task Resolve(List<IBoardEvent> events) =>
        Hangar.BoardController.PlayEvents(events, BuildBoard, Random.Shared.Next());

    /// <summary>
    /// The event is made from the pet's id and only once a pet is found, so createEvent never has
    /// to deal with an empty column.
    /// </summary>
    private static void ResolveOnPet<TEvent>(int index, Func<ItemId, TEvent> createEvent)
        where TEvent : class, IBoardEvent
    {
        // Pets are looked up in row 0. If no live one is in the column, nothing happens and
        // nothing is logged.
        if (BuildBoard.FindLiveMinion(new Point(index, 0)) is { } pet)
        {
            Resolve(createEvent(pet.Id));
        }
    }
}
