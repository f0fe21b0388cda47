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

    // Stands in the horse's place while "None" is chosen.
    public SceneObject? noHorseChosen;
    public required Button m_submitBtn;
    public required Button m_cancelBtn;

    // Submit's and Cancel's own faces, and the one that both show while a place is edited.
    public required Sprite m_submitEnb;
    public required Sprite m_cancelEnb;
    public required Sprite m_disImg;
    public Button? m_addRewardBtn;

    // Editing one place of the split: the full-window catchers that end it, and the note above the rows.
    public required Button m_btnTouch;
    public required Button m_btnTouch2;
    public required SceneObject m_objNoteInput;
    public required Label m_txtNoteInput;

    private Button? m_btnEditReward;
    private RewardsRatioItem? rewardsRatioItem;
    private TextField? m_inputPercent;
    private TextField? m_inputPosition;
    private GetHorseListPrivateRaceModel[] _listGetHorsePrivateRaceModel = [];
    private int[] optionIds = [-1];

    private string _title = "";
    private int _rgp;
    private float _fgp;

    public string Title { get => _title; private set => _title = value; }

    public int RGP { get => _rgp; private set => _rgp = value; }

    public float FGP { get => _fgp; private set => _fgp = value; }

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
        var helper = CreatePrivateRaceAPIHelper.Instance;
        var request = horseId > 0
            ? helper.PostSubmitPrivateRace(raceId, new SubmitPrivateRace { horseId = horseId, privateRaceRewardDtoList = rewards })
            : helper.PostSubmitPrivateRaceNotHorse(raceId, new SubmitPrivateRaceNotHorse { privateRaceRewardDtoList = rewards });
        var call = ServerCall.For(this, request)
            .WithoutRetry()
            .AnnouncesReconnect()
            .ByMessageAsWritten()
            .OffersPoints(() => PrivateRaceNotices.OfferPoints(ShortKind()))
            // Our server's refusals are keys, which these texts localize; shown raw, a player would read "place_must_be_within_the_field".
            .Noticing("reward_and_service_charge_can_not_be_greater_than_100_percent", "reward_and_service_charge_can_not_be_less_than_100_percent",
                "place_must_not_be_duplicated", "place_must_be_within_the_field", "open_date_register_is_invalid");
        call.Send(OnPostSubmitPrivateRace);
    }

    // Submitting costs the creation fee in FGP, and with a horse also its entry fee in RGP: the top-up opens on the kind that
    // is short, the FGP one when the balance on hand does not cover the creation fee.
    private string ShortKind()
    {
        var held = GameCenter.Instance.User.Points.GetValueOrDefault(GameCenter.GetPointStr(PointType.FGP));
        return HorseId < 1 || held < FGP ? nameof(PointType.FGP) : nameof(PointType.RGP);
    }

    /// <summary>The race is paid for and open: a notice, whose OK leads to the invitations.</summary>
    public void OnPostSubmitPrivateRace()
    {
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        UIManager.Instance.ShowMessageOkPopup(
            LocalizationManager.GetText("PRI_NOTICE"), LocalizationManager.Format("PRI_MESSAGE_NOTICE", Title), OnConfirmOK);
    }

    public static void OnConfirmOK() => GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInviteFriends);

    public static void GoToPrivateRaceMenu() => PrivateRaceNotices.ToMenu();

    public void OnBtnCancel() => PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_CONFIRMATIONS_CANCEL", Title), () =>
    {
        var raceId = RaceId;
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.PutCancelPrivateRace(raceId)).WithoutRetry().AnnouncesReconnect().ByMessageAsWritten()
            .Send(GoToPrivateRaceMenu);
    });

    /// <summary>Back opens a fresh form; the draft is left behind, and nobody else ever sees it.</summary>
    public static void OnBack() => GameSceneManager.Instance.GoToScene(SceneNameType.CreatePrivateRaceMenuWindow);

    /// <summary>
    /// While a place is edited the add button and the horse choice do not react, and Submit and Cancel show the disabled face
    /// though they still work.
    /// </summary>
    public void SetActiveRewardEdit(bool on)
    {
        m_addRewardBtn?.Interactable = on;
        dropdownHorse.Interactable = on;
        m_submitBtn.Owner.Require<Image>().Sprite = on ? m_submitEnb : m_disImg;
        m_cancelBtn.Owner.Require<Image>().Sprite = on ? m_cancelEnb : m_disImg;
    }

    public void SetTouch(bool on, Button? removeButton, RewardsRatioItem? row, TextField? percent, TextField? position)
    {
        m_btnEditReward?.SetActive(false);
        m_btnTouch.SetActive(on);
        m_btnTouch2.SetActive(on);
        (m_btnEditReward, rewardsRatioItem, m_inputPercent, m_inputPosition) = (removeButton, row, percent, position);
    }

    /// <summary>A tap outside the row being edited ends its edit and keeps what was typed.</summary>
    public void OnButtonTouch()
    {
        m_btnTouch.SetActive(false);
        m_btnTouch2.SetActive(false);
        m_btnEditReward?.SetActive(false);
        m_btnEditReward = null;
        SetNoteInput(false);
        rewardsRatioItem?.SetEnable();
        rewardsRatioItem = null;
    }

    /// <summary>Showing or hiding the note locks the inputs of the row edited before.</summary>
    public void SetNoteInput(bool on)
    {
        m_objNoteInput.SetActive(on);
        if (m_inputPercent is not null && m_inputPosition is not null)
            m_inputPercent.Interactable = m_inputPosition.Interactable = false;
    }

    public void SetTextNoteInput(string key) => m_txtNoteInput.Text = LocalizationManager.GetText(key);

    public void SetEditButton()
    {
        (m_btnEditReward, rewardsRatioItem) = (null, null);
        m_btnTouch.SetActive(false);
        m_btnTouch2.SetActive(false);
        SetNoteInput(false);
    }

    public void OnDropdownValueChange(int option)
    {
        HorseId = optionIds.ElementAtOrDefault(option);
        DLog.Log($"Horse Id {HorseId}");
        var horse = _listGetHorsePrivateRaceModel.FirstOrDefault(candidate => candidate.horseId == HorseId);
        m_horseClass.SetActive(horse is not null);
        m_horseClass.DestroyChildren();
        m_textHorse.Text = horse is null ? "" : horse.horseName;
        m_ui3DPrivateRaceInfo.Hide();
        noHorseChosen?.SetActive(horse is null);
        if (horse is not null)
            m_ui3DPrivateRaceInfo.UpdateUI(horse.horseCode);
        if (horse is not null && HorsesManager.Instance.GetHorseDataByID(horse.horseId) is { } stabled && classBadge(stabled.horse_class.id) is { } badge)
            m_horseClass.AddChild(badge);
    }

    protected override void AddListeners()
    {
        Listen(m_submitBtn.Clicked, OnBtnPrivateRaceInviteFriends);
        Listen(m_cancelBtn.Clicked, OnBtnCancel);
        Listen(dropdownHorse.Changed, OnDropdownValueChange);
        Listen(m_btnTouch.Clicked, OnButtonTouch);
        Listen(m_btnTouch2.Clicked, OnButtonTouch);
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnBack);
    }

    protected override void Start()
    {
        base.Start();
        m_horseClass.SetActive(false);
        m_textHorse.Text = "";
        m_ui3DPrivateRaceInfo.Hide();
        SetEditButton();
        var raceId = RaceId;
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetPrivateRaceInformation(raceId))
            .UnreadableAsLost()
            .Send<GetDetailPrivateRaceResponseModel>(ShowRace);
        // Any reply that can be read is the list, a refusal's too: without one the choice holds "none" alone and the race
        // can still be submitted without a horse.
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetHorseListPrivateRace(raceId))
            .UnreadableAsLost()
            .OnRefused<GetHorseListPrivateRaceModel[]>((_, list) => ShowHorses(list ?? []))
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
        _listGetHorsePrivateRaceModel = list;
        optionIds = [-1, .. list.Select(horse => horse.horseId)];
        dropdownHorse.SetOptions([LocalizationManager.GetText("FILTER_NONE"), .. list.Select(horse => CommonValidationText.Truncate(horse.horseName, LongestHorseName))]);
        dropdownHorse.SetSilently(0);
        OnDropdownValueChange(0);
    }
}
