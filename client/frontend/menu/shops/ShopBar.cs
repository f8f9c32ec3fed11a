using System.Globalization;

namespace Orvane.Client.Frontend;

/// <summary>The top of a shop page: the way back, the player's points, and for a guest the way to an account.</summary>
public sealed class ShopBar : Component
{
    public Action<ShopBar>? OnBack { get; set; }

    public Action<ShopBar>? OnGuestUpgrade { get; set; }

    public required Label PointLabel { get; init; }

    public required ButtonBase BackButton { get; init; }

    public required ButtonBase GuestUpgradeButton { get; init; }

    public void UpdatePoints() => PointLabel.Text.SetText(
        Texts.ShopBar.YouHavePoints, (Service.Web.User?.Points ?? 0).ToString(CultureInfo.InvariantCulture));

    protected override void OnCreate()
    {
        BackButton.OnSubmit = _ => OnBack?.Invoke(this);
        GuestUpgradeButton.OnSubmit = _ => OnGuestUpgrade?.Invoke(this);
    }

    protected override void OnEnable()
    {
        GuestUpgradeButton.Node.IsActive = Service.Web.User is { Guest: true };
        UpdatePoints();
    }
}
