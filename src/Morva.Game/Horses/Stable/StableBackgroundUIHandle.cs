namespace Morva.Game.Horses;

/// <summary>Keeps what lies behind the stalls in the season: a picture, or scenery that listens to <see cref="SeasonChanged"/>.</summary>
public sealed class StableBackgroundUIHandle : Component
{
    public readonly UIEvent<Seasons> SeasonChanged = new();

    public Image? m_bg;
    public bool useStaticBg;

    /// <summary>The hot spring's water.</summary>
    public SceneObject? waterObject;

    private Seasons? _season;

    public void UpdateBackground()
    {
        // Before the server has told the calendar its month is 0, which is no season yet: the scenery waits for it rather
        // than show winter.
        if (useStaticBg || _season == LoadBackgroundManager.CurrentSeason || !TimeInGameManager.Instance.KnowsMonth)
            return;

        _season = LoadBackgroundManager.CurrentSeason;
        SeasonChanged.Invoke(_season.Value);
        if (m_bg is not null)
            LoadBackgroundManager.GetSeasonBackground(sprite => m_bg.OrNull()?.Sprite = sprite);
    }

    /// <summary>The background asks the season's picture itself, so a scene's loader has nothing to wait for.</summary>
    public IEnumerator LoadAssets()
    {
        yield return null;
    }

    public void OnChangeBgCure(Sprite? sprite, int type)
    {
        _season = null;
        m_bg?.Sprite = sprite;
        waterObject?.SetActive(type != 0);
    }

    protected override void OnEnable()
    {
        Signals.Get<ChangeBgCureSignal>().AddListener(OnChangeBgCure);
        useStaticBg |= GameSceneManager.Instance.currentSceneNameType == SceneNameType.Onsen;
    }

    protected override void OnDisable() => Signals.Get<ChangeBgCureSignal>().RemoveListener(OnChangeBgCure);

    protected override void Start()
    {
        UpdateBackground();
        Signals.Get<BuyCalendarSignal>().AddListener(UpdateBackground);
        if (!useStaticBg && !TimeInGameManager.Instance.KnowsMonth)
            StartRoutine(WaitForCalendar());
    }

    /// <summary>The server's calendar can arrive after the scene has started; a skipped week is told by its signal.</summary>
    private IEnumerator WaitForCalendar()
    {
        yield return Wait.Until(() => TimeInGameManager.Instance.KnowsMonth);
        UpdateBackground();
    }

    protected override void OnDestroy() => Signals.Get<BuyCalendarSignal>().RemoveListener(UpdateBackground);
}
