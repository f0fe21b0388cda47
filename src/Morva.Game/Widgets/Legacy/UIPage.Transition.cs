namespace Morva.Game.Widgets;

public partial class UIPage
{
    private const float HiddenBelow = 0.01f;
    private const float ShownAbove = 0.999f;
    private const float TakesBackKeyAbove = 0.9f;
    private const float DarkestAlpha = 0.9f;

    /// <summary>Whether the page shows and hides its movement components.</summary>
    public bool m_showAll = true;

    /// <summary>How much still shows through the dark panel.</summary>
    public float DARK_LEVEL_FACTOR = 0.1f;

    public Color DARK_COLOR = Color.Black;
    public float m_smoothDampTime = 0.15f;

    private float m_fTransitionFactor;
    private float m_velocity;

    // The factor before this frame's step, and whether the step changed it.
    private float m_gcOldTransitionFactor;
    private bool m_gcChanged;

    /// <summary>The dark panel's colour as last shown.</summary>
    private Color m_darkColor;

    private bool m_fadeOut;
    /// <summary>Fades the page away while it stays enabled.</summary>
    public bool FadeOut { get => m_fadeOut; set => m_fadeOut = value; }

    private bool m_transitionInherit;
    /// <summary>Whether the movement components leave during <see cref="FadeOut"/>.</summary>
    public bool TransitionInherit { get => m_transitionInherit; set => m_transitionInherit = value; }

    private bool m_ignoreAlpha;
    /// <summary>Leaves the canvas group's alpha alone.</summary>
    public bool IgnoreAlpha { get => m_ignoreAlpha; set => m_ignoreAlpha = value; }

    protected override void Update()
    {
        m_gcOldTransitionFactor = m_fTransitionFactor;
        var isLeaving = !m_enabled || FadeOut;
        m_fTransitionFactor = Maths.SmoothDamp(m_gcOldTransitionFactor, isLeaving ? 0f : 1f, ref m_velocity, m_smoothDampTime, Time.Delta);
        if (isLeaving && !FadeOut && m_fTransitionFactor < HiddenBelow)
            Show(false);
        else if (!isLeaving && m_fTransitionFactor > ShownAbove)
            m_fTransitionFactor = 1f;

        foreach (var mover in m_moveUIs)
        {
            mover.OnUpdate();
            if (m_showAll)
                mover.Show(m_enabled && !(FadeOut && TransitionInherit));
        }

        m_gcChanged = m_fTransitionFactor != m_gcOldTransitionFactor;
        if (m_gcChanged)
            ShowTransition();
        if (m_enabled && m_fTransitionFactor > TakesBackKeyAbove && IsRaycasterEnable() && Input.WasPressed(Key.Escape))
            OnBackButtonDown();
    }

    private void ResetTransition()
    {
        m_fTransitionFactor = 0f;
        ShowTransition();
        m_moveUIs.ForEach(mover => mover.ResetMe());
    }

    private void ShowTransition()
    {
        m_canvasGroup?.Alpha = IgnoreAlpha ? m_canvasGroup.Alpha : m_fTransitionFactor;
        ShowDarkColor(DARK_COLOR.WithAlpha(MathF.Min((1f - DARK_LEVEL_FACTOR) * m_fTransitionFactor, DarkestAlpha)));
    }

    private void ShowDarkColor(Color color)
    {
        m_darkColor = color;
        DarkPanel?.Color = m_darkColor;
    }
}
