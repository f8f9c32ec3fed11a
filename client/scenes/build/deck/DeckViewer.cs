namespace Orvane.Client.Match;

/// <summary>Everything that the match's shop can offer, by tier.</summary>
public sealed class DeckViewer : Component
{
    private const float SlideSeconds = 0.25f;
    private const float SlideDistance = 20;

    private BoardModel? _model;
    private Tween? _codecSeq;

    public Action<DeckViewer>? OnClick { get; set; }

    public required ButtonBase Button { get; init; }

    public required ButtonBase AchievementsButton { get; init; }

    /// <summary>From tier 1.</summary>
    public required IReadOnlyList<DeckViewerRow> ItemRows { get; init; }

    public required Template<DeckViewerItem> ItemTemplate { get; init; }

    public required UiGroup CodecContainer { get; init; }

    public required CodecEntry Codec { get; init; }

    public List<DeckViewerItem> Items { get; } = [];

    public void SetModel(BoardModel board)
    {
        _model = board;
        Items.Clear();
        AchievementsButton.SetIcon(Checkbox.Picture(DeckViewerItem.ShowsAchievements));
        var (minions, spells) = Pool(board);
        foreach (var (tier, row) in ItemRows.Select((row, index) => (index + 1, row)))
        {
            row.ItemContainer.DestroyChildren();
            row.SetTier(tier);
            foreach (var minion in minions.Where(minion => minion.Tier == tier))
            {
                SpawnItem(row, () => Codec.Open(minion)).SetMinion(minion.Enum);
            }

            foreach (var spell in spells.Where(spell => spell.Tier == tier))
            {
                SpawnItem(row, () => Codec.Open(spell)).SetSpell(spell.Enum);
            }
        }

        ShowCodec(false);
    }

    /// <summary>The card opens at the edge of the screen that is farther from the pointer.</summary>
    public void ShowCodec(bool show)
    {
        _codecSeq?.Kill();
        CodecContainer.Node.IsActive = show;
        if (!show)
        {
            return;
        }

        CodecContainer.Anchor(Pointer.Position.Y < 0 ? Anchors.Top : Anchors.Bottom).Alpha = 0;
        Codec.Rect.AnchoredPosition = new Vector2(-SlideDistance, 0);
        _codecSeq = Tween.Together(
            Codec.Rect.TweenAnchoredPosition(Vector2.Zero, SlideSeconds), CodecContainer.TweenAlpha(1, SlideSeconds));
    }

    protected override void OnCreate()
    {
        Button.OnSubmit += _ => OnClick?.Invoke(this);
        Codec.OnSubmit += _ => ShowCodec(false);
        AchievementsButton.OnSubmit += _ => HandleAchievementsSubmit();
    }

    protected override void OnDisable() => ShowCodec(false);

    private static (List<MinionTemplate> Minions, List<Spell> Spells) Pool(BoardModel board) =>
        board.Pack.IsDeck() && board.Deck is { } deck
            ? ([.. deck.Minions.Select(MinionConstants.GetMinion)], [.. deck.Spells.Select(SpellConstants.GetSpell)])
            : (MinionConstants.GetMinions().FindAll(minion => minion.Rollable && minion.Packs.Contains(board.Pack)),
                SpellConstants.GetSpells().FindAll(spell => spell.Rollable && spell.Packs.Contains(board.Pack)));

    private DeckViewerItem SpawnItem(DeckViewerRow row, Action fillCard)
    {
        var item = ItemTemplate.Create(row.ItemContainer);
        item.Button.OnSubmit = _ =>
        {
            fillCard();
            ShowCodec(true);
        };
        if (!App.TouchFriendly())
        {
            item.Button.OnPointerEnter = item.Button.OnSubmit;
            item.Button.OnPointerExit = _ => ShowCodec(false);
        }

        Items.Add(item);
        return item;
    }

    private void HandleAchievementsSubmit()
    {
        Persist.Set<bool>(PersistKey.GlobalShowAchivementsInGame, isOn => !isOn);
        if (_model is not null)
        {
            SetModel(_model);
        }
    }
}
