/*
 * Draws the window's picture with Skia through an OpenGL context. TryOpen makes the window and
 * then the context, and gives null where either fails or OpenGL runs on the processor unasked, so
 * that GameWindow can turn to CpuSurface. For each frame Acquire hands out a Skia surface over the
 * window's own framebuffer, and Present sends the drawing off and swaps the buffers. That surface
 * is kept between frames until the window's size in pixels changes.
 */
using System.Runtime.InteropServices;
using Orvane.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GpuSurface : WindowSurface
{
    /// <summary>
    /// Asked of SDL before the window is made and told to Skia in Acquire: the two must agree, as
    /// Skia relies on the stencil it is told of.
    /// </summary>
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;

    private SDL_GLContextState* _gl;
    private GRGlInterface? _functions;
    private GRContext? _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GpuSurface(SDL_Window* window)
        : base(window)
    {
    }

    // Names of renderers that draw OpenGL on the processor, more slowly than drawing there directly.
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe", "softpipe", "swrast", "swiftshader", "software rasterizer", "gdi generic",
        "microsoft basic render", "apple software renderer",
    ];

    public override string Description => $"OpenGL on {Renderer}";

    /// <summary>
    /// Needs the context that TryCreateContext makes current, so it is read only after that has
    /// succeeded.
    /// </summary>
    private string Renderer
    {
        get
        {
            var getString = (delegate* unmanaged<uint, nint>)Find("glGetString");
            return Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "an unnamed renderer";
        }
    }

    /// <summary>Null if the machine has no OpenGL that will do.</summary>
    /// <param name="evenInSoftware">Whether OpenGL drawn on the processor will do.</param>
    public static GpuSurface? TryOpen(string title, bool evenInSoftware)
    {
        // SDL reads these attributes while it creates the window and the context, so they come
        // before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var surface = window is null ? null : new GpuSurface(window);
        if (surface?.TryCreateContext() == true)
        {
            var renderer = surface.Renderer;
            if (evenInSoftware || !IsSoftware(renderer))
            {
                return surface;
            }

            Log.Info($"OpenGL is drawn by {renderer}, on the processor, which costs more than the CPU surface.");
        }
        else
        {
            Log.Info($"There is no OpenGL. {SDL_GetError()}");
        }

        surface?.Dispose();
        // The attributes are global to SDL and would otherwise carry over to the next OpenGL
        // window.
        SDL_GL_ResetAttributes();
        return null;
    }

    public override SKSurface Acquire()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        // A side of 0 counts as 1, so that Skia is never asked for an empty target.
        var size = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        if (_surface is null || _target?.Size != size)
        {
            ReleaseSurface();
            // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
            // origin below.
            var framebuffer = new GRGlFramebufferInfo(0, GlRgba8);
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"OpenGL cannot draw {width} by {height} pixels.");
        }

        return _surface;
    }

    /// <summary>
    /// A swap shows the whole buffer, so the changed region makes no difference here.
    /// </summary>
    public override void Present(SKRegion? changed)
    {
        _context?.Flush();
        SDL_GL_SwapWindow(Window);
    }

    /// <summary>
    /// Skia's objects go before the OpenGL context they were made on. Each step copes with null, as
    /// TryOpen also disposes a surface whose context was only partly created.
    /// </summary>
    public override void Dispose()
    {
        ReleaseSurface();

        // Pictures that outlive the window must not call into a context that is gone.
        _context?.AbandonContext(releaseResources: true);
        _context?.Dispose();
        _functions?.Dispose();
        if (_gl is not null)
        {
            SDL_GL_DestroyContext(_gl);
        }

        base.Dispose();
    }

    /// <summary>
    /// Drivers add versions and other details to the name, so a part of it is enough, in any case:
    /// "llvmpipe (LLVM)" matches "llvmpipe".
    /// </summary>
    private static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    // On X11 every name is answered with an entry point, and Skia crashes when it calls the made-up EGL ones.
    private static nint Find(string function) =>
        function.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(function);

    /// <summary>
    /// Each step runs only if the one before it succeeded. What was created stays in the fields,
    /// for Dispose to free after a failure.
    /// </summary>
    private bool TryCreateContext()
    {
        _gl = SDL_GL_CreateContext(Window);
        _functions = _gl is null ? null : GRGlInterface.CreateOpenGl(Find);
        _context = _functions is null ? null : GRContext.CreateGl(_functions);
        if (_context is null)
        {
            return false;
        }

        // The stage paces the frames.
        SDL_GL_SetSwapInterval(0);
        return true;
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
