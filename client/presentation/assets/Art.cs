using System.Collections.Concurrent;
using Newtonsoft.Json;
using SkiaSharp;

namespace Orvane.Client.Presentation;

/// <summary>One line of a manifest in <c>assets/art</c>.</summary>
/// <param name="Picture">"set:name" for an emoji, or the path of one of our drawings.</param>
/// <param name="Faces">"left" when the picture has to be turned round.</param>
/// <param name="Hat">The top of a pet's head on the picture's 36 x 36 grid.</param>
/// <param name="Sink">The share of a hat that slips down over the head.</param>
public sealed record ArtEntry(string Picture, string? Faces, float[]? Hat, float? Size, float? Sink);

/// <summary>Makes pictures from every source sit together: trimmed, facing right, and with the same ink line.</summary>
public static class Art
{
    private const float Grid = 36;
    private const float InkWidth = 0.032f;
    private const float HatSize = 0.48f;

    private static readonly Lazy<Dictionary<string, ArtEntry>> IconManifest = new(() => ReadManifest<string>("icons"));
    private static readonly ConcurrentDictionary<string, Sprite> IconSprites = new();
    private static readonly ConcurrentDictionary<string, Sprite> Sceneries = new();

    // It paints, though nothing that shows, because a drawing without a single stroke is taken for a broken one.
    public static Sprite Blank { get; } =
        Sprite.FromDrawing("Blank", Vector2.One, page => page.DrawColor(SKColors.Transparent, SKBlendMode.SrcOver));

    public static Sprite Icon(string name) => IconSprites.GetOrAdd(name, key => Centred(IconManifest.Value[key], 0.05f));

    /// <summary>The sprite behind a key: an icon's name, as in rich text, or a background's path.</summary>
    public static Sprite? Find(string key) =>
        IconManifest.Value.ContainsKey(key) ? Icon(key) : Sceneries.GetValueOrDefault(key);

    public static Dictionary<TKey, ArtEntry> ReadManifest<TKey>(string name)
        where TKey : notnull =>
        JsonConvert.DeserializeObject<Dictionary<TKey, ArtEntry>>(File.ReadAllText(PathOf($"{name}.json"))) ?? [];

    /// <summary>In a frame of one unit, with the pivot in the middle: for cards, menus and things in flight.</summary>
    public static Sprite Centred(ArtEntry entry, float inkWidth = InkWidth) =>
        Inked(entry, ArtFit.Trimmed, 1, new Vector2(0.5f), inkWidth);

    /// <summary>At most one unit large, with the pivot on the ground between its feet.</summary>
    public static Sprite Standing(ArtEntry entry) =>
        Inked(entry, ArtFit.Standing, entry.Size ?? 1, new Vector2(0.5f, 0), InkWidth);

    /// <summary>Sized for a standing pet, with the pivot where it meets the top of the head.</summary>
    public static Sprite Hat(ArtEntry entry) =>
        Inked(entry, ArtFit.Standing, HatSize * (entry.Size ?? 1), new Vector2(0.5f, entry.Sink ?? 0.1f), InkWidth);

    /// <summary>Where the hat goes, from the pivot of a pet's standing sprite.</summary>
    public static Vector2 HatAnchor(ArtEntry entry, Sprite standing) =>
        standing.PageToLocal(entry.Hat is [var x, var y] ? new Vector2(x, y) / Grid : new Vector2(0.5f, 0));

    /// <summary>A picture with no ink line, one unit high, which <see cref="Find"/> knows from then on.</summary>
    public static Sprite Scenery(string key, float aspect) => Sceneries.GetOrAdd(key, _ =>
        Sprite.FromSvg(key, () => ReadPicture(key), new SpriteStyle { Size = new Vector2(aspect, 1) }));

    private static Sprite Inked(ArtEntry entry, ArtFit fit, float size, Vector2 pivot, float inkWidth) =>
        Sprite.FromSvg(entry.Picture, () => ReadPicture(entry.Picture), new SpriteStyle
        {
            Size = new Vector2(size),
            Pivot = pivot,
            Fit = fit,
            Mirror = entry.Faces == "left",
            Ink = Theme.Ink,
            InkWidth = inkWidth / size,
            Padding = 0.01f,
        });

    private static string ReadPicture(string picture) => File.ReadAllText(PathOf($"{picture.Replace(':', '/')}.svg"));

    private static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "assets", "art", file);
}
