namespace Orvane.Client.Match;

/// <summary>A pet of the team is in hand, to be moved, stacked or sold.</summary>
public sealed class HangarStateArmyMinionFocus(HangarMain hangar, Space origin, MinionModel minion)
    : HangarStateBase(hangar)
{
    /// <summary>How long a twin waits to be dropped on before it makes way.</summary>
    private const float StackSeconds = 1;

    private Space? _clearSpaceTarget;
    private float _clearSpaceCountdown;

    public override HangarState Enum => HangarState.ArmyMinionFocus;

    public override void Start()
    {
        BoardView.FindMinionView(minion.Id)?.DOSelect();
        Overlay.SellButton.Node.IsActive = true;
        UpdateLabel();
        CardController.SelectCard(minion, 0, CardInvoker.Player).Forget();
        if (Drag)
        {
            SetLifted(true);
            Hangar.MinionArmy.SetTouchScreenFriendly(true);
            Hangar.MinionDragger.StartFollow(minion, origin.Node.Position);
        }
        else
        {
            Hangar.MinionArmy.SetFocus(origin.Point);
        }

        Audio.Play(Sounds.Click2);
        UpdateInteractable();
    }

    public override void Stop()
    {
        SetLifted(false);
        if (Drag && !Hangar.IsResolving && BoardModel.FindLiveMinion(minion.Id) is { } landed)
        {
            BoardView.SummonMinion(landed, SummonType.Play);
        }

        HideCards();
    }

    public override void OnMinionArmyEnter(Space space)
    {
        if (!Drag)
        {
            return;
        }

        // An empty cell is taken on the next frame, a twin waits to be dropped on, and any other pet makes way at once.
        (_clearSpaceTarget, _clearSpaceCountdown) = (space, TwinAt(space) is null ? 0 : StackSeconds);
        if (BoardModel.FindLiveMinion(space.Point) is not null && TwinAt(space) is null)
        {
            OrderMinionDrag(space);
        }
    }

    public override void OnMinionArmyExit(Space space)
    {
    }

    public override void OnMinionArmyClick(Space space)
    {
        if (space.Point == minion.Point)
        {
            StateMachine.SetStateDefault();
        }
        else if (TwinAt(space) is { } twin)
        {
            StackMinion(twin);
        }
        else if (OrderMinion(space))
        {
            StateMachine.SetStateDefault();
        }
        else
        {
            base.OnMinionArmyClick(space);
        }
    }

    public override void OnSellSubmit()
    {
        if (BoardModel.CanSell(minion.Id))
        {
            Hangar.Tutorial.SetMinionSold();
            Hangar.MinionDragger.StopFollow();

            // The pet goes up in smoke at once, and its card must not stay behind over the empty place.
            HideCards();
            Hangar.SellMinionAsync(minion).Forget();
        }
    }

    public override void OnResolvedImmediately() => UpdateInteractable();

    public override void OnResolvedAll()
    {
        // The playback may have brought on the view of a pet that was already in hand.
        SetLifted(Drag);
        UpdateInteractable();
    }

    public override void OnLocalizationChanged() => UpdateLabel();

    // The base first: a right click puts the pet down, and a state left so sends no move the player has just called off.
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
            OrderMinionDrag(target);
        }
    }

    /// <summary>The service works from the order that it was sent, so a move that falls due waits for its reply.</summary>
    private void OrderMinionDrag(Space target)
    {
        if (!Hangar.IsResolving && !Hangar.IsAwaitingReply)
        {
            OrderMinion(target);
        }
    }

    private MinionModel? TwinAt(Space space) =>
        BoardModel.FindLiveMinion(space.Point) is { } other && BoardModel.CanStackMinion(minion, other.Id)
            ? other
            : null;

    private bool OrderMinion(Space target)
    {
        if (!BoardModel.CanOrder(minion, target.Point))
        {
            return false;
        }

        Hangar.Tutorial.SetMinionOrdered();
        Hangar.Rearrange(new ReorderMinion(Owner.Player, minion.Id, target.Point).Try());
        return true;
    }

    private void StackMinion(MinionModel twin)
    {
        if (Persist.Get<bool>(PersistKey.GlobalMergePrompts))
        {
            Ask(Texts.Hangar.StackPrompt, () => ConfirmStack(twin));
        }
        else
        {
            ConfirmStack(twin);
        }
    }

    private void ConfirmStack(MinionModel twin)
    {
        Hangar.Tutorial.SetMinionStacked();
        Hangar.StackMinionAsync(minion, twin.Id).Forget();
        StateMachine.SetStateDefault();
    }

    private void SetLifted(bool value)
    {
        origin.PointerCapture.CanEnterAfterDraggedOut = value;
        var view = BoardView.FindMinionView(minion.Id);
        view?.SetInvisible(value);
        view?.SetInfoInvisible(value);
    }

    private void UpdateLabel() =>
        Overlay.SellButton.Label.Text = $"{Overlay.SellButton.LocalizedText} ({minion.Level})";

    private void UpdateInteractable()
    {
        foreach (var space in ArmySpaces)
        {
            var stacks = TwinAt(space) is not null;
            space.SetPlayMinionIndicator(stacks ? PlayType.Stack : null);
            space.SetOrderMinionIndicator(!stacks);
            space.SetInteractableLocal(true);
        }
    }
}
