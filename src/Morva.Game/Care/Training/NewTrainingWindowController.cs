using Morva.Game.Race;
using Morva.Game.Tutorial;
using Morva.Game.Util;

namespace Morva.Game.Care;

/// <summary>
/// The training window: the horse on show, the week's choice with its preview on the stat bars, the trainer's remark and
/// rates, and the button that trains the horse for the week.
/// </summary>
public sealed partial class NewTrainingWindowController : AWindowController
{

    public required ChangeHorsePanelHandle changeHorsePanelHandle;
    public required TypeTrainingUIHandle typeTrainingUIHandle;
    public required SkillListPopup horseSkill;
    public ClipPlayer? m_animIconSkill;
    public Button? m_BtnChange;
    public SceneObject? m_horseSkill;
    public Image? imgSkill;
    public IsTruncateText? m_isTruncate;
    public required Button m_BtnCloseSkill;
    public required Button m_SkillListBtn;
    public required Button btnTrainer;
    public required Button m_trainingThisWeekBtn;
    public required Button m_feedingBtn;
    public Button? btnHorseInfo;
    public required SceneObject m_iconCure;
    public required TrainingStatUpdateHandle[] trainingStatUpdateHandles;

    /// <summary>The horse's stats as a hexagon, over the gains of the week's choice.</summary>
    public UpdateAbilityShapes? abilityShapes;
    public required TrainingAdviceUIHandle trainingAdviceManager;
    public required TrainingFailUIHandle trainingFailUIHandle;
    public required HorseInfoHandle horseInfoHandle;
    public Image? m_imgTraining;
    public Sprite? m_sprDisable;
    public SceneObject? insideWaitingPopup;
    public Ui3dController? _ui3dController;

    private readonly string _tokyoSurface = "rt_003";
    private UIManager? _UIManager;
    private Sprite? _spriteIconTrainingDefault;
    private GameUser? _user;
    private bool _isInit;

    // A stall without a horse that trains is on show in the stable strip.
    private bool _stallWithoutTrainee;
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

    public SkillListPopup HorseSkill { get => horseSkill; set => horseSkill = value; }

    public SkillSwitchHandle skillSwitchHandle => horseSkill.skillSwitchHandle;

    public void OnTrainerButtonClick() => Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.MainTrainerWindow);

    /// <summary>Every failure is told in a message popup; a reconnection elsewhere asks again through <see cref="ReconnectedSignal"/>.</summary>
    public void LoadHouseHorsesInfo() => ServerCall.For(this, GameCenter.Instance.GetHouseHorse).WithoutReconnect().Send<StableHorseData>(stable =>
    {
        HorseStableManager.Instance.Store(stable);
        CallGetCureSkipCalendar();
        if (Horses.CurrentTrainingHorse is not null)
            ShowNewSkillPopup();
        trainingAdviceManager.LoadTrainerAvatar();
        CheckPony(Horses.CurrentTrainingHorse is null or { is_pony: true });
    });

    /// <summary>
    /// A reply that comes once the game has left for another scene, such as a race watched from the race tab, is only stored:
    /// showing the stable there would announce the horse to a tab that is being left and put the index back on a stall.
    /// </summary>
    public void LoadHorseInfoSilent() => ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(stable =>
    {
        HorseStableManager.Instance.Store(stable);
        if (GameSceneManager.Instance.currentSceneNameType == SceneNameType.TrainingMenu)
            changeHorsePanelHandle.PrepareShowStable();
    });

    /// <summary>A refused list is still taken over, once its message has been shown.</summary>
    public void CallGetCureSkipCalendar() => ServerCall.For(this, GameCenter.Instance.GetCureHorse).Uncovered().WithoutReconnect()
        .OnRefused<CureHorseData>((reply, cure) =>
        {
            UIManager.Instance.ShowMessagePopup(reply.message, null, useLocalize: true);
            TakeCureList(cure);
        })
        .Send<CureHorseData>(TakeCureList);

    protected override void Awake()
    {
        base.Awake();
        Time.Scale = 1;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        Listen(Signals.Get<ChangeHorseTrainingSignal>(), OnHorseChanged);
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose);
        Listen(Signals.Get<TrainingMenuNavigateSignal>(), OnNavigate);
        Listen(Signals.Get<BuyCalendarSignal>(), OnSkippedWeek);
        Listen(Signals.Get<CallGetCureSignal>(), CallGetCureSkipCalendar);
        Listen(Signals.Get<TypeTrainingRacecourceSignal>(), OnRacecourse);
        Listen(Signals.Get<TypeTrainingCombinedSignal>(), OnCombined);
        Listen(Signals.Get<TypeTrainingStrengthSignal>(), OnStrength);
        Listen(Signals.Get<SelectEmptyStableSignal>(), OnEmptyStall);
        Listen(Signals.Get<ReconnectedSignal>(), LoadHouseHorsesInfo);
        Listen(Signals.Get<SwitchHorseTrainingSignal>(), ShowNewSkillPopup);
        InTransitionFinished += OnOpened;
        RequestTrainingInfo();
        Listen(btnTrainer.Clicked, OnTrainerButtonClick);
        Listen(m_trainingThisWeekBtn.Clicked, TrainThisWeek);
        Listen(m_feedingBtn.Clicked, OnFeeding);
        Listen(m_SkillListBtn.Clicked, OnSkillListButtonClick);
        Listen(m_BtnCloseSkill.Clicked, OnSaveData);
        if (m_BtnChange is { } change)
            Listen(change.Clicked, OnChangeSkill);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);
        InTransitionFinished -= OnOpened;
    }

    protected override void WhileHiding()
    {
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);
        sComputeTrainingDataTemp = null;
    }

    protected override void OnEnable()
    {
        _UIManager = UIManager.Instance;
        _spriteIconTrainingDefault ??= m_imgTraining?.Sprite;
        var empty = Horses.houseHorseInfos.Length == 0;
        m_trainingThisWeekBtn.Interactable = !empty && User.SavedTrainingData is not null;
        m_feedingBtn.Interactable = !empty && GameSceneManager.Exists(SceneNameType.FeedingMenu);
        m_imgTraining?.Sprite = empty ? m_sprDisable : _spriteIconTrainingDefault;
        btnHorseInfo?.Clicked.Add(OnHorseInfo);
        // Shown again over the same scene, as after a record opened from the race tab: a race may have ended meanwhile and
        // freed its horse, which the stable as last read does not know.
        if (_isInit)
            LoadHorseInfoSilent();
    }

    protected override void OnDisable() => btnHorseInfo?.Clicked.Remove(OnHorseInfo);

    protected override void Start()
    {
        LoadHouseHorsesInfo();
        _user = User;
    }

    /// <summary>Back in the game after a while elsewhere: the stable may have changed, so it is read again quietly.</summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            LoadHorseInfoSilent();
    }

    private void OnOpened(IUIScreenController _)
    {
        if (_isInit)
            return;

        _isInit = true;
        HorseRaceStoryDataManager.Instance?.IsPublicRaceLive = false;
        UserGuides.Ask(this).TextAsItCame().Send(() => UserGuides.OpenFirstUnread("training"));
    }

    private static void OnClose()
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
    }

    private static void OnFeeding() => GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);

    // A stall without a horse that trains, free or holding a pony, is on show: this week's training would go to the training
    // horse, which the window is not showing, so it waits until a horse is on show again.
    private void OnEmptyStall(bool isEmpty)
    {
        _stallWithoutTrainee = isEmpty;
        m_SkillListBtn.SetActive(!isEmpty);
        m_trainingThisWeekBtn.Interactable = CanTrainThisWeek(Horses.CurrentTrainingHorse is null or { is_pony: true });
    }

    private bool CanTrainThisWeek(bool noTrainee) => !noTrainee && !_stallWithoutTrainee && User.SavedTrainingData is not null;

    /// <summary>With no horse that can train, or a pony, the care buttons rest and the trainer says so.</summary>
    private void CheckPony(bool noTrainee)
    {
        btnTrainer.Interactable = !noTrainee;
        m_trainingThisWeekBtn.Interactable = CanTrainThisWeek(noTrainee);
        m_feedingBtn.Interactable = !noTrainee && GameSceneManager.Exists(SceneNameType.FeedingMenu);
        m_imgTraining?.Sprite = noTrainee ? m_sprDisable : _spriteIconTrainingDefault;
        foreach (var bar in trainingStatUpdateHandles)
        {
            bar.DisableStatImage(!noTrainee);
            // Without its plate the bar's edge would stand as a full bar of colour with no rank on it; it comes back with the
            // ranks of the next horse that trains.
            if (noTrainee)
                bar.HidePlusStats();
        }
        if (noTrainee)
            trainingAdviceManager.UpdateTrainerTxt(LocalizationManager.GetText("NO_HORSE_AVAILABLE"));
    }

    private void TakeCureList(CureHorseData? cure)
    {
        Horses.cureHorseData = cure;
        OnHorseChanged();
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
        // A foal's stall has no training horse on show: the training horse then is that of the stall before, not the one seen.
        var before = _stallWithoutTrainee ? null : Horses.CurrentTrainingHorse;
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).WithoutReconnect().Send<StableHorseData>(stable =>
        {
            if (before is not null)
                DLog.LogError($"horse after next week id: {before.id} {before.year_age}  {before.horse_class.name} {before.horse_class.id}");

            HorseStableManager.Instance.Store(stable);

            // The horse may have left the stable in the meantime; the menu then goes on with the grown horse nearest its place.
            if (before is not null && Horses.GetHorseDataByID(before.id) is { } same)
            {
                var key = same.IsMaxAgeAbi ? "adv_025" : same.IsShouldRetired ? "adv_026" : null;
                if (key is not null)
                {
                    UIManager.Instance.ShowMessagePopup(TrainerRemarks.WithName(key, same), AcceptRetirement);
                    return;
                }
            }

            // Also after a week in which no horse could train: a pony that grew up in it is the training horse now, and the
            // arrows and the window take it up only from here.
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
            horseInfoHandle.Load(horse.id, () => m_isTruncate?.StartRoutine(m_isTruncate.Handle_Text()));
    }

    private sealed class LastPreview
    {
        public ComputeTrainingData? Data;
    }
}
