namespace Orvane.Client.Presentation;

/// <summary>The motions and colours that effects are layered from. A pet is one unit tall.</summary>
internal static class Sprays
{
    public static readonly Color Lime = Color.Hex(0xC9F58B);
    public static readonly Color Lemon = Color.Hex(0xFFEE8C);
    public static readonly Color Violet = Color.Hex(0xA277E8);
    public static readonly Color Lilac = Color.Hex(0xE2CCFF);
    public static readonly Color Pink = Color.Hex(0xF58A9B);

    /// <summary>Shoots out on every side, slows and shrinks away.</summary>
    public static ParticleStyle Burst(int count, float size, float speed) => new()
    {
        Burst = count,
        Size = (size * 0.7f, size),
        Radius = (0.15f, 0.3f),
        Speed = (speed * 0.65f, speed),
        Drag = 6,
        Lifetime = (0.4f, 0.6f),
        EndScale = 0.1f,
        FadeOut = 0.1f,
        Rotation = (-30, 30),
        Spin = (-160, 160),
    };

    /// <summary>Is tossed up and falls.</summary>
    public static ParticleStyle Fountain(int count, float size, float speed) => new()
    {
        Burst = count,
        Size = (size * 0.8f, size),
        Direction = (66, 114),
        Radius = (0.1f, 0.35f),
        Speed = (speed * 0.7f, speed),
        Gravity = 13,
        Lifetime = (0.55f, 0.75f),
        EndScale = 0.7f,
        FadeOut = 0.2f,
        Spin = (-300, 300),
    };

    /// <summary>Drifts up from all over the body for a moment.</summary>
    public static ParticleStyle Rising(int count, float size) => new()
    {
        Burst = count / 2,
        Rate = count * 2.5f,
        Duration = 0.2f,
        Area = new Vector2(1, 0.7f),
        Size = (size * 0.7f, size),
        Direction = 90,
        Speed = (0.5f, 1.1f),
        Gravity = -1.5f,
        Lifetime = (0.4f, 0.55f),
        EndScale = 0.4f,
        FadeOut = 0.25f,
    };

    public static ParticleStyle Sparks(int count, float speed, params Color[] colors) =>
        Burst(count, 0.42f, speed) with
        {
            Shape = ParticleShape.Spark,
            Radius = (0.35f, 0.45f),
            Lifetime = (0.2f, 0.32f),
            Colors = colors,
        };

    /// <summary>A single picture that stays put and swells or shrinks.</summary>
    public static ParticleStyle Flash(float from, float to, float seconds) =>
        new() { Burst = 1, Size = from, EndScale = to / from, Lifetime = seconds };

    public static ParticleStyle Ring(float from, float to, float seconds, Color color) =>
        Flash(from, to, seconds) with { Shape = ParticleShape.Ring, FadeOut = 0.7f, Colors = [color] };

    /// <summary>Is left behind along the way.</summary>
    public static ParticleStyle Trail(float perUnit, float size, params Color[] colors) => new()
    {
        RateOverDistance = perUnit,
        IsLooping = true,
        IsWorldSpace = true,
        Size = (size * 0.6f, size),
        Radius = (0, 0.06f),
        Speed = (0, 0.3f),
        Lifetime = (0.14f, 0.22f),
        EndScale = 0.1f,
        Colors = colors,
    };

    /// <summary>The first layer carries the others, so that the effect ends when the last has died out.</summary>
    /// <param name="layers">From back to front.</param>
    public static Node Layered(this Node root, ParticleSystem[] layers)
    {
        root.Add(layers[0]);
        foreach (var layer in layers.Skip(1))
        {
            root.AddChild("Layer").Add(layer);
        }

        return root;
    }
}
