/*
 * Guards the static game content against gaps and unplanned changes. One test walks from pets to
 * abilities, and from abilities and foods through their effects to the pets, foods and perks these
 * name, and demands a template for each. Others pin the sizes of the catalogues, the order and
 * levels of the abilities, and the answer to a lookup that finds nothing. Adding or removing
 * content therefore means updating the expected numbers here.
 */
namespace Orvane.Core.Tests.Content;

public class CatalogueTests
{
    [Fact]
    public void TheCatalogueHoldsTogether()
    {
        int[] levels = [1, 2, 3];
        foreach (var key in MinionConstants.GetMinions().SelectMany(minion => minion.AbilityEnums))
        {
            // The level has to be compared as well as the key: a lookup above the highest level
            // returns the highest template, so a missing level 3 would otherwise pass unnoticed.
            Assert.Equal(
                levels.Select(level => (key, level)),
                levels.Select(level => AbilityConstants.GetAbility(key, level)).Select(it => (it.Enum, it.Level)));
        }

        var effects = AbilityConstants.GetAbilities()
            .SelectMany(collection => collection.Abilities)
            .SelectMany(ability => ability.Pairs)
            .Concat(SpellConstants.GetSpells().SelectMany(spell => spell.Pairs))
            .SelectMany(pair => Flatten(pair.Effect))
            .ToList();
        // Effects that draw on no catalogue give null here, and OfType drops those below, along
        // with catalogues of other kinds.
        var sources = effects.Select(SourceOfUnits).ToList();
        var pets = sources.OfType<MinionCatalogueList>().SelectMany(list => list.Minions).ToList();
        var foods = sources.OfType<SpellCatalogueList>().SelectMany(list => list.Spells).ToList();
        var perks = effects.OfType<EffectGivePerk>().Select(effect => effect.Perk).OfType<Perk>().ToList();

        // Assert.All passes on an empty list, so these two known entries prove that the walk
        // through the effects found something.
        Assert.Contains(MinionEnum.Butterfly, pets);
        Assert.Contains(SpellEnum.Milk3, foods);
        Assert.All(pets, pet => Assert.True(MinionConstants.HasMinion(pet), $"{pet} has no template"));
        Assert.All(foods, food => Assert.True(SpellConstants.HasSpell(food), $"{food} has no template"));
        Assert.All(perks, perk => Assert.NotNull(PerkConstants.GetPerk(perk)));

        // What a shop of each pack can offer, tier by tier.
        Assert.Equal(
            ["9/10/11/11/8/9", "9/10/10/12/8/9", "9/10/9/9/10/10"],
            new[] { Pack.Pack1, Pack.Pack2, Pack.Pack3 }.Select(pack => string.Join(
                '/',
                MinionConstants.GetActiveMinions()
                    .Where(minion => minion.Rollable && minion.Packs.Contains(pack))
                    .GroupBy(minion => minion.Tier)
                    .OrderBy(tier => tier.Key)
                    .Select(tier => tier.Count()))));
    }

    [Fact]
    public void CataloguesHoldAllTheirContentAndKeepTheUnreleasedBack()
    {
        // The counts run from the whole catalogue through the active entries to the public ones. A
        // new template that isn't released yet changes the first number and perhaps the second,
        // but should leave the third alone.
        Assert.Equal(
            (270, 257, 176),
            (MinionConstants.GetMinions().Count, MinionConstants.GetActiveMinions().Count,
                MinionConstants.GetPublicMinions().Count));
        Assert.Equal(
            (62, 45, 44),
            (SpellConstants.GetSpells().Count, SpellConstants.GetActiveSpells().Count,
                SpellConstants.GetPublicSpells().Count));
        Assert.Equal(
            (33, 6, 32, 7, 1),
            (PerkConstants.GetPerks().Count, PackConstants.GetPacks().Count, CosmeticConstants.GetCosmetics().Count,
                BackgroundConstants.GetBackgrounds().Count, CaptainConstants.Captains.Count));
        Assert.True(PackConstants.GetPack(Pack.Pack4).Hidden);
    }

    [Fact]
    public void AbilitiesAreListedInTheirOwnOrderWhereverTheyAreFiled()
    {
        var keys = AbilityConstants.GetAbilities().Select(collection => collection.Enum).ToList();

        Assert.Equal(285, keys.Count);
        Assert.Equal([AbilityEnum.None, AbilityEnum.OtterAbility, AbilityEnum.DogAbility], keys[..3]);
        // Each collection must hold exactly levels 1, 2 and 3 in that order, the None entry
        // included.
        Assert.All(AbilityConstants.GetAbilities(), collection => Assert.Equal(
            [(collection.Enum, 1), (collection.Enum, 2), (collection.Enum, 3)],
            collection.Abilities.Select(ability => (ability.Enum, ability.Level))));
    }

    /// <summary>
    /// Assert.Same demands the very same object, so level 4 is answered with the shared level 3
    /// template and not with a copy.
    /// </summary>
    [Fact]
    public void ALevelAboveTheHighestReadsTheHighest() => Assert.Same(
        AbilityConstants.GetAbility(AbilityEnum.OtterAbility, 3),
        AbilityConstants.GetAbility(AbilityEnum.OtterAbility, 4));

    [Fact]
    public void AMissingTemplateIsNamedInTheError()
    {
        Missing("Minion 'AntToken' has no template.", () => MinionConstants.GetMinion(MinionEnum.AntToken));
        // C# lets any number be cast to an enum, and an undefined value prints as its number,
        // hence '-1' here and '99' below.
        Missing("Spell '-1' has no template.", () => SpellConstants.GetSpell((SpellEnum)(-1)));
        Missing("Pack '99' has no template.", () => PackConstants.GetPack((Pack)99));
        Missing("Ability _Blank7 has no template.", () => AbilityConstants.GetAbility(AbilityEnum._Blank7, 1));
        // Only levels above the highest are brought back into range; level 0 throws.
        Missing("Ability Joke level 0 has no template.", () => AbilityConstants.GetAbility(AbilityEnum.Joke, 0));
        // Perks differ from the other lookups: a missing one gives null, so callers have to check
        // for it.
        Assert.Null(PerkConstants.GetPerk(Perk.Web));
        Assert.False(AbilityConstants.HasAbility(AbilityEnum._Blank7));
        Assert.Equal("Something went wrong...", AbilityConstants.GetAbility(AbilityEnum.None, 1).About);

        // Assert.Throws accepts only this exact exception type, not a derived one, and the whole
        // message has to match.
        static void Missing(string message, Func<object> lookUp) =>
            Assert.Equal(message, Assert.Throws<KeyNotFoundException>(lookUp).Message);
    }

    /// <summary>
    /// Unpacks nested effects down to the leaves; the wrappers themselves are not returned. A new
    /// kind of wrapper needs a case here, or the effects inside it escape the template checks.
    /// </summary>
    private static IEnumerable<EffectBase> Flatten(EffectBase effect) => effect switch
    {
        EffectComposite composite => composite.Effects.SelectMany(Flatten),
        EffectRandom random => random.Effects.SelectMany(Flatten),
        _ => [effect],
    };

    /// <summary>
    /// Maps an effect to the catalogue it takes pets or foods from. An effect type without a case
    /// gives null and is skipped silently, so a new one with a catalogue has to be added for its
    /// units to be checked.
    /// </summary>
    private static object? SourceOfUnits(EffectBase effect) => effect switch
    {
        EffectSummon summon => summon.Catalogue,
        EffectSummonGlobal summon => summon.Catalogue,
        EffectReplaceMinionShop stock => stock.Catalogue,
        EffectReplaceSpellShop stock => stock.Catalogue,
        EffectTransform transform => transform.Catalogue,
        EffectPlaySpell play => play.SpellCatalogue,
        _ => null,
    };
}
