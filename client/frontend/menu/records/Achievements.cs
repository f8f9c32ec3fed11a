/*
 * Makes one row for each public pet when the page is created, and reuses the rows from then on.
 * Open and every pick in the filter or the sort menu call UpdateView, which orders the rows,
 * decides which are visible and has each light its marks. The order is kept in `_entries`, while
 * the earned marks are read from Service.Web each time.
 */
namespace Orvane.Client.Frontend;

/// <summary>Lists the pets, each with the marks that the player has earned with it.</summary>
public sealed class Achievements : Page
{
    public const string ByName = "name";
    public const string ByTier = "tier";
    public const string Incomplete = "incomplete";

    /// <summary>
    /// Marks per rollable pet in the total that UpdateView shows, so 50 rollable pets would make
    /// the total 100.
    /// </summary>
    private const int CountedMarks = 2;

    private List<AchievementsEntry> _entries = [];

    public Action<Achievements>? OnBack { get; set; }

    public required Template<AchievementsEntry> EntryTemplate { get; init; }
    public required Node EntryContainer { get; init; }
    public required TextLabel Text { get; init; }
    public required ButtonBase FilterButton { get; init; }
    public required ButtonBase SortButton { get; init; }
    public required ButtonBase BackButton { get; init; }

    public override void Open() => UpdateView();

    protected override void OnCreate()
    {
        _entries = [.. MinionConstants.GetPublicMinions().OrderBy(pet => pet.Name)
            .Select(pet => EntryTemplate.Create(EntryContainer).Of(pet))];
        BackButton.OnSubmit = _ => OnBack?.Invoke(this);
        FilterButton.OnPick = SortButton.OnPick = (_, _) => UpdateView();
    }

    private static bool IsPicked(ButtonBase button, string value) =>
        button.PickerItems.Exists(item => item.Picked && item.Value == value);

    private void UpdateView()
    {
        // Without loaded achievements an empty collection stands in, so the rows are still drawn.
        var earned = Service.Web.Achievements ?? new AchievementCollection();
        var hidesEarned = IsPicked(FilterButton, Incomplete);

        // With no order picked, the rows keep the last one: at first, the catalogue's names.
        if (IsPicked(SortButton, ByName))
        {
            // Sorts by the shown title under the rules of the player's culture, as a translated
            // name may sort differently from the catalogue's.
            _entries = [.. _entries.OrderBy(entry => entry.Title.Text, StringComparer.CurrentCulture)];
        }
        else if (IsPicked(SortButton, ByTier))
        {
            _entries = [.. _entries.OrderBy(entry => entry.Template.Tier)
                .ThenBy(entry => entry.Title.Text, StringComparer.CurrentCulture)];
        }

        foreach (var entry in _entries)
        {
            // Moving each row to the front in turn leaves the nodes in the order of `_entries`.
            // This includes hidden rows, so they are in place when the filter lets them return.
            entry.Node.BringToFront();
            // A pet with an achievement shows unless the filter hides it. One without shows only
            // if it is rollable, so a pet that cannot be rolled appears once something has been
            // earned with it.
            entry.Node.IsActive = earned.HasAchievement(entry.Minion) ? !hidesEarned : entry.Template.Rollable;
            entry.Show(earned);
        }

        // The total counts rollable pets in the whole list, whether or not the filter hides them.
        Text.Text = $"{earned.GetAchivementCount()} / {CountedMarks * _entries.Count(each => each.Template.Rollable)}";
    }
}

public sealed class AchievementsEntry : Component
{
    public static readonly Color DisabledColor = new(0.2f, 0.2f, 0.2f);

    public required TextLabel Title { get; init; }
    public required Image Tier { get; init; }

    /// <summary>The pet's picture, which is also the mark for its top level.</summary>
    public required Image Image { get; init; }
    public required Image Star { get; init; }
    public required Image SuperStar { get; init; }

    public MinionEnum Minion { get; private set; }

    /// <summary>
    /// Looked up through Minion, so Of has to run before this is read.
    /// </summary>
    public MinionTemplate Template => MinionConstants.GetMinion(Minion);

    /// <summary>
    /// Returns the entry itself, so that Achievements.OnCreate can create and fill a row in one
    /// expression.
    /// </summary>
    public AchievementsEntry Of(MinionTemplate pet)
    {
        Minion = pet.Enum;
        Title.SetText(Minion.ToAsset().Name);
        (Image.Sprite, Tier.Sprite) = (Minion.ToAsset().Sprite2x, MiscLibrary.Instance.GetTier(pet.Tier));
        return this;
    }

    /// <summary>Also turns marks dark again, or those of a player signed out before would stay lit.</summary>
    public void Show(AchievementCollection earned)
    {
        Image.Color = Lit(earned.HasAchievementMinionsMax(Minion));
        Star.Color = Lit(earned.HasAchievementMinionsVictory(Minion));
        SuperStar.Color = Lit(earned.HasAchievementMinionsFlawless(Minion));
    }

    private static Color Lit(bool isEarned) => isEarned ? Color.White : DisabledColor;
}
