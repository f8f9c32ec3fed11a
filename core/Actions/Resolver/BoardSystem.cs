namespace Orvane.Core.Actions.Resolver;

/// <summary>One rule on the event bus. It reads the board and answers events with further events.</summary>
public abstract class BoardSystem
{
    private Resolution? _resolution;

    protected BattleState State => Resolution.State;

    protected BoardModel ReadonlyBoard => Resolution.Board;

    protected List<IBoardEvent> EventLog => State.EventLog;

    protected ICoreLogger Logger => Resolution.Logger;

    private Resolution Resolution =>
        _resolution ?? throw new InvalidOperationException($"{GetType().Name} is not part of a resolution.");

    public void InitializeSystem(Resolution resolution) => _resolution = resolution;

    /// <summary>Must depend on the event's class alone: the bus asks once for each class.</summary>
    public abstract bool TakesClassOf(IBoardEvent e);

    /// <summary>Picks among the events of the classes that the system takes.</summary>
    public virtual bool SubscribesTo(IBoardEvent e) => true;

    public abstract void Handle(IBoardEvent e);

    protected IRandom GetRandomizer(Owner owner) => Resolution.GetRandomizer(owner);

    protected void Add(IBoardEvent e) => Resolution.Bus.Add(e);

    protected void Add(List<IBoardEvent> events)
    {
        foreach (var e in events)
        {
            Add(e);
        }
    }

    /// <summary>The live minion, or null after logging the warning.</summary>
    protected MinionModel? FindLiveOrWarn(ItemId id, string warning)
    {
        var minion = ReadonlyBoard.FindLiveMinion(id);
        if (minion is null)
        {
            Logger.Warn(warning);
        }

        return minion;
    }

    protected void WarnNoSpace(Point point) =>
        Logger.Warn($"Tried to clear space minion at {point}, but there was no space");
}

public abstract class BoardSystem<T> : BoardSystem
    where T : class, IBoardEvent
{
    public override bool TakesClassOf(IBoardEvent e) => EventClass<T>.Takes(e);

    public sealed override void Handle(IBoardEvent e) => Execute((T)e);

    protected abstract void Execute(T e);
}

/// <summary>Marks a system that changes the board. The bus hands out its log before every such system runs.</summary>
public interface IBoardMutator;

public abstract class BoardMutator<T> : BoardSystem<T>, IBoardMutator
    where T : class, IBoardEvent
{
    protected BoardModel Board => ReadonlyBoard;
}

/// <summary>A system that takes everything waiting in its pool in one step.</summary>
public interface IGreedySystem
{
    void Handle(List<IBoardEvent> events);
}

public abstract class GreedyBoardSystem<T> : BoardSystem, IGreedySystem
    where T : class, IBoardEvent
{
    public override bool TakesClassOf(IBoardEvent e) => EventClass<T>.Takes(e);

    public sealed override void Handle(IBoardEvent e) => Execute([(T)e]);

    void IGreedySystem.Handle(List<IBoardEvent> events) => Execute(events.ConvertAll(e => (T)e));

    protected abstract void Execute(List<T> events);
}

/// <summary>Does nothing, but the first pool to take an event logs it, so its place orders the log.</summary>
public class EventCollecterSystem<T> : BoardSystem<T>
    where T : class, IBoardEvent
{
    protected override void Execute(T e)
    {
    }
}

public sealed class EventCollecterSystem : EventCollecterSystem<IBoardEvent>;

/// <summary>
/// Tests whether an event is a T. Most systems take one sealed class, which a comparison of classes settles; a general
/// cast, asked of a hundred systems for every kind of event, would overflow the runtime's cache of casts.
/// </summary>
internal static class EventClass<T>
    where T : class, IBoardEvent
{
    private static readonly bool Sealed = typeof(T).IsSealed;

    public static bool Takes(IBoardEvent e) => Sealed ? e.GetType() == typeof(T) : e is T;
}
