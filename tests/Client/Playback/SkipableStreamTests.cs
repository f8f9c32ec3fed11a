/*
 * Tests the stream that the render loop reads events from, and the pause that holds a playback.
 * The stream is fed words in place of events, with "noise" as the unwanted one, and its Modified
 * flag is cleared by hand to see which calls set it.
 */
using Orvane.Client.Playback;

namespace Orvane.Client.Tests.Playback;

public class SkipableStreamTests
{
    [Fact]
    public async Task It_passes_over_repeats_and_unwanted_elements_but_not_over_equal_ones()
    {
        // The same object twice in a row is a repeat, but new("hit") is only equal to it and
        // counts. So hit, hit, noise, noise, null, hit, move, noise is heard as hit, hit, move.
        Word hit = new("hit"), noise = new("noise");
        using var stream = Stream([hit, hit, noise, noise, null, new("hit"), new("move"), noise]);
        List<string> heard = [];
        stream.StreamMoved += word => heard.Add(word.Text);

        Assert.Null(stream.NextEvent);
        Assert.True(await stream.MoveNext());
        Assert.Equal(2, (await stream.GetManyWhile(word => word.Text == "hit")).Count);
        Assert.Equal("move", stream.NextEvent?.Text);

        stream.Modified = false;
        // The next word is "move", so nothing is taken and the flag must stay down.
        Assert.Empty(await stream.GetManyWhile(word => word.Text == "hit"));
        Assert.False(stream.Modified);
        Assert.False(await stream.MoveNext());
        Assert.Null(stream.NextEvent);
        Assert.Equal(["hit", "hit", "move"], heard);
    }

    // Otherwise the render loop would show again the last event, which an aggregator has just shown.
    [Fact]
    public async Task Taking_the_last_element_counts_as_a_move()
    {
        using var stream = Stream([new("move")]);
        await stream.MoveNext();
        stream.Modified = false;

        Assert.Single(await stream.GetManyWhile(_ => true));
        Assert.True(stream.Modified);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public async Task A_million_taken_elements_end_the_take_only_with_the_stream(bool endsWithRejected, bool throws)
    {
        const int million = 1_000_000;
        var words = Enumerable.Range(0, million).Select(index => new Word($"{index}")).ToList();
        Word?[] tail = endsWithRejected ? [new Word("stop")] : [];
        using var stream = Stream([.. words, .. tail]);
        await stream.MoveNext();

        // Taking a million words is allowed when the stream ends there. With "stop" still waiting
        // after them, the same take throws.
        var take = stream.GetManyWhile(word => word.Text != "stop");

        Assert.Equal(throws, await Record.ExceptionAsync(() => take) is EndlessLoopException);
    }

    [Fact]
    public void A_paused_playback_looks_again_once_a_second_of_game_time()
    {
        using var stage = new TestStage();
        var pause = new PlaybackPause { Paused = true };
        var waiting = pause.WhilePaused(default);
        stage.Advance(0.2);
        pause.Paused = false;

        // The next look is due at 1 second: at 0.7 the wait still holds though the pause is
        // lifted, and at 1.1 it is over.
        stage.Advance(0.5);
        Assert.False(waiting.IsCompleted);
        stage.Advance(0.4);
        Assert.True(waiting.IsCompleted);
    }

    private static SkipableStream<Word> Stream(Word?[] words) =>
        new(words, word => word.Text == "noise", () => Task.CompletedTask);

    /// <summary>
    /// A record compares by text, which is what makes two separate words equal.
    /// </summary>
    private sealed record Word(string Text);
}
