namespace Orvane.Engine;

/// <summary>Interleaved stereo at <see cref="IAudioSource.SampleRate"/>, rendered once, when first wanted.</summary>
public sealed class SoundClip(string name, Func<short[]> render)
{
    private readonly Lazy<short[]> _samples = new(() =>
    {
        try
        {
            return render();
        }
        catch (Exception error)
        {
            Log.Error($"The sound '{name}' cannot be made.", error);
            return [];
        }
    });

    private int _requested;

    public string Name => name;

    /// <summary>Waits for the rendering. The frame and audio threads must not.</summary>
    public short[] Render() => _samples.Value;

    /// <summary>The samples if they are ready. If not, they are rendered in the background.</summary>
    internal short[]? Request()
    {
        if (_samples.IsValueCreated)
        {
            return _samples.Value;
        }

        if (Interlocked.Exchange(ref _requested, 1) == 0)
        {
            _ = Task.Run(Render);
        }

        return null;
    }
}

/// <summary>One sound in several variations, so that repeating it does not grate.</summary>
public sealed record SoundGroup(string Name, IReadOnlyList<SoundClip> Variations);

/// <summary>Music that repeats until another playlist is started. With no loop it is silence.</summary>
public sealed record Playlist(string Name, SoundClip? Loop);

public sealed record SoundBank(IReadOnlyList<SoundGroup> Groups, IReadOnlyList<Playlist> Playlists)
{
    public IEnumerable<SoundClip> Clips => Groups
        .SelectMany(group => group.Variations)
        .Concat(Playlists.Select(playlist => playlist.Loop).OfType<SoundClip>());
}
