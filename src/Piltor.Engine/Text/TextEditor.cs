using System.Globalization;

namespace Piltor.Engine.Text;

/// <summary>A text with a caret and a selection. It never splits a letter from its marks.</summary>
sealed class TextEditor
{
    int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public (int From, int To) Selection => (Math.Min(anchor, Caret), Math.Max(anchor, Caret));

    public string Selected => Text[Selection.From..Selection.To];

    public void Reset(string text) => (Text, Caret, anchor) = (text, text.Length, text.Length);

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool selecting)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!selecting)
            anchor = Caret;
    }

    public void Step(bool forward, bool selecting)
    {
        if (!selecting && anchor != Caret)
            MoveTo(forward ? Selection.To : Selection.From, selecting);
        else
            MoveTo(forward ? Next(Text, Caret) : Previous(), selecting);
    }

    /// <summary>Puts as much of a text as fits in place of the selection.</summary>
    public void Insert(string text, int maxLength)
    {
        var (from, to) = Selection;
        var room = maxLength - (Text.Length - (to - from));
        var taken = 0;
        while (taken < text.Length && Next(text, taken) <= room)
            taken = Next(text, taken);

        Text = Text[..from] + text[..taken] + Text[to..];
        MoveTo(from + taken, selecting: false);
    }

    public void Erase(bool forward)
    {
        // A half-space belongs to the letter before it, but is typed, and so taken back, by itself.
        if (anchor == Caret && !forward && Caret > 0 && Text[Caret - 1] == '\u200c')
            Caret--;
        else if (anchor == Caret)
            Step(forward, selecting: true);
        Insert("", int.MaxValue);
    }

    static int Next(string text, int index) => index + StringInfo.GetNextTextElementLength(text, index);

    int Previous() => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);
}
