/*
 * Describes each instrument as a handful of layered tones for the synthesiser, with overtones
 * given as multiples of the note's frequency. Pitched instruments take a frequency and a length
 * and build new tones on each call; the drums are fixed and take neither. The wind instruments
 * share Blown, which sounds a note for 0.88 of its length, so that repeated notes stay apart: 0.5
 * seconds becomes 0.44.
 */
using Orvane.Engine.Synthesis;
using static Orvane.Engine.Synthesis.FilterKind;
using static Orvane.Engine.Synthesis.Tone;
using static Orvane.Engine.Synthesis.Wave;

namespace Orvane.Client.Presentation;

/// <summary>
/// The shape that a melodic line expects of its instrument. WoodBlock and Coin have other
/// parameters and the drums are properties, so those do not fit it.
/// </summary>
internal delegate Tone[] Instrument(double hertz, double seconds);

/// <summary>The toy orchestra that plays both the music and the jingles, so that they sound like one game.</summary>
internal static class Instruments
{
    /// <summary>
    /// The thump is a sine that drops from 140 to 52 hertz, and the short burst of noise gives it
    /// an edge.
    /// </summary>
    public static Tone[] Kick => [Struck(Sine, new Glide(140, 52, 0.07), 0.24), Burst(LowPass, 1200, 0.02, 0.3)];

    public static Tone[] Snare =>
        [Burst(BandPass, 2600, 0.16, 1.3), Struck(Triangle, new Glide(230, 175, 0.04), 0.1, 0.5)];

    public static Tone[] Shaker => [Burst(BandPass, 7000, 0.08, 0.7, resonance: 1.2) with { Attack = 0.012 }];

    public static Tone[] Cymbal => [Burst(BandPass, new Glide(8000, 5500, 1), 1.6, 0.5)];

    // The overtones of a wooden bar are tuned two octaves up, and those of a metal one are not tuned at all.
    public static Tone[] Marimba(double hertz, double seconds) =>
    [
        Struck(Sine, hertz, 0.6 + seconds / 2),
        Struck(Sine, hertz * 4, 0.16, 0.3),
        Struck(Sine, hertz * 9.2, 0.04, 0.1),
    ];

    /// <summary>
    /// The fixed part of each duration lets a note of length 0 ring: its fundamental still gets
    /// 0.5, which TallyPoint in Jingles relies on. The higher the overtone, the sooner it fades.
    /// </summary>
    public static Tone[] Bell(double hertz, double seconds) =>
    [
        Struck(Sine, hertz, 0.5 + seconds * 1.5),
        Struck(Sine, hertz * 2.003, 0.4 + seconds / 2, 0.22),
        Struck(Sine, hertz * 2.76, 0.22, 0.14),
        Struck(Sine, hertz * 5.4, 0.1, 0.1),
    ];

    /// <summary>
    /// The filter closes from eight times the pitch to twice it, from 3520 to 880 hertz for A4, so
    /// the pluck starts bright and mellows.
    /// </summary>
    public static Tone[] Ukulele(double hertz, double seconds) =>
    [
        new Tone(Saw, hertz, seconds) { Decay = 1.1, Release = 0.14, Gain = 0.7 }
            .Through(LowPass, new Glide(hertz * 8, hertz * 2, 0.16)),
        new Tone(Sine, hertz, seconds) { Decay = 1.4, Release = 0.14, Gain = 0.4 },
    ];

    // The triangle's overtones carry the line on speakers too small for its fundamental.
    public static Tone[] Bass(double hertz, double seconds) =>
    [
        new Tone(Triangle, hertz, seconds) { Attack = 0.008, Decay = 2.6, Release = 0.08 }.Through(LowPass, 700),
        new Tone(Sine, hertz * 2, seconds) { Attack = 0.008, Decay = 1, Release = 0.08, Gain = 0.4 },
    ];

    public static Tone[] Flute(double hertz, double seconds)
    {
        // The shared envelope of all four layers, which differ only in what each copy overrides.
        // The slower attack replaces the one from Blown.
        var body = Blown(Sine, hertz, seconds) with { Attack = 0.05, Release = 0.12 };
        return
        [
            body with { Gain = 0.8 },
            body with { Frequency = hertz * 2, Gain = 0.16 },
            body with { Frequency = hertz * 3, Gain = 0.06 },
            (body with { Wave = Noise, Decay = 0.7, Gain = 0.12 }).Through(BandPass, hertz * 2, resonance: 3),
        ];
    }

    public static Tone[] Clarinet(double hertz, double seconds) =>
        [(Blown(Square, hertz, seconds) with { Gain = 0.55 }).Through(LowPass, hertz * 2.6)];

    public static Tone[] Horn(double hertz, double seconds) =>
        [Blown(Saw, hertz, seconds).Through(LowPass, new Glide(hertz * 1.2, hertz * 3, 0.06))];

    /// <summary>
    /// The pitch slides up from 4 % below the note, 422.4 hertz for a 440 hertz note, while the
    /// filter opens to give the brassy onset.
    /// </summary>
    public static Tone[] Trumpet(double hertz, double seconds) =>
    [
        (Blown(Saw, hertz, seconds) with { Frequency = new Glide(hertz * 0.96, hertz, 0.035), Attack = 0.015 })
            .Through(LowPass, new Glide(hertz * 2, hertz * 6, 0.05), resonance: 1.2),
    ];

    /// <summary>
    /// Two copies detuned by 0.3 % either way beat against each other like several players. At 440
    /// hertz they lie 2.64 hertz apart.
    /// </summary>
    public static Tone[] Strings(double hertz, double seconds)
    {
        var bow = new Tone(Saw, hertz, seconds) { Attack = 0.35, Release = 0.45, Gain = 0.5 }.Through(LowPass, 1000);
        return [bow with { Frequency = hertz * 0.997 }, bow with { Frequency = hertz * 1.003 }];
    }

    public static Tone[] Timpani(double hertz, double seconds) =>
    [
        Struck(Sine, new Glide(hertz * 1.15, hertz, 0.05), 0.6 + seconds),
        Struck(Sine, hertz * 1.5, 0.5, 0.45),
        Struck(Sine, hertz * 1.99, 0.35, 0.3),
        Burst(LowPass, 900, 0.06),
    ];

    public static Tone[] WoodBlock(double hertz) =>
        [Struck(Sine, hertz, 0.07), Struck(Sine, hertz * 2.4, 0.03, 0.35), Burst(BandPass, hertz * 3, 0.012, 0.6)];

    /// <summary>
    /// The second tone is nearly in unison with the first and makes the ring shimmer: at 1000 hertz
    /// the two beat four times a second.
    /// </summary>
    public static Tone[] Coin(double hertz, double decay) =>
    [
        Struck(Sine, hertz, decay),
        Struck(Sine, hertz * 1.004, decay, 0.4),
        Struck(Sine, hertz * 2.32, decay / 2, 0.4),
        Struck(Sine, hertz * 3.9, decay / 4, 0.2),
        Burst(HighPass, 5000, 0.012, 0.3),
    ];

    // A player adds vibrato only to a note long enough to carry it.
    private static Tone Blown(Wave wave, double hertz, double seconds) => new(wave, hertz, seconds * 0.88)
    {
        Attack = 0.025,
        Decay = 7,
        Release = 0.07,
        Vibrato = new Wobble(5.2, seconds > 0.4 ? 0.12 : 0),
    };
}
