/*
 * Holds the scene manager that opens the selected story race's popup, and a separate component
 * that shows the horse of a player's profile. The manager sets its options in Awake and opens the
 * popup itself once the assets are loaded.
 */
using Morva.Game.Social;

namespace Morva.Game.Race;

/// <summary>A scene that shows nothing but the story race last chosen.</summary>
public sealed class RaceInfoManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.RACE_MENU_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.RaceInfomation;
        m_windowShow = ScreenIds.NewRaceInfoPopup;
        // The popup is opened from OnLoadedAssets instead, where a missing selection can be
        // detected and logged.
        m_showWindowAfterLoad = false;
    }

    protected override void OnLoadedAssets()
    {
        if (!NewRaceInfoPopupController.OpenSelectedRace())
            DLog.LogError("no race story selected");
    }
}

/// <summary>Shows the horse of a player's profile, and lifts the waiting popup once it stands there.</summary>
public sealed class RaceInfoController : Component
{
    public required UI3DUserProfileHorseHandle horseView;
    public Dropdown? dropdown;

    public UserProfileInfoModel? Profile { get; private set; }

    public void SetData(UserProfileInfoModel profile, bool updateDropdown)
    {
        Profile = profile;
        if (updateDropdown)
            dropdown?.SetSilently(0);

        // The previous horse is cleared first, so it does not remain when the new profile has
        // none. A horse_id of 0 means no horse, and that path must lift the waiting popup itself
        // because no routine is started.
        horseView.Clean();
        var horse = profile.data?.user_horse_info ?? new UserHorseInfoModel();
        horseView.ActiveHorse(horse.horse_id != 0);
        if (horse.horse_id == 0)
        {
            UIManager.Instance.HideWaiting();
            return;
        }

        horseView.UpdateUI(horse);
        StartRoutine(UncoverOnceShown());
    }

    protected override void Start() => dropdown?.Changed.Add(_ => horseView.Clean());

    /// <summary>
    /// Checks until the view reports its horse as enabled; the waiting popup stays up until then.
    /// </summary>
    private IEnumerator UncoverOnceShown()
    {
        yield return Wait.Until(() => horseView.IsHorseEnabled);
        UIManager.Instance.HideWaiting();
    }
}
