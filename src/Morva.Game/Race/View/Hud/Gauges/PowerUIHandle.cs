namespace Morva.Game.Race;

/// <summary>The sprint's gauge: a column with a place for each of the horse's bars, in which a bar shows once it is full.</summary>
public sealed class PowerUIHandle : Component
{
    private const int MostPlainBars = 10;
    private const float BlinkSeconds = 0.2f;
    private const float BackgroundDelaySeconds = 0.3f;

    private static readonly Color WhipColor = new(1, 0.922f, 0.016f, 0.75f);

    /// <summary>
    /// The room that the background takes about the body: the glass has no drawn margin of its own, so it reaches only as far
    /// as its rim needs beyond the bars and the caption.
    /// </summary>
    private static readonly Vector2 BackgroundRoom = new(8, 35);

    /// <summary>The bars and the caption, whose size the background follows.</summary>
    public required SceneObject m_powerUI;

    /// <summary>The glass behind the body.</summary>
    public required UIRect m_powerBgr;

    /// <summary>The bars, from the bottom up, each in a hidden place of its own that holds its room in the column.</summary>
    public required PowerUIElement[] elements;

    /// <summary>Takes the place of the last bar of a horse that has more than ten.</summary>
    public required PowerUIElement topElement;

    /// <summary>The highlight of the bar in use.</summary>
    public required Image m_gaucheEfx;

    public required Image m_barFullEfx;

    /// <summary>The frame, which flashes during a continuous whip.</summary>
    public required Image m_mainImg;

    private readonly List<PowerUIElement> _listPowerUIObjects = [];
    private HorseControlHandle? m_HorsePlayer;
    private Tween? loopBlink;
    private Tween? loopBlinkFullBar;
    private Tween? loopBlinkCurBar;
    private Tween? waitEndFrame;

    public bool CurStateFullBar { get; private set; }

    public bool IsUsingBar { get; private set; }

    /// <summary>No bar is picked out by number: the highlight follows the fill.</summary>
    public int CurUsingBarId { get; } = -1;

    private int FullBars => Math.Min((int)(m_HorsePlayer?._HorseRacingHandle.GetCurrentPower() ?? 0), _listPowerUIObjects.Count);

    /// <summary>Gives the horse the bars that its skills add, and builds the gauge for them all. Once a race.</summary>
    public void SetupPowerBar(HorseControlHandle horse)
    {
        m_HorsePlayer = horse;
        var racer = horse._HorseRacingHandle;
        racer.m_numberPower += racer.PointGaugeAdd;
        _listPowerUIObjects.AddRange(elements.Take((int)racer.m_numberPower));
        if (_listPowerUIObjects.Count == 0)
            return;

        if (racer.m_numberPower >= MostPlainBars + 1)
            _listPowerUIObjects[^1] = topElement;
        _listPowerUIObjects.ForEach(element => element.Owner.Parent?.SetActive(true));
        _listPowerUIObjects[^1].UpdateAddSprite(racer.isActivePower);
        _listPowerUIObjects[^1].SetActiveArrow(true);

        // Laid out already while the gauge waits for the start, so that it does not show on a glass of another size first.
        SetUpPowerBgr();
    }

    /// <summary>Sizes the background round the body a moment later, once the body has taken the size of the bars it shows.</summary>
    public void SetUpPowerBgr()
    {
        waitEndFrame?.Kill();
        waitEndFrame = this.AfterRealSeconds(BackgroundDelaySeconds, () => m_powerBgr.Size = m_powerUI.Rect.Size + BackgroundRoom);
    }

    public void ActiveContinuesBar(bool isActive)
    {
        loopBlink?.Kill();
        m_mainImg.Color = Color.White;
        if (isActive)
            loopBlink = m_mainImg.TweenColor(WhipColor, 0.05f).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void Awake()
    {
        Signals.Get<FullBarSignal>().AddListener(OnFullBar);
        Signals.Get<UsingBarSignal>().AddListener(OnUsingBar);
        CurStateFullBar = false;
        m_barFullEfx.SetActive(false);
        IsUsingBar = false;
        loopBlinkCurBar = Blink(m_gaucheEfx);
    }

    protected override void OnDestroy()
    {
        loopBlink?.Kill();
        loopBlinkFullBar?.Kill();
        loopBlinkCurBar?.Kill();
        waitEndFrame?.Kill();
        Signals.Get<FullBarSignal>().RemoveListener(OnFullBar);
        Signals.Get<UsingBarSignal>().RemoveListener(OnUsingBar);
    }

    protected override void Update()
    {
        var full = FullBars;
        for (var k = 0; k < _listPowerUIObjects.Count; k++)
            _listPowerUIObjects[k].SetActive(k < full);
    }

    protected override void OnPauseChanged(bool isPaused) => SetUpPowerBgr();

    private static Tween Blink(Image image)
    {
        image.Alpha = 1;
        return image.TweenAlpha(0, BlinkSeconds).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    private void OnUsingBar(bool active)
    {
        if (!active)
        {
            if (IsUsingBar)
                m_gaucheEfx.SetActive(false);
            IsUsingBar = false;
            return;
        }

        var inUse = FullBars > 0 ? _listPowerUIObjects[FullBars - 1].Owner : null;
        m_gaucheEfx.SetActive(inUse is not null);
        if (inUse is not null && m_gaucheEfx.Owner.Parent != inUse)
            m_gaucheEfx.Owner.SetParent(inUse);
        IsUsingBar = true;
    }

    private void OnFullBar(bool active)
    {
        if (active == CurStateFullBar)
            return;

        CurStateFullBar = active;
        m_barFullEfx.SetActive(active);
        loopBlinkFullBar?.Kill();
        if (active)
            loopBlinkFullBar = Blink(m_barFullEfx);
    }
}

/// <summary>One bar of the power gauge. The last has an arrow beside it, and another look when it is a skill's gift.</summary>
public sealed class PowerUIElement : Component
{
    public required Image gaugeImage;
    public required Image arrowImage;
    public required Sprite additionGaugeSprite;
    public required Sprite additionArrowSprite;

    /// <summary>The arrow is shown whenever the bar's place is.</summary>
    private bool _activeStatus;

    public void UpdateAddSprite(bool isAddPower)
    {
        if (isAddPower)
            (gaugeImage.Sprite, arrowImage.Sprite) = (additionGaugeSprite, additionArrowSprite);
    }

    public void SetActiveArrow(bool active)
    {
        _activeStatus = active;
        arrowImage.SetActive(active);
    }

    protected override void OnEnable() => arrowImage.SetActive(_activeStatus);
}
