namespace Morva.Game.Race;

/// <summary>
/// The second step of making a private race: the race as the server stored it, the prize split, and optionally one of the
/// creator's horses; Submit charges the fees and leads to the invitations, Cancel withdraws the draft.
/// </summary>
public sealed class PrivateRaceInformationWindowController : AWindowController<WindowProperties>
{
    private const int LongestHorseName = 13;

    public required PrivateRaceInfoPanel privateRaceInfoPanel;
    public required Label m_textMaximumTotalPrize;
    public required Label m_textServicesFee;
    public required RewardsRatioInfo m_rewardsRatioInfo;
    public required Dropdown dropdownHorse;
    public required SceneObject m_horseClass;
    public required Func<int, SceneObject?> classBadge;
    public required Label m_textHorse;
    public required UI3DPrivateRaceInfo m_ui3DPrivateRaceInfo;
    public required Button m_submitBtn;
    public required Button m_cancelBtn;

    private GetHorseListPrivateRaceModel[] horses = [];
    private int[] optionIds = [-1];

    public string Title { get; private set; } = "";

    public int RGP { get; private set; }

    public float FGP { get; private set; }

    /// <summary>0 or -1 when no horse is chosen.</summary>
    public int HorseId { get; private set; }

    private static int RaceId => GameCenter.Instance.GameData.IdPrivateRace;

    public void OnBtnPrivateRaceInviteFriends()
    {
        var text = RGP == 0 && FGP == 0 ? LocalizationManager.Format("PRI_MESSAGE_NO_POINT_SUBMIT", Title)
            : HorseId > 0 ? LocalizationManager.Format("PRI_MESSAGE_SUBMIT", Title, RGP, FGP)
            : LocalizationManager.Format("PRI_MESSAGE_SUBMIT_NOT_HORSE", Title, FGP);
        PrivateRaceNotices.Confirm(text, OnConfirmSubmit);
    }

    public void OnConfirmSubmit()
    {
        var rewards = m_rewardsRatioInfo.GetAllItem();
        var (raceId, horseId) = (RaceId, HorseId);
        var call = ServerCall.For(this, done =>
            {
                if (horseId > 0)
                    CreatePrivateRaceAPIHelper.Instance.PostSubmitPrivateRace(raceId, new SubmitPrivateRace { horseId = horseId, privateRaceRewardDtoList = rewards }, done);
                else
                    CreatePrivateRaceAPIHelper.Instance.PostSubmitPrivateRaceNotHorse(raceId, new SubmitPrivateRaceNotHorse { privateRaceRewardDtoList = rewards }, done);
            })
            .WithoutRetry()
            .OffersPoints()
            .Noticing("reward_and_service_charge_can_not_be_greater_than_100_percent", "reward_and_service_charge_can_not_be_less_than_100_percent",
                "place_must_not_be_duplicated", "open_date_register_is_invalid");
        call.Send(() =>
        {
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
            UIManager.Instance.ShowMessageOkPopup(
                LocalizationManager.GetText("PRI_NOTICE"), LocalizationManager.Format("PRI_MESSAGE_NOTICE", Title),
                () => GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInviteFriends));
        });
    }

    public void OnBtnCancel() => PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_CONFIRMATIONS_CANCEL", Title), () =>
    {
        var raceId = RaceId;
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.PutCancelPrivateRace(raceId, done)).WithoutRetry().Send(PrivateRaceNotices.ToMenu);
    });

    /// <summary>Back opens a fresh form; the draft is left behind, and nobody else ever sees it.</summary>
    public static void OnBack() => GameSceneManager.Instance.GoToScene(SceneNameType.CreatePrivateRaceMenuWindow);

    public void OnDropdownValueChange(int option)
    {
        HorseId = optionIds.ElementAtOrDefault(option);
        var horse = horses.FirstOrDefault(candidate => candidate.horseId == HorseId);
        m_horseClass.SetActive(horse is not null);
        m_horseClass.DestroyChildren();
        m_textHorse.Text = horse is null ? "" : horse.horseName;
        m_ui3DPrivateRaceInfo.MHorseModel.SetActive(false);
        if (horse is not null)
            m_ui3DPrivateRaceInfo.UpdateUI(horse.horseCode);
        if (horse is not null && HorsesManager.Instance.GetHorseDataByID(horse.horseId) is { } stabled && classBadge(stabled.horse_class.id) is { } badge)
            m_horseClass.AddChild(badge);
    }

    protected override void AddListeners()
    {
        m_submitBtn.Clicked.Add(OnBtnPrivateRaceInviteFriends);
        m_cancelBtn.Clicked.Add(OnBtnCancel);
        dropdownHorse.Changed.Add(OnDropdownValueChange);
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnBack);
    }

    protected override void Start()
    {
        base.Start();
        m_horseClass.SetActive(false);
        m_textHorse.Text = "";
        m_ui3DPrivateRaceInfo.MHorseModel.SetActive(false);
        var raceId = RaceId;
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.GetPrivateRaceInformation(raceId, done))
            .Send<GetDetailPrivateRaceResponseModel>(ShowRace);
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.GetHorseListPrivateRace(raceId, done))
            .Send<GetHorseListPrivateRaceModel[]>(ShowHorses);
    }

    private void ShowRace(GetDetailPrivateRaceResponseModel race)
    {
        GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData = race;
        privateRaceInfoPanel.SetData(race);
        (Title, RGP, FGP) = (race.title, race.fee, race.createFee);
        m_textMaximumTotalPrize.Text = PrivateRaceNotices.Rgp(race.fee * race.horseLimitMax);
        m_textServicesFee.Text = $"{race.services_fee} %";
    }

    /// <summary>The first option is no horse, so a creator who does nothing submits without one.</summary>
    private void ShowHorses(GetHorseListPrivateRaceModel[] list)
    {
        horses = list;
        optionIds = [-1, .. list.Select(horse => horse.horseId)];
        dropdownHorse.SetOptions([LocalizationManager.GetText("FILTER_NONE"), .. list.Select(horse => CommonValidationText.Truncate(horse.horseName, LongestHorseName))]);
        dropdownHorse.SetSilently(0);
        OnDropdownValueChange(0);
    }
}
