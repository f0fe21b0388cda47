using System.Globalization;

namespace Morva.Game.Race;

/// <summary>
/// One race of the public race list: its title, class, fee, condition, close of registration, runners, course and weather, one
/// state badge, and while a countdown applies a clock. When its countdown ends it tells its list.
/// </summary>
public sealed class PublicRaceRecordUIHandle : Component, IPublicRaceRecord
{
    private const int SecondsPerHour = 3600;
    private const int LongestTitle = 15;
    private const int EveryClass = 10;
    private const float LiveWaitSeconds = 5;
    private const float AfterLiveSeconds = 2;

    public required SceneObject raceGroupHolder;

    /// <summary>Makes the badge of a class id from 1, where 10 is every class; none for an id without a badge.</summary>
    public required Func<int, SceneObject?> rankGroupTemplates;

    public required Label textRaceTitle;
    public required Label textRaceFee;
    public required Label textRaceCondition;
    public required Label m_textCloseReg;

    /// <summary>Hours, minutes and seconds, and what holds them.</summary>
    public required Label[] textClocks;
    public required SceneObject clock;

    public required Label textCurrentRegistered;
    public required Label textRacePlace;
    public required Label textPlaceCondition;
    public required Image imageRaceWeather;
    public required Image imageRace;
    public required Func<string, Sprite?> coursePictures;
    public required Button buttonRace;
    public required SceneObject failedObject;
    public required SceneObject fullObject;
    public required SceneObject liveObject;
    public required SceneObject processingObject;
    public required SceneObject registeredObject;

    /// <summary>The runners entered, in yellow, of the field's most; the row's layout lays them on a dark chip, where yellow reads.</summary>
    public static string Runners(int entered, int most) => $"<color=yellow>{entered}</color>/{most}";

    private Routine? countdown;

    public int Index { get; set; }
    public IStoryRaceRecordDatasource? Datasource { get; set; }
    public IPublicRaceRecordDelegate? Delegate { get; set; }

    /// <summary>The private race bound last, and its record; none while the row shows a public race.</summary>
    public int IdPrivateRace { get; private set; }

    private RecordPrivateRaceContent? privateData;
    private string? _weatherAsked;

    /// <summary>Hears the state that a private record has reached by the clock.</summary>
    public Action<string?>? CountdownEnded { get; set; }

    public void Initialize()
    {
        StopCountdown();
        if (Datasource?.GetDataAt(Index) is PublicRaceRecordData race)
            ApplyUI(race);
    }

    public void ApplyUI(PublicRaceRecordData data)
    {
        privateData = null;
        // The countdown and clock of the race that the row showed before belong to that race, also when this one has none.
        StopCountdown();
        clock.SetActive(false);
        RaceStoryManager.Instance.horserProgressingId = -1;
        ShowWeather(data.weather.code);
        imageRace.Sprite = coursePictures(data.racecourse.code);

        raceGroupHolder.DestroyChildren();
        if (rankGroupTemplates(data.horse_class?.id ?? EveryClass) is { } badge)
            raceGroupHolder.AddChild(badge);

        textRaceTitle.Text = ReplayRaceRecordUIHandle.TrimText(data.name, LongestTitle + 1);
        textRaceFee.Text = $"{LocalizationManager.GetText("STR_RACING_FEE")}: {data.fee}    <sprite={CoinUtils.ConvertCoinCodeToInt(data.currency.code)}>";
        textRaceCondition.SetActive(data.gender is not null);
        if (data.gender is { } sires)
            textRaceCondition.Text = $"{LocalizationManager.GetText("STR_RACE_CONDITION")}: {LocalizationManager.GetText(sires ? "TW_INFO_SIRE" : "TW_INFO_MARE")}";
        m_textCloseReg.Text = $"{LocalizationManager.GetText("RECORD_CLOSE_DATE")}: "
            + data.CloseRegisterTime.ToString("hh:mm tt | dd-MMM-yyyy", LocalizationManager.GetCultureInfo());
        textCurrentRegistered.Text = Runners(data.total_registered, data.horse_limit_max);
        textPlaceCondition.Text = $"{LocalizationManager.GetText(data.racecourse_type.code + "_name")}  {data.distance}";
        textRacePlace.Text = LocalizationManager.GetText(data.racecourse.code + "_name");

        ShowBadge(data.IsFailed, data.is_registered, data.is_full, data.IsLive, data.IsProcessing);
        if (!data.IsFailed)
            ShowRaceTimer(data);
        DLog.Log($"id race: {data.id}, is_registered: {data.is_registered}, IsProcessing: {data.IsProcessing}, IsLive: {data.IsLive}");
    }

    // Rows are bound again for every page, so a picture that comes after the row has moved on to another race is dropped too.
    private void ShowWeather(string? code)
    {
        _weatherAsked = code;
        TexturesManager.GetSprite(code, picture =>
        {
            if (_weatherAsked == code && imageRaceWeather.OrNull() is { } image)
                image.Sprite = picture;
        });
    }

    /// <summary>One of the horse's own private races that has not finished; its countdown tells the private tab.</summary>
    public void ApplyUIPR(RecordPrivateRaceContent data)
    {
        StopCountdown();
        clock.SetActive(false);
        raceGroupHolder.DestroyChildren();
        if (rankGroupTemplates(data.ClassBadge) is { } badge)
            raceGroupHolder.AddChild(badge);
        textRaceTitle.Text = ReplayRaceRecordUIHandle.TrimText(data.title, LongestTitle + 1);
        IdPrivateRace = data.id;
        (textRaceFee.Text, textRaceCondition.Text, textCurrentRegistered.Text, textRacePlace.Text, textPlaceCondition.Text) =
            PRListRaceRecordUIHandle.Facts(data);
        textRaceCondition.SetActive(true);
        m_textCloseReg.Text = $"{LocalizationManager.GetText("RECORD_CLOSE_DATE")}:  {TimeConverter.RaceTime(data.CloseRegisterTime)}";
        ShowWeather(data.weatherCode);
        imageRace.Sprite = coursePictures(data.racecourseCode);
        ShowBadge(data.IsFailed, data.isRegister, data.IsFull, data.IsLive, data.IsProcessing);
        if (!data.IsFailed && PRListRaceRecordUIHandle.TimerOf(data, PRListRaceRecordUIHandle.RecordAfterRun) is var (seconds, withClock, status))
        {
            clock.SetActive(withClock);
            Count(seconds, withClock, () => CountdownEnded?.Invoke(status));
        }

        privateData = data;
    }

    /// <summary>
    /// The tap of a private record: the horse's join information is cached and the race's detail fetched, both at once. A race
    /// under way is watched live through the delegate, from the join information; any other opens its record window, where its
    /// creator manages it. The join information of another race is dropped first, so that only this one can be watched.
    /// </summary>
    public void OnRacePRClick()
    {
        if (privateData is not { } record)
            return;
        GameCenter.Instance.GameData.GetRaceInformationJoinRace = null;
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is { } horse)
            GetJoinInformation(horse.id, IdPrivateRace);

        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetPrivateRaceInformation(IdPrivateRace))
            .UnreadableAsLost()
            .Send<GetDetailPrivateRaceResponseModel>(detail =>
            {
                GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData = detail;
                GameCenter.Instance.GameData.IdPrivateRace = detail.id;
                if (!record.IsLive)
                {
                    GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInformationRecord);
                    return;
                }

                if (Delegate is IStoryRaceRecordDelegate list)
                    list.OnChooseLivePrivateAt(Index);
                RaceStoryManager.Instance.currentValue = record.distance;
                RaceStoryManager.Instance.currentStatus = true;
            });
    }

    /// <summary>Nothing waits on it: a refusal is told in a notice, a lost connection by its own text, and neither is asked again.</summary>
    private void GetJoinInformation(int horseId, int raceId) =>
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetRaceInformationJoinRace(horseId, raceId))
            .Uncovered()
            .WithoutReconnect()
            .TextAsItCame()
            .OnRefused(reply => PrivateRaceNotices.Notice(reply.message))
            .Send<GetRaceInformationJoinRaceModel>(information => GameCenter.Instance.GameData.GetRaceInformationJoinRace = information);

    /// <summary>The shares of the first three places: "50% - 30% - 20%", with "..." when more places are paid.</summary>
    public static string GetRewardStringNotClosed(PublicRaceRewardData[]? rewards) =>
        rewards is not { Length: > 0 } ? ""
        : string.Join(" - ", rewards.Where(reward => reward.position < 4).Select(reward => $"{reward.ratio}%")) + (rewards.Length >= 4 ? "..." : "");

    /// <summary>The amounts of the first three places out of a final pool, as the share comes out, each with its coin.</summary>
    public static string GetRewardStringClosed(PublicRaceRewardData[]? rewards, int totalPrice, string currencyCode) =>
        rewards is not { Length: > 0 } ? ""
        : string.Join(" - ", rewards.Where(reward => reward.position < 4)
            .Select(reward => string.Create(CultureInfo.InvariantCulture, $"{reward.ratio * totalPrice / 100} <sprite={CoinUtils.ConvertCoinCodeToInt(currencyCode)}>")));

    public void UpdateClockCountdown(float seconds)
    {
        var hours = (int)seconds / SecondsPerHour;
        var minutes = (int)(seconds - hours * SecondsPerHour) / 60;
        var rest = MathF.Ceiling(seconds - (hours * SecondsPerHour + minutes * 60));
        textClocks[0].Text = hours.ToString("00", CultureInfo.InvariantCulture);
        textClocks[1].Text = minutes.ToString("00", CultureInfo.InvariantCulture);
        textClocks[2].Text = rest.ToString("00", CultureInfo.InvariantCulture);
    }

    public void OnRaceClick()
    {
        if (Delegate is IStoryRaceRecordDelegate list)
            list.OnChooseRecordAt(Index);
        Delegate?.UpdateDataForRecord(this);
        RaceStoryManager.Instance.currentStatus = false;
    }

    // The row's button opens what the row shows: a public race, or a private record once one is bound.
    protected override void Start() => buttonRace.Clicked.Add(OnTap);

    protected override void OnDisable() => StopCountdown();

    protected override void OnDestroy() => buttonRace.Clicked.Remove(OnTap);

    private void OnTap()
    {
        if (privateData is null)
            OnRaceClick();
        else
            OnRacePRClick();
    }

    private void ShowBadge(bool failed, bool registered, bool full, bool live, bool processing)
    {
        SceneObject[] badges = [failedObject, fullObject, liveObject, processingObject, registeredObject];
        foreach (var badge in badges)
            badge.SetActive(false);

        var shown = failed ? failedObject
            : !registered ? (full ? fullObject : null)
            : live ? liveObject
            : processing ? processingObject
            : registeredObject;
        shown?.SetActive(true);
        if (shown == processingObject)
            RaceStoryManager.Instance.horserProgressingId = HorsesManager.Instance.GetCurrentHorseInfoRace()?.id ?? -1;
    }

    /// <summary>
    /// Counts down to the next change of phase of an entered race: its start while it is being decided, or the end of its live
    /// run; and for any race still open, the close of registration. A race past its close that is neither being decided nor
    /// live waits only for the end of a run just watched, so it does not ask again and again.
    /// </summary>
    private void ShowRaceTimer(PublicRaceRecordData data)
    {
        DLog.Log($"is_registered: {data.is_registered}, IsProcessing: {data.IsProcessing}, IsLive: {data.IsLive}, RaceDuration: {data.RaceDuration}, "
            + $"duration: {data.duration}, delta_timestamp: {data.delta_timestamp}, start: {data.DeltaStartDate}");

        // A countdown of the race that the row showed before would end on this one.
        StopCountdown();
        var entered = data.is_registered;
        clock.SetActive(entered && data.IsProcessing && !data.IsLive);
        if (entered && data.IsProcessing && !data.IsLive)
        {
            Count(data.TimeCountDown, withClock: true, () => Delegate?.OnRecordCountDownFinished(this));
        }
        else if (entered && data.IsLive && !data.IsProcessing && data.duration == 0)
        {
            DLog.Log("----------- OnLiveWaitForFinish");
            Count(LiveWaitSeconds, withClock: false, () => Delegate?.OnLiveWaitForFinish(this));
        }
        else if (entered && data.IsLive && !data.IsProcessing)
        {
            DLog.Log($"----------- OnRecordLiveFinished --- RaceDuration {data.RaceDuration}");
            Count(data.RaceDuration + AfterLiveSeconds, withClock: false, () => Delegate?.OnRecordLiveFinished(this));
        }
        else if (data.IsProcessing || data.IsLive)
            DLog.Log($"no countdown: is_registered {data.is_registered}, IsProcessing {data.IsProcessing}, IsLive {data.IsLive}");
        else if (!data.IsClosed)
        {
            DLog.Log("----------- OnRecordCloseRegister");
            Count(data.RegisterRemainingTime, withClock: false, () => Delegate?.OnRecordCloseRegister(this));
        }
        else if (data.IsLiveDone)
        {
            Count(AfterLiveSeconds, withClock: false, () => Delegate?.OnRecordLiveFinished(this));
        }
    }

    private void Count(float seconds, bool withClock, Action onEnd)
    {
        if (withClock)
            UpdateClockCountdown(Math.Max(0, seconds));
        countdown = StartRoutine(CountDown(seconds, withClock, onEnd));
    }

    private IEnumerator<object?> CountDown(float seconds, bool withClock, Action onEnd)
    {
        while (seconds > 0)
        {
            yield return Wait.Seconds(1);
            seconds--;
            yield return null;
            if (withClock)
                UpdateClockCountdown(Math.Max(0, seconds));
        }

        yield return null;
        onEnd();
    }

    private void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }
}
