/*
 * Lists the pets and foods of a board's pool in one row per tier, and shows a card for the one
 * pointed at or clicked. SetModel does all the filling: it keeps the board, empties the rows and
 * spawns fresh items. The achievements button flips a stored setting and runs SetModel again with
 * the kept board.
 */
namespace Orvane.Client.Match;

/// <summary>Everything that the match's shop can offer, by tier.</summary>
public sealed class DeckViewer : Component
{
    private BoardModel? _model;

    public Action<DeckViewer>? OnClick { get; set; }

    public required ButtonBase Button { get; init; }

    public required ButtonBase AchievementsButton { get; init; }

    /// <summary>From tier 1.</summary>
    public required IReadOnlyList<DeckViewerRow> ItemRows { get; init; }

    public required Template<DeckViewerItem> ItemTemplate { get; init; }

    public required CodecPopup Popup { get; init; }

    public List<DeckViewerItem> Items { get; } = [];

    public void SetModel(BoardModel board)
    {
        _model = board;
        // Cleared together with the row containers below, so that the list holds no destroyed
        // items.
        Items.Clear();
        AchievementsButton.SetIcon(Checkbox.Picture(DeckViewerItem.ShowsAchievements));
        var (minions, spells) = Pool(board);
        // Rows count from index 0 and tiers from 1, so the first row takes tier 1; a template
        // whose tier has no row gets no item.
        foreach (var (tier, row) in ItemRows.Select((row, index) => (index + 1, row)))
        {
            row.ItemContainer.DestroyChildren();
            row.SetTier(tier);
            foreach (var minion in minions.Where(minion => minion.Tier == tier))
            {
                SpawnItem(row, () => Popup.Show(minion)).SetMinion(minion.Enum);
            }

            foreach (var spell in spells.Where(spell => spell.Tier == tier))
            {
                SpawnItem(row, () => Popup.Show(spell)).SetSpell(spell.Enum);
            }
        }

        Popup.Hide();
    }

    protected override void OnCreate()
    {
        Button.OnSubmit += _ => OnClick?.Invoke(this);
        Popup.Codec.OnSubmit += _ => Popup.Hide();
        AchievementsButton.OnSubmit += _ => HandleAchievementsSubmit();
    }

    // Hidden rather than only stopped, so that a card cut off while fading in is not there, half seen, next time.
    protected override void OnDisable() => Popup.Hide();

    /// <summary>
    /// A deck pack that has its deck lists exactly the deck's picks, rollable or not. Otherwise,
    /// even for a deck pack with no deck, the pool is whatever is rollable in the board's pack.
    /// </summary>
    private static (List<MinionTemplate> Minions, List<Spell> Spells) Pool(BoardModel board) =>
        board.Pack.IsDeck() && board.Deck is { } deck
            ? ([.. deck.Minions.Select(MinionConstants.GetMinion)], [.. deck.Spells.Select(SpellConstants.GetSpell)])
            : (MinionConstants.GetMinions().FindAll(minion => minion.Rollable && minion.Packs.Contains(board.Pack)),
                SpellConstants.GetSpells().FindAll(spell => spell.Rollable && spell.Packs.Contains(board.Pack)));

    private DeckViewerItem SpawnItem(DeckViewerRow row, Action showCard)
    {
        var item = ItemTemplate.Create(row.ItemContainer);
        item.Button.OnSubmit = _ => showCard();
        if (!App.TouchFriendly())
        {
            // Hovering reuses the click's handler, so this must come after OnSubmit is set.
            item.Button.OnPointerEnter = item.Button.OnSubmit;
            item.Button.OnPointerExit = _ => Popup.Hide();
        }

        Items.Add(item);
        return item;
    }

    private void HandleAchievementsSubmit()
    {
        // Stored before the refill, because the button's icon and the new items read the setting
        // as they are set up.
        Persist.Set<bool>(PersistKey.GlobalShowAchivementsInGame, isOn => !isOn);
        if (_model is not null)
        {
            SetModel(_model);
        }
    }
}
