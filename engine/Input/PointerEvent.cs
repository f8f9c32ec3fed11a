namespace Orvane.Engine;

/// <summary>What the pointer does to a node, in the order that it can happen within one frame.</summary>
public enum PointerEvent
{
    Press,
    DragBegin,
    Drag,
    Exit,
    Enter,
    Release,
    Click,
    DragEnd,
}

/// <summary>A component that hears of the pointer on its node's <see cref="HitBox"/>.</summary>
public interface IPointerHandler
{
    void HandlePointer(PointerEvent pointerEvent);
}

/// <summary>
/// A handler that also takes the drags begun on its node or under it. Where nothing takes drags, a press that
/// wanders is still a click.
/// </summary>
public interface IDragHandler : IPointerHandler
{
    bool CanDrag => true;
}
