namespace Orvane.Core.Tests.Rules;

/// <summary>
/// Every place of the shop offers each candidate of the board's tier and pack equally often: a draw is one uniform
/// pick of the candidates in catalogue order, minions first, foods last. Many thousand shops from fixed seeds must
/// pass a chi-square bound that a fair draw passes nearly always, and that a lopsided one fails.
/// </summary>
public class ShopDrawTests
{
    private const int Shops = 12_000;

    public static TheoryData<int, bool> Tiers => new()
    {
        { 1, false }, { 1, true }, { 2, false }, { 2, true }, { 3, true }, { 6, true },
    };

    /// <param name="asResolved">
    /// Each shop from a seed of its own, through the resolver, as the service and an offline match stock it; else
    /// every shop of a run from one source.
    /// </param>
    [Theory]
    [MemberData(nameof(Tiers))]
    public void Each_place_offers_every_candidate_equally_often(int tier, bool asResolved)
    {
        var board = BoardUtility.GenerateBoard(null, Mode.Arena, Pack.Pack1, Cosmetic.None, Background.Field, null);
        for (var step = 1; step < tier; step++)
        {
            board.UpgradeTier();
        }

        board.State = BoardState.Build;
        var (seeds, resolver) = (new CoreRandom(20261229), new BoardResolver(new RecordingLogger()));
        var minions = Counts(board.MinionShopCapacity);
        var foods = Counts(board.SpellShopCapacity);
        for (var shop = 0; shop < Shops; shop++)
        {
            if (asResolved)
            {
                board.Gold = 10;
                _ = resolver.PlayEvent(new RollShop(Owner.Player, false, false).Try(), board, seeds.Next()).Count();
            }
            else
            {
                board.RandomizeShop(seeds);
            }

            Tally(minions, board.MinionShop!.Select(minion => (object)minion.Enum));
            Tally(foods, board.SpellShop!.Select(food => (object)food.Enum));
        }

        var candidateMinions = MinionConstants.GetActiveMinions()
            .Where(pet => pet.Tier <= tier && pet.Rollable && pet.Packs.Contains(Pack.Pack1))
            .Select(pet => (object)pet.Enum).ToList();
        var candidateFoods = SpellConstants.GetActiveSpells()
            .Where(food => food.Tier <= tier && food.Rollable && food.Packs.Contains(Pack.Pack1))
            .Select(food => (object)food.Enum).ToList();
        AssertFair("pet", minions, candidateMinions);
        AssertFair("food", foods, candidateFoods);
    }

    [Fact]
    public void The_bound_fails_a_draw_that_favours_one_food()
    {
        // Two foods, one drawn 10 times in 13: the shop that first looked lopsided, scaled to as many shops.
        var lopsided = new Dictionary<object, int> { ["Honey"] = Shops * 10 / 13, ["Apple"] = Shops * 3 / 13 };
        Assert.True(ChiSquare(lopsided, ["Honey", "Apple"]) > Bound(1));
        var even = new Dictionary<object, int> { ["Honey"] = Shops / 2 + 60, ["Apple"] = Shops / 2 - 60 };
        Assert.True(ChiSquare(even, ["Honey", "Apple"]) < Bound(1));
    }

    private static List<Dictionary<object, int>> Counts(int places) =>
        [.. Enumerable.Range(0, places).Select(_ => new Dictionary<object, int>())];

    private static void Tally(List<Dictionary<object, int>> places, IEnumerable<object> offers)
    {
        foreach (var (offer, place) in offers.Select((offer, place) => (offer, place)))
        {
            places[place][offer] = places[place].GetValueOrDefault(offer) + 1;
        }
    }

    private static void AssertFair(string kind, List<Dictionary<object, int>> places, List<object> candidates)
    {
        foreach (var (counts, place) in places.Select((counts, place) => (counts, place)))
        {
            // The rare extra pet stands in the last place about once in ten thousand shops, outside the draw.
            var strays = counts.Keys.Except(candidates).ToList();
            Assert.True(strays.Sum(stray => counts[stray]) <= 5, $"{kind} place {place} offers {string.Join(", ", strays)}");
            strays.ForEach(stray => counts.Remove(stray));

            var statistic = ChiSquare(counts, candidates);
            Assert.True(
                statistic < Bound(candidates.Count - 1),
                $"{kind} place {place}: chi-square {statistic:F1} over {candidates.Count} candidates, bound "
                + $"{Bound(candidates.Count - 1):F1}; " + string.Join(", ", candidates.Select(c => $"{c} {counts.GetValueOrDefault(c)}")));
        }
    }

    private static double ChiSquare(Dictionary<object, int> counts, List<object> candidates)
    {
        var expected = (double)counts.Values.Sum() / candidates.Count;
        return candidates.Sum(candidate => Math.Pow(counts.GetValueOrDefault(candidate) - expected, 2) / expected);
    }

    /// <summary>The chi-square value that a fair draw exceeds once in a thousand (Wilson and Hilferty).</summary>
    private static double Bound(int freedom)
    {
        const double Z = 3.090;
        var spread = 2.0 / (9 * freedom);
        return freedom * Math.Pow(1 - spread + (Z * Math.Sqrt(spread)), 3);
    }
}
