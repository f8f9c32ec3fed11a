/*
 * Registers the pets of Pack3, tier by tier, and one token. A row takes its tier and pack from the
 * StartGroup call above it, so its place decides both. Pack3 shares no row with another pack here,
 * and the rows set no archetype. What varies beyond stats and ability is the perk link: an
 * explanation for the card, an affiliation for an ability that depends on a perk, or both.
 */
using static Orvane.Core.Enums.AbilityEnum;
using static Orvane.Core.Enums.MinionEnum;
using static Orvane.Core.Enums.Pack;

namespace Orvane.Core.Content;

internal sealed partial class MinionDefinitions
{
    /// <summary>
    /// The tiers hold 9, 10, 9, 9, 10 and 10 pets, 57 in all, the number that PackConstants writes
    /// out in the pack's band and description. The token is not part of that count. Adding or
    /// removing a pet means changing those texts by hand.
    /// </summary>
    private void CreatePackThreeMinions()
    {
        StartGroup(tier: 1, Pack3);
        // The key is BabyDuck but players see Duckling. Lookups go by the key, so the name can
        // change freely.
        CreateMinion(BabyDuck, "Duckling", 1, 2, BabyDuckAbility);
        CreateMinion(Cockroach, "Cockroach", 1, 4, CockroachAbility);
        CreateMinion(Seahorse, "Seahorse", 2, 3, SeahorseAbility);
        // Affiliation records that the ability needs Strawberry to do anything. It does not hand
        // the pet that perk, so a new Hummingbird holds none.
        CreateMinion(Hummingbird, "Hummingbird", 2, 2, HummingbirdAbility).SetPerkAffiliation(Perk.Strawberry);
        CreateMinion(Kiwi, "Kiwi", 2, 2, KiwiAbility).SetPerkAffiliation(Perk.Strawberry);
        CreateMinion(Iguana, "Iguana", 1, 3, IguanaAbility);
        CreateMinion(Mouse, "Mouse", 2, 1, MouseAbility);
        CreateMinion(Pillbug, "Pillbug", 2, 2, PillbugAbility);
        CreateMinion(Frog, "Frog", 3, 1, FrogAbility);

        StartGroup(tier: 2, Pack3);
        CreateMinion(Panda, "Panda", 2, 4, PandaAbility);
        CreateMinion(GuineaPig, "Guinea Pig", 1, 1, GuineaPigAbility);
        CreateMinion(Jellyfish, "Jellyfish", 2, 3, JellyfishAbility);
        CreateMinion(Koala, "Koala", 1, 2, KoalaAbility);
        CreateMinion(Salamander, "Salamander", 2, 4, SalamanderAbility);
        CreateMinion(Pug, "Pug", 5, 2, PugAbility);
        CreateMinion(Stork, "Stork", 2, 1, StorkAbility);
        CreateMinion(Yak, "Yak", 3, 5, YakAbility);
        CreateMinion(AtlanticPuffin, "Atlantic Puffin", 1, 3, AtlanticPuffinAbility)
            .SetPerkAffiliation(Perk.Strawberry);
        CreateMinion(Dove, "Dove", 2, 1, DoveAbility).SetPerkAffiliation(Perk.Strawberry);

        StartGroup(tier: 3, Pack3);
        CreateMinion(Cassowary, "Cassowary", 2, 4, CassowaryAbility).SetPerkAffiliation(Perk.Strawberry);
        CreateMinion(Woodpecker, "Woodpecker", 4, 3, WoodpeckerAbility);
        CreateMinion(Capybara, "Capybara", 2, 5, CapybaraAbility);
        CreateMinion(ClownFish, "Clownfish", 2, 3, ClownFishAbility);
        CreateMinion(Okapi, "Okapi", 2, 3, OkapiAbility);
        CreateMinion(Leech, "Leech", 4, 2, LeechAbility);
        // Weak is only explained here, not required: the ability works without the pet holding it,
        // which is why this is not an affiliation.
        CreateMinion(Toad, "Toad", 3, 3, ToadAbility).SetPerkExplanation(Perk.Weak);
        CreateMinion(Starfish, "Starfish", 3, 2, StarfishAbility);
        CreateMinion(Blobfish, "Blobfish", 2, 4, BlobfishAbility);

        StartGroup(tier: 4, Pack3);
        CreateMinion(Donkey, "Donkey", 4, 6, DonkeyAbility);
        CreateMinion(Pelican, "Pelican", 2, 3, PelicanAbility).SetPerkAffiliation(Perk.Strawberry);
        CreateMinion(Orangutan, "Orangutan", 3, 6, OrangutanAbility);
        CreateMinion(Platypus, "Platypus", 5, 2, PlatypusAbility);
        CreateMinion(PrayingMantis, "Praying Mantis", 7, 2, PrayingMantisAbility);
        CreateMinion(Anteater, "Anteater", 3, 2, AnteaterAbility);
        CreateMinion(Eel, "Eel", 5, 2, EelAbility);
        CreateMinion(Hawk, "Hawk", 4, 3, HawkAbility);
        CreateMinion(Crow, "Crow", 3, 3, CrowAbility);

        StartGroup(tier: 5, Pack3);
        CreateMinion(Hamster, "Hamster", 2, 4, HamsterAbility);
        CreateMinion(Zebra, "Zebra", 3, 5, ZebraAbility);
        CreateMinion(Fox, "Fox", 5, 3, FoxAbility);
        CreateMinion(SwordFish, "Sword Fish", 5, 5, SwordFishAbility);
        CreateMinion(PolarBear, "Polar Bear", 4, 8, PolarBearAbility);
        CreateMinion(SiberianHusky, "Siberian Husky", 4, 3, SiberianHuskyAbility);
        CreateMinion(Shoebill, "Shoebill", 2, 4, ShoebillAbility).SetPerkAffiliation(Perk.Strawberry);
        CreateMinion(Lion, "Lion", 6, 6, LionAbility);
        CreateMinion(Triceratops, "Triceratops", 5, 6, TriceratopsAbility);
        CreateMinion(Vulture, "Vulture", 4, 3, VultureAbility);

        StartGroup(tier: 6, Pack3);
        CreateMinion(Reindeer, "Reindeer", 6, 4, ReindeerAbility);
        CreateMinion(SabertoothTiger, "Sabertooth Tiger", 8, 6, SabertoothTigerAbility);
        // The one row here with both links. The card explains Coconut, while the ability depends
        // on Strawberry. They are separate properties, so neither setter overwrites the other and
        // their order does not matter.
        CreateMinion(Velociraptor, "Velociraptor", 3, 2, VelociraptorAbility)
            .SetPerkExplanation(Perk.Coconut)
            .SetPerkAffiliation(Perk.Strawberry);
        CreateMinion(Piranha, "Piranha", 10, 2, PiranhaAbility);
        CreateMinion(Orca, "Orca", 4, 8, OrcaAbility);
        CreateMinion(Spinosaurus, "Spinosaurus", 4, 8, SpinosaurusAbility);
        CreateMinion(Komodo, "Komodo", 6, 6, KomodoAbility);
        CreateMinion(Hammershark, "Hammershark", 5, 5, HammersharkAbility);
        CreateMinion(Stegosaurus, "Stegosaurus", 3, 8, StegosaurusAbility);
        CreateMinion(Ostrich, "Ostrich", 2, 8, OstrichAbility);

        // Starts a group without a pack. Left out, the token below would join the tier 6 group of
        // Pack3.
        StartGroup(tier: 1);
        // Unlike the Pack4 tokens this one is not hidden, as Pack3 is not a hidden pack.
        CreateMinion(GuineaPigToken, "Guinea Piglet", 1, 1).SetToken();
    }
}
