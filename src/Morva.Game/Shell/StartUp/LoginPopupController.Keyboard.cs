namespace Morva.Game.Shell;

/// <summary>A keyboard drawn on the screen. A desktop provides none.</summary>
public interface ISoftKeyboard
{
    float HeightInPixels { get; }
}

// Lifts the form above a soft keyboard while a field is edited.
public sealed partial class LoginPopupController
{
    private const float KeyboardAppearSeconds = 0.5f;
    private const float LiftSeconds = 0.25f;

    public float passwordPaddingValue = 161;
    public float topPadding = 37;

    private bool _isCanSelectInput = true;

    private static ISoftKeyboard? Keyboard => GameLoop.Current.FindService<ISoftKeyboard>();

    private void OnSelectEmailInput(string text) => OnSelectInput();

    private void OnSelectPasswordInput(string text) => OnSelectInput();

    /// <summary>Lifts the form as high as half the keyboard, or puts it back; lifting waits for the keyboard to show.</summary>
    public void ActivePaddingInput(bool status)
    {
        if (!status)
            MoveTo(0);
    }

    public float GetKeyboardSize() => Keyboard?.HeightInPixels ?? 0;

    public IEnumerator DelayKeyboardCheck()
    {
        yield return Wait.Seconds(KeyboardAppearSeconds);

        var keyboardHeight = GetKeyboardSize();
        var target = keyboardHeight * 0.5f - topPadding;
        DLog.Log($"GetKeyboardSize {keyboardHeight} / PasswordPaddingValue {passwordPaddingValue} / PosYTarget {target}");
        MoveTo(target);
    }

    // Without a soft keyboard there is nothing to lift the form above.
    private void OnSelectInput()
    {
        if (Keyboard is null || !_isCanSelectInput)
            return;

        _isCanSelectInput = false;
        StartRoutine(DelayKeyboardCheck());
    }

    private void OnDeselectInput(string text)
    {
        if (Keyboard is not null && _isCanSelectInput)
            ActivePaddingInput(false);
    }

    private void MoveTo(float y)
    {
        _isCanSelectInput = false;
        Owner.Rect.TweenPositionY(y, LiftSeconds).SetEase(Ease.Linear).OnComplete(() => _isCanSelectInput = true);
    }
}

/// <summary>Lets a button end the editing of the field on this object.</summary>
public sealed class LoginInputHandle : Component
{
    public required Button submitBtn;

    protected override void OnEnable() => submitBtn.Clicked.Add(OnSubmit);

    protected override void OnDisable() => submitBtn.Clicked.RemoveAll();

    private void OnSubmit()
    {
        DLog.Log("on submit");
        Owner.Get<TextField>()?.OnCancel();
    }
}
