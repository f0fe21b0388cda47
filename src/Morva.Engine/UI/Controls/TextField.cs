using System.Text;

namespace Morva.Engine.UI;

/// <summary>What may be typed into a text field.</summary>
public enum FieldContent
{
    Any,
    Integer,

    /// <summary>Digits alone: a whole number that cannot be below 0.</summary>
    Digits,
    Decimal,
    Alphanumeric,
    Email,

    /// <summary>Anything; it shows as dots and cannot be copied.</summary>
    Password,
}

/// <summary>Text that the player edits. Build one with <see cref="Ui.TextField"/>.</summary>
public partial class TextField : Control, ISubmitHandler
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~@.";
    private const char MaskCharacter = '•';

    private string _text = "";

    /// <summary>Shows the text. It fills a parent that clips it.</summary>
    public required Label Label { get; init; }

    /// <summary>Shows while there is no text.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>The text. Setting it from code is bound by neither the content rule nor the limit.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get => _text; set => SetText(value ?? "", notify: true); }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>What may be typed.</summary>
    public FieldContent Content
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    /// <summary>Whether the text wraps and Enter starts a new line.</summary>
    public bool Multiline { get; set; }

    /// <summary>Whether the text can only be selected and copied.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Whether it takes the keys.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Raised when <see cref="Text"/> changes.</summary>
    public UIEvent<string> Changed { get; } = new();

    /// <summary>Raised when editing ends, by Enter, Escape or losing the focus.</summary>
    public UIEvent<string> EditEnded { get; } = new();

    /// <summary>Raised by Enter in a field of one line, after <see cref="EditEnded"/>.</summary>
    public UIEvent<string> Submitted { get; } = new();

    /// <summary>Raised when it gains the focus.</summary>
    public UIEvent<string> Selected { get; } = new();

    /// <summary>Raised when it loses the focus.</summary>
    public UIEvent<string> Deselected { get; } = new();

    /// <summary>Sets <see cref="Text"/> without raising the event.</summary>
    public void SetSilently(string? text) => SetText(text ?? "", notify: false);

    /// <inheritdoc/>
    public override void OnSelect()
    {
        base.OnSelect();
        if (!IsUsable)
            return;

        IsFocused = true;
        SelectAll();
        Selected.Invoke(_text);
    }

    /// <inheritdoc/>
    public override void OnDeselect()
    {
        base.OnDeselect();
        if (!IsFocused)
            return;

        IsFocused = false;
        EditEnded.Invoke(_text);
        Deselected.Invoke(_text);
    }

    /// <inheritdoc/>
    public void OnSubmit()
    {
        if (!IsFocused)
            return;

        if (Multiline)
        {
            Insert("\n");
            return;
        }

        UIInput.Selected = null;
        Submitted.Invoke(_text);
    }

    /// <inheritdoc/>
    public void OnCancel() => UIInput.Selected = null;

    private void SetText(string text, bool notify)
    {
        if (text == _text)
            return;

        var wasAtEnd = _caret >= _text.Length;
        _text = text;
        MoveCaret(wasAtEnd ? text.Length : _caret, extend: false);
        ShowText();
        if (notify)
            Changed.Invoke(text);
    }

    /// <summary>Replaces the selection with as much of a text as the rules allow.</summary>
    private void Insert(string typed)
    {
        if (ReadOnly)
            return;

        var (before, after) = (_text[..SelectionStart], _text[SelectionEnd..]);
        var room = CharacterLimit > 0 ? CharacterLimit - (before + after).EnumerateRunes().Count() : int.MaxValue;
        var text = new StringBuilder(before);
        var inserted = 0;
        foreach (var rune in (Content is FieldContent.Any or FieldContent.Password ? typed : Narrow(typed)).EnumerateRunes())
        {
            if (inserted >= room || !Accepts(rune, text, after))
                continue;
            text.Append(rune.ToString());
            inserted++;
        }

        if (inserted == 0 && typed.Length > 0)
            return;

        var previous = _text;
        _text = text + after;
        MoveCaret(text.Length, extend: false);
        ShowText();
        if (_text != previous)
            Changed.Invoke(_text);
    }

    // A Japanese input method commits full-width digits and letters.
    private static string Narrow(string text) => string.Concat(text.Select(c => c is >= '！' and <= '～' ? (char)(c - '！' + '!') : c));

    private bool Accepts(Rune rune, StringBuilder before, string after)
    {
        var character = rune.IsAscii ? (char)rune.Value : '\0';
        var isNumber = (char.IsAsciiDigit(character) || (character == '-' && before.Length == 0)) && !after.StartsWith('-');
        return Content switch
        {
            FieldContent.Integer => isNumber,
            FieldContent.Digits => char.IsAsciiDigit(character),
            FieldContent.Decimal => isNumber || (character == '.' && !(before + after).Contains('.') && !after.StartsWith('-')),
            FieldContent.Alphanumeric => char.IsAsciiLetterOrDigit(character),
            FieldContent.Email => char.IsAsciiLetterOrDigit(character) || EmailSymbols.Contains(character),
            _ => !Rune.IsControl(rune) || (Multiline && character == '\n'),
        };
    }

    // An object initialiser may set the text or the content before the label.
    private void ShowText()
    {
        Label?.Text = Content == FieldContent.Password ? new string(MaskCharacter, _text.Length) : _text;
        Placeholder?.Enabled = _text.Length == 0;
    }
}
