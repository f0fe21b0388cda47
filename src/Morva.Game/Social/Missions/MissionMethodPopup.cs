using System.Globalization;

namespace Morva.Game.Social;

/// <summary>
/// The missions of one kind at a time, with the kind's progress and milestones, the counts of completed missions on the
/// tabs, a claim on each completed mission and a claim of them all.
/// </summary>
public sealed class MissionMethodPopup : AWindowController
{
    private const int PageSize = 20;
    private const float SelectedScale = 1.1f;
    private const float DimMilestone = 0.3f;

    public required Button _btnDailyMission;
    public required Button _btnWeeklyMission;
    public required Button _btnOverallMission;

    /// <summary>The tabs' selection marks, their badges and the badges' counts, each in the order daily, weekly, overall.</summary>
    public required SceneObject[] _tabSelected;

    public required SceneObject[] _tabBadges;
    public required Label[] _tabCounts;
    public required Button _btnClaimAll;
    public required Button _btnClose;
    public required Image _imgLargeIcon;
    public required Sprite[] _spriteMissionIcon;
    public required Image _imgProgress;
    public required Label _textProgress;
    public required Label _textToken;

    /// <summary>One row of milestones for each kind; each milestone's label holds its number, and is dim until it is reached.</summary>
    public required SceneObject[] _progressLine;

    public required Func<MissionUIElement> _prefabMissionButton;
    public required SceneObject _missionContent;

    /// <summary>For trying the screen out: lists come from <see cref="fakeData"/> instead of the server.</summary>
    public bool usingFake;

    public string fakeData = "";

    // The popup lives as long as its scene, so the chosen kind is kept between openings there, and a new scene starts on the daily one.
    private MissionType _currentTab = MissionType.DAILY;

    private MissionData _currentData = new();

    private int loads;

    // Whether the list and the counters of the latest reload have come.
    private bool loadMission;
    private bool loadCommonMission;

    /// <summary>The waiting popup of a reload or a tab stays up this long at least, and then until its replies are in.</summary>
    private const float LeastWait = 0.2f;

    public void Reload()
    {
        loadMission = loadCommonMission = false;
        ServerCall.CoverFor(LeastWait);
        LoadCounters();
        LoadMissions(_currentTab);
    }

    protected override void Awake()
    {
        base.Awake();
        Listen(Signals.Get<ReloadMissionData>(), Reload);
        _btnDailyMission.Clicked.Add(() => ShowTab(MissionType.DAILY));
        _btnWeeklyMission.Clicked.Add(() => ShowTab(MissionType.WEEKLY));
        _btnOverallMission.Clicked.Add(() => ShowTab(MissionType.OVERALL));
        _btnClaimAll.Clicked.Add(ClaimAll);
        _btnClose.Clicked.Add(Close);
        Highlight(_currentTab);
    }

    private void ShowTab(MissionType kind)
    {
        _currentTab = kind;
        Highlight(kind);
        ServerCall.CoverFor(LeastWait);
        LoadMissions(kind);
    }

    /// <summary>Marks one tab as the chosen one, its picture a little larger than the others'; the badges keep their size.</summary>
    public void ChangeSpriteButton(Button tab)
    {
        foreach (var (index, each) in _listButtonTab.Index())
        {
            var selected = each == tab;
            _tabSelected[index].SetActive(selected);
            _tabSelected[index].LocalScale = new Vector3(selected ? SelectedScale : 1);
        }
    }

    /// <summary>Shows the milestones of one kind and hides the others'.</summary>
    public void ChangeProgressLine(int index)
    {
        foreach (var (each, line) in _progressLine.Index())
            line.SetActive(each == index);
    }

    /// <summary>Keeps the last list as text, to be shown in place of the server's while <see cref="usingFake"/> is on.</summary>
    public void ConvertTOJson() => fakeData = Json.Write(new ServerResultDataModel<MissionData> { status = 200, data = _currentData });

    private Button[] _listButtonTab => [_btnDailyMission, _btnWeeklyMission, _btnOverallMission];

    private void Highlight(MissionType kind)
    {
        var index = (int)kind - 1;
        ChangeSpriteButton(_listButtonTab[index]);
        ChangeProgressLine(index);
    }

    // A mission request that fails says nothing: the counters, the list and the claims stay as they were, and the same button
    // tries again. Only a claim whose answer was lost reads them again, since the server may have paid it all the same.
    private void LoadCounters() =>
        ServerCall.For(this, MissionApiHelper.Instance.GetCommonMission).Quiet().Send<CommonMission>(counters =>
        {
            DLog.Log("CommonMissionData => " + Json.Write(counters));
            _textToken.Text = counters.rgp.ToString(CultureInfo.InvariantCulture);
            foreach (var (index, count) in new[] { counters.daily_completed, counters.weekly_completed, counters.overall_completed }.Index())
            {
                _tabBadges[index].SetActive(count != 0);
                _tabCounts[index].Text = count.ToString(CultureInfo.InvariantCulture);
            }

            loadCommonMission = true;
            LogBothLoaded();
        });

    // Only the answer to the latest asking is shown, so a slow reply cannot put back an older list.
    private void LoadMissions(MissionType kind)
    {
        var load = ++loads;
        ServerCall.For(this, MissionApiHelper.Instance.GetMissions(kind, UserMissionStatus.ALL, 1, PageSize)).Quiet()
            .Send<MissionData>(data =>
            {
                DLog.Log("MissionData => " + Json.Write(data));
                if (load == loads && kind == _currentTab)
                    Show(data);
                loadMission = true;
                LogBothLoaded();
            });
    }

    private void LogBothLoaded()
    {
        if (loadMission && loadCommonMission)
            DLog.Log("Callback");
    }

    private void Show(MissionData data)
    {
        if (usingFake && Replies.Read<ServerResultDataModel<MissionData>>(fakeData)?.data is { } fake)
            data = fake;

        _currentData = data;
        // The kind's large picture changes with its list, so a list that did not come leaves the last one's.
        _imgLargeIcon.Sprite = _spriteMissionIcon[(int)_currentTab - 1];
        _imgProgress.FillAmount = Fraction(data.complete_progress, data.total_progress);
        DLog.Log($"fillAmount =>{_imgProgress.FillAmount}");
        _textProgress.Text = $"{LocalizationManager.GetText("TEXT_COMPLETE")} : {data.complete_progress} / {data.total_progress}";
        _btnClaimAll.Interactable = data.user_mission_progress.Any(mission => mission.status == (int)UserMissionStatus.COMPLETED);
        foreach (var line in _progressLine.Where(line => line.ActiveInHierarchy))
        {
            foreach (var milestone in line.Children)
            {
                if (milestone.GetInChildren<Label>() is not { } label || !int.TryParse(label.Text, CultureInfo.InvariantCulture, out var number))
                    continue;

                var ahead = data.complete_progress < number;
                DLog.Log($"_progressLine: {line.Name} => {ahead}");
                label.Alpha = ahead ? DimMilestone : 1;
            }
        }

        _missionContent.DestroyAllChildren();
        foreach (var mission in data.user_mission_progress)
            Scenes.Instantiate(_prefabMissionButton, _missionContent).InitUI(mission);
    }

    private void ClaimAll() =>
        ServerCall.For(this, MissionApiHelper.Instance.MissionClaimAll(_currentTab)).WithoutRetry().Quiet().OnLost(Reload).Send(Reload);

    private void Close()
    {
        UI_Close();
        Signals.Get<LoadUIMissionNotification>().Dispatch();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
    }

    /// <summary>How far a bar is filled; empty when there is nothing to fill it towards.</summary>
    public static float Fraction(int done, int total) => total <= 0 ? 0 : Math.Clamp((float)done / total, 0, 1);
}

/// <summary>One mission: its badge, text and progress, its rewards, and its claim button, which claims only a completed mission.</summary>
public sealed class MissionUIElement : Component
{
    public required Image _imgIcon;
    public required Func<string, Sprite?> spritesBadgeConfig;
    public required Label _textContent;
    public required Label _textProgress;
    public required Image _imgProgress;
    public required SceneObject _imgCompleted;
    public required SceneObject _claimBg;
    public required SceneObject _transformReward;
    public required Func<Sprite, string, SceneObject> _prefabReward;
    public required Sprite[] spritesRewardIcon;

    /// <summary>The progress bar's picture: under way, then completed or claimed.</summary>
    public required Sprite[] spritesProgres;

    public required Button _btnClaim;

    /// <summary>The server's refusal of a mission that was claimed already.</summary>
    public const string AlreadyClaimed = "mission_already_claimed";

    private Mission _dataMissionUI = new();
    private bool claiming;

    public Mission UIProperties => _dataMissionUI;

    public void InitUI(Mission mission)
    {
        _dataMissionUI = mission;
        Owner.Name = mission.badge_id;
        _transformReward.DestroyAllChildren();
        _imgIcon.Sprite = GetIconBadge(mission.badge_id);
        _textContent.Text = Markup.Escape(LocalizationManager.IsJapanese ? mission.content : mission.content_en);
        var status = (UserMissionStatus)mission.status;
        // A mission under way shows its claim button greyed; a claimed one shows its claimed mark in the button's place.
        _btnClaim.Interactable = status == UserMissionStatus.COMPLETED;
        _btnClaim.Owner.SetActive(status != UserMissionStatus.CLAIMED);
        switch (status)
        {
            case UserMissionStatus.RECEIVED:
                ShowUnclaimed(completed: false, spritesProgres[0]);
                break;
            case UserMissionStatus.COMPLETED:
                ShowUnclaimed(completed: true, spritesProgres[1]);
                break;
            case UserMissionStatus.CLAIMED:
                _claimBg.SetActive(true);
                _transformReward.SetActive(false);
                _imgProgress.Sprite = spritesProgres[1];
                break;
            default:
                DLog.LogError("user_mission_status ERROR");
                break;
        }

        _textProgress.Text = $"{mission.progress} / {mission.complete_threshold}";
        _imgProgress.FillAmount = MissionMethodPopup.Fraction(mission.progress, mission.complete_threshold);
        CreateRewardUI(mission.mission_reward, status == UserMissionStatus.CLAIMED);
    }

    private void ShowUnclaimed(bool completed, Sprite bar)
    {
        _claimBg.SetActive(false);
        _imgCompleted.SetActive(completed);
        _transformReward.SetActive(true);
        _imgProgress.Sprite = bar;
    }

    /// <summary>The badge picture named by the id, if there is one.</summary>
    public Sprite? GetIconBadge(string id) => spritesBadgeConfig(id);

    /// <summary>A chip for each reward the mission pays, the WQO first. Whether it was claimed makes no difference.</summary>
    public void CreateRewardUI(MissionReward reward, bool claimed)
    {
        if (reward.wqo != 0)
            _transformReward.AddChild(_prefabReward(spritesRewardIcon[0], reward.wqo.ToString(CultureInfo.InvariantCulture)));
        if (reward.rgp != 0)
            _transformReward.AddChild(_prefabReward(spritesRewardIcon[1], reward.rgp.ToString(CultureInfo.InvariantCulture)));
    }

    protected override void Awake() => _btnClaim.Clicked.Add(Claim);

    // Nothing covers the row while its claim is on the way, so a second press must not claim it again and hear a refusal.
    // A claim whose answer was lost may have been paid, and one refused as claimed already was: either way the popup reads its
    // lists again, so that the row shows what the server holds rather than a button that can only be refused.
    private void Claim()
    {
        if (claiming || _dataMissionUI.status != (int)UserMissionStatus.COMPLETED)
            return;

        claiming = true;
        Action readAgain = Signals.Get<ReloadMissionData>().Dispatch;
        ServerCall.For(this, MissionApiHelper.Instance.ClaimMissionReward(_dataMissionUI.id)).Silent().WithoutRetry()
            .OnFailure(() => claiming = false)
            .OnLost(readAgain)
            .OnMessage(AlreadyClaimed, readAgain)
            .Send(readAgain);
    }
}
