namespace Orvane.Core.Content;

/// <summary>Phrases that several ability definitions share.</summary>
internal static class AbilityShorthand
{
    public static T ByLevel<T>(int level, T first, T second, T third) => level switch
    {
        1 => first,
        2 => second,
        _ => third,
    };

    public static ParameterInt OwnAttack(decimal? share = null) =>
        new ParameterMinionAttack { Origin = Origin.Source, Multiplier = share };

    public static ParameterInt OwnHealth(decimal share) =>
        new ParameterMinionHealth { Origin = Origin.Source, Multiplier = share };

    public static ParameterInt OwnPower() => new ParameterMinionPower { Origin = Origin.Source };

    public static MinionCatalogueFind RandomPetOfTier(ParameterInt tier, MinionEnum? exclude = null) =>
        new() { Tier = tier, Shuffle = true, Exclude = exclude };

    public static string RandomEnemies(int count) =>
        $"{Text.Number(count)} random {Text.Plural(count, "enemy", "enemies")}";

    public static string NearestFriends(int count) =>
        count == 1 ? "the nearest friend" : $"the {Text.Number(count)} nearest friends";

    public static EffectSummon WithStats(this EffectSummon summon, int attack, int health) =>
        summon.SetProcessors(new EffectSummonProcessorSetAttack(attack), new EffectSummonProcessorSetHealth(health));

    /// <summary>The card prints the condition, and the pet visibly fumbles when it is not met.</summary>
    public static ConditionBase Announced(this ConditionBase condition) => condition.SetFumble(true).SetExplicit(true);

    /// <summary>The early levels of a pet that only works its way up to its real ability.</summary>
    public static Ability GrowsUp(this Ability ability, string promise) => ability
        .SetTrigger(CreateTrigger.StartTurn())
        .AddEffect(CreateTargets.Self(), CreateEffect.GiveExp(1))
        .SetAbout($"Gain {Text.GainExperience(1)}.")
        .SetFinePrint(promise);

    public static Ability ReleaseSwallowed(Ability ability, int level) => ability
        .SetTrigger(CreateTrigger.ThisDied())
        .AddEffect(CreateTargets.Self(), CreateEffect.Summon(new MinionCatalogueMemory()).SetLevel(level))
        .SetHidden(true)
        .SetAbout("");

    /// <summary>Holds a key for a pet whose ability has not been designed.</summary>
    public static Ability Blank(Ability ability, int level) => ability;
}
