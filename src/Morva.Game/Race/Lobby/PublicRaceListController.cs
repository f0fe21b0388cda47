namespace Morva.Game.Race;

/// <summary>
/// The data source and the delegate of the race rows: a tap opens a race's detail, joins a live race, or says that a failed race
/// gave its fee back; a row whose countdown ends has its race fetched again after a short wait, one pending wait of each kind.
/// The private race tab keeps one too, through which a live private race is watched.
/// </summary>
public sealed class PublicRaceListController
    : IPublicRaceRecordDelegate, IStoryRaceRecordDelegate, IStoryRaceRecordDatasource
{
    private const float AfterStartSeconds = 0.5f;
    private const float AfterCloseSeconds = 1;
    private const float AfterLiveSeconds = 1;

    private readonly TabListRace? sourceObject;
    private readonly TabListPrivateRace? sourceObjectPrivate;

    /// <summary>The private race whose runners are being fetched; asking again asks for it.</summary>
    private int _replayDataId;

    private Routine? delayProcessUpdateRoutine;
    private Routine? delayCloseRegisterRoutine;
    private Routine? delayLiveUpdateRoutine;

    public PublicRaceListController(TabListRace sourceObject) => this.sourceObject = sourceObject;

    public PublicRaceListController(TabListPrivateRace sourceObjectPrivate) => this.sourceObjectPrivate = sourceObjectPrivate;

    private static HorseRaceStoryDataManager Field => HorseRaceStoryDataManager.Required;

    /// <summary>The tab whose requests and waits these are.</summary>
    private Component Owner => (Component?)sourceObject ?? sourceObjectPrivate!;

    /// <summary>The race horse: the horse that the list was fetched for, which a stabled pony makes differ from the stable's.</summary>
    private static HouseHorseData? RaceHorse => HorsesManager.Instance.GetCurrentHorseInfoRace();

    public object? GetDataAt(int index) => sourceObject?.ListRecords.ElementAtOrDefault(index);

    /// <summary>The private race at the index of the list fetched last for a live race, by its id alone.</summary>
    public object? GetDataPrivateAt(int index) =>
        TabListPrivateRace.Instance?.RacePrivateRaceContents.ElementAtOrDefault(index) is { } race ? new PublicRaceReplayData { id = race.id } : null;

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

    /// <summary>
    /// A live private race, tapped once its join information is in the cache: the first page of private races is fetched
    /// again for the race scene, and then the runners of the race in that join information. A list that the server turns
    /// away, or that cannot be read, shows the tab's cover instead; a lost one does nothing.
    /// </summary>
    public void OnChooseLivePrivateAt(int index)
    {
        if (sourceObjectPrivate is not { } tab || HorsesManager.Instance.CurrentTrainingHorse is not { } horse)
            return;

        ServerCall.For(tab, CreatePrivateRaceAPIHelper.Instance.GetListPrivateRace(horse.id, "ALL", 0, TabListPrivateRace.PageSize))
            .Silent()
            .OnStatus<BaseServerResultDataModel>(TabListPrivateRace.HorseRefused, _ => tab.HorseCannotRace(tab.waitingPopupRecord))
            .OnUnreadable(() => tab.HorseCannotRace(tab.waitingPopupRecord))
            .Send<ListPrivateRaceData>(list =>
            {
                tab.RacePrivateRaceContents = list.content;
                // A join information that failed to come leaves none, so no other race is watched in its place.
                if (GameCenter.Instance.GameData.GetRaceInformationJoinRace is { } joined)
                    ShowPrivateReplayDetail(joined.id);
            });
    }

    /// <summary>Fetches the runners of a private race and hands it to its course's scene, live from where the run has got to.</summary>
    public void ShowPrivateReplayDetail(int raceId)
    {
        _replayDataId = raceId;
        ServerCall.For(Owner, PrivateRaceAPIHelper.Instance.GetReplayDetail(_replayDataId))
            .UnreadableAsLost()
            .Send<ReplayPrivateListData>(replay =>
            {
                var race = replay.private_race;
                RaceStoryManager.Instance.lastRacePublic = race;
                Field.LiveStreamedTime = race.LiveStreamedTime;
                Field.userReplays = TabListPrivateRace.SortedReplays(replay.horse_records);
                Field.IsPublicRaceLive = true;
                Field.IsPrivateRace = true;
                ListUsersRacingManager.Instance.RegistedPlayerCount = replay.horse_records.Length;
                ListUsersRacingManager.Instance.PublicRaceData = null;
                OnReplayPrivateClicked(race.id);
            });
    }

    /// <summary>
    /// Fetches a race's detail and the stable, then opens the detail popup, which also reopens after a visit elsewhere. While the
    /// tutorial shows, whatever the stable answers sends the player to training instead, and the stable is left as it was.
    /// </summary>
    public void GetPublicRaceDetail(int raceId)
    {
        if (raceId < 0)
            return;

        ServerCall.For(Owner, PublicRaceAPIHelper.Instance.GetPublicRaceDetail(raceId))
            // A refused detail keeps the shared message popup: the refusal of a race that is gone would come back on every
            // retry, and the reconnect popup, which has no other way out, would hold the player for good.
            .UnreadableAsLost()
            .OnFailure(() => ListUsersRacingManager.Instance.PublicRaceData = null)
            .Send<PublicRaceDetailDataModel>(detail =>
            {
                ListUsersRacingManager.Instance.PublicRaceData = detail;
                ListUsersRacingManager.Instance.RegistedPlayerCount = detail.total_registered;
                var stable = ServerCall.For(Owner, GameCenter.Instance.GetHouseHorse).WithoutRetry();
                if (TutorialManager.IsShowTutorial)
                {
                    stable.Quiet().OnFailure(ToTraining).Send(ToTraining);
                    return;
                }

                stable.UnreadableAsLost().Send<StableHorseData>(horses =>
                {
                    HorseStableManager.Instance.Store(horses);
                    LoadLastSelectRaceInfo(detail);
                });
            });
    }

    private static void ToTraining() => MenuRoutes.GoToMainMenuWindow(ScreenIds.TrainingWindow);

    /// <summary>Joins a race that is being run: every runner's steps, played from the seconds already run.</summary>
    public void GetReplayData(PublicRaceRecordData race)
    {
        var horseId = RaceHorse?.id ?? 0;
        ServerCall.For(Owner, PublicRaceAPIHelper.Instance.GetReplayDetail(horseId, race.id))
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
                sourceObject?.OnGoToReplay(race.id);
            });
    }

    public void OnRecordCountDownFinished(IPublicRaceRecord row) =>
        Replace(ref delayProcessUpdateRoutine, AfterStartSeconds, () => Refetch(row));

    public void OnRecordCloseRegister(IPublicRaceRecord row) =>
        Replace(ref delayCloseRegisterRoutine, AfterCloseSeconds, () => Refetch(row));

    public void UpdateDataForRecord(IPublicRaceRecord row) => Refetch(row);

    public void OnRecordLiveFinished(IPublicRaceRecord row) => Replace(ref delayLiveUpdateRoutine, AfterLiveSeconds, () =>
    {
        sourceObject?.OnSelectRaceList();
        sourceObject?.RefreshHorses();
    });

    public void OnLiveWaitForFinish(IPublicRaceRecord row) => TabListRace.Instance?.LoadRaceList();

    /// <summary>No row raises it here: the private rows tell the private tab themselves.</summary>
    public void OnLiveWaitForFinishPrivate(IPublicRaceRecord row) => TabListPrivateRace.Instance?.LoadDataListRace();

    /// <summary>A race that failed gave its fee back: the top bar shows the balances again.</summary>
    public void OnCloseFailConfirmPopup() => sourceObject?.UpdatePoint();

    /// <summary>
    /// The refetched race: the row works out its phase anew. A failure reloads the list, quietly unless
    /// <paramref name="showErrorPopup"/> asks for the reconnect popup first.
    /// </summary>
    public void OnUpdatePublicRace(PublicRaceRecordData? fetched, IPublicRaceRecord row, bool showErrorPopup)
    {
        if (sourceObject is not { } tab)
        {
            if (fetched is { IsFailed: true })
                row.Initialize();
            return;
        }

        if (fetched is null)
        {
            if (showErrorPopup)
                UIManager.Instance.ShowReconnectPopup(tab.LoadRaceList);
            else
                tab.LoadRaceList();
            return;
        }

        if (fetched.IsFailed)
        {
            tab.OnSelectRaceList();
            return;
        }

        // The fetched record only says whether the list is out of date; the row reads its own from the list again.
        tab.FetchReplayNotificationCount();
        // A race that has started or closed may have changed what its horse may do next.
        sourceObject?.RefreshHorses();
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
        sourceObject?.RefreshRaceList();
        sourceObject?.RefreshHorses();
    }

    /// <summary>The loading window waits for the player, and the private tab hands the race to its course's scene.</summary>
    private void OnReplayPrivateClicked(int raceId)
    {
        LoadingScreen.Instance?.holdLoading = true;
        if (sourceObjectPrivate is null)
            return;
        TabListPrivateRace.OnGoToReplay(raceId);
        TabListPrivateRace.RefreshHorses();
    }

    /// <summary>Asks for the row's race again; the row then works out its phase anew. A failure reloads the list quietly.</summary>
    private void Refetch(IPublicRaceRecord row)
    {
        // The list's own horse: the lobby counts grown horses, so a stall index would give the horse before it behind a foal.
        if (GetDataAt(row.Index) is not PublicRaceRecordData race || HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;

        ServerCall.For(Owner, PublicRaceAPIHelper.Instance.GetPublicRace(horse.id, race.id))
            .Silent()
            .OnFailure(() => OnUpdatePublicRace(null, row, showErrorPopup: false))
            .Send<PublicRaceRecordData>(fetched => OnUpdatePublicRace(fetched, row, showErrorPopup: false));
    }

    /// <summary>Each kind of row event keeps one pending action: a new one stops the one before it.</summary>
    private void Replace(ref Routine? pending, float seconds, Action action)
    {
        pending?.Stop();
        pending = Owner.StartRoutine(DelayToDo(seconds, action));
    }

    private static IEnumerator<object?> DelayToDo(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
