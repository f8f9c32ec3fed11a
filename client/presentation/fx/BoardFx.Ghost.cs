namespace Orvane.Client.Presentation;

public static partial class BoardFx
{
    /// <summary>Takes a pet's standing sprite, and pales it. It starts unseen, and is not pooled.</summary>
    public static readonly Template<SpriteRenderer> Ghost = new(() =>
        new Node(nameof(Ghost)).Scaled(World.PetSize).Add(new SpriteRenderer
        {
            Color = Color.White with { A = 0 },
            Material = { TintColor = Theme.Frost, TintBlend = 0.55f, OutlineAlpha = 1 },
        }));
}
