/*
 * Defines one-shot board effects as stacks of particle layers, listed from back to front. The
 * layers start from the helpers in Sprays, and a "with" then replaces single values of the
 * finished style, so sizes and speeds that a helper worked out stay unless they are named. The
 * private Particles method turns a list into a template whose nodes carry FxParticles, which
 * returns the node to its pool when the particle system it found has stopped or the lifespan is
 * over.
 */
using static Orvane.Client.Presentation.Sprays;

namespace Orvane.Client.Presentation;

/// <summary>The templates of the board's effects. Each cause has a look of its own.</summary>
public static partial class BoardFx
{
    /// <summary>
    /// The ring grows from 0.6 to 1.7 units in 0.3 seconds, while the twinkles leave at 2.9 to 4.5
    /// units a second and are slowed by drag.
    /// </summary>
    public static readonly Template<FxParticles> GenericFX = Particles(nameof(GenericFX), () =>
    [
        new(Ring(0.6f, 1.7f, 0.3f, Theme.White)),
        new(Burst(8, 0.32f, 4.5f) with { Colors = [Theme.White, Lilac] }, Icons.Twinkle),
    ]);

    /// <summary>
    /// Rising splits its count: of these 6, 3 appear at once and the rest follow at 15 a second for
    /// 0.2 seconds.
    /// </summary>
    public static readonly Template<FxParticles> BuffFX = Particles(nameof(BuffFX), () =>
    [
        new(Ring(0.7f, 1.5f, 0.3f, Lime)),
        new(Rising(6, 0.27f), Icons.Rise),
        new(Burst(6, 0.26f, 3.2f) with { Colors = [Theme.White, Lemon] }, Icons.Twinkle),
    ]);

    public static readonly Template<FxParticles> CoinsFX = Particles(nameof(CoinsFX), () =>
    [
        new(Fountain(6, 0.34f, 5), Icons.Gold),
        new(Rising(4, 0.22f) with { Colors = [Lemon] }, Icons.Twinkle),
    ]);

    /// <summary>
    /// Negative gravity lifts the puffs, as it does in Rising. The last layer shrinks from 0.95 to
    /// 0.15, so its end scale is about 0.16.
    /// </summary>
    public static readonly Template<FxParticles> SmokeFX = Particles(nameof(SmokeFX), () =>
    [
        new(Sparks(8, 5, Theme.White)),
        new(Burst(8, 0.62f, 2.6f) with { Gravity = -2 }, Icons.Puff),
        new(Flash(0.95f, 0.15f, 0.4f) with { FadeOut = 0.1f }, Icons.Puff),
    ]);

    /// <summary>
    /// Puffs are left by distance, 3.5 to a unit, so a move of two units leaves about seven. It is
    /// put in the Aura layer instead of the default one for effects.
    /// </summary>
    public static readonly Template<FxParticles> SmokeTrailFX = Particles(nameof(SmokeTrailFX), () =>
    [
        new(Trail(3.5f, 0.6f, Theme.White) with { Lifetime = (0.3f, 0.5f), Rotation = (0, 360) }, Icons.Puff),
    ], Layer.Aura);

    /// <summary>Sprays to the right, as from the left edge of the screen.</summary>
    public static readonly Template<FxParticles> DestroyOutsideFX = Particles(nameof(DestroyOutsideFX), () =>
    [
        new(Ring(1, 4.5f, 0.35f, Theme.White)),
        new(Sparks(12, 16, Theme.White, Lemon) with { Direction = (-70, 70), Size = (0.6f, 1) }),
        new(Burst(7, 0.8f, 7) with { Direction = (-80, 80), Radius = 0.6f }, Icons.Puff),
        new(Flash(2, 1, 0.28f) with { Direction = 0, Radius = 0.25f, Rotation = (0, 360) }, Icons.Blast),
        new(Burst(8, 0.5f, 13) with { Direction = (-55, 65), Gravity = 7, Lifetime = (0.6f, 0.85f) }, Icons.Exp),
    ]);

    /// <summary>
    /// Puffs spread outwards while a single larger one in front of them shrinks to a ninth of its
    /// size, from 0.9 to 0.1.
    /// </summary>
    public static readonly Template<FxParticles> TransformFX = Particles(nameof(TransformFX), () =>
    [
        new(Ring(0.6f, 2, 0.4f, Violet)),
        new(Burst(8, 0.6f, 3) with { Colors = [Lilac, Violet] }, Icons.Puff),
        new(Flash(0.9f, 0.1f, 0.3f) with { Colors = [Lilac] }, Icons.Puff),
        new(Rising(10, 0.3f) with { Colors = [Theme.White, Lemon, Pink] }, Icons.Twinkle),
    ]);

    /// <summary>
    /// Directions are in degrees with 90 pointing up, so 10 to 170 keeps the bolts in the upper
    /// half. Without spin they hold the tilt they start with, at most 30 degrees either way.
    /// </summary>
    public static readonly Template<FxParticles> ActivateAbilityFX = Particles(nameof(ActivateAbilityFX), () =>
    [
        new(Ring(0.8f, 1.7f, 0.35f, Theme.Gold)),
        new(Burst(5, 0.36f, 3.6f) with { Direction = (10, 170), Spin = 0 }, Icons.Bolt),
    ]);

    public static readonly Template<FxParticles> ExpFX = Particles(nameof(ExpFX), () =>
    [
        new(Ring(0.7f, 1.4f, 0.3f, Lemon)),
        new(Rising(8, 0.3f) with { Spin = (-200, 200) }, Icons.Exp),
    ]);

    /// <summary>
    /// The slips live for up to 0.95 seconds, just inside the one second that FxBase allows by
    /// default. Longer lifetimes here would be cut short unless the caller also raises the
    /// lifespan.
    /// </summary>
    public static readonly Template<FxParticles> LevelFX = Particles(nameof(LevelFX), () =>
    [
        new(Ring(0.6f, 2.8f, 0.45f, Theme.Gold)),
        new(Ring(0.3f, 2, 0.55f, Theme.White)),
        new(Sparks(14, 8, Lemon, Theme.White) with { Size = (0.4f, 0.65f) }),
        new(Fountain(26, 0.15f, 7.5f) with
        {
            Shape = ParticleShape.Slip,
            Direction = (50, 130),
            Drag = 2.5f,
            Gravity = 8,
            Lifetime = (0.75f, 0.95f),
            Colors = [Theme.Gold, Theme.Health, Theme.Frost, Violet, Theme.White],
        }),
        new(Burst(8, 0.46f, 6) with { Lifetime = (0.6f, 0.8f) }, Icons.Exp),
    ]);

    /// <summary>A blow that comes from the left.</summary>
    public static readonly Template<FxParticles> StickerBlastFX = Particles(nameof(StickerBlastFX), () =>
    [
        new(Sparks(9, 7, Theme.White, Lemon)),
        new(Flash(0.95f, 0.45f, 0.22f) with { Direction = 180, Radius = 0.2f, Rotation = (0, 360) }, Icons.Blast),
        new(Fountain(3, 0.24f, 4.5f) with { Direction = (35, 85), Lifetime = (0.4f, 0.55f) }, Icons.Exp),
    ]);

    /// <summary>Stands behind the number of a critical hit for as long as that shows.</summary>
    public static readonly Template<FxParticles> CriticalHitFX = Particles(nameof(CriticalHitFX), () =>
    [
        new(Ring(0.8f, 2.6f, 0.3f, Theme.Orange)),
        new(Sparks(12, 10, Theme.Orange, Theme.Health) with { Size = (0.5f, 0.75f) }),
        new(Flash(1.35f, 1, 0.9f) with { Spin = 30, FadeOut = 0.15f }, Icons.Critical),
    ]);

    /// <summary>
    /// Zero gravity replaces the fountain's 13, so the notes float away instead of falling back.
    /// </summary>
    public static readonly Template<FxParticles> SoundFX = Particles(nameof(SoundFX), () =>
    [
        new(Fountain(3, 0.32f, 1.3f) with
        {
            Direction = (40, 140),
            Radius = 0.5f,
            Gravity = 0,
            Spin = (-40, 40),
            Lifetime = (0.7f, 0.9f),
        }, Icons.Note),
    ]);

    /// <summary>
    /// The jaws lie in front and shrink from 1.05 to 0.1 in 0.28 seconds, as the crumbs fly up
    /// behind them.
    /// </summary>
    public static readonly Template<FxParticles> SwallowFX = Particles(nameof(SwallowFX), () =>
    [
        new(Fountain(12, 0.13f, 4.5f) with { Direction = (30, 150), Colors = [Theme.Cream, Theme.Orange, Pink] }),
        new(Flash(1.05f, 0.1f, 0.28f) with { FadeOut = 0.1f }, Icons.Jaws),
    ]);

    /// <summary>
    /// The layers come as a function, not an array, so that each node built gets particle systems
    /// of its own; a shared array would offer the same components to a second node. The list needs
    /// at least one entry, because Layered puts the first on the root. FxParticles is added last,
    /// since its OnCreate looks for a particle system on the node or below it.
    /// </summary>
    private static Template<FxParticles> Particles(
        string name, Func<ParticleSystem[]> layers, Layer depth = Layer.Effects) =>
        new(() => new Node(name).InLayer(depth).Layered(layers()).Add(new FxParticles()));
}
