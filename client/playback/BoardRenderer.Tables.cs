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
        new StealMinionPerkRenderer(),
        new PermanizeMinionRenderer(),
        new ShuffleMinionsRenderer(),
        new ClearSpaceRenderer(),
        new FumbleMinionRenderer(),
        new StartTurnRenderer(),
        new GainLivesRenderer(),
        new DiscountItemsRenderer(),
        new PlaySpellRenderer(),
        new DamageRenderer(),
        new ChangeTrumpetsRenderer(),
        new LastTrumpetsRenderer(),
        new ChangeFreeRollsRenderer(),
        new UpgradeTierRenderer(),
        new PerkLostRenderer(),
        new RollShopRenderer(),
        new GainGoldRenderer(),
        new SpendGoldRenderer(),
        new AddMinionToShopRenderer(),
        new AddSpellToShopRenderer(),
        new SetMinionPriceRenderer(),
        new ReplaceMinionShopRenderer(),
        new ReplaceSpellShopRenderer(),
        new GiveMinionExpRenderer(),
        new PlayMinionRenderer(),
        new StackMinionRenderer(),
        new SellMinionRenderer(),
        new RemoveMinionRenderer(),
        new AbilityDamageRenderer(),
        new AbilityDestroyRenderer(),
        new GiveMinionBuffRenderer(),
        new ChargeMinionPartiallyRenderer(),
        new BuffShopMinionRenderer(),
        new ForceActivateAbilityRenderer(),
        new BuffShopMinionPermanentRenderer(),
        new CopyMinionStatsRenderer(),
        new CopyMinionAbilitiesRenderer(),
        new GiveMinionPerkRenderer(),
        new DestroyMinionRenderer(),
        new SetMinionStatsRenderer(),
        new OrderMinionRenderer(),
        new SummonMinionRenderer(),
        new SummonMinionRendererFail(),
        new AbilityTriggeredRendererFail(),
        new TransformMinionRenderer(),
        new SwapStatsRenderer(),
        new BalanceStatsRenderer(),
        new ExchangeStatsRenderer(),
    ];
}
