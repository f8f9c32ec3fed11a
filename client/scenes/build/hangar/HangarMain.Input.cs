namespace Orvane.Client.Match;

// The views only report gestures. What one means is for the current state to say.
public sealed partial class HangarMain
{
    /// <summary>When the last roll was taken, in unscaled seconds.</summary>
    internal double RollLast { get; set; } = double.NegativeInfinity;

    private HangarStateBase State => StateMachine.State;

    /// <summary>Follows the lock that the web client holds while a request is under way.</summary>
    public void SetInteractableService(bool value)
    {
        _interactableService = value;
        UpdateInteractable();
    }

    public void SetInteractableMode(bool value)
    {
        _interactableMode = value;
        UpdateInteractable();
    }

    /// <summary>Clicks the first thing under the pointer that takes clicks.</summary>
    public void Click()
    {
        foreach (var hit in Pointer.Hits())
        {
            if (hit.Get<PointerCapture>() is { Interactable: true } capture)
            {
                capture.Click();
                return;
            }

            if (hit.Get<SelectableBase>() is { } widget && widget.GetInteractable())
            {
                widget.Click();
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        BoardController.Hangar = this;
        BoardNotification.Node.IsActive = DesyncAlert.Node.IsActive = false;
        WireWorld();
        WireBars();
        Localization.LocaleChanged += HandleLocalizationChange;
    }

    protected override void OnUpdate()
    {
        if (HasModel)
        {
            TakeUpLanguage();
            State.OnUpdate();
            UpdateAutoReady();
        }

        ShowWaitingMessage();
    }

    /// <summary>Brings up the waiting message once the view has come to the hangar, and keeps it up.</summary>
    private void ShowWaitingMessage()
    {
        if (Mode == HangarMode.WaitingRoom && !Overlay.WaitingMessageContainer.IsActive && IsInView)
        {
            Overlay.WaitingMessageContainer.IsActive = true;
        }
    }

    protected override void OnDestroy()
    {
        Localization.LocaleChanged -= HandleLocalizationChange;
        _webCTS.Cancel();
    }

    private void WireWorld()
    {
        MinionArmy.OnEnter += (_, space) => State.OnMinionArmyEnter(space);
        MinionArmy.OnExit += (_, space) => State.OnMinionArmyExit(space);
        MinionArmy.OnClick += (_, space) => State.OnMinionArmyClick(space);
        MinionArmy.OnDragOut += (_, space) => State.OnMinionArmyDragOut(space);
        MinionArmy.OnDragEnd += (_, _) => State.OnDragEnd();

        MinionShop.OnEnter = SpellShop.OnEnter = space => State.OnShopEnter(space);
        MinionShop.OnExit = SpellShop.OnExit = _ => State.OnShopExit();
        MinionShop.OnDragEnd = SpellShop.OnDragEnd = _ => State.OnDragEnd();
        MinionShop.OnClick = space => State.OnMinionShopClick(space);
        MinionShop.OnDragOut = space => State.OnMinionShopDragOut(space);
        SpellShop.OnClick = space => State.OnSpellShopClick(space);
        SpellShop.OnDragOut = space => State.OnSpellShopDragOut(space);

        SpellZone.OnEnter = _ => State.OnSpellZoneEnter();
        SpellZone.OnExit = _ => State.OnSpellZoneExit();
        SpellZone.OnClick = _ => State.OnSpellZoneClick();
        ClickZone.OnClick += _ => StateMachine.SetStateDefault();
    }

    private void WireBars()
    {
        Overlay.Roll.Button.OnSubmit += _ => State.OnRollSubmit();
        Overlay.SellButton.OnSubmit += _ => State.OnSellSubmit();
        Overlay.Freeze.Button.OnSubmit += _ => State.OnFreezeSubmit();
        Overlay.DoneButton.OnSubmit += _ => HandleDoneSubmit();
        Overlay.Menu.BattleButton.OnSubmit += _ => HandleBattleSubmit();
        Overlay.Menu.OpponentButton.OnSubmit += _ => Scoreboard.Node.IsActive ^= true;
        Overlay.Menu.DeckViewerButton.OnSubmit += _ => DeckViewer.Node.IsActive ^= true;
        Scoreboard.OnClick += _ => Scoreboard.Node.IsActive = false;
        DeckViewer.OnClick += _ => DeckViewer.Node.IsActive ^= true;
    }

    private void HandleDoneSubmit()
    {
        StateMachine.SetStateDefault();
        State.Ready(force: false);
    }

    private void HandleBattleSubmit()
    {
        if (MatchModel.BattleId is null)
        {
            return;
        }

        Tutorial.SetBattleWatched();
        GotoBattleAsync().Forget();
    }

    // Taken up on the next frame, once every label has set its own text, so that what the hangar adds to one stays.
    private void HandleLocalizationChange(Locale locale) => _languageChanged = true;

    private void TakeUpLanguage()
    {
        if (_languageChanged)
        {
            _languageChanged = false;

            // The team's name is put together in code, so no label of its own follows the language.
            Overlay.SetName(BuildModel.Board.GetNameLocalized());
            State.OnLocalizationChanged();
        }
    }

    private void UpdateInteractable()
    {
        var interactable = _interactableMode && _interactableService;
        if (interactable == _interactable)
        {
            return;
        }

        _interactable = interactable;
        ClickZone.SetInteractable(interactable);
        MinionShop.SetInteractable(interactable);
        SpellShop.SetInteractable(interactable);
        MinionArmy.SetInteractable(interactable);
        Overlay.SetInteractable(interactable);
    }

    /// <summary>Ends a versus turn whose time is up.</summary>
    private void UpdateAutoReady()
    {
        if (MatchModel is { Mode: Core.Enums.Mode.Versus, Ready: false }
            && !(MatchModel.Versus?.TurnEndTime > TimeU.GetServerDateTime())
            && Mode == HangarMode.Build && Board.State == BoardState.Build && Overlay.DoneButton.Interactable
            && Web.RequestGroups.Count == 0 && !IsAwaitingReply && !DesyncAlert.Node.IsActive)
        {
            State.Ready(force: true);
        }
    }
}
