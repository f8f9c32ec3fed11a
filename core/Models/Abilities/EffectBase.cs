namespace Orvane.Core.Models.Abilities;

/// <summary>
/// What one step of an ability or a food does. It is activated once globally and then once for each target, and
/// answers with requests; only the rules change the board.
/// </summary>
public class EffectBase
{
    /// <summary>The food that this effect belongs to, if any.</summary>
    public SpellEnum? SpellSource { get; set; }

    public EffectResult? ActivateGlobal(EffectGlobalArgs args) => Stamp(OnGlobal(args));

    public EffectResult? ActivateSingle(EffectSingleArgs args) => Stamp(OnSingle(args));

    protected virtual EffectResult? OnGlobal(EffectGlobalArgs args) => null;

    protected virtual EffectResult? OnSingle(EffectSingleArgs args) => null;

    protected static EffectResult Request<T>(BoardEventBuilder<T> change)
        where T : BoardEventBuilder<T> => EffectUtility.Result(change.Try());

    private EffectResult? Stamp(EffectResult? result)
    {
        if (result?.Events is null)
        {
            return result;
        }

        result.Effect = this;
        foreach (var boardEvent in result.Events)
        {
            var change = boardEvent is IBoardEvent<object> wrapper ? wrapper.Event : boardEvent;
            if (change is ISpellCast cast)
            {
                cast.SourceSpell = SpellSource;
            }
        }

        return result;
    }
}

/// <summary>An empty result is still cast, and shown, where a null result leaves no trace.</summary>
public sealed class EffectResult
{
    public List<IBoardEvent>? Events { get; set; }
    public EffectBase? Effect { get; set; }
}

/// <summary>Everything that eating one food asks for.</summary>
public sealed class AbilityResult
{
    public List<IBoardEvent> Events { get; set; } = [];
}

public static class EffectUtility
{
    public static EffectResult Result(IBoardEvent boardEvent) => new() { Events = [boardEvent] };

    public static EffectResult Result(List<IBoardEvent> events) => new() { Events = events };

    public static EffectResult NoEffect() => new() { Events = [] };

    public static EffectResult Fizzle() => NoEffect();
}
