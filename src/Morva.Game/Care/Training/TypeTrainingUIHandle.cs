namespace Morva.Game.Care;

/// <summary>The three choices of a week's training: the ground, running alone or in company, and how hard.</summary>
public sealed class TypeTrainingUIHandle : Component
{
    private readonly string _trainingEffectSkillCode = "skill_005";
    private readonly Dictionary<Dropdown, Sprite[]> _dropdownSpriteDict = [];
    private Color _disabledColor = Color.FromBytes(147, 147, 147, 255);

    public required Dropdown m_racecourseDropdown;
    public required Dropdown m_combinedDropdown;
    public required Dropdown m_strengthDropdown;

    /// <summary>The pictures that stand beside each dropdown's caption.</summary>
    public Image[] dropdownList = [];
    public Image[] arrowDropdowns = [];
    /// <summary>One picture for each entry of the lists, in their order.</summary>
    public Sprite[] listRacecourceSprites = [];
    public Sprite[] listCombinedSprites = [];
    public Sprite[] listTrainingStrength = [];
    public Sprite? arrowDisableSprite;
    public Sprite? arrowEnableSprite;

    public Dropdown RacecourseDropdown => m_racecourseDropdown;

    public Dropdown CombinedDropdown => m_combinedDropdown;

    public Dropdown StrengthDropdown => m_strengthDropdown;

    /// <summary>Fills the dropdowns from the lists: surfaces, types, then levels.</summary>
    public void Fill(TrainingData lists)
    {
        SetDropdownInfo(lists.training_surfaces, m_racecourseDropdown);
        SetDropdownInfo(lists.training_types, m_combinedDropdown);
        SetDropdownInfo(lists.training_levels, m_strengthDropdown);
    }

    /// <summary>The dropdown goes back to its first entry, and tells of it where it stood on another.</summary>
    public void SetDropdownInfo(TrainingInfoModel[] list, Dropdown dropdown)
    {
        var chosen = dropdown.Value;
        dropdown.SetOptions();
        _dropdownSpriteDict.Clear();
        _dropdownSpriteDict[m_racecourseDropdown] = listRacecourceSprites;
        _dropdownSpriteDict[m_combinedDropdown] = listCombinedSprites;
        _dropdownSpriteDict[m_strengthDropdown] = listTrainingStrength;
        if (!_dropdownSpriteDict.ContainsKey(dropdown))
            return;

        dropdown.SetOptions(list.Select((entry, index) => (LocalizationManager.GetText(entry.code), SpriteOf(dropdown, index))));
        dropdown.SetSilently(chosen);
        dropdown.Value = 0;
    }

    public void SetStatusButtons(bool status)
    {
        m_racecourseDropdown.Interactable = m_combinedDropdown.Interactable = m_strengthDropdown.Interactable = status;
        foreach (var image in dropdownList)
            image.Color = status ? Color.White : _disabledColor;
        foreach (var arrow in arrowDropdowns)
            arrow.Sprite = status ? arrowEnableSprite : arrowDisableSprite;
    }

    /// <summary>What a new week changes here: the skills that the horse may have learned.</summary>
    public void UpdateTrainingStatus() => ActiveTrainingSkill();

    public void ActiveTrainingSkill()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfo() is not { } horse)
            return;

        ServerCall.For(this, GameCenter.Instance.GetSkills(horse.id)).Silent()
            .Send(() => DLog.Log($"training effect skill: {GameCenter.Instance.GameData.HorseSkill.data?.skills.Any(skill => skill.code == _trainingEffectSkillCode)}"));
    }

    /// <summary>The picture of an entry of a dropdown's list; none where the scene gave it fewer pictures.</summary>
    public Sprite? SpriteOf(Dropdown dropdown, int index) =>
        _dropdownSpriteDict.GetValueOrDefault(dropdown) is { } sprites && index < sprites.Length ? sprites[index] : null;

    protected override void OnEnable()
    {
        _disabledColor = Color.FromBytes(147, 147, 147, 255);
        foreach (var image in dropdownList)
            image.Color = _disabledColor;

        m_racecourseDropdown.Changed.Add(OnRacecourse);
        m_combinedDropdown.Changed.Add(OnCombined);
        m_strengthDropdown.Changed.Add(OnStrength);
        Signals.Get<ChangeHorseTrainingSignal>().AddListener(OnHorseChanged);
        Signals.Get<BuyCalendarSignal>().AddListener(OnSkippedWeek);
        if (GameCenter.Instance.User.ComputeTrainingDataRoot is not null && m_racecourseDropdown.Options.Count > 0)
        {
            m_combinedDropdown.Value = 0;
            m_strengthDropdown.Value = 0;
            m_racecourseDropdown.Value = 0;
        }

        // The horse may have been chosen before the tab came back, and no change of horse would follow to lift the grey
        // from a trainable horse's choices, so they are set by the current horse at once.
        OnHorseChanged();
    }

    protected override void OnDisable()
    {
        m_racecourseDropdown.Changed.Remove(OnRacecourse);
        m_combinedDropdown.Changed.Remove(OnCombined);
        m_strengthDropdown.Changed.Remove(OnStrength);
        Signals.Get<ChangeHorseTrainingSignal>().RemoveListener(OnHorseChanged);
        Signals.Get<BuyCalendarSignal>().RemoveListener(OnSkippedWeek);
    }

    private static void OnRacecourse(int index)
    {
        DLog.Log($"Dropdown Racecource: {index}");
        Signals.Get<TypeTrainingRacecourceSignal>().Dispatch(index);
    }

    private static void OnCombined(int index)
    {
        DLog.Log($"Dropdown OnDropdownCombined: {index}");
        Signals.Get<TypeTrainingCombinedSignal>().Dispatch(index);
    }

    private static void OnStrength(int index)
    {
        DLog.Log($"Dropdown OnDropdownStrength: {index}");
        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(index);
    }

    private void OnHorseChanged()
    {
        if (HorsesManager.Instance.CurrentTrainingHorse is { } horse)
            SetStatusButtons(!horse.IsCure && !horse.IsRetired);
    }

    // A skipped week covers the screen until the training window's reload, whose end closes the cover.
    private void OnSkippedWeek()
    {
        if (!TutorialManager.IsShowTutorial && !UIManager.Instance.UIFrame.IsWindowsOpen(nameof(ScreenIds.WaittingPopup)))
            UIManager.Instance.ShowWaiting();
        ActiveTrainingSkill();
    }
}
