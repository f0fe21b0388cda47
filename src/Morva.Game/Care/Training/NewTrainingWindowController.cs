using Morva.Game.Race;
using Morva.Game.Tutorial;

namespace Morva.Game.Care;

/// <summary>
/// The training window: the horse on show, the week's choice with its preview on the stat bars, the trainer's remark and
/// rates, and the button that trains the horse for the week.
/// </summary>
public sealed partial class NewTrainingWindowController : AWindowController
{
    private const string TokyoSurface = "rt_003";

    public required ChangeHorsePanelHandle changeHorsePanelHandle;
    public required TypeTrainingUIHandle typeTrainingUIHandle;
    public required SkillListPopup horseSkill;
    public required Button m_BtnCloseSkill;
    public required Button m_SkillListBtn;
    public required Button btnTrainer;
    public required Button m_trainingThisWeekBtn;
    public required Button m_feedingBtn;
    public Button? btnHorseInfo;
    public required SceneObject m_iconCure;
    public required TrainingStatUpdateHandle[] trainingStatUpdateHandles;
    public required TrainingAdviceUIHandle trainingAdviceManager;
    public required TrainingFailUIHandle trainingFailUIHandle;
    public required HorseInfoHandle horseInfoHandle;
    public Image? m_imgTraining;
    public Sprite? m_sprDisable;
    public SceneObject? insideWaitingPopup;
    public Ui3dController? _ui3dController;

    private Sprite? _spriteIconTrainingDefault;
    private GameUser? _user;
    private bool _isInit;
    private SavedTrainingData? _userSavedTrainingData;
    private ComputeTrainingParams? _lastTrainingParams;

    /// <summary>The last preview of this window, which the sub-tab's remark reads.</summary>
    public static ComputeTrainingData? sComputeTrainingDataTemp
    {
        get => GameLoop.Current.Service<LastPreview>().Data;
        set => GameLoop.Current.Service<LastPreview>().Data = value;
    }

    private static HorsesManager Horses => HorsesManager.Instance;

    private static GameUser User => GameCenter.Instance.User;

    public void OnTrainerButtonClick() => Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.MainTrainerWindow);

    public void LoadHouseHorsesInfo() => ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Send<StableHorseData>(stable =>
    {
        HorseStableManager.Instance.Store(stable);
        CallGetCureSkipCalendar();
        if (Horses.CurrentTrainingHorse is not null)
            ShowNewSkillPopup();
        trainingAdviceManager.LoadTrainerAvatar();
        CheckPony(Horses.CurrentTrainingHorse is null or { is_pony: true });
    });

    public void LoadHorseInfoSilent() => ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(stable =>
    {
        HorseStableManager.Instance.Store(stable);
        changeHorsePanelHandle.PrepareShowStable();
    });

    public void CallGetCureSkipCalendar() => ServerCall.For(this, GameCenter.Instance.GetCureHorse).Uncovered().WithoutReconnect()
        .Send<CureHorseData>(cure =>
        {
            Horses.cureHorseData = cure;
            OnHorseChanged();
        });

    protected override void Awake()
    {
        base.Awake();
        Time.Scale = 1;
        m_SkillListBtn.Clicked.Add(OnSkillListButtonClick);
        m_BtnCloseSkill.Clicked.Add(OnSaveData);
        Signals.Get<SwitchHorseTrainingSignal>().AddListener(ShowNewSkillPopup);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_BtnCloseSkill.Clicked.Remove(OnSaveData);
        m_SkillListBtn.Clicked.Remove(OnSkillListButtonClick);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        Signals.Get<ChangeHorseTrainingSignal>().AddListener(OnHorseChanged);
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose);
        Signals.Get<TrainingMenuNavigateSignal>().AddListener(OnNavigate);
        Signals.Get<BuyCalendarSignal>().AddListener(OnSkippedWeek);
        Signals.Get<TypeTrainingRacecourceSignal>().AddListener(OnRacecourse);
        Signals.Get<TypeTrainingCombinedSignal>().AddListener(OnCombined);
        Signals.Get<TypeTrainingStrengthSignal>().AddListener(OnStrength);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnEmptyStall);
        Signals.Get<ReconnectedSignal>().AddListener(LoadHouseHorsesInfo);
        InTransitionFinished += OnOpened;
        RequestTrainingInfo();
        m_trainingThisWeekBtn.Clicked.Add(OnTrainingThisWeekClick);
        btnTrainer.Clicked.Add(OnTrainerButtonClick);
        m_feedingBtn.Clicked.Add(OnFeeding);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        Signals.Get<ChangeHorseTrainingSignal>().RemoveListener(OnHorseChanged);
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);
        Signals.Get<TrainingMenuNavigateSignal>().RemoveListener(OnNavigate);
        Signals.Get<BuyCalendarSignal>().RemoveListener(OnSkippedWeek);
        Signals.Get<TypeTrainingRacecourceSignal>().RemoveListener(OnRacecourse);
        Signals.Get<TypeTrainingCombinedSignal>().RemoveListener(OnCombined);
        Signals.Get<TypeTrainingStrengthSignal>().RemoveListener(OnStrength);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnEmptyStall);
        Signals.Get<ReconnectedSignal>().RemoveListener(LoadHouseHorsesInfo);
        Signals.Get<SwitchHorseTrainingSignal>().RemoveListener(ShowNewSkillPopup);
        InTransitionFinished -= OnOpened;
        m_trainingThisWeekBtn.Clicked.Remove(OnTrainingThisWeekClick);
        btnTrainer.Clicked.Remove(OnTrainerButtonClick);
        m_feedingBtn.Clicked.Remove(OnFeeding);
    }

    protected override void WhileHiding()
    {
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);
        sComputeTrainingDataTemp = null;
    }

    protected override void OnEnable()
    {
        _spriteIconTrainingDefault ??= m_imgTraining?.Sprite;
        var empty = Horses.houseHorseInfos.Length == 0;
        m_trainingThisWeekBtn.Interactable = !empty && User.SavedTrainingData is not null;
        m_feedingBtn.Interactable = !empty && GameSceneManager.Exists(SceneNameType.FeedingMenu);
        m_imgTraining?.Sprite = empty ? m_sprDisable : _spriteIconTrainingDefault;
        btnHorseInfo?.Clicked.Add(OnHorseInfo);
    }

    protected override void OnDisable() => btnHorseInfo?.Clicked.Remove(OnHorseInfo);

    protected override void Start()
    {
        LoadHouseHorsesInfo();
        _user = User;
    }

    private void OnOpened(IUIScreenController _)
    {
        if (_isInit)
            return;

        _isInit = true;
        HorseRaceStoryDataManager.Instance?.IsPublicRaceLive = false;
        UserGuides.OpenIfUnread(this, "training");
    }

    private static void OnClose()
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
    }

    private static void OnFeeding() => GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);

    private void OnEmptyStall(bool isEmpty) => m_SkillListBtn.SetActive(!isEmpty);

    /// <summary>With no horse that can train, or a pony, the care buttons rest and the trainer says so.</summary>
    private void CheckPony(bool noTrainee)
    {
        btnTrainer.Interactable = !noTrainee;
        m_trainingThisWeekBtn.Interactable = !noTrainee && User.SavedTrainingData is not null;
        m_feedingBtn.Interactable = !noTrainee && GameSceneManager.Exists(SceneNameType.FeedingMenu);
        m_imgTraining?.Sprite = noTrainee ? m_sprDisable : _spriteIconTrainingDefault;
        foreach (var bar in trainingStatUpdateHandles)
            bar.DisableStatImage(!noTrainee);
        if (noTrainee)
            trainingAdviceManager.UpdateTrainerTxt(LocalizationManager.GetText("NO_HORSE_AVAILABLE"));
    }

    private void OnHorseChanged()
    {
        if (Horses.houseHorseInfos.Length == 0 || Horses.CurrentTrainingHorse is not { } horse)
            return;

        if (Horses.cureHorseData is { } cure)
        {
            var entry = cure.horse_cure.Find(candidate => candidate.id == horse.id);
            if (entry is not null)
            {
                Horses.CurrentSelectedCureHorse = entry;
                NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
            }

            m_iconCure.SetActive(entry is not null);
        }

        ComputeTraining();
    }

    private void OnNavigate(ScreenIds screen)
    {
        var scenes = GameSceneManager.Instance;
        switch (screen)
        {
            case ScreenIds.TrainingActionWindow:
                scenes.GoToScene(SceneNameType.TrainingActionPhase);
                break;
            case ScreenIds.CardHorseBreedingWindow:
                scenes.GoToScene(SceneNameType.TrainingBreeding);
                break;
            case ScreenIds.MainRetiredWindow:
                scenes.GoToScene(SceneNameType.RetiredMenu);
                break;
            case ScreenIds.MainTrainerWindow:
                scenes.GoToScene(SceneNameType.TrainerMenu);
                break;
            case ScreenIds.FeedingWindow when Horses.GetCurrentHorseInfo() is { feeding_count: > 0 }:
                UIManager.Instance.ShowMessagePopup("SKIP_WEEK_FEEDING_CONTENT", null, useLocalize: true);
                break;
            case ScreenIds.FeedingWindow:
                scenes.GoToScene(SceneNameType.FeedingMenu);
                break;
        }
    }

    private void OnSkippedWeek()
    {
        var before = Horses.CurrentTrainingHorse;
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Send<StableHorseData>(stable =>
        {
            if (before is not null)
                DLog.LogError($"horse after next week id: {before.id} {before.year_age}  {before.horse_class.name} {before.horse_class.id}");

            HorseStableManager.Instance.Store(stable);

            // The horse may have left the stable in the meantime; the menu then goes on with the first that can train.
            if (before is not null && Horses.GetHorseDataByID(before.id) is { } same)
            {
                var key = same.IsMaxAgeAbi ? "adv_025" : same.IsShouldRetired ? "adv_026" : null;
                if (key is not null)
                {
                    UIManager.Instance.ShowMessagePopup(TrainerRemarks.WithName(key, same), AcceptRetirement);
                    return;
                }
            }

            Signals.Get<UpdateHorseCalendarSignal>().Dispatch();
            if (Horses.CurrentTrainingHorse is not null)
                ShowNewSkillPopup();
            CheckPony(Horses.CurrentTrainingHorse is null);
            trainingAdviceManager.LoadTrainerAvatar();
            _lastTrainingParams = null;
            ComputeTraining();
        });
    }

    private static void AcceptRetirement()
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.RetiredMenu);
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
    }

    private void OnHorseInfo()
    {
        if (Horses.CurrentTrainingHorse is { } horse)
            horseInfoHandle.Load(horse.id);
    }

    private sealed class LastPreview
    {
        public ComputeTrainingData? Data;
    }
}
