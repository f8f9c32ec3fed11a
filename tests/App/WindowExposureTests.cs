/*
 * Pushes window events into SDL's queue, lets GameWindow read them through TryPollInput, and
 * checks what its next EndDraw hands to the surface. RecordingSurface notes each present as a
 * region's bounds, or null for the whole picture. The queue belongs to the process, so the
 * constructor empties it before making the window, and the collection at the end keeps these tests
 * from running beside others.
 */
using Orvane.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvane.Desktop.Tests;

/// <summary>
/// The desktop's reports about the window, put in SDL's queue as the display would, and what the window presents
/// after them.
/// </summary>
[Collection(nameof(SdlEventQueue))]
public sealed unsafe class WindowExposureTests : IDisposable
{
    private readonly RecordingSurface _surface;
    private readonly GameWindow _window;

    public WindowExposureTests()
    {
        // The events subsystem must be up before the queue is used; SDL counts these calls, and
        // Dispose gives this one back.
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_EVENTS), SDL_GetError());
        // Events left by an earlier test would otherwise be polled as if this test had pushed
        // them.
        SDL_FlushEvents((uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST);
        _surface = new RecordingSurface(keepsPicture: true);
        _window = new GameWindow(_surface, new DeviceInfo(Path.GetTempPath()));
    }

    public void Dispose()
    {
        _window.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_EVENTS);
    }

    public static TheoryData<SDL_EventType> ShownAgain =>
    [
        SDL_EVENT_WINDOW_EXPOSED, SDL_EVENT_WINDOW_SHOWN, SDL_EVENT_WINDOW_RESTORED, SDL_EVENT_WINDOW_MAXIMIZED,
        SDL_EVENT_WINDOW_RESIZED, SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, SDL_EVENT_WINDOW_DISPLAY_CHANGED,
        SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED,
    ];

    [Theory]
    [MemberData(nameof(ShownAgain))]
    public void AfterTheDesktopShowsTheWindowAgainTheNextPictureIsPresentedWhole(SDL_EventType shown)
    {
        using var changed = new SKRegion(new SKRectI(10, 10, 20, 20));
        // An empty region stands for a picture in which nothing changed.
        using var unchanged = new SKRegion();

        // Before: only what changed, and nothing at all for the same picture.
        Present(changed);
        Present(unchanged);
        Assert.Equal([Box(10, 10, 20, 20)], _surface.Presented);

        // Input that comes after the report is still given, in its order.
        Push(shown);
        Push(SDL_EVENT_WINDOW_FOCUS_GAINED);
        // The window takes in the shown report without returning it, so the first input given is
        // the focus event behind it, and then the queue is empty.
        Assert.True(_window.TryPollInput(out var input));
        Assert.Equal(InputKind.FocusGained, input.Kind);
        Assert.False(_window.TryPollInput(out _));

        // A picture that changed in one corner, or not at all, is presented whole, once.
        Present(changed);
        Present(changed);
        Push(shown);
        // The report has to be read from the queue before the next present can answer it.
        Drain();
        Present(unchanged);
        Present(unchanged);
        // Six presents leave four entries: the first change, a whole picture after the report, the
        // same change as a region again, and a whole picture after the second report. Both other
        // unchanged presents add nothing.
        Assert.Equal([Box(10, 10, 20, 20), null, Box(10, 10, 20, 20), null], _surface.Presented);
    }

    [Fact]
    public void ASurfaceThatKeepsNothingIsDrawnWholeAfterBeingShownAgain()
    {
        using var surface = new RecordingSurface(keepsPicture: false);
        using var window = new GameWindow(surface, new DeviceInfo(Path.GetTempPath()));
        // A new window has lost nothing; after the report the answer is true once, because taking
        // it clears it.
        Assert.False(window.TakeLostPicture());

        Push(SDL_EVENT_WINDOW_EXPOSED);
        Assert.False(window.TryPollInput(out _));

        Assert.True(window.TakeLostPicture());
        Assert.False(window.TakeLostPicture());
    }

    [Fact]
    public void ReportsThatShowNothingNewLeaveThePresentAsItWas()
    {
        using var changed = new SKRegion(new SKRectI(0, 0, 5, 5));
        Push(SDL_EVENT_WINDOW_MOVED);
        Push(SDL_EVENT_WINDOW_HIDDEN);
        Push(SDL_EVENT_WINDOW_FOCUS_LOST);
        Drain();

        Present(changed);
        Assert.Equal([Box(0, 0, 5, 5)], _surface.Presented);
    }

    /// <summary>
    /// Returns the nullable type so that expected lists can mix boxes with null, as Presented does.
    /// </summary>
    private static SKRectI? Box(int left, int top, int right, int bottom) => new SKRectI(left, top, right, bottom);

    private static void Push(SDL_EventType type)
    {
        var report = new SDL_Event { type = (uint)type };
        Assert.True(SDL_PushEvent(&report), SDL_GetError());
    }

    private void Drain()
    {
        while (_window.TryPollInput(out _))
        {
        }
    }

    /// <summary>
    /// Draws nothing between the two calls, since the region passed to EndDraw is all these tests
    /// vary.
    /// </summary>
    private void Present(SKRegion changed)
    {
        _window.BeginDraw();
        _window.EndDraw(changed);
    }

    /// <summary>A window's surface that remembers what it was asked to present: a region's bounds, or null for all.</summary>
    private sealed class RecordingSurface(bool keepsPicture) : WindowSurface(null)
    {
        /// <summary>
        /// One pixel is enough: the tests compare recorded bounds, not colours.
        /// </summary>
        private readonly SKSurface _pixels = SKSurface.Create(new SKImageInfo(1, 1));

        public List<SKRectI?> Presented { get; } = [];

        public override string Description => "memory";

        public override bool KeepsPicture => keepsPicture;

        public override SKSurface Acquire() => _pixels;

        public override void Present(SKRegion? changed) => Presented.Add(changed?.Bounds);

        public override void Dispose() => _pixels.Dispose();
    }
}

[CollectionDefinition(nameof(SdlEventQueue), DisableParallelization = true)]
public sealed class SdlEventQueue;
