/*
 * Mixes voices into the device's buffer and limits the sum. Play and CrossfadeTo add voices under
 * _gate, and Read mixes them under the same lock, dropping each one whose MixInto returns false.
 * Prepare only leaves a bank behind, which the next Read hands to a background task. Limiting
 * needs no lock, as the gain is used by Read alone.
 */
namespace Orvane.Engine;

/// <summary>
/// Sums what is playing. The frame thread starts sounds and the audio device's thread calls <see cref="Read"/>. Only
/// mixing makes clips render, so a game with no device does no work for its sound.
/// </summary>
internal sealed class Mixer : IAudioSource
{
    private const int MaxEffects = 48;
    private const float Ceiling = 0.97f;
    private const float LimiterRecovery = 1 / (0.15f * IAudioSource.SampleRate);

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private SoundBank? _bankToRender;
    private float _mixedSoundVolume = 1;
    private float _mixedMusicVolume = 1;
    private float _limiterGain = 1;

    public float SoundVolume { get; set; } = 1;

    public float MusicVolume { get; set; } = 1;

    public void Read(Span<float> output)
    {
        output.Clear();
        // Taking the bank and clearing the field is one step, so a bank left by Prepare is
        // rendered by one Read only.
        if (Interlocked.Exchange(ref _bankToRender, null) is { } bank)
        {
            RenderInBackground(bank);
        }

        lock (_gate)
        {
            var (sound, music) = (SoundVolume, MusicVolume);
            // Backwards, so that a removal does not shift voices still to be visited.
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                var (from, to) = _voices[i].IsMusic ? (_mixedMusicVolume, music) : (_mixedSoundVolume, sound);
                if (!_voices[i].MixInto(output, from, to))
                {
                    _voices.RemoveAt(i);
                }
            }

            (_mixedSoundVolume, _mixedMusicVolume) = (sound, music);
        }

        Limit(output);
    }

    public void Prepare(SoundBank bank) => _bankToRender = bank;

    public void Play(SoundClip clip, float volume)
    {
        lock (_gate)
        {
            if (_voices.Count >= MaxEffects)
            {
                // Drops the oldest effect and spares the music. If all voices are music, FindIndex
                // gives -1, which Max turns into 0, the oldest voice.
                _voices.RemoveAt(Math.Max(_voices.FindIndex(voice => !voice.IsMusic), 0));
            }

            _voices.Add(new Voice(clip, volume, isMusic: false));
        }
    }

    public void CrossfadeTo(SoundClip? loop)
    {
        lock (_gate)
        {
            foreach (var voice in _voices.Where(voice => voice.IsMusic))
            {
                voice.IsFadingOut = true;
            }

            // Added after the loop above, or the new music would be faded out too.
            if (loop is not null)
            {
                _voices.Add(new Voice(loop, 1, isMusic: true));
            }
        }
    }

    private static void RenderInBackground(SoundBank bank) => _ = Task.Factory.StartNew(
        () =>
        {
            foreach (var clip in bank.Clips)
            {
                clip.Render();
            }
        },
        TaskCreationOptions.LongRunning);

    // Sounds overlap freely, so a busy moment is turned down as a whole instead of clipping.
    private void Limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += IAudioSource.Channels)
        {
            var peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            _limiterGain += (1 - _limiterGain) * LimiterRecovery;
            if (peak * _limiterGain > Ceiling)
            {
                // The gain drops at once: a peak of 1.94 gives 0.5, which brings the sample to
                // 0.97.
                _limiterGain = Ceiling / peak;
            }

            output[i] *= _limiterGain;
            output[i + 1] *= _limiterGain;
        }
    }
}
