namespace Orvane.Engine.Synthesis;

/// <summary>Tones laid out in time, and their mixdown to the samples of a <see cref="SoundClip"/>.</summary>
/// <param name="seed">For noise and <see cref="Between"/>: the same seed gives the same sound.</param>
/// <param name="semitones">Shifts everything on the track.</param>
public sealed class Track(int seed = 0, double semitones = 0)
{
    private const double Ceiling = 0.89;
    private const int LoudnessWindow = IAudioSource.SampleRate / 20 * IAudioSource.Channels;

    private readonly Random _random = new(seed);
    private readonly List<(double Time, Tone Tone, double Gain, double Pan)> _placed = [];

    /// <summary>How much echo is added: 0 is dry, 0.3 a hall.</summary>
    public double Echo { get; set; }

    public double Between(double least, double most) => double.Lerp(least, most, _random.NextDouble());

    public void Add(double time, params IEnumerable<Tone> tones) => Add(time, tones, gain: 1);

    /// <summary>Pan runs from -1, left, to 1, right.</summary>
    public void Add(double time, IEnumerable<Tone> tones, double gain, double pan = 0) =>
        _placed.AddRange(tones.Select(tone => (time, tone, gain, pan)));

    /// <summary>Loudness is the level of the loudest twentieth of a second, in dB below full scale.</summary>
    public short[] Render(double loudness)
    {
        var mix = MixDown(0);
        var audible = Peak(mix) / 1000;
        var sound = mix.AsSpan(0, (Array.FindLastIndex(mix, sample => Math.Abs(sample) > audible) / 2 + 1) * 2);
        var fade = Math.Min(sound.Length / 4, 512);
        for (var i = 0; i < fade; i++)
        {
            sound[^(i + 1)] *= (float)i / fade;
        }

        return Master(sound, loudness);
    }

    /// <summary>What rings on past the end is laid over the beginning, so that the loop has no seam.</summary>
    public short[] RenderLoop(double seconds, double loudness)
    {
        var mix = MixDown(seconds);
        var length = Offset(seconds);
        for (var i = length; i < mix.Length; i++)
        {
            mix[i % length] += mix[i];
        }

        return Master(mix.AsSpan(0, length), loudness);
    }

    private static int Offset(double time) =>
        (int)Math.Round(time * IAudioSource.SampleRate) * IAudioSource.Channels;

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    private static short[] Master(ReadOnlySpan<float> mix, double loudness)
    {
        var (energy, most) = (0.0, 0.0);
        for (var i = 0; i < mix.Length; i++)
        {
            var leaving = i < LoudnessWindow ? 0 : mix[i - LoudnessWindow];
            energy += mix[i] * mix[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        var gain = Math.Min(Math.Pow(10, loudness / 20) / Math.Sqrt(most / LoudnessWindow), Ceiling / Peak(mix));
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)Math.Round(mix[i] * gain * short.MaxValue);
        }

        return samples;
    }

    private float[] MixDown(double leastSeconds)
    {
        var end = _placed.Select(note => note.Time + note.Tone.Seconds + note.Tone.Release).Append(leastSeconds).Max();
        var mix = new float[Offset(end + Reverb.Seconds)];

        // Music repeats its notes, so each is rendered once.
        foreach (var notes in _placed.GroupBy(note => note.Tone))
        {
            var samples = new ToneRenderer(notes.Key, Math.Pow(2, semitones / 12), _random).Render();
            foreach (var (time, _, gain, pan) in notes)
            {
                var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
                var target = mix.AsSpan(Offset(time));
                for (var i = 0; i < samples.Length; i++)
                {
                    target[2 * i] += (float)(samples[i] * gain * left);
                    target[2 * i + 1] += (float)(samples[i] * gain * right);
                }
            }
        }

        if (Echo > 0)
        {
            Reverb.Apply(mix, (float)Echo);
        }

        return mix;
    }
}
