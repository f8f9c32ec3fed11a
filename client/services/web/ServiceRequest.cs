namespace Orvane.Client.Services;

/// <summary>What one call does differently. An option left null keeps its default.</summary>
public sealed class ServiceRequestSettings
{
    public bool? LoginAfter401 { get; set; }
    public bool? ShowErrorMessage { get; set; }
    public bool? ShowErrorMessage401 { get; set; }
    public bool? ShowLoading { get; set; }
    public int? Delay { get; set; }
    public int? Retries { get; set; }

    /// <summary>The options that carry over to the repeat after signing in again.</summary>
    public ServiceRequestSettings Copy() =>
        new() { LoginAfter401 = LoginAfter401, ShowErrorMessage = ShowErrorMessage, Delay = Delay };
}

/// <summary>One call, through all of its attempts.</summary>
public sealed class ServiceRequest(HttpMethod method, string uri, object? body, ServiceRequestSettings? settings)
{
    public HttpMethod Method => method;

    /// <summary>Relative to the endpoint.</summary>
    public string Uri => uri;

    public object? Body => body;

    public bool LoginAfter401 { get; } = settings?.LoginAfter401 ?? true;

    public bool ShowErrorMessage { get; } = settings?.ShowErrorMessage ?? true;

    public bool ShowErrorMessage401 { get; } = settings?.ShowErrorMessage401 ?? false;

    /// <summary>Whether the UI is locked while the call is in flight.</summary>
    public bool ShowLoading { get; } = settings?.ShowLoading ?? true;

    /// <summary>Milliseconds that the reply is held back.</summary>
    public int Delay { get; } = settings?.Delay ?? 0;

    public int? Retries { get; } = settings?.Retries;

    /// <summary>Begins an attempt, with the token and the language as they are now.</summary>
    public ServiceRequestGroup CreateRequestGroup(ServiceWeb service)
    {
        var request = new HttpRequest(Method, ServiceWebGlobal.Endpoint + Uri) { Retries = Retries ?? 0 };
        request.Headers["Language"] = Language.GetCurrentCode();
        if (!string.IsNullOrEmpty(service.AuthToken))
        {
            request.Headers["Authorization"] = $"Bearer {service.AuthToken}";
        }

        if (Body is not null)
        {
            request.Body = CoreJson.Serialize(Body);
            request.Headers["Content-Type"] = "application/json; utf-8";
        }

        return new ServiceRequestGroup(request, this);
    }
}

/// <summary>One attempt in flight.</summary>
public sealed class ServiceRequestGroup(HttpRequest httpRequest, ServiceRequest serviceRequest)
{
    public HttpRequest HttpRequest => httpRequest;

    public ServiceRequest ServiceRequest => serviceRequest;

    public HttpResponse? HttpResponse { get; set; }
}
