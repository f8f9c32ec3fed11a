/*
 * Lets an ability's definition be written as one chain, since each method changes this instance
 * and returns it. Pairs accumulate in call order, which is also the order Activate runs them in;
 * the other setters overwrite, so the last call wins. The instance is shared once defined, so
 * these calls belong in the definition only.
 */
namespace Orvane.Core.Models.Abilities;

public sealed partial class Ability
{
    public Ability SetTrigger(TriggerBase trigger)
    {
        Trigger = trigger;
        return this;
    }

    public Ability AddEffect(TargetsBase targets, EffectBase effect)
    {
        Pairs.Add(new AbilityPair(targets, effect));
        return this;
    }

    /// <summary>Has no targets, so later pairs run only with <see cref="AlwaysActivateAllPairs"/>.</summary>
    public Ability AddGlobalEffect(EffectBase effect) => AddEffect(CreateTargets.Empty(), effect);

    /// <summary>
    /// Sets both halves at once and replaces any earlier trigger, so a different trigger must be
    /// set after this call.
    /// </summary>
    public Ability SetAimAndTrigger(TargetsBase? aim = null)
    {
        Trigger = CreateTrigger.ThisBought();
        Aim = aim ?? CreateTargets.OtherFriendly();
        return this;
    }

    /// <summary>
    /// Leaving out the type resets it to All, even if an earlier call chose another.
    /// </summary>
    public Ability SetTriggerLimit(int? value, TriggerLimitType type = TriggerLimitType.All)
    {
        TriggerLimit = value;
        TriggerLimitType = type;
        return this;
    }

    public Ability SetRepeat(int repeat)
    {
        Repeat = repeat;
        return this;
    }

    /// <summary>
    /// Fills a separate field and leaves the fixed Repeat in place; when both are set, this one
    /// wins.
    /// </summary>
    public Ability SetRepeat(ParameterInt repeat)
    {
        RepeatParameter = repeat;
        return this;
    }

    public Ability SetTodo()
    {
        Todo = true;
        return this;
    }

    public Ability SetHidden(bool value = true)
    {
        Hidden = value;
        return this;
    }

    /// <summary>
    /// Direction and distance are overwritten too, so leaving them out clears earlier values.
    /// </summary>
    public Ability SetAura(Aura value, RelativeDirection? direction = null, int? distance = null)
    {
        Aura = value;
        AuraDirection = direction;
        AuraDistance = distance;
        return this;
    }

    public Ability SetElite(bool value = true)
    {
        Elite = value;
        return this;
    }

    /// <summary>
    /// Without arguments AboutArgs becomes an empty array, not null. The text and its arguments are
    /// replaced together, so they cannot drift apart.
    /// </summary>
    public Ability SetAbout(string value, params object[] args)
    {
        About = value;
        AboutArgs = args;
        return this;
    }

    public Ability SetAboutUncommitted(string value, params object[] args)
    {
        AboutUncommitted = value;
        AboutArgsUncommitted = args;
        return this;
    }

    public Ability SetFinePrint(string? value)
    {
        FinePrint = value;
        return this;
    }

    public Ability SetHighlight(ConditionBase condition)
    {
        Highlight = condition;
        return this;
    }

    public Ability SetGoldPrompt(int value)
    {
        GoldPrompt = value;
        return this;
    }

    public Ability SetMagicVariable(int value)
    {
        MagicVariable = value;
        return this;
    }

    public Ability SetRegain(bool value = true)
    {
        Regain = value;
        return this;
    }

    /// <summary>
    /// Both parts are needed: with a value of 0, ChargeTriggered ignores the trigger.
    /// </summary>
    public Ability SetCharges(int value, TriggerBase trigger)
    {
        Charges = value;
        ChargeTrigger = trigger;
        return this;
    }

    /// <summary>
    /// Replaces earlier tags, and copies the array so that later changes to it do not reach the
    /// ability.
    /// </summary>
    public Ability SetTags(params BoardTag[] tags)
    {
        Tags = [.. tags];
        return this;
    }

    public Ability SetPerk(bool value = true)
    {
        Perk = value;
        return this;
    }

    public Ability SetAlwaysActivateAllPairs(bool value = true)
    {
        AlwaysActivateAllPairs = value;
        return this;
    }

    /// <summary>
    /// Localization starts out true, and this is the builder's way to turn it off.
    /// </summary>
    public Ability SkipLocalizaiton()
    {
        Localization = false;
        return this;
    }

    public Ability RememberShopSpells(bool value = true)
    {
        RememberSpells = value;
        return this;
    }
}
