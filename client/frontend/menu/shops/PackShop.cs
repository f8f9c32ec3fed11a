/*
 * Fills the pack page with a card for each built-in pack and each of the player's decks, and
 * equips the card that is submitted. Open spawns the cards through TakeCard, which also registers
 * them with the base class by Offer, and then lets base.Open mark the one in use. A press runs
 * through the base class to EquipAsync, after which the marker is read again from the user's
 * record. Close hands the cards back to the pool and keeps the scroll offset for the next Open.
 */
namespace Orvane.Client.Frontend;

/// <summary>Where the player chooses the pack that new matches use.</summary>
public sealed class PackShop : ProductShop<PackProduct>
{
    /// <summary>
    /// Limits the add button only: UpdateProducts shows a card for each deck it gets, even beyond
    /// this count.
    /// </summary>
    private const int MostDecks = 10;

    private static readonly Pack[] Packs = [Pack.Pack1, Pack.Pack2, Pack.Pack3, Pack.Challenge];

    private float _scrollValue;

    public Action<PackShop>? OnAddPack { get; set; }

    public Action<PackShop, Guid?>? OnEditPack { get; set; }

    public Action<PackShop>? OnBack { get; set; }

    public Action<PackShop>? OnGuestUpgrade { get; set; }

    public required ShopBar ShopBar { get; init; }

    public required Template<PackProduct> PackProductTemplate { get; init; }

    public required Node RegularPackLayout { get; init; }

    public required Node ChallengeContainer { get; init; }

    public required Node ChallengePackLayout { get; init; }

    public required Node DeckContainer { get; init; }

    public required Node DeckPackLayout { get; init; }

    public required Codec Codec { get; init; }

    public required ButtonBase ButtonAdd { get; init; }

    public required ScrollView ScrollRect { get; init; }

    protected override string ShopName => "pack";

    public override void Open()
    {
        // The cards must be there before base.Open, which searches Products for the one in use.
        UpdateProducts();
        ScrollRect.Offset = _scrollValue;
        base.Open();
    }

    public override void Close()
    {
        _scrollValue = ScrollRect.Offset;
        ReturnProducts();
    }

    protected override void OnCreate()
    {
        ShopBar.OnBack = _ => OnBack?.Invoke(this);
        ShopBar.OnGuestUpgrade = _ => OnGuestUpgrade?.Invoke(this);
        ButtonAdd.OnSubmit = _ => OnAddPack?.Invoke(this);
    }

    /// <summary>
    /// The decks share Pack.Custom, so for them the deck id decides as well. With deck A in use,
    /// the card of deck B has the same pack but does not match.
    /// </summary>
    protected override bool IsUsedBy(UserModel user, PackProduct product) =>
        product.Pack == user.Pack && (product.Pack != Pack.Custom || product.DeckId == user.DeckId);

    protected override string NameIdOf(PackProduct product) => PackConstants.GetPack(product.Pack).NameId;

    protected override Task EquipAsync(PackProduct product)
    {
        // The draft badge on the card is what decides. A draft is not sent to the service, and the
        // marker stays where it was.
        if (!product.Draft.IsActive)
        {
            return Web.CustomizePackAsync(product.Pack, product.DeckId);
        }

        PopupManager.Show(Texts.Packs.MustBeComplete.Resolve());
        return Task.CompletedTask;
    }

    private void UpdateProducts()
    {
        // Without this, a second Open with no Close in between would show the cards twice.
        ReturnProducts();
        foreach (var pack in Packs)
        {
            var card = TakeCard(pack == Pack.Challenge ? ChallengePackLayout : RegularPackLayout);
            card.Show(pack);
            // A pooled card may have shown something else before, so its handler is replaced each
            // time it is taken.
            card.OnPreview = _ => Codec.Open(pack);
        }

        var decks = Web.Decks ?? [];
        foreach (var deck in decks)
        {
            var card = TakeCard(DeckPackLayout);
            card.Show(deck);
            card.OnPreview = _ => OnEditPack?.Invoke(this, deck.Id);
        }

        // Missing config disables nothing, since null != true holds. The cards are spawned either
        // way and only their section is hidden.
        ChallengeContainer.IsActive = Web.Challenge is not null && Web.ClientConfig?.DisableChallengePack != true;
        DeckContainer.IsActive = Web.ClientConfig?.DisableDeckPacks != true;
        DeckPackLayout.IsActive = decks.Count > 0;
        ButtonAdd.Node.IsActive = decks.Count < MostDecks;
    }

    private PackProduct TakeCard(Node layout)
    {
        var card = Global.Pool.Spawn(PackProductTemplate, parent: layout);
        Offer(card);
        return card;
    }

    private void ReturnProducts()
    {
        // Products is the shop's record of what it took from the pool, so it is emptied only after
        // the cards have gone back.
        Products.ForEach(card => Global.Pool.Despawn(card));
        Products.Clear();
    }
}
