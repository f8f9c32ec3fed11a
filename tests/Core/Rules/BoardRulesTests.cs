/*
 * Checks the rules of a board between battles: rolling and freezing the shop, moving minions,
 * lives and gold, naming a team, and what a new turn resets. Boards are built from text by the
 * Teams helpers, with the team first and the shop second, where "+" marks a food. Where the random
 * draws themselves matter, ScriptedRandom stands in for the generator, picks the first candidate
 * and records how many there were.
 */
using static Orvane.Core.Tests.Rules.Teams;

namespace Orvane.Core.Tests.Rules;

public class BoardRulesTests
{
    [Fact]
    public void ARollKeepsFrozenOffersAndDrawsMinionsThenTheRareChanceThenFood()
    {
        var board = Board("", "Pig, Dragon, +Apple");
        var frozen = board.MinionShop[1];
        // Given before the roll, so it must reach the frozen Dragon as well as minions drawn
        // later: an Ant of 2/1 arrives as 4/2.
        board.GiveShopMinionPermanentBuff(2, 1);
        board.FreezeItems([new BoardFreeze(frozen.Id, true)]);
        var lastId = board.UniqueNumberCounter;
        var random = new ScriptedRandom(0.5);

        board.RollShop(random, free: false);

        // The frozen Dragon keeps its place, which leaves two minion draws from nine candidates;
        // then come the rare chance and one draw from two foods.
        Assert.Equal(["9", "9", "chance", "2"], random.Draws);
        Assert.Equal(
            [(MinionEnum.Dragon, 8, 9), (MinionEnum.Ant, 4, 2), (MinionEnum.Ant, 4, 2)],
            board.MinionShop.Select(minion => (minion.Enum, minion.Attack.Total, minion.Health.Total)));
        // New ids are handed out in drawing order: the two minions take the next two numbers and
        // the food the third.
        Assert.Equal(lastId + 3, Assert.Single(board.SpellShop).Id.Unique);
    }

    [Fact]
    public void TheRareMinionReplacesTheLastOneDrawn()
    {
        var board = Board("");

        // A chance this low brings the rare minion; the 0.5 of the other tests does not.
        board.RandomizeShop(new ScriptedRandom(0.00009));

        Assert.Equal([MinionEnum.Ant, MinionEnum.Ant, MinionEnum.Sloth], board.MinionShop.Select(offer => offer.Enum));
    }

    [Fact]
    public void ADeckLimitsTheShopAndAnEmptyListDrawsNothing()
    {
        var deck = new DeckModel { Minions = [MinionEnum.Dragon, MinionEnum.Beetle], Spells = [] };
        var random = new ScriptedRandom(0.5);

        var board = BoardUtility.GenerateBoard(random, Mode.Arena, Pack.Custom, default, default, deck);

        // Only one of the deck's two minions is a candidate at the start, hence three draws from
        // one. The empty food list adds no draw after the chance.
        Assert.Equal(["1", "1", "1", "chance"], random.Draws);
        Assert.All(board.MinionShop, minion => Assert.Equal(MinionEnum.Beetle, minion.Enum));
    }

    /// <summary>
    /// A count of 0 or below pays 1 of the 10 gold, and a count of 1 rolls for nothing. The count
    /// ends as null rather than 0, and gaining zero rolls must not bring it back.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(-3, 9)]
    [InlineData(1, 10)]
    public void FreeRollsRunOut(int freeRolls, int gold)
    {
        var board = Board("");
        board.FreeRolls = freeRolls;

        board.RollShop(new CoreRandom(1), free: false);
        board.GainRolls(0);

        Assert.Equal((gold, null), (board.Gold, board.FreeRolls));
    }

    /// <summary>
    /// Rows with 0 placed are refused because both go to cell 3, because the Bee holds cell 2, or
    /// because cell 5 is off the grid. The Ant's own move would be fine there, but it stays put as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, "Ram 2/2, Ant 2/1, Bee 1/1")]
    [InlineData(4, 0, 2, "Ram 2/2, _, Bee 1/1, _, Ant 2/1")]
    [InlineData(3, 3, 0, "Ant 2/1, Ram 2/2, Bee 1/1")]
    [InlineData(3, 2, 0, "Ant 2/1, Ram 2/2, Bee 1/1")]
    [InlineData(3, 5, 0, "Ant 2/1, Ram 2/2, Bee 1/1")]
    public void ANewOrderIsAppliedWholeOrNotAtAll(int antTo, int ramTo, int placed, string after)
    {
        var board = Board("Ant, Ram, Bee");
        BoardOrder[] orders = [new(board.At(0).Id, Cell(antTo)), new(board.At(1).Id, Cell(ramTo))];

        // Asked first, since OrderMinions changes the board that the question is about.
        Assert.Equal(placed > 0, board.CanOrderMinions(orders));
        Assert.Equal((placed, after), (board.OrderMinions(orders), board.Team()));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void AnOrderToACellOffTheGridIsRefusedAndLosesNobody(int to)
    {
        var board = Board("Ant, Ram, Bee");
        var ant = board.At(0);

        Assert.False(board.CanOrder(ant.Id, Cell(to)));
        Assert.Null(board.OrderMinion(ant.Id, Cell(to)));
        Assert.Equal(("Ant 2/1, Ram 2/2, Bee 1/1", Cell(0)), (board.Team(), ant.Point));
    }

    [Fact]
    public void AnEmptyAbilityEntryReadFromAFileDoesNotStopTheTurnStarting()
    {
        var board = Board("Parrot");
        var parrot = board.At(0);
        // The null entry moves the Parrot's own ability to index 1, and the borrowed one lands at
        // index 2. The refresh must step over the null, drop the temporary ability and set the
        // trigger count back to 0.
        parrot.Abilities.Insert(0, null!);
        parrot.AddAbility(AbilityEnum.AntAbility, 1, native: false, Duration.Temp);
        parrot.Abilities[1].TriggerCount = 2;

        board.RefreshMinions();

        Assert.Equal(2, parrot.Abilities.Count);
        Assert.Null(parrot.Abilities[0]);
        Assert.Equal((AbilityEnum.ParrotAbility, 0), (parrot.Abilities[1].Enum, parrot.Abilities[1].TriggerCount));
    }

    /// <summary>
    /// The army replaces the Bee that was there, as the sizes of 0 show. At turn 30 the five cells
    /// are the limit.
    /// </summary>
    [Theory]
    [InlineData(0, Pack.Pack1, 0)]
    [InlineData(1, Pack.Pack1, 3)]
    [InlineData(30, Pack.Pack1, 5)]
    [InlineData(5, Pack.Challenge, 0)]
    public void ARandomArmyStopsAtItsBudgetOrItsCandidates(int turn, Pack pack, int size)
    {
        var board = Board("Bee");

        board.PopulateArmy(turn, pack);

        Assert.Equal(size, board.GetCapacityFilled());
    }

    /// <summary>
    /// Four enemies survive and the board is at tier 5, so the modes can be told apart by the lives
    /// lost out of 5.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(LossPointsMode.PerTier, 3)]
    [InlineData(LossPointsMode.PerMinion, 4)]
    [InlineData(LossPointsMode.CappedPerMinion, 3)]
    public void ADefeatCostsLivesAndSavedGoldArrivesNextTurn(LossPointsMode? mode, int livesLost)
    {
        var build = new BuildModel { Board = Ready("") };
        (build.Board.LossPointsMode, build.Board.Tier) = (mode, 5);
        var grid = BattleGrid("", "Ant, Ram, Bee, Bee");
        // Saved on the battle grid, not on the build: Complete has to carry it over, and StartTurn
        // adds it to the usual 10 and clears it.
        grid.FutureGold = 4;

        build.Complete(grid, BattleOutcome.EnemyWon);
        build.NewTurn();
        build.Board.StartTurn();

        Assert.Equal((5 - livesLost, 14, null), (build.Board.Lives, build.Board.Gold, build.Board.FutureGold));
    }

    [Fact]
    public void ATeamIsNamedOnceFromTheWordsOnOffer()
    {
        var build = BuildUtility.GenerateBuild(new CoreRandom(3), Mode.Arena, Pack.Pack1, default, default, null);
        var (adjective, noun) = (build.AvailableAdjectives?[2], build.AvailableNouns?[0]);
        build.Board.StartTurn();

        // A team without a name cannot become ready, so ending the turn stops at ChooseName until
        // PickName accepts a pair. Both words must be on offer, and a second pick is refused.
        Assert.Equal(BoardState.ChooseName, build.Board.EndTurn()?.State);
        Assert.False(build.PickName(adjective, "Strangers"));
        Assert.True(build.PickName(adjective, noun));
        Assert.False(build.PickName(adjective, noun));
        Assert.Equal(($"The {adjective} {noun}", BoardState.Ready), (build.Board.GetName(), build.Board.State));
    }

    [Fact]
    public void TemporaryStatsAbsorbDamageAndSurviveASwapAtTheCap()
    {
        var minion = Board("Ram 10/40").At(0);
        // Attack is now 10 permanent and 30 temporary, and the swap turns that into health. Damage
        // of 32 uses up the temporary 30 first and takes 2 of the permanent 10, leaving 8. The
        // attack of 40 minus 45 stops at 1.
        minion.AddAttack(30, Duration.Temp);

        minion.SwapStats();
        minion.Damage(32);
        minion.AddAttack(-45, Duration.Perm);

        Assert.Equal((1, 8, 0), (minion.Attack.Total, minion.Health.Permanent, minion.Health.Temporary));
    }

    [Fact]
    public void AParrotGivesBackWhatItBorrowedWhenTheTurnStarts()
    {
        var board = Board("Ant, Parrot");

        board.Play(new EndTurn(Owner.Player).Try());
        // Shows that the Parrot did take over the Ant's ability; without it the last check would
        // pass even if nothing had been borrowed.
        Assert.True(board.At(1).HasDeathEffect());
        board.RefreshMinions();

        Assert.Equal(AbilityEnum.ParrotAbility, Assert.Single(board.At(1).Abilities).Enum);
    }

    /// <summary>Always picks the first candidate, and notes how many there were.</summary>
    private sealed class ScriptedRandom(double chance) : IRandom
    {
        public List<string> Draws { get; } = [];

        /// <summary>
        /// Throws, so that a rule starting to use this kind of draw fails the test instead of going
        /// unrecorded.
        /// </summary>
        public int Next() => throw new NotSupportedException();

        public int Next(int maxValue) => Next(0, maxValue);

        /// <summary>
        /// Notes the width of the range, which is the number of candidates, and returns the lowest
        /// value, the first of them.
        /// </summary>
        public int Next(int minValue, int maxValue)
        {
            Draws.Add($"{maxValue - minValue}");
            return minValue;
        }

        public double NextDouble()
        {
            Draws.Add("chance");
            return chance;
        }

        public void NextBytes(byte[] buffer) => throw new NotSupportedException();
    }
}
