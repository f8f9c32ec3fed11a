namespace Orvane.Client.Match;

/// <summary>The aiming arrow: white while it follows the pointer, black once it has found a target.</summary>
public sealed class Arrow : Component
{
    private bool _followMouse;
    private bool _touchFriendly;

    public required ArrowRenderer ArrowRenderer { get; init; }

    public void SetFrom(Vector2 position) => Span(position, ArrowRenderer.End);

    public void SetTo(Vector2 position)
    {
        (_followMouse, ArrowRenderer.Color) = (false, Color.Black);
        Span(ArrowRenderer.Start, position);
    }

    public void SetToMouse(bool touchFriendly)
    {
        (_followMouse, _touchFriendly, ArrowRenderer.Color) = (true, touchFriendly, Color.White);
        OnUpdate();
    }

    public void StartFollow() => ArrowRenderer.Node.IsActive = true;

    public void StopFollow() => ArrowRenderer.Node.IsActive = false;

    protected override void OnCreate() => StopFollow();

    protected override void OnUpdate()
    {
        if (_followMouse)
        {
            Span(ArrowRenderer.Start, _touchFriendly ? MinionDragger.ClearOfFinger : Pointer.WorldPosition);
        }
    }

    // A level arrow arcs the most, and an upright one not at all.
    private void Span(Vector2 from, Vector2 to)
    {
        var way = to - from;
        ArrowRenderer.SetTarget(from, to);
        ArrowRenderer.Height = (way.Length() > 0.00001f ? Math.Abs(way.X) / way.Length() : 0) * 0.5f + 0.0001f;
    }
}
