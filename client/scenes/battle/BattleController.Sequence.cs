/*
 * Plays a battle that has been set up and decides what comes after it. PlayBattleSequence runs the
 * playback with the three seeds, compares its checksum with the service's and passes the fought
 * board on to PlayPostBattleSequence. That picks the ending by the kind of battle: back to the
 * menu for history, staying put for a local one, back to the build scene for a rewatch. A first
 * watch goes through MarkWatched, whose report decides which tally is shown and which scene
 * follows.
 */
namespace Orvane.Client.Match;

public sealed partial class BattleController
{
    private const float PauseSeconds = 1;
    private const int FailureToastSeconds = 10;

    private async Task PlayBattleSequence(CancellationToken cancellation)
    {
        UI.StartBattle();
        await Wait.Seconds(PauseSeconds, cancellation);
        var grid = BattleGrid.Model ?? throw new InvalidOperationException("The battle has no board.");
        var state = await Playback.PlayBattle(grid, _masterSeed, _playerSeed, _opponentSeed);
        // A stopped playback can return normally, so its state must not be used before this check.
        ThrowIfStopped(cancellation);
        if (!_isServerBattle)
        {
            _outcome = state.Outcome;
            _logger.Info($"Client end result: {state.EndResult}");
        }

        // The service's outcome stands either way.
        if (_endResult != 0 && state.EndResult != _endResult)
        {
            _logger.Warn(
                $"End result differed between client and server! Client: {state.EndResult} Server:{_endResult}");
        }

        await PlayPostBattleSequence(grid, cancellation);
    }

    private async Task PlayPostBattleSequence(BoardModel grid, CancellationToken cancellation)
    {
        UI.EndBattleEarly();
        // Set directly and not through SetFastfoward, so the ending runs at normal speed while the
        // player's fast-forward setting survives.
        Time.Scale = 1;
        Playlists.Start(Playlists.Blank);
        // Checked first, because a battle from history is a server battle too and would otherwise
        // be taken for a rewatch or reported to the service.
        if (Memory.HistoryPlaying)
        {
            await LeaveAsync(SceneU.LoadMenuScene, cancellation);
        }
        else if (!_isServerBattle)
        {
            // No scene is loaded here, so a local battle stays on screen and can be rewound.
            _logger.Info($"Battle completed, outcome: {_outcome}, masterSeed: {_masterSeed}, end result: {_endResult}");
        }
        else if (_rewatchingBattle)
        {
            await Wait.Seconds(PauseSeconds, cancellation);
            await LeaveAsync(SceneU.LoadBuildScene, cancellation);
        }
        else if (await MarkWatched(grid, cancellation) is { } report)
        {
            await (report.IsMatchOver ? UI.EndMatch(report, cancellation) : UI.EndBattle(report, cancellation));
            await LeaveAsync(report.IsMatchOver ? SceneU.LoadMenuScene : SceneU.LoadBuildScene, cancellation);
        }
    }

    /// <summary>Null when the service did not take it; the player then leaves through the menu.</summary>
    private async Task<BattleReport?> MarkWatched(BoardModel grid, CancellationToken cancellation)
    {
        var response = _userMatch is null ? null : await RequestWatch(_userMatch);
        ThrowIfStopped(cancellation);
        // Match, board and result must all be there. Without a user match no request is made, and
        // the null response ends up here as well.
        if (response?.Data is not { UserMatch: { Build.Board: { } board } match, WatchResult: { } result })
        {
            // A timeout returns without a toast; a null response, or one that lacks data, shows
            // it.
            if (response is not { TimedOut: true })
            {
                PopupManager.Instance?.AddMessage(Texts.Battle.WatchFailed.Resolve(), FailureToastSeconds);
            }

            return null;
        }

        // Stored before the tally plays, so that a skip during the tally does not lose the new
        // standing.
        Memory.UserMatch = match;
        var report = new BattleReport
        {
            Match = match,
            Board = board,
            Result = result,
            Outcome = result.Outcome == MatchOutcome.Victory ? BattleOutcome.PlayerWon : _outcome,
            Victories = board.Victories,
            Lives = board.Lives,
            Enemies = [.. Survivors(grid).Reverse()],
            SkipConfirm = _fastestMode,
        };
        AnalyticsManager.Instance.BattleOver(match.Mode, board.Pack, board.Turn, _outcome);
        if (report.IsMatchOver)
        {
            var isWon = result.Outcome == MatchOutcome.Victory;
            AnalyticsManager.Instance.MatchOver(match.Mode, board.Pack, board.Turn, isWon);
        }

        return report;
    }

    /// <summary>
    /// Reads the board after the battle, so only pets still on it count. MarkWatched reverses the
    /// order, and so the last one here takes the first lost heart.
    /// </summary>
    private static IEnumerable<MinionEnum> Survivors(BoardModel grid) =>
        grid.Minions.Items.OfType<MinionModel>().Where(pet => pet.Owner == Owner.Opponent).Select(pet => pet.Enum);

    private static Task<ServiceResponse<WatchMatchResponse>?> RequestWatch(UserMatchModel userMatch) =>
        userMatch.Mode switch
        {
            Mode.Arena => Service.Web.WatchArenaAsync(userMatch),
            Mode.Versus => Service.Web.WatchVersusAsync(userMatch),
            _ => throw new NotImplementedException($"Invalid mode {userMatch.Mode}"),
        };
}
