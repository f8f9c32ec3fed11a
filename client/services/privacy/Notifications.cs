/*
 * Keeps the player's notification consent and passes on push-token and opened-notification reports
 * as events. The initializer attaches its log handlers first, marks the module initialized, then
 * settles consent from the stored answer or, without one, from the region. Whatever changes
 * Consent goes through its setter, which tells the listeners.
 */
namespace Orvane.Client.Services;

public sealed record DeliveredNotification(string? ActionId, bool IsAppInForeground);

/// <summary>The game's side of push and local notifications. A desktop delivers none.</summary>
public sealed class Notifications : StageModule
{
    public event Action<ConsentStatus>? ConsentUpdated;

    public event Action? PushTokenReceived;

    /// <summary>The player opened a notification, local or remote.</summary>
    public event Action<DeliveredNotification>? Opened;

    public static Notifications Instance => Stage.Module<Notifications>();

    public bool IsInitialized { get; private set; }

    public ConsentStatus Consent
    {
        get;
        set
        {
            // Setting the same value again is silent. Consent starts as Unknown, the enum's zero,
            // so a first Allow(true) raises the event with Granted and a second raises nothing.
            if (field != value)
            {
                field = value;
                ConsentUpdated?.Invoke(value);
            }
        }
    }

    public void Init() => IsInitialized = true;

    public void Allow(bool isAllowed) => Consent = isAllowed ? ConsentStatus.Granted : ConsentStatus.Revoked;

    public void ReportPushToken() => PushTokenReceived?.Invoke();

    public void ReportOpened(DeliveredNotification notification) => Opened?.Invoke(notification);
}

/// <summary>Starts notifications, and logs what they report.</summary>
public sealed class NotificationsInitializer : Component
{
    protected override void OnCreate()
    {
        var notifications = Notifications.Instance;
        // Attached before Allow runs below, so that the first change of consent is logged too.
        notifications.PushTokenReceived += () => Log.Info("A push token arrived.");
        notifications.ConsentUpdated += status => Log.Info($"Data consent status: {status}");
        notifications.Init();

        // A player who has been asked, or is about to be, decides.
        if (ConsentManager.ReadStored() is { } answer)
        {
            notifications.Allow(answer.Notifications);
        }
        else if (DataPrivacy.Region == RegionStatus.Outside)
        {
            // Reached only with no stored answer and a country known to lie outside. Inside, or
            // with the country unknown, Consent stays Unknown.
            notifications.Allow(true);
        }

        Log.Info($"Data privacy consent: {notifications.Consent}");
        Log.Info($"Notifications initialized: {notifications.IsInitialized}");
    }

    /// <summary>
    /// A named method, since the removal in OnDisable must pass the same handler.
    /// </summary>
    protected override void OnEnable() => Notifications.Instance.Opened += LogOpened;

    protected override void OnDisable() => Notifications.Instance.Opened -= LogOpened;

    private static void LogOpened(DeliveredNotification delivered)
    {
        if (!string.IsNullOrEmpty(delivered.ActionId))
        {
            Log.Info($"Action ID: {delivered.ActionId}");
        }

        Log.Info($"Is app in foreground: {delivered.IsAppInForeground}");
    }
}
