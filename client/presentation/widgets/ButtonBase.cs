namespace Orvane.Client.Presentation;

/// <summary>A button. With <see cref="PickerItems"/> it opens the <see cref="Picker"/> instead of submitting.</summary>
public sealed class ButtonBase : SelectableBase, IPickerTarget
{
    public Action<ButtonBase, PickerItem>? OnPick { get; set; }

    /// <summary>Its node is hidden on a button made without a picture; see <see cref="SetIcon"/>.</summary>
    public required Image Icon { get; init; }

    public required TextLabel Label { get; init; }

    /// <summary>The button's face, which is also the row that holds the icon and the label.</summary>
    public required Panel Background { get; init; }

    public required UiGroup CanvasGroup { get; init; }

    public required Button Button { get; init; }

    public BestLocalizeTextMesh LocalizedTextMesh => Label.Localized;

    /// <summary>The caption in the player's language, whatever the label was made to show since.</summary>
    public string LocalizedText => LocalizedTextMesh.LocalizedText;

    public LocalizedString PickerTitle { get; set; }

    public bool PickerMultiple { get; set; }

    public List<PickerItem> PickerItems { get; set; } = [];

    public bool Interactable => Button.Interactable;

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            (Background.Color, Background.LipColor, Label.Color) = value;
        }
    } = Theme.Secondary;

    /// <summary>The label's colour while the button is the current choice, if it changes.</summary>
    public Color? CurrentLabelColor { get; set; }

    public override void SetInteractable(bool value) => Button.Interactable = value;

    public override bool GetInteractable() => Button.IsInteractable;

    /// <summary>Shows the picture, or closes up over it when there is none.</summary>
    public void SetIcon(Sprite? sprite)
    {
        Icon.Sprite = sprite;
        Icon.Node.IsActive = sprite is not null;
    }

    /// <summary>Flags it as the open tab, or the chosen one of several.</summary>
    public void SetCurrent(bool value)
    {
        Activator.Node.IsActive = value;
        if (CurrentLabelColor is { } color)
        {
            Label.Color = value ? color : Style.Label;
        }
    }

    void IPickerTarget.HandlePick(PickerItem item) => OnPick?.Invoke(this, item);

    protected override void OnClickEvent() => PickOr(base.OnClickEvent);

    protected override void OnSubmitEvent() => PickOr(base.OnSubmitEvent);

    private void PickOr(Action otherwise)
    {
        if (PickerItems.Count > 0)
        {
            Picker.Shared.Open(this);
        }
        else
        {
            otherwise();
        }
    }
}
