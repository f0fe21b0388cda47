/*
 * Start records the resting scale and works out the enlarged one; a press then tweens to the
 * enlarged scale and a release back to rest.
 */
namespace Morva.Game.Widgets;

/// <summary>Pops a button up while it is pressed, on game time.</summary>
public sealed class ButtonAnimUI : Component, IPressHandler
{
    private const float PopSeconds = 0.15f;

    /// <summary>Growth in percent.</summary>
    public float m_ratioScale = 10;

    private Tween? m_animUp;
    private Tween? m_animDown;
    private Vector3 m_scaleOrigin;
    private Vector3 m_scaleTarget;
    private Button? mButton;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (mButton is not { IsUsable: true })
            return;

        m_animDown?.Kill();
        m_animDown = Owner.TweenScale(m_scaleTarget, PopSeconds).SetEase(Ease.OutExpo);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Null until Start has run, so a release cannot tween to a resting scale that was never
        // recorded. Usability is not asked here, so a button disabled while held still shrinks
        // back.
        if (mButton is null)
            return;

        m_animUp?.Kill();
        m_animUp = Owner.TweenScale(m_scaleOrigin, PopSeconds).SetEase(Ease.InExpo);
    }

    protected override void Start()
    {
        mButton = Owner.Get<Button>();
        m_scaleOrigin = Owner.LocalScale;
        // A ratio of 10 gives 1.1 times the resting scale. Later changes to the ratio have no
        // effect.
        m_scaleTarget = m_scaleOrigin + m_scaleOrigin * m_ratioScale / 100;
    }
}
