/*
 * Turns one match into a text, a main button and, where they apply, a countdown and a button to
 * make the match public. SetModel works out all of this and has to be called again whenever the
 * match changes. Between calls, OnLateUpdate refreshes just the countdown. `_isWaiting` is kept
 * because it also decides which callback the main button raises.
 */
namespace Orvane.Client.Frontend;

/// <summary>Tells where the player's match stands, and offers the one step that fits.</summary>
public sealed class PlayBox : Component
{
    private DateTimeOffset? _endTime;
    /// <summary>
    /// Set to null by SetModel, so the next OnLateUpdate writes the note even if the number of
    /// seconds is the same as before.
    /// </summary>
    private int? _secondsShown;
    private bool _isWaiting;

    public Action<PlayBox>? OnContinueMatch { get; set; }
    public Action<PlayBox>? OnStartPrivateMatch { get; set; }
    public Action<PlayBox>? OnPublicizeMatch { get; set; }

    public required ButtonBase Button { get; init; }
    public required ButtonBase PublicizePrivate { get; init; }
    public required Node Loader { get; init; }
    public required Label Note { get; init; }

    public void SetModel(UserMatchModel match)
    {
        var isPlayable = match.Version == CoreConstants.Version;
        // A match without a creator has no host, so nobody can start it or make it public from
        // here.
        var isHost = match is { Private: true, CreatorUserId: { } creator } && creator == Service.Web.User?.Id;
        var canStart = isHost && match.Players >= VersusConstants.MinPlayers;
        _isWaiting = isPlayable && match is { Mode: Mode.Versus, MatchState: MatchState.Queue };
        (_endTime, _secondsShown) = (_isWaiting ? match.Versus?.TurnEndTime : null, null);

        Button.Label.Text = !isPlayable ? Incompatible(match) : _isWaiting ? Waiting(match, canStart) : Running(match);
        // An arena match can be continued in any state and a versus match once it is active. In
        // the queue, the button works just for the host of a private match with at least
        // MinPlayers in it. A match of another version is blocked in every case.
        Button.SetInteractable(
            isPlayable && (match.Mode == Mode.Arena || match.MatchState == MatchState.Active || canStart));
        Button.Icon.Node.IsActive = !_isWaiting;
        Loader.IsActive = _isWaiting;
        Note.Node.IsActive = _endTime is not null;

        PublicizePrivate.Node.IsActive = _isWaiting && isHost;
        PublicizePrivate.SetInteractable(canStart && match.Players < VersusConstants.PublicPlayers);
        PublicizePrivate.Label.Text = PrivateRules.AreCustom
            ? $"{Texts.PlayBox.MakePublic}\n<size=50%>{Texts.PlayBox.StandardRules}"
            : Texts.PlayBox.MakePublic.Resolve();
    }

    /// <summary>Until the next <see cref="SetModel"/>.</summary>
    public void Lock()
    {
        Button.SetInteractable(false);
        PublicizePrivate.SetInteractable(false);
    }

    protected override void OnCreate()
    {
        // `_isWaiting` is read at the click and not at the wiring, so the button follows the
        // latest SetModel.
        Button.OnSubmit = _ => (_isWaiting ? OnStartPrivateMatch : OnContinueMatch)?.Invoke(this);
        PublicizePrivate.OnSubmit = _ => OnPublicizeMatch?.Invoke(this);
    }

    protected override void OnLateUpdate()
    {
        // Subtracting from a null end time gives null, so a match without a countdown ends here.
        if (_endTime - TimeU.GetServerDateTime() is not { } left)
        {
            return;
        }

        // The cast drops the fraction, so 65.9 seconds left show as 1:05. Once the time has
        // passed, the note stays at 0:00 and does not turn negative.
        var seconds = (int)Math.Max(0, left.TotalSeconds);
        if (seconds != _secondsShown)
        {
            _secondsShown = seconds;
            Note.Text.SetText(Texts.PlayBox.Starting, $"{seconds / 60}:{seconds % 60:00}");
        }
    }

    private static string Incompatible(UserMatchModel match) =>
        $"<size=70%>{Texts.PlayBox.Incompatible.Resolve(match.Version)}\n{Texts.PlayBox.AbandonOrSwitch}";

    /// <summary>
    /// The turn comes from the board of the build if there is one, and otherwise from the versus
    /// match.
    /// </summary>
    private static string Running(UserMatchModel match)
    {
        var action = match.Mode == Mode.Arena ? Texts.PlayBox.ContinueArena : Texts.PlayBox.ContinueVersus;
        return $"{action}\n {Texts.PlayBox.Turn}: {match.Build?.Board.Turn ?? match.Versus?.CurrentTurn}";
    }

    /// <summary>
    /// The match's name goes through Markup.Literal because this label reads size tags, and a name
    /// that holds one would otherwise change the text.
    /// </summary>
    private static string Waiting(UserMatchModel match, bool canStart)
    {
        var status = canStart ? Texts.PlayBox.StartGame
            : match.Private ? Texts.PlayBox.WaitingPrivate
            : Texts.PlayBox.WaitingPublic;
        var name = match.Private ? $"\n\"{Markup.Literal(match.Versus?.Name ?? "")}\"" : "";
        return $"{status}{name}\n{Texts.PlayBox.Players}: {match.Players}";
    }
}
