/*
 * Shows a pack as a code to copy. It has to be shown through Open, which fills both the field and
 * _code; copying, going back and closing end in OnBack, whose owner hides the modal.
 */
namespace Orvane.Client.Frontend;

public sealed class DeckBuilderExportModal : Component
{
    private string _code = "";

    public Action<DeckBuilderExportModal>? OnBack { get; set; }

    public required InputFieldBase InputField { get; init; }

    public required ButtonBase CopyButton { get; init; }

    public required ButtonBase BackButton { get; init; }

    public required Modal Modal { get; init; }

    public void Open(DeckModel deckModel)
    {
        Node.IsActive = true;
        InputField.Text = _code = DeckCode.Write(deckModel);
    }

    protected override void OnCreate()
    {
        BackButton.OnSubmit = _ => OnBack?.Invoke(this);
        Modal.OnClose = _ => OnBack?.Invoke(this);
        CopyButton.OnSubmit = _ =>
        {
            // Takes the code as written, so typing in the field does not change what is copied.
            Stage.Current.Platform.Clipboard = _code;
            OnBack?.Invoke(this);
        };
    }
}
