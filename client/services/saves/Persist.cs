namespace Orvane.Client.Services;

/// <summary>Typed access to the player's settings. A read that fails gives the default.</summary>
public static partial class Persist
{
    public const string SaveFilePath = "QLX_Settings.es3";

    private static readonly SaveFile File = new(SaveFilePath);

    /// <summary>Writes the default of every setting that the file lacks, once a run.</summary>
    public static void EnsureAll()
    {
        var state = Stage.Module<State>();
        if (!state.Ensured)
        {
            File.SaveMissing(DefaultValues.Select(setting => (Stringify(setting.Key), setting.Value)));
            state.Ensured = true;
        }
    }

    public static T? Get<T>(PersistKey key)
    {
        try
        {
            EnsureAll();
            return File.LoadExact<T>(Stringify(key));
        }
        catch (Exception error)
        {
            Log.Info($"The setting {key} cannot be read: {error.Message}");
            return (T?)DefaultValues[key];
        }
    }

    public static void Set(PersistKey key, bool value) => Write(key, value);

    public static void Set(PersistKey key, int value) => Write(key, value);

    public static void Set(PersistKey key, float value) => Write(key, value);

    public static void Set(PersistKey key, string? value) => Write(key, value);

    public static void Set<T>(PersistKey key, Func<T?, T?> change) => Write(key, change(Get<T>(key)));

    public static void Reset(PersistKey key) => Write(key, DefaultValues[key]);

    /// <summary>The name under which a setting is stored.</summary>
    public static string Stringify(PersistKey key) => key switch
    {
        PersistKey.BattleFastForward => "Fastfowarding",
        PersistKey.BattleAutoPlay => "Autoplaying",
        _ => key.ToString(),
    };

    /// <summary>Throws unless the file holds every setting.</summary>
    public static void Verify()
    {
        EnsureAll();
        foreach (var key in Enum.GetValues<PersistKey>())
        {
            if (!File.Contains(Stringify(key)))
            {
                throw new InvalidOperationException($"Missing PersistKey '{key}'. Please use Ensure in Bootstrap.");
            }
        }
    }

    /// <summary>Hands the engine every setting that it acts on, the window mode too, which a run begins without.</summary>
    public static void UpdateAll()
    {
        Array.ForEach(Enum.GetValues<PersistKey>(), Update);
        UpdateWindowMode();
    }

    public static void Update(PersistKey key)
    {
        switch (key)
        {
            case PersistKey.GlobalSoundVolume:
                Audio.SoundVolume = Get<float>(key);
                break;
            case PersistKey.GlobalMusicVolume:
                Audio.MusicVolume = Get<float>(key);
                break;
            case PersistKey.MobileResolution:
                Display.RenderScale = Get<int>(key) == 1 ? 0.5f : 1;
                break;
        }
    }

    /// <summary>The game begins in a window; the setting, when on, has it fill the screen.</summary>
    public static void UpdateWindowMode()
    {
        if (!Device.IsPhone)
        {
            Display.IsFullScreen = Get<bool>(PersistKey.GlobalWindowMode);
        }
    }

    private static void Write(PersistKey key, object? value)
    {
        try
        {
            EnsureAll();
            File.Save(Stringify(key), value);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The setting {key} cannot be saved: {error.Message}");
        }

        Update(key);
    }

    private sealed class State : StageModule
    {
        public bool Ensured { get; set; }
    }
}
