/*
 * Plays whole matches of random but legal moves from fixed seeds and checks that no error is
 * logged, that all rollable pets and foods get bought, and that a seed replays the same match. A
 * Run plays its match inside its constructor, so a finished Run is a set of results to read. It
 * hands itself to RandomMatch as the logger and NotePurchase as the hook before an action, which
 * is how errors and purchases reach its collections.
 */
namespace Orvane.Core.Tests.Play;

public class RandomPlayTests
{
    /// <summary>Abilities of the hidden pack that throw as they are written, and what they say.</summary>
    private static readonly (AbilityEnum Ability, string Message)[] KnownToThrow =
    [
        (AbilityEnum.BelugaSturgeonAbility, "Tried to get a minion, but no point was given"),
        (AbilityEnum.PteranodonAbility, "Trying to determine target from a TriggerEvent that doesnt have an origin"),
    ];

    [Fact]
    public void EveryPetAndFoodIsPlayedWithoutAnError()
    {
        // AsOrdered keeps the runs in seed order although they finish in any order, so a failure
        // lists the lowest seeds first.
        var runs = Enumerable.Range(0, 216).AsParallel().AsOrdered().Select(seed => new Run(seed)).ToList();

        // One error per run is enough to name the seed; a broken rule would otherwise fill the
        // report with repeats.
        Assert.Empty(runs.SelectMany(run => run.Errors.Take(1)));
        // What remains after Except is rollable but was bought in no run, so a newly added pet
        // that the random player cannot reach fails here.
        Assert.Empty(MinionConstants.GetActiveMinions()
            .Where(minion => minion.Rollable)
            .Select(minion => minion.Enum)
            .Except(runs.SelectMany(run => run.PetsBought)));
        Assert.Empty(SpellConstants.GetActiveSpells()
            .Where(spell => spell.Rollable)
            .Select(spell => spell.Enum)
            .Except(runs.SelectMany(run => run.FoodsBought)));
    }

    [Fact]
    public void TheSameSeedsGiveTheSameMatchOnAnyThreadAndThroughJson()
    {
        // Played one after another, as the reference for the replays that run side by side below.
        var alone = Enumerable.Range(1000, 36).Select(seed => new Run(seed)).ToList();

        Parallel.ForEach(alone, first =>
        {
            AssertSame(first, new Run(first.Seed), "beside other matches");
            AssertSame(first, new Run(first.Seed, throughJson: true), "through JSON");
        });

        static void AssertSame(Run first, Run again, string how)
        {
            foreach (var (expected, actual) in first.Transcript.Zip(again.Transcript))
            {
                Assert.True(expected == actual, $"Seed {first.Seed} {how}: \"{expected}\" became \"{actual}\".");
            }
        }
    }

    /// <summary>Plays one match and keeps what was bought and what went wrong.</summary>
    private sealed class Run : SilentLogger
    {
        private readonly RandomMatch match;

        public Run(int seed, bool throughJson = false)
        {
            // Set before the match is made, because Error puts the seed into its text and the
            // match logs to this object.
            Seed = seed;
            match = new RandomMatch(seed, this) { ThroughJson = throughJson, BeforeAction = NotePurchase };
            try
            {
                match.Play();
            }
            catch (Exception e)
            {
                // An exception that escapes Play carries no seed, so it is wrapped to make the
                // match repeatable.
                throw new InvalidOperationException($"Seed {seed} broke off.", e);
            }
        }

        public int Seed { get; }

        public List<string> Transcript => match.Transcript;

        public List<string> Errors { get; } = [];

        public HashSet<MinionEnum> PetsBought { get; } = [];

        public HashSet<SpellEnum> FoodsBought { get; } = [];

        public override void Error(string message) => Errors.Add($"Seed {Seed}: {message}");

        public override void Fatal(string message) => Error(message);

        /// <summary>
        /// An exception is forgiven only if its message starts with a known text and the ability
        /// known for that text is on the board; anything else counts as an error.
        /// </summary>
        public override void Exception(Exception e, string message)
        {
            if (!KnownToThrow.Any(known => e.Message.StartsWith(known.Message) && IsInPlay(known.Ability)))
            {
                Error(e.ToString());
            }
        }

        /// <summary>
        /// The graveyard is searched too, since the minion whose ability threw may already have
        /// fainted. Without a board the answer is false, and the exception is reported.
        /// </summary>
        private bool IsInPlay(AbilityEnum ability) => match.Board is { } board && board.Minions.Items
            .Concat(board.MinionGraveyard)
            .Any(minion => minion is not null && minion.Abilities.Exists(own => own.Enum == ability));

        private void NotePurchase(BoardModel board, IBoardEvent action, int seed)
        {
            if (action is PlayMinion purchase)
            {
                // The hook runs before the action, while the offer is still in the shop; Single
                // throws if the id is not there exactly once.
                PetsBought.Add(board.MinionShop.Single(offer => offer.Id == purchase.MinionId).Enum);
            }
            else if (action is Try<PlaySpell> meal)
            {
                // RandomPlayer wraps meals in Try but leaves PlayMinion bare, so the two are
                // matched by different types.
                FoodsBought.Add(meal.Event.Spell.Enum);
            }
        }
    }
}
