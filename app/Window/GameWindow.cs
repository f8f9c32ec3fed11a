using System.Numerics;
using Orvane.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>The engine's platform on a desktop.</summary>
internal sealed unsafe class GameWindow : IPlatform, IDisposable
{
    private readonly WindowSurface _surface;
    private Task<SKBitmap?>? _pendingIcon;
    private bool _hasPresented;
    private bool _isLost;

    // The desktop shows the window again, or anew: uncovered, mapped, restored, resized or moved to another display.
    // Without a compositor it keeps none of what was presented before, so the next picture is presented whole.
    private bool _isExposed;
    private AudioDevice? _audio;
    private (SKSurface Surface, SKSizeI Size)? _reduced;
    private SKSizeI _pixelSize;
    private Vector2 _pointSize;

    /// <param name="surface">"cpu" or "opengl" to draw on that surface whatever it costs; otherwise the cheaper.</param>
    public GameWindow(string title, string iconPath, DeviceInfo device, string? surface = null)
    {
        _pendingIcon = Task.Run(() => WindowIcon.Render(iconPath));
        ConnectToDisplay(title);
        _surface = OpenSurface(title, surface);
        if (OperatingSystem.IsLinux())
        {
            X11.Watch(Window);
        }

        SDL_SetWindowMinimumSize(Window, 640, 360);
        SDL_ShowWindow(Window);
        Measure();

        using var touchScreens = SDL_GetTouchDevices();
        Device = device with { HasTouch = touchScreens?.Count > 0, HasMouse = SDL_HasMouse() };
        Log.Info($"The window is {_pixelSize.Width} x {_pixelSize.Height}, drawn by {_surface.Description}.");
    }

    /// <summary>A platform over a surface that is open already, with no display of its own to connect to.</summary>
    internal GameWindow(WindowSurface surface, DeviceInfo device)
    {
        _surface = surface;
        Device = device;
        Measure();
    }

    public DeviceInfo Device { get; }

    /// <summary>Where a second start on the data folder asks this window to come to the front.</summary>
    public ForwardRequests? Forward { get; init; }

    public float RenderScale { get; set; } = 1;

    public SKSizeI SurfaceSize =>
        new(Math.Max((int)(_pixelSize.Width * RenderScale), 1), Math.Max((int)(_pixelSize.Height * RenderScale), 1));

    public bool IsVisible => !_isLost && !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

    public bool IsFullScreen
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(Window, value);
    }

    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Window));
            return mode is not null && mode->refresh_rate >= 1 ? (int)MathF.Round(mode->refresh_rate) : 60;
        }
    }

    public bool KeepsDisplayAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private SDL_Window* Window => _surface.Window;

    private Vector2 PixelsPerPoint => new Vector2(SurfaceSize.Width, SurfaceSize.Height) / _pointSize;

    public bool TryPollInput(out InputEvent input)
    {
        // A window that is gone is closed as its button would close it, so that what the player did is kept.
        if (!_isLost && OperatingSystem.IsLinux() && X11.Lost is { } reason)
        {
            _isLost = true;
            Log.Warning($"{reason}, so the game ends as when its window is closed.");
            input = new InputEvent(InputKind.Quit);
            return true;
        }

        if (OperatingSystem.IsLinux())
        {
            X11.LogUnexplainedErrors();
        }

        SDL_Event report;
        while (SDL_PollEvent(&report))
        {
            if (report.Type is SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
            {
                Measure();
                _isExposed = true;
            }
            else if (report.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_SHOWN
                or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_DISPLAY_CHANGED
                or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
            {
                _isExposed = true;
            }
            else if (InputTranslation.Translate(report, PixelsPerPoint) is { } translated)
            {
                input = translated;
                return true;
            }
        }

        // Once all that the desktop said is heard, so that the window is known to be minimised if it is.
        if (Forward?.TakePending() is true && !_isLost)
        {
            ComeForward();
        }

        input = default;
        return false;
    }

    public bool KeepsPicture => _surface.KeepsPicture;

    public bool TakeLostPicture()
    {
        var isLost = _isExposed && !_surface.KeepsPicture;
        _isExposed &= !isLost;
        return isLost;
    }

    public SKCanvas BeginDraw()
    {
        var size = SurfaceSize;
        if (_reduced is { } stale && (stale.Size != size || size == _pixelSize))
        {
            stale.Surface.Dispose();
            _reduced = null;
        }

        var window = _surface.Acquire();
        if (size != _pixelSize)
        {
            _reduced ??= (CreateLike(window, new SKImageInfo(size.Width, size.Height)), size);
        }

        return (_reduced?.Surface ?? window).Canvas;
    }

    public void EndDraw(SKRegion? changed)
    {
        // The window shows this picture already, unless the desktop has shown it again since.
        if (changed is { IsEmpty: true } && !_isExposed)
        {
            return;
        }

        // What changed is not all that the window lacks then: the rest of it may be black or another window's.
        if (_isExposed || changed is { IsEmpty: true })
        {
            changed = null;
        }

        _isExposed = false;

        if (_reduced is var (reduced, _))
        {
            using var picture = reduced.Snapshot();
            var smooth = new SKSamplingOptions(SKFilterMode.Linear);
            _surface.Acquire().Canvas.DrawImage(picture, SKRect.Create(_pixelSize), smooth);
            changed = null;
        }

        _surface.Present(changed);
        ShowIconOnceReady();
        if (!_hasPresented)
        {
            // What the start-up benchmark and anyone reading the log go by.
            _hasPresented = true;
            Log.Info("The first frame is shown.");
        }
    }

    public void StartTextInput(SKRectI area)
    {
        var corner = new Vector2(area.Left, area.Top) / PixelsPerPoint;
        var size = new Vector2(area.Width, area.Height) / PixelsPerPoint;
        var points = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(Window, &points, 0);
        SDL_StartTextInput(Window);
    }

    public void StopTextInput() => SDL_StopTextInput(Window);

    public void StartAudio(IAudioSource source) => _audio ??= new AudioDevice(source);

    public bool? HasAudioDevice => _audio?.IsOpen;

    public string? MissingSoundLibrary => _audio?.IsOpen is false ? _audio.MissingLibrary : null;

    public bool OpenAddress(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"The system did not open '{address}'{WhyNotOpened()} {SDL_GetError()}");
            return false;
        }

        return true;
    }

    /// <summary>On Linux addresses go to xdg-open, which a system may lack, and which may find nothing to open them with.</summary>
    public (string Program, string Package)? AddressOpener => OperatingSystem.IsLinux() ? (Opener, OpenerPackage) : null;

    private const string Opener = "xdg-open";
    private const string OpenerPackage = "xdg-utils";

    private static string WhyNotOpened()
    {
        if (!OperatingSystem.IsLinux())
        {
            return ".";
        }

        var isThere = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, Opener)));
        return isThere
            ? $": {Opener} found no program to open it with, such as a web browser."
            : $": the system has no {Opener}, which comes with the package {OpenerPackage} on Debian and Ubuntu, and a"
                + " web browser is needed as well.";
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _reduced?.Surface.Dispose();
        _surface.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void ConnectToDisplay(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // With it, a quick click arrives twice under a window manager that grabs the button and replays it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            // Or the Wayland library complains on the terminal about a display that was never there.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Finding no display, SDL may settle for a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            // A display that is there but cannot be spoken to for want of a library is no missing display.
            if (OperatingSystem.IsLinux())
            {
                SystemLibraries.RequireForDisplays(Environment.GetEnvironmentVariable);
            }

            throw new StartupException("There is no display to open a window on.");
        }
    }

    private static WindowSurface OpenSurface(string title, string? choice)
    {
        switch (choice?.Trim().ToLowerInvariant())
        {
            case "cpu":
                Log.Info("The CPU surface is chosen by the setting Window:Surface.");
                return CpuSurface.Open(title);
            case "opengl":
                Log.Info("OpenGL is chosen by the setting Window:Surface.");
                return GpuSurface.TryOpen(title, evenInSoftware: true) ?? (WindowSurface)CpuSurface.Open(title);
            case null or "" when !MayHaveGraphicsCard():
                // Trying OpenGL would only find it drawn in software, and cost a good part of the start.
                Log.Info("There is no graphics card, so the CPU draws.");
                return CpuSurface.Open(title);
            case null or "":
                return GpuSurface.TryOpen(title, evenInSoftware: false) ?? (WindowSurface)CpuSurface.Open(title);
            default:
                Log.Warning($"The setting Window:Surface is '{choice}', not cpu or opengl; the game chooses itself.");
                return OpenSurface(title, null);
        }
    }

    /// <summary>
    /// Whether the system shows a device that OpenGL could draw with, other than the processor. Only Linux tells so
    /// cheaply: a card is a render node, or one of the devices of a driver that does without.
    /// </summary>
    private static bool MayHaveGraphicsCard() =>
        !OperatingSystem.IsLinux()
        || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "*")
            .Any(device => Path.GetFileName(device).StartsWith("card", StringComparison.Ordinal)
                || Path.GetFileName(device).StartsWith("renderD", StringComparison.Ordinal)))
        || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg");

    private static SKSurface CreateLike(SKSurface model, SKImageInfo info) =>
        model.Context is { } gpu ? SKSurface.Create(gpu, budgeted: false, info) : SKSurface.Create(info);

    private void ComeForward()
    {
        X11.Map(Window);

        // Only a minimised window is restored: a maximised one would lose its size.
        if (Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
        {
            SDL_RestoreWindow(Window);
        }

        SDL_RaiseWindow(Window);
        Log.Info("A second start on the data folder asked for the game, so its window is brought to the front.");
    }

    private bool Has(SDL_WindowFlags any) => (SDL_GetWindowFlags(Window) & any) != 0;

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        _pixelSize = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        SDL_GetWindowSize(Window, &width, &height);
        _pointSize = Vector2.Max(new Vector2(width, height), Vector2.One);
    }

    private void ShowIconOnceReady()
    {
        if (_pendingIcon is { IsCompleted: true })
        {
            using var icon = _pendingIcon.Result;
            _pendingIcon = null;
            if (icon is not null)
            {
                WindowIcon.Apply(Window, icon);
            }
        }
    }
}
