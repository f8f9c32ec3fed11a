/*
 * Redirects and inspects the client's link to its service. The connect commands all end in
 * Connect, which replaces the one endpoint in ServiceWebGlobal. The others work on the shared
 * ServiceWeb, on the clock offset in TimeU or on the log of HttpTransport, so a change applies to
 * the whole client and not only to the console.
 */
namespace Orvane.Client.DevTools;

public static partial class ConsoleUtility
{
    private static ServiceWeb Web => ServiceWeb.Instance;

    [Command("connect-server-to-prod", "Sends later requests to the production service.")]
    public static void ConnectToProduction() => Connect(ServiceWebGlobal.ProdEndpoint);

    [Command("connect-server-to-stag", "Sends later requests to the pre-release service.")]
    public static void ConnectToStaging() => Connect(ServiceWebGlobal.StagingEndpoint);

    [Command("connect-server-to-local", "Sends later requests to the local development service.")]
    public static void ConnectToLocal() => Connect(ServiceWebGlobal.LocalEndpoint);

    /// <summary>
    /// The text is used as typed, so it has to be a complete base address, scheme and path
    /// included.
    /// </summary>
    [Command("connect-server-raw", "Sends later requests to this base address.", ShortName = "csrvraw")]
    public static void Connect(string address) => ServiceWebGlobal.Endpoint = address;

    /// <summary>
    /// Scheme, port and path are added around the argument, so give a bare host. Without a port it
    /// uses 5000.
    /// </summary>
    [Command("connect-server-ip", "Sends later requests to this machine, unencrypted.", ShortName = "csrvip")]
    public static void ConnectToIp(string ip, string port = "5000") => Connect($"http://{ip}:{port}/api/");

    [Command("change-token", "Replaces the bearer token.")]
    [SecretArguments]
    public static void ChangeToken(string value) => Web.AuthToken = value;

    /// <summary>
    /// Returns the request's task, so the caller can await it and see its failure.
    /// </summary>
    [Command("service-queue-arena", "Asks the service for an arena match.")]
    public static Task QueueArena() => Web.QueueArenaAsync();

    [Command("user-info", "Logs who is signed in.")]
    public static void LogUser()
    {
        // Logs nothing when nobody is signed in. The login is a separate object that may be
        // missing, and then shows as an empty email and no guest.
        if (Web.User is { } user)
        {
            Log.Info($"User ID: {user.Id}");
            Log.Info($"User Email: {MaskEmail(Web.UserLogin?.Email ?? "")}");
            Log.Info($"User Username: {user.DisplayName}");
            Log.Info($"User Guest: {Web.UserLogin?.Guest ?? false}");
        }
    }

    [Command("server-date-time-offset", "Logs how many milliseconds the service's clock is ahead.")]
    public static void LogServerOffset() => Log.Info($"{TimeU.ServerOffsetMilliseconds}");

    /// <summary>
    /// Positive values put the service ahead: 5000 means its clock reads five seconds later than
    /// the local one.
    /// </summary>
    [Command("update-server-date-time-offset", "Sets how far the service's clock is ahead.")]
    public static void SetServerOffset(double offsetMilliseconds) => TimeU.SetServerOffset(offsetMilliseconds);

    [Command("web-logger-level", "Sets how much of the HTTP traffic is logged.")]
    public static void SetWebLogLevel(HttpLogLevel level) => HttpTransport.Instance.Log.Level = level;

    [Command("web-output-file", "Sends the log of the HTTP traffic to a file.")]
    public static void SetWebLogFile(string path) => HttpTransport.Instance.Log.SendTo(path);

    private static string MaskEmail(string email)
    {
        var at = email.LastIndexOf('@') is >= 0 and var index ? index : email.Length;
        return string.Concat(email.Select((character, i) => i > 0 && i < at ? '*' : character));
    }
}
