/*
 * Defines the tallies' particle effects, with sizes and distances in slots because Emitter scales
 * the root by the slot size. Sparkles and Explosion are templates that build a fresh,
 * self-removing node for each use, while Confetti and Glitter each return a node's looping
 * particles for their owner to manage.
 */
using static Orvane.Client.Presentation.Sprays;

namespace Orvane.Client.Match;

/// <summary>The tallies' particles. They are measured in slots, as the board's are in pets.</summary>
internal static class TallyFx
{
    public static readonly Template Sparkles = Effect(nameof(Sparkles), () =>
    [
        new(Ring(0.6f, 2.8f, 0.45f, Theme.Gold)),
        new(Sparks(14, 8, Lemon, Theme.White)),
        new(Burst(9, 0.42f, 7) with { Lifetime = (0.6f, 0.9f) }, Icons.Exp),
        new(Rising(8, 0.3f) with { Colors = [Theme.White, Lemon] }, Icons.Twinkle),
    ]);

    /// <summary>
    /// The layers are listed in a function, so each explosion gets its own particle systems.
    /// </summary>
    public static readonly Template Explosion = Effect(nameof(Explosion), () =>
    [
        new(Ring(0.6f, 2.2f, 0.35f, Theme.Health)),
        new(Burst(7, 0.55f, 3.5f), Icons.Puff),
        new(Flash(1.3f, 0.5f, 0.25f) with { Rotation = (0, 360) }, Icons.Blast),
        new(Fountain(4, 0.42f, 5.5f) with { Direction = (45, 135) }, Icons.BrokenHeart),
    ]);

    /// <summary>
    /// The look that both confetti styles share; each takes a copy through a with expression and
    /// adds its own motion.
    /// </summary>
    private static readonly ParticleStyle Slips = new()
    {
        Shape = ParticleShape.Slip,
        Size = (0.13f, 0.22f),
        Rotation = (0, 360),
        Spin = (-320, 320),
        FadeOut = 0.15f,
        Colors = [Theme.Gold, Theme.Health, Theme.Frost, Theme.White, Violet, Lime],
    };

    /// <summary>A cannon shot from below, and then a rain from above the tallest window.</summary>
    public static ParticleSystem Confetti()
    {
        var root = Emitter(nameof(Confetti));
        // One burst of 160 slips in a fan of 45 degrees to either side of straight up, slowed by
        // drag before the slips fall.
        var shot = Slips with
        {
            Burst = 160,
            Direction = (45, 135),
            Speed = (8, 22),
            Drag = 2,
            Gravity = 4,
            Lifetime = (2.5f, 4),
        };
        // Loops, so it goes on until it is stopped, as TallyArena does before it closes. The
        // directions lie within 20 degrees of straight down.
        var rain = Slips with
        {
            Rate = 45,
            IsLooping = true,
            Area = new Vector2(19, 0),
            Direction = (250, 290),
            Speed = (1.8f, 3),
            Lifetime = 5.5f,
        };
        // The position is in slots too, as the child inherits the root's scale: 9 slots below the
        // rain. Neither system plays until it is told to.
        root.AddChild("Shot", 0, -9).Add(new ParticleSystem(shot) { PlaysOnEnable = false });
        return root.At(0, 740).Add(new ParticleSystem(rain) { PlaysOnEnable = false });
    }

    /// <summary>
    /// Gets no AutoDestroy, unlike the templates above, so it glitters until its owner removes it.
    /// </summary>
    public static Node Glitter() => Emitter(nameof(Glitter)).With(new ParticleSystem(
        Rising(6, 0.4f) with
        {
            Rate = 9,
            IsLooping = true,
            Area = new Vector2(4.6f, 2.8f),
            Speed = 0.2f,
            Gravity = 0,
            Lifetime = (0.7f, 1.1f),
            FadeIn = 0.3f,
            Colors = [Theme.White, Lemon],
        },
        Icons.Twinkle));

    /// <summary>
    /// A length of 2 in a style comes out as two slots on screen, so resizing the slots resizes the
    /// effects with them.
    /// </summary>
    private static Node Emitter(string name) => new Node(name).Scaled(TallyLayouts.SlotSize);

    /// <summary>
    /// Calls the layers function on each creation, and AutoDestroy goes on the same node, so
    /// callers only have to spawn the effect.
    /// </summary>
    private static Template Effect(string name, Func<ParticleSystem[]> layers) =>
        new(() => Emitter(name).Layered(layers()).With(new AutoDestroy()));
}
