namespace Morva.Game.Care;

/// <summary>
/// The trainer window of the older training menu: the game's own table of trainers, stepped through by its switcher panel above
/// the detail of the trainer on show. The table comes from the content the first time the window opens, with its free trainers
/// unlocked and the first in use. Its names and descriptions are put in the player's language each time the window shows and
/// when the language changes. Unlocking and switching change only this table; the leave button and the top bar's close go
/// back to the scene before.
/// </summary>
public sealed class TrainerTableWindowController : AWindowController
{
    public required ChangeTrainerPanelHandle switcher;

    private static TrainersManager Trainers => TrainersManager.Instance;

    /// <summary>Fills the table from the content when nothing has filled it yet.</summary>
    public static void LoadDefaultTable()
    {
        if (Trainers.TrainersData.listTrainer.Count > 0
            || AssetStore.Current.Get<TrainerDataDefault>(TrainerDataDefault.ResourceName) is not { } table)
            return;

        Trainers.DefaultData = table;
        Trainers.TrainersData = table.trainersData;
        foreach (var trainer in table.trainersData.listTrainer.Where(trainer => trainer.paid == 0))
            Trainers.AddUnlockedTrainer(trainer);
        Trainers.SetCurrentUnlockedTrainerIndex(0);
    }

    /// <summary>
    /// Gives the table's rows the names and descriptions of a table made afresh, in the player's language; the rows themselves
    /// stay, so what is unlocked and in use is kept.
    /// </summary>
    public static void LocalizeTable()
    {
        if (Trainers.DefaultData is not { } shown)
            return;

        AssetStore.Current.Release(TrainerDataDefault.ResourceName);
        if (AssetStore.Current.Get<TrainerDataDefault>(TrainerDataDefault.ResourceName) is not { } fresh)
            return;

        foreach (var (row, text) in shown.trainersData.listTrainer.Zip(fresh.trainersData.listTrainer))
            (row.name, row.description) = (text.name, text.description);
    }

    protected override void Awake()
    {
        // The panels read the table as they are enabled, after the whole window has woken.
        LoadDefaultTable();
        LocalizeTable();
        base.Awake();
        Listen(Signals.Get<LanguageChangeSignal>(), ShowInLanguage);
    }

    private static void ShowInLanguage()
    {
        LocalizeTable();
        Signals.Get<ChangeTrainerSignal>().Dispatch();
    }

    protected override void AddListeners()
    {
        switcher.m_buttonUnlockTrainer?.Clicked.Add(OnUnlock);
        switcher.m_buttonSwitchTrainer?.Clicked.Add(OnSwitch);
        switcher.m_buttonTrainCount?.Clicked.Add(Trainers.IncreaseCurrentTrainCount);
    }

    protected override void RemoveListeners()
    {
        switcher.m_buttonUnlockTrainer?.Clicked.Remove(OnUnlock);
        switcher.m_buttonSwitchTrainer?.Clicked.Remove(OnSwitch);
        switcher.m_buttonTrainCount?.Clicked.Remove(Trainers.IncreaseCurrentTrainCount);
    }

    protected override void OnPropertiesSet()
    {
        Signals.Get<CloseOnTopBarSignal>().AddListener(GoBack, replace: true);
        ShowInLanguage();
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(GoBack);

    private static void GoBack() => GameSceneManager.Instance.GoBackScene();

    private static void OnUnlock()
    {
        Trainers.AddUnlockedTrainer(Trainers.GetCurrentTrainer());
        Signals.Get<ChangeTrainerSignal>().Dispatch();
    }

    private static void OnSwitch()
    {
        Trainers.SetCurrentUnlockedTrainerIndex(Trainers.GetCurrentTrainerIndex());
        Signals.Get<ChangeTrainerSignal>().Dispatch();
    }
}
