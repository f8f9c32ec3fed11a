/*
 * Registers a new player from an AccountForm, checking locally before it asks the service; a
 * refusal at any step keeps the typed text.
 */
namespace Orvane.Client.Frontend;

public sealed class SignUp : Page
{
    public Action<SignUp>? OnCancel { get; set; }

    public Action<SignUp>? OnSignedUp { get; set; }

    public required AccountForm Form { get; init; }

    public override void Open() => AnalyticsManager.Instance.VisitScreen("sign_up");

    public async Task RegisterAsync()
    {
        // Trimmed before the check, so a name of blanks alone counts as empty. The password is
        // sent exactly as typed.
        var (name, email) = (Form.DisplayNameInput.Trim(), Form.EmailInput.Trim());
        if (!Form.Check())
        {
            return;
        }

        if (UserExtensions.ValidateUsername(name) is { } refusal)
        {
            PopupManager.Show(ErrorTexts.For(refusal).Resolve());
            return;
        }

        Selection.Clear();
        if ((await Service.Web.RegisterAsync(name, email, Form.PasswordInput.Text)).Success)
        {
            // Cleared before the event, while the page is still the one in use.
            Form.Clear();
            OnSignedUp?.Invoke(this);
        }
    }

    protected override void OnCreate()
    {
        Form.SubmitButton.OnSubmit = _ => RegisterAsync().Forget();
        Form.CancelButton.OnSubmit = _ => OnCancel?.Invoke(this);
    }
}
