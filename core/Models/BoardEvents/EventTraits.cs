namespace Orvane.Core.Models.BoardEvents;

public interface ICanFail;

public interface ICanFail<TCause> : ICanFail
{
    TCause? FailCause { get; set; }
}

public interface IHitEvent
{
    ItemId TargetId { get; }
}

public interface ICastAbilityEvent
{
    Point? SourceLocation { get; }
}

/// <summary>A change that a food may have caused.</summary>
public interface ISpellCast
{
    SpellEnum? SourceSpell { get; set; }
}

public interface IMoveEvent;

public interface IAttackEvent;

public interface IResultEvent;

public interface IDestroyEvent;

public interface IInitializeEvent;
