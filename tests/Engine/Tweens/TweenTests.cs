/*
 * Drives node tweens and sequences on a TestStage whose frames the test steps by hand, then
 * compares where the node stands and which callbacks ran. Told ties a tween's callbacks and an
 * await of it to _story, so the order of events can be checked against a single list. The stage is
 * made before the tweens, and Advance, Step and Await then move the clock, in frames of a sixtieth
 * of a second unless FrameSeconds is set. Stopping or completing a tween goes through the static
 * calls on Tween, which find it by target or id, or through the tween itself.
 */
using System.Numerics;
using Orvane.Harness;

namespace Orvane.Engine.Tests;

public sealed class TweenTests
{
    private readonly List<string> _story = [];
    private readonly Node _node = new();

    private float X => _node.LocalPosition.X;

    /// <summary>
    /// With no ease set, half the time covers 1 - 0.5 * 0.5 = 0.75 of the way to 10, hence 7.5.
    /// OutQuint leaves 0.5 to the fifth, 0.03125, which gives 9.69. InBack dips below the start by
    /// the same 0.88 that OutBack runs past the end.
    /// </summary>
    [Theory]
    [InlineData(null, 7.5f)]
    [InlineData(Ease.Linear, 5)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.InOutQuad, 5)]
    [InlineData(Ease.OutQuint, 9.69f)]
    [InlineData(Ease.InBack, -0.88f)]
    [InlineData(Ease.OutBack, 10.88f)]
    [InlineData(Ease.OutElastic, 9.78f)]
    [InlineData(Ease.OutElastic, 10.16f, 1f)]
    [InlineData(Ease.OutElastic, 10.07f, 1.05f)]
    public void A_tween_eases_to_its_very_end_then_completes_dies_and_resumes(
        Ease? ease, float halfway, float? strength = null)
    {
        using var stage = new TestStage();
        var tween = Told(_node.TweenLocalX(10, 1));
        if (ease is not null)
        {
            tween.SetEase(ease.Value, strength ?? Easing.DefaultOvershoot);
        }

        stage.Advance(0.5);
        Assert.Equal(halfway, X, 0.01f);

        stage.Advance(0.5);
        // This has no tolerance, unlike the check halfway: the last frame must set the end value
        // itself, not a sum that comes near it.
        Assert.Equal(10, X);
        Assert.Equal(["start", "complete", "kill", "resume"], _story);
    }

    /// <summary>
    /// Seven ways to stop lead to one story. "complete" must be missing, and "resume" proves that
    /// the await did not throw, not even for the cancelled token.
    /// </summary>
    [Theory]
    [InlineData("target")]
    [InlineData("id")]
    [InlineData("all")]
    [InlineData("cancel")]
    [InlineData("link")]
    [InlineData("destroy")]
    public void A_stopped_tween_stays_where_it_is_and_its_await_ends_normally_even_when_paused(string how)
    {
        using var stage = new TestStage();
        using var source = new CancellationTokenSource();
        var link = new Node();
        Told(_node.TweenLocalX(10, 1).SetEase(Ease.Linear).SetId(7).SetLink(link), source.Token);
        stage.Advance(0.5);
        // With the scale at zero the tween gets no more time, so the stop has to take effect
        // without the tween advancing.
        Time.Scale = 0;

        Action stop = how switch
        {
            "target" => () => _node.KillTweens(),
            "id" => () => Tween.Kill(7),
            "all" => Tween.KillAll,
            "cancel" => source.Cancel,
            "link" => link.Destroy,
            _ => _node.Destroy,
        };
        stop();
        stage.Step();

        Assert.Equal(5, X, 0.01f);
        Assert.Equal(["start", "kill", "resume"], _story);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_completed_while_paused_jumps_to_its_end(bool byTarget)
    {
        using var stage = new TestStage();
        Told(_node.TweenLocalX(10, 1).SetId(7));
        stage.Advance(0.5);
        Time.Scale = 0;

        // The one argument takes either the tween's target or its id; 7 is the id given above.
        Tween.Complete(byTarget ? _node : 7);
        stage.Step();

        Assert.Equal(10, X);
        Assert.Equal(["start", "complete", "kill", "resume"], _story);
    }

    [Fact]
    public void A_sequence_keeps_its_order_and_reads_start_values_late_however_long_the_frame()
    {
        // One frame covers 0.25 * 5 = 1.25 seconds, while the sequence lasts 0.3 + 0.1 + 0.2 =
        // 0.6, so a single step has to run through all of its parts in order.
        using var stage = new TestStage { FrameSeconds = 0.25 };
        Time.Scale = 5;
        Tween.Sequence()
            .Append(_node.TweenLocalX(1, 0.2f))
            .Join(_node.TweenScale(3, 0.3f))
            .AppendCallback(() => _story.Add($"{X} x{_node.Scale.X}"))
            .AppendInterval(0.1f)
            .Append(Tween.Sequence(_node.TweenLocalX(2, 0.2f).SetRelative()))
            .InsertCallback(0, () => _story.Add("first"))
            .OnComplete(() => _story.Add($"{X}"));

        stage.Step();
        Assert.Equal(["first", "1 x3", "3"], _story);
    }

    [Fact]
    public void A_part_of_a_sequence_can_be_awaited_and_ends_with_the_sequence()
    {
        using var stage = new TestStage();
        var (early, late) = (_node.TweenScale(2, 0.1f), _node.TweenLocalX(1, 1));
        Tween.Together(early, late).SetId("fx");
        var waiting = late.ToTask();

        // The short part lasts 0.1 seconds, which is six frames, and its task ends there although
        // the sequence runs on for the longer part.
        stage.Await(early.ToTask());
        Assert.Equal(6, Time.Frame);
        Assert.False(waiting.IsCompleted);

        Tween.Kill("fx");
        Assert.True(waiting.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_what_follows()
    {
        using var stage = new TestStage();
        // Complete runs the sequence through to its end, but its first callback kills it on the
        // way. The move after it must not be applied, so X stays 0 and "complete" is not told.
        var sequence = Told(Tween.Sequence().AppendCallback(Tween.KillAll).Append(_node.TweenLocalX(1, 1)));
        sequence.Complete();
        Assert.Equal(0, X);
        Assert.Equal(["start", "kill", "resume"], _story);
    }

    /// <summary>
    /// A loop lasts one second, so 1.25 seconds is a quarter into the second one. Restart is at
    /// 0.25 again, while Yoyo is on its way back at 1 - 0.25 = 0.75 and finishes where it began.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, false, 0.25f, 1)]
    [InlineData(LoopType.Restart, true, 0.25f, 1)]
    [InlineData(LoopType.Yoyo, false, 0.75f, 0)]
    [InlineData(LoopType.Yoyo, true, 0.75f, 0)]
    public void Loops_restart_or_turn_back(LoopType type, bool inSequence, float inSecondLoop, float atEnd)
    {
        using var stage = new TestStage();
        Tween tween = _node.TweenLocalX(1, 1).SetEase(Ease.Linear);
        (inSequence ? Tween.Sequence(tween) : tween).SetLoops(2, type);

        stage.Advance(1.25);
        Assert.Equal(inSecondLoop, X, 0.001f);
        stage.Advance(0.75);
        Assert.Equal(atEnd, X);
    }

    [Fact]
    public void A_looping_sequence_calls_back_once_a_loop()
    {
        using var stage = new TestStage();
        // A loop of 0.11 seconds is 6.6 frames long, so the seventh frame holds both the end of
        // the first loop and the start of the second. Neither callback may be lost or doubled
        // there.
        var sequence = Tween.Sequence()
            .AppendCallback(() => _story.Add("tick"))
            .AppendInterval(0.11f)
            .AppendCallback(() => _story.Add("tock"))
            .SetLoops(2);
        stage.Await(sequence.ToTask());
        Assert.Equal(["tick", "tock", "tick", "tock"], _story);
    }

    [Fact]
    public void An_endless_loop_in_a_sequence_completes_at_once()
    {
        using var stage = new TestStage();
        // The inner tween has no end to run to, so completing the sequence must not wait for one.
        // The test object itself serves as the id.
        Told(Tween.Sequence(_node.TweenLocalX(1, 0.5f).SetLoops(Tween.Endless, LoopType.Yoyo)).SetId(this));
        Tween.Complete(this);
        Assert.Equal(["start", "complete", "kill", "resume"], _story);
    }

    [Fact]
    public void Punches_and_shakes_stray_and_end_exactly_at_rest()
    {
        using var stage = new TestStage();
        // Floats cannot hold 0.1, 0.7 and 3.3 exactly, so a motion that merely added and took away
        // its offsets could miss the old matrix by a rounding error. The comparison below allows
        // none.
        _node.At(0.1f, 0.7f).LocalRotation = 3.3f;
        var rest = _node.Matrix;
        // The motions are functions so that each tween is made only after the one before it has
        // come to rest.
        Func<Tween>[] motions =
        [
            () => _node.PunchScale(0.2f, 0.2f, vibrato: 3),
            () => _node.PunchPosition(Vector2.UnitX, 0.5f, vibrato: 20, elasticity: 0.5f),
            () => _node.ShakePosition(0.2f, 0.5f, vibrato: 100),
            () => _node.ShakeRotation(45, 0.5f),
            () => _node.LocalJump(_node.LocalPosition, 1, 0.5f, hops: 2),
        ];
        foreach (var motion in motions)
        {
            var task = motion().ToTask();
            stage.Step(3);
            Assert.NotEqual(rest, _node.Matrix);
            stage.Await(task);
            Assert.Equal(rest, _node.Matrix);
        }
    }

    [Fact]
    public void Turns_take_the_shorter_way_unless_they_are_by_an_angle()
    {
        using var stage = new TestStage();
        stage.Await(_node.TweenRotationBy(700, 1).ToTask());
        Assert.Equal(700, _node.LocalRotation);

        // 700 degrees is the same direction as -20, so the shorter way to 0 is 20 degrees forward
        // and half of it is -10. Turning by an angle, as above, keeps the full 700.
        _node.TweenRotation(0, 1).SetEase(Ease.Linear);
        stage.Advance(0.5);
        Assert.Equal(-10, _node.LocalRotation, 0.01f);
    }

    [Fact]
    public void An_unscaled_tween_from_a_value_shows_it_at_once_and_runs_while_paused_and_hidden()
    {
        using var stage = new TestStage();
        Time.Scale = 0;
        stage.Add(_node).IsActive = false;
        // From makes 4 the start and the node's present X, 0, the end. The start shows during the
        // delay already, and delay and run of half a second each add up to the 60 frames checked
        // below.
        var tween = _node.TweenLocalX(4, 0.5f).From().SetDelay(0.5f).SetUnscaled();
        Assert.Equal(4, X);

        stage.Await(tween.ToTask());
        Assert.Equal((0, 60), (X, Time.Frame));
    }

    /// <summary>
    /// Hooks must be set before the tween starts, or "start" would be missed, so the tests wrap a
    /// tween in this as they make it.
    /// </summary>
    private Tween Told(Tween tween, CancellationToken cancellation = default)
    {
        tween.OnStart(() => _story.Add("start"))
            .OnComplete(() => _story.Add("complete"))
            .OnKill(() => _story.Add("kill"));
        // The async method runs at once as far as its first await, so the tween is already being
        // awaited when this returns. "resume" is told only if that await ends without an
        // exception.
        Follow().Forget();
        return tween;

        async Task Follow()
        {
            await tween.ToTask(cancellation);
            _story.Add("resume");
        }
    }
}
