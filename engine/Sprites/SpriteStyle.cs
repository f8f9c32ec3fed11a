using System.Numerics;

namespace Orvane.Engine;

/// <summary>How a piece of art is set into a sprite's frame. The art always keeps its proportions.</summary>
public sealed record SpriteStyle
{
    public static readonly SpriteStyle Plain = new();

    /// <summary>The frame, in the units of the node that shows it.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>The point of the frame that lies on the node; (0, 0) is the lower left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public ArtFit Fit { get; init; }

    /// <summary>Turns the art to face the other way.</summary>
    public bool Mirror { get; init; }

    /// <summary>Room left clear inside every edge of the frame, as a share of its height.</summary>
    public float Padding { get; init; }

    /// <summary>The line drawn round the art's silhouette, as a share of the frame's height.</summary>
    public float InkWidth { get; init; }

    public Color Ink { get; init; } = Color.Black;
}

public enum ArtFit
{
    /// <summary>The art's whole page is centred in the frame.</summary>
    Page,

    /// <summary>The page's empty margins are dropped, and what is left is as large as fits.</summary>
    Trimmed,

    /// <summary>As <see cref="Trimmed"/>, standing on the bottom of the frame.</summary>
    Standing,
}
