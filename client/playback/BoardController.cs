namespace Orvane.Client.Playback;

/// <summary>
/// Plays build actions and battles on its scene's board view, resolving them as they are shown. Callers start one
/// playback at a time.
/// </summary>
public sealed class BoardController : MonoSingleton<BoardController>
{
    private readonly ClientLogger _logger = new();
    private readonly PlaybackPause _pause = new();

    /// <summary>Raised when the playback stops at a step, with autoplay off. Unpause it to go on.</summary>
    public event Action? OnRendererPaused
    {
        add => _pause.StoppedAtStep += value;
        remove => _pause.StoppedAtStep -= value;
    }

    public event Action<BattleState>? OnBoardStateUpdate;

    public required BoardView BoardView { get; init; }

    public required BestCamera Camera { get; init; }

    public required CardController CardController { get; init; }

    /// <summary>Set in the build scene only.</summary>
    public IHangarViews? Hangar { get; set; }

    /// <inheritdoc cref="PlaybackPause.Paused"/>
    public bool Paused
    {
        get => _pause.Paused;
        set => _pause.Paused = value;
    }

    /// <summary>For debugging: every event that the playback has reached since the last reset.</summary>
    public List<IBoardEvent> RenderEvents { get; private set; } = [];

    /// <summary>For debugging: the log of the latest battle so far, with the events that are never shown.</summary>
    public IReadOnlyList<IBoardEvent> ResolverEvents { get; private set; } = [];

    /// <summary>For debugging: pauses when <see cref="RenderEvents"/> grows to this many.</summary>
    public int? PauseOnRenderEventIndex { get; set; }

    public void Reset()
    {
        _logger.Trace("[BoardController] Resetting");
        RenderEvents = [];
        ResolverEvents = [];
        CardController.HideAllCards(CardInvoker.Ability);
    }

    /// <summary>Applies an action unseen. Playing it on an earlier copy of the board shows what happened.</summary>
    public List<IBoardEvent> ResolveEventImmediately(IBoardEvent boardEvent, BoardModel boardModel, int seed) =>
        [.. new BoardResolver(_logger).PlayEvent(boardEvent, boardModel, seed)];

    public Task PlayEvent(IBoardEvent boardEvent, BoardModel boardModel, int seed) =>
        PlayEvents([boardEvent], boardModel, seed);

    /// <summary>Ends with cancellation once the render loop notices that the scene's tokens are stopped.</summary>
    public Task PlayEvents(List<IBoardEvent> events, BoardModel boardModel, int seed) =>
        Play(new BoardResolver(_logger).PlayEvent(events, boardModel, seed), boardModel, endsAtStop: false);

    /// <summary>Fights on the merged grid that the board view shows, and returns the final state.</summary>
    public async Task<BattleState> PlayBattle(BoardModel battleGrid, int masterSeed, int playerSeed, int opponentSeed)
    {
        _logger.Trace("Playing battle (resolving and rendering)...");
        var resolver = new BoardResolver(_logger);
        var events = resolver.ProcessBattle(battleGrid, masterSeed, playerSeed, opponentSeed).Select(state =>
        {
            ResolverEvents = state.EventLog;
            OnBoardStateUpdate?.Invoke(state);
            return state.LastEvent;
        });
        await Play(events, battleGrid, endsAtStop: true);
        _logger.Trace("Playing battle (resolving and rendering) complete.");
        return resolver.State;
    }

    protected override void OnStart() => Reset();

    private async Task Play(IEnumerable<IBoardEvent?> events, BoardModel board, bool endsAtStop)
    {
        var cancellation = TavroTasks.GenerateCancellationToken(out _);
        var renderer = new BoardRenderer(new PlaybackContext
        {
            BoardModel = board,
            BoardView = BoardView,
            Camera = Camera,
            CardController = CardController,
            Hangar = Hangar,
            Settings = Settings.Resolver,
            Pause = _pause,
            Logger = _logger,
            Cancellation = cancellation,
        });
        renderer.OnStartRenderEvent += Record;

        // A battle ends at once when the scene's tokens stop, even inside an animation that does not watch them; a build
        // action ends when the render loop notices.
        var loop = renderer.RenderBoardEventStream(events);
        if (endsAtStop)
        {
            await Wait.Until(() => loop.IsCompleted, cancellation);
        }

        await loop;
    }

    private void Record(IBoardEvent boardEvent)
    {
        RenderEvents.Add(boardEvent);
        if (RenderEvents.Count == PauseOnRenderEventIndex)
        {
            Paused = true;
        }
    }
}
