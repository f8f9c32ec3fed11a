/*
 * Carries a purchase from the cart to its outcome. PutCart opens the Cart; its confirmation either
 * ends the purchase at once or locks the UI and starts the request. Both ways finish in
 * EndPurchase, which releases the lock and raises one of the two outcome events. Prices and names
 * come from the service's product list, so an unlisted product has neither.
 */
namespace Orvane.Client.Services;

/// <summary>Buys products with the account's points, by way of the <see cref="Cart"/>.</summary>
public sealed class ProductManager : MonoSingleton<ProductManager>
{
    private const double AndroidLockSeconds = 5;

    public event Action<ProductManager>? OnPurchaseSuccess;

    /// <summary>Cancelled, refused or failed.</summary>
    public event Action<ProductManager>? OnPurchaseFailed;

    public required Cart Cart { get; init; }

    public string? PurchasingProductNameId { get; private set; }

    /// <summary>When the running purchase began, in unscaled time.</summary>
    public double? PurchasingStarted { get; private set; }

    public static int? GetPricePoints(string? productNameId) => FindProduct(productNameId)?.PricePoints;

    /// <summary>
    /// An empty id gives "None", while an id that is not in the list gives null.
    /// </summary>
    public static string? GetName(string? productNameId) =>
        string.IsNullOrEmpty(productNameId) ? "None" : FindProduct(productNameId)?.Name;

    public static string? GetPriceLabel(string? productNameId) =>
        GetPricePoints(productNameId) is { } price ? Cart.PriceLabel(price) : null;

    public void PutCart(string? productNameId, string? productName, Sprite? sprite)
    {
        PurchasingProductNameId = productNameId;
        Log.Info($"Put in cart product {productNameId}.");
        // A blank id ends here with a toast; the cart stays as it was and neither outcome event is
        // raised.
        if (string.IsNullOrWhiteSpace(productNameId))
        {
            PopupManager.Show(Texts.Cart.Unnamed.Resolve());
            return;
        }

        // Without a user the balance counts as 0.
        Cart.Open(productNameId, productName, sprite, GetPricePoints(productNameId), Service.Web.User?.Points ?? 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsAlive)
        {
            Cart.OnConfirm += HandleCartConfirm;
            Cart.Node.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        // With no purchase running the sum is null and the comparison false. One begun at 100
        // unlocks from 105 on; the request itself goes on, and still raises its outcome event
        // later.
        if (Device.Kind == DeviceKind.Android && PurchasingStarted + AndroidLockSeconds <= Time.UnscaledNow)
        {
            Unlock();
        }
    }

    private static ProductModel? FindProduct(string? nameId) =>
        string.IsNullOrEmpty(nameId) ? null : Service.Web.Products?.Find(product => product.NameId == nameId);

    private void HandleCartConfirm(Cart cart)
    {
        if (cart is { Result: CartResult.Points, ProductNameId: { } nameId })
        {
            PurchasingStarted = Time.UnscaledNow;
            Service.Instance.SetPretend(true);
            Log.Info($"Cart result is {cart.Result}.");
            StartPurchasePointsAsync(nameId).Forget();
        }
        else
        {
            PopupManager.Show(Texts.Cart.Cancelled.Resolve());
            EndPurchase(success: false);
        }
    }

    private async Task StartPurchasePointsAsync(string nameId)
    {
        var success = false;
        try
        {
            if ((await Service.Web.BuyProductAsync(nameId)).Success)
            {
                // The balance is right even if the user cannot be fetched.
                Service.Web.User?.Points -= GetPricePoints(nameId) ?? 0;
                await Service.Web.GetCurrentUserAsync();
                success = true;
            }
        }
        finally
        {
            // Runs when the request throws as well, so the lock is released and the failure
            // reported.
            EndPurchase(success);
        }
    }

    private void EndPurchase(bool success)
    {
        // Comes before the event, so handlers find PurchasingStarted already null.
        // PurchasingProductNameId is kept, and tells them which product it was.
        Unlock();
        (success ? OnPurchaseSuccess : OnPurchaseFailed)?.Invoke(this);
    }

    private void Unlock()
    {
        // May run twice for one purchase, after the Android timeout and again at the end.
        // SetPretend(false) sets the hold count to zero, so holds taken through IncreasePretend
        // end too.
        PurchasingStarted = null;
        Service.Instance.SetPretend(false);
    }
}
