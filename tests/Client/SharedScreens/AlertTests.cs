/*
 * Drives the alert dialogs as a player would, by clicking labels, typing and pressing keys, and
 * checks the answers they give back. Questions report through a callback, collected in _answers in
 * the order given; the tier alert leaves its answer in Result, and the desync alert acts on
 * Memory.UserMatch and the scene. Photograph calls take a picture at the states worth looking at.
 */
using Orvane.Client.Tests.Services;
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.SharedScreens;

public sealed class AlertTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<bool> _answers = [];

    [Fact]
    public void A_question_is_answered_once_and_not_asked_while_prompts_are_off()
    {
        using var game = Game.Offline().WithScenery();
        var alert = game.Add(AlertLayout.Question());
        // Opening the next question drops this one unanswered; its callback fails the test if it
        // is ever called.
        alert.Open("Replaced", _ => Assert.Fail());
        alert.Open("You still have gold to spend. End your turn anyway?", "Keep shopping", "End turn", _answers.Add);
        game.Photograph("alert-question");
        game.Click("Keep shopping");
        // The question was answered by the click, so a late Confirm must add nothing.
        alert.Confirm();
        Assert.Equal([false], _answers);

        // A question without texts of its own keeps the labels that the last one gave.
        alert.Open("Sure?", _ => alert.Open("Really?", _answers.Add));
        Assert.False(game.Shows("Confirm"));
        // The first click answers "Sure?", whose callback opens "Really?" from inside the answer;
        // the second click answers that one with true. Closing the first question must therefore
        // not close the one just opened.
        game.Click("End turn");
        game.Click("End turn");
        alert.Open("Leave?", _answers.Add);
        // A click beside the dialog does not dismiss it, whereas Escape below answers false.
        game.Click(new Vector2(5, 5));
        Assert.True(alert.Node.IsActive);
        game.PressKey(Key.Escape);
        // With prompts off a question counts as confirmed: "Unseen" yields true at once and the
        // alert stays hidden.
        Persist.Set(PersistKey.GlobalDisablePrompts, true);
        alert.Open("Unseen", _answers.Add);

        Assert.Equal([false, true, false, true], _answers);
        Assert.False(alert.Node.IsActive);
    }

    [Fact]
    public void Only_the_saved_password_confirms_a_guarded_question()
    {
        using var game = Game.Offline().WithScenery();
        // A question guarded by a password is asked even with prompts off; otherwise it would be
        // confirmed without the password.
        Persist.Set(PersistKey.GlobalDisablePrompts, true);
        var alert = game.Add(AlertLayout.Question(requirePassword: true));
        alert.Open(Texts.Settings.DeleteWarning.Resolve(), _answers.Add);
        // No login is saved and the field is empty. The two must not count as a match, or this
        // click would already add an answer.
        game.Click("Confirm");
        game.Web.SaveLogin("ant@example.com", "Hunter22", token: null, guest: false);
        // Differs from the saved password in the case of one letter, which is enough to be
        // refused.
        game.Type(alert.PasswordInput, "hunter22");
        game.Click("Confirm");
        game.Photograph("alert-wrong-password");
        Assert.True(game.Shows("That is not your password."));
        Assert.Empty(_answers);

        alert.PasswordInput.Text = "Hunter22";
        game.Click("Confirm");

        Assert.Equal([true], _answers);
        Assert.Empty(alert.PasswordInput.Text);
    }

    [Fact]
    public void The_desync_alert_reloads_the_turn_and_without_an_answer_reloads_with_no_match()
    {
        using var server = new ScriptedServer();
        using var game = server.StartGame().WithScenery();
        // An empty build scene is registered, so the reload has a scene to go to without setting
        // up a real shop.
        Scenes.Register(SceneU.Build, _ => { });
        (game.Web.User, Memory.UserMatch) = (new UserModel(), new UserMatchModel());
        var stale = Memory.UserMatch;
        var alert = game.Add(AlertLayout.Desync());
        alert.Node.IsActive = true;
        game.Photograph("alert-desync");
        server.Script(Reply(400), Ok("""{"ArenaMatch":{}}"""));

        // A refused fetch still reloads, with no match, whose scene then leads out.
        game.Await(alert.ReloadAsync());
        game.Until(() => SceneU.Current() == SceneU.Build);
        Assert.Null(Memory.UserMatch);

        alert = game.Add(AlertLayout.Desync());
        alert.Node.IsActive = true;
        // The refused fetch left no match, so the old one is put back; the wait below can then
        // notice when it is replaced.
        Memory.UserMatch = stale;
        game.Click("Reload");
        game.Until(() => Memory.UserMatch != stale);

        Assert.Same(Assert.IsType<UserMatchModel>(game.Web.User.ArenaMatch), Memory.UserMatch);
    }

    [Theory]
    [InlineData(3, 2, LossPointsMode.PerTier, "You reached turn 3", "A defeat now costs 2 lives.")]
    [InlineData(4, 3, LossPointsMode.Single, "", "")]
    [InlineData(7, 4, LossPointsMode.PerTier, "You reached turn 7", "")]
    public void A_new_tier_is_announced_with_what_a_defeat_now_costs(
        int turn, int tier, LossPointsMode mode, string above, string cost)
    {
        using var game = Game.Offline().WithScenery();
        var alert = game.Add(AlertLayout.Icon());
        var board = new BoardModel { Turn = turn, Tier = tier, LossPointsMode = mode };
        alert.Open(board, new GainLives(Owner.Player, 1));
        Assert.Equal(alert.BackgroundColor, alert.Background.Color);
        game.Photograph("alert-life");
        game.Click("Continue");
        Assert.True(alert.Result);

        // The same alert is opened again after a "Continue", so Result must fall back to false
        // until the new question is answered.
        alert.Open(board, new UpgradeTier(Owner.Player));
        game.Photograph($"alert-tier-{tier}");

        Assert.False(alert.Result);
        Assert.Same(Art.Icon($"Tier{tier}"), alert.Icon.Sprite);
        Assert.Equal(above, alert.TextAbove.Text);
        // The line break stays even where no cost is given, as for tier 4 on turn 7, which has a
        // heading above but no cost below.
        Assert.Equal($"Tier {tier} pets and food unlocked!\n{cost}", alert.TextBelow.Text);
    }
}
