/*
 * Takes a trade from proposal to blows. TradePhaseSystem proposes one for each facing pair,
 * TradePrepareSystem accepts it, and TradeSystem queues the damage and closes the trade. The
 * proposal also raises the BeforeAttack triggers, whose abilities can remove or shift a fighter,
 * so each stage looks the minions up again by id.
 */
namespace Orvane.Core.Actions.Resolver.Systems;

/// <summary>Asks for a trade wherever two enemies stand face to face.</summary>
internal sealed class TradePhaseSystem : BoardSystem<PhaseTrade>
{
    protected override void Execute(PhaseTrade e)
    {
        for (var x = 0; x < ReadonlyBoard.Minions.Size.x; x++)
        {
            // Starting only from a minion that is not the opponent's finds each pair once, from
            // its left side.
            if (ReadonlyBoard.FindLiveMinion(new Point(x, e.Lane)) is { Owner: not Owner.Opponent } left
                && ReadonlyBoard.FindLiveMinion(left.Point + Point.Right) is { } right
                && right.Owner != left.Owner)
            {
                // The starting side's minion becomes MinionId1, which also settles the order of
                // the BeforeAttack and Attack triggers.
                var (first, second) = State.StartingPlayer == Owner.Player ? (left, right) : (right, left);
                Add(new MinionTrade(Owner.World, first.Id, second.Id).Try());
            }
        }
    }
}

/// <summary>Accepts a trade if both fighters still hold the front once the before-attack abilities are over.</summary>
internal sealed class TradePrepareSystem : BoardSystem<Try<MinionTrade>>
{
    protected override void Execute(Try<MinionTrade> e)
    {
        // Otherwise the trade is dropped without a failure event, and no Attack trigger follows.
        if (IsAtFront(e.Event.MinionId1) && IsAtFront(e.Event.MinionId2))
        {
            Add(e.AsDo());
        }
    }

    /// <summary>
    /// A minion that is gone yields null and fails the test. Only the column is compared, and
    /// either side's front will do.
    /// </summary>
    private bool IsAtFront(ItemId id) =>
        ReadonlyBoard.FindMinion(id)?.Point.x is { } x
        && (x == BoardConstants.PlayerFront.x || x == BoardConstants.OpponentFront.x);
}

/// <summary>Both fighters strike with the attack they had when the trade began.</summary>
internal sealed class TradeSystem : BoardSystem<Do<MinionTrade>>
{
    protected override void Execute(Do<MinionTrade> e)
    {
        // Without both fighters no hit is queued and the trade is never reported as done.
        if (FindFighter(e.Event.MinionId1) is not { } one || FindFighter(e.Event.MinionId2) is not { } two)
        {
            return;
        }

        // Priority decides only whose hits are queued first.
        var (first, second) = one.HasPriority(two, State.StartingPlayer) ? (one, two) : (two, one);
        Logger.TraceLazily($"Initating trade with priority to {first.Owner} minion");
        Strike(first, second);
        Strike(second, first);
        Add(e.AsDone());
    }

    private MinionModel? FindFighter(ItemId id)
    {
        var minion = ReadonlyBoard.FindLiveMinion(id);
        if (minion is null)
        {
            Logger.Warn($"Trying to start trade with a minion that doesn't exist / is not alive ({id.ReadableID})");
        }

        return minion;
    }

    private void Strike(MinionModel attacker, MinionModel defender)
    {
        // A double attack with 5 attack makes two separate hits of 5, not one of 10.
        var hits = attacker.Perk == Perk._DoubleAttack ? 2 : 1;
        for (var i = 0; i < hits; i++)
        {
            // Attack.Total is read here, and both fighters' hits are built before any of them is
            // resolved, so the first blow cannot weaken the answer to it.
            var hit = new DamageMinion(
                defender.Owner, DamageType.Attack, attacker.Attack.Total, defender.Id, attacker.Id, criticalHit: false)
            {
                CriticalDisabled = State.DisableCrits,
            };
            Add(hit.Try());
        }
    }
}
