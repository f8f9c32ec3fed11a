/*
 * Collects the console's commands in one set and holds those that need no particular scene: help,
 * versions, tracing and save files. Commands is built from this class, so a method marked with
 * Command in any of its parts belongs to the same set. Help reads that set, and commands report by
 * writing to the log or by throwing a CommandException.
 */
namespace Orvane.Client.DevTools;

/// <summary>The console's commands. docs/devtools.md tells how to add one.</summary>
public static partial class ConsoleUtility
{
    /// <summary>
    /// Built at the first read and then kept, so later reads share one set.
    /// </summary>
    public static CommandSet Commands => field ??= new CommandSet(typeof(ConsoleUtility));

    [Command("help", "Lists the commands, or those with this word in their name.")]
    public static void Help(string word = "")
    {
        // Commands that Named finds are shown alone. Otherwise the word is sought anywhere in the
        // names, ignoring case, so "store" can bring up store-test and both delete commands. An
        // empty word is contained in every name, which is how plain help lists them all.
        var matches = Commands.Named(word) is [_, ..] named
            ? named
            : [.. Commands.Commands.Where(command => command.Name.Contains(word, StringComparison.OrdinalIgnoreCase))];
        // Only a word that matches nothing gets here, and the exception carries the message to the
        // developer.
        if (matches is [])
        {
            throw new CommandException($"No command has \"{word}\" in its name.");
        }

        Array.ForEach(matches, command => Log.Info(command.Help));
    }

    [Command("clear", "Empties the console.")]
    public static void Clear() => ConsoleHost.Instance.Console.LogView.Clear();

    [Command("reboot", "Loads the start-up scene.")]
    public static void Reboot() => SceneU.LoadBootstrap();

    [Command("version", "Logs the versions of the rules, the application and the client.")]
    public static void Version()
    {
        Log.Info($"Core: {CoreConstants.Version}");
        Log.Info($"App: {App.Version}");
        // Major version, rules version and client patch are joined by dots: 1, 42 and 3 read as
        // 1.42.3.
        Log.Info($"Client: {CoreConstants.MajorVersion}.{CoreConstants.Version}.{CoreConstants.ClientPatch}");
    }

    [Command("logging.trace.enable", "Logs every step of the rules and the playback.")]
    public static void EnableTrace() => Settings.Logging.Trace = true;

    [Command("logging.trace.disable", "Stops logging those steps.")]
    public static void DisableTrace() => Settings.Logging.Trace = false;

    [Command("clear-player-prefs", "Clears the player preferences, of which this platform keeps none.")]
    public static void ClearPlayerPrefs() =>
        Log.Info("No player preferences are kept. The settings are save files: see store-delete-directory.");

    /// <summary>
    /// Reaches further than store-delete-file, which removes the default file alone.
    /// </summary>
    [Command("store-delete-directory", "Deletes every save file, the login included.")]
    public static void DeleteStore() => SaveStore.DeleteAll();

    [Command("store-delete-file", "Deletes the default save file.")]
    public static void DeleteStoreFile() => SaveStore.DefaultFile.Delete();

    [Command("store-test", "Writes a key to the default save file and reads it back.")]
    public static void TestStore()
    {
        const string Key = "test";
        SaveStore.DefaultFile.Contains(Key);
        // Saved before it is loaded, so the key is there to read. It stays in the file afterwards,
        // with 0 in place of any earlier value.
        SaveStore.DefaultFile.Save(Key, 0);
        SaveStore.DefaultFile.Load<int>(Key);
    }
}
