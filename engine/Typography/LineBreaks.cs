namespace Orvane.Engine;

/// <summary>Where a line may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．・：；？！）」』】〕》〉ー～…ゝゞ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ％.,:;!?)%";
    private const string NeverLast = "（「『【〔《〈(+";
    private const string Particles = "をにはがでのともへや";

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

    /// <summary>
    /// Japanese keeps the words of a phrase on one line where it can: a line ends after the particle or the kana
    /// ending of a phrase and before the word that starts the next, never inside a katakana word, between a word and
    /// the kana that bend it, or between an honorific お or ご and its word. Where no such place fits the width, the
    /// line ends wherever <see cref="Allowed(int, int)"/> lets it; and a paragraph whose phrases would take more lines
    /// than that, or leave a line of one or two characters before its last, ends its lines wherever they fill.
    /// </summary>
    public static bool ByPhrase(string language) =>
        language == "ja" || language.StartsWith("ja-", StringComparison.Ordinal);

    /// <summary>
    /// Whether a phrase of Japanese ends between <paramref name="before"/> and <paramref name="after"/>, where a line
    /// may end.
    /// </summary>
    /// <param name="earlier">The character before <paramref name="before"/>, or 0.</param>
    /// <param name="later">The character after <paramref name="after"/>, or 0.</param>
    public static bool EndsPhrase(int earlier, int before, int after, int later)
    {
        if (!IsWordPart(before) || !IsWordPart(after))
        {
            return true;
        }

        // 手に入る and 気に入る hold their に as a word holds its kana.
        if (!IsHiragana(before) || before is 'お' or 'ご' || (before == 'に' && after == '入'))
        {
            return false;
        }

        // A kana ending of two or more, or a particle of its own, closes the phrase; a lone kana after a word is more
        // often a part of it, as in 勝ち取る or 引き継ぐ. Before お or ご the next phrase starts only if a word follows.
        var ends = IsHiragana(earlier) || Among(Particles, before);
        return IsHiragana(after) ? ends && (after is 'お' or 'ご') && IsWordPart(later) && !IsHiragana(later) : ends;
    }

    private static bool IsHiragana(int character) => character is >= 0x3041 and <= 0x309F;

    /// <summary>Kana, kanji, and the letters and digits that are written in among them.</summary>
    private static bool IsWordPart(int character) =>
        character is (>= 0x3041 and <= 0x30FF) and not (0x30A0 or 0x30FB) or (>= 0x3400 and <= 0x9FFF)
            or (>= 0xF900 and <= 0xFAFF) or '々' or (>= '0' and <= '9') or (>= 'A' and <= 'Z') or (>= 'a' and <= 'z')
            or (>= 0xFF10 and <= 0xFF19) or (>= 0xFF21 and <= 0xFF3A) or (>= 0xFF41 and <= 0xFF5A);

    /// <summary>Chinese and Japanese put no blanks between words, and break between any two characters.</summary>
    private static bool IsUnspaced(int character) =>
        character is (>= 0x2E80 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);

    private static bool Among(string set, int character) =>
        character <= char.MaxValue && set.Contains((char)character);
}
