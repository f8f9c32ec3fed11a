/*
 * Plays private and public versus matches from both sides, as the host who sets rules and as the
 * guest who joins. Other players are rivals from JoinRival or NewRival, who talk to the service
 * directly while the game under test goes through its pages. Rules chosen by the host are stored
 * through Persist, shown by the rules modal and copied into the request by PrivateRules.Fill. The
 * last two tests therefore write stored values first and then check the labels or the request that
 * come out of them.
 */
using Orvane.Client.Frontend;

namespace Orvane.Client.Tests.Frontend;

public sealed class VersusTests
{
    /// <summary>
    /// Carries a tag on purpose: the lobby button must show the name with the tag as plain
    /// characters.
    /// </summary>
    private const string Room = "<b>Friday";

    [Fact]
    public void A_toast_stays_its_time_when_the_player_goes_on_to_another_page()
    {
        using var game = Game.InMenu();
        game.Click("Versus");
        game.Click("Create private match");
        game.Click("Create");
        Assert.True(game.Shows("Please enter game name."));
        game.Click(game.Menu.VersusLobby.BackButton);
        // The same message must survive two changes of page, first by the back button and then by
        // opening the lobby.
        Assert.True(game.Shows("Please enter game name."));
        game.Menu.PageManager.Open(game.Menu.Lobby);
        Assert.True(game.Shows("Please enter game name."));
    }

    [Fact]
    public void A_host_creates_a_match_with_rules_of_their_own_and_starts_it_once_a_friend_is_in()
    {
        using var game = Game.InMenu();
        game.Click("Versus");
        game.Photograph("versus");
        game.Click("Create private match");
        // A name of spaces alone must be turned down like a missing one.
        game.Type("  ");
        game.Click("Create");
        Assert.True(game.Shows("Please enter game name."));
        game.Type(game.Menu.VersusLobby.CreatorPage.GameName, Room);
        game.Photograph("versus-create");

        var rules = game.Menu.VersusLobby.SettingsModal;
        game.Click("Match rules");
        game.Photograph("versus-rules-off");
        // Pressed while custom rules are off, this must change nothing: the same "(Standard)"
        // label is still there to be clicked once they are on.
        game.Click("Starting lives (Standard)");
        game.Click("Custom rules (Off)");
        game.Click("Starting lives (Standard)");

        // An amount that comes into view takes the keyboard, ready to be typed over.
        Assert.True(rules.StartLivesAmount.InputField.IsFocused);
        game.Type("45");
        // The amount is capped: 45 typed becomes 30, and the match at the end starts with 30
        // lives.
        Assert.Equal("30", rules.StartLivesAmount.Text);
        game.Click("Life loss (Standard)");
        game.Click("Turn time (Standard)");
        Assert.True(rules.TurnDurationAmount.InputField.IsFocused);
        game.Type("45");
        game.Photograph("versus-rules");
        game.Click("Done");
        game.Click("Create");

        var box = game.UntilPage<Lobby>().PlayBox;
        // A host alone can neither start the match nor make it public. The start button opens up
        // once the rival's arrival has reached the lobby.
        Assert.Equal((false, false), (box.Button.GetInteractable(), box.PublicizePrivate.GetInteractable()));
        Assert.False(game.Menu.Lobby.PackButton.GetInteractable());
        game.Photograph("lobby-private-alone");
        game.JoinRival(Room);
        game.Until(box.Button.GetInteractable);
        // Word joiners (U+2060) are taken out so that only the visible text is compared.
        Assert.Equal($"Start game\n\"{Room}\"\nPlayers: 2", box.Button.Label.PlainText.Replace("\u2060", ""));
        game.Photograph("lobby-private");
        game.Click(box.Button);

        var board = game.UntilInMatch().Build!.Board;
        // One press on "Life loss (Standard)" is what leads to Single here, so the rules set in
        // the modal reached the match itself.
        Assert.Equal((30, LossPointsMode.Single), (board.LivesMax, board.LossPointsMode));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guest_joins_by_name_and_is_taken_into_the_match_when_the_host_starts(bool hearsTheHub)
    {
        using var game = Game.InMenu();
        var host = game.NewRival("versus/create-private", new CreatePrivateVersusRequest(Room, 8));
        game.Click("Versus");
        game.Click("Join private match");
        // No match has this name, so exactly one error is expected and the guest stays on the join
        // page to try again.
        game.Type("Thursday");
        game.PressKey(Key.Enter);
        game.UntilIdle();
        Assert.Single(game.Errors);
        game.Photograph("versus-join");
        game.Type(game.Menu.VersusLobby.JoinerPage.GameName, Room);
        game.Click("Join");

        var box = game.UntilPage<Lobby>().PlayBox;
        Assert.Equal((false, false), (box.Button.GetInteractable(), box.PublicizePrivate.IsRunning));
        game.Until(() => game.Web.HubConnected, seconds: 0);
        // Without the hub, the guest has to learn of the start by other means.
        if (!hearsTheHub)
        {
            game.Web.StopHub();
        }

        game.Elsewhere(() => host.Client.Post("versus/start-private", new StartPrivateVersusRequest(Room)));
        // With the hub the scene must change with no seconds allowed for it; without it, six are
        // allowed.
        game.Until(() => SceneU.Current() == SceneU.Build, seconds: hearsTheHub ? 0 : 6);
        Assert.Equal(host.Match.MatchId, game.UntilInMatch().MatchId);
    }

    [Fact]
    public void A_match_made_public_counts_down_to_its_start_and_is_left_without_a_question()
    {
        using var game = Game.InMenu();
        game.Succeed(game.Web.CreateVersusAsync(Room, 8));
        game.JoinRival(Room);
        game.LoadMenu();
        game.Click("Make public");
        game.Until(() => game.Shows("Starting in 0:12"));
        game.Photograph("lobby-public");

        // The end of the countdown is moved a minute into the past. The label must stop at 0:00
        // and not go below it, and the view is updated by hand to pick up the change.
        game.Web.User.GetActiveMatch()!.Versus!.TurnEndTime = game.Clock.GetUtcNow().UtcDateTime.AddMinutes(-1);
        game.Menu.Lobby.UpdateUserView();
        game.Step();
        Assert.True(game.Shows("Starting in 0:00"));

        // A waiting match is left by the same button as any other.
        Assert.False(game.Shows("Leave"));
        game.Click("Abandon");
        // No confirmation is clicked after "Abandon", so the lobby must come back without asking.
        game.Until(() => game.Shows("Play arena"));
        game.Click("Versus");
        game.Click("Join public match");
        Assert.True(game.UntilPage<Lobby>().PlayBox.Note.IsRunning);
    }

    /// <summary>
    /// Stored numbers reach the labels as follows: 2 lives reads as Custom and a duration of 3 as
    /// Scaling, while 0 reads as Standard for both.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "Starting lives (Custom)", "Turn time (Scaling)")]
    [InlineData(0, 0, "Starting lives (Standard)", "Turn time (Standard)")]
    public void The_rules_name_a_stored_value_of_another_version_by_what_it_is_not(
        int lives, int duration, string livesLabel, string durationLabel)
    {
        using var game = Game.InMenu();
        // Stored before the page opens, so that the modal finds these values when it builds its
        // labels.
        Persist.Set(PersistKey.PrivateVersusStartLives, lives);
        Persist.Set(PersistKey.PrivateVersusTurnDuration, duration);
        game.Click("Versus");
        game.Click("Create private match");
        game.Click("Match rules");

        Assert.True(game.Shows(livesLabel) && game.Shows(durationLabel), $"{livesLabel}, {durationLabel}");
    }

    [Fact]
    public void Rules_are_sent_only_while_they_are_on_and_unknown_ones_as_the_standard()
    {
        using var game = Game.Offline();
        Persist.Set(PersistKey.PrivateVersusLoseLives, 7);
        Persist.Set(PersistKey.PrivateVersusTurnDuration, 5);
        Persist.Set(PersistKey.PrivateVersusStartLivesAmount, 3);
        var request = new CreatePrivateVersusRequest();

        // Custom rules are off, so the stored values must leave the request equal to a new one.
        PrivateRules.Fill(request);
        Assert.Equivalent(new CreatePrivateVersusRequest(), request);

        // With the rules on, the stored 7 and 5 fall back to PerTier and Standard, while the
        // amount of 3 is sent as it is.
        PrivateRules.AreCustom = true;
        PrivateRules.Fill(request);
        Assert.Equal(
            (LossPointsMode.PerTier, TurnDurationMode.Standard, 3),
            (request.LossLivesMode, request.TurnDuration, request.StartLivesAmount));

        PrivateRules.Reset();
        // Reset puts the lives back to 10 but leaves the custom rules switched on.
        Assert.Equal((true, 10), (PrivateRules.AreCustom, PrivateRules.Lives));
    }
}
