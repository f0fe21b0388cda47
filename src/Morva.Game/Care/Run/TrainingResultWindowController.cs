namespace Morva.Game.Care;

/// <summary>The six stat rows of the result, in the order of the stat ids.</summary>
public sealed class TrainingStatResultManager : Component
{
    public required TrainingStatUpdateHandle[] trainingStatUpdateHandles;

    public void UpdateTrainingResultStat(HouseHorseData horse, int trainingStatus, List<HorseStat>? before)
    {
        foreach (var (index, row) in trainingStatUpdateHandles.Index())
            row.UpdateStatSimplePoint(horse, index, trainingStatus, before);
    }
}

/// <summary>The result's way to the cure, in place of feeding, for a horse that came out of the week hurt or ill.</summary>
public sealed class CureTrainingUIHandler : Component
{
    public required Button btnCure;
    public SceneObject? imgCure;
    public required Button btnFeed;

    // Wired by the result window itself.
    public Button? btnBack;
    public Button? btnTraining;

    public void UpdateUI(bool isCure)
    {
        btnCure.SetActive(isCure);
        imgCure?.SetActive(isCure);
        btnFeed.SetActive(!isCure);
    }

    /// <summary>
    /// Asks for the cure list and offers the cure to the training horse, then the cure's guide if it is unread. A lost list is
    /// told in the message popup; a refused one shows its message over the cure popup, with whatever it carried. The same
    /// click takes the player to the cure menu, so all of this happens there, once that scene has settled, and lasts as long
    /// as its windows.
    /// </summary>
    public void OnCureClicked() => GameSceneManager.Instance.WhenSettled(() => AskForCure(UIManager.Instance.UIFrame));

    private static void AskForCure(UIFrame frame) =>
        ServerCall.For(frame, GameCenter.Instance.GetCureHorse)
            .WithoutReconnect()
            // The message opens after the cure popup, so that it stands over it.
            .OnRefused<CureHorseData>((reply, cure) =>
            {
                OfferCure(frame, cure);
                UIManager.Instance.ShowMessagePopup(reply.message, useLocalize: true);
            })
            .SendOrEmpty<CureHorseData>(cure => OfferCure(frame, cure));

    private static void OfferCure(UIFrame frame, CureHorseData? cure)
    {
        HorsesManager.Instance.cureHorseData = cure;
        frame.OpenWindow(WindowKeys.CureUIHandlePopup);
        UserGuides.Ask(frame).TextAsItCame().Send(() => UserGuides.OpenFirstUnread("cure"));
    }

    protected override void Awake() => btnCure.Clicked.Add(OnCureClicked);

    protected override void OnDestroy() => btnCure.Clicked.Remove(OnCureClicked);
}

/// <summary>
/// What this week's training did: success or failure, the six stats before and after, condition and weight, the trainer's
/// words, and the ways on: train again, the stable, or feeding (the cure for a horse that needs it).
/// </summary>
public sealed class TrainingResultWindowController : AWindowController
{
    private readonly string _successColor = "#FFFFFF";
    private readonly string _advMaxOneStatAfterTraining = "adv_max_one_stat_after_training";
    private static readonly (string Code, string Key)[] RemarkOrder =
        [("spirit", "MENU_SPIRIT"), ("iq", "MENU_IQ"), ("muscle", "MENU_MUSCLE"), ("accuracy", "MENU_ACCURACY"), ("stamina", "MENU_STAMINA"), ("speed", "MENU_SPEED")];

    public required TrainingStatUpdateHandle statusStat;
    public required TrainingStatUpdateHandle weightStat;
    public required Image shapeOrigin;
    public required SceneObject shapeAfter;
    public required Button btnBackToStable;
    public required Button btnGoToFeeding;
    public required Button btnGoToTraining;
    public required Image trainerImage;
    public required Label txtTrainerAdvice;
    public required IconHorseChanging imageHorseStatus;
    public required TrainingStatUIController trainingStatUIController;
    public required TrainingStatResultManager trainingStatResultManager;
    public ChangeHorsePanelHandle? changeHorsePanelHandle;
    public Label? txtHorseName;
    public required SceneObject[] imgTextStatusList;
    public Label? txtFeeding;

    private CureTrainingUIHandler? cureTrainingUIHandler;
    private HouseHorseData? _currentHorse;
    private bool _isInited;

    private static GameUser User => GameCenter.Instance.User;

    public void OnButtonFeedingClick() => GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);

    public void OnButtonCureClick() => GameSceneManager.Instance.GoToScene(SceneNameType.CureMenu);

    protected override void AddListeners()
    {
        base.AddListeners();
        Listen(btnBackToStable.Clicked, BackToStable);
        Listen(btnGoToFeeding.Clicked, GoToFeeding);
        Listen(btnGoToTraining.Clicked, TrainAgain);
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(TrainAgain);

    protected override void OnPropertiesSet()
    {
        if (_isInited)
            return;

        _isInited = true;
        Signals.Get<CloseOnTopBarSignal>().AddListener(TrainAgain, replace: true);
        cureTrainingUIHandler = Owner.Get<CureTrainingUIHandler>();
        if (TutorialManager.IsShowTutorial)
        {
            FillSample();
            txtFeeding?.SetKeyOrText("MENU_FEEDING_BUTTON");
            return;
        }

        Fill();
        if (HorsesManager.Instance.CurrentTrainingHorse is not { } horse)
            return;

        _currentHorse = horse;
        horse.training_count++;
        if (horse.feeding_count < 1)
        {
            btnGoToFeeding.Interactable = GameSceneManager.Exists(SceneNameType.FeedingMenu);
            txtFeeding?.SetKeyOrText("MENU_FEEDING_BUTTON");
        }
        else
        {
            txtFeeding?.SetKeyOrText("MENU_FED_BUTTON");
        }

        // A week's status that does not come only goes to the log: the result stands without it.
        ServerCall.For(this, GameCenter.Instance.GetHorseWeeklyStatus(horse.id))
            .Silent()
            .HearingServerErrors()
            .OnRefused(_ => DLog.Log("WTFF3"))
            .OnUnreadable(() => DLog.Log("WTFF2"))
            .OnFailureKey(_ => DLog.Log("WTFF1"))
            .Send<HorseWeeklyStatusPoint>(OnWeeklyStatus);
        var preview = User.ComputeTrainingDataRoot?.data;
        horse.health += preview?.health ?? 0;
        horse.weight += preview?.weight ?? 0;
        changeHorsePanelHandle?.UpdateBasicInfo(horse);
        txtHorseName?.Text = horse.horse_name;
    }

    protected override void Start()
    {
        if (TutorialManager.IsShowTutorial)
            return;

        // A stable that does not come is only told of: the result stands without the stats after.
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).WithoutReconnect().Send<StableHorseData>(stable =>
        {
            HorseStableManager.Instance.Store(stable);
            if (HorsesManager.Instance.CurrentTrainingHorse is { } horse)
                trainingStatResultManager.UpdateTrainingResultStat(horse, User.TrainingStatus, HorsesManager.Instance.BeforeHorseStat);
        });
    }

    private void Fill()
    {
        var status = User.TrainingStatus;
        var preview = User.ComputeTrainingDataRoot?.data;
        if (status != 0)
        {
            if (preview is not null)
                trainingStatUIController.OnChangeTrainingStatUIText(TrainingPreview.FlagsOf(preview));
        }
        else if (User.TrainingApplyData is { } applied)
        {
            shapeAfter.SetActive(true);
            shapeOrigin.Color = Color.Hex(_successColor);
            trainingStatUIController.OnChangeTrainingStatUIText(new UpdateTrainingStatTextUISignalParam
            {
                isMaxIq = applied.GetMaxStatByCode("iq"),
                isMaxAccuracy = applied.GetMaxStatByCode("accuracy"),
                isMaxMuscle = applied.GetMaxStatByCode("muscle"),
                isMaxSpeed = applied.GetMaxStatByCode("speed"),
                isMaxSpirit = applied.GetMaxStatByCode("spirit"),
                isMaxStamina = applied.GetMaxStatByCode("stamina"),
            });
            var format = LocalizationManager.GetText(_advMaxOneStatAfterTraining);
            var flagged = RemarkOrder.Where(stat => applied.GetMaxStatByCode(stat.Code)).ToList();
            if (flagged.Count == RemarkOrder.Length)
                txtTrainerAdvice.SetKeyOrText("TRAINING_RESULT_ADVICE");
            else if (flagged.Count > 0)
                txtTrainerAdvice.Text = string.Format(format, LocalizationManager.GetText(flagged[^1].Key));
        }

        foreach (var (index, badge) in imgTextStatusList.Index())
            badge.SetActive(index == status);

        if (HorsesManager.Instance.GetCurrentHorseInfo() is not { } horse)
            return;

        var (health, weight) = (preview?.health ?? 0, preview?.weight ?? 0);
        statusStat.StatPercent = weightStat.StatPercent = 0.01f;
        statusStat.UpdateStat(horse.health + health, health, "", atMaximum: false);
        weightStat.UpdateStatStatus(horse.weight + weight, (horse.weight + weight) / (horse.base_weight * 0.01f), weight);
        TexturesManager.SetImage(trainerImage, horse.trainer.code + "_avatar");
    }

    private void FillSample()
    {
        shapeAfter.SetActive(true);
        shapeOrigin.Color = Color.Hex(_successColor);
        statusStat.StatPercent = weightStat.StatPercent = 0.01f;
        var (weight, health) = (Rng.Cosmetic.Range(450, 500), Rng.Cosmetic.Range(40, 90));
        statusStat.UpdateStat(health - 10, -10, "", atMaximum: false);
        weightStat.UpdateStatStatus(weight - 6, (weight - 12) / (weight * 0.01f), -4);
        TexturesManager.SetImage(trainerImage, "trainer_001_avatar");
    }

    private void OnWeeklyStatus(HorseWeeklyStatusPoint status)
    {
        DLog.Log($"horse weekly training info status: {status.point}");
        imageHorseStatus.ShowStatusWeek(status);
        btnGoToFeeding.SetActive(!status.is_cure);
        cureTrainingUIHandler?.UpdateUI(status.is_cure);
    }

    private void TrainAgain() => Leave(SceneNameType.TrainingMenu);

    private void BackToStable() => Leave(SceneNameType.StableMenu);

    private void GoToFeeding()
    {
        HorseStableManager.Instance.IsFromTraining = true;
        Leave(SceneNameType.FeedingMenu);
    }

    private static void Leave(SceneNameType scene)
    {
        Time.Scale = 1;
        GameSceneManager.Instance.GoToScene(scene);
    }
}
