namespace Morva.Game.Horses;

/// <summary>Shows a horse's skill slots and the skills that it has learned, and saves every change at once.</summary>
public sealed partial class SkillSwitchHandle : HorsePage<SkillData>
{
    private const string EmptySlot = "0";

    private static readonly Color _activeColor = Color.Hex("#FFFFAA");
    private static readonly Color _activeNoColor = Color.Hex("#DBDBDB");

    public required ButtonSkillHandle[] m_skillBtns;
    public required SkillTrainingProgressHandle m_skillTrainingProgressHandle;
    public required SceneObject m_bottomPanel;
    public required SkillItemSpriteData[] listImageItemSprite;
    public required Label m_textTrainingPass;
    public required Button m_buttonEquip;
    public required Label m_txtButtonEquip;
    public required Button m_buttonClean;

    /// <summary>Set where the window around the page answers the clean button itself and hands the emptying back here.</summary>
    public bool cleanByHost;
    public required Image m_imgButtonClean;

    /// <summary>Unusable, and usable.</summary>
    public required Sprite[] m_spritesClean;
    public required SceneObject m_textRequireUnlock;

    /// <summary>Shown from a Clean until every open slot is filled again.</summary>
    public required SceneObject m_hideButtonSkill;
    public required SceneObject m_allSlotSkill;
    public required SceneObject m_trainedSucceed;

    /// <summary>Holds the player off during a save, so that changes reach the server in order.</summary>
    public required SceneObject savingCover;

    /// <summary>One code for each open slot; <see cref="EmptySlot"/> holds the place of a free one.</summary>
    private List<string> listCode = [];
    private HouseHorseData? _currentHorseInfo;

    /// <summary>The slot that Equip fills.</summary>
    private int? _indexButton;

    public static SkillSwitchHandle? Instance => Scenes.Find<SkillSwitchHandle>();

    /// <summary>The equipped codes in slot order, as the server gets them.</summary>
    public List<string> ListCode() => listCode.FindAll(code => code != EmptySlot);

    public void AutoSelection(int index) => m_skillBtns.ElementAtOrDefault(index)?.SelectAuto();

    /// <summary>Lets go of the chosen skill, which leaves Equip with nothing to equip.</summary>
    public void DisableButtonEquip() => Select(0);

    protected override void Awake()
    {
        Signals.Get<OnSkillItemChangesSignal>().AddListener(OnSelectItem);
        Signals.Get<CleanSkillPool>().AddListener(DisableButtonEquip);
        Signals.Get<SelectButtonSkill>().AddListener(IsButtonSkill);
        m_buttonEquip.Clicked.Add(ActionEqup);
        if (!cleanByHost)
            m_buttonClean.Clicked.Add(OnChangeSkill);
    }

    protected override void OnEnable()
    {
        var horses = HorsesManager.Instance;
        var isRacing = GameSceneManager.Instance.currentSceneNameType is SceneNameType.StoryRaceMenu or SceneNameType.PublicRaceMenu;
        _currentHorseInfo = isRacing ? horses.GetCurrentHorseInfoRace() : horses.CurrentTrainingHorse;
        m_bottomPanel.SetActive(true);
        idActive = null;
        Forget();
        Load(_currentHorseInfo, TutorialManager.ShownRaceData?.skillData);
    }

    protected override void OnDisable()
    {
        listCode.Clear();
        m_hideButtonSkill.SetActive(false);
        ReleaseCover();
    }

    protected override void OnDestroy()
    {
        m_hideButtonSkill.SetActive(false);
        ReleaseCover();
        DestroySprites();
        Signals.Get<OnSkillItemChangesSignal>().RemoveListener(OnSelectItem);
        Signals.Get<CleanSkillPool>().RemoveListener(DisableButtonEquip);
        Signals.Get<SelectButtonSkill>().RemoveListener(IsButtonSkill);
    }

    protected override ServerRequest Request(int horseId) => GameCenter.Instance.GetSkills(horseId);

    protected override void Fill(SkillData data)
    {
        ShowPasses(data.total_training_pass, data.skill_slots);
        if (_currentHorseInfo is not null)
            Owner.GetInParent<SkillListPopup>()?.SetHorseInfo(_currentHorseInfo);

        // The tutorial's horse is only for looking at: its slots stay shut.
        var openSlots = TutorialManager.IsShowTutorial ? 0 : Math.Clamp(data.skill_slots, 0, m_skillBtns.Length);
        listCode = [.. Enumerable.Range(0, openSlots).Select(slot => data.skills.ElementAtOrDefault(slot)?.code ?? EmptySlot)];
        ShowPool(data.skill_pool);
        noSkills.SetActive(data.skill_pool.Length == 0);
        ShowSlots();
        if (data.skill_pool.Length > 0)
            StartIcons(data.skill_pool);
    }

    // Nothing of the last horse may be left to equip, should this one fail to load: a slot kept on screen would be sent
    // with the next change, while the slot lists are gone. Its passes go with it, so that the panel tells one story.
    private void Forget()
    {
        ShowPasses(null, 0);
        listCode.Clear();
        _indexButton = null;
        m_hideButtonSkill.SetActive(false);
        noSkills.SetActive(false);
        ShowNothing();
        ShowPool([]);
        ShowSlots();
    }

    /// <summary>The passes and what they open; with none known the counter reads a dash and no banner claims anything.</summary>
    private void ShowPasses(int? passes, int slots)
    {
        const int AllPasses = SkillTrainingProgressHandle.FullCount;
        m_skillTrainingProgressHandle.SetInfo(passes ?? 0, slots);
        m_allSlotSkill.SetActive(passes >= AllPasses);
        m_trainedSucceed.SetActive(!(passes >= AllPasses));
        m_textTrainingPass.Text = $"{(passes is { } count ? $"{count}" : "\u2013")}/{AllPasses}";
        m_textRequireUnlock.SetActive(passes is not null && slots < 1);
    }

    /// <summary>Draws the slots from <see cref="listCode"/> and selects the first free one.</summary>
    private void ShowSlots()
    {
        foreach (var (slot, button) in m_skillBtns.Index())
        {
            if (slot >= listCode.Count)
                button.Lock();
            else if (listCode[slot] == EmptySlot)
                button.ResetSkill();
            else
                button.SetSkillCode(listCode[slot], SlotIcon(listCode[slot]));
        }

        var isAnyEquipped = ListCode().Count > 0;
        m_buttonClean.Interactable = isAnyEquipped;
        m_imgButtonClean.Sprite = m_spritesClean[isAnyEquipped ? 1 : 0];
        DisableButtonEquip();
        if (listCode.Contains(EmptySlot))
            AutoSelection(listCode.IndexOf(EmptySlot));
        else
            m_hideButtonSkill.SetActive(false);
    }

    private SkillItemSpriteData? IconOf(string code) => Array.Find(listImageItemSprite, entry => entry.itemCode == code);

    /// <summary>A slot shows its skill's icon only once the pool's pictures have come.</summary>
    private Sprite? SlotIcon(string code) => listItemSprite.Count > 0 ? IconOf(code)?.normalSprite : null;

    private void ShowSlotIcons()
    {
        foreach (var (slot, code) in listCode.Index())
        {
            if (code != EmptySlot && SlotIcon(code) is { } icon)
                m_skillBtns.ElementAtOrDefault(slot)?.SetIconMini(icon);
        }
    }

    private void SetEquipUsable(bool usable)
    {
        m_buttonEquip.Interactable = usable;
        m_txtButtonEquip.Color = usable ? _activeColor : _activeNoColor;
    }
}
