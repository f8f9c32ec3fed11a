/*
 * Checks how effects and shakes end: pooled effects go back to the pool, loose nodes are
 * destroyed, and a shaken node comes to rest. The tests start something, advance the game's clock
 * past its expected end, and look at what is left.
 */
namespace Orvane.Client.Tests.Effects;

public sealed class EffectLifeTests : BoardTest
{
    [Fact]
    public void An_effect_returns_when_its_particles_die_or_after_a_second_each_time_it_is_used()
    {
        // The second round uses effects that have already been returned once, so a lifetime not
        // reset on reuse would show here.
        for (var use = 0; use < 2; use++)
        {
            View.Spawn(Ant.Id, BoardFx.SmokeTrailFX);
            View.Spawn(Ant.Id, BoardFx.SmokeFX);
            Game.Advance(0.2);
            Assert.Equal("SmokeTrailFX SmokeFX", Effects);
            // The clock now stands at 0.9 s: the smoke has died with its particles, the trail
            // still waits for its full second. The next 0.2 s takes it to 1.1 s, past that limit.
            Game.Advance(0.7);
            Assert.Equal("SmokeTrailFX", Effects);
            Game.Advance(0.2);
            Assert.Equal(0, Global.PoolFx.SpawnedCount);
        }
    }

    [Fact]
    public void A_partial_charge_floats_at_full_size_and_a_ghost_stays_with_the_board_once_faded()
    {
        // The total comes first and the count second, so 3 and 2 read as "2 / 3".
        View.ChargeMinionPartially(Ant.Id, 3, 2);
        Game.Step();
        var count = Assert.Single(Live<FxText>(), text => text.TextMesh.Text == "2 / 3");
        Assert.Equal(Vector2.One, count.Node.Scale);

        View.ActivateGhost(Fish);
        Game.Advance(1.5);
        var ghost = Assert.Single(View.GhostContainer.Children);
        Assert.Equal(0, ghost.Get<SpriteRenderer>()!.Color.A, 0.001f);
    }

    [Fact]
    public void Without_a_pool_a_node_is_destroyed_and_only_once_it_has_a_lifespan()
    {
        var life = Game.Add(new Node("Leaf").Add(new AutoDestroy()));
        Game.Advance(2);
        Assert.True(life.IsAlive);

        life.Lifespan = 0.1f;
        Game.Advance(0.2);
        Assert.False(life.IsAlive);
    }

    [Fact]
    public void A_shake_upon_a_shake_still_ends_at_rest()
    {
        var feedback = Game.Add(new Node("Space").Add(new Feedback()));
        feedback.Shake(0.2f, 0.25f, 100);
        Game.Step(3);
        Assert.NotEqual(Vector2.Zero, feedback.Node.LocalPosition);

        // The second shake starts while the node is displaced. If it took that position for its
        // rest, the node would end away from zero.
        feedback.Shake(0.2f, 0.25f, 100);
        Game.Advance(0.3);
        Assert.Equal(Vector2.Zero, feedback.Node.LocalPosition);
    }
}
