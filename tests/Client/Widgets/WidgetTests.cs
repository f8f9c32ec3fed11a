/*
 * Drives single widgets through pointer and keyboard as a player would, and checks what their
 * callbacks report. Show puts a widget on a page and returns it, so a test can go on using it.
 * Most tests collect callbacks in a list, string or counter, which makes the order and number of
 * calls part of the check.
 */
namespace Orvane.Client.Tests.Widgets;

public class WidgetTests : WidgetTest
{
    [Fact]
    public void A_button_clicks_sounds_and_comes_to_rest_even_while_the_game_is_paused()
    {
        var (button, heard) = (Show(Ui.Button(Words("Roll"))), new List<string>());
        Audio.Played += heard.Add;
        button.OnPointerClick = _ => heard.Add("click");
        button.OnSubmit = _ => heard.Add("submit");
        button.OnCancel = _ => heard.Add("cancel");
        // With the time scale at zero, the button can only return to rest if its movement ignores
        // game time.
        Time.Scale = 0;

        Game.Click("Roll");
        Game.PressKey(Key.Enter);
        Game.PressKey(Key.Escape);
        Game.Advance(0.3);
        // The pointer click gives the sound, "click" and the first "submit". Enter adds only the
        // second "submit", and Escape adds "cancel".
        Assert.Equal([Sounds.Click, "click", "submit", "submit", "cancel"], heard);
        Assert.Equal(Vector2.Zero, button.Tween?.AnchoredPosition);

        heard.Clear();
        // A locked button must be silent for pointer and keyboard alike, so even the click sound
        // may not be heard.
        button.SetInteractable(false);
        Game.Click("Roll");
        Game.PressKey(Key.Enter);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_button_locked_under_the_pointer_does_not_stay_sunk_or_lit()
    {
        var button = Show(Ui.Button(Words("Roll")));
        Game.Hover(button);
        Game.Press();
        Assert.Equal(new Vector2(0, -8), button.Tween?.AnchoredPosition);

        // The pointer is still down at this point, so the button has to leave its pressed state
        // without ever seeing a release.
        button.CanvasGroup.Interactable = false;
        Game.MovePointer(Vector2.Zero);
        Assert.Equal((false, false), (button.IsPressed, button.Selector?.IsRunning));
    }

    /// <summary>
    /// Both cases click A, B and B again. A single choice closes the picker each time and ends on
    /// B. With multiple choice it stays open and the second B takes back the first, so A remains.
    /// </summary>
    [Theory]
    [InlineData(false, "B")]
    [InlineData(true, "A")]
    public void A_picker_takes_the_place_of_submitting(bool multiple, string picked)
    {
        var (button, picks) = (Show(Ui.Button(Words("Sort")).Picking(Words("By"), Item("A"), Item("B"))), "");
        button.PickerMultiple = multiple;
        // This text would show up in the picks if opening the picker also submitted the button.
        button.OnSubmit = _ => picks += "submitted";
        button.OnPick = (_, item) => picks += item.Value;
        foreach (var choice in new[] { "A", "B", "B" })
        {
            if (!Game.Shows("By"))
            {
                Game.Click(button);
            }

            // No row wears the ring of a current choice: a single choice shows its icon only.
            Assert.All(
                Picker.Shared.Container.Children.Select(row => row.Get<ButtonBase>()!),
                row => Assert.False(row.Activator.Node.IsActive));
            Game.Click(choice);
            Assert.Equal(multiple, Game.Shows("By"));
        }

        // Each click is reported, including the one that takes B back.
        Assert.Equal("ABB", picks);
        Assert.Equal(picked, Assert.Single(button.PickerItems, item => item.Picked).Value);

        // With multiple choice the picker is still open here, so this shows that it does not
        // outlive its button.
        button.Node.Destroy();
        Game.Step();
        Assert.False(Game.Shows("By"));
    }

    [Fact]
    public void A_long_picker_scrolls_inside_the_window_and_fills_a_dropdown()
    {
        var dropdown = Show(Ui.Dropdown(Words("Pick"), [.. Enumerable.Range(1, 40).Select(i => Item($"{i}"))]));
        Game.Click(dropdown);
        // The wheel acts where the pointer is, so the pointer must be over the list before it
        // turns. The second that follows lets the scrolling finish, so that row 40 can be clicked.
        Game.MovePointer(Game.Aim("1"));
        Game.Wheel(-100);
        Game.Advance(1);
        Game.Click("40");
        Assert.Equal(("40", "40"), (dropdown.Value, dropdown.Label.Text));
    }

    [Fact]
    public void A_dropdown_picker_shows_its_rows_without_a_ring()
    {
        var dropdown = Show(Ui.Dropdown(Words("Pack"), Item("A"), Item("B"), Item("C")));
        dropdown.Value = "B";
        Game.Click(dropdown);
        Assert.Empty(Ringed());

        Game.Click("C");
        Game.Click(dropdown);
        Assert.Equal(("C", []), (dropdown.Value, Ringed()));

        // Gives the labels of the rows whose ring is active, so a failure names them.
        static string[] Ringed() =>
        [
            .. Picker.Shared.Container.Children.Select(row => row.Get<ButtonBase>()!)
                .Where(row => row.Activator.Node.IsActive).Select(row => row.Label.Text),
        ];
    }

    [Fact]
    public void A_slider_works_only_while_its_flag_and_every_vote_allow()
    {
        var slider = Show(Ui.Slider(Words("Music"), 20));
        slider.SetInteractable(1, true);
        // One vote against is enough to block the slider, although vote 1 allows it. The click
        // therefore leaves the value at 0.
        slider.SetInteractable(2, false);
        Game.Click(slider.Slider.Track);
        Assert.Equal(0, slider.Slider.Value);

        slider.SetInteractable(2, true);
        Game.Click(slider.Slider.Track);
        // The click lands in the middle of the track, which is 10 on a slider that runs to 20.
        Assert.Equal(10, slider.Slider.Value);

        // Both votes still allow here, so the flag alone blocks the slider.
        slider.SetInteractable(false);
        Assert.False(slider.GetInteractable());
    }

    [Fact]
    public void A_modal_blocks_the_page_and_only_its_backdrop_closes_it()
    {
        var (button, submits, closes) = (Show(Ui.Button(Words("Play"))), 0, 0);
        button.OnSubmit = _ => submits++;
        // The button is selected before the modal opens, so Enter would submit it if the modal let
        // the key through.
        button.Select();
        var modal = Game.Add(Ui.Modal(Ui.Text(Words("Sure?"))));
        modal.OnClose = _ => closes++;

        Game.PressKey(Key.Enter);
        Assert.Equal(Vector2.One, modal.Container.Node.Scale);
        Game.Click("Sure?");
        Assert.False(Game.CanReach(button));
        Assert.Equal((0, 0), (submits, closes));

        // This point near the corner lies outside the modal's content, so the click meets the
        // backdrop.
        Game.Click(new Vector2(5, 5));
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Escape_closes_the_frontmost_modal_once_it_is_not_taking_the_keyboard_from_a_field()
    {
        var (field, closed) = (Ui.Input(Words("Name")), new List<string>());
        var back = Game.Add(Ui.Modal(Ui.Text(Words("Sure?"))));
        var front = Game.Add(Ui.Modal(field));
        back.OnClose = _ => closed.Add("back");
        front.OnClose = modal =>
        {
            closed.Add("front");
            // The front modal has to go away here, or it would remain frontmost and receive the
            // third Escape too.
            modal.Node.IsActive = false;
        };

        Game.Click(field);
        // The first Escape only takes the keyboard from the field. The second closes the front
        // modal and the third reaches the one behind.
        Game.PressKey(Key.Escape);
        Assert.Empty(closed);

        Game.PressKey(Key.Escape);
        Game.PressKey(Key.Escape);
        Assert.Equal(["front", "back"], closed);
    }

    [Fact]
    public void A_form_is_filled_in_and_sent_with_the_keyboard_alone()
    {
        var (email, password) = (Ui.Input(Words("E-mail")), Ui.Input(Words("Password")));
        var submit = Ui.Button(Words("Go"));
        var sent = new List<string>();
        submit.OnSubmit = _ => sent.Add($"{email.Text} {password.Text}");
        Show(Ui.Card(email, password, submit).Add(new Form(submit, email, password)));

        // Tab goes to the e-mail, the password, the button and round to the e-mail again. The
        // empty text belongs to the button, where Enter sends the form unchanged.
        foreach (var text in new[] { "ant", "hill", "", "bee" })
        {
            Game.PressKey(Key.Tab);
            Game.Type(text);
            Game.PressKey(Key.Enter);
        }

        // The first entry ends in a space because the password is still empty. In the last, "bee"
        // has replaced "ant" rather than being added to it.
        Assert.Equal(["ant ", "ant hill", "ant hill", "bee hill"], sent);
    }

    private T Show<T>(T widget)
        where T : Component
    {
        Game.Add(Ui.Page(widget));
        return widget;
    }
}
