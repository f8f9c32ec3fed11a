using System.Diagnostics.CodeAnalysis;

namespace Orvane.Core.Extensions;

public static partial class ListExtensions
{
    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    public static void RemoveNulls<T>(this List<T> list) => list.RemoveAll(item => item is null);

    public static T? RemoveLast<T>(this List<T> list) => list.RemoveOrDefault(list.Count - 1);

    public static bool ContainsIndex<T>(this IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count;

    public static bool NullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyList<T>? list) =>
        list is null || list.Count == 0;

    public static T? TakeOrDefault<T>(this IReadOnlyList<T> list, int index) =>
        list.ContainsIndex(index) ? list[index] : default;

    /// <summary>An index past the end reads the last element.</summary>
    public static T? TakeCeilOrDefault<T>(this IReadOnlyList<T> list, int index) =>
        list.TakeOrDefault(Math.Min(index, list.Count - 1));

    public static T TakeWrap<T>(this IReadOnlyList<T> list, int index) =>
        list.At(index >= list.Count && list.Count > 0 ? index % list.Count : index);

    public static T TakeWrapOr<T>(this IReadOnlyList<T> list, int index, T or) =>
        list.Count == 0 ? or : list.TakeWrap(index);

    public static T TakeFirst<T>(this IReadOnlyList<T> list) => list.At(0);

    public static T TakeLast<T>(this IReadOnlyList<T> list) => list.At(list.Count - 1);

    public static T? TakeFirstOrDefault<T>(this IReadOnlyList<T> list) => list.TakeOrDefault(0);

    public static T? TakeLastOrDefault<T>(this IReadOnlyList<T> list) => list.TakeOrDefault(list.Count - 1);

    /// <summary>The lower middle element in the list's own order; nothing is sorted.</summary>
    /// <remarks>The half is taken in single precision, so past 2^24 elements the index is the float's rounding.</remarks>
    public static T TakeMedian<T>(this IReadOnlyList<T> list) => list.At((int)MathF.Floor((list.Count - 1) * 0.5f));

    /// <summary>The matching run, and the index that ended it: the last index if the list ran out first.</summary>
    public static (List<T> Items, int Index) TakeFromWhile<T>(
        this IReadOnlyList<T> list, int fromIndex, Func<T, bool> predicate)
    {
        List<T> run = [.. list.Skip(fromIndex).TakeWhile(predicate)];
        return (run, Math.Min(fromIndex + run.Count, list.Count - 1));
    }

    // The next five share their names with LINQ. As extensions they would capture its calls on every list.

    public static List<T> Take<T>(IReadOnlyList<T> list, int amount) => [.. list.Take(amount)];

    public static int Count<T>(IReadOnlyList<T> list, Func<T, bool> predicate) => list.Count(predicate);

    public static int Sum<T>(IReadOnlyList<T> list, Func<T, int> selector) => list.Sum(selector);

    /// <summary>The earliest element with the least key.</summary>
    public static T? Min<T>(IReadOnlyList<T>? list, Func<T, float> key) =>
        list.NullOrEmpty() ? default : list.MinBy(key);

    /// <summary>The earliest element with the greatest key.</summary>
    public static T? Max<T>(IReadOnlyList<T>? list, Func<T, float> key) =>
        list.NullOrEmpty() ? default : list.MaxBy(key);

    /// <summary>The element at the index; any other index is an index-out-of-range error, whatever the list type.</summary>
    internal static T At<T>(this IReadOnlyList<T> list, int index) =>
        (uint)index < (uint)list.Count ? list[index] : throw new IndexOutOfRangeException();

    private static T? RemoveOrDefault<T>(this List<T> list, int index)
    {
        if (!list.ContainsIndex(index))
        {
            return default;
        }

        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
