using System.Diagnostics.CodeAnalysis;

namespace Orvane.Core.Extensions;

// Client and service must make the same draws with the same bounds, including those that look wasted.
public static partial class ListExtensions
{
    /// <summary>The unseeded source that stands in wherever none is given.</summary>
    public static IRandom Random { get; } = new ThreadRandom();

    public static void Shuffle<T>(this IList<T> list, IRandom? random)
    {
        for (var count = list.Count; count > 1; count--)
        {
            list.Swap((random ?? Random).Next(0, count), count - 1);
        }
    }

    public static int TakeRandomIndex<T>(this IReadOnlyList<T> list, IRandom? random = null) =>
        list.Count == 0 ? -1 : (random ?? Random).Next(0, list.Count);

    public static T TakeRandom<T>(this IReadOnlyList<T> list, IRandom? random = null) =>
        list.At(list.TakeRandomIndex(random));

    public static T? TakeRandomOrDefault<T>(this IReadOnlyList<T> list, IRandom? random = null) =>
        list.TakeOrDefault(list.TakeRandomIndex(random));

    /// <summary>Up to <paramref name="amount"/> picks without repetition.</summary>
    public static List<T> TakeRandoms<T>(this IReadOnlyList<T> list, int amount, IRandom? random = null)
    {
        List<T> picks = [.. list];
        var count = Math.Min(amount, picks.Count);
        for (var i = 0; i < count; i++)
        {
            picks.Swap((random ?? Random).Next(i, picks.Count), i);
        }

        picks.RemoveRange(count, picks.Count - count);
        return picks;
    }

    public static List<T> TakeDuplicateRandoms<T>(this IReadOnlyList<T> list, int amount, IRandom? random = null)
    {
        List<T> picks = [];
        while (list.Count > 0 && picks.Count < amount)
        {
            picks.Add(list.TakeRandom(random));
        }

        return picks;
    }

    /// <summary>One pick by weight. When nothing has any weight, the pick is even and unseeded.</summary>
    public static T? TakeRandomWeighted<T>(this IReadOnlyList<T> list, IRandom? random, Func<T, int> weighter)
    {
        var sum = list.Aggregate(0f, (total, item) => total + weighter(item));

        // An empty list weighs nothing too; it gives the empty value rather than failing the even pick.
        if (sum <= 0)
        {
            return list.TakeRandomOrDefault();
        }

        var roll = (random ?? Random).NextDouble() * sum;
        var reached = 0;
        return list.FirstOrDefault(item => roll < (reached += weighter(item)));
    }

    [return: NotNullIfNotNull(nameof(list))]
    public static List<T>? TakeRandomsWeighted<T>(
        this IReadOnlyList<T>? list, IRandom? random, int amount, Func<T, int> weighter)
    {
        if (list is null)
        {
            return null;
        }

        List<T> remaining = [.. list];
        List<T> picks = [];
        while (picks.Count < Math.Min(amount, list.Count))
        {
            var pick = remaining.TakeRandomWeighted(random, weighter)!;
            remaining.Remove(pick);
            picks.Add(pick);
        }

        return picks;
    }

    public static T? RemoveRandom<T>(this List<T> list, IRandom? random) =>
        list.RemoveOrDefault(list.TakeRandomIndex(random));

    /// <summary>Removes up to <paramref name="amount"/> elements. Never reproducible.</summary>
    public static void RemoveRandom<T>(this List<T> list, int amount)
    {
        for (; amount > 0 && list.Count > 0; amount--)
        {
            list.RemoveRandom(Random);
        }
    }
}
