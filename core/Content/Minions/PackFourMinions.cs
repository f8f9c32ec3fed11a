/*
 * Registers the pets of Pack4, tier by tier, then the tokens that go with them, and finally hides
 * the whole pack. Each StartGroup call sets the tier and pack for the rows below it, up to the
 * next StartGroup. The closing loop finds its pets by pack, so it must run after the rows are
 * added. Tokens belong to no pack, which puts them out of the loop's reach, and they are hidden
 * one by one instead.
 */
using static Orvane.Core.Enums.AbilityEnum;
using static Orvane.Core.Enums.MinionEnum;
using static Orvane.Core.Enums.Pack;

namespace Orvane.Core.Content;

internal sealed partial class MinionDefinitions
{
    /// <summary>
    /// Adds 60 pets with a pack: 9, 10, 10, 11, 10 and 10 for tiers 1 to 6. No row sets an
    /// archetype, so Archetype stays null for them all.
    /// </summary>
    private void CreatePackFourMinions()
    {
        // The tier and pack are given once here and not repeated in the rows, so a row moved below
        // another StartGroup changes its tier without any edit to the row itself.
        StartGroup(tier: 1, Pack4);
        // The two abilities are stored in argument order. MinionTemplate.Aim takes the first
        // active ability that has an aim, so swapping them could change what the player is asked
        // to target.
        CreateMinion(HerculesBeetle, "Hercules Beetle", 2, 3, HerculesBeetleAbility, HerculesBeetleAbilityExtra);
        CreateMinion(Chipmunk, "Chipmunk", 3, 2, ChipmunkAbility);
        CreateMinion(Robin, "Robin", 2, 1, RobinAbility);
        CreateMinion(Lemur, "Lemur", 2, 1, LemurAbility);
        CreateMinion(Goose, "Goose", 2, 10, GooseAbility);
        CreateMinion(PiedTamarin, "Pied Tamarin", 2, 2, PiedTamarinAbility);
        CreateMinion(Gecko, "Gecko", 2, 3, GeckoAbility);
        CreateMinion(Silkmoth, "Silkmoth", 2, 2, SilkmothAbility);
        CreateMinion(Magpie, "Magpie", 1, 4, MagpieAbility);

        StartGroup(tier: 2, Pack4);
        CreateMinion(Stoat, "Stoat", 2, 2, StoatAbility);
        CreateMinion(Bulldog, "Bulldog", 3, 5, BulldogAbility);
        CreateMinion(BlackNeckedStilt, "Black Necked Stilt", 3, 1, BlackNeckedStiltAbility);
        CreateMinion(SurgeonFish, "Surgeon Fish", 2, 3, SurgeonFishAbility);
        CreateMinion(SeaUrchin, "Sea Urchin", 4, 2, SeaUrchinAbility);
        CreateMinion(DoorHeadAnt, "Door Head Ant", 2, 4, DoorHeadAntAbility);
        CreateMinion(Lizard, "Lizard", 1, 3, LizardAbility);
        CreateMinion(HoopoeBird, "Hoopoe Bird", 3, 2, HoopoeBirdAbility);
        CreateMinion(Gazelle, "Gazelle", 2, 4, GazelleAbility);
        CreateMinion(AfricanPenguin, "African Penguin", 3, 3, AfricanPenguinAbility);

        StartGroup(tier: 3, Pack4);
        CreateMinion(Flea, "Flea", 1, 1, FleaAbility);
        CreateMinion(Stonefish, "Stonefish", 3, 4, StonefishAbility);
        CreateMinion(Squid, "Squid", 4, 2, SquidAbility);
        // The key and the shown name are independent: code refers to FowlBird while the card says
        // Guineafowl. The text can be reworded without touching the key.
        CreateMinion(FowlBird, "Guineafowl", 1, 1, FowlBirdAbility);
        CreateMinion(Pangolin, "Pangolin", 2, 5, PangolinAbility);
        CreateMinion(Nyala, "Nyala", 4, 3, NyalaAbility);
        CreateMinion(Anglerfish, "Anglerfish", 5, 2, AnglerfishAbility);
        CreateMinion(GoldenRetriever, "Golden Retriever", 3, 3, GoldenRetrieverAbility);
        CreateMinion(Manatee, "Manatee", 1, 1, ManateeAbility);
        CreateMinion(Axolotl, "Axolotl", 2, 1, AxolotlAbility);

        StartGroup(tier: 4, Pack4);
        CreateMinion(SaigaAntelope, "Saiga Antelope", 4, 3, SaigaAntelopeAbility);
        CreateMinion(Sealion, "Sealion", 2, 5, SealionAbility);
        CreateMinion(Baboon, "Baboon", 2, 3, BaboonAbility);
        CreateMinion(Vaquita, "Vaquita", 3, 4, VaquitaAbility);
        CreateMinion(Macaque, "Macaque", 4, 4, MacaqueAbility);
        CreateMinion(EgyptianVulture, "Egyptian Vulture", 4, 2, EgyptianVultureAbility);
        CreateMinion(Emu, "Emu", 2, 6, EmuAbility);
        CreateMinion(PoisonDartFrog, "Poison Dart Frog", 1, 1, PoisonDartFrogAbility);
        CreateMinion(WhiteWhale, "White Whale", 3, 6, WhiteWhaleAbility);
        CreateMinion(Falcon, "Falcon", 4, 4, FalconAbility);
        CreateMinion(MantaRay, "Manta Ray", 5, 4, MantaRayAbility);

        StartGroup(tier: 5, Pack4);
        CreateMinion(RoyalFlycatcher, "Royal Flycatcher", 2, 3, RoyalFlycatcherAbility);
        CreateMinion(NurseShark, "Nurse Shark", 4, 6, NurseSharkAbility);
        CreateMinion(Wolf, "Wolf", 4, 4, WolfAbility);
        CreateMinion(SecretaryBird, "Secretary Bird", 4, 3, SecretaryBirdAbility);
        CreateMinion(SilverFox, "Silver Fox", 4, 7, SilverFoxAbility);
        CreateMinion(BlueRingedOctopus, "Blue Ringed Octopus", 5, 3, BlueRingedOctopusAbility);
        CreateMinion(FireAnt, "Fire Ant", 8, 3, FireAntAbility);
        CreateMinion(Cockatoo, "Cockatoo", 6, 4, CockatooAbility);
        CreateMinion(Cuddlefish, "Cuttlefish", 7, 4, CuddlefishAbility);
        CreateMinion(Crane, "Crane", 9, 2, CraneAbility);

        StartGroup(tier: 6, Pack4);
        CreateMinion(MuskOx, "Musk Ox", 6, 8, MuskOxAbility);
        CreateMinion(Wildebeest, "Wildebeest", 8, 6, WildebeestAbility);
        CreateMinion(BelugaSturgeon, "Beluga Sturgeon", 4, 12, BelugaSturgeonAbility);
        CreateMinion(Pteranodon, "Pteranodon", 8, 4, PteranodonAbility);
        CreateMinion(BettaFish, "Betta Fish", 4, 4, BettaFishAbility);
        CreateMinion(Cobra, "Cobra", 10, 4, CobraAbility);
        CreateMinion(GrizzlyBear, "Grizzly Bear", 6, 6, GrizzlyBearAbility);
        CreateMinion(Mosasaurus, "Mosasaurus", 10, 6, MosasaurusAbility);
        CreateMinion(ParadiseBird, "Bird of Paradise", 3, 3, ParadiseBirdAbility);
        CreateMinion(Warthog, "Warthog", 6, 7, WarthogAbility);

        // Opens a group without a pack, so the Packs of the rows below do not contain Pack4.
        StartGroup(tier: 1);
        // SetToken clears Rollable and sets the tier to 1. SetHidden is needed here as well, since
        // the loop below selects by Pack4 and would pass this pet over.
        CreateMinion(SlugToken, "Independent Slug", 1, 1).SetToken().SetHidden();
        // The one token of this group with an ability. The other two have empty ability lists, so
        // their Aim is null.
        CreateMinion(ManateeToken, "Smaller Manatee", 2, 2, ManateeTokenAbility).SetToken().SetHidden();
        CreateMinion(ManateeToken2, "Smallest Manatee", 1, 1).SetToken().SetHidden();

        // The pack is not released yet.
        foreach (var minion in Items.All.Where(minion => minion.Packs.Contains(Pack4)))
        {
            // Only the Hidden flag changes, not the catalogue or the Packs that the filter reads,
            // so it is fine to do this while the query is still being enumerated. PackConstants
            // marks Pack4 itself as hidden too, and a release has to change both places.
            minion.SetHidden();
        }
    }
}
