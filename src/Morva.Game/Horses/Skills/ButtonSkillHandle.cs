namespace Morva.Game.Horses;

/// <summary>One skill slot: locked, free, or holding a skill.</summary>
public sealed class ButtonSkillHandle : Component
{
    public required Label m_TextName;
    public required Image _imgSkill;
    public required Sprite _backgroundDefault;
    public required Sprite _backgroundUnlock;
    public required Sprite _backgroundSelect;
    public required SceneObject _imageLock;
    public required SceneObject _imageAdd;
    public required Image m_imageMini;
    public required Toggle m_buttonSelect;

    private bool isUnlock;

    public static Color ColorYellow { get; } = Color.Hex("#FFFFAA");

    public required int Index { get; init; }

    public void Lock()
    {
        m_buttonSelect.SetSilently(false);
        Show(isOpen: false, LocalizationManager.GetText("TW_LOCKED"));
    }

    public void ResetSkill()
    {
        Show(isOpen: true, LocalizationManager.GetText("PICK_YOUR_SKILL"));
        _imageAdd.SetActive(true);
    }

    public void SetSkillCode(string code, Sprite? icon)
    {
        Show(isOpen: true, HorseTexts.SkillName(code));
        if (icon is not null)
            SetIconMini(icon);
    }

    public void SetIconMini(Sprite icon)
    {
        m_imageMini.Sprite = icon;
        m_imageMini.SetActive(true);
    }

    /// <summary>Selects the slot as if it were tapped.</summary>
    public void SelectAuto()
    {
        if (m_buttonSelect.IsOn)
            OnClickButton();
        else
            m_buttonSelect.IsOn = true;
    }

    public void OnClickButton()
    {
        SetBackground();
        if (isUnlock && m_buttonSelect.IsOn)
            Signals.Get<SelectButtonSkill>().Dispatch(true, Index);
    }

    protected override void Awake() => m_buttonSelect.Changed.Add(_ => OnClickButton());

    private void Show(bool isOpen, string caption)
    {
        isUnlock = m_buttonSelect.Interactable = isOpen;
        m_TextName.Text = caption;
        _imageLock.SetActive(!isOpen);
        _imageAdd.SetActive(false);
        m_imageMini.SetActive(false);
        SetBackground();
    }

    private void SetBackground() =>
        _imgSkill.Sprite = !isUnlock ? _backgroundDefault : m_buttonSelect.IsOn ? _backgroundSelect : _backgroundUnlock;
}
