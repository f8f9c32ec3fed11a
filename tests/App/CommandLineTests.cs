/*
 * Starts the built program as a child process and judges it from outside: by exit code, the two
 * output streams, the files it leaves and whether it still runs. Run is for starts that end by
 * themselves and collects all they print, while Serve is for a service that stays up, and returns
 * once it has announced its address. Both go through Start, which takes the display away. Data
 * folders lie in or at a temporary folder that is deleted after the test.
 */
using System.Diagnostics;
using Orvane.Engine;

namespace Orvane.Desktop.Tests;

/// <summary>Runs the real executable, with no display.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's lock, log or
    /// database.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("orvane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--fast", "'--fast'")]
    [InlineData("--data", "'--data'")]
    [InlineData("-http-log --dev", "-http-log must be followed by FILE")]
    [InlineData("--service example.com", "needs an http or https address")]
    [InlineData("--serve --service http://localhost", "cannot be used together")]
    [InlineData("--scene Build", "need --dev")]
    public async Task ABadOptionGetsItsReasonAndTheUsage(string arguments, string reason)
    {
        // Cases are split at spaces, so no single argument in them can hold one.
        var (code, output, errors) = await Run(arguments.Split(' '));

        Assert.NotEqual(0, code);
        // The reason belongs on the error stream and the usage on standard output, so each is
        // looked for in its own.
        Assert.Contains(reason, errors);
        Assert.Contains("--data <DIR>", output);
    }

    [Fact]
    public async Task WithNoDisplayOneLineNamesTheCauseAndTheLog()
    {
        // Does not exist yet: the first run has to create it, which is why its mode can be checked
        // below.
        var data = Path.Combine(_folder, "new");
        var log = Path.Combine(data, "orvane.log");

        // The second run keeps the first one's log beside its own.
        for (var run = 0; run < 2; run++)
        {
            var (code, _, errors) = await Run("--data", data);

            Assert.NotEqual(0, code);
            Assert.Equal($"orvane: There is no display to open a window on. The log is {log}", errors.Trim());
            Assert.Contains("no display", File.ReadAllText(log));
        }

        if (!OperatingSystem.IsWindows())
        {
            // Compared for equality, so a single group or other bit fails: 0600 for the two logs
            // and 0700 for the folder, which needs execute to be entered.
            const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal(Private | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
            Assert.Equal(Private, File.GetUnixFileMode(log));
            Assert.Equal(Private, File.GetUnixFileMode(Path.Combine(data, "orvane.previous.log")));
        }
    }

    /// <summary>
    /// The empty case is a plain start with a window, the other a second service; both must give
    /// way in the same manner.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--serve", "http://127.0.0.1:0")]
    public async Task ASecondStartOnAFolderInUseSaysSoInOneLineAndLeavesTheFirstAlone(params string[] second)
    {
        using var first = await Serve(_folder);
        var log = Path.Combine(_folder, "service.log");
        // Taken once the service listens, to show later that the second start wrote nothing into
        // its log.
        var logged = File.ReadAllText(log);

        var (code, output, errors) = await Run(["--data", _folder, .. second]);

        // Finding the folder in use counts as a normal end, unlike the failures in the other
        // tests.
        Assert.Equal(0, code);
        Assert.Equal("", output);
        Assert.Equal(
            $"orvane: Orvane is already running with the data folder '{_folder}'. To run a second one at the same "
                + "time, give it a folder of its own with --data <DIR>.",
            Assert.Single(errors.Trim().Split('\n')));
        Assert.Equal(logged, File.ReadAllText(log));
        // An orvane.log here would mean that the second start had gone on to open its own log.
        // SQLite's side files, such as service.db-wal, are left out because they come and go.
        Assert.Equal(
            ["orvane.lock", "orvane.socket", "service.db", "service.db.backup", "service.log"],
            FilesIn(_folder).Where(name => !name.StartsWith("service.db-")));
        Assert.False(first.HasExited);
    }

    [Fact]
    public async Task AFolderWhoseHolderWasKilledIsFreeAtOnceAndTwoFoldersAreHeldApart()
    {
        var (one, two) = (Path.Combine(_folder, "one"), Path.Combine(_folder, "two"));
        using (var killed = await Serve(one))
        {
            // As a crash or kill -9 ends it: nothing of the game's own runs on the way out.
            killed.Kill();
            // Kill only asks for the end; without the wait the next start could meet a folder that
            // is still held.
            await killed.WaitForExitAsync();
        }

        // Serve itself asserts the announcement, so getting past this line proves the killed
        // holder's folder was free.
        using var first = await Serve(one);
        using var beside = await Serve(two);
        // Reaching the display error shows that a third folder is not taken for one in use.
        var (code, _, errors) = await Run("--data", Path.Combine(_folder, "three"));

        Assert.NotEqual(0, code);
        Assert.StartsWith("orvane: There is no display to open a window on.", errors);
        Assert.False(first.HasExited || beside.HasExited);
    }

    [Fact]
    public async Task VersionIsTheOneOnTheTitleScreen()
    {
        var (code, output, _) = await Run("--version");

        Assert.Equal(0, code);
        Assert.Equal(Orvane.Client.Services.App.GetVersionLabel(DeviceKind.Desktop), output.Trim());
        // Two three-part versions joined by a hyphen, as in 1.2.3-4.5.6 BETA; 1.2.3 BETA alone
        // would fail.
        Assert.Matches(@"^\d+\.\d+\.\d+-\d+\.\d+\.\d+ BETA$", output.Trim());
    }

    [Fact]
    public async Task ADataFolderThatCannotBeWrittenIsNamed()
    {
        // A plain file stands where the folder should be, which blocks even a user whom permission
        // bits would not stop.
        var blocked = Path.Combine(_folder, "file");
        File.WriteAllText(blocked, "");

        var (code, _, errors) = await Run("--data", blocked);

        Assert.NotEqual(0, code);
        Assert.StartsWith($"orvane: The data folder '{blocked}' cannot be written", errors);
    }

    [Fact]
    public async Task WhatTheServiceAnsweredOutlivesAKillAndItsPortIsNotShared()
    {
        using var http = new HttpClient();
        // The order matters: the first process registers the account and is killed, and the second
        // can log in only if the account reached the disk.
        foreach (var path in new[] { "user/register", "user/login" })
        {
            using var service = Start("--data", _folder, "--serve", "http://127.0.0.1:0");
            try
            {
                // Port 0 lets the system pick a free one, so the real address is read from the
                // last word of the announcement. It must end in a slash, since api/ is appended
                // directly.
                var address = (await service.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
                var body = """{ "DisplayName": "Ada", "Email": "ada@example.com", "Password": "secret" }""";
                using var json = new StringContent(body, null, "application/json");
                (await http.PostAsync($"{address}api/{path}", json)).EnsureSuccessStatusCode();

                // A folder of its own keeps the data folder's lock out of it, leaving the taken
                // port as the cause.
                var (code, _, errors) = await Run("--data", Path.Combine(_folder, "other"), "--serve", address);
                Assert.NotEqual(0, code);
                Assert.StartsWith("orvane: The service cannot listen on", Assert.Single(errors.Trim().Split('\n')));
            }
            finally
            {
                // Disposing a Process does not end it, so it is killed here even when an assertion
                // fails, and waited for because the next pass opens the same folder.
                service.Kill();
                await service.WaitForExitAsync();
            }
        }
    }

    /// <summary>A service on the folder, once it listens; it is killed with the test.</summary>
    private static async Task<OwnedProcess> Serve(string folder)
    {
        var process = Start("--data", folder, "--serve", "http://127.0.0.1:0");
        // Waits for the service to announce itself; if it exits first, the line is null and the
        // assertion fails.
        var line = await process.StandardOutput.ReadLineAsync();
        Assert.StartsWith("Serving on http://127.0.0.1:", line);
        return new OwnedProcess(process);
    }

    private static string[] FilesIn(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder).Select(path => Path.GetFileName(path)!).Order()];

    private static Process Start(params string[] arguments)
    {
        // Runs the orvane.dll that lies beside the tests. The variables set here are added to the
        // inherited environment.
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "orvane.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen" },
        };

        // On a display, a start that fails, or finds the folder held by a service, shows a box and waits.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start)!;
    }

    private static async Task<(int Code, string Output, string Errors)> Run(params string[] arguments)
    {
        using var process = Start(arguments);
        // Both reads begin before the wait, as a child that fills a pipe nobody empties would
        // block and never exit.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, await output, await errors);
    }
}
