using System.Numerics;

namespace Orvane.Engine;

public abstract partial class Tween
{
    /// <summary>A sequence that starts with the given tweens, one after another.</summary>
    public static Sequence Sequence(params ReadOnlySpan<Tween> steps)
    {
        var sequence = new Sequence();
        foreach (var step in steps)
        {
            sequence.Append(step);
        }

        return sequence;
    }

    /// <summary>A sequence that starts with the given tweens, all at once.</summary>
    public static Sequence Together(params IEnumerable<Tween> parts) =>
        parts.Aggregate(new Sequence(), (sequence, part) => sequence.Insert(0, part));

    public static ValueTween To(object? target, Func<float> get, Action<float> set, float end, float seconds) =>
        new(target, () => new Vector4(get()), value => set(value.X), new Vector4(end), seconds);

    public static ValueTween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(target, () => get().AsVector4(), value => set(value.AsVector2()), end.AsVector4(), seconds);

    public static ValueTween To(object? target, Func<Color> get, Action<Color> set, Color end, float seconds)
    {
        return new(target, () => Pack(get()), value => set(Unpack(value)), Pack(end), seconds);

        static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

        static Color Unpack(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>
    /// Moves a point to <paramref name="end"/> in hops that rise <paramref name="height"/> above the straight way.
    /// </summary>
    public static Tween Jump(
        object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float height, float seconds,
        int hops = 1) =>
        new PathTween(target, get, set, Paths.Jump(end, height, hops), seconds, Ease.OutQuad);

    /// <summary>Swings a value out by <paramref name="by"/> and back, dying down to exactly where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">From 0 to 1, how far it swings back past rest.</param>
    public static Tween Punch(
        object? target, Func<Vector2> get, Action<Vector2> set, Vector2 by, float seconds,
        int vibrato = 10, float elasticity = 1) =>
        new PathTween(target, get, set, Paths.Punch(by, (int)(vibrato * seconds), elasticity), seconds, Ease.Linear);

    /// <summary>Jolts a value about, dying down to exactly where it was.</summary>
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">How many degrees each jolt may stray from straight back.</param>
    public static Tween Shake(
        object? target, Func<Vector2> get, Action<Vector2> set, float strength, float seconds,
        int vibrato = 10, float randomness = 90) =>
        new PathTween(
            target, get, set, Paths.Shake(strength, (int)(vibrato * seconds), randomness), seconds, Ease.Linear);

    /// <summary>
    /// Kills every tween with this target or id. Those inside a sequence answer to the sequence alone.
    /// </summary>
    public static void Kill(object key) => Stage.Current.Tweens.Matching(key).ForEach(tween => tween.Kill());

    /// <summary>Completes every tween with this target or id.</summary>
    public static void Complete(object key) => Stage.Current.Tweens.Matching(key).ForEach(tween => tween.Complete());

    public static void KillAll() => Stage.Current.Tweens.Matching(null).ForEach(tween => tween.Kill());

    /// <summary>Whether a tween with this target or id is alive.</summary>
    public static bool IsRunning(object key) => Stage.Current.Tweens.Matching(key).Count > 0;
}

internal sealed class TweenList
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>A copy, since ending a tween resumes code that may start more. Null matches all.</summary>
    public List<Tween> Matching(object? key) =>
        _tweens.FindAll(tween => RunsAlone(tween) && (key is null || key.Equals(tween.Target) || key.Equals(tween.Id)));

    /// <summary>How many tweens are under way that will end by themselves.</summary>
    public int Finite => _tweens.Count(tween => RunsAlone(tween) && tween.Loops != Tween.Endless);

    public void Advance()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (RunsAlone(_tweens[i]))
            {
                _tweens[i].Advance();
            }
        }

        _tweens.RemoveAll(static tween => !RunsAlone(tween));
    }

    private static bool RunsAlone(Tween tween) => tween is { IsAlive: true, Parent: null };
}
