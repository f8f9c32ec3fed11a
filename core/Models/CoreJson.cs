using System.Globalization;
using Newtonsoft.Json;

namespace Orvane.Core.Models;

/// <summary>
/// The one serializer of the game. Board hashes digest its output, so client and service must both go through it.
/// It writes a type's fields, then its properties, each in declared order and ahead of those of its base.
/// </summary>
public static class CoreJson
{
    private static readonly JsonSerializer _serializer = JsonSerializer.Create(CreateSettings());

    /// <summary>The same settings, for libraries that make their own serializer.</summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        // A deck title that looks like a date must stay the text it was.
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
    };

    public static string Serialize(object? value)
    {
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        Serialize(writer, value);
        return writer.ToString();
    }

    /// <summary>Writes the same text as <see cref="Serialize(object?)"/>, into a writer of the caller's.</summary>
    public static void Serialize(TextWriter writer, object? value) => _serializer.Serialize(writer, value);

    /// <summary>Reads a value; empty text reads as null.</summary>
    /// <exception cref="JsonException">The text is not JSON of that type.</exception>
    public static T? Deserialize<T>(string json) => Deserialize(json, typeof(T)) is T value ? value : default;

    public static object? Deserialize(string json, Type type) => _serializer.Deserialize(new StringReader(json), type);

    /// <summary>A copy by way of JSON: it shares nothing, and drops whatever is not serialised.</summary>
    public static T Clone<T>(T value) where T : class => Deserialize<T>(Serialize(value))!;
}
