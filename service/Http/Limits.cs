using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;

namespace Orvane.Server.Http;

/// <summary>
/// Slows whoever signs in or makes accounts faster than a player would. Each client address has its own allowance, so
/// a flood from one leaves the others at full speed; a refusal costs the service next to nothing. Passwords are hashed
/// a few at a time whatever the number of addresses, so the rest of the machine is left to the game.
/// </summary>
internal static class Limits
{
    public const string SignIn = "sign-in";

    /// <summary>How long a refusal takes: nothing to a player, and a brake on whoever asks in a loop.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(500);

    /// <summary>Registration and guests share one allowance.</summary>
    public const string NewAccount = "new-account";

    private static readonly ConcurrencyLimiterOptions Hashing = new()
    {
        PermitLimit = Math.Max(1, Environment.ProcessorCount / 4),
        QueueLimit = 50,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    };

    public static IServiceCollection AddLimits(this IServiceCollection services, RequestLimits limits) =>
        services.AddRateLimiter(options =>
        {
            options.AddPolicy(SignIn, context => PerAddress(context, limits.SignIns, limits.Window));
            options.AddPolicy(NewAccount, context => PerAddress(context, limits.Registrations, limits.Window));

            // Every path with an allowance hashes a password.
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                context.GetEndpoint()?.Metadata.GetMetadata<EnableRateLimitingAttribute>() is null
                    ? RateLimitPartition.GetNoLimiter("")
                    : RateLimitPartition.GetConcurrencyLimiter("passwords", _ => Hashing));

            // Answered by the router, as every other refusal.
            options.OnRejected = (rejected, _) => throw Refused(rejected.Lease);
        });

    /// <summary>One limiter for each key, made on first use and dropped once idle.</summary>
    public static PartitionedRateLimiter<string> PerKey(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<string, string>(key => FixedWindow(key, permits, window));

    /// <summary>A queue that is full has no time to give, and is soon short again.</summary>
    public static Refusal Refused(RateLimitLease lease) =>
        Refusal.TooMany(lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : TimeSpan.FromSeconds(1));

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
