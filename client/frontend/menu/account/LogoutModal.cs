/*
 * Passes the dialog's buttons on as events and decides nothing itself: quitting, logging out and
 * hiding the dialog are left to the handlers. Cancel and the modal's own closing both end in
 * OnClose.
 */
namespace Orvane.Client.Frontend;

public sealed class LogoutModal : Component
{
    public Action<LogoutModal>? OnQuit { get; set; }

    public Action<LogoutModal>? OnLogout { get; set; }

    public Action<LogoutModal>? OnClose { get; set; }

    public required ButtonBase QuitButton { get; init; }

    public required ButtonBase LogoutButton { get; init; }

    public required ButtonBase CancelButton { get; init; }

    public required Modal Modal { get; init; }

    protected override void OnCreate()
    {
        QuitButton.OnSubmit = _ => OnQuit?.Invoke(this);
        LogoutButton.OnSubmit = _ => OnLogout?.Invoke(this);
        CancelButton.OnSubmit = _ => OnClose?.Invoke(this);
        Modal.OnClose = _ => OnClose?.Invoke(this);
    }

    /// <summary>
    /// Applies at each enabling, so code that offers quitting must activate the button after the
    /// dialog is enabled.
    /// </summary>
    protected override void OnEnable() => QuitButton.Node.IsActive = false;
}
