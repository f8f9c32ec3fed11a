namespace Orvane.Client.Frontend;

internal static class AccountInputs
{
    /// <summary>Takes the blanks off both ends of what the field shows, and returns that.</summary>
    public static string Trim(this InputFieldBase input) => input.Text = input.Text.Trim();

    /// <summary>Masks an e-mail field for players who show their screen to others.</summary>
    public static void FollowHideEmail(this InputFieldBase input) => input.InputField.ContentType =
        Persist.Get<bool>(PersistKey.GlobalHideEmail) ? ContentType.Password : ContentType.Email;
}
