namespace Orvane.Client.Match;

/// <summary>What each gesture in the hangar means, unless the current state knows better.</summary>
public abstract partial class HangarStateBase(HangarMain hangar)
{
    public abstract HangarState Enum { get; }

    /// <summary>Whether the item in hand was dragged out of its space rather than clicked.</summary>
    public bool Drag { get; init; }

    protected HangarMain Hangar => hangar;

    protected HangarStateMachine StateMachine => hangar.StateMachine;

    protected BoardModel BoardModel => hangar.BuildModel.Board;

    protected BoardView BoardView => hangar.BoardView;

    protected CardController CardController => hangar.CardController;

    protected HangarOverlay Overlay => hangar.Overlay;

    protected IEnumerable<Space> ArmySpaces => hangar.MinionArmy.AllSpaces;

    /// <summary>Called with every view at rest.</summary>
    public virtual void Start()
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void OnMinionArmyEnter(Space space)
    {
        // A pet that the playback has yet to bring on has no view: the card controller says so in the log.
        if (Hangar.ShowsHoverCards && BoardModel.FindMinion(space.Point) is { } minion)
        {
            CardController.ShowCard(minion, 0, CardInvoker.Player).Forget();
        }
    }

    public virtual void OnMinionArmyExit(Space space) => HideCards();

    public virtual void OnMinionArmyClick(Space space) => StateMachine.SetStateArmyMinionFocus(space, drag: false);

    public void OnMinionArmyDragOut(Space space)
    {
        if (BoardModel.FindLiveMinion(space.Point) is not null)
        {
            StateMachine.SetStateArmyMinionFocus(space, drag: true);
        }
    }

    /// <summary>Hovering over an offer shows its card, but not over that of the item in hand.</summary>
    public void OnShopEnter(Space space)
    {
        if (Enum != HangarState.Default || !Hangar.ShowsHoverCards)
        {
            return;
        }

        if (space.MinionView is { } minion)
        {
            CardController.ShowCard(minion, 0, CardInvoker.Player).Forget();
        }
        else if (space.SpellView is { } spell)
        {
            CardController.ShowCard(spell, 0, CardInvoker.Player).Forget();
        }
    }

    public void OnShopExit()
    {
        if (Enum == HangarState.Default)
        {
            HideCards();
        }
    }

    public virtual void OnMinionShopClick(Space space) => StateMachine.SetStateShopMinionFocus(space, drag: false);

    public void OnMinionShopDragOut(Space space) => StateMachine.SetStateShopMinionFocus(space, drag: true);

    public virtual void OnSpellShopClick(Space space) => StateMachine.SetStateShopSpellFocus(space, drag: false);

    public void OnSpellShopDragOut(Space space) => StateMachine.SetStateShopSpellFocus(space, drag: true);

    /// <summary>Every drag ends as a click on whatever is under the pointer.</summary>
    public void OnDragEnd()
    {
        hangar.Click();

        // A drop that meant nothing must not leave the item stuck to the pointer: a drag ended by the window losing
        // its focus, or let go over a bar that takes no click, would otherwise leave the pet or food following the
        // pointer and off its place, though the player has let go. A drop that sent a request keeps the item in hand
        // until the answer comes, as the hangar puts it down then.
        if (Drag && StateMachine.State == this && !hangar.IsAwaitingReply)
        {
            StateMachine.SetStateDefault();
        }
    }

    public virtual void OnSpellZoneEnter()
    {
    }

    public virtual void OnSpellZoneExit()
    {
    }

    public virtual void OnSpellZoneClick()
    {
    }

    /// <summary>An action has changed the live board; its playback has not begun.</summary>
    public virtual void OnResolvedImmediately()
    {
    }

    /// <summary>The views have caught up with the live board.</summary>
    public virtual void OnResolvedAll()
    {
    }

    public virtual void OnSellSubmit()
    {
    }

    public virtual void OnFreezeSubmit()
    {
    }

    public virtual void OnLocalizationChanged()
    {
    }

    public virtual void OnUpdate()
    {
        if (Pointer.WasPressed(PointerButton.Right))
        {
            StateMachine.SetStateDefault();
        }
    }

    protected void HideCards() => CardController.HideAllCards(CardInvoker.Player);
}
