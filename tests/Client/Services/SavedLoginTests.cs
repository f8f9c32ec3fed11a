/*
 * Checks how a login is stored on disk and found again: after a restart, beside the login of
 * another service, when the file cannot be read, and when the address changes. Restart continues
 * from an earlier game's data, so a test saves with one game and calls LoadLogin on the next.
 * Where replies are needed, the scripted server supplies them in the order of the requests.
 */
using Microsoft.AspNetCore.SignalR;
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.Services;

public sealed class SavedLoginTests : IDisposable
{
    /// <summary>
    /// Each secret contains the word SECRET, so one search finds a leak. The escaped quote catches
    /// masking that stops too early and leaves 1SECRET visible, and the spaces around the address
    /// must be gone once it is loaded.
    /// </summary>
    private const string Guest = """{"Email":" g@guest.invalid ","Password":"SECRET\"1SECRET","Token":"SECRET2"}""";

    private readonly ScriptedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_guest_is_remembered_and_no_secret_is_left_readable()
    {
        using var first = _server.StartGame(new()
        {
            Device = device => device with { Arguments = ["-http-log", Path.Combine(device.DataFolder, "http.log")] },
        });
        // The replies serve the registration, a refused call, the sign-in and the repeated call.
        // The odd spacing around the colon puts the third token in a form that a search for
        // compact JSON would miss.
        _server.Script(Ok(Guest), Reply(401), Ok("""{"token" : "SECRET3"}"""), Ok("""{"Guest":true}"""));
        first.Await(first.Web.RegisterGuestAsync());
        first.Await(first.Web.GetCurrentUserAsync());
        first.Await(first.Web.StartHubAsync(fetchActiveMatch: false), seconds: 0);
        first.Until(() => !_server.HubClients.IsEmpty, seconds: 0);
        Assert.Equal("Bearer SECRET3", _server.HubClients.Single().GetHttpContext()?.Request.Headers.Authorization);
        first.Web.StopHub();
        // The hub has to be closed before the logs are searched, so that its closing lines are
        // searched too.
        first.Until(() => first.Logged.Any(entry => entry.Message == "Hub Closed"), seconds: 0);

        // Covers the whole data folder, so the saved login and the HTTP log are both searched
        // along with the logged entries.
        var files = Directory.GetFiles(first.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.All(
            [.. files, .. first.Logged.Select(entry => $"{entry}")], text => Assert.DoesNotContain("SECRET", text));
        // A line for each request and reply, without their headers and bodies.
        var log = File.ReadAllText(Path.Combine(first.DataFolder, "http.log"));
        Assert.Contains("user/register-guest", log);
        Assert.DoesNotContain("g@guest.invalid", log);
        // Unix file modes cannot be read on Windows. Elsewhere the key and the log must be open to
        // their owner alone.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SaveStore.PathOf("Auth.key")));
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(first.DataFolder, "http.log")));
        }

        using var second = first.Restart();
        Assert.True(second.Web.LoadLogin());
        Assert.True(second.Web.UserLogin is { Email: "g@guest.invalid", Password: "SECRET\"1SECRET", Guest: true });

        second.Web.DeleteLoginFile();
        Assert.False(second.Web.LoadLogin());
    }

    [Fact]
    public void Another_service_has_a_login_of_its_own()
    {
        using var usual = Game.Offline();
        usual.Web.SaveLogin("usual@example.org", "secret", null, guest: true);

        using var other = usual.Restart(new() { Service = _server.Address });
        Assert.False(other.Web.LoadLogin());
        other.Web.SaveLogin("other@example.org", "secret", null, guest: true);

        // Started without a service address again, so it must find the first login, untouched by
        // the one saved for the other service.
        using var back = other.Restart(new());
        Assert.True(back.Web.LoadLogin());
        Assert.Equal("usual@example.org", back.Web.UserLogin?.Email);
    }

    [Fact]
    public void A_login_that_cannot_be_read_is_not_lost()
    {
        using var first = Game.Offline();
        first.Web.SaveLogin("g@guest.invalid", "secret", null, guest: true);
        var path = SaveStore.PathOf("QLX_Auth.es3");
        var saved = File.ReadAllBytes(path);
        // An exclusive handle makes reading fail although the content is sound. Such a failure
        // must leave the file in place, as the next load shows once the handle is closed.
        using (File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            first.ExpectErrors(() => Assert.False(first.Web.LoadLogin()));
        }

        Assert.True(first.Web.LoadLogin());

        // With another password the file cannot be decoded. Loading fails, but the bytes are kept
        // unchanged in a copy ending in .damaged.
        using var second = first.Restart(new() { Settings = { ["Saves:AuthPassword"] = "another" } });
        Assert.False(second.Web.LoadLogin());
        Assert.Equal(saved, File.ReadAllBytes($"{path}.damaged"));
    }

    [Fact]
    public void A_changed_address_is_saved_although_signing_in_with_it_fails()
    {
        using var game = _server.StartGame();
        game.Web.SaveLogin("old@example.org", "secret", "token", guest: false);
        // The change of address succeeds and the sign-in that follows it fails.
        _server.Script(Ok(), Reply(500));

        Assert.True(game.Await(game.Web.ChangeUserAsync(null, "new@example.org")));

        // Loads from disk, which proves that the new address was saved. The token is still the old
        // one, because the failed sign-in brought no other.
        Assert.True(game.Web.LoadLogin());
        Assert.Equal(("new@example.org", "token"), (game.Web.UserLogin?.Email, game.Web.AuthToken));
    }
}
