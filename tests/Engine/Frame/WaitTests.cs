/*
 * Checks the waits a game task can await, and the frame loop that resumes them. A TestStage drives
 * the frames: Await and Until run them until something is done, Step runs them by hand, and
 * Time.Frame then tells how many were used. Time is static and shared by the stages, so each test
 * disposes its stage, and the last test proves that a changed time scale does not reach the next
 * one.
 */
using System.Net;
using Orvane.Harness;

namespace Orvane.Engine.Tests;

public sealed class WaitTests
{
    /// <summary>
    /// A frame of the stage is worth 1/60 s, so 0.5 s takes 30 frames at scale 1. At scale 2 each
    /// frame counts double and 15 are enough; at 0.5 it takes 60.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 15)]
    [InlineData(0.5f, 60)]
    public void A_delay_follows_the_time_scale(float scale, int frames)
    {
        using var stage = new TestStage();
        Time.Scale = scale;
        stage.Await(Wait.Seconds(0.5f));
        Assert.Equal(frames, Time.Frame);
    }

    [Fact]
    public void At_scale_zero_only_game_time_stands_still_and_a_cancelled_delay_throws()
    {
        using var stage = new TestStage();
        using var source = new CancellationTokenSource();
        Time.Scale = 0;
        var delay = Wait.Seconds(0.1f, source.Token);

        // These three waits have to end while the scale is 0, so they carry the stage through a
        // full unscaled second. The scaled delay of 0.1 s has had ample frames by then and must
        // still be pending.
        stage.Await(Task.WhenAll(Wait.UnscaledSeconds(1), Wait.NextFrame(), Wait.Until(() => Time.Frame > 5)));
        Assert.False(delay.IsCompleted);

        source.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => stage.Await(delay));
    }

    [Fact]
    public void A_task_runs_at_once_up_to_its_first_real_wait()
    {
        using var stage = new TestStage();
        var steps = new List<string>();
        // No frame has run when the first assertion is made: a condition that already holds
        // completes its wait on the spot, so Run gets past it within this call and stops only at
        // NextFrame.
        Run().Forget();
        Assert.Equal(["began", "was ready"], steps);

        stage.Step();
        Assert.Equal(["began", "was ready", "next frame"], steps);

        async Task Run()
        {
            steps.Add("began");
            await Wait.Until(() => true);
            steps.Add("was ready");
            await Wait.NextFrame();
            steps.Add("next frame");
        }
    }

    [Fact]
    public void Nested_tasks_lose_no_frames_between_their_waits()
    {
        using var stage = new TestStage();
        stage.Await(Outer());
        // Inner takes 6 frames for the longer of its two parallel delays (0.1 s at 60 frames a
        // second) and 6 for the next. Three rounds make 36, so a single frame lost when a task
        // resumes its caller would show.
        Assert.Equal(3 * (6 + 6), Time.Frame);

        static async Task Outer()
        {
            for (var i = 0; i < 3; i++)
            {
                await Inner();
            }
        }

        static async Task Inner()
        {
            await Task.WhenAll(Wait.Seconds(0.05f), Wait.Seconds(0.1f));
            await Wait.Seconds(0.1f);
        }
    }

    [Fact]
    public void A_forgotten_task_logs_its_failure_but_not_its_cancellation()
    {
        using var stage = new TestStage();
        var errors = stage.ExpectErrors(() =>
        {
            Wait.Seconds(1, new CancellationToken(canceled: true)).Forget();
            // The condition is false at frame 0 and throws from frame 1 on, so the failure arises
            // inside the loop, after Forget has returned.
            Wait.Until(() => Time.Frame > 0 ? throw new FormatException() : false).Forget();
            stage.Until(() => stage.Logged.Count > 0);
        });
        Assert.IsType<FormatException>(Assert.Single(errors).Exception);
    }

    [Fact]
    public void A_reply_from_another_thread_resumes_in_a_frame_and_the_clock_waits_for_it()
    {
        using var stage = new TestStage();
        using var client = new HttpClient(new SocketsHttpHandler { ConnectCallback = RefuseSlowly, UseProxy = false });
        var frameThread = Environment.CurrentManagedThreadId;
        var started = TimeProvider.System.GetTimestamp();

        Assert.Equal(frameThread, stage.Await(Ask()));
        // The reply takes about 100 ms of real time. If frames ran freely meanwhile, game time
        // would race ahead, so it may exceed the real time passed by 60 s at most.
        Assert.InRange(Time.UnscaledNow, 0, 60 + TimeProvider.System.GetElapsedTime(started).TotalSeconds);

        async Task<int> Ask()
        {
            await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync("http://service.test/"));
            return Environment.CurrentManagedThreadId;
        }

        static async ValueTask<Stream> RefuseSlowly(SocketsHttpConnectionContext _, CancellationToken cancellation)
        {
            // ConfigureAwait(false) lets the exception start away from the frame thread, so only
            // the await in Ask can bring the task back to it.
            await Task.Delay(100, cancellation).ConfigureAwait(false);
            throw new WebException();
        }
    }

    [Fact]
    public void Closing_the_window_ends_the_loop_and_the_next_stage_starts_clean()
    {
        List<string> story = [];
        using (var stage = new TestStage())
        {
            Time.Scale = 3;
            stage.Add(new Probe("a", story));
            stage.Stage.Quitting += () => story.Add("quitting");
            stage.Platform.IsVisible = false;
            stage.Platform.Send(new InputEvent(InputKind.Quit));
            stage.Stage.Run();
            Assert.Throws<InvalidOperationException>(() => stage.Platform.Pixels);
        }

        using var next = new TestStage();
        // The story is read after the stage is disposed. Its last four entries show that the frame
        // is finished before Quitting is raised, and that components are taken down only after
        // that.
        Assert.Equal(["a late", "quitting", "a disable", "a destroy"], story[^4..]);
        Assert.Equal(1, Time.Scale);
    }
}
