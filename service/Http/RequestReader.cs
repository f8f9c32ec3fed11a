using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Newtonsoft.Json;

namespace Orvane.Server.Http;

/// <summary>Reads what a request carries, and refuses what cannot be read.</summary>
internal static class RequestReader
{
    // The largest honest body, a full custom pack, is under two kilobytes.
    public const int MaxBodyBytes = 64 * 1024;

    private static readonly JsonSerializer Reader = JsonSerializer.Create(Exact(CoreJson.CreateSettings()));

    /// <summary>
    /// Reads the body whole into memory, so that nothing shared (a turn to hash a password, a transaction) waits on
    /// the network. Its size is counted after any chunked framing is taken off, so a body weighs the same sent either
    /// way.
    /// </summary>
    /// <exception cref="Refusal">413 if it is too large, 408 if it is too slow: that connection is then closed.</exception>
    /// <param name="within">How long it may take, from the moment that its head has arrived.</param>
    public static async Task ReadWhole(this HttpRequest request, TimeSpan within)
    {
        if (request.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody is not true)
        {
            return;
        }

        // The server's own limit holds a body of known length. A chunked one is counted here, without its framing.
        var chunked = request.ContentLength is null;
        if (chunked && request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = null;
        }

        var buffer = new byte[Math.Min(request.ContentLength ?? MaxBodyBytes, MaxBodyBytes) + 1];
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.HttpContext.RequestAborted);
        deadline.CancelAfter(within);
        int length;
        try
        {
            length = await request.Body.ReadAtLeastAsync(buffer, buffer.Length, false, deadline.Token);
            if (length > MaxBodyBytes && chunked)
            {
                await Drain(request, buffer, deadline.Token);
            }
        }
        catch (OperationCanceledException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            request.HttpContext.Response.Headers.Connection = "close";
            throw new Refusal("The request did not arrive in time.") { Status = StatusCodes.Status408RequestTimeout };
        }

        if (length > MaxBodyBytes)
        {
            throw TooLarge();
        }

        request.Body = new MemoryStream(buffer, 0, length, writable: false);
    }

    /// <summary>
    /// Reads on past a chunked body that is too large, a little way, so that the answer reaches a client that sends
    /// it all before it listens. One that goes on further has its connection closed after the answer.
    /// </summary>
    private static async Task Drain(HttpRequest request, byte[] buffer, CancellationToken deadline)
    {
        for (var read = 0; read < 16 * MaxBodyBytes; read += buffer.Length)
        {
            if (await request.Body.ReadAtLeastAsync(buffer, buffer.Length, false, deadline) < buffer.Length)
            {
                return;
            }
        }

        request.HttpContext.Response.Headers.Connection = "close";
    }

    public static async Task<T> ReadBody<T>(this HttpRequest request) where T : class
    {
        // A web page may post plain text to this machine without asking first, but never JSON. The client names its
        // encoding in a form that does not parse, so only the media type is read.
        if (request.ContentType?.Split(';')[0].Trim().Equals("application/json", StringComparison.OrdinalIgnoreCase)
            is not true)
        {
            throw new Refusal("The request must be sent as application/json.")
            {
                Status = StatusCodes.Status415UnsupportedMediaType,
            };
        }

        var buffer = new byte[Math.Min(request.ContentLength ?? MaxBodyBytes, MaxBodyBytes) + 1];
        var length = await request.Body.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length > MaxBodyBytes)
        {
            throw TooLarge();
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

    public static Refusal TooLarge() =>
        new("The request is too large.") { Status = StatusCodes.Status413PayloadTooLarge };

    /// <summary>A value from the path or the query.</summary>
    public static T Value<T>(this HttpRequest request, string name) where T : IParsable<T> =>
        T.TryParse(request.RouteValues[name] as string ?? request.Query[name], null, out var value)
            ? value
            : throw new Refusal($"The request's '{name}' is missing or malformed.");

    public static string? BearerToken(this HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : null;

    private static T Parse<T>(string json) where T : class
    {
        if (!string.IsNullOrWhiteSpace(json) && !StrictJson.IsStrict(json))
        {
            throw new Refusal("The request is malformed.");
        }

        try
        {
            return Reader.Deserialize<T>(new JsonTextReader(new StringReader(json)))
                ?? throw new Refusal("The request has no body.");
        }
        catch (Exception error)
            when (error is JsonException or OverflowException or FormatException or InvalidCastException)
        {
            // The reader's own message may quote the body, password and all.
            throw new Refusal("The request is malformed.");
        }
    }

    private static JsonSerializerSettings Exact(JsonSerializerSettings settings)
    {
        settings.Converters.Add(new ExactEnumConverter());
        settings.Converters.Add(new ExactValueConverter());
        return settings;
    }

    /// <summary>
    /// The usual reader turns <c>0</c> into the name "0", <c>1.5</c> into the number 2 and <c>""</c> into false. Here a
    /// value of another JSON type is malformed; only a whole number may stand for a fraction.
    /// </summary>
    private sealed class ExactValueConverter : JsonConverter
    {
        private static readonly Type[] WholeNumbers =
            [typeof(int), typeof(long), typeof(short), typeof(byte), typeof(uint), typeof(ulong), typeof(ushort)];

        private static readonly Type[] Fractions = [typeof(double), typeof(float), typeof(decimal)];

        public override bool CanWrite => false;

        public override bool CanConvert(Type type) =>
            (Nullable.GetUnderlyingType(type) ?? type) is var value
            && (value == typeof(string) || value == typeof(bool) || WholeNumbers.Contains(value)
                || Fractions.Contains(value));

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
        {
            var value = Nullable.GetUnderlyingType(type) ?? type;
            var fits = reader.TokenType switch
            {
                JsonToken.Null => value != type || !value.IsValueType,
                JsonToken.String => value == typeof(string),
                JsonToken.Boolean => value == typeof(bool),
                JsonToken.Integer => WholeNumbers.Contains(value) || Fractions.Contains(value),
                JsonToken.Float => Fractions.Contains(value),
                _ => false,
            };
            if (!fits)
            {
                throw new JsonSerializationException($"This is no {value.Name}.");
            }

            // Too large a number overflows here, and is malformed too.
            return reader.Value is null ? null : Convert.ChangeType(reader.Value, value, CultureInfo.InvariantCulture);
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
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
