using Newtonsoft.Json;

namespace Orvane.Core.Models.BoardEvents;

/// <summary>Anything that the event bus carries.</summary>
public interface IBoardEvent
{
    /// <summary>Its place among the events of one resolution, given by the bus.</summary>
    int Number { get; set; }

    /// <summary>The side whose random source serves whoever handles it.</summary>
    Owner Owner { get; }
}

public interface IBoardEvent<out T> : IBoardEvent
{
    T Event { get; }
}

public class BoardEvent(Owner owner = Owner.World) : IBoardEvent
{
    public Owner Owner { get; set; } = owner;

    [JsonIgnore] public int Number { get; set; }

    /// <summary>How many events led to this one. For debugging tools; the bus leaves it unset.</summary>
    [JsonIgnore] public int Depth { get; set; }

    /// <summary>The event that led to this one. For debugging tools; the bus leaves it unset.</summary>
    [JsonIgnore] public IBoardEvent? Parent { get; set; }
}

public abstract class BoardEvent<T>(T @event, Owner owner) : BoardEvent(owner), IBoardEvent<T>
{
    public T Event { get; set; } = @event;
}

public interface IBoardEventBuilder;

/// <summary>
/// A change of a board. It enters the bus inside a wrapper that tells its stage; all its wrappers share it, so
/// results written for <c>Done</c> show through the earlier ones too.
/// </summary>
public abstract class BoardEventBuilder<T>(Owner owner = Owner.World) : IBoardEventBuilder
    where T : BoardEventBuilder<T>
{
    public Owner Owner { get; set; } = owner;
    public int Number { get; set; }

    public Try<T> Try() => new((T)this, Owner) { Number = Number };

    public Do<T> Do() => new((T)this, Owner) { Number = Number };

    public Done<T> Done() => new((T)this, Owner) { Number = Number };
}
