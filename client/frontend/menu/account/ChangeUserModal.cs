/*
 * Fills its two fields from the present user when enabled, and on Confirm sends just what differs.
 * Changed turns an untouched or emptied field into null, which stands for "leave as it is". The
 * modal does not close itself: its owner does so on OnSuccess or OnCancel.
 */
namespace Orvane.Client.Frontend;

/// <summary>Changes a registered player's name, e-mail address or both.</summary>
public sealed class ChangeUserModal : Component
{
    public Action<ChangeUserModal>? OnSuccess { get; set; }

    public Action<ChangeUserModal>? OnCancel { get; set; }

    public required InputFieldBase DisplayNameInput { get; init; }

    public required InputFieldBase EmailInput { get; init; }

    public required ButtonBase ConfirmButton { get; init; }

    public required ButtonBase CancelButton { get; init; }

    public async Task Confirm()
    {
        var name = Changed(DisplayNameInput, Service.Web.User?.DisplayName);
        var email = Changed(EmailInput, Service.Web.UserLogin?.Email);
        // With nothing changed no request is made and the player still gets the success path. If
        // the service refuses, neither event is raised and the typed text stays. With the present
        // name "Ann", typing " ann " gives null, while "Anna" is sent.
        if ((name is null && email is null) || await Service.Web.ChangeUserAsync(name, email))
        {
            OnSuccess?.Invoke(this);
        }
    }

    protected override void OnCreate()
    {
        ConfirmButton.OnSubmit = _ => Confirm().Forget();
        CancelButton.OnSubmit = _ => OnCancel?.Invoke(this);
    }

    protected override void OnEnable()
    {
        if (Service.Web.User is { } user)
        {
            // Read anew at each enabling, so a change of the hide-e-mail setting takes effect the
            // next time the modal opens.
            EmailInput.FollowHideEmail();
            (DisplayNameInput.Text, EmailInput.Text) = (user.DisplayName, Service.Web.UserLogin?.Email);
            DisplayNameInput.Select();
        }
    }

    /// <summary>Null if the field is empty, or differs from the present value in letter case at most.</summary>
    private static string? Changed(InputFieldBase input, string? present) =>
        input.Text.Trim() is { Length: > 0 } typed && !typed.Equals(present, StringComparison.OrdinalIgnoreCase)
            ? typed
            : null;
}
