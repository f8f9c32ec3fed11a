/*
 * Looks up spell templates and sets spell prices, storing a negative price such as -2 as 0.
 */
namespace Orvane.Core.Actions.Spells;

public static class SpellUtility
{
    public static Spell GetTemplate(SpellEnum spell) => SpellConstants.GetSpell(spell);
}

public static class SpellExtensions
{
    public static bool SetPrice(this SpellModel spell, int value)
    {
        spell.Price = Math.Max(0, value);
        return true;
    }
}
