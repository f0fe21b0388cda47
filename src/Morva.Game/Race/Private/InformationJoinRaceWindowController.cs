namespace Morva.Game.Race;

/// <summary>
/// Entering the current race horse in somebody else's private race, or withdrawing it. The race is the one whose join
/// information the list row fetched for this horse; a race by invitation takes the code typed here.
/// </summary>
public sealed class InformationJoinRaceWindowController : PrivateRaceTabsWindow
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

    /// <summary>The tack button, which a closed race makes unusable with the register button.</summary>
    public required Button m_btnOutfit;
    public required Label m_outfit;
    public required Label m_register;

    /// <summary>The register button's pictures: 0 the cancel look, 1 the register look, 2 the disabled look.</summary>
    public required Sprite[] m_sprites;

    /// <summary>The label colour of the two buttons while a closed race makes them unusable.</summary>
    public required Color m_colorDisableText;

    private GetRaceInformationJoinRaceModel _informationJoinRaceModel = new();
    private string _title = "";
    private int _rgp;
    private int _privateRaceId;
    private string _inviteCode = "";
    private DateTime _startDate;

    /// <summary>The invitation code field is in use, so its text is sent.</summary>
    private bool _checkInputInviteCode;

    public string Title => _title;

    public int RGP => _rgp;

    public int PrivateRaceId => _privateRaceId;

    public string InviteCode => _inviteCode;

    public DateTime StartDate => _startDate;

    /// <summary>Half the fee, rounded up, is what a withdrawal gives back.</summary>
    public static int HalfFee(int fee) => (int)Math.Ceiling(fee * 0.5);

    public void OnBtnRegister() =>
        PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_MESSAGE_REGISTER", RGP, Title), OnConfirmRegister);

    public void OnConfirmRegister()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;
        // The code goes as typed; the server compares it with the code as it was made.
        if (_checkInputInviteCode)
            _inviteCode = m_inputInviteCode.Text;
        var (code, raceId) = (_inviteCode, _privateRaceId);
        // The entry goes without the waiting popup; the confirmation that it answers is already gone.
        Entry(CreatePrivateRaceAPIHelper.Instance.PostRegister(horse.id, code.Length > 0 ? code : null, false, raceId))
            .Uncovered()
            // Entered already, by an entry whose answer was lost: the window shows the entry as the server has it.
            .OnMessage("horse_is_entered_in_this_race", () => PrivateRaceNotices.Notice("horse_is_entered_in_this_race", ReadJoinAgain))
            .JoinRefusals(OnNotEnoughtPoint)
            .Send(OnResponseRegister);
    }

    /// <summary>The OK of the lack-of-points popup: the player may buy points; the entry is not sent again by itself.</summary>
    public static void OnNotEnoughtPoint() => PrivateRaceNotices.OfferPoints();

    /// <summary>The entry was taken: the balances change, and the menu follows the notice.</summary>
    public void OnResponseRegister()
    {
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        UIManager.Instance.ShowMessageOkPopup(
            LocalizationManager.GetText("PRI_NOTICE"),
            LocalizationManager.Format("PRI_MESSAGE_REGISTER_SUCCESS", Title, TimeConverter.RaceTime(StartDate)),
            PrivateRaceNotices.ToMenu);
    }

    public void OnBtnCancel() =>
        PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_CANCEL_RACE", Title, HalfFee(RGP)), OnConfirmCancel);

    public void OnConfirmCancel()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;
        var raceId = _informationJoinRaceModel.id;
        Entry(CreatePrivateRaceAPIHelper.Instance.PostCancel(horse.id, raceId))
            // Withdrawn already, by a withdrawal whose answer was lost: the window shows the race as the server has it.
            .OnMessage("private_race_horse_not_found", () => PrivateRaceNotices.Notice("private_race_horse_not_found", ReadJoinAgain))
            .Noticing("can_not_cancel_when_close_register")
            .Send(OnResponseCancel);
    }

    /// <summary>The withdrawal was taken: the balances change, and the menu opens at once.</summary>
    public void OnResponseCancel()
    {
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        PrivateRaceNotices.ToMenu();
    }

    /// <summary>
    /// An entry or a withdrawal is taken by its message "success". A refusal that the window has no text for, and a lost
    /// connection, show their text as it came, with no offer to reconnect; an empty reply says nothing. After a lost answer
    /// the window reads the race again, as the server may have made the change all the same.
    /// </summary>
    private ServerCall Entry(ServerRequest request) =>
        ServerCall.For(this, request).SucceedsByMessage().TextAsItCame().WithoutReconnect().OnUnreadable(() => { })
            .ReadsBackWhenLost(ReadJoinAgain);

    /// <summary>
    /// The join information of the race horse as the server has it now, shown as on opening, with the entrants read again:
    /// an entry made shows the withdrawal, a withdrawal made the entry. Lost in its turn, it offers to reconnect and asks
    /// again, since until then the window could offer what the server would refuse.
    /// </summary>
    private void ReadJoinAgain()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;
        var raceId = _privateRaceId;
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetRaceInformationJoinRace(horse.id, raceId))
            .Uncovered()
            .UnreadableAsLost()
            .Send<GetRaceInformationJoinRaceModel>(information => information.id == raceId, information =>
            {
                GameCenter.Instance.GameData.GetRaceInformationJoinRace = information;
                Show(information, opening: false);
                m_horseListRace.ReloadList();
            });
    }

    /// <summary>The register button withdraws a horse entered, and enters one that is not.</summary>
    private void OnRegisterButton()
    {
        if (_informationJoinRaceModel.isRegistered)
            OnBtnCancel();
        else
            OnBtnRegister();
    }

    protected override void AddListeners()
    {
        Listen(m_btnStructures.Changed, PrivateRaceNotices.WhenOn(OnStructures));
        Listen(m_btnHorseList.Changed, PrivateRaceNotices.WhenOn(OnHorseList));
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnBack);
    }

    protected override void Start()
    {
        base.Start();
        Show(GameCenter.Instance.GameData.GetRaceInformationJoinRace ?? new(), opening: true);
        m_outfit.SetKeyOrText("MENU_OUTFIT_BUTTON");
        Listen(m_registerBtn.Clicked, OnRegisterButton);
        OnStructures();
        m_horseListRace.m_informationJoinRace = this;
        m_horseListRace.ReloadList();
        ShowHorse();
    }

    /// <summary>
    /// The class is that of the horse the join information names; the 3D horse is the race horse, which the window enters,
    /// whatever stall a foal holds before it.
    /// </summary>
    private void ShowHorse()
    {
        var named = _informationJoinRaceModel.horseDetailsDto.horseId;
        PrivateRaceNotices.ShowClassBadge(m_horseClass, classBadge, HorsesManager.Instance.GetListHorseTraining().FirstOrDefault(horse => horse.id == named));
        var horse = HorsesManager.Instance.GetCurrentHorseInfoRace();
        m_ui3DPrivateRace.Hide();
        if (horse is not null)
            m_ui3DPrivateRace.UpdateUI(horse.code);
    }

    private void Show(GetRaceInformationJoinRaceModel information, bool opening)
    {
        _informationJoinRaceModel = information;
        (_title, _rgp, _privateRaceId, _inviteCode, _startDate) = (information.title, information.fee, information.id,
            information.inviteCode, information.StartRaceDate);
        UpdatePrivateRaceInfo(opening);
        SetPanelRegister();
    }

    private void UpdatePrivateRaceInfo(bool opening)
    {
        privateRaceInfoPanel.SetData(_informationJoinRaceModel);
        var invitation = _informationJoinRaceModel.privateRaceType == "PRIVATE";
        _checkInputInviteCode = invitation;
        m_inviteCodePanel.SetActive(invitation);
        m_inputInviteCode.ReadOnly = !invitation || _informationJoinRaceModel.isRegistered;
        // Read again after an entry that did not go through, the field keeps the code as the player typed it.
        if (opening || _informationJoinRaceModel.isRegistered)
            m_inputInviteCode.SetSilently(_informationJoinRaceModel.inviteCode);
        m_nameHorseTxt.Text = CommonValidationText.Truncate(_informationJoinRaceModel.horseDetailsDto.horseName, LongestHorseName);
        m_totalPrizeTxt.Text = PrivateRaceNotices.Rgp(_informationJoinRaceModel.fee * _informationJoinRaceModel.horseLimitMax);
        m_serviceFeeTxt.Text = $"{_informationJoinRaceModel.services_fee}%";
        if (!_informationJoinRaceModel.IsClosed)
        {
            m_rewardsRatioInfo.SetRewards(_informationJoinRaceModel.rewardDtos);
            return;
        }

        var raceId = _informationJoinRaceModel.id;
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetRacePrizeStructures(raceId))
            .TextAsItCame()
            .WithoutReconnect()
            .OnRefused(reply => PrivateRaceNotices.Notice(reply.message))
            .Send<GetPrizeStructuresResultModel>(OnGetRacePrizeStructures);
    }

    /// <summary>The split of a closed race, with the pot that its entries made.</summary>
    public void OnGetRacePrizeStructures(GetPrizeStructuresResultModel prizes)
    {
        m_rewardsRatioInfo.SetRewards(prizes.rewardDtos);
        m_totalPrizeTxt.Text = PrivateRaceNotices.Rgp(prizes.total);
    }

    public void OnStructures() => ShowTab(prizes: true);

    public void OnHorseList() => ShowTab(prizes: false);

    /// <summary>The header's back button, and the top bar's close: back to the private race menu.</summary>
    public static void OnBack() => PrivateRaceNotices.ToMenu();

    public static void OnBtnOutfit() => GameSceneManager.Instance.GoToScene(SceneNameType.RaceOutfit);

    private void SetPanelRegister()
    {
        var closed = _informationJoinRaceModel.IsClosed;
        m_registerBtn.Interactable = !closed;
        ShowFace(m_registerBtn, m_sprites[closed ? 2 : _informationJoinRaceModel.isRegistered ? 0 : 1]);
        if (closed)
        {
            m_btnOutfit.Interactable = false;
            ShowFace(m_btnOutfit, m_sprites[2]);
            m_outfit.Color = m_colorDisableText;
            m_register.Color = m_colorDisableText;
        }
        m_register.SetKeyOrText(closed || !_informationJoinRaceModel.isRegistered ? "RACE_REGISTER" : "PRI_BTN_CANCEL");
    }

    /// <summary>The button wears the one picture in every state, so a cancel look is not lit as a register look.</summary>
    private static void ShowFace(Button button, Sprite face)
    {
        button.Sprites = default;
        button.Owner.Require<Image>().Sprite = face;
    }
}
