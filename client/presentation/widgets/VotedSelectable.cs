/*
 * Lets several owners lock one control, and builds the slider and dropdown widgets on that. Both
 * overloads of SetInteractable end in the same calculation, which combines the widget's own flag
 * with the votes and writes the result to the control. A click on the dropdown opens the shared
 * picker with the dropdown as its target, and a pick comes back through HandlePick, which sets
 * Value and then tells the listener.
 */
namespace Orvane.Client.Presentation;

/// <summary>A widget that several owners can lock: it works while its own flag and all their votes are true.</summary>
public abstract class VotedSelectable : SelectableBase
{
    private readonly Dictionary<int, bool> _votes = [];

    public required Image Icon { get; init; }

    public required TextLabel Label { get; init; }

    public bool Interactable { get; private set; } = true;

    public IReadOnlyDictionary<int, bool> Interactables => _votes;

    protected abstract Control Control { get; }

    public override void SetInteractable(bool value)
    {
        Interactable = value;
        // With no votes the flag alone decides. With votes 1: true and 2: false the control stays
        // locked until owner 2 votes true.
        Control.Interactable = value && !_votes.ContainsValue(false);
    }

    public void SetInteractable(int owner, bool value)
    {
        _votes[owner] = value;
        // Passes the flag back unchanged, just to count the votes again.
        SetInteractable(Interactable);
    }

    public override bool GetInteractable() => Control.IsInteractable;
}

public sealed class SliderBase : VotedSelectable
{
    public required Slider Slider { get; init; }

    public BestLocalizeTextMesh LocalizedTextMesh => Label.Localized;

    /// <inheritdoc cref="ButtonBase.LocalizedText"/>
    public string LocalizedText => LocalizedTextMesh.LocalizedText;

    protected override Control Control => Slider;
}

/// <summary>Shows the chosen one of its options, and offers the others when it is submitted.</summary>
public sealed class DropdownBase : VotedSelectable, IPickerTarget
{
    public Action<DropdownBase, PickerItem>? OnValueChanged { get; set; }

    public required Button Dropdown { get; init; }

    public required LocalizedString PickerTitle { get; init; }

    public required List<PickerItem> PickerItems { get; init; }

    /// <summary>The key of the chosen option. Setting it raises nothing.</summary>
    public string? Value
    {
        get;
        set
        {
            field = value;
            // If two options share a key, both are marked but the first one is shown. A key that
            // no option has is kept, while the label falls back to the title.
            PickerItems.ForEach(item => item.Picked = item.Value == value);
            var chosen = PickerItems.Find(item => item.Value == value);
            Label.SetText(chosen?.Label ?? PickerTitle);
            (Icon.Sprite, Icon.Node.IsActive) = (chosen?.Icon, chosen?.Icon is not null);
        }
    }

    bool IPickerTarget.PickerMultiple => false;

    protected override Control Control => Dropdown;

    void IPickerTarget.HandlePick(PickerItem item)
    {
        if (Value != item.Value)
        {
            // Set before the callback, so that a listener reading Value sees the new choice.
            Value = item.Value;
            OnValueChanged?.Invoke(this, item);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Dropdown.Clicked += () => Picker.Shared.Open(this);
    }
}
