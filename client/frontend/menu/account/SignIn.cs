/*
 * Leads a player into the menu by a typed login, a saved one or a guest account. Open decides what
 * to do with the saved login; typed, saved, guest and test logins all pass through LogInAsync,
 * which records the outcome in AutoLogin and raises OnSignIn on success. The page makes no account
 * itself: OnSignUp and OnPlayAsGuest hand that to their handlers.
 */
namespace Orvane.Client.Frontend;

/// <summary>The title page. It signs in by itself where a login is saved.</summary>
public sealed class SignIn : Page
{
    /// <summary>Whether opening the page uses the saved login. A failure and a guest's signing out clear it.</summary>
    public static bool AutoLogin
    {
        // The flag is kept in a stage module and not in the page, so static callers can reach it
        // without a SignIn at hand.
        get => Stage.Module<State>().AutoLogin;
        set => Stage.Module<State>().AutoLogin = value;
    }

    public Action<SignIn>? OnSignIn { get; set; }

    public Action<SignIn>? OnSignUp { get; set; }

    public Action<SignIn>? OnForgotPassword { get; set; }

    public Action<SignIn>? OnPlayAsGuest { get; set; }

    public required Node TestNotification { get; init; }

    public required InputFieldBase UsernameInput { get; init; }

    public required InputFieldBase PasswordInput { get; init; }

    public required ButtonBase SubmitButton { get; init; }

    public required ButtonBase RegisterButton { get; init; }

    public required ButtonBase ForgotButton { get; init; }

    public required ButtonBase GuestButton { get; init; }

    /// <summary>
    /// Each read loads the login again, so callers take it once into a local. Null means that there
    /// is none to load.
    /// </summary>
    private static UserLoginModel? SavedLogin => Service.Web.LoadLogin() ? Service.Web.UserLogin : null;

    public override void Open()
    {
        UsernameInput.FollowHideEmail();
        // Cleared first, so that nothing typed on an earlier visit remains when no saved login
        // fills the fields.
        UsernameInput.Text = PasswordInput.Text = "";
        if (SavedLogin is { } login)
        {
            // After a failed automatic try the flag is false, so the next opening does not repeat
            // it. A guest's login is then filled in, since the guest never typed it, while a
            // registered player finds both fields empty.
            if (AutoLogin)
            {
                UsernameInput.Text = login.Email;
                LogInAsync(login.Email, login.Password).Forget();
            }
            else if (login.Guest)
            {
                (UsernameInput.Text, PasswordInput.Text) = (login.Email, login.Password);
            }
        }

        AnalyticsManager.Instance.VisitScreen("sign_in");
    }

    public async Task<ServiceResponse> LogInAsync(string email, string password)
    {
        Selection.Clear();
        var response = await Service.Web.LoginAsync(email, password);
        // Set before the event is raised, so handlers already see the new value. A typed login
        // that succeeds also turns automatic sign-in back on.
        AutoLogin = response.Success;
        if (response.Success)
        {
            OnSignIn?.Invoke(this);
        }

        return response;
    }

    public async Task PlayAsGuestAsync()
    {
        // A guest saved here is tried first, so that pressing the button again returns to the same
        // account. Just one answer, that the service knows no such user, leads on to a new guest.
        // Success returns because OnSignIn has been raised, and any other failure returns so that
        // a passing fault does not replace the old account.
        if (SavedLogin is { Guest: true } guest)
        {
            var answer = await LogInAsync(guest.Email, guest.Password);
            if (answer.Response.ExtractErrorCode() != ErrorCode.UserNotFoundWithEmail)
            {
                return;
            }

            PopupManager.Show(Texts.SignIn.GuestUnknown.Resolve());
        }

        OnPlayAsGuest?.Invoke(this);
    }

    protected override void OnCreate()
    {
        TestNotification.IsActive = App.IsPublicTesting;
        SubmitButton.OnSubmit = _ => LogInAsync(UsernameInput.Trim(), PasswordInput.Text).Forget();
        RegisterButton.OnSubmit = _ => OnSignUp?.Invoke(this);
        ForgotButton.OnSubmit = _ => OnForgotPassword?.Invoke(this);
        GuestButton.OnSubmit = _ => PlayAsGuestAsync().Forget();
        UsernameInput.OnValueChanged = (_, text) => HandleUsernameChange(text);
    }

    /// <summary>A developer's shortcut into the test accounts that the settings name.</summary>
    private void HandleUsernameChange(string text)
    {
        // Runs at each change of the text and logs in without the submit button. Both settings
        // must exist for the typed letters; otherwise they are ordinary input.
        if (Device.IsDeveloperMode
            && text is "aa" or "bb" or "cc"
            && ServiceWebGlobal.Setting($"TestAccounts:{text}:Email") is { } email
            && ServiceWebGlobal.Setting($"TestAccounts:{text}:Password") is { } password)
        {
            LogInAsync(email, password).Forget();
        }
    }

    private sealed class State : StageModule
    {
        /// <summary>
        /// Starts true, so the first opening may use a saved login.
        /// </summary>
        public bool AutoLogin { get; set; } = true;
    }
}
