using System.Buffers;
using System.Globalization;
using System.Text;

namespace Orvane.Server.Matches;

/// <summary>
/// Private rooms are found by name, so a name must look like what it is: no characters that are not seen, or that
/// turn or break the text around them, and no tower of accents that spills onto the lines of others.
/// </summary>
internal static class RoomNames
{
    public const int MaxLength = 40;

    // Enough for any script's letters, which take two or three at most.
    private const int MostMarksOnALetter = 4;

    /// <returns>The name, trimmed and composed.</returns>
    /// <exception cref="Refusal">It is missing, too long, or holds what a name may not.</exception>
    public static string Check(string? name)
    {
        Refusal.Unless(!name.IsNullOrWhitespace(), ErrorCode.VersusNameMissing);
        var trimmed = name.Trim();
        if (!IsWellFormed(trimmed) || trimmed.Normalize(NormalizationForm.FormC) is not { Length: <= MaxLength } plain
            || !IsPlain(plain))
        {
            throw new Refusal(
                $"A room's name has at most {MaxLength} characters, with no control, format or line-breaking "
                + $"characters and no more than {MostMarksOnALetter} marks on a letter.");
        }

        return plain;
    }

    /// <summary>
    /// What names are told apart by: their compatibility forms, so that a ligature, a full-width letter or a
    /// superscript finds the room of the plain letters that it looks like. A name stored before names were checked,
    /// which cannot be normalized, is taken as it is.
    /// </summary>
    public static string Folded(string name) => IsWellFormed(name) ? name.Normalize(NormalizationForm.FormKC) : name;

    /// <summary>No surrogate without its pair.</summary>
    private static bool IsWellFormed(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out _, out var used) != OperationStatus.Done)
            {
                return false;
            }

            text = text[used..];
        }

        return true;
    }

    private static bool IsPlain(string name)
    {
        var marks = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            // What stands for a character that did not arrive whole: a lone surrogate escaped in the JSON reads so.
            if (rune == Rune.ReplacementChar)
            {
                return false;
            }

            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator:
                    return false;
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                    or UnicodeCategory.EnclosingMark:
                    if (++marks > MostMarksOnALetter)
                    {
                        return false;
                    }

                    break;
                default:
                    marks = 0;
                    break;
            }
        }

        return true;
    }
}
