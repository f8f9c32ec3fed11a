/*
 * Gathers what a battle needs: both boards, the three seeds, the names and the service's result.
 * StartAsync calls Setup, which takes the battle held in Memory, fetched afresh unless it is
 * history, or else falls back to a debug board. Both ways can lead to SetupBoard, which keeps the
 * given boards and puts merged copies on the grid. The playback and Restart later read the fields
 * filled here, so these must be set before the sequence starts.
 */
namespace Orvane.Client.Match;

public sealed partial class BattleController
{
    /// <summary>
    /// As handed in, before the opponent is mirrored. Restart needs both of them, while the wait in
    /// StartAsync ends as soon as either is set.
    /// </summary>
    private BoardModel? _initialPlayerBoardModel;
    private BoardModel? _initialOpponentBoardModel;
    private (string? Name, string? Team) _player = ("Player", "Bouncing balls");
    private (string? Name, string? Team) _opponent = ("Opponent", "Running jumpers");
    private UserMatchModel? _userMatch;
    /// <summary>
    /// Taken from the service's record for a server battle, and from the playback for a local one.
    /// </summary>
    private BattleOutcome _outcome;
    private int _masterSeed;
    /// <summary>
    /// The starting values serve debug battles; a server battle replaces both seeds with ones
    /// calculated from the user ids.
    /// </summary>
    private int _playerSeed = 1;
    private int _opponentSeed = 2;

    /// <summary>The service's checksum of the battle, or 0 for none.</summary>
    private int _endResult;

    private bool _isServerBattle;
    private bool _rewatchingBattle;

    /// <summary>Others are waiting, so a versus battle never stops for the player.</summary>
    private bool _fastestMode;

    public BoardModel? PlayerBoardModel { get; private set; }

    /// <summary>Mirrored, to face the player's.</summary>
    public BoardModel? OpponentBoardModel { get; private set; }

    private bool IsFirstWatch => _isServerBattle && !_rewatchingBattle;

    /// <param name="newSeed">0 draws a fresh one.</param>
    public void NewSeed(int newSeed) =>
        _masterSeed = newSeed != 0 ? newSeed : ResolverSettings.Seed = new CoreRandom().Next(int.MaxValue);

    /// <summary>
    /// Does not store the master seed it is given, so a caller must set that one separately, as
    /// SetupServerBattleAsync does.
    /// </summary>
    public void SetPlayerSeed(int masterseed, Guid userId) =>
        _playerSeed = BoardResolver.CalculateUserSeed(userId, masterseed);

    public void SetOpponentSeed(int masterseed, Guid opponentId) =>
        _opponentSeed = BoardResolver.CalculateUserSeed(opponentId, masterseed);

    /// <summary>
    /// Only keeps the board: the grid is not built from it, but the wait in StartAsync ends.
    /// </summary>
    public void SetPlayerBoardModel(BoardModel model) => _initialPlayerBoardModel = model;

    public void SetOpponentBoardModel(BoardModel model) => _initialOpponentBoardModel = model;

    /// <summary>Stages a debug battle on a grid that is already merged.</summary>
    public void SetupBattle(BoardModel board, int masterSeed, int playerSeed, int opponentSeed)
    {
        // Sets the grid and the seeds only; the boards that Restart replays stay as they were.
        BattleGrid.SetModel(board);
        (_masterSeed, _playerSeed, _opponentSeed) = (masterSeed, playerSeed, opponentSeed);
    }

    public async Task SetupBattleAsync(
        BoardModel userBoard, BoardModel opponentBoard, int masterSeed, int playerSeed, int opponentSeed)
    {
        await SetupBoard(userBoard, opponentBoard);
        (_masterSeed, _playerSeed, _opponentSeed) = (masterSeed, playerSeed, opponentSeed);
    }

    /// <summary>The battle is fought on copies; the boards themselves are kept for a rewind.</summary>
    public async Task SetupBoard(BoardModel player, BoardModel opponent)
    {
        (_initialPlayerBoardModel, _initialOpponentBoardModel) = (player, opponent);
        // Copied before mirroring, so that the kept board still faces the way it came. A rewind
        // passes it in again, and it would otherwise be mirrored a second time.
        OpponentBoardModel = opponent.Copy().MirrorHorizontally();
        PlayerBoardModel = player.Copy();
        await Background.LoadBackgroundAsync(player.Background, opponent.Background);
        // Merge gets a further copy of the opponent, so OpponentBoardModel itself is not handed to
        // the battle.
        BattleGrid.SetModel(PlayerBoardModel.Merge(OpponentBoardModel.Copy()));

        // The intro brings the pets on, but a rewind has none.
        BattleGrid.View.MinionViews.ForEach(view => view.Node.IsActive = _restart);
    }

    /// <summary>False when the battle cannot be had from the service.</summary>
    private async Task<bool> Setup(CancellationToken cancellation)
    {
        _userMatch = Memory.UserMatch;
        if (Memory.Battle is { } battle)
        {
            _isServerBattle = true;
            _logger.Trace("Battle is in SERVER mode. Will setup battles received from the backend.");
            // History plays the record in hand without asking the service. It returns before the
            // lines on autoplay and speed below, so those settings stay as they are and
            // _fastestMode stays false.
            if (Memory.HistoryPlaying)
            {
                await SetupServerBattleAsync(battle);
                return true;
            }

            // The record in hand may be from before the battle was watched.
            var response = await Service.Web.GetBattleAsync(battle.Id);
            ThrowIfStopped(cancellation);
            // StartAsync answers false by loading the menu.
            if (response is not { HasData: true })
            {
                return false;
            }

            await SetupServerBattleAsync(response.Data);
        }
        else
        {
            await SetupDebugBattleAsync(Memory.DebugBoard);
        }

        _fastestMode = _userMatch?.Mode == Mode.Versus;
        // Versus forces autoplay on without persisting it, so the player's own choice is still
        // there for the next arena battle.
        SetAutoplay(Persist.Get<bool>(PersistKey.BattleAutoPlay) || _fastestMode, persist: false);
        // Keeps the intro at normal speed; StartAsync applies the persisted choice once the intro
        // is over.
        SetFastfoward(false, persist: false);
        return true;
    }

    private async Task SetupServerBattleAsync(BattleModel battle)
    {
        _logger.Trace("Setting up server battle..");
        // A battle with a watch date is a rewatch: it can be skipped, and it ends in the build
        // scene without being reported again.
        _rewatchingBattle = battle.WatchedOn.HasValue;
        (_outcome, _endResult) = (battle.Outcome, battle.EndResult);
        // The two user seeds below are calculated from this one, so it has to be set first. The
        // settings keep it too, where a later debug battle without boards picks it up.
        _masterSeed = ResolverSettings.Seed = battle.Seed;
        SetPlayerSeed(_masterSeed, battle.User.Id);
        SetOpponentSeed(_masterSeed, battle.Opponent.Id);
        _player = (battle.User.DisplayName, battle.UserBoard.GetNameLocalized());
        _opponent = (battle.Opponent.DisplayName, battle.OpponentBoard.GetNameLocalized());
        ShowNames();
        await SetupBoard(battle.UserBoard, battle.OpponentBoard);
        _logger.Trace("Setting up server battle completed.");
    }

    private async Task SetupDebugBattleAsync(DebugBoardModel? boards)
    {
        ShowNames();
        // Without boards nothing is put on the grid here, and StartAsync waits until a board is
        // set from outside.
        if (boards is null)
        {
            _logger.Trace("Battle is in DEBUG mode. Setting up a LOCAL board.");
            _masterSeed = ResolverSettings.Seed;
        }
        else
        {
            // The console hands the opponent over already mirrored.
            _logger.Trace("Battle is in DEBUG mode. Setting up board found from BUILD.");
            // SetupBoard mirrors the opponent itself, so this turns it back first; the two cancel
            // out and the pets face as they were handed over.
            await SetupBoard(boards.Board, boards.OpponentBoard.MirrorHorizontally());
        }

        // Overrides the seed chosen above. The drawn one is also kept in the settings, so the same
        // battle can be run again with RandomSeed off.
        if (ResolverSettings.RandomSeed)
        {
            _masterSeed = ResolverSettings.Seed = new CoreRandom().PositiveInteger();
        }
    }

    private void ShowNames()
    {
        UI.PlayerLabel.Show(_player.Name, _player.Team, self: true);
        UI.EnemyLabel.Show(_opponent.Name, _opponent.Team, self: false);
    }
}
