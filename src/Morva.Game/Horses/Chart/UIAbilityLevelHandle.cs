/*
 * Draws one stat as a fraction of its maximum and animates its growth. SetParameter places the bar
 * at its starting fraction and stores the maximum; UpdateParameter then sets a higher target, and
 * Update moves the bar there frame by frame. SetParameter has to come first, because
 * UpdateParameter divides by the maximum it stored.
 */
namespace Morva.Game.Horses;

/// <summary>One stat's bar, which grows from an old value to a new one.</summary>
public sealed class UIAbilityLevelHandle : Component
{
    public required Label m_txtAbilityName;
    public required Label m_txtStatus;
    public required Label m_txtMax;
    public required Image m_imgLevelUpArow;
    public Image? m_imgProcess;
    public required Image m_imgProcessUpdate;
    public required Sprite m_spriteProcessMax;

    /// <summary>The seconds that any growth takes.</summary>
    public float m_timeUpdate = 3;

    private float m_currentProcess;
    private float m_newProcess;
    private float m_diff;
    private float m_horseMaxNumAbility = 1;

    public void SetParameter(string name, float baseValue, float maximum)
    {
        m_txtAbilityName.Text = name;
        m_horseMaxNumAbility = maximum;
        m_newProcess = m_currentProcess = baseValue / maximum;
        if (m_imgProcess is null)
            return;

        m_imgProcess.FillAmount = m_currentProcess;
        ShowProgress();
    }

    public void UpdateParameter(float value)
    {
        m_newProcess = value / m_horseMaxNumAbility;
        // A value that is no higher than what the bar shows starts no growth, so the bar does not
        // shrink.
        if (m_currentProcess >= m_newProcess)
            return;

        m_txtStatus.Color = Color.Green;
        m_imgLevelUpArow.Color = Color.White;
        m_diff = m_newProcess - m_currentProcess;
    }

    protected override void Update()
    {
        if (m_currentProcess >= m_newProcess)
            return;

        // The gap is spread evenly over m_timeUpdate: from 0.25 to 0.75 in 3 seconds adds about
        // 0.167 a second. Min keeps the last step from passing the target.
        m_currentProcess = Math.Min(m_newProcess, m_currentProcess + Time.Delta * m_diff / m_timeUpdate);
        ShowProgress();
    }

    private void ShowProgress()
    {
        m_imgProcessUpdate.FillAmount = m_currentProcess;
        if (m_currentProcess < 1)
            return;

        m_imgProcess?.Sprite = m_spriteProcessMax;
        m_txtMax.SetActive(true);
    }
}
