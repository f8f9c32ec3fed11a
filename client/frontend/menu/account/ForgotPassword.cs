/*
 * Asks the service to help a player who has forgotten the password, and raises OnSuccess after a
 * note to the player; a failed request raises nothing, so the page keeps the address for another
 * try.
 */
namespace Orvane.Client.Frontend;

public sealed class ForgotPassword : Page
{
    public Action<ForgotPassword>? OnSuccess { get; set; }

    public Action<ForgotPassword>? OnCancel { get; set; }

    public required InputFieldBase EmailInput { get; init; }

    public required ButtonBase SubmitButton { get; init; }

    public required ButtonBase CancelButton { get; init; }

    public async Task SubmitAsync(string email)
    {
        Selection.Clear();
        if (await Service.Web.ForgotPasswordAsync(email))
        {
            PopupManager.Show(Texts.ForgotPassword.Sent.Resolve());
            OnSuccess?.Invoke(this);
        }
    }

    protected override void OnCreate()
    {
        // Trim also writes the trimmed address back, so the field shows what was sent.
        SubmitButton.OnSubmit = _ => SubmitAsync(EmailInput.Trim()).Forget();
        CancelButton.OnSubmit = _ => OnCancel?.Invoke(this);
    }
}
