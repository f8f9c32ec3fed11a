/*
 * Takes a shop food from being picked up to being played, frozen or put down. Start marks the pets
 * it can go to, or opens the drop zone for a food without an aim. Clicks on a pet and on the zone
 * both end in PlaySpell, which refuses, asks first, or passes on to PlaySpellFinal. TargetAt
 * decides for the markers, the arrow and the click alike, so the three agree.
 */
namespace Orvane.Client.Match;

/// <summary>A food is in hand, to be fed to one pet, dropped on the whole team, or frozen.</summary>
public sealed class HangarStateShopSpellFocus(HangarMain hangar, Space origin, SpellModel spell)
    : HangarStateBase(hangar)
{
    public override HangarState Enum => HangarState.SpellFocus;

    private Arrow Arrow => Hangar.Arrow;

    public override void Start()
    {
        Arrow.SetFrom(origin.Node.Position);
        Hangar.SpellShop.SetFocus(origin);
        OfferFreeze(spell);
        if (origin.SpellView is { } view)
        {
            CardController.SelectCard(view, 0, CardInvoker.Player).Forget();
            view.DOSelect();
        }

        Hangar.MinionArmy.SetTouchScreenFriendly(Drag);
        UpdateArrow();
        Audio.Play(Sounds.Click2);

        var (canPlay, aims) = (BoardModel.CanPlaySpell(spell) == CanPlaySpellResult.Ok, spell.Template.Aim is not null);
        Hangar.SpellZone.Node.IsActive = canPlay && !aims;
        foreach (var space in ArmySpaces)
        {
            // Every pet takes a click, so that a wrong one can be explained.
            space.SetInteractableLocal(aims && BoardModel.FindMinion(space.Point) is not null);
            // Narrower than the clicks above: with too little gold a pet still takes a click but
            // shows no marker, and PlaySpell then refuses for gold.
            space.SetAimIndicator(canPlay && TargetAt(space) is not null);
        }
    }

    public override void Stop() => HideCards();

    public override void OnMinionArmyEnter(Space space)
    {
        if (spell.Template.Perk is not null && BoardModel.FindLiveMinion(space.Point)?.Perk is { } held)
        {
            space.SetNotice($"{Texts.Hangar.Replace.Resolve()} {PerkLibrary.Instance.Get(held).Name.Resolve()}");
        }

        if (TargetAt(space) is not null)
        {
            Arrow.SetTo(space.Node.Position);
        }
    }

    public override void OnMinionArmyExit(Space space)
    {
        space.SetNotice(null);
        // Entering a target pinned the arrow to its space, so leaving hands it back to the
        // pointer.
        UpdateArrow();
    }

    public override void OnMinionArmyClick(Space space) => PlaySpell(space);

    public override void OnSpellShopClick(Space space)
    {
        if (space == origin)
        {
            StateMachine.SetStateDefault();
        }
        else
        {
            base.OnSpellShopClick(space);
        }
    }

    public override void OnSpellZoneEnter()
    {
        // After a tap on a phone UpdateArrow has stopped the arrow, so it must start again before
        // it can point at the zone.
        Arrow.StartFollow();
        Arrow.SetTo(Hangar.SpellZone.Node.Position);
    }

    public override void OnSpellZoneExit() => UpdateArrow();

    public override void OnSpellZoneClick() => PlaySpell(null);

    public override void OnFreezeSubmit() => Freeze(spell);

    // The shelf's catch-up drops its focus before this is heard, so the food in hand is marked again.
    public override void OnResolvedAll() => Hangar.SpellShop.SetFocus(origin);

    public override void OnUpdate()
    {
        // If this puts the food down, a right click in the same frame does no more, as
        // SetStateDefault ignores a state that is already default.
        DropIfGone(origin, spell);
        base.OnUpdate();
    }

    private MinionModel? TargetAt(Space space) =>
        BoardModel.FindLiveMinion(space.Point) is { } pet && BoardModel.CanAimSpellAt(spell, pet.Id) ? pet : null;

    private void UpdateArrow()
    {
        if (Device.IsPhone && !Drag)
        {
            Arrow.StopFollow();
            return;
        }

        Arrow.StartFollow();
        Arrow.SetToMouse(touchFriendly: true);
    }

    /// <param name="space">Null for the drop zone.</param>
    private void PlaySpell(Space? space)
    {
        var target = space is null ? null : TargetAt(space);
        // Gold is checked before the target, so a wrong pet clicked without enough gold gets the
        // gold refusal. A null target is an error only when a space was clicked.
        if (BoardModel.CanPlaySpell(spell) == CanPlaySpellResult.NeedGold)
        {
            RefuseForGold();
            StateMachine.SetStateDefault();
        }
        else if (space is not null && target is null)
        {
            Refuse(Texts.Hangar.InvalidTarget);
            StateMachine.SetStateDefault();
        }
        else if (target?.Perk is { } held && held == spell.Template.Perk)
        {
            // Ask leaves this state before the prompt opens, so a yes plays the captured food and
            // pet from a state no longer current.
            Ask(Texts.Hangar.ReplaceSamePrompt, () => PlaySpellFinal(target));
        }
        else
        {
            PlaySpellFinal(target);
        }
    }

    /// <summary>
    /// Doesn't leave the state itself: after a drop, OnDragEnd keeps the food in hand while the
    /// reply is due.
    /// </summary>
    private void PlaySpellFinal(MinionModel? target)
    {
        Hangar.SpellZone.Node.IsActive = false;
        Hangar.MinionArmy.RemoveIndicators();
        Arrow.StopFollow();
        Hangar.Tutorial.SetSpellPlayed();
        Hangar.PlaySpellAsync(spell, target).Forget();
    }
}
