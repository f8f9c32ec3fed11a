namespace Orvane.Client.Match;

/// <summary>Carries a layer of scenery part of the way with the camera, so that it seems farther off.</summary>
public sealed class Scroller : Component
{
    private Vector2 _originalPosition;

    /// <summary>At 1 the layer stands still in the world, and at 0 on the screen.</summary>
    public float Magnitude { get; init; } = 1;

    protected override void OnCreate() => _originalPosition = Node.Position;

    protected override void OnLateUpdate() =>
        Node.Position = _originalPosition + new Vector2(Camera.Main.Node.Position.X * (1 - Magnitude), 0);
}
