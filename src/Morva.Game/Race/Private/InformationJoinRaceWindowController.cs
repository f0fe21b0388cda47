namespace Morva.Game.Race;

/// <summary>
/// Entering the current race horse in somebody else's private race, or withdrawing it. The race is the one whose join
/// information the list row fetched for this horse; a race by invitation takes the code typed here.
/// </summary>
public sealed class InformationJoinRaceWindowController : AWindowController<WindowProperties>
{
    private const int LongestHorseName = 12;

    public required PrivateRaceInfoPanel privateRaceInfoPanel;
    public required RewardsRatioInfo m_rewardsRatioInfo;
    public required HorseListRaceInfor m_horseListRace;
    public required Label m_nameHorseTxt;

    /// <summary>The race horse in 3D, and the badge of its class.</summary>
    public required UI3DPrivateRaceInfo m_ui3DPrivateRace;

    public required SceneObject m_horseClass;
    public required Func<int, SceneObject?> classBadge;
    public required Label m_totalPrizeTxt;
    public required Label m_serviceFeeTxt;
    public required SceneObject m_inviteCodePanel;
    public required TextField m_inputInviteCode;
    public required Button m_registerBtn;
    public required Label m_register;
    public required Toggle m_btnStructures;
    public required Toggle m_btnHorseList;
    public required SceneObject m_structPanel;
    public required SceneObject m_HorseListPanel;

    private GetRaceInformationJoinRaceModel race = new();

    public string Title => race.title;

    public int RGP => race.fee;

    public int PrivateRaceId => race.id;

    /// <summary>Half the fee, rounded up, is what a withdrawal gives back.</summary>
    public static int HalfFee(int fee) => (int)Math.Ceiling(fee * 0.5);

    public void OnBtnRegister() =>
        PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_MESSAGE_REGISTER", RGP, Title), OnConfirmRegister);

    public void OnConfirmRegister()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;
        var code = race.privateRaceType == "PRIVATE" ? m_inputInviteCode.Text.Trim() : race.inviteCode;
        var (raceId, start) = (race.id, race.StartRaceDate);
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.PostRegister(horse.id, code.Length > 0 ? code : null, false, raceId, done))
            .WithoutRetry()
            .JoinRefusals()
            .Send(() =>
            {
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
                UIManager.Instance.ShowMessageOkPopup(
                    LocalizationManager.GetText("PRI_NOTICE"),
                    LocalizationManager.Format("PRI_MESSAGE_REGISTER_SUCCESS", Title, TimeConverter.RaceTime(start)),
                    PrivateRaceNotices.ToMenu);
            });
    }

    public void OnBtnCancel() =>
        PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_CANCEL_RACE", Title, HalfFee(RGP)), OnConfirmCancel);

    public void OnConfirmCancel()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;
        var raceId = race.id;
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.PostCancel(horse.id, raceId, done))
            .WithoutRetry()
            .Noticing("private_race_horse_not_found", "can_not_cancel_when_close_register")
            .Send(() =>
            {
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
                PrivateRaceNotices.ToMenu();
            });
    }

    protected override void AddListeners()
    {
        PrivateRaceNotices.BindTabs(m_btnStructures, m_btnHorseList, m_structPanel, m_HorseListPanel);
        Listen(Signals.Get<CloseOnTopBarSignal>(), PrivateRaceNotices.ToMenu);
    }

    protected override void Start()
    {
        base.Start();
        race = GameCenter.Instance.GameData.GetRaceInformationJoinRace;
        UpdatePrivateRaceInfo();
        SetPanelRegister();
        m_registerBtn.Clicked.Add(race.isRegistered ? OnBtnCancel : OnBtnRegister);
        OnStructures();
        m_horseListRace.PrivateRaceId = race.id;
        m_horseListRace.ReloadList();
        ShowHorse();
    }

    /// <summary>The horse that enters is the race horse, so that is the one shown, with its class.</summary>
    private void ShowHorse()
    {
        var horse = HorsesManager.Instance.GetCurrentHorseInfoRace();
        m_ui3DPrivateRace.MHorseModel.SetActive(false);
        m_horseClass.DestroyChildren();
        if (horse is null)
            return;

        m_ui3DPrivateRace.UpdateUI(horse.code);
        if (classBadge(horse.horse_class.id) is { } badge)
            m_horseClass.AddChild(badge);
    }

    private void UpdatePrivateRaceInfo()
    {
        privateRaceInfoPanel.SetData(race);
        var invitation = race.privateRaceType == "PRIVATE";
        m_inviteCodePanel.SetActive(invitation);
        m_inputInviteCode.ReadOnly = !invitation || race.isRegistered;
        m_inputInviteCode.SetSilently(race.inviteCode);
        m_nameHorseTxt.Text = race.isRegistered ? CommonValidationText.Truncate(race.horseDetailsDto.horseName, LongestHorseName)
            : HorsesManager.Instance.GetCurrentHorseInfoRace()?.horse_name ?? "";
        m_totalPrizeTxt.Text = PrivateRaceNotices.Rgp(race.fee * race.horseLimitMax);
        m_serviceFeeTxt.Text = $"{race.services_fee}%";
        if (!race.IsClosed)
        {
            m_rewardsRatioInfo.SetRewards(race.rewardDtos);
            return;
        }

        var raceId = race.id;
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.GetRacePrizeStructures(raceId, done))
            .Send<GetPrizeStructuresResultModel>(OnGetRacePrizeStructures);
    }

    /// <summary>The split of a closed race, with the pot that its entries made.</summary>
    public void OnGetRacePrizeStructures(GetPrizeStructuresResultModel prizes)
    {
        m_rewardsRatioInfo.SetRewards(prizes.rewardDtos);
        m_totalPrizeTxt.Text = PrivateRaceNotices.Rgp(prizes.total);
    }

    public void OnStructures() => PrivateRaceNotices.ShowTab(prizes: true, m_btnStructures, m_btnHorseList, m_structPanel, m_HorseListPanel);

    public void OnHorseList() => PrivateRaceNotices.ShowTab(prizes: false, m_btnStructures, m_btnHorseList, m_structPanel, m_HorseListPanel);

    public static void OnBtnOutfit() => GameSceneManager.Instance.GoToScene(SceneNameType.RaceOutfit);

    private void SetPanelRegister()
    {
        m_registerBtn.Interactable = !race.IsClosed;
        m_register.Text = LocalizationManager.GetText(race.IsClosed || !race.isRegistered ? "RACE_REGISTER" : "PRI_BTN_CANCEL");
    }
}
