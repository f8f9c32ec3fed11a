/*
 * Fills the shop with a card for each hat in Items, each worn by a pet of its own, and tells the
 * base class which hat the player uses, what its name id is and how to equip it. The static import
 * lets the list name the hats without their enum.
 */
using static Orvane.Core.Enums.Cosmetic;

namespace Orvane.Client.Frontend;

public sealed class CosmeticShop : ProductShop<CosmeticProduct>
{
    /// <summary>
    /// The cards stand in this order. None is a card like the others, and equipping it sends that
    /// value as the player's hat. Each entry needs a row in CosmeticConstants, or First in NameIdOf
    /// throws.
    /// </summary>
    private static readonly Cosmetic[] Items =
    [
        None, EggShellHat, JokerHat, TrophyHat, CrownHat, RibbonHat, MegaRibbonHat, EarlyAdopterHat, TopHat, FedoraHat,
        FlowerHat, PamelaHat, CowboyHat, WinterHat, BaseballHat, ElfHat, BeretHat, CaptainHat, FezHat, KepiHat,
        NurseHat, BearHat, OldTopHat, PartyHat, PilgrimHat, SamHat, SantaHat, PirateHat, InventorHat, PoopHat,
        GoldPoopHat,
    ];

    public required Template<CosmeticProduct> CosmeticProductTemplate { get; init; }

    public required Node ProductContainer { get; init; }

    protected override string ShopName => "cosmetic";

    protected override void OnCreate()
    {
        foreach (var cosmetic in Items)
        {
            var card = CosmeticProductTemplate.Create(ProductContainer);
            card.Cosmetic = cosmetic;
            card.Name.SetText(CosmeticLibrary.Instance.Get(cosmetic).Name);
            card.Hat.Wear(cosmetic);
            Offer(card);
        }
    }

    protected override bool IsUsedBy(UserModel user, CosmeticProduct product) => product.Cosmetic == user.Cosmetic;

    // The first row, no hat, is no product and has no name id of its own.
    protected override string NameIdOf(CosmeticProduct product) =>
        CosmeticConstants.GetCosmetics() is var rows && rows[0].Enum == product.Cosmetic
            ? ""
            : rows.First(template => template.Enum == product.Cosmetic).NameId;

    protected override Task EquipAsync(CosmeticProduct product) => Web.CustomizeCosmeticAsync(product.Cosmetic);
}
