using System.Collections;

namespace Morva.Game.Horses;

/// <summary>A horse's skills and temperament. It is no window: the screen that holds it shows and hides it.</summary>
public sealed class SkillListPopup : Component
{
    private static readonly Color ColorLocked = Color.Hex("#C6C6C6");
    private static readonly Color ColorUnLocked = Color.Hex("#E8B34F");

    /// <summary>What a locked plate of the summary says, the same in every language.</summary>
    private const string LockedText = "TW_LOCKED";

    public required Label m_textName;
    public required Image imageHorseAvatar;
    public required SkillSwitchHandle skillSwitchHandle;
    public UI3DHorseHandle? uI3DHorseHandle;

    /// <summary>The plates of the compact summary, where a layout has one.</summary>
    public Image[] m_ButtonLocked = [];
    public Label[] m_TextLocked = [];

    /// <summary>The host binds it.</summary>
    public required Button ButtonClose { get; init; }

    public required SceneObject BackgroundForHorse { get; init; }

    public static void OnButtonClick() => DLog.Log("Click");

    public void Show()
    {
        SetActive(true);
        if (uI3DHorseHandle is not null && IsActiveAndEnabled)
            StartRoutine(RefreshHorse(uI3DHorseHandle));
    }

    public void Show(bool isShowNewSkill, SkillModel[] newSkills)
    {
        if (isShowNewSkill)
            skillSwitchHandle.ShowNewSkill(newSkills);
        Show();
    }

    public void Show(bool isShowNewSkill, SkillModel newSkill) => Show(isShowNewSkill, [newSkill]);

    public void Hidden() => SetActive(false);

    protected override void Start()
    {
        if (uI3DHorseHandle is not null)
            StartRoutine(RefreshHorse(uI3DHorseHandle));
    }

    public void SetHorseInfo(HouseHorseData horse)
    {
        m_textName.Text = horse.horse_name;
        TexturesManager.SetImageCardHorse(imageHorseAvatar, HorseTexts.AvatarName(horse.code));
    }

    // A plate past the skills is locked again rather than left with the last horse's skill.
    public void SetSkill(SkillsModel[] skills)
    {
        foreach (var (index, (plate, label)) in m_ButtonLocked.Zip(m_TextLocked).Index())
        {
            var skill = skills.ElementAtOrDefault(index);
            plate.Color = skill is null ? ColorLocked : ColorUnLocked;
            label.Text = skill?.name ?? LockedText;
        }
    }

    private static IEnumerator RefreshHorse(UI3DHorseHandle view)
    {
        yield return null;
        view.SetActive(true);
        view.UpdateUI();
    }
}
