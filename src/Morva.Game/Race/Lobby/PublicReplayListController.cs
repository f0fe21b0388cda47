namespace Morva.Game.Race;

/// <summary>
/// The road from a record: marked seen with its prize claimed, the result, the ranking, and from there the stored race. Coming
/// back from a race scene enters the same road at the result or at the ranking. A controller of the public race tab serves
/// public records only, one of the private race tab private records only.
/// </summary>
public sealed class PublicReplayListController : IStoryRaceRecordDelegate, IStoryRaceRecordDatasource
{
    private readonly TabListRace? sourceObject;
    private readonly TabListPrivateRace? sourceObjectPrivate;
    private ReplayResultPopupProperties? _replayResultPopupProperties;

    public PublicReplayListController(TabListRace sourceObject) => this.sourceObject = sourceObject;

    public PublicReplayListController(TabListPrivateRace sourceObjectPrivate) => this.sourceObjectPrivate = sourceObjectPrivate;

    private static HouseHorseData? RaceHorse => HorsesManager.Instance.GetCurrentHorseInfoRace();

    /// <summary>The tab whose screen the road's requests belong to.</summary>
    private Component Host => (Component?)sourceObject ?? sourceObjectPrivate!;

    public object? GetDataAt(int index) => sourceObject?.ListReplays.ElementAtOrDefault(index);

    /// <summary>The private record at the index, with only what the road reads of it: its race, and whether it is claimed and new.</summary>
    public object? GetDataPrivateAt(int index) =>
        sourceObjectPrivate?.RecordPrivateRaceContents.ElementAtOrDefault(index) is { } record
            ? new PublicRaceReplayData { id = record.id, is_claimed = record.isClaim, is_new_record = record.isNewRecord }
            : null;

    public void OnChooseRecordAt(int index)
    {
        HorseRaceStoryDataManager.Required.IsPublicRaceLive = false;
        if (GetDataAt(index) is not PublicRaceReplayData record)
            return;

        if (!record.is_new_record || record.is_claimed)
            ShowPublicReplayDetail(record.id);
        else
            Claim(record.id, () => ShowPublicReplayDetail(record.id), stopOnRefusal: true);
    }

    /// <summary>
    /// A finished private record: its result, and its prize claimed once; the server answers a record without a prize with a
    /// refusal that says nothing.
    /// </summary>
    public void OnChooseRecordPrivateAt(int index)
    {
        HorseRaceStoryDataManager.Required.IsPublicRaceLive = false;
        var chosen = RaceStoryManager.Instance;
        (chosen.lastRacePublic ??= new PublicRaceRecordData()).isFinishLive = true;
        if (sourceObjectPrivate?.RecordPrivateRaceContents.ElementAtOrDefault(index) is not { } record)
            return;

        ShowPrivateReplayDetail(record.id);
        if (!record.isClaim && RaceHorse is { } horse)
            ClaimPrivate(horse.id, record.id);
    }

    public void OnChooseLivePrivateAt(int index)
    {
        HorseRaceStoryDataManager.Required.IsPublicRaceLive = true;
        if (GetDataPrivateAt(index) is PublicRaceReplayData record)
            ShowPrivateReplayDetail(record.id);
    }

    /// <summary>The result of a record, whose Next opens the ranking.</summary>
    public void ShowPublicReplayDetail(int recordId)
    {
        if (recordId < 0)
            return;

        ServerCall.For(Host, PublicRaceAPIHelper.Instance.GetReplayDetail(recordId))
            .UnreadableAsLost()
            .Send<PublicRaceReplayDetailModel>(detail =>
            {
                _replayResultPopupProperties = new()
                {
                    raceData = detail,
                    onNextClicked = () => ShowLeaderboard(detail.public_race.id, isDone: true),
                };
                GetPublicRaceDetail(detail.public_race.id);
            });
    }

    /// <summary>The result of a race that the race horse has just been watched in; its Next claims the prize.</summary>
    public void ShowPublicReplayDetail(int raceId, int horseId)
    {
        sourceObject?.RefreshHorses();
        var raceHorseId = RaceHorse?.id ?? horseId;
        ServerCall.For(Host, PublicRaceAPIHelper.Instance.GetReplayDetailByRaceId(raceId, raceHorseId))
            .UnreadableAsLost()
            .Send<PublicRaceReplayDetailModel>(detail =>
            {
                _replayResultPopupProperties = new()
                {
                    raceData = detail,
                    onNextClicked = () => ClaimReward(detail.id, detail.public_race.id),
                };
                GetPublicRaceDetail(detail.public_race.id);
            });
    }

    /// <summary>The race's own detail, which the result needs before it opens; an older race's detail never outlives the ask.</summary>
    public void GetPublicRaceDetail(int raceId)
    {
        ListUsersRacingManager.Instance.PublicRaceData = null;
        ServerCall.For(Host, PublicRaceAPIHelper.Instance.GetPublicRaceDetail(raceId))
            .UnreadableAsLost()
            .Send<PublicRaceDetailDataModel>(detail =>
            {
                ListUsersRacingManager.Instance.PublicRaceData = detail;
                ListUsersRacingManager.Instance.RegistedPlayerCount = detail.total_registered;
                if (_replayResultPopupProperties is { } properties)
                    UIManager.Instance.UIFrame.OpenWindow(WindowKeys.ReplayResultWindow, properties);
            });
    }

    /// <summary>Marks the record seen and pays its prize; the ranking follows whatever the server said.</summary>
    public void ClaimReward(int recordID, int raceID)
    {
        sourceObject?.RefreshHorses();
        Claim(recordID, () => ShowLeaderboard(raceID, isDone: false), stopOnRefusal: false);
    }

    /// <summary>Every runner of a race in finishing order, from which the stored race can be watched.</summary>
    public void ShowLeaderboard(int raceID, bool isDone)
    {
        if (raceID < 0)
            return;

        var horseId = RaceHorse?.id ?? 0;
        ServerCall.For(Host, PublicRaceAPIHelper.Instance.GetReplayDetail(horseId, raceID))
            .UnreadableAsLost()
            .Send<ReplayListData>(replay =>
                OpenRanking(TabListRace.SortedReplays(replay.horse_records), replay.public_race, isDone, () => OnReplayClicked(raceID)));
    }

    public void OnShowLeaderBoard(int raceID, bool isDone) => ShowLeaderboard(raceID, isDone);

    public void OnReplayClicked(int raceID)
    {
        WatchStored(isPrivate: false);
        sourceObject?.OnGoToReplay(raceID);
        sourceObject?.RefreshHorses();
    }

    /// <summary>The ranking already holds the race and its runners, so the stored race starts without asking again.</summary>
    public void OnReplayPrivateClicked(int raceID)
    {
        if (sourceObjectPrivate is null)
            return;
        WatchStored(isPrivate: true);
        TabListPrivateRace.OnGoToReplay(raceID);
        TabListPrivateRace.RefreshHorses();
    }

    private static void WatchStored(bool isPrivate)
    {
        LoadingScreen.Instance?.holdLoading = true;
        var field = HorseRaceStoryDataManager.Required;
        field.IsPrivateRace = isPrivate;
        field.IsPublicRaceLive = false;
        ListUsersRacingManager.Instance.RegistedPlayerCount = isPrivate
            ? field.userReplays.Length
            : RaceStoryManager.Instance.lastRacePublic?.total_registered ?? field.userReplays.Length;
    }

    /// <summary>The result of a private race: the player's place and prize against a pot of every runner's prize.</summary>
    public void ShowPrivateReplayDetail(int raceId) =>
        ServerCall.For(Host, PrivateRaceAPIHelper.Instance.GetReplayDetail(raceId))
            .UnreadableAsLost()
            .Send<ReplayPrivateListData>(replay =>
            {
                var own = GetHorseRecord(HorsesManager.Instance.GetCurrentHorseInfoRace()?.id ?? 0, replay.horse_records);
                var race = replay.private_race;
                ListUsersRacingManager.Instance.RegistedPlayerCount = replay.horse_records.Length;
                _replayResultPopupProperties = new ReplayResultPopupProperties
                {
                    useForPrivate = true,
                    userReplays = replay.horse_records,
                    onNextClicked = () => OnShowLeaderBoardPrivate(replay, isDone: true),
                    raceData = new PublicRaceReplayDetailModel
                    {
                        id = race.id,
                        position = own?.position ?? 0,
                        reward = own?.reward ?? 0,
                        duration = own?.duration ?? 0,
                        gap = own?.gap ?? "NONE",
                        price_pool = GetPricePool(replay.horse_records),
                        public_race = new PublicRaceDetailDataModel
                        {
                            id = race.id,
                            racecourse = race.racecourse,
                            racecourse_type = race.racecourse_type,
                            weather = race.weather,
                            total_registered = race.total_registered,
                            reward_currency = race.reward_currency,
                            distance = race.distance,
                        },
                    },
                };
                UIManager.Instance.UIFrame.OpenWindow(WindowKeys.ReplayResultWindow, _replayResultPopupProperties);
            });

    /// <summary>Every runner of a private race in the server's order, from which the stored race can be watched.</summary>
    public void OnShowLeaderBoardPrivate(ReplayPrivateListData replay, bool isDone) =>
        OpenRanking(TabListPrivateRace.SortedReplays(replay.horse_records), replay.private_race, isDone,
            () => OnReplayPrivateClicked(replay.private_race.id));

    /// <summary>The ranking of a race, its runners and header kept for the stored race that it may start.</summary>
    private static void OpenRanking(HorseReplayData[] replays, PublicRaceRecordData race, bool isDone, Action onSelectReplay)
    {
        HorseRaceStoryDataManager.Required.userReplays = replays;
        RaceStoryManager.Instance.lastRacePublic = race;
        ListUsersRacingManager.Instance.PublicRaceData = null;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.ReplayRankingWindow, new ReplayRankingWindowProperties
        {
            userReplays = replays,
            publicRace = race,
            isDone = isDone,
            onSelectReplay = onSelectReplay,
        });
    }

    public static HorseReplayData? GetHorseRecord(int horseId, HorseReplayData[] records) =>
        Array.Find(records, record => record.horse.id == horseId);

    public static float GetPricePool(HorseReplayData[] records) => records.Sum(record => record.reward);

    /// <summary>
    /// A tapped record refreshes the tab whatever the reply, even a lost one; the claim from the result window only once the
    /// server has answered.
    /// </summary>
    private void Claim(int recordId, Action then, bool stopOnRefusal)
    {
        var call = ServerCall.For(Host, PublicRaceAPIHelper.Instance.PostUpdateRecord(recordId, isNewRecord: false, isClaimed: true))
            .UnreadableAsLost();
        if (stopOnRefusal)
            call.OnFailure(Refresh);

        call.OnRefused(reply =>
            {
                if (!stopOnRefusal)
                    Refresh();
                UIManager.Instance.ShowMessagePopup(true, reply.message);
                if (!stopOnRefusal)
                    then();
            })
            .Send<ClaimRewarData>(_ =>
            {
                Refresh();
                then();
            });
    }

    private void Refresh()
    {
        sourceObject?.UpdatePoint();
        sourceObject?.FetchReplayNotificationCount();
        sourceObject?.OnSelectReplayList();
        Signals.Get<FetchRecordNotification>().Dispatch();
    }

    /// <summary>
    /// Nothing waits on the prize: a lost connection offers to reconnect without asking again, another failure is told by its
    /// key, and only a reply whose message is "success" updates the balances and the badge; any other reply says nothing.
    /// </summary>
    private void ClaimPrivate(int horseId, int raceId)
    {
        DLog.Log($"------ Claimed: Private race id: {raceId}, id horse: {horseId}, Claimed: {true}, New record: {false}");
        ServerCall.For(Host, CreatePrivateRaceAPIHelper.Instance.PostClaimedRewards(horseId, raceId, true, false))
            .WithoutRetry()
            .AnnouncesReconnect()
            .Uncovered()
            .SucceedsByMessage()
            .TimeoutTold()
            .OnRefused(_ => { })
            .Send(() =>
            {
                DLog.Log("Claimed Success");
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
                Signals.Get<NotifyPrivateRace>().Dispatch();
                sourceObjectPrivate?.OnPrizeClaimed();
            });
    }
}
