/*
 * Takes in the values that the shop shows, such as gold, tier, lives and mode, and hands each to
 * the widget that draws it. Apart from its widgets, the overlay holds only two flags: the tooltip
 * lock and the extra information switch. HangarOverlayLayout.Build makes the nodes and fills the
 * required properties, and OnCreate then hooks up the toggle. SetMatchModel passes the model on to
 * the menu and takes the turn's end from it, to which HangarTimer counts down by itself.
 */
using Orvane.Client.Playback;

namespace Orvane.Client.Match;

/// <summary>The bars above and below the shop. Each widget keeps what it was last told.</summary>
public sealed class HangarOverlay : Component, IHangarOverlay
{
    public required Node Topbar { get; init; }

    public required UiGroup Bottombar { get; init; }

    public required HangarMenu Menu { get; init; }

    public required HangarGold Gold { get; init; }

    public required HangarLives Lives { get; init; }

    public required HangarLoss Loss { get; init; }

    public required HangarTurns Turns { get; init; }

    public required HangarVictories Victories { get; init; }

    public required HangarCaptain Captain { get; init; }

    public required TextLabel Name { get; init; }

    public required HangarTimer Timer { get; init; }

    public required ButtonBase InformationToggle { get; init; }

    public required HangarRoll Roll { get; init; }

    public required HangarFreeze Freeze { get; init; }

    public required ButtonBase SellButton { get; init; }

    public required ButtonBase DoneButton { get; init; }

    /// <summary>
    /// Lies along the same strip as the bottom bar. SetMode doesn't switch it, so that is left to
    /// the caller.
    /// </summary>
    public required Node WaitingMessageContainer { get; init; }

    public required TextLabel WaitingMessage { get; init; }

    /// <summary>
    /// While this is set, CloseTooltip(false) changes nothing. CloseTooltip(true) goes through
    /// regardless and clears it.
    /// </summary>
    public bool LockedTooltip { get; set; }

    public bool ExtraInformation { get; private set; }

    public void SetGold(int gold) => Gold.SetGold(gold);

    public void FlashGoldGained() => Gold.Gain();

    public void FlashGoldSpent() => Gold.Spend();

    public void SetTier(int tier) => Roll.SetTier(tier);

    public void SetFreeRolls(int? rolls) => Roll.SetFree(rolls);

    public void EnableRoll() => Roll.Button.SetInteractable(true);

    public void SetTurn(int turn) => Turns.Set(turn);

    public void SetLives(int current, int max) => Lives.Set(current);

    public void SetLoss(LossPointsMode? mode, int value) => Loss.Set(mode, value);

    public void SetVictories(int value, int max) => Victories.Set(value, max);

    /// <summary>A team without a name shows none.</summary>
    public void SetName(string? value) => Name.Text = value ?? "";

    public void SetCaptain(CaptainEnum? captain) => Captain.SetCaptain(captain);

    /// <summary>
    /// Acts through the group on the bottom bar, so the menu and the toggle in the top bar have no
    /// part in it.
    /// </summary>
    public void SetInteractable(bool value) => Bottombar.Interactable = value;

    public void SetExtraInformation(bool value) => ExtraInformation = value;

    public void SetMatchModel(UserMatchModel model)
    {
        Menu.SetMatchModel(model);
        // Outside versus, or without a turn end, this is null and the timer is hidden. It then
        // keeps its former EndTime, since that property can't hold null.
        var endTime = model.Mode == Mode.Versus ? model.Versus?.TurnEndTime : null;
        Timer.Node.IsActive = endTime is not null;
        Timer.EndTime = endTime ?? Timer.EndTime;
    }

    public void SetMode(HangarMode mode)
    {
        // Build shows both bars, Backdrop neither, and any other mode the top bar alone.
        Bottombar.Node.IsActive = mode == HangarMode.Build;
        Topbar.IsActive = mode != HangarMode.Backdrop;
    }

    public void CloseTooltip(bool unlock)
    {
        if (unlock || !LockedTooltip)
        {
            (Lives.Node.IsActive, LockedTooltip) = (true, false);
        }
    }

    protected override void OnCreate() =>
        InformationToggle.OnPointerClick += _ => SetExtraInformation(!ExtraInformation);
}
