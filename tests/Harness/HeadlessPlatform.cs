using Orvane.Engine;
using SkiaSharp;

namespace Orvane.Harness;

/// <summary>A platform with no window: it draws into memory, and its input is whatever is sent to it.</summary>
public sealed class HeadlessPlatform(int width = 1280, int height = 720) : IPlatform, IDisposable
{
    private readonly Queue<InputEvent> _input = [];
    private readonly DirectoryInfo _ownFolder = Directory.CreateTempSubdirectory("orvane-");
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;
    private IAudioSource? _audio;

    /// <summary>Setting it is the player resizing the window.</summary>
    public SKSizeI SurfaceSize { get; set; } = new(width, height);

    public bool IsVisible { get; set; } = true;

    public bool IsFullScreen { get; set; }

    public float RenderScale { get; set; } = 1;

    public int RefreshRate => 60;

    public bool KeepsDisplayAwake { get; set; }

    /// <summary>A desktop whose data folder is empty and goes with the platform. Name another to keep it.</summary>
    public DeviceInfo Device { get => field ??= new DeviceInfo(_ownFolder.FullName); set; }

    public List<Uri> OpenedAddresses { get; } = [];

    public string Clipboard { get; set; } = "";

    public bool IsTakingText { get; private set; }

    /// <summary>The picture drawn last.</summary>
    public SKBitmap Pixels => _pixels ?? throw new InvalidOperationException("Nothing has been drawn yet.");

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(InputEvent input) => _input.Enqueue(input);

    /// <summary>Takes the next stretch of sound, as interleaved stereo samples.</summary>
    public float[] CaptureAudio(double seconds)
    {
        var samples = new float[(int)(seconds * IAudioSource.SampleRate) * IAudioSource.Channels];
        _audio?.Read(samples);
        return samples;
    }

    public bool TryPollInput(out InputEvent input) => _input.TryDequeue(out input);

    /// <summary>Its bitmap is only replaced when the size changes. False plays a window that forgets it.</summary>
    public bool KeepsPicture { get; set; } = true;

    public SKCanvas BeginDraw()
    {
        if (_canvas is null || Pixels.Info.Size != SurfaceSize)
        {
            ReleasePicture();
            _pixels = new SKBitmap(SurfaceSize.Width, SurfaceSize.Height);
            _canvas = new SKCanvas(_pixels);
        }

        return _canvas;
    }

    /// <summary>The pictures shown, each with the pixels that it changed (null for all of them).</summary>
    public List<SKRectI[]?> Presented { get; } = [];

    public void EndDraw(SKRegion? changed)
    {
        if (changed is { IsEmpty: true })
        {
            return;
        }

        SKRectI[]? boxes = null;
        if (changed is not null)
        {
            using var iterator = changed.CreateRectIterator();
            List<SKRectI> found = [];
            while (iterator.Next(out var box))
            {
                found.Add(box);
            }

            boxes = [.. found];
        }

        // Kept few, so that a long test does not gather them without end.
        if (Presented.Count >= 1000)
        {
            Presented.RemoveAt(0);
        }

        Presented.Add(boxes);
    }

    public void StartTextInput(SKRectI area) => IsTakingText = true;

    public void StopTextInput() => IsTakingText = false;

    public void StartAudio(IAudioSource source) => _audio = source;

    /// <summary>False plays a machine with no sound device.</summary>
    public bool? HasAudioDevice { get; set; } = true;

    public string? MissingSoundLibrary { get; set; }

    /// <summary>Whether the system has a program for the addresses that the game opens.</summary>
    public bool OpensAddresses { get; set; } = true;

    public (string Program, string Package)? AddressOpener { get; set; }

    public bool OpenAddress(Uri address)
    {
        if (OpensAddresses)
        {
            OpenedAddresses.Add(address);
        }

        return OpensAddresses;
    }

    public void Dispose()
    {
        ReleasePicture();
        if (Directory.Exists(_ownFolder.FullName))
        {
            _ownFolder.Delete(recursive: true);
        }
    }

    private void ReleasePicture()
    {
        _canvas?.Dispose();
        _pixels?.Dispose();
    }
}
