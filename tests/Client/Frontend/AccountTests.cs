/*
 * Plays the account pages as a person would, by clicks, typing and keys, and then checks the
 * signed-in user and the saved login behind them. Each test starts its own game, at the title or
 * in the menu, and waits for a page to open before it touches its fields. Two tests put a
 * ScriptedServer in place of the usual service, to fix the answers in advance and to read which
 * requests were made. Fill and SignOut hold the steps that several tests share.
 */
using Orvane.Client.Frontend;

namespace Orvane.Client.Tests.Frontend;

public sealed class AccountTests
{
    private const string Email = "ada@example.com";
    private const string Password = "six pets";

    [Fact]
    public void A_guest_registers_signs_out_and_signs_in_again()
    {
        using var game = Game.AtTitle();
        game.Photograph("sign-in");
        game.Click("Play as a guest");
        game.UntilPage<Lobby>();
        // Kept to the end of the test, where it proves that the guest, the upgraded account and
        // the later sign-in are one user.
        var id = game.Web.User!.Id;

        // Must be set before the menu loads, since it is what leads to the upgrade page instead of
        // the lobby. A finished upgrade clears it again, as checked below.
        Memory.PromptGuestUpdate = true;
        game.LoadMenu();
        var upgrade = game.UntilPage<GuestUpgrade>();
        // The address is typed twice because the form has a field to repeat it.
        Fill(game, upgrade.Form.DisplayNameInput, "Ada", Email, Email, Password);
        game.Photograph("guest-upgrade");
        game.PressKey(Key.Enter);
        game.UntilPage<Lobby>();
        Assert.Equal(("Ada", false, false), (game.Web.User.DisplayName, game.Web.User.Guest, Memory.PromptGuestUpdate));
        Assert.Empty(upgrade.Form.PasswordInput.Text);

        var signIn = SignOut(game);
        Assert.Null(game.Web.Achievements);
        Fill(game, signIn.UsernameInput, Email, "wrong");
        game.PressKey(Key.Enter);
        game.UntilIdle();
        Assert.True(game.Shows(ErrorTexts.For(ErrorCode.UserPasswordWrong).Resolve()));
        Assert.Equal(Email, signIn.UsernameInput.Text);
        game.Photograph("sign-in-wrong-password");

        // Only the password is entered again: the refused attempt left the address in its field.
        signIn.PasswordInput.Text = Password;
        game.Click("Sign in");
        game.UntilPage<Lobby>();
        Assert.Equal(id, game.Web.User.Id);
    }

    [Fact]
    public void A_restart_signs_in_by_itself_and_continues_the_running_match()
    {
        using var first = Game.AtTitle();
        first.Click("Play as a guest");
        first.Click(first.UntilPage<Lobby>().ArenaButton);
        first.UntilShopping();
        first.Bring(first.ShopPet(0), first.TeamSpace(0));
        // Lets the purchase finish before the team and gold are noted, or the values compared
        // after the restart could be halfway through the move.
        first.Settle();
        var before = (first.Team, first.Board.Gold);

        using var game = first.Restart();
        game.Click(game.UntilPage<Lobby>().PlayBox.Button);
        game.UntilShopping();
        // Without this, two empty teams would also count as equal below.
        Assert.NotEmpty(game.Team);
        Assert.Equal(before, (game.Team, game.Board.Gold));
    }

    [Fact]
    public void The_guest_button_cannot_start_a_second_sign_in_while_the_saved_login_is_tried()
    {
        using var server = new Services.ScriptedServer();
        using var first = server.StartGame();
        // Leaves a login without a token on disk, so the restarted game has something to try by
        // itself.
        first.Web.SaveLogin(Email, Password, token: null, guest: false);
        // Answers are handed out in the order they are scripted: the ping, then the version, then
        // the two that hang.
        server.Script(Services.ScriptedServer.Ok(), Services.ScriptedServer.Ok("""{"Minor":21}"""));
        // The sign-in is never answered, so it is still under way when the player presses. Nor is the measurement of
        // the service's clock, which goes on beside it.
        server.Script(Services.ScriptedServer.Hang, Services.ScriptedServer.Hang);
        using var game = first.Restart(Game.PlainStart with { Service = server.Address });
        // Waits for both the page and the request, so the press surely falls while the automatic
        // sign-in is pending.
        game.Until(() => game.OpenPage is SignIn && server.Paths.Contains("user/login"));

        game.Click("Play as a guest");
        game.Advance(2);
        // The clock request is left out because its place among the others is not fixed. A second
        // sign-in would show as a further path after "user/login".
        Assert.Equal(["ping", "version/current", "user/login"], server.Paths.Where(path => path != "versus/datetime"));
    }

    [Fact]
    public void A_guest_who_signed_out_comes_back_as_the_same_guest()
    {
        using var game = Game.InMenu();
        var id = game.Web.User!.Id;
        // The form is already filled with the guest's own address.
        Assert.Equal(game.Web.UserLogin?.Email, SignOut(game).UsernameInput.Text);

        game.Click("Play as a guest");
        game.UntilPage<Lobby>();
        Assert.Equal(id, game.Web.User.Id);
    }

    [Fact]
    public void A_guest_unknown_to_the_service_is_replaced_only_on_a_press_and_its_password_is_kept_nowhere()
    {
        using var game = Game.AtTitle(Game.PlainStart with { Scene = SceneU.Menu });
        // A saved guest whose address the service does not know. The automatic attempt fails with
        // one logged error and leaves nobody signed in; only the press below creates a new guest.
        game.Web.SaveLogin("gone@guest.invalid", Password, token: null, guest: true);
        game.Menu.StartSignIn();
        game.UntilPage<SignIn>();
        Assert.Single(game.Errors);
        Assert.False(game.Web.HasUser);

        game.Click("Play as a guest");
        game.UntilPage<Lobby>();
        // The new guest has a password of its own, and the search through the data folder makes
        // sure that no file of former logins was written.
        Assert.NotEqual(Password, game.Web.UserLogin?.Password);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*FormerLogins*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Sign_up_checks_its_fields_before_it_asks_the_service()
    {
        using var game = Game.AtTitle(Game.PlainStart with { Scene = SceneU.Menu });
        game.Click("Create an account");
        var form = game.UntilPage<SignUp>().Form;
        game.Photograph("sign-up");
        (string[] Fields, LocalizedString Complaint)[] refusals =
        [
            (["Ada", Email, "other", ""], Texts.Account.FillOutAllFields),
            (["Ada", Email, $"{Email} ", Password], Texts.Account.EmailsDoNotMatch),
            (["Ada L", Email, Email, Password], ErrorTexts.For(ErrorCode.UserInvalidUsernameCharacters)),
        ];
        // Each row breaks one rule: an empty password, a blank after the repeated address, a space
        // inside the name. The blank after the repeated address counts as a difference, while
        // blanks around the name and before the first address are accepted in the last call.
        foreach (var (fields, complaint) in refusals)
        {
            Submit(fields);
            Assert.True(game.Shows(complaint.Resolve()), complaint.Key);
        }

        Assert.Empty(game.Errors);
        Submit(" Ada ", $" {Email}", Email, Password);
        game.UntilPage<Lobby>();
        Assert.Equal("Ada", game.Web.User?.DisplayName);

        void Submit(params string[] fields)
        {
            (form.DisplayNameInput.Text, form.EmailInput.Text) = (fields[0], fields[1]);
            (form.Email2Input.Text, form.PasswordInput.Text) = (fields[2], fields[3]);
            game.Click("Sign up");
        }
    }

    [Fact]
    public void Only_a_real_change_of_name_or_address_is_sent()
    {
        using var game = Game.InMenu();
        game.Await(game.Web.UpgradeGuest("Ada", Email, Password));
        var modal = game.Menu.Lobby.ChangeUserModal;

        // A name that differs only in case and an empty address both count as no change, so the
        // name stays "Ada".
        Change("ADA", "");
        Assert.Equal("Ada", game.Web.User?.DisplayName);

        Change(" Grace ", "grace@example.com");
        Assert.Equal(("Grace", "grace@example.com"), (game.Web.User?.DisplayName, game.Web.UserLogin?.Email));

        void Change(string name, string email)
        {
            game.Click(game.Menu.Lobby.LabelButton);
            game.Photograph("change-user");
            (modal.DisplayNameInput.Text, modal.EmailInput.Text) = (name, email);
            game.Click("Save");
            // The window closes only when the save is over, so the checks that follow see the
            // final values.
            game.Until(() => !modal.Node.IsActive);
        }
    }

    [Fact]
    public void A_password_reset_that_is_accepted_leads_back_to_the_title()
    {
        using var server = new Services.ScriptedServer();
        // The one answer is for the reset itself; the check at the end requires that exactly one
        // request was made.
        server.Script(Services.ScriptedServer.Ok());
        using var game = server.StartGame(new() { Scene = SceneU.Menu });
        game.UntilPage<SignIn>();
        game.Click("Forgot your password?");
        Fill(game, game.UntilPage<ForgotPassword>().EmailInput, Email);
        game.Photograph("forgot-password");
        game.Click("Send");

        game.UntilPage<SignIn>();
        Assert.True(game.Shows("Go to your email to reset password."));
        Assert.Contains(Email, Assert.Single(server.Requests).Body);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_accounts_work_in_developer_mode_only(bool isDeveloper)
    {
        using var game = Game.AtTitle(new()
        {
            Scene = SceneU.Menu,
            Device = device => device with { IsDeveloperMode = isDeveloper },
            Settings = { ["TestAccounts:bb:Email"] = Email, ["TestAccounts:bb:Password"] = Password },
        });
        // Registering in this way creates the account without signing in, so HasUser can still
        // tell the two modes apart.
        game.Succeed(game.Web.RegisterAsync("Ada", Email, Password));
        // Typing the short name is enough to sign in with a test account; no button is pressed.
        game.Type(game.Menu.SignIn.UsernameInput, "bb");
        game.UntilIdle();

        Assert.Equal(isDeveloper, game.Web.HasUser);
    }

    /// <summary>Types into the first field and tabs on to the others.</summary>
    private static void Fill(Game game, Node first, params string[] texts)
    {
        game.Type(first, texts[0]);
        // The texts must follow the order in which Tab moves through the fields.
        foreach (var text in texts.Skip(1))
        {
            game.PressKey(Key.Tab);
            game.Type(text);
        }
    }

    /// <summary>
    /// Needs the lobby to be open or about to open. The first button only opens a window, and the
    /// button inside it signs out.
    /// </summary>
    private static SignIn SignOut(Game game)
    {
        var lobby = game.UntilPage<Lobby>();
        game.Click(lobby.LogoutButton);
        game.Photograph("sign-out");
        game.Click(lobby.LogoutModal.LogoutButton);
        return game.UntilPage<SignIn>();
    }
}
