namespace Orvane.Core.Actions.Items;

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

public static class AbilityUtility
{
    public static Ability GetTemplate(AbilityEnum ability, int level) => AbilityConstants.GetAbility(ability, level);
}

// Packs, backgrounds and hats have no default names here: the client's string tables name them.

public static class PackUtility
{
    /// <summary>Whether the shop draws from the board's own deck rather than from a fixed pack.</summary>
    public static bool IsDeck(this Pack value) => value is Pack.Custom or Pack.Challenge;

    public static string? GetName(Pack value) => null;
}

public static class BackgroundUtility
{
    public static string? GetName(Background value) => null;
}

public static class CosmeticUtility
{
    public static string? GetName(Cosmetic value) => null;
}
