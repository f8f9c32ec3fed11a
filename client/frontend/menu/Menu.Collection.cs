/*
 * Links the pack shop, the pack builder and the customize page. The shop starts the builder, with
 * null for a new pack or an id to edit one, and the builder returns to the shop; the shop and
 * customize return to the lobby.
 */
namespace Orvane.Client.Frontend;

// The pages about packs, hats and backgrounds.
public sealed partial class Menu
{
    public required PackShop PackShop { get; init; }

    public required DeckBuilder DeckBuilder { get; init; }

    public required Customize Customize { get; init; }

    public void StartPackShop() => PageManager.Open(PackShop);

    /// <summary>Without an id, for a new pack.</summary>
    public void StartDeckBuilder(Guid? deckId)
    {
        PageManager.Open(DeckBuilder);
        // Opening the page does not choose a pack; without this call it would still hold the last
        // one.
        DeckBuilder.Open(deckId);
    }

    public void StartCustomize() => PageManager.Open(Customize);

    private void WireCollectionPages()
    {
        PackShop.OnBack = _ => StartLobby();
        PackShop.OnGuestUpgrade = _ => StartGuestUpgrade();
        PackShop.OnAddPack = _ => StartDeckBuilder(null);
        PackShop.OnEditPack = (_, deckId) => StartDeckBuilder(deckId);
        DeckBuilder.OnBack = _ => StartPackShop();
        Customize.OnBack = _ => StartLobby();
        Customize.OnGuestUpgrade = _ => StartGuestUpgrade();
    }
}
