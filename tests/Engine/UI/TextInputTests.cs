/*
 * Checks how a text input takes typing, keys, the clipboard and the pointer. The constructor shows
 * one input with its label and clicks it, so every test begins with the input taking text. What
 * was typed is then read from the input, from its label or from the changes it reports.
 */
namespace Orvane.Engine.Tests;

public class TextInputTests : UiTest
{
    private readonly TextInput _input;

    public TextInputTests()
    {
        var label = Label("").Fill().Floating();
        (label.Align, label.FontSize) = (Align.Start, 40);
        _input = Show(Box(400, 120).Containing(label).Add(new TextInput { Label = label }));
        Game.Click(_input);
    }

    /// <summary>Steps are split by bars; a key is in brackets, after ^ for Control and + for Shift.</summary>
    [Theory]
    [InlineData(ContentType.Standard, "ac|[Left]|b|[Home]|[Delete]|[End]|d", "bcd")]
    [InlineData(ContentType.Standard, "a👍🏽e\u0301|[Backspace]|[Left]|x", "ax👍🏽")]
    [InlineData(ContentType.Standard, "one two|[^+Left]|[^X]|[Home]|[^V]", "twoone ")]
    [InlineData(ContentType.Standard, "one two|[^Backspace]|[+Left]|[+Left]|ly", "only")]
    [InlineData(ContentType.Standard, "abc|[^A]|[Left]|<b>|[Enter]|[Escape]|x", "<b>abc")]
    [InlineData(ContentType.Password, "secret|[^A]|[^C]|[^X]|[End]|[^V]", "secret")]
    [InlineData(ContentType.Email, " a b@c\n", "ab@c")]
    [InlineData(ContentType.Integer, "1x2|[^A]|y", "12")]
    [InlineData(ContentType.Multiline, "ab|[Enter]|ab|[Up]|x|[Down]|[Home]|y", "abx\nyab")]
    public void Typing_edits_the_text(ContentType type, string steps, string expected)
    {
        // Traced for the third case: Control, Shift and Left select "two", Control and X cut it
        // and leave "one ", and pasting at the start gives "twoone ". In the second case Backspace
        // takes "e" with its accent and Left passes the thumb with its skin tone as one character.
        // A refused character leaves the selection alone, so "y" over a selected 12 changes
        // nothing.
        _input.ContentType = type;
        foreach (var step in steps.Split('|'))
        {
            if (step.StartsWith('['))
            {
                var modifiers = (step.Contains('^') ? KeyModifiers.Control : 0)
                    | (step.Contains('+') ? KeyModifiers.Shift : 0);
                // Trim strips the brackets and marks from both ends, so "[^+Left]" leaves "Left",
                // which must be the name of a Key.
                Game.PressKey(Enum.Parse<Key>(step.Trim('[', ']', '^', '+')), modifiers);
            }
            else
            {
                Game.Type(step);
            }

            // The states between steps are drawn too, so an exception in drawing a caret or
            // selection would fail the test.
            Game.Render();
        }

        Assert.Equal(expected, _input.Text);
        // A password shows one dot for each of its six letters. Typed markup such as "<b>" must
        // show as text.
        Assert.Equal(type == ContentType.Password ? "••••••" : expected, _input.Label.PlainText);
    }

    [Fact]
    public void Only_real_changes_are_reported()
    {
        var changes = new List<string>();
        _input.ValueChanged += changes.Add;
        _input.MaxLength = 3;
        _input.Text = "a";
        _input.Text = "a";
        Game.Send(new(InputKind.Composition) { Text = "に" });
        // While a composition is open, Backspace must not reach the "a" before it. The composed
        // text shows in the label but is not reported as a change.
        Game.PressKey(Key.Backspace);
        Assert.Equal("aに", _input.Label.Text);

        // With "a" in place and room for three, only two of these characters fit. The "!" after
        // them changes nothing and so is not reported.
        Game.Type("日本語");
        Game.Type("!");
        Assert.Equal(["a", "a日本"], changes);
    }

    [Fact]
    public void Typing_outlasts_a_change_of_selection_but_not_a_press_elsewhere()
    {
        var (button, clicks) = (Show(Box(100, 100).Anchor(Anchors.Left).Add(new Button())), 0);
        button.Clicked += () => clicks++;
        Selection.Select(button);
        // The button is selected, yet Space does not click it, because the input still takes the
        // keys.
        Game.PressKey(Key.Space);
        Game.Type("a");
        Assert.Equal(("a", 0), (_input.Text, clicks));

        Game.Click(button);
        Game.Type("b");
        Assert.Equal(("a", false), (_input.Text, Game.Platform.IsTakingText));
    }

    [Fact]
    public void A_long_text_scrolls_with_the_caret_and_the_pointer_selects_what_shows()
    {
        Game.Type($"{new string('m', 50)}end");
        // The text is far wider than the input, so it has scrolled to keep its end in view. The
        // drag covers the rightmost part of the box, where "end" stands; unscrolled, it would pick
        // letters m.
        Game.Drag(PixelAt(199, 0), PixelAt(128, 0));
        Game.PressKey(Key.C, KeyModifiers.Control);
        Assert.Equal("end", Game.Platform.Clipboard);
    }
}
