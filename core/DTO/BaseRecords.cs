namespace Orvane.Core.DTO;

public class BaseRequest
{
    /// <summary>The client's core version, stamped as the request is sent.</summary>
    public int? Version { get; set; }
}

public class BaseResponse;

/// <summary>The body of a refusal.</summary>
public sealed class ServiceError
{
    public string? Message { get; set; }
    public ErrorCode? Code { get; set; }

    /// <summary>The values for the placeholders in the localized text of <see cref="Code"/>.</summary>
    public object[]? Args { get; set; }
}
