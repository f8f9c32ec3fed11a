using System.Text;

namespace Orvane.Client.Presentation;

public static class MinionModelExtensions
{
    public static string? GetNameLocalized(this MinionModel minion) => minion.Enum.ToAsset().GetName();

    public static string GetAbilityLocalized(this MinionModel minion)
    {
        var text = string.Join('\n', minion.Abilities
            .Select(ability => ability.Enum.ToAsset().GetAbout(ability.Level, rich: true))
            .Where(about => !string.IsNullOrEmpty(about)));
        if (minion.MinionMemory?.MinionEnum is { } pet)
        {
            text += $" ({pet.ToAsset().GetName()})";
        }

        return minion.SpellMemory is { } food ? $"{text} ({food.ToAsset().GetName()})" : text;
    }

    public static string GetFinePrintLocalized(this MinionModel minion)
    {
        var lines = new StringBuilder();
        if (minion.Template.PerkExplanation is { } perk && minion.Abilities.Count > 0)
        {
            lines.AppendLine($"{PerkLibrary.Instance.GetName(perk)}: {PerkText(perk)}");
        }

        foreach (var ability in minion.Abilities)
        {
            if (ability.Template.TriggerLimit is { } limit)
            {
                var label = LanguageLibrary.Instance.MinionFinePrintHasTriggersLeft;
                lines.AppendLine($"{label}: {limit - ability.TriggerCount}");
            }

            if (ability.Enum.ToAsset().GetFinePrint(ability.Level) is { } finePrint)
            {
                lines.AppendLine(finePrint);
            }
        }

        return lines.ToString();
    }

    public static string? GetPerkLocalized(this MinionModel minion) =>
        (minion.Perk ?? minion.Template.PerkExplanation) is { } perk
            ? $"<b>{PerkLibrary.Instance.GetName(perk)}</b><br>{PerkText(perk)}"
            : null;

    private static string PerkText(Perk perk) =>
        TextFormatter.AbilityText(PerkLibrary.Instance.GetAbility(perk), rich: true);
}

public static class SpellModelExtensions
{
    public static string GetNameLocalized(this SpellModel spell) => spell.Enum.ToAsset().GetName();

    public static string GetAbilityLocalized(this SpellModel spell) =>
        spell.Enum.ToAsset().GetAbility(rich: true, includePerk: true);
}

public static class BoardModelExtensions
{
    /// <summary>The team's name; null until it has both of its words.</summary>
    public static string? GetNameLocalized(this BoardModel? board) =>
        board is { Adjective: { } adjective, Noun: { } noun } ? GetNameLocalized(adjective, noun) : null;

    /// <summary>The adjective takes the form that agrees with the noun's gender and number.</summary>
    public static string GetNameLocalized(string? adjective, string? noun) =>
        LanguageLibrary.Instance.TeamNameTemplate.Resolve()
            .Replace("{adjective}", GetAdjectiveLocalized(adjective, noun))
            .Replace("{noun}", GetNounLocalized(noun));

    /// <summary>
    /// Another player's team name as the service writes it, "The {adjective} {noun}" in the English words, put into
    /// the player's language as the team's own board would be; a name of other words is shown as it came.
    /// </summary>
    public static string? LocalizeTeamName(string? written)
    {
        const string Article = "The ";
        if (written is null || !written.StartsWith(Article, StringComparison.Ordinal))
        {
            return written;
        }

        var words = written[Article.Length..];
        for (var gap = words.IndexOf(' '); gap > 0; gap = words.IndexOf(' ', gap + 1))
        {
            var (adjective, noun) = (words[..gap], words[(gap + 1)..]);
            if (AdjectiveConstants.Adjectives.Contains(adjective) && NounConstants.Nouns.Contains(noun))
            {
                return GetNameLocalized(adjective, noun);
            }
        }

        return written;
    }

    /// <summary>The adjective alone, as its button shows it: the plain form, begun with a capital.</summary>
    public static string GetAdjectiveLocalized(string? value) => TeamWords.Alone(GetAdjectiveLocalized(value, null));

    /// <summary>The adjective in the form that goes with the noun; its plain form while there is no noun.</summary>
    public static string GetAdjectiveLocalized(string? value, string? noun) => TeamWords.Adjective(
        Word(LanguageLibrary.Instance.Adjectives, value), TeamWords.Noun(Word(LanguageLibrary.Instance.Nouns, noun)).Form);

    public static string GetNounLocalized(string? value) =>
        TeamWords.Noun(Word(LanguageLibrary.Instance.Nouns, value)).Word;

    public static string GetAdjectiveKey(string value) => $"Adjective.{value.Replace(" ", "")}";

    public static string GetNounKey(string value) => $"Noun.{value.Replace(" ", "")}";

    private static string Word(BestDictionary<string, LocalizedString> words, string? value) =>
        value is not null && words.GetValue(value) is { IsEmpty: false } word ? word.Resolve() : "...";
}
