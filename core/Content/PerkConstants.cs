/*
 * Keeps the texts of the held foods next to the numbers they quote, so that a changed number also
 * changes the text built from it. The catalogue is built on first use by CreatePerks and read
 * through GetPerks and GetPerk. Texts mix values filled in at that moment with placeholders such
 * as {DamageIcon}, which are left in the string for later. Some numbers, like the 1/1 of Honey and
 * Mushroom, are plain words and do not follow any constant.
 */
namespace Orvane.Core.Enums;

/// <summary>The name and rule text of a held food.</summary>
public sealed record PerkTemplate(Perk Enum, string Name, string About, bool Localization);

/// <summary>The held foods' texts, and the numbers that both those texts and the rules use.</summary>
public static class PerkConstants
{
    /// <summary>
    /// These are compile-time constants, so another assembly that uses one keeps the old value
    /// until it is rebuilt.
    /// </summary>
    public const int ChiliAttack = 5;
    public const int MeatBoneAttack = 4;
    public const int SteakAttack = 20;
    public const int GarlicArmor = 2;
    public const int MelonArmor = 20;
    public const int WeakDamage = 3;
    /// <summary>
    /// A fraction from 0 to 1, not a percentage. Text.Percent turns it into the wording for the
    /// card.
    /// </summary>
    public const double FortuneCookieChance = 0.5;
    public const int GrapesGold = 1;
    public const int CarrotStats = 1;
    public const int CroissantAttack = 1;
    public const int CucumberHealth = 1;
    public const int ShooterBonus = 2;
    public const int LemonShield = 4;
    public const int EggDamage = 2;
    public const int SkewerDamage = 1;
    public const int TomatoDamage = 10;
    public const int CherryTrumpets = 1;
    public const int BananaStats = 4;

    /// <summary>
    /// Built once, on first access, and then shared. An exception from CreatePerks would be kept
    /// and thrown again on every later access.
    /// </summary>
    private static readonly Lazy<Catalogue<Perk, PerkTemplate>> _perks = new(CreatePerks);

    public static IReadOnlyList<PerkTemplate> GetPerks() => _perks.Value.All;

    /// <summary>
    /// Gives null for a perk without a template, where PackConstants.GetPack throws, so callers
    /// have to check the result.
    /// </summary>
    public static PerkTemplate? GetPerk(Perk key) => _perks.Value.Find(key);

    private static Catalogue<Perk, PerkTemplate> CreatePerks()
    {
        var perks = new Catalogue<Perk, PerkTemplate>("Perk '{0}' already exists.");
        // The 1/1 repeats the stats of the Bee row among the pets. Neither is derived from the
        // other, so change them together.
        CreatePerk(Perk.Honey, "Honey", "Summon a 1/1 Bee after fainting.");
        CreatePerk(Perk.Mushroom, "Mushroom", "Come back as a 1/1 after fainting.");
        CreatePerk(Perk.Popcorn, "Popcorn", "Summon a random pet from the same tier after fainting.");
        // One constant serves as both attack and health, which gives 4/4 whatever the Monkey row
        // says.
        CreatePerk(
            Perk.Banana,
            "Banana",
            $"Summon a {BananaStats}/{BananaStats} Monkey on faint.",
            localization: false);
        CreatePerk(Perk.Egg, "Egg", $"Deal {Text.Damage(EggDamage)} before attacking, once.", localization: false);
        // In an interpolated string the doubled braces come out as single ones, so the stored text
        // is: Attack with +4 {DamageIcon} damage. With single braces the compiler would look for a
        // variable called DamageIcon.
        CreatePerk(Perk.MeatBone, "Meat Bone", $"Attack with +{MeatBoneAttack} {{DamageIcon}} damage.");
        CreatePerk(Perk.Steak, "Steak", $"Attack with +{SteakAttack} {{DamageIcon}} damage, once.");
        CreatePerk(Perk.Chili, "Chili", $"Attack second enemy for {ChiliAttack} {{DamageIcon}} damage.");
        CreatePerk(
            Perk.FortuneCookie,
            "Fortune Cookie",
            $"Attack has {Text.Percent(FortuneCookieChance)} chance to deal double {{DamageIcon}} damage.");
        // Not an interpolated string, so single braces already stay as they are. If a constant is
        // ever put in here, the string needs the dollar sign and the braces must be doubled.
        CreatePerk(Perk.Cheese, "Cheese", "Attack with double {DamageIcon} damage, once.");
        CreatePerk(Perk.Peanut, "Peanut", "Knock out any pet attacked and hurt by this.");
        CreatePerk(
            Perk.Tomato,
            "Tomato",
            $"Deal {Text.Damage(TomatoDamage)} damage to a random enemy before attacking, once.",
            localization: false);
        CreatePerk(Perk.Pancakes, "Pancakes", "Swap attack and health on hurt, once.", localization: false);
        CreatePerk(Perk.Garlic, "Garlic", $"Take {GarlicArmor} less {{DamageIcon}} damage.");
        CreatePerk(Perk.Lemon, "Lemon", $"Take {LemonShield} less {{DamageIcon}} damage.");
        // Going by the text, a hit of 25 would leave 5, and the perk is then used up. Garlic and
        // Lemon have no such limit in their texts.
        CreatePerk(Perk.Melon, "Melon", $"Take {MelonArmor} less {{DamageIcon}} damage, once.");
        CreatePerk(Perk.Potato, "Potato", "Ignore damage from non-attacks, once.", localization: false);
        CreatePerk(Perk.Pepper, "Pepper", "Health does not go under 1. Removed after taking damage.");
        CreatePerk(Perk.Coconut, "Coconut", "Ignore damage once.");
        CreatePerk(Perk.Corn, "Corn", "Swap attack and health after taking damage, once.", localization: false);
        CreatePerk(
            Perk.Skewer,
            "Skewer",
            $"Deal {Text.Damage(SkewerDamage)} to itself at the end of turn.",
            localization: false);
        CreatePerk(Perk.PitaBread, "Pita Bread", "Take less damage equal to this' attack, once.", localization: false);
        CreatePerk(Perk.Weak, "Weak", $"Take +{WeakDamage} {{DamageIcon}} damage.");
        // The arguments are attack, then health. Cucumber passes 0 and 1, Croissant below passes 1
        // and 0, and Carrot uses its one constant for both.
        CreatePerk(Perk.Cucumber, "Cucumber", $"Gain {Text.GainBuff(0, CucumberHealth)} at end of turn.");
        CreatePerk(Perk.Croissant, "Croissant", $"Gain {Text.GainBuff(CroissantAttack, 0)} at end of turn.");
        CreatePerk(Perk.Carrot, "Carrot", $"Gain {Text.GainBuff(CarrotStats, CarrotStats)} at end of turn.");
        CreatePerk(Perk.Grapes, "Grapes", $"Gain {Text.GainGold(GrapesGold)} at the start of every turn.");
        CreatePerk(Perk.BlueBerries, "Blueberry", "Prioritize this for all random abilities.", localization: false);
        CreatePerk(
            Perk.BirthdayCake,
            "Cake",
            "Become level 3 on start of battle and faint at start of turn.",
            localization: false);
        CreatePerk(Perk.Onion, "Onion", "Move on space back when this is at the front, once.", localization: false);
        // The bonus applies to damage from the ability, whereas Meat Bone and Steak add to the
        // attack.
        CreatePerk(Perk.Pineapple, "Pineapple", $"Ability deals +{ShooterBonus} {{DamageIcon}} damage.");
        CreatePerk(Perk.Strawberry, "Strawberry", "Enables Strawberry abilities.");
        CreatePerk(
            Perk.Cherries,
            "Cherry",
            $"Gain {Text.Trumpets(CherryTrumpets)} extra whenever this gains any trumpets.",
            localization: false);
        return perks;

        // Rows that leave out the last argument get Localization true, so a new perk has to pass
        // false explicitly to opt out. The key goes into both the catalogue and the template,
        // which keeps them in step.
        void CreatePerk(Perk key, string name, string about, bool localization = true) =>
            perks.Add(key, new PerkTemplate(key, name, about, localization));
    }
}
