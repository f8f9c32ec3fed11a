namespace Orvane.Client.Frontend;

/// <summary>A page of cards of which the player uses one. The marker follows the user's record.</summary>
public abstract class ProductShop<TProduct> : Page
    where TProduct : Product
{
    public List<TProduct> Products { get; } = [];

    public TProduct? EquippedProduct { get; private set; }

    protected static ServiceWeb Web => Service.Web;

    /// <summary>As the analytics know it.</summary>
    protected abstract string ShopName { get; }

    public override void Open()
    {
        UpdateState();
        AnalyticsManager.Instance.OpenShop(ShopName);
    }

    protected abstract bool IsUsedBy(UserModel user, TProduct product);

    /// <summary>The product's name as the analytics know it.</summary>
    protected abstract string NameIdOf(TProduct product);

    protected abstract Task EquipAsync(TProduct product);

    protected void Offer(TProduct product)
    {
        product.OnSubmit = _ => SubmitAsync(product).Forget();
        Products.Add(product);
    }

    private async Task SubmitAsync(TProduct product)
    {
        AnalyticsManager.Instance.OpenShopItem(NameIdOf(product));
        if (product != EquippedProduct)
        {
            await EquipAsync(product);

            // From the user's record, not onto the card clicked: after a refusal the marker would otherwise claim a
            // change that the service did not make.
            UpdateState();
        }
    }

    private void UpdateState()
    {
        EquippedProduct = Web.User is { } user ? Products.Find(product => IsUsedBy(user, product)) : null;
        foreach (var product in Products)
        {
            product.SetEquipped(product == EquippedProduct);
        }
    }
}
