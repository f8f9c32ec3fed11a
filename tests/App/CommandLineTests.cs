using System.Diagnostics;
using Orvane.Engine;

namespace Orvane.Desktop.Tests;

/// <summary>Runs the real executable, with no display.</summary>
public sealed class CommandLineTests : IDisposable
{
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
        var (code, output, errors) = await Run(arguments.Split(' '));

        Assert.NotEqual(0, code);
        Assert.Contains(reason, errors);
        Assert.Contains("--data <DIR>", output);
    }

    [Fact]
    public async Task WithNoDisplayOneLineNamesTheCauseAndTheLog()
    {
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
            const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal(Private | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
            Assert.Equal(Private, File.GetUnixFileMode(log));
            Assert.Equal(Private, File.GetUnixFileMode(Path.Combine(data, "orvane.previous.log")));
        }
    }

    [Fact]
    public async Task ASecondGameOnTheSameFolderWritesALogOfItsOwnAndTheFirstKeepsAllOfIts()
    {
        var (log, own) = (Path.Combine(_folder, "orvane.log"), Path.Combine(_folder, "orvane.2.log"));
        File.WriteAllText(log, "The game before.\n");

        // This test is the first game.
        using (new LogFile(log))
        {
            Log.Info("The first game starts.");
            var (_, _, errors) = await Run("--data", _folder);
            Log.Info("The first game goes on.");
            Assert.Equal($"orvane: There is no display to open a window on. The log is {own}", errors.Trim());
        }

        Assert.Equal("The game before.\n", File.ReadAllText(Path.Combine(_folder, "orvane.previous.log")));
        // Other tests may log meanwhile.
        Assert.Equal(
            ["The first game starts.", "The first game goes on."],
            File.ReadAllLines(log).Select(line => line.Split("] ", 2)[^1]).Where(line => line.StartsWith("The first")));
        Assert.EndsWith(
            "[Info] Another game in this folder is writing orvane.log, so this one writes its own log.",
            File.ReadLines(own).First());
    }

    [Fact]
    public async Task VersionIsTheOneOnTheTitleScreen()
    {
        var (code, output, _) = await Run("--version");

        Assert.Equal(0, code);
        Assert.Equal(Orvane.Client.Services.App.GetVersionLabel(DeviceKind.Desktop), output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+-\d+\.\d+\.\d+ BETA$", output.Trim());
    }

    [Fact]
    public async Task ADataFolderThatCannotBeWrittenIsNamed()
    {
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
        foreach (var path in new[] { "user/register", "user/login" })
        {
            using var service = Start("--data", _folder, "--serve", "http://127.0.0.1:0");
            try
            {
                var address = (await service.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
                var body = """{ "DisplayName": "Ada", "Email": "ada@example.com", "Password": "secret" }""";
                using var json = new StringContent(body, null, "application/json");
                (await http.PostAsync($"{address}api/{path}", json)).EnsureSuccessStatusCode();

                var (code, _, errors) = await Run("--data", _folder, "--serve", address);
                Assert.NotEqual(0, code);
                Assert.StartsWith("orvane: The service cannot listen on", Assert.Single(errors.Trim().Split('\n')));
            }
            finally
            {
                service.Kill();
                await service.WaitForExitAsync();
            }
        }
    }

    private static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "orvane.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen" },
        };
        return Process.Start(start)!;
    }

    private static async Task<(int Code, string Output, string Errors)> Run(params string[] arguments)
    {
        using var process = Start(arguments);
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, await output, await errors);
    }
}
