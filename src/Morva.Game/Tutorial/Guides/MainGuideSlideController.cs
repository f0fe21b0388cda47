/*
 * Lays the slides of one guide side by side on a strip and scrolls the strip to the current one.
 * Active picks the guide and has Init build empty slides; each is filled only when it is first
 * reached. Finishing closes the window and, if the stored guide is still unread, reports it to the
 * server, whose reply leads to the reward popup. Disabling the viewer destroys its slides.
 */
namespace Morva.Game.Tutorial;

/// <summary>Pages through the slides of one guide and claims its reward.</summary>
public sealed class MainGuideSlideController : Component
{
    public const float SlideGap = 70;

    private const string _finishReadingTxt = "GUIDE_FINISH_READING";
    private const string AlreadyRewarded = "cannot_get_reward_twice_each_guide";
    private const float ScrollSeconds = 0.25f;

    public required IReadOnlyList<GuideInfo> guideInfos;
    public required Func<MainGuideItem> slideTemplate;
    public required UIRect strip;
    public required UIRect sizingRect;
    public required Button btnNext;
    public required Button btnPrevious;
    public required Button btnFinish;
    public required Label title;

    private readonly List<MainGuideItem> listGuide = [];
    private Guide? _guideData;
    private GuideInfo? _currentGuideInfo;
    private string _guideCode = "";
    private int _guideCount;
    private int _currentIndex;
    private Tween? _scroll;

    /// <summary>The last slide has been reached.</summary>
    private bool _isFinished;
    public bool IsFinished { get => _isFinished; private set => _isFinished = value; }

    /// <summary>
    /// The distance between the left edges of neighbouring slides. At a width of 1000 it is 1070,
    /// so the slide at index 2 stands at 2140 and the strip moves to -2140 to show it.
    /// </summary>
    private float itemScrollSpace => sizingRect.Width + SlideGap;

    /// <summary>
    /// A guide without an entry in guideInfos counts 0 slides, and the window leaves such guides
    /// out of its grid.
    /// </summary>
    public int SlideCount(Guide? guide) => InfoOf(guide)?.guideDescriptionsCount ?? 0;

    public void Active(Guide guide)
    {
        _currentGuideInfo = InfoOf(guide);
        _guideCount = _currentGuideInfo?.guideDescriptionsCount ?? 0;
        _guideData = guide;
        _guideCode = guide.code;
        Owner.SetActive(true);
        title.Text = LocalizationManager.GetText(guide.code);
        Init();
    }

    private GuideInfo? InfoOf(Guide? guide) => guideInfos.FirstOrDefault(info => info.code == guide?.code);

    public void Init()
    {
        ClearSlides();
        for (var index = 0; index < _guideCount; index++)
        {
            var slide = slideTemplate().Size(sizingRect.Width, sizingRect.Height).At(Anchor.Left, index * itemScrollSpace, 0);
            strip.Owner.Holding(slide);
            listGuide.Add(slide);
        }

        // A scroll still running from the guide before would pull the strip away from its start
        // again.
        _scroll?.Kill();
        strip.Position = Vector2.Zero;
        IsFinished = false;
        btnPrevious.Owner.SetActive(false);
        btnNext.Owner.SetActive(true);
        btnFinish.Owner.SetActive(false);
        _currentIndex = 0;
        Fill(0);
    }

    /// <summary>The next slide; the last one shows Finish in place of Next. On the last slide it does nothing more.</summary>
    public void OnNextBtn()
    {
        btnPrevious.Owner.SetActive(true);
        if (listGuide.Count <= _currentIndex + 1)
            return;

        MoveTo(_currentIndex + 1);
        // True until the last slide: of three, the move to index 1 stops here (2 < 3), and the
        // move to index 2 goes on to show Finish.
        if (_currentIndex + 1 < listGuide.Count)
            return;

        btnFinish.Owner.SetActive(true);
        btnNext.Owner.SetActive(false);
        IsFinished = true;
    }

    /// <summary>
    /// IsFinished stays set when paging back, so closing from an earlier slide still finishes the
    /// guide once its end was seen.
    /// </summary>
    public void OnPreviouBtn()
    {
        btnNext.Owner.SetActive(true);
        btnFinish.Owner.SetActive(false);
        if (_currentIndex == 0)
            return;

        MoveTo(_currentIndex - 1);
        btnPrevious.Owner.SetActive(_currentIndex > 0);
    }

    public void OnFinishBtn()
    {
        UIManager.Instance.UIFrame.CloseWindow(ScreenIds.UserGuidePopup);
        IsFinished = false;
        // Looks the guide up again by id, since the stored list holds its present state. A guide
        // already completed or no longer stored sends nothing, and with no guide opened the null
        // id matches none.
        if (UserGuides.Stored.FirstOrDefault(guide => guide.id == _guideData?.id) is not { completed: false } unread)
            return;

        // The guide's own look of the message popup, for the reward and for a refusal alike. A lost connection and a time-out
        // are both "network_error", as the guides' reply handler reports them, shown as it came.
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.MainGuide;
        ServerCall.For(this, GameCenter.Instance.GetCompleteUserGuides(unread.id, true))
            .WithoutReconnect()
            .LostAsNetwork()
            .TextAsItCame()
            .OnMessage(AlreadyRewarded, () =>
            {
                // The OK popup has no guide look, and the next message popup must not take it over.
                UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.None;
                UIManager.Instance.ShowMessageOkPopup(LocalizationManager.GetText("PRI_NOTICE"), LocalizationManager.GetText(AlreadyRewarded));
            })
            .Send(OnGetCompleteUserGuides);
    }

    public void OnGetCompleteUserGuides()
    {
        CreatePopupReward();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
    }

    public void CreatePopupReward()
    {
        // A reply without a reward falls back to an empty one, so the thanks still show.
        var reward = GameCenter.Instance.User.UserGuides?.data?.reward ?? new();
        var coin = CoinUtils.ConvertCoinCodeToInt(reward.currency_code);
        var thanks = LocalizationManager.GetText(_finishReadingTxt);
        // Must be set before the popup is shown, which takes its look from it.
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.MainGuide;
        UIManager.Instance.ShowMessagePopup($"<size=30>{thanks}\n\n\n</size><size=55><sprite={coin}>    {reward.point}</size>");
    }

    protected override void Awake()
    {
        btnNext.Clicked.Add(OnNextBtn);
        btnPrevious.Clicked.Add(OnPreviouBtn);
        btnFinish.Clicked.Add(OnFinishBtn);
    }

    protected override void OnDisable()
    {
        ClearSlides();
        IsFinished = false;
    }

    private void MoveTo(int index)
    {
        _currentIndex = index;
        Fill(index);
        // Stops the scroll in progress so that two do not move the strip at once. The target is
        // counted from the index, not from where the strip stands, so quick taps still end on the
        // right slide.
        _scroll?.Kill();
        _scroll = strip.TweenPositionX(-index * itemScrollSpace, ScrollSeconds).SetEase(Ease.OutCubic);
    }

    private void Fill(int index)
    {
        // Skips an index outside the list, as with Fill(0) on a guide without slides, and a slide
        // filled before. The index counts from 0, the page from 1.
        if (_guideData is not null && listGuide.ElementAtOrDefault(index) is { IsInited: false } slide)
            slide.SetInfo(_guideCode, index + 1, listGuide.Count);
    }

    private void ClearSlides()
    {
        listGuide.ForEach(slide => slide.Owner.Destroy());
        listGuide.Clear();
    }
}
