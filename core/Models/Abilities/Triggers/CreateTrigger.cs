/*
 * Builds the ready-made triggers that abilities use, each pairing an event type with the
 * TriggerEnum that names it in the rule text. Those about a pet also get a MinionFinder from the
 * private helpers at the end, which says how that pet must relate to the ability's owner. Each
 * call makes a new trigger and a new finder, so conditions or filters added to one result do not
 * reach another.
 */
namespace Orvane.Core.Models.Abilities.Triggers;

public static class CreateTrigger
{
    /// <summary>
    /// Conditions added to the result apply on top of those that each child already has.
    /// </summary>
    public static TriggerComposite Composite(params TriggerBase[] triggers) => new(TriggerEnum.Composite, triggers);
    public static TriggerStartTurn StartTurn() => new(TriggerEnum.StartTurn);
    public static TriggerEndTurn EndTurn() => new(TriggerEnum.EndTurn);
    public static TriggerStartBattle StartBattle() => new(TriggerEnum.StartBattle);
    public static TriggerUpgradeShopTier ShopUpgrade() => new(TriggerEnum.ShopUpgrade);
    public static TriggerRoll ShopRolled() => new(TriggerEnum.ShopRolled);
    /// <summary>
    /// None gives the rule text no specific name; SetEnum can supply one afterwards.
    /// </summary>
    public static TriggerGoldSpent GoldSpent() => new(TriggerEnum.None);
    /// <summary>
    /// The caller picks the name, since the same Charged event can serve abilities whose rule texts
    /// differ.
    /// </summary>
    public static TriggerCharged ThisCharged(TriggerEnum trigger) => new(trigger, This());

    public static TriggerPlayMinion ThisBought() => new(TriggerEnum.ThisBought, This());
    public static TriggerPlayMinion FriendBought() => new(TriggerEnum.FriendBought, Friend());
    /// <summary>
    /// Friend leaves the owner out, so the owner's own purchase does not count, even at tier 1.
    /// </summary>
    public static TriggerPlayMinion FriendBoughtWithTier1() =>
        new TriggerPlayMinion(TriggerEnum.Tier1FriendBought, Friend()).WithTier(1, Operator.Equal);
    /// <summary>
    /// The Sell event stores the sold pet as its source, so This compares the owner with the pet
    /// being sold.
    /// </summary>
    public static TriggerSell ThisSold() => new(TriggerEnum.ThisSold, This());
    public static TriggerSell FriendSold() => new(TriggerEnum.FriendSold, Friend());

    /// <summary>
    /// Answers PlaySpell rather than PlayedSpellOn, so no pet has to be found and food without a
    /// target can count.
    /// </summary>
    public static TriggerPlaySpell FoodBought() => new TriggerPlaySpell(TriggerEnum.FoodBought).WithStolen(false);
    public static TriggerPlayedSpellOn ShopFoodEatenByThis() => new(TriggerEnum.ShopFoodEatenByThis, This());
    public static TriggerPlayedSpellOn ShopFoodEatenByAny() => new(TriggerEnum.ShopFoodEatenByAny, Anyone());
    /// <summary>
    /// Differs from ShopFoodEatenByThis by its spell filter, which lets only SpellEnum.Apple
    /// through.
    /// </summary>
    public static TriggerPlayedSpellOn ApplyEatenByThis() =>
        new TriggerPlayedSpellOn(TriggerEnum.AppleEatenByThis, This()).WithSpells(SpellEnum.Apple);

    public static TriggerLevelup LeveledUpThis() => new(TriggerEnum.ThisLeveledUp, This());
    public static TriggerLevelup FriendLeveledUp() => new(TriggerEnum.FriendLeveledUp, Friend());
    /// <summary>
    /// Unlike FriendLeveledUp, this also fires when the owner itself levels up.
    /// </summary>
    public static TriggerLevelup FriendlyLeveledUp() => new(TriggerEnum.FriendlyLeveledUp, ThisOrFriend());
    public static TriggerLevelup AnyLeveledUp() => new(TriggerEnum.AnyLeveledUp, Anyone());

    public static TriggerSummon ThisSummoned() => new(TriggerEnum.ThisSummoned, This());
    /// <summary>
    /// Sets no team, so a summon on either side counts as long as it is not the owner.
    /// </summary>
    public static TriggerSummon OtherSummoned() => new(TriggerEnum.OtherSummoned, Other());
    public static TriggerSummon FriendSummoned() => new(TriggerEnum.FriendSummoned, Friend());
    public static TriggerSummon EnemySummoned() => new(TriggerEnum.EnemySummoned, Enemy());
    public static TriggerTransform ThisTransformed() => new(TriggerEnum.ThisTransformed, This());
    public static TriggerInfront ThisInfront() => new(TriggerEnum.None, This());
    public static TriggerPushed EnemyPushed() => new(TriggerEnum.EnemyPushed, Enemy());

    public static TriggerBeforeAttack BeforeThisAttacks() => new(TriggerEnum.BeforeThisAttacks, This());
    public static TriggerBeforeAttack BeforeFriendAttacks() => new(TriggerEnum.BeforeFriendAttacks, Friend());
    public static TriggerAttack FriendAheadAttacks() => new(TriggerEnum.FriendAheadAttacked, FriendAhead());
    /// <summary>
    /// The source of a Kill is the killer, so this fires when the owner kills, not when it is
    /// killed.
    /// </summary>
    public static TriggerKill ThisKilled() => new(TriggerEnum.ThisKilled, This());

    public static TriggerHurt ThisHurt() => new(TriggerEnum.ThisHurt, This());
    public static TriggerHurt FriendHurt() => new(TriggerEnum.FriendHurt, Friend());
    public static TriggerHurt FriendAheadHurt() => new(TriggerEnum.FriendAheadHurt, FriendAhead());
    public static TriggerHurt EnemyHurt() => new(TriggerEnum.EnemyHurt, Enemy());

    public static TriggerBeforeDeath BeforeThisDies() => new(TriggerEnum.BeforeThisDies, This());
    /// <summary>
    /// Fires on BeforeDeath, not Death, and accepts a friend on either side of the owner.
    /// </summary>
    public static TriggerBeforeDeath BeforeAdjacentFriendDies() =>
        new(TriggerEnum.AdjacentFriendsDie, NextFriend(RelativePosition.Both));
    public static TriggerDeath ThisDied() => new(TriggerEnum.ThisDied, This());
    /// <summary>
    /// DeathPerk is an event of its own, so ThisDied does not answer it, nor does this answer
    /// Death.
    /// </summary>
    public static TriggerDeathPerk ThisDiesForPerks() => new(TriggerEnum.ThisDiesForPerks, This());
    public static TriggerDeath FriendDied() => new(TriggerEnum.FriendDied, Friend());
    public static TriggerDeath FriendAheadDied() => new(TriggerEnum.FriendAheadDied, FriendAhead());
    public static TriggerDeath EnemyDied() => new(TriggerEnum.EnemyDied, Enemy());

    private static MinionFinder Anyone() => new();
    /// <summary>
    /// Other is set to false on purpose: leaving it unset, as Anyone does, would not restrict the
    /// match to the owner.
    /// </summary>
    private static MinionFinder This() => new() { Other = false };
    private static MinionFinder Other() => new() { Other = true };
    private static MinionFinder ThisOrFriend() => new() { Team = Team.Friendly };
    private static MinionFinder Friend() => new() { Other = true, Team = Team.Friendly };
    private static MinionFinder Enemy() => new() { Other = true, Team = Team.Enemy };
    private static MinionFinder FriendAhead() => NextFriend(RelativePosition.Ahead);

    /// <summary>
    /// The Equal operator matters: only a friend at distance 1 passes, and one at distance 2 does
    /// not. Direction decides whether one side of the owner counts or both.
    /// </summary>
    private static MinionFinder NextFriend(RelativePosition direction) => new()
    {
        Other = true,
        Team = Team.Friendly,
        Direction = direction,
        Distance = 1,
        DistanceOperator = Operator.Equal,
    };
}
