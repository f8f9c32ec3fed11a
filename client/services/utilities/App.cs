namespace Orvane.Client.Services;

public static class App
{
    /// <summary>Overrides what <see cref="TouchFriendly"/> would detect.</summary>
    public static bool? TouchFriendlyForced
    {
        get => Stage.Module<State>().TouchFriendlyForced;
        set => Stage.Module<State>().TouchFriendlyForced = value;
    }

    public static string? Version => typeof(App).Assembly.GetName().Version?.ToString(3);

    public static bool IsPublicTesting => false;

    /// <summary>
    /// Opens a web or mail address. A link that the deployment has no address for is only logged; one that the system
    /// opens nothing for is named to the player, who may open it by hand.
    /// </summary>
    public static void OpenURL(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Info("This link has no address.");
            return;
        }

        if (!Device.OpenAddress(url))
        {
            var shown = Uri.TryCreate(url, UriKind.Absolute, out var address) ? Readable(address) : url;
            PopupManager.Show(Device.AddressOpener is var (program, package)
                ? Texts.Status.NotOpenedWithout.Resolve(shown, program, package)
                : Texts.Status.NotOpened.Resolve(shown));
        }
    }

    /// <summary>A page's place on the disk, a mail's address without the text, a web page as it is.</summary>
    private static string Readable(Uri address) =>
        address.IsFile ? address.LocalPath
        : address.Scheme == Uri.UriSchemeMailto ? $"{address.UserInfo}@{address.Host}"
        : address.AbsoluteUri;

    public static bool TouchFriendly() =>
        TouchFriendlyForced ?? (Device.Kind != DeviceKind.Browser && Device.HasTouch && !Device.HasMouse);

    public static string GetVersionLabel() => GetVersionLabel(Device.Kind);

    /// <summary>The version as the title screen shows it on this kind of device.</summary>
    public static string GetVersionLabel(DeviceKind kind) =>
        $"{CoreConstants.MajorVersion}.{CoreConstants.Version}.{CoreConstants.ClientPatch}"
        + $"-{Version}"
        + (kind == DeviceKind.IPhone ? "" : " BETA");

    public static int GetBuildZoom() => 1;

    public static bool HasArg(string name) => Device.Arguments.Contains(name);

    /// <summary>The command-line argument that follows the named one.</summary>
    public static string? GetArg(string name) =>
        Device.Arguments.SkipWhile(argument => argument != name).ElementAtOrDefault(1);

    private sealed class State : StageModule
    {
        public bool? TouchFriendlyForced { get; set; }
    }
}
