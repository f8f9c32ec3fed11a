/*
 * Lays the title page out in two halves: the guest's quick way in under the game's title, and the
 * card for those who have an account or want one. SignIn receives the controls and gives them
 * their behaviour.
 */
namespace Orvane.Client.Frontend;

internal static class SignInLayout
{
    public static SignIn Build()
    {
        var guest = Ui.Button(Texts.SignIn.Guest, Theme.Primary, Icons.Swords).Large().MinSize(width: 620);
        // Put into the column in each build; SignIn.OnCreate switches it off unless the app is in
        // public testing.
        var testing = Ui.Badge(Theme.Health, Texts.SignIn.TestBuild);
        var hint = Ui.Title(Texts.SignIn.GuestHint).Sized(Theme.BodyText);
        var play = Ui.Column(guest, hint, testing).AlignItems(Align.Center);

        var email = Ui.Input(Texts.Account.Email, ContentType.Email, Icons.Mail);
        var password = Ui.Input(Texts.Account.Password, ContentType.Password, Icons.Key);
        var submit = Ui.Button(Texts.SignIn.Submit, Theme.Cool);
        var forgot = Ui.Link(Texts.SignIn.Forgot).AlignSelf(Align.Center);
        var register = Ui.Button(Texts.SignIn.Register, Theme.Choice);
        // The Form gets the submit button with the two fields; forgot and register stay outside
        // it, as they lead to other pages.
        var card = Ui.Card(Ui.Heading(Texts.SignIn.Title), email, password, submit, forgot, Ui.Rule(), register)
            .Width(620).With(new Form(submit, email, password));

        return Ui.Page(Ui.Row(TitleLayout.Over(play).Width(1080), card).Gap(2 * Theme.LargeGap)).Add(new SignIn
        {
            TestNotification = testing,
            UsernameInput = email,
            PasswordInput = password,
            SubmitButton = submit,
            RegisterButton = register,
            ForgotButton = forgot,
            GuestButton = guest,
        });
    }
}
