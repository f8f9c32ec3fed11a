namespace Orvane.Client.Match;

/// <summary>A pet from the shop is in hand, to be bought or frozen.</summary>
public sealed class HangarStateShopMinionFocus(HangarMain hangar, Space origin, MinionModel minion)
    : HangarStateBase(hangar)
{
    /// <summary>How long a twin waits to be dropped on before it makes way.</summary>
    private const float StackSeconds = 1;

    /// <summary>Longer for a pet that does something when bought, as there is more to weigh up.</summary>
    private const float PlayEffectStackSeconds = 3;

    private readonly MinionView? _view = origin.MinionView;
    private Space? _clearSpaceTarget;
    private float _clearSpaceCountdown;
    private bool _isBought;

    public override HangarState Enum => HangarState.ShopMinionFocus;

    public override void Start()
    {
        _view?.DOSelect();
        Hangar.MinionShop.SetFocus(origin);
        OfferFreeze(minion);
        CardController.SelectCard(_view, 0, CardInvoker.Player).Forget();
        if (Drag)
        {
            _view?.SetBlack(true);
            Hangar.MinionDragger.StartFollow(minion, origin.Node.Position);
            Hangar.MinionArmy.SetTouchScreenFriendly(true);
        }

        Audio.Play(Sounds.Click2);
        UpdateInteractable();
    }

    public override void Stop()
    {
        if (!_isBought)
        {
            _view?.SetBlack(false);
        }

        HideCards();
    }

    public override void OnMinionArmyEnter(Space space)
    {
        switch (Drag ? PlayAt(space) : null)
        {
            case PlayType.Stack:
                _clearSpaceTarget = space;
                _clearSpaceCountdown = minion.HasPlayEffect() ? PlayEffectStackSeconds : StackSeconds;
                break;
            case PlayType.Play:
                ClearSpace(space);
                break;
        }
    }

    public override void OnMinionArmyExit(Space space) => _clearSpaceTarget = null;

    public override void OnMinionArmyClick(Space space)
    {
        switch (BoardModel.CanPlayMinion(minion, space.Point).FailureReason)
        {
            case null:
                PlayMinion(space);
                break;
            case PlayFailure.NeedGold:
                RefuseForGold();
                StateMachine.SetStateDefault();
                break;
            case PlayFailure.NoSpace:
                Refuse(Texts.Hangar.SellPetsToMakeSpace);
                StateMachine.SetStateDefault();
                break;
            default:
                base.OnMinionArmyClick(space);
                break;
        }
    }

    public override void OnMinionShopClick(Space space)
    {
        if (space == origin)
        {
            StateMachine.SetStateDefault();
        }
        else
        {
            base.OnMinionShopClick(space);
        }
    }

    public override void OnFreezeSubmit() => Freeze(minion);

    public override void OnResolvedImmediately() => UpdateInteractable();

    // The shelf's catch-up drops its focus before this is heard, so the offer in hand is marked again. Once it has
    // been bought its markers were taken away, and stay away while the answer is due: they would offer a play that
    // has already been made.
    public override void OnResolvedAll()
    {
        if (!_isBought)
        {
            Hangar.MinionShop.SetFocus(origin);
            UpdateInteractable();
        }
    }

    // The base first: a right click puts the offer down, and a state left so makes no room the player has called off.
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (StateMachine.State != this)
        {
            return;
        }

        _clearSpaceCountdown -= Time.Delta;
        if (_clearSpaceTarget is { } target && _clearSpaceCountdown <= 0)
        {
            _clearSpaceTarget = null;
            ClearSpace(target);
        }

        DropIfGone(origin, minion);
    }

    private PlayType? PlayAt(Space space) => BoardModel.CanPlayMinion(minion, space.Point).GetPlay(space.Point)?.Type;

    private void PlayMinion(Space target)
    {
        if (PlayAt(target) == PlayType.Stack)
        {
            Hangar.Tutorial.SetMinionStacked();
        }
        else
        {
            Hangar.Tutorial.SetMinionPlayed();
        }

        if (BoardModel.CanAimMinion(minion))
        {
            StateMachine.SetStateShopMinionAim(origin, target);
            return;
        }

        // A silhouette holds the place until the service has answered.
        (_isBought, _clearSpaceTarget) = (true, null);
        Hangar.MinionArmy.RemoveIndicators();
        Hangar.MinionDragger.StopFollow();
        Hangar.MinionShop.RemoveFocus();
        target.SetMinion(minion, MinionViewMode.Temp);
        target.SetMinionBlack(true);
        Hangar.PlayMinionAsync(minion, target.Point, aimMinion: null).Forget();
    }

    /// <summary>The service works from the order that it was sent, so nothing is pushed aside while an answer is due.</summary>
    private void ClearSpace(Space target)
    {
        if (target.PointerCapture.Interactable && !Hangar.IsAwaitingReply && BoardModel.CanClearSpace(target.Point))
        {
            Hangar.Rearrange(new ClearSpace(Owner.Player, target.Point).Try());
        }
    }

    private void UpdateInteractable()
    {
        // When the pet cannot be bought at all, every space takes a click, which then says why.
        var isRefused = !BoardModel.CanPlayMinion(minion).Success;
        foreach (var space in ArmySpaces)
        {
            var play = PlayAt(space);
            // What the board view shows decides: a pet the playback has yet to bring on takes no focus.
            var canTakeFocus = !Drag && BoardView.FindMinionView(space.Point) is not null;
            space.SetInteractableLocal(isRefused || play is not null || canTakeFocus);
            space.SetPlayMinionIndicator(play);
        }
    }
}
