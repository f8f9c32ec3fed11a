/*
 * Holds a match's settings and turns them into turn lengths and boards. From checks a host's
 * request once, with Standard filling in for modes left out, and LengthOf and NewBuild then rely
 * on the values without checking them again.
 */
namespace Orvane.Server.Matches;

internal sealed record MatchRules(
    PackMode Packs, int Lives, LossPointsMode Losses, TurnDurationMode Timing, int TurnSeconds)
{
    private const int ScalingSecondsPerTurn = 5;

    // A new record each time: reading a stored room fills the one that the room was made with.
    public static MatchRules Standard =>
        new(PackMode.Any, VersusConstants.Lives, LossPointsMode.PerTier, TurnDurationMode.Standard, TurnSeconds: 90);

    /// <summary>An amount counts only when its mode uses it.</summary>
    public static MatchRules From(CreatePrivateVersusRequest request)
    {
        var timing = Refusal.UnlessDefined(request.TurnDuration ?? Standard.Timing);
        // In Standard mode an amount that was sent is neither used nor checked; in any other mode
        // a missing one is refused by Within.
        var lives = Refusal.UnlessDefined(request.StartLivesMode ?? StartLivesMode.Standard) == StartLivesMode.Standard
            ? Standard.Lives
            : Within(
                request.StartLivesAmount,
                (VersusConstants.LivesMin, ErrorCode.VersusLivesMustBeAtLeast),
                (VersusConstants.LivesMax, ErrorCode.VersusLivesMustBeAtMost));
        var seconds = timing == TurnDurationMode.Standard
            ? Standard.TurnSeconds
            : Within(
                request.TurnDurationAmount,
                (VersusConstants.TurnDurationMin, ErrorCode.VersusDurationMustBeAtLeast),
                (VersusConstants.TurnDurationMax, ErrorCode.VersusDurationMustBeAtMost));
        return new MatchRules(
            Refusal.UnlessDefined(request.PacksMode ?? Standard.Packs),
            lives,
            Refusal.UnlessDefined(request.LossLivesMode ?? Standard.Losses),
            timing,
            seconds);
    }

    /// <summary>
    /// Turn 1 lasts TurnSeconds. With Scaling and 60 TurnSeconds, turn 4 lasts 60 + 5 * 3 = 75
    /// seconds, or TurnDurationMax if that is less.
    /// </summary>
    public TimeSpan LengthOf(int turn) => TimeSpan.FromSeconds(Timing == TurnDurationMode.Scaling
        ? Math.Min(TurnSeconds + ScalingSecondsPerTurn * (turn - 1), VersusConstants.TurnDurationMax)
        : TurnSeconds);

    public BuildModel NewBuild(Mode mode, Loadout loadout, IRandom random)
    {
        var build = BuildUtility.GenerateBuild(
            random, mode, loadout.Pack, loadout.Cosmetic, loadout.Background, loadout.Deck);
        build.Board.LivesMax = mode == Mode.Arena ? ArenaConstants.Lives : Lives;
        // Null leaves a versus match without a number of victories to reach.
        build.Board.VictoriesMax = mode == Mode.Arena ? ArenaConstants.Victories : null;
        build.Board.LossPointsMode = Losses;
        return build;
    }

    /// <summary>
    /// A null amount fails the first comparison and is refused with the code for too little, so
    /// GetValueOrDefault has a real value to give. Both limits are themselves allowed.
    /// </summary>
    private static int Within(int? amount, (int Value, ErrorCode Code) least, (int Value, ErrorCode Code) most)
    {
        Refusal.Unless(amount >= least.Value, least.Code, least.Value);
        Refusal.Unless(amount <= most.Value, most.Code, most.Value);
        return amount.GetValueOrDefault();
    }
}
