namespace Orvane.Client.Presentation;

/// <summary>A text on a panel.</summary>
public sealed class Label : Component
{
    public required Panel Background { get; init; }

    public required TextLabel Text { get; init; }
}

/// <summary>Marks the node that is shown while its widget is selected.</summary>
public sealed class Selector : Component;

/// <summary>Holds a box a little higher for as long as this component's node is shown.</summary>
internal sealed class Lift(UiRect box) : Component
{
    private const float Height = 4;

    protected override void OnEnable() => box.AnchoredPosition = new Vector2(0, Height);

    protected override void OnDisable() => box.AnchoredPosition = default;
}

/// <summary>On a phone, keeps the node's children clear of the notch and the rounded corners.</summary>
public sealed class NotchLayout : Component
{
    protected override void OnCreate() => IsEnabled = Device.IsPhone && !Device.IsDeveloperMode;

    protected override void OnUpdate() => Node.Rect.Padding = Device.UnsafeEdges;
}

/// <summary>A button that keeps a yes or a no, and shows it in its icon.</summary>
public sealed class Checkbox(ButtonBase button) : Component
{
    /// <summary>Raised when the player flips it, not when <see cref="IsOn"/> is set.</summary>
    public Action<bool>? OnChanged { get; set; }

    public ButtonBase Button => button;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            button.SetIcon(Picture(value));
        }
    }

    public static Sprite Picture(bool isOn) => isOn ? Icons.CheckboxChecked : Icons.Checkbox;

    protected override void OnCreate() => button.OnSubmit += _ =>
    {
        IsOn = !IsOn;
        OnChanged?.Invoke(IsOn);
    };
}

/// <summary>A row of buttons, each of which shows its own content and hides the others'.</summary>
public sealed class Tabs(IReadOnlyList<(ButtonBase Button, Node Content)> tabs) : Component
{
    public Action<int>? OnChanged { get; set; }

    public int Current { get; private set; }

    private bool _mustFit = true;

    /// <summary>Whether the view takes the height of its tallest tab, so that its bar stays put from tab to tab.</summary>
    public bool KeepsOneHeight { get; set; }

    public void Show(int index)
    {
        Current = index;
        Select(index);
        OnChanged?.Invoke(index);
    }

    /// <summary>Measures every tab again before the next drawing, as a tab's content has changed.</summary>
    public void Refit() => _mustFit = true;

    protected override void OnEnable()
    {
        _mustFit = true;
        Localization.LocaleChanged += OnLocaleChanged;
    }

    protected override void OnDisable() => Localization.LocaleChanged -= OnLocaleChanged;

    protected override void OnLateUpdate()
    {
        if (KeepsOneHeight && _mustFit)
        {
            _mustFit = false;
            FitTallest();
        }
    }

    private void OnLocaleChanged(Locale locale) => _mustFit = true;

    /// <summary>Lays out every tab as it would be shown, and keeps the height of the tallest.</summary>
    private void FitTallest()
    {
        var rect = Node.Rect;
        rect.MinSize = rect.MinSize with { Y = 0 };
        var tallest = 0f;
        foreach (var number in Enumerable.Range(0, tabs.Count))
        {
            Select(number);
            rect.Rebuild();
            tallest = MathF.Max(tallest, rect.Size.Y);
        }

        Select(Current);
        rect.MinSize = rect.MinSize with { Y = tallest };
        rect.Rebuild();
    }

    private void Select(int index)
    {
        foreach (var (number, (button, content)) in tabs.Index())
        {
            button.SetCurrent(number == index);
            content.IsActive = number == index;
        }
    }

    protected override void OnCreate()
    {
        foreach (var (number, (button, _)) in tabs.Index())
        {
            button.OnSubmit += _ => Show(number);
        }
    }
}

/// <summary>Tab goes round the fields and the button, and Enter in a field presses the button.</summary>
public sealed class Form(ButtonBase submit, params InputFieldBase[] fields) : Component
{
    protected override void OnCreate()
    {
        foreach (var field in fields)
        {
            field.InputField.Submitted += _ => submit.Click();
        }
    }

    protected override void OnUpdate()
    {
        if (!Keyboard.WasPressed(Key.Tab) || !UiGroup.Allows(Node))
        {
            return;
        }

        List<SelectableBase> stops = [.. fields.Where(field => field.IsRunning), submit];
        var current = stops.FindIndex(stop => stop.Node == Keyboard.Focused?.Node);
        if (current < 0 && Keyboard.Focused is not null)
        {
            // The key belongs to a field that is not of this form.
            return;
        }

        var next = Keyboard.IsDown(Key.Shift) ? current - 1 : current + 1;
        Selection.Clear();
        stops[current < 0 ? 0 : (next + stops.Count) % stops.Count].Select();
    }
}
