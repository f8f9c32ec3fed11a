/*
 * Runs the build scene as a loop around NextState, which stores the latest build and opens the
 * screen for its board state. StartAsync finds a match, wires the screens and enters the loop
 * through Resume or, when the turn is already over, through a reload. Each screen hands its
 * finished build back to NextState, until a state without a screen of its own leads to the waiting
 * room and a ready request. The match and build fields are shared with the request methods, and
 * OnDestroy cancels what is still under way.
 */
namespace Orvane.Client.Match;

/// <summary>Carries a match from the start of a turn to its battle, on the screen that the board calls for.</summary>
public sealed partial class BuildMain : Component
{
    /// <summary>
    /// Cancelled when the scene is destroyed; Reply and the waits between requests check it, so a
    /// late answer ends there instead of touching a scene that has gone.
    /// </summary>
    private readonly CancellationTokenSource _webCTS = new();
    private UserMatchModel? _matchModel;
    private BuildModel? _buildModel;

    /// <summary>For the match that is made here when nobody is signed in.</summary>
    public Pack Pack { get; init; } = Pack.Pack1;

    public required BestCamera Camera { get; init; }

    public required BackgroundBuildView Background { get; init; }

    public required Academy Academy { get; init; }

    public required HangarMain Hangar { get; init; }

    public required Dock Dock { get; init; }

    public required ButtonBase OptionsButton { get; init; }

    public required GameMenu Menu { get; init; }

    /// <summary>As last received.</summary>
    public UserMatchModel MatchModel => _matchModel ?? throw new InvalidOperationException("There is no match yet.");

    /// <inheritdoc cref="MatchModel"/>
    public BuildModel BuildModel => _buildModel ?? throw new InvalidOperationException("There is no build yet.");

    private static ServiceWeb Web => Service.Web;

    /// <summary>
    /// Judged by the server's clock, and false for other modes or a turn without an end. It reads
    /// MatchModel, so it throws before a match is set.
    /// </summary>
    private bool HasTurnEndPassed =>
        MatchModel is { Mode: Mode.Versus, Versus.TurnEndTime: { } end } && end < TimeU.GetServerDateTime();

    protected override void OnStart() => StartAsync().Forget();

    protected override void OnDestroy()
    {
        // Cancelled ahead of the abort below, so that a request ending because of it finds the
        // token cancelled in Reply and is not handled as a failure.
        _webCTS.Cancel();
        Service.Instance.OnInteractable -= HandleServiceInteractableChange;
        Web.OnHubMatchChanged -= HandleMatchChanged;
        Web.OnHubMatchChangedVersusPlayerCount -= HandleMatchChangedVersusPlayerCount;
        Web.StopHub();
        Web.AbortAllRequests();
        Tween.KillAll();
        TavroTasks.StopAll();
        Global.PoolFx.DespawnAll();
    }

    private async Task StartAsync()
    {
        // Wired before the match is looked for, because the options button must work even when the
        // method returns early.
        OptionsButton.OnSubmit = _ => Menu.Open();
        Academy.OnDone = (_, build) => NextState(build);
        Hangar.OnEndTurn = (_, build) => NextState(build);
        Dock.OnDone = (_, build) => NextState(build);
        Hangar.SetCamera(Camera);
        (Hangar.CameraBottomLeft, Hangar.CameraTopRight) = (Camera.BottomLeft, Camera.TopRight);
        Memory.PromptGuestUpdate |= Web.User is { Guest: true } && !App.IsPublicTesting;

        // With a user but no match in memory this stays null and ends in the message below; only
        // without a user is an arena match generated.
        var match = Memory.UserMatch ?? (Web.HasUser ? null : UserMatchUtility.GenerateUserArena(
            new CoreRandom(), Mode.Arena, Pack, Cosmetic.None, Core.Enums.Background.Field));
        if (match?.Build is not { } first)
        {
            // The scene stays empty; the options button still leads out.
            PopupManager.Show(Texts.Build.MatchGone.Resolve());
            return;
        }

        (_matchModel, _buildModel) = (match, first);
        await Background.LoadBackgroundAsync(first.Board.Background);
        Camera.TransitionIn();
        // An early return never gets here, yet OnDestroy can still unsubscribe: removing a handler
        // that was not added does nothing.
        Service.Instance.OnInteractable += HandleServiceInteractableChange;
        Web.OnHubMatchChanged += HandleMatchChanged;
        Web.OnHubMatchChangedVersusPlayerCount += HandleMatchChangedVersusPlayerCount;
        Playlists.Start(Playlists.Build);
        if (HasTurnEndPassed)
        {
            await ReloadAsync();
        }
        else
        {
            Resume(match);
        }
    }

    /// <param name="listen">Whether to listen to the hub whatever the mode, as after a reload.</param>
    private void Resume(UserMatchModel match, bool listen = false)
    {
        _matchModel = match;
        if (listen || match.Mode == Mode.Versus)
        {
            Web.StartHubAsync(fetchActiveMatch: false).Forget();
        }

        // A record that arrives without a build keeps the one already at hand.
        NextState(match.Build ?? BuildModel);
    }

    private void NextState(BuildModel build)
    {
        _buildModel = build;
        // The hangar is left out, since it stays on as the backdrop for naming and waiting.
        Academy.Node.IsActive = Dock.Node.IsActive = false;
        switch (build.Board.State)
        {
            case BoardState.PickCaptain:
                PickCaptain();
                break;
            case BoardState.PreBuild or BoardState.Build:
                BuildShip();
                break;
            // An expired turn or the player's setting skips the dock: the name is requested, and
            // the build in the reply comes back through NextState.
            case BoardState.ChooseName when HasTurnEndPassed || Persist.Get<bool>(PersistKey.BuildAutoPickName):
                AutoNameAsync().Forget();
                break;
            case BoardState.ChooseName:
                NameShip();
                break;
            default:
                WaitingRoom();
                break;
        }
    }

    private void PickCaptain()
    {
        Academy.Node.IsActive = true;
        Academy.SetModel(BuildModel);
        Camera.Frame(Academy.Frame);
        Camera.Snap();
    }

    private void BuildShip()
    {
        Hangar.Node.IsActive = true;
        Hangar.SetModel(BuildModel, MatchModel);
        Hangar.SetMode(HangarMode.Build);
        Hangar.StartTurnAsync().Forget();
    }

    private void NameShip()
    {
        ShowHangar(HangarMode.Backdrop);
        Dock.SetModel(BuildModel);
        Camera.Frame(Dock.Frame);
    }

    private void WaitingRoom()
    {
        ShowHangar(HangarMode.WaitingRoom);
        Hangar.SetModelForWaitingMessage(MatchModel);
        // Other states land here by default too, so ReadyAsync itself returns at once unless the
        // board is Ready.
        ReadyAsync().Forget();
    }

    /// <summary>Leaves the team as the player last saw it, if they have.</summary>
    private void ShowHangar(HangarMode mode)
    {
        Hangar.Node.IsActive = true;
        if (!Hangar.HasModel)
        {
            Hangar.SetModel(BuildModel, MatchModel);
        }

        Hangar.SetMode(mode);
        // Set on each call, because the name may have been chosen after the hangar got its model.
        Hangar.Overlay.SetName(BuildModel.Board.GetNameLocalized());
    }

    private void HandleServiceInteractableChange(Service service, bool value) => Hangar.SetInteractableService(value);
}
