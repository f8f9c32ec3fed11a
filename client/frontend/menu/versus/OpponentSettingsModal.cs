/*
 * Toggles one saved flag and shows its state on a button. The flag lives in Persist under
 * AllPacksKey and not in a field, so the label is read from there whenever the modal is enabled
 * and after each press. Closing is left to the owner through OnClose.
 */
namespace Orvane.Client.Frontend;

/// <summary>Chooses whether a queue draws its opponents from all packs or only from the player's own.</summary>
public sealed class OpponentSettingsModal : Component
{
    public Action<OpponentSettingsModal>? OnClose { get; set; }

    public required PersistKey AllPacksKey { get; init; }
    public required ButtonBase PackButton { get; init; }
    public required ButtonBase ConfirmButton { get; init; }
    public required Modal Modal { get; init; }

    protected override void OnCreate()
    {
        ConfirmButton.OnSubmit = _ => OnClose?.Invoke(this);
        Modal.OnClose = _ => OnClose?.Invoke(this);
        PackButton.OnSubmit = _ =>
        {
            // Saved before UpdateState runs, because the label is made from the stored value.
            Persist.Set<bool>(AllPacksKey, isOn => !isOn);
            UpdateState();
        };
    }

    protected override void OnEnable() => UpdateState();

    private void UpdateState() => PackButton.Label.Text = Persist.Get<bool>(AllPacksKey)
        ? $"{Texts.Opponents.AllPacks}\n<size=50%>{Texts.Opponents.Disclaimer}"
        : Texts.Opponents.OwnPack.Resolve();
}
