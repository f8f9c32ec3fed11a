namespace Orvane.Client.Services;

/// <summary>The saved login. It is not a record, whose text form would spell the password out.</summary>
public sealed class UserLoginModel
{
    public string Email { get; set; } = "";
    public string Password { get; set; } = "";
    public bool Guest { get; set; }
}
