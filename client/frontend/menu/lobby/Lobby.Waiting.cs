/*
 * Watches a queued versus match until it begins, both through the hub's event and through polling
 * from OnUpdate. Either way, HasBegun compares the new state with the old one, and the build scene
 * is loaded or the page redrawn. Open starts the watch, and Close and OnDestroy end it. `_poll` is
 * set while a reload is under way, which holds back a second one and lets StopWatching cancel the
 * first.
 */
namespace Orvane.Client.Frontend;

// The hub tells when a waiting match begins. Polling covers for a message that was missed.
public sealed partial class Lobby
{
    private const float PublicPollSeconds = 5;
    private const float PrivatePollSeconds = 10;
    private static readonly TimeSpan StartGrace = TimeSpan.FromSeconds(5);

    private float _secondsToPoll = PublicPollSeconds;
    private CancellationTokenSource? _poll;

    protected override void OnUpdate()
    {
        if (_poll is not null || WaitingMatch is not { } match || !(match.Private || IsOverdue(match)))
        {
            return;
        }

        _secondsToPoll -= Time.UnscaledDelta;
        if (_secondsToPoll <= 0)
        {
            _poll = new CancellationTokenSource();
            ReloadVersusAsync(match, _poll.Token).Forget();
        }
    }

    /// <summary>
    /// With a start time of 12:00:00, the match is overdue from 12:00:05 on. Without a start time
    /// it is never overdue, so a public match is then not polled.
    /// </summary>
    private static bool IsOverdue(UserMatchModel match) =>
        match.Versus?.TurnEndTime is { } start && TimeU.GetServerDateTime() - start >= StartGrace;

    private static bool HasBegun(UserMatchModel match, UserMatchModel old) =>
        match.MatchState == MatchState.Active && old.MatchState != MatchState.Active;

    private void StartWatching()
    {
        if (ActiveMatch is { Mode: Mode.Versus, Version: CoreConstants.Version })
        {
            Web.OnHubMatchChanged += HandleVersusMatchChanged;
            Web.StartHubAsync(fetchActiveMatch: false).Forget();
        }
    }

    private void StopWatching()
    {
        Web.OnHubMatchChanged -= HandleVersusMatchChanged;
        Web.StopHub();
        // The token does not stop the request itself. It makes ReloadVersusAsync return once the
        // answer is in, before it can load a scene or reset the timer of a page opened again.
        _poll?.Cancel();
        _poll = null;
    }

    private void HandleVersusMatchChanged(ServiceWeb web, UserMatchModel match, UserMatchModel old)
    {
        if (HasBegun(match, old))
        {
            MenuUtility.LoadBuildScene(match);
        }
        else
        {
            UpdateUserView();
        }
    }

    private async Task ReloadVersusAsync(UserMatchModel old, CancellationToken closed)
    {
        var response = await Web.GetParticipationAsync(old, new() { ShowErrorMessage = false });
        if (closed.IsCancellationRequested)
        {
            return;
        }

        if (response.HasData && HasBegun(response.Data, old))
        {
            // `_poll` stays set on this path, so OnUpdate sends no further poll while the scene
            // loads.
            MenuUtility.LoadBuildScene(response.Data);
            return;
        }

        UpdateUserView();
        (_poll, _secondsToPoll) = (null, old.Private ? PrivatePollSeconds : PublicPollSeconds);
    }
}
