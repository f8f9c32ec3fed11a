/*
 * Keeps key and value pairs in a list and finds a key by searching it from the front. Add appends
 * without looking for the key, while Set replaces the first match where it stands and adds only
 * when there is none.
 */
namespace Orvane.Client.Services;

public sealed record BestDictionaryItem<TKey, TValue>(TKey Key, TValue Value);

/// <summary>A small map that keeps its order. Where a key was added twice, the first item counts.</summary>
public sealed class BestDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly List<BestDictionaryItem<TKey, TValue>> _items = [];

    public IReadOnlyList<BestDictionaryItem<TKey, TValue>> Items => _items;

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public void Add(TKey key, TValue value) => _items.Add(new(key, value));

    public void Set(TKey key, TValue value)
    {
        if (IndexOf(key) is >= 0 and var index)
        {
            _items[index] = new(key, value);
        }
        else
        {
            Add(key, value);
        }
    }

    public BestDictionaryItem<TKey, TValue>? Get(TKey key) => IndexOf(key) is >= 0 and var index ? _items[index] : null;

    /// <summary>
    /// A missing key gives the default, such as 0 for int; Get tells that from a stored 0.
    /// </summary>
    public TValue? GetValue(TKey key) => Get(key) is { } item ? item.Value : default;

    public void Clear() => _items.Clear();

    private int IndexOf(TKey key) => _items.FindIndex(item => EqualityComparer<TKey>.Default.Equals(item.Key, key));
}
