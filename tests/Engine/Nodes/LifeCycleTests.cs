/*
 * Checks the order in which nodes and components are created, enabled, started, updated and
 * destroyed, and how scenes, pools and positions build on that. Probe components write each step
 * into the shared story, a TestStage runs the frames, and Told returns the entries as one string.
 * Told also empties the story, so every assertion on it covers only what happened since the
 * previous call.
 */
using System.Numerics;
using Orvane.Harness;

namespace Orvane.Engine.Tests;

public sealed class LifeCycleTests
{
    private readonly List<string> _story = [];

    [Fact]
    public void A_tree_lives_through_its_steps_in_order()
    {
        using var stage = new TestStage();
        var tree = new Node("", Probed("child")).With(new Probe("parent", _story));
        Assert.Equal("", Told());

        stage.Add(tree);
        // Adding creates the whole tree before enabling any of it, children first each time. Start
        // waits for the next frame.
        Assert.Equal("child create, parent create, child enable, parent enable", Told());

        stage.Step();
        Assert.Equal("child start, parent start, child update, parent update, child late, parent late", Told());

        tree.Destroy();
        // Destroy takes effect at once for IsAlive and the disable step. The destroy step follows
        // in the next frame, and there the parent goes before the child.
        Assert.False(tree.Children[0].IsAlive);
        Assert.Equal("child disable, parent disable", Told());

        stage.Step();
        Assert.Equal("parent destroy, child destroy", Told());
        Assert.Empty(Scenes.Root.Children);
    }

    [Fact]
    public void A_destroyed_node_says_so_and_shrugs_off_whatever_is_done_to_it()
    {
        using var stage = new TestStage();
        var node = stage.Add(new Node("Gone"));
        node.Destroy();

        node.LocalPosition = Vector2.One;
        node.IsActive = true;
        node.SetParent(Scenes.Root);
        var late = node.AddChild(Probed("late"));
        node.Add(new Probe("added", _story));
        // A tween on a dead node has to complete, or a task awaiting it would hang.
        var motion = node.TweenLocalX(3, 1).ToTask();
        stage.Step(2);

        Assert.True(motion.IsCompletedSuccessfully);
        Assert.False(node.IsAlive || late.IsAlive);
        Assert.Equal("", Told());
    }

    [Fact]
    public void A_hidden_page_is_created_when_first_shown_and_started_once()
    {
        using var stage = new TestStage();
        var page = stage.Add(new Node("", Probed("a")) { IsActive = false });
        stage.Step();
        Assert.Equal("", Told());

        page.IsActive = true;
        stage.Step();
        page.IsActive = false;
        page.IsActive = true;
        stage.Step();
        // Nothing is told while the page is hidden, not even create. Hiding and showing it again
        // repeats disable and enable but not start.
        Assert.Equal("a create, a enable, a start, a update, a late, a disable, a enable, a update, a late", Told());
    }

    [Fact]
    public void An_alert_that_hides_itself_when_created_has_its_parts_created_and_never_enabled()
    {
        using var stage = new TestStage();
        // The child button is created before the alert's own create step hides the node, so both
        // are created, and neither gets as far as enable or start.
        var alert = new Probe("alert", _story) { At = ("create", self => self.Node.SetActive(false)) };
        stage.Add(new Node("", Probed("button")).With(alert));
        stage.Step();
        Assert.Equal("button create, alert create", Told());
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var stage = new TestStage();
        stage.Add(new Probe("a", _story) { At = ("update", _ => throw new InvalidOperationException("Oops")) });
        stage.Add(Probed("b"));

        Assert.Contains("Oops", Assert.Single(stage.ExpectErrors(() => stage.Step())).Message);
        // Probe writes its entry before it throws, so "a update" is still told. The failure costs
        // neither b its update nor a its late step.
        Assert.EndsWith("a update, b update, a late, b late", Told());
        // Outside ExpectErrors the same failing update makes Step itself throw, so an unexpected
        // error cannot pass unnoticed in a test.
        Assert.Throws<InvalidOperationException>(() => stage.Step());
    }

    [Fact]
    public void A_scene_loads_at_the_end_of_the_frame_and_spares_what_is_persistent()
    {
        using var stage = new TestStage();
        var old = stage.Add(Probed("old"));
        var kept = Scenes.Persistent.AddChild("kept");
        Scenes.Register("Battle", root => root.AddChild(Probed("new")));
        Scenes.Changed += () => _story.Add($"now {Scenes.ActiveName}");

        var loading = Scenes.LoadAsync("Battle");
        Assert.True(old.IsAlive);
        stage.Await(loading);

        // The old scene finishes its frame and is destroyed before Changed is raised, and the new
        // nodes are created only after that. A listener of Changed therefore cannot count on
        // finding them created.
        Assert.EndsWith("old late, old disable, old destroy, now Battle, new create, new enable", Told());
        Assert.True(kept.IsActiveInScene);
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
    }

    [Fact]
    public void What_is_found_in_a_scene_still_coming_to_life_has_been_created()
    {
        using var stage = new TestStage();
        var seeker = new Probe("seeker", _story) { At = ("create", _ => _story.Add($"found {Scenes.Find<Probe>()}")) };
        stage.Add(new Node("Owner", new Node().With(seeker)).With(new Probe("owner", _story)));
        // The seeker is created first, being in the child node. Its search reaches the owner,
        // which is created before Find returns; that is why "owner create" stands ahead of
        // "found".
        Assert.StartsWith("seeker create, owner create, found Probe on /Empty/Owner, seeker enable", Told());
    }

    [Fact]
    public void Positions_follow_the_parents_even_when_hidden_mirrored_or_scaled_to_nothing()
    {
        var child = new Node().At(1, 0);
        var parent = new Node("", child) { IsActive = false, LocalRotation = 90, Scale = new(-2, 1) }.At(10, 0);
        // Scale comes first, then rotation, then the offset: (1, 0) becomes (-2, 0), turned by 90
        // degrees (0, -2), and moved by (10, 0) it ends at (10, -2). Setting a position goes the
        // same way back.
        Assert.Equal(new Vector2(10, -2), child.Position);

        child.Position = new Vector2(10, 4);
        Assert.Equal(new Vector2(-2, 0), child.LocalPosition);

        parent.Scale = Vector2.Zero;
        // With a parent scale of zero there is no way back to a local position, so the old one is
        // kept and the child sits at its parent's place.
        child.Position = Vector2.One;
        Assert.Equal(new Vector2(10, 0), child.Position);
        Assert.Equal(new Vector2(-2, 0), child.LocalPosition);
    }

    [Fact]
    public void A_pool_hands_the_same_copy_out_again_in_a_later_scene()
    {
        using var stage = new TestStage();
        var template = new Template<Probe>(() => new Node().Scaled(2).Add(new Probe("fx", _story)));
        var pool = new Pool();
        var first = pool.Spawn(template, Vector2.One);
        first.Node.Scale = Vector2.Zero;
        pool.Despawn(first);
        // Despawning twice must count once. Otherwise the same copy could be handed out to two
        // users; the story shows a single disable.
        pool.Despawn(first);
        Scenes.Register("Next", _ => { });
        stage.Await(Scenes.LoadAsync("Next"));

        Assert.Same(first, pool.Spawn(template));
        Assert.Equal("fx create, fx enable, fx spawned, fx disable, fx enable, fx spawned", Told());
        // The scale was set to zero while the copy was in use, and spawning restores the
        // template's 2.
        Assert.Equal(new Vector2(2), first.Node.Scale);
        Assert.NotSame(first, pool.Spawn(template));

        // A copy destroyed behind the pool's back must not be handed out again, nor be counted as
        // spawned.
        first.Node.Destroy();
        pool.DespawnAll();
        Assert.True(pool.Spawn(template).IsAlive);
        Assert.Equal(1, pool.SpawnedCount);
    }

    private Node Probed(string name) => new Node(name).With(new Probe(name, _story));

    private string Told()
    {
        var told = string.Join(", ", _story);
        _story.Clear();
        return told;
    }
}
