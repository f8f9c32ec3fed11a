/*
 * Adds the shop's particle effects, built with the same Particles helper and Sprays styles as
 * those of the board.
 */
using static Orvane.Client.Presentation.Sprays;

namespace Orvane.Client.Presentation;

public static partial class BoardFx
{
    /// <summary>
    /// Gravity of 2 makes the frost pictures sink as they slow down, and they outlive a plain
    /// burst, at 0.5 to 0.75 seconds against 0.4 to 0.6.
    /// </summary>
    public static readonly Template<FxParticles> FreezeFX = Particles(nameof(FreezeFX), () =>
    [
        new(Ring(0.8f, 1.7f, 0.3f, Theme.Frost)),
        new(Sparks(8, 4.5f, Theme.White, Theme.Frost)),
        new(Burst(6, 0.3f, 4) with { Gravity = 2, Lifetime = (0.5f, 0.75f) }, Icons.Frost),
    ]);

    /// <summary>An offer that an ability or a level-up has put in the shop.</summary>
    public static readonly Template<FxParticles> AddSpecialFX = Particles(nameof(AddSpecialFX), () =>
    [
        new(Ring(0.5f, 1.9f, 0.4f, Theme.Gold)),
        new(Rising(12, 0.3f) with { Colors = [Theme.White, Lemon, Theme.Gold] }, Icons.Twinkle),
    ]);
}
