/*
 * Draws one skill slot and reports when it is selected. Lock, SetUnLockSkill and SetSkill all go
 * through Show, which sets the caption, lock mark, background and whether the toggle can be
 * tapped. A change of the toggle runs OnClickButton, which redraws the background and, for an open
 * slot that is on, dispatches SelectButtonSkill with the slot's Index.
 */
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

    /// <summary>
    /// Changes only in Show, together with the toggle's Interactable, so a slot that looks locked
    /// cannot be tapped either.
    /// </summary>
    private bool isUnlock;

    public static Color ColorWhite { get; } = Color.Hex("#FFFFAA");

    public static Color ColorYellow { get; } = Color.Hex("#FFFFAA");

    private int m_indexButton;
    public required int Index { get => m_indexButton; init => m_indexButton = value; }

    public void Lock()
    {
        // Turned off without a change event, so that locking a slot does not run OnClickButton.
        m_buttonSelect.SetSilently(false);
        Show(isOpen: false, LocalizationManager.GetText("TW_LOCKED"));
    }

    /// <summary>Shows the slot with the mark that invites a choice. A skill without a code reads as that invitation.</summary>
    public void SetUnLockSkill(SkillsModel skill, bool open)
    {
        Show(open, skill.code.Length == 0 ? LocalizationManager.GetText("PICK_YOUR_SKILL") : HorseTexts.SkillName(skill.code));
        // Has to follow Show, which hides this mark each time.
        _imageAdd.SetActive(open);
    }

    public void ResetSkill() => SetUnLockSkill(new SkillsModel(), open: true);

    public void SetSkill(SkillsModel skill, bool open) => Show(open, HorseTexts.SkillName(skill.code));

    public void SetSkillCode(string code, Sprite? icon)
    {
        SetSkill(new SkillsModel { code = code }, open: true);
        // Set after SetSkill, since Show hides the icon; without a picture it stays hidden.
        if (icon is not null)
            SetIconMini(icon);
    }

    public void TextAndBackgroundLock() => _imgSkill.Sprite = _backgroundDefault;

    /// <summary>
    /// Depends on the toggle's state at the time of the call, so the background must be set again
    /// after each change.
    /// </summary>
    public void TextAndBackgroundUnlock() => _imgSkill.Sprite = m_buttonSelect.IsOn ? _backgroundSelect : _backgroundUnlock;

    public void SetBackground()
    {
        if (isUnlock)
            TextAndBackgroundUnlock();
        else
            TextAndBackgroundLock();
    }

    public void SetIconMini(Sprite icon)
    {
        m_imageMini.Sprite = icon;
        m_imageMini.SetActive(true);
    }

    /// <summary>Selects the slot as if it were tapped.</summary>
    public void SelectAuto()
    {
        // Setting a toggle that is already on changes nothing and raises no event, so the handler
        // is called directly; otherwise the change itself runs it.
        if (m_buttonSelect.IsOn)
            OnClickButton();
        else
            m_buttonSelect.IsOn = true;
    }

    public void OnClickButton()
    {
        SetBackground();
        // A slot that is being turned off only redraws itself and reports nothing.
        if (isUnlock && m_buttonSelect.IsOn)
            Signals.Get<SelectButtonSkill>().Dispatch(true, Index);
    }

    protected override void Awake() => m_buttonSelect.Changed.Add(_ => OnClickButton());

    private void Show(bool isOpen, string caption)
    {
        isUnlock = m_buttonSelect.Interactable = isOpen;
        m_TextName.Text = caption;
        _imageLock.SetActive(!isOpen);
        // The add mark and the icon start hidden in every state, so nothing of the previous skill
        // remains; callers show them again afterwards.
        _imageAdd.SetActive(false);
        m_imageMini.SetActive(false);
        SetBackground();
    }
}
