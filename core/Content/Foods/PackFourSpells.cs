/*
 * Declares the foods of Pack4 and then switches off those that no other pack shares. Rows take
 * their tier and packs from the latest StartGroup call. CreateSpells runs this method last, since
 * the closing loop looks at the whole catalogue and not just at the rows added here.
 */
using static Orvane.Core.Enums.Pack;
using static Orvane.Core.Enums.SpellEnum;

namespace Orvane.Core.Content;

internal sealed partial class SpellDefinitions
{
    private void CreatePackFourSpells()
    {
        StartGroup(tier: 1, Pack4);
        CreatePerkFood(BlueBerries, "Blueberry", Perk.BlueBerries);

        StartGroup(tier: 2, Pack4);
        CreatePerkFood(Egg, "Egg", Perk.Egg);
        CreatePerkFood(Cherries, "Cherry", Perk.Cherries);

        StartGroup(tier: 3, Pack4);
        CreatePerkFood(Potato, "Potato", Perk.Potato);
        // The shop tier is a parameter object and not a number, so the filter is not tied to the
        // tier 3 of this group. Pets must match that tier exactly, and at most three are buffed.
        CreateSpell(Salad, "Lettuce")
            .AddAllEffect(
                CreateTargets.Friendly().WithTier(new ParameterShopTier(), Operator.Equal).WithLimit(3),
                CreateEffect.GiveBuff(1, 1).WithSpellPower())
            .SetAbout($"Give three pets from the current tier {Text.GainBuff(1, 1)}.");
        CreateSpell(Avocado, "Avocado")
            .AddGlobalEffect(CreateEffect.GainGold(2).SetFuture(true))
            .SetAbout("Gain 2 gold on next turn.");

        StartGroup(tier: 4, Pack4);
        CreatePerkFood(BirthdayCake, "Cake", Perk.BirthdayCake);
        CreatePerkFood(Banana, "Banana", Perk.Banana);
        // The target filter limits the choice to pets with a play trigger, which is the ability
        // that this food sets off.
        CreateSpell(Waffle, "Waffle")
            .SetAim(CreateTargets.Friendly().WithPlayTrigger())
            .AddAimEffect(CreateEffect.ForceActivateAbility(null))
            .SetAbout("Activate buy ability.");

        StartGroup(tier: 5, Pack4);
        CreateSpell(EggPlant, "Eggplant")
            .SetAim(CreateTargets.Friendly())
            .AddAimEffect(CreateEffect.GiveBuff(3, 3))
            .SetAbout($"Give one pet {Text.GainBuff(3, 3)}.");
        CreatePerkFood(Onion, "Onion", Perk.Onion);

        StartGroup(tier: 6, Pack4);
        CreatePerkFood(PitaBread, "Pita Bread", Perk.PitaBread);
        // Attack and health each get their own parameter for the lowest tier. By the rule in the
        // text, a team whose lowest tier is 3 gives the pet +3/+3.
        CreateSpell(Pretzel, "Pretzel")
            .SetAim(CreateTargets.Friendly())
            .AddAimEffect(CreateEffect.GiveBuff(new ParameterLowestMinionTier(), new ParameterLowestMinionTier()))
            .SetAbout($"Give one pet {Text.GainBuff(1, 1)} multiplied by the lowest tier on your team.");
        CreatePerkFood(Tomato, "Tomato", Perk.Tomato);

        // The pack is not released yet: its shops stock only the foods that it shares with other packs.
        foreach (var spell in Items.All.Where(spell => spell.Packs.SetEquals([Pack4])))
        {
            // SetEquals asks for exactly one pack, Pack4. Bacon (Custom, Pack4) and Chocolate
            // (Pack1, Pack2, Pack4) do not match and keep their state. This changes the templates
            // but not the list, so the enumeration stays valid, and it has to happen before
            // ItemCatalogue filters its lists.
            spell.SetActive(false).SetHidden().SkipLocalization();
        }
    }
}
