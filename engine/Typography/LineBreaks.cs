using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Orvane.Engine;

/// <summary>How good a place is for a line to end, from the worst to the best.</summary>
internal enum LineBreak : byte
{
    /// <summary>A line never ends here.</summary>
    None,

    /// <summary>The language allows it, but it parts a word: only where the word alone is wider than the line.</summary>
    InsideWord,

    /// <summary>
    /// Between two words, but before Japanese kana bound to the word before them, such as a particle or the kana that
    /// bend a verb: only where no other place between words is on the line.
    /// </summary>
    Bound,

    /// <summary>Between two words, where the language allows a line to end.</summary>
    Word,

    /// <summary>Between two phrases, as Japanese prefers where a phrase fits the line.</summary>
    Phrase,
}

/// <summary>
/// Where a line may end: where the language's own rules let it, as the runtime's ICU knows them (with its dictionaries
/// for the scripts that put no blanks between words), and never where type would part a number from its noun or its
/// picture, or leave a one-letter word of Polish or Czech at a line's end.
/// </summary>
internal static unsafe class LineBreaks
{
    private const int WordIterator = 1;
    private const int LineIterator = 2;
    private const int Done = -1;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(int, string), nint> Opened = [];
    private static readonly StringBuilder Source = new();
    private static readonly List<int> AtomAt = [];
    private static Functions? _functions;
    private static bool _reported;

    public static bool IsBlank(int character) => character is ' ' or '\u3000';

    /// <summary>A blank that holds the words on either side together, as French sets before "!" and inside « ».</summary>
    public static bool IsNoBreakSpace(int character) => character is '\u00A0' or '\u202F';

    /// <summary>Punctuation that closes what comes before it, and keeps no reader company on a line of its own.</summary>
    public static bool IsClosing(int character) =>
        Rune.IsValid(character) && Rune.GetUnicodeCategory(new Rune(character)) is UnicodeCategory.ClosePunctuation
            or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation;

    /// <summary>
    /// Whether the lines of a language can end between phrases, which is better than between any two words: Japanese,
    /// whose phrases are a word and the particles and endings that follow it.
    /// </summary>
    public static bool HasPhrases(string language) =>
        language == "ja" || language.StartsWith("ja-", StringComparison.Ordinal);

    /// <summary>
    /// How good each place between two atoms is for a line to end: <paramref name="breaks"/>[i] is the place before
    /// atom i. A new line, which always ends one, is left to the caller.
    /// </summary>
    public static void Find(IReadOnlyList<TextAtom> atoms, string language, List<LineBreak> breaks)
    {
        breaks.Clear();
        for (var atom = 0; atom <= atoms.Count; atom++)
        {
            breaks.Add(LineBreak.None);
        }

        if (atoms.Count < 2)
        {
            return;
        }

        lock (Gate)
        {
            if (!ByIcu(atoms, language, breaks))
            {
                ByBlanks(atoms, breaks);
            }
        }

        KeepTogether(atoms, language, breaks);
    }

    private static bool ByIcu(IReadOnlyList<TextAtom> atoms, string language, List<LineBreak> breaks)
    {
        if (Reach() is not { } functions)
        {
            return false;
        }

        Source.Clear();
        AtomAt.Clear();
        for (var atom = 0; atom < atoms.Count; atom++)
        {
            var character = atoms[atom].Character;
            AtomAt.Add(atom);
            if (character > char.MaxValue)
            {
                AtomAt.Add(-1);
            }

            Source.Append(char.ConvertFromUtf32(Rune.IsValid(character) ? character : 0xFFFD));
        }

        AtomAt.Add(atoms.Count);
        var locale = language.Replace('-', '_');
        var text = Source.ToString();
        fixed (char* start = text)
        {
            // Strict: no line of Chinese or Japanese starts with a small kana or a long vowel mark.
            var line = Iterator(functions, LineIterator, locale + "@lb=strict", start, text.Length);
            var word = Iterator(functions, WordIterator, locale, start, text.Length);
            if (line == 0 || word == 0)
            {
                return false;
            }

            for (var at = functions.First(line); at != Done; at = functions.Next(line))
            {
                Mark(at, LineBreak.InsideWord);
            }

            // Japanese reads a run of kanji as one word, where the dictionary parts 攻撃力 into 攻撃 and 力.
            var kanjiWords = HasPhrases(language);
            for (var at = functions.First(word); at != Done; at = functions.Next(word))
            {
                if (At(at) is { } atom && breaks[atom] == LineBreak.InsideWord
                    && !(kanjiWords && atom > 0 && atom < atoms.Count && IsHan(atoms[atom - 1].Character)
                         && IsHan(atoms[atom].Character)))
                {
                    breaks[atom] = LineBreak.Word;
                }
            }

            // Hiragana written onto a kanji, katakana or number bend or mark the word before them (残|しましょう,
            // パーク|は, 1つ|につき): the dictionary may part them, but a line begins with them only where it must.
            if (HasPhrases(language))
            {
                for (var atom = 1; atom < atoms.Count; atom++)
                {
                    if (breaks[atom] == LineBreak.Word && IsHiragana(atoms[atom].Character)
                        && IsBinding(atoms[atom - 1].Character))
                    {
                        breaks[atom] = LineBreak.Bound;
                    }
                }
            }

            if (HasPhrases(language)
                && Iterator(functions, LineIterator, locale + "@lb=strict;lw=phrase", start, text.Length) is not 0 and var phrases)
            {
                for (var at = functions.First(phrases); at != Done; at = functions.Next(phrases))
                {
                    // A phrase does not end inside a run of kana, where the dictionary parts ましょう into ま and しょう.
                    if (At(at) is { } atom && breaks[atom] == LineBreak.Word && atom > 0 && atom < atoms.Count
                        && !(IsHiragana(atoms[atom - 1].Character) && IsHiragana(atoms[atom].Character)))
                    {
                        breaks[atom] = LineBreak.Phrase;
                    }
                }
            }
            else
            {
                for (var atom = 0; atom < breaks.Count; atom++)
                {
                    breaks[atom] = breaks[atom] == LineBreak.Word ? LineBreak.Phrase : breaks[atom];
                }
            }
        }

        breaks[0] = breaks[atoms.Count] = LineBreak.None;
        return true;

        void Mark(int at, LineBreak strength)
        {
            if (At(at) is { } atom)
            {
                breaks[atom] = strength;
            }
        }

        int? At(int at) => at >= 0 && at < AtomAt.Count && AtomAt[at] >= 0 ? AtomAt[at] : null;
    }

    /// <summary>Without ICU: after a blank, and between two characters of the scripts that put no blanks between words.</summary>
    private static void ByBlanks(IReadOnlyList<TextAtom> atoms, List<LineBreak> breaks)
    {
        for (var atom = 1; atom < atoms.Count; atom++)
        {
            var (before, after) = (atoms[atom - 1].Character, atoms[atom].Character);
            if (!IsBlank(after) && (IsBlank(before) || (IsUnspaced(before) && IsUnspaced(after) && !IsClosing(after))))
            {
                breaks[atom] = LineBreak.Phrase;
            }
        }
    }

    /// <summary>What type holds together whatever the language allows.</summary>
    private static void KeepTogether(IReadOnlyList<TextAtom> atoms, string language, List<LineBreak> breaks)
    {
        var oneLetterWords = language is "pl" or "cs" || language.StartsWith("pl-", StringComparison.Ordinal)
            || language.StartsWith("cs-", StringComparison.Ordinal);
        for (var atom = 1; atom < atoms.Count; atom++)
        {
            if (breaks[atom] == LineBreak.None)
            {
                continue;
            }

            // The last character before the place that is not a blank, and whether blanks stand between.
            var before = atom - 1;
            while (before > 0 && IsBlank(atoms[before].Character))
            {
                before--;
            }

            var spaced = before < atom - 1;
            var (last, next) = (atoms[before].Character, atoms[atom].Character);
            var keep =

                // A picture stays with what follows it, "{attack} 攻撃力+2"; and a number with the picture or the word
                // that follows it, "+2 {attack} attack", "1 gold", "1ゴールド"; with a word that it touches, "攻撃力+2";
                // and with the word before it when nothing follows in its clause, "tier 3.".
                last == Markup.ObjectReplacement
                || (EndsNumber(atoms, before) && IsWordStart(next))
                || (IsLetter(last) && StartsNumber(atoms, atom) && (!spaced || HasNounBefore(atoms, atom)))

                // "z", "w" or "i" is not left at the end of a Polish or Czech line.
                || (oneLetterWords && spaced && IsLetter(last) && (before == 0 || !IsWordPart(atoms[before - 1].Character)));
            if (keep)
            {
                breaks[atom] = LineBreak.None;
            }
        }
    }

    private static bool IsLetter(int character) => Rune.IsValid(character) && Rune.IsLetter(new Rune(character));

    private static bool IsDigit(int character) => Rune.IsValid(character) && Rune.IsDigit(new Rune(character));

    private static bool IsWordPart(int character) => IsLetter(character) || IsDigit(character);

    private static bool IsWordStart(int character) => IsLetter(character) || character == Markup.ObjectReplacement;

    private static bool StartsNumber(IReadOnlyList<TextAtom> atoms, int atom) =>
        IsDigit(atoms[atom].Character) || (atoms[atom].Character is '+' or '-' or '\u2212' && atom + 1 < atoms.Count
            && IsDigit(atoms[atom + 1].Character));

    /// <summary>Whether the atom is the last digit of a number, or a per cent sign after one.</summary>
    private static bool EndsNumber(IReadOnlyList<TextAtom> atoms, int atom)
    {
        var character = atoms[atom].Character;
        return IsDigit(character) || (character is '%' or '％' && atom > 0 && (IsDigit(atoms[atom - 1].Character)
            || (IsNoBreakSpace(atoms[atom - 1].Character) && atom > 1 && IsDigit(atoms[atom - 2].Character))));
    }

    /// <summary>
    /// Whether the number that starts at the atom has its noun before it: no word or picture follows it in its clause,
    /// or a word is written onto its end.
    /// </summary>
    private static bool HasNounBefore(IReadOnlyList<TextAtom> atoms, int atom)
    {
        var after = atom + 1;
        while (after < atoms.Count)
        {
            var character = atoms[after].Character;
            if (IsDigit(character) || character is '%' or '％' || IsNoBreakSpace(character)
                || (character is '.' or ',' && after + 1 < atoms.Count && IsDigit(atoms[after + 1].Character)))
            {
                after++;
            }
            else
            {
                break;
            }
        }

        var numberEnd = after < atoms.Count && IsLetter(atoms[after].Character) ? after : -1;
        while (after < atoms.Count && IsBlank(atoms[after].Character))
        {
            after++;
        }

        // A particle written onto the number, as in Korean "공격력 +2를", says that its noun came before it.
        return after == atoms.Count || after == numberEnd || !(IsWordStart(atoms[after].Character) || StartsNumber(atoms, after));
    }

    private static bool IsHiragana(int character) => character is >= 0x3041 and <= 0x309F;

    /// <summary>A character of a word that kana may be written onto: a kanji, a katakana, a digit or a long vowel mark.</summary>
    private static bool IsBinding(int character) =>
        IsHan(character) || character is (>= 0x30A1 and <= 0x30FF) or (>= 0xFF10 and <= 0xFF19) || IsDigit(character);

    private static bool IsHan(int character) =>
        character is (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x2FFFF) or '々';

    /// <summary>Chinese and Japanese put no blanks between words.</summary>
    private static bool IsUnspaced(int character) =>
        character is (>= 0x2E80 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);

    private static nint Iterator(Functions functions, int kind, string locale, char* text, int length)
    {
        if (!Opened.TryGetValue((kind, locale), out var iterator))
        {
            var status = 0;
            var name = Marshal.StringToHGlobalAnsi(locale);
            try
            {
                iterator = functions.Open(kind, name, null, 0, &status);
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }

            if (status > 0)
            {
                Log.Error($"The line breaks of '{locale}' cannot be found (ICU error {status}).");
                iterator = 0;
            }

            Opened[(kind, locale)] = iterator;
        }

        if (iterator != 0)
        {
            var status = 0;
            functions.SetText(iterator, text, length, &status);
            if (status > 0)
            {
                return 0;
            }
        }

        return iterator;
    }

    private static Functions? Reach()
    {
        if (_functions is null && !_reported)
        {
            _functions = Icu.Find("ubrk_open", "ubrk_setText", "ubrk_first", "ubrk_next") is [var open, var set, var first, var next]
                ? new Functions(
                    (delegate* unmanaged<int, nint, char*, int, int*, nint>)open,
                    (delegate* unmanaged<nint, char*, int, int*, void>)set,
                    (delegate* unmanaged<nint, int>)first,
                    (delegate* unmanaged<nint, int>)next)
                : null;
            if (_functions is null)
            {
                _reported = true;
                Log.Error("The runtime has no ICU loaded, so lines end only at blanks and between Chinese or Japanese characters.");
            }
        }

        return _functions;
    }

    private sealed class Functions(
        delegate* unmanaged<int, nint, char*, int, int*, nint> open,
        delegate* unmanaged<nint, char*, int, int*, void> setText,
        delegate* unmanaged<nint, int> first,
        delegate* unmanaged<nint, int> next)
    {
        public nint Open(int kind, nint locale, char* text, int length, int* status) =>
            open(kind, locale, text, length, status);

        public void SetText(nint iterator, char* text, int length, int* status) => setText(iterator, text, length, status);

        public int First(nint iterator) => first(iterator);

        public int Next(nint iterator) => next(iterator);
    }
}
