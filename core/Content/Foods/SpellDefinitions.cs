/*
 * Builds the food catalogue from one method per group of packs, all adding to the Items of the
 * base class. CreateSpells runs them in a fixed order and wraps the result.
 */
namespace Orvane.Core.Content;

/// <summary>The foods, pack by pack. Moving a row changes what every seeded shop offers.</summary>
internal sealed partial class SpellDefinitions()
    : ItemCatalogueBuilder<SpellEnum, Spell>("Spell with enum '{0}' already exists.")
{
    public ItemCatalogue<SpellEnum, Spell> CreateSpells()
    {
        CreatePackOneAndTwoSpells();
        CreatePackThreeSpells();
        CreateCustomSpells();
        CreateDraftSpells();
        CreatePackFourSpells();
        // ItemCatalogue filters Active and Public once, here, so a template switched off or hidden
        // later would stay in those lists.
        return new(Items);
    }

    /// <summary>
    /// The spell is registered before it is configured; the chained setters go on changing the
    /// instance already in the catalogue.
    /// </summary>
    private Spell CreateSpell(SpellEnum key, string name) => AddToGroup(key, new Spell(key)).SetName(name);

    private Spell CreateStatFood(SpellEnum key, string name, int attack, int health) => CreateSpell(key, name)
        .SetAim(CreateTargets.Friendly())
        .AddAimEffect(CreateEffect.GiveBuff(attack, health).WithSpellPower())
        .SetAbout($"Give one pet {Text.GainBuff(attack, health)}.");

    /// <summary>
    /// The name also ends the sentence in the text, so it has to read well there.
    /// </summary>
    private Spell CreatePerkFood(SpellEnum key, string name, Perk perk) => CreateSpell(key, name)
        .SetAim(CreateTargets.Friendly())
        .AddAimEffect(CreateEffect.GivePerk(perk))
        .SetAbout($"Give one pet {name}.")
        .SetPerk(perk);
}
