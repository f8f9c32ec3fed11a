using Newtonsoft.Json;

namespace Orvane.Server.Matches;

/// <summary>What a player brings to a match. Later changes to the account or the deck do not reach it.</summary>
internal sealed record Loadout(Pack Pack, DeckModel? Deck, Cosmetic Cosmetic, Background Background)
{
    public Loadout WithPackOf(Loadout other) => this with { Pack = other.Pack, Deck = other.Deck };
}

/// <summary>One player's place in one arena run or versus match.</summary>
internal sealed class Participation
{
    [JsonRequired] public Guid Id { get; init; } = Guid.NewGuid();
    public required Guid MatchId { get; init; }
    public required Mode Mode { get; init; }
    public required Guid UserId { get; init; }
    public required string DisplayName { get; init; }
    public required Loadout Loadout { get; set; }
    public bool IsComputer { get; init; }
    public bool SamePack { get; init; }

    /// <summary>Null while the room waits.</summary>
    public BuildModel? Build { get; set; }

    public bool Ready { get; set; }
    public int MissedTurns { get; set; }
    public bool Kicked { get; set; }

    public Guid? BattleId { get; set; }
    public DateTime? BattleResolvedOn { get; set; }
    public DateTime? BattleWatchedOn { get; set; }

    /// <summary>The team as it went into that battle: all that rivals get to see.</summary>
    public List<MinionModel> LastTeam { get; set; } = [];

    /// <summary>Decided by a battle, and told to the player when they have watched it.</summary>
    public MatchOutcome Outcome { get; set; } = MatchOutcome.Continue;

    public int? Points { get; set; }
    public DateTime? FinishedOn { get; set; }

    [JsonIgnore] public BuildModel StartedBuild => Build ?? throw new Refusal("The match has not started.");
    [JsonIgnore] public BoardModel Board => StartedBuild.Board;
    [JsonIgnore] public bool IsPlaying => Outcome == MatchOutcome.Continue;
    [JsonIgnore] public bool HasUnwatchedBattle => BattleId is not null && BattleWatchedOn is null;
    [JsonIgnore] public Fighter Fighter => new(UserId, DisplayName, Board);
}

/// <summary>One side of a battle.</summary>
internal sealed record Fighter(Guid Id, string Name, BoardModel Board);

internal static class PlayerIds
{
    /// <summary>The first eight digits seed the player's side of every battle, so rivals must differ there.</summary>
    public static Guid Draw(IRandom random, Guid rival = default)
    {
        var bytes = Guid.NewGuid().ToByteArray();
        var seed = random.Next(1, int.MaxValue);
        BitConverter.TryWriteBytes(bytes, seed == rival.ToLossyInt() ? seed + 1 : seed);
        return new Guid(bytes);
    }
}
