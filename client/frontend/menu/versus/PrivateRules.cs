/*
 * Gives typed access to the saved rules and copies them into the request for a new match. Nothing
 * is cached, so each property shows what was last saved, which VersusSettingsModal writes by key.
 * Modes are stored as integers.
 */
namespace Orvane.Client.Frontend;

/// <summary>The saved rules for the private matches that the player creates.</summary>
public static class PrivateRules
{
    /// <summary>
    /// Reset covers just these keys, so a new rule has to be added here to be reset with the
    /// others.
    /// </summary>
    private static readonly PersistKey[] Keys =
    [
        PersistKey.PrivateVersusPacks, PersistKey.PrivateVersusStartLives, PersistKey.PrivateVersusStartLivesAmount,
        PersistKey.PrivateVersusLoseLives, PersistKey.PrivateVersusTurnDuration,
        PersistKey.PrivateVersusTurnDurationAmount,
    ];

    public static bool AreCustom
    {
        get => Persist.Get<bool>(PersistKey.PrivateVersusCustom);
        set => Persist.Set(PersistKey.PrivateVersusCustom, value);
    }

    /// <summary>
    /// Anything but 0 counts as Host, so this never yields an undefined mode.
    /// </summary>
    public static PackMode Packs => Persist.Get<int>(PersistKey.PrivateVersusPacks) == 0 ? PackMode.Any : PackMode.Host;

    public static StartLivesMode StartLives => Read<StartLivesMode>(PersistKey.PrivateVersusStartLives) ?? default;

    /// <summary>Null if the file holds a value that this version does not know.</summary>
    public static LossPointsMode? LifeLoss => Read<LossPointsMode>(PersistKey.PrivateVersusLoseLives);

    public static TurnDurationMode TurnDuration =>
        Read<TurnDurationMode>(PersistKey.PrivateVersusTurnDuration) ?? default;

    public static int Lives => Persist.Get<int>(PersistKey.PrivateVersusStartLivesAmount);

    public static int TurnSeconds => Persist.Get<int>(PersistKey.PrivateVersusTurnDurationAmount);

    /// <summary>Leaves <see cref="AreCustom"/> as it is.</summary>
    public static void Reset() => Array.ForEach(Keys, Persist.Reset);

    /// <summary>
    /// With custom rules off, the request keeps the values it came with. With them on, the amounts
    /// are sent whatever the modes are, and an unknown life loss is sent as PerTier.
    /// </summary>
    public static void Fill(CreatePrivateVersusRequest request)
    {
        if (AreCustom)
        {
            (request.PacksMode, request.LossLivesMode) = (Packs, LifeLoss ?? LossPointsMode.PerTier);
            (request.StartLivesMode, request.StartLivesAmount) = (StartLives, Lives);
            (request.TurnDuration, request.TurnDurationAmount) = (TurnDuration, TurnSeconds);
        }
    }

    /// <summary>
    /// Enum.ToObject accepts any integer, so IsDefined has to sort out numbers without a member: a
    /// stored 99 would give null. The caller then picks the fallback.
    /// </summary>
    private static T? Read<T>(PersistKey key)
        where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), Persist.Get<int>(key)) is var value && Enum.IsDefined(value) ? value : null;
}
