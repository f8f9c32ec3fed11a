/*
 * States, outcomes and rule choices of a match. The zero values are starting points or defaults,
 * such as Queue and Continue.
 */
namespace Orvane.Core.Enums;

public enum LossPointsMode
{
    PerTier = 0,
    Single = 1,
    PerMinion = 2,
    CappedPerMinion = 3,
}

public enum MatchOutcome
{
    Continue = 0,
    Victory = 1,
    Loss = 2,
    Abandon = 3,
}

public enum MatchState
{
    Queue = 0,
    Active = 1,
    Inactive = 2,
}

/// <summary>
/// Zero is Versus, which is why AddStatsItem keeps Mode nullable: null can then mean that no mode
/// was given.
/// </summary>
public enum Mode
{
    Versus = 0,
    Arena = 1,
}

public enum PackMode
{
    Any = 0,
    Host = 1,
}

public enum StartLivesMode
{
    Standard = 0,
    Custom = 1,
}

public enum TurnDurationMode
{
    Standard = 0,
    Fixed = 1,
    Scaling = 2,
}

public enum UserMatchState
{
    BuildPhase = 0,
    WaitingForOpponents = 1,
    WatchPhase = 2,
}
