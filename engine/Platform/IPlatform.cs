using SkiaSharp;

namespace Orvane.Engine;

/// <summary>The machine as the engine sees it: a window, or a stand-in for one. Called on the frame thread.</summary>
public interface IPlatform
{
    /// <summary>The size of the drawing surface in real pixels.</summary>
    SKSizeI SurfaceSize { get; }

    /// <summary>False while the window is minimised; frames then run without being drawn.</summary>
    bool IsVisible { get; }

    bool IsFullScreen { get; set; }

    /// <summary>The share of the window's pixels, each way, that is drawn and then stretched to fill it.</summary>
    float RenderScale { get; set; }

    /// <summary>The display's pictures a second.</summary>
    int RefreshRate { get; }

    bool KeepsDisplayAwake { get; set; }

    DeviceInfo Device { get; }

    string Clipboard { get; set; }

    /// <summary>Takes the oldest input event that is waiting.</summary>
    bool TryPollInput(out InputEvent input);

    /// <summary>
    /// Whether the canvas that <see cref="BeginDraw"/> gives still holds what was drawn on it last, so that only what
    /// changed since need be drawn again. A canvas that is given for the first time is taken to hold nothing.
    /// </summary>
    bool KeepsPicture => false;

    /// <summary>The canvas of the next picture, <see cref="SurfaceSize"/> large.</summary>
    SKCanvas BeginDraw();

    /// <summary>
    /// Whether the picture last shown has been lost, as a window drawn through a graphics card may lose it when it is
    /// covered, so that the next one must be drawn whole. Asking clears it.
    /// </summary>
    bool TakeLostPicture() => false;

    /// <summary>Shows the picture.</summary>
    /// <param name="changed">
    /// The only pixels that differ from the picture shown before, or null when all may; when it is empty, the picture
    /// is the one already shown, and nothing need be done. It is good only until the call returns.
    /// </param>
    void EndDraw(SKRegion? changed);

    /// <summary>Turns typed text on, with the input method's window beside the given pixels.</summary>
    void StartTextInput(SKRectI area);

    void StopTextInput();

    /// <summary>Starts pulling sound from the source. With no device the source is simply never read.</summary>
    void StartAudio(IAudioSource source);

    /// <summary>Whether sound is heard: false when no device could be opened, null while one is still being looked for.</summary>
    bool? HasAudioDevice => true;

    /// <summary>
    /// When no sound is heard because the system lacks the library to play it with, not a device: the system package
    /// that brings one, to be named to the player. Null otherwise.
    /// </summary>
    string? MissingSoundLibrary => null;

    /// <summary>Hands an address to the browser or the mail program. False when the system opened nothing.</summary>
    bool OpenAddress(Uri address);

    /// <summary>
    /// Where the system hands addresses to a program that it may lack: that program and the system package that brings
    /// it, to be named to the player when nothing was opened. Null where every system has one.
    /// </summary>
    (string Program, string Package)? AddressOpener => null;
}

/// <summary>An endless stream of interleaved stereo samples, read on whatever thread the platform likes.</summary>
public interface IAudioSource
{
    const int SampleRate = 44100;
    const int Channels = 2;

    /// <summary>Overwrites the whole buffer with the next samples.</summary>
    void Read(Span<float> samples);
}
