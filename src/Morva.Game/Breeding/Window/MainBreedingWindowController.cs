using System.Text.Json.Nodes;
using Morva.Game.Tutorial;

namespace Morva.Game.Breeding;

public sealed class MainBreedingWindowProperties : WindowProperties
{
    public bool isTutorial;
}

/// <summary>The breeding scene: its music and its one window.</summary>
public sealed class TrainingBreedingManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.BREEDING_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.TrainingBreeding;
        m_windowShow = ScreenIds.MainBreedingWindow;
        m_showWindowAfterLoad = true;
    }
}

/// <summary>
/// The sire and the dam side by side, each stepped through its list or picked from the card list, the foal that the pair would
/// give, and the breeding itself: the stall check, the confirmation, the moment of breeding and the foal's registration.
/// </summary>
public sealed partial class MainBreedingWindowController : AWindowController<MainBreedingWindowProperties>
{
    public const string TxtConfirmBreed = "POPUP_CONFIRM_BREED_HORSE";
    public const string TxtSire = "POPUP_SIRE";
    public const string TxtMare = "POPUP_MARE";
    public const string TxtOutOfSeason = "your_calendar_cannot_breeding_this_time";
    private const int NameLength = 20;

    public required BreedCardInfoPanelHandle sireInfoPanel;
    public required BreedCardInfoPanelHandle mareInfoPanel;
    public required PerfectTypePanelHandle m_perfectTypePanelHandle;
    public required VFXBreedingHandler vFXBreedingHandler;

    /// <summary>By card type from 1.</summary>
    public required Color[] _realityColors;

    public required Button breedBtn;
    public required Button BackBtn;
    public required Button OpenGachaBtn1;
    public required Button OpenGachaBtn2;
    public required Button pickSireBtn;
    public required Button pickMareBtn;
    public required Button goToFoalBtn;
    public required SceneObject backBtn;
    public required SceneObject PannelNullMare;
    public required SceneObject PannelNullSire;
    public required SceneObject m_BG_GO;
    public required SceneObject m_slideMarePanel_GO;
    public required SceneObject m_slideSirePanel_GO;

    /// <summary>The effect's layer, hidden until breeding starts.</summary>
    public required SceneObject effectLayer;

    /// <summary>The card pictures that fly in the effect, in the order sire, dam.</summary>
    public required Image[] effectCards;

    public required Label m_textTitleTop;

    // The window's two looks, disabled and active; the layout may leave out any part of them.
    public Sprite? m_SpriteBGDisable, m_SpriteBGActive, m_decoDisable, m_decoActive, m_panelTitleDisable, m_panelTitleActive;
    public Sprite? m_statDisable, m_statActive, m_arrowDisable, m_arrowActive;
    public Color? m_titleTextDisable, m_titleTextActive, m_colorTextDisable, m_colorTextActive;
    public Image? m_BGDisable_I, m_panelDeco_I, m_panelTitle_I;
    public Label? m_title, m_textBreed;
    public Image[] m_stat_I = [];
    public Label[] m_listStat = [];
    public Image[] m_arrow_I = [];
    public StatBreedingElement[] statBreedingElements = [];

    public int[] mareIds = [];
    public int[] sireIds = [];
    public int currentMareIndex;
    public int currentSireIndex;
    public int mareId = -1;
    public int sireId = -1;
    public bool isDoBreed;

    private CardBreedingDetailModel? _mareCardBreedingDetail;
    private CardBreedingDetailModel? _sireCardBreedingDetail;

    // The card whose detail each side shows, or -1 while it shows none.
    private int _mareOnShow = -1;
    private int _sireOnShow = -1;

    // The pair whose preview was asked for last; an answer for another pair comes too late and is dropped.
    private (int Dam, int Sire) _previewAsked = (-1, -1);
    // The pair whose foal the panel shows, if any.
    private (int Dam, int Sire)? _previewShown;
    private bool _hasIds;
    private string? _idsRefusal;
    private readonly LatestRequest _mareDetails = new();
    private readonly LatestRequest _sireDetails = new();
    private bool _isRegistering;

    private static UIManager UI => UIManager.Instance;

    private static GameCenter Center => GameCenter.Instance;

    /// <summary>Whether a reply to the list of breeding cards ever came, a refusal too.</summary>
    private static bool HasIds => Center.GameData.CardHorseIds.status != 0;

    private static CardBreeding? ChosenMare
    {
        get => CardHorseBreedingWindowController.selectedCardInfo_ModeMare;
        set => CardHorseBreedingWindowController.selectedCardInfo_ModeMare = value;
    }

    private static CardBreeding? ChosenSire
    {
        get => CardHorseBreedingWindowController.selectedCardInfo_ModeSire;
        set => CardHorseBreedingWindowController.selectedCardInfo_ModeSire = value;
    }

    /// <summary>Whether the preview on show, and its token, are for the pair on show.</summary>
    public bool HasPreviewOfPair =>
        Center.User.ComputedPair == (mareId, sireId) && Center.User.ComputeDetailCard.data?.breeding_token is { Length: > 0 };

    public void LoadUICardList(int tab)
    {
        CardHorseBreedingWindowController.currentPageIndex = 0;
        Signals.Get<ResetFilterSignal>().Dispatch();
        CardHorseBreedingWindowController.currentSelectTabIndex = tab;
        UI.UIFrame.OpenWindow(WindowKeys.CardHorseBreedingWindow);
    }

    public void OnChangeSireCardInfo(int direction)
    {
        if (!Step(sireIds, ref currentSireIndex, direction, out var id))
            return;

        sireId = id;
        sireInfoPanel.SetCardIndex(currentSireIndex + 1, sireIds.Length);
        (ChosenSire ??= new CardBreeding()).id = id;
        LoadHorseInfo(sireId, isSire: true);
        LoadBreedingComputeResult(mareId, sireId);
    }

    public void OnChangeMareCardInfo(int direction)
    {
        if (!Step(mareIds, ref currentMareIndex, direction, out var id))
            return;

        mareId = id;
        mareInfoPanel.SetCardIndex(currentMareIndex + 1, mareIds.Length);
        (ChosenMare ??= new CardBreeding()).id = id;
        LoadHorseInfo(mareId, isSire: false);
        LoadBreedingComputeResult(mareId, sireId);
    }

    public void OnBreedButtonClicked()
    {
        // Breeding needs both cards' details and the preview of this very pair; until they are in, Breed stays as it is.
        if (isDoBreed || !CanBreed())
            return;

        // The week can be skipped from this scene's top bar, so the season may have ended since the window opened.
        if (TimeInGameManager.Instance.GetCurrentMonthIngame() != TimeInGameManager.April)
        {
            UI.Condition_Popup = UIManager.ConditionPopup.Breeding;
            UI.ShowMessagePopup(TxtOutOfSeason, useLocalize: true);
            return;
        }

        CheckStall();
    }

    /// <summary>
    /// Asks whether a stall is free, with nothing covering the window; the check's own answer leads on. The check's handler
    /// tells every failure of the transport, a time-out too, as "network_error", which offers to reconnect without asking
    /// again; a reply that cannot be read changes nothing, so Breed can be pressed again.
    /// </summary>
    public void CheckStall() =>
        ServerCall.For(this, Center.GetCheckAvailableBreeding(OnStallChecked)).Uncovered()
            .OnUnreadable(() => { })
            .OnRefused(_ => { })
            .LostAsNetwork()
            .ReconnectOnlyWhenUnreachable()
            .Send();

    private void OnStallChecked(bool ok, ErrorCode code, string? text, JsonNode? data, int status)
    {
        if (this.IsAlive())
            DoBreed(ok, text ?? "", data, status);
    }

    public void DoBreed(bool success, string message, JsonNode? data, int status)
    {
        if (isDoBreed)
            return;

        if (success)
        {
            if (CardOnShow(_sireCardBreedingDetail) is not { } sire || CardOnShow(_mareCardBreedingDetail) is not { } mare)
                return;

            // A bred horse's name is the player's own typing: it is shown as it stands, never read as markup.
            static string Shown(CardBreedingDetail card) => Markup.Escape(CommonValidationText.Truncate(BreedCardInfoPanelHandle.NameOf(card), NameLength));
            var text = $"{LocalizationManager.GetText(TxtSire)}: {Shown(sire)}\n{LocalizationManager.GetText(TxtMare)}: {Shown(mare)}\n\n"
                + LocalizationManager.GetText(TxtConfirmBreed);
            UI.ShowConfirmPopup(LocalizationManager.GetText("BREEDING_CONFIRM_BREEDING"), text, isQuit: true, DoBreedVFX);
        }
        else if (status == ReplyStatus.Refused)
        {
            UI.Condition_Popup = UIManager.ConditionPopup.DoBreeding;
            UI.ShowMessagePopup(message, () => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu), useLocalize: true);
        }
        else if (status == ReplyStatus.PaymentRequired && !UI.UIFrame.IsWindowsOpen(ScreenIds.UnlockRoomConfirmPopup))
        {
            var cost = data?["cost"]?.ToString() ?? "";
            var currency = data?["currency_code"]?.ToString() ?? "";
            UI.UIFrame.OpenWindow(WindowKeys.UnlockRoomConfirmPopup, new UnlockRoomConfirmPopupProperties { data = $"{cost} {currency}" });
        }
    }

    public void DoBreedVFX()
    {
        if (isDoBreed)
            return;

        isDoBreed = true;
        backBtn.SetActive(false);
        breedBtn.Interactable = false;
        m_BG_GO.SetActive(false);
        m_slideMarePanel_GO.SetActive(false);
        m_slideSirePanel_GO.SetActive(false);
        effectCards[0].Sprite = sireInfoPanel.imageHorseGraphic.Sprite;
        effectCards[1].Sprite = mareInfoPanel.imageHorseGraphic.Sprite;
        effectLayer.SetActive(true);
        vFXBreedingHandler._actionAfterFx = () => { };
        vFXBreedingHandler.DoVFXBreeding(null);
    }

    public void OnGoToFoalButtonClicked()
    {
        if (_isRegistering)
            return;

        _isRegistering = true;
        UI.UIFrame.HideAll(animate: false);
        LoadTutDataServer(Register);
    }

    // Registering waits for the tour's state: whatever keeps it away is offered again. The window comes back first, with its
    // way on to the foal, so that a player who is kept waiting is never left before an empty scene.
    public void LoadTutDataServer(Action after) =>
        ServerCall.For(this, TutorialAPIHelper.Instance.GetTutorialRewardInfoLogged).UntilAnswered()
            .OnFailure(ComeBackForFoal)
            .ReconnectAndRepeat(OnGoToFoalButtonClicked)
            .Send<UserTutorialRewardInfoData>(info =>
            {
                if (TutorialManager.Instance is { } tutorial)
                {
                    tutorial.isCompleteTutorialFromServer = info.user_received_reward;
                    tutorial.IsLoadTutServer = true;
                }

                DLog.Log($"[CLIEND<=>SERVER] Get IsCompleteTut => {info.user_received_reward}");
                after();
            });

    private void ComeBackForFoal()
    {
        _isRegistering = false;
        UI.UIFrame.OpenWindow(WindowKeys.MainBreedingWindow);
    }

    public void OnGachaButtonClick()
    {
        UI.openGachafrom = UIManager.OpenGachaFrom.TrainingBreeding;
        // The gacha list's handler tells a time-out as "network_error", so a time-out too offers to reconnect and asks again.
        ServerCall.For(this, Center.GetGacha).Send(() => UI.UIFrame.OpenWindow(WindowKeys.GachaSelectModePopup));
    }

    public void OnClose() => UI.UIFrame.OpenWindow(WindowKeys.CardHorseBreedingWindow);

    public void BackMainWindow() => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);

    public void OnCloseBreedingPopup() => GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);

    public void DisableInfoBreeding(bool disabled)
    {
        Look(m_BGDisable_I, disabled ? m_SpriteBGDisable : m_SpriteBGActive);
        Look(m_panelDeco_I, disabled ? m_decoDisable : m_decoActive);
        Look(m_panelTitle_I, disabled ? m_panelTitleDisable : m_panelTitleActive);
        if ((disabled ? m_titleTextDisable : m_titleTextActive) is { } title)
        {
            m_title?.Color = title;
            m_textBreed?.Color = title;
        }

        foreach (var row in m_stat_I)
            Look(row, disabled ? m_statDisable : m_statActive);
        foreach (var arrow in m_arrow_I)
            Look(arrow, disabled ? m_arrowDisable : m_arrowActive);
        if ((disabled ? m_colorTextDisable : m_colorTextActive) is { } text)
        {
            foreach (var label in m_listStat)
                label.Color = text;
        }

        if (disabled)
            m_textTitleTop.Text = LocalizationManager.GetText("MENU_BREEDING_BUTTON");
    }

    private static void Look(Image? image, Sprite? sprite)
    {
        if (sprite is not null)
            image?.Sprite = sprite;
    }

    protected override void AddListeners()
    {
        Listen(breedBtn.Clicked, OnBreedButtonClicked);
        Listen(BackBtn.Clicked, BackMainWindow);
        Listen(OpenGachaBtn1.Clicked, OnGachaButtonClick);
        Listen(OpenGachaBtn2.Clicked, OnGachaButtonClick);
        Listen(pickSireBtn.Clicked, () => LoadUICardList(CardHorseBreedingWindowController.SireTab));
        Listen(pickMareBtn.Clicked, () => LoadUICardList(CardHorseBreedingWindowController.DamTab));
        Listen(goToFoalBtn.Clicked, OnGoToFoalButtonClicked);
        Listen(sireInfoPanel.OnChangeCardInfoEvent, OnChangeSireCardInfo);
        Listen(mareInfoPanel.OnChangeCardInfoEvent, OnChangeMareCardInfo);
        Listen(Signals.Get<LanguageChangeSignal>(), ShowDetails);
    }

    protected override void Start() => UserGuides.Ask(this).TextAsItCame().Send(OnGetUserGuide);

    /// <summary>The breeding guide, once the player's guides have come, unless it is completed.</summary>
    public void OnGetUserGuide() => UserGuides.OpenFirstUnread("breeding");

    protected override void OnPropertiesSet()
    {
        // A popup closing above the window shows it again: only a real opening starts the work again.
        if (IsVisible || isDoBreed)
            return;

        breedBtn.Interactable = false;
        DisableInfoBreeding(false);
        // Until the first list of cards comes, nothing is known of either side or of their foal; a later opening keeps what
        // it showed until the new answers land.
        if (!_hasIds)
        {
            sireInfoPanel.ShowUnknown();
            mareInfoPanel.ShowUnknown();
            m_perfectTypePanelHandle.ShowUnknown();
        }

        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, replace: true);
        LoadAllHorse();
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    // A scene change destroys the window without hiding it; the top bar of the next scene must not reach it.
    protected override void RemoveListeners() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    private static bool Step(int[] ids, ref int index, int direction, out int id)
    {
        id = -1;
        // A side without cards has nothing to step to.
        if (ids.Length == 0)
            return false;

        index += direction;
        if (index >= ids.Length)
            index = 0;
        else if (index < 0)
            index = ids.Length - 1;

        id = ids[index];
        return true;
    }
}
