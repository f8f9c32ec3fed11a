/*
 * Plays seeded battles and shop actions through the client and compares the pets on screen with a
 * board resolved separately by the rules. The nested collector makes the material first: it plays
 * random matches and wild battles, acts as their logger, and drops a step again when a hidden
 * pack's ability throws in it. Each remaining step is then rendered, and the screen is checked
 * once it has settled. One arena serves all the steps of a test, so each check ends by resetting
 * the controller. The seeds are fixed, so a failure can be played again.
 */
using Orvane.Core.Tests.Play;

namespace Orvane.Client.Tests.Playback;

/// <summary>Whatever random players get up to, the screen shows the board that the rules arrived at.</summary>
public class SeededPlaybackTests
{
    /// <summary>
    /// The cases vary the round of matches, the speed, and whether the playback is left alone or
    /// paused at random.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 5, false)]
    [InlineData(2, 1, true)]
    public void Battles_show_the_right_teams_at_every_trade_and_at_the_end(int round, float speed, bool interrupted)
    {
        using var arena = Arena.Battle();
        arena.Game.FrameSeconds = 0.1;
        Time.Scale = speed;
        Settings.Resolver.Resolver.AutoPlay = !interrupted;
        var whim = new Random(round);
        // Holds the expected picture between a finished trade and the first sideways movement of a
        // pet; null means that no check is waiting.
        string? beforeTrade = null;
        arena.Controller.OnRendererPaused += () => arena.Controller.Paused = true;
        arena.Controller.OnBoardStateUpdate += state =>
        {
            if (state is { LastEvent: IDone<MinionTrade>, BoardModel: { } board })
            {
                beforeTrade = arena.Picture(board);
            }
        };

        foreach (var battle in new Matches(round).Battles)
        {
            // The rules settle the battle first, which gives the board that the screen has to end
            // on.
            var survivors = new BoardResolver(new SilentLogger()).Resolve(battle);
            var grid = battle.UserBoard.Copy().Merge(battle.OpponentBoard.Copy().MirrorHorizontally());
            // The line-up is written down before the fight, so that a failure message tells how
            // the battle began.
            var story = DebugPrinters.FormatFieldMinions(grid);
            var fight = arena.Fight(grid, battle.Seed, battle.User.Id.ToLossyInt(), battle.Opponent.Id.ToLossyInt());
            // The condition does work too: each time it is asked, it checks a waiting picture and
            // sets the pause anew.
            arena.Game.Until(seconds: 1000, condition: () =>
            {
                // A pet away from its place on the X axis shows that the trade is being drawn. The
                // comparison waits for that moment, and clearing the picture lets it happen once
                // for each trade.
                if (beforeTrade is not null && arena.Pets.Any(pet => pet.Mini.Node.LocalPosition.X != 0))
                {
                    AssertShows(arena, beforeTrade, story);
                    beforeTrade = null;
                }

                // When interrupted, Next(3) gives 0, 1 or 2, so the playback is held on about two
                // asks in three and let go on the third. Otherwise this lifts the pause that the
                // handler above has set.
                arena.Controller.Paused = interrupted && whim.Next(3) > 0;
                return fight.IsCompleted;
            });

            Assert.Equal(battle.EndResult, arena.Game.Await(fight).EndResult);
            AssertSettlesOn(arena, survivors, story);
        }
    }

    [Fact]
    public void Shop_actions_end_with_the_team_on_screen()
    {
        using var arena = Arena.Shop();
        var hangar = new RecordingHangar(arena);
        arena.Game.FrameSeconds = 0.25;
        foreach (var (board, action, seed) in new Matches(round: 3).Actions)
        {
            var story = $"{action.GetType().PrettyName()} on {DebugPrinters.FormatFieldMinions(board)}";
            // The action is resolved twice with one seed: at once on this copy, and by the
            // playback on the board itself. The copy is the expected result, and it gets a clone
            // of the action so that the two runs do not share one event object.
            var live = board.Copy();
            arena.Controller.ResolveEventImmediately(RandomMatch.Clone(action), live, seed);
            hangar.Confirming(arena, arena.Play(board, action, seed));

            // This compares the models alone; the screen is compared with the copy afterwards.
            Assert.Equal(live.Hash(), board.Hash());
            AssertSettlesOn(arena, live, story);
        }
    }

    /// <summary>
    /// The gap is in the middle, cell 2 from either end. So 1 to 2 moves a pet into the empty cell,
    /// while 0 to 3 and 4 to 0 aim at a cell that is taken.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(4, 0)]
    [InlineData(1, 2)]
    public void A_reordered_team_ends_in_its_new_order(int from, int to)
    {
        using var arena = Arena.Shop();
        var board = Teams.Board("Ant, Fish, _, Otter, Pig");

        arena.Game.Await(arena.Play(board, new ReorderMinion(Owner.Player, board.At(from).Id, Teams.Cell(to)).Try()));

        AssertSettlesOn(arena, board, board.Team());
    }

    /// <summary>
    /// Whole turns count as upright: 720 % 360 is 0, while 350 % 360 stays 350 and is out of pose.
    /// </summary>
    private static bool IsOutOfPose(MinionView pet) =>
        pet.Mini.Node.LocalPosition != Vector2.Zero || pet.Mini.Node.LocalRotation % 360 != 0;

    /// <summary>
    /// Gives late animations 1.5 seconds to finish, then wants the right pets, all in pose, and no
    /// card left. The reset comes last because it would clear away what is being checked.
    /// </summary>
    private static void AssertSettlesOn(Arena arena, BoardModel board, string story)
    {
        arena.Game.Advance(1.5);
        AssertShows(arena, arena.Picture(board), story);
        Assert.False(arena.Pets.Any(IsOutOfPose), story);
        Assert.Empty(arena.Cards.Cards);
        arena.Controller.Reset();
    }

    private static void AssertShows(Arena arena, string expected, string story)
    {
        var shown = arena.OnScreen;
        Assert.True(shown == expected, $"{story}\nshows    {shown}\nexpected {expected}");
    }

    /// <summary>
    /// One match for each pack, without the steps in which an ability of the hidden pack throws. A step that throws
    /// with no pet of a hidden pack in it fails the test.
    /// </summary>
    private sealed class Matches : SilentLogger
    {
        private const int WildBattles = 40;

        private static readonly int Packs = Enum.GetValues<Pack>().Length;

        private readonly List<string> _faults = [];
        /// <summary>
        /// Takes back the step that was kept last. It is replaced with every new step, so an
        /// exception is charged to the step being resolved at that time.
        /// </summary>
        private Action? _dropStep;
        private bool _hasHiddenPets;

        public Matches(int round)
        {
            for (var pack = 0; pack < Packs; pack++)
            {
                // Each round has its own block of seeds: with 4 packs, round 2 would use 8 to 11
                // and round 3 would use 12 to 15.
                new RandomMatch(round * Packs + pack, this)
                {
                    // The hooks run before the step does, so the clone holds the state from which
                    // the step can be played again.
                    BeforeBattle = battle => Keep(Battles, CoreJson.Clone(battle), Pets(battle)),
                    BeforeAction = (board, action, seed) =>
                        Keep(Actions, (board.Copy(), RandomMatch.Clone(action), seed), Pets(board)),
                }.Play();
            }

            // Every battle comes once from each side.
            Battles.RemoveAll(battle => battle.User.Id < battle.Opponent.Id);

            // Random players seldom reach high levels, rare perks and late pets.
            var random = new CoreRandom(round);
            // These battles join after the filter above, so none is removed for the order of its
            // ids.
            for (var i = 0; i < WildBattles; i++)
            {
                var battle = new BattleModel
                {
                    Seed = random.Next(),
                    User = new() { Id = random.Next().ToGuid() },
                    UserBoard = WildTeam(random),
                    Opponent = new() { Id = random.Next().ToGuid() },
                    OpponentBoard = WildTeam(random),
                };
                Keep(Battles, battle, Pets(battle));
                // The result is not used. The battle is resolved so that an exception reaches the
                // logger while this battle is still the last one kept.
                new BoardResolver(this).Resolve(battle);
            }

            Assert.Empty(_faults);
        }

        public List<BattleModel> Battles { get; } = [];

        public List<(BoardModel Board, IBoardEvent Action, int Seed)> Actions { get; } = [];

        /// <summary>
        /// Faults are gathered and not thrown here; the constructor asserts on them once everything
        /// has been played.
        /// </summary>
        public override void Exception(Exception e, string message)
        {
            if (!_hasHiddenPets)
            {
                _faults.Add($"{message} {e}");
            }

            _dropStep?.Invoke();
        }

        private static bool IsHidden(MinionModel pet) =>
            pet.Template.Packs.Any(pack => PackConstants.GetPack(pack).Hidden);

        private static BoardModel WildTeam(CoreRandom random)
        {
            var kinds = MinionConstants.GetActiveMinions().Select(minion => minion.Enum).ToList();
            var perks = Enum.GetValues<Perk>().ToList();
            // Both texts are built before Maybe tosses its coin, so a level and a perk are drawn
            // even when they are left out, and every pet uses the same run of draws.
            var pets = Enumerable.Range(0, 5).Select(_ =>
                kinds.TakeRandom(random) + Maybe($" L{2 + random.Next(2)}") + Maybe($" {perks.TakeRandom(random)}"));
            return Teams.Ready(string.Join(", ", pets));

            string Maybe(string text) => random.Next(2) == 0 ? text : "";
        }

        private static IEnumerable<MinionModel> Pets(BattleModel battle) =>
            battle.UserBoard.GridMinions().Concat(battle.OpponentBoard.GridMinions());

        private static IEnumerable<MinionModel> Pets(BoardModel board) => board.GridMinions().Concat(board.MinionShop);

        /// <summary>
        /// The flag is worked out at once, before the step is resolved, because the step itself may
        /// change which pets are there.
        /// </summary>
        private void Keep<T>(List<T> steps, T step, IEnumerable<MinionModel> pets)
        {
            _hasHiddenPets = pets.Any(IsHidden);
            steps.Add(step);
            _dropStep = () => steps.Remove(step);
        }
    }
}
