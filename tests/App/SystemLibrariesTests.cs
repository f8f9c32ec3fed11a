namespace Orvane.Desktop.Tests;

public sealed class SystemLibrariesTests
{
    [Fact]
    public void ALibraryThatTheWindowNeedsAndCannotLoadIsNamedAsSuch()
    {
        var error = Assert.Throws<StartupException>(() => SystemLibraries.Require(
        [
            new("libc.so.6", "libc6"),
            new("libno-such-window.so.6", "libno-such-window6"),
        ]));

        Assert.Equal(
            "The window needs the system library libno-such-window.so.6, which cannot be loaded: cannot open shared "
            + "object file: No such file or directory. On Debian and Ubuntu it comes with the package libno-such-window6.",
            error.Message);
    }

    [Fact]
    public void OnlyTheLibrariesOfANamedDisplayAreLookedFor()
    {
        // This machine has X11's libraries; a Wayland display that no variable names is not looked for.
        SystemLibraries.RequireForDisplays(variable => variable == "DISPLAY" ? ":0" : null);
        SystemLibraries.RequireForDisplays(_ => "");
    }
}
