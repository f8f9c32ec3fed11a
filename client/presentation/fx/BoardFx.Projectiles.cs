/*
 * Templates for pictures that fly over the board and leave a trail. One builder makes them all,
 * and they differ in picture, size and the density, width and colours of the trail. The renderer
 * is handed to FxSprite, so a caller can change the picture or its colour after spawning.
 */
using static Orvane.Client.Presentation.Sprays;

namespace Orvane.Client.Presentation;

public static partial class BoardFx
{
    /// <summary>Carries whatever picture it is given.</summary>
    public static readonly Template<FxSprite> BuffProjectileFX =
        Projectile(nameof(BuffProjectileFX), Icons.Burger, 0.55f, Trail(12, 0.2f, Theme.White, Lemon));

    /// <summary>
    /// At 16 particles to a unit, a flight of three units leaves about 48, which start between 0.18
    /// and 0.3 in size.
    /// </summary>
    public static readonly Template<FxSprite> DebuffProjectileFX =
        Projectile(nameof(DebuffProjectileFX), Icons.Hex, 0.48f, Trail(16, 0.3f, Violet, Lilac));

    public static readonly Template<FxSprite> DamageProjectileFX =
        Projectile(nameof(DamageProjectileFX), Icons.Damage, 0.56f, Trail(16, 0.3f, Theme.Orange, Theme.Gold));

    public static readonly Template<FxSprite> DestroyProjectileFX =
        Projectile(nameof(DestroyProjectileFX), Icons.Skull, 0.6f, Trail(16, 0.36f, Theme.Ink, Theme.Muted));

    public static readonly Template<FxSprite> SwallowProjectileFx =
        Projectile(nameof(SwallowProjectileFx), Icons.Jaws, 0.7f, Trail(14, 0.28f, Pink));

    public static readonly Template<FxSprite> TrumpetProjectileFx =
        Projectile(nameof(TrumpetProjectileFx), Icons.Backup, 0.6f, Trail(10, 0.18f, Theme.Gold, Lemon));

    private static Template<FxSprite> Projectile(
        string name, Sprite sprite, float size, ParticleStyle trail) => new(() =>
    {
        var root = new Node(name).InLayer(Layer.FloatingText);
        // The emitter is a child and so travels with the root, but its particles live in world
        // space and stay where they were left.
        root.AddChild("Trail").Add(new ParticleSystem(trail));
        return root.Add(new FxSprite { SpriteRenderer = root.AddPicture(sprite, size) });
    });
}
