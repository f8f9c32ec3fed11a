using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Engine;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>The default loudspeaker. It opens in the background, as a sound server may be slow to say no.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BufferLength = 512 * IAudioSource.Channels;
    private const int Opening = 0;
    private const int Open = 1;
    private const int Missing = 2;

    private readonly Task _opening;
    private GCHandle<IAudioSource> _source;
    private SDL_AudioStream* _stream;
    private volatile int _state = Opening;

    public AudioDevice(IAudioSource source)
    {
        _source = new GCHandle<IAudioSource>(source);
        _opening = Task.Factory.StartNew(OpenDevice, TaskCreationOptions.LongRunning);
    }

    /// <summary>Null while the device is still being opened.</summary>
    public bool? IsOpen => _state switch
    {
        Open => true,
        Missing => false,
        _ => null,
    };

    public void Dispose()
    {
        // One that is still opening is left to the end of the process.
        if (_opening.IsCompleted)
        {
            SDL_DestroyAudioStream(_stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _source.Dispose();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint source, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int bytes = BufferLength * sizeof(float);
        var buffer = stackalloc float[BufferLength];
        for (; bytesWanted > 0; bytesWanted -= bytes)
        {
            GCHandle<IAudioSource>.FromIntPtr(source).Target.Read(new Span<float>(buffer, BufferLength));
            SDL_PutAudioStreamData(stream, (nint)buffer, bytes);
        }
    }

    private void OpenDevice()
    {
        // What the system's sound library says while it looks for a device goes to the log, not to the terminal.
        using var messages = SoundLibraryMessages.Collect();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec
            {
                format = SDL_AUDIO_F32,
                channels = IAudioSource.Channels,
                freq = IAudioSource.SampleRate,
            };
            var source = GCHandle<IAudioSource>.ToIntPtr(_source);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, source);
        }

        var isOpen = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);

        // SDL starts its first sound driver whose library loads and, failing them all, says why the last one failed;
        // with no driver at all, it is the library that is missing, not a device.
        MissingLibrary = !isOpen && SDL_GetCurrentAudioDriver() is null ? FindMissingLibrary(CanLoad) : null;
        _state = isOpen ? Open : Missing;
        Log.Info(isOpen ? $"Sound goes through {SDL_GetCurrentAudioDriver()}.{messages.Said}"
            : MissingLibrary is { } package ? $"There is no sound library ({string.Join(", ", SoundLibraries)}), so "
                + $"the game is silent. The package {package} has one.{messages.Said}"
            : $"There is no audio device, so the game is silent. {SDL_GetError()}{messages.Said}");
    }

    /// <summary>
    /// The system package that brings a sound library, when no sound is heard for want of one; null when a library is
    /// there, or while the device is still being opened.
    /// </summary>
    public string? MissingLibrary { get; private set; }

    // The libraries of the sound drivers that a Linux desktop has: any one of them will do.
    private static readonly string[] SoundLibraries = ["libasound.so.2", "libpulse.so.0", "libpipewire-0.3.so.0"];

    /// <summary>The package to install where none of the sound libraries loads; null where one does.</summary>
    /// <remarks>The ALSA library is the one to name: the sound servers play through it as well.</remarks>
    internal static string? FindMissingLibrary(Func<string, bool> canLoad) =>
        !OperatingSystem.IsLinux() || SoundLibraries.Any(canLoad) ? null : "libasound2";

    private static bool CanLoad(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle))
        {
            return false;
        }

        NativeLibrary.Free(handle);
        return true;
    }
}
