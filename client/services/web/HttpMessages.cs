namespace Orvane.Client.Services;

public sealed class HttpRequest(HttpMethod method, string address)
{
    private readonly CancellationTokenSource _abort = new();

    public HttpMethod Method => method;

    public string Address => address;

    public Dictionary<string, string> Headers { get; } = [];

    public string? Body { get; set; }

    /// <summary>How often a lost connection is tried again at once, before the sender hears of it.</summary>
    public int Retries { get; init; }

    public bool IsAborted => _abort.IsCancellationRequested;

    internal CancellationToken Aborted => _abort.Token;

    public void Abort() => _abort.Cancel();

    /// <summary>Such as "Get https://host/path", without the headers and the body, which hold secrets.</summary>
    public override string ToString() => $"{Method.Method[0]}{Method.Method[1..].ToLowerInvariant()} {Address}";
}

public sealed class HttpResponse(int statusCode, string? reasonPhrase, string body)
{
    public int StatusCode => statusCode;

    public string? ReasonPhrase => reasonPhrase;

    public string Body => body;

    public bool IsSuccess => StatusCode is (>= 200 and < 300) or 304;
}
