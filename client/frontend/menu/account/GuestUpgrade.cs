namespace Orvane.Client.Frontend;

/// <summary>Turns the guest who is signed in into a registered player, with all that they have won.</summary>
public sealed class GuestUpgrade : Page
{
    public Action<GuestUpgrade>? OnSuccess { get; set; }

    public Action<GuestUpgrade>? OnCancel { get; set; }

    public required AccountForm Form { get; init; }

    public async Task UpgradeGuest()
    {
        var (name, email, password) = (Form.DisplayNameInput.Text, Form.EmailInput.Text, Form.PasswordInput.Text);
        if (Form.Check() && (await Service.Web.UpgradeGuest(name, email, password)).Success)
        {
            Form.Clear();
            OnSuccess?.Invoke(this);
        }
    }

    protected override void OnCreate()
    {
        Form.SubmitButton.OnSubmit = _ => UpgradeGuest().Forget();
        Form.CancelButton.OnSubmit = _ => OnCancel?.Invoke(this);
    }
}
