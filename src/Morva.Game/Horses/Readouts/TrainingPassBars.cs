/*
 * Draws three bars of passed trainings. The skill and temperament bars each build their milestones
 * once, set the slider, and leave the marks to Milestone.Show, which compares each threshold with
 * the count. The shyness bar has no milestones, only a fill and one of two backgrounds. Milestones
 * must be listed in ascending order, and both milestone bars reset their marks when disabled.
 */
namespace Morva.Game.Horses;

/// <summary>A point on a bar of passed trainings at which something unlocks.</summary>
public sealed record Milestone(int Passes, SceneObject Text, SceneObject IconMini, SceneObject BackgroundActive, SceneObject BackgroundLock)
{
    /// <summary>Lights every milestone that the count has reached; the last of them shows the marker in place of its number.</summary>
    public static void Show(Milestone[] milestones, int count)
    {
        // Takes the last match, hence the ascending order. With 20, 30 and 40 and a count of 35,
        // both 20 and 30 match and 30 is current. Below the first threshold the result is null, so
        // each milestone shows its number and none the marker.
        var current = Array.FindLast(milestones, milestone => milestone.Passes <= count);
        foreach (var milestone in milestones)
        {
            milestone.Text.SetActive(milestone != current);
            milestone.IconMini.SetActive(milestone == current);
            // A count equal to the threshold has reached it, so exactly one of the two backgrounds
            // is on.
            milestone.BackgroundActive.SetActive(milestone.Passes <= count);
            milestone.BackgroundLock.SetActive(milestone.Passes > count);
        }
    }
}

/// <summary>The way to a horse's further skill slots.</summary>
public sealed class SkillTrainingProgressHandle : Component
{
    /// <summary>
    /// The count at which the bar is full; it equals the last milestone, so 30 passes fill three
    /// quarters.
    /// </summary>
    public const int FullCount = 40;

    private Milestone[]? _milestones;

    public required Image m_slider;

    // The start of the bar shows one of these three.
    public required SceneObject m_text0;
    public required SceneObject m_iconMini;
    public required SceneObject m_iconLock;

    public required SceneObject m_text20;
    public required SceneObject m_iconMini20;
    public required SceneObject m_backgroundActive20;
    public required SceneObject m_backgroundLock20;

    public required SceneObject m_text30;
    public required SceneObject m_iconMini30;
    public required SceneObject m_backgroundActive30;
    public required SceneObject m_backgroundLock30;

    public required SceneObject m_text40;
    public required SceneObject m_iconMini40;
    public required SceneObject m_backgroundActive40;
    public required SceneObject m_backgroundLock40;

    /// <summary>
    /// Built on first use, because the scene objects it refers to are assigned only after the field
    /// initialisers have run.
    /// </summary>
    private Milestone[] Milestones => _milestones ??=
    [
        new(20, m_text20, m_iconMini20, m_backgroundActive20, m_backgroundLock20),
        new(30, m_text30, m_iconMini30, m_backgroundActive30, m_backgroundLock30),
        new(40, m_text40, m_iconMini40, m_backgroundActive40, m_backgroundLock40),
    ];

    public void SetInfo(int count, int slots)
    {
        // From 20 passes on, the marker has moved to a milestone and the start shows its number.
        // With one slot, 12 passes put the marker at the start and 25 put it at 20.
        var hasLeftStart = count >= Milestones[0].Passes;
        // The cast comes before the division; whole-number division would leave the bar empty
        // until 40.
        m_slider.FillAmount = (float)count / FullCount;
        m_iconLock.SetActive(slots == 0);
        m_iconMini.SetActive(slots != 0 && !hasLeftStart);
        m_text0.SetActive(hasLeftStart);
        Milestone.Show(Milestones, count);
    }

    /// <summary>
    /// Empties the bar and shows the lock, so the last horse's progress is gone when the bar is
    /// enabled again.
    /// </summary>
    protected override void OnDisable() => SetInfo(0, 0);
}

/// <summary>The way to a horse's further temperaments.</summary>
public sealed class CharacteristicTotalTrainingPass : Component
{
    public const int FullCount = 80;

    private Milestone[]? _milestones;

    public required Image m_slider;

    public required SceneObject m_text0;
    public required SceneObject m_iconMini0;
    public required SceneObject m_backgroundActive0;
    public required SceneObject m_backgroundLock0;

    public required SceneObject m_text20;
    public required SceneObject m_iconMini20;
    public required SceneObject m_backgroundActive20;
    public required SceneObject m_backgroundLock20;

    public required SceneObject m_text40;
    public required SceneObject m_iconMini40;
    public required SceneObject m_backgroundActive40;
    public required SceneObject m_backgroundLock40;

    public required SceneObject m_text60;
    public required SceneObject m_iconMini60;
    public required SceneObject m_backgroundActive60;
    public required SceneObject m_backgroundLock60;

    public required SceneObject m_text80;
    public required SceneObject m_iconMini80;
    public required SceneObject m_backgroundActive80;
    public required SceneObject m_backgroundLock80;

    /// <summary>
    /// The start is a milestone of its own at 0, so a count of 0 already lights it and gives it the
    /// marker.
    /// </summary>
    private Milestone[] Milestones => _milestones ??=
    [
        new(0, m_text0, m_iconMini0, m_backgroundActive0, m_backgroundLock0),
        new(20, m_text20, m_iconMini20, m_backgroundActive20, m_backgroundLock20),
        new(40, m_text40, m_iconMini40, m_backgroundActive40, m_backgroundLock40),
        new(60, m_text60, m_iconMini60, m_backgroundActive60, m_backgroundLock60),
        new(80, m_text80, m_iconMini80, m_backgroundActive80, m_backgroundLock80),
    ];

    public void SetInfo(int count)
    {
        m_slider.FillAmount = (float)count / FullCount;
        // A negative count is raised to 0 to keep the start lit; only OnDisable passes a value
        // below every threshold.
        Milestone.Show(Milestones, Math.Max(count, 0));
    }

    /// <summary>
    /// With -1 even the start at 0 is locked and no marker shows. The slider keeps its fill until
    /// the next SetInfo.
    /// </summary>
    protected override void OnDisable() => Milestone.Show(Milestones, -1);
}

/// <summary>The way out of a horse's shyness.</summary>
public sealed class CharacteristicTotalTrainingPassRescure : Component
{
    public const int FullCount = 10;

    public required Image m_slider;
    public required SceneObject m_fillArea;
    public required Image m_backgound;
    public required Sprite m_backgroundActive;
    public required Sprite m_backgroundDisable;

    /// <summary>
    /// The background follows the active flag alone, whatever the count. A count of 5 fills half
    /// the bar, and at 0 the fill area is hidden altogether.
    /// </summary>
    public void SetInfo(int count, bool active)
    {
        m_slider.FillAmount = (float)count / FullCount;
        m_fillArea.SetActive(count != 0);
        m_backgound.Sprite = active ? m_backgroundActive : m_backgroundDisable;
    }
}
