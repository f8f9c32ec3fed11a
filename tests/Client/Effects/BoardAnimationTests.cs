/*
 * Checks the timing, path and clean-up of the animations that the board view plays. A test starts
 * one through View, advances the game to a chosen moment and looks at nodes, live effects or
 * sounds there. AssertTakes measures what is left of a task, so time already advanced has to be
 * taken off the full length. Heard returns the sounds since it was last called, which is why some
 * tests call it just to empty it. Later tests cover animations whose pet disappears, is cancelled
 * or never had a view.
 */
namespace Orvane.Client.Tests.Effects;

public sealed class BoardAnimationTests : BoardTest
{
    /// <summary>
    /// Ant belongs to the left side and leaves towards negative x, Pig to the right side and leaves
    /// towards positive x.
    /// </summary>
    [Theory]
    [InlineData(MinionEnum.Ant, -1)]
    [InlineData(MinionEnum.Pig, 1)]
    public void A_knocked_out_pet_flies_off_its_own_side_and_gets_no_puff_afterwards(MinionEnum kind, int side)
    {
        var view = ViewOf(Pet(kind));
        var start = view.Node.Position;

        var flight = View.DestroyPunch(Pet(kind), speedFactor: 0.5f, jumpPower: 1);
        Assert.Equal(1, Live<FxBase>().Single(fx => fx.Node.Name == "SmokeTrailFX").AutoDestroy.Lifespan);
        // The direction has to be read in flight, because the view is hidden and back at its start
        // when the flight ends. At speed factor 0.5 the flight lasts 0.3 s, so 0.2 s remain.
        Game.Advance(0.1);
        Assert.Equal(side, Math.Sign(view.Node.Position.X - start.X));
        AssertTakes(0.2, flight);

        Assert.False(view.Node.IsActive);
        Assert.Equal(start, view.Node.Position);
        // The pet is already gone from view, so the later puff declines instead of removing it a
        // second time.
        Assert.False(View.TryDestroyPuff(Pet(kind)));
        Assert.Equal("Launch Smash", Heard());

        // The far side's burst is the near side's turned half round, not its mirror image.
        var burst = Live<FxBase>().Single(fx => fx.Node.Name == "DestroyOutsideFX").Node;
        // A mirror image would have a negative scale. Here the scale stays one and only the
        // rotation differs.
        Assert.Equal((side < 0 ? 0 : -180, Vector2.One), (burst.LocalRotation, burst.Scale));
    }

    [Fact]
    public void A_slow_knock_out_outlasts_its_smoke_trail()
    {
        // The flight lasts 0.15 s divided by the speed factor, here 1.5 s. The trail lives 1 s, so
        // it is still there at 0.9 s and gone at 1.1 s, with 0.4 s of flight left.
        var flight = View.DestroyPunch(Ant, speedFactor: 0.1f, jumpPower: 1);
        var trail = Live<FxBase>().Single(fx => fx.Node.Name == "SmokeTrailFX");
        Game.Advance(0.9);
        Assert.Contains(trail, Live<FxBase>());
        Game.Advance(0.2);
        Assert.DoesNotContain(trail, Live<FxBase>());

        AssertTakes(0.4, flight);
        Assert.Equal("Launch Smash", Heard());
    }

    [Fact]
    public void A_knocked_out_pet_whose_view_goes_in_flight_still_bursts_at_the_edge()
    {
        var flight = View.DestroyPunch(Ant, speedFactor: 0.5f, jumpPower: 1);
        Game.Advance(0.05);
        // Destroyed at 0.05 s of a 0.3 s flight, so the burst and its sound cannot depend on the
        // view being there.
        ViewOf(Ant).Node.Destroy();
        Game.Await(flight);

        Assert.Equal("Launch Smash", Heard());
        Assert.Contains("DestroyOutsideFX", Effects);
    }

    /// <summary>
    /// A forceful launch takes 0.4 s longer but must end in the same pose.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9)]
    [InlineData(true, 1.3)]
    public void A_launched_pet_ends_upright_on_its_new_cell(bool forcefully, double seconds)
    {
        var view = ViewOf(Fish);
        AssertTakes(seconds, View.LaunchMinion(Fish.Id, new Point(-2, 0), 0.5f, forcefully));

        Assert.Equal(0.8, view.Node.Position.X, 0.001);
        Assert.Equal(Vector2.One, view.Mini.Node.Scale);
        // The remainder ignores whole turns: 720 degrees gives 0, and 359.995 gives -0.005, which
        // is still upright.
        Assert.Equal(0, Math.IEEERemainder(view.Mini.Node.LocalRotation, 360), 0.01);
    }

    [Fact]
    public void A_failed_summon_leaves_no_view_behind()
    {
        var bee = Board.GenerateMinion(MinionEnum.Bee, 1, Owner.Player, Location.Team);
        // The bee is aimed at a cell that Ant already holds, which is what makes the summon fail.
        bee.Point = Ant.Point;

        AssertTakes(0.7, View.SummonMinionFailAsync(bee, jumpPower: 2, duration: 0.7f));
        Game.Step();

        Assert.Equal(6, View.MinionContainer.Children.Count);
        Assert.True(ViewOf(Ant).Node.IsActive);
    }

    [Fact]
    public void A_reused_number_keeps_nothing_of_its_last_use()
    {
        View.DamageMinion(Ant.Id, Ant, 4, criticalHit: false, Ant.Health);
        var number = Assert.Single(Live<FxText>());
        Game.Advance(0.2);
        // Sends the number back to the pool in mid-animation, at 0.2 s, so that anything left of
        // its tweens or colour would show in the next use.
        Global.PoolFx.DespawnAll();

        View.ChargeMinionPartially(Pig.Id, max: 3, current: 2);
        Game.Advance(0.69);

        // Being the same object is what gives the checks below their meaning, as a new number
        // would pass them without any reset.
        Assert.Same(number, Assert.Single(Live<FxText>()));
        Assert.Equal(("2 / 3", Color.White), (number.TextMesh.Text, number.TextMesh.Color));
        Assert.Equal(Vector2.One, number.Node.Scale);
        Assert.Equal(0, Vector2.Distance(new Vector2(5.2f, 0.9f), number.Node.Position), 0.001);
    }

    /// <summary>
    /// What floats up from a pet, where it stands 0.6 s later as seen from the pet, its size at 0.95 s, and when it
    /// goes back to the pool.
    /// </summary>
    public static TheoryData<string, float, float, float, double> Floaters => new()
    {
        { "hit", 0, 0.5f, 1, 1 },
        { "attack", -0.25f, 0.7f, 0, 2 },
        { "health", 0.25f, 0.7f, 0, 2 },
        { "charge", 0, 0.9f, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Floaters))]
    public void Each_floating_number_keeps_to_its_way_and_its_life(
        string cause, float x, float y, float lateSize, double life)
    {
        var start = View.FindMinionPosition(Ant.Id);
        Action show = cause switch
        {
            "hit" => () => View.DamageMinion(Ant.Id, Ant, 4, criticalHit: false, Ant.Health),
            "attack" => () => View.BuffAfterFX(Ant.Id, 2, 0, Ant.Attack, Ant.Health),
            "health" => () => View.BuffAfterFX(Ant.Id, 0, 3, Ant.Attack, Ant.Health),
            _ => () => View.ChargeMinionPartially(Ant.Id, 3, 2),
        };

        show();
        // Other effects may be live at the same time, so only the two number types are counted.
        var number = Assert.Single(Live<FxBase>(), effect => effect is FxText or FxGain);
        Game.Advance(0.6);
        Assert.Equal(0, Vector2.Distance(start + new Vector2(x, y), number.Node.Position), 0.01);
        // Makes 0.95 s in all, when a hit is still at full size and the others have shrunk to
        // nothing.
        Game.Advance(0.35);
        Assert.Equal(lateSize, number.Node.Scale.X, 0.01);
        // Brings the clock to 0.05 s before the end of life, and the next step to 0.05 s after it:
        // 1.95 s and 2.05 s for a life of 2.
        Game.Advance(life - 1);
        Assert.Contains(number, Live<FxBase>());
        Game.Advance(0.1);
        Assert.DoesNotContain(number, Live<FxBase>());
    }

    [Fact]
    public void A_gain_that_comes_without_its_result_still_punches_the_number_it_changed()
    {
        var info = ViewOf(Ant).Info;
        // With no resulting stats given, the view has to work out the new attack from the gain of
        // 2. Health gains 0 and so must not punch.
        View.BuffAfterFX(Ant.Id, 2, 0, attackStat: null, healthStat: null);
        // Short enough to catch the punch while the number is still enlarged.
        Game.Advance(0.05);

        Assert.True(info.AttackTextMesh.Node.Scale.X > 1.5f);
        Assert.Equal(Vector2.One, info.HealthTextMesh.Node.Scale);
        Assert.Equal(("3/4", "Eat"), (StatsOf(Ant), Heard()));
    }

    [Fact]
    public void A_bite_whose_pet_goes_midway_ends_there_and_is_still_heard()
    {
        var bite = View.Swallow(Fish.Id, View.FindMinionPosition(Pig.Id), duration: 0.8f);
        Game.Advance(0.2);
        Heard();

        ViewOf(Fish).Node.Destroy();
        // The bite would have run for another 0.6 s; without its pet it has to end at once.
        AssertTakes(0, bite);
        Assert.Equal("Eat", Heard());
    }

    [Fact]
    public void A_skip_ends_what_is_in_flight_without_an_impact()
    {
        Task[] flights =
        [
            View.DestroyProjectile(Fish.Id, Pig.Id, 400),
            View.ExchangeMinionAsync(Fish.Id, Fish, Pig.Id, Pig, null),
            View.Swallow(Fish.Id, Vector2.Zero),
            View.DestroyPunch(Ant, 0.5f, 1),
        ];
        // Gives the flights time to start, and their opening sounds are then thrown away so that
        // only impacts could be heard below.
        Game.Advance(0.1);
        Heard();

        TavroTasks.StopAll();
        // An impact that outlived the stop would have sounded within this second.
        Game.Advance(1);

        Assert.All(flights, flight => Assert.True(flight.IsCanceled));
        Assert.Equal("", Heard());
    }

    [Fact]
    public void Steps_on_a_pet_that_has_no_view_are_skipped()
    {
        // Both are kept before the removal, since the calls below still need a pet and an id to
        // pass.
        var (lost, id) = (Ant, Ant.Id);
        View.RemoveMinion(id);
        View.CleanupMarkedMinions();

        View.OrderMinion(id, Fish.Point);
        View.TransformMinion(id, lost);
        View.GiveMinionLevel(id, lost);
        View.DebuffAfterFX(id, lost, -2, -1);
        View.SetMinionStats(id, lost, SetMinionStatsType.DamageLike);
        View.DamageMinion(id, lost, 3, criticalHit: true, lost.Health);
        // Awaiting them together shows that each task ends without a view, and an exception from
        // one of them would surface here.
        Game.Await(Task.WhenAll(
            View.MoveMinion(id, Fish.Point, 1),
            View.LaunchMinion(id, new Point(1, 0), 1, forcefully: true),
            View.DestroyPunch(lost, 1, 1),
            View.PushProjectile(id, id, 100),
            View.DestroyProjectile(id, id, 100),
            View.StealMinionPerk(id, lost, Fish.Id, Fish, Perk.Melon, 100),
            View.Swallow(id, Vector2.Zero)));

        // Fish was the target or partner of several of these steps and must not have been moved by
        // them.
        Assert.Equal(View.GetWorldPosition(Fish.Point), ViewOf(Fish).Node.Position);
        Assert.Null(View.Highlight(id, Color.White));
    }
}
