namespace Orvane.Client.Frontend;

/// <summary>The page on which a custom pack is put together. The only ways out are to save it or delete it.</summary>
public sealed partial class DeckBuilder : Page
{
    public Action<DeckBuilder>? OnBack { get; set; }

    public required ButtonBase BackButton { get; init; }

    public required InputFieldBase NameField { get; init; }

    public required InputFieldBase SearchField { get; init; }

    public required ButtonBase IconButton { get; init; }

    public required DeckBuilderIconPicker IconPicker { get; init; }

    public required CodecPopup Codec { get; init; }

    public required TextLabel Guide { get; init; }


    public required ScrollView ScrollRect { get; init; }

    public required IReadOnlyList<DeckBuilderTier> MinionTiers { get; init; }

    public required IReadOnlyList<DeckBuilderTier> SpellTiers { get; init; }

    /// <summary>Null or all zeros for a pack that was never saved.</summary>
    public Guid? DeckId { get; private set; }

    /// <summary>For a saved pack, the very record that the web client holds.</summary>
    public DeckModel DeckModel { get; private set; } = new() { Minions = [], Spells = [] };

    private static ServiceWeb Web => Service.Web;

    /// <summary>Without an id, begins a new pack.</summary>
    public void Open(Guid? deckId) => Open(Web.Decks?.Find(deck => deck.Id == deckId) ?? new DeckModel(), deckId);

    /// <summary>Those that a shop can roll, in the builder's order: by their first pack, then by name.</summary>
    internal static IEnumerable<T> Arrange<T>(IEnumerable<T> items, Func<T, string> name)
        where T : ItemTemplate => items
        .Where(item => item is { Tier: > 0, Rollable: true })
        .OrderBy(item => item.Packs.FirstOrDefault(Pack.Pack1)).ThenBy(name).ThenBy(item => item.Tier);

    protected override void OnCreate()
    {
        foreach (var minion in Arrange(MinionConstants.GetPublicMinions(), minion => minion.Name))
        {
            AddTile(MinionTiers, minion, () => DeckModel.ToggleMinion(minion.Enum), () => Codec.Show(minion))
                .Open(minion);
        }

        foreach (var spell in Arrange(SpellConstants.GetPublicSpells(), spell => spell.Name))
        {
            AddTile(SpellTiers, spell, () => DeckModel.ToggleSpell(spell.Enum), () => Codec.Show(spell)).Open(spell);
        }

        // Reading a picture only as it scrolls into view would make the list stutter.
        foreach (var item in MinionTiers.Concat(SpellTiers).SelectMany(tier => tier.Items))
        {
            item.Button.Icon.Sprite?.PrepareAsync().Forget();
        }

        BackButton.OnSubmit = _ => SaveAsync().Forget();
        NameField.OnValueChanged = (_, text) => DeckModel.Title = text;
        SearchField.OnValueChanged = (_, _) => Refresh();
        IconButton.OnSubmit = _ => IconPicker.Node.IsActive = true;
        IconPicker.OnSubmit = (picker, minion) =>
        {
            (picker.Node.IsActive, DeckModel.Minion) = (false, minion);
            Refresh();
        };
        ConnectTools();
    }

    protected override void OnEnable() => SearchField.Text = "";

    protected override void OnDisable() => Codec.Hide();

    private DeckBuilderItem AddTile(
        IReadOnlyList<DeckBuilderTier> tiers, ItemTemplate template, Action toggle, Action showCard)
    {
        var item = tiers[Math.Min(template.Tier, tiers.Count) - 1].AddItem();
        item.Button.OnPointerEnter = _ => showCard();
        item.Button.OnPointerExit = _ => Codec.Hide();
        item.Button.OnSubmit = _ =>
        {
            toggle();
            Refresh();
        };
        return item;
    }

    private void Open(DeckModel model, Guid? deckId)
    {
        if (DeckId is not null && DeckId != deckId)
        {
            ScrollRect.ScrollToStart();
        }

        model.Minions ??= [];
        model.Spells ??= [];
        (DeckModel, DeckId) = (model, deckId);

        // The field reports what it is given as if it had been typed, which would turn no title into an empty one.
        var title = model.Title;
        (NameField.Text, model.Title) = (title, title);
        Refresh();
    }

    private void Refresh()
    {
        var (deck, search) = (DeckModel, SearchField.Text);
        foreach (var section in MinionTiers)
        {
            section.Refresh(deck, deck.CountMinions(section.Tier), deck.GetMinionMax(section.Tier), search);
        }

        foreach (var section in SpellTiers)
        {
            section.Refresh(deck, deck.CountSpells(section.Tier), deck.GetSpellMax(section.Tier), search);
        }

        IconButton.SetIcon((deck.Minion ?? MinionEnum.Test).ToAsset().Sprite2x);

        var result = deck.Validate(hard: true);
        Guide.Text = result.Success ? Texts.Builder.AllDone.Resolve() : result.Explain();
    }

    private static bool IsUntouched(DeckModel deck) =>
        string.IsNullOrWhiteSpace(deck.Title) && deck.Minion is null && deck.Minions.Count == 0 && deck.Spells.Count == 0;

    private async Task SaveAsync()
    {
        var isPlayed = Web.User is { Pack: Pack.Custom, DeckId: { } played } && played == DeckId;
        if (isPlayed && DeckModel.Validate(hard: true) is { Success: false } fault)
        {
            PopupManager.Show($"{fault.Explain()} {Texts.Builder.PleaseFinish}");
            return;
        }

        // A new pack that was left as it was opened is not a draft: nothing was put into it to keep.
        if (DeckId.GetValueOrDefault() == Guid.Empty && IsUntouched(DeckModel))
        {
            OnBack?.Invoke(this);
            return;
        }

        DeckModel.Minion ??= MinionConstants.GetPublicMinions()
            .Where(minion => DeckModel.Minions.Contains(minion.Enum)).ToList().TakeRandomOrDefault()?.Enum;
        if ((await Web.AddOrUpdateDeckAsync(DeckId, DeckModel)).Success)
        {
            OnBack?.Invoke(this);
        }
    }
}
