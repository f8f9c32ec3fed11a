using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Orvane.Engine;

public enum ContentType
{
    Standard,

    /// <summary>Blanks are dropped as they are typed or pasted.</summary>
    Email,

    /// <summary>Shown as dots, and never copied.</summary>
    Password,

    /// <summary>Digits only.</summary>
    Integer,

    /// <summary>Wraps, and Enter starts a new line.</summary>
    Multiline,
}

/// <summary>A field to type in. It has the keyboard from a press on it until a press elsewhere, or Escape.</summary>
public sealed partial class TextInput : Control, IDragHandler
{
    private const char Dot = '•';

    private readonly TextEditor _editor = new();
    private string _composition = "";

    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>Shows the text; its box is the window that a long text scrolls behind.</summary>
    public required TextLabel Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public TextLabel? Placeholder { get; init; }

    public Color SelectionColor { get; init; } = new(0.6f, 0.8f, 1);

    /// <summary>Limits what the player types, not what is set.</summary>
    public int MaxLength { get; set; } = 10_000;

    public ContentType ContentType
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            var previous = Text;
            if ((value ?? "") != previous)
            {
                _editor.Reset(value ?? "");
                Edited(previous);
            }
        }
    }

    public bool IsFocused => Keyboard.Focused == this;

    private bool IsMultiline => ContentType == ContentType.Multiline;

    public void Focus()
    {
        if (IsFocused || !IsRunning || !IsInteractable)
        {
            return;
        }

        Keyboard.Focused?.Blur();
        Keyboard.Focused = this;
        var area = Node.Rect.LocalBounds.Transform(Node.PixelMatrix);
        Stage.Current.Platform.StartTextInput(new((int)area.Min.X, (int)area.Min.Y, (int)area.Max.X, (int)area.Max.Y));
        Show();
        FocusChanged?.Invoke(true);
    }

    public void Blur()
    {
        if (IsFocused)
        {
            (Keyboard.Focused, _composition) = (null, "");
            Stage.Current.Platform.StopTextInput();
            Show();
            FocusChanged?.Invoke(false);
        }
    }

    public void SelectAll() => _editor.SelectAll();

    void IPointerHandler.HandlePointer(PointerEvent pointerEvent)
    {
        if (pointerEvent is PointerEvent.Press or PointerEvent.Drag && IsInteractable
            && Label.Node.TryPixelToLocal(Pointer.Pixel, out var point))
        {
            var extends = IsFocused && (pointerEvent == PointerEvent.Drag || Keyboard.IsDown(Key.Shift));
            _editor.MoveTo(IndexAt(point), extends);
            Focus();
            Show();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Label.Node.With(new Clip(), new Cursor(this));
        Label.IsRich = false;
        Label.MinFontSize = null;
        Label.Scroll = Vector2.Zero;
        Show();
    }

    protected override void OnLateUpdate()
    {
        if (IsFocused && !Interactable)
        {
            Blur();
        }
    }

    protected override void OnDisable() => Blur();

    private void Edited(string previous)
    {
        Show();
        if (Text != previous)
        {
            ValueChanged?.Invoke(Text);
        }
    }

    private void Show()
    {
        if (!IsAttached)
        {
            return;
        }

        var shown = Text.Insert(_editor.Caret, _composition);
        Label.Wraps = IsMultiline;
        Label.Text = ContentType == ContentType.Password ? new string(Dot, shown.Length) : shown;
        Placeholder?.Node.IsActive = shown.Length == 0;
        _touchedAt = IsRunning ? Time.UnscaledNow : 0;
    }
}
