namespace Orvane.Core.Tests.Play;

/// <summary>Two random players shop and fight each other turn after turn. The seed decides everything.</summary>
internal sealed class RandomMatch(int seed, ICoreLogger logger)
{
    private const int Turns = 15;
    private const int MostActionsPerTurn = 40;

    private static readonly Pack[] Packs = Enum.GetValues<Pack>();

    private readonly CoreRandom random = new(seed);
    private BoardResolver resolver = new(logger);

    /// <summary>Sends every board, action and battle through JSON before it is resolved, as a service would.</summary>
    public bool ThroughJson { get; init; }

    /// <summary>Sees each action and its seed, with the board as it stands before it.</summary>
    public Action<BoardModel, IBoardEvent, int>? BeforeAction { get; init; }

    public Action<BattleModel>? BeforeBattle { get; init; }

    /// <summary>The hash after each action, and the result, checksum and survivors of each battle.</summary>
    public List<string> Transcript { get; } = [];

    /// <summary>The board or battle grid that is being resolved.</summary>
    public BoardModel? Board => resolver.State.BoardModel;

    public RandomMatch Play()
    {
        // Successive seeds pair every pack with every other.
        var home = NewBuild(Packs[seed % Packs.Length]);
        var away = NewBuild(Packs[seed / Packs.Length % Packs.Length]);
        var player = new RandomPlayer(random.Next());
        for (var turn = 1; turn <= Turns; turn++)
        {
            Shop(home, player);
            Shop(away, player);
            var battle = new BattleModel
            {
                Seed = random.Next(),
                User = new() { Id = random.Next().ToGuid() },
                UserBoard = home.Board.Copy(),
                Opponent = new() { Id = random.Next().ToGuid() },
                OpponentBoard = away.Board.Copy(),
            };
            Fight(home, battle);
            Fight(away, battle.ToOpponentBattleModel());
        }

        return this;
    }

    private BuildModel NewBuild(Pack pack)
    {
        var deck = pack switch
        {
            Pack.Challenge => DeckExtensions.GenerateRandom(random, false, null),
            Pack.Custom => DeckOfEverythingCustom(),
            _ => null,
        };
        deck?.Id = Guid.Empty;
        var build = BuildUtility.GenerateBuild(random, Mode.Arena, pack, Cosmetic.None, Background.Field, deck);

        // A new board's id is random, and is part of the id of every offer in its shop.
        build.Board.Id = random.Next().ToGuid();
        build.Board.RandomizeShop(random);
        return build;
    }

    /// <summary>The only way into a shop for the custom pets and foods that the pack builder hides.</summary>
    private static DeckModel DeckOfEverythingCustom() => new()
    {
        Minions = [.. MinionConstants.GetActiveMinions().Where(IsCustom).Select(minion => minion.Enum)],

        // One custom pet reacts to nothing but apples.
        Spells = [SpellEnum.Apple, .. SpellConstants.GetActiveSpells().Where(IsCustom).Select(spell => spell.Enum)],
    };

    private static bool IsCustom(ItemTemplate item) => item.Packs.Contains(Pack.Custom);

    private void Shop(BuildModel build, RandomPlayer player)
    {
        Act(build, new StartTurn(Owner.Player, null).Try());
        for (var count = 0; count < MostActionsPerTurn && player.Choose(build.Board) is { } action; count++)
        {
            Act(build, action);
            player.SometimesFreeze(build.Board);
        }

        Act(build, new EndTurn(Owner.Player).Try());
        if (build.CanName())
        {
            build.PickName(build.AvailableAdjectives![0], build.AvailableNouns![0]);
        }
    }

    private void Act(BuildModel build, IBoardEvent action)
    {
        if (ThroughJson)
        {
            build.Board = CoreJson.Clone(build.Board);
            action = Clone(action);
        }

        var actionSeed = random.Next();
        BeforeAction?.Invoke(build.Board, action, actionSeed);
        var events = resolver.PlayEvent(action, build.Board, actionSeed).Count();
        build.Board.Hash = build.Board.Hash();
        Transcript.Add($"turn {build.Board.Turn}: {events} events, hash {build.Board.Hash}");
    }

    private void Fight(BuildModel build, BattleModel battle)
    {
        battle = ThroughJson ? CoreJson.Clone(battle) : battle;
        BeforeBattle?.Invoke(battle);
        resolver = new BoardResolver(logger);
        var grid = resolver.Resolve(battle);
        Transcript.Add($"{battle.Outcome}, checksum {battle.EndResult}: {DebugPrinters.FormatFieldMinions(grid)}");
        build.Complete(grid, battle.Outcome);
        build.NewTurn();
    }

    public static IBoardEvent Clone(IBoardEvent action) =>
        (IBoardEvent)CoreJson.Deserialize(CoreJson.Serialize(action), action.GetType())!;
}
