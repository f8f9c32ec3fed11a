/*
 * Passes each display setting straight to the current stage's platform, looked up again on every
 * access, so no setting is cached here.
 */
namespace Orvane.Engine;

/// <summary>How the game is shown. <see cref="Screen"/> has its measures.</summary>
public static class Display
{
    public static bool IsFullScreen
    {
        get => Platform.IsFullScreen;
        set => Platform.IsFullScreen = value;
    }

    /// <inheritdoc cref="IPlatform.RenderScale"/>
    public static float RenderScale
    {
        get => Platform.RenderScale;
        // A scale outside 0.25 to 1 is pulled to the nearer bound, so 0.1 is stored as 0.25.
        set => Platform.RenderScale = Math.Clamp(value, 0.25f, 1);
    }

    /// <inheritdoc cref="IPlatform.RefreshRate"/>
    public static int RefreshRate => Platform.RefreshRate;

    public static bool KeepAwake
    {
        get => Platform.KeepsDisplayAwake;
        set => Platform.KeepsDisplayAwake = value;
    }

    private static IPlatform Platform => Stage.Current.Platform;
}
