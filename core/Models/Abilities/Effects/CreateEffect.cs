/*
 * Builds configured effects for abilities to use. A factory only stores its arguments; amounts
 * given as parameters are worked out later, when the effect is activated and its OnGlobal or
 * OnSingle makes a request. Some factories share one effect class and differ only in the flags or
 * signs they preset, so read that class to learn what a call does.
 */
namespace Orvane.Core.Models.Abilities.Effects;

/// <summary>
/// Each call makes a new effect, so a setter chained onto the result does not reach an effect built
/// by another call.
/// </summary>
public static class CreateEffect
{
    /// <summary>
    /// The array is copied into a new list, so a later Add leaves the caller's array alone, but the
    /// member effects themselves are shared.
    /// </summary>
    public static EffectComposite Composite(params EffectBase[] effects) => new([.. effects]);
    /// <summary>
    /// Listing a member twice raises its odds: Random(a, a, b) holds three slots, two of them a.
    /// With no members, activation gives null.
    /// </summary>
    public static EffectRandom Random(params EffectBase[] effects) => new([.. effects]);

    // Summons
    public static EffectSummon Summon(MinionEnum minion) => new(minion);
    public static EffectSummon Summon(MinionCatalogueBase catalogue) => new(catalogue);
    /// <summary>
    /// Keeps the defaults of EffectSummonGlobal, ForEnemy and UpFront both true, which yield the
    /// front column of the side facing the owner.
    /// </summary>
    public static EffectSummonGlobal SummonEnemy(MinionEnum minion) => new(minion);
    /// <summary>
    /// Makes a summon request for the target's cell, with the subtype marking it as a
    /// transformation. The catalogue overload builds an EffectTransform instead, whose request
    /// names the target by id and can keep its stats.
    /// </summary>
    public static EffectSummon Transform(MinionEnum minion) => new(minion) { SubType = SummonSubType.Transform };
    public static EffectTransform Transform(MinionCatalogueBase catalogue, bool keepStats = false) =>
        new(catalogue) { KeepStats = keepStats };

    // Stats
    public static EffectGiveBuff GiveBuff(
        ParameterInt? attack, ParameterInt? health, Duration duration = Duration.Perm) =>
        new() { Attack = attack, Health = health, Duration = duration };
    public static EffectGiveDebuff GiveDebuff(
        ParameterInt attack, ParameterInt health, Duration duration = Duration.Perm) =>
        new() { Attack = attack, Health = health, Duration = duration };
    public static EffectSetStats SetStats(ParameterInt? attack, ParameterInt? health) =>
        new() { Attack = attack, Health = health };
    public static EffectCopyStats CopyStats(
        bool attack, bool health, decimal? attackMultiplier = null, decimal? healthMultiplier = null) =>
        new()
        {
            Attack = attack,
            Health = health,
            AttackMultiplier = attackMultiplier,
            HealthMultiplier = healthMultiplier,
        };
    public static EffectSwapStats SwapStats() => new();
    public static EffectExchangeStats ExchangeStats() => new();
    public static EffectBalance BalanceStats() => new();
    public static EffectPermarize Permarize() => new();
    public static EffectGiveExp GiveExp(int amount = 1) => new() { Amount = amount };
    /// <summary>
    /// A null amount gives 1, filled in by EffectGivePower on activation.
    /// </summary>
    public static EffectGivePower GiveCharge(ParameterInt? amount) => new() { Amount = amount };

    // Combat and movement
    public static EffectDamage Damage(ParameterInt parameter) => new(parameter);
    public static EffectDamage DamageWithAttack(decimal? multiplier = null) =>
        new(new ParameterMinionAttack { Origin = Origin.Source, Multiplier = multiplier });
    public static EffectDestroyMinion Destroy() => new();
    public static EffectDestroyMinionImmediate DestroyImmediate() => new();
    public static EffectRemoveMinion Remove() => new();
    public static EffectPush Push(RelativeDirection direction, int distance) => new(direction, distance);
    public static EffectShuffle Shuffle() => new();
    /// <summary>
    /// Neither the direction nor the distance, left at 0, matters to the outcome, since
    /// EffectReorder fizzles.
    /// </summary>
    public static EffectReorder Reorder(RelativeDirection direction = RelativeDirection.Backwards) =>
        new() { Direction = direction };

    // Abilities and perks
    public static EffectGiveAbility GiveAbility(AbilityEnum ability) => new() { Ability = ability };
    public static EffectCopyAbility CopyAbility(AbilityFilter? filter = null, int? level = null) => new(filter, level);
    public static EffectForceActivateAbility ForceActivateAbility(int? level = null) => new(level);
    public static EffectRepeatTrigger RepeatTrigger() => new();
    public static EffectFumble Fumble() => new();
    public static EffectRememberMinion Remember() => new();
    public static EffectGivePerk GivePerk(Perk? perk) => new(perk);
    /// <summary>
    /// The perk is null because the Inherit flag asks for the source's own one.
    /// </summary>
    public static EffectGivePerk GivePerkInherit() => new(null) { Inherit = true };
    public static EffectLosePerk LosePerk(Perk perk) => new(perk);
    public static EffectStealPerk StealPerk() => new();

    // The pet shop
    public static EffectReplaceMinionShop AddShopMinions(MinionCatalogueBase catalogue, ParameterInt? amount = null) =>
        new() { Catalogue = catalogue, Amount = amount ?? 1, ClearSpells = true, KeepAll = true };
    /// <summary>
    /// A null amount becomes 1 here, so it does not reach the effect as the null that means full
    /// capacity. KeepAll stays false, so the present offers go, frozen ones too unless
    /// SetKeepFrozen is chained on.
    /// </summary>
    public static EffectReplaceMinionShop ReplaceShopMinions(
        MinionCatalogueBase catalogue, ParameterInt? amount = null, bool clear = false) =>
        new() { Catalogue = catalogue, Amount = amount ?? 1, ClearSpells = clear };
    public static EffectAddToShop AddToShop() => new();
    public static EffectBuffShopMinions GiveShopBuff(ParameterInt? attack, ParameterInt? health) =>
        new() { Attack = attack, Health = health };
    public static EffectBuffShopPermanent GiveShopPermanentBuff(int attack, int health) =>
        new() { Attack = attack, Health = health };
    public static EffectDiscountMinion DiscountMinion(ParameterInt discount) => new() { Discount = discount };
    public static EffectSetPrice SetShopMinionPrice(ParameterInt amount, ParameterInt price) =>
        new() { Amount = amount, Price = price };
    public static EffectSwallowShop SwallowShop() => new();

    // The food shop
    public static EffectReplaceSpellShop AddShopSpells(SpellCatalogueBase catalogue, ParameterInt? amount = null) =>
        new() { Catalogue = catalogue, Amount = amount ?? 1, ClearMinions = true, KeepAll = true };
    /// <summary>
    /// Null is passed on and fills the food shop, where AddShopSpells turns it into 1. ClearMinions
    /// stays false, so the pet shop is not trimmed.
    /// </summary>
    public static EffectReplaceSpellShop ReplaceShopSpells(SpellCatalogueBase catalogue, ParameterInt? amount = null) =>
        new() { Catalogue = catalogue, Amount = amount };
    public static EffectDiscountSpell DiscountSpell(ParameterInt discount) => new() { Discount = discount };
    public static EffectStealSpell StealSpell() => new();
    public static EffectPlaySpell PlaySpell(SpellCatalogueBase catalogue) => new(catalogue);

    // Gold, rolls, lives and trumpets
    public static EffectGainGold GainGold(ParameterInt amount) => new(amount);
    public static EffectSpendGold SpendGold(ParameterInt amount) => new(amount);
    public static EffectSellMinion Sell() => new();
    public static EffectRollShop RollShop() => new();
    public static EffectGainRolls GainRolls(ParameterInt amount) => new(amount);
    public static EffectGainLives GainLives(int amount) => new(amount);
    public static EffectGainTrumpets GainTrumpets(ParameterInt amount) => new(amount);
    /// <summary>
    /// Spending is a gain with the sign turned: SpendTrumpets(3) stores -3 points. The argument's
    /// type picks the overload, so 1 spends one trumpet while 1m spends the whole share.
    /// </summary>
    public static EffectGainTrumpets SpendTrumpets(int amount) => new(-amount);

    /// <summary>Spends this share of the side's trumpets, rounded up.</summary>
    public static EffectGainTrumpets SpendTrumpets(decimal amount) =>
        new(new ParameterTrumpets { Multiplier = -amount });
}
