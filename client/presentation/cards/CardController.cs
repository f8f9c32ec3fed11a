namespace Orvane.Client.Presentation;

/// <summary>
/// Shows one card for an item, for as long as the player or an ability asks for it. A duration is in milliseconds; at
/// zero the card stays until it is hidden.
/// </summary>
public sealed class CardController : Component
{
    private readonly List<CardView> _cards = [];
    private readonly List<CardInvocation> _cardInvokes = [];

    /// <summary>How often each hold was asked for since it began.</summary>
    private readonly Dictionary<CardInvocation, int> _asked = [];
    private readonly ClientLogger _logger = new();

    public required Template<CardViewAbility> AbilityCardViewPrefab { get; init; }

    public required Template<CardViewPerk> PerkCardViewPrefab { get; init; }

    public required Node CardsContainer { get; init; }

    public required BoardView BoardView { get; init; }

    public required Node CardSelectionLocation { get; init; }

    public IReadOnlyList<CardView> Cards => _cards;

    /// <summary>The scene's bar along the top of the window, whose counters and name a card leaves in view.</summary>
    public Node? TopBar { get; set; }

    public Task ShowCard(MinionModel? minion, int showDuration, CardInvoker cardInvoker, Vector2? moveTo = null)
    {
        if (minion is null)
        {
            return Refuse("Minion was null.");
        }

        return BoardView.FindMinionView(minion.Id) is { } view
            ? Show(new(minion.Id, cardInvoker), showDuration, () => Present(minion, view, cardInvoker, moveTo))
            : Refuse($"Could not find minion view for minion {minion.Id}.");
    }

    public Task ShowCard(MinionView? minionView, int showDuration, CardInvoker cardInvoker, Vector2? moveTo = null) =>
        minionView?.Minion is { } minion
            ? Show(new(minion.Id, cardInvoker), showDuration, () => Present(minion, minionView, cardInvoker, moveTo))
            : Refuse("Minion view was null.");

    /// <summary>The perk's card alone, where the ability card would be.</summary>
    public Task ShowPerkCard(
        MinionView? minionView, int showDuration, CardInvoker cardInvoker, Vector2? moveTo = null) =>
        minionView?.Minion is { } minion
            ? Show(new(minion.Id, cardInvoker), showDuration, () => minion.Perk is null
                ? Task.CompletedTask
                : PopAt(CreatePerkCard(minion), minionView, cardInvoker, moveTo))
            : Refuse("Minion view was null.");

    // An empty food space has no card to fill; without this test it would fail on the missing food.
    public Task ShowCard(SpellView spellView, int showDuration, CardInvoker cardInvoker, Vector2? moveTo = null) =>
        spellView.Spell is { } spell
            ? Show(new(spell.Id, cardInvoker), showDuration, () => Present(spell, spellView, cardInvoker, moveTo))
            : Refuse("Spell view was empty.");

    public Task SelectCard(MinionView? minionView, int showDuration, CardInvoker cardInvoker) =>
        minionView?.Minion is { } minion
            ? ShowCard(minionView, showDuration, cardInvoker, MakeWayFor(minion.Id, cardInvoker))
            : Refuse("Trying to select card for an invalid minion view");

    public Task SelectCard(MinionModel minion, int showDuration, CardInvoker cardInvoker) =>
        ShowCard(minion, showDuration, cardInvoker, MakeWayFor(minion.Id, cardInvoker));

    public Task SelectCard(SpellView spellView, int showDuration, CardInvoker cardInvoker) =>
        ShowCard(spellView, showDuration, cardInvoker, MakeWayFor(spellView.SpellId, cardInvoker));

    /// <summary>Ends the invoker's hold, however often it asked. The cards go when nobody holds them.</summary>
    public void HideCard(ItemId id, CardInvoker cardInvoker)
    {
        _logger.Trace($"[CardController] Hiding card for item {id}");
        _asked.Remove(new(id, cardInvoker));
        if (!_cardInvokes.Remove(new(id, cardInvoker)))
        {
            _logger.Warn("Trying to decrease invokes for an item id that doesn't exist");
        }

        if (HasCardInvokes(id))
        {
            _logger.Trace($"[CardController] Card still has card invokers {id}, returning.");
            return;
        }

        var cards = _cards.FindAll(card => card.ItemId == id);
        if (cards.Count == 0)
        {
            _logger.Warn($"[CardController] Tried to hide item with id {id}, but no views were found");
        }

        // The perk card goes too, whoever lets go last: one left for the player's hold alone would stay up for good.
        // Unlisted first: destroying a card resumes whoever awaits its pop-in.
        _cards.RemoveAll(cards.Contains);
        foreach (var card in cards)
        {
            _logger.Trace($"[CardController] removing CardView with id {id}");
            card.Node.Destroy();
        }
    }

    public bool IsHeld(ItemId id, CardInvoker byInvoker) => _cardInvokes.Contains(new(id, byInvoker));

    public void HideAllCards(CardInvoker byInvoker)
    {
        _logger.Trace($"Hiding all cards for invoker {byInvoker}");
        // A hold asked for n >= 3 times is let go n - 1 times, as the first call ends it and lowers its count; the
        // calls after the first find no hold and warn so.
        foreach (var entry in _cardInvokes.FindAll(entry => entry.Invoker == byInvoker))
        {
            var calls = Math.Max(1, _asked.GetValueOrDefault(entry, 1) - 1);
            for (var call = 0; call < calls; call++)
            {
                HideCard(entry.ItemId, byInvoker);
            }
        }
    }

    public void HighlightCard(ItemId id, CardInvoker cardInvoker)
    {
        if (_cards.Find(card => card.ItemId == id) is { } found)
        {
            found.HighlightCard();
        }
        else
        {
            _logger.Warn($"No card found for id {id} invoker {cardInvoker}");
        }
    }

    private CardPlacement Placement() => new(Room(), Settings.Tweening.Cards.MinionMargin);

    /// <summary>The camera's view, less the band that the top bar and the badges hanging from it take.</summary>
    private Rect Room()
    {
        var (camera, view) = (Camera.Main, Camera.Main.Bounds);
        if (TopBar is not { IsActiveInScene: true } bar)
        {
            return view;
        }

        var lowest = bar.GetAllInChildren<UiRect>().Where(part => part.Node.IsActiveInScene)
            .Select(part => part.Bounds.Min.Y).DefaultIfEmpty(float.MaxValue).Min();
        var top = camera.ScreenToWorld(new Vector2(0, lowest)).Y;
        return top >= view.Max.Y ? view : new Rect(view.Min, view.Max with { Y = Math.Max(top, view.Min.Y) });
    }

    /// <summary>The item with its hat, level, stats and badges, none of which its card should hide.</summary>
    private static Rect Covered(ItemView view) => view.Node.GetAllInChildren<Renderer>()
        .Where(part => part is { IsRunning: true, LocalBounds: not null })
        .Aggregate(view.SpriteRenderer.Bounds, (area, part) => area.Union(part.Bounds));

    private async Task Show(CardInvocation invocation, int showDuration, Func<Task> present)
    {
        try
        {
            await ShowHeld(invocation, showDuration, present);
        }
        catch (Exception exception)
        {
            // Written down here and thrown on to the caller. A cancellation is no fault, and our log's only level
            // for an exception is an error, so it is written as a note.
            if (exception is OperationCanceledException)
            {
                _logger.Info(exception.Message);
            }
            else
            {
                _logger.Exception(exception);
            }

            throw;
        }
    }

    private async Task ShowHeld(CardInvocation invocation, int showDuration, Func<Task> present)
    {
        var (id, invoker) = invocation;
        var isShown = HasCardInvokes(id);
        _asked[invocation] = _asked.GetValueOrDefault(invocation) + 1;
        if (!_cardInvokes.Contains(invocation))
        {
            _cardInvokes.Add(invocation);
        }

        _logger.Trace(isShown
            ? $"[CardController] Invocation for card that is already being shown {id}."
            : $"[CardController] Invocation for card that is not being shown {id}, creating and showing.");
        if (!isShown)
        {
            await present();
        }

        if (showDuration > 0)
        {
            // A skipped or rewound battle cuts the wait short, and the card must still go. With the controller gone the
            // hide still runs: it touches only its own lists and nodes already ended, which end again as a no-op.
            await TavroTasks.Delay(showDuration).ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            HideCard(id, invoker);
        }
    }

    private Task Present(MinionModel minion, ItemView view, CardInvoker invoker, Vector2? moveTo)
    {
        var card = Create(AbilityCardViewPrefab);
        card.SetCard(minion);
        var popIn = PopAt(card, view, invoker, moveTo);
        if (minion.Perk is null || invoker != CardInvoker.Player)
        {
            return popIn;
        }

        var perkCard = CreatePerkCard(minion);

        // A selected card has the window's edge on one side and the team on the other, so the perk's card goes over
        // it; where the top bar leaves too little room for both, the two come down together as far as they must.
        if (moveTo is null)
        {
            perkCard.Node.Position = Placement().Beside(perkCard.Bounds, card.Bounds).Center;
        }
        else
        {
            var over = card.Bounds.Center + new Vector2(0, (card.Bounds.Height + perkCard.Bounds.Height) / 2);
            var down = new Vector2(0, Math.Max(0, over.Y + (perkCard.Bounds.Height / 2) - Room().Max.Y));
            card.Node.Position -= down;
            perkCard.Node.Position = over - down;
        }

        return Task.WhenAll(popIn, perkCard.Bounce());
    }

    private Task Present(SpellModel spell, ItemView view, CardInvoker invoker, Vector2? moveTo)
    {
        var card = Create(AbilityCardViewPrefab);
        card.SetCard(spell);
        return PopAt(card, view, invoker, moveTo);
    }

    private Task PopAt(CardView card, ItemView view, CardInvoker invoker, Vector2? moveTo)
    {
        var (placement, item) = (Placement(), Covered(view));
        var area = Rect.FromCenter(moveTo ?? view.Node.Position, card.Bounds.Size);
        Vector2? refuge = invoker == CardInvoker.Ability ? CardSelectionLocation.Position : null;
        var placed = placement.MoveWithinBounds(moveTo is null ? placement.Above(area, item) : area, item, refuge);

        // The cards of two items that are up at once, such as those of two pets whose abilities meet or of one under
        // the pointer, stand side by side rather than one over the other.
        var others = _cards.Where(other => other.ItemId != card.ItemId).Select(other => other.Bounds).ToList();
        card.Node.Position = placement.Apart(placed, item, others).Center;
        return card.Bounce();
    }

    private CardViewPerk CreatePerkCard(MinionModel minion)
    {
        var card = Create(PerkCardViewPrefab);
        card.SetCard(minion);
        return card;
    }

    private T Create<T>(Template<T> template)
        where T : CardView
    {
        var card = template.Create(CardsContainer);

        // A card reads as large as the rest of the screen's text, however far the camera stands back.
        card.Node.Scale = new Vector2(Screen.PixelsPerUnit / Camera.Main.PixelsPerUnit);
        _cards.Add(card);
        return card;
    }

    /// <summary>A card that is up is never moved, so it has to go before it can be shown as selected.</summary>
    private Vector2 MakeWayFor(ItemId id, CardInvoker invoker)
    {
        if (HasCardInvokes(id))
        {
            HideCard(id, invoker);
        }

        return CardSelectionLocation.Position;
    }

    private bool HasCardInvokes(ItemId id) => _cardInvokes.Exists(entry => entry.ItemId == id);

    private Task Refuse(string warning)
    {
        _logger.Warn(warning);
        return Task.CompletedTask;
    }

    private readonly record struct CardInvocation(ItemId ItemId, CardInvoker Invoker);
}
