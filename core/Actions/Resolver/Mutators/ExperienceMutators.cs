namespace Orvane.Core.Actions.Resolver.Mutators;

/// <summary>Experience arrives one point at a time, so each level gained has its own triggers and reward.</summary>
internal sealed class StackMinionMutator : BoardMutator<Try<StackMinion>>
{
    protected override void Execute(Try<StackMinion> e)
    {
        var targetId = e.Event.TargetMinionId;
        if (Board.FindLiveMinion(e.Event.SourceMinionId) is not { } source
            || Board.StackMinion(source, targetId) is not { } result)
        {
            return;
        }

        Add(e.AsDone());
        for (var i = 0; i < result.ExpGain; i++)
        {
            Add(new GiveMinionExp(e.Owner, targetId, null, 1, ExpType.MinionStack).Try());
        }
    }
}

internal sealed class GiveMinionExpMutator : BoardMutator<Try<GiveMinionExp>>
{
    protected override void Execute(Try<GiveMinionExp> e)
    {
        if (Board.FindLiveMinion(e.Event.TargetId) is not { } minion)
        {
            Logger.Info($"Minion {e.Event.TargetId.ReadableID} could not be found");
            return;
        }

        if (minion.AddExp(e.Event.Amount) is not { } result)
        {
            return;
        }

        e.Event.Result = result;
        Add(e.AsDone());
        if (result.LevelsUp > 0 && !minion.Template.Rewardless)
        {
            OfferReward(e.Owner);
        }
    }

    /// <summary>A minion of the next tier. Its draw and id are spent even in battle, with no shop.</summary>
    private void OfferReward(Owner owner)
    {
        var tier = Math.Min(Board.Tier + 1, GameConstants.TierMax);
        if (Board.GetRollableMinions(tier, tier).TakeRandomOrDefault(GetRandomizer(owner)) is { } template)
        {
            var reward = Board.GenerateMinion(template.Enum, 1, owner, Location.Shop);
            Board.ProcessNewShopMinion(reward);
            Add(new AddMinionToShop(owner, reward).Try());
        }
    }
}
