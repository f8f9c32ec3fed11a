/*
 * Builds the account forms and joins each to the component that runs it. SignUp and GuestUpgrade
 * share NewAccount, which differs between them by host, texts and the caption of the declining
 * button, and gives back an AccountForm for the page to read. ForgotPassword puts a single field
 * on the same FormCard. ChangeUser is a modal instead, so it lays out its own labelled fields and
 * registers them with a Form itself.
 */
namespace Orvane.Client.Frontend;

public static class AccountLayouts
{
    public static SignUp SignUp()
    {
        // The AccountForm lies on the card and the SignUp component on the page around it; SignUp
        // wires the form's buttons, so the form alone does nothing when submitted.
        var form = NewAccount(MinionEnum.Dog, Texts.SignUp.Title, Texts.SignUp.About, Texts.Alert.Cancel);
        return Ui.Page(form).Add(new SignUp { Form = form });
    }

    public static GuestUpgrade GuestUpgrade()
    {
        // The declining button says "later" here instead of "cancel", yet it fills the same
        // CancelButton slot and so raises GuestUpgrade's OnCancel.
        var form = NewAccount(
            MinionEnum.Squirrel, Texts.GuestUpgrade.Title, Texts.GuestUpgrade.About, Texts.GuestUpgrade.Later);
        return Ui.Page(form).Add(new GuestUpgrade { Form = form });
    }

    public static ForgotPassword ForgotPassword()
    {
        var email = EmailInput(Texts.Account.Email);
        var (cancel, submit) = (Ui.Button(Texts.Alert.Cancel), Ui.Button(Texts.ForgotPassword.Submit, Theme.Primary));
        var head = MenuParts.Head(MinionEnum.Elephant, Texts.ForgotPassword.Title, Texts.ForgotPassword.About);
        return Ui.Page(FormCard(head, cancel, submit, email))
            .Add(new ForgotPassword { EmailInput = email, SubmitButton = submit, CancelButton = cancel });
    }

    public static ChangeUserModal ChangeUser()
    {
        var (name, email) = (NameInput(), EmailInput(Texts.Account.Email));
        var (cancel, save) = (Ui.Button(Texts.Alert.Cancel), Ui.Button(Texts.ChangeUser.Save, Theme.Primary));
        var modal = Ui.Modal(
            Ui.Heading(Texts.ChangeUser.Title),
            Ui.Field(Texts.Account.Name, name),
            Ui.Field(Texts.Account.Email, email),
            Ui.Actions(cancel, save));
        // The modal starts hidden, and ChangeUserModal fills the fields from the present user when
        // it is enabled, so nothing is put into them here.
        var change = modal.Hidden().Node.With(new Form(save, name, email)).Add(new ChangeUserModal
        {
            DisplayNameInput = name,
            EmailInput = email,
            ConfirmButton = save,
            CancelButton = cancel,
        });
        // Closing the modal by its own means counts as cancelling. The handler looks OnCancel up
        // when it runs, so whoever gets the component may set the event after this method returns.
        modal.OnClose = _ => change.OnCancel?.Invoke(change);
        return change;
    }

    private static AccountForm NewAccount(
        MinionEnum host, LocalizedString title, LocalizedString about, LocalizedString decline)
    {
        // The address is asked for twice, because AccountForm.Check compares the two fields and
        // refuses the form if they differ.
        var (name, email, again) = (NameInput(), EmailInput(Texts.Account.Email), EmailInput(Texts.Account.EmailAgain));
        var password = Ui.Input(Texts.Account.Password, ContentType.Password, Icons.Key);
        var (cancel, submit) = (Ui.Button(decline), Ui.Button(Texts.SignUp.Submit, Theme.Primary));
        var head = MenuParts.Head(host, title, about);
        return FormCard(head, cancel, submit, name, email, again, password).Add(new AccountForm
        {
            DisplayNameInput = name,
            EmailInput = email,
            Email2Input = again,
            PasswordInput = password,
            SubmitButton = submit,
            CancelButton = cancel,
        });
    }

    /// <summary>
    /// The inputs appear from top to bottom in the order passed, between the rule and the buttons,
    /// and the Form receives them in that same order with the button that submits them.
    /// </summary>
    private static Node FormCard(Node head, ButtonBase cancel, ButtonBase submit, params InputFieldBase[] inputs) =>
        Ui.Card([head, Ui.Rule(), .. inputs.Select(input => input.Node), Ui.Actions(cancel, submit)])
            .Width(880).With(new Form(submit, inputs));

    private static InputFieldBase NameInput() => Ui.Input(Texts.Account.Name, icon: Icons.Person);

    private static InputFieldBase EmailInput(LocalizedString hint) => Ui.Input(hint, ContentType.Email, Icons.Mail);
}
