using System.Numerics;
using System.Text.Json;

namespace Orvane.Engine;

/// <summary>
/// Tells a program that drives the game from outside what is on screen and where to point to reach it: the scene, each
/// label shown and each named hit box, with a window pixel at which it is the topmost hit. The file is replaced whole
/// a few times a second, so a reader never sees half of one. While a file of the same name with ".paused" added is
/// there, none is written, so that what the game costs can be measured without the report's part.
/// </summary>
public sealed class AutomationReport : StageModule
{
    private const int FramesBetweenReports = 5;

    private long _frame;

    /// <summary>Where the report goes; null writes none.</summary>
    public string? Path { get; set; }

    protected internal override void Layout()
    {
        if (Path is null || ++_frame % FramesBetweenReports != 0 || File.Exists($"{Path}.paused"))
        {
            return;
        }

        var temporary = $"{Path}.{Environment.ProcessId}.new";
        try
        {
            using (var stream = File.Create(temporary))
            {
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                Write(json);
            }

            File.Move(temporary, Path, overwrite: true);
        }
        catch (IOException error)
        {
            // A report that cannot be written now is written again in a moment; it must not disturb the game.
            Log.Debug($"The automation report cannot be written: {error.Message}");
        }
    }

    private static string PathOf(Node node) =>
        node.Parent is { } parent && parent != Scenes.Root && parent != Scenes.Persistent
            ? $"{PathOf(parent)}/{node.Name}"
            : node.Name;

    private static void WritePixel(Utf8JsonWriter json, Vector2? pixel)
    {
        if (pixel is { } at)
        {
            json.WriteNumber("x", (int)MathF.Round(at.X));
            json.WriteNumber("y", (int)MathF.Round(at.Y));
        }
    }

    private void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("frame", _frame);
        json.WriteString("scene", Scenes.ActiveName);
        json.WriteNumber("width", (int)Screen.PixelSize.X);
        json.WriteNumber("height", (int)Screen.PixelSize.Y);
        json.WriteBoolean("visible", Stage.Current.Platform.IsVisible);

        // How smoothly the frames come: those made in real time, and those of them that were late.
        json.WriteNumber("paced", Stage.Current.PacedFrames);
        json.WriteNumber("late", Stage.Current.LateFrames);

        // Something is still on its way in or out while a tween that ends by itself runs.
        json.WriteNumber("moving", Stage.Current.Tweens.Finite);
        json.WriteStartArray("labels");
        foreach (var label in Aim.Labels)
        {
            json.WriteStartObject();
            json.WriteString("text", label.PlainText);
            json.WriteString("path", PathOf(label.Node));
            WritePixel(json, Aim.At(label.Node));
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartArray("targets");
        var boxes = Stage.Module<PointerRouter>().Boxes.Where(box => box.IsRunning).Select(box => box.Node);
        foreach (var (node, path) in boxes.Select(node => (node, PathOf(node))).OrderBy(target => target.Item2))
        {
            if (Aim.At(node) is { } pixel)
            {
                json.WriteStartObject();
                json.WriteString("path", path);
                WritePixel(json, pixel);
                json.WriteEndObject();
            }
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }
}
