namespace Morva.Game.Race;

/// <summary>
/// A race that the player made, as its creator sees it: its prizes and entrants (other players' horses can be removed),
/// one of the creator's horses entered while none is, the race deleted, or more players invited.
/// </summary>
public sealed class PrivateRaceInformationRecordWindowController : PrivateRaceTabsWindow
{
    private const int LongestHorseName = 12;

    public required PrivateRaceInfoPanel privateRaceInfoPanel;
    public required RewardsRatioRecord m_ratioRecord;
    public required HorseListRaceRecord m_horseListRace;
    public required Label m_prizeTotal;
    public required Label m_fee;
    public required Label m_nameHorseTxt;

    /// <summary>The horse entered, and the one chosen in the list while none is.</summary>
    public required UI3DPrivateRaceInfo m_ui3DPrivateRace;

    public required UI3DPrivateRaceInfo m_ui3DPrivateRaceInfo;
    /// <summary>The class badge of the horse entered, or of the one chosen in the list.</summary>
    public required SceneObject m_horseClass;

    public required Func<int, SceneObject?> classBadge;
    public required SceneObject m_selected;
    public required SceneObject m_select;
    public required Dropdown dropdownHorse;
    public required Button m_registerButton;
    public required Button m_btnDelete;
    public required Label m_textDelete;
    public required Button m_btnInviteMore;
    public required Label m_textInviteMore;

    /// <summary>The tack button, and the group it stands in, which goes with the entrants tab as the delete button goes with the prizes.</summary>
    public required Button m_outFit;
    public required SceneObject outFit;

    /// <summary>Back to the screen the record was opened from.</summary>
    public required Button m_exit;

    private GetDetailPrivateRaceResponseModel race = new();
    private int[] optionIds = [-1];

    public int HorseId { get; private set; }

    private GetHorseListPrivateRaceModel[] _listGetHorsePrivateRaceModel = [];

    /// <summary>What the places of a closed race pay together.</summary>
    private float _totalRgp;

    public int PrivateRaceId => race.id;

    public string Title => race.title;

    /// <summary>The entry fee.</summary>
    public int RGP => race.fee;

    public void OnBtnRegister()
    {
        if (HorseId < 1)
            return;
        var (horseId, raceId) = (HorseId, race.id);
        PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_MESSAGE_REGISTER_HORSE", RGP), () =>
            ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.PostRegister(horseId, null, true, raceId))
                .SucceedsByMessage()
                .TextAsItCame()
                .WithoutReconnect()
                .OffersPoints()
                .Noticing("invite_code_is_not_correct")
                .EntryClosedToHorse()
                .OnUnreadable(() => { })
                .Send(() =>
                {
                    Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
                    Reopen(horseId);
                }));
    }

    public void OnDeleteRace() => PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_MESSAGE_DELETE_RACE", Title), () =>
    {
        var raceId = race.id;
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.PutDeletePrivateRace(raceId))
            .WithoutRetry()
            .AnnouncesReconnect()
            .ByMessageAsWritten()
            .Noticing("can_not_delete_private_race")
            .Send(PrivateRaceNotices.ToMenu);
    });

    public void OnInviteMore()
    {
        GameCenter.Instance.GameData.IdPrivateRace = race.id;
        GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInviteFriends);
    }

    public void OnDropdownValueChange(int option)
    {
        HorseId = optionIds.ElementAtOrDefault(option);
        DLog.Log($"Horse Id {HorseId}");
        m_registerButton.Interactable = HorseId >= 1;
        m_ui3DPrivateRaceInfo.Hide();
        m_horseClass.SetActive(HorseId >= 1);
        PrivateRaceNotices.ShowClassBadge(m_horseClass, classBadge, HorseId >= 1 ? HorsesManager.Instance.GetHorseDataByID(HorseId) : null);
        if (_listGetHorsePrivateRaceModel.FirstOrDefault(horse => horse.horseId == HorseId) is { } chosen)
            m_ui3DPrivateRaceInfo.UpdateUI(chosen.horseCode);
    }

    protected override void AddListeners()
    {
        Listen(m_registerButton.Clicked, OnBtnRegister);
        Listen(m_btnDelete.Clicked, OnDeleteRace);
        Listen(m_btnInviteMore.Clicked, OnInviteMore);
        Listen(m_outFit.Clicked, OnOutFit);
        Listen(m_exit.Clicked, OnExit);
        Listen(m_btnStructures.Changed, PrivateRaceNotices.WhenOn(OnStructures));
        Listen(m_btnHorseList.Changed, PrivateRaceNotices.WhenOn(OnHorseList));
        Listen(dropdownHorse.Changed, OnDropdownValueChange);
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnExit);
    }

    /// <summary>
    /// The row cached the race's detail, which holds all that the window shows and acts on, so the window reads that one
    /// record and never a join information cached for another race.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        race = GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData;
        privateRaceInfoPanel.SetData(race);
        m_prizeTotal.Text = PrivateRaceNotices.Rgp(race.fee * race.horseLimitMax);
        m_fee.Text = $"{race.services_fee}%";
        m_textDelete.SetKeyOrText("PRI_BTN_DELETE");
        m_textInviteMore.SetKeyOrText("PRI_BTN_INVITE_MORE");
        ShowPage(prizes: true);
        m_horseListRace.m_createRaceRecord = this;
        m_horseListRace.ReloadList();
        ShowRegistration(race.isRegister ? race.horseDetailsDto : null);
        LoadPrizes();
        if (!race.isRegister)
            GetHorseListData();
    }

    private void ShowRegistration(HorseDetailsDto? horse)
    {
        m_selected.SetActive(horse is not null);
        m_select.SetActive(horse is null);
        m_nameHorseTxt.Text = horse is null ? "" : CommonValidationText.Truncate(horse.horseName, LongestHorseName + 1);
        m_registerButton.Interactable = false;
        m_ui3DPrivateRace.Hide();
        var entered = horse is null ? null : HorsesManager.Instance.GetHorseDataByID(horse.horseId);
        m_horseClass.SetActive(entered is not null);
        PrivateRaceNotices.ShowClassBadge(m_horseClass, classBadge, entered);
        if (entered is not null)
            m_ui3DPrivateRace.UpdateUI(entered.code);
    }

    /// <summary>An open race shows the split that its detail carries; only a closed one asks what its places pay.</summary>
    private void LoadPrizes()
    {
        if (!race.IsClosed)
        {
            m_ratioRecord.SetRewards(race.rewardDtos);
            return;
        }

        var raceId = race.id;
        Told(ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetRacePrizeStructures(raceId)))
            .Send<GetPrizeStructuresResultModel>(OnGetRacePrizeStructures);
    }

    /// <summary>The split of a closed race, whose total is what its places pay.</summary>
    public void OnGetRacePrizeStructures(GetPrizeStructuresResultModel prizes)
    {
        m_ratioRecord.SetRewards(prizes.rewardDtos);
        _totalRgp = prizes.rewardDtos.Sum(reward => reward.amount);
        m_prizeTotal.Text = PrivateRaceNotices.Rgp(_totalRgp);
    }

    /// <summary>The prizes tab asks for the horses that may enter once more.</summary>
    public void OnStructures()
    {
        ShowPage(prizes: true);
        GetHorseListData();
    }

    /// <summary>The entrants tab shows the entrants as the server holds them now.</summary>
    public void OnHorseList()
    {
        ShowPage(prizes: false);
        m_horseListRace.ReloadList();
    }

    private void ShowPage(bool prizes)
    {
        ShowTab(prizes);
        m_btnDelete.SetActive(prizes);
        outFit.SetActive(!prizes);
    }

    public static void OnOutFit() => GameSceneManager.Instance.GoToScene(SceneNameType.RaceOutfit);

    public static void OnExit() => GameSceneManager.Instance.GoBackScene();

    /// <summary>The creator's horses that may still enter.</summary>
    public void GetHorseListData()
    {
        var raceId = race.id;
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetHorseListPrivateRace(raceId))
            .UnreadableAsLost()
            .Send<GetHorseListPrivateRaceModel[]>(list =>
            {
                _listGetHorsePrivateRaceModel = list;
                optionIds = [-1, .. list.Select(horse => horse.horseId)];
                dropdownHorse.SetOptions([.. new[] { LocalizationManager.GetText("FILTER_NONE") }.Concat(list.Select(horse => horse.horseName))
                    .Select(name => CommonValidationText.Truncate(name, LongestHorseName))]);
                dropdownHorse.SetSilently(0);

                // An entered horse keeps its badge: the list only stands for the horses that may still enter.
                if (!race.isRegister)
                    OnDropdownValueChange(0);
            });
    }

    /// <summary>
    /// After an entry the window shows the horse entered at once, from the list it was chosen in, and then as the race's
    /// detail has it once that comes back. The fee is paid by then, so a lost detail must not leave the entry on offer again.
    /// </summary>
    private void Reopen(int horseId)
    {
        var chosen = _listGetHorsePrivateRaceModel.FirstOrDefault(horse => horse.horseId == horseId);
        ShowEntered(new HorseDetailsDto { horseId = horseId, horseName = chosen?.horseName ?? "" });
        var raceId = race.id;
        Told(ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetRaceInformationJoinRace(horseId, raceId)))
            .Send<GetRaceInformationJoinRaceModel>(information =>
            {
                GameCenter.Instance.GameData.GetRaceInformationJoinRace = information;
                ShowEntered(information.horseDetailsDto);
            });
    }

    private void ShowEntered(HorseDetailsDto horse)
    {
        race.isRegister = true;
        race.horseDetailsDto = horse;
        ShowRegistration(horse);
        m_horseListRace.ReloadList();
    }

    /// <summary>A refusal is told by its key, and a failure without a readable reply as its text stands, with no reconnect.</summary>
    private static ServerCall Told(ServerCall call) => call
        .WithoutReconnect()
        .TextAsItCame()
        .OnRefused(reply => UIManager.Instance.ShowMessagePopup(true, reply.message));
}
