using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvane.Engine;

public enum FontRole
{
    Body,
    Head,
    Foot,
}

/// <summary>
/// The font files of each role, and the fallbacks for the characters they lack. A file is opened only when a
/// character first needs it, so a Latin game never pays for the large East Asian fonts.
/// </summary>
public static class Fonts
{
    private static readonly ConcurrentDictionary<string, FontFace?> Files = new();
    private static readonly ConcurrentDictionary<(FontRole, bool Bold), string> Roles = new();
    private static readonly ConcurrentDictionary<(FontRole Role, bool Bold, int Character, string? Language), Glyph>
        Glyphs = new();
    private static readonly ConcurrentDictionary<string, string[]> LanguageFallbacks = new();
    private static readonly ConcurrentDictionary<string, FontFace> SystemFaces = new();
    private static string[] _fallbacks = [];

    /// <summary>Goes up whenever the choice of fonts changes, which tells labels to set their text again.</summary>
    internal static int Version { get; private set; }

    /// <param name="boldPath">The font for text inside <c>&lt;b&gt;</c>.</param>
    public static void SetRole(FontRole role, string path, string boldPath)
    {
        Roles[(role, false)] = path;
        Roles[(role, true)] = boldPath;
        Forget();
    }

    /// <summary>The first file that has a character draws it, so the player's own script should come first.</summary>
    public static void SetFallbacks(params string[] paths)
    {
        if (!paths.SequenceEqual(_fallbacks))
        {
            _fallbacks = paths;
            Forget();
        }
    }

    /// <summary>
    /// The fallbacks for text written in a language that may not be the player's, such as a language's own name, so
    /// that characters two scripts share are drawn as that language draws them.
    /// </summary>
    public static void SetFallbacksFor(string language, params string[] paths)
    {
        if (!LanguageFallbacks.TryGetValue(language, out var known) || !paths.SequenceEqual(known))
        {
            LanguageFallbacks[language] = paths;
            Forget();
        }
    }

    /// <param name="language">The language the text is written in, if it is not the player's.</param>
    internal static Glyph Find(FontRole role, bool bold, int character, string? language = null) =>
        Glyphs.GetOrAdd(
            (role, bold, character, language is not null && LanguageFallbacks.ContainsKey(language) ? language : null),
            static key => Search(key.Role, key.Bold, key.Character, key.Language));

    private static Glyph Search(FontRole role, bool bold, int character, string? language)
    {
        var main = Roles.TryGetValue((role, bold), out var path) ? Open(path) : null;
        if (main?.Has(character) == true)
        {
            return main.Glyph(character);
        }

        foreach (var fallback in language is not null ? LanguageFallbacks[language] : _fallbacks)
        {
            if (Open(fallback) is { } face && face.Has(character))
            {
                // The fallbacks come in one weight, which looks thin beside a heavy main font.
                return (bold || role == FontRole.Head ? face.Emboldened : face).Glyph(character);
            }
        }

        // Players can type anything. Failing the system's fonts too, the main font draws its empty box.
        var system = SKFontManager.Default.MatchCharacter(character);
        return (system is null && main is not null ? main : SystemFace(system ?? SKTypeface.Default)).Glyph(character);
    }

    private static FontFace SystemFace(SKTypeface typeface) =>
        SystemFaces.GetOrAdd(typeface.FamilyName ?? "", _ => new FontFace(typeface));

    private static FontFace? Open(string path) => Files.GetOrAdd(path, static file =>
    {
        if (SKTypeface.FromFile(file) is { } typeface)
        {
            return new FontFace(typeface);
        }

        Log.Error($"The font {file} cannot be read.");
        return null;
    });

    private static void Forget()
    {
        Glyphs.Clear();
        Version++;
        Node.TreeVersion++;
    }
}

/// <param name="Advance">In ems.</param>
internal readonly record struct Glyph(FontFace Face, ushort Id, float Advance);

internal sealed class FontFace(SKTypeface typeface, bool embolden = false)
{
    /// <summary>Text is set at this size and scaled by the canvas, as a world label is less than a unit tall.</summary>
    public const float Em = 64;

    private readonly ConcurrentDictionary<float, SKFont> _sizes = new();

    public FontFace Emboldened => field ??= new FontFace(typeface, embolden: true);

    public bool Has(int character) => At(1).ContainsGlyph(character);

    public Glyph Glyph(int character)
    {
        var font = At(1);
        var id = font.GetGlyph(character);
        return new Glyph(this, id, font.MeasureText([id]) / Em);
    }

    public SKFont At(float scale) => _sizes.GetOrAdd(scale, size => new SKFont(typeface, Em * size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = embolden,
    });
}
