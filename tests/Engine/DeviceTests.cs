/*
 * Checks which addresses Device hands to the system and which files it finds among the assets.
 * TestStage stands in for the platform and records the opened addresses instead of opening them.
 * The second theory builds a small assets folder with one file beside it, to show where the border
 * lies.
 */
using Orvane.Harness;

namespace Orvane.Engine.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("https://example.com/a b?c=$(d)", "https://example.com/a%20b?c=$(d)")]
    [InlineData("mailto:help@example.com?body=One%0D%0ATwo", "mailto:help@example.com?body=One%0D%0ATwo")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData(null, null)]
    public void OnlyWebAndMailAddressesAreOpened(string? address, string? opened)
    {
        using var stage = new TestStage();

        Assert.Equal(opened is not null, Device.OpenAddress(address));
        // SingleOrDefault throws if an address was opened twice, and gives null if none was. The
        // space of the first row comes out as %20.
        Assert.Equal(opened, stage.Platform.OpenedAddresses.SingleOrDefault()?.AbsoluteUri);
    }

    [Theory]
    [InlineData("pages/en/privacy.html", true, true)]
    [InlineData("pages/en/run.sh", true, false)]
    [InlineData("pages/en/gone.html", false, false)]
    [InlineData("../outside.html", false, false)]
    public void A_web_page_of_the_assets_folder_is_opened_and_no_other_file(string path, bool isFound, bool isOpened)
    {
        using var stage = new TestStage();
        // The assets folder is one level below the root, so "../outside.html" names a file that
        // does exist but lies outside the assets.
        var root = Path.Combine(stage.Platform.Device.DataFolder, "game");
        stage.Platform.Device = stage.Platform.Device with { AssetsFolder = Path.Combine(root, "assets") };
        foreach (var file in (string[])["assets/pages/en/privacy.html", "assets/pages/en/run.sh", "outside.html"])
        {
            AtomicFile.Write(Path.Combine(root, file), "<!DOCTYPE html>"u8);
        }

        // GetFullPath resolves the "..", so the address itself gives no hint of the way out of the
        // folder.
        var address = new Uri(Path.GetFullPath(Path.Combine(root, "assets", path))).AbsoluteUri;
        Assert.Equal(isOpened, Device.OpenAddress(address));
        Assert.Equal(isOpened ? address : null, stage.Platform.OpenedAddresses.SingleOrDefault()?.AbsoluteUri);
        // Finding a file is wider than opening it: the script among the assets is found, but its
        // address is refused.
        Assert.Equal(isFound ? address : null, Device.ShippedFile(path)?.AbsoluteUri);
    }
}
