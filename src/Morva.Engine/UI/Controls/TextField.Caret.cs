/*
 * Draws the field's caret and selection, and scrolls the label so that the caret stays visible.
 * Awake puts a Marks graphic on the label's own object, so both share one rectangle. Each
 * LateUpdate sets the label's layout again, lets Marks take in the current state, and then shifts
 * the label.
 */
namespace Morva.Engine.UI;

public partial class TextField
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 0.53f;

    private Marks? _marks;

    /// <summary>The colour over selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.24f, 0.61f, 0.86f, 0.35f);

    /// <inheritdoc/>
    protected override void Awake()
    {
        Label.RichText = false;
        Label.Overflow = TextOverflow.Spill;
        _marks = Label.Owner.Add(new Marks(this));
        ShowText();
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        Label.Wrap = Multiline;
        Label.MaxLines = int.MaxValue;
        Label.MinFontSize = 0;
        _marks?.Follow();
        KeepCaretInSight();
    }

    private void KeepCaretInSight()
    {
        var rect = Label.Rect;
        var view = rect.Local;
        var focus = Label.CaretAt(IsFocused ? _caret : 0);
        var (start, end) = (Label.CaretAt(0), Label.CaretAt(_text.Length));
        var shift = rect.Position;

        if (Multiline)
        {
            shift.Y = Math.Min(shift.Y, Math.Max(0, view.Y - end.Y));
            // The shift lies between bringing the caret's bottom up to the view's bottom and its
            // top down to the view's top. The inner Max keeps the bounds in order when a line is
            // taller than the view.
            shift = new Vector2(0, Maths.Clamp(shift.Y, view.Y - focus.Y, Math.Max(view.YMax - focus.YMax, view.Y - focus.Y)));
        }
        else if (end.X - start.X > view.Width - CaretWidth)
        {
            var right = view.XMax - CaretWidth;
            // With a view from 0 to 100 and text ending at 150, right is 97: a caret at the end
            // gives a shift of -53, and one at 20 then gives -20.
            shift = new Vector2(Maths.Clamp(Math.Max(shift.X, right - end.X), view.X - focus.X, right - focus.X), 0);
        }
        else
        {
            shift = Vector2.Zero;
        }
        rect.Position = shift;
    }

    /// <summary>Draws the selection and the blinking caret over the label.</summary>
    private sealed class Marks(TextField input) : Graphic
    {
        private (string Text, int Caret, int Anchor, bool IsFocused, bool IsLit) _shown;

        public void Follow()
        {
            // Counts from the last caret move, so a moved caret is lit at once: 0.4 seconds gives
            // 0, lit, and 0.6 gives 1, dark.
            var isLit = input.IsFocused && (int)((Time.UnscaledNow - input._caretMovedAt) / BlinkSeconds) % 2 == 0;
            Set(ref _shown, (input._text, input._caret, input._anchor, input.IsFocused, isLit));
        }

        protected override void Build(UIMesh mesh, Rect area)
        {
            if (!input.IsFocused)
                return;

            var label = input.Label;
            for (var row = 0; row < label.LineCount && input._caret != input._anchor; row++)
                mesh.AddRect(Atlas.White, label.RangeOnLine(row, input.SelectionStart, input.SelectionEnd), input.SelectionColor);
            if (_shown.IsLit)
                mesh.AddRect(Atlas.White, label.CaretAt(input._caret) with { Width = CaretWidth }, label.Color);
        }
    }
}
