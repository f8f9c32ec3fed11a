using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Orvane.Server.Http;

/// <summary>
/// Slows whoever signs in or makes accounts faster than a player would. Each client address has its own allowance, so
/// a flood from one leaves the others at full speed; a refusal costs the service next to nothing.
/// </summary>
internal static class Limits
{
    public const string SignIn = "sign-in";

    /// <summary>How long a refusal takes: nothing to a player, and a brake on whoever asks in a loop.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(500);

    /// <summary>Registration and guests share one allowance.</summary>
    public const string NewAccount = "new-account";

    public static IServiceCollection AddLimits(this IServiceCollection services, RequestLimits limits) =>
        services.AddRateLimiter(options =>
        {
            options.AddPolicy(SignIn, context => PerAddress(context, limits.SignIns, limits.Window));
            options.AddPolicy(NewAccount, context => PerAddress(context, limits.Registrations, limits.Window));

            // Answered by the router, as every other refusal.
            options.OnRejected = (rejected, _) => throw Refused(rejected.Lease, limits.Window);
        });

    /// <summary>One limiter for each key, made on first use and dropped once idle.</summary>
    public static PartitionedRateLimiter<string> PerKey(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<string, string>(key => FixedWindow(key, permits, window));

    public static Refusal Refused(RateLimitLease lease, TimeSpan window) =>
        Refusal.TooMany(lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : window);

    private static RateLimitPartition<string> PerAddress(HttpContext context, int permits, TimeSpan window) =>
        FixedWindow(Address(context.Connection.RemoteIpAddress), permits, window);

    private static RateLimitPartition<string> FixedWindow(string key, int permits, TimeSpan window) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = window,
            QueueLimit = 0,
        });

    /// <summary>A machine on IPv6 commonly holds a whole /64, so that is what counts as one address.</summary>
    private static string Address(IPAddress? address) => address switch
    {
        null => "",
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } =>
            new IPAddress([.. address.GetAddressBytes()[..8], .. new byte[8]]).ToString(),
        _ => address.ToString(),
    };
}
