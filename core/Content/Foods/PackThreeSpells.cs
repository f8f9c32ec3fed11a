/*
 * Declares the foods of Pack3 by tier, using the group state that StartGroup sets for the rows
 * below it. Keys and display names are independent, as with Plumb, which is shown as Peach, so
 * look rows up by key when changing them.
 */
using static Orvane.Core.Enums.Pack;
using static Orvane.Core.Enums.SpellEnum;

namespace Orvane.Core.Content;

internal sealed partial class SpellDefinitions
{
    private void CreatePackThreeSpells()
    {
        StartGroup(tier: 1, Pack3);
        CreateStatFood(Plumb, "Peach", 0, 2);
        CreatePerkFood(Strawberry, "Strawberry", Perk.Strawberry);

        StartGroup(tier: 2, Pack3);
        // A negative amount is a loss: the pet gets 3 attack and loses 1 health. The same two
        // numbers feed both the effect and the text, so they cannot drift apart. Broccoli is the
        // mirror image.
        CreateStatFood(FriedShrimp, "Fried Shrimp", 3, -1);
        CreateStatFood(Broccoli, "Broccoli", -1, 3);

        StartGroup(tier: 3, Pack3);
        CreatePerkFood(Cucumber, "Cucumber", Perk.Cucumber);
        CreateSpell(Lollipop, "Lollipop")
            .SetAim(CreateTargets.Friendly())
            .AddAimEffect(CreateEffect.SwapStats())
            .SetAbout("Swap Attack and Health of a pet.");

        StartGroup(tier: 4, Pack3);
        CreatePerkFood(Cheese, "Cheese", Perk.Cheese);
        CreatePerkFood(Grapes, "Grapes", Perk.Grapes);

        StartGroup(tier: 5, Pack3);
        // Stew and Taco are a pair, 2 points of one stat for up to three pets, or 6 in total.
        // Orange and Hot Dog below give 4 points to up to two pets, or 8.
        CreateSpell(Stew, "Stew")
            .AddAllEffect(CreateTargets.Friendly().WithLimit(3), CreateEffect.GiveBuff(0, 2).WithSpellPower())
            .SetAbout($"Give three random pets {Text.GainBuff(0, 2)}.");
        CreateSpell(Taco, "Taco")
            .AddAllEffect(CreateTargets.Friendly().WithLimit(3), CreateEffect.GiveBuff(2, 0).WithSpellPower())
            .SetAbout($"Give three random pets {Text.GainBuff(2, 0)}.");
        CreatePerkFood(Pepper, "Pepper", Perk.Pepper);
        CreatePerkFood(Carrot, "Carrot", Perk.Carrot);

        StartGroup(tier: 6, Pack3);
        CreateSpell(Orange, "Orange")
            .AddAllEffect(CreateTargets.Friendly().WithLimit(2), CreateEffect.GiveBuff(0, 4).WithSpellPower())
            .SetAbout($"Give two random pets {Text.GainBuff(0, 4)}.");
        CreateSpell(HotDog, "Hot Dog")
            .AddAllEffect(CreateTargets.Friendly().WithLimit(2), CreateEffect.GiveBuff(4, 0).WithSpellPower())
            .SetAbout($"Give two random pets {Text.GainBuff(4, 0)}.");
        // Written out in full because CreatePerkFood builds its text from the display name, which
        // would give "Give one pet Popcorns." The SetPerk call that the helper makes has to be
        // repeated here.
        CreateSpell(Popcorn, "Popcorns")
            .SetAim(CreateTargets.Friendly())
            .AddAimEffect(CreateEffect.GivePerk(Perk.Popcorn))
            .SetAbout("Give one pet Popcorn.")
            .SetPerk(Perk.Popcorn);
    }
}
