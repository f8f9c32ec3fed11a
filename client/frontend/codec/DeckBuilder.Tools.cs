/*
 * Carries out what is picked from the tools button on the pack open in the builder. OnCreate calls
 * ConnectTools once, after which each pick goes through HandleTools. Randomize and a successful
 * import end in the private Open, which redraws the tiles and the guide; neither saves, which is
 * left to the back button.
 */
namespace Orvane.Client.Frontend;

// The tools menu.
public sealed partial class DeckBuilder
{
    public const string RandomTool = "random";
    public const string ExportTool = "export";
    public const string ImportTool = "import";
    public const string DeleteTool = "delete";
    public const string CancelTool = "cancel";

    public required ButtonBase ToolsButton { get; init; }

    public required Alert Alert { get; init; }

    public required DeckBuilderImportModal ImportModal { get; init; }

    public required DeckBuilderExportModal ExportModal { get; init; }

    private void ConnectTools()
    {
        ToolsButton.OnPick = (_, item) => HandleTools(item);
        ExportModal.OnBack = modal => modal.Node.IsActive = false;
        ImportModal.OnCancel = modal => modal.Node.IsActive = false;
        // The import takes the id of the pack on the page, in place of the fresh one from the
        // modal, so a later save goes out under the id of the pack it replaces.
        ImportModal.OnSuccess = (modal, imported) =>
        {
            (modal.Node.IsActive, imported.Id) = (false, DeckModel.Id);
            Open(imported, imported.Id);
        };
    }

    private void HandleTools(PickerItem item)
    {
        // CancelTool has no case, so picking it does nothing here.
        switch (item.Value)
        {
            case RandomTool:
                Randomize();
                break;
            case ExportTool:
                ExportModal.Open(DeckModel);
                break;
            case ImportTool:
                ImportModal.Node.IsActive = true;
                break;
            case DeleteTool:
                Delete();
                break;
        }
    }

    private void Randomize()
    {
        // Only the pets and foods are taken over; title, mascot and id stay.
        var generated = DeckExtensions.GenerateRandom(random: null, weighted: false, Enum.GetValues<Pack>());
        (DeckModel.Minions, DeckModel.Spells) = (generated.Minions, generated.Spells);
        Open(DeckModel, DeckModel.Id);
    }

    private void Delete()
    {
        if (Web.User?.DeckId == DeckModel.Id)
        {
            PopupManager.Show(Texts.Builder.CantDeleteBecauseActive.Resolve());
            return;
        }

        Alert.Open(Texts.Builder.AreYouSureDelete.Resolve(), isSure =>
        {
            if (isSure)
            {
                DeleteAsync().Forget();
            }
        });
    }

    /// <summary>
    /// A refusal by the service keeps the page open with the pack still on it.
    /// </summary>
    private async Task DeleteAsync()
    {
        // A pack that was never saved, even one that a fill or an import gave the all-zero id, is only dropped: the
        // service knows no such pack and would refuse, and the player could not leave without saving it.
        if (DeckId is not { } id || id == Guid.Empty || (await Web.DeleteDeckAsync(id)).Success)
        {
            OnBack?.Invoke(this);
        }
    }
}
