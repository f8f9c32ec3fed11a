namespace Orvane.Core.Actions.Resolver;

/// <summary>
/// All that the systems of one battle or one build step share: the board, the bus and one random stream for each
/// owner. Nothing here is shared with another resolution, so resolutions may run side by side on different threads.
/// </summary>
public sealed class Resolution
{
    private readonly List<BoardSystem> _systems;
    private readonly BoardRandom _player;
    private readonly BoardRandom _opponent;
    private readonly BoardRandom _world;

    public Resolution(
        ICoreLogger logger,
        List<BoardSystem> systems,
        BoardModel board,
        BattleState state,
        (int Player, int Opponent, int World) seeds)
    {
        Logger = logger;
        Board = board;
        State = state;
        Bus = new SystemManager(logger, systems, state);
        _systems = systems;
        _player = new BoardRandom(seeds.Player, nameof(Resolution), Owner.Player, logger, null);
        _opponent = new BoardRandom(seeds.Opponent, nameof(Resolution), Owner.Opponent, logger, null);
        _world = new BoardRandom(seeds.World, nameof(Resolution), Owner.World, logger, null);
        foreach (var system in systems)
        {
            system.InitializeSystem(this);
        }
    }

    public ICoreLogger Logger { get; }

    public BoardModel Board { get; }

    public BattleState State { get; }

    public SystemManager Bus { get; }

    public BoardRandom GetRandomizer(Owner owner) => owner switch
    {
        Owner.Player => _player,
        Owner.Opponent => _opponent,
        Owner.World => _world,
        _ => throw new NotSupportedException($"No support for BattleEventOwner {owner} implemented"),
    };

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
        new(nameof(Resolution), owner, GetRandomizer(owner).Rolls);
}
