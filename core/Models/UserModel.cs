namespace Orvane.Core.Models;

/// <summary>The signed-in user, as the service reports them.</summary>
public sealed class UserModel
{
    public Guid Id { get; set; }
    public string? DisplayName { get; set; }
    public bool Guest { get; set; }
    public int Points { get; set; }
    public Cosmetic Cosmetic { get; set; }
    public Background Background { get; set; }
    public Pack Pack { get; set; }
    public int MatchesStarted { get; set; }
    public AbandonState Abandon { get; set; }
    public bool EmailConfirmed { get; set; }
    public Guid? DeckId { get; set; }
    public bool? IsPublicTesting { get; set; }

    // For both lists, the service may send null for none.
    public List<UserProductModel> Products { get => field ??= []; set; }
    public UserMatchModel? ArenaMatch { get; set; }
    public List<UserMatchModel> VersusMatches { get => field ??= []; set; }
    public bool VersusLimit { get; set; }
}
