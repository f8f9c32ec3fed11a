using System.Text.RegularExpressions;

namespace Orvane.Client.Services;

/// <summary>The file that <c>-http-log</c> asks for: every request and reply in full, but for the secrets.</summary>
internal sealed partial class HttpLog(string path)
{
    private const string Mask = "***";

    private readonly Lock _gate = new();
    private bool _isBroken;

    public void Write(HttpRequest request)
    {
        var headers = request.Headers.Select(
            header => $"{header.Key}: {(header.Key == "Authorization" ? Mask : header.Value)}");
        Append($"> {request}", [.. headers, request.Body ?? ""]);
    }

    public void Write(HttpRequest request, HttpResponse response) =>
        Append($"< {request}", $"{response.StatusCode} {response.ReasonPhrase}", response.Body);

    public void Write(HttpRequest request, Exception error) => Append($"! {request}", error.Message);

    // A pattern and not a parser, so that a body which was cut short is masked too.
    [GeneratedRegex("""("(?:Password|Token)"\s*:\s*)"(?:[^"\\]|\\.)*"?""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    private void Append(string title, params string[] lines)
    {
        var details = SecretMember().Replace(string.Join('\n', lines), $"$1\"{Mask}\"");
        lock (_gate)
        {
            if (_isBroken)
            {
                return;
            }

            try
            {
                File.AppendAllText(path, $"{DateTimeOffset.Now:O} {title}\n{details.TrimEnd()}\n\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _isBroken = true;
                Log.Warning($"The HTTP log cannot be written: {error.Message}");
            }
        }
    }
}
