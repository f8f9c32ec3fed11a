namespace Orvane.Engine.Synthesis;

/// <summary>A small, soft room: eight delay lines that feed one another.</summary>
internal static class Reverb
{
    /// <summary>The time in which the echo falls by 60 dB.</summary>
    public const double Seconds = 1.4;

    private const float Brightness = 0.6f;

    // Primes, so that no two lines ring together.
    private static readonly int[] Lengths = [887, 1151, 1399, 1657, 1951, 2251, 2549, 2917];

    public static void Apply(Span<float> stereo, float amount)
    {
        var lines = Array.ConvertAll(Lengths, length => new float[length]);
        var losses = Array.ConvertAll(
            Lengths,
            size => (float)Math.Pow(0.001, size / Seconds / IAudioSource.SampleRate));
        var positions = new int[lines.Length];
        var echoes = new float[lines.Length];
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var input = (stereo[i] + stereo[i + 1]) * amount / 4;
            var sum = 0f;
            for (var line = 0; line < lines.Length; line++)
            {
                echoes[line] += (lines[line][positions[line]] * losses[line] - echoes[line]) * Brightness;
                sum += echoes[line];
                stereo[i + line % 2] += line % 4 < 2 ? echoes[line] : -echoes[line];
            }

            for (var line = 0; line < lines.Length; line++)
            {
                // The tiny offset keeps a dying echo out of the slow subnormal numbers.
                lines[line][positions[line]] = input + echoes[line] - sum * 2 / lines.Length + 1e-20f;
                positions[line] = positions[line] + 1 == Lengths[line] ? 0 : positions[line] + 1;
            }
        }
    }
}
