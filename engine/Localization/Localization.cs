/*
 * Looks up display texts by key, first in the selected locale and then in English. The nested
 * State, held as a module of the Stage, finds the table files when it is built and keeps the
 * selection, the listeners and the keys already reported missing. Select swaps the locale and then
 * tells the listeners, while Find and Get read whatever is selected at that moment.
 */
namespace Orvane.Engine;

/// <summary>The string tables, <c>assets/locales/CODE.json</c>. English stands in for a missing entry.</summary>
public static class Localization
{
    public const string English = "en";

    public static event Action<Locale>? LocaleChanged
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    /// <summary>English, and every other locale that has a table.</summary>
    public static IReadOnlyList<Locale> Locales => Current.Locales;

    public static Locale Selected => Current.Selected;

    private static State Current => Stage.Module<State>();

    /// <summary>False, and nothing changes, if no locale has exactly this code.</summary>
    public static bool Select(string code)
    {
        var state = Current;
        if (state.Locales.Find(locale => locale.Code == code) is not { } chosen)
        {
            return false;
        }

        // Choosing the current locale again succeeds without an event. The selection is stored
        // before the listeners run, so texts they fetch already come from the new locale.
        if (chosen != state.Selected)
        {
            state.Selected = chosen;
            foreach (var listener in Delegate.EnumerateInvocationList(state.Changed))
            {
                Guard.Run(chosen, listener);
            }
        }

        return true;
    }

    public static string? Find(string key) =>
        Current.Selected.Entries.GetValueOrDefault(key) ?? Current.Fallback.Entries.GetValueOrDefault(key);

    /// <summary>A missing text is logged once, and its key shows in its place.</summary>
    public static string Get(string key)
    {
        if (Find(key) is { } text)
        {
            return text;
        }

        // Add returns false for a key already in the set, so a text fetched every frame does not
        // flood the log.
        if (Current.Missed.Add(key))
        {
            Log.Error($"There is no text '{key}'.");
        }

        return key;
    }

    private sealed class State : StageModule
    {
        public State()
        {
            var folder = Path.Combine(Device.AssetsFolder, "locales");
            var tables = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
            Locales = [.. tables.Order().Select(path => new Locale(Path.GetFileNameWithoutExtension(path), path))];
            // Without an en.json, English still exists with an empty table and goes to the end of
            // the list.
            Selected = Fallback = Locales.Find(locale => locale.Code == English) ?? new Locale(English, null);
            if (!Locales.Contains(Fallback))
            {
                Locales.Add(Fallback);
            }
        }

        public List<Locale> Locales { get; }

        public Locale Fallback { get; }

        public Locale Selected { get; set; }

        public Action<Locale>? Changed { get; set; }

        public HashSet<string> Missed { get; } = [];
    }
}
