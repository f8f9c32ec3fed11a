/*
 * Takes a triggered ability off the stream together with the events that it caused, and shows them
 * as one scene. Run moves past the trigger, shows a ghost and a card where they apply, and hands
 * over to PlayEffects, which takes one cast effect at a time with the run of events that
 * BelongsToEffect accepts. RenderAbilityEvents then plays such a run grouped by kind, not in
 * stream order. Pulling events changes the board model, so the order of moves and lookups matters.
 */
namespace Orvane.Client.Playback;

/// <summary>Plays a triggered ability: its card, an outline on the minion, and then its effects one by one.</summary>
internal sealed class AbilityTriggeredAggregator : BoardRendererAggregator
{
    private const int DamageStagger = 60;

    private static readonly Color Outline = new(0, 1, 0, 1);

    public override async Task Run(SkipableStream<IBoardEvent> stream)
    {
        if (stream.NextEvent is not IDone<AbilityTriggered> { Event: var triggered })
        {
            return;
        }

        // Leaving the trigger pulls the next event, so the lookups below can see a board that is
        // already later than the trigger.
        await stream.MoveNext();
        // Kept for the whole ability: the card and the pre-delay follow the speed at this moment,
        // even if it changes while the effects play.
        var isHurried = IsFastForwarding;
        var minion = BoardModel.FindMinion(triggered.MinionId);
        var view = BoardView.FindMinionView(triggered.MinionId);
        await ShowGhost(triggered, minion);
        var isCardShown = !isHurried && Timings.ShowCardDuration > 0;
        try
        {
            if (isCardShown)
            {
                // The card controller says so in the log when the pet or its view is missing, and shows nothing.
                await ShowCard(triggered, minion, view);
                await Delay(Timings.InitialShowCardDelay);
            }

            if (stream.NextEvent is not CastEffect)
            {
                Logger.Warn($"An ability triggered {triggered.Ability} with no effects added, this is normally an error");
                HideCard(triggered);
                return;
            }

            // Disposed on every way out of the block, so the outline does not outlive the ability
            // when an effect throws.
            using var outline = view?.Highlight(Outline);
            if (!isHurried && !await PauseAndWait())
            {
                await Delay(Timings.AbilityHighlightPreDelay);
            }

            if (!await PlayEffects(stream, triggered))
            {
                HideCard(triggered);
                return;
            }

            if (isCardShown)
            {
                HideCard(triggered);
            }
        }
        catch when (isCardShown)
        {
            // Whatever stopped the ability, its card must not stay up over the rest of the playback.
            HideCard(triggered);
            // Rethrown so that a cancellation or a failure still reaches the caller once the card
            // is down.
            throw;
        }
    }

    /// <summary>
    /// Decides how far one effect reaches. A further cast of the same effect type, or of
    /// EffectLosePerk, stays in the group, so three like casts in a row, each with its buffs, are
    /// shown as one. The same ability triggered again for the same owner joins too, unless a Kill
    /// or Hurt set it off. Other changes join by kind alone, and anything else ends the group.
    /// </summary>
    private static bool BelongsToEffect(IBoardEvent next, EffectBase? effect, AbilityTriggered triggered) => next switch
    {
        CastEffect { EffectResult.Effect: var other } =>
            other is EffectLosePerk || other?.GetType() == effect?.GetType(),
        IAny<AbilityTriggered> { Event: var again } => again.Ability == triggered.Ability
            && again.Owner == triggered.Owner
            && again.TriggerEvent is not (TriggerEvent.Kill or TriggerEvent.Hurt),
        IAny<object> change => change.Event is IHitEvent or MinionAbilityDamage or MinionAbilityDestroy
            or GiveMinionPerk or BuffMinion or BuffShopMinion or CopyMinionStats or MarkMinionDead or ExchangeStats
            or MoveMinion or SummonMinion or GainGold or GiveMinionExp or StealSpell or RollShop or ReplaceSpellShop
            or DiscountItems or SwapStats or RemoveMinion or StealMinionPerk or LoseMinionPerk or ShuffleMinions,
        _ => false,
    };

    private async Task ShowGhost(AbilityTriggered triggered, MinionModel? minion)
    {
        // The graveyard alone is not enough: the trigger must be a death whose source is this very
        // pet. A pet that the model does not find fails the first test.
        if (minion is { Location: Location.Graveyard }
            && triggered.TriggerEvent is TriggerEvent.Death death
            && death.SourceId == triggered.MinionId)
        {
            BoardView.ActivateGhost(minion);
            await Delay(Timings.GhostDelay);
        }
    }

    /// <summary>
    /// The duration is 0 because the card comes down through HideCard, on each way out of Run, and
    /// not after a time.
    /// </summary>
    private Task ShowCard(AbilityTriggered triggered, MinionModel? minion, MinionView? view) =>
        AbilityUtility.GetTemplate(triggered.Ability, triggered.Level).Perk
            ? CardController.ShowPerkCard(view, 0, CardInvoker.Ability)
            : CardController.ShowCard(minion, 0, CardInvoker.Ability);

    private void HideCard(AbilityTriggered triggered)
    {
        // This also runs while an exception unwinds, when the controller may already be gone.
        if (CardController.IsAlive)
        {
            CardController.HideCard(triggered.MinionId, CardInvoker.Ability);
        }
    }

    /// <summary>False when an effect had nothing to show, which ends the ability early.</summary>
    private async Task<bool> PlayEffects(SkipableStream<IBoardEvent> stream, AbilityTriggered triggered)
    {
        while (stream.NextEvent is CastEffect { EffectResult.Effect: var effect })
        {
            await stream.MoveNext();
            if (effect is EffectPush)
            {
                // Passing over the requests leaves the stream on the finished push, where
                // PushAggregator expects it; on any other event that aggregator returns at once.
                await stream.GetManyWhile(e => e is ITry<PushMinion> or IDo<PushMinion>);
                await Renderer.Aggregator<PushAggregator>().Run(stream);
                continue;
            }

            var events = await stream.GetManyWhile(e => BelongsToEffect(e, effect, triggered));
            // TrueForAll also holds for an empty list, so no events at all and nothing but
            // repeated triggers both end the ability.
            if (events.TrueForAll(e => e is IAny<AbilityTriggered>))
            {
                Logger.Warn($"No events for a triggered ability {triggered.Ability}, this might be an error");
                return false;
            }

            await RenderAbilityEvents(events);
        }

        return true;
    }

    /// <summary>
    /// Each kind is awaited before the next begins, so events that came as buff, hit, buff are
    /// shown as the hit and then both buffs.
    /// </summary>
    private async Task RenderAbilityEvents(List<IBoardEvent> events)
    {
        await RenderAll<IDone<RemoveMinion>>(events);
        await RenderAll<IDone<MinionAbilityDamage>>(events, DamageStagger);
        await RenderAll<IDone<IHitEvent>>(events, DamageStagger);
        await RenderAll<IDone<MinionAbilityDestroy>>(events, delay: 0);
        await RenderAll<IDone<BuffMinion>>(events);
        await RenderAll<IDone<SwapStats>>(events);
        await RenderAll<IDone<StealMinionPerk>>(events);
        await RenderAll<IDone<StealSpell>>(events);
        // The whole group has been pulled by now, so the model holds the final places and each
        // slide can go straight there.
        await Renderer.Aggregator<MoveAggregator>().ProcessMoves(events);
        await RenderAll<IDone<BuffShopMinion>>(events);
        await RenderAll<IDone<GiveMinionExp>>(events);
        await RenderAll<IDone<GiveMinionPerk>>(events);
        await RenderAll<IDone<GainGold>>(events);
        await RenderAll<IDone<RollShop>>(events);
        await RenderAll<IDone<CopyMinionStats>>(events);
        await RenderAll<IDone<DiscountItems>>(events);
        await RenderAll<IDone<ReplaceSpellShop>>(events);
        await RenderAll<IDone<ExchangeStats>>(events);
        await RenderAll<IDone<SummonMinion>>(events);
        await RenderAll<IFail<SummonMinion>>(events);
        await RenderAll<IDone<ShuffleMinions>>(events);
        await Delay(Timings.AbilityHighlightDelay);
    }
}
