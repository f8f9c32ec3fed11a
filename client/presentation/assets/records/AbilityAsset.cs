/*
 * Builds the sentence that a card shows for an ability at a given level. The constructor collects
 * the localised texts by level, and GetAbout assembles the rest on each call: Effect fills in the
 * rule text, WithCount appends a limit or repeat, WithCondition wraps the result, and the trigger
 * phrase goes in front. Definitions are looked up again in AbilityConstants, while phrases come
 * from LanguageLibrary.
 */
using System.Globalization;

namespace Orvane.Client.Presentation;

/// <summary>The wording of one ability at each level, put together as a card shows it.</summary>
public sealed class AbilityAsset(AbilityCollection definitions)
{
    private const string Joiner = " & ";

    public AbilityEnum Enum { get; } = definitions.Enum;

    public LocalizedLevelCollection Abilities { get; } =
        Collect(definitions, ability => ability.Localization ? ability.About : null);

    public LocalizedLevelCollection FinePrints { get; } = Collect(definitions, ability => ability.FinePrint);

    private static LanguageLibrary Language => LanguageLibrary.Instance;

    /// <summary>
    /// Null means that the ability has nothing to say at this level. Plain text reads "trigger:
    /// effect"; rich text has a bold trigger and an arrow. Without a trigger phrase the effect
    /// stands alone.
    /// </summary>
    public string? GetAbout(int level, bool rich)
    {
        var ability = AbilityConstants.GetAbility(Enum, level);
        if (Effect(ability, level, rich) is not { Length: > 0 } effect)
        {
            return null;
        }

        // The count goes in first, so that it becomes part of the effect that the condition's
        // template encloses.
        effect = WithCondition(ability, WithCount(ability, effect));
        var trigger = TriggerPhrase(ability);
        return string.IsNullOrWhiteSpace(trigger) ? effect
            : rich ? $"<b>{trigger}</b> {TextFormatter.ArrowIcon} {effect}"
            : $"{trigger}: {effect}";
    }

    /// <summary>
    /// A written fine print wins; without one, only an elite ability gets the stock sentence that
    /// it does not upgrade.
    /// </summary>
    public string? GetFinePrint(int level) =>
        FinePrints.Get(level)?.LocalizedString.Resolve()
        ?? (AbilityConstants.GetAbility(Enum, level).Elite ? Language.MinionFinePrintDoesNotUpgrade.Resolve() : null);

    /// <summary>
    /// Levels with an empty sentence are left out, so Get returns null for them and callers can use
    /// their fallback.
    /// </summary>
    private static LocalizedLevelCollection Collect(AbilityCollection definitions, Func<Ability, string?> text) => new(
        from ability in definitions.Abilities
        let sentence = TextFormatter.Rule(text(ability))
        where !sentence.IsEmpty
        select new LocalizedLevel(ability.Level, sentence));

    private static string TriggerPhrase(Ability ability) => Phrase(ability.GetTriggerEnums()
        .Where(trigger => trigger != TriggerEnum.None)
        .Select(trigger => Language.Triggers.GetValue(trigger))
        .Where(phrase => !phrase.IsEmpty)
        .Select(phrase => phrase.Resolve()));

    /// <summary>Every phrase counts and is joined, but one that a translation left blank adds no words.</summary>
    private static string Phrase(IEnumerable<string> texts) => string.Join(Joiner,
        texts.Select(text => string.IsNullOrWhiteSpace(text) ? "" : text));

    /// <summary>
    /// A trigger limit takes precedence over a repeat, in both the wording and the number. With
    /// neither, the effect comes back unchanged. TrimEnd removes the space left behind when the
    /// chosen form is blank.
    /// </summary>
    private static string WithCount(Ability ability, string effect)
    {
        var forms = ability.TriggerLimit is null ? Language.Repeat : ability.TriggerLimitType switch
        {
            TriggerLimitType.Battle => Language.LimitPerBattle,
            TriggerLimitType.Build => Language.LimitPerBuild,
            _ => Language.LimitPerTurn,
        };
        return (ability.TriggerLimit ?? ability.Repeat) is { } count
            ? $"{effect} {string.Format(CultureInfo.InvariantCulture, forms.GetString(count), count)}".TrimEnd()
            : effect;
    }

    private static string WithCondition(Ability ability, string effect)
    {
        var phrases = (
            from condition in ability.Trigger?.Conditions ?? []
            where condition.Explicit
            let text = Language.Conditions.GetValue(condition.Enum)
            where !text.IsEmpty
            select text.Resolve([.. condition.AboutArgs ?? []])).ToList();

        // The effect now follows other words, so its first letter is lowered. Indexing it needs a
        // non-empty effect, which GetAbout has checked.
        return phrases.Count == 0 ? effect : Language.AbilityCardTemplate.Resolve()
            .Replace("{condition}", Phrase(phrases))
            .Replace("{effect}", char.ToLowerInvariant(effect[0]) + effect[1..]);
    }

    /// <summary>
    /// An argument that is not a trigger becomes empty text instead of being dropped, so the later
    /// ones keep their positions.
    /// </summary>
    private static string Argument(object? value, bool rich)
    {
        var text = value is TriggerEnum trigger ? Language.TriggerInRule(trigger) : "";
        return rich && text.Length > 0 ? $"<b>{text}</b>" : text;
    }

    private string? Effect(Ability ability, int level, bool rich)
    {
        // The order of the cases matters: an uncommitted draft, with its own arguments, hides the
        // committed text, and an unlocalised text is used literally. Only the last case reads the
        // collected levels.
        var (text, arguments) = ability switch
        {
            { AboutUncommitted: { } draft } => (LocalizedString.Literal(draft), ability.AboutArgsUncommitted),
            { Localization: false, About: { } about } => (LocalizedString.Literal(about), ability.AboutArgs),
            _ => (Abilities.Get(level)?.LocalizedString ?? default, ability.AboutArgs),
        };
        return TextFormatter.AbilityText(text.Resolve([.. (arguments ?? []).Select(a => Argument(a, rich))]), rich);
    }
}
