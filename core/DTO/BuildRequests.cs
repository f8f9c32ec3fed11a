/*
 * The actions a player can take on a board during the build phase, one request type for each. A
 * request is made from the live BuildModel, and its constructor has BuildRequestData copy the
 * build id, the confirmed board hash and any pending moves or freezes. Action arguments then sit
 * beside that envelope. The parameterless constructor leaves Data null, for code that fills the
 * members afterwards.
 */
namespace Orvane.Core.DTO;

public sealed class StartTurnRequest() : BuildRequest
{
    /// <summary>
    /// The primary constructor is empty, yet C# requires other constructors to chain to it, hence
    /// the call to this().
    /// </summary>
    public StartTurnRequest(BuildModel build) : this() => Data = new BuildRequestData(build);
}

/// <summary>Carries nothing but the envelope, and so also serves to start a turn.</summary>
public sealed class EndTurnRequest() : BuildRequest
{
    public EndTurnRequest(BuildModel build) : this() => Data = new BuildRequestData(build);
}

public sealed class RollShopRequest() : BuildRequest
{
    /// <summary>
    /// The envelope is a snapshot: a pet moved or an offer frozen after this call is not in the
    /// request.
    /// </summary>
    public RollShopRequest(BuildModel build) : this() => Data = new BuildRequestData(build);
}

public sealed class PlayMinionRequest() : BuildRequest
{
    /// <summary>
    /// Aim has no default, so a caller without a target must pass null on purpose.
    /// </summary>
    public PlayMinionRequest(BuildModel build, ItemId minionId, Point point, ItemId? aim) : this()
    {
        Data = new BuildRequestData(build);
        MinionId = minionId;
        Point = point;
        Aim = aim;
    }

    public ItemId MinionId { get; set; }
    public Point Point { get; set; }
    public ItemId? Aim { get; set; }
}

public sealed class StackMinionRequest() : BuildRequest
{
    /// <summary>
    /// Source and target share the type ItemId, so swapping them still compiles. Keep the order:
    /// source first, then target.
    /// </summary>
    public StackMinionRequest(BuildModel build, ItemId sourceMinionId, ItemId targetMinionId) : this()
    {
        Data = new BuildRequestData(build);
        SourceMinionId = sourceMinionId;
        TargetMinionId = targetMinionId;
    }

    public ItemId SourceMinionId { get; set; }
    public ItemId TargetMinionId { get; set; }
}

public sealed class PlaySpellRequest() : BuildRequest
{
    public PlaySpellRequest(BuildModel build, ItemId spellId, ItemId? aim) : this()
    {
        Data = new BuildRequestData(build);
        SpellId = spellId;
        Aim = aim;
    }

    public ItemId SpellId { get; set; }
    public ItemId? Aim { get; set; }
}

public sealed class SellMinionRequest() : BuildRequest
{
    public SellMinionRequest(BuildModel build, ItemId minion) : this()
    {
        Data = new BuildRequestData(build);
        Minion = minion;
    }

    public ItemId Minion { get; set; }
}

public sealed class PickCaptainRequest() : BuildRequest
{
    /// <summary>
    /// Captain is not nullable; built through the empty constructor it reads Generic, the zero
    /// value.
    /// </summary>
    public PickCaptainRequest(BuildModel build, CaptainEnum captain) : this()
    {
        Data = new BuildRequestData(build);
        Captain = captain;
    }

    public CaptainEnum Captain { get; set; }
}

public sealed class NameBoardRequest() : BuildRequest
{
    /// <summary>
    /// Either word may be null and is passed on unchanged.
    /// </summary>
    public NameBoardRequest(BuildModel build, string? adjective, string? noun) : this()
    {
        Data = new BuildRequestData(build);
        Adjective = adjective;
        Noun = noun;
    }

    public string? Adjective { get; set; }
    public string? Noun { get; set; }
}

public sealed class CommitBoardRequest() : BuildRequest
{
    public CommitBoardRequest(BuildModel build) : this() => Data = new BuildRequestData(build);
}

public sealed class OrderMinionRequest() : BuildRequest
{
    /// <summary>
    /// Has the same shape as ReorderMinionRequest, so the request type alone tells the two actions
    /// apart.
    /// </summary>
    public OrderMinionRequest(BuildModel build, ItemId minionId, Point to) : this()
    {
        Data = new BuildRequestData(build);
        MinionId = minionId;
        To = to;
    }

    public ItemId MinionId { get; set; }
    public Point To { get; set; }
}

public sealed class ReorderMinionRequest() : BuildRequest
{
    public ReorderMinionRequest(BuildModel build, ItemId minionId, Point to) : this()
    {
        Data = new BuildRequestData(build);
        MinionId = minionId;
        To = to;
    }

    public ItemId MinionId { get; set; }
    public Point To { get; set; }
}
