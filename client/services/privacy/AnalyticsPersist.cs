namespace Orvane.Client.Services;

/// <summary>Saved files hold these names.</summary>
public enum AnalyticsPersistEvent
{
    WonBattle,
    PlayedMinion,
    PlayedSpell,
    StackedMinion,
    SoldMinion,
    BoughtFood,
    RolledShop,
    RewatchedBattle,
    PressedAutoplay,
    PressedPlay,
    Interaction,
    LevelUpMinion,
    SellMinion,
}

/// <summary>Remembers which once-only events this installation has had.</summary>
public static class AnalyticsPersist
{
    public const string AnalyticFilePath = "QLX_Analytics.es3";

    private static readonly SaveFile File = new(AnalyticFilePath);

    /// <summary>True the first time that it is asked, for each postfix.</summary>
    public static bool FirstTimeSave(AnalyticsPersistEvent key, string? keyPostfix = null)
    {
        var name = string.IsNullOrEmpty(keyPostfix) ? key.ToString() : $"{key}_{keyPostfix}";
        bool hasHappened;
        try
        {
            hasHappened = File.TryLoad<bool>(name, out var stored) && stored;
        }
        catch (Exception error)
        {
            new ClientLogger().Exception(error, "An error occured fetching analytics event");
            return false;
        }

        // Written whatever was read, so a flag that cannot be written is reported each time it is asked for.
        Register(name);
        return !hasHappened;
    }

    private static void Register(string name)
    {
        try
        {
            File.Save(name, true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            new ClientLogger().Exception(error, "An error occured registering analytics event");
        }
    }
}
