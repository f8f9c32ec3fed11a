using Newtonsoft.Json.Linq;
using Orvane.Client.Match;

namespace Orvane.Client.Frontend;

/// <summary>Moves what older clients kept in a single save file into the files that hold it now.</summary>
public static class LegacySave
{
    public const string FilePath = "SaveFile.es3";

    /// <summary>Never throws: the game starts whatever state the old files are in.</summary>
    public static void Migrate()
    {
        try
        {
            if (ServiceWebGlobal.Setting("Saves:LegacyPassword") is { } password)
            {
                MigrateFile(new SaveFile(FilePath, password));
            }

            SaveStore.DefaultFile.Remove("UserSettings");
        }
        catch (Exception)
        {
            // A default file that cannot be read or written is given up quietly: the game starts without it.
            Attempt("default", SaveStore.DefaultFile.Delete);
        }
    }

    private static void MigrateFile(SaveFile legacy)
    {
        if (!legacy.Exists)
        {
            return;
        }

        bool[] moved =
        [
            Attempt("persist", () => MoveSettings(legacy)),
            Move<UserLoginModel>(legacy, "auth", ServiceWebGlobal.LoginFileKey, SaveLogin),
            Move<HangarTutorialModel>(legacy, "tutorial", "Tutorial", tutorial =>
                new SaveFile(HangarTutorialModel.SaveFilePath).Save(HangarTutorialModel.SaveFileKey, tutorial)),
            Move<ConsentData>(legacy, "consent", "consent", consent =>
                new SaveFile(ConsentConstants.ConsentFilePath).Save(ConsentConstants.ConsentFileKey, consent)),
        ];
        if (!moved.Contains(false))
        {
            legacy.Delete();
        }
    }

    private static void MoveSettings(SaveFile legacy)
    {
        Log.Info("Migrating persist file.");
        var settings = new SaveFile(Persist.SaveFilePath);
        foreach (var key in Enum.GetValues<PersistKey>().Select(Persist.Stringify))
        {
            MoveEntry<JToken>(legacy, key, value => settings.Save(key, value));
        }

        Persist.UpdateAll();
    }

    private static void SaveLogin(UserLoginModel login)
    {
        ServiceWebGlobal.AuthFileSettings.Save(ServiceWebGlobal.AuthFileKey, login);
    }

    private static bool Move<T>(SaveFile legacy, string name, string key, Action<T> save) => Attempt(name, () =>
    {
        if (legacy.Contains(key))
        {
            Log.Info($"Migrating {name} file.");
            MoveEntry(legacy, key, save);
        }
    });

    private static void MoveEntry<T>(SaveFile legacy, string key, Action<T> save)
    {
        if (legacy.TryLoad<T>(key, out var value))
        {
            save(value);

            // The file stays if another entry fails, and the next start must not undo what the player changed since.
            legacy.Remove(key);
        }
    }

    private static bool Attempt(string name, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Error while migrating {name} file.", error);
            return false;
        }
    }
}
