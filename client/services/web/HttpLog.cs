namespace Orvane.Client.Services;

public enum HttpLogLevel
{
    None,

    /// <summary>Requests that got no reply.</summary>
    Error,

    /// <summary>Also a line for each request and reply.</summary>
    Information,
}

/// <summary>
/// A line for each request and reply, in the game's log or in a file of its own. No header or body is written, so no
/// token, password or address of the player reaches it.
/// </summary>
public sealed class HttpLog
{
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

    /// <summary>A log that was off begins to write every request and reply.</summary>
    public void SendTo(string path)
    {
        (_path, Level) = (Path.GetFullPath(path), Level == HttpLogLevel.None ? HttpLogLevel.Information : Level);
        PrivateFile.Restrict(_path);
    }

    public void Write(HttpRequest request) => Append(HttpLogLevel.Information, $"> {request}");

    public void Write(HttpRequest request, HttpResponse response) =>
        Append(HttpLogLevel.Information, $"< {request}\n{response.StatusCode} {response.ReasonPhrase}");

    public void Write(HttpRequest request, Exception error) =>
        Append(HttpLogLevel.Error, $"! {request}\n{error.Message}");

    private void Append(HttpLogLevel level, string text)
    {
        lock (_gate)
        {
            if (Level < level)
            {
                return;
            }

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
