/*
 * Fills one catalogue card from a pet or food template. Either Open overwrites the header, picture
 * and body, so one card can be reused for another entry. A pet gets one body line per level, built
 * by Describe, and a food gets its single ability text.
 */
namespace Orvane.Client.Match;

/// <summary>The catalogue's card for a pet, with its ability at each level, or for a food.</summary>
public sealed class CodecEntry : Component
{
    private const int Levels = 3;

    public Action<CodecEntry>? OnSubmit { get; set; }

    public required TextLabel Header { get; init; }

    public required TextLabel Body { get; init; }

    public required Image Image { get; init; }

    public required Panel Background { get; init; }

    public Button? Button { get; init; }

    public void Open(MinionTemplate minion)
    {
        var asset = minion.Enum.ToAsset();
        Header.Text = $"{asset.GetName()} - {minion.Attack}/{minion.Health} - {TierName(minion.Tier)}";
        Image.Sprite = asset.Sprite2x;
        Body.Text = string.Join('\n', Enumerable.Range(1, Levels).Select(level => Describe(minion.Enum, level)));
    }

    public void Open(Spell spell)
    {
        var asset = spell.Enum.ToAsset();
        Header.Text = $"{asset.GetName()} - {TierName(spell.Tier)}";
        Image.Sprite = asset.Sprite2x;
        Body.Text = asset.GetAbility(rich: true, includePerk: true);
    }

    /// <summary>
    /// Without a button nothing is hooked up and OnSubmit is never raised. OnSubmit is read at the
    /// click, so it may be set after creation.
    /// </summary>
    protected override void OnCreate() => Button?.Clicked += () => OnSubmit?.Invoke(this);

    /// <summary>
    /// Tiers count from 1 and the list from 0, so tier 1 asks for index 0.
    /// </summary>
    private static string? TierName(int tier) => LanguageLibrary.Instance.Tiers.TakeCeilOrDefault(tier - 1);

    private static string Describe(MinionEnum kind, int level)
    {
        // A throwaway pet, made only to learn which abilities this kind has at this level.
        var pet = new MinionModel(default, kind, level, Owner.Player, Location.Team);
        // The first ability with wording is used and later ones are ignored. With none, the line
        // carries no level number.
        return pet.Abilities.Find(ability => !string.IsNullOrEmpty(ability.Template.About)) is { } worded
            ? $"{Texts.Codec.Level.Resolve()} {level}: {worded.Enum.ToAsset().GetAbout(level, rich: true)}"
            : Texts.Codec.NoAbility.Resolve();
    }
}
