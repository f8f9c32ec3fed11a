/*
 * Ties the names of sounds and playlists to the recipes that make them. Bank is built once, but
 * Group and Loop only wrap each recipe in a function, so no audio is computed until a clip is
 * rendered. Then the function makes a fresh track, lets the recipe write on it and renders the
 * result at the given loudness. An error in a recipe, such as a melody that does not fill its
 * bars, therefore shows up at rendering and not when the bank is built.
 */
using Orvane.Engine;
using Orvane.Engine.Synthesis;

namespace Orvane.Client.Presentation;

/// <summary>Every sound of the game, and the mix: each one's loudness in dB below full scale.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// All three tunes share this level, which no sound group lies below, so that effects stand out
    /// over the music.
    /// </summary>
    private const double MusicLoudness = -23;

    /// <summary>For <c>Audio.Load</c>. Its clips are rendered in this order once there is an audio device.</summary>
    public static SoundBank Bank { get; } = new(
        [
            Group(Sounds.Click, Noises.Click, -20, spread: 1),
            Group(Sounds.Click2, Noises.Click2, -23, spread: 1),
            Group(Sounds.Deny, Jingles.Deny, -17, spread: 0.3),
            Group(Sounds.AchievementUnlocked, Jingles.AchievementUnlocked, -14),
            Group(Sounds.Fumble, Noises.Fumble, -18, spread: 1.5),
            Group(Sounds.FumbleLight, Noises.FumbleLight, -22, spread: 1.5),
            Group(Sounds.Punch, Noises.Punch, -12, spread: 2),
            Group(Sounds.CriticalHit, Noises.CriticalHit, -11, spread: 1),
            Group(Sounds.Launch, Noises.Launch, -17, spread: 1.5),
            Group(Sounds.Smash, Noises.Smash, -11, spread: 1.5),
            Group(Sounds.Eat, Noises.Eat, -18, spread: 1.5),
            Group(Sounds.Drink, Noises.Drink, -16, spread: 1.5),
            Group(Sounds.Smoke, Noises.Smoke, -19, spread: 2),
            Group(Sounds.Swing, Noises.Swing, -20, spread: 2),
            Group(Sounds.ShieldLost, Noises.ShieldLost, -15, spread: 1),
            Group(Sounds.Pop, Noises.Pop, -16, spread: 2),
            Group(Sounds.Cash, Noises.Cash, -17, spread: 0.3),
            Group(Sounds.Freeze, Noises.Freeze, -19, spread: 0.3),
            Group(Sounds.Unfreeze, Noises.Unfreeze, -19, spread: 0.3),
            Group(Sounds.Exp, Jingles.Exp, -16, spread: 0.15),
            Group(Sounds.Levelup, Jingles.Levelup, -14),
            Group(Sounds.UpgradeTier, Jingles.UpgradeTier, -13),
            Group(Sounds.Gold, Noises.Gold, -19, spread: 0.3),
            Group(Sounds.Ghost, Noises.Ghost, -17, spread: 1),
            Group(Sounds.Clock, Noises.Clock, -21, spread: 0.3),
            Group(Sounds.GainTrumpets, Jingles.GainTrumpets, -17, spread: 0.15),
            Group(Sounds.SpendTrumpets, Jingles.SpendTrumpets, -17, spread: 0.15),
            Group(Sounds.SummonTrumpets, Jingles.SummonTrumpets, -15),
            Group(Sounds.TallyVictory, Jingles.TallyVictory, -13),
            Group(Sounds.TallyVictoryFinale, Jingles.TallyVictoryFinale, -12),
            Group(Sounds.TallyDraw, Jingles.TallyDraw, -15),
            Group(Sounds.TallyDrawFinale, Jingles.TallyDrawFinale, -14),
            Group(Sounds.TallyDefeat, Jingles.TallyDefeat, -14),
            Group(Sounds.TallyDefeatFinale, Jingles.TallyDefeatFinale, -14),
            Group(Sounds.TallyGain, Jingles.TallyGain, -14),
            Group(Sounds.TallyLose, Jingles.TallyLose, -14),
            Group(Sounds.TallyPoint, Jingles.TallyPoint, -20, spread: 0.3),
            Group(Sounds.TallyMove, Noises.TallyMove, -22, spread: 1),
        ],
        [
            Loop(Playlists.Menu, Music.Menu),
            Loop(Playlists.Build, Music.Build),
            Loop(Playlists.Battle, Music.Battle),
            new Playlist(Playlists.Blank, null),
        ]);

    // The spread is how many semitones the variations lie above and below. Fanfares have none, to stay in tune.
    private static SoundGroup Group(string name, Action<Track> recipe, double loudness, double spread = 0)
    {
        // A spread of 2 gives three clips, at 0, -2 and +2 semitones, with the unshifted one
        // first; a spread of 0 gives just one.
        double[] shifts = spread > 0 ? [0, -spread, spread] : [0];
        return new SoundGroup(name, [.. shifts.Select(Variation)]);

        SoundClip Variation(double semitones, int index) => new($"{name} {index + 1}", () =>
        {
            // The index serves as the seed, so the variations differ in their random details as
            // well as in pitch. The recipe has to run before Render, since it fills the track and
            // sets its echo.
            var track = new Track(seed: index, semitones);
            recipe(track);
            return track.Render(loudness);
        });
    }

    /// <summary>
    /// The playlist and its only clip share the name.
    /// </summary>
    private static Playlist Loop(string name, Func<Track, Score> tune) => new(name, new SoundClip(name, () =>
    {
        var track = new Track();
        // The argument is evaluated before the call, so the tune is fully written by the time
        // RenderLoop starts. Seconds counts whole strains and not the last sounding note, which
        // keeps closing rests in the loop and the beat steady across the seam.
        return track.RenderLoop(tune(track).Seconds, MusicLoudness);
    }));
}
