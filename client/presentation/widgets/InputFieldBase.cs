using System.Diagnostics.CodeAnalysis;

namespace Orvane.Client.Presentation;

/// <summary>A text field. Its activator is the ring that shows while it is typed in.</summary>
public sealed class InputFieldBase : SelectableBase
{
    public Action<InputFieldBase, string>? OnValueChanged { get; set; }

    /// <summary>The hint that shows while the field is empty.</summary>
    public required TextLabel Label { get; init; }

    public required TextInput InputField { get; init; }

    [AllowNull]
    public string Text
    {
        get => InputField.Text;
        set => InputField.Text = value;
    }

    public override void SetInteractable(bool value) => InputField.Interactable = value;

    public override bool GetInteractable() => InputField.IsInteractable;

    /// <summary>Unlike hovering, this also starts typing.</summary>
    public override void Select()
    {
        base.Select();
        InputField.Focus();
        InputField.SelectAll();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InputField.ValueChanged += text => OnValueChanged?.Invoke(this, text);
        InputField.FocusChanged += Activator.Node.SetActive;
    }

    protected override void OnSubmitEvent()
    {
        InputField.Focus();
        base.OnSubmitEvent();
    }
}
