/*
 * Builds the short phrases from which ability and rule texts are put together, so that amounts,
 * signs and icons read the same everywhere. Small methods return one phrase, and the Gain variants
 * put a plus sign before it. Numbers are formatted with the invariant culture, so a text does not
 * depend on the machine's settings.
 */
using static System.FormattableString;

namespace Orvane.Core.Constants;

/// <summary>The phrases that rule texts share. The client draws tokens such as <c>{GoldIcon}</c> as icons.</summary>
public static class Text
{
    public static string OnDeath => "Death: ";
    public static string NaughtyUser => "Naughty User";

    /// <summary>
    /// Doubled braces come out as single ones, which leaves the token in the text: 3 gives "3
    /// {DamageIcon} damage".
    /// </summary>
    public static string Damage(int amount) => Invariant($"{amount} {{DamageIcon}} damage");

    public static string Gold(int amount) => Invariant($"{amount} {{GoldIcon}} gold");

    public static string GainGold(int amount) => $"+{Gold(amount)}";

    public static string Discount(int amount) => Invariant($"{amount} gold");

    public static string GainExperience(int amount) => Invariant($"+{amount} {{ExpIcon}} experience");

    public static string Trumpets(int amount) =>
        Invariant($"{amount} {{TrumpetIcon}} {Plural(amount, "Trumpet", "Trumpets")}");

    public static string GainTrumpets(int amount) => $"+{Trumpets(amount)}";

    public static string TrumpetsPercent(decimal amount) => $"{Percent(amount)} {{TrumpetIcon}} Trumpets";

    public static string GainTrumpetsPercent(decimal amount) => $"+{TrumpetsPercent(amount)}";

    public static string Stats(int attack, int health) => Invariant($"{attack}/{health}");

    public static string GainRandomAttackOrHealth(int buff) =>
        Invariant($"+{buff} {{AttackIcon}} attack or +{buff} {{HealthIcon}} health");

    /// <summary>
    /// The sign comes from the number, so a loss reads correctly: (2, -1) gives "+2 {AttackIcon}
    /// attack and -1 {HealthIcon} health". The case for two zeros must stay first, or it would be
    /// caught by the next one and print "+0". The last case calls back with one side set to zero,
    /// so it goes only one step deep.
    /// </summary>
    public static string GainBuff(int attack, int health) => (attack, health) switch
    {
        (0, 0) => "",
        (_, 0) => Invariant($"{attack:+0;-0} {{AttackIcon}} attack"),
        (0, _) => Invariant($"{health:+0;-0} {{HealthIcon}} health"),
        _ => $"{GainBuff(attack, 0)} and {GainBuff(0, health)}",
    };

    /// <summary>
    /// Takes a share and not a percentage: 0.5 gives "50%" and 1.5 gives "150%". Fractions of a
    /// percent are rounded away.
    /// </summary>
    public static string Percent(double multiplier) => Invariant($"{multiplier * 100:0}%");

    public static string Percent(decimal multiplier) => Invariant($"{multiplier * 100:0}%");

    /// <summary>
    /// Anything outside 0 to 6, negative numbers included, reads "many". The second argument
    /// replaces the word for 1 where a sentence needs another, such as "a".
    /// </summary>
    public static string Number(int number, string one = "one") => number switch
    {
        0 => "zero",
        1 => one,
        2 => "two",
        3 => "three",
        4 => "four",
        5 => "five",
        6 => "six",
        _ => "many",
    };

    /// <summary>
    /// Only exactly 1 is singular, so 0 takes the plural.
    /// </summary>
    public static string Plural(int value, string single, string plural) => value == 1 ? single : plural;

    /// <summary>
    /// Numbers outside 2 to 4 give an empty string, so a caller has to cope with a missing word,
    /// for instance at 1.
    /// </summary>
    public static string GetMultiply(int number) => number switch
    {
        2 => "twice",
        3 => "thrice",
        4 => "four times",
        _ => "",
    };

    public static string GetDoubled(int number) => number switch
    {
        2 => "doubled",
        3 => "tripled",
        4 => "quadrupled",
        _ => "",
    };

    /// <summary>
    /// Inside this class the bare name Perk means this method, hence the qualified Enums.Perk. A
    /// perk without a definition falls back to its enum name.
    /// </summary>
    public static string Perk(Perk perk) =>
        perk == Enums.Perk.Weak ? "{WeakIcon} weak" : PerkConstants.GetPerk(perk)?.Name ?? perk.ToString();
}
