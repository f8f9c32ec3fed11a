/*
 * Registers pets that belong to no pack. The drafts are switched off with SetActive, and the
 * others are kept from being rolled. Both methods open a tier 1 group without packs before adding
 * rows, so neither picks up the group of the method that ran before it.
 */
using static Orvane.Core.Enums.AbilityEnum;
using static Orvane.Core.Enums.Archetype;
using static Orvane.Core.Enums.MinionEnum;

namespace Orvane.Core.Content;

internal sealed partial class MinionDefinitions
{
    /// <summary>
    /// Each row ends in SetActive(false), which turns off the pet's template, not its ability. The
    /// 1/1 stats are the same for all of them.
    /// </summary>
    private void CreateDraftMinions()
    {
        StartGroup(tier: 1);
        CreateMinion(ShrimpMantis, "Mantis Shrimp", 1, 1, ShrimpMantisAbility).SetActive(false);
        CreateMinion(HighlandCow, "Highland Cow", 1, 1, HighlandCowAbility).SetActive(false);
        CreateMinion(Alligator, "Alligator", 1, 1, AlligatorAbility).SetActive(false);
        CreateMinion(Chameleon, "Chameleon", 1, 1, ChameleonAbility).SetActive(false);
        CreateMinion(FlyingFish, "Flying Fish", 1, 1, FlyingFishAbility).SetActive(false);
        CreateMinion(Gharial, "Gharial", 1, 1, GharialAbility).SetActive(false);
        CreateMinion(Panther, "Panther", 1, 1, PantherAbility).SetActive(false);
        CreateMinion(Puma, "Puma", 1, 1, PumaAbility).SetActive(false);
        CreateMinion(WhaleShark, "Whale Shark", 1, 1, WhaleSharkAbility).SetActive(false);
        CreateMinion(Catfish, "Catfish", 1, 1, CatfishAbility).SetArchetype(Guard).SetActive(false);
        CreateMinion(Meerkat, "Meerkat", 1, 1, MeerkatAbility).SetActive(false);
    }

    private void CreateMiscMinions()
    {
        StartGroup(tier: 1);
        // Not rollable but still active, unlike the two test pets below, which have both flags
        // cleared.
        CreateMinion(Sloth, "Sloth", 1, 1, Joke).SetRollable(false);
        CreateMinion(Test, "Tester", 5, 99, OnDeathSummonTest).SetActive(false).SetRollable(false);
        CreateMinion(TestToken, "TesterToken", 2, 2).SetActive(false).SetRollable(false);
    }
}
