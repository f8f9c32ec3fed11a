namespace Orvane.Client.Match;

/// <summary>Grows its node from nothing, the first time that it is shown.</summary>
public sealed class BounceScaleOnEnable : Component
{
    public required float Duration { get; init; }

    protected override void OnStart()
    {
        var scale = Node.Scale;
        Node.Scale = Vector2.Zero;
        // On the game clock, so the battle's speed carries it.
        Node.TweenScale(scale, Duration);
    }
}

/// <summary>Hides its node when the button on it is clicked.</summary>
public sealed class ButtonDisableOnClick : Component
{
    protected override void OnStart() => Node.Require<Button>().Clicked += () => Node.IsActive = false;
}

/// <summary>Points its node's top the way that the node is moving.</summary>
public sealed class FaceDirection : Component
{
    private const float LeastMove = 0.01f;

    private Vector2 _lastPosition;

    protected override void OnStart() => _lastPosition = Node.Position;

    protected override void OnUpdate()
    {
        var move = Node.Position - _lastPosition;
        if (move.Length() > LeastMove)
        {
            Node.Rotation = float.RadiansToDegrees(MathF.Atan2(-move.X, move.Y));
        }

        _lastPosition = Node.Position;
    }
}
