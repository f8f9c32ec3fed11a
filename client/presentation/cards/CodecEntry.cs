/*
 * Fills a catalogue entry from a template rather than from an item in play. Either Open writes the
 * header, body and picture, and a click on the optional button passes the entry itself to
 * OnSubmit. Texts are resolved once, when Open runs, so another language needs another Open.
 */
namespace Orvane.Client.Presentation;

/// <summary>The catalogue's card of one kind of pet or food, with what it does at every level.</summary>
public sealed class CodecEntry : Component
{
    public Action<CodecEntry>? OnSubmit { get; set; }

    public required TextLabel Header { get; init; }

    public required TextLabel Body { get; init; }

    public required Image Image { get; init; }

    /// <summary>Only a card that can be clicked has one.</summary>
    public Button? Button { get; init; }

    public void Open(MinionTemplate minion)
    {
        var asset = minion.Enum.ToAsset();
        Header.Text = $"{asset.GetName()} - {minion.Attack}/{minion.Health} - {TierName(minion)}";
        Body.Text = string.Concat(
            Enumerable.Range(1, GameConstants.LevelMax).Select(level => Describe(minion.Enum, level)));
        Image.Sprite = asset.Sprite2x;
    }

    public void Open(Spell spell)
    {
        var asset = spell.Enum.ToAsset();
        Header.Text = $"{asset.GetName()} - {TierName(spell)}";
        Body.Text = asset.GetAbility(rich: true, includePerk: true);
        Image.Sprite = asset.Sprite2x;
    }

    /// <summary>
    /// OnSubmit is read at the click, so it may be set or replaced after creation.
    /// </summary>
    protected override void OnCreate() => Button?.Clicked += () => OnSubmit?.Invoke(this);

    /// <summary>
    /// Tiers count from 1 and the list from 0, so tier 1 asks for index 0.
    /// </summary>
    private static string? TierName(ItemTemplate item) =>
        LanguageLibrary.Instance.Tiers.TakeCeilOrDefault(item.Tier - 1);

    /// <summary>
    /// Builds a throwaway model at the given level to learn its abilities, and describes just the
    /// first that has an About text.
    /// </summary>
    private static string Describe(MinionEnum kind, int level) =>
        new MinionModel(default, kind, level, Owner.Player, Location.Team).Abilities
            .Find(ability => !string.IsNullOrEmpty(ability.Template.About)) is { } described
            ? $"{Texts.Codec.LevelLine.Resolve(level, described.Enum.ToAsset().GetAbout(level, rich: true))}\n"
            : $"{Texts.Codec.NoAbility.Resolve()} \n";
}
