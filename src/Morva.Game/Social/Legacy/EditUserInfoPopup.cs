/*
 * Edits the player's introduction and profile horse and sends both in one request. The popup's
 * data arrives through a signal that it hears only while enabled, and SetData fills the picture,
 * text field and dropdown from it. The dropdown handle puts a "None" row before the horses, and
 * the collection under it turns row positions into horse ids. A picked row calls back into the
 * popup through a reference that AddListeners sets, and that refreshes the length shown in the
 * title.
 */
using Morva.Game.Horses;

namespace Morva.Game.Social;

/// <summary>The older popup that edits the introduction and the profile horse; a saved edit reloads the scene.</summary>
public sealed class EditUserInfoPopup : AWindowController
{
    public required LoadOnlineImageToCanvas m_imageAvatar;
    public required TextField m_textIntroduction;
    public required DropdownUserProfileHandle m_dropdownUserProfileHandle;
    public required Label m_titleComment;
    public required Button m_buttonUpdate;
    public required Button m_buttonBack;

    public EditProfile? editProfile { get; private set; }

    public void SetData(DataEditProfile data)
    {
        m_imageAvatar.GetImage(data.avatar);
        m_textIntroduction.SetSilently(data.introduction);
        m_dropdownUserProfileHandle.SetDelegateHorseData(HorsesManager.Instance.houseHorseInfos, data.horse_id, true);
        // The text was set silently, so the length in the title is refreshed by hand here.
        ValueChangeCheck();
    }

    public void ValueChangeCheck() =>
        m_titleComment.Text = LocalizationManager.Format("UP_USER_COMMENTS", m_textIntroduction.Text.Length);

    public void OnUpdateButtonClicked()
    {
        // Kept before the server answers, so editProfile holds the last edit sent, even if the
        // request then fails. With "None" chosen, horse_id is -1.
        var edit = editProfile = new EditProfile
        {
            horse_id = m_dropdownUserProfileHandle.GetDataDropdown(),
            introduction = m_textIntroduction.Text,
        };
        ServerCall.For(this, GameCenter.Instance.PutEditProfile(edit))
            .WithoutReconnect()
            // The popup sits in the user-info scene already, and going there again would do nothing: it loads once more.
            .Send(GameSceneManager.Instance.ReloadScene);
    }

    public void OnBackButtonClicked()
    {
        Signals.Get<ChangeHorseSignal>().Dispatch();
        UI_Close();
    }

    protected override void AddListeners()
    {
        Listen(m_textIntroduction.Changed, _ => ValueChangeCheck());
        Listen(m_buttonUpdate.Clicked, OnUpdateButtonClicked);
        Listen(m_buttonBack.Clicked, OnBackButtonClicked);
        // Without this reference a picked row still updates HorseId, but the title is not
        // refreshed.
        m_dropdownUserProfileHandle.dropdownDelegateHorse.m_editUserInfoPopup = this;
    }

    protected override void OnEnable() => Signals.Get<DataEditProfileASignal>().AddListener(SetData);

    protected override void OnDisable() => Signals.Get<DataEditProfileASignal>().RemoveListener(SetData);
}

/// <summary>The horse dropdown of the older edit popup.</summary>
public sealed class DropdownUserProfileHandle
{
    private const int NoneId = -1;

    public required DropdownUserProfileCollection dropdownDelegateHorse;

    /// <summary>
    /// "None" takes row 0, so each horse sits one row below its place in the list: horses 12 and 30
    /// give the ids -1, 12, 30, and horseId 30 selects row 2.
    /// </summary>
    public void SetDelegateHorseData(IEnumerable<HouseHorseData> horses, int horseId, bool useLocalize) =>
        dropdownDelegateHorse.SetMainDropdownOptionData(
            [new(NoneId, "None"), .. horses.Select(horse => new DropdownUserProfileOptionData(horse.id, horse.horse_name))],
            horseId,
            useLocalize);

    public int GetDataDropdown() => dropdownDelegateHorse.GetSelectedValue();

    public void SetDataDropdown()
    {
    }
}

public sealed class DropdownUserProfileCollection
{
    public required Dropdown dropdownHandle;

    public EditUserInfoPopup? m_editUserInfoPopup;

    private List<DropdownUserProfileOptionData> mainDropdownOptionData = [];

    private int _horseId;
    public int HorseId { get => _horseId; private set => _horseId = value; }

    public void SetMainDropdownOptionData(List<DropdownUserProfileOptionData> options, int horseId, bool useLocalize)
    {
        mainDropdownOptionData = options;
        // Each call adds a new handler below, so the earlier ones go first; otherwise one pick
        // would run them all.
        dropdownHandle.Changed.RemoveAll();
        dropdownHandle.SetOptions(useLocalize ? options.Select(option => Markup.Escape(option.name)) : []);
        SetSelectValue(horseId);
        dropdownHandle.Changed.Add(entry =>
        {
            HorseId = mainDropdownOptionData[entry].id;
            m_editUserInfoPopup?.ValueChangeCheck();
        });
    }

    public void SetSelectValue(int horseId)
    {
        // An id not in the list gives -1 from FindIndex, which Max turns into row 0. HorseId then
        // takes that row's id, not the one asked for; only an empty list keeps the id given.
        var entry = Math.Max(0, mainDropdownOptionData.FindIndex(option => option.id == horseId));
        dropdownHandle.SetSilently(entry);
        HorseId = mainDropdownOptionData.Count > 0 ? mainDropdownOptionData[entry].id : horseId;
    }

    /// <summary>
    /// With no options stored this returns the dropdown's raw position, not a horse id; a position
    /// past the list gives -1.
    /// </summary>
    public int GetSelectedValue() => mainDropdownOptionData.Count == 0
        ? dropdownHandle.Value
        : dropdownHandle.Value < mainDropdownOptionData.Count ? mainDropdownOptionData[dropdownHandle.Value].id : -1;
}

/// <summary>The older popup's gender choice. The server is not told of it.</summary>
public sealed class GenderRadioHandle
{
    public required Toggle m_radioMale;
    public required Toggle m_radioFemale;

    public EditUserInfoPopup? m_editUserInfoPopup;

    private bool _isGender;
    public bool IsGender { get => _isGender; private set => _isGender = value; }

    /// <summary>
    /// Call once, since each call adds another pair of handlers.
    /// </summary>
    public void Bind()
    {
        m_radioFemale.Changed.Add(_ => Choose(false));
        m_radioMale.Changed.Add(_ => Choose(true));
    }

    public void SetSelectRadio(bool isMale)
    {
        (isMale ? m_radioMale : m_radioFemale).IsOn = true;
        // Set after the toggle, so this value stands over any that a handler set on the way.
        IsGender = isMale;
    }

    private void Choose(bool isMale)
    {
        IsGender = isMale;
        m_editUserInfoPopup?.ValueChangeCheck();
    }
}
