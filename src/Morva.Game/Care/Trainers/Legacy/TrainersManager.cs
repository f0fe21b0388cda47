/*
 * Keeps the older trainer table in a shared singleton and draws it through two panels.
 * TrainersManager holds the rows, the position on show, the position in use and the unlocked rows,
 * and sends no signals itself. A panel therefore changes the manager first and then dispatches
 * ChangeTrainerSignal, on which both panels read everything again. The table starts empty and is
 * filled by the trainer window, so both panels draw nothing while it has no rows.
 */
using Morva.Game.Horses;

namespace Morva.Game.Care;

/// <summary>The trainers as an ordered table.</summary>
public sealed class TrainersData
{
    /// <summary>
    /// The manager remembers trainers by their position in this list, so reordering the rows would
    /// silently change which one is on show and in use.
    /// </summary>
    public List<Trainer> listTrainer = [];
}

/// <summary>A table of trainers that content can supply.</summary>
public sealed class TrainerDataDefault
{
    public const string ResourceName = "TrainerDataDefault";

    public TrainersData trainersData = new();
}

/// <summary>
/// The game's own table of trainers: the one on show, the one in use and those unlocked. Only the older trainer window fills
/// and shows it; the trainers of the server's list are what the trainer menu shows.
/// </summary>
public sealed class TrainersManager : Singleton<TrainersManager>
{
    public const string SaveKey = "TrainersManager";

    /// <summary>
    /// Holds the row objects themselves rather than positions, so it does not follow the two
    /// indexes, and a new table leaves it as it was.
    /// </summary>
    private readonly List<Trainer> _unlocked = [];
    /// <summary>
    /// Moves as the player browses, while _inUseIndex changes only on a switch or a new table. Both
    /// are positions in the table and must stay within it, since the getters index without a check.
    /// </summary>
    private int _displayIndex;
    private int _inUseIndex;
    private int _trainCount;
    private TrainersData _table = new();

    /// <summary>A new table keeps the trainer on show and the one in use where they still have a row, else starts from the first.</summary>
    public TrainersData TrainersData
    {
        get => _table;
        set
        {
            // Stored before the checks, because Table reads through to this field: the indexes
            // have to be measured against the new rows. With _displayIndex at 4, a table of three
            // rows puts it back to 0.
            _table = value;
            if (_displayIndex >= Table.Count)
                _displayIndex = 0;
            if (_inUseIndex >= Table.Count)
                _inUseIndex = 0;
        }
    }

    public IReadOnlyList<Trainer> UnlockedTrainerData => _unlocked;

    /// <summary>
    /// Null until the window has loaded the content. Its rows are the same objects as the table's,
    /// so new names written into them on a language change show in the panels.
    /// </summary>
    public TrainerDataDefault? DefaultData { get; set; }

    private List<Trainer> Table => TrainersData.listTrainer;

    public TrainersData GetSavedData() => TrainersData;

    /// <summary>
    /// Needs an index within the table; anything else throws, as do the getters for the current
    /// trainers when the table is empty.
    /// </summary>
    public Trainer GetTrainer(int index) => Table[index];

    public Trainer GetCurrentTrainer() => Table[_displayIndex];

    public int GetCurrentTrainerIndex() => _displayIndex;

    /// <summary>
    /// Wraps at the end: with three rows, 2 goes to 0. An empty table stays at 0.
    /// </summary>
    public void ChangeNextTrainer() => _displayIndex = _displayIndex + 1 >= Table.Count ? 0 : _displayIndex + 1;

    /// <summary>
    /// Wraps at the start: with three rows, 0 goes to 2. Math.Max keeps an empty table at 0 rather
    /// than -1.
    /// </summary>
    public void ChangePreviousTrainer() => _displayIndex = _displayIndex - 1 < 0 ? Math.Max(0, Table.Count - 1) : _displayIndex - 1;

    public Trainer GetRandomTrainer() => Table[Rng.Cosmetic.Range(0, Table.Count)];

    public void AddUnlockedTrainer(Trainer trainer)
    {
        if (!_unlocked.Contains(trainer))
            _unlocked.Add(trainer);
    }

    public bool CheckIfTrainerUnlocked(Trainer trainer) => _unlocked.Contains(trainer);

    public void SetCurrentUnlockedTrainerIndex(int index)
    {
        // An index outside the table is ignored and the trainer in use stays. Whether the row is
        // unlocked is not looked at here; the panel shows its switch button only for an unlocked
        // one.
        if (index >= 0 && index < Table.Count)
            _inUseIndex = index;
    }

    public int GetCurrentUnlockedTrainerIndex() => _inUseIndex;

    public Trainer GetCurrentUnlockedTrainer() => Table[_inUseIndex];

    /// <summary>
    /// One count for the whole manager, not one for each trainer; switching trainers leaves it
    /// running.
    /// </summary>
    public int GetCurrentTrainCount() => _trainCount;

    public void IncreaseCurrentTrainCount() => _trainCount++;

    public void ResetCurrentTrainCount() => _trainCount = 0;
}

/// <summary>A small value with a background, coloured by its sign.</summary>
public sealed class HorseStatPointCounter : Component
{
    public const string ColorsResource = "Morva.HorseStatPointCounterColors";

    public required Image background;
    public required Label valueText;
    public HorseStatPointCounterColors colors = new();

    public string CounterValue
    {
        set => valueText.Text = value;
    }

    public Color CounterBackgroundColor
    {
        set => background.Color = value;
    }

    public Color CounterTextColor
    {
        set => valueText.Color = value;
    }

    public void SetColorByValue(float value)
    {
        // NaN is neither 0 nor above 0, so without this return it would take the negative colours.
        // The colours shown before stay instead.
        if (float.IsNaN(value))
            return;

        (CounterBackgroundColor, CounterTextColor) = value switch
        {
            0 => (colors.colorNormalCounterBackground, colors.colorNormalCounterText),
            > 0 => (colors.colorPositiveCounterBackground, colors.colorPositiveCounterText),
            _ => (colors.colorNegativeCounterBackground, colors.colorNegativeCounterText),
        };
    }

    /// <summary>
    /// Content may replace the colours; without that resource the defaults made with the field
    /// remain.
    /// </summary>
    protected override void Awake() =>
        colors = AssetStore.Current.Get<HorseStatPointCounterColors>(ColorsResource) ?? colors;
}

/// <summary>Steps through the table's trainers and shows whether the one on show is unlocked and in use.</summary>
public sealed class ChangeTrainerPanelHandle : Component
{
    public UIEvent OnChangeNextEvent { get; } = new();
    public UIEvent OnChangePreviousEvent { get; } = new();
    public SceneObject? m_goTrainerLocker;
    public Button? m_buttonUnlockTrainer;
    public Button? m_buttonSwitchTrainer;
    public Button? m_buttonTrainCount;
    public Label? m_textTrainerName;
    public Label? m_textTrainerAge;
    public Label? m_textWinRate;
    public Label? m_textTrainerPaid;

    private static TrainersManager Trainers => TrainersManager.Instance;

    public void OnChangeNext()
    {
        // The step comes before the event and the signal, so that whoever hears them already reads
        // the new trainer. This panel's own labels change through the signal too.
        Trainers.ChangeNextTrainer();
        OnChangeNextEvent.Invoke();
        Signals.Get<ChangeTrainerSignal>().Dispatch();
    }

    public void OnChangePrevious()
    {
        Trainers.ChangePreviousTrainer();
        OnChangePreviousEvent.Invoke();
        Signals.Get<ChangeTrainerSignal>().Dispatch();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// Listens until it is destroyed, not only while enabled; the refresh on enabling covers the
    /// first showing.
    /// </summary>
    protected override void Start() => Signals.Get<ChangeTrainerSignal>().AddListener(Refresh);

    protected override void OnDestroy() => Signals.Get<ChangeTrainerSignal>().RemoveListener(Refresh);

    private void Refresh()
    {
        if (Trainers.TrainersData.listTrainer.Count == 0)
            return;

        var trainer = Trainers.GetCurrentTrainer();
        var unlocked = Trainers.CheckIfTrainerUnlocked(trainer);
        // Compares positions, not trainers. The three buttons below exclude each other: a locked
        // row offers unlocking, an unlocked one switching, and the one in use the training count.
        // With row 2 on show, unlocked, and row 0 in use, only the switch button appears.
        var inUse = Trainers.GetCurrentTrainerIndex() == Trainers.GetCurrentUnlockedTrainerIndex();
        m_goTrainerLocker?.SetActive(!unlocked);
        m_buttonUnlockTrainer?.SetActive(!unlocked);
        m_buttonSwitchTrainer?.SetActive(unlocked && !inUse);
        m_buttonTrainCount?.SetActive(unlocked && inUse);
        m_textTrainerName?.Text = trainer.name;
        m_textTrainerAge?.Text = trainer.age.ToString("0.#######");
        m_textWinRate?.Text = string.Format("{0} / {1}", trainer.win, trainer.lose);
        // A price of 0 is also what the window takes as free when it unlocks the first trainers.
        // Other prices keep up to seven decimals without trailing zeros, so 12.50 reads 12.5.
        m_textTrainerPaid?.Text = trainer.paid == 0 ? "FREE" : trainer.paid.ToString("0.#######");
    }
}

/// <summary>What the trainer on show does to training and to a horse's stats on the course.</summary>
public sealed class TrainerDetailPanelHandle : Component
{
    public HorseStatPointCounter? m_counterWeightLose;
    public HorseStatPointCounter? m_counterInjuryRate;
    public HorseStatPointCounter? m_counterFailureRate;
    public HorseStatPointCounter? m_counterSpeed;
    public HorseStatPointCounter? m_counterStamina;
    public HorseStatPointCounter? m_counterAccuracy;
    public HorseStatPointCounter? m_counterMuscle;
    public HorseStatPointCounter? m_counterIQ;
    public HorseStatPointCounter? m_counterSpirit;
    public Label? m_textTrainerName;
    public Label? m_textTrainerRank;
    public Label? m_textTrainerDescription;

    /// <summary>"N/A" for nothing, else one mark for each whole unit begun, "+" or "-" by the sign.</summary>
    public static string Marks(float value) =>
        value == 0 ? "N/A" : new string(value > 0 ? '+' : '-', (int)MathF.Ceiling(MathF.Abs(value)));

    protected override void OnEnable() => Refresh();

    protected override void Start() => Signals.Get<ChangeTrainerSignal>().AddListener(Refresh);

    protected override void OnDestroy() => Signals.Get<ChangeTrainerSignal>().RemoveListener(Refresh);

    private static void Show(HorseStatPointCounter? counter, string text, float value)
    {
        // Text and colour are set apart, so the value must be the one the text was made from, or
        // the sign and the colour would disagree.
        counter?.CounterValue = text;
        counter?.SetColorByValue(value);
    }

    private void Refresh()
    {
        if (TrainersManager.Instance.TrainersData.listTrainer.Count == 0)
            return;

        var trainer = TrainersManager.Instance.GetCurrentTrainer();
        var (training, course) = (trainer.trainingEffectives, trainer.onCourtEffectives);
        // Only the sign is written, not the size. Zero reads "+" but still takes the normal
        // colours, since SetColorByValue treats it apart.
        Show(m_counterWeightLose, training.weightLose >= 0 ? "+" : "-", training.weightLose);
        Show(m_counterInjuryRate, training.injuryRate >= 0 ? "+" : "-", training.injuryRate);
        Show(m_counterFailureRate, $"{training.failureRate}%", training.failureRate);
        // The course effects go through Marks, which rounds the size up: 1.2 gives "++", -0.5
        // gives "-" and 0 gives "N/A".
        Show(m_counterSpeed, Marks(course.speed), course.speed);
        Show(m_counterStamina, Marks(course.stamina), course.stamina);
        Show(m_counterAccuracy, Marks(course.accuracy), course.accuracy);
        Show(m_counterMuscle, Marks(course.muscle), course.muscle);
        Show(m_counterIQ, Marks(course.IQ), course.IQ);
        Show(m_counterSpirit, Marks(course.spirit), course.spirit);
        m_textTrainerName?.Text = trainer.name;
        m_textTrainerRank?.Text = trainer.rank.ToString();
        m_textTrainerDescription?.Text = trainer.description;
    }
}
