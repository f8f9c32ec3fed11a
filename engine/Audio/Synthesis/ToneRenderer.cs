/*
 * Renders a tone block by block: Oscillate writes the raw wave, Apply filters it in place, and
 * Level shapes it last, so that the filter's ringing also ends in silence. The phase and the
 * filter's two memories carry over from block to block, which keeps the joins smooth. They are not
 * reset, so each rendering needs a new instance.
 */
namespace Orvane.Engine.Synthesis;

/// <summary>Turns a <see cref="Tone"/> into mono samples that begin and end at zero.</summary>
internal sealed class ToneRenderer(Tone tone, double pitch, Random random)
{
    private const double Step = 1.0 / IAudioSource.SampleRate;

    // Pitch, cutoff and level are worked out once for this many samples.
    private const int Block = 16;

    private double _phase;
    private double _band;
    private double _low;

    public float[] Render()
    {
        // Rounded up to whole blocks: 100 samples become 7 blocks, or 112 samples. Level is zero
        // past the release, so the surplus is silent.
        var blocks = (int)Math.Ceiling((tone.Seconds + tone.Release) / Step / Block);
        var samples = new float[blocks * Block];
        for (var start = 0; start < samples.Length; start += Block)
        {
            var block = samples.AsSpan(start, Block);
            var time = start * Step;
            Oscillate(block, time);
            if (tone.Filter is { } filter)
            {
                Apply(filter, block, time);
            }

            // The end of this ramp is the start of the next block's, so the level never jumps
            // between blocks.
            var (from, to) = (Level(time), Level(time + Block * Step));
            for (var i = 0; i < Block; i++)
            {
                block[i] *= (float)double.Lerp(from, to, (double)i / Block);
            }
        }

        return samples;
    }

    private static double Smooth(double x) => x >= 1 ? 1 : x <= 0 ? 0 : x * x * (3 - 2 * x);

    // Rounds off the jump of a saw or a square, which would otherwise alias into a harsh whine.
    private static double Rounding(double phase, double advance) =>
        phase < advance ? -Math.Pow(1 - phase / advance, 2)
        : phase > 1 - advance ? Math.Pow(1 + (phase - 1) / advance, 2)
        : 0;

    /// <summary>
    /// A product of gain, attack, decay, release and tremolo. An infinite Decay makes the exponent
    /// 0 and the factor 1. A tremolo depth of 0.5 swings the level between full and half.
    /// </summary>
    private double Level(double time) => tone.Gain
        * Smooth(time / tone.Attack)
        * Math.Pow(0.01, Math.Max(time - tone.Attack, 0) / tone.Decay)
        * Smooth(1 - (time - tone.Seconds) / tone.Release)
        * (1 - tone.Tremolo.Depth * (1 - Math.Cos(Math.Tau * tone.Tremolo.Rate * time)) / 2);

    private void Oscillate(Span<float> block, double time)
    {
        var vibrato = tone.Vibrato.Depth * Math.Sin(Math.Tau * tone.Vibrato.Rate * time);
        // The part of a cycle covered by one sample. A vibrato of 12 semitones would double it.
        var advance = tone.Frequency.At(time) * pitch * Math.Pow(2, vibrato / 12) * Step;
        if (advance >= 0.45)
        {
            // An overtone beyond hearing would fold back down as a wrong note.
            return;
        }

        foreach (ref var sample in block)
        {
            sample = (float)(tone.Wave switch
            {
                Wave.Sine => MathF.Sin((float)(Math.Tau * _phase)),
                Wave.Triangle => 1 - 4 * Math.Abs((_phase + 0.25) % 1 - 0.5),
                Wave.Saw => 2 * _phase - 1 - Rounding(_phase, advance),
                Wave.Square =>
                    (_phase < 0.5 ? 1 : -1) + Rounding(_phase, advance) - Rounding((_phase + 0.5) % 1, advance),
                _ => 2 * random.NextDouble() - 1,
            });
            _phase += advance;
            // Keeps the phase from 0 up to 1, the range the wave formulas and Rounding expect.
            _phase -= Math.Floor(_phase);
        }
    }

    // A state-variable filter with trapezoidal integrators, which stays stable however fast the cutoff moves.
    private void Apply(Filter filter, Span<float> block, double time)
    {
        // The limit of 0.45 keeps the tangent clear of its pole at 0.5.
        var warp = Math.Tan(Math.PI * Math.Min(filter.Cutoff.At(time) * pitch * Step, 0.45));
        var damping = 1 / filter.Resonance;
        var scale = 1 / (1 + warp * (warp + damping));
        foreach (ref var sample in block)
        {
            // Solved so that high equals sample - damping * band - low with this same sample's
            // band and low, not the previous ones.
            var high = (sample - (warp + damping) * _band - _low) * scale;
            var band = warp * high + _band;
            var low = warp * band + _low;
            _band = warp * high + band;
            _low = warp * band + low;
            sample = (float)(filter.Kind switch
            {
                FilterKind.LowPass => low,
                FilterKind.BandPass => band,
                _ => high,
            });
        }
    }
}
