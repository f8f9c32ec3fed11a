/*
 * Checks how events travel from the bus to the systems: serving order, logging, failures and
 * endless loops. Small tests put Rule systems on a Bus; a Rule passes its event to a function and
 * adds any answer to the bus, while Note records the step. The other tests send events through
 * BoardResolver to see the same machinery with the game's own rules. The fields start fresh in
 * each test, as xUnit makes a new instance for each.
 */
namespace Orvane.Core.Tests.Rules;

public class EventBusTests
{
    private readonly RecordingLogger _logger = new();
    private readonly BattleState _state = new();
    private readonly List<string> _steps = [];

    [Fact]
    public void TheFirstPoolWithWorkIsServedAndEachEventIsLoggedOnce()
    {
        var bus = Bus(
            new Rule<PhaseMove>(_ => Note("move")),
            new Rule<PhaseTrade>(_ => Note("trade", new PhaseMove())),
            new Rule<PhaseTrade>(_ => Note("late")));
        // The trades are numbered 0 and 1. Handling trade 0 adds move 2, whose system is listed
        // earlier and is served before trade 1; that one adds move 3 in the same way. Only when
        // the first two systems are out of work does the last one see both trades, and they are
        // not handed out again.
        bus.Add(new PhaseTrade());
        bus.Add(new PhaseTrade());

        // Loop does its work while it is enumerated, so ToList is what runs the systems.
        var handedOut = bus.Loop().Select(state => state.LastEvent?.Number).ToList();

        Assert.Equal(["trade", "move", "trade", "move", "late", "late"], _steps);
        Assert.Equal([0, 2, 1, 3], handedOut);
    }

    [Fact]
    public void ASystemThatThrowsIsSkipped()
    {
        // The failing system comes first, so "next" proves that the event still reaches the system
        // after it.
        var bus = Bus(new Rule<PhaseMove>(_ => throw new FormatException()), new Rule<PhaseMove>(_ => Note("next")));
        bus.Add(new PhaseMove());

        Assert.Single(bus.Loop());
        Assert.Equal(["next"], _steps);
        Assert.Single(_logger.Errors);
    }

    [Fact]
    public void ARunawayRuleEndsTheResolution()
    {
        // The rule answers with the event it was given, so its own pool never runs dry.
        var bus = Bus(new Rule<PhaseMove>(e => e));
        bus.Add(new PhaseMove());

        Assert.Throws<EndlessLoopException>(() => bus.Loop().Count());

        // Nothing would ever log what is added to a bus without systems.
        var empty = Bus();
        empty.Add(new PhaseMove());
        Assert.Throws<EndlessLoopException>(() => empty.Loop().Count());
    }

    [Fact]
    public void AnOwnerThatIsNoSideHasNoRandomStream()
    {
        // An enum variable can hold any number, so 7 gets past the compiler, and each method has
        // to refuse it with its own exception.
        var resolution = new Resolution(_logger, [], Teams.Board(""), _state, (1, 2, 3));

        Assert.Equal(
            "No support for BattleEventOwner 7 implemented",
            Assert.Throws<NotImplementedException>(() => resolution.GetRandomizer((Owner)7)).Message);
        Assert.Equal(
            "Invalid battle event owner",
            Assert.Throws<ArgumentException>(() => resolution.DebugCurrentRandomState((Owner)7)).Message);
    }

    [Fact]
    public void OpenSequencesOfOffersTakeTurns()
    {
        var board = Teams.Board("Shark 9/9, Shark 5/5, Bee, Bee");
        var (strong, weak) = (board.At(0).Id, board.At(1).Id);
        var (first, second) = (board.At(2).Id, board.At(3).Id);
        List<IBoardEvent> triggers = [new TriggerEvent.Death(first), new TriggerEvent.Death(second)];

        // Both Sharks watch both deaths. The stronger one answers the two deaths in order before
        // the weaker one gets its first.
        var fired = new BoardResolver(_logger).PlayEvent(triggers, board, 1)
            .OfType<Done<AbilityTriggered>>()
            .Select(e => (e.Event.MinionId, e.Event.TriggerEvent.GetSourceOrNull()));

        Assert.Equal([(strong, first), (strong, second), (weak, first), (weak, second)], fired);
    }

    // A forced ability is tested again like any other, whatever its trigger: only a faint that a friend watches goes
    // to the pool after the fainted leave.
    [Theory]
    [InlineData("Ox", AbilityEnum.OxAbility)]
    [InlineData("Ant", AbilityEnum.AntAbility)]
    [InlineData("Otter", AbilityEnum.OtterAbility)]
    public void AForcedAbilityIsTestedAgainWhateverItsTrigger(string team, AbilityEnum ability)
    {
        var board = Teams.Board(team);
        var id = board.At(0).Id;
        var forced = new ForceActivateAbility(Owner.Player, new TriggerEvent.Force(id), ability, null, id, id);

        var events = new BoardResolver(_logger).PlayEvent(forced, board, 1).ToList();

        // The test at the moment of triggering finds a Force event where the ability expects its
        // own trigger, and logs the refusal exactly once.
        Assert.Single(
            _logger.Lines,
            line => line.StartsWith($"Ability {ability} failed to trigger ", StringComparison.Ordinal)
                && line.EndsWith("(status: WrongTrigger), should have been handled earlier.", StringComparison.Ordinal));
        // No Done<AbilityTriggered> follows the Do, so the refused ability had no effect.
        Assert.Equal("ForceActivateAbility Do<AbilityTriggered>", events.Names());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyALoggerThatTracesIsGivenTraces(bool tracing)
    {
        var logger = new RecordingLogger { IsTraceEnabled = tracing };

        new BoardResolver(logger).RunBattle(Teams.BattleGrid("Ram", "Bee"), 0, 2, 1);

        // Seeds 2 and 1 let the player start, which makes this line certain when tracing is on.
        Assert.Equal(tracing, logger.Lines.Contains("Player goes first."));
        Assert.Equal(tracing, logger.Lines.Contains("Event has been added, restarting iteration"));
    }

    /// <summary>
    /// Returns the answer so that a rule can record a step and send an event in one expression;
    /// null sends nothing.
    /// </summary>
    private IBoardEvent? Note(string step, IBoardEvent? answer = null)
    {
        _steps.Add(step);
        return answer;
    }

    /// <summary>
    /// The order of the systems is the order in which their pools are served. The empty board and
    /// the three seeds are only there because a Resolution needs them.
    /// </summary>
    private SystemManager Bus(params List<BoardSystem> systems) =>
        new Resolution(_logger, systems, Teams.Board(""), _state, (1, 2, 3)).Bus;

    private sealed class Rule<T>(Func<T, IBoardEvent?> answer) : BoardSystem<T>
        where T : class, IBoardEvent
    {
        protected override void Execute(T e)
        {
            if (answer(e) is { } next)
            {
                Add(next);
            }
        }
    }
}
