using Newtonsoft.Json;

namespace Orvane.Engine;

/// <summary>A language and its string table, which is read when first needed.</summary>
public sealed class Locale
{
    private readonly Lazy<Dictionary<string, string>> _table;

    internal Locale(string code, string? path)
    {
        Code = code;
        _table = new Lazy<Dictionary<string, string>>(() => path is null ? [] : ReadTable(path));
    }

    /// <summary>Such as "pt-BR".</summary>
    public string Code { get; }

    /// <summary>The English name, such as "Portuguese (Brazil)": the table's entry "Locale.Name".</summary>
    public string Name => Entries.GetValueOrDefault("Locale.Name") ?? (Code == Localization.English ? "English" : Code);

    /// <summary>The language's name for itself: the table's entry "Locale.NativeName".</summary>
    public string NativeName => Entries.GetValueOrDefault("Locale.NativeName") ?? Name;

    /// <summary>This locale's own entries, without the English fallback.</summary>
    public IReadOnlyDictionary<string, string> Entries => _table.Value;

    public override string ToString() => Code;

    private static Dictionary<string, string> ReadTable(string path)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The string table '{path}' cannot be read.", error);
            return [];
        }
    }
}
