using System.Runtime.CompilerServices;

namespace Orvane.Core.Content;

/// <summary>
/// Templates by key, listed in the order they were added. Seeded draws pick from these lists by index, so the order is
/// shared with every service that runs the same rules.
/// </summary>
/// <remarks>
/// One thread fills a catalogue and only then publishes it, through a <see cref="Lazy{T}"/>. Reads need no lock, and a
/// build that fails is never seen half done.
/// </remarks>
internal sealed class Catalogue<TKey, TTemplate>(string duplicateMessage)
    where TKey : struct, Enum
    where TTemplate : class
{
    // The rules look templates up in their innermost loops, and the keys are small numbers.
    private TTemplate?[] _byKey = [];
    private readonly List<TTemplate> _all = [];

    public IReadOnlyList<TTemplate> All => _all;

    public TTemplate? Find(TKey key)
    {
        var index = Unsafe.BitCast<TKey, uint>(key);
        return index < _byKey.Length ? _byKey[index] : null;
    }

    public TTemplate Add(TKey key, TTemplate template)
    {
        if (Find(key) is not null)
        {
            throw new InvalidOperationException(string.Format(duplicateMessage, key));
        }

        var index = Unsafe.BitCast<TKey, int>(key);
        if (index >= _byKey.Length)
        {
            Array.Resize(ref _byKey, 2 * index + 1);
        }

        _byKey[index] = template;
        _all.Add(template);
        return template;
    }
}
