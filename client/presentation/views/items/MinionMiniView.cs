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

    /// <summary>A hat is never shrunk below this, even on the tallest pet: it must still read as that hat.</summary>
    private const float SmallestHat = 0.7f;

    /// <summary>How far a tall pet may shrink to keep its hat in its tile.</summary>
    private const float SmallestStoop = 0.7f;

    /// <summary>The size that the layout gave the pet, which a stoop scales down from.</summary>
    private Vector2? _feetScale;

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

    /// <summary>
    /// Keeps the hat's top under <paramref name="ceiling"/>, in the space of <paramref name="frame"/>, even at the top
    /// of a breath: first the hat shrinks about the head, as far as it still reads as that hat, and then a pet too
    /// tall for it stoops, shrinking about its feet, only as far as it must. A bare head or a hat that fits changes
    /// nothing.
    /// </summary>
    public void FitHat(Node frame, float ceiling)
    {
        var feet = Breathing.Node.Parent ?? Breathing.Node;
        _feetScale ??= feet.Scale;
        (CosmeticContainer.Scale, feet.Scale) = (Vector2.One, _feetScale.Value);
        if (CosmeticRenderer.Sprite is null || !Matrix3x2.Invert(frame.Matrix, out var toFrame))
        {
            return;
        }

        // Measured as the body stands at rest, whatever the breath it is caught in; a breath lifts the hat with it.
        var breath = Breathing.Node.Scale;
        Breathing.Node.Scale = Vector2.One;
        float Top() => CosmeticRenderer.LocalBounds is { } hat ? hat.Transform(CosmeticRenderer.Node.Matrix * toFrame).Max.Y : 0;
        float Height(Node node) => Vector2.Transform(Vector2.Zero, node.Matrix * toFrame).Y;
        var ground = Height(feet);
        var limit = ground + (ceiling - ground) / (Breathing.IsEnabled ? 1 + Breathing.Depth : 1);
        if (Top() is var top && top > limit && Height(CosmeticContainer) is var head && top > head)
        {
            CosmeticContainer.Scale = new Vector2(Math.Clamp((limit - head) / (top - head), SmallestHat, 1));
        }

        if (Top() is var over && over > limit && over > ground)
        {
            feet.Scale = _feetScale.Value * Math.Clamp((limit - ground) / (over - ground), SmallestStoop, 1);
        }

        Breathing.Node.Scale = breath;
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
