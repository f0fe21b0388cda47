/*
 * Eases an element's local position between the place it was given and a hidden place offset by a
 * marker. Awake records both places and parks the element at the hidden one; from then on each
 * OnUpdate moves TransitionFactor towards 1 or 0 and derives the position from it. Show and
 * SetParentStatus set the two flags that choose the goal, and the element counts as visible when
 * neither hides it.
 */
namespace Morva.Game.Widgets;

/// <summary>Slides an element between where it was placed and a hidden position. Its page steps it.</summary>
public sealed class UIMovHelper : PreSet
{
    public const float MOV_FACTOR = 1.25f;

    private const float m_gcE = 0.001f;

    public bool m_hideWhenMoveOutFinished;
    public float m_fSmoothFactor = 0.1f;
    public float m_fSmoothOutFactor = 1f;
    public float m_fSmoothMaxSpeedFactor = 100f;

    /// <summary>Its local position is the way from the shown to the hidden position.</summary>
    public SceneObject? m_markerOut;

    private Vector3 m_orgHidePosition;
    private Vector3 m_orgPosition;
    private bool m_hidden;
    private bool m_isParentHidden;
    private bool m_bSetUp;

    // The factor and the time step of the last update.
    private float m_gcOldTransitionFactor;
    private float m_gcDeltaTime;

    /// <summary>0 hidden, 1 shown.</summary>
    public float TransitionFactor { get; set; }

    public override void SetUp(bool editor)
    {
        base.SetUp(editor);
        if (editor || m_markerOut is null)
            m_markerOut = Owner.Find("markerOut");
    }

    /// <summary>Waits for the wake: before it the positions are not yet taken, and moving would lose where the element was placed.</summary>
    public void OnUpdate()
    {
        if (!m_bSetUp)
            return;

        m_gcOldTransitionFactor = TransitionFactor;
        m_gcDeltaTime = Wait.FixedStepSeconds;
        var (goal, gain) = IsVisible() ? (1f, 1f) : (0f, m_fSmoothOutFactor);
        if (Math.Abs(goal - m_gcOldTransitionFactor) >= m_gcE)
        {
            var way = Util.QZW.Math.StepToDesiredValue(m_gcOldTransitionFactor, goal, m_gcDeltaTime * m_fSmoothMaxSpeedFactor);
            // With the default factors a step adds 0.1 × 1 × 1.25 = 0.125 of the way computed
            // above; m_fSmoothOutFactor scales the step only when leaving.
            TransitionFactor += way * m_fSmoothFactor * gain * MOV_FACTOR;
        }
        else
        {
            // Landing exactly on the goal ends the slide: the next update finds no change and
            // stops writing the position.
            TransitionFactor = goal;
            if (!IsVisible() && m_hideWhenMoveOutFinished)
                SetActive(false);
        }

        if (TransitionFactor != m_gcOldTransitionFactor)
            Owner.LocalPosition = Vector3.Lerp(m_orgHidePosition, m_orgPosition, TransitionFactor);
    }

    public void Show(bool show)
    {
        m_hidden = !show;
        ActivateIfVisible();
    }

    public void Hide(bool hide) => Show(!hide);

    public void SetParentStatus(bool hide)
    {
        m_isParentHidden = hide;
        ActivateIfVisible();
    }

    public void ResetMe()
    {
        if (!m_bSetUp)
            return;

        // The flags stay as they are, so an element that is still visible slides in again from the
        // hidden position.
        TransitionFactor = 0f;
        Owner.LocalPosition = m_orgHidePosition;
    }

    public bool IsVisible() => !m_hidden && !m_isParentHidden;

    public bool IsHidden() => m_hidden;

    public bool IsParentHide() => m_isParentHidden;

    public float GetCurrentFactor() => TransitionFactor;

    public Vector3 GetOrgPosition() => m_orgPosition;

    public Vector3 GetOrgHidePosition() => m_orgHidePosition;

    public void SetOrgPosition(Vector3 position) => m_orgPosition = position;

    public void SetOrgHidePosition(Vector3 position) => m_orgHidePosition = position;

    protected override void Awake()
    {
        base.Awake();
        Owner.Rect.Refresh();
        m_orgPosition = Owner.LocalPosition;
        // Placed at x = 100 with a marker at x = -300, the element hides at x = -200; without a
        // marker both positions are equal.
        m_orgHidePosition = m_orgPosition + (m_markerOut?.LocalPosition ?? Vector3.Zero);
        Owner.LocalPosition = m_orgHidePosition;
        m_bSetUp = true;
        m_isParentHidden = false;
    }

    /// <summary>
    /// Only activates. Hiding leaves the object active, because OnUpdate still has to slide it out
    /// and may deactivate it at the end.
    /// </summary>
    private void ActivateIfVisible()
    {
        if (IsVisible())
            SetActive(true);
    }
}
