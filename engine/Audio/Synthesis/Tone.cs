namespace Orvane.Engine.Synthesis;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

public enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A frequency in hertz that glides evenly in pitch and then stays. A plain number is a steady one.</summary>
public readonly record struct Glide(double From, double To, double Seconds)
{
    public static implicit operator Glide(double hertz) => new(hertz, hertz, 0);

    public static Glide operator *(Glide glide, double ratio) =>
        new(glide.From * ratio, glide.To * ratio, glide.Seconds);

    public double At(double time) => time >= Seconds ? To : From * Math.Pow(To / From, time / Seconds);
}

public sealed record Filter(FilterKind Kind, Glide Cutoff, double Resonance = 0.7);

/// <summary>A slow wobble: of pitch, by a number of semitones, or of level, by a fraction.</summary>
public readonly record struct Wobble(double Rate, double Depth);

/// <summary>One oscillator through one filter and one envelope. Times are in seconds.</summary>
/// <param name="Wave">The oscillator's shape.</param>
/// <param name="Frequency">Noise has none.</param>
/// <param name="Seconds">How long it is held before the release.</param>
public sealed record Tone(Wave Wave, Glide Frequency, double Seconds)
{
    public double Gain { get; init; } = 1;

    public double Attack { get; init; } = 0.002;

    /// <summary>The time in which the level falls by 40 dB after the attack. By default it does not fall.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    public double Release { get; init; } = 0.02;

    public Filter? Filter { get; init; }

    public Wobble Vibrato { get; init; }

    public Wobble Tremolo { get; init; }

    /// <summary>Something struck or plucked, which dies away by itself.</summary>
    public static Tone Struck(Wave wave, Glide frequency, double decay, double gain = 1) =>
        new(wave, frequency, decay) { Decay = decay, Gain = gain, Release = Math.Min(decay / 3, 0.2) };

    /// <summary>A dying burst of filtered noise.</summary>
    public static Tone Burst(FilterKind kind, Glide cutoff, double decay, double gain = 1, double resonance = 0.7) =>
        Struck(Wave.Noise, 0, decay, gain).Through(kind, cutoff, resonance);

    public Tone Through(FilterKind kind, Glide cutoff, double resonance = 0.7) =>
        this with { Filter = new Filter(kind, cutoff, resonance) };
}
