using System.Globalization;
using System.Runtime.InteropServices;

namespace Morva.Engine.UI;

/// <summary>What happens to text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn outside.</summary>
    Spill,

    /// <summary>It is left out.</summary>
    Truncate,

    /// <summary>It is left out, and "…" shows where.</summary>
    Ellipsis,
}

/// <summary>Text, plain or with the tags that <see cref="Markup"/> reads.</summary>
public partial class Label : Graphic, IMeasurable
{
    private const int LongestNumberText = 128;

    private readonly List<char> _source = [];
    private string? _text = "";

    /// <summary>The inline sprites of every label that has none of its own, by index.</summary>
    public static Func<int, Sprite?>? DefaultSprites { get; set; }

    /// <summary>The text, tags included. Null counts as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text ??= Source.ToString();
        set
        {
            SetText(value);
            _text = value ?? "";
        }
    }

    /// <summary>The size of the letters in units.</summary>
    public float FontSize { get; set => Restyle(ref field, value); } = 28;

    /// <summary>The size down to which the text shrinks to fit its rectangle; 0 keeps <see cref="FontSize"/>.</summary>
    public float MinFontSize { get; set => Restyle(ref field, value); }

    /// <summary>How heavy the strokes are.</summary>
    public FontWeight Weight { get; set => Restyle(ref field, value); } = FontWeight.Medium;

    /// <summary>The height of a line as a multiple of its font size.</summary>
    public float LineHeight { get; set => Restyle(ref field, value); } = 1.3f;

    /// <summary>Where the text stands in its rectangle.</summary>
    public Anchor Alignment { get; set => Set(ref field, value); } = Anchor.Left;

    /// <summary>Whether long lines break at the rectangle's width.</summary>
    public bool Wrap { get; set => Restyle(ref field, value); } = true;

    /// <summary>The most lines that count as fitting.</summary>
    public int MaxLines { get; set => Restyle(ref field, Math.Max(1, value)); } = int.MaxValue;

    /// <summary>What happens to text that does not fit, even when shrunk.</summary>
    public TextOverflow Overflow { get; set => Restyle(ref field, value); }

    /// <summary>Whether tags are read; turn it off to show a player's text as typed.</summary>
    public bool RichText { get; set => Restyle(ref field, value); } = true;

    /// <summary>The sprites that <c>sprite</c> tags show, by index; null for <see cref="DefaultSprites"/>.</summary>
    public Func<int, Sprite?>? InlineSprites { get; set => Restyle(ref field, value); }

    /// <summary>
    /// The colour that the text lies on, when its tags' colours are to stay readable there: a tag's colour that reads poorly on
    /// it is drawn darker on a light ground, or lighter on a dark one, as far as it takes to read well. Null leaves them as
    /// they are written.
    /// </summary>
    public Color? ReadableOn { get; set => Restyle(ref field, value); }

    /// <summary>How far the outline reaches out from the letters, in units.</summary>
    public float OutlineWidth { get; set => Set(ref field, value); }

    /// <summary>The colour of the outline.</summary>
    public Color OutlineColor { get; set => Set(ref field, value); } = Color.Black;

    /// <summary>Where a hard shadow falls, in units; zero for none.</summary>
    public Vector2 ShadowOffset { get; set => Set(ref field, value); }

    /// <summary>The colour of the shadow.</summary>
    public Color ShadowColor { get; set => Set(ref field, value); } = new(0, 0, 0, 0.5f);

    private ReadOnlySpan<char> Source => CollectionsMarshal.AsSpan(_source);

    /// <summary>Sets the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Source))
            return;

        _source.Clear();
        _source.AddRange(text);
        _text = null;
        Reparse();
    }

    /// <summary>Shows a number between two short texts without allocating.</summary>
    public void SetNumber<T>(T value, string? format = null, string prefix = "", string suffix = "") where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[prefix.Length + LongestNumberText + suffix.Length];
        prefix.CopyTo(text);
        value.TryFormat(text.Slice(prefix.Length, LongestNumberText), out var digits, format, CultureInfo.InvariantCulture);
        suffix.CopyTo(text[(prefix.Length + digits)..]);
        SetText(text[..(prefix.Length + digits + suffix.Length)]);
    }

    private void Restyle<T>(ref T setting, T value)
    {
        if (Set(ref setting, value))
            Reparse();
    }

    private void Reparse()
    {
        _isParsed = false;
        _fittedSize = null;
        Redraw();
        AttachedRect?.Invalidate();
    }
}
