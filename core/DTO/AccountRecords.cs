/*
 * Plain data carriers for account traffic: registering, guest accounts, logging in, changing
 * credentials and deleting a user. Where a class declares constructor parameters, they all have
 * defaults, so it can be built in one call or built empty and filled through its setters. Nothing
 * is validated here, and strings left out stay null. Requests that extend BaseRequest also carry
 * the client's Version; the others have no place for it.
 */
namespace Orvane.Core.DTO;

/// <summary>
/// Holds the same three values as UpgradeGuestRequest, but does not extend BaseRequest and so sends
/// no Version.
/// </summary>
public sealed class RegisterRequest(string? displayName = null, string? email = null, string? password = null)
{
    public string? DisplayName { get; set; } = displayName;
    public string? Email { get; set; } = email;
    public string? Password { get; set; } = password;
}

public sealed class RegisterReponse;

public sealed class RegisterGuestRequest : BaseRequest;

/// <summary>
/// Besides the id and token it hands back an email and password, the same pair that LoginRequest
/// takes.
/// </summary>
public sealed class RegisterGuestResponse(
    Guid userId = default, string? displayName = null, string? email = null, string? password = null,
    string? token = null)
    : BaseResponse
{
    public Guid UserId { get; set; } = userId;
    public string? DisplayName { get; set; } = displayName;
    public string? Email { get; set; } = email;
    public string? Password { get; set; } = password;
    public string? Token { get; set; } = token;
}

public sealed class LoginRequest(string? email = null, string? password = null) : BaseRequest
{
    public string? Email { get; set; } = email;
    public string? Password { get; set; } = password;
}

public sealed class SteamLoginRequest(string? authTicket = null) : BaseRequest
{
    public string? AuthTicket { get; set; } = authTicket;
}

public sealed class LoginResponse(string? token = null) : BaseResponse
{
    public string? Token { get; set; } = token;
}

public sealed class UpgradeGuestRequest(string? displayName = null, string? email = null, string? password = null)
    : BaseRequest
{
    public string? DisplayName { get; set; } = displayName;
    public string? Email { get; set; } = email;
    public string? Password { get; set; } = password;
}

public sealed class UpgradeGuestResponse : BaseRequest;

/// <summary>A null member is left as it is.</summary>
public sealed class ChangeUserRequest : BaseRequest
{
    public string? DisplayName { get; set; }
    public string? Email { get; set; }
}

public sealed class ChangeDisplayNameRequest(string? displayName = null) : BaseRequest
{
    public string? DisplayName { get; set; } = displayName;
}

public sealed class ForgotPasswordRequest(string? email = null)
{
    public string? Email { get; set; } = email;
}

public sealed class ForgotPasswordResponse;

/// <summary>
/// Names the account by email and carries a code; there is no member for the old password.
/// </summary>
public sealed class ChangePasswordRequest(string? email = null, string? code = null, string? password = null)
{
    public string? Email { get; set; } = email;
    public string? Code { get; set; } = code;
    public string? Password { get; set; } = password;
}

public sealed class ChangePasswordResponse;

public sealed class SendConfirmEmailRequest;

/// <summary>
/// Built without an argument, State reads AlreadyConfirmed, because that is the zero value of
/// ConfirmedEmail. Pass SentConfirmEmail explicitly when a mail went out.
/// </summary>
public sealed class SendConfirmEmailResponse(ConfirmedEmail state = default)
{
    public ConfirmedEmail State { get; set; } = state;
}

public sealed class DeleteUserRequest;

public sealed class DeleteUserReponse;
