using System.Diagnostics.CodeAnalysis;

namespace Orvane.Client.Services;

/// <summary>How a call ended. The player has already been told of a failure, unless the call asked otherwise.</summary>
public class ServiceResponse
{
    public HttpRequest? Request { get; init; }

    /// <summary>Null when no reply arrived.</summary>
    public HttpResponse? Response { get; init; }

    public bool Success { get; init; }

    public bool TimedOut { get; init; }

    /// <summary>An answer made without asking the service.</summary>
    public static ServiceResponse<T> CreateFake<T>(T? data, bool success) => new() { Data = data, Success = success };
}

public sealed class ServiceResponse<T> : ServiceResponse
{
    public T? Data { get; init; }

    /// <summary>Success, with a record. Only replies that may be empty can succeed without one.</summary>
    [MemberNotNullWhen(true, nameof(Data))]
    public bool HasData => Success && Data is not null;
}
