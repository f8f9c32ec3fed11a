/*
 * Raises the triggers for turn changes and for what a player does in the shop, each through a
 * TriggerSystem lambda that maps one report to one trigger, or to null for none.
 */
namespace Orvane.Core.Actions.Resolver.Systems;

internal sealed class TriggerStartTurnSystem() : TriggerSystem<Done<StartTurn>>(_ => new TriggerEvent.StartTurn());

internal sealed class TriggerEndTurnSystem() : TriggerSystem<Done<EndTurn>>(_ => new TriggerEvent.EndTurn());

internal sealed class TriggerUpgradeTierSystem() : TriggerSystem<Done<UpgradeTier>>(_ =>
    new TriggerEvent.UpgradeTier());

/// <summary>
/// The roll that comes with a new turn does not count as a roll by the player.
/// </summary>
internal sealed class TriggerRollSystem() : TriggerSystem<RollShopResult>(e =>
    e.StartOfTurn ? null : new TriggerEvent.RollShop());

/// <summary>
/// Spending 3 gold raises one trigger with Value 3, not three triggers; a null or zero amount
/// raises none.
/// </summary>
internal sealed class TriggerSpendGoldSystem() : TriggerSystem<Done<SpendGold>>(e =>
    e.Event.ResultSpent is > 0 and var spent ? new TriggerEvent.GoldSpent { Value = spent } : null);

internal sealed class TriggerSellSystem() : TriggerSystem<Done<SellMinion>>(e =>
    new TriggerEvent.Sell(e.Event.MinionId));

/// <summary>
/// A missing Result compares as false, and gaining two levels at once still raises a single
/// trigger.
/// </summary>
internal sealed class TriggerLevelUp() : TriggerSystem<Done<GiveMinionExp>>(e =>
    e.Event.Result?.LevelsUp > 0 ? new TriggerEvent.Levelup(e.Event.TargetId) : null);

internal sealed class TriggerPlaySpellOnSystem() : TriggerSystem<Done<PlayedSpellOn>>(e =>
    new TriggerEvent.PlayedSpellOn(e.Event.Spell, e.Event.TargetId));

internal sealed class TriggerPlaySpellSystem() : TriggerSystem<Done<PlaySpell>>(e =>
    new TriggerEvent.PlaySpell(e.Event.Spell, e.Event.Target));

// When the purchase was stacked, it is the minion that stays on the board that counts as bought.
internal sealed class TriggerPlaySystem() : TriggerSystem<PlayMinionResult>(e =>
    new TriggerEvent.Play((e.OldMinion ?? e.NewMinion).Id, e.AimId));
