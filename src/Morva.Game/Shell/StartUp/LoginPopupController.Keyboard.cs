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

    private void OnSelectInput()
    {
        if (Keyboard is not { } keyboard || !_isCanSelectInput)
            return;

        _isCanSelectInput = false;
        Invoke(() => LiftAbove(keyboard.HeightInPixels), KeyboardAppearSeconds);
    }

    private void OnDeselectInput(string text)
    {
        if (Keyboard is not null && _isCanSelectInput)
            MoveTo(0);
    }

    private void LiftAbove(float keyboardHeight)
    {
        var target = keyboardHeight / 2 - topPadding;
        DLog.Log($"GetKeyboardSize {keyboardHeight} / PasswordPaddingValue {passwordPaddingValue} / PosYTarget {target}");
        MoveTo(target);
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
