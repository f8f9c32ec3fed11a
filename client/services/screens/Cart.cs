/*
 * Offers one product at a price in points and reports the player's choice. Open stores the offer
 * and clears the previous Result; a button then sets Result, raises OnConfirm and hides the node.
 * Nothing is bought or deducted here: the listener reads Result and ProductNameId from the cart it
 * is handed.
 */
namespace Orvane.Client.Services;

public enum CartResult
{
    Cancel,
    Points,
}

/// <summary>Asks the player to confirm a purchase.</summary>
public sealed class Cart : Component
{
    private int? _pricePoints;
    private int _userPoints;

    /// <summary>Raised once the player has chosen; see <see cref="Result"/>.</summary>
    public event Action<Cart>? OnConfirm;

    public required Image Picture { get; init; }
    public required TextLabel Title { get; init; }
    public required TextLabel Question { get; init; }
    public required TextLabel Balance { get; init; }
    public required Button PointsButton { get; init; }
    public required TextLabel PointsLabel { get; init; }
    public required Button CancelButton { get; init; }

    public string? ProductNameId { get; private set; }

    public CartResult? Result { get; private set; }

    /// <summary>The price as the points button shows it, with the word for points in the form that agrees.</summary>
    public static string PriceLabel(int points) => Texts.Cart.Points.Resolve(points);

    /// <summary>
    /// A null price means that points cannot buy the product: the points button and the balance are
    /// hidden, which leaves cancelling.
    /// </summary>
    public void Open(string productNameId, string? productName, Sprite? sprite, int? pricePoints, int userPoints)
    {
        (Result, ProductNameId, _pricePoints, _userPoints) = (null, productNameId, pricePoints, userPoints);
        Node.SetActive(true);
        Picture.Sprite = sprite;
        Title.Text = productName ?? "";
        Question.Text = (pricePoints is null ? Texts.Cart.PaymentNotSupported : Texts.Cart.HowToBuy).Resolve();
        PointsButton.Node.SetActive(pricePoints is not null);
        Balance.Node.SetActive(pricePoints is not null);
        if (pricePoints is { } price)
        {
            PointsLabel.Text = PriceLabel(price);
            Balance.Text = Texts.Cart.Balance.Resolve(userPoints);
        }
    }

    protected override void OnCreate()
    {
        // Product names are shown literally, without reading markup in them.
        Title.IsRich = false;
        PointsButton.Clicked += HandlePoints;
        CancelButton.Clicked += () => Confirm(CartResult.Cancel);
    }

    private void HandlePoints()
    {
        // With 80 points and a price of 100, a toast appears and the cart stays open with no event
        // raised. An exact balance passes.
        if (_userPoints < _pricePoints)
        {
            PopupManager.Show(Texts.Cart.NotEnoughPoints.Resolve());
            return;
        }

        Confirm(CartResult.Points);
    }

    private void Confirm(CartResult result)
    {
        // Set before the event, as handlers read it from the cart.
        Result = result;
        OnConfirm?.Invoke(this);
        Node.SetActive(false);
    }
}
