namespace Orvane.Client.Presentation;

/// <summary>The presentation's tuning. What is changed here holds until the game quits, and is not saved.</summary>
public sealed class Settings : StageModule
{
    private readonly TweenSettings _tweening = new();
    private ResolverSettings? _current;

    /// <summary>Those of the build or the battle scene, whichever is or was last in use.</summary>
    public static ResolverSettings Resolver => Instance.ForScene(Scenes.ActiveName);

    public static LoggerSettings Logging => LoggerSettings.Current;

    public static TweenSettings Tweening => Instance._tweening;

    public static Settings Instance => Stage.Module<Settings>();

    public ResolverSettings BattleResolverSettings { get; } = new()
    {
        Timings = new RenderingTimings
        {
            InitialShowCardDelay = 350,
            AbilityHighlightDelay = 150,
            MinionAttackDuration = 450,
            TradePlayerTakeDamageDelay = 0,
            ProjectileDuration = 400,
            DamageDelay = 550,
            GiveMinionBuffDelay = 500,
            SummonMinionDelay = 300,
            SummonMinionFailDuration = 700,
            SummonMinionFailJumpPower = 2,
            MinionMoveDuration = 350,
            MinionPushDuration = 350,
            DestroyPunchSpeedFactor = 0.38f,
        },
    };

    // The player is waiting to act, so the shop is brisker than a battle, and it has no button to step on with.
    public ResolverSettings BuildResolverSettings { get; } = new()
    {
        Resolver = { AutoPlay = true },
        Timings = new RenderingTimings
        {
            ShowCardDuration = 800,
            GiveMinionExpDelay = 300,
            ProjectileDuration = 320,
            DamageDelay = 400,
            GiveMinionBuffDelay = 300,
            SummonMinionFailDuration = 700,
            SummonMinionFailJumpPower = 2,
            MinionMoveDuration = 250,
            GhostDelay = 350,
        },
    };

    private ResolverSettings ForScene(string scene) => _current = scene switch
    {
        SceneU.Battle => BattleResolverSettings,
        SceneU.Build => BuildResolverSettings,
        // Before any build or battle there would be no record, and a playback in another scene (the developer's
        // test scenes, the views played on a bare stage) would stop on it; the build's is the one that fits those.
        _ => _current ?? BuildResolverSettings,
    };
}

public sealed class ResolverSettings
{
    public BoardResolverSettings Resolver { get; } = new();

    public RenderingTimings Timings { get; set; } = new();
}

public sealed class BoardResolverSettings
{
    /// <summary>Whether a debug battle draws a fresh seed instead of using <see cref="Seed"/>.</summary>
    public bool RandomSeed { get; set; } = true;

    public int Seed { get; set; }

    public bool AutoPlay { get; set; }

    public bool FastForwarding { get; set; }

    public void ResetToDefault() => (RandomSeed, Seed) = (true, 0);
}

public sealed class TweenSettings
{
    public Card Cards { get; } = new();

    public sealed record Card
    {
        /// <summary>The gap between a card and its pet, in world units.</summary>
        public float MinionMargin { get; init; } = 0.1f;

        public Ease PopupMoveEase { get; init; } = Ease.OutQuad;
        public Ease PopupScaleEase { get; init; } = Ease.OutBack;

        /// <summary>Tunes nothing yet: the slide down as a card hides keeps its own 0.3 s.</summary>
        public float PopupMoveDuration { get; init; } = 0.3f;
        public float PopupScaleDuration { get; init; } = 0.2f;
        public float PopupScaleOvershoot { get; init; } = Easing.DefaultOvershoot;
        public float PopupStartScale { get; init; } = 0.6f;
    }
}
