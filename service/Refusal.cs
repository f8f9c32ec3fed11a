using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Orvane.Server;

/// <summary>Ends a request with a <see cref="ServiceError"/>, and undoes whatever it had changed.</summary>
internal sealed class Refusal : Exception
{
    public Refusal(ErrorCode code, params object[] args)
        : base(string.Format(CultureInfo.InvariantCulture, code.GetErrorMessage(), args)) =>
        Error = new ServiceError { Message = Message, Code = code, Args = args };

    /// <summary>For what no honest client sends, and so has no code.</summary>
    public Refusal(string message) : base(message) => Error = new ServiceError { Message = message, Args = [] };

    public ServiceError Error { get; }

    public int Status { get; init; } = StatusCodes.Status400BadRequest;

    /// <summary>Its cause has been logged already, and needs no more words.</summary>
    public bool IsReported { get; init; }

    /// <summary>When to ask again, for a refusal that is only for now.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public static Refusal Unauthorized() =>
        new(ErrorCode.UserInvalidToken) { Status = StatusCodes.Status401Unauthorized };

    public static Refusal TooMany(TimeSpan wait)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
        return new Refusal($"Too many tries. Try again in {seconds} s.")
        {
            Status = StatusCodes.Status429TooManyRequests,
            RetryAfter = TimeSpan.FromSeconds(seconds),
        };
    }

    public static void Unless([DoesNotReturnIf(false)] bool allowed, ErrorCode code, params object[] args)
    {
        if (!allowed)
        {
            throw new Refusal(code, args);
        }
    }

    /// <summary>The JSON reader takes any number for an enumeration.</summary>
    public static T UnlessDefined<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw new Refusal($"There is no {typeof(T).Name} {value}.");
}
