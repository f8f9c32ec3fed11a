namespace Orvane.Client.Match;

/// <summary>All that is drawn over a battle: the intro, the controls, the names, and the tallies after it.</summary>
public sealed class UIBattle : MonoSingleton<UIBattle>
{
    private const int IntroMilliseconds = 5000;
    private const float DimAlpha = 0.8f;

    public event Action? OnPause;
    public event Action? OnPlay;
    public event Action? OnRewind;
    public event Action? OnAutoplayToggle;
    public event Action? OnSkip;
    public event Action? OnFastFowardToggle;

    public required UIBattleSpeed Speed { get; init; }
    public required UIBattleIntro Intro { get; init; }

    /// <summary>The scenery, behind the pets: a click anywhere on it goes on with the battle.</summary>
    public required Button StepButton { get; init; }

    public required Node StepHint { get; init; }
    public required UiGroup Controls { get; init; }
    public required ButtonBase OptionsButton { get; init; }
    public required UIBattlePlayerLabel PlayerLabel { get; init; }
    public required UIBattlePlayerLabel EnemyLabel { get; init; }

    /// <summary>Dims the battle behind the tallies.</summary>
    public required Panel Background { get; init; }

    /// <summary>The pets, which fade away so as not to show through the tallies.</summary>
    public required UiGroup Board { get; init; }

    /// <summary>The line between two sides' sceneries, which belongs to the battle and goes with its pets.</summary>
    public required UiGroup Split { get; init; }

    public required TallyArena TallyArena { get; init; }
    public required TallyArenaFinale TallyArenaFinale { get; init; }
    public required TallyScoreboard TallyScoreboard { get; init; }
    public required GameMenu GameMenu { get; init; }

    public void SetupDefault()
    {
        Play();
        ShowControls(false);
        Intro.Node.IsActive = PlayerLabel.Node.IsActive = EnemyLabel.Node.IsActive = false;
        TallyArena.Canvas.Node.IsActive = TallyArenaFinale.Canvas.Node.IsActive = false;
        TallyScoreboard.Close();
        Background.Node.IsActive = false;
        Background.Color = Background.Color.ToAlpha(0);
        Board.Alpha = Split.Alpha = 1;
    }

    public void Pause() => SetPlaying(false);

    public void Play() => SetPlaying(true);

    public void SetLocked(bool value) => Controls.Interactable = !value;

    public Task PlayIntro(string? playerName, string? playerTeamName, string? opponentName, string? opponentTeamName) =>
        Intro.Play(playerName, playerTeamName, opponentName, opponentTeamName, IntroMilliseconds);

    public void StartBattle()
    {
        ShowControls(true);
        Speed.Node.IsActive = true;
        PlayerLabel.Node.IsActive = EnemyLabel.Node.IsActive = true;
    }

    /// <summary>The step button stays until the tally, so a click still plays on and puts the time scale back.</summary>
    public void EndBattleEarly() => Speed.Node.IsActive = false;

    public Task EndBattle(BattleReport report, CancellationToken cancellation) =>
        PlayTally(report, finale: report.Lives < 1, cancellation);

    public async Task EndMatch(BattleReport report, CancellationToken cancellation)
    {
        await PlayTally(report, finale: true, cancellation);
        var points = report.Result.Points ?? 0;
        if (report.Match.Mode == Mode.Arena || points >= 1)
        {
            await TallyArenaFinale.Play(report.Victories, points, report.Result.TotalPoints ?? 0, cancellation);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Speed.AutoPlayButton.Button.OnSubmit = _ => OnAutoplayToggle?.Invoke();
        Speed.PauseButton.Button.OnSubmit = _ => OnPause?.Invoke();
        Speed.PlayButton.Button.OnSubmit = _ => OnPlay?.Invoke();
        Speed.RewindButton.Button.OnSubmit = _ => OnRewind?.Invoke();
        Speed.SkipButton.Button.OnSubmit = _ => OnSkip?.Invoke();
        Speed.FastForwardButton.Button.OnSubmit = _ => OnFastFowardToggle?.Invoke();
        StepButton.Clicked += () => OnPlay?.Invoke();
        OptionsButton.OnSubmit = _ => GameMenu.Open();
        OnPlay += AnalyticsManager.Instance.PressedPlay;
        OnAutoplayToggle += AnalyticsManager.Instance.PressedAutoPlay;
        SetupDefault();
    }

    private void SetPlaying(bool value)
    {
        Speed.SetPlaying(value);
        StepHint.IsActive = !value;
    }

    private void ShowControls(bool value) => Controls.Node.IsActive = value;

    /// <summary>
    /// The trophy and heart slots of the tally: as many as the match has victories to reach and lives to lose. An arena
    /// board from the service has ten of each, a match played on this machine fewer; versus has no trophies.
    /// </summary>
    private static (int VictoriesMax, int LivesMax) Slots(BattleReport report)
    {
        var board = report.Board;
        var boardLives = board.LivesMax > 0 ? board.LivesMax : ArenaConstants.Lives;
        return report.Match.Mode == Mode.Versus
            ? (0, report.Match.Versus?.MaxLives is > 0 and var lives ? lives : boardLives)
            : (board.VictoriesMax ?? ArenaConstants.Victories, boardLives);
    }

    private async Task PlayTally(BattleReport report, bool finale, CancellationToken cancellation)
    {
        ShowControls(false);
        PlayerLabel.Node.IsActive = EnemyLabel.Node.IsActive = false;
        Background.Node.IsActive = true;
        await Tween.Together(Background.TweenAlpha(DimAlpha, 1), Board.TweenAlpha(0, 1), Split.TweenAlpha(0, 1))
            .FinishOrThrow(cancellation);

        var isVersus = report.Match.Mode == Mode.Versus;
        if (isVersus)
        {
            TallyArena.LayoutContainer.AnchorMin = new Vector2(TallyScoreboard.Share, 0);
            TallyScoreboard.SetModel(report.Match);
            await TallyScoreboard.OpenAsync(cancellation);
        }

        var (victoriesMax, livesMax) = Slots(report);
        await TallyArena.Play(report, victoriesMax, livesMax, finale, cancellation);
        if (isVersus)
        {
            await TallyScoreboard.CloseAsync(cancellation);
        }
    }
}
