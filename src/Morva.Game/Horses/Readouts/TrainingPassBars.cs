namespace Morva.Game.Horses;

/// <summary>A point on a bar of passed trainings at which something unlocks.</summary>
public sealed record Milestone(int Passes, SceneObject Text, SceneObject IconMini, SceneObject BackgroundActive, SceneObject BackgroundLock)
{
    /// <summary>Lights every milestone that the count has reached; the last of them shows the marker in place of its number.</summary>
    public static void Show(Milestone[] milestones, int count)
    {
        var current = Array.FindLast(milestones, milestone => milestone.Passes <= count);
        foreach (var milestone in milestones)
        {
            milestone.Text.SetActive(milestone != current);
            milestone.IconMini.SetActive(milestone == current);
            milestone.BackgroundActive.SetActive(milestone.Passes <= count);
            milestone.BackgroundLock.SetActive(milestone.Passes > count);
        }
    }
}

/// <summary>The way to a horse's further skill slots.</summary>
public sealed class SkillTrainingProgressHandle : Component
{
    public const int FullCount = 40;

    public required Image m_slider;
    public required Milestone[] milestones;

    // The start of the bar shows one of these three.
    public required SceneObject m_text0;
    public required SceneObject m_iconMini;
    public required SceneObject m_iconLock;

    public void SetInfo(int count, int slots)
    {
        var hasLeftStart = count >= milestones[0].Passes;
        m_slider.FillAmount = (float)count / FullCount;
        m_iconLock.SetActive(slots == 0);
        m_iconMini.SetActive(slots != 0 && !hasLeftStart);
        m_text0.SetActive(hasLeftStart);
        Milestone.Show(milestones, count);
    }

    protected override void OnDisable() => SetInfo(0, 0);
}

/// <summary>The way to a horse's further temperaments.</summary>
public sealed class CharacteristicTotalTrainingPass : Component
{
    public const int FullCount = 80;

    public required Image m_slider;
    public required Milestone[] milestones;

    public void SetInfo(int count)
    {
        m_slider.FillAmount = (float)count / FullCount;
        Milestone.Show(milestones, Math.Max(count, 0));
    }

    protected override void OnDisable() => Milestone.Show(milestones, -1);
}

/// <summary>The way out of a horse's shyness.</summary>
public sealed class CharacteristicTotalTrainingPassRescure : Component
{
    public const int FullCount = 10;
    private const float InactiveAlpha = 0.5f;

    public required Image m_slider;
    public required Image m_backgound;
    public required Sprite m_backgroundActive;
    public required Sprite m_backgroundDisable;

    /// <summary>Fades the row for a horse that is not timid, whose count can only read nought.</summary>
    public CanvasGroup? m_group;

    public void SetInfo(int count, bool active)
    {
        m_group?.Alpha = active ? 1 : InactiveAlpha;
        m_slider.FillAmount = (float)count / FullCount;
        m_slider.SetActive(count != 0);
        m_backgound.Sprite = active ? m_backgroundActive : m_backgroundDisable;
    }
}
