using System.Collections;
using Morva.Game.Market;

namespace Morva.Game.Race;

/// <summary>One public race in detail, with its prizes and entrants, and the registration of the race horse for it.</summary>
public sealed class NewPublicRaceInfoPopupController : AWindowController<NewPublicRaceInfoPopupProperties>
{
    private const long JapanOffsetMs = 9 * 60 * 60 * 1000L;
    private const int FramesBeforeFilling = 5;

    public required Label textTitle;
    public required RaceInfoPanel raceInfoPanel;
    public required PriceStructurePanel priceStructurePanel;
    public required Button buttonOutfit;
    public required Button buttonRegister;
    public required Label textRegister;
    public required Button buttonClose;

    private bool isPropertySet;

    private PublicRaceDetailDataModel Race => Properties.raceStoryData;

    public static string StartText(long startDate) =>
        DateTimeOffset.FromUnixTimeMilliseconds(startDate + JapanOffsetMs).UtcDateTime.ToString("m", LocalizationManager.GetCultureInfo())
        + " " + DateTimeOffset.FromUnixTimeMilliseconds(startDate + JapanOffsetMs).UtcDateTime.ToString("t", LocalizationManager.GetCultureInfo())
        + " GMT +9 ";

    public void OnClose()
    {
        ListUsersRacingManager.Instance.PublicRaceData = null;
        TabListRace.isBackToRaceInfo = false;
        UI_Close();
    }

    public void OnRegisterClicked() => UIManager.Instance.ShowConfirmPopup(
        LocalizationManager.GetText("CONFIRM_PAY_REGISTER_TITLE"),
        LocalizationManager.Format(
            "CONFIRM_PAY_REGISTER_CONTENT", Race.fee, $"<sprite={CoinUtils.ConvertCoinCodeToInt(Race.currency.code)}/>", Race.name),
        OnConfirmRegisterRace);

    public void OnConfirmRegisterRace()
    {
        var entry = new SubmitRegisterPublicRaceData { horseId = HorsesManager.Instance.GetCurrentHorseInfoRace()?.id ?? 0, raceId = Race.id };
        ServerCall.For(this, PublicRaceAPIHelper.Instance.PostRegisterPublicRace(entry.horseId, entry.raceId))
            .WithoutRetry()
            .AnnouncesReconnect()
            .UnreadableAsLost()
            // The entry may have gone through with its reply lost: the race is read again, so that the popup shows it as it
            // stands rather than offering a registration that the server would refuse.
            .ThenOnReconnect(ReadRaceAgain)
            // Runs for refusals too, before their handler: the balances are asked for once whatever the answer.
            .OnFailure(UpdatePoint)
            .OnMessage("not_enough_point", () =>
            {
                LogRefusal("not_enough_point");
                UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.NewPublicisFail;
                UIManager.Instance.ShowMessagePopup(true, "not_enough_point", OnShowChargePoint);
            })
            .OnRefused(reply =>
            {
                LogRefusal(reply.message);
                if (reply.message == "this_horse_is_retired")
                    UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.AlreadyFeeding;
                UIManager.Instance.ShowMessagePopup(true, reply.message, OnRegisterErrorClicked);
            })
            .Send(() =>
            {
                UpdatePoint();
                UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.NewPublicisRegister;
                UIManager.Instance.ShowMessagePopup(
                    false, LocalizationManager.Format("POPUP_RACE_REGISTERED_CONTENT", StartText(Race.start_date)), OnConfirmOkClicked);
            });
    }

    public void OnOutfitClicked()
    {
        HorsesManager.Instance.SelectRaceHorseForRaceScreens();
        GameSceneManager.Instance.GoToScene(SceneNameType.RaceOutfit);
    }

    protected override void AddListeners()
    {
        Listen(buttonOutfit.Clicked, OnOutfitClicked);
        Listen(buttonRegister.Clicked, OnRegisterClicked);
        Listen(buttonClose.Clicked, OnClose);
        Listen(Signals.Get<LanguageChangeSignal>(), () =>
        {
            if (!IsVisible)
                return;
            ShowButtons();
            FillPanels();
        });
    }

    protected override void OnPropertiesSet()
    {
        isPropertySet = true;
        ShowButtons();
    }

    /// <summary>The panels are filled a few frames after the window shows, once its race has come, and once per opening.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(FillPanelsWhenSet());
    }

    private IEnumerator FillPanelsWhenSet()
    {
        for (var frame = 0; frame < FramesBeforeFilling; frame++)
            yield return Wait.EndOfFrame;
        yield return Wait.Until(() => isPropertySet);
        FillPanels();
        isPropertySet = false;
    }

    private void FillPanels()
    {
        textTitle.Text = Race.name;
        raceInfoPanel.SetRaceInfo(Race);
        priceStructurePanel.SetInfo(Race);
    }

    /// <summary>The race as the server has it now, with the tab behind and its horses read again as after an answer.</summary>
    private void ReadRaceAgain() =>
        ServerCall.For(this, PublicRaceAPIHelper.Instance.GetPublicRaceDetail(Race.id))
            .UnreadableAsLost()
            .Send<PublicRaceDetailDataModel>(detail =>
            {
                Properties.raceStoryData = detail;
                ListUsersRacingManager.Instance.PublicRaceData = detail;
                ListUsersRacingManager.Instance.RegistedPlayerCount = detail.total_registered;
                ShowButtons();
                FillPanels();
                Properties.onRegisterDone?.Invoke();
            });

    private void ShowButtons()
    {
        var horse = HorsesManager.Instance.GetCurrentHorseInfoRace();
        buttonRegister.Interactable = !Race.is_registered && !Race.IsFull && !Race.IsTimeOut && horse is { is_locked: false };
        buttonOutfit.Interactable = RaceStoryManager.Instance.horserProgressingId != horse?.id && !Race.IsTimeOut;
        textRegister.SetKeyOrText(Race.is_registered ? "RACE_REGISTERED" : Race.IsFull ? "RACE_FULL" : "RACE_REGISTER");
    }

    private void OnShowChargePoint()
    {
        ChargePointPopup.coinType = 1;
        Scenes.Find<UITopBarHandle>()?.OnBuyCoinsButtonClick();
    }

    private void OnRegisterErrorClicked()
    {
        OnClose();
        Properties.onRegisterDone?.Invoke();
    }

    private void OnConfirmOkClicked() => OnRegisterErrorClicked();

    private static void LogRefusal(string message) => DLog.Log("+++++++++++++++++++++++++++" + message);

    private static void UpdatePoint() => Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
}

/// <summary>The prize of one place, and the pool it is a share of.</summary>
public sealed record RaceRewardInfo(bool isClose, int totalPrice, string currencyCode, PublicRaceRewardData rewardData);

/// <summary>The lower half of a race's detail: its prizes by place, and its entrants with the player's own horse marked.</summary>
public sealed class PriceStructurePanel : Component
{
    private const string DefaultUserName = "quorvanta";

    public required Label textTotalPrice;
    public required Label textCandidate;

    /// <summary>Ends the candidate's line in "..." where its box cuts it.</summary>
    public required IsTruncateText m_isTruncate;
    /// <summary>The height of the chosen sub-tab, and of the other, as shares of their strip.</summary>
    public const float MaxY = 0.65f;
    public const float MinY = 0.5f;

    public required Toggle buttonRaceInfo;
    public required Toggle buttonHorseRace;
    public required Image m_raceInfo;
    public required Image m_horseRace;
    public required Sprite m_spriteSelected;
    public required Sprite m_spriteUnSelected;
    public required SceneObject prizeHolder;
    public required SceneObject horsesHolder;
    public required Func<PriceStructureRecord> priceStructureRecord;
    public required SceneObject m_horseListReward;
    public required Func<PublicRaceHorseRecord> horseRecord;
    public required SceneObject horseListHolder;
    public required SceneObject noHorses;

    private PublicRaceDetailDataModel? raceDataModel;
    private bool isClosedRace;
    private int totalPrice;

    public static int CalculateTotalPriceNotClose(PublicRaceDetailDataModel race, bool withTax) =>
        Pool(race.fee * race.horse_limit_max, race, withTax);

    public static int CalculateTotalPriceClosed(PublicRaceDetailDataModel race, bool withTax) =>
        Pool(race.fee * race.total_registered, race, withTax);

    public void SetInfo(PublicRaceDetailDataModel race)
    {
        raceDataModel = race;
        textCandidate.SetActive(race.user_horse_registered is not null);
        if (race.user_horse_registered is { } own)
        {
            textCandidate.Text = $"{LocalizationManager.GetText("RACE_CANDIDATE")}: {own.horse_name}";
            m_isTruncate.StartRoutine(m_isTruncate.Handle_Text());
        }

        isClosedRace = race.IsTimeOut || race.IsFull;
        totalPrice = isClosedRace ? CalculateTotalPriceClosed(race, withTax: true) : CalculateTotalPriceNotClose(race, withTax: true);
        textTotalPrice.Text = $"{totalPrice}   <sprite={CoinUtils.ConvertCoinCodeToInt(race.reward_currency.code)}/>";

        m_horseListReward.DestroyChildren();
        for (var index = 0; index < race.rewards.Length; index++)
        {
            var row = priceStructureRecord();
            m_horseListReward.AddChild(row.Owner);
            if (GetRewardData(index) is { } info)
                row.ApplyData(info);
        }

        OnShowRaceInfo();
    }

    /// <summary>
    /// A prize line as its row shows it, and whether its pool is final. The places share the pool after the system fee, which
    /// is the pool the total line names and the one the server pays out, so the places add up to the total.
    /// </summary>
    public RaceRewardInfo? GetRewardData(int index) =>
        raceDataModel?.rewards.ElementAtOrDefault(index) is { } reward
            ? new RaceRewardInfo(isClosedRace, totalPrice, raceDataModel.reward_currency.code, reward)
            : null;

    public HorseRegisteredData? GetHorseRegisteredData(int index) => raceDataModel?.horses.ElementAtOrDefault(index);

    public void OnShowRaceInfo()
    {
        ShowSubTab(prizes: true);
        ShowListHorse();
    }

    public void OnShowHorseRace() => ShowSubTab(prizes: false);

    /// <summary>The panel that the rows of a recycling list ask for their lines.</summary>
    public static PriceStructurePanel? Instance => OpenInstance<PriceStructurePanel>.Current;

    protected override void Awake()
    {
        OpenInstance<PriceStructurePanel>.Offer(this);
        buttonRaceInfo.Changed.Add(isOn =>
        {
            if (isOn)
                OnShowRaceInfo();
        });
        buttonHorseRace.Changed.Add(isOn =>
        {
            if (isOn)
                OnShowHorseRace();
        });
    }

    protected override void OnDestroy()
    {
        OpenInstance<PriceStructurePanel>.Release(this);
    }

    private static int Pool(float fees, PublicRaceDetailDataModel race, bool withTax) =>
        (int)(fees * (withTax ? (100 - race.system_fee_ratio) / 100 : 1) + 0.5f);

    // The tabs' plates stand at the other's height, and the chosen one rises to its own.
    private void ShowSubTab(bool prizes)
    {
        var chosenScale = new Vector3(1, MaxY / MinY, 1);
        PrivateRaceNotices.ShowTabLook(buttonRaceInfo, m_raceInfo.Owner, m_raceInfo, prizes, prizes ? m_spriteSelected : m_spriteUnSelected, chosenScale);
        PrivateRaceNotices.ShowTabLook(buttonHorseRace, m_horseRace.Owner, m_horseRace, !prizes, prizes ? m_spriteUnSelected : m_spriteSelected, chosenScale);
        prizeHolder.SetActive(prizes);
        horsesHolder.SetActive(!prizes);
    }

    private void ShowListHorse()
    {
        horseListHolder.DestroyChildren();
        var race = raceDataModel;
        noHorses.SetActive(race is not { horses.Length: > 0 });
        if (race is null)
            return;

        for (var index = 0; GetHorseRegisteredData(index) is { } entrant; index++)
        {
            var row = horseRecord();
            horseListHolder.AddChild(row.Owner);
            row.SetData(entrant, index + 1, race.user_horse_registered is { } own && own.id == entrant.horse.id);
        }
    }

    /// <summary>The owner as a row shows it; another player's name is shown as it is, never read as markup.</summary>
    public static string OwnerName(string? nickname) => string.IsNullOrEmpty(nickname) ? DefaultUserName : nickname;
}

/// <summary>One place of the prize table.</summary>
public sealed class PriceStructureRecord : Component
{
    public required Image imagePosition;
    public required Sprite[] spriteImagePosition;
    public required Label textPosition;
    public required Image m_bgPosition;
    public required Sprite[] m_spritesPositionBG;
    public required Label textPrice;

    public void ApplyData(RaceRewardInfo info)
    {
        var place = info.rewardData.position;
        var hasMedal = place is >= 1 and < 4;
        imagePosition.SetActive(hasMedal);
        textPosition.SetActive(!hasMedal);
        if (hasMedal)
            imagePosition.Sprite = spriteImagePosition[place - 1];
        else
            textPosition.Text = $"{place}";
        if (place >= 1)
            m_bgPosition.Sprite = m_spritesPositionBG[hasMedal ? place - 1 : 3];

        textPrice.Text = info.isClose
            ? RaceTexts.WithCoin($"{(int)(info.rewardData.ratio * info.totalPrice / 100 + 0.5f)}", info.currencyCode)
            : LocalizationManager.Format("PR_PRICE_ITEM", info.rewardData.ratio);
    }
}

/// <summary>Binds a recycled prize row to its line of the panel on show.</summary>
public sealed class PriceStructureIndexCallback : Component, IListCell
{
    public required PriceStructureRecord record;

    public void ScrollCellIndex(int index)
    {
        if (PriceStructurePanel.Instance?.GetRewardData(index) is { } info)
            record.ApplyData(info);
    }
}

/// <summary>A recycled entrant row; the panel binds the entrants itself, so the cell only looks its entrant up.</summary>
public sealed class PublicRaceHorseRegisterIndexCallback : Component, IListCell
{
    public HorseRegisteredData? Entrant { get; private set; }

    public void ScrollCellIndex(int index) => Entrant = PriceStructurePanel.Instance?.GetHorseRegisteredData(index);
}

/// <summary>One entrant of a race: gate and bracket, horse, sex and age, owner and weight; the player's own horse stands out.</summary>
public sealed partial class PublicRaceHorseRecord : Component
{
    public required Image m_imgNo;
    public required Sprite[] m_spritesNo;
    public required Label textGate;
    public required Label textHorseName;
    public required Label textGener;
    public required Label textUsername;
    public required Label textHorseWeight;
    public required Image m_myBoard;
    public required Sprite[] m_spriteBoard;
    public required Color colorHighlight;

    public void SetData(HorseRegisteredData entrant, int gate, bool isUser)
    {
        var horse = entrant.horse;
        Show(horse.horse_name, PriceStructurePanel.OwnerName(horse.user.userInfo.nickname), horse.gender, horse.year_age, horse.weight, gate, isUser);
    }

    public void Show(string name, string owner, bool isSire, int age, int weight, int gate, bool isUser)
    {
        textHorseName.Text = name;
        textUsername.Text = owner;
        textGener.Text = $"{HorseTexts.Sex(isSire)} {age}";
        textHorseWeight.Text = $"{weight}";

        // The gate with its bracket's plate, and the board of the player's own horse in the highlight colour.
        textGate.Text = $"{gate}";
        Set_Image_No(gate);
        m_myBoard.Sprite = m_spriteBoard[isUser ? 1 : 0];
        if (isUser)
        {
            foreach (var text in (Label[])[textHorseWeight, textUsername, textGener, textHorseName])
                text.Color = colorHighlight;
        }
    }

    /// <summary>The plate of the gate's bracket; a gate outside 1 to 18 keeps the plate that the row has.</summary>
    public void Set_Image_No(int gate)
    {
        if (RaceBrackets.Of(gate) is { } bracket)
            m_imgNo.Sprite = m_spritesNo[bracket];
    }
}
