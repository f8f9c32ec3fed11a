using Microsoft.Data.Sqlite;
using Orvane.Client.Match;
using Orvane.Core.Tests.Rules;
using Orvane.Server;

namespace Orvane.Client.Tests;

public sealed partial class Game
{
    public HangarMain Hangar => Scenes.Find<HangarMain>() ?? throw new InvalidOperationException("No hangar is open.");

    public BoardModel Board => Hangar.BuildModel.Board;

    public HangarState InHand => Hangar.StateMachine.State.Enum;

    /// <summary>The team as text, front first.</summary>
    public string Team => Board.Team();

    /// <summary>An arena turn on the real service, with a board in the words of <see cref="Teams"/>.</summary>
    public static Game InHangar(
        string team = "", string shop = "", int gold = 10, Action<BoardModel>? change = null,
        GameOptions? options = null)
    {
        var board = Teams.Board(team, shop);
        board.Gold = gold;
        change?.Invoke(board);
        return InHangar(board, options);
    }

    public static Game InHangar(BoardModel board, GameOptions? options = null) => AsGuest(options).SetUp(game =>
    {
        var match = game.Succeed(game.Web.QueueArenaAsync());
        game.Plant(board);
        Memory.UserMatch = game.Succeed(game.Web.GetParticipationAsync(match));

        // An old hand, whom the tutorial leaves alone.
        game.Web.User?.MatchesStarted = 99;
        game.OpenHangar();
    });

    /// <summary>Loads the build scene, and waits for its bars to open.</summary>
    public void OpenHangar()
    {
        Await(Scenes.LoadAsync(SceneU.Build));
        Until(() => Scenes.Find<HangarMain>() is { HasModel: true });
        Advance(0.6);
    }

    /// <summary>Counted from the front, like <see cref="Team"/>.</summary>
    public Space TeamSpace(int slot) => Hangar.MinionArmy.AllSpaces.Single(space => space.Point == Teams.Cell(slot));

    public Space ShopPet(int index) => Hangar.MinionShop.Spaces[index];

    public Space ShopFood(int index) => Hangar.SpellShop.Spaces[index];

    /// <summary>The middle of a space, whether or not it takes the pointer just now.</summary>
    public static Vector2 PixelOf(Node node) => Vector2.Transform(Vector2.Zero, node.PixelMatrix);

    /// <summary>Drags an item out of its space, and keeps hold of it.</summary>
    public void Lift(Space space)
    {
        Hover(space);
        Press();
        var aside = new Vector2(0, space.Node.Position.Y < 0 ? -0.7f : 0.9f);
        GlideTo(Vector2.Transform(aside, space.Node.PixelMatrix));
    }

    /// <summary>Takes an item to a space or a button, by a drag or by two clicks, and waits for what follows.</summary>
    public void Bring(Space from, Node to, bool byDrag = true)
    {
        if (byDrag)
        {
            Lift(from);
            Hover(to);
            Release();
        }
        else
        {
            Click(from);
            Click(to);
        }

        Settle();
    }

    /// <summary>Waits until the service has answered and the playback has caught up, confirming its news.</summary>
    public void Settle()
    {
        var hangar = Hangar;
        while (hangar.IsAlive && (hangar.IsAwaitingReply || hangar.IsResolving))
        {
            var news = hangar.IconAlert.ConfirmButton;
            Until(() => !hangar.IsAlive || !(hangar.IsAwaitingReply || hangar.IsResolving) || CanPress(news));
            if (CanPress(news))
            {
                Click(news);
            }
        }
    }

    /// <summary>Fails unless the team, the shelf and the gold on show are exactly the board's.</summary>
    public void AssertShowsTheBoard()
    {
        Settle();
        Advance(1);
        Assert.False(Hangar.DesyncAlert.Node.IsActive, "The board is out of step with the service's.");
        var views = Hangar.BoardView.MinionContainer.GetAllInChildren<MinionView>().Where(view => view.IsRunning);
        Assert.Equal(
            Board.GridMinions().Select(pet => Describe(pet, pet.Point.ToVector2())).Order(),
            views.Select(Describe).Order());
        Assert.Equal(
            Board.MinionShop.Select((pet, i) => Describe(pet, new Vector2(i, World.ShopRow))),
            Hangar.MinionShop.Spaces.Select(space => space.MinionView).OfType<MinionView>().Select(Describe));
        Assert.Equal(
            Board.SpellShop.Select((food, i) => (i, food.Id, food.Frozen)),
            from space in Hangar.SpellShop.Spaces
            where space.SpellView is { IsRunning: true }
            select (space.Point.x, space.SpellView!.SpellId, space.SpellView.FrozenContainer.IsActive));
        Assert.DoesNotContain(Hangar.MinionArmy.AllSpaces, space => space.MinionView is not null);
        Assert.Equal($"{Board.Gold}", Hangar.Overlay.Gold.CurrentText.PlainText);
        Assert.False(Hangar.MinionDragger.View.IsRunning || Hangar.Arrow.ArrowRenderer.IsRunning);
    }

    /// <summary>Gives the service another board for the player's match, behind the client's back.</summary>
    public void Plant(BoardModel board)
    {
        using var database = OpenServiceDatabase();
        using var command = new SqliteCommand(
            "UPDATE participations SET json = json_set(json, '$.Build.Board', json($board)) WHERE user_id IS NOT NULL",
            database);
        command.Parameters.AddWithValue("$board", CoreJson.Serialize(board));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Keeps the service from answering until the result is disposed. The service's clock stands still meanwhile, and
    /// catches up after: its timers run on this thread, and one that fell due would wait for the lock held here.
    /// </summary>
    public IDisposable StallService()
    {
        var clock = Stage.Module<WallClock>();
        var database = OpenServiceDatabase();
        database.BeginTransaction(deferred: false);
        clock.IsHeld = true;
        return new Stall(database, clock);
    }

    private static string Describe(MinionModel pet, Vector2 place) =>
        $"{pet.Enum} {pet.Attack.Total}/{pet.Health.Total} at {Vector2.Round(place * 20)} {pet.Frozen} {Color.White}";

    private static string Describe(MinionView view) =>
        $"{view.Minion?.Enum} {Read(view.Info.AttackTextMesh)}/{Read(view.Info.HealthTextMesh)} "
        + $"at {Vector2.Round(view.Node.Position * 20) + Vector2.Zero} {view.FrozenContainer.IsActive} "
        + (view.Mini.IsVisible ? view.Mini.MainRenderer.Color : "hidden");

    private static string Read(TextLabel label) => label.IsRunning ? label.PlainText : "hidden";

    private bool CanPress(ButtonBase button) => button.IsRunning && button.GetInteractable() && CanReach(button);

    private sealed class Stall(SqliteConnection database, WallClock clock) : IDisposable
    {
        public void Dispose()
        {
            database.Dispose();
            clock.IsHeld = false;
        }
    }

    private SqliteConnection OpenServiceDatabase()
    {
        var path = Path.Combine(DataFolder, LocalService.DatabaseName);
        var database = new SqliteConnection($"Data Source={path};Pooling=false");
        database.Open();
        return database;
    }
}
