/*
 * Turns presses, drags and keys into caret moves and edits. The selection is the span between
 * _caret and _anchor, in either order, and is empty when they are equal. Pointer and key moves go
 * through MoveCaret, which keeps the index within the text, while deletion marks a span and hands
 * Insert an empty text. Update handles typing or shortcuts first, then movement, then deletion.
 */
using System.Globalization;

namespace Morva.Engine.UI;

public partial class TextField : IDragHandler
{
    private const float DoubleClickSeconds = 0.35f;

    private int _caret;
    private int _anchor;
    private float _caretMovedAt;
    /// <summary>
    /// Negative infinity makes the time since the last press infinite, so the first press never
    /// counts as a double click.
    /// </summary>
    private float _pressedAt = float.NegativeInfinity;

    /// <summary>The place in the text where typing goes.</summary>
    public int Caret { get => _caret; set => MoveCaret(value, extend: false); }

    /// <summary>The selected part of the text.</summary>
    public string SelectedText => _text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionEnd => Math.Max(_caret, _anchor);

    /// <summary>Selects the whole text.</summary>
    public void SelectAll()
    {
        // The anchor goes first, because extending keeps it and moves only the caret.
        _anchor = 0;
        MoveCaret(_text.Length, extend: true);
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Time.UnscaledNow - _pressedAt < DoubleClickSeconds)
            SelectAll();
        else
            MoveCaret(Label.IndexAt(Label.Rect.PixelToLocal(pointer.Position)), Input.IsHeld(Key.Shift));
        _pressedAt = Time.UnscaledNow;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent pointer) => MoveCaret(Label.IndexAt(Label.Rect.PixelToLocal(pointer.Position)), extend: true);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsFocused)
            return;

        if (!IsUsable)
            UIInput.Selected = null;
        else if (Input.Text.Length > 0)
            Insert(Input.Text);
        else if (Input.IsHeld(Key.Control) && Input.AnyKeyPressed)
            ReadShortcuts();

        ReadMovement();
        if (Input.WasPressedOrRepeated(Key.Backspace))
            DeleteTo(Previous(_caret));
        else if (Input.WasPressedOrRepeated(Key.Delete))
            DeleteTo(Next(_caret));
    }

    private void ReadShortcuts()
    {
        if (Input.WasPressed(Key.A))
            SelectAll();
        if (Input.WasPressed(Key.V))
            Insert(Screen.Clipboard);
        // Copy and cut need a selection, and a password never reaches the clipboard.
        if (_caret == _anchor || Content == FieldContent.Password)
            return;
        if (Input.WasPressed(Key.C) || Input.WasPressed(Key.X))
            Screen.Clipboard = SelectedText;
        if (Input.WasPressed(Key.X))
            Insert("");
    }

    private void ReadMovement()
    {
        var extend = Input.IsHeld(Key.Shift);
        // Without Shift, Left and Right leave a selection at its edge: with 2 to 5 selected, they
        // go to 2 and 5.
        var collapses = !extend && _caret != _anchor;
        if (Input.WasPressedOrRepeated(Key.Left))
            MoveCaret(collapses ? SelectionStart : Previous(_caret), extend);
        else if (Input.WasPressedOrRepeated(Key.Right))
            MoveCaret(collapses ? SelectionEnd : Next(_caret), extend);
        else if (Input.WasPressedOrRepeated(Key.Home))
            MoveCaret(IndexBeside(float.NegativeInfinity, 0), extend);
        else if (Input.WasPressedOrRepeated(Key.End))
            MoveCaret(IndexBeside(float.PositiveInfinity, 0), extend);
        else if (Input.WasPressedOrRepeated(Key.Up))
            MoveCaret(IndexBeside(0, 1), extend);
        else if (Input.WasPressedOrRepeated(Key.Down))
            MoveCaret(IndexBeside(0, -1), extend);
    }

    /// <summary>
    /// Finds an index by position: an infinite offset aims past the line's end, and one caret
    /// height aims at the next line. It starts from the current caret, so no column is remembered
    /// across short lines.
    /// </summary>
    private int IndexBeside(float unitsRight, int linesUp)
    {
        var caret = Label.CaretAt(_caret);
        return Label.IndexAt(caret.Center + new Vector2(unitsRight, linesUp * caret.Height));
    }

    private int Next(int index) => index + StringInfo.GetNextTextElementLength(_text.AsSpan(index));

    private int Previous(int index)
    {
        // Text elements are measured forwards only, so this walks from the start. For "abc" and
        // index 2 it steps to 1 and stops, as the next step reaches 2; index 0 gives 0.
        var previous = 0;
        while (Next(previous) < index)
            previous = Next(previous);
        return previous;
    }

    private void DeleteTo(int index)
    {
        // An existing selection is deleted as it is; otherwise the span up to the index becomes
        // the selection.
        if (_caret == _anchor && !ReadOnly)
            _anchor = index;
        Insert("");
    }

    private void MoveCaret(int index, bool extend)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        // Steps back from the middle of a surrogate pair, which an edit there would split.
        if (_caret < _text.Length && _caret > 0 && char.IsLowSurrogate(_text[_caret]))
            _caret--;
        // The text may have become shorter since the anchor was set, so a kept anchor is limited
        // to its length.
        _anchor = extend ? Math.Min(_anchor, _text.Length) : _caret;
        _caretMovedAt = Time.UnscaledNow;
    }
}
