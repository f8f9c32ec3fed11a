/*
 * Signs players in and out, registers and changes accounts, and keeps the saved login in step with
 * them. Each call goes through the request pipeline, and OnData or OnSuccess stores the result
 * only if the call worked. SaveLogin writes UserLogin, the auth file and AuthToken together; the
 * pipeline later reads UserLogin to sign in again after a 401. LoadLogin restores the address and
 * password but no token, so a sign-in has to follow it. User is filled by GetCurrentUserAsync, not
 * by signing in.
 */
using Newtonsoft.Json;

namespace Orvane.Client.Services;

public sealed partial class ServiceWeb
{
    /// <summary>
    /// Also compared in SendAndRetryHttpRequestAsync: a 401 from this path must not start another
    /// sign-in, or a refused login would call itself without end.
    /// </summary>
    private const string LoginPath = "user/login";

    /// <summary>The saved login, with which the client signs in again by itself.</summary>
    public UserLoginModel? UserLogin { get; private set; }

    /// <summary>A null token leaves <see cref="AuthToken"/> as it is.</summary>
    public void SaveLogin(string email, string password, string? token, bool guest)
    {
        UserLogin = new UserLoginModel { Email = email.Trim(), Password = password, Guest = guest };
        ServiceWebGlobal.AuthFileSettings.Save(ServiceWebGlobal.AuthFileKey, UserLogin);
        AuthToken = token ?? AuthToken;
    }

    /// <summary>A file that cannot be read is never deleted: it may hold a guest's only credentials.</summary>
    public bool LoadLogin()
    {
        try
        {
            if (ServiceWebGlobal.AuthFileSettings.TryLoad<UserLoginModel>(ServiceWebGlobal.AuthFileKey, out var login)
                && login is { Email: not null, Password: not null })
            {
                // IsSavedGuest trims only the address it is given, so the saved one must be
                // trimmed here as in SaveLogin.
                login.Email = login.Email.Trim();
                UserLogin = login;
                return true;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("The saved login cannot be read.", error);
        }
        catch (JsonException)
        {
            // The reader's own message may quote the entry.
            Log.Error("The auth file holds something other than a login.");
        }

        // Reached when there is no entry, when it lacks an address or password, and when reading
        // failed. UserLogin keeps its earlier value in each case.
        return false;
    }

    /// <summary>Signs out.</summary>
    public void DeleteLoginFile()
    {
        (User, UserLogin, AuthToken) = (null, null, null);
        ServiceWebGlobal.AuthFileSettings.Delete();
    }

    public Task<ServiceResponse<LoginResponse>> RegisterAsync(
        string displayName, string email, string password) => OnData(
        PostHttpRequestAsync<LoginResponse>(
            "user/register", new RegisterRequest(displayName, email, password), HasToken),
        reply => SaveLogin(email, password, reply.Token, guest: false));

    /// <summary>
    /// The service makes up the credentials, so a reply lacking one of the three counts as a
    /// failure and nothing is saved. That check is what makes the two null-forgiving marks below
    /// hold.
    /// </summary>
    public Task<ServiceResponse<RegisterGuestResponse>> RegisterGuestAsync() => OnData(
        PostHttpRequestAsync<RegisterGuestResponse>(
            "user/register-guest",
            new RegisterGuestRequest(),
            reply => reply is { Email: not null, Password: not null, Token: not null }),
        reply => SaveLogin(reply.Email!, reply.Password!, reply.Token, guest: true));

    /// <summary>
    /// The pipeline calls this too, to renew a token. IsSavedGuest is evaluated before SaveLogin
    /// replaces UserLogin, so a guest who signs in again stays marked as one.
    /// </summary>
    public Task<ServiceResponse<LoginResponse>> LoginAsync(
        string email, string password, ServiceRequestSettings? settings = null) => OnData(
        PostHttpRequestAsync<LoginResponse>(LoginPath, new LoginRequest(email, password), HasToken, settings),
        reply => SaveLogin(email, password, reply.Token, IsSavedGuest(email)));

    public Task<ServiceResponse<UpgradeGuestResponse>> UpgradeGuest(string username, string email, string password) =>
        OnSuccess(
            PostHttpRequestAsync<UpgradeGuestResponse>(
                "user/upgrade-guest", new UpgradeGuestRequest(username, email, password)),
            _ =>
            {
                User?.DisplayName = username;
                User?.Guest = false;
                // The null token keeps the session in use; only the saved credentials change.
                SaveLogin(email, password, token: null, guest: false);
            });

    /// <summary>Null leaves the name or the address as it is.</summary>
    public async Task<bool> ChangeUserAsync(string? displayName, string? email)
    {
        var request = new ChangeUserRequest { DisplayName = displayName, Email = email };
        if (!(await PostHttpRequestAsync<BaseResponse>("user/change-user", request)).Success)
        {
            return false;
        }

        // With no User the right side is not evaluated either, so reading User.DisplayName there
        // cannot fail.
        User?.DisplayName = displayName ?? User.DisplayName;
        if (email is not null)
        {
            User?.EmailConfirmed = false;
            if (UserLogin is { } login)
            {
                // The old address no longer signs in, whether or not this sign-in gets through.
                SaveLogin(email, login.Password, token: null, login.Guest);
                // Has to come after SaveLogin, so that IsSavedGuest finds the new address and a
                // guest keeps the mark. The result is not looked at: the change itself went
                // through, and the method answers true.
                await LoginAsync(email, login.Password);
            }
        }

        return true;
    }

    public async Task<bool> ForgotPasswordAsync(string email) =>
        (await PostHttpRequestAsync<UserModel>("user/forgot-password", new ForgotPasswordRequest(email))).Success;

    public Task<ServiceResponse<SendConfirmEmailResponse>> RequestConfirmEmail() =>
        PostHttpRequestAsync<SendConfirmEmailResponse>("user/send-confirm-email", new SendConfirmEmailRequest());

    public Task<ServiceResponse<UserModel>> GetCurrentUserAsync() =>
        OnData(GetHttpRequestAsync<UserModel>("user/current", Present), user =>
        {
            User = user;
            // Corrects the saved login one way only: the service says guest, the file does not.
            // IsSavedGuest relies on that mark at the next sign-in.
            if (user.Guest && UserLogin is { Guest: false } login)
            {
                SaveLogin(login.Email, login.Password, token: null, guest: true);
            }
        });

    /// <summary>
    /// The saved login goes only once the service has confirmed; after a failure the user can still
    /// sign in with it.
    /// </summary>
    public Task<ServiceResponse<DeleteUserReponse>> DeleteUserAsync() => OnSuccess(
        PostHttpRequestAsync<DeleteUserReponse>("user/delete", new DeleteUserRequest()), _ => DeleteLoginFile());

    private static bool HasToken(LoginResponse? reply) => reply?.Token is not null;

    /// <summary>
    /// Ignores case and outer spaces. Any other address gives false, so signing in to a different
    /// account drops the guest mark.
    /// </summary>
    private bool IsSavedGuest(string email) =>
        UserLogin is { Guest: true } saved && saved.Email.Equals(email.Trim(), StringComparison.OrdinalIgnoreCase);
}
