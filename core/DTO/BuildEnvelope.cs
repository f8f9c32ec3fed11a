namespace Orvane.Core.DTO;

public class BuildRequest : BaseRequest
{
    public BuildRequestData? Data { get; set; }
}

/// <summary>
/// Which board an action is for. Moves and freezes are no requests of their own: they ride along with the next action.
/// </summary>
public sealed class BuildRequestData()
{
    public BuildRequestData(BuildModel build) : this()
    {
        var board = build.Board;
        BuildId = build.Id;
        BoardHash = board.Hash;
        if (board.DirtyPositions)
        {
            var team = board.Minions.Items.OfType<MinionModel>();
            BoardOrders = [.. team.Select(pet => new BoardOrder(pet.Id, pet.Point))];
        }

        if (board.DirtyFreezes)
        {
            var offers = board.MinionShop.Concat<ItemModel>(board.SpellShop).OfType<ItemModel>();
            BoardFreezes = [.. offers.Select(offer => new BoardFreeze(offer.Id, offer.Frozen))];
        }
    }

    public Guid BuildId { get; set; }

    /// <summary>The last hash that the service confirmed, not a fresh one.</summary>
    public int BoardHash { get; set; }

    /// <summary>Where every team pet stands; null when none has moved.</summary>
    public List<BoardOrder>? BoardOrders { get; set; }

    /// <summary>Whether each offer is frozen; null when nothing has changed.</summary>
    public List<BoardFreeze>? BoardFreezes { get; set; }
}

public sealed record BoardOrder(ItemId MinionId = default, Point Point = default);

public sealed record BoardFreeze(ItemId ItemId = default, bool Freeze = false);

public class BuildResponse(BuildResponseData data) : BaseResponse
{
    public BuildResponseData Data { get; set; } = data;
}

/// <summary>An accepted action. The client resolves the event with the seed and must reach the same hash.</summary>
public class BuildResponse<TEvent>(BuildResponseData data, TEvent @event) : BuildResponse(data)
{
    public TEvent Event { get; set; } = @event;
}

public sealed class BuildResponseData(int seed = 0, int? hash = null)
{
    public int Seed { get; set; } = seed;
    public int? Hash { get; set; } = hash;
    public AchievementCollection? AchievementsUnlocked { get; set; }
}
