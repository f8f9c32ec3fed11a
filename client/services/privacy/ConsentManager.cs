using Newtonsoft.Json;

namespace Orvane.Client.Services;

public sealed class ConsentData
{
    public int Version { get; set; } = 1;
    public bool Notifications { get; set; } = true;
}

public static class ConsentConstants
{
    public const string ConsentFileKey = "Consent";
    public const string ConsentFilePath = "QLX_Consent.es3";
}

/// <summary>Asks for the player's consent once, and applies the answer at every start. It outlives scenes.</summary>
public sealed class ConsentManager : MonoSingleton<ConsentManager>
{
    private static readonly SaveFile File = new(ConsentConstants.ConsentFilePath);

    public required ConsentWindow Window { get; init; }

    /// <summary>Null while the player has not been asked.</summary>
    public ConsentData? Data { get; private set; }

    /// <summary>The stored answer. One that cannot be read counts as none.</summary>
    public static ConsentData? ReadStored()
    {
        try
        {
            return File.TryLoad<ConsentData>(ConsentConstants.ConsentFileKey, out var data) ? data : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // Quietly: the player is simply asked again, and a save that fails then says so.
            return null;
        }
    }

    public bool LoadConsent()
    {
        var stored = ReadStored();
        Data = stored ?? Data;
        return stored is not null;
    }

    /// <summary>Applies the stored answer, or else asks for one and waits.</summary>
    public async Task CheckAsync()
    {
        if (LoadConsent())
        {
            ApplyConsent();
            return;
        }

        Notifications.Instance.Consent = ConsentStatus.Unknown;
        Data = new ConsentData();
        Window.Node.SetActive(true);
        Window.Open(Data);
        await Wait.Until(() => Window.Result is not null);
        Window.Node.SetActive(false);
        SetNotifications(Data.Notifications);
    }

    public void SetNotifications(bool value)
    {
        Data ??= new ConsentData();
        Data.Notifications = value;
        ApplyConsent();
        SaveConsent();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsAlive)
        {
            Window.Node.SetActive(false);
            if (!Node.IsWithin(Scenes.Persistent))
            {
                Node.SetParent(Scenes.Persistent);
            }

            LoadConsent();
        }
    }

    private void ApplyConsent()
    {
        DataPrivacy.Instance.GlobalConsent = ConsentStatus.Granted;
        Notifications.Instance.Allow(Data is { Notifications: true });
    }

    private void SaveConsent()
    {
        try
        {
            File.Save(ConsentConstants.ConsentFileKey, Data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not persist consent.", error);
        }
    }
}
