using System.Globalization;

namespace Morva.Game.Social;

/// <summary>
/// The mission toast of the main menu's top bar: a badge with the number of completed missions, and a panel that slides in
/// from the left edge for each mission whose progress the server reports as new, one after the other, and back off the
/// screen, where it rests hidden. A tap opens the missions.
/// </summary>
public sealed class UIMissionNotification : Component, IMissionNotice
{
    public const float ShownX = -10;
    public const float HiddenX = -550;
    private const float SlideSeconds = 0.5f;
    private const float StaySeconds = 2;
    private const float FirstWait = 5.1f;
    private const float LaterWait = 3.1f;

    public required Func<string, Sprite?> m_spriteBages;
    /// <summary>The sliding panel, moved along its x from the left edge, and shown only while it is not at rest.</summary>
    public required SceneObject m_contentParent;
    public required SceneObject m_badge;
    public required Label m_textNoticeNumber;
    public required Label m_textMissionName;
    public required Label m_textMissionProgress;
    public required Image m_imgMissionIcon;
    public required Image m_imgMissionProgess;
    public required Button m_btnMission;

    private List<Mission> m_listMission = [];
    private Action? m_action;
    private Routine? _presenting;
    private Mission? _shown;

    /// <summary>Whether notices are still to slide through: until the last one rests hidden again.</summary>
    public bool IsPresenting => _presenting is { IsDone: false };

    public void OnSetButton(Action? action)
    {
        if (action is null)
            return;

        m_action = action;
        m_btnMission.Clicked.Add(action);
    }

    protected override void Awake()
    {
        Signals.Get<LoadUIMissionNotification>().AddListener(Load);
        Signals.Get<LanguageChangeSignal>().AddListener(ShowName);
    }

    protected override void OnEnable() => Load();

    protected override void OnDestroy()
    {
        Signals.Get<LoadUIMissionNotification>().RemoveListener(Load);
        Signals.Get<LanguageChangeSignal>().RemoveListener(ShowName);
        if (m_action is not null)
            m_btnMission.Clicked.Remove(m_action);
    }

    private void Load()
    {
        // Both are asked in the background: any failure, a server error too, only leaves things as they were.
        Background(MissionApiHelper.Instance.GetMissionNotice).Send<List<Mission>>(news =>
        {
            // The server tells each rise once, and entering the main menu loads twice at once: the second answer comes back
            // empty, and taking it would end the notices of the first after one. An empty answer leaves the list as it was.
            if (news.Count == 0)
                return;

            m_listMission = news;
            if (Owner.ActiveInHierarchy)
                _presenting = StartRoutine(Present());
        });
        Background(MissionApiHelper.Instance.GetCommonMission).Send<CommonMission>(counters =>
        {
            DLog.Log($"Notice : {Json.Write(counters)}");
            var total = counters.daily_completed + counters.weekly_completed + counters.overall_completed;
            m_badge.SetActive(total != 0);
            m_textNoticeNumber.Text = total.ToString(CultureInfo.InvariantCulture);
        });
    }

    private ServerCall Background(ServerRequest request) => ServerCall.For(this, request).Silent().UntilAnswered().WithoutReconnect();

    // A mission carries its name in both languages, and the account's own language may arrive after its notice has been taken.
    private void ShowName()
    {
        if (_shown is { } mission)
            m_textMissionName.Text = Markup.Escape(LocalizationManager.IsJapanese ? mission.content : mission.content_en);
    }

    private IEnumerator Present()
    {
        for (var index = 0; index < m_listMission.Count; index++)
        {
            Show(m_listMission[index], isFirst: index == 0);
            yield return Wait.Seconds(index == 0 ? FirstWait : LaterWait);
        }
    }

    private void Show(Mission mission, bool isFirst)
    {
        _shown = mission;
        ShowName();
        m_textMissionProgress.Text = $"{mission.progress}/{mission.complete_threshold}";
        m_imgMissionIcon.Sprite = m_spriteBages(mission.badge_id);
        m_imgMissionProgess.FillAmount = MissionMethodPopup.Fraction(mission.progress, mission.complete_threshold);
        var rect = m_contentParent.Rect;
        var slide = Tween.Sequence();
        if (isFirst)
            slide.AppendInterval(StaySeconds);
        slide.AppendCallback(() => m_contentParent.SetActive(true))
            .Append(rect.TweenPositionX(ShownX, SlideSeconds))
            .AppendInterval(StaySeconds)
            .Append(rect.TweenPositionX(HiddenX, SlideSeconds))
            .AppendCallback(() => m_contentParent.SetActive(false));
        slide.SetTarget(this);
    }
}
