namespace Orvane.Client.Frontend;

/// <summary>What a new account is made from, whether afresh or out of a guest's.</summary>
public sealed class AccountForm : Component
{
    public required InputFieldBase DisplayNameInput { get; init; }

    public required InputFieldBase EmailInput { get; init; }

    public required InputFieldBase Email2Input { get; init; }

    public required InputFieldBase PasswordInput { get; init; }

    public required ButtonBase SubmitButton { get; init; }

    public required ButtonBase CancelButton { get; init; }

    private InputFieldBase[] Inputs => [DisplayNameInput, EmailInput, Email2Input, PasswordInput];

    /// <summary>False, with a word to the player, if a field is empty or the two addresses differ.</summary>
    public bool Check()
    {
        var complaint = Inputs.Any(input => input.Text.Length == 0) ? Texts.Account.FillOutAllFields
            : EmailInput.Text != Email2Input.Text ? Texts.Account.EmailsDoNotMatch
            : default;
        if (!complaint.IsEmpty)
        {
            PopupManager.Show(complaint.Resolve());
        }

        return complaint.IsEmpty;
    }

    /// <summary>The next player at this machine must not find the password typed in.</summary>
    public void Clear() => Array.ForEach(Inputs, input => input.Text = "");
}
