using System.Collections;
using Morva.Game.Shell;

namespace Morva.Game.Widgets;

/// <summary>Lifts the panel of a text field clear of a soft keyboard while the field is edited.</summary>
public sealed class KeyboardInputPadding : Component
{
    private const float KeyboardOpeningSeconds = 0.5f;

    public float topPadding = 208f;
    public required TextField inputField;

    /// <summary>The height in pixels of the part of the screen that no keyboard covers.</summary>
    public Func<int> visibleFrameHeight = () =>
        Screen.Height - (int)(GameLoop.Current.FindService<ISoftKeyboard>()?.HeightInPixels ?? 0);

    private UIRect? _rectTransform;
    private bool _lifted;

    public int GetKeyboardSize() => Screen.Height - visibleFrameHeight();

    public void ActivePaddingInput(bool status)
    {
        if (!status)
            MoveTo(0f);
    }

    public void OnSelectInput(string text) => StartRoutine(DelayKeyboardCheck());

    // A panel that was never lifted is at rest already.
    public void OnDeselectInput(string text)
    {
        if (_lifted)
            ActivePaddingInput(false);
    }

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
        DLog.Log($"{height} key board size");

        // Without a keyboard on the screen, as in a desktop window, there is nothing to clear: half of no height less the
        // margin would drop the panel below its place at every select.
        if (height <= 0)
            yield break;

        MoveTo(height / 2f - topPadding);
        _lifted = true;
    }

    private void MoveTo(float y)
    {
        _lifted = false;
        _rectTransform?.Position = _rectTransform.Position with { Y = y };
    }
}
