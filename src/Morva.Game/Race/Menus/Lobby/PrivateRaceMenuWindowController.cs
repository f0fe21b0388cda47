namespace Morva.Game.Race;

/// <summary>What the private lobby needs of its pages of races and records.</summary>
public interface IPrivateRaceTab
{
    void LoadDataListRace();

    /// <summary>Covers the page on show until it is reloaded.</summary>
    void ShowWaiting();

    /// <summary>Clears the page on show and opens it again.</summary>
    void ReloadPage();
}

public sealed class PrivateRaceMenuWindowController : ARaceLobbyWindow
{
    private const float BadgeDelaySeconds = 0.5f;
    private const int LargestCount = 99;

    /// <summary>The badge of rewards that wait to be claimed.</summary>
    public required SceneObject Noti;
    public required Label textNoti;

    public Button m_btnSkillHorse => lobby.m_SkillListBtn;

    public SkillListPopup m_skillListPopup => lobby.horseSkill;

    private IPrivateRaceTab? Tab => Owner.GetInChildren<IPrivateRaceTab>(includeInactive: true);

    public static void OnBtnCreatePrivateRace() => GameSceneManager.Instance.GoToScene(SceneNameType.CreatePrivateRaceMenuWindow);

    public static void OnBtnPrivateRaceInformation() => GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInformation);

    public static void OnBtnPrivateRaceInviteFriends() =>
        GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInviteFriends);

    public static void OnBtnPrivateRaceInviterFriend() => OnBtnPrivateRaceInviteFriends();

    public static void OnBtnPrivateRaceInformationRecord() =>
        GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInformationRecord);

    public void OnSaveDataSkill() => OnSaveData();

    /// <summary>The private lobby leaves the care menu on the tab the player last chose.</summary>
    protected override bool SendsCareMenuToItsStart => false;

    public override void fixBugDontShowStatusHorse()
    {
        base.fixBugDontShowStatusHorse();
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not null)
            Tab?.LoadDataListRace();
    }

    public void NotiPrivateRace()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
        {
            Noti.SetActive(false);
            return;
        }

        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetNoti(horse.id)).Silent().Send<NotiData>(waiting =>
        {
            Noti.SetActive(waiting.numberOfClaimable != 0);
            textNoti.Text = waiting.numberOfClaimable > LargestCount ? $"{LargestCount}+" : $"{waiting.numberOfClaimable}";
        });
    }

    public void LoadDataNoti()
    {
        Tab?.ShowWaiting();
        Invoke(Reload, BadgeDelaySeconds);

        void Reload()
        {
            NotiPrivateRace();
            Tab?.ReloadPage();
        }
    }

    protected override void Start()
    {
        base.Start();
        Listen(Signals.Get<NotifyPrivateRace>(), NotiPrivateRace);
        NotiPrivateRace();
    }

    protected override void OnPropertiesSet() => Time.Scale = 1;

    // The skill list shows the horse in its own view; here the model is only put back in its place.
    protected override void BringHorseForward() => lobby._ui3dController.ActiveHorse();

    protected override void CloseSkillList() => OnSaveDataSkill();

    // The tab loads its own page as it starts, and the selector shows the horse's health and weight.
    protected override void ShowHorseAtStart() => lobby.m_textCurrentHorseIndex.Text = RaceTexts.HorseIndex();
}
