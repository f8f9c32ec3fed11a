namespace Orvane.Core.Models.BoardEvents;

/// <summary>The change is asked for.</summary>
public sealed class Try<T>(T @event, Owner owner) : BoardEvent<T>(@event, owner), ITry<T>, IAny<T>
    where T : IBoardEventBuilder
{
    public Do<T> AsDo() => new(Event, Owner) { Number = Number };

    public Done<T> AsDone() => new(Event, Owner) { Number = Number };
}

/// <summary>The change was accepted and is about to be applied.</summary>
public sealed class Do<T>(T @event, Owner owner) : BoardEvent<T>(@event, owner), IDo<T>, IAny<T>
    where T : IBoardEventBuilder
{
    public Done<T> AsDone() => new(Event, Owner) { Number = Number };
}

/// <summary>The change was applied. Triggers and the playback react to this stage.</summary>
public sealed class Done<T>(T @event, Owner owner) : BoardEvent<T>(@event, owner), IDone<T>, IAny<T>
    where T : IBoardEventBuilder;

/// <summary>The change was refused. The cause is kept on the change itself.</summary>
public sealed class Fail<TEvent, TCause> : BoardEvent<TEvent>, IFail<TEvent>, IAny<TEvent>
    where TEvent : IBoardEventBuilder, ICanFail<TCause>
{
    public Fail(TEvent @event, Owner owner, TCause failCause) : base(@event, owner) => @event.FailCause = failCause;
}

public static class TryExtensions
{
    public static Fail<TEvent, TCause> AsFail<TEvent, TCause>(this Try<TEvent> tryEvent, TCause cause)
        where TEvent : IBoardEventBuilder, ICanFail<TCause> => new(tryEvent.Event, tryEvent.Owner, cause);
}

public interface ITry;

public interface ITry<out T> : ITry;

public interface IDo;

public interface IDo<out T> : IDo;

public interface IDone : IBoardEvent;

public interface IDone<out T> : IDone, IBoardEvent<T>;

public interface IFail : IBoardEvent;

public interface IFail<out T> : IFail, IBoardEvent<T>;

/// <summary>A change at any stage.</summary>
public interface IAny : IBoardEvent;

public interface IAny<out T> : IAny, IBoardEvent<T>;
