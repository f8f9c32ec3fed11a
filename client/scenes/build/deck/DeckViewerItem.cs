/*
 * Holds the two pieces that DeckViewer fills: a row headed by its tier, and an item for one pet or
 * food. An item keeps either a Minion or a Spell, and setting one clears the other. Its marks are
 * worked out anew from the stored setting and the service's achievements whenever it is set or
 * enabled.
 */
namespace Orvane.Client.Match;

public sealed class DeckViewerRow : Component
{
    public required Image Image { get; init; }

    public required TextLabel Text { get; init; }

    public required Node ItemContainer { get; init; }

    /// <summary>The shop gains a tier every other turn.</summary>
    public void SetTier(int tier)
    {
        // Tier 1 gives turn 1, tier 2 turn 3 and tier 3 turn 5.
        Text.SetText(Texts.DeckViewer.Turn, 2 * tier - 1);
        Image.Sprite = MiscLibrary.Instance.GetTier(tier);
    }
}

/// <summary>A pet or a food in the deck viewer. A pet can show what the player has achieved with it.</summary>
public sealed class DeckViewerItem : Component
{
    public static readonly Color DisabledColor = new(0.2f, 0.2f, 0.2f);

    public static bool ShowsAchievements => Persist.Get<bool>(PersistKey.GlobalShowAchivementsInGame);

    public required ButtonBase Button { get; init; }

    public required Node AchievementsContainer { get; init; }

    public required Image Star { get; init; }

    public required Image SuperStar { get; init; }

    public Image Icon => Button.Icon;

    public MinionEnum? Minion { get; private set; }

    public SpellEnum? Spell { get; private set; }

    public void SetMinion(MinionEnum kind)
    {
        (Minion, Spell, Icon.Sprite) = (kind, null, kind.ToAsset().Sprite2x);
        UpdateAchievements();
    }

    public void SetSpell(SpellEnum kind)
    {
        (Minion, Spell, Icon.Sprite) = (null, kind, kind.ToAsset().Sprite2x);
        UpdateAchievements();
    }

    /// <summary>
    /// The setting or the achievements may have changed while the item was out of sight.
    /// </summary>
    protected override void OnEnable() => UpdateAchievements();

    /// <summary>
    /// Null, as when no achievements are loaded, counts as not earned.
    /// </summary>
    private static Color Lit(bool? isEarned) => isEarned == true ? Color.White : DisabledColor;

    private void UpdateAchievements()
    {
        (AchievementsContainer.IsActive, Icon.Color) = (false, Color.White);
        // Foods, and pets while the setting is off, keep the hidden marks and full colour set just
        // above.
        if (Minion is { } pet && ShowsAchievements)
        {
            var earned = Service.Web.Achievements;
            AchievementsContainer.IsActive = true;
            Icon.Color = Lit(earned?.HasAchievementMinionsMax(pet));
            Star.Color = Lit(earned?.HasAchievementMinionsVictory(pet));
            SuperStar.Color = Lit(earned?.HasAchievementMinionsFlawless(pet));
        }
    }
}
