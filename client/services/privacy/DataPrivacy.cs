namespace Orvane.Client.Services;

public enum ConsentStatus
{
    Unknown,
    Granted,
    Revoked,
}

/// <summary>Where the player is, as far as the European Economic Area goes.</summary>
public enum RegionStatus
{
    Unknown,
    Inside,
    Outside,
}

/// <summary>What the player allows to be gathered. The answers are kept; nothing is sent anywhere.</summary>
public sealed class DataPrivacy : StageModule
{
    private static readonly string[] EconomicArea =
    [
        "AT", "BE", "BG", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GR", "HR", "HU", "IE",
        "IS", "IT", "LI", "LT", "LU", "LV", "MT", "NL", "NO", "PL", "PT", "RO", "SE", "SI", "SK",
        "AX", "GF", "GP", "MF", "MQ", "RE", "YT",
    ];

    public static DataPrivacy Instance => Stage.Module<DataPrivacy>();

    /// <summary>Going by the system's country. Consent is asked anywhere but outside.</summary>
    public static RegionStatus Region =>
        Device.Region is not { } country ? RegionStatus.Unknown
        : EconomicArea.Contains(country, StringComparer.OrdinalIgnoreCase) ? RegionStatus.Inside
        : RegionStatus.Outside;

    public ConsentStatus GlobalConsent { get; set; }

    /// <summary>Analytics, performance reports and device statistics. Off until consent is settled.</summary>
    public bool AnalyticsEnabled { get; set; }

    /// <summary>Finds the page on which players review and withdraw their consent.</summary>
    public static void FetchPrivacyUrl(Action<string> success, Action<string> failure)
    {
        if (ServiceWebGlobal.LinkDataPrivacy is { } url)
        {
            success(url);
        }
        else
        {
            failure(Texts.Settings.NoConsentPage.Resolve());
        }
    }
}
