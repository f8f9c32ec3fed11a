namespace Orvane.Core.Actions.Resolver;

/// <summary>
/// All that the systems of one battle or one build step share: the board, the bus and one random stream for each
/// owner. Nothing here is shared with another resolution, so resolutions may run side by side on different threads.
/// </summary>
public sealed class Resolution
{
    // The systems draw from shared streams, so no draw is known by the system that made it.
    private const string SystemName = "Unavailable";

    private readonly List<BoardSystem> _systems;
    private readonly (int Player, int Opponent, int World) _seeds;

    // Seeded on the first draw: a build step seldom draws for the opponent or the world, and seeding costs more than
    // most steps. The draws are the same either way.
    private BoardRandom? _player;
    private BoardRandom? _opponent;
    private BoardRandom? _world;

    public Resolution(
        ICoreLogger logger,
        List<BoardSystem> systems,
        BoardModel board,
        BattleState state,
        (int Player, int Opponent, int World) seeds,
        bool isRegistry = false)
    {
        Logger = logger;
        Board = board;
        State = state;
        Bus = new SystemManager(logger, systems, state, isRegistry);
        _systems = systems;
        _seeds = seeds;
        foreach (var system in systems)
        {
            system.InitializeSystem(this);
        }
    }

    public ICoreLogger Logger { get; }

    public BoardModel Board { get; }

    public BattleState State { get; }

    public SystemManager Bus { get; }

    public int SystemCount => _systems.Count;

    public BoardRandom GetRandomizer(Owner owner) => owner switch
    {
        Owner.Player => _player ??= Stream(_seeds.Player, owner),
        Owner.Opponent => _opponent ??= Stream(_seeds.Opponent, owner),
        Owner.World => _world ??= Stream(_seeds.World, owner),
        _ => throw new NotImplementedException($"No support for BattleEventOwner {owner} implemented"),
    };

    private BoardRandom Stream(int seed, Owner owner) => new(seed, SystemName, owner, Logger, null);

    /// <summary>Draws from the owner's stream, after one discarded draw from the other side's.</summary>
    public int RandomInt(Owner owner, int maxInt)
    {
        GetRandomizer(owner.GetOther()).Next(maxInt);
        return GetRandomizer(owner).Next(maxInt);
    }

    public bool RandomFiftyFifty(Owner owner) => RandomInt(owner, 2) == 1;

    /// <summary>
    /// Sums further draws, two for each system, so that two resolutions agree only if they drew equally often.
    /// </summary>
    public int CalculateBattleSystemsHash()
    {
        var sum = 0;
        for (var i = 0; i < _systems.Count; i++)
        {
            sum += RandomInt(State.StartingPlayer, int.MaxValue);
            sum += RandomInt(State.StartingPlayer.GetOther(), int.MaxValue);
        }

        return sum;
    }

    public DebugOwnerSystemState DebugCurrentRandomState(Owner owner) =>
        Enum.IsDefined(owner)
            ? new(SystemName, owner, GetRandomizer(owner).Rolls)
            : throw new ArgumentException("Invalid battle event owner");
}
