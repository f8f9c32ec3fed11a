/*
 * Writes each short tune into the track it is given, as lines of notes that start together and
 * share one step length. In a pattern each entry takes one step: a plus sign joins the notes of a
 * chord, a dot is silent, a dash prolongs the note before it, and a bar line takes no time. Most
 * recipes start with Band, which also sets the track's echo. Cymbals and glitter are placed in
 * seconds instead, so their times must be worked out again when a step length changes.
 */
using Orvane.Engine.Synthesis;
using static Orvane.Client.Presentation.Instruments;

namespace Orvane.Client.Presentation;

/// <summary>Recipes for news, good and bad. They are in C, like the shop's tune that most are heard over.</summary>
internal static class Jingles
{
    /// <summary>
    /// A rising C major arpeggio. Recipes slice it by position, so its order matters: from index 3
    /// on it is C7, E7, G7, C8.
    /// </summary>
    private static readonly string[] Sparkle = ["C6", "E6", "G6", "C7", "E7", "G7", "C8"];

    /// <summary>
    /// Goes without Band and so leaves the track's echo as it was. Both chords are tritones, A3
    /// with Eb4 and F#3 with C4, which makes the refusal sound sour.
    /// </summary>
    public static void Deny(Track track) => new Score(track, 0.075).Line(Clarinet, "A3+Eb4 . F#3+C4 -");

    public static void Exp(Track track) => Band(track, 0.055).Line(Marimba, "G5 C6").Line(Bell, ". G6", 0.3);

    public static void Levelup(Track track)
    {
        Band(track, 0.07).Line(Marimba, "C5 E5 G5 C6 E6").Line(Bell, ". . . . . G6+C6 - - -", 0.6);
        // The bell's chord is at step 5, so at 0.35 seconds, and the glitter follows just after
        // it.
        Noises.Glitter(track, Sparkle[3..], 0.05, start: 0.4, gain: 0.2);
    }

    /// <summary>
    /// Horn, bell and timpani all reach C at step 6, after 0.66 seconds.
    /// </summary>
    public static void UpgradeTier(Track track) => Band(track, 0.11)
        .Line(Horn, "G4+C4 . A4+F4 . B4+G4 . C5+G4+E4 - - - - -", 0.6)
        .Line(Bell, "E5 G5 F5 A5 G5 B5 C6 - - -", 0.6, pan: 0.3)
        .Line(Timpani, ". . . . G2 . C3", 0.7);

    public static void AchievementUnlocked(Track track)
    {
        Band(track, 0.1)
            .Line(Bell, "G5 C6 E6 . D6 G6+E6+C6 - - - - -", 0.7)
            .Line(Strings, "C4+G4+E5 - - - - - - -", 0.35);
        Noises.Glitter(track, Sparkle, 0.06, start: 0.55, gain: 0.22);
    }

    public static void GainTrumpets(Track track) => Band(track, 0.085).Line(Trumpet, "G4 C5 -");

    public static void SpendTrumpets(Track track) => Band(track, 0.075).Line(Trumpet, "E5 C5 G4 -");

    /// <summary>
    /// The second trumpet enters two steps late and lower, and both reach their held note at step
    /// 4.
    /// </summary>
    public static void SummonTrumpets(Track track) => Band(track, 0.08)
        .Line(Trumpet, "G4 G4 C5 E5 G5 - - - -", pan: 0.2)
        .Line(Trumpet, ". . G4 C5 E5 - - - -", 0.6, pan: -0.3);

    public static void TallyVictory(Track track)
    {
        Band(track, 0.11)
            .Line(Trumpet, "G4 C5 E5 G5 - E5 G5 - - - - -", pan: 0.2)
            .Line(Horn, ". . . E4+C5 - . E4+G4+C5 - - - - -", 0.5, pan: -0.3)
            .Line(Timpani, ". . . G2 . . C3", 0.8);
        // Step 6 at 0.11 seconds each, where all three lines land on their last note.
        track.Add(0.66, Cymbal, gain: 0.6);
    }

    public static void TallyVictoryFinale(Track track)
    {
        const string harmony = "E4+G4 - - - - - | F4+A4 - - - - - | D4+B4 - - F4+B4 - - | E4+G4+C5 - - - - - - - - -";
        Band(track, 0.12)
            .Line(Trumpet, "E5 - G5 E5 C5 - | F5 - A5 F5 C5 - | G5 - F5 G5 A5 B5 | C6 - - - - - - - - -", pan: 0.2)
            .Line(Horn, harmony, 0.5, pan: -0.3)
            .Line(Timpani, "C3 . . G2 . . | F2 . . C3 . . | G2 . G2 G2 G2 G2 | C3 - - -", 0.7);
        track.Add(0, Cymbal, gain: 0.4);
        // Three bars of six steps at 0.12 seconds make 2.16, so the louder crash meets the final
        // chord. The glitter starts just behind it.
        track.Add(2.16, Cymbal, gain: 0.8);
        Noises.Glitter(track, [.. Sparkle, .. Sparkle[2..]], 0.07, start: 2.2, gain: 0.3);
    }

    /// <summary>A shrug: it ends on a chord that is neither major nor minor.</summary>
    public static void TallyDraw(Track track) => Band(track, 0.15)
        .Line(Clarinet, "E5 C5 D5 - - -")
        .Line(Marimba, "C4 . G3+D4+A4", 0.5, pan: -0.3);

    /// <summary>
    /// The lines settle together at step 10, 1.7 seconds in, on the same open chord of stacked
    /// fifths that ends TallyDraw.
    /// </summary>
    public static void TallyDrawFinale(Track track) => Band(track, 0.17)
        .Line(Clarinet, "E5 - C5 - F5 - D5 - E5 C5 D5 - - - - -")
        .Line(Marimba, "C4+G4 . . . D4+A4 . . . A3+E4 . G3+D4+A4 - -", 0.5, pan: -0.3)
        .Line(Bass, "C3 - - - D3 - - - A2 - G2 - - - - -", 0.6);

    /// <summary>A droop, more comic than grim: the player will hear it often.</summary>
    public static void TallyDefeat(Track track) => Band(track, 0.19)
        .Line(Horn, "G4 F4 Eb4 D4 C4 - - -")
        .Line(Bass, "C3 - G2 - C2 - - -", 0.5);

    /// <summary>
    /// Stays in C minor, and its last chord falls at step 12, after 2.64 seconds.
    /// </summary>
    public static void TallyDefeatFinale(Track track) => Band(track, 0.22)
        .Line(Clarinet, "Eb5 - D5 C5 Ab4 - F4 - G4 - B4 - C5 - - - -")
        .Line(Strings, "Eb4+G4 - - - C4+F4 - - - B3+D4 - - - G3+Eb4 - - - -", 0.4, pan: -0.3)
        .Line(Bass, "C3 - - - F2 - - - G2 - - - C2 - - - -", 0.6);

    public static void TallyGain(Track track)
    {
        Band(track, 0.07).Line(Bell, "G5 C6+E6 - - -").Line(Timpani, ". C3", 0.7);
        Noises.Glitter(track, Sparkle[3..], 0.045, start: 0.12, gain: 0.35);
    }

    public static void TallyLose(Track track)
    {
        track.Add(0, Tone.Burst(FilterKind.BandPass, 2600, 0.07, 2, resonance: 1.5));
        Band(track, 0.11).Line(Marimba, "Eb5 C5 F#4 -").Line(Timpani, "C3 . F#2", 0.6);
    }

    /// <summary>
    /// A single bell without score or echo. Its length of 0 leaves just the fixed ring of the
    /// instrument.
    /// </summary>
    public static void TallyPoint(Track track) => track.Add(0, Bell(Notes.Hertz("E6"), 0));

    /// <summary>
    /// The step is the time in seconds that one entry of a pattern lasts. The echo is set on the
    /// track itself, not on the score that is returned.
    /// </summary>
    private static Score Band(Track track, double step)
    {
        track.Echo = 0.2;
        return new Score(track, step);
    }
}
