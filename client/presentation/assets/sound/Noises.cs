/*
 * Builds short sound effects out of a few layered tones. A recipe takes a track, may set its echo,
 * and adds groups of tones at times in seconds; rendering is left to the caller. Bubble, Whoosh
 * and Thud shape the recurring tones, while Scatter and Glitter spread many small ones over time
 * with random differences. Those random draws come from the track itself, so a recipe keeps no
 * state between calls.
 */
using Orvane.Engine.Synthesis;
using static Orvane.Client.Presentation.Instruments;
using static Orvane.Engine.Synthesis.FilterKind;
using static Orvane.Engine.Synthesis.Tone;
using static Orvane.Engine.Synthesis.Wave;

namespace Orvane.Client.Presentation;

/// <summary>Recipes for the sounds of things: taps, blows, food, coins and ice.</summary>
internal static class Noises
{
    // A pentatonic scale, of which any handful rings well together.
    private static readonly string[] Icicles = ["G6", "A6", "C7", "D7", "E7", "G7", "A7", "C8", "D8", "E8"];

    /// <summary>
    /// WoodBlock gives an array and Bubble a single tone, so the collection expression spreads the
    /// one and appends the other.
    /// </summary>
    public static void Click(Track track) => track.Add(0, [.. WoodBlock(820), Bubble(420, 640, 0.05, 0.5)]);

    public static void Click2(Track track) => track.Add(0, WoodBlock(1250));

    public static void Clock(Track track) => track.Add(
        0,
        Burst(BandPass, 2100, 0.03, resonance: 9),
        Struck(Sine, 1050, 0.06, 0.4),
        Struck(Sine, 330, 0.05, 0.3));

    public static void Pop(Track track) => track.Add(0, Bubble(330, 1100, 0.1), Burst(BandPass, 1800, 0.012, 0.5));

    /// <summary>Something soft, set down with a bounce.</summary>
    public static void Fumble(Track track)
    {
        track.Add(0, Bubble(290, 140, 0.13), Burst(BandPass, 900, 0.07, 0.9));
        // The bounce comes 75 ms later, and is higher, shorter and softer than the landing.
        track.Add(0.075, Bubble(330, 200, 0.08, 0.4), Burst(BandPass, 1300, 0.05, 0.4));
    }

    public static void FumbleLight(Track track) =>
        track.Add(0, Bubble(300, 460, 0.08), Burst(BandPass, 2000, 0.06, 0.5) with { Attack = 0.012 });

    public static void Punch(Track track) => track.Add(0, Thud(230, 0.2));

    public static void CriticalHit(Track track)
    {
        track.Echo = 0.15;
        track.Add(0, [.. Thud(260, 0.32), Burst(HighPass, 2500, 0.09, 0.5)]);
        track.Add(0.02, Coin(1170, 0.5), gain: 0.3);
    }

    public static void Smash(Track track)
    {
        track.Echo = 0.12;
        track.Add(0, [.. Thud(170, 0.42), Burst(LowPass, new Glide(5000, 400, 0.35), 0.5, 1.1)]);
        // The piece is a function so that each of the seven splinters draws a pitch of its own; a
        // ready-made array would repeat one pitch.
        Scatter(track, 7, from: 0.06, to: 0.34, gain: 0.2, () => WoodBlock(track.Between(400, 1500)));
    }

    public static void Swing(Track track) => track.Add(0, Whoosh(450, 2400, 0.09, 0.16));

    /// <summary>A slide whistle, going up.</summary>
    public static void Launch(Track track) => track.Add(
        0,
        Whoosh(500, 3200, 0.06, 0.4),
        new Tone(Sine, new Glide(380, 1350, 0.3), 0.16) { Attack = 0.02, Release = 0.18, Gain = 0.3 },
        Bubble(190, 110, 0.1, 0.6));

    public static void Smoke(Track track) => track.Add(
        0,
        Burst(LowPass, new Glide(3200, 450, 0.3), 0.5) with { Attack = 0.02 },
        Bubble(190, 95, 0.14, 0.3));

    public static void Eat(Track track)
    {
        foreach (var (time, hertz) in new[] { (0, 260), (0.14, 225), (0.28, 200) })
        {
            track.Add(time, Bubble(hertz, hertz * 0.6, 0.09, 0.55));
            // Five crumbs of noise fall within the first 0.06 s of each bite, well before the next
            // bite 0.14 s later.
            Scatter(track, 5, time, time + 0.06, gain: 1, () => [Burst(BandPass, track.Between(1200, 3600), 0.04)]);
        }
    }

    public static void Drink(Track track)
    {
        foreach (var (time, hertz) in new[] { (0, 220), (0.15, 255), (0.3, 300) })
        {
            // A gulp is a falling bubble and, 35 ms later, a rising one. At 220 Hz the first goes
            // from 286 to 154 and the second from 220 to 528; the three gulps climb in pitch.
            track.Add(time, Bubble(hertz * 1.3, hertz * 0.7, 0.06, 0.5));
            track.Add(time + 0.035, Bubble(hertz, hertz * 2.4, 0.13) with { Attack = 0.012 });
        }
    }

    public static void ShieldLost(Track track)
    {
        track.Echo = 0.15;
        track.Add(0, [.. Coin(740, 0.35), Burst(BandPass, 3800, 0.14, 1.4), Bubble(600, 240, 0.2, 0.6)]);
        Scatter(track, 8, from: 0.04, to: 0.3, gain: 0.25, () => Coin(track.Between(1700, 3900), 0.12));
    }

    public static void Gold(Track track)
    {
        track.Echo = 0.1;
        track.Add(0, Coin(Notes.Hertz("G6"), 0.16), gain: 0.7);
        // D7 lies a fifth above G6 and rings longer, so the first coin sounds like a pickup to the
        // second.
        track.Add(0.06, Coin(Notes.Hertz("D7"), 0.55));
    }

    /// <summary>A till: the drawer, the bell, the change.</summary>
    public static void Cash(Track track)
    {
        track.Echo = 0.12;
        track.Add(0, [.. WoodBlock(420), Burst(BandPass, 2400, 0.07, 1.2)]);
        track.Add(0.08, [.. Coin(Notes.Hertz("C7"), 0.8), .. Coin(Notes.Hertz("E7"), 0.6)], gain: 0.4);
        Scatter(track, 6, from: 0.12, to: 0.36, gain: 0.2, () => Coin(track.Between(2800, 4400), 0.1));
    }

    public static void Freeze(Track track)
    {
        track.Add(0, [Whoosh(2500, 8000, 0.1, 0.4)], gain: 0.4);
        Glitter(track, Icicles, 0.03);
    }

    public static void Unfreeze(Track track)
    {
        track.Add(0, Burst(BandPass, 3200, 0.05, 1.5, resonance: 2));
        // The first six notes in falling order, from G7 down to G6. Reverse works on the sequence
        // from Take, so the shared scale keeps its order. The last note starts by 0.165 s, ahead
        // of the bubble at 0.21.
        Glitter(track, [.. Icicles.Take(6).Reverse()], 0.03);
        track.Add(0.21, Bubble(620, 1400, 0.1, 0.9));
    }

    public static void Ghost(Track track)
    {
        track.Echo = 0.4;
        var wail = new Tone(Triangle, new Glide(390, 660, 0.25), 0.22)
        {
            Attack = 0.14,
            Release = 0.1,
            Vibrato = new Wobble(6.5, 0.5),
        };
        track.Add(0, [wail], gain: 0.8, pan: -0.3);
        // The copy keeps the wave and the vibrato but falls from 660, the pitch the first wail
        // rises to, so the two join into one cry that crosses from one side to the other.
        track.Add(0.2, [wail with { Frequency = new Glide(660, 350, 0.6), Attack = 0.08, Release = 0.4 }], 1, pan: 0.3);
        track.Add(0, [Whoosh(700, 1300, 0.25, 0.7)], gain: 0.4);
    }

    public static void TallyMove(Track track) =>
        track.Add(0, Whoosh(900, 2000, 0.1, 0.22), Bubble(440, 590, 0.12, 0.12));

    public static void Glitter(Track track, string[] notes, double spacing, double start = 0, double gain = 0.5)
    {
        // Raises the echo to at least 0.25 but keeps a stronger one that the caller has set
        // beforehand.
        track.Echo = Math.Max(track.Echo, 0.25);
        foreach (var (index, note) in notes.Index())
        {
            // The delay is at most half a spacing, so notes never overtake each other: at 0.03 s,
            // note 3 starts between 0.09 and 0.105, and note 4 no earlier than 0.12.
            var time = start + (index + track.Between(0, 0.5)) * spacing;
            track.Add(time, [Struck(Sine, Notes.Hertz(note), 0.3)], gain * track.Between(0.6, 1), index % 2 - 0.5);
        }
    }

    /// <summary>
    /// The pitch glide takes 60 % of the decay, so it is over while the tone can still be heard.
    /// </summary>
    private static Tone Bubble(double from, double to, double decay, double gain = 1) =>
        Struck(Sine, new Glide(from, to, decay * 0.6), decay, gain);

    /// <summary>
    /// The noise swells for its attack and then decays, while the band-pass sweeps on until halfway
    /// through the decay. For Swing that is 0.25 s of noise and a sweep of 0.17 s.
    /// </summary>
    private static Tone Whoosh(double from, double to, double swell, double decay) =>
        new Tone(Noise, 0, swell + decay) { Attack = swell, Decay = decay }
            .Through(BandPass, new Glide(from, to, swell + decay / 2), resonance: 2);

    // The slap and the knock are what a small speaker can give of the thump.
    private static Tone[] Thud(double hertz, double decay) =>
    [
        Bubble(hertz, hertz / 4, decay),
        Struck(Triangle, new Glide(hertz * 2.2, hertz, 0.04), decay / 2, 0.6),
        Burst(LowPass, new Glide(4200, 600, 0.06), decay / 2, 1.5),
    ];

    private static void Scatter(Track track, int count, double from, double to, double gain, Func<Tone[]> piece)
    {
        for (var i = 0; i < count; i++)
        {
            // Each piece falls at random within its own equal slot, which avoids both clumps and a
            // regular beat. With 7 pieces from 0.06 to 0.34 a slot is 0.04 s. Progress also lowers
            // the gain, towards 40 % at the end.
            var progress = (i + track.Between(0, 1)) / count;
            track.Add(double.Lerp(from, to, progress), piece(), gain * (1 - progress * 0.6), track.Between(-0.5, 0.5));
        }
    }
}
