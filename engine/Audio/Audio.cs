namespace Orvane.Engine;

/// <summary>Plays the sound groups and playlists of a <see cref="SoundBank"/> by name. Nothing here waits.</summary>
public static class Audio
{
    /// <summary>Raised with the group's name, whether or not there is a device to hear it on.</summary>
    public static event Action<string>? Played
    {
        add => Current.Played += value;
        remove => Current.Played -= value;
    }

    /// <summary>The volume of the sound groups, from 0 to 1.</summary>
    public static float SoundVolume
    {
        get => Mixer.SoundVolume;
        set => Mixer.SoundVolume = Clamp(value);
    }

    /// <summary>The volume of the playlists, from 0 to 1.</summary>
    public static float MusicVolume
    {
        get => Mixer.MusicVolume;
        set => Mixer.MusicVolume = Clamp(value);
    }

    public static string? CurrentPlaylist => Current.Playlist?.Name;

    /// <inheritdoc cref="IPlatform.HasAudioDevice"/>
    public static bool? HasDevice => Current.Platform.HasAudioDevice;

    /// <inheritdoc cref="IPlatform.MissingSoundLibrary"/>
    public static string? MissingLibrary => Current.Platform.MissingSoundLibrary;

    private static Mixer Mixer => Current.Mixer;

    private static State Current => Stage.Module<State>();

    public static void Load(SoundBank bank)
    {
        Current.Groups = bank.Groups.ToDictionary(group => group.Name);
        Current.Playlists = bank.Playlists.ToDictionary(playlist => playlist.Name);
        Mixer.Prepare(bank);
    }

    public static bool HasGroup(string group) => Current.Groups.ContainsKey(group);

    /// <summary>Returns the name of the variation played, or null if there is no such group.</summary>
    public static string? Play(string group, float volume = 1)
    {
        var state = Current;
        if (state.Groups.GetValueOrDefault(group)?.Variations is not [_, ..] variations)
        {
            ReportMissing($"sound group '{group}'");
            return null;
        }

        // Any but the one heard last.
        var step = Random.Shared.Next(1, Math.Max(variations.Count, 2));
        var index = state.LastHeard[group] = (state.LastHeard.GetValueOrDefault(group) + step) % variations.Count;
        state.Mixer.Play(variations[index], Clamp(volume));
        state.Played?.Invoke(group);
        return variations[index].Name;
    }

    /// <summary>Fades over to a playlist, from its beginning.</summary>
    public static void StartPlaylist(string name)
    {
        if (!Current.Playlists.TryGetValue(name, out var playlist))
        {
            ReportMissing($"playlist '{name}'");
            return;
        }

        Current.Playlist = playlist;
        Mixer.CrossfadeTo(playlist.Loop);
    }

    private static float Clamp(float volume) => volume > 0 ? Math.Min(volume, 1) : 0;

    private static void ReportMissing(string what)
    {
        if (Current.Missed.Add(what))
        {
            Log.Warning($"There is no {what}.");
        }
    }

    private sealed class State : StageModule
    {
        public State()
        {
            Platform = Stage.Current.Platform;
            Platform.StartAudio(Mixer);
        }

        public IPlatform Platform { get; }

        public Mixer Mixer { get; } = new();

        public Dictionary<string, SoundGroup> Groups { get; set; } = [];

        public Dictionary<string, Playlist> Playlists { get; set; } = [];

        public Dictionary<string, int> LastHeard { get; } = [];

        public HashSet<string> Missed { get; } = [];

        public Playlist? Playlist { get; set; }

        public Action<string>? Played { get; set; }
    }
}
