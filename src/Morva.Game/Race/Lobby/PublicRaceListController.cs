namespace Morva.Game.Race;

/// <summary>
/// The data source and the delegate of the race rows: a tap opens a race's detail, joins a live race, or says that a failed race
/// gave its fee back; a row whose countdown ends has its race fetched again after a short wait, one pending wait of each kind.
/// </summary>
public sealed class PublicRaceListController(TabListRace sourceObject)
    : IPublicRaceRecordDelegate, IStoryRaceRecordDelegate, IStoryRaceRecordDatasource
{
    private const float AfterStartSeconds = 0.5f;
    private const float AfterCloseSeconds = 1;
    private const float AfterLiveSeconds = 1;

    private Routine? delayProcessUpdateRoutine;
    private Routine? delayCloseRegisterRoutine;
    private Routine? delayLiveUpdateRoutine;

    private static HorseRaceStoryDataManager Field => HorseRaceStoryDataManager.Required;

    /// <summary>The race horse: the horse that the list was fetched for, which a stabled pony makes differ from the stable's.</summary>
    private static HouseHorseData? RaceHorse => HorsesManager.Instance.GetCurrentHorseInfoRace();

    public object? GetDataAt(int index) => sourceObject.ListRecords.ElementAtOrDefault(index);

    public object? GetDataPrivateAt(int index) => null;

    public void OnChooseRecordAt(int index)
    {
        Field.IsPublicRaceLive = false;
        if (GetDataAt(index) is not PublicRaceRecordData race)
            return;

        if (race.IsFailed)
        {
            var text = LocalizationManager.Format("PR_FAIL_COMMON", CoinUtils.ConvertCoinCodeToInt(race.currency.code), race.fee);
            UIManager.Instance.ShowMessagePopup(text, OnCloseFailConfirmPopup);
        }
        else if (race.IsLive)
        {
            GetReplayData(race);
        }
        else
        {
            GetPublicRaceDetail(race.id);
        }
    }

    public void OnChooseRecordPrivateAt(int index)
    {
    }

    public void OnChooseLivePrivateAt(int index)
    {
    }

    /// <summary>Fetches a race's detail and the stable, then opens the detail popup, which also reopens after a visit elsewhere.</summary>
    public void GetPublicRaceDetail(int raceId)
    {
        if (raceId < 0)
            return;

        ServerCall.For(sourceObject, PublicRaceAPIHelper.Instance.GetPublicRaceDetail(raceId, Time.UtcNow.ToUnixTimeMilliseconds()))
            // A refused detail keeps the shared message popup: the refusal of a race that is gone would come back on every
            // retry, and the reconnect popup, which has no other way out, would hold the player for good.
            .UnreadableAsLost()
            .Send<PublicRaceDetailDataModel>(detail =>
            {
                ListUsersRacingManager.Instance.PublicRaceData = detail;
                ListUsersRacingManager.Instance.RegistedPlayerCount = detail.total_registered;
                ServerCall.For(sourceObject, GameCenter.Instance.GetHouseHorse).WithoutRetry().UnreadableAsLost().Send<StableHorseData>(stable =>
                {
                    HorseStableManager.Instance.Store(stable);
                    if (TutorialManager.IsShowTutorial)
                        Signals.Get<MainMenuNavigateSignal>().Dispatch(ScreenIds.TrainingWindow);
                    else
                        LoadLastSelectRaceInfo(detail);
                });
            });
    }

    /// <summary>Joins a race that is being run: every runner's steps, played from the seconds already run.</summary>
    public void GetReplayData(PublicRaceRecordData race)
    {
        var horseId = RaceHorse?.id ?? 0;
        ServerCall.For(sourceObject, PublicRaceAPIHelper.Instance.GetReplayDetail(horseId, race.id))
            .UnreadableAsLost()
            .OnRefused(reply => UIManager.Instance.ShowMessagePopup(reply.message))
            .Send<ReplayListData>(replay =>
            {
                Field.LiveStreamedTime = race.LiveStreamedTime;
                Field.IsPublicRaceLive = true;
                Field.IsPrivateRace = false;
                Field.userReplays = TabListRace.SortedReplays(replay.horse_records);
                ListUsersRacingManager.Instance.RegistedPlayerCount = replay.horse_records.Length;
                RaceStoryManager.Instance.lastRacePublic = replay.public_race;
                sourceObject.OnGoToReplay(race.id);
            });
    }

    public void OnRecordCountDownFinished(IPublicRaceRecord row) =>
        Replace(ref delayProcessUpdateRoutine, AfterStartSeconds, () => Refetch(row));

    public void OnRecordCloseRegister(IPublicRaceRecord row) =>
        Replace(ref delayCloseRegisterRoutine, AfterCloseSeconds, () => Refetch(row));

    public void UpdateDataForRecord(IPublicRaceRecord row) => Refetch(row);

    public void OnRecordLiveFinished(IPublicRaceRecord row) => Replace(ref delayLiveUpdateRoutine, AfterLiveSeconds, () =>
    {
        sourceObject.OnSelectRaceList();
        sourceObject.RefreshHorses();
    });

    public void OnLiveWaitForFinish(IPublicRaceRecord row) => sourceObject.LoadRaceList();

    /// <summary>No row raises it here: the private rows tell the private tab themselves.</summary>
    public void OnLiveWaitForFinishPrivate(IPublicRaceRecord row) => TabListPrivateRace.Instance?.LoadDataListRace();

    /// <summary>A race that failed gave its fee back: the top bar shows the balances again.</summary>
    public void OnCloseFailConfirmPopup() => sourceObject.UpdatePoint();

    /// <summary>
    /// The refetched race: the row works out its phase anew. A failure reloads the list, quietly unless
    /// <paramref name="showErrorPopup"/> asks for the reconnect popup first.
    /// </summary>
    public void OnUpdatePublicRace(PublicRaceRecordData? fetched, IPublicRaceRecord row, bool showErrorPopup)
    {
        if (fetched is null)
        {
            if (showErrorPopup)
                UIManager.Instance.ShowReconnectPopup(sourceObject.LoadRaceList);
            else
                sourceObject.LoadRaceList();
            return;
        }

        if (fetched.IsFailed)
        {
            sourceObject.OnSelectRaceList();
            return;
        }

        // The row's own copy moves onto the device's clock with the list's correction.
        if (GetDataAt(row.Index) is PublicRaceRecordData race)
            fetched.delta_timestamp = race.delta_timestamp;
        sourceObject.RefreshRaceRecord(fetched);
        sourceObject.FetchReplayNotificationCount();
        // A race that has started or closed may have changed what its horse may do next.
        sourceObject.RefreshHorses();
        row.Initialize();
    }

    private void LoadLastSelectRaceInfo(PublicRaceDetailDataModel detail)
    {
        TabListRace.isBackToRaceInfo = true;
        TabListRace.lastSelectRaceID = detail.id;
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.NewPublicRaceInfoPopup, new NewPublicRaceInfoPopupProperties { raceStoryData = detail, onRegisterDone = OnRegisterDone });
    }

    private void OnRegisterDone()
    {
        sourceObject.RefreshRaceList();
        sourceObject.RefreshHorses();
    }

    /// <summary>Asks for the row's race again; the row then works out its phase anew. A failure reloads the list quietly.</summary>
    private void Refetch(IPublicRaceRecord row)
    {
        if (GetDataAt(row.Index) is not PublicRaceRecordData race || RaceHorse is not { } horse)
            return;

        ServerCall.For(sourceObject, PublicRaceAPIHelper.Instance.GetPublicRace(horse.id, race.id))
            .Silent()
            .OnFailure(() => OnUpdatePublicRace(null, row, showErrorPopup: false))
            .Send<PublicRaceRecordData>(fetched => OnUpdatePublicRace(fetched, row, showErrorPopup: false));
    }

    /// <summary>Each kind of row event keeps one pending action: a new one stops the one before it.</summary>
    private void Replace(ref Routine? pending, float seconds, Action action)
    {
        pending?.Stop();
        pending = sourceObject.StartRoutine(DelayToDo(seconds, action));
    }

    private static IEnumerator<object?> DelayToDo(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
