/*
 * Opens the pages for signing in, signing up, a lost password and upgrading a guest, and wires
 * their exits. Signing in, signing up and playing as a guest go on to the fetch that opens the
 * first page; password recovery returns to sign-in, finished or not.
 */
namespace Orvane.Client.Frontend;

// The pages that lead into an account.
public sealed partial class Menu
{
    public required SignIn SignIn { get; init; }

    public required SignUp SignUp { get; init; }

    public required ForgotPassword ForgotPassword { get; init; }

    public required GuestUpgrade GuestUpgrade { get; init; }

    /// <summary>Forgets the last player first, so that the next one sees nothing of theirs.</summary>
    public void StartSignIn()
    {
        (Web.Surveyed, Web.Achievements) = (null, null);
        // Clears what the pages keep themselves; the two values above live on Web.
        ForgetPlayerRecords();
        PageManager.Open(SignIn);
    }

    public void StartSignUp() => PageManager.Open(SignUp);

    public void StartForgotPassword() => PageManager.Open(ForgotPassword);

    public void StartGuestUpgrade() => PageManager.Open(GuestUpgrade);

    private void WireAccountPages()
    {
        SignIn.OnSignIn = _ => FetchDataAsync().Forget();
        SignIn.OnPlayAsGuest = _ => FetchGuestDataAsync().Forget();
        SignIn.OnSignUp = _ => StartSignUp();
        SignIn.OnForgotPassword = _ => StartForgotPassword();
        SignUp.OnCancel = _ => StartSignIn();
        SignUp.OnSignedUp = _ => FetchDataAsync().Forget();
        ForgotPassword.OnSuccess = ForgotPassword.OnCancel = _ => StartSignIn();
        // An upgrade returns to the lobby without fetching again, whether done or cancelled.
        GuestUpgrade.OnSuccess = GuestUpgrade.OnCancel = _ => StartLobby();
    }
}
