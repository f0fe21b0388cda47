namespace Morva.Game.Care;

/// <summary>The training sub-tab: the choice of the week's training, the forecast of the coming weeks and the trainer's remark.</summary>
public sealed class TrainingSubTabUIHandle : Component
{
    private const int ComebackFrames = 10;

    public SceneObject? m_panelWeeks;
    public Func<WeekUIHandle>? m_weekElementPrefab;
    public required Button m_trainingThisWeekBtn;
    public required Image imageTrainerAvatar;
    public required Label txtMessageTrainer;
    public required TypeTrainingUIHandle typeTrainingUIHandle;
    public ChangeHorsePanelHandle? changeHorsePanelHandle;
    public Label? statDebugText;

    private Dictionary<int, string>? _trainerAdvicesDict;

    public static bool isActive { get; private set; }

    public static bool justComback
    {
        get => GameLoop.Current.Service<Comeback>().IsSet;
        set => GameLoop.Current.Service<Comeback>().IsSet = value;
    }

    private static HorsesManager Horses => HorsesManager.Instance;

    private static bool InTutorial => TutorialManager.IsShowTutorial;

    public void UpdateTrainerTxt()
    {
        if (InTutorial)
        {
            txtMessageTrainer.Text = LocalizationManager.GetText("TUT_ADVICE");
            return;
        }

        if (_trainerAdvicesDict is not { } table || Horses.GetCurrentHorseInfo() is not { } horse)
            return;

        DLog.LogError($"horse id: {horse.id} {horse.year_age}  {horse.horse_class.name} {horse.horse_class.id}");
        var remark = horse.IsMaxAgeAbi ? TrainerRemarks.WithName("adv_025", horse)
            : horse.IsRetired ? TrainerRemarks.WithName("adv_026", horse)
            : horse.year_age == 3 && horse.month_age is >= 6 and <= 11 && horse.horse_class.id == 2
                ? LocalizationManager.GetText("ADV_ATTENTION_4Y")
            : horse.IsTrainingReduce ? LocalizationManager.GetText("adv_022")
            : NewTrainingWindowController.sComputeTrainingDataTemp is { } last ? TrainerRemarks.MaxRemark(last, table, horse)
            : table.TryGetValue(GetTrainerStatAdviceId(), out var code) ? LocalizationManager.GetText(code)
            : null;
        if (remark is not null)
            txtMessageTrainer.Text = remark;
    }

    public void OnTrainingSubTabActive(bool unused = true)
    {
        typeTrainingUIHandle.UpdateTrainingStatus();
        if (m_panelWeeks is null || m_weekElementPrefab is null)
            return;

        m_panelWeeks.DestroyChildren();
        var calendar = TimeInGameManager.Instance;
        foreach (var (index, week) in calendar.TimeInGameData.listAbilityTraining.Index())
        {
            var row = m_weekElementPrefab();
            m_panelWeeks.AddChild(row.Owner);
            var number = (calendar.GetCurrentWeekIngame() + index) % 4 + 1;
            row.UpdateUI(
                $"{LocalizationManager.GetText("MENU_WEEK")} {number}",
                Text(AbilityTexts(week.type1).First),
                Text(AbilityTexts(week.type2).Second),
                Text(AbilityTexts(week.type3).Third),
                week.changeFailure.ToString("N1"));
        }
    }

    /// <summary>
    /// The train-this-week button: the tab sends the week's saved choice itself, and on its way to the run sets the week's
    /// ability training and marks the return.
    /// </summary>
    public void OnTrainingThisWeekClick()
    {
        DLog.Log("OnTrainingThisWeekClick");
        // Without a saved choice, or a horse, there is nothing to send: the button does nothing, and no cover is left up.
        if (GameCenter.Instance.User.SavedTrainingData is not { } choice || Horses.CurrentTrainingHorse is not { } horse)
            return;

        // The stats before the training, which the result compares with. A refusal is told by its message, and the player
        // stays on the sub-tab. A lost reply may come from a week that the server did train: the reconnect popup sends the
        // same request again, which the server answers with its first reply, so the run and its result still show, where a
        // new press would only be told that the horse has trained this week.
        Horses.BeforeHorseStat = horse.horse_stats;
        ServerCall.For(this, GameCenter.Instance.PostTrainThisWeekApply(choice.levelCode, choice.surfaceCode, choice.typeCode))
            .OnRefused(reply => UIManager.Instance.ShowMessagePopup(reply.message, null, useLocalize: true))
            .Send(() =>
            {
                if (GameCenter.Instance.User.TrainingStatus != 0)
                    NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
                SetThisWeeksAbilityTraining();
                justComback = true;
                Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.TrainingActionWindow);
            });
    }

    /// <summary>Shows a run of a new random drill, without training: nothing is sent, and the week stays as it was.</summary>
    public void OnRandomTrainingClick()
    {
        TimeInGameManager.Instance.SetCurrentAbilityTraining(TimeInGameManager.Instance.GenerateRandomAbilityThisWeek());
        Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.TrainingActionWindow);
    }

    protected override void OnEnable()
    {
        isActive = true;
        if (justComback)
        {
            StartRoutine(DelayToDoSomeThing(ComebackFrames, () =>
            {
                SelectStableHorse();
                justComback = false;
            }));
        }
        else
        {
            SelectStableHorse();
        }

        Signals.Get<TrainingSubTabActiveSignal>().Dispatch(true);
        Signals.Get<ChangeHorseSignal>().AddListener(OnHorseChanged);
        Signals.Get<GoToItemBoxSignal>().AddListener(OnLeaving);
        Signals.Get<UpdateTrainerAdvice>().AddListener(UpdateTrainerTxt);
        m_trainingThisWeekBtn.Clicked.Add(OnTrainingThisWeekClick);

        OnTrainingSubTabActive();
        if (InTutorial)
            UpdateTrainerTxt();
        else
            RequestAdvice();

        if (!InTutorial && Horses.GetCurrentHorseInfo() is { } horse)
        {
            ServerCall.For(this, GameCenter.Instance.GetHorseDetail(horse.id)).Uncovered().WithoutReconnect()
                .Send(UpdateTrainerTxt);
        }

        LoadTrainerAvatar();
    }

    protected override void OnDisable()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(OnHorseChanged);
        Signals.Get<GoToItemBoxSignal>().RemoveListener(OnLeaving);
        Signals.Get<UpdateTrainerAdvice>().RemoveListener(UpdateTrainerTxt);
        m_trainingThisWeekBtn.Clicked.Remove(OnTrainingThisWeekClick);
        Signals.Get<TrainingSubTabActiveSignal>().Dispatch(false);
        isActive = false;
        if (!justComback)
        {
            var stable = HorseStableManager.Instance;
            stable.ShowAdultHorseOnly = stable.ShowNotRetire = stable.ShowNotLockedHorse = false;
        }
    }

    protected override void OnDestroy()
    {
        m_trainingThisWeekBtn.Clicked.Remove(OnTrainingThisWeekClick);
        isActive = false;
    }

    private static IEnumerator DelayToDoSomeThing(int frames, Action? action)
    {
        for (var frame = 0; frame < frames; frame++)
            yield return Wait.EndOfFrame;
        action?.Invoke();
    }

    private static string Text(string key) => key.Length == 0 ? "" : LocalizationManager.GetText(key);

    private static (string First, string Second, string Third) AbilityTexts(HorseAbilityType type) => type switch
    {
        HorseAbilityType.Speed or HorseAbilityType.Reliability =>
            ("MENU_TRAINING_RANDOM_ABILITY_ELEMENT", "MENU_TRAINING_RANDOM_ABILITY_SPEED", "MENU_TRAINING_RANDOM_ABILITY_RUN"),
        HorseAbilityType.Reactivity or HorseAbilityType.Muscle =>
            ("MENU_TRAINING_RANDOM_ABILITY_ELEMENT1", "MENU_TRAINING_RANDOM_ABILITY_SPEED", "MENU_TRAINING_RANDOM_ABILITY_RUN1"),
        HorseAbilityType.IQ or HorseAbilityType.Spirit =>
            ("MENU_TRAINING_RANDOM_ABILITY_ELEMENT2", "MENU_TRAINING_RANDOM_ABILITY_SPEED1", "MENU_TRAINING_RANDOM_ABILITY_RUN2"),
        HorseAbilityType.Power =>
            ("MENU_TRAINING_RANDOM_ABILITY_ELEMENT3", "MENU_TRAINING_RANDOM_ABILITY_SPEED1", "MENU_TRAINING_RANDOM_ABILITY_RUN2"),
        _ => ("", "", ""),
    };

    private static void SetThisWeeksAbilityTraining()
    {
        var calendar = TimeInGameManager.Instance;
        var weeks = calendar.TimeInGameData.listAbilityTraining;
        calendar.SetCurrentAbilityTraining(weeks.Count == 0 ? calendar.GenerateRandomAbilityThisWeek() : weeks[0]);
    }

    private void SelectStableHorse()
    {
        var stable = HorseStableManager.Instance;
        stable.ShowAdultHorseOnly = stable.ShowNotRetire = stable.ShowNotLockedHorse = true;
        changeHorsePanelHandle?.PrepareShowStable();
    }

    /// <summary>The stat master id of the strip's horse's weakest stat, listed in the debug text; 0 in the tutorial.</summary>
    public int GetTrainerStatAdviceId() => InTutorial ? 0 : TrainerRemarks.WeakestStat(Horses.GetCurrentHorseInfo(), statDebugText);

    // Only the tutorial tells of a failed request, a lost connection too.
    private void RequestAdvice() => TrainerRemarks.WithAdvice(this, table =>
    {
        _trainerAdvicesDict = table;
        GetTrainerStatAdviceId();
    }, InTutorial ? reply => UIManager.Instance.ShowMessagePopup(reply.message, null, useLocalize: true) : null);

    private void OnHorseChanged()
    {
        RequestAdvice();
        if (Owner.ActiveInHierarchy)
            LoadTrainerAvatar();
    }

    private void OnLeaving() => justComback = true;

    private void LoadTrainerAvatar()
    {
        if (Horses.GetHorseNumber() == 0)
            return;

        var code = InTutorial ? "trainer_001" : Horses.GetCurrentHorseInfo()?.trainer.code;
        if (code is not null)
            TrainerRemarks.ShowAvatar(imageTrainerAvatar, code);
        typeTrainingUIHandle.UpdateTrainingStatus();
    }

    private sealed class Comeback
    {
        public bool IsSet;
    }
}

/// <summary>One week of the forecast: which abilities the week favours and how often training fails.</summary>
public sealed class WeekUIHandle : Component
{
    public Label? m_txtWeek;
    public Label? m_txtAbility1;
    public Label? m_txtAbility2;
    public Label? m_txtAbility3;
    public Label? m_txtFailureRate;

    public void UpdateUI(string week, string first, string second, string third, string failureRate)
    {
        m_txtWeek?.Text = week;
        m_txtAbility1?.Text = first;
        m_txtAbility2?.Text = second;
        m_txtAbility3?.Text = third;
        m_txtFailureRate?.Text = failureRate + "%";
    }
}
