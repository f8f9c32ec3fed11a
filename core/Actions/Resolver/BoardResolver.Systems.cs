namespace Orvane.Core.Actions.Resolver;

public sealed partial class BoardResolver
{
    /// <summary>
    /// Every system, in the order in which the bus serves them. This order decides the order of all events and draws,
    /// and the count enters the end result, so client and service must agree on the list exactly.
    /// </summary>
    public static List<BoardSystem> CreateSystems() =>
    [
        // Results and reports enter the log before any rule reacts to them.
        new EventCollecterSystem<PlayMinionResult>(),
        new EventCollecterSystem<RollShopResult>(),
        new EventCollecterSystem<IDone>(),
        new EventCollecterSystem<IFail>(),

        // Blows, and the triggers that must be noted at once.
        new TradeSystem(),
        new TriggerInfrontSystem(),
        new TriggerBeforeAttackSystem(),
        new TriggerBeforeDeathSystem(),
        new TriggerHurtSystem(),
        new TriggerAttackSystem(),
        new TriggerKillSystem(),
        new TriggerShieldLostSystem(),
        new TriggerSummonSystem(),
        new TriggerPushMinionSystem(),
        new TriggerSellSystem(),
        new TriggerChargedMinionSystem(),

        // A transformed minion acts before anything else happens.
        new TriggerMinionsSystem.Transform(),
        new ActivateAbilityTrySystem.Transform(),

        // Damage, movement, summons and fainting.
        new DamageSystem(),
        new DamageAttemptMutator(),
        new ClearSpaceSystem(),
        new MoveMutator(),
        new MoveAttemptSystem(),
        new SummonMinionMutator(),
        new SummonMinionAttemptSystem(),
        new MarkMinionDeadSystem(),
        new MarkMinionDeadMutator(),
        new MinionAbilityDestroySystem(),

        // What abilities, food and the player ask for.
        new ForceActivateAbilitySystem(),
        new RememberMinionMutator(),
        new UpgradeTierMutator(),
        new StartTurnMutator(),
        new EndTurnMutator(),
        new RollShopMutator(),
        new GainTrumpetsSystem(),
        new ChangeTrumpetsMutator(),
        new GainRollsMutator(),
        new PlaySpellMutator(),
        new ReorderMutator(),
        new PushMutator(),
        new PermarizeMinionMutator(),
        new ShuffleMinionsMutator(),
        new StealMinionPerkMutator(),
        new StealSpellMutator(),
        new GainGoldMutator(),
        new SpendGoldMutator(),
        new TransformMinionMutator(),
        new SetMinionStatsMutator(),
        new SetMinionPriceMutator(),
        new SetSpellPriceMutator(),
        new GiveMinionBuffMutator(),
        new GiveMinionPowerMutator(),
        new GiveMinionDebuffMutator(),
        new GiveShopMinionBuffMutator(),
        new GiveShopMinionPermanentBuffMutator(),
        new GiveMinionAbilityMutator(),
        new PerkMutator(),
        new LoseMinionPerkMutator(),
        new GiveMinionExpMutator(),
        new CopyMinionStatsMutator(),
        new CopyMinionAbilityMutator(),
        new PlayMinionMutator(),
        new StackMinionMutator(),
        new AbilityDamageSystem(),
        new ReplaceMinionShopMutator(),
        new ReplaceSpellShopMutator(),
        new DiscountMutator(),
        new OrderMinionMutator(),
        new AddSpellToShopMutator(),
        new AddMinionToShopMutator(),
        new RemoveMinionMutator(),
        new SellMinionMutator(),
        new SwapStatsMutator(),
        new BalanceStatsMutator(),
        new ExchangeStatsMutator(),
        new GainLivesMutator(),

        // One activation is resolved completely before the next starts.
        new AbilityEffectResultSystem(),
        new ActivateAbilityDoSystem(),
        new ActivateAbilityTrySystem.Hurt(),
        new ActivateAbilityTrySystem.Remaining(),

        // Triggers that wait until the board has settled, and the offering of all triggers.
        new TriggerUpgradeTierSystem(),
        new TriggerStartBattleSystem(),
        new TriggerEndTurnSystem(),
        new TriggerRollSystem(),
        new TriggerSpendGoldSystem(),
        new TriggerStartTurnSystem(),
        new TriggerLevelUp(),
        new TriggerPlaySpellOnSystem(),
        new TriggerPlaySpellSystem(),
        new TriggerMinionsSystem.Remaining(),
        new TriggerAbilitySystem(),

        // The fainted leave the grid; then come their own abilities, their perks, and the friends who watch.
        new DestroySystem(),
        new DestroyMinionMutator(),
        new TriggerDestroySystem(),
        new TriggerDestroyPerkSystem(),
        new TriggerMinionsSystem.Death(),
        new ActivateAbilityTrySystem.DeathPerk(),
        new ActivateAbilityTrySystem.DeathOther(),

        // Nothing else is pending: the purchase counts, or the battle goes on.
        new TriggerPlaySystem(),
        new TradePrepareSystem(),
        new TradePhaseSystem(),
        new UseTrumpetsSystem(),
        new MovePhaseSystem(),

        // Logs whatever no system took.
        new EventCollecterSystem(),
    ];
}
