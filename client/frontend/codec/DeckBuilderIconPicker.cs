/*
 * Builds one button per pet when created and reports the picked one through OnSubmit. Closing
 * hides the picker here, but after a pick its owner has to hide it.
 */
namespace Orvane.Client.Frontend;

/// <summary>Offers every pet as a pack's mascot.</summary>
public sealed class DeckBuilderIconPicker : Component
{
    public Action<DeckBuilderIconPicker, MinionEnum>? OnSubmit { get; set; }

    public required Modal Modal { get; init; }

    public required ButtonBase CloseButton { get; init; }

    public required Node Container { get; init; }

    public required Template<ButtonBase> ButtonTemplate { get; init; }

    protected override void OnCreate()
    {
        Modal.OnClose = _ => Node.IsActive = false;
        CloseButton.OnSubmit = _ => Node.IsActive = false;
        // Starts from the active pets, not the public ones that the builder's tiles come from;
        // Arrange then drops those without a tier or not rollable.
        foreach (var minion in DeckBuilder.Arrange(MinionConstants.GetActiveMinions(), minion => minion.Name))
        {
            var button = ButtonTemplate.Create(Container);
            button.SetIcon(minion.Enum.ToAsset().Sprite2x);
            button.OnSubmit = _ => OnSubmit?.Invoke(this, minion.Enum);
        }
    }
}
