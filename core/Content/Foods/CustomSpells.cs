/*
 * Declares the foods of the Custom pack, tier by tier. StartGroup sets the tier and packs that the
 * rows after it receive, so a row moved across a StartGroup call changes both.
 */
using static Orvane.Core.Enums.Pack;
using static Orvane.Core.Enums.SpellEnum;

namespace Orvane.Core.Content;

internal sealed partial class SpellDefinitions
{
    private void CreateCustomSpells()
    {
        StartGroup(tier: 1, Custom);
        CreateSpell(Cookie, "Cookie")
            .SetAim(CreateTargets.Friendly())
            .AddAimEffect(CreateEffect.GiveBuff(2, 2, Duration.Temp).WithSpellPower())
            .SetAbout($"Give one pet {Text.GainBuff(2, 2)} until end of battle.");

        // Bacon belongs to two packs. That keeps it out of the step in CreatePackFourSpells that
        // switches off foods whose only pack is Pack4.
        StartGroup(tier: 1, Custom, Pack4);
        CreateStatFood(Bacon, "Bacon", 2, 0);

        StartGroup(tier: 2, Custom);
        CreatePerkFood(Croissant, "Croissant", Perk.Croissant);

        StartGroup(tier: 3, Custom);
        CreatePerkFood(Pineapple, "Pineapple", Perk.Pineapple);
        // Hidden foods are left out of the Public list but can still be in Active, and GetSpell
        // finds them by key.
        CreatePerkFood(Pancakes, "Pancakes", Perk.Pancakes).SetHidden().SkipLocalization();

        StartGroup(tier: 4, Custom);
        CreatePerkFood(FortuneCookie, "Fortune Cookie", Perk.FortuneCookie);

        StartGroup(tier: 5, Custom);
        CreatePerkFood(Lemon, "Lemon", Perk.Lemon);

        StartGroup(tier: 6, Custom);
        CreateStatFood(ChickenLeg, "Chicken Leg", 3, 3);
        CreateSpell(SoftIce, "Soft Ice")
            .AddAllEffect(CreateTargets.Friendly(), CreateEffect.GiveBuff(1, 0).WithSpellPower())
            .SetAbout($"Give all pets {Text.GainBuff(1, 0)}.");
    }
}
