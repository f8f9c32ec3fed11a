/*
 * Checks the mixer by reading the samples it would send to the speakers. The constructor loads a
 * bank of clips with one constant level, so a captured sample is simply the sum of what is
 * playing, each part times its volume. LevelAfter captures a stretch of sound and returns its last
 * sample, and each capture goes on where the one before stopped, so the order and length of the
 * captures are part of each test. The last theory renders a tone without the mixer.
 */
using Orvane.Engine.Synthesis;
using Orvane.Harness;

namespace Orvane.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestStage _stage = new();

    // Clips of one steady level make the mix easy to read.
    public AudioTests() => Audio.Load(new SoundBank(
        [new SoundGroup("Hit", [Steady("Hit 1", 0.25), Steady("Hit 2", 0.25), Steady("Hit 3", 0.25)])],
        [new Playlist("Calm", Steady("Calm", 0.1)), new Playlist("Blank", null)]));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void SoundsOverlapAndEndWhileMusicLoopsEachAtItsOwnVolume()
    {
        (Audio.SoundVolume, Audio.MusicVolume) = (0.8f, 0.5f);
        Audio.StartPlaylist("Calm");
        Assert.Equal(0.05, LevelAfter(1), 3);

        Audio.Play("Hit");
        Audio.Play("Hit", volume: 0.5f);
        // Music gives 0.1 × 0.5 = 0.05, the first hit 0.25 × 0.8 = 0.2, and the second half of
        // that.
        Assert.Equal(0.05 + 0.2 + 0.1, LevelAfter(0.05), 3);
        // This capture plays the hits to their end, so the half second after it must hold music
        // only. It is longer than the music clip, which shows that the clip loops without a gap.
        LevelAfter(0.05);
        Assert.All(_stage.Platform.CaptureAudio(0.5), sample => Assert.Equal(0.05, sample, 3));

        Audio.StartPlaylist("Blank");
        // A playlist without a clip fades the old music out: after a tenth of a second it is
        // quieter than 0.05 but still heard.
        Assert.InRange(LevelAfter(0.1), 0.01, 0.049);
        Assert.Equal(0, LevelAfter(1));
    }

    [Fact]
    public void ACrowdOfSoundsNeitherClipsNorRepeatsAVariationNorStopsTheMusic()
    {
        Audio.StartPlaylist("Calm");
        var played = Enumerable.Range(0, 200).Select(_ => Audio.Play("Hit")).ToList();

        Assert.DoesNotContain(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
        // Two hundred hits of 0.25 would add up to far more than full level, so the peak must be
        // held just below 1.
        Assert.InRange(_stage.Platform.CaptureAudio(0.2).Max(), 0.9, 1);
        Assert.Equal(0.1, LevelAfter(2), 3);
    }

    [Fact]
    public void AMissingGroupIsLoggedOnce()
    {
        Assert.Null(Audio.Play("Moo"));
        Assert.Null(Audio.Play("Moo"));
        Assert.Single(_stage.Logged);
    }

    [Fact]
    public void NothingWaitsForAClipToBeRendered()
    {
        // The clip cannot finish rendering until the test sets this result. Had Play or the
        // capture waited for it, the test would hang here instead of reading silence.
        var rendered = new TaskCompletionSource<short[]>();
        Audio.Load(new SoundBank([new SoundGroup("Slow", [new SoundClip("Slow", () => rendered.Task.Result)])], []));

        Audio.Play("Slow");
        Assert.Equal(0, LevelAfter(0.01));

        rendered.SetResult(Steady("Slow", 0.25).Render());
        // The finished clip may take a moment to reach the mixer, so the level is polled.
        _stage.Until(() => LevelAfter(0.01) > 0, seconds: 0);
    }

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Saw)]
    public void AToneHasThePitchAndLoudnessAskedFor(Wave wave)
    {
        // Twelve semitones are an octave, which raises the 220 Hz tone to 440.
        var track = new Track(semitones: 12);
        track.Add(0, new Tone(wave, 220, 1.2));
        // Samples come in pairs, one per channel, of which the first is kept. The first 1000 pairs
        // are skipped to leave out the onset, and exactly one second is taken so that the count
        // below is a frequency.
        var second = track.Render(loudness: -12).Chunk(2).Skip(1000).Take(IAudioSource.SampleRate)
            .Select(pair => pair[0] / 32768.0).ToList();

        // Each step from below zero to zero or above is the start of one wave.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 439, 441);
        Assert.Equal(-12, 10 * Math.Log10(second.Average(sample => sample * sample)), 0.2);
    }

    private static SoundClip Steady(string name, double level)
    {
        var clip = new SoundClip(name, () => [.. Enumerable.Repeat((short)(level * short.MaxValue), 8820)]);
        // Rendered ahead, so that the clip is ready when a test plays it and the level can be read
        // at once.
        clip.Render();
        return clip;
    }

    private double LevelAfter(double seconds) => _stage.Platform.CaptureAudio(seconds)[^1];
}
