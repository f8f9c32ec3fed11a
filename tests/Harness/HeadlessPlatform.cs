using Orvane.Engine;
using SkiaSharp;

namespace Orvane.Harness;

/// <summary>A platform with no window: it draws into memory, and its input is whatever is sent to it.</summary>
public sealed class HeadlessPlatform(int width = 1280, int height = 720) : IPlatform, IDisposable
{
    private readonly Queue<InputEvent> _input = [];
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;
    private IAudioSource? _audio;

    /// <summary>Setting it is the player resizing the window.</summary>
    public SKSizeI SurfaceSize { get; set; } = new(width, height);

    public bool IsVisible { get; set; } = true;

    public bool IsFullScreen { get; set; }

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

    public SKCanvas BeginDraw()
    {
        if (_canvas is null || Pixels.Info.Size != SurfaceSize)
        {
            Dispose();
            _pixels = new SKBitmap(SurfaceSize.Width, SurfaceSize.Height);
            _canvas = new SKCanvas(_pixels);
        }

        return _canvas;
    }

    public void EndDraw()
    {
    }

    public void StartTextInput(SKRectI area) => IsTakingText = true;

    public void StopTextInput() => IsTakingText = false;

    public void StartAudio(IAudioSource source) => _audio = source;

    public void Dispose()
    {
        _canvas?.Dispose();
        _pixels?.Dispose();
    }
}
