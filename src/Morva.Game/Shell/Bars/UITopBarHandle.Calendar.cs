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
            // The summary compares with the week as it stood when the player pressed, whenever the skip's end is heard.
            var energy = GameCenter.Instance.User.Energy;
            HouseHorseData[] horses = [.. HorsesManager.Instance.houseHorseInfos];
            Skip(offerShowsCoin: true, () => OnSkipCalendarCallback(energy, horses));
            return;
        }

        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.AlreadyFeeding;
        UIManager.Instance.ShowMessagePopup(true, "SKIP_TO_APRIL", OnSkipToApril);
    }

    public void OnSkipToApril() => Skip(offerShowsCoin: false, OnSkipAprilCallback);

    public void OnRefillSTClicked() => ServerCall.For(this, GameCenter.Instance.GetRefillST)
        .WithoutRetry()
        .AnnouncesReconnect()
        .UnreadableAsLost(UnreadableLoss.Wholly)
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

    /// <summary>
    /// Asks the server to skip. A skip whose reply is lost, or comes but cannot be read, may have been carried out all the
    /// same: the first calendar that the bar reads after it, on reconnecting, tells whether it was, and if so the skip ends as
    /// though its reply had come.
    /// </summary>
    private void Skip(bool offerShowsCoin, Action onSkipped)
    {
        Lead._unansweredSkip = null;
        ServerCall.For(this, GameCenter.Instance.NewGetSkipCalendar)
            .WithoutRetry()
            .AnnouncesReconnect()
            .UnreadableAsLost(UnreadableLoss.Wholly)
            .OnLost(() => Lead._unansweredSkip = onSkipped)
            .OnStatus<SkipDateDataModel>(ReplyStatus.PaymentRequired, price => OfferRefill(price, offerShowsCoin))
            .Send(onSkipped);
    }

    /// <summary>
    /// Ends a skip whose reply was lost, when the server's calendar is no longer the one that the bar holds: the server did
    /// skip, so every screen moves on to the new week now, and the player is not led to skip a second one.
    /// </summary>
    private bool EndUnansweredSkip()
    {
        if (Lead._unansweredSkip is not { } onSkipped)
            return false;

        Lead._unansweredSkip = null;
        var shown = TimeInGameManager.Instance.TimeInGameData;
        if (GameCenter.Instance.User.UserData?.data?.user_calendar is not { } server
            || (server.week, server.month, server.year) == (shown.currentWeek, shown.currentMonth, shown.currentYear))
            return false;

        onSkipped();
        return true;
    }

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

    private void OnSkipCalendarCallback(int energyBefore, HouseHorseData[] horsesBefore)
    {
        weekSummary?.Report(energyBefore, horsesBefore);
        TimeInGameManager.Instance.UpdateWeek();
        AnnounceNewWeek();

        // Those that a reload has replaced in the meantime came from the server already aged.
        AgeByOneWeek(horsesBefore);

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
