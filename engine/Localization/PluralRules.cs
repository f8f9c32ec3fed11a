using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>
/// Which plural form a whole number takes in a language: one of the category names "zero", "one", "two", "few",
/// "many" and "other". The rules are the ones the runtime's own ICU carries, the copy in the game's folder or the
/// system's, so they are never written out here.
/// </summary>
public static unsafe class PluralRules
{
    public const string Other = "other";

    /// <summary>Every category name that a language can use, in the usual order.</summary>
    public static readonly IReadOnlyList<string> Categories = ["zero", "one", "two", "few", "many", "other"];

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, nint> Opened = [];
    private static Functions? _functions;
    private static bool _reported;

    /// <summary>Whether the rules could be reached; without them every number takes "other".</summary>
    public static bool Available
    {
        get
        {
            lock (Gate)
            {
                return Reach() is not null;
            }
        }
    }

    /// <summary>The category of <paramref name="number"/> in a language given by its code, such as "pt-BR".</summary>
    public static string Select(string language, long number)
    {
        lock (Gate)
        {
            if (Reach() is not { } functions || Rules(functions, language) is not (not 0 and var rules))
            {
                return Other;
            }

            var keyword = stackalloc char[16];
            var status = 0;
            var length = functions.Select(rules, number, keyword, 16, &status);
            return status > 0 || length <= 0 || length > 16 ? Other : new string(keyword, 0, length);
        }
    }

    private static nint Rules(Functions functions, string language)
    {
        if (!Opened.TryGetValue(language, out var rules))
        {
            var status = 0;
            var name = Marshal.StringToHGlobalAnsi(language.Replace('-', '_'));
            try
            {
                rules = functions.Open(name, &status);
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }

            if (status > 0)
            {
                Log.Error($"The plural rules of '{language}' cannot be opened (ICU error {status}).");
                rules = 0;
            }

            Opened[language] = rules;
        }

        return rules;
    }

    private static Functions? Reach()
    {
        if (_functions is null && !_reported)
        {
            _functions = Find();
            if (_functions is null)
            {
                _reported = true;
                Log.Error("The runtime has no ICU loaded, so every number takes its language's \"other\" form.");
            }
        }

        return _functions;
    }

    /// <summary>The plural functions of the ICU that the runtime loaded for its cultures.</summary>
    private static Functions? Find() => Icu.Find("uplrules_open", "uplrules_select") is [var open, var select]
        ? new Functions(
            (delegate* unmanaged<nint, int*, nint>)open, (delegate* unmanaged<nint, double, char*, int, int*, int>)select)
        : null;

    private sealed class Functions(
        delegate* unmanaged<nint, int*, nint> open, delegate* unmanaged<nint, double, char*, int, int*, int> select)
    {
        public nint Open(nint locale, int* status) => open(locale, status);

        public int Select(nint rules, double number, char* keyword, int capacity, int* status) =>
            select(rules, number, keyword, capacity, status);
    }
}
