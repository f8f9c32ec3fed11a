/*
 * Declares the foods shared by Pack1 and Pack2, along with token foods that belong to no pack.
 * Each StartGroup call replaces both the tier and the packs for the rows below it, so a group must
 * be opened again after another has come in between. Foods with a common shape go through
 * CreateStatFood or CreatePerkFood; the rest spell out target, effect and text, and there the
 * numbers in the text must be kept equal to those in the effect.
 */
using static Orvane.Core.Enums.Pack;
using static Orvane.Core.Enums.SpellEnum;

namespace Orvane.Core.Content;

internal sealed partial class SpellDefinitions
{
    private void CreatePackOneAndTwoSpells()
    {
        StartGroup(tier: 1, Pack1, Pack2);
        CreateStatFood(Apple, "Apple", 1, 1);
        CreatePerkFood(Honey, "Honey", Perk.Honey);

        StartGroup(tier: 2, Pack1, Pack2);
        CreateSpell(Pill, "Sleeping Pill")
            .SetAim(CreateTargets.Friendly())
            .AddAimEffect(CreateEffect.Destroy())
            .SetAbout("Make one pet faint. Always on sale!")
            .SetPrice(1);
        // The buff is temporary, so it has to be written out: CreateStatFood passes no duration.
        CreateSpell(Muffin, "Cupcake")
            .SetAim(CreateTargets.Friendly())
            .AddAimEffect(CreateEffect.GiveBuff(3, 3, Duration.Temp).WithSpellPower())
            .SetAbout($"Give one pet {Text.GainBuff(3, 3)} until end of battle.");
        CreatePerkFood(MeatBone, "Meat Bone", Perk.MeatBone);

        StartGroup(tier: 3, Pack1, Pack2);
        CreateSpell(SaladBowl, "Salad Bowl")
            .AddAllEffect(CreateTargets.Friendly().WithLimit(2), CreateEffect.GiveBuff(1, 1).WithSpellPower())
            .SetAbout($"Give two random pets {Text.GainBuff(1, 1)}.");
        CreatePerkFood(Garlic, "Garlic", Perk.Garlic);

        StartGroup(tier: 4, Pack1, Pack2);
        // A global effect with no aim, because it also reaches shop pets that do not exist yet.
        CreateSpell(CannedFood, "Canned Food")
            .AddGlobalEffect(CreateEffect.GiveShopPermanentBuff(2, 1).WithSpellPower())
            .SetAbout($"Give all current and future shop pets {Text.GainBuff(2, 1)}.");
        CreateStatFood(Pear, "Pear", 2, 2);

        StartGroup(tier: 5, Pack1, Pack2);
        CreatePerkFood(Chili, "Chili", Perk.Chili);

        // Chocolate has a group of its own because it is also in Pack4, which the foods around it
        // are not.
        StartGroup(tier: 5, Pack1, Pack2, Pack4);
        // Pets at the highest level are filtered out of the possible targets, as they have no
        // level left to gain.
        CreateSpell(Chocolate, "Chocolate")
            .SetAim(CreateTargets.Friendly().WithMaxLevel(false))
            .AddAimEffect(CreateEffect.GiveExp(1))
            .SetAbout($"Give one pet {Text.GainExperience(1)}.");

        // With no packs given, the params array is empty and the rows join no pack. They keep tier
        // 5 and are marked as tokens.
        StartGroup(tier: 5);
        CreateSpell(Chocolate2, "Better Chocolate")
            .SetAim(CreateTargets.Friendly().WithMaxLevel(false))
            .AddAimEffect(CreateEffect.GiveExp(2))
            .SetAbout($"Give one pet {Text.GainExperience(2)}.")
            .SetToken();
        CreateSpell(Chocolate3, "Best Chocolate")
            .SetAim(CreateTargets.Friendly().WithMaxLevel(false))
            .AddAimEffect(CreateEffect.GiveExp(3))
            .SetAbout($"Give one pet {Text.GainExperience(3)}.")
            .SetToken();

        // Opens the earlier group again. Without this call Sushi would take over the empty pack
        // list of the two tokens above.
        StartGroup(tier: 5, Pack1, Pack2);
        CreateSpell(Sushi, "Sushi")
            .AddAllEffect(CreateTargets.Friendly().WithLimit(3), CreateEffect.GiveBuff(1, 1).WithSpellPower())
            .SetAbout($"Give three random pets {Text.GainBuff(1, 1)}.");

        StartGroup(tier: 6, Pack1, Pack2);
        CreateSpell(Pizza, "Pizza")
            .AddAllEffect(CreateTargets.Friendly().WithLimit(2), CreateEffect.GiveBuff(2, 2).WithSpellPower())
            .SetAbout($"Give two random pets {Text.GainBuff(2, 2)}.");
        CreatePerkFood(Mushroom, "Mushroom", Perk.Mushroom);
        CreatePerkFood(Steak, "Steak", Perk.Steak);
        CreatePerkFood(Melon, "Melon", Perk.Melon);

        // The three milks double health against attack and grow by one step each: 1/2, 2/4, 3/6.
        // They cost nothing and join no pack.
        StartGroup(tier: 1);
        CreateStatFood(Milk, "Milk", 1, 2).SetPrice(0).SetToken();
        CreateStatFood(Milk2, "Better Milk", 2, 4).SetPrice(0).SetToken();
        CreateStatFood(Milk3, "Best Milk", 3, 6).SetPrice(0).SetToken();
    }
}
