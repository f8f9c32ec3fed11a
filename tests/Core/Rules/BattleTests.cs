/*
 * Fights battles between teams written as text and compares survivors, outcome, damage, event log
 * or trace with expected values. A team is listed from the front, each minion as name, optional
 * level, attack/health and perk, with "_" for an empty cell. Most theories call Fight, which has
 * Run resolve the battle twice with sides and seeds swapped, and Check compare both ends. Tests
 * that need equal seeds, a trace or a reused resolver call BoardResolver themselves, because Run
 * fails on any logged error.
 */
namespace Orvane.Core.Tests.Rules;

/// <summary>Teams in, survivors out. Every battle is fought from both sides of the grid.</summary>
public class BattleTests
{
    /// <summary>
    /// The two seeds must differ: equal ones make the resolver log an error, which Run does not
    /// accept. Fight swaps them together with the teams, so each team keeps its own seed on either
    /// side.
    /// </summary>
    private const int StartingSeed = 2;
    private const int OtherSeed = 1;

    /// <summary>
    /// In the first row the blows leave 3/3 against 2/1, and the second trade leaves 3/1 against
    /// nobody. In the third the Bee falls and takes 1 health along, then the Ram 5/5 closes up and
    /// loses 2 to the weakened enemy.
    /// </summary>
    [Theory]
    [InlineData("Ram 3/5", "Ram 2/4", "Ram 3/1", "")]
    [InlineData("Ram 2/2", "Ram 2/2", "", "")]
    [InlineData("_, Bee 1/1, _, Ram 5/5", "_, _, Ram 2/3", "Ram 5/3", "")]
    [InlineData("", "Ram 1/1", "", "Ram 1/1")]
    public void FrontMinionsTradeAndRanksClose(string team, string enemy, string left, string enemyLeft) =>
        Fight(team, enemy, left, enemyLeft);

    /// <summary>
    /// A Ram with 2 health lasts two trades against 1 attack, so the enemy's loss is the sum of two
    /// attacks. MeatBone adds 4 to both, 7 + 7 = 14, and 40 becomes 26. Steak adds 20 to the first
    /// only, 23 + 3 = 26, and 40 becomes 14. Against Coconut the 23 is blocked and just the 3
    /// lands.
    /// </summary>
    [Theory]
    [InlineData("Ram 3/2 MeatBone", "Ram 1/40", "Ram 1/26")]
    [InlineData("Ram 3/2 Steak", "Ram 1/40", "Ram 1/14")]
    [InlineData("Ram 3/2 Cheese", "Ram 1/40", "Ram 1/31")]
    [InlineData("Ram 3/2 _DoubleAttack", "Ram 1/40", "Ram 1/28")]
    [InlineData("Ram 3/2 Egg", "Ram 1/40", "Ram 1/32")]
    [InlineData("Ram 3/2 Tomato", "Ram 1/40", "Ram 1/24")]
    [InlineData("Mosquito 1/1 Pineapple", "Ram 1/40", "Ram 1/36")]
    [InlineData("Ram 3/1 Chili", "Ram 1/40, Bee 1/9 Garlic, Bee 1/9", "Ram 1/37, Bee 1/6 Garlic, Bee 1/9")]
    [InlineData("Ram 1/1 Peanut", "Ram 1/40", "")]
    [InlineData("Ram 1/1 Peanut", "Ram 1/9 Melon", "Ram 1/9")]
    [InlineData("Ram 3/2 Steak", "Ram 1/9 Coconut", "Ram 1/6")]
    [InlineData("Mosquito 1/1", "Ram 1/40, Bee 1/9 BlueBerries, Bee 1/9", "Ram 1/39, Bee 1/8 BlueBerries, Bee 1/9")]
    public void AttackPerks(string team, string enemy, string enemyLeft) => Fight(team, enemy, "", enemyLeft);

    /// <summary>
    /// The perk printed after a survivor tells whether it was used up. Melon takes 20 off the blow
    /// of 25 and is gone, leaving 25 of 30 health. Garlic stays: it takes 2 off the 25, but the
    /// Bee's blow of 1 still costs 1, so 30 - 23 - 1 = 6.
    /// </summary>
    [Theory]
    [InlineData("Ram 9/30 Melon", "Ram 25/1", "Ram 9/25")]
    [InlineData("Ram 9/30 PitaBread", "Ram 25/1", "Ram 9/14")]
    [InlineData("Ram 9/5 Pepper", "Ram 25/1", "Ram 9/1")]
    [InlineData("Ram 9/30 Lemon", "Ram 25/1", "Ram 9/9 Lemon")]
    [InlineData("Ram 9/30 Garlic", "Ram 25/1, Bee 1/1", "Ram 9/6 Garlic")]
    [InlineData("Ram 9/30 Weak", "Ram 25/1", "Ram 9/2 Weak")]
    [InlineData("Ram 9/30 Potato", "Ram 25/1", "Ram 9/5 Potato")]
    [InlineData("Ram 9/30 Potato", "Dolphin 2/1", "Ram 9/28")]
    [InlineData("Ram 1/1 Honey", "Ram 1/1", "Bee 1/1")]
    [InlineData("Ram L2 5/1 Mushroom", "Ram 1/1", "Ram L2 1/1")]
    [InlineData("Ram 1/1 Banana", "Ram 1/1", "Monkey 4/4")]
    [InlineData("Ram 1/1 BirthdayCake", "Ram 1/1", "Ram L3 6/5 BirthdayCake")]
    public void DefenceAndAbilityPerks(string team, string enemy, string left) => Fight(team, enemy, left, "");

    /// <summary>
    /// In the Hedgehog row the first one falls in the trade and deals 2 to everyone, which fells
    /// the second, and that one deals 2 again. The enemy Ram goes from 5 to 4, 2 and 0, the Bee
    /// from 4 to 2 and 0, and the friendly Ram from 9 to 5.
    /// </summary>
    [Theory]
    [InlineData("Ant 2/1, Ram 1/1", "Ram 1/2", "Ram 3/2")]
    [InlineData("Hedgehog 1/1, Hedgehog 1/2, Ram 1/9", "Ram 1/5, Bee 1/4", "Ram 1/5")]
    [InlineData("Ram 1/1 Honey, Shark 4/4", "Ram 1/1, Bee 1/1", "Shark 8/8")]
    // The minion's own ability comes before its perk's.
    [InlineData("Cricket 1/1 Honey", "Ram 1/1", "Bee 1/1, CricketToken 1/1")]
    // Both blows land before the first death mark, so it faints twice.
    [InlineData("Cricket 1/1", "Ram 1/1 _DoubleAttack", "CricketToken 1/1, CricketToken 1/1")]
    // Shot down before its turn, the weaker Dolphin still shoots back.
    [InlineData("Dolphin 4/5, Ram 1/9", "Dolphin 5/5", "Ram 1/9")]
    public void FaintChains(string team, string enemy, string left) => Fight(team, enemy, left, "");

    /// <summary>
    /// A side holds five minions, and a summon that finds no cell is lost. Behind the Sheep four
    /// Bees leave room for one Ram instead of two. The Rat's token goes to the enemy's side and is
    /// dropped when that side is full.
    /// </summary>
    [Theory]
    [InlineData("Sheep 1/1, Bee", "Ram 1/1", "Ram 2/2, Ram 2/2, Bee 1/1", "")]
    [InlineData("Sheep 1/1, Bee, Bee, Bee, Bee", "Ram 1/1", "Ram 2/2, Bee 1/1, Bee 1/1, Bee 1/1, Bee 1/1", "")]
    // The perk takes the last cell before the watching Fly can.
    [InlineData("Ram 1/1 Honey, Fly, Ram, Ram, Ram", "Ram 1/1", "Bee 1/1, Fly 5/5, Ram 2/2, Ram 2/2, Ram 2/2", "")]
    [InlineData("Rat 1/1", "Ram 1/9", "", "RatToken 1/1, Ram 1/8")]
    [InlineData("Rat 1/1", "Ram 1/9, Bee, Bee, Bee, Bee", "", "Ram 1/8, Bee 1/1, Bee 1/1, Bee 1/1, Bee 1/1")]
    [InlineData("Caterpillar L3 1/1, Ram 9/9", "Ram 1/1", "Butterfly L3 9/8, Ram 9/9", "")]
    public void SummonsNeedRoom(string team, string enemy, string left, string enemyLeft) =>
        Fight(team, enemy, left, enemyLeft);

    /// <summary>
    /// Health shows who stood in front: after the Seahorse's push it is the Bee that takes the 9,
    /// so 20 becomes 11 and the Ram is untouched behind it.
    /// </summary>
    [Theory]
    [InlineData("Seahorse 9/9", "Ram 1/1, Bee 20/20", "", "Bee 20/11, Ram 1/1")]
    [InlineData("Seahorse L3 9/9", "Ram, Ram, Bee 20/20", "", "Bee 20/11, Ram 2/2, Ram 2/2")]
    [InlineData("Bee 1/1 Onion, Ram 5/5", "Ram 2/2", "Ram 5/3, Bee 1/1", "")]
    public void Pushes(string team, string enemy, string left, string enemyLeft) => Fight(team, enemy, left, enemyLeft);

    /// <summary>
    /// In the first row the enemy Ram survives the trade with 1 health and hits the Chick for 2, so
    /// a Chick 6/4 at the end means it arrived as 6/6.
    /// </summary>
    [Theory]
    [InlineData("RoyalFlycatcher 1/1", "Ram 2/2", "Chick 6/4")]
    [InlineData("RoyalFlycatcher 1/1 Cherries", "Ram 1/1", "Chick 7/7")]
    [InlineData("RoyalFlycatcher 1/1", "Robin 1/1", "Chick 6/5")]
    [InlineData("SurgeonFish 1/1, Robin L2 1/1", "Ram 1/1", "Robin L2 3/4")]
    [InlineData("SurgeonFish 1/1, Robin 1/1", "Ram 1/1", "Robin 1/1")]
    public void Trumpets(string team, string enemy, string left) => Fight(team, enemy, left, "");

    /// <summary>
    /// The two minions' own blows of 1 bring the Ram from 40 to 38. Any further loss must have been
    /// paid for with trumpets.
    /// </summary>
    [Theory]
    [InlineData("NurseShark 1/1, Robin L3 1/1", "Ram 1/35")]
    // The last trumpet is spent without giving the Nurse Shark its power: no bite, and no Chick either.
    [InlineData("NurseShark 1/1, Robin 1/1", "Ram 1/38")]
    public void SpendingTrumpets(string team, string enemyLeft) => Fight(team, "Ram 1/40", "", enemyLeft);

    [Fact]
    public void AMinionStrandedBeyondItsFrontDoesNotWalkToTheEdge()
    {
        // The Ram stands second on the opponent's half and is then handed to the player, which
        // puts it past its new owner's front. The phase is played alone, so nothing else can move
        // it.
        var grid = Teams.BattleGrid("", "_, Ram");
        var stray = Assert.Single(grid.GridMinions());
        stray.Owner = Owner.Player;

        grid.Play(new PhaseMove());

        Assert.Equal(new Point(6, 0), stray.Point);
    }

    /// <summary>
    /// In the first row the first bite fells the Bee at the back with 8, the second finds only the
    /// Ram left and takes 8, and the trade takes 1: 40 - 8 - 1 = 31.
    /// </summary>
    [Theory]
    // The second bite is aimed after the first has landed.
    [InlineData("Crocodile L2 1/1", "Ram 1/40, Bee 1/8", "Ram 1/31")]
    [InlineData("Dolphin 1/1, Tiger L3 1/1", "Ram 1/40", "Ram 1/18")]
    [InlineData("Dolphin 1/1, Bee 1/1, Tiger L3 1/1", "Ram 1/40", "Ram 1/32")]
    [InlineData("Ram 3/1 MeatBone, FlyingSquirrel 1/1", "Ram 1/40", "Ram 1/28")]
    [InlineData("Ram 1/1 Honey, FlyingSquirrel 1/1", "Ram 1/40", "Ram 1/36")]
    [InlineData("Mosquito 1/1, Doberman L2 1/1", "Ram 1/40", "Ram 1/35")]
    public void RepeatsAndAuras(string team, string enemy, string enemyLeft) => Fight(team, enemy, "", enemyLeft);

    /// <summary>
    /// The higher attack acts first. With Dodo 8 ahead of Leopard 4, the Leopard grows to 8,
    /// strikes for half of it, and then both attack: 40 - 4 - 8 - 8 = 20. With Leopard 8 ahead of
    /// Dodo 4, it strikes for 4 before it grows to 10: 40 - 4 - 10 - 4 = 22.
    /// </summary>
    [Theory]
    [InlineData("Leopard 4/1, Dodo 8/1", "Ram 1/40", "", "Ram 1/20")]
    [InlineData("Leopard 8/1, Dodo 4/1", "Ram 1/40", "", "Ram 1/22")]
    // The Leopard is ranked again once the Dodo has made it stronger than the Skunk.
    [InlineData("Leopard 2/1, Dodo 8/1, Skunk 4/1", "Ram 1/40", "", "Ram 1/6")]
    [InlineData("Gorilla 1/9", "Ram 2/4", "Gorilla 1/3", "")]
    [InlineData("Bee, Bee, Bee, GrizzlyBear 1/1", "Ram 1/40", "", "Ram 1/31")]
    public void StrongestActsFirstWithinLimitsAndCharges(string team, string enemy, string left, string enemyLeft) =>
        Fight(team, enemy, left, enemyLeft);

    [Fact]
    public void TurnFortyIsADrawWhoeverFallsInIt()
    {
        // The 41st blow of 1 fells the opponent while Turn stands at 40. The result is a draw all
        // the same, although the player's Ram still has 9 health.
        var state = Run("Ram 1/50", "Ram 1/41", StartingSeed, OtherSeed);

        Assert.Equal((BattleOutcome.Draw, 40), (state.Outcome, state.Turn));
        Assert.Equal((41, 41), (state.DamageDealt, state.DamageTaken));
        Assert.Equal("", state.BoardModel.Survivors(Owner.Opponent));
    }

    [Fact]
    public void FortuneCookieTriplesOnTheDefendersDrawAndTheEndResultCountsIt()
    {
        // Each master value gives both sides another pair of streams, so the draw order is checked
        // against eleven different sequences.
        for (var master = 10; master < 400; master += 37)
        {
            var state = Run("Ram 3/1 FortuneCookie", "Ram 1/40", StartingSeed, OtherSeed, master);

            // Rebuilds the streams the battle used: a side's seed is its own number minus the
            // master, such as 2 - 10 = -8. The player has the starting seed here and is therefore
            // the attacker.
            var attacker = new CoreRandom(StartingSeed - master);
            var defender = new CoreRandom(OtherSeed - master);
            // The Ram has 1 health and strikes once, for 3 or tripled for 9. This draw has to come
            // before the loop, since it moves the defender's stream on by one.
            Assert.Equal(defender.NextDouble() < 0.5 ? 9 : 3, state.DamageDealt);
            var sum = 0;
            // Both streams advance twice per round, and only one of the two draws enters the sum.
            // The calls must keep this order: one draw more, less or elsewhere in the battle
            // shifts what follows and changes EndResult. The int sum wraps around on overflow, as
            // C# arithmetic does by default.
            for (var system = 0; system < 104; system++)
            {
                defender.Next();
                sum += attacker.Next(int.MaxValue);
                attacker.Next();
                sum += defender.Next(int.MaxValue);
            }

            Assert.Equal(sum, state.EndResult);
        }
    }

    [Fact]
    public void ATradeIsLoggedInItsFixedOrder()
    {
        // The Ram survives and the Bee falls, so the log holds two damage events but a single
        // death. Trigger events are filtered out, and everything before the first PhaseTrade is
        // skipped.
        var state = Run("Ram 2/9", "Bee 1/1", StartingSeed, OtherSeed);

        Assert.Equal(
            "PhaseTrade Try<MinionTrade> Do<MinionTrade> Done<MinionTrade> Try<DamageMinion> Done<DamageMinion> "
            + "Try<DamageMinion> Done<DamageMinion> Try<MarkMinionDead> Do<MarkMinionDead> Done<MarkMinionDead> "
            + "Try<DestroyMinion> Done<DestroyMinion>",
            state.EventLog.SkipWhile(e => e is not PhaseTrade).Where(e => e is not (TriggerEvent or TriggerMinions))
                .Names());
    }

    [Fact]
    public void ResolvingARecordFillsItInAndLeavesItsBoardsAlone()
    {
        var battle = new BattleModel
        {
            User = new() { Id = StartingSeed.ToGuid() },
            UserBoard = Teams.Ready("Ram 1/1"),
            Opponent = new() { Id = OtherSeed.ToGuid() },
            OpponentBoard = Teams.Ready("Ram 5/5, Bee 1/1"),
        };
        // Taken before the battle, to show afterwards that the record's own boards were not the
        // ones fought on.
        var hashes = (battle.UserBoard.Hash(), battle.OpponentBoard.Hash());

        var grid = new BoardResolver(new RecordingLogger()).Resolve(battle);

        Assert.Equal(BattleOutcome.EnemyWon, battle.Outcome);
        Assert.Equal("Ram 5/4, Bee 1/1", grid.Survivors(Owner.Opponent));
        // The user ids are made from the same two seeds, so the record must end with the same
        // number as a direct Run, whose master is 0.
        Assert.Equal(Run("Ram 1/1", "Ram 5/5, Bee 1/1", StartingSeed, OtherSeed).EndResult, battle.EndResult);
        Assert.Equal(hashes, (battle.UserBoard.Hash(), battle.OpponentBoard.Hash()));
    }

    [Fact]
    public void EqualSeedsAreReportedButTheBattleGoesOn()
    {
        var logger = new RecordingLogger();

        var state = new BoardResolver(logger).RunBattle(Teams.BattleGrid("Ram 3/3", "Bee"), 1, 5, 5);

        // With equal seeds neither side is named as starter, so the state keeps Owner.World, yet
        // the battle is fought to its end.
        Assert.Equal((Owner.World, BattleOutcome.PlayerWon), (state.StartingPlayer, state.Outcome));
        Assert.StartsWith("Rerolling a hundred times", Assert.Single(logger.Errors));
    }

    [Fact]
    public void EqualSeedsLeaveTheStartingSideAsTheResolverHadIt()
    {
        var resolver = new BoardResolver(new RecordingLogger());
        resolver.RunBattle(Teams.BattleGrid("Ram", "Bee"), 0, 2, 1);
        // Must be read between the two battles, which share one resolver and its state.
        var starter = resolver.State.StartingPlayer;

        resolver.RunBattle(Teams.BattleGrid("Ram", "Bee"), 0, 5, 5);

        // Without this check a starter that was never set would satisfy the next one too.
        Assert.NotEqual(Owner.World, starter);
        Assert.Equal(starter, resolver.State.StartingPlayer);
    }

    [Fact]
    public void TheTraceNamesEventsAsTheyAreAndFollowsOnlyTheTurnsStepByStep()
    {
        var logger = new RecordingLogger { IsTraceEnabled = true };

        new BoardResolver(logger).RunBattle(Teams.BattleGrid("Ram", "Bee"), 0, 2, 1);

        var firstTurn = logger.Lines.IndexOf("[Resolver] Resolving battle turn phases events.");
        // Keeps the lines about single events: headings that start alike end in "events..." or a
        // full stop and are dropped.
        var steps = logger.Lines.Select((line, at) => (line, at)).Where(x => x.line.StartsWith("[Resolver] Resolving "))
            .Where(x => !x.line.EndsWith("events...") && !x.line.EndsWith('.'))
            .ToList();
        // Assert.All passes on an empty list, so the steps must first be shown to exist.
        Assert.NotEmpty(steps);
        Assert.All(steps, step => Assert.True(step.at > firstTurn, step.line));
        Assert.Contains($"[Resolver] Resolving {typeof(PhaseTrade)}", logger.Lines);
        Assert.Contains(logger.Lines, line => line.StartsWith($"Added event {typeof(StartBattle)} to pool "));
    }

    /// <summary>
    /// The Mosquito fells the Ant before the first turn, so no outcome line is traced, though the
    /// state still says who won. Ram against Bee is settled in a turn and gets one line.
    /// </summary>
    [Theory]
    [InlineData("Mosquito 2/2", "Ant 1/1", 0)]
    [InlineData("Ram", "Bee", 1)]
    public void OnlyABattleDecidedInItsTurnsTracesItsOutcome(string team, string enemy, int lines)
    {
        var logger = new RecordingLogger { IsTraceEnabled = true };

        var state = new BoardResolver(logger).RunBattle(Teams.BattleGrid(team, enemy), 0, 2, 1);

        Assert.Equal(BattleOutcome.PlayerWon, state.Outcome);
        Assert.Equal(lines, logger.Lines.Count(line => line.StartsWith("[Resolver] Battle resolved with outcome ")));
    }

    private static void Fight(string team, string enemy, string left, string enemyLeft)
    {
        Check(Run(team, enemy, StartingSeed, OtherSeed), left, enemyLeft);
        Check(Run(enemy, team, OtherSeed, StartingSeed), enemyLeft, left);
    }

    /// <summary>
    /// Derives the expected outcome from the survivor texts. The arm for two empty sides must come
    /// first, or a draw would be taken for a win of the enemy.
    /// </summary>
    private static void Check(BattleState state, string player, string opponent)
    {
        var grid = state.BoardModel;
        Assert.Equal((player, opponent), (grid.Survivors(Owner.Player), grid.Survivors(Owner.Opponent)));
        var outcome = (player, opponent) switch
        {
            ("", "") => BattleOutcome.Draw,
            ("", _) => BattleOutcome.EnemyWon,
            _ => BattleOutcome.PlayerWon,
        };
        Assert.Equal(outcome, state.Outcome);
    }

    private static BattleState Run(string player, string opponent, int playerSeed, int opponentSeed, int master = 0)
    {
        var logger = new RecordingLogger();
        var grid = Teams.BattleGrid(player, opponent);
        var state = new BoardResolver(logger).RunBattle(grid, master, playerSeed, opponentSeed);
        // A system that throws is logged and skipped, so without this check a broken rule would
        // show only as odd survivors, or not at all.
        Assert.Empty(logger.Errors);
        return state;
    }
}
