/*
 * Checks the random sources and the list helpers built on them, down to the number and order of
 * draws. That matters because a seeded sequence is shared: one draw more or less changes each
 * later result. CoreRandom is compared with the runtime's Random, and BoardRandom with known
 * values from one seed. The list helpers run against FixedRandom, which answers with a fixed
 * fraction and logs what it was asked for. CryptoRandom cannot be predicted, so only its bounds
 * are tested.
 */
namespace Orvane.Core.Tests.Models;

public class RandomTests
{
    [Fact]
    public void CoreRandom_matches_the_runtimes_seeded_generator_draw_for_draw()
    {
        var seeds = new Random(1);
        // The extremes matter because the absolute value of int.MinValue does not fit in an int.
        // The 300 further seeds come from a fixed seed, so a failure can be repeated.
        int[] edges = [0, 1, -1, 161803398, 161803399, int.MaxValue, int.MinValue];
        foreach (var seed in edges.Concat(Enumerable.Range(0, 300).Select(_ => seeds.Next(int.MinValue, int.MaxValue))))
        {
            var (ours, oracle) = (new CoreRandom(seed), new Random(seed));
            var (ourBytes, oracleBytes) = (new byte[3], new byte[3]);
            for (var i = 0; i < 40; i++)
            {
                // Both generators must get the same calls in the same order, since each call moves
                // their state. If one used an extra draw, everything after it would differ.
                ours.NextBytes(ourBytes);
                oracle.NextBytes(oracleBytes);
                Assert.Equal(oracleBytes, ourBytes);
                // The seed stands in both tuples only so that a failure message names it. In the
                // first round i is 0, which also covers an upper bound of zero.
                Assert.Equal(
                    (seed, oracle.Next(), oracle.Next(i), oracle.Next(int.MaxValue), oracle.NextDouble()),
                    (seed, ours.Next(), ours.Next(i), ours.Next(int.MaxValue), ours.NextDouble()));
                // When i is 0 the first range is empty and yields its lower bound. The second
                // range is wider than int.MaxValue, so its width must not be computed as an int.
                Assert.Equal(
                    (seed, oracle.Next(-i, i), oracle.Next(int.MinValue + i, int.MaxValue)),
                    (seed, ours.Next(-i, i), ours.Next(int.MinValue + i, int.MaxValue)));
            }
        }
    }

    [Fact]
    public void Bad_bounds_are_refused_without_a_draw()
    {
        var random = new CoreRandom(0);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(2, 1));
        // This is the first number of seed 0, which shows that the two refused calls used up
        // nothing.
        Assert.Equal(1559595546, random.Next());
    }

    [Fact]
    public void Unpredictable_draws_keep_to_their_bounds_over_the_widest_range()
    {
        var random = new CryptoRandom();
        for (var i = 0; i < 200; i++)
        {
            // The upper bound of Next is exclusive while InRange includes both ends, hence the
            // minus one.
            Assert.InRange(random.Next(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
            Assert.InRange(random.Next(-3, 4), -3, 3);
        }

        Assert.Equal(7, random.Next(7, 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
    }

    [Fact]
    public void Systems_of_one_side_share_one_sequence_and_record_only_when_debugging()
    {
        var shared = new CoreRandom(42);
        var first = new BoardRandom(1, "First", Owner.Player, null, shared);
        var second = new BoardRandom(2, "Second", Owner.Player, null, shared) { Debugging = true };

        // The recorded draw swallows the 12 between these.
        Assert.Equal([66, 14, 52], new[] { first.Next(100), second.Next(100), first.Next(100) });
        // Draws are counted only while Debugging is on, so the two draws of the first system leave
        // its total at 0. Turning it on for one system also shifts what the others get from the
        // shared sequence.
        Assert.Equal((0, 1), (first.TotalRolls, second.TotalRolls));
        Assert.Equal("14", Assert.Single(second.Rolls).Roll);
    }

    /// <summary>
    /// Each entry returns the characters to compare. Shuffle works in place, so the list itself is
    /// returned. For "remove" the elements are evaluated from left to right, so the list after the
    /// dash is already without the removed item.
    /// </summary>
    private static readonly Dictionary<string, Func<List<char>, IRandom, IEnumerable<char>>> Operations = new()
    {
        ["shuffle"] = (list, random) =>
        {
            list.Shuffle(random);
            return list;
        },
        ["one"] = (list, random) => [list.TakeRandom(random)],
        ["two"] = (list, random) => list.TakeRandoms(2, random),
        ["five"] = (list, random) => list.TakeRandoms(5, random),
        ["two with repeats"] = (list, random) => list.TakeDuplicateRandoms(2, random),
        ["remove"] = (list, random) => [list.RemoveRandom(random), '-', .. list],
        ["weighted"] = (list, random) => list.TakeRandomsWeighted(random, 5, item => item == 'b' ? 2 : 1),
        ["weightless"] = (list, random) => [list.TakeRandomWeighted(random, _ => 0)],
    };

    /// <summary>
    /// With sample 0 the shuffle swaps index 0 with the last item, abc to cba, then with index 1,
    /// giving bca. With sample 0.9, "two" picks index 2 and swaps it to the front, then picks index
    /// 2 of 1..3, giving ca. The weights of abc add up to 4: sample 0.25 gives 1.0, which is past a
    /// and falls on b. Asking for five stops at three, and a list of one is drawn from by "one" but
    /// not by "shuffle".
    /// </summary>
    [Theory]
    [InlineData("shuffle", "abc", 0.0, "bca", "0..3 0..2")]
    [InlineData("shuffle", "a", 0.0, "a", "")]
    [InlineData("one", "a", 0.0, "a", "0..1")]
    [InlineData("two", "abc", 0.9, "ca", "0..3 1..3")]
    [InlineData("five", "abc", 0.9, "cab", "0..3 1..3 2..3")]
    [InlineData("two with repeats", "abc", 0.5, "bb", "0..3 0..3")]
    [InlineData("two with repeats", "", 0.5, "", "")]
    [InlineData("remove", "abc", 0.5, "b-ac", "0..3")]
    [InlineData("weighted", "abc", 0.25, "bac", "real real real")]
    [InlineData("weighted", "abc", 0.8, "cba", "real real real")]
    [InlineData("weightless", "a", 0.5, "a", "")]
    public void List_operations_make_exactly_these_draws(
        string operation, string items, double sample, string result, string draws)
    {
        var random = new FixedRandom(sample);
        Assert.Equal(result, string.Concat(Operations[operation]([.. items], random)));
        Assert.Equal(draws, string.Join(' ', random.Draws));
    }

    [Fact]
    public void An_empty_list_yields_nothing_and_draws_nothing()
    {
        var random = new FixedRandom(0);
        List<string> empty = [];
        Assert.Null(empty.TakeRandomWeighted(random, _ => 1));
        Assert.Null(empty.TakeRandomOrDefault(random));
        Assert.Null(empty.RemoveRandom(random));
        // Assert.Throws wants this exact type. The indexer of List would throw
        // ArgumentOutOfRangeException, so callers can count on the helpers' own exception.
        Assert.Throws<IndexOutOfRangeException>(() => empty.TakeRandom(random));
        Assert.Throws<IndexOutOfRangeException>(() => empty.TakeFirst());
        Assert.Throws<IndexOutOfRangeException>(() => empty.TakeLast());
        Assert.Throws<IndexOutOfRangeException>(() => empty.TakeMedian());
        Assert.Throws<IndexOutOfRangeException>(() => empty.TakeWrap(0));
        Assert.Throws<IndexOutOfRangeException>(() => new List<string> { "a" }.TakeWrap(-1));
        // One shared source serves all the calls above, so a draw made before the check for
        // emptiness would show up here.
        Assert.Empty(random.Draws);
    }

    [Fact]
    public void Positional_reads_clamp_wrap_and_favour_the_earliest()
    {
        List<string> list = ["a", "bb", "cc", "d"];
        // Past the end gives the last item, but below zero gives null, not the first item.
        Assert.Equal(("d", null), (list.TakeCeilOrDefault(9), list.TakeCeilOrDefault(-1)));
        // Index 5 wraps to 5 mod 4 = 1, and the median of four items is the lower middle one, also
        // index 1.
        Assert.Equal(("bb", "bb"), (list.TakeWrap(5), list.TakeMedian()));
        // The half is taken in single precision: 16,777,219 rounds to 16,777,220 before it is halved.
        Assert.Equal(8_388_610, new Indices(16_777_220).TakeMedian());
        // Called through the class because LINQ's Min would return the length, not the item. On a
        // tie the earlier item wins: a before d, bb before cc.
        Assert.Equal("a", ListExtensions.Min(list, item => item.Length));
        Assert.Equal("bb", ListExtensions.Max(list, item => item.Length));
        // Index is where the condition first fails, or the last index, 3 and not 4, when it never
        // does.
        Assert.Equal(2, list.TakeFromWhile(1, item => item != "cc").Index);
        Assert.Equal(3, list.TakeFromWhile(1, _ => true).Index);
    }

    /// <summary>
    /// Answers draws from a constant sample, which must be at least 0 and below 1 to stay within
    /// the bounds. Calls that no list helper should make throw, so a helper that starts to use them
    /// fails at once.
    /// </summary>
    private sealed class FixedRandom(double sample) : IRandom
    {
        public List<string> Draws { get; } = [];

        public int Next() => throw new NotSupportedException();

        /// <summary>
        /// Passes through the two-bound overload so that the log always shows both bounds.
        /// </summary>
        public int Next(int maxValue) => Next(0, maxValue);

        public void NextBytes(byte[] buffer) => throw new NotSupportedException();

        public int Next(int minValue, int maxValue)
        {
            Draws.Add($"{minValue}..{maxValue}");
            // The cast drops the fraction: 0.9 over 1..3 gives 1 + (int)1.8 = 2.
            return minValue + (int)(sample * (maxValue - minValue));
        }

        public double NextDouble()
        {
            Draws.Add("real");
            return sample;
        }
    }

    /// <summary>A list as long as asked whose elements are their own indices, without holding them.</summary>
    private sealed class Indices(int count) : IReadOnlyList<int>
    {
        public int Count => count;

        /// <summary>
        /// There is no bounds check, so a wrong index comes back as a wrong number and is visible
        /// in the assertion.
        /// </summary>
        public int this[int index] => index;

        public IEnumerator<int> GetEnumerator() => Enumerable.Range(0, count).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
