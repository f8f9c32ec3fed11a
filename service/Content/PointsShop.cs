/*
 * Sells the products listed in the options for points held on the account. Buy makes its checks
 * before it changes anything, so a refused purchase leaves the account as it was.
 */
namespace Orvane.Server.Content;

internal sealed class PointsShop(ServiceOptions options, AccountStore accounts)
{
    public IReadOnlyList<ProductModel> Products => options.Products;

    public UserProductModel Buy(Guid userId, string nameId)
    {
        var account = accounts.Get(userId);
        var product = Products.FirstOrDefault(product => product.NameId == nameId);
        Refusal.Unless(product is not null, ErrorCode.ProductNotFoundWithId);
        Refusal.Unless(!account.Products.Exists(owned => owned.NameId == nameId), ErrorCode.ProductAlreadyOwned);
        var price = product.PricePoints ?? throw new Refusal(ErrorCode.ProductNotPurchasableWithPoints);
        // A price equal to the balance passes and leaves 0 points.
        Refusal.Unless(price <= account.Points, ErrorCode.ProductNotAffordable);

        // The product's NameId is looked up in the pack, background and cosmetic lists alike; a
        // list without a match leaves its field null.
        var bought = new UserProductModel
        {
            Id = product.Id,
            NameId = nameId,
            Name = product.Name,
            Pack = PackConstants.GetPacks().FirstOrDefault(pack => pack.NameId == nameId)?.Enum,
            Background = BackgroundConstants.GetBackgrounds().FirstOrDefault(place => place.NameId == nameId)?.Enum,
            Cosmetic = CosmeticConstants.GetCosmetics().FirstOrDefault(hat => hat.NameId == nameId)?.Enum,
        };
        // The payment and the product are saved together in one write of the account.
        account.Points -= price;
        account.Products.Add(bought);
        accounts.Save(account);
        return bought;
    }
}
