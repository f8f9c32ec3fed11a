namespace Orvane.Engine;

/// <summary>Fades or locks everything under its node. Groups nest: alphas multiply, and any one lock holds.</summary>
public sealed class UiGroup : Component, IDrawScope
{
    // A lock that lasts for one quick request should not make the page flicker.
    private const double GreyDelay = 0.2;

    private double _greyFrom;

    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls under it do nothing and turn grey; they still stop the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            _greyFrom = field == value ? _greyFrom : IsRunning ? Time.UnscaledNow + GreyDelay : 0;
            field = value;
        }
    } = true;

    /// <summary>When false, the pointer passes through everything under it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether no group on the node or above it is locked.</summary>
    public static bool Allows(Node? node) =>
        node is null || (node.Get<UiGroup>() is not { Interactable: false } && Allows(node.Parent));

    void IDrawScope.Apply(ref DrawState state) => state.Alpha *= Alpha;

    internal static bool Greys(Node? node) =>
        node is not null
        && ((node.Get<UiGroup>() is { Interactable: false } group && Time.UnscaledNow >= group._greyFrom)
            || Greys(node.Parent));
}

/// <summary>Keeps the drawing and the hits of everything under its node inside the node's box.</summary>
public sealed class Clip : Component, IDrawScope
{
    void IDrawScope.Apply(ref DrawState state) => state.ClipTo(Node.Rect.Box);
}
