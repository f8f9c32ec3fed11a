namespace Orvane.Client.Frontend;

// The pages about packs, hats and backgrounds.
public sealed partial class Menu
{
    public void StartPackShop() => StartLobby();

    public void StartCustomize() => StartLobby();

    private void WireCollectionPages()
    {
    }
}
