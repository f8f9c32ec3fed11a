/*
 * Edits a string by UTF-16 index, with Caret as the moving end of the selection and Anchor as the
 * fixed one. Step finds its target with Neighbour and goes there through MoveTo, which snaps to
 * the start of a text element. Typing and deleting both end in Insert, which replaces the
 * selection and collapses it.
 */
using System.Globalization;

namespace Orvane.Engine;

/// <summary>A text with a caret and a selection. The caret never stands inside what reads as one character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[Start..End];

    public void Reset(string text)
    {
        Text = text;
        Caret = Anchor = text.Length;
    }

    public void MoveTo(int index, bool extend = false)
    {
        // Previous(index + 1) is the last element start at or before index: 1 inside a two-char
        // element gives 0. The end is handled apart, because Previous cannot advance beyond it.
        Caret = index >= Text.Length ? Text.Length : Previous(Math.Max(0, index) + 1);
        Anchor = extend ? Anchor : Caret;
    }

    public void Step(bool forward, bool byWord, bool extend)
    {
        var leavesSelection = HasSelection && !extend;
        MoveTo(leavesSelection ? (forward ? End : Start) : Neighbour(forward, byWord), extend);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for.</summary>
    public void Insert(string text, int maxLength)
    {
        // With a limit of 10 and 3 of 8 chars selected, room is 10 - 5 = 5. Negative room inserts
        // nothing, but the selection still goes.
        var room = maxLength - (Text.Length - (End - Start));
        var length = 0;
        while (length < text.Length
            && length + StringInfo.GetNextTextElementLength(text, length) is var next && next <= room)
        {
            length = next;
        }

        Text = string.Concat(Text.AsSpan(0, Start), text.AsSpan(0, length), Text.AsSpan(End));
        Caret = Anchor = Start + length;
    }

    public void Delete(bool forward, bool byWord)
    {
        if (!HasSelection)
        {
            // The anchor stays behind, so the stretch to delete becomes the selection.
            Caret = Neighbour(forward, byWord);
        }

        Insert("", 0);
    }

    private int Neighbour(bool forward, bool byWord)
    {
        if (!byWord)
        {
            return forward ? Caret + StringInfo.GetNextTextElementLength(Text, Caret) : Previous(Caret);
        }

        // Skips blanks, then a word; backwards it reads the char before the index. In "ab cd", 5
        // leads to 3, then 0.
        var (index, step, limit, ahead) = forward ? (Caret, 1, Text.Length, 0) : (Caret, -1, 0, -1);
        while (index != limit && char.IsWhiteSpace(Text[index + ahead]))
        {
            index += step;
        }

        while (index != limit && !char.IsWhiteSpace(Text[index + ahead]))
        {
            index += step;
        }

        return index;
    }

    private int Previous(int index)
    {
        var previous = 0;
        for (var at = 0; at < index; at += StringInfo.GetNextTextElementLength(Text, at))
        {
            previous = at;
        }

        return previous;
    }
}
