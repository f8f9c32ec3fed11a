using System.Globalization;

namespace Orvane.Client.Presentation;

public sealed class FxParticles : FxBase
{
    public ParticleSystem? ParticleSystem { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ParticleSystem = Node.GetInChildren<ParticleSystem>();
    }

    protected override void OnUpdate()
    {
        if (ParticleSystem is { IsPlaying: false })
        {
            AutoDestroy.Destroy();
        }
    }
}

public sealed class FxSprite : FxBase
{
    public required SpriteRenderer SpriteRenderer { get; init; }

    public void SetSprite(Sprite? sprite) => SpriteRenderer.Sprite = sprite;

    public void SetColor(Color color) => SpriteRenderer.Color = color;
}

public sealed class FxText : FxBase
{
    public required TextLabel TextMesh { get; init; }

    public void SetText(string text) => TextMesh.Text = text;

    /// <summary>White letters are edged with ink, and coloured ones with white, to stand out from the pets.</summary>
    public void SetColor(Color color) =>
        (TextMesh.Color, TextMesh.OutlineColor) = (color, color == Color.White ? Theme.Ink : Theme.White);

    // A pooled text may come back from a coloured use; a caller that sets no colour means the plain one.
    public override void OnSpawned()
    {
        base.OnSpawned();
        SetColor(Color.White);
    }
}

/// <summary>A badge with the amount of attack or health that was gained.</summary>
public sealed class FxGain : FxBase
{
    public required TextLabel AmountText { get; init; }

    public void SetAmount(int amount) => AmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
}

public sealed class FxDamageText : FxBase
{
    public required TextLabel TextMesh { get; init; }

    public void Initialize(int amount, float duration)
    {
        TextMesh.Text = amount.ToString(CultureInfo.InvariantCulture);
        AutoDestroy.Lifespan = duration;
    }
}
