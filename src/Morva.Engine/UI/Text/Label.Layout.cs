using System.Runtime.InteropServices;
using System.Text;

namespace Morva.Engine.UI;

public partial class Label
{
    private const int EllipsisCodePoint = '…';
    private const float ShrinkStep = 1;

    private static readonly TextLayout s_measuring = new();

    private readonly List<TextCharacter> _characters = [];
    private readonly TextLayout _layout = new();
    private bool _isParsed;
    private Vector2? _fittedSize;

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            var text = new StringBuilder();
            foreach (var character in Characters)
            {
                if (character.Sprite is null)
                    text.Append(char.ConvertFromUtf32(character.CodePoint));
            }
            return text.ToString();
        }
    }

    /// <summary>Whether some of the text was left out for lack of room.</summary>
    public bool IsTruncated => Fitted(Owner.Rect.Size).IsTruncated;

    /// <summary>Whether the text that shows reaches outside the rectangle.</summary>
    public bool IsOverflowing => Characters.Count > 0 && !Fitted(Owner.Rect.Size).Fits(Owner.Rect.Size, MaxLines);

    /// <summary>How many characters were laid out, not counting tags or the ellipsis.</summary>
    public int VisibleCharacters => Fitted(Owner.Rect.Size).Lines[^1].End;

    /// <summary>
    /// Where the character at that place of the text without its tags starts in <see cref="Text"/>, or the text's length for
    /// a place past its end: the first part of the text, tags and all, that keeps so many characters.
    /// </summary>
    public int SourceIndexOf(int character) => character < Characters.Count ? Characters[Math.Max(0, character)].Source : Source.Length;

    /// <summary>How many lines show.</summary>
    public int LineCount => Fitted(Owner.Rect.Size).Lines.Count;

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedFontSize => FontSize * Fitted(Owner.Rect.Size).Scale;

    internal List<TextCharacter> Characters
    {
        get
        {
            if (!_isParsed)
            {
                Markup.Parse(Source, new TextStyle(FontSize, Weight, RichText, InlineSprites ?? DefaultSprites), _characters);
                if (ReadableOn is { } ground)
                    MakeReadable(CollectionsMarshal.AsSpan(_characters), ground);
            }

            _isParsed = true;
            return _characters;
        }
    }

    // Body text reads well from a contrast of 4.5 on; a tag's colour is moved towards black or white in small steps to reach it.
    private static void MakeReadable(Span<TextCharacter> characters, Color ground)
    {
        const float Readable = 4.5f;
        const int Steps = 20;
        var far = ground.Luminance > 0.18f ? Color.Black : Color.White;
        foreach (ref var character in characters)
        {
            if (character.Color is not { } color || color.ContrastWith(ground) >= Readable)
                continue;

            var (toward, step) = (far.WithAlpha(color.A), 1);
            while (step < Steps && Color.Lerp(color, toward, step / (float)Steps).ContrastWith(ground) < Readable)
                step++;
            character.Color = Color.Lerp(color, toward, step / (float)Steps);
        }
    }

    /// <inheritdoc/>
    public float MeasureWidth()
    {
        s_measuring.Break(Characters, float.PositiveInfinity, FontSize, LineHeight, 1);
        return s_measuring.Width;
    }

    /// <inheritdoc/>
    public float MeasureHeight(float width)
    {
        Shrink(s_measuring, new Vector2(width, float.PositiveInfinity));
        var last = s_measuring.Lines[Math.Min(MaxLines, s_measuring.Lines.Count) - 1];
        return Math.Max(last.Top + last.Height, FontSize * LineHeight);
    }

    /// <summary>The address of the link at a pixel of the screen, or null.</summary>
    public string? LinkAt(Vector2 pixel)
    {
        var point = Owner.Rect.PixelToLocal(pixel);
        var area = Owner.Rect.Local;
        foreach (var line in Fitted(area.Size).Lines)
        {
            var pen = TopLeftOf(line, area);
            for (var i = line.Start; i < line.End; i++)
            {
                var advance = _characters[i].Advance * _layout.Scale;
                if (_characters[i].Link is { } link && new Rect(pen.X, pen.Y - line.Height, advance, line.Height).Contains(point))
                    return Source[link].ToString();
                pen.X += advance;
            }
        }
        return null;
    }

    /// <summary>The place in the text that is nearest to a point around the pivot.</summary>
    internal int IndexAt(Vector2 point)
    {
        var area = Owner.Rect.Local;
        var lines = Fitted(area.Size).Lines;
        var row = 0;
        while (row < lines.Count - 1 && point.Y < TopLeftOf(lines[row + 1], area).Y)
            row++;

        var x = TopLeftOf(lines[row], area).X;
        var index = lines[row].Start;
        var wraps = row < lines.Count - 1 && lines[row + 1].Start == lines[row].End;
        while (index < lines[row].End - (wraps ? 1 : 0) && x + _characters[index].Advance * _layout.Scale / 2 < point.X)
            x += _characters[index++].Advance * _layout.Scale;
        return index < _characters.Count ? _characters[index].Source : Source.Length;
    }

    /// <summary>The box of no width that stands before a place in the text.</summary>
    internal Rect CaretAt(int sourceIndex)
    {
        var lines = Fitted(Owner.Rect.Size).Lines;
        var index = CharacterAt(sourceIndex);
        var row = lines.Count - 1;
        while (row > 0 && lines[row].Start > index)
            row--;
        return BoxOn(lines[row], index, index);
    }

    /// <summary>The screen boxes of the lines that show, each as wide and as tall as its letters.</summary>
    public List<Rect> LineBounds()
    {
        var boxes = new List<Rect>();
        foreach (var line in Fitted(Owner.Rect.Size).Lines.Where(line => line.End > line.Start && line.Width > 0))
        {
            var local = BoxOn(line, line.Start, line.End);
            var letters = new Vector2(0, line.Leading / 2);
            var (a, b) = (Owner.Rect.LocalToPixel(local.Min + letters), Owner.Rect.LocalToPixel(local.Max - letters));
            boxes.Add(Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)));
        }
        return boxes;
    }

    /// <summary>The box around the part of a range of the text that lies on one line.</summary>
    internal Rect RangeOnLine(int row, int sourceStart, int sourceEnd) =>
        BoxOn(Fitted(Owner.Rect.Size).Lines[row], CharacterAt(sourceStart), CharacterAt(sourceEnd));

    private int CharacterAt(int sourceIndex)
    {
        var index = 0;
        while (index < _characters.Count && _characters[index].Source < sourceIndex)
            index++;
        return index;
    }

    private Rect BoxOn(TextLine line, int start, int end)
    {
        var characters = CollectionsMarshal.AsSpan(_characters);
        (start, end) = (Math.Clamp(start, line.Start, line.End), Math.Clamp(end, line.Start, line.End));
        var corner = TopLeftOf(line, Owner.Rect.Arranged);
        var left = corner.X + _layout.Measure(characters[line.Start..start]);
        return new Rect(left, corner.Y - line.Height, _layout.Measure(characters[start..end]), line.Height);
    }

    private Vector2 TopLeftOf(TextLine line, Rect area)
    {
        var alignment = Alignment.Fraction();
        return new Vector2(
            area.Min.X + (area.Width - line.Width) * alignment.X,
            area.Max.Y - (area.Height - _layout.Height) * (1 - alignment.Y) - line.Top);
    }

    private TextLayout Fitted(Vector2 size)
    {
        if (_fittedSize == size)
            return _layout;

        _fittedSize = size;
        Shrink(_layout, size);
        var markWidth = Overflow == TextOverflow.Ellipsis ? Fonts.GlyphOf(EllipsisCodePoint, Weight).Advance * FontSize * _layout.Scale : 0;
        if (Overflow != TextOverflow.Spill)
            _layout.Truncate(_characters, Math.Min(MaxLines, _layout.LinesWithin(size.Y)), size.X, markWidth);
        return _layout;
    }

    private void Shrink(TextLayout layout, Vector2 size)
    {
        // A single line is filled to its end and cut there, rather than ended at the last whole word.
        var wrapWidth = Wrap && MaxLines > 1 ? size.X : float.PositiveInfinity;
        var smallest = MinFontSize > 0 ? Math.Min(MinFontSize, FontSize) : FontSize;
        for (var fontSize = FontSize; ; fontSize = Math.Max(smallest, fontSize - ShrinkStep))
        {
            layout.Break(Characters, wrapWidth, FontSize, LineHeight, fontSize / FontSize);
            var fits = layout.Fits(size, MaxLines);
            if (fits && !layout.SplitsWord)
                layout.KeepLastLinesFull(Characters, wrapWidth);
            if (fontSize <= smallest || (fits && !layout.SplitsWord))
                return;
        }
    }
}
