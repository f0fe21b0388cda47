/*
 * Passes the sprint button and the whips on to the horse and racer, and announces whip strokes by
 * signals. The two short whips share Stroke, whose flag blocks a repeat until the stroke ends. The
 * continuous whip is offered by OnLastPhase, started by OnWhipContinue and timed by
 * StepContinuousWhip, which has to be called each frame. Sprint and continuous whip meet in the
 * power bar, which is lit when both are on.
 */
namespace Morva.Game.Race;

// The sprint and the three whips.
public sealed partial class RaceActionWindowController
{
    /// <summary>Seconds that one continuous whip lasts.</summary>
    public const float timeCoolDownContinus = 3;

    private const string SprintSound = "sprinting";
    private const string WhipSound = "whip_hitting";
    private const float WhipStrokeSeconds = 0.2f;
    private const float SprintOffPower = 0.5f;
    private const float SprintOnPower = 1;
    private const float SpentWhipFill = 0.22f;

    public required SimpleButton m_btnSpint;
    public required ButtonUp m_btnWhipShowing;
    public required ButtonUp m_btnWhipOnce;
    public required Button m_btnWhipContinue;
    public required Image m_imgWhipContinue;
    public required CanvasGroup m_continueBtn;
    public required PowerUIHandle m_powerUIHandle;

    private bool m_isSprint;
    private bool m_isWhipContinues;
    private float cTimeWhipContinues;
    private Tween? blinkWhip;

    public bool IsWhipingShow { get; private set; }
    public bool IsWhipingOnce { get; private set; }
    public bool IsCoolDownWhip { get; private set; }

    // The horse sprints on until its power is used up, even after the button has gone dark.
    private void UpdateSprintAvailability()
    {
        var power = Racer.GetCurrentPower();
        // Between 0.5 and 1 the button keeps its last state, so power hovering near one limit does
        // not make it flicker: at 0.7 it stays as it was.
        if (power >= SprintOnPower)
        {
            m_btnSpint.SetActive(true);
            m_btnSpint.SetDisable(false);
        }
        else if (power <= SprintOffPower)
        {
            m_btnSpint.SetDisable(true);
            if (m_isSprint)
                EndSprintEffects();
        }
    }

    private void OnSprintPressed()
    {
        // Further presses during a sprint repeat the call to the horse and the sound, but not the
        // start effects.
        if (!m_isSprint)
        {
            StopSprintBlink();
            if (m_isWhipContinues)
                m_powerUIHandle.ActiveContinuesBar(true);
            Race.ShowWindEfx(true);
        }
        Horse.Sprint();
        SoundManager.Instance?.Play(SprintSound, loop: true);
        m_isSprint = true;
    }

    private void OnSprintReleased()
    {
        Horse.StopSprint();
        EndSprintEffects();
        // The whip's flags end with the sprint, but IsCoolDownWhip stays set, so its button
        // returns only when the three seconds are up.
        m_isWhipContinues = Racer.IsWhipContinues = false;
    }

    private void EndSprintEffects()
    {
        m_isSprint = false;
        SoundManager.Instance?.Stop(SprintSound);
        m_powerUIHandle.ActiveContinuesBar(false);
        Race.ShowWindEfx(false);
    }

    private void OnWhipShowing()
    {
        if (!IsWhipingShow)
            Stroke(Signals.Get<WhipShowingSignal>(), isOn => IsWhipingShow = isOn);
    }

    private void OnWhipOnce()
    {
        if (!IsWhipingOnce)
            Stroke(Signals.Get<WhipOnceSignal>(), isOn => IsWhipingOnce = isOn);
    }

    private void Stroke(ASignal<bool> signal, Action<bool> mark)
    {
        SoundManager.Instance?.Play(WhipSound);
        Report(true);
        this.AfterRealSeconds(WhipStrokeSeconds, () => Report(false));

        void Report(bool isOn)
        {
            // The flag is set before the signal goes out, so a listener that reads it sees the new
            // value.
            mark(isOn);
            signal.Dispatch(isOn);
        }
    }

    private void OnLastPhase()
    {
        OfferContinuousWhip(true);
        m_imgWhipContinue.FillAmount = 1;
    }

    private void OfferContinuousWhip(bool isOffered)
    {
        m_continueBtn.Alpha = isOffered ? 1 : 0.5f;
        m_continueBtn.Interactable = isOffered;
    }

    private void OnWhipContinue()
    {
        SoundManager.Instance?.Play(WhipSound);
        // Outside the last phase a press only makes the sound.
        if (!Racer.IsLastPhase)
            return;

        IsCoolDownWhip = m_isWhipContinues = Racer.IsWhipContinues = true;
        m_btnWhipContinue.Interactable = false;
        cTimeWhipContinues = 0;
        Signals.Get<WhipContinueSignal>().Dispatch();
        m_powerUIHandle.ActiveContinuesBar(m_isSprint);

        StopSprintBlink();
        // Waits 1 s, then fades the sprint button in four 0.15 s steps, a cycle of 1.6 s that
        // repeats until StopSprintBlink.
        blinkWhip = Tween.Sequence()
            .AppendInterval(1)
            .Append(m_btnSpint.image.TweenAlpha(0.5f, 0.15f).SetLoops(4, LoopType.Yoyo))
            .SetLoops(Tween.Endless)
            .SetTarget(this);
    }

    private void StopSprintBlink()
    {
        // A killed fade can leave the image half transparent, so its alpha is restored.
        blinkWhip?.Kill();
        m_btnSpint.image.Alpha = 1;
    }

    private void StepContinuousWhip()
    {
        if (!IsCoolDownWhip)
            return;

        cTimeWhipContinues += Time.Delta;
        // Falls from 1 to 0.22 over three seconds: at 1.5 s the fill is 0.61.
        m_imgWhipContinue.FillAmount = Maths.Lerp(1, SpentWhipFill, cTimeWhipContinues / timeCoolDownContinus);
        if (cTimeWhipContinues < timeCoolDownContinus)
            return;

        IsCoolDownWhip = m_isWhipContinues = Racer.IsWhipContinues = false;
        m_btnWhipContinue.Interactable = true;
        m_powerUIHandle.ActiveContinuesBar(false);
        m_imgWhipContinue.FillAmount = 1;
    }
}
