namespace Orvane.Engine;

/// <summary>The keys. They go to the text input that has the focus, or else to the selected widget.</summary>
public static class Keyboard
{
    /// <summary>The text input being typed in.</summary>
    public static TextInput? Focused
    {
        get => Router.Focused;
        internal set => Router.Focused = value;
    }

    private static KeyRouter Router => Stage.Module<KeyRouter>();

    public static bool IsDown(Key key) => Router.Keys.IsDown(key);

    /// <summary>Whether the key went down in this frame; repeats do not count.</summary>
    public static bool WasPressed(Key key) => Router.Keys.WasPressed(key);
}

internal sealed class KeyRouter : StageModule
{
    public Switches<Key> Keys { get; } = new();

    public TextInput? Focused { get; set; }

    public Node? Selected { get; set; }

    public bool IsSelectionChanging { get; set; }

    protected internal override void BeginInput() => Keys.BeginFrame();

    protected internal override void HandleInput(InputEvent input)
    {
        if (input.Kind is InputKind.KeyDown or InputKind.KeyUp)
        {
            Keys.Set(input.Key, input.Kind == InputKind.KeyDown);
        }
        else if (input.Kind == InputKind.FocusLost)
        {
            Keys.ReleaseAll();
        }

        if (Focused is not null)
        {
            Focused.Handle(input);
        }
        else if (input is { Kind: InputKind.KeyDown, IsRepeat: false, Key: Key.Enter or Key.Space or Key.Escape })
        {
            Selection.Send(Selection.Current, input.Key == Key.Escape ? SelectionEvent.Cancel : SelectionEvent.Submit);
        }
    }
}
