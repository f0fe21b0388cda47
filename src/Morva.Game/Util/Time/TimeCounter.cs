/*
 * Adds up frame time in Update from StartCounting until the target is reached, then stops itself
 * and calls OnCompleted once.
 */
namespace Morva.Game.Util;

/// <summary>A stopwatch in game time that reports when it has reached a target.</summary>
public sealed class TimeCounter : Component
{
    public Action? OnCompleted;

    private float m_CurrTime;
    private bool m_Counting;
    private float m_TargetTime;

    public bool Counting => m_Counting;

    public float Time => m_CurrTime;

    public void StartCounting(float time) => (m_CurrTime, m_Counting, m_TargetTime) = (0f, true, time);

    public void Stop() => (m_CurrTime, m_Counting) = (0f, false);

    public string ConvertTime() => TimeStamp.GetTimerString_H_M_S((long)m_CurrTime);

    protected override void Update()
    {
        if (!m_Counting)
            return;

        if (m_CurrTime < m_TargetTime)
        {
            // The frame that reaches the target only adds its time; completion follows in the next
            // Update.
            m_CurrTime += Engine.Time.Delta;
            return;
        }

        // Cleared before the call, so that a handler may start the next count.
        m_Counting = false;
        OnCompleted?.Invoke();
    }
}
