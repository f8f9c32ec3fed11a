namespace Orvane.Client.Services;

/// <summary>Asks, on the first start, whether the game may send notifications.</summary>
public sealed class ConsentWindow : Component
{
    public required Button NotificationsButton { get; init; }

    /// <summary>The tick in the box: coloured by the choice, and only drawn while notifications are allowed.</summary>
    public required Renderer NotificationsIcon { get; init; }

    public required Button PrivacyPolicyButton { get; init; }
    public required Button SubmitButton { get; init; }

    /// <summary>The icon's colour with notifications allowed.</summary>
    public Color OnColor { get; init; } = Colors.OrangeButtonLabel;

    public Color OffColor { get; init; } = Colors.OrangeButtonLabelInactive;

    /// <summary>Null until the player confirms.</summary>
    public bool? Result { get; private set; }

    public ConsentData Data { get; private set; } = new();

    public void Open(ConsentData data)
    {
        (Data, Result) = (data, null);
        UpdateView();
    }

    protected override void OnCreate()
    {
        NotificationsButton.Clicked += HandleNotifications;
        PrivacyPolicyButton.Clicked += () => App.OpenURL(ServiceWebGlobal.LinkPrivacyPolicy);
        SubmitButton.Clicked += () => Result = true;
    }

    private void HandleNotifications()
    {
        Data.Notifications = !Data.Notifications;
        UpdateView();
    }

    private void UpdateView()
    {
        NotificationsIcon.Color = Data.Notifications ? OnColor : OffColor;

        // An empty box reads as "no" at a glance; a box filled with the off colour looked ticked.
        NotificationsIcon.IsEnabled = Data.Notifications;
    }
}
