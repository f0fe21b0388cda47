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

/// <summary>
/// Lets a button end the editing of the field on this object. In a phone's browser, where the page's keyboard covers the form,
/// it also darkens the page and lifts the form to the top while the field is edited.
/// </summary>
public sealed class LoginInputHandle : Component
{
    public required Button submitBtn;
    public SceneObject? darkBG;

    private UIRect? _parentObject;
    private Vector2 _oriPos;
    private Vector2 _topScreenPos;

    private static bool IsMobileBrowser => GameLoop.Current.Platform.IsMobileBrowser;

    protected override void Start()
    {
        _parentObject = Owner.Parent?.Parent?.Rect;
        _oriPos = _parentObject?.Position ?? Vector2.Zero;
        _topScreenPos = new Vector2(_oriPos.X, Screen.Height * 0.25f);
    }

    protected override void OnEnable()
    {
        submitBtn.Clicked.Add(OnSubmit);
        Owner.Get<TextField>()?.Selected.Add(OnSelect);
    }

    protected override void OnDisable()
    {
        submitBtn.Clicked.RemoveAll();
        Owner.Get<TextField>()?.Selected.Remove(OnSelect);
    }

    /// <summary>Puts the form back where it stood and takes the darkening and the button away.</summary>
    public void ResetPos()
    {
        darkBG?.SetActive(false);
        _parentObject?.Position = _oriPos;
        submitBtn.SetActive(false);
    }

    private void OnSelect(string text)
    {
        if (!IsMobileBrowser)
            return;

        darkBG?.SetActive(true);
        _parentObject?.Position = _topScreenPos;
        submitBtn.SetActive(true);
    }

    private void OnSubmit()
    {
        DLog.Log("on submit");
        Owner.Get<TextField>()?.OnCancel();
    }
}
