/*
 * Tells what a minion reacts to by searching the triggers of its abilities. The effect checks go
 * through HasTrigger, which tests each ability and hands its trigger to IsTrigger, which also
 * looks inside composites. The checks for death, hurt, kill, play and sale add IsOwn as a
 * condition on the trigger's finder. Overloads for a template read the template's abilities, so
 * they need no minion on a board.
 */
namespace Orvane.Core.Actions.Minions;

public static partial class MinionExtensions
{
    /// <summary>
    /// Does not look for the same ability already present; a caller that wants it only once checks
    /// HasAbility first, as Refresh does.
    /// </summary>
    public static void AddAbility(
        this MinionModel minion, AbilityEnum ability, int level, bool native, Duration duration) =>
        minion.Abilities.Add(new MinionAbilityModel(ability, level, native, duration));

    public static bool HasAbility(this MinionModel minion, AbilityEnum e) => minion.FindAbility(e) is not null;

    /// <summary>
    /// Returns the first match in list order and passes over an empty entry.
    /// </summary>
    public static MinionAbilityModel? FindAbility(this MinionModel minion, AbilityEnum e)
    {
        foreach (var ability in minion.Abilities)
        {
            if (ability?.Enum == e)
            {
                return ability;
            }
        }

        return null;
    }

    /// <summary>
    /// Either trigger is enough, the one for death or the one for the moment before it.
    /// </summary>
    public static bool HasDeathEffect(this MinionAbilityModel ability) =>
        ability.HasTrigger<TriggerDeath>(trigger => IsOwn(trigger.MinionFinder))
        || ability.HasTrigger<TriggerBeforeDeath>(trigger => IsOwn(trigger.MinionFinder));

    public static bool HasDeathEffect(this MinionModel minion) => minion.Abilities.Any(HasDeathEffect);

    public static bool HasDeathEffect(this MinionTemplate template) => template.Abilities.Any(HasDeathEffect);

    public static bool HasHurtEffect(this MinionModel minion) => minion.HasTrigger<TriggerHurt>(IsOwnHurt);

    public static bool HasHurtEffect(this MinionTemplate template) => template.HasTrigger<TriggerHurt>(IsOwnHurt);

    public static bool HasKillEffect(this MinionModel minion) =>
        minion.HasTrigger<TriggerKill>(trigger => IsOwn(trigger.MinionFinder));

    public static bool HasPlayEffect(this MinionModel minion) => minion.HasTrigger<TriggerPlayMinion>(IsOwnPlay);

    public static bool HasPlayEffect(this MinionTemplate template) =>
        template.HasTrigger<TriggerPlayMinion>(IsOwnPlay);

    public static bool HasSellEffect(this MinionModel minion) => minion.HasTrigger<TriggerSell>(IsOwnSale);

    public static bool HasSellEffect(this MinionTemplate template) => template.HasTrigger<TriggerSell>(IsOwnSale);

    /// <summary>
    /// No finder is checked here, so any visible ability with this trigger counts.
    /// </summary>
    public static bool HasStartBattleEffect(this MinionModel minion) => minion.HasTrigger<TriggerStartBattle>();

    public static bool HasStartBattleEffect(this MinionTemplate template) => template.HasTrigger<TriggerStartBattle>();

    public static bool HasEndTurnEffect(this MinionModel minion) => minion.HasTrigger<TriggerEndTurn>();

    public static bool HasTrigger<T>(this MinionModel minion, Func<T, bool>? predicate = null)
        where T : TriggerBase =>
        minion.Abilities.Any(ability => ability.HasTrigger(predicate));

    public static bool HasTrigger<T>(this MinionTemplate template, Func<T, bool>? predicate = null)
        where T : TriggerBase =>
        template.Abilities.Any(ability => ability.HasTrigger(predicate));

    /// <summary>
    /// An ability with a hidden or null template answers false, whatever its trigger.
    /// </summary>
    public static bool HasTrigger<T>(this MinionAbilityModel ability, Func<T, bool>? predicate = null)
        where T : TriggerBase =>
        ability.Template is { Hidden: false } definition && IsTrigger(definition.Trigger, predicate);

    /// <summary>
    /// The type and the predicate must hold for the same trigger. For a composite of TriggerSell
    /// and TriggerHurt, a search for TriggerHurt fails on the composite itself, then succeeds on
    /// the second child if the predicate accepts it. One matching child is enough, at any depth,
    /// and a null trigger gives false.
    /// </summary>
    public static bool IsTrigger<T>(TriggerBase? trigger, Func<T, bool>? predicate = null)
        where T : TriggerBase
    {
        if (trigger is T match && (predicate is null || predicate(match)))
        {
            return true;
        }

        return trigger is TriggerComposite composite && composite.Triggers.Any(child => IsTrigger(child, predicate));
    }

    private static bool IsOwnHurt(TriggerHurt trigger) => IsOwn(trigger.MinionFinder);

    private static bool IsOwnPlay(TriggerPlayMinion trigger) => IsOwn(trigger.MinionFinder);

    private static bool IsOwnSale(TriggerSell trigger) => IsOwn(trigger.MinionFinder);

    /// <summary>
    /// A missing finder does not count as own, just like one with Other set.
    /// </summary>
    private static bool IsOwn(MinionFinder? finder) => finder is { Other: false };
}
