using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Orvane.Server.Http;

/// <summary>Reads what a request carries, and refuses what cannot be read.</summary>
internal static class RequestReader
{
    // The largest honest body, a full custom pack, is under two kilobytes.
    private const int MaxBodyBytes = 64 * 1024;

    private static readonly JsonSerializer Reader = JsonSerializer.Create(WithExactEnums(CoreJson.CreateSettings()));

    public static async Task<T> ReadBody<T>(this HttpRequest request) where T : class
    {
        // The content type is not consulted: the client's names its encoding in a form that does not parse.
        var buffer = new byte[Math.Min(request.ContentLength ?? MaxBodyBytes, MaxBodyBytes) + 1];
        var length = await request.Body.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length > MaxBodyBytes)
        {
            throw new Refusal("The request is too large.") { Status = StatusCodes.Status413PayloadTooLarge };
        }

        // The version first: another version's records need not read as ours.
        var json = Encoding.UTF8.GetString(buffer, 0, length);
        if (typeof(T) != typeof(string)
            && Parse<BaseRequest>(json).Version is { } version and not CoreConstants.Version)
        {
            throw new Refusal(ErrorCode.MatchVersionNotMatching, version, CoreConstants.Version)
            {
                Status = StatusCodes.Status426UpgradeRequired,
            };
        }

        return Parse<T>(json);
    }

    /// <summary>A value from the path or the query.</summary>
    public static T Value<T>(this HttpRequest request, string name) where T : IParsable<T> =>
        T.TryParse(request.RouteValues[name] as string ?? request.Query[name], null, out var value)
            ? value
            : throw new Refusal($"The request's '{name}' is missing or malformed.");

    public static string? BearerToken(this HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : null;

    private static T Parse<T>(string json) where T : class
    {
        try
        {
            return Reader.Deserialize<T>(new JsonTextReader(new StringReader(json)))
                ?? throw new Refusal("The request has no body.");
        }
        catch (Exception error) when (error is JsonException or OverflowException or FormatException)
        {
            // The reader's own message may quote the body, password and all.
            throw new Refusal("The request is malformed.");
        }
    }

    private static JsonSerializerSettings WithExactEnums(JsonSerializerSettings settings)
    {
        settings.Converters.Add(new ExactEnumConverter());
        return settings;
    }

    /// <summary>
    /// The usual reader cuts a number too large for an enumeration down to one of its values, so 2^32 would choose
    /// the first pack. Here it is malformed. Whether a value in range is defined is for each endpoint to judge.
    /// </summary>
    private sealed class ExactEnumConverter : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type type) => (Nullable.GetUnderlyingType(type) ?? type).IsEnum;

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
        {
            var enumType = Nullable.GetUnderlyingType(type) ?? type;
            return reader switch
            {
                { TokenType: JsonToken.Null } when enumType != type => null,
                { TokenType: JsonToken.Integer, Value: long number } => InRange(number, enumType),
                { TokenType: JsonToken.String, Value: string name } when Enum.GetNames(enumType).Contains(name) =>
                    Enum.Parse(enumType, name),
                _ => throw new JsonSerializationException($"This is no {enumType.Name}."),
            };
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();

        /// <exception cref="OverflowException">The number does not fit.</exception>
        private static object InRange(long number, Type enumType) => Enum.ToObject(
            enumType, Convert.ChangeType(number, Enum.GetUnderlyingType(enumType), CultureInfo.InvariantCulture));
    }
}
