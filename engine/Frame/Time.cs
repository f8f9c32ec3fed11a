namespace Orvane.Engine;

/// <summary>The stage's clock, in seconds. It stands still during a frame.</summary>
public static class Time
{
    public const float MaxScale = 5;

    /// <summary>The speed of game time, which drives delays, tweens and particles; 0 pauses them.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Clamp(value, 0, MaxScale);
    }

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Game time since the stage began.</summary>
    public static double Now => Clock.Now;

    /// <summary>Real time since the stage began.</summary>
    public static double UnscaledNow => Clock.UnscaledNow;

    public static long Frame => Clock.Frame;

    private static FrameClock Clock => Stage.Current.Clock;
}

internal sealed class FrameClock
{
    /// <summary>Forgives the rounding in a sum of frame times, so that thirty sixtieths make half a second.</summary>
    public const double Tolerance = 1e-5;

    // After a stall, animations go on from where they were instead of skipping to their ends.
    private const float LongestStep = 0.25f;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public long Frame { get; private set; }

    public void Advance(double seconds)
    {
        UnscaledDelta = Math.Min((float)seconds, LongestStep);
        Delta = UnscaledDelta * Scale;
        Now += Delta;
        UnscaledNow += seconds;
        Frame++;
    }
}
