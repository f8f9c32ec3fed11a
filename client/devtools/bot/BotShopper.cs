/*
 * Makes one shop move per DecideAction: with a full army it makes room, otherwise it buys a random
 * pet, failing that feeds a random food, and failing that rolls. What to do is read from the board
 * model, while the move itself is a run of pointer reports to the views that match the model by
 * id, point or index. A click can change both, so later steps look the spaces and pets up again. A
 * report that throws unwinds the whole move as a cancellation.
 */
using Orvane.Client.Match;

namespace Orvane.Client.DevTools;

/// <summary>
/// The bot's decisions. It acts only by pointer reports to what a player would touch, and is clumsy on purpose: a
/// click on the wrong space tests the hangar as well as one on the right space does.
/// </summary>
public sealed class BotShopper(HangarMain hangar)
{
    private const float PauseSeconds = 0.01f;
    private const int HoversBeforePlacing = 5;
    private const int TopLevel = 3;

    private BoardModel Board => hangar.BuildModel.Board;

    /// <summary>
    /// Built anew at each read, so a choice made after a click or a wait uses the army's spaces as
    /// they are then.
    /// </summary>
    private List<Space> ArmySpaces => [.. hangar.MinionArmy.AllSpaces];

    public async Task DecideAction()
    {
        // An empty space is a null entry, which OfType drops, so equal counts mean a full army.
        // With five entries of which two are null the list has three pets, and the bot goes
        // shopping.
        List<MinionModel> army = [.. Board.Minions.Items.OfType<MinionModel>()];
        if (army.Count == Board.Minions.Items.Count)
        {
            await MakeRoom(army);
        }
        else if (Board.MinionShop.TakeRandomOrDefault() is { } pet)
        {
            await Buy(pet);
        }
        else if (Board.SpellShop.TakeRandomOrDefault() is { } food)
        {
            Feed(food);
        }
        else
        {
            Roll();
        }
    }

    private static void PointerEnter(Component? target) => Report(target, PointerEvent.Enter);

    private static void PointerClick(Component? target)
    {
        // The hover comes first because a player's pointer also enters a target before it clicks
        // there.
        PointerEnter(target);
        Report(target, PointerEvent.Click);
    }

    /// <summary>A report that throws is logged as an error, and ends the bot's turn with a cancellation.</summary>
    private static void Report(Component? target, PointerEvent pointerEvent)
    {
        try
        {
            Pointer.Send(target?.Node, pointerEvent);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // Cancellations skip this handler, so they are neither logged nor wrapped a second
            // time.
            Log.Error($"The bot's {pointerEvent} on {target?.Node.Name} failed.", error);
            // The throw unwinds DecideAction and Bot.Play, and the finally block in Bot.StartBuild
            // then marks the run as stopped.
            throw new OperationCanceledException($"The bot's {pointerEvent} failed.", error);
        }
    }

    private static void Click(Space? space) => PointerClick(space?.PointerCapture);

    private void Roll() => PointerClick(hangar.Overlay.Roll.Button);

    private async Task Buy(MinionModel pet)
    {
        // The shop's view is looked up by the pet's id, and the purchase is dropped if no space is
        // found for it.
        if (hangar.MinionShop.GetSpace(pet.Id) is not { } offer)
        {
            return;
        }

        Click(offer);
        // Hovers over five random army spaces with the pet picked up, 0.01 seconds apart, so that
        // the hangar's reaction to a wandering pointer is exercised before the placing click.
        for (var i = 0; i < HoversBeforePlacing; i++)
        {
            PointerEnter(ArmySpaces.TakeRandomOrDefault()?.PointerCapture);
            await Wait.Seconds(PauseSeconds);
        }

        // The placing click needs an empty space, so this polls the model until some entry is
        // null.
        while (!Board.Minions.Items.Any(pet => pet is null))
        {
            await Wait.Seconds(PauseSeconds);
        }

        // The space is chosen only now, since the hovers and waits above may have changed which
        // one is empty.
        Click(ArmySpaces.Find(space => PetOn(space) is null));
        await Aim();
    }

    private void Feed(SpellModel food)
    {
        // Model and view share their order, so the food's index picks its space. An index of -1 or
        // one past the end gives null, and nothing is clicked.
        if (hangar.SpellShop.Spaces.ElementAtOrDefault(Board.SpellShop.IndexOf(food)) is not { } offer)
        {
            return;
        }

        Click(offer);
        // Read after the food is clicked, so Interactable reflects that choice. For an empty space
        // the comparison is null < 1, which is false, so only pets with Exp below 1 qualify.
        var hungry = ArmySpaces.FindAll(space => space.PointerCapture.Interactable && PetOn(space)?.Exp < 1);
        if (hungry.TakeRandomOrDefault() is { } target)
        {
            Click(target);
        }
        else if (hangar.SpellZone.PointerCapture.Interactable)
        {
            PointerClick(hangar.SpellZone.PointerCapture);
        }
        else
        {
            Roll();
        }
    }

    /// <summary>
    /// Tries the gentlest way first: stack a shop pet onto the army, then merge two army pets, and
    /// sell one only if neither is possible.
    /// </summary>
    private async Task MakeRoom(List<MinionModel> army)
    {
        // FindIndex gives -1 when no shop pet can stack, which fails the pattern and leads on to
        // the next branch.
        if (Board.MinionShop.FindIndex(HasPartner) is >= 0 and var index)
        {
            if (hangar.MinionShop.Spaces.ElementAtOrDefault(index) is { } offer)
            {
                Click(offer);
                Click(ArmySpaces.TakeRandomOrDefault());
                await Aim();
            }
        }
        else if (army.Find(HasPartner) is { } twin)
        {
            Click(SpaceOf(twin));
            // Excludes the twin's own space, so the second click lands elsewhere, though not
            // necessarily on its partner.
            Click(ArmySpaces.FindAll(space => space != SpaceOf(twin)).TakeRandomOrDefault());
        }
        else if ((army.Find(pet => pet.Level == TopLevel) ?? army.MinBy(pet => pet.Exp)) is { } spare)
        {
            // A pet at level 3 goes first, otherwise the one with the least Exp: of pets with Exp
            // 2, 0 and 1, the second. An empty army gives null and skips the branch.
            Click(SpaceOf(spare));
            PointerClick(hangar.Overlay.SellButton);
        }

        // The pet itself is ruled out, because one army pet alone is no pair.
        bool HasPartner(MinionModel pet) => army.Any(other => other != pet && other.CanStack(pet));
    }

    /// <summary>
    /// Call it after a placing click. Only if that left the hangar waiting for a target does it
    /// click the first space that accepts one; in other states it returns at once.
    /// </summary>
    private async Task Aim()
    {
        if (hangar.StateMachine.State.Enum == HangarState.ShopMinionAim)
        {
            await Wait.Seconds(PauseSeconds);
            Click(ArmySpaces.Find(space => space.PointerCapture.Interactable));
        }
    }

    private MinionModel? PetOn(Space space) => Board.Minions.Get(space.Point);

    private Space? SpaceOf(MinionModel pet) => hangar.MinionArmy.FindMinion(pet.Point);
}
