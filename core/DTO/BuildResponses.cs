/*
 * Replies to the build actions, each pairing a BuildResponseData, with its seed and hash, with the
 * event that was accepted. The client replays the event with that seed and compares hashes. Start
 * turn, roll, stack, spell, sell and end turn wrap their event in Try; play, order and reorder
 * carry it bare.
 */
namespace Orvane.Core.DTO;

public sealed class StartTurnResponse(BuildResponseData data, Try<StartTurn> @event)
    : BuildResponse<Try<StartTurn>>(data, @event);

public sealed class RollShopResponse(BuildResponseData data, Try<RollShop> @event)
    : BuildResponse<Try<RollShop>>(data, @event);

public sealed class StackMinionResponse(BuildResponseData data, Try<StackMinion> @event)
    : BuildResponse<Try<StackMinion>>(data, @event);

public sealed class PlaySpellResponse(BuildResponseData data, Try<PlaySpell> @event)
    : BuildResponse<Try<PlaySpell>>(data, @event);

public sealed class SellMinionResponse(BuildResponseData data, Try<SellMinion> @event)
    : BuildResponse<Try<SellMinion>>(data, @event);

public sealed class PlayMinionResponse(BuildResponseData data, PlayMinion @event)
    : BuildResponse<PlayMinion>(data, @event);

public sealed class OrderMinionResponse(BuildResponseData data, OrderMinion @event)
    : BuildResponse<OrderMinion>(data, @event);

public sealed class ReorderMinionResponse(BuildResponseData data, ReorderMinion @event)
    : BuildResponse<ReorderMinion>(data, @event);

/// <summary>
/// Adds the board's new state to the event and hash.
/// </summary>
public sealed class EndTurnResponse(BuildResponseData data, Try<EndTurn> @event, BoardState newBoardState)
    : BuildResponse<Try<EndTurn>>(data, @event)
{
    public BoardState NewBoardState { get; set; } = newBoardState;
}

/// <summary>
/// Carries no envelope, so there is no seed, hash or event to replay.
/// </summary>
public sealed class CommitBoardResponse;
