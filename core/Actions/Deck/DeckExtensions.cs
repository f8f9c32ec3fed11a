namespace Orvane.Core.Actions.Deck;

/// <summary>Fills custom packs at random.</summary>
public static class DeckExtensions
{
    private const int TierWithTwoPerks = 3;

    /// <summary>A deck from the given packs, or from all. A tier with too few candidates comes up short.</summary>
    public static DeckModel GenerateRandom(IRandom? random, bool weighted, IReadOnlyCollection<Pack>? packs)
    {
        random ??= ListExtensions.Random;
        var deck = new DeckModel { Id = Guid.NewGuid(), Title = "", Minions = [], Spells = [] };
        for (var tier = 1; tier <= GameConstants.TierMax; tier++)
        {
            deck.Minions.AddRange(GetMinions(tier, deck.GetMinionMax(tier), random, weighted, packs));

            // The draw comes first even where the tier settles the matter; seeded decks depend on it.
            var foods = deck.GetSpellMax(tier);
            var perkFoods = foods > 2 && (random.NextDouble() > 0.5 || tier == TierWithTwoPerks) ? 2 : 1;
            deck.Spells.AddRange(GetSpells(tier, perkFoods, true, random, weighted, packs));
            deck.Spells.AddRange(GetSpells(tier, foods - perkFoods, false, random, weighted, packs));
        }

        return deck;
    }

    // Strawberry and Jerboa are only any good beside particular others, which a random deck may lack.
    public static List<MinionEnum> GetMinions(
        int tier, int amount, IRandom? random, bool weighted, IReadOnlyCollection<Pack>? packs)
    {
        var minions = MinionConstants.GetActiveMinions()
            .Where(minion => minion.PerkAffiliation != Perk.Strawberry && minion.Enum != MinionEnum.Jerboa);
        return Pick(minions, tier, amount, random, weighted, packs).ConvertAll(minion => minion.Enum);
    }

    public static List<SpellEnum> GetSpells(
        int tier, int amount, bool perk, IRandom? random, bool weighted, IReadOnlyCollection<Pack>? packs)
    {
        var spells = SpellConstants.GetActiveSpells()
            .Where(spell => spell.Perk.HasValue == perk && spell.Enum != SpellEnum.Strawberry);
        return Pick(spells, tier, amount, random, weighted, packs).ConvertAll(spell => spell.Enum);
    }

    private static List<T> Pick<T>(
        IEnumerable<T> items, int tier, int amount, IRandom? random, bool weighted, IReadOnlyCollection<Pack>? packs)
        where T : ItemTemplate => items
        .Where(item => item.Tier == tier && item is { Hidden: false, Rollable: true })
        .Where(item => packs is null || item.Packs.Overlaps(packs))
        .ToList()
        .TakeRandomsWeighted(random, amount, item => weighted && IsFavoured(item) ? 2 : 1);

    private static bool IsFavoured(ItemTemplate item) =>
        item.Packs.Contains(Pack.Pack1) || item.Packs.Contains(Pack.Custom);
}
