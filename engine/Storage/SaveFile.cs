using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.Engine;

/// <summary>
/// One file of the <see cref="SaveStore"/>: a JSON object of keyed entries, encrypted if there is a password. A damaged
/// file is set aside and reads as empty. Any other I/O failure is thrown and leaves the file as it was.
/// </summary>
public sealed class SaveFile(string name, string? password = null)
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>The path within the store. It may have folders.</summary>
    public string Name => name;

    public bool Exists => File.Exists(FullPath);

    private string FullPath => SaveStore.PathOf(name);

    public bool Contains(string key) => Read().ContainsKey(key);

    /// <summary>Throws if the entry is missing or is not a <typeparamref name="T"/>.</summary>
    public T? Load<T>(string key) => Read().TryGetValue(key, out var entry)
        ? entry.ToObject<T>()
        : throw new KeyNotFoundException($"The save file '{name}' has no entry '{key}'.");

    /// <summary>
    /// As <see cref="Load{T}"/>, but an entry stored as another kind of value throws instead of being converted: text
    /// is no number or truth value, a number no truth value, and a fraction no whole number.
    /// </summary>
    public T? LoadExact<T>(string key)
    {
        var entry = Read().TryGetValue(key, out var found)
            ? found
            : throw new KeyNotFoundException($"The save file '{name}' has no entry '{key}'.");
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        var fits = entry.Type switch
        {
            JTokenType.Null => !typeof(T).IsValueType || type != typeof(T),
            JTokenType.Boolean => type == typeof(bool),
            JTokenType.Integer => type == typeof(int) || type == typeof(long) || type == typeof(float)
                || type == typeof(double),
            JTokenType.Float => type == typeof(float) || type == typeof(double),
            JTokenType.String => type == typeof(string),
            _ => type != typeof(bool) && type != typeof(string) && !type.IsPrimitive,
        };
        return fits
            ? entry.ToObject<T>()
            : throw new InvalidCastException($"The entry '{key}' of '{name}' holds {entry.Type}, not {type.Name}.");
    }

    /// <summary>False if the entry is missing or null. Throws if it is not a <typeparamref name="T"/>.</summary>
    public bool TryLoad<T>(string key, [NotNullWhen(true)] out T? value)
    {
        value = default;
        if (Read()[key] is not { Type: not JTokenType.Null } entry)
        {
            return false;
        }

        value = entry.ToObject<T>();
        return value is not null;
    }

    public void Save(string key, object? value)
    {
        var entries = Read();
        entries[key] = ToEntry(value);
        Write(entries);
    }

    /// <summary>Saves, in one write, those of the values whose keys have no entry yet.</summary>
    public void SaveMissing(IEnumerable<(string Key, object? Value)> values)
    {
        var entries = Read();
        var missing = values.Where(value => !entries.ContainsKey(value.Key)).ToList();
        if (missing.Count > 0)
        {
            missing.ForEach(value => entries[value.Key] = ToEntry(value.Value));
            Write(entries);
        }
    }

    public void Remove(string key)
    {
        var entries = Read();
        if (entries.Remove(key))
        {
            Write(entries);
        }
    }

    public void Delete()
    {
        if (Exists)
        {
            File.Delete(FullPath);
        }
    }

    private static JToken ToEntry(object? value) => value is null ? JValue.CreateNull() : JToken.FromObject(value);

    private JObject Read()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FullPath);
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }

        try
        {
            return Parse(password is null ? bytes : SaveCipher.Decrypt(bytes, password));
        }
        catch (Exception error) when (error is JsonException or CryptographicException or DecoderFallbackException)
        {
            Log.Warning($"The save file '{name}' is damaged and was set aside as '{SetAside()}'.");
            return [];
        }
    }

    private static JObject Parse(byte[] bytes)
    {
        // Some text editors put a byte order mark first.
        var text = StrictUtf8.GetString(bytes).TrimStart('\uFEFF');

        // A saved string that looks like a date must come back as the same string.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var entries = JObject.Load(reader);
        return reader.Read() ? throw new JsonException("There is more after the object.") : entries;
    }

    private string SetAside()
    {
        var aside = $"{FullPath}.damaged";
        for (var copy = 2; File.Exists(aside); copy++)
        {
            aside = $"{FullPath}.damaged-{copy}";
        }

        File.Move(FullPath, aside);
        return Path.GetFileName(aside);
    }

    private void Write(JObject entries)
    {
        var bytes = StrictUtf8.GetBytes(entries.ToString());
        AtomicFile.Write(FullPath, password is null ? bytes : SaveCipher.Encrypt(bytes, password));
    }
}
