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
        Assert.Equal(opened, stage.Platform.OpenedAddresses.SingleOrDefault()?.AbsoluteUri);
    }
}
