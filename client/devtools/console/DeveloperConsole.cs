/*
 * Connects the command line, its hint and the window buttons to the command set and the history. A
 * submitted line is stored, echoed to the log and then run, and its output comes back through the
 * log view. Each edit refreshes the hint and ends the current completion, while OnUpdate handles
 * the keys for folding, completing and recalling.
 */
namespace Orvane.Client.DevTools;

/// <summary>The log and a command line, over every scene. Folded, it leaves a tab to unfold it by.</summary>
public sealed class DeveloperConsole : Component
{
    private const int MostSuggestions = 12;

    private readonly ConsoleHistory _history = new();

    /// <summary>The line that Tab is completing, and how many of its completions it has offered.</summary>
    private (string Line, int Offered)? _completing;

    public required Node Window { get; init; }

    public required ConsoleLogView LogView { get; init; }

    public required InputFieldBase Input { get; init; }

    /// <summary>Shows the completions of the line, or how its command is written.</summary>
    public required TextLabel Hint { get; init; }

    public required ButtonBase FoldButton { get; init; }

    public required ButtonBase CloseButton { get; init; }

    public required ButtonBase UnfoldButton { get; init; }

    private static CommandSet Commands => ConsoleUtility.Commands;

    /// <inheritdoc cref="IDeveloperConsole.Depth"/>
    public float? Depth => Window.IsActiveInScene ? Screen.Bounds.Max.Y - Window.Rect.Bounds.Min.Y : null;

    /// <summary>
    /// Hides the tab in either case, so closing this way leaves nothing on screen, unlike Fold.
    /// </summary>
    public void Toggle() => Show(window: !Window.IsActive, tab: false);

    public void Unfold() => Show(window: true, tab: false);

    public void Fold() => Show(window: false, tab: true);

    public void Submit(string line)
    {
        if (CommandLine.Split(line) is not [var name, ..])
        {
            return;
        }

        // The history holds no mask, which would otherwise be recalled and run as the secret.
        var isSecret = Commands.Named(name).Any(command => command.HasSecret);
        // One form with a secret is enough to hide the arguments of its name. What is kept is the
        // name and a blank, ready for the secret to be typed again.
        _history.Add(isSecret ? $"{name} " : line.Trim());
        // The prompt at the front is also what DeveloperConsoleLayout recognises to give echoed
        // commands their own colour.
        Log.Info($"{ConsoleLogView.Prompt}{(isSecret ? $"{name} ***" : line.Trim())}");
        // A log that was scrolled back would not follow new entries, so it goes to the end before
        // the command writes any.
        LogView.Follow();
        Commands.Run(line);
    }

    protected override void OnCreate()
    {
        FoldButton.OnSubmit = _ => Fold();
        UnfoldButton.OnSubmit = _ => Unfold();
        CloseButton.OnSubmit = _ => Toggle();
        Input.OnValueChanged = (_, line) =>
        {
            _completing = null;
            Hint.Text = HintFor(line);
        };
        Input.InputField.Submitted += line =>
        {
            Input.Text = "";
            Submit(line);
        };
        Hint.Text = HintFor("");
    }

    protected override void OnUpdate()
    {
        // Checked before the focus test below, so Escape folds the window even when the input is
        // not focused.
        if (Window.IsActive && Keyboard.WasPressed(Key.Escape))
        {
            Fold();
        }

        if (!Input.InputField.IsFocused)
        {
            return;
        }

        if (Keyboard.WasPressed(Key.Tab))
        {
            CompleteLine();
        }
        else if (Keyboard.WasPressed(Key.Up) || Keyboard.WasPressed(Key.Down))
        {
            Input.Text = _history.Step(Keyboard.WasPressed(Key.Up) ? -1 : 1, Input.Text);
        }
    }

    private static string HintFor(string line)
    {
        if (CommandLine.Split(line) is not [var name, ..])
        {
            return "Tab completes  ·  Up and Down recall  ·  Escape folds";
        }

        var forms = Commands.Named(name);
        // A complete command name without a blank shows its help. An unknown name, or a line with
        // a blank, tries completions first and falls back to the forms when there are none.
        var completions = forms is [] || line.Contains(' ') ? Commands.Complete(line) : [];
        return completions is []
            ? string.Join("   |   ", forms.Select(form => forms is [_] ? form.Help : form.Usage))
            : string.Join("    ", completions.Take(MostSuggestions));
    }

    private void CompleteLine()
    {
        // Repeated Tabs complete the line as it was first typed, not the completion now on show.
        // With three matches for "he", offered runs 0, 1, 2, 3, and the fourth Tab wraps round to
        // the first match.
        var (line, offered) = _completing ?? (Input.Text, 0);
        if (Commands.Complete(line) is [_, ..] words)
        {
            Input.Text = line[..CommandSet.LastWordStart(line)] + words[offered % words.Length];
            // Must follow the change of text, because OnValueChanged clears this field and would
            // end the cycle if the assignment raises it.
            _completing = (line, offered + 1);
        }
    }

    private void Show(bool window, bool tab)
    {
        (Window.IsActive, UnfoldButton.Node.IsActive) = (window, tab);
        if (window)
        {
            Input.InputField.Focus();
        }
    }
}
