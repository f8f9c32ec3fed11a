namespace Orvane.Client.Match;

/// <summary>A pet from the shop has its place, and waits to be told whom its ability is for.</summary>
public sealed class HangarStateShopMinionAim(HangarMain hangar, Space origin, MinionModel minion, Space aimFrom)
    : HangarStateBase(hangar)
{
    private readonly MinionView? _view = origin.MinionView;

    public override HangarState Enum => HangarState.ShopMinionAim;

    public override void Start()
    {
        // A preview where the board view shows no pet, or only a hidden one.
        if (BoardView.FindMinionView(aimFrom.Point) is not { Node.IsActive: true })
        {
            aimFrom.SetMinion(minion, MinionViewMode.Board);
        }

        _view?.SetBlack(true);
        if (!Device.IsPhone)
        {
            Hangar.Arrow.SetFrom(aimFrom.Node.Position);
            Hangar.Arrow.SetToMouse(touchFriendly: false);
            Hangar.Arrow.StartFollow();
        }

        // The card of the view on the aimed-from space; a space without one shows no card, and the log says so.
        CardController.SelectCard(aimFrom.MinionView, 0, CardInvoker.Player).Forget();
        foreach (var space in ArmySpaces)
        {
            var isTarget = TargetAt(space) is not null;
            space.SetAimIndicator(isTarget);
            space.SetInteractableLocal(isTarget);
        }
    }

    public override void Stop()
    {
        aimFrom.Clear();
        _view?.SetBlack(false);
        CardController.HideCard(minion.Id, CardInvoker.Player);
    }

    public override void OnMinionArmyEnter(Space space)
    {
        if (TargetAt(space) is not null)
        {
            Hangar.Arrow.SetTo(space.Node.Position);
        }
    }

    public override void OnMinionArmyExit(Space space) => Hangar.Arrow.SetToMouse(touchFriendly: false);

    public override void OnMinionArmyClick(Space space)
    {
        if (TargetAt(space) is not { } target)
        {
            base.OnMinionArmyClick(space);
            return;
        }

        aimFrom.SetMinionBlack(true);
        Hangar.Arrow.StopFollow();
        Hangar.PlayMinionAsync(minion, aimFrom.Point, target).Forget();
    }

    public override void OnUpdate()
    {
        DropIfGone(origin, minion);
        base.OnUpdate();
    }

    private MinionModel? TargetAt(Space space) =>
        BoardModel.FindLiveMinion(space.Point) is { } other && BoardModel.CanAimMinionAt(minion, other.Id)
            ? other
            : null;
}
