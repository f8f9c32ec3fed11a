namespace Orvane.Client.Playback;

/// <summary>
/// A cursor over a lazy sequence that passes over repeats and unwanted elements. Nothing is read ahead, so a battle is
/// resolved only as far as it has been shown.
/// </summary>
/// <param name="hold">Awaited before each new element is taken; this is where a pause takes hold.</param>
public sealed class SkipableStream<T>(IEnumerable<T?> source, Predicate<T> shouldSkip, Func<Task> hold) : IDisposable
    where T : class
{
    private const int MaxLoops = 1_000_000;

    private readonly IEnumerator<T?> _enumerator = source.GetEnumerator();

    /// <summary>Raised for every element that the stream stops on.</summary>
    public event Action<T>? StreamMoved;

    /// <summary>The element it stands on: none before the first move and after the last.</summary>
    public T? NextEvent { get; private set; }

    /// <summary>Set by every move, including the one off the end, and cleared only by the stream's user.</summary>
    public bool Modified { get; set; }

    public async Task<bool> MoveNext()
    {
        while (_enumerator.MoveNext())
        {
            var element = _enumerator.Current;
            if (ReferenceEquals(element, NextEvent))
            {
                continue;
            }

            await hold();
            NextEvent = element;
            Modified = true;
            if (element is not null && !shouldSkip(element))
            {
                StreamMoved?.Invoke(element);
                return true;
            }
        }

        Modified |= NextEvent is not null;
        NextEvent = null;
        return false;
    }

    /// <summary>Takes elements from the current one on, and stops on the first that fails the test.</summary>
    public async Task<List<T>> GetManyWhile(Predicate<T> belongs)
    {
        List<T> taken = [];
        for (var turn = 0; turn < MaxLoops; turn++)
        {
            if (NextEvent is not { } element || !belongs(element))
            {
                return taken;
            }

            taken.Add(element);
            if (!await MoveNext())
            {
                return taken;
            }
        }

        throw new EndlessLoopException($"Stream ran for {MaxLoops} loops and still isn't finished");
    }

    public void Dispose() => _enumerator.Dispose();
}
