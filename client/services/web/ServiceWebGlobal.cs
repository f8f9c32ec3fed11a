using System.Security.Cryptography;
using System.Text;

namespace Orvane.Client.Services;

/// <summary>The deployment's addresses, and where the login is kept. What is not configured is null.</summary>
public static class ServiceWebGlobal
{
    public const string AuthFilePath = "QLX_Auth.es3";
    public const string AuthFileKey = "Auth";

    /// <summary>Where the older single save file kept the login.</summary>
    public const string LoginFileKey = "_clientDetails";

    private const string KeyFilePath = "Auth.key";
    private const string DevelopmentHost = "http://127.0.0.1:5000";

    private static readonly string VersionPath = $"{CoreConstants.MajorVersion}.{CoreConstants.Version}";

    /// <summary>What every request's path is appended to. It ends in a slash.</summary>
    public static string Endpoint
    {
        get => Current.Endpoint ?? ProdEndpoint;
        set => Current.Endpoint = value;
    }

    /// <summary>The service named on the command line, else the configured one, else this process's own.</summary>
    public static string ProdEndpoint => Api(
        Current.Launch?.Service?.AbsoluteUri
            ?? Setting("Endpoints:Production")
            ?? Current.Launch?.LocalService?.AbsoluteUri
            ?? DevelopmentHost,
        $"/{VersionPath}");

    public static string StagingEndpoint => Setting("Endpoints:Staging") is { } host
        ? Api(host, $"/{VersionPath}.{CoreConstants.ApiPatch}")
        : ProdEndpoint;

    public static string LocalEndpoint => Api(Setting("Endpoints:Local") ?? DevelopmentHost, "");

    /// <summary>The makers' web site, ending in a slash, where the deployment names one.</summary>
    public static string? WebsiteEndpoint => Link("Website") is { } site ? $"{site.TrimEnd('/')}/" : null;

    /// <summary>The web site, or else the page about the game that ships with it.</summary>
    public static string? LinkWebsite => WebsiteEndpoint ?? ShippedPage("about");

    /// <summary>The web site's privacy page, or else the one that ships with the game.</summary>
    public static string? LinkPrivacyPolicy => WebsiteEndpoint is { } site ? $"{site}privacy" : ShippedPage("privacy");

    /// <summary>Where players review their consent: the configured page, or else the one that ships with the game.</summary>
    public static string? LinkDataPrivacy => Link("DataPrivacy") ?? ShippedPage("consent");

    public static SaveFile AuthFileSettings => new(AuthFolder + AuthFilePath, AuthFilePassword);

    private static State Current => Stage.Module<State>();

    private static string AuthFilePassword => Setting("Saves:AuthPassword") ?? ReadOrMakeKey();

    // Trying another service must neither replace the usual login nor show it to that service.
    private static string AuthFolder => Current.Launch?.Service is null
        ? ""
        : $"services/{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ProdEndpoint)), 0, 8)}/";

    public static void Configure(Launch launch) => Current.Launch = launch;

    /// <summary>An address from the "Links" section of the settings.</summary>
    public static string? Link(string name) => Setting($"Links:{name}");

    /// <summary>A page of the game's folder, in the language of the game where it has one, or else in English.</summary>
    public static string? ShippedPage(string name) =>
        (Device.ShippedFile($"pages/{Language.GetCurrentCode()}/{name}.html")
            ?? Device.ShippedFile($"pages/{Localization.English}/{name}.html"))?.AbsoluteUri;

    public static string? Setting(string key) =>
        Current.Launch?.Configuration[key] is { } value && !string.IsNullOrWhiteSpace(value) ? value : null;

    private static string Api(string host, string version)
    {
        var root = host.TrimEnd('/');
        return root.EndsWith("/api", StringComparison.Ordinal) ? $"{root}/" : $"{root}{version}/api/";
    }

    private static string ReadOrMakeKey()
    {
        var path = SaveStore.PathOf(KeyFilePath);
        if (!File.Exists(path))
        {
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(64)));
        }

        return File.ReadAllText(path);
    }

    private sealed class State : StageModule
    {
        public Launch? Launch { get; set; }
        public string? Endpoint { get; set; }
    }
}
