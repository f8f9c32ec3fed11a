namespace Orvane.Client.Frontend;

/// <summary>Has a box hop now and then. Neighbours with growing delays make a wave.</summary>
public sealed class Hop : Component
{
    private const float Period = 3.2f;
    private const float Seconds = 0.42f;

    private Vector2 _rest;

    public required float Height { get; init; }

    public float Delay { get; init; }

    protected override void OnCreate() => _rest = Node.Rect.AnchoredPosition;

    protected override void OnUpdate()
    {
        var progress = Math.Min((float)((Time.UnscaledNow + Period - Delay) % Period) / Seconds, 1);
        Node.Rect.AnchoredPosition = _rest + new Vector2(0, 4 * Height * progress * (1 - progress));
    }
}
