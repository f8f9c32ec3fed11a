namespace Orvane.Client.Match;

/// <summary>Shows a pet's card while the pointer rests on it, or after a tap.</summary>
public sealed class BattlePointerController : Component
{
    public required BoardView BoardView { get; init; }
    public required CardController CardController { get; init; }

    public void OnEnter(PointerCapture capture) =>
        CardController.ShowCard(capture.Node.Get<MinionView>(), 0, CardInvoker.Player).Forget();

    public void OnExit(PointerCapture capture) => CardController.HideAllCards(CardInvoker.Player);

    public void OnClick(PointerCapture capture)
    {
        OnExit(capture);
        OnEnter(capture);
    }

    protected override void OnCreate() => BoardView.MinionViewCreated += view =>
        view.Node.Add(new MinionViewPointerCapture
        {
            Collider = view.Node.Add(HitBox.Sized(ItemView.SizeX, ItemView.SizeY)),
            CardController = CardController,
            OnEnter = OnEnter,
            OnExit = OnExit,
            OnClick = OnClick,
        });
}

/// <summary>A pet that leaves the board under the pointer hears no exit, and takes its card along itself.</summary>
public sealed class MinionViewPointerCapture : PointerCapture
{
    public required CardController CardController { get; init; }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Node.Get<MinionView>() is { } view && CardController.IsHeld(view.MinionId, CardInvoker.Player))
        {
            CardController.HideCard(view.MinionId, CardInvoker.Player);
        }
    }
}
