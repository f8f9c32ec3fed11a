using System.Text.RegularExpressions;

namespace Orvane.Client.Services;

public enum HttpLogLevel
{
    None,

    /// <summary>Requests that got no reply.</summary>
    Error,

    /// <summary>Also a line for each request and reply.</summary>
    Information,

    /// <summary>Also their headers and bodies.</summary>
    All,
}

/// <summary>The HTTP traffic but for its secrets, in the game's log or in a file of its own.</summary>
public sealed partial class HttpLog
{
    private const string Mask = "***";

    private readonly Lock _gate = new();
    private string? _path;

    public HttpLog(string? path)
    {
        if (path is not null)
        {
            SendTo(path);
        }
    }

    public HttpLogLevel Level { get; set; }

    /// <summary>A log that was off begins to write everything.</summary>
    public void SendTo(string path)
    {
        (_path, Level) = (Path.GetFullPath(path), Level == HttpLogLevel.None ? HttpLogLevel.All : Level);
        PrivateFile.Restrict(_path);
    }

    public void Write(HttpRequest request)
    {
        var headers = request.Headers.Select(
            header => $"{header.Key}: {(header.Key == "Authorization" ? Mask : header.Value)}");
        Append(HttpLogLevel.Information, $"> {request}", headers.Append(request.Body));
    }

    public void Write(HttpRequest request, HttpResponse response) => Append(
        HttpLogLevel.Information, $"< {request}\n{response.StatusCode} {response.ReasonPhrase}", [response.Body]);

    public void Write(HttpRequest request, Exception error) =>
        Append(HttpLogLevel.Error, $"! {request}\n{error.Message}", []);

    // A pattern and not a parser, so that a body which was cut short is masked too.
    [GeneratedRegex("""("(?:Password|Token)"\s*:\s*)"(?:[^"\\]|\\.)*"?""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    private void Append(HttpLogLevel level, string title, IEnumerable<string?> details)
    {
        lock (_gate)
        {
            if (Level < level)
            {
                return;
            }

            var text = Level == HttpLogLevel.All ? string.Join('\n', details.Prepend(title)) : title;
            text = SecretMember().Replace(text, $"$1\"{Mask}\"").TrimEnd();
            if (_path is null)
            {
                Log.Info($"[HTTP] {text}");
                return;
            }

            try
            {
                using var file = new StreamWriter(
                    new FileStream(_path, PrivateFile.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite)));
                file.Write($"{DateTimeOffset.Now:O} {text}\n\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                (_path, Level) = (null, HttpLogLevel.None);
                Log.Warning($"The HTTP log cannot be written: {error.Message}");
            }
        }
    }
}
