/*
 * Sends the requests that start, publicize, leave or abandon a match. WireMatch ties the buttons
 * to them. A successful start loads the build scene, while quitting and publicizing end in
 * UpdateUserView, which redraws the page from the player's current match.
 */
namespace Orvane.Client.Frontend;

// Beginning a match, and giving one up.
public sealed partial class Lobby
{
    private static async Task QueueArenaAsync()
    {
        AnalyticsManager.Instance.QueueMatch(Mode.Arena, Web.User?.Pack);
        if (await Web.QueueArenaAsync() is { HasData: true } response)
        {
            MenuUtility.LoadBuildScene(response.Data);
        }
    }

    private void WireMatch()
    {
        ArenaButton.OnSubmit = _ => QueueArenaAsync().Forget();
        ArenaSettingsButton.OnSubmit = _ => ArenaSettingsModal.Node.IsActive = true;
        ArenaSettingsModal.OnClose = modal => modal.Node.IsActive = false;
        AbandonButton.OnSubmit = _ => HandleAbandon();
        PlayBox.OnContinueMatch = _ => MenuUtility.PlayMatchAsync(ActiveMatch).Forget();
        PlayBox.OnStartPrivateMatch = _ => StartPrivateAsync().Forget();
        PlayBox.OnPublicizeMatch = _ => PublicizePrivateAsync().Forget();
    }

    private void HandleAbandon()
    {
        // The order matters, as a waiting match is also the ActiveMatch. Tested first, it is left
        // at once, while a match that has gone further is given up only after a question.
        if (WaitingMatch is { } waiting)
        {
            QuitAsync(waiting, Web.LeaveVersusAsync).Forget();
        }
        else if (ActiveMatch is { } match)
        {
            // The request and the match are both fixed before the question opens, so the answer
            // applies to the match that was asked about, even if ActiveMatch has changed
            // meanwhile.
            Func<UserMatchModel, Task> abandon =
                match.Mode == Mode.Arena ? Web.AbandonArenaAsync : Web.AbandonVersusAsync;
            Alert.Open(LanguageLibrary.Instance.Abandon(match, Web.User), isSure =>
            {
                if (isSure)
                {
                    QuitAsync(match, abandon).Forget();
                }
            });
        }
    }

    private async Task QuitAsync(UserMatchModel match, Func<UserMatchModel, Task> request)
    {
        // The hub goes first, since its change event can load the build scene while the request is
        // still under way.
        Web.StopHub();
        await request(match);
        UpdateUserView();
    }

    private async Task StartPrivateAsync()
    {
        AnalyticsManager.Instance.QueueMatch(Mode.Versus, Web.User?.Pack);
        // The lock holds until UpdateUserView passes the match to PlayBox.SetModel again, which is
        // why a failed start has to come to that call.
        PlayBox.Lock();
        Web.StopHub();
        if (await Web.StartVersusAsync(ActiveMatch?.Versus?.Name ?? "") is { Data.UserMatch: { } started })
        {
            MenuUtility.LoadBuildScene(started);
        }
        // Only while the page is open: a hub started for a closed lobby would run on with nobody to stop it.
        else if (IsRunning)
        {
            Web.StartHubAsync(fetchActiveMatch: false).Forget();
            UpdateUserView();
        }
    }

    private async Task PublicizePrivateAsync()
    {
        PlayBox.Lock();
        await Web.PublicizeVersusAsync(ActiveMatch?.Versus?.Name ?? "");
        UpdateUserView();
    }
}
