/*
 * Stops and restarts animators by switching their Enabled flag. AnimationControl does so for a
 * horse and jockey when its PauseAnim or ResumeAnim is called, while AnimationControlInRace reacts
 * by itself to the paused and resumed signals between its Start and OnDestroy.
 */
namespace Morva.Game.Race;

/// <summary>Pauses and resumes the animators of one horse and its jockey.</summary>
public sealed class AnimationControl : Component
{
    public required Animator m_animatorHorse;
    public required Animator m_animatorJockey;
    public Animator? m_animatorHorse48;
    public Animator? m_animatorHorse49;

    public Animator _AnimatorHorse => m_animatorHorse;

    public Animator _AnimatorJockey => m_animatorJockey;

    public void PauseAnim() => Enable(false);

    public void ResumeAnim() => Enable(true);

    /// <summary>
    /// Touches the two required animators alone; the optional ones keep their state until the first
    /// pause or resume.
    /// </summary>
    protected override void Start() => m_animatorHorse.Enabled = m_animatorJockey.Enabled = true;

    private void Enable(bool enabled)
    {
        m_animatorHorse.Enabled = enabled;
        m_animatorJockey.Enabled = enabled;
        m_animatorHorse48?.Enabled = enabled;
        m_animatorHorse49?.Enabled = enabled;
    }
}

/// <summary>Freezes any other animator of the race scene while the race is paused.</summary>
public sealed class AnimationControlInRace : Component
{
    public Animator? m_animator;

    protected override void Start()
    {
        // An animator assigned beforehand wins over the one on the owner.
        m_animator ??= Owner.Get<Animator>();
        Signals.Get<PausedRacingSignal>().AddListener(Pause);
        Signals.Get<ResumeRacingSignal>().AddListener(Resume);
    }

    protected override void OnDestroy()
    {
        // Undoes the subscriptions of Start, so that the signals no longer call a destroyed
        // component.
        Signals.Get<PausedRacingSignal>().RemoveListener(Pause);
        Signals.Get<ResumeRacingSignal>().RemoveListener(Resume);
    }

    private void Pause() => m_animator?.Enabled = false;

    /// <summary>
    /// Enables the animator even if it was already off before the pause.
    /// </summary>
    private void Resume() => m_animator?.Enabled = true;
}
