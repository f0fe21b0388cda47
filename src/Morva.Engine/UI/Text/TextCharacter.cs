namespace Morva.Engine.UI;

/// <summary>One visible character or inline sprite of a text, with the style that its tags gave it.</summary>
internal struct TextCharacter
{
    public const int SpriteCodePoint = 0xFFFC;

    public int CodePoint;

    /// <summary>Where the character starts in the source text.</summary>
    public int Source;

    public Glyph? Glyph;
    public Sprite? Sprite;
    public float Size;

    /// <summary>The width at <see cref="Size"/>, in units.</summary>
    public float Advance;

    public Color? Color;

    /// <summary>The address of the enclosing link, as a range of the source text.</summary>
    public Range? Link;

    public readonly bool IsLineBreak => CodePoint == '\n';

    public readonly bool IsSpace => CodePoint is ' ' or '\t' or '\u3000' or '\u200B';
}
