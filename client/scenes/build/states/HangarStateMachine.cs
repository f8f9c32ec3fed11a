namespace Orvane.Client.Match;

/// <summary>Keeps what the player has in hand. Each visit to a state is a new object.</summary>
public sealed class HangarStateMachine(HangarMain hangar)
{
    public HangarStateBase State { get; private set; } = new HangarStateDefault(hangar);

    private BoardModel Board => hangar.BuildModel.Board;

    public void SetStateDefault()
    {
        if (State is not HangarStateDefault)
        {
            SetState(new HangarStateDefault(hangar));
        }
    }

    /// <summary>
    /// The offer is found by its id, not by the space's column: while the shelf still shows a buy's animation, an
    /// offer past the live list's end is the live offer, and shopping goes on with it instead of ignoring the click.
    /// </summary>
    public void SetStateShopMinionFocus(Space space, bool drag)
    {
        if (hangar.MinionShop.Find(Board, space) is { } minion)
        {
            SetState(new HangarStateShopMinionFocus(hangar, space, minion) { Drag = drag });
        }
    }

    public void SetStateShopMinionAim(Space space, Space aimFrom)
    {
        if (hangar.MinionShop.Find(Board, space) is { } minion)
        {
            SetState(new HangarStateShopMinionAim(hangar, space, minion, aimFrom));
        }
    }

    public void SetStateArmyMinionFocus(Space space, bool drag)
    {
        if (Board.FindMinion(space.Point) is { } minion)
        {
            SetState(new HangarStateArmyMinionFocus(hangar, space, minion) { Drag = drag });
        }
    }

    public void SetStateShopSpellFocus(Space space, bool drag)
    {
        if (hangar.SpellShop.Find(Board, space) is { } spell)
        {
            SetState(new HangarStateShopSpellFocus(hangar, space, spell) { Drag = drag });
        }
    }

    private void SetState(HangarStateBase state)
    {
        State.Stop();
        State = state;
        hangar.ResetEverything();
        state.Start();
        hangar.Tutorial.SetState(state.Enum);
    }
}
