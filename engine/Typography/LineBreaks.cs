namespace Orvane.Engine;

/// <summary>Where a line may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．・：；？！）」』】〕》〉ー～…ゝゞ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ％.,:;!?)%";
    private const string NeverLast = "（「『【〔《〈(+";

    public static bool IsBlank(int character) => character is ' ' or '\u3000';

    /// <summary>A blank that holds the words on either side together, as French sets before "!" and inside « ».</summary>
    public static bool IsNoBreakSpace(int character) => character is '\u00A0' or '\u202F';

    /// <summary>Punctuation that closes what comes before it, and never starts a line.</summary>
    public static bool IsClosing(int character) => Among(NeverFirst, character);

    public static bool Allowed(int before, int after)
    {
        // A picture stays with the number before it, and a no-break space joins its neighbours even in a script that
        // breaks between any two characters.
        if (IsBlank(after) || after == Markup.ObjectReplacement || IsNoBreakSpace(before) || IsNoBreakSpace(after)
            || Among(NeverFirst, after) || Among(NeverLast, before))
        {
            return false;
        }

        return IsBlank(before) || IsUnspaced(before) || IsUnspaced(after)
            || (before == '-' && after is not (>= '0' and <= '9'));
    }

    /// <summary>Chinese and Japanese put no blanks between words, and break between any two characters.</summary>
    private static bool IsUnspaced(int character) =>
        character is (>= 0x2E80 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);

    private static bool Among(string set, int character) =>
        character <= char.MaxValue && set.Contains((char)character);
}
