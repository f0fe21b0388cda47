/*
 * Runs the main menu window: it turns button clicks and navigation signals into scene changes,
 * gacha windows or the breeding check, and plays the entrance of the top and bottom bars. Awake
 * wires the buttons, remembers where the bars rest and moves them apart; the first finished
 * in-transition then slides them back and may start the tutorial. Most choices are handed to
 * MenuRoutes or GameSceneManager, so little state lives here beyond the rest positions and the
 * first-open flag.
 */
using Morva.Game.Gacha;
using Morva.Game.Tutorial;

namespace Morva.Game.Shell;

public sealed class MainWindowController : AWindowController
{
    private const float TopBarYOffset = 200;
    private const string CannotBreedingThisTimeString = "CANNOT_BREEDING_THIS_TIME";
    private const float SlideSeconds = 0.2f;
    private const int BreedingMonth = TimeInGameManager.April;
    private const int SireGender = 1;

    public required UIRect rectTopBar;
    public required UIRect rectBotBar;
    public Button? buySetCardBtn;

    /// <summary>The left bar, whose gacha button twinkles once the bars are in.</summary>
    public UILeftBarHandle? leftBar;
    public required Button btnGacha;
    public required Button btnRace;
    public required Button btnTraining;

    private bool _isInit;
    private Vector2 _originPosTopBar;
    private Vector2 _originPosBotBar;

    public void OnMainMenuNavigate(ScreenIds screen)
    {
        // A screen that MenuRoutes maps to no scene gives null, and the request is dropped without
        // a message.
        if (MenuRoutes.SceneOfMainMenuWindow(screen) is { } target)
            GameSceneManager.Instance.GoToScene(target);
    }

    public void OnTrainingBtnClick() => OnMainMenuNavigate(ScreenIds.TrainingWindow);

    public void OnStableButtonClick() => OnMainMenuNavigate(ScreenIds.StableWindow);

    public void OnBtnRace() => GameSceneManager.Instance.GoToScene(SceneNameType.RaceMenu);

    public void OnAuctionButtonClick() => GameSceneManager.Instance.GoToScene(SceneNameType.Auction);

    public void OnBreedingButtonClick()
    {
        // Breeding opens only while the in-game month equals BreedingMonth; in any other month the
        // player gets the notice below.
        if (TimeInGameManager.Instance.GetCurrentMonthIngame() == BreedingMonth)
        {
            InitBreedingCard();
            UIManager.Instance.ShowWaiting();
            return;
        }

        // The style has to be set before the popup is shown, because the popup reads it while
        // filling itself.
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Breeding;
        UIManager.Instance.ShowMessagePopup(true, CannotBreedingThisTimeString);
    }

    public void OnGachaButtonClick() => MenuRoutes.OpenGacha(this);

    public void OnBtnBuySetCard() => MenuRoutes.OfferSpecialCards(this);

    protected override void Awake()
    {
        base.Awake();
        buySetCardBtn?.Clicked.Add(OnBtnBuySetCard);
        btnGacha.Clicked.Add(OnGachaButtonClick);
        btnTraining.Clicked.Add(OnTrainingBtnClick);
        btnRace.Clicked.Add(OnBtnRace);
        Listen(Signals.Get<OpenGachaSignal>(), OnGachaButtonClick);
        InTransitionFinished += OnOpen;

        // Taken before the shift below, or the bars would later slide to their displaced places. A
        // top bar resting at y 0 waits at 200, a bottom bar at -200.
        _originPosTopBar = rectTopBar.Position;
        _originPosBotBar = rectBotBar.Position;
        rectTopBar.Position += new Vector2(0, TopBarYOffset);
        rectBotBar.Position -= new Vector2(0, TopBarYOffset);
    }

    protected override void OnEnable()
    {
        // With the flag set, the gacha opens as soon as the menu is enabled; OnDisable clears it,
        // so it doesn't carry over to the next enabling.
        if (MainGachaWindowBase.isMainGacha)
            OnGachaButtonClick();
    }

    protected override void OnDisable() => MainGachaWindowBase.isMainGacha = false;

    protected override void AddListeners() => Listen(Signals.Get<MainMenuNavigateSignal>(), OnMainMenuNavigate);

    // The breeding scene opens whatever the answer.
    private void InitBreedingCard() => LoadAllHorse(SireGender, () => GameSceneManager.Instance.GoToScene(SceneNameType.TrainingBreeding));

    private void LoadAllHorse(int gender, Action then) => MenuRoutes.LoadBreedingCardIds(this, gender, then);

    // The UI is drawn over the scene in one way on every screen, so the main menu has no camera mode to switch to.
    public void UpdateCameraMainMenu()
    {
    }

    private void OnOpen(IUIScreenController screen)
    {
        // The in-transition can finish more than once for one window; only the first may slide the
        // bars and start the tutorial.
        if (_isInit)
            return;

        _isInit = true;
        // The slide starts 0.2 seconds after opening and lasts another 0.2, so the bars rest after
        // about 0.4.
        Tween.Delay(SlideSeconds, () =>
        {
            rectTopBar.TweenPosition(_originPosTopBar, SlideSeconds);
            rectBotBar.TweenPosition(_originPosBotBar, SlideSeconds);
            leftBar?.PlayStartAnim();
        });
        UpdateCameraMainMenu();
        // Without a TutorialManager the pattern fails too, and no tutorial starts.
        if (TutorialManager.Instance is { HasCompletedTutNotReward: false } tutorial)
            tutorial.StartTutorial();
    }
}
