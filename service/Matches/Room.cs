using Newtonsoft.Json;

namespace Orvane.Server.Matches;

/// <summary>
/// A versus match, from its first player's arrival to its last battle. A stored room that lacks a member marked
/// required is damaged.
/// </summary>
internal sealed class Room
{
    /// <summary>Clients end their turn at the deadline, so their last requests come after it.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(15);

    [JsonRequired] public Guid Id { get; init; } = Guid.NewGuid();
    public string? Name { get; init; }
    [JsonRequired] public bool Private { get; set; }
    public Guid? HostId { get; set; }
    [JsonRequired] public int Seats { get; set; } = VersusConstants.PublicPlayers;
    [JsonRequired] public MatchRules Rules { get; set; } = MatchRules.Standard;
    [JsonRequired] public MatchState State { get; set; } = MatchState.Queue;
    [JsonRequired] public int Turn { get; set; }

    /// <summary>When the turn ends, or when a waiting public room starts.</summary>
    public DateTime? Deadline { get; set; }

    /// <summary>In order of arrival. Those who are out of a match that has started stay listed.</summary>
    [JsonIgnore] public List<Participation> Players { get; } = [];

    [JsonIgnore] public List<Participation> Playing => Players.FindAll(player => player.IsPlaying);
    [JsonIgnore] public bool IsFull => Players.Count >= Seats;

    /// <summary>When the service acts without waiting for anyone.</summary>
    [JsonIgnore]
    public DateTime? DueOn => State switch
    {
        MatchState.Queue => Deadline,
        MatchState.Active => Deadline + Grace,
        _ => null,
    };

    public Participation this[Guid participationId] => Players.Single(player => player.Id == participationId);
}
