using Orvane.Client.Match;

namespace Orvane.Client.DevTools;

/// <summary>Shows the scoreboard of the user's versus match.</summary>
public sealed class TestScoreboard : Component
{
    public required HangarScoreboard Scoreboard { get; init; }

    /// <summary>Says why there is no scoreboard.</summary>
    public required TextLabel Notice { get; init; }

    protected override void OnStart() => ShowAsync().Forget();

    private async Task ShowAsync()
    {
        // As the first scene, it has no menu before it to sign in.
        var web = Service.Web;
        Notice.Text = "Signing in…";
        if (!web.HasUser && web.LoadLogin() && web.UserLogin is { } login
            && (await web.LoginAsync(login.Email, login.Password)).HasData)
        {
            await web.GetCurrentUserAsync();
        }

        if (web.User.GetActiveMatch() is { Mode: Mode.Versus } match)
        {
            Node.IsActive = false;
            Scoreboard.Node.IsActive = true;
            Scoreboard.SetModel(match);
        }
        else
        {
            Notice.Text = "The scoreboard needs a saved login that is in a versus match, and in no arena run.";
        }
    }
}
