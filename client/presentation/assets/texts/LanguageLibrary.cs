namespace Orvane.Client.Presentation;

/// <summary>The phrases and templates from which rule texts, errors and team names are put together.</summary>
public sealed class LanguageLibrary
{
    public static LanguageLibrary Instance => field ??= new();

    public BestDictionary<TriggerEnum, LocalizedString> Triggers { get; } = Table(
        Enum.GetValues<TriggerEnum>().Where(trigger => trigger != TriggerEnum.None),
        trigger => LocalizedString.FromCode($"Trigger.{trigger}", PerkUtility.GetName(trigger)));

    /// <summary>
    /// The key of a trigger label's form inside a rule text ("with a {0} ability"), which a table may give: a noun
    /// phrase, or the label quoted as the language quotes a name. Without it a rule holds the label itself.
    /// </summary>
    public static string InRuleKey(TriggerEnum trigger) => $"Trigger.{trigger}.InRule";

    public BestDictionary<ErrorCode, LocalizedString> ErrorCodes { get; } =
        Table(Enum.GetValues<ErrorCode>(), ErrorTexts.For);

    /// <summary>A condition without a name of its own has no phrase.</summary>
    public BestDictionary<ConditionEnum, LocalizedString> Conditions { get; } = Table(
        Enum.GetValues<ConditionEnum>().Where(condition => condition != ConditionEnum.None),
        condition => LocalizedString.FromCode($"Condition.{condition}", ConditionEnumUtility.GetMessage(condition)));

    public BestDictionary<string, LocalizedString> Adjectives { get; } = Table(
        AdjectiveConstants.Adjectives.Distinct(),
        word => LocalizedString.FromCode(BoardModelExtensions.GetAdjectiveKey(word), word));

    public BestDictionary<string, LocalizedString> Nouns { get; } = Table(
        NounConstants.Nouns,
        word => LocalizedString.FromCode(BoardModelExtensions.GetNounKey(word), word));

    /// <summary>The names of the tiers in the selected locale, from tier 1.</summary>
    public IReadOnlyList<string> Tiers =>
        [.. Enumerable.Range(1, GameConstants.TierMax).Select(tier => Texts.Tier.Name.Resolve(tier))];

    public LocalizedString TeamNameTemplate => Texts.Team.NameTemplate;

    public LocalizedString AbilityCardTemplate => Texts.Card.AbilityTemplate;

    public LocalizedString MinionFinePrintDoesNotUpgrade => Texts.Card.DoesNotUpgrade;

    public LocalizedString MinionFinePrintHasTriggersLeft => Texts.Card.TriggersLeft;

    public LocalizedString AbandonWarningNormal => Texts.Abandon.Normal;

    public LocalizedString AbandonWarningFinal => Texts.Abandon.Final;

    public LocalizedString AbandonWarningRepeat => Texts.Abandon.Repeat;

    public LocalizedNumbers Repeat { get; } = new(Texts.Repeat.Singular, Texts.Repeat.Is234, Texts.Repeat.Plural);

    public LocalizedNumbers LimitPerTurn { get; } =
        new(Texts.LimitPerTurn.Singular, Texts.LimitPerTurn.Is234, Texts.LimitPerTurn.Plural);

    public LocalizedNumbers LimitPerBattle { get; } =
        new(Texts.LimitPerBattle.Singular, Texts.LimitPerBattle.Is234, Texts.LimitPerBattle.Plural);

    public LocalizedNumbers LimitPerBuild { get; } =
        new(Texts.LimitPerBuild.Singular, Texts.LimitPerBuild.Is234, Texts.LimitPerBuild.Plural);

    /// <summary>The trigger label as a rule text holds it: the table's in-rule form, else the label.</summary>
    public string TriggerInRule(TriggerEnum trigger) =>
        Localization.Find(InRuleKey(trigger)) ?? Triggers.GetValue(trigger).Resolve();

    /// <summary>Whether a team-name template puts the noun before the adjective, as its language orders them.</summary>
    public static bool PutsNounFirst(string template)
    {
        var noun = template.IndexOf("{noun}", StringComparison.Ordinal);
        var adjective = template.IndexOf("{adjective}", StringComparison.Ordinal);
        return noun >= 0 && adjective >= 0 && noun < adjective;
    }

    public static string? GetMinionName(MinionEnum minionEnum) => minionEnum.ToAsset().GetName();

    /// <summary>The warning shown before the signed-in user, if any, abandons a match.</summary>
    public string Abandon(UserMatchModel match, UserModel? user)
    {
        var counts = match is { Mode: not Mode.Versus, Private: false, Version: CoreConstants.Version };
        return (counts ? user?.Abandon : null) switch
        {
            null or AbandonState.None => AbandonWarningNormal.Resolve(),
            AbandonState.Warning => AbandonWarningFinal.Resolve(),
            AbandonState.Enabled => AbandonWarningRepeat.Resolve(),
            _ => "...",
        };
    }

    private static BestDictionary<TKey, LocalizedString> Table<TKey>(
        IEnumerable<TKey> keys, Func<TKey, LocalizedString> text)
        where TKey : notnull
    {
        var table = new BestDictionary<TKey, LocalizedString>();
        foreach (var key in keys)
        {
            table.Add(key, text(key));
        }

        return table;
    }
}
