/*
 * Turns a reply into a message for the player or an error code for the caller. Both read the body
 * as a ServiceError through TryReadRefusal; for the message, Explain prefers the localized text
 * and falls back step by step to the raw body.
 */
using Newtonsoft.Json;

namespace Orvane.Client.Services;

public static class ServiceResponseExtensions
{
    /// <summary>What to tell the player of a failed reply, or of getting none.</summary>
    public static string ExtractErrorMessage(this HttpResponse? response) => response switch
    {
        null => Texts.Service.UnknownError.Resolve(),
        { Body: "" } => Texts.Service.ErrorCode.Resolve(response.StatusCode),
        { StatusCode: 502 } => Texts.Service.ServersUnwell.Resolve(response.StatusCode),
        _ => Explain(response),
    };

    /// <summary>
    /// Null if there is no reply, the body does not parse, or it parses to null.
    /// </summary>
    public static ErrorCode? ExtractErrorCode(this HttpResponse? response) =>
        response is not null && TryReadRefusal(response, out var error) ? error?.Code : null;

    private static string Explain(HttpResponse response)
    {
        try
        {
            return TryReadRefusal(response, out var error)
                ? Localize(error) ?? error?.Message ?? response.ReasonPhrase ?? response.Body
                : response.Body;
        }
        catch (FormatException)
        {
            // A translated text whose placeholders do not suit the service's arguments: the reply as it came.
            return response.Body;
        }
    }

    /// <summary>
    /// An empty translation counts as none, so that Explain moves on to the service's own message.
    /// </summary>
    private static string? Localize(ServiceError? error) =>
        error?.Code is { } code && ErrorTexts.For(code).Resolve(error.Args ?? []) is [_, ..] text ? text : null;

    /// <summary>
    /// True means only that the body parsed: a body of null gives true with a null error, and
    /// Explain then shows the reason phrase.
    /// </summary>
    private static bool TryReadRefusal(HttpResponse response, out ServiceError? error)
    {
        try
        {
            error = CoreJson.Deserialize<ServiceError>(response.Body);
            return true;
        }
        catch (JsonException)
        {
            error = null;
            return false;
        }
    }
}
