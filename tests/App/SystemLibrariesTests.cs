/*
 * Checks how missing system libraries are found and put into words for the player. Require tries a
 * list and throws a StartupException for one that does not load, Missing takes a name and reason
 * out of a loader message, and Explain searches an exception's inner errors for such a message.
 * Several tests load real libraries, so their results depend on the machine they run on.
 */
namespace Orvane.Desktop.Tests;

public sealed class SystemLibrariesTests
{
    [Fact]
    public void ALibraryThatTheWindowNeedsAndCannotLoadIsNamedAsSuch()
    {
        // The first entry loads, so the error has to name the second, with the loader's own reason
        // and the package given beside the name.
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

    // The runtime's words when a library in the folder is found but one that it needs is not, and when none is found.
    private const string Preamble = "Unable to load shared library 'libSkiaSharp' or one of its dependencies. In order "
        + "to help diagnose loading problems, consider using a tool like strace. If you're using glibc, consider "
        + "setting the LD_DEBUG environment variable: \n";

    /// <summary>
    /// In the first case the bare libfontconfig.so.1 wins over the lines with a /game/ path. In the
    /// second only such paths are listed, so the quoted name is used. In the third there are no
    /// loader lines, and the whole message becomes the reason.
    /// </summary>
    [Theory]
    [InlineData(
        Preamble + "/game/libSkiaSharp.so: cannot open shared object file: No such file or directory\n"
            + "libfontconfig.so.1: cannot open shared object file: No such file or directory\n"
            + "/game/liblibSkiaSharp.so: cannot open shared object file: No such file or directory\n",
        "libfontconfig.so.1", "cannot open shared object file: No such file or directory")]
    [InlineData(
        Preamble + "/game/libSkiaSharp.so: cannot open shared object file: No such file or directory\n"
            + "/game/libSkiaSharp: cannot open shared object file: No such file or directory\n",
        "libSkiaSharp", "cannot open shared object file: No such file or directory")]
    [InlineData("Unable to load DLL 'e_sqlite3'.", "e_sqlite3", "Unable to load DLL 'e_sqlite3'.")]
    public void TheLibraryThatTheSystemCouldNotFindIsTheOneNamed(string message, string name, string reason) =>
        Assert.Equal((name, reason), SystemLibraries.Missing(message));

    [Fact]
    public void AMissingLibraryDeepInAnErrorIsToldInOneLineWithItsPackage()
    {
        var missing = new DllNotFoundException(
            Preamble + "libssl.so.3: cannot open shared object file: No such file or directory\n");
        // Puts the loader's error two levels down, so looking at the outer exception alone would
        // not find it.
        var error = new InvalidOperationException("outer", new TypeInitializationException("Interop", missing));

        Assert.Equal(
            "The game needs the system library libssl.so.3, which cannot be loaded: cannot open shared object file: "
            + "No such file or directory. On Debian and Ubuntu it comes with the package libssl3.",
            SystemLibraries.Explain(error));
        Assert.Null(SystemLibraries.Explain(new InvalidOperationException("no library")));
    }

    [Fact]
    public void ALibraryIsThereWhenOneOfItsVersionsLoads()
    {
        // The first name does not exist, but the listed alternative libc.so.6 loads, and one is
        // enough.
        SystemLibraries.Require([new("libno-such-crypto.so.9", "libno-such-crypto9", ["libc.so.6"])]);
        SystemLibraries.RequireForGame();
    }
}
