/*
 * Turns a pasted or typed code into a pack. Submit reads and checks it, and leaves the modal open
 * for another try if that fails; only a pack that passes reaches OnSuccess. Hiding the modal is
 * left to the owner's handlers.
 */
using Newtonsoft.Json;

namespace Orvane.Client.Frontend;

public sealed class DeckBuilderImportModal : Component
{
    public Action<DeckBuilderImportModal, DeckModel>? OnSuccess { get; set; }

    public Action<DeckBuilderImportModal>? OnCancel { get; set; }

    public required InputFieldBase InputField { get; init; }

    public required ButtonBase SubmitButton { get; init; }

    public required ButtonBase PasteButton { get; init; }

    public required ButtonBase CancelButton { get; init; }

    protected override void OnCreate()
    {
        SubmitButton.OnSubmit = _ => Submit();
        PasteButton.OnSubmit = _ => InputField.Text = Stage.Current.Platform.Clipboard;
        CancelButton.OnSubmit = _ => OnCancel?.Invoke(this);
    }

    protected override void OnEnable() => InputField.Text = "";

    private void Submit()
    {
        // Null means either a blank text, which passes without a message, or an unreadable one,
        // which ReadCode has already reported.
        if (ReadCode() is not { } deck)
        {
            return;
        }

        if (deck.Validate(hard: false) is { Success: false } fault)
        {
            PopupManager.Show(fault.Explain());
            return;
        }

        deck.Id = Guid.NewGuid();
        OnSuccess?.Invoke(this, deck);
    }

    private DeckModel? ReadCode()
    {
        try
        {
            // A code that lacks a list also ends in the catch below, since
            // JsonSerializationException is a JsonException.
            return DeckCode.Read(InputField.Text);
        }
        catch (JsonException error)
        {
            Log.Error("The pack code cannot be read.", error);
            PopupManager.Show(Texts.PackCode.Invalid.Resolve());
            return null;
        }
    }
}
