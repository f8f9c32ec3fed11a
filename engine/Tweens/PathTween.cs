/*
 * Moves a point along a curve worked out from its start and eased progress. Begin reads the start
 * once, then each Apply passes it with the progress to the path and writes the result. The paths
 * keep no changing state, so loops and backward seeks retrace the same points.
 */
using System.Numerics;

namespace Orvane.Engine;

/// <summary>Where a point that began at <paramref name="start"/> is at a share of its way.</summary>
internal delegate Vector2 TweenPath(Vector2 start, float progress);

internal sealed class PathTween(
    object? target, Func<Vector2> get, Action<Vector2> set, TweenPath path, float seconds, Ease ease)
    : Tween(target, seconds, ease)
{
    private Vector2 _start;

    private protected override void Begin() => _start = get();

    private protected override void Apply(double position) => set(path(_start, ProgressAt(position)));
}

internal static class Paths
{
    public static TweenPath Jump(Vector2 end, float height, int hops) => (start, progress) =>
    {
        var hop = progress * hops % 1;
        // The arc peaks mid-hop, where 4 * 0.5 * 0.5 gives the whole height.
        return progress == 1 ? end : Vector2.Lerp(start, end, progress) + new Vector2(0, 4 * height * hop * (1 - hop));
    };

    public static TweenPath Punch(Vector2 by, int swings, float elasticity)
    {
        swings = Math.Max(swings, 1);
        var firstPeak = 0.5f / swings;
        return (rest, progress) =>
        {
            var wave = float.SinPi(progress * swings);
            // Full strength holds until the first peak, then falls evenly to 0: with 5 swings,
            // that peak is at 0.1, and at 0.3 the fade is 0.7 / 0.9.
            var fade = Math.Min((1 - progress) / (1 - firstPeak), 1);
            return rest + by * (wave * fade * (wave < 0 ? elasticity : 1));
        };
    }

    public static TweenPath Shake(float strength, int jolts, float randomness)
    {
        // The first and the last stop stay zero.
        var stops = new Vector2[Math.Max(jolts, 2) + 1];
        var degrees = 180f * Random.Shared.Next(2);
        for (var i = 1; i < stops.Length - 1; i++)
        {
            var (sin, cos) = float.SinCosPi(degrees / 180);
            // With 5 jolts, the six stops have strengths 0, 1, 0.8, 0.6, 0.4 and 0.
            stops[i] = new Vector2(cos, sin) * strength * (1 - (i - 1f) / (stops.Length - 1));
            degrees += 180 + new Between(-randomness, randomness).Pick();
        }

        return (rest, progress) =>
        {
            var place = Math.Clamp(progress, 0, 1) * (stops.Length - 1);
            // At progress 1 the last stop has no next one, so the stretch before it is used.
            var stop = Math.Min((int)place, stops.Length - 2);
            return rest + Vector2.Lerp(stops[stop], stops[stop + 1], place - stop);
        };
    }
}
