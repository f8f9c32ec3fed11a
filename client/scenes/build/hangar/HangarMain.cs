using Orvane.Client.Playback;

namespace Orvane.Client.Match;

/// <summary>The shop phase of a turn: the team, the shelf, and the bars above and below them.</summary>
public sealed partial class HangarMain : Component, IHangarViews
{
    private const int TutorialMatches = 10;

    private BuildModel? _buildModel;
    private UserMatchModel? _matchModel;
    private bool _interactableMode = true;
    private bool _interactableService = true;
    private bool _interactable = true;
    private bool _languageChanged;
    private BestCamera? _camera;

    /// <summary>How near its frame the view must be for the shelf to be where the screen's labels leave room for it.</summary>
    private const float SettledWithin = 0.05f;

    /// <summary>Raised when the end of the turn has been played out.</summary>
    public Action<HangarMain, BuildModel>? OnEndTurn { get; set; }

    public required BoardController BoardController { get; init; }

    public required BoardView BoardView { get; init; }

    public required MinionArmy MinionArmy { get; init; }

    public required MinionShop MinionShop { get; init; }

    public required SpellShop SpellShop { get; init; }

    public required SpellZone SpellZone { get; init; }

    /// <summary>Lies behind everything, and takes the clicks that put an item down.</summary>
    public required PointerCapture ClickZone { get; init; }

    /// <summary>The shop's plank, with its spaces and what they offer.</summary>
    public required Node Shelf { get; init; }

    public required MinionDragger MinionDragger { get; init; }

    public required Arrow Arrow { get; init; }

    public required CardController CardController { get; init; }

    public required Label BoardNotification { get; init; }

    public required HangarOverlay Overlay { get; init; }

    public required HangarScoreboard Scoreboard { get; init; }

    public required DeckViewer DeckViewer { get; init; }

    public required HangarTutorialMain Tutorial { get; init; }

    public required Alert Alert { get; init; }

    public required IconAlert IconAlert { get; init; }

    public required DesyncAlert DesyncAlert { get; init; }

    public required Node CameraNormalTopRight { get; init; }

    public required Node CameraNormalBottomLeft { get; init; }

    /// <summary>The marker that the camera follows, which the scene's screens share.</summary>
    public Node? CameraTopRight { get; set; }

    /// <inheritdoc cref="CameraTopRight"/>
    public Node? CameraBottomLeft { get; set; }

    public HangarStateMachine StateMachine => field ??= new HangarStateMachine(this);

    public HangarMode Mode { get; private set; }

    public bool HasModel => _buildModel is not null;

    /// <summary>Its board is the live one, which every action changes at once, ahead of the playback.</summary>
    public BuildModel BuildModel => _buildModel ?? throw new InvalidOperationException("The hangar has no build yet.");

    public UserMatchModel MatchModel =>
        _matchModel ?? throw new InvalidOperationException("The hangar has no match yet.");

    IMinionShop IHangarViews.MinionShop => MinionShop;

    ISpellShop IHangarViews.SpellShop => SpellShop;

    IHangarOverlay IHangarViews.Overlay => Overlay;

    private BoardModel Board => BuildModel.Board;

    public void SetModel(BuildModel buildModel, UserMatchModel matchModel)
    {
        StateMachine.SetStateDefault();
        (_buildModel, _matchModel) = (buildModel, matchModel);
        Board.DirtyPositions |= IsBoardAlwaysDirty;
        Board.DirtyFreezes |= IsBoardAlwaysDirty;
        OpenTutorial();
        MinionArmy.SetModel(Board);
        MinionArmy.SetInteractable(_interactable);
        ShowBoard();
        Scoreboard.Node.IsActive = false;
        DeckViewer.SetModel(Board);
        Overlay.SetMatchModel(matchModel);
        SetModelForWaitingMessage(matchModel);
        Scoreboard.SetModel(matchModel);
        ResetEverything();
    }

    public void SetMode(HangarMode mode)
    {
        Mode = mode;
        Shelf.IsActive = true;
        var isBuilding = mode == HangarMode.Build;
        MinionShop.SetCanOverWhileInactive(mode == HangarMode.WaitingRoom);
        SpellShop.SetCanOverWhileInactive(mode == HangarMode.WaitingRoom);
        if (MinionShop.MarksStacks != isBuilding)
        {
            MinionShop.MarksStacks = isBuilding;
            MinionShop.ResetModel(Board);
        }

        ShowShip();
        SetInteractableMode(isBuilding);
        Overlay.SetMode(mode);
        Tutorial.Node.IsActive =
            isBuilding && !Device.IsDeveloperMode && Web.User?.MatchesStarted <= TutorialMatches;
        // The waiting message comes up once the shelf stands above it; see ShowWaitingMessage.
        Overlay.WaitingMessageContainer.IsActive = mode == HangarMode.WaitingRoom && IsInView;
        if (!isBuilding)
        {
            Overlay.CloseTooltip(false);
        }
    }

    public void SetModelForWaitingMessage(UserMatchModel matchModel)
    {
        var text = matchModel is { Mode: Core.Enums.Mode.Versus, Versus: { } versus }
            ? $"{Texts.Hangar.WaitingForOpponent.Resolve()} ({versus.ReadyPlayerCount}/{versus.ActivePlayerCount})"
            : Texts.Hangar.LookingForOpponent.Resolve();
        Overlay.WaitingMessage.Text = $"<bounce>{text}...</bounce>";
    }

    public void SetCamera(BestCamera camera)
    {
        _camera = camera;
        BoardView.SetCamera(camera);
    }

    /// <summary>
    /// Whether the view has come to the hangar. While it glides there from the name picker, the shelf passes under
    /// the pointer and under the labels along the bottom.
    /// </summary>
    public bool IsInView => _camera is null || _camera.Rig.Remaining < SettledWithin;

    /// <summary>Whether a card may pop up under the pointer: not behind the name picker, nor while the view glides.</summary>
    public bool ShowsHoverCards => Mode != HangarMode.Backdrop && IsInView;

    public void ShowShip()
    {
        CameraBottomLeft?.Position = CameraNormalBottomLeft.Position;
        CameraTopRight?.Position = CameraNormalTopRight.Position;
        Overlay.SetCaptain(Board.Captain);
    }

    /// <summary>Pops a short notice up over the team.</summary>
    public void NotifyBoard(string text)
    {
        var notice = BoardNotification.Node;
        Tween.Complete(notice);
        (notice.IsActive, notice.Scale, BoardNotification.Text.Text) = (true, Vector2.Zero, text);
        Tween.Sequence()
            .Append(notice.TweenScale(1, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(1)
            .Append(notice.TweenScale(0, 0.5f).SetEase(Ease.InBack))
            .SetId(notice)
            .SetLink(notice);
    }

    /// <summary>Puts every view back to rest.</summary>
    public void ResetEverything()
    {
        MinionArmy.ResetModel(Board);
        MinionShop.ResetModel(Board);
        SpellShop.ResetModel(Board);
        MinionDragger.StopFollow();
        Arrow.StopFollow();
        Overlay.CloseTooltip(true);
        Overlay.SellButton.Node.IsActive = Overlay.Freeze.Node.IsActive = SpellZone.Node.IsActive = false;
    }

    internal void SetTurnButtons(bool interactable)
    {
        Overlay.Roll.Button.SetInteractable(interactable);
        Overlay.DoneButton.SetInteractable(interactable);
    }

    /// <summary>Draws the live board afresh, with no animation.</summary>
    private void ShowBoard()
    {
        MinionShop.SetModel(Board);
        SpellShop.SetModel(Board);
        BoardView.SetModel(Board);
        Overlay.SetGold(Board.Gold);
        Overlay.SetTier(Board.Tier);
        Overlay.SetFreeRolls(Board.FreeRolls);
        Overlay.SetTurn(Board.Turn);
        Overlay.SetName(Board.GetNameLocalized());
        Overlay.SetLives(Board.Lives, Board.LivesMax);
        Overlay.SetLoss(Board.LossPointsMode, Board.GetLossPoints());
        Overlay.Victories.Node.IsActive = Board.VictoriesMax is not null;
        Overlay.SetVictories(Board.Victories, Board.VictoriesMax ?? 0);
    }

    private void OpenTutorial()
    {
        Tutorial.SetModel(Board);
        Tutorial.SetOpen(true);
    }
}
