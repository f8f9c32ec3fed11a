/*
 * Holds the fixed list of nouns that supplies the second half of team names, next to the separate
 * list of adjectives. It has no logic: callers read the list by index or by count.
 */
namespace Orvane.Core.Constants;

/// <summary>
/// The words name groups, so a new entry should be a plural such as "Hedges" or a collective such
/// as "Bacteria" to read well after an adjective. Not all end in "s", so code cannot get a singular
/// by cutting the last letter. The list is created once, when the class is first used, and each
/// reader shares that instance through a type that has no members for changing it. Its length is
/// not fixed anywhere here, so callers should take the count from the list. One entry,
/// "Fuddy-duddies", holds a hyphen.
/// </summary>
public static class NounConstants
{
    // Team names are drawn by position, so any edit here changes what every seed offers.
    public static IReadOnlyList<string> Nouns { get; } =
    [
        "Bushes", "Hedges", "Mushrooms", "Herbs", "Bamboos", "Seeds", "Shovels", "Lawnmowers", "Gems", "Craters",
        "Geysers", "Fossils", "Minerals", "Eruptions", "Organisms", "Noses", "Ears", "Mouths", "Eyes", "Legs", "Arms",
        "Hands", "Feet", "Fingers", "Buttocks", "Abs", "Heads", "Tentacles", "Baguettes", "Cucumbers", "Eggplants",
        "Bananas", "Carrots", "Bagels", "Sausages", "Muffins", "Icecubes", "Clementines", "Teabags", "Bones", "Nuts",
        "Soup", "Cakes", "Pants", "Hats", "Shirts", "Glasses", "Kilts", "Rodents", "Puppies", "Doggies", "Piggies",
        "Turtles", "Fishes", "Dustbunnies", "Beavers", "Sardines", "Ponies", "Chipmunks", "Rangers", "Presidents",
        "Scouts", "Hikers", "Sailors", "Streamers", "Hipsters", "Posers", "Bikers", "Swimmers", "Firemen", "Astronauts",
        "Housewives", "Riders", "Citizens", "Scallywags", "Warriors", "Masseuses", "Truckers", "Husbands", "Geeks",
        "Fangirls", "Fanboys", "Aunties", "Bosses", "Monks", "Pencils", "Wigs", "Bagpipes", "Fusspots", "Belltowers",
        "Submarines", "Teapots", "Packages", "Pearls", "Balls", "Tugboats", "Chunks", "Bits", "Pieces", "Parts",
        "Underdogs", "Pronks", "Towers", "Reactors", "Whippersnappers", "Lollygags", "Noobs", "Fuddy-duddies",
        "Gibbons", "Rascals", "Bludgers", "Bogans", "Crooks", "Computers", "Stinkers", "Players", "Pots", "Tanks",
        "Healers", "Investors", "Brakes", "Beams", "Boogeymen", "Copycats", "Burglars", "Musicians", "Pillocks",
        "Fries", "Sacks", "Advisors", "Drivers", "Fighters", "Slackers", "Hostesses", "Failures", "Handbags", "Pets",
        "Dumplings", "Writers", "Uncles", "Siblings", "Stepfamily", "Tools", "Birds", "Mammals", "Lizards", "Bacteria",
        "Fungi", "Celebrities", "Invaders", "Gears", "Rings", "Rockets", "Portals", "Masks", "Pretenders", "Legends",
        "Planets", "Stickers", "Skaters", "Poets", "Suspects", "Millionaires", "Godfathers", "Fellas", "Pianists",
        "Gladiators", "Aliens", "Cuties", "Others", "Knights", "Jokers", "Phantoms", "Jackets", "Things", "Machines",
        "Ghosts", "Personalities", "Believers", "Programmers", "Scholars",
    ];
}
