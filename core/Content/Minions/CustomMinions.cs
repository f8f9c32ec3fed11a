/*
 * Declares the pets of the Custom pack by tier, followed by two tokens that belong to no pack.
 * Each row gives a key, a display name, two starting stats and, except for the tokens, the ability
 * key that links the pet to its rule. StartGroup sets the tier and packs for the rows after it, so
 * moving a row past such a call changes where the pet belongs. Keys, abilities and packs come from
 * three enums imported by name, and a name used here that two of them shared would not compile.
 */
using static Orvane.Core.Enums.AbilityEnum;
using static Orvane.Core.Enums.MinionEnum;
using static Orvane.Core.Enums.Pack;

namespace Orvane.Core.Content;

internal sealed partial class MinionDefinitions
{
    private void CreateCustomMinions()
    {
        StartGroup(tier: 1, Custom);
        CreateMinion(Chinchilla, "Chinchilla", 2, 2, ChinchillaAbility);
        CreateMinion(Moth, "Moth", 2, 1, MothAbility);
        CreateMinion(FrilledDragon, "Frilled Dragon", 1, 2, FrilledDragonAbility);
        CreateMinion(Marmoset, "Marmoset", 2, 3, MarmosetAbility);
        // Hidden pets are kept out of the Public list. They remain in the catalogue, so GetMinion
        // and HasMinion still find them, and boards that already refer to one keep working.
        CreateMinion(Weasel, "Weasel", 1, 1, WeaselAbility).SetHidden();

        StartGroup(tier: 2, Custom);
        CreateMinion(Toucan, "Toucan", 3, 2, ToucanAbility);
        CreateMinion(GoldFish, "Gold Fish", 1, 2, GoldFishAbility);
        // The display name is free text and may be spelled differently from the key, as here.
        // Correcting one does not require renaming the other.
        CreateMinion(Racoon, "Raccoon", 3, 2, RacoonAbility);
        CreateMinion(Frigatebird, "Frigatebird", 2, 4, FrigatebirdAbility);
        CreateMinion(Wombat, "Wombat", 3, 3, WombatAbility);
        CreateMinion(SeaTurtle, "Sea Turtle", 2, 3, SeaTurtleAbility).SetHidden();
        CreateMinion(Ferret, "Ferret", 2, 1, FerretAbility).SetHidden();

        StartGroup(tier: 3, Custom);
        CreateMinion(Seagull, "Seagull", 3, 2, SeagullAbility);
        CreateMinion(EmperorTamarin, "Emperor Tamarin", 2, 4, EmperorTamarinAbility);
        CreateMinion(Wasp, "Wasp", 2, 2, WaspAbility);
        CreateMinion(Bear, "Bear", 3, 5, BearAbility);
        CreateMinion(Aardvark, "Aardvark", 3, 4, AardvarkAbility);
        CreateMinion(Groundhog, "Groundhog", 2, 2, GroundhogAbility).SetHidden();
        CreateMinion(Osprey, "Osprey", 4, 3, OspreyAbility).SetHidden();

        StartGroup(tier: 4, Custom);
        CreateMinion(Porcupine, "Porcupine", 3, 6, PorcupineAbility);
        CreateMinion(Armadillo, "Armadillo", 2, 6, ArmadilloAbility);
        CreateMinion(Mole, "Mole", 2, 3, MoleAbility);
        CreateMinion(Lynx, "Lynx", 5, 3, LynxAbility);
        CreateMinion(Dragonfly, "Dragonfly", 2, 4, DragonflyAbility);
        CreateMinion(Jerboa, "Jerboa", 1, 3, JerboaAbility);
        CreateMinion(GermanShepard, "German Shepard", 4, 3, GermanShepardAbility).SetHidden();
        CreateMinion(Oyster, "Oyster", 3, 5, OysterAbility).SetHidden();
        CreateMinion(Stingray, "Sting Ray", 2, 5, StingrayAbility).SetHidden();

        // Six of these nine rows are hidden, so this tier adds no more than Moose, Lionfish and
        // Hyena to the Public list. Removing a SetHidden call lengthens that list and shifts the
        // index of the pets after it.
        StartGroup(tier: 5, Custom);
        CreateMinion(Moose, "Moose", 5, 6, MooseAbility);
        CreateMinion(Lionfish, "Lionfish", 4, 6, LionfishAbility);
        CreateMinion(Hyena, "Hyena", 5, 5, HyenaAbility);
        CreateMinion(FlyingSquirrel, "Flying Squirrel", 4, 3, FlyingSquirrelAbility).SetHidden();
        CreateMinion(Doberman, "Doberman", 6, 4, DobermanAbility).SetHidden();
        CreateMinion(ConeSnail, "Cone Snail", 2, 6, ConeSnailAbility).SetHidden();
        CreateMinion(SnappingJawTurtle, "Snapping Jaw Turtle", 4, 7, SnappingJawTurtleAbility).SetHidden();
        CreateMinion(Mongoose, "Mongoose", 5, 4, MongooseAbility).SetHidden();
        CreateMinion(ElephantSeal, "Elephant Seal", 2, 8, ElephantSealAbility).SetHidden();

        StartGroup(tier: 6, Custom);
        CreateMinion(Lioness, "Lioness", 4, 5, LionessAbility);
        CreateMinion(Alpaca, "Alpaca", 4, 9, AlpacaAbility);
        // The extra call ties an explanation of the Peanut perk to this pet, so it should change
        // together with WalrusAbility if that ever gives another perk.
        CreateMinion(Walrus, "Walrus", 7, 5, WalrusAbility).SetPerkExplanation(Perk.Peanut);
        CreateMinion(WhiteTiger, "White Tiger", 4, 3, WhiteTigerAbility);
        CreateMinion(Tapir, "Tapir", 4, 3, TapirAbility);
        CreateMinion(Wolverine, "Wolverine", 10, 4, WolverineAbility).SetHidden();
        CreateMinion(Slug, "Slug", 5, 5, SlugAbility).SetHidden();
        CreateMinion(Opossum, "Opossum", 6, 5, OpossumAbility).SetHidden();

        // No packs are passed, so these rows do not inherit Custom from the group above. They have
        // no ability either, and tier 1 is set explicitly because tier 6 would otherwise carry
        // over.
        StartGroup(tier: 1);
        CreateMinion(ChinchillaToken, "Loyal Chinchilla", 2, 2).SetToken();
        // Marked as a token and hidden as well, unlike Loyal Chinchilla; its tier of 1 says
        // nothing about its 10/10 stats.
        CreateMinion(ElephantSealToken, "Angry Elephant Seal", 10, 10).SetToken().SetHidden();
    }
}
