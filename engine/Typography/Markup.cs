using System.Globalization;
using System.Text;

namespace Orvane.Engine;

/// <summary>What the open tags say about a character.</summary>
internal readonly record struct TextStyle(bool Bold, bool Bounce, float Scale, Color? Color);

/// <summary>One character or inline picture, and where it stands in the source text.</summary>
internal readonly record struct TextAtom(int Character, string? Sprite, TextStyle Style, int Index);

/// <summary>
/// Reads the tags of rich text. A tag left open lasts to the end, a stray closing tag does nothing, and anything
/// that is not a well-formed known tag is ordinary text.
/// </summary>
public static class Markup
{
    internal const int ObjectReplacement = 0xFFFC;
    private const char WordJoiner = '\u2060';

    /// <summary>Makes a player's name or other outside text safe to put inside rich text.</summary>
    public static string Literal(string text) => text.Replace("<", $"<{WordJoiner}");

    /// <summary>The words that rich text shows, without its tags and pictures.</summary>
    public static string Strip(string text)
    {
        var atoms = new List<TextAtom>();
        Parse(text, rich: true, atoms);
        return string.Concat(atoms.Where(atom => atom.Sprite is null).Select(atom => new Rune(atom.Character)));
    }

    internal static void Parse(string text, bool rich, List<TextAtom> atoms)
    {
        var tags = new OpenTags();
        for (var index = 0; index < text.Length;)
        {
            if (rich && text[index] == '<' && text.IndexOf('>', index) is > 0 and var end
                && Apply(text.AsSpan(index + 1, end - index - 1), index, ref tags, atoms))
            {
                index = end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (!IsInvisible(rune))
            {
                atoms.Add(new TextAtom(rune.Value == '\t' ? ' ' : rune.Value, null, tags.Style, index));
            }

            index += length;
        }
    }

    private static bool IsInvisible(Rune rune) =>
        rune.Value is WordJoiner or 0x200B or 0x200D or 0xFEFF or (>= 0xFE00 and <= 0xFE0F)
        || (Rune.IsControl(rune) && rune.Value is not ('\n' or '\t'));

    private static bool Apply(ReadOnlySpan<char> tag, int index, ref OpenTags tags, List<TextAtom> atoms)
    {
        switch (tag)
        {
            case "b" or "/b":
                tags.Bold = Math.Max(0, tags.Bold + (tag is "b" ? 1 : -1));
                return true;
            case "bounce" or "/bounce":
                tags.Bounce = tag is "bounce";
                return true;
            case "br":
                atoms.Add(new TextAtom('\n', null, tags.Style, index));
                return true;
            case "/size":
                tags.Scales?.TryPop(out _);
                return true;
            case "/color":
                tags.Colors?.TryPop(out _);
                return true;
        }

        if (Between(tag, "size=", "%", out var number)
            && float.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var percent)
            && percent is > 0 and <= 1000)
        {
            (tags.Scales ??= []).Push(percent / 100);
        }
        else if (Between(tag, "color=", "", out var hex) && Color.TryParse(hex, out var color))
        {
            (tags.Colors ??= []).Push(color);
        }
        else if (Between(tag, "sprite name=\"", "\"", out var name))
        {
            atoms.Add(new TextAtom(ObjectReplacement, name.ToString(), tags.Style, index));
        }
        else
        {
            return false;
        }

        return true;
    }

    private static bool Between(ReadOnlySpan<char> tag, string prefix, string suffix, out ReadOnlySpan<char> value)
    {
        var matches = tag.Length > prefix.Length + suffix.Length && tag.StartsWith(prefix) && tag.EndsWith(suffix);
        value = matches ? tag[prefix.Length..^suffix.Length] : default;
        return matches;
    }

    private struct OpenTags
    {
        public int Bold;
        public bool Bounce;
        public Stack<float>? Scales;
        public Stack<Color>? Colors;

        public readonly TextStyle Style => new(
            Bold > 0,
            Bounce,
            Scales is { Count: > 0 } ? Scales.Peek() : 1,
            Colors is { Count: > 0 } ? Colors.Peek() : null);
    }
}
