namespace Orvane.Core.Actions.Resolver;

/// <summary>
/// The event bus. Every system has a pool of waiting events, and the bus always serves the first pool that is not
/// empty, one event at a time. So whatever an event causes in earlier systems is settled before a later one runs.
/// </summary>
public sealed class SystemManager
{
    private const int MaxIterations = 100_000;
    private const int MaxSystems = 128;

    private readonly ICoreLogger _logger;
    private readonly List<BoardSystem> _systems;
    private readonly BattleState _state;

    // Most systems never see an event in a given resolution, so pools are made on demand.
    private readonly SystemPool?[] _pools;

    // In both sets, bit i stands for system i. Which systems of the registry take an event depends only on its class,
    // so each thread keeps one table of them for all the resolutions it runs, and threads share nothing. A resolution
    // that is read on another thread later goes on with that thread's table.
    [ThreadStatic]
    private static Dictionary<Type, UInt128>? t_registryTakers;

    private readonly Dictionary<Type, UInt128>? _takersByClass;
    private UInt128 _waiting;

    // One entry for each event added, found by the event's number.
    private readonly List<bool> _logged = [];
    private readonly List<IBoardEvent> _batch = [];

    /// <param name="isRegistry">The systems are those of <see cref="BoardResolver.CreateSystems"/>, in its order.</param>
    public SystemManager(ICoreLogger logger, List<BoardSystem> systems, BattleState state, bool isRegistry = false)
    {
        // The waiting pools are bits of one number, which bounds how many systems a bus can serve.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(systems.Count, MaxSystems);
        _logger = logger;
        _systems = systems;
        _state = state;
        _pools = new SystemPool?[systems.Count];
        _takersByClass = isRegistry ? null : [];
    }

    public void Add(IBoardEvent e)
    {
        e.Number = _logged.Count;
        _logged.Add(false);
        for (var takers = TakersOf(e); takers != UInt128.Zero; takers &= takers - UInt128.One)
        {
            var index = First(takers);
            if (_systems[index].SubscribesTo(e))
            {
                PoolAt(index).Pending.Enqueue(e);
                _waiting |= UInt128.One << index;
                _logger.TraceLazily($"Added event {e} to pool {index}");
            }
        }
    }

    /// <summary>
    /// Runs the bus until it is quiet, and only as far as the caller pulls. The state is yielded once for each logged
    /// event: just before the next mutator changes the board, or at the end.
    /// </summary>
    public IEnumerable<BattleState> Loop()
    {
        // With no system to take them, events would never be logged: the bus cannot settle.
        if (_systems.Count == 0)
        {
            throw new EndlessLoopException();
        }

        var restarts = 0;
        while (true)
        {
            var pool = TakeNext();
            var handOut = pool is null || pool.Mutates;
            for (; handOut && _state.ReturnIndex < _state.EventLog.Count; _state.ReturnIndex++)
            {
                _state.LastEvent = _state.EventLog[_state.ReturnIndex];
                yield return _state;
            }

            if (pool is null)
            {
                yield break;
            }

            var eventsBefore = _logged.Count;
            Execute(pool);
            if (_logged.Count > eventsBefore)
            {
                _logger.TraceLazily($"Event has been added, restarting iteration");
                if (++restarts >= MaxIterations)
                {
                    throw new EndlessLoopException();
                }
            }
        }
    }

    private static int First(UInt128 systems) => (int)UInt128.TrailingZeroCount(systems);

    private SystemPool PoolAt(int index) => _pools[index] ??= new SystemPool(_systems[index]);

    private UInt128 TakersOf(IBoardEvent e)
    {
        var takersByClass = _takersByClass ?? (t_registryTakers ??= []);
        if (!takersByClass.TryGetValue(e.GetType(), out var takers))
        {
            for (var i = 0; i < _systems.Count; i++)
            {
                if (_systems[i].TakesClassOf(e))
                {
                    takers |= UInt128.One << i;
                }
            }

            takersByClass.Add(e.GetType(), takers);
        }

        return takers;
    }

    /// <summary>Moves the next step's events into the batch, and returns their pool. Null when none wait.</summary>
    private SystemPool? TakeNext()
    {
        if (_waiting == UInt128.Zero)
        {
            return null;
        }

        var pool = PoolAt(First(_waiting));
        _batch.Clear();
        do
        {
            var e = pool.Pending.Dequeue();
            _batch.Add(e);
            LogOnce(e);
        }
        while (pool.Greedy is not null && pool.Pending.Count > 0);

        if (pool.Pending.Count == 0)
        {
            _waiting &= _waiting - UInt128.One;
        }

        return pool;
    }

    private void LogOnce(IBoardEvent e)
    {
        _state.NextEvent = e;
        if (!_logged[e.Number])
        {
            _logged[e.Number] = true;
            _state.EventLog.Add(e);
            _state.NextEvent = null;
            _state.LastEvent = e;
        }
    }

    private void Execute(SystemPool pool)
    {
        try
        {
            if (pool.Greedy is { } greedy)
            {
                greedy.Handle(_batch);
            }
            else
            {
                pool.System.Handle(_batch[0]);
            }
        }
        catch (Exception exception)
        {
            // One broken ability must not cost the players their match; both ends skip the same step.
            _logger.Exception(exception, "An exception occured while running system, will skip.");
        }
    }
}
