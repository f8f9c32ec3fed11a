/*
 * Registers the pets of Pack1 and Pack2 together, since the two share many of them. Each tier has
 * up to three groups in turn: pets in both packs, pets only in Pack1 and pets only in Pack2. A row
 * takes its tier and packs from the nearest StartGroup above it, and the chained setters add what
 * is particular to that pet, such as its archetype or a perk. The last group holds the tokens,
 * which belong to no pack and cannot be rolled.
 */
using static Orvane.Core.Enums.AbilityEnum;
using static Orvane.Core.Enums.Archetype;
using static Orvane.Core.Enums.MinionEnum;
using static Orvane.Core.Enums.Pack;

namespace Orvane.Core.Content;

internal sealed partial class MinionDefinitions
{
    /// <summary>
    /// The shared groups hold 36 pets and each pack has 22 of its own, so both come to 58. They
    /// differ by tier, though: Pack1 has 11 pets in tier 3 and 11 in tier 4, while Pack2 has 10 and
    /// 12.
    /// </summary>
    private void CreatePackOneAndTwoMinions()
    {
        // Naming both packs puts one template in each of them, so a change to a row in this group
        // changes the pet for both packs at once.
        StartGroup(tier: 1, Pack1, Pack2);
        // The two numbers are attack first, then health: Ant is a 2/1. The setters return the same
        // template that is already in the catalogue, so what is chained after CreateMinion still
        // takes effect.
        CreateMinion(Ant, "Ant", 2, 1, AntAbility).SetArchetype(Diva);
        CreateMinion(Pig, "Pig", 4, 1, PigAbility).SetArchetype(Banker);
        CreateMinion(Fish, "Fish", 2, 2, FishAbility).SetArchetype(Trainer);
        CreateMinion(Cricket, "Cricket", 1, 2, CricketAbility).SetArchetype(Spawner);
        CreateMinion(Mosquito, "Mosquito", 2, 2, MosquitoAbility).SetArchetype(Shooter);
        CreateMinion(Beaver, "Beaver", 3, 2, BeaverAbility).SetArchetype(Cycler);

        StartGroup(tier: 1, Pack1);
        CreateMinion(Otter, "Otter", 1, 2, OtterAbility).SetArchetype(Standard);
        CreateMinion(Duck, "Duck", 2, 3, DuckAbility).SetArchetype(Boost);
        CreateMinion(Horse, "Horse", 2, 1, HorseAbility).SetArchetype(Boost);

        // The Pack2-only groups add 3, 3, 4, 5, 4 and 3 pets over the six tiers. That is the 22
        // which the pack's band and description in PackConstants state as fixed text, so adding or
        // removing a row here means editing those too.
        StartGroup(tier: 1, Pack2);
        CreateMinion(Beetle, "Beetle", 2, 3, BeetleAbility).SetArchetype(Standard);
        CreateMinion(Ladybug, "Ladybug", 1, 3, LadybugAbility).SetArchetype(Standard);
        CreateMinion(Bluebird, "Bluebird", 2, 1, BluebirdAbility).SetArchetype(Standard);

        StartGroup(tier: 2, Pack1, Pack2);
        CreateMinion(Rat, "Rat", 4, 5, RatAbility).SetArchetype(Standard);
        CreateMinion(Shrimp, "Shrimp", 2, 3, ShrimpAbility).SetArchetype(Cycler);
        CreateMinion(Hedgehog, "Hedgehog", 3, 2, HedgehogAbility).SetArchetype(Standard);
        CreateMinion(Flamingo, "Flamingo", 4, 2, FlamingoAbility).SetArchetype(Diva);
        CreateMinion(Spider, "Spider", 2, 2, SpiderAbility).SetArchetype(Spawner);
        CreateMinion(Swan, "Swan", 1, 3, SwanAbility).SetArchetype(Banker);
        CreateMinion(Peacock, "Peacock", 2, 5, PeacockAbility).SetArchetype(Cutter);

        StartGroup(tier: 2, Pack1);
        CreateMinion(Dodo, "Dodo", 2, 3, DodoAbility).SetArchetype(Standard);
        CreateMinion(Elephant, "Elephant", 3, 5, ElephantAbility).SetArchetype(Cutter);
        CreateMinion(Crab, "Crab", 3, 1, CrabAbility).SetArchetype(Standard);

        StartGroup(tier: 2, Pack2);
        // The perk explanation only concerns the card. It does not give Bat the perk, which would
        // take SetPerk.
        CreateMinion(Bat, "Bat", 1, 2, BatAbility).SetArchetype(Standard).SetPerkExplanation(Perk.Weak);
        CreateMinion(TabbyCat, "Tabby Cat", 5, 3, TabbyCatAbility).SetArchetype(Standard);
        // Without SetArchetype the pet's Archetype stays null, so code that reads it has to allow
        // for that. Several other Pack2 rows, and Boar in a shared group, leave it out too.
        CreateMinion(Dromedary, "Dromedary", 2, 4, DromedaryAbility);

        StartGroup(tier: 3, Pack1, Pack2);
        CreateMinion(Rabbit, "Rabbit", 1, 2, RabbitAbility).SetArchetype(Foodie);
        CreateMinion(Dog, "Dog", 3, 3, DogAbility).SetArchetype(Growth);
        CreateMinion(Snail, "Snail", 2, 2, SnailAbility).SetArchetype(Comeback);
        // Turtle is also the mascot that PackConstants names for Pack1, though this group places
        // it in Pack2 as well.
        CreateMinion(Turtle, "Turtle", 1, 2, TurtleAbility).SetArchetype(Diva).SetPerkExplanation(Perk.Melon);
        CreateMinion(Blowfish, "Blowfish", 3, 5, BlowfishAbility).SetArchetype(Cutter);
        CreateMinion(Sheep, "Sheep", 2, 2, SheepAbility).SetArchetype(Spawner);

        StartGroup(tier: 3, Pack1);
        CreateMinion(Kangaroo, "Kangaroo", 1, 2, KangarooAbility).SetArchetype(Standard);
        CreateMinion(Camel, "Camel", 2, 6, CamelAbility).SetArchetype(Cutter);
        CreateMinion(Ox, "Ox", 1, 3, OxAbility).SetArchetype(Standard).SetPerkExplanation(Perk.Melon);
        CreateMinion(Badger, "Badger", 5, 3, BadgerAbility).SetArchetype(Standard);
        CreateMinion(Giraffe, "Giraffe", 2, 4, GiraffeAbility).SetArchetype(Growth);

        StartGroup(tier: 3, Pack2);
        CreateMinion(Owl, "Owl", 5, 3, OwnAbility).SetArchetype(Cycler);
        CreateMinion(TropicalFish, "Tropical Fish", 2, 4, TropicalFishAbility).SetArchetype(Trainer);
        CreateMinion(HatchingChick, "Hatching Chick", 1, 1, HatchingChickAbility).SetArchetype(Standard);
        CreateMinion(Puppy, "Puppy", 1, 1, PuppyAbility);

        StartGroup(tier: 4, Pack1, Pack2);
        CreateMinion(Skunk, "Skunk", 3, 5, SkunkAbility).SetArchetype(Standard);
        CreateMinion(Squirrel, "Squirrel", 2, 5, SquirrelAbility).SetArchetype(Standard);
        CreateMinion(Deer, "Deer", 1, 1, DeerAbility).SetArchetype(Diva).SetPerkExplanation(Perk.Chili);
        CreateMinion(Worm, "Worm", 3, 3, WormAbility).SetArchetype(Foodie);
        CreateMinion(Bison, "Bison", 4, 4, BisonAbility).SetArchetype(Trainer);
        CreateMinion(Rooster, "Rooster", 5, 3, RoosterAbility).SetArchetype(Spawner);
        CreateMinion(Dolphin, "Dolphin", 4, 6, DolphinAbility).SetArchetype(Shooter);

        StartGroup(tier: 4, Pack1);
        // Two abilities make two entries in both Abilities and AbilityEnums, in this order. Aim
        // searches from the front, so an active, aimed WhaleAbility would win over the extra one.
        CreateMinion(Whale, "Whale", 3, 8, WhaleAbility, WhaleAbilityExtra).SetArchetype(Diva);
        CreateMinion(Penguin, "Penguin", 1, 2, PenguinAbility).SetArchetype(Trainer);
        CreateMinion(Hippo, "Hippo", 4, 7, HippoAbility).SetArchetype(Standard);
        CreateMinion(Parrot, "Parrot", 4, 2, ParrotAbility).SetArchetype(Standard);

        StartGroup(tier: 4, Pack2);
        CreateMinion(Llama, "Llama", 3, 6, LlamaAbility).SetArchetype(Growth);
        CreateMinion(Lobster, "Lobster", 4, 5, LobsterAbility).SetArchetype(Boost);
        CreateMinion(Buffalo, "Buffalo", 4, 4, BuffaloAbility);
        CreateMinion(Microbe, "Microbe", 1, 1, MicrobeAbility).SetArchetype(Diva).SetPerkExplanation(Perk.Weak);
        CreateMinion(Caterpillar, "Caterpillar", 2, 2, CaterpillarAbility);

        StartGroup(tier: 5, Pack1, Pack2);
        // The 1/1 here is deliberate data and not the template's default showing through:
        // CreateMinion passes the stats on for every row.
        CreateMinion(Scorpion, "Scorpion", 1, 1, ScorpionAbility)
            .SetArchetype(Comeback)
            .SetPerkExplanation(Perk.Peanut);
        CreateMinion(Rhino, "Rhino", 5, 8, RhinoAbility).SetArchetype(Shooter);
        CreateMinion(Seal, "Seal", 3, 8, SealAbility).SetArchetype(Foodie);
        CreateMinion(Cow, "Cow", 4, 6, CowAbility).SetArchetype(Foodie);

        StartGroup(tier: 5, Pack1);
        // The Banana perk's text promises a 4/4 Monkey. Those numbers come from
        // PerkConstants.BananaStats, not from the 1/2 in this row, so the two can be changed
        // separately.
        CreateMinion(Monkey, "Monkey", 1, 2, MonkeyAbility).SetArchetype(Growth);
        CreateMinion(Shark, "Shark", 4, 4, SharkAbility).SetArchetype(Standard);
        CreateMinion(Turkey, "Turkey", 3, 4, TurkeyAbility).SetArchetype(Boost);
        CreateMinion(Crocodile, "Crocodile", 8, 4, CrocodileAbility).SetArchetype(Shooter);

        StartGroup(tier: 5, Pack2);
        CreateMinion(Chicken, "Chicken", 1, 2, ChickenAbility).SetArchetype(Foodie);
        CreateMinion(Goat, "Goat", 4, 6, GoatAbility).SetArchetype(Banker);
        CreateMinion(Eagle, "Eagle", 6, 5, EagleAbility).SetArchetype(Diva);
        CreateMinion(Poodle, "Poodle", 2, 2, PoodleAbility).SetArchetype(Growth);

        StartGroup(tier: 6, Pack1, Pack2);
        CreateMinion(Dragon, "Dragon", 6, 8, DragonAbility).SetArchetype(Cycler);
        CreateMinion(Leopard, "Leopard", 10, 4, LeopardAbility).SetArchetype(Shooter);
        CreateMinion(Mammoth, "Mammoth", 3, 10, MammothAbility).SetArchetype(Diva);
        CreateMinion(Gorilla, "Gorilla", 6, 9, GorillaAbility).SetArchetype(Cutter).SetPerkExplanation(Perk.Coconut);
        CreateMinion(Boar, "Boar", 10, 6, BoarAbility);
        CreateMinion(Tiger, "Tiger", 4, 3, TigerAbility).SetArchetype(Standard);

        StartGroup(tier: 6, Pack1);
        CreateMinion(Snake, "Snake", 6, 6, SnakeAbility).SetArchetype(Standard);
        CreateMinion(Fly, "Fly", 5, 5, FlyAbility).SetArchetype(Spawner);
        CreateMinion(Cat, "Cat", 4, 5, CatAbility).SetArchetype(Foodie);

        StartGroup(tier: 6, Pack2);
        CreateMinion(Sauropod, "Sauropod", 4, 12, SauropodAbility);
        CreateMinion(Tyrannosaurus, "Tyrannosaurus", 9, 4, TyrannosaurusAbility).SetArchetype(Trainer);
        CreateMinion(Octopus, "Octopus", 8, 8, OctopusAbility);

        // No pack is given, so these pets belong to neither Pack1 nor Pack2. SetToken clears
        // Rollable and sets tier 1 again, which keeps a token in tier 1 even if its row is moved
        // under another tier.
        StartGroup(tier: 1);
        CreateMinion(RatToken, "Dirty Rat", 1, 1).SetToken();
        // The Honey perk's text says 1/1 Bee as plain words, so a change to these stats must be
        // made there as well.
        CreateMinion(Bee, "Bee", 1, 1).SetToken();
        CreateMinion(CricketToken, "Zombie Cricket", 1, 1).SetToken();
        CreateMinion(FlyToken, "Zombie Fly", 4, 4).SetToken();
        // SetPerk makes a new Bus hold Chili from the start. Deer, by contrast, only has Chili
        // explained on its card.
        CreateMinion(Bus, "Bus", 5, 5).SetToken().SetPerk(Perk.Chili);
        CreateMinion(Chick, "Chick", 1, 1).SetToken();
        CreateMinion(Ram, "Ram", 2, 2).SetToken();
        // The only token in this group with an ability. The rows without one leave Abilities
        // empty, and Aim then gives null.
        CreateMinion(Butterfly, "Butterfly", 1, 1, ButterflyAbility).SetToken();
    }
}
