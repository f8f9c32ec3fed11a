namespace Orvane.Client.Playback;

public sealed partial class BoardRenderer
{
    // Asked in this order.
    private readonly BoardRendererAggregator[] _aggregators =
    [
        new TradeAggregator(),
        new AbilityTriggeredAggregator(),
        new PlaySpellAggregator(),
        new MoveAggregator(),
        new PushAggregator(),
    ];

    // A renderer runs only if it is listed here.
    private readonly BoardEventRendererSystem[] _renderers =
    [
        new StealSpellRenderer(),
        new ShuffleMinionsRenderer(),
        new ClearSpaceRenderer(),
        new StartTurnRenderer(),
        new GainLivesRenderer(),
        new DiscountItemsRenderer(),
        new PlaySpellRenderer(),
        new ChangeFreeRollsRenderer(),
        new UpgradeTierRenderer(),
        new RollShopRenderer(),
        new GainGoldRenderer(),
        new SpendGoldRenderer(),
        new AddMinionToShopRenderer(),
        new AddSpellToShopRenderer(),
        new SetMinionPriceRenderer(),
        new ReplaceMinionShopRenderer(),
        new ReplaceSpellShopRenderer(),
        new PlayMinionRenderer(),
        new StackMinionRenderer(),
        new SellMinionRenderer(),
        new RemoveMinionRenderer(),
        new BuffShopMinionRenderer(),
        new BuffShopMinionPermanentRenderer(),
        new DestroyMinionRenderer(),
        new OrderMinionRenderer(),
        new SummonMinionRenderer(),
        new SummonMinionRendererFail(),
        new TransformMinionRenderer(),
    ];
}
