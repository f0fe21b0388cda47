namespace Morva.Game.Race;

/// <summary>
/// The road from a record: marked seen with its prize claimed, the result, the ranking, and from there the stored race. Coming
/// back from a race scene enters the same road at the result or at the ranking.
/// </summary>
public sealed class PublicReplayListController(TabListRace sourceObject) : IStoryRaceRecordDelegate, IStoryRaceRecordDatasource
{
    private ReplayResultPopupProperties? _replayResultPopupProperties;

    private static HouseHorseData? RaceHorse => HorsesManager.Instance.GetCurrentHorseInfoRace();

    public object? GetDataAt(int index) => sourceObject.ListReplays.ElementAtOrDefault(index);

    public int GetDataPrivateAt(int index) => -1;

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

    public void OnChooseRecordPrivateAt(int index)
    {
    }

    public void OnChooseLivePrivateAt(int index)
    {
    }

    /// <summary>The result of a record, whose Next opens the ranking.</summary>
    public void ShowPublicReplayDetail(int recordId)
    {
        if (recordId < 0)
            return;

        ServerCall.For(sourceObject, PublicRaceAPIHelper.Instance.GetReplayDetail(recordId))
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
        sourceObject.RefreshHorses();
        var raceHorseId = RaceHorse?.id ?? horseId;
        ServerCall.For(sourceObject, PublicRaceAPIHelper.Instance.GetReplayDetailByRaceId(raceId, raceHorseId))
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
        ServerCall.For(sourceObject, PublicRaceAPIHelper.Instance.GetPublicRaceDetail(raceId, Time.UtcNow.ToUnixTimeMilliseconds()))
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
        sourceObject.RefreshHorses();
        Claim(recordID, () => ShowLeaderboard(raceID, isDone: false), stopOnRefusal: false);
    }

    /// <summary>Every runner of a race in finishing order, from which the stored race can be watched.</summary>
    public void ShowLeaderboard(int raceID, bool isDone)
    {
        if (raceID < 0)
            return;

        var horseId = RaceHorse?.id ?? 0;
        ServerCall.For(sourceObject, PublicRaceAPIHelper.Instance.GetReplayDetail(horseId, raceID))
            .UnreadableAsLost()
            .Send<ReplayListData>(replay =>
            {
                var replays = TabListRace.SortedReplays(replay.horse_records);
                HorseRaceStoryDataManager.Required.userReplays = replays;
                RaceStoryManager.Instance.lastRacePublic = replay.public_race;
                ListUsersRacingManager.Instance.PublicRaceData = null;
                UIManager.Instance.UIFrame.OpenWindow(WindowKeys.ReplayRankingWindow, new ReplayRankingWindowProperties
                {
                    userReplays = replays,
                    publicRace = replay.public_race,
                    isDone = isDone,
                    onSelectReplay = () => OnReplayClicked(raceID),
                });
            });
    }

    public void OnShowLeaderBoard(int raceID, bool isDone) => ShowLeaderboard(raceID, isDone);

    public void OnReplayClicked(int raceID)
    {
        LoadingScreen.Instance?.holdLoading = true;
        var field = HorseRaceStoryDataManager.Required;
        field.IsPrivateRace = false;
        field.IsPublicRaceLive = false;
        ListUsersRacingManager.Instance.RegistedPlayerCount = field.userReplays.Length;
        sourceObject.OnGoToReplay(raceID);
        sourceObject.RefreshHorses();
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
        var call = ServerCall.For(sourceObject, PublicRaceAPIHelper.Instance.PostUpdateRecord(recordId, isNewRecord: false, isClaimed: true))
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
        sourceObject.UpdatePoint();
        sourceObject.FetchReplayNotificationCount();
        sourceObject.OnSelectReplayList();
        Signals.Get<FetchRecordNotification>().Dispatch();
    }
}
