using System.Text.Json;

namespace Orvane.Smoke;

/// <summary>One of the game's automation reports: what is on screen, and where to point to reach it.</summary>
internal sealed record Report(long Frame, string Scene, int Width, int Height, bool Visible, int Moving)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    public List<Spot> Labels { get; init; } = [];

    public List<Spot> Targets { get; init; } = [];

    public static Report? TryRead(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Report>(File.ReadAllText(path), Json);
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a label is shown whose node is named so; the names do not change with the language.</summary>
    public bool Shows(string name) => Labels.Any(label => label.Name == name);

    /// <summary>The reachable hit boxes whose node is named so, top to bottom and left to right.</summary>
    public List<Spot> Named(string name) =>
        [.. Targets.Where(target => target.Name == name).OrderBy(target => target.Y).ThenBy(target => target.X)];

    /// <summary>The reachable hit boxes whose path holds this run of names.</summary>
    public List<Spot> Under(string path) =>
        [.. Targets.Where(target => $"{target.Path}/".Contains($"{path}/", StringComparison.Ordinal))
            .OrderBy(target => target.Y).ThenBy(target => target.X)];
}

/// <summary>A label or hit box, and a window pixel at which it is the topmost hit, if any.</summary>
internal sealed record Spot(string Path, string? Text, int? X, int? Y)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public (int X, int Y)? Pixel => X is { } x && Y is { } y ? (x, y) : null;

    public override string ToString() => Text is null ? Path : $"'{Text}'";
}
