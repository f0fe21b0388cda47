/*
 * Builds a row of horse panels and keeps the content settled on the nearest one. Start creates the
 * panels and records the content position that centres each. Update then picks the nearest panel,
 * rescales them all and, once scrolling is over and slow, glides the content to it. When the
 * selection has changed, Refresh passes it on through the panel and a series of signals.
 */
namespace Morva.Game.Horses;

/// <summary>The stalls as a flat list of panels that snaps to the nearest and enlarges it. Sits on the scroll view's content.</summary>
public sealed class ScrollingStables : Component
{
    private const float SnapBelowSpeed = 400;
    private const float SmallestScale = 0.5f;
    private const float ScaleBonus = 0.3f;

    /// <summary>The gap between two panels.</summary>
    public required int panOffset;

    public required float snapSpeed;
    public required float scaleOffset;
    public required float scaleSpeed;
    public required Func<StableHorseInForPanel> panTemplate;
    public required ScrollView scrollRect;

    private readonly List<StableHorseInForPanel> m_stockHorses = [];

    /// <summary>For each panel, the content's x that centres it.</summary>
    private readonly List<float> pansPos = [];

    private int _refreshedPanID;
    private bool isScrolling;

    public int selectedPanID { get; private set; }

    public void Scrolling(bool scroll)
    {
        isScrolling = scroll;
        // Starting a scroll turns inertia on, while ending one leaves it as it is, so a fling can
        // run on until Update stops it.
        scrollRect.HasInertia |= scroll;
    }

    protected override void Start()
    {
        foreach (var (index, horse) in HorsesManager.Instance.GetHouseHorseDatas().Index())
        {
            var panel = Owner.AddChild(panTemplate());
            panel.idHorse = index;
            panel.SetDataInforPanel(horse);
            panel.ShowCureIcon(horse);

            var rect = panel.Owner.Rect;
            if (index > 0)
                rect.Position = rect.Position with { X = m_stockHorses[^1].Owner.Rect.Position.X + rect.Width + panOffset };

            // The content moves left to bring a later panel to the centre, hence the minus. Panels
            // at 0, 350 and 700 give 0, -350 and -700; Update's end checks rely on this falling
            // order.
            pansPos.Add(index == 0 ? 0 : -rect.Position.X);
            m_stockHorses.Add(panel);
        }
    }

    protected override void Update()
    {
        if (pansPos.Count == 0)
            return;

        var x = Owner.Rect.Position.X;
        var isSlow = MathF.Abs(scrollRect.Velocity.X) <= SnapBelowSpeed;
        // Inertia ends when the fling has slowed or the content has reached either end, so that it
        // does not work against the snap.
        if (!isScrolling && (isSlow || x >= pansPos[0] || x <= pansPos[^1]))
            scrollRect.HasInertia = false;

        // Must run before the snap below, which uses the selectedPanID found here.
        ScalePanels(x);
        if (isScrolling || !isSlow)
            return;

        Owner.Rect.Position = new Vector2(Approach(x, pansPos[selectedPanID], snapSpeed), 0);
        // Skips a panel that was already refreshed or whose stall is already the current one, so
        // resting on a panel does not repeat the signals.
        if (selectedPanID != _refreshedPanID && m_stockHorses[selectedPanID].idHorse != HorseStableManager.Instance.currentStableIndex)
            Refresh();
    }

    /// <summary>
    /// Covers an eased share of the remaining gap per call, so movement slows near the goal. If
    /// speed times the step is 0.5, half the gap is covered.
    /// </summary>
    private static float Approach(float from, float to, float speed) =>
        Maths.Lerp(from, to, Maths.SmoothStep(0, 1, speed * Wait.FixedStepSeconds));

    private void ScalePanels(float x)
    {
        selectedPanID = pansPos.Index().MinBy(entry => MathF.Abs(x - entry.Item)).Index;
        foreach (var (index, panel) in m_stockHorses.Index())
        {
            var distance = MathF.Abs(x - pansPos[index]);
            // With scaleOffset 2 and panOffset 50, a distance of 200 gives 0.5 and a target scale
            // of 0.8, while 100 or less gives 1 and 1.3. A centred panel gets 1 without dividing
            // by zero.
            var nearness = distance == 0 ? 1 : Maths.Clamp(scaleOffset * panOffset / distance, SmallestScale, 1);
            panel.Owner.Scaled(Approach(panel.Owner.LocalScale.X, nearness + ScaleBonus, scaleSpeed));
        }
    }

    private void Refresh()
    {
        _refreshedPanID = selectedPanID;
        m_stockHorses[selectedPanID].GetCurrHorse();
        Signals.Get<SetInteractableForInforbtn>().Dispatch();
        Signals.Get<ChangeHorseSignal>().Dispatch();
        Signals.Get<CheckHorseFed>().Dispatch();
        Signals.Get<moveCamera>().Dispatch();
        m_stockHorses.ForEach(panel => panel.DontShowInfoHorsePanel());
        m_stockHorses[selectedPanID].ShowInfoHorsePanel();
    }
}
