namespace Morva.Game.Shell;

/// <summary>Covers a scene switch. Before a race it waits for the player's tap, or Space or Enter.</summary>
public sealed class LoadingWindowHandel : Component, IClickHandler
{
    public required CanvasGroup m_canvasGroup;
    public required SceneObject m_LoadBar;
    public required Image m_imgFillLoadBar;
    public required Label m_txtHint;
    public required SceneObject m_loadingIcon;
    public required SceneObject m_loadingInside;
    public required SceneObject m_loadingHorseIcon;
    /// <summary>Behind the words before a race: the gate and the field in the race's own light.</summary>
    public Image? m_gateCard;

    /// <summary>Paints the gate card for the codes of a weather and a surface.</summary>
    /// <summary>The gate card for a weather, a surface and the size of the field (0 for a full gate).</summary>
    public Func<string, string, int, Sprite>? gateCardFor;

    public ATransitionComponent? m_animIn;
    public ATransitionComponent? m_animOut;

    /// <summary>Degrees a second.</summary>
    public float m_lerpLoading = 200;

    private bool m_shouldAnimate = true;
    private bool m_isTransitionInFinished;
    private float _spin;

    public Action<LoadingWindowHandel>? InTransitionFinished { get; set; }

    public Action<LoadingWindowHandel>? OutTransitionFinished { get; set; }

    private bool m_isClicked = true;
    public bool IsClicked { get => m_isClicked; set => m_isClicked = value; }

    private bool _isLoadingLive;
    public bool IsLoadingLive { get => _isLoadingLive; set => _isLoadingLive = value; }

    public bool IsLeaving => m_animOut is { IsRunning: true };

    public bool IsTransitionInFinished => m_isTransitionInFinished || !Owner.ActiveSelf;

    public void Setup(LoadingScreenConfigs configs)
    {
        IsClicked = !GameSceneManager.IsRaceScene(GameSceneManager.Instance.currentSceneNameType.ToString());
        IsLoadingLive = configs.isLoadingLive;
        m_loadingHorseIcon.SetActive(IsClicked);
        if (!IsClicked && m_gateCard is not null && gateCardFor is not null)
        {
            var (weather, surface) = Race.RaceStoryManager.Instance.ChosenConditions();
            m_gateCard.Sprite = gateCardFor(weather, surface, Race.RaceStoryManager.Instance.ChosenFieldSize());
        }
        UpdateProcess(configs.startProcess);
        m_LoadBar.SetActive(configs.showProcessBar);
        m_txtHint.Text = configs.textWhenLoadDone;
        m_txtHint.SetActive(configs.showHintText);
        m_shouldAnimate = configs.shouldAnimate;
        ShowLoadingWindow();
    }

    public void UpdateProcess(float process) => m_imgFillLoadBar.FillAmount = Maths.Clamp01(process);

    public void ShowLoadingWindow()
    {
        // Left to run, the out transition would hide this new showing.
        m_animOut?.Finish();
        m_animIn?.Finish();
        m_isTransitionInFinished = false;
        DoAnimation(m_animIn, OnTransitionInFinished);
    }

    public void HideLoadingWindow()
    {
        m_animIn?.Finish();
        if (Owner.ActiveSelf && !IsLeaving)
            DoAnimation(m_animOut, OnTransitionOutFinished);
    }

    // Any tap lets go of a hold; the screen that held the cover still hides it once its data has come.
    public void OnPointerClick(PointerEvent pointer) => Go();

    protected override void Update()
    {
        // The keys that start a race also lead to it.
        if (!IsClicked && (Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter)))
            Go();

        _spin -= m_lerpLoading * Time.UnscaledDelta;
        m_loadingIcon.LocalRotation = m_loadingInside.LocalRotation = Rotations.Euler(0, 0, _spin %= 360);
    }

    private void Go()
    {
        m_loadingHorseIcon.SetActive(true);
        LoadingScreen.Instance?.holdLoading = false;
        m_txtHint.Text = "";
        IsClicked = true;
    }

    private void DoAnimation(ATransitionComponent? transition, Action finished)
    {
        m_canvasGroup.SetShown(true);
        SetActive(true);
        if (m_shouldAnimate && transition is not null)
            transition.Animate(Owner, finished);
        else
            finished();
    }

    private void OnTransitionInFinished()
    {
        m_isTransitionInFinished = true;
        InTransitionFinished?.Invoke(this);
    }

    private void OnTransitionOutFinished()
    {
        m_canvasGroup.SetShown(false);
        SetActive(false);
        OutTransitionFinished?.Invoke(this);
    }
}

public static class CanvasGroupExtensions
{
    /// <summary>Makes a group opaque and usable, or invisible and out of the pointer's way.</summary>
    public static void SetShown(this CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1 : 0;
        group.Interactable = group.BlocksPointer = shown;
    }
}
