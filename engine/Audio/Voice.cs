/*
 * Mixes one clip into interleaved stereo output, carrying its position and fade from call to call;
 * music loops and fades in, while other clips start at full level and end with their samples.
 */
namespace Orvane.Engine;

/// <summary>A clip being played.</summary>
internal sealed class Voice(SoundClip clip, float volume, bool isMusic)
{
    private const float FadeStep = 1 / (0.6f * IAudioSource.SampleRate);

    private int _position;
    private float _fade = isMusic ? 0 : 1;

    public bool IsMusic => isMusic;

    public bool IsFadingOut { get; set; }

    /// <summary>Adds the next stretch to the output, the bus volume gliding meanwhile. False once it is over.</summary>
    public bool MixInto(Span<float> output, float busFrom, float busTo)
    {
        if (clip.Request() is not { } samples)
        {
            // With no samples to play, the voice stays alive unless it is fading out.
            return !IsFadingOut;
        }

        var bus = busFrom;
        // Two floats make a frame, so 960 floats spread the change over 480 steps.
        var busStep = (busTo - busFrom) * 2 / output.Length;
        for (var i = 0; i < output.Length; i += 2, _position += 2)
        {
            if (isMusic && _position == samples.Length)
            {
                _position = 0;
            }

            // Stepping before the test lifts new music off 0, which would otherwise end it at
            // once.
            _fade = Math.Min(_fade + (IsFadingOut ? -FadeStep : FadeStep), 1);
            if (_position == samples.Length || _fade <= 0)
            {
                return false;
            }

            bus += busStep;
            var gain = volume * bus * _fade / short.MaxValue;
            output[i] += samples[_position] * gain;
            output[i + 1] += samples[_position + 1] * gain;
        }

        return true;
    }
}
