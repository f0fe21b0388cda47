/*
 * Ties a race row to its list: the row reads its record from Datasource by Index and reports
 * through Delegate, while the property classes carry data and callbacks into windows.
 */
namespace Morva.Game.Race;

/// <summary>A row of the public race list.</summary>
public interface IPublicRaceRecord
{
    int Index { get; set; }

    IStoryRaceRecordDatasource? Datasource { get; set; }

    IPublicRaceRecordDelegate? Delegate { get; set; }

    /// <summary>
    /// Set Index and Datasource first: the row stops its countdown and reads its record again
    /// through them.
    /// </summary>
    void Initialize();
}

/// <summary>What a race row tells its list when one of its countdowns ends or it was tapped.</summary>
public interface IPublicRaceRecordDelegate
{
    void OnRecordCountDownFinished(IPublicRaceRecord row);

    void OnRecordLiveFinished(IPublicRaceRecord row);

    void OnRecordCloseRegister(IPublicRaceRecord row);

    void UpdateDataForRecord(IPublicRaceRecord row);

    /// <summary>
    /// Raised five seconds after binding an entered live race whose duration is 0; the list then
    /// reloads.
    /// </summary>
    void OnLiveWaitForFinish(IPublicRaceRecord row);

    void OnLiveWaitForFinishPrivate(IPublicRaceRecord row);
}

public sealed class NewPublicRaceInfoPopupProperties : WindowProperties
{
    public PublicRaceDetailDataModel raceStoryData = new();
    /// <summary>
    /// The list passes a callback that refreshes its races and horses.
    /// </summary>
    public Action? onRegisterDone;
    public bool isProgressingHorse;
}

public sealed class ReplayRankingWindowProperties : WindowProperties
{
    public HorseReplayData[] userReplays = [];
    public Action? onSelectReplay;
    public PublicRaceRecordData publicRace = new();
    public bool isDone;
}

public sealed class RaceRewardPopUpProperties : WindowProperties
{
    public string title1 = "";
    public string message = "";
    public Action? confirmAction;
}
