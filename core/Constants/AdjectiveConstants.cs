/*
 * Holds the fixed list of adjectives that supplies the descriptive half of team names, with the
 * nouns kept in a list of their own. It has no logic: callers read the list by index or by count.
 */
namespace Orvane.Core.Constants;

/// <summary>
/// The list is built once, when the class is first used, and each reader gets that same instance;
/// an expression-bodied property would build it anew on each read. Its type offers no way to add or
/// replace entries. Positions matter and not distinct words: "Slippery" stands in the list twice,
/// so the count is one higher than the words it offers for that entry, and dropping the repeat
/// would move each later word up by one place. Entries are capitalised and may hold a hyphen, as in
/// "Wishy-washy", so code that handles a name should not expect letters only.
/// </summary>
public static class AdjectiveConstants
{
    // Team names are drawn by position, so any edit here changes what every seed offers.
    public static IReadOnlyList<string> Adjectives { get; } =
    [
        "Crispified", "Bearded", "Moist", "Sizzling", "Shiny", "Glistering", "Proper", "Concerned", "Precious",
        "Overexcited", "Hot", "Delicious", "Eager", "Rude", "Suave", "Jovial", "Danish", "Iconic", "Nasty", "Amazing",
        "HUUUGE", "Confused", "Soft", "Hard", "Magical", "Barbaric", "Skilled", "Blatant", "Subtle", "Witty", "Ironic",
        "Overt", "Unintended", "Vague", "Unsubtle", "Offensive", "Improper", "Friendly", "Willing", "Submissive",
        "Lush", "Vivid", "Dense", "Dry", "Bare", "Flooded", "Hilly", "Withering", "Wavy", "Rolling", "Stormy", "Misty",
        "Frigid", "Desolate", "Untouched", "Tropical", "Crisp", "Wet", "Warmish", "Salty", "Flexible", "Lowkey",
        "Moody", "Comedic", "Nefarious", "Insolent", "Obese", "Suspicious", "Awkward", "Panicking", "Running",
        "Pouting", "Clumsy", "Naughty", "Motherly", "Fatherly", "Sniffing", "Hooting", "Burbling", "Milky", "Sour",
        "Folded", "Flopping", "Wrinkled", "Crunchy", "Extra", "Adorable", "Loose", "Unwashed", "Clean", "Sulking",
        "Disgruntled", "Illegal", "Bumbling", "Silly", "Inedible", "Edible", "Lazy", "Chunky", "Cheesy", "Talkative",
        "Fishy", "Leaking", "Fussy", "Gushing", "Hungry", "Squeaky", "Sticky", "Smooth", "Boring", "Broken",
        "Uncertain", "Shy", "Miffed", "Creamy", "Slippery", "Foamy", "Upset", "Backwards", "Desperate", "Gasping",
        "Peculiar", "Skulking", "Fizzy", "Cartoony", "Helpless", "Overpowered", "Underwhelming", "Fictive", "Innocent",
        "Domesticated", "Bad", "Aggressive", "Alert", "Attractive", "Determined", "Bald", "Dizzy", "Holy", "Famous",
        "Fragile", "Powerful", "Glamorous", "Grotesque", "Grumpy", "Jolly", "Rich", "Overpriced", "Smug", "Quorlix",
        "Tired", "Dancing", "Circular", "Obtuse", "Square", "Almighty", "Sandwiched", "Flying", "Cruising", "Saucy",
        "Giggling", "Flabbergasted", "Foppish", "Wishy-washy", "Gnarly", "Tiny", "Bamboozled", "Discombobulated",
        "Alleged", "Ostensible", "Feeble", "Frozen", "Sold", "Cliche", "Unknown", "Space", "Underwater", "Metal",
        "Elderly", "Green", "Blue", "Purple", "Orange", "Pink", "Half", "Legendary", "Golden", "Perfect", "Usual",
        "Menacing", "Spotted", "Hairy", "Slippery", "Soothing", "Small", "Big", "Misshaped", "Undead", "Booming",
    ];
}
