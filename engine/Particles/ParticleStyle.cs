using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// How particles are born, move and fade. Lengths are in the units of the emitting node, times in seconds.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>How many are born at once when it is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second while it emits.</summary>
    public float Rate { get; init; }

    /// <summary>How many are born along each unit that the node travels while it emits.</summary>
    public float RateOverDistance { get; init; }

    /// <summary>How long it emits after the burst, unless it loops.</summary>
    public float Duration { get; init; }

    /// <summary>Emits until it is stopped.</summary>
    public bool IsLooping { get; init; }

    /// <summary>Leaves particles behind when the node moves, as a trail does.</summary>
    public bool IsWorldSpace { get; init; }

    public Between Lifetime { get; init; } = 0.6f;

    /// <summary>The size of the box round the node that particles are born in.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Degrees; 90 is up.</summary>
    public Between Direction { get; init; } = (0, 360);

    /// <summary>How far along its direction a particle is born.</summary>
    public Between Radius { get; init; }

    public Between Speed { get; init; }

    /// <summary>Downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly speed is lost: at 1, about two thirds of it in a second.</summary>
    public float Drag { get; init; }

    /// <summary>A particle's height.</summary>
    public Between Size { get; init; } = 0.2f;

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Between Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which a particle fades out.</summary>
    public float FadeOut { get; init; } = 0.3f;

    /// <summary>Each particle takes one of these, multiplied by the system's colour.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>What is drawn when the system has no sprite.</summary>
    public ParticleShape Shape { get; init; }
}

public enum ParticleShape
{
    Disc,
    Ring,

    /// <summary>A slip of confetti.</summary>
    Slip,

    /// <summary>A thin line along the particle's way.</summary>
    Spark,
}
