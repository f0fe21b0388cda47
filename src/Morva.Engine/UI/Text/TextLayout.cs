using System.Runtime.InteropServices;

namespace Morva.Engine.UI;

/// <summary>The characters from Start up to End on one line. Top is measured down from the top of the text.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float FontSize)
{
    /// <summary>Half the height of a capital letter, as a fraction of the font size; it centres both scripts in the line.</summary>
    public const float HalfCapHeight = 0.37f;

    public float Baseline => Top + Height / 2 + FontSize * HalfCapHeight;

    /// <summary>The room above and below the letters, which a tight rectangle may cut into without harm.</summary>
    public float Leading => Math.Max(0, Height - FontSize);
}

/// <summary>Breaks characters into lines. It keeps its lists, so laying out again allocates nothing.</summary>
internal sealed class TextLayout
{
    /// <summary>Absorbs rounding, so that a text fits the width that it measured itself.</summary>
    public const float Tolerance = 0.05f;

    public List<TextLine> Lines { get; } = [];

    /// <summary>The factor on every character's size; below 1 when the text was shrunk to fit.</summary>
    public float Scale { get; private set; } = 1;

    public float Width { get; private set; }

    public float Height => Lines[^1].Top + Lines[^1].Height;

    /// <summary>Whether a word was too long for a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public bool IsTruncated { get; private set; }

    /// <summary>The fewest letters that the last line of a wrapped Japanese paragraph keeps, besides its punctuation.</summary>
    private const int FewestOnLastLine = 3;

    private float _fontSize;
    private float _lineHeight;

    public void Break(List<TextCharacter> text, float maxWidth, float fontSize, float lineHeight, float scale)
    {
        var characters = CollectionsMarshal.AsSpan(text);
        Lines.Clear();
        _fontSize = fontSize;
        _lineHeight = lineHeight;
        Scale = scale;
        Width = 0;
        SplitsWord = false;
        IsTruncated = false;

        var start = 0;
        while (true)
        {
            var end = FindEnd(characters, start, (maxWidth + Tolerance) / scale);
            var isForced = end < characters.Length && characters[end].IsLineBreak;
            AddLine(characters, start, end, fontSize, lineHeight);
            if (end == characters.Length)
                return;
            start = isForced ? end + 1 : end;
        }
    }

    /// <summary>
    /// Ends a line earlier where a Japanese paragraph would otherwise end on a line of a character or two and its full stop,
    /// as in 「す。」, so that its last line holds a few letters. The lines stay as many, and each still fits the width.
    /// </summary>
    public void KeepLastLinesFull(List<TextCharacter> text, float maxWidth)
    {
        var characters = CollectionsMarshal.AsSpan(text);
        for (var n = 1; n < Lines.Count; n++)
        {
            var (previous, last) = (Lines[n - 1], Lines[n]);
            var endsParagraph = last.End == characters.Length || characters[last.End].IsLineBreak;
            if (!endsParagraph || previous.End != last.Start || last.Start == last.End
                || !LineBreaking.IsWide(characters[last.Start - 1]) || !LineBreaking.IsWide(characters[last.Start])
                || Letters(characters[last.Start..last.End]) >= FewestOnLastLine)
                continue;

            // Where the kind of letter changes, as between a word's kanji and the kana after it, a word most likely ends; a break
            // between two kana of one run, as in 「ず/つ」, is taken only where no such place is near.
            var at = EarlierBreak(characters, previous.Start, last.Start, last.End, maxWidth, atKindChange: true);
            if (at < 0)
                at = EarlierBreak(characters, previous.Start, last.Start, last.End, maxWidth, atKindChange: false);
            if (at < 0)
                continue;
            Lines[n - 1] = LineOf(characters, previous.Start, at, previous.Top);
            Lines[n] = LineOf(characters, at, last.End, Lines[n - 1].Top + Lines[n - 1].Height);
            for (var k = n + 1; k < Lines.Count; k++)
                Lines[k] = Lines[k] with { Top = Lines[k - 1].Top + Lines[k - 1].Height };
            Width = 0;
            foreach (var line in Lines)
                Width = Math.Max(Width, line.Width);
        }
    }

    /// <summary>
    /// The nearest place before a short last line where the line may end so that the last line keeps a few letters, or -1 where
    /// that place leaves the line before it too short or the last line too wide. At a change of the kind of letter, the last
    /// line takes no more than twice its fewest letters.
    /// </summary>
    private int EarlierBreak(ReadOnlySpan<TextCharacter> characters, int start, int lastStart, int end, float maxWidth, bool atKindChange)
    {
        for (var at = lastStart - 1; at > start; at--)
        {
            var onLast = Letters(characters[at..end]);
            if (atKindChange && onLast > 2 * FewestOnLastLine)
                return -1;
            if (!LineBreaking.CanBreak(characters, at) || onLast < FewestOnLastLine || (atKindChange && !LineBreaking.ChangesKind(characters, at)))
                continue;
            return Letters(characters[start..at]) >= FewestOnLastLine && Measure(characters[at..end]) <= maxWidth + Tolerance ? at : -1;
        }
        return -1;
    }

    /// <summary>How many lines from the top fit a height; never fewer than one.</summary>
    public int LinesWithin(float height)
    {
        var count = 1;
        while (count < Lines.Count && Lines[count].Top + Lines[count].Height - Lines[count].Leading <= height + Tolerance)
            count++;
        return count;
    }

    public bool Fits(Vector2 size, int maxLines) =>
        Width <= size.X + Tolerance && Lines.Count <= maxLines && Height - Lines[^1].Leading <= size.Y + Tolerance;

    /// <summary>Keeps the first lines and cuts each to a width.</summary>
    public void Truncate(List<TextCharacter> text, int lineCount, float maxWidth, float markWidth)
    {
        var characters = CollectionsMarshal.AsSpan(text);
        for (var i = 0; i < lineCount - 1; i++)
        {
            if (Lines[i].Width > maxWidth + Tolerance)
                lineCount = i + 1;
        }

        var last = Lines[lineCount - 1];
        if (last.Width <= maxWidth + Tolerance && IsBlank(characters[last.End..]))
            return;

        var end = last.End;
        while (end > last.Start && (characters[end - 1].IsSpace || Measure(characters[last.Start..end]) + markWidth > maxWidth + Tolerance))
            end--;

        Lines.RemoveRange(lineCount, Lines.Count - lineCount);
        Lines[^1] = last with { End = end, Width = Measure(characters[last.Start..end]) + markWidth };
        Width = 0;
        foreach (var line in Lines)
            Width = Math.Max(Width, line.Width);
        IsTruncated = true;
    }

    public float Measure(ReadOnlySpan<TextCharacter> characters)
    {
        var width = 0f;
        foreach (ref readonly var character in characters)
            width += character.Advance;
        return width * Scale;
    }

    private static bool IsBlank(ReadOnlySpan<TextCharacter> characters)
    {
        foreach (ref readonly var character in characters)
        {
            if (!character.IsSpace && !character.IsLineBreak)
                return false;
        }
        return true;
    }

    private int FindEnd(ReadOnlySpan<TextCharacter> characters, int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < characters.Length; i++)
        {
            if (characters[i].IsLineBreak)
                return i;
            if (i > start && LineBreaking.CanBreak(characters, i))
                lastBreak = i;

            width += characters[i].Advance;
            if (width <= maxWidth || i == start || characters[i].IsSpace)
                continue;

            SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return characters.Length;
    }

    private static int Letters(ReadOnlySpan<TextCharacter> characters)
    {
        var count = 0;
        foreach (ref readonly var character in characters)
            count += LineBreaking.IsLetter(character) ? 1 : 0;
        return count;
    }

    private void AddLine(ReadOnlySpan<TextCharacter> characters, int start, int end, float fontSize, float lineHeight)
    {
        var line = LineOf(characters, start, end, Lines.Count == 0 ? 0 : Height, fontSize, lineHeight);
        Lines.Add(line);
        Width = Math.Max(Width, line.Width);
    }

    private TextLine LineOf(ReadOnlySpan<TextCharacter> characters, int start, int end, float top) =>
        LineOf(characters, start, end, top, _fontSize, _lineHeight);

    private TextLine LineOf(ReadOnlySpan<TextCharacter> characters, int start, int end, float top, float fontSize, float lineHeight)
    {
        var size = start == end ? fontSize : 0;
        foreach (ref readonly var character in characters[start..end])
            size = Math.Max(size, character.Size);
        size *= Scale;

        // Spaces where a line wraps hang outside it.
        var visibleEnd = end;
        var wraps = end < characters.Length && !characters[end].IsLineBreak;
        while (wraps && visibleEnd > start && characters[visibleEnd - 1].IsSpace)
            visibleEnd--;

        return new TextLine(start, end, Measure(characters[start..visibleEnd]), top, size * lineHeight, size);
    }
}
