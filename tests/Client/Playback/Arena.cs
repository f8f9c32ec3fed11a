/*
 * Sets up one board in an offline game and plays battles or single events on it for the playback
 * tests. Battle and Shop choose the scene, and the constructor then builds the camera, view, cards
 * and controller in that order, since each is handed the ones before it. Fight and Play give the
 * board to the view first, then return the controller's task, which moves on as the test advances
 * the game. OnScreen and Picture put the views and the model into the same form of text, so that
 * the two can be compared.
 */
using Orvane.Client.Playback;

namespace Orvane.Client.Tests.Playback;

/// <summary>A board with its camera, cards and controller, in a scene that has nothing else.</summary>
internal sealed class Arena : IDisposable
{
    private readonly bool _isBattle;

    private Arena(string scene)
    {
        _isBattle = scene == SceneU.Battle;
        Scenes.Register(scene, _ => { });
        Game.Await(Scenes.LoadAsync(scene));
        // Without this, playback stops at abilities and trades until someone resumes it. A test of
        // those stops turns it off after the arena is made, as the constructor would overwrite an
        // earlier choice.
        Settings.Resolver.Resolver.AutoPlay = true;
        var camera = Game.Add(BestCameraLayout.Build(_isBattle ? World.BattleFrame : World.BuildFrame));
        camera.Transition.IsActive = false;
        View = Game.Add(_isBattle ? BoardViewLayout.Battle() : BoardViewLayout.Hangar());
        View.SetCamera(camera);
        Cards = Game.Add(CardLayout.Controller(View, Game.Add(new Node("Selected card").At(3, 2))));
        Controller = Game.Add(new BoardController { BoardView = View, Camera = camera, CardController = Cards });
        Game.Step();
    }

    /// <summary>
    /// Property initializers run before the constructor's body, which already needs the game to
    /// load the scene and add nodes.
    /// </summary>
    public Game Game { get; } = Game.Offline();

    public BoardView View { get; }

    public CardController Cards { get; }

    public BoardController Controller { get; }

    public IEnumerable<MinionView> Pets =>
        View.MinionContainer.GetAllInChildren<MinionView>().Where(view => view.Node.IsActiveInScene);

    /// <summary>The pets that a player can see, read off their views alone.</summary>
    public string OnScreen => Describe(Pets.Select(view => new Pet(
        view.Node.Position,
        view.Mini.IsVisible ? view.Mini.MainRenderer.Sprite : null,
        $"{view.Info.AttackTextMesh.Text}/{view.Info.HealthTextMesh.Text}",
        view.Mini.PerkRenderer.Sprite)));

    public static Arena Battle() => new(SceneU.Battle);

    public static Arena Shop() => new(SceneU.Build);

    /// <summary>What <see cref="OnScreen"/> should be.</summary>
    public string Picture(BoardModel board) => Describe(board.GridMinions().Select(minion => new Pet(
        View.GetWorldPosition(minion.Point),
        minion.Enum.ToAsset().Sprite,
        $"{minion.Attack.Total}/{minion.Health.Total}",
        minion.Perk is { } perk ? SpriteOf(perk) : null)));

    /// <summary>
    /// The fixed seeds make a fight between the same teams run the same way each time.
    /// </summary>
    public Task<BattleState> Fight(string player, string opponent) =>
        Fight(Teams.BattleGrid(player, opponent), 1, 2, 3);

    public Task<BattleState> Fight(BoardModel grid, int masterSeed, int playerSeed, int opponentSeed)
    {
        View.SetModel(grid);
        return Controller.PlayBattle(grid, masterSeed, playerSeed, opponentSeed);
    }

    public Task Play(BoardModel board, IBoardEvent action, int seed = 7)
    {
        View.SetModel(board);
        return Controller.PlayEvent(action, board, seed);
    }

    /// <summary>
    /// Returns once such an event is in the controller's list, which can be before its animation
    /// has played. OfType also matches interfaces, so IDone of an event works as T.
    /// </summary>
    public void UntilReached<T>() => Game.Until(() => Controller.RenderEvents.OfType<T>().Any());

    /// <summary>A render loop that plays events of the board straight onto this arena's view, with the game's timings.</summary>
    public BoardRenderer Renderer(
        BoardModel board, CancellationToken cancellation = default, IHangarViews? hangar = null) =>
        new(new PlaybackContext
        {
            BoardModel = board,
            Hangar = hangar,
            BoardView = View,
            Camera = View.Camera!,
            CardController = Cards,
            Settings = Settings.Resolver,
            Pause = new PlaybackPause(),
            Logger = new ClientLogger(),
            Cancellation = cancellation,
        });

    public Arena WithScenery()
    {
        // Waits for the pictures to load, so that scenery is there from the first shot. A battle
        // is given two backgrounds, a shop one.
        Game.Await(_isBattle
            ? Game.Add(BackgroundBattleView.Build()).LoadBackgroundAsync(Background.Field, Background.Field)
            : Game.Add(BackgroundBuildView.Build()).LoadBackgroundAsync(Background.Field));
        return this;
    }

    public void Dispose() => Game.Dispose();

    private static Sprite SpriteOf(Perk perk) => PerkLibrary.Instance.Get(perk).Sprite1x;

    /// <summary>
    /// Sorted from left to right, so the order in which views or minions are listed does not affect
    /// the comparison.
    /// </summary>
    private static string Describe(IEnumerable<Pet> pets) => string.Join(", ", pets.OrderBy(pet => pet.At.X));

    private sealed record Pet(Vector2 At, Sprite? Body, string Stats, Sprite? Held)
    {
        public override string ToString()
        {
            // A view holds only a sprite, so the kind is found by trying each enum value. Take(1)
            // settles for the first of several that share a sprite, and no match gives an empty
            // text, not an exception.
            var kind = Enum.GetValues<MinionEnum>().Where(kind => kind.ToAsset().Sprite == Body).Take(1);
            var perk = Enum.GetValues<Perk>().Where(perk => SpriteOf(perk) == Held).Take(1);
            // Places are compared to a tenth: 2.34 becomes 23 and is written as 2.3. The cast to
            // int below also turns a rounded -0 into 0, which would otherwise be written with its
            // sign and differ from a plain 0.
            var (x, y) = (MathF.Round(At.X * 10), MathF.Round(At.Y * 10));
            return $"{string.Concat(kind)} {Stats} {string.Concat(perk)} at {(int)x / 10f},{(int)y / 10f}";
        }
    }
}
