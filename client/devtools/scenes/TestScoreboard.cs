using Orvane.Client.Match;

namespace Orvane.Client.DevTools;

/// <summary>Shows the scoreboard of the user's versus match.</summary>
public sealed class TestScoreboard : Component
{
    public required HangarScoreboard Scoreboard { get; init; }

    protected override void OnStart() => ShowAsync().Forget();

    private async Task ShowAsync()
    {
        // As the first scene, it has no menu before it to sign in.
        var web = Service.Web;
        if (!web.HasUser && web.LoadLogin() && web.UserLogin is { } login
            && (await web.LoginAsync(login.Email, login.Password)).HasData)
        {
            await web.GetCurrentUserAsync();
        }

        if (web.User.GetActiveMatch() is { Mode: Mode.Versus } match)
        {
            Scoreboard.Node.IsActive = true;
            Scoreboard.SetModel(match);
        }
    }
}
