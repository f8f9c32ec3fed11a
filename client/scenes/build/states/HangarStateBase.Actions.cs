namespace Orvane.Client.Match;

public abstract partial class HangarStateBase
{
    private const float RollDebounceSeconds = 0.25f;

    public void OnRollSubmit()
    {
        if (!BoardModel.CanRollShop())
        {
            RefuseForGold();
            return;
        }

        if (Time.UnscaledNow < Hangar.RollLast + RollDebounceSeconds)
        {
            return;
        }

        Hangar.RollLast = Time.UnscaledNow;
        StateMachine.SetStateDefault();
        Hangar.Tutorial.SetRolled();
        Overlay.Roll.Button.SetInteractable(false);
        Hangar.RollShopAsync().Forget();
    }

    /// <summary>Ends the turn. Unless forced, it first asks about gold that no pet has a use for.</summary>
    public void Ready(bool force)
    {
        Hangar.ResetEverything();
        Hangar.SetTurnButtons(false);
        var kept = BoardModel.GridMinions().SelectMany(minion => minion.Abilities)
            .Max(ability => ability.Template.GoldPrompt) ?? 0;
        if (force || BoardModel.Gold <= kept)
        {
            EndTurn();
            return;
        }

        Hangar.Alert.Open(Texts.Hangar.ExcessGoldWarning.Resolve(), confirmed =>
        {
            if (confirmed)
            {
                EndTurn();
            }
            else
            {
                Hangar.SetTurnButtons(true);
            }
        });
    }

    protected void Refuse(LocalizedString reason)
    {
        Audio.Play(Sounds.Deny);
        Hangar.NotifyBoard(reason.Resolve());
    }

    protected void RefuseForGold()
    {
        Refuse(Texts.Hangar.NotEnoughGold);
        Overlay.Gold.Insufficient();
    }

    /// <summary>
    /// Puts down what is in hand, and acts if the player says yes while the turn is still open. A prompt can stay up
    /// while the versus clock ends the turn; an action sent behind that would be refused as a desync, so a yes given
    /// once the turn has gone, or while an answer is still due, does nothing.
    /// </summary>
    protected void Ask(LocalizedString question, Action action)
    {
        StateMachine.SetStateDefault();
        Hangar.Alert.Open(question.Resolve(), confirmed =>
        {
            if (confirmed && BoardModel.State == BoardState.Build && !Hangar.IsAwaitingReply)
            {
                action();
            }
        });
    }

    protected void OfferFreeze(ItemModel item)
    {
        Overlay.Freeze.Node.IsActive = true;
        Overlay.Freeze.SetFreeze(!item.Frozen);
    }

    protected void Freeze(ItemModel item)
    {
        Hangar.FreezeItem(item);
        Hangar.Tutorial.SetMinionFrozen();
        StateMachine.SetStateDefault();
    }

    /// <summary>
    /// Puts an offer down if a playback has taken it from the space that it was picked up in. The shelf is built anew
    /// when it catches up with the live board, and the old space is then gone with its views.
    /// </summary>
    protected void DropIfGone(Space space, ItemModel item)
    {
        var shown = space.MinionModel?.Id ?? space.SpellModel?.Id;
        if (StateMachine.State == this && (!space.IsAlive || shown != item.Id))
        {
            StateMachine.SetStateDefault();
        }
    }

    private void EndTurn()
    {
        StateMachine.SetStateDefault();
        Hangar.Tutorial.SetEndedTurn();
        Hangar.EndTurnAsync().Forget();
    }
}
