/*
 * Inspects and alters what is on screen or heard, whatever scene is open. The commands on texts
 * and pictures search the scenes through OutsideConsole, which leaves out the developer console
 * itself.
 */
namespace Orvane.Client.DevTools;

public static partial class ConsoleUtility
{
    [Command("log-safe-area", "Logs the part of the screen that no notch covers, in pixels.")]
    public static void LogSafeArea()
    {
        var edges = Device.UnsafeEdges;
        // Edges are in units and the log is in pixels, measured from the bottom left. At 2 pixels
        // per unit, edges of 10 left and 20 bottom put the corner at (20, 40); with 0 right and 30
        // top, a 1000 by 2000 screen leaves 980 by 1900.
        var corner = new Vector2(edges.Left, edges.Bottom) * Screen.PixelsPerUnit;
        var size = Screen.PixelSize - corner - new Vector2(edges.Right, edges.Top) * Screen.PixelsPerUnit;
        Log.Info($"(x: {corner.X:0.##}, y: {corner.Y:0.##}, width: {size.X:0.##}, height: {size.Y:0.##})");
    }

    [Command("text-scanner", "Lists every text on show.")]
    public static void ScanTexts()
    {
        // The lookup searches the scenes once and gives an empty group for a missing key, so
        // either list may be empty.
        var labels = OutsideConsole<TextLabel>().ToLookup(label => label.Node.IsOnScreen);
        List("World", labels[false]);
        List("UI", labels[true]);

        static void List(string kind, IEnumerable<TextLabel> labels)
        {
            Log.Info($"Text Meshes ({kind}): {labels.Count()}");
            foreach (var label in labels)
            {
                Log.Info($"{label.Node.Name}: {label.Text}");
            }
        }
    }

    [Command("text-reveal", "Hides everything but the texts.")]
    public static void RevealTexts()
    {
        // Labels are renderers too and have to be filtered out. ToList finishes the search before
        // the first picture is switched off.
        foreach (var picture in OutsideConsole<Renderer>().Where(renderer => renderer is not TextLabel).ToList())
        {
            picture.IsEnabled = false;
        }
    }

    [Command("kill-tweens", "Stops every tween where it is.")]
    public static void KillTweens() => Tween.KillAll();

    [Command("play-sound", "Plays a sound group.")]
    public static void PlaySound(string sound)
    {
        // The group is checked before playing, and Play may still return null, in which case
        // nothing is logged.
        if (Audio.HasGroup(sound) && Audio.Play(sound) is { } variation)
        {
            Log.Info($"Played: {variation}");
        }
    }

    [Command("play-sound-minion", "Plays the sound group named after a pet.")]
    public static void PlayMinionSound(MinionEnum sound) => PlaySound(sound.ToString());

    /// <summary>
    /// Without this filter the scanner would list the console's own lines, and text-reveal would
    /// hide the console's pictures.
    /// </summary>
    private static IEnumerable<T> OutsideConsole<T>()
        where T : Component =>
        Scenes.FindAll<T>().Where(found => found.Node.GetInParents<DeveloperConsole>() is null);
}
