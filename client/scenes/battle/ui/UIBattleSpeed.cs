/*
 * Switches a battle's control buttons to match the playback it is told of. SetPlaying shows play
 * or pause, never both, while auto-play and fast-forward stay put and light up as toggles through
 * UIBattleControlButton. The _canStop flag ties the rest together: once DisableStopping clears it,
 * later calls to SetPlaying and EnableSkipping can no longer bring back play, pause or rewind.
 */
namespace Orvane.Client.Match;

/// <summary>The row of buttons that set a battle's pace.</summary>
public sealed class UIBattleSpeed : Component
{
    private bool _canStop = true;

    public required UIBattleControlButton PlayButton { get; init; }
    public required UIBattleControlButton PauseButton { get; init; }
    public required UIBattleControlButton AutoPlayButton { get; init; }
    public required UIBattleControlButton RewindButton { get; init; }
    public required UIBattleControlButton SkipButton { get; init; }
    public required UIBattleControlButton FastForwardButton { get; init; }

    public void SetPlaying(bool value) =>
        (PlayButton.Node.IsActive, PauseButton.Node.IsActive) = (_canStop && !value, _canStop && value);

    public void SetAutoPlaying(bool value) => AutoPlayButton.SetActive(value);

    public void SetFastfowarding(bool value) => FastForwardButton.SetActive(value);

    public void EnableSkipping() => (RewindButton.Node.IsActive, SkipButton.Node.IsActive) = (_canStop, true);

    /// <summary>Takes away, for good, every button that could hold the battle up.</summary>
    public void DisableStopping()
    {
        // The flag has to fall before SetPlaying runs, which then hides both play and pause.
        _canStop = AutoPlayButton.Node.IsActive = RewindButton.Node.IsActive = false;
        SetPlaying(true);
    }
}

public sealed class UIBattleControlButton : Component
{
    public required ButtonBase Button { get; init; }
    public required SizePulse Pulse { get; init; }

    /// <summary>Shows whether what the button toggles is on.</summary>
    public void SetActive(bool value)
    {
        Button.Icon.Color = value ? UIBattleLayout.ActiveIcon : Theme.White;
        Button.Style = value ? Theme.Positive : Theme.Cool;
        Button.SetCurrent(value);
        Pulse.IsEnabled = value;
        // Back to full size, so that a pulse switched off midway leaves no odd scale behind.
        Pulse.Node.Scale = Vector2.One;
    }
}
