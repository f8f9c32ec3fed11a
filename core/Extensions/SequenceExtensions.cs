/*
 * Filters event and object sequences by type, and projects items to their ids.
 */
namespace Orvane.Core.Extensions;

public static class IEnumerableExtensions
{
    /// <summary>
    /// A null fails the type test, so OfType drops it.
    /// </summary>
    public static IEnumerable<T> RemoveNulls<T>(this IEnumerable<T?> sequence) where T : class => sequence.OfType<T>();
}

public static class ItemListExtensions
{
    public static List<ItemId> ToIDs(this IEnumerable<ItemModel> items) => [.. items.Select(item => item.Id)];
}

public static class BoardEventExtensions
{
    public static IEnumerable<T> Where<T>(this List<IBoardEvent> events) => events.OfType<T>();

    public static void ForEachWhen<T>(this List<IBoardEvent> events, Action<T> action)
    {
        // The filter reads the live list lazily, so the action must not add or remove events.
        foreach (var match in events.Where<T>())
        {
            action(match);
        }
    }
}
