using System.Text;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Orvane.Server.Http;

/// <summary>Reads what a request carries, and refuses what cannot be read.</summary>
internal static class RequestReader
{
    // The largest honest body, a full custom pack, is under two kilobytes.
    private const int MaxBodyBytes = 64 * 1024;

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
            return CoreJson.Deserialize<T>(json) ?? throw new Refusal("The request has no body.");
        }
        catch (Exception error) when (error is JsonException or OverflowException or FormatException)
        {
            // The reader's own message may quote the body, password and all.
            throw new Refusal("The request is malformed.");
        }
    }
}
