/*
 * Shows the player's representative horse and saves another one picked in the dropdown. SetData
 * draws a profile and caches it. A pick enters at OnDropdownValueChange, which checks the
 * connection; Save then sends the edit, and Reload fetches the profile and ends in SetData again.
 * The cached profile supplies the introduction sent with a save and the horse to which a failed
 * save returns the dropdown, so SetData has to run before the player can pick.
 */
using System.Collections;
using Morva.Game.Social;

namespace Morva.Game.Horses;

public readonly record struct DropdownUserProfileOptionData(int id, string name);

/// <summary>The horse on the player's own profile, with the dropdown that picks another. Its host opens the waiting popup.</summary>
public sealed class MyUserHorseInfoUIHandler() : ProfileHorsePanel(BadgeScale)
{
    public const float BadgeScale = 2.2f;

    /// <summary>
    /// Id of the "none" line, which always comes first. It is also the horse_id sent when the
    /// player picks that line, whereas a loaded profile without a horse carries 0.
    /// </summary>
    private const int NoneId = -1;
    private const float HiddenDepth = -5000;
    private const float ShownDepth = -1;
    private const float ReturnSeconds = 0.25f;

    public required Dropdown dropdownHorse;
    public required SceneObject goHorseProfileHolder;
    public required Image m_background;

    /// <summary>With a horse, and without.</summary>
    public required Sprite[] m_spriteBG;

    /// <summary>
    /// Index i here describes line i of the dropdown, so the list and the dropdown's options must
    /// be replaced together.
    /// </summary>
    private List<DropdownUserProfileOptionData> mainDropdownOptionData = [];
    private UserProfileInfoData userProfileInfoModelCache = new();

    public void SetData(UserProfileInfoModel model, bool updateDropdown)
    {
        userProfileInfoModelCache = model.data ?? new();
        var horse = userProfileInfoModelCache.user_horse_info;
        uI3DUserProfileHorseHandle.Clean();
        // An id can be set and still be unknown to the manager. The model is then hidden, but the
        // holders change only when the id is 0.
        if (HorsesManager.Instance.GetHorseDataByID(horse.horse_id) is null)
        {
            uI3DUserProfileHorseHandle.ActiveHorse(false);
            UIManager.Instance.HideWaiting();
            if (horse.horse_id == 0)
                ShowHolders(hasHorse: false);
        }
        else
        {
            ShowHolders(hasHorse: true);
            ShowHorse(horse);
            // The waiting popup stays up until the new model reports itself enabled; the branch
            // without a horse has nothing to wait for and closes it at once.
            uI3DUserProfileHorseHandle.StartRoutine(UncoverWhenDressed());
        }

        if (updateDropdown)
            UpdateDropdownListHorse(HorsesManager.Instance.houseHorseInfos, horse.horse_id);
    }

    public void UpdateDropdownListHorse(IEnumerable<HouseHorseData> horses, int horseId)
    {
        mainDropdownOptionData =
        [
            new(NoneId, LocalizationManager.GetText("FILTER_NONE")),
            .. horses.Where(horse => !horse.is_pony).Select(horse => new DropdownUserProfileOptionData(horse.id, horse.horse_name)),
        ];

        // The selection made here must not be saved.
        dropdownHorse.Changed.RemoveAll();
        // Horse names are escaped so that markup characters in a name show as plain text.
        dropdownHorse.SetOptions(mainDropdownOptionData.Select(option => Markup.Escape(option.name)));
        SelectLineDropdown(horseId);
        dropdownHorse.Changed.Add(OnDropdownValueChange);
    }

    /// <summary>Takes the introduction that the profile saved since, which a change of horse sends again.</summary>
    public void KeepIntroduction(string introduction) => userProfileInfoModelCache.introduction = introduction;

    /// <summary>
    /// Sets Value and not SetSilently, which is why UpdateDropdownListHorse takes the listener off
    /// before calling it.
    /// </summary>
    public void SelectLineDropdown(int horseId) => dropdownHorse.Value = EntryOf(horseId);

    public void OnDropdownValueChange(int entry)
    {
        var horseId = mainDropdownOptionData[entry].id;
        // The edit carries the introduction along with the horse, so KeepIntroduction must have
        // stored the latest text or an older one is sent.
        var profile = new EditProfile { horse_id = horseId, introduction = userProfileInfoModelCache.introduction };
        DLog.Log($"Horse Id {horseId}");
        uI3DUserProfileHorseHandle.Clean();
        UIManager.Instance.ShowWaiting();
        // The horse was taken away for the new one: a server error must offer to reconnect too, or it never comes back.
        ServerCall.For(dropdownHorse, GameCenter.Instance.CheckConnection).Uncovered().HearingServerErrors()
            .OnFailureAsReplied(_ => OfferReconnect(profile))
            .Send(() => Save(profile));
    }

    private int EntryOf(int horseId) => Math.Max(0, mainDropdownOptionData.FindIndex(option => option.id == horseId));

    private void OfferReconnect(EditProfile profile)
    {
        var depth = Signals.Get<UpdatePosZUI3DHorseSignal>();
        UIManager.Instance.HideWaiting();
        // Moves the 3D horse away while the popup is open. After the player reconnects it returns
        // a quarter of a second later, while the save starts at once.
        depth.Dispatch(HiddenDepth);
        UIManager.Instance.ShowReconnectPopup(() =>
        {
            Tween.Delay(ReturnSeconds, () => depth.Dispatch(ShownDepth));
            Save(profile);
        });
    }

    /// <summary>
    /// Success leads to Reload; failure puts the old choice back, since the server still has the
    /// old horse.
    /// </summary>
    private void Save(EditProfile profile) => ServerCall.For(dropdownHorse, GameCenter.Instance.PutEditProfile(profile))
        .WithoutReconnect()
        .OnFailure(UndoChoice)
        .Send(Reload);

    private void Reload()
    {
        UIManager.Instance.ShowWaiting();
        // The reply is read from GameData once the call succeeds. The options are left alone
        // because the list of horses is the same and the pick already stands. If only this call
        // fails, the pick stays too, as it has been saved.
        ServerCall.For(dropdownHorse, GameCenter.Instance.GetUserProfileInfo(userProfileInfoModelCache.id))
            .Silent()
            .OnFailure(ShowOldHorse)
            .OnFailure(code => DLog.Log($"Put Edit Profile {code}"))
            .Send(() => SetData(GameCenter.Instance.GameData.UserProfileInfo, updateDropdown: false));
    }

    // A choice that stayed in the dropdown would pass for saved, and could not be picked again.
    private void UndoChoice()
    {
        // Set silently, or the change would start another save. The cache still names the old
        // horse, because only SetData replaces it.
        dropdownHorse.SetSilently(EntryOf(userProfileInfoModelCache.user_horse_info.horse_id));
        ShowOldHorse();
    }

    private void ShowOldHorse()
    {
        UIManager.Instance.HideWaiting();
        uI3DUserProfileHorseHandle.MHorseModel.SetActive(true);
    }

    private void ShowHolders(bool hasHorse)
    {
        goHorseEmptyHolder.SetActive(!hasHorse);
        goHorseProfileHolder.SetActive(hasHorse);
        m_background.Sprite = m_spriteBG[hasHorse ? 0 : 1];
    }

    private IEnumerator UncoverWhenDressed()
    {
        yield return Wait.Until(() => uI3DUserProfileHorseHandle.IsHorseEnabled);
        UIManager.Instance.HideWaiting();
    }
}
