namespace Orvane.Core.Models.Abilities;

/// <summary>
/// The rule that a pet or a held food carries at one level: a trigger, then ordered pairs of targets and effects.
/// One instance serves every board on every thread, so it is never written once its definition has run.
/// </summary>
public sealed partial class Ability(AbilityEnum @enum, int level)
{
    public AbilityEnum Enum { get; set; } = @enum;
    public int Level { get; set; } = level;
    public bool Active { get; set; } = true;
    public bool Todo { get; set; }

    public string? About { get; set; }
    public object[]? AboutArgs { get; set; }

    /// <summary>Rule text that has no translation yet; it is shown in place of any other.</summary>
    public string? AboutUncommitted { get; set; }
    public object[]? AboutArgsUncommitted { get; set; }
    public string? FinePrint { get; set; }

    /// <summary>How many activations one trigger yields. <see cref="RepeatParameter"/> overrides it.</summary>
    public int? Repeat { get; set; }
    public ParameterInt? RepeatParameter { get; set; }
    public int? TriggerLimit { get; set; }

    /// <summary>How much charge from <see cref="ChargeTrigger"/> it takes to fire once.</summary>
    public int? Charges { get; set; }
    public TriggerLimitType TriggerLimitType { get; set; }

    /// <summary>Gold that the owner wants left over, so ending the turn with this much raises no warning.</summary>
    public int? GoldPrompt { get; set; }

    /// <summary>Without this, the first pair that finds no target is the last to run.</summary>
    public bool AlwaysActivateAllPairs { get; set; }

    /// <summary>A pet that lost this native ability gets it back when it is refreshed.</summary>
    public bool Regain { get; set; }

    /// <summary>Does not count when a rule asks whether a pet has, say, a faint ability.</summary>
    public bool Hidden { get; set; }
    public bool Elite { get; set; }

    public Aura? Aura { get; set; }
    public RelativeDirection? AuraDirection { get; set; }
    public int? AuraDistance { get; set; }
    public bool Localization { get; set; } = true;

    /// <summary>The strength of an ability that the rules apply directly, such as an aura.</summary>
    public int MagicVariable { get; set; }
    public bool RememberSpells { get; set; }

    /// <summary>Belongs to a held food rather than to a pet.</summary>
    public bool Perk { get; set; }
    public List<BoardTag>? Tags { get; set; }

    /// <summary>What the player may aim at when playing the pet.</summary>
    public TargetsBase? Aim { get; set; }
    public TriggerBase? Trigger { get; set; }
    public List<AbilityPair> Pairs { get; set; } = [];

    /// <summary>While this holds, the shop draws attention to the pet.</summary>
    public ConditionBase? Highlight { get; set; }
    public TriggerBase? ChargeTrigger { get; set; }

    /// <summary>The trigger names that open the rule text.</summary>
    public List<TriggerEnum> GetTriggerEnums()
    {
        var result = new List<TriggerEnum>();
        AppendTriggerEnums(Trigger, result);
        return result;
    }

    private static void AppendTriggerEnums(TriggerBase? trigger, List<TriggerEnum> result)
    {
        if (trigger is { Enum: not TriggerEnum.Composite })
        {
            result.Add(trigger.Enum);
        }
        else if (trigger is TriggerComposite composite)
        {
            foreach (var child in composite.Triggers)
            {
                AppendTriggerEnums(child, result);
            }
        }
    }
}

/// <summary>One step of an ability or a food: whom to act on, and what to do.</summary>
public sealed record AbilityPair(TargetsBase Targets, EffectBase Effect);

public static class CreatePairs
{
    public static List<AbilityPair> Sequence(params AbilityPair[] pairs) => [.. pairs];
}
