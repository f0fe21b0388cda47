/*
 * Holds two ways of picking skills from a pool. In the first, SkillSwitchHandle remembers one
 * active ButtonSkillPoolHandle and restores its look when the pointer leaves a button. In the
 * second, ButtonSkillUIHandle reports its clicks to ListSkillContent, which ticks or unticks the
 * skill's code within the horse's slot count and tells the button which colour to take. The
 * remaining classes are plain data holders or empty subclasses.
 */
namespace Morva.Game.Horses;

/// <summary>A learned skill as a plain button.</summary>
public sealed class ButtonSkillPoolHandle : Component, IHoverHandler
{
    public required Label m_textName;
    public required Image _imgSkill;
    public required Sprite _enableButton;
    public required Sprite _defaultButton;
    public required Sprite _hoverButton;

    /// <summary>Keeps the look when the pointer leaves.</summary>
    public bool disableHover;

    private SkillSwitchHandle? _skillSwitchHandle;
    private Button? _btnSkill;
    private int _id;
    private string _name = "";
    private string _description = "";
    private string _code = "";

    public int Id => _id;

    public string Name => _name;

    public string Description => _description;

    public string Code => _code;

    /// <summary>
    /// Without this link, a button still resets its own look on pointer exit, but no panel restores
    /// the active one.
    /// </summary>
    public void Init(SkillSwitchHandle panel) => _skillSwitchHandle = panel;

    public void SetSkillPool(SkillPoolModel skill)
    {
        (_id, _name, _description, _code) = (skill.id, skill.name, skill.description, skill.code);
        m_textName.Text = skill.name;
        ButtonDefault();
    }

    public void EnableButton() => _imgSkill.Sprite = _enableButton;

    public void HoverButton() => _imgSkill.Sprite = _hoverButton;

    public void ButtonDefault() => ButtonDefault(this);

    /// <summary>
    /// The other button receives this button's default sprite, not the one set on itself.
    /// </summary>
    public void ButtonDefault(ButtonSkillPoolHandle other) => other._imgSkill.Sprite = _defaultButton;

    /// <summary>
    /// Entering changes nothing; the hover look comes from HoverButton, which has to be called
    /// separately.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer)
    {
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (disableHover)
            return;

        // The reset comes first because this may be the active button, whose look the panel then
        // puts back.
        ButtonDefault();
        _skillSwitchHandle?.DisableHover();
    }

    protected override void Awake() => _btnSkill = Owner.Get<Button>();

    protected override void OnDestroy()
    {
        // Drops every listener on the button, including any that other code added.
        _btnSkill?.Clicked.RemoveAll();
        ButtonDefault();
    }
}

// The panel's side of the plain pool buttons: one of them has the active look.
public sealed partial class SkillSwitchHandle
{
    private ButtonSkillPoolHandle? idActive;

    public void ChooseButton(ButtonSkillPoolHandle button)
    {
        // The old button is reset before the new one is lit, so choosing the active button again
        // still leaves it lit.
        if (idActive is not null)
            button.ButtonDefault(idActive);
        idActive = button;
        button.EnableButton();
    }

    public void DisableHover()
    {
        // Choosing the active button anew resets and relights it, which restores its look without
        // changing the choice.
        if (idActive is { } active)
            ChooseButton(active);
    }
}

/// <summary>A list in which as many skills can be ticked as the horse has slots.</summary>
public sealed class ListSkillContent : Component
{
    public required SceneObject content;
    public required Func<ButtonSkillUIHandle> buttonSkillUI;
    public required Label m_TextDescription;

    private readonly List<ButtonSkillUIHandle> listSlots = [];
    private readonly List<SkillPoolModel> skillPoolModels = [];
    private readonly List<string> code = [];

    /// <summary>
    /// Returns a copy, so callers cannot alter the ticks. Read it before the list is disabled,
    /// since that clears them.
    /// </summary>
    public List<string> ListCode() => [.. code];

    public void ShowButtonSkill(SkillPoolModel[] pool)
    {
        foreach (var skill in pool)
        {
            listSlots.Add(CreateButtonSkill(skill, skill.id));
            skillPoolModels.Add(skill);
        }
    }

    /// <summary>
    /// Does not register the skill. Show ignores ids that ShowButtonSkill has not added to
    /// skillPoolModels, so a button made by calling this directly ticks nothing.
    /// </summary>
    public ButtonSkillUIHandle CreateButtonSkill(SkillPoolModel skill, int id)
    {
        var button = Scenes.Instantiate(buttonSkillUI, content);
        button.Init(id, skill, this);
        return button;
    }

    public void Show(int id, ButtonSkillUIHandle button)
    {
        if (skillPoolModels.Find(skill => skill.id == id) is not { } chosen)
            return;

        // Missing skill data counts as no slots, so nothing can be ticked.
        var slots = GameCenter.Instance.GameData.HorseSkill?.data?.skill_slots ?? 0;
        // With 2 slots, clicking A and B ticks both. Clicking C then changes no tick, because the
        // list is full and Remove finds no C, while clicking A again unticks it and frees a slot.
        if (code.Count < slots && !code.Contains(chosen.code))
        {
            code.Add(chosen.code);
            DLog.Log("Add " + chosen.code);
            button.EnableButton();
        }
        else if (slots >= code.Count && code.Remove(chosen.code))
        {
            DLog.Log("Remove " + chosen.code);
            button.ButtonDefault();
        }

        // Runs for a refused click too, so a skill can be read about when the slots are full.
        m_TextDescription.Text = chosen.description;
    }

    /// <summary>
    /// The buttons reset their colour in their own OnDisable, which keeps codes and looks in step
    /// when the whole list is hidden.
    /// </summary>
    protected override void OnDisable() => code.Clear();
}

public sealed class ButtonSkillUIHandle : Component
{
    private static readonly Color ColorSelect = Color.Hex("#D0B42F");
    private static readonly Color ColorUnSelect = Color.Hex("#7D684E");

    public required Label m_TextName;
    public required Image m_Background;
    public required Button btn;

    private ListSkillContent? _listSkillContent;
    private int _id;
    private SkillPoolModel? _skillPool;

    public void Init(int id, SkillPoolModel skill, ListSkillContent list)
    {
        _id = id;
        _skillPool = skill;
        _listSkillContent = list;
        SetButtonData(skill);
    }

    public void SetButtonData(SkillPoolModel skill)
    {
        m_TextName.Text = skill.name;
        ButtonDefault();
    }

    public void EnableButton() => m_Background.Color = ColorSelect;

    public void ButtonDefault() => m_Background.Color = ColorUnSelect;

    /// <summary>
    /// The button does not colour itself here; the list decides and calls back EnableButton or
    /// ButtonDefault.
    /// </summary>
    public void OnClick() => _listSkillContent?.Show(_id, this);

    protected override void Awake() => btn.Clicked.Add(OnClick);

    protected override void OnDisable() => ButtonDefault();

    protected override void OnDestroy() => btn.Clicked.RemoveAll();
}

public sealed class PostUpdateSkill
{
    public int id;
    public string[] skillCodes = [];
}

public sealed class NewSkill
{
    public string code = "";
    public string description = "";
    public int id;
    public string name = "";
}

public sealed class HorseSkillHandle : Component;

public sealed class SkillAndCharPopupController : AWindowController;
