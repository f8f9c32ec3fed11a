/*
 * Holds the default pace that Settings starts from when it builds the timings of the battle and of
 * the build scene. Both name only what they change, so a value they leave out comes from here:
 * PlayMinionDelay is in neither list, and editing it changes both scenes. The properties are
 * init-only, so a pace is changed by giving ResolverSettings.Timings a new record, not by writing
 * to this one.
 */
namespace Orvane.Client.Presentation;

/// <summary>The pace of the playback. Whole numbers are milliseconds.</summary>
public sealed record RenderingTimings
{
    public int AbilityHighlightPreDelay { get; init; } = 100;
    public int AbilityHighlightDelay { get; init; } = 50;
    public int ShowCardDuration { get; init; } = 1000;
    public int ShowCardFumbleDuration { get; init; } = 1000;
    public int InitialShowCardDelay { get; init; } = 100;
    public int MinionAttackDuration { get; init; } = 100;
    public int TradeMinionPreDelay { get; init; } = 200;
    public int TradePlayerTakeDamageDelay { get; init; } = 100;
    /// <summary>
    /// Both scenes set their own, 550 in battle and 400 in the build, so 700 reaches only timings
    /// made without one, as in a bare ResolverSettings.
    /// </summary>
    public int DamageDelay { get; init; } = 700;
    public int ShieldLostDelay { get; init; } = 600;
    public int DestroyPunchInBetweenDelay { get; init; } = 50;
    /// <summary>
    /// The floats are plain numbers, not milliseconds. Battle lowers this one to 0.38, and the
    /// build keeps 1.
    /// </summary>
    public float DestroyPunchSpeedFactor { get; init; } = 1;
    public float DestroyPunchJumpPower { get; init; } = 1;
    public int GiveMinionExpDelay { get; init; } = 200;
    public int PlayMinionDelay { get; init; } = 200;
    public int BuffShopMinionDelay { get; init; } = 300;
    public int SellMinionDelay { get; init; } = 200;
    public int UpgradeTierDelay { get; init; } = 500;
    public int TransformMinionDelay { get; init; } = 200;
    public int ProjectileDuration { get; init; } = 100;
    public int GiveMinionAbilityDelay { get; init; } = 300;
    public int GiveMinionBuffDelay { get; init; } = 600;
    public int BuffInBetweenDelay { get; init; } = 20;
    public int SummonMinionDelay { get; init; } = 200;
    public int SummonMinionFailDuration { get; init; } = 500;
    public float SummonMinionFailJumpPower { get; init; } = 3;
    public int SummonMinionFail { get; init; } = 200;
    public int CopyMinionAbilityDelay { get; init; } = 300;
    public int CopyMinionStatsDelay { get; init; } = 300;
    public int SetMinionStatsDelay { get; init; } = 300;
    public int DestroyAbilityDelay { get; init; } = 200;
    public int DestroyMinionPuffDelay { get; init; } = 200;
    public int DestroyMinionPunchDelay { get; init; } = 200;
    public int MinionMoveDuration { get; init; } = 500;
    public int MinionMoveDurationQuick { get; init; } = 100;
    public int MinionPushDuration { get; init; } = 250;
    public int GhostDelay { get; init; } = 500;
}
