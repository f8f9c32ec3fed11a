/*
 * Renders the game's sounds and checks the samples themselves: that each declared name has a
 * sound, that effects are audible and start and end at rest, and that music loops without a gap.
 * The tests read the shared SoundLibrary.Bank, except the one on restarting, which loads a small
 * bank of its own. Peak measures loudness as a share of full scale.
 */
using Orvane.Client.Presentation;
using Orvane.Engine;
using Orvane.Harness;

namespace Orvane.Client.Tests;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// Samples of the channels are interleaved, so a second takes the sample rate times the number
    /// of channels.
    /// </summary>
    private const int Second = IAudioSource.SampleRate * IAudioSource.Channels;

    private static readonly SoundBank Bank = SoundLibrary.Bank;

    [Fact]
    public void EveryNameHasItsSound()
    {
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated name
        // fails.
        Assert.Equal(Constants(typeof(Sounds)), Bank.Groups.Select(group => group.Name).Order());
        Assert.Equal(Constants(typeof(Playlists)), Bank.Playlists.Select(playlist => playlist.Name).Order());
    }

    [Fact]
    public void NoEffectIsSilentOrClipsOrClicks() => Assert.All(
        Bank.Groups.SelectMany(group => group.Variations).AsParallel().Select(clip => (clip.Name, clip.Render())),
        effect =>
        {
            var (name, samples) = effect;
            Assert.True(Peak(samples) is > 0.15 and < 0.95, $"{name} peaks at {Peak(samples)}.");
            Assert.True(Peak([.. samples[..2], .. samples[^2..]]) < 0.001, $"{name} does not begin and end at rest.");
        });

    [Theory]
    [InlineData(Playlists.Menu)]
    [InlineData(Playlists.Build)]
    [InlineData(Playlists.Battle)]
    public void MusicIsLongQuietAndSeamless(string name)
    {
        var loop = Bank.Playlists.Single(playlist => playlist.Name == name).Loop!.Render();
        // Joins the last and the first tenth of a second as they follow each other when the loop
        // repeats.
        short[] seam = [.. loop[^(Second / 10)..], .. loop[..(Second / 10)]];

        Assert.InRange(loop.Length / Second, 45, 120);
        // The last chunk is left out because it may be shorter than a second.
        Assert.All(loop.Chunk(Second).SkipLast(1), second => Assert.InRange(Peak(second), 0.02, 0.3));
        Assert.All(seam.Chunk(Second / 50), moment => Assert.NotInRange(Peak(moment), 0, 0.001));
        // Compares samples of the same channel in a two-channel clip: the first one and the one
        // next to last.
        Assert.InRange(Math.Abs(loop[0] - loop[^2]), 0, 100);
    }

    [Fact]
    public void AskingForThePlaylistThatIsOnDoesNotRestartIt()
    {
        using var stage = new TestStage();
        // The samples keep rising, so a sample's value tells how far playback has come. Playing on
        // reaches second 3, above the value at second 2; a restart would reach only second 1,
        // below it.
        var ramp = new SoundClip("Ramp", () => [.. Enumerable.Range(0, 4 * Second).Select(i => (short)(i / 20))]);
        ramp.Render();
        Audio.Load(new SoundBank([], [new Playlist(Playlists.Menu, ramp)]));

        Playlists.Start(Playlists.Menu);
        var before = stage.Platform.CaptureAudio(2)[^1];
        Playlists.Start(Playlists.Menu);

        Assert.True(stage.Platform.CaptureAudio(1)[^1] > before);
    }

    private static IEnumerable<string?> Constants(Type type) =>
        type.GetFields().Select(field => (string?)field.GetRawConstantValue()).Order();

    /// <summary>
    /// Widened to int first, because Math.Abs throws on the lowest short, -32768. As an int it
    /// gives a peak of exactly 1.
    /// </summary>
    private static double Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample)) / 32768.0;
}
