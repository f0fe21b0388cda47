using Morva.Game.Care;
using Morva.Game.Race;

namespace Morva.Game.Shell;

// Skipping a week, and refilling the stamina that a skip costs.
public sealed partial class UITopBarHandle
{
    private const int NotEnoughPointsStatus = 400;
    private const float StableReloadSeconds = 0.7f;


    // The race lobbies' parts that a new week refreshes, when the bar is in one.
    private static StoryRaceMenuWindowController? m_storyRaceMenu => Scenes.Find<StoryRaceMenuWindowController>();

    private static PublicRaceMenuWindowController? m_publicRaceMenu => Scenes.Find<PublicRaceMenuWindowController>();

    private static PrivateRaceMenuWindowController? m_privateRaceMenu => Scenes.Find<PrivateRaceMenuWindowController>();

    private static HorseStoryRacePanel? m_horseStoryRacePanel => Scenes.Find<HorseStoryRacePanel>();

    private static TabListStoryRace? m_tabListSr => Scenes.Find<TabListStoryRace>(includeInactive: true);

    private static TabListRace? m_tabListPr => Scenes.Find<TabListRace>(includeInactive: true);

    public void OnBuyCalendarButtonClick()
    {
        DLog.Log("Skip week pressed");
        if (HorsesManager.Instance.GetHorseNumber() > 0 || TimeInGameManager.Instance.GetCurrentMonthIngame() == TimeInGameManager.April)
        {
            Skip(offerShowsCoin: true, OnSkipCalendarCallback);
            return;
        }

        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.AlreadyFeeding;
        UIManager.Instance.ShowMessagePopup(true, "SKIP_TO_APRIL", OnSkipToApril);
    }

    public void OnSkipToApril() => Skip(offerShowsCoin: false, OnSkipAprilCallback);

    public void OnRefillSTClicked() => ServerCall.For(this, GameCenter.Instance.GetRefillST)
        .WithoutRetry()
        .AnnouncesReconnect()
        .UnreadableAsLost()
        .OnRefused(OnRefillRefused)
        .Send<RefillSTDataModel>(OnRefillSTCallback);

    public void OnSkipCalendarSuccessOk() => Signals.Get<BuyCalendarSignal>().Dispatch();

    public IEnumerator LoadHorseHouse()
    {
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(OnReceiveHorseSilent);
        var selector = m_horseStoryRacePanel;
        selector?.PrepareShowStable();
        yield return Wait.Seconds(StableReloadSeconds);

        selector?.ChangeHorseNormalNext();
        selector?.SetAnimSkill(true);
        switch (CurrentScene)
        {
            case SceneNameType.StoryRaceMenu:
                m_storyRaceMenu?.fixBugDontShowStatusHorse();
                if (m_tabListSr is { } ladder)
                {
                    // The ladder switches itself off again in a stable without race horses.
                    ladder.SetActive(true);
                    ladder.LoadCurrentHorseStoryRace();
                }

                break;
            case SceneNameType.PublicRaceMenu:
                m_publicRaceMenu?.fixBugDontShowStatusHorse();
                if (m_tabListPr is { } races)
                {
                    races.SetActive(true);
                    races.OnHorseChange();
                }

                break;
            case SceneNameType.PrivateRaceMenu:
                m_privateRaceMenu?.fixBugDontShowStatusHorse();
                break;
        }
    }

    /// <summary>Brings the cached horses in line with the server, which has just aged them.</summary>
    public static void AgeByOneWeek(IEnumerable<HouseHorseData> horses)
    {
        foreach (var horse in horses.Where(horse => !horse.is_locked))
        {
            if (++horse.week_age > TimeInGameManager.WeeksInMonth)
                (horse.month_age, horse.week_age) = (horse.month_age + 1, 1);
            if (horse.month_age > TimeInGameManager.MonthsInYear)
                (horse.year_age, horse.month_age) = (horse.year_age + 1, 1);
        }
    }

    private void Skip(bool offerShowsCoin, Action onSkipped) => ServerCall.For(this, GameCenter.Instance.NewGetSkipCalendar)
        .WithoutRetry()
        .AnnouncesReconnect()
        .UnreadableAsLost()
        .OnStatus<SkipDateDataModel>(ReplyStatus.PaymentRequired, price => OfferRefill(price, offerShowsCoin))
        .Send(onSkipped);

    private void OfferRefill(SkipDateDataModel price, bool showsCoin)
    {
        DLog.Log("Too little stamina to skip the week");
        var offer = LocalizationManager.Format("POPUP_REFILL_ST", price.point, price.currency_code);
        UIManager.Instance.ShowConfirmPopup(LocalizationManager.GetText("POPUP_REFILL_ST_TITLE"), offer, false, showsCoin,
            OnRefillSTClicked);
    }

    private static void OnReceiveHorseSilent(StableHorseData stable) => HorseStableManager.Instance.Store(stable);

    // The jump to April is offered to a stable without horses, and the new season brings it one: an open race lobby
    // reloads the stable, or it would go on saying there is no horse to race.
    private void OnSkipAprilCallback()
    {
        TimeInGameManager.Instance.ResetToApril();
        AnnounceNewWeek();
        RefreshRaceLobby();
    }

    private void OnRefillSTCallback(RefillSTDataModel refill)
    {
        GameCenter.Instance.User.Energy = refill.st;
        OnUpdatePointTopBar();
        UpdateEnergy(refill.st);
    }

    private void OnSkipCalendarCallback()
    {
        weekSummary?.Report(GameCenter.Instance.User.Energy, [.. HorsesManager.Instance.houseHorseInfos]);
        TimeInGameManager.Instance.UpdateWeek();
        AnnounceNewWeek();
        AgeByOneWeek(HorsesManager.Instance.houseHorseInfos);

        RefreshRaceLobby();
        Signals.Get<NewCallGetCureSignal>().Dispatch();

        if (CurrentScene == SceneNameType.StableMenu)
            UI3DStableHandle.Instance?.UpdatePonyHorseUI();
        else if (CurrentScene == SceneNameType.TrainingMenu)
            OnSkipCalendarSuccessOk();
    }

    private void RefreshRaceLobby()
    {
        if (CurrentScene is SceneNameType.StoryRaceMenu or SceneNameType.PublicRaceMenu or SceneNameType.PrivateRaceMenu)
            StartRoutine(LoadHorseHouse());
    }

    private void AnnounceNewWeek()
    {
        OnUpdateEnergy();
        OnUpdateInfo();
        OnSkipCalendarSuccessOk();
    }

    private void OnRefillRefused(BaseServerResultDataModel reply)
    {
        if (reply.status != NotEnoughPointsStatus)
        {
            UIManager.Instance.ShowMessagePopup(true, reply.message);
            return;
        }

        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Canlendar;
        UIManager.Instance.ShowMessagePopup(true, reply.message, () => TopUp(PointType.RGP));
    }
}
