namespace Orvane.Client.Presentation;

/// <summary>Swells and sinks a standing body. Each has its own rhythm, so that a team does not move as one.</summary>
public sealed class Breathing : Component
{
    /// <summary>How much taller a body stands at the top of a breath, as a share of its height.</summary>
    public const float Depth = 0.018f;

    private readonly float _phase = new Between(0, MathF.Tau).Pick();
    private readonly float _pace = new Between(2.2f, 3).Pick();

    protected override void OnUpdate()
    {
        var swell = Depth * (float)Math.Sin(Time.Now * _pace + _phase);
        Node.Scale = new Vector2(1 - swell / 2, 1 + swell);
    }

    protected override void OnDisable() => Node.Scale = Vector2.One;
}

/// <summary>Stays on the ground under a body that lunges or leaps, and shrinks as it rises.</summary>
/// <param name="view">At rest it is level with its parent.</param>
internal sealed class GroundShadow(Node view, MinionMiniView body) : Component
{
    private const float GoneAtHeight = 1.5f;

    protected override void OnLateUpdate()
    {
        var height = Math.Max(view.LocalPosition.Y, 0);
        Node.At(body.Node.LocalPosition.X, -height);
        Node.Scaled(body.IsVisible ? Math.Max(1 - height / GoneAtHeight, 0) : 0);
    }
}
