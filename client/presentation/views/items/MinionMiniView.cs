namespace Orvane.Client.Presentation;

/// <summary>A pet's body, with its hat, perk and aura. Its node is at its middle; others may move it.</summary>
public sealed class MinionMiniView : Component
{
    private const float FaintAngle = -30;

    public required SpriteRenderer MainRenderer { get; init; }
    public required Node MainJuice { get; init; }
    public required Node CosmeticContainer { get; init; }

    /// <summary>Shares the body's material, so outline, tint and dissolve take the hat along.</summary>
    public required SpriteRenderer CosmeticRenderer { get; init; }

    public required Node CosmeticJuice { get; init; }
    public required Node OffsetContainer { get; init; }
    public required Node FlipContainer { get; init; }
    public required Breathing Breathing { get; init; }
    public required SpriteRenderer PerkRenderer { get; init; }
    public required ParticleSystem PerkLostParticles { get; init; }
    public required ParticleSystem Aura { get; init; }
    public required Node DeadContainer { get; init; }

    public bool IsVisible => MainRenderer.Node.IsActiveInScene && MainRenderer.Color.A > 0;

    private Material Material => MainRenderer.Material;

    public void SetModel(MinionModel model, bool perks)
    {
        var asset = model.Enum.ToAsset();
        MainRenderer.Sprite = asset.Sprite;
        SetCosmetic(model.Cosmetic);
        if (model.Cosmetic != Cosmetic.None)
        {
            // Finding the head means reading the picture, which a bare pet can leave until it is drawn.
            CosmeticContainer.LocalPosition = asset.HatAnchor;
        }

        FlipContainer.Scale = new Vector2(model.Owner == Owner.Player ? 1 : -1, 1);
        OffsetContainer.LocalRotation = model.IsAlive() ? 0 : FaintAngle;
        Breathing.IsEnabled = model.IsAlive() && !model.Frozen;
        if (perks)
        {
            SetPerk(model);
        }
    }

    public void SetCosmetic(Cosmetic cosmetic) =>
        CosmeticRenderer.Sprite = cosmetic == Cosmetic.None ? null : CosmeticLibrary.Instance.Get(cosmetic).Sprite;

    public void SetPerk(MinionModel minion) =>
        PerkRenderer.Sprite = minion.Perk is { } perk ? PerkLibrary.Instance.Get(perk).Sprite1x : null;

    public void SetLostPerk(Perk perk)
    {
        PerkLostParticles.Sprite = PerkLibrary.Instance.Get(perk).Sprite1x;
        PerkLostParticles.Node.IsActive = true;
        PerkLostParticles.Play();
    }

    public void SetTint(float blend, Color color) => (Material.TintBlend, Material.TintColor) = (blend, color);

    public void SetDissolve(float amount) => Material.Dissolve = amount;

    public void SetOutline(bool value) => Material.OutlineAlpha = value ? 1 : 0;

    public void SetColor(Color color) => MainRenderer.Color = CosmeticRenderer.Color = color;

    public void SetBlack(bool value) => SetColor(value ? Color.Black : Color.White);

    public void SetInvisible(bool value) => SetColor(value ? Color.Clear : Color.White);

    public void SetAura(bool value) => Aura.Node.IsActive = value;

    public void SetAuraColor(Color color)
    {
        foreach (var layer in Aura.Node.GetAllInChildren<ParticleSystem>())
        {
            layer.Color = color;
        }
    }

    public void SetDead(MinionModel minion) => DeadContainer.IsActive = !minion.IsAlive();

    public void DOKillAll()
    {
        CosmeticJuice.Settle();
        MainJuice.Settle();
    }

    /// <summary>Jolts the pet off the ground, and its hat off its head.</summary>
    public void DOShakeCosmetic(float scale)
    {
        DOKillAll();
        Jolt(MainJuice, degrees: 15, height: 0.3f);
        Jolt(CosmeticJuice, degrees: 30, height: 0.2f);

        void Jolt(Node part, float degrees, float height)
        {
            part.ShakeRotation(scale * degrees, scale / 2, vibrato: (int)(scale * 30));
            part.LocalJump(Vector2.Zero, scale * height, scale / 4);
        }
    }

    protected override void OnDisable()
    {
        DOKillAll();
        PerkLostParticles.Node.IsActive = false;
    }
}
