namespace Morva.Game.Horses;

/// <summary>Shows which temperaments a horse has unlocked, which of them is in force, and the way to more.</summary>
public sealed class CharacteristicSwitchHandle : HorsePage<CharacteristicData>
{
    private const string ShyCode = "char_05";

    public required ButtonCharacteristicHandle[] m_charBtns;
    public required CharacteristicTotalTrainingPass m_characteristicTotalTrainingPass;
    public required CharacteristicTotalTrainingPassRescure m_characteristicTotalTrainingPassRescure;
    public required Label m_textTrainingPass;
    public required Label m_textTrainingTimes;
    public required Label m_textOutWhimp;
    public required SceneObject m_allSlotCharacteristic;
    public required SceneObject m_trainedSucceed;
    public SceneObject? m_bottomPanel;

    private readonly Dictionary<int, ButtonCharacteristicHandle> _charBtnDict = [];
    private readonly List<string> _listCodeActice = [];
    private ButtonCharacteristicHandle? _idActive;

    // One load a showing. A second at the first start, for the horse at the current stall, would ask about a horse that
    // need not be this one (the stall counts ponies, the training horse does not), and its answer would replace this one's.
    protected override void OnEnable()
    {
        _charBtnDict.Clear();
        foreach (var button in m_charBtns)
            _charBtnDict[button.Id] = button;
        Load(HorsesManager.Instance.CurrentTrainingHorse, TutorialManager.ShownRaceData?.characteristicData);
        m_bottomPanel?.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _listCodeActice.Clear();
        _idActive = null;
    }

    /// <summary>Remembers the button chosen last, in place of the one before.</summary>
    public void Show(ButtonCharacteristicHandle button) => _idActive = button;

    public void HoverButton(int id, ButtonCharacteristicHandle button) => button.ButtonSelected();

    protected override ServerRequest Request(int horseId) => GameCenter.Instance.GetCharacteristic(horseId);

    protected override void Fill(CharacteristicData data) => OnGetCharacteristic(data);

    /// <summary>Shows the horse's temperaments: the first in use glows, and the shy one alone when the horse is shy.</summary>
    private void OnGetCharacteristic(CharacteristicData data)
    {
        const int AllPasses = CharacteristicTotalTrainingPass.FullCount;
        m_textTrainingPass.Text = $"{data.total_training_pass}/{AllPasses}";
        m_characteristicTotalTrainingPass.SetInfo(data.total_training_pass);
        m_allSlotCharacteristic.SetActive(data.total_training_pass >= AllPasses);
        m_trainedSucceed.SetActive(data.total_training_pass < AllPasses);

        m_textTrainingTimes.Text = $"{data.total_training_pass_rescure}/{CharacteristicTotalTrainingPassRescure.FullCount}";
        m_characteristicTotalTrainingPassRescure.SetInfo(data.total_training_pass_rescure, data.is_shy);
        m_textOutWhimp.Text = LocalizationManager.GetText(data.is_shy ? "S_OUT_WHIMP_2" : "S_OUT_WHIMP");

        var inUse = data.is_shy
            ? data.characteristic_pool.Where(entry => entry.code == ShyCode).Take(1)
            : data.characteristic_pool.Where(entry => entry.is_used);
        _listCodeActice.AddRange(inUse.Select(entry => entry.code));
        var firstInUse = _listCodeActice.FirstOrDefault();
        foreach (var entry in data.characteristic_pool)
        {
            if (!_charBtnDict.TryGetValue(entry.id, out var button))
                continue;
            button.Init(this);
            button.SetCharInfo(entry, active: firstInUse is not null && entry.code == firstInUse);
        }

        _listCodeActice.Clear();
    }
}
