namespace Orvane.Client.Presentation;

/// <summary>A marker that can be tinted.</summary>
public sealed class Indicator : Component
{
    public Renderer? SpriteRenderer { get; init; }

    public void SetColor(Color color) => SpriteRenderer?.Color = color;
}

/// <summary>Says which cell of the board a node stands for.</summary>
public sealed class GridLocation(Point point) : Component
{
    public Point Point { get; } = point;
}
