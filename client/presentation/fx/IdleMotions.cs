namespace Orvane.Client.Presentation;

/// <summary>A value that swings between two others with game time.</summary>
public class Pulse : Component
{
    /// <summary>Seconds of head start, to put neighbours out of step.</summary>
    public float Start { get; set; }

    public float Speed { get; set; } = 1;

    public float Min { get; set; } = -1;

    public float Max { get; set; } = 1;

    /// <summary>Takes a value from one range to another, without clamping it.</summary>
    public static float Map(float from, float fromMin, float fromMax, float toMin, float toMax) =>
        (from - fromMin) / (fromMax - fromMin) * (toMax - toMin) + toMin;

    public float GetValue() => Map(Wave(Speed, Start), -1, 1, Min, Max);

    internal static float Wave(float speed, float start = 0) => (float)Math.Sin((start + Time.Now) * speed);
}

public sealed class PositionPulse : Pulse
{
    public Vector2 Multiplier { get; set; }

    protected override void OnUpdate() => Node.LocalPosition = Multiplier * GetValue();
}

/// <summary>Squashes and stretches.</summary>
public sealed class ScalePulse : Component
{
    protected override void OnUpdate() => Node.Scale = Vector2.One + new Vector2(0.1f, -0.1f) * Pulse.Wave(3);
}

/// <summary>Swells and shrinks.</summary>
public sealed class SizePulse : Component
{
    public float SizeDelta { get; set; } = 0.2f;

    public float Speed { get; set; } = 1;

    protected override void OnUpdate() => Node.Scale = new Vector2(1 + SizeDelta * Pulse.Wave(Speed));
}

/// <summary>Bobs up and down about its parent.</summary>
public sealed class PositionAnimator : Component
{
    public float Amplitude { get; set; } = 1;

    /// <summary>How far the node goes either way of its place, in its parent's units.</summary>
    public float Reach => Amplitude * 0.1f;

    protected override void OnUpdate() => Node.At(0, Reach * Pulse.Wave(5));
}

/// <summary>Swings from side to side.</summary>
public sealed class RotationAnimator : Component
{
    public float AngleRange { get; set; } = 180;

    protected override void OnUpdate() => Node.LocalRotation = AngleRange * Pulse.Wave(5);
}

/// <summary>Spins clockwise, a quarter turn a second at speed 1.</summary>
public sealed class Loader : Component
{
    public float Speed { get; set; } = 1;

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - 90 * Speed * Time.Delta) % 360;
}
