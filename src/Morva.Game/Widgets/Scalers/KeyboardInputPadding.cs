using System.Collections;

namespace Morva.Game.Widgets;

/// <summary>
/// Lifts the panel of a text field clear of a soft keyboard. A desktop window has none, so its screens do without
/// this.
/// </summary>
public sealed class KeyboardInputPadding : Component
{
    private const float KeyboardOpeningSeconds = 0.5f;

    public float topPadding = 208f;
    public required TextField inputField;

    /// <summary>The height in pixels of the part of the screen that no keyboard covers.</summary>
    public Func<int> visibleFrameHeight = () => Screen.Height;

    private UIRect? _rectTransform;

    public int GetKeyboardSize() => Screen.Height - visibleFrameHeight();

    public void ActivePaddingInput(bool status)
    {
        if (!status)
            MoveTo(0f);
    }

    public void OnSelectInput(string text) => StartRoutine(DelayKeyboardCheck());

    public void OnDeselectInput(string text) => ActivePaddingInput(false);

    protected override void Start() => _rectTransform = Owner.Rect;

    protected override void OnEnable()
    {
        inputField.Selected.Add(OnSelectInput);
        inputField.Deselected.Add(OnDeselectInput);
    }

    protected override void OnDisable()
    {
        inputField.Selected.Remove(OnSelectInput);
        inputField.Deselected.Remove(OnDeselectInput);
    }

    private IEnumerator DelayKeyboardCheck()
    {
        yield return Wait.Seconds(KeyboardOpeningSeconds);
        var height = GetKeyboardSize();
        MoveTo(height / 2f - topPadding);
        DLog.Log($"{height} key board size");
    }

    private void MoveTo(float y) => _rectTransform?.Position = _rectTransform.Position with { Y = y };
}
