/*
 * Shows how far a cure has come, in two displays that work apart: a condition bar with its texts,
 * and a week counter with a slider and numbered icons. Callers hand in values, which are kept in
 * fields because the sizes and icons are also drawn by routines that wait for the end of a frame.
 * Those routines read the fields only when they resume, so the values set last are the ones drawn.
 */
using System.Collections;

namespace Morva.Game.Care;

/// <summary>The horse's condition with the gain of the cure stacked on it, and both values as texts.</summary>
public sealed class CureStatusRecoveryHandle : Component
{
    private const float PartHeight = 19.59778f;
    /// <summary>
    /// Taken off the computed width of either part; a base of exactly 95 uses the larger inset
    /// below instead.
    /// </summary>
    private const float Inset = 7;
    private const float InsetAtNinetyFive = 12;
    private static readonly Color GainColor = Color.Hex(0x00FF6A);

    public required Image m_fillImage;
    public required Image m_baseImage;
    public required Image m_addImage;
    public required Label m_baseValueTxt;
    public required Label m_valueTxt;
    /// <summary>
    /// Written after the number in both texts, as in "45%".
    /// </summary>
    public string m_prefix = "%";
    public int id;
    public string code = "";

    private float _baseStat;
    private float _addStat;
    private float _maxWidthValue;
    private bool _isMaxStatTemp;
    private float _statPercent;
    private bool _isPercent;

    public int Id => id;

    public string Code => code;

    public void UpdateStat(float baseValue, float gain, string prefix, bool max)
    {
        // Must come before the max branch, which replaces the gain text with "MAX" and shows it
        // even for a gain of 0. The text keeps the sign of the gain, while the bar below is drawn
        // from its absolute value.
        ShowTexts(baseValue, gain);
        (_baseStat, _addStat, _isMaxStatTemp) = (baseValue, Math.Abs(gain), max);
        if (max)
        {
            m_addImage.Color = new Color(1, 0, 0, 1);
            m_baseImage.SetActive(false);
            m_baseValueTxt.SetActive(false);
            m_valueTxt.SetActive(true);
            m_valueTxt.Text = "MAX";
        }
        else
        {
            // Takes back the red that an earlier call with max may have left.
            m_addImage.Color = GainColor;
        }

        UpdateUI(_baseStat, _addStat);
    }

    /// <summary>
    /// The texts of a stat shown against a percentage, which is kept as the base; nothing is drawn. After a failed training
    /// week the gain counts as nothing.
    /// </summary>
    public void UpdateStat(float baseValue, float percent, float gain, string prefix)
    {
        if (GameCenter.Instance.User.TrainingStatus != 0)
            gain = 0;
        UpdateStatStatus(baseValue, percent, gain, prefix);
    }

    /// <summary>
    /// The text shows baseValue, but the percentage goes into the base field, so a later
    /// FirstLayout sizes the bar by it: with 300, 60 and 5 the texts show 300 and +5, and the
    /// fields hold 60 and 5.
    /// </summary>
    public void UpdateStatStatus(float baseValue, float percent, float gain, string prefix)
    {
        ShowTexts(baseValue, gain);
        (_baseStat, _statPercent, _addStat, _isPercent) = (percent, percent, Math.Abs(gain), true);
    }

    /// <summary>Sizes the two parts on the frame's width. Widths never go below zero, however small the frame.</summary>
    public void UpdateUI(float baseValue, float gain)
    {
        var width = _maxWidthValue = m_fillImage.Owner.Rect.Size.X;
        // This part spans the base and the gain together. With a frame of 200, a base of 50 and a
        // gain of 20 it is 100 + 40 - 7 = 133 wide and the base part 93, so the gain adds 40. A
        // gain of 0 or of 100 gives it no size.
        m_addImage.Rect.Size = gain is 0 or 100
            ? Vector2.Zero
            : new Vector2(Math.Max(0, width * baseValue / 100 + width * gain / 100 - Inset), PartHeight);
        // At 95 the larger inset applies: on a frame of 200 that is 190 - 12 = 178.
        m_baseImage.Rect.Size = baseValue == 0
            ? Vector2.Zero
            : new Vector2(Math.Max(0, width * baseValue / 100 - (baseValue == 95 ? InsetAtNinetyFive : Inset)), PartHeight);
    }

    protected override void Start() => StartRoutine(FirstLayout());

    private void ShowTexts(float baseValue, float gain)
    {
        // Only a gain above zero needs a sign added, since a negative number brings its own minus.
        m_valueTxt.Text = $"{(gain > 0 ? "+" : "")}{gain}{m_prefix}";
        m_valueTxt.SetActive(gain != 0);
        // Halves go to the even neighbour, so 42.5 shows as 42 and 43.5 as 44; the gain is not
        // rounded.
        m_baseValueTxt.Text = $"{MathF.Round(baseValue, MidpointRounding.ToEven)}{m_prefix}";
    }

    private IEnumerator FirstLayout()
    {
        yield return Wait.EndOfFrame;
        UpdateUI(_baseStat, _addStat);
    }
}

/// <summary>The weeks of a cure: a text, a slider and one numbered icon a week with the weeks done marked.</summary>
public sealed class WeekCureUIHandle : Component
{
    public required Label textWeek;
    public required Slider weekSlider;
    public required SceneObject weekGroup;
    public required Func<WeekIconUIHandle> weekIconUIHandle;
    public required SceneObject weekIconParent;
    public SceneObject? m_FourWeek;
    public SceneObject? m_EightWeek;
    public Slider? m_sliderFour;
    public Slider? m_sliderEight;
    public WeekIconUIHandle[] weekEightUIHandles = [];

    private readonly List<WeekIconUIHandle> _listWeekIcon = [];
    /// <summary>
    /// Both counts are set by SetTextWeek and read by DelayUI; while they are still 0 the slider
    /// stands at 0 and no icon is made.
    /// </summary>
    private float _weekCured;
    private float _totalWeekCuring;

    /// <summary>Where the slider stands after some of the weeks: the first week at 0, the last at 1. A one-week cure is full.</summary>
    public static float SliderValue(float weekCured, float totalWeekCuring) =>
        totalWeekCuring <= 1 ? (weekCured >= 1 ? 1 : 0) : Math.Clamp((weekCured - 1) / (totalWeekCuring - 1), 0, 1);

    public IReadOnlyList<WeekIconUIHandle> Icons => _listWeekIcon;

    /// <summary>
    /// The text changes at once, the slider and icons at the end of the frame. Calling again before
    /// then is harmless, because each run rebuilds the icons from the latest counts.
    /// </summary>
    public void SetTextWeek(string text, int week_cured, int total_week_curing)
    {
        textWeek.Text = text;
        (_weekCured, _totalWeekCuring) = (week_cured, total_week_curing);
        StartRoutine(DelayUI());
    }

    /// <summary>
    /// The number of icons comes from the total kept by SetTextWeek, and week only decides how many
    /// are marked: 3 of 8 gives eight icons with 1 to 3 highlighted.
    /// </summary>
    public void ActiveWeekIcon(int week)
    {
        weekGroup.SetActive(true);
        // The old icons are destroyed before the list forgets them; otherwise they would stay
        // under the parent beside the new ones.
        foreach (var icon in _listWeekIcon)
            icon.Owner.Destroy();
        _listWeekIcon.Clear();
        for (var i = 0; i < (int)_totalWeekCuring; i++)
        {
            var icon = weekIconUIHandle();
            weekIconParent.AddChild(icon.Owner);
            icon.Init(i);
            icon.SetActive(i < week);
            _listWeekIcon.Add(icon);
        }
    }

    public void OnWeek8(int week)
    {
        foreach (var (index, icon) in weekEightUIHandles.Index())
            icon.SetActive(index < week);
    }

    protected override void Start()
    {
        m_FourWeek?.SetActive(false);
        m_EightWeek?.SetActive(false);
        StartRoutine(DelayUI());
    }

    private IEnumerator DelayUI()
    {
        yield return Wait.EndOfFrame;
        // Three weeks of five give (3 - 1) / (5 - 1) = 0.5; none of five gives -0.25, which is
        // clamped to 0.
        weekSlider.Value = SliderValue(_weekCured, _totalWeekCuring);
        ActiveWeekIcon((int)_weekCured);
    }
}

public sealed class WeekIconUIHandle : Component
{
    public required SceneObject iconNormal;
    public required SceneObject iconHighlight;
    public required Label textNumber;

    public void Init(int index) => textNumber.Text = $"{index + 1}";

    /// <summary>
    /// Hides the inherited member instead of overriding it, so the swap of the two pictures happens
    /// only when the call is made through a WeekIconUIHandle.
    /// </summary>
    public new void SetActive(bool on)
    {
        iconHighlight.SetActive(on);
        iconNormal.SetActive(!on);
    }
}
