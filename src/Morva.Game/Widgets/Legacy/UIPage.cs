/*
 * Opens and closes a full-screen page, keeps its place in the sorting order and routes button
 * clicks to OnButtonClicked. Awake collects the references, hooks up the buttons and leaves the
 * object inactive. Enable(true) activates it, takes the next sorting order unless it stands alone,
 * and restarts the fade from zero. Enable(false) leaves the object active, so that Update can fade
 * it out and call Show(false) when it is nearly gone. UIHandler supplies the shared sorting
 * counter and hears of openings and closings, but may be absent.
 */
namespace Morva.Game.Widgets;

/// <summary>A full-screen page on a canvas of its own. Its object needs a canvas and a canvas group.</summary>
public partial class UIPage : Component
{
    /// <summary>Keeps its own sorting order in place of taking the next from <see cref="UIHandler"/>.</summary>
    public bool m_standAlone;

    protected List<Button> m_allButtons = [];
    protected List<UIMovHelper> m_moveUIs = [];
    protected SceneObject? m_mainHolder;

    private CanvasGroup? m_canvasGroup;
    private RadiusRaycaster? m_raycaster;
    private bool m_enabled;
    private bool m_visible;
    private int m_index = -1;

    private Canvas? m_canvas;
    public Canvas Canvas => m_canvas ??= Owner.Require<Canvas>();

    private Image? m_darkPanel;
    public Image? DarkPanel { get => m_darkPanel; private set => m_darkPanel = value; }

    public static bool IsButtonClicked(Button button, string name) => button.Owner.Name == name;

    /// <summary>Highest first.</summary>
    public static int SortingOrderSort(UIPage a, UIPage b) => b.GetSortingOrder().CompareTo(a.GetSortingOrder());

    /// <summary>Finds the missing references; for a tool, all of them again.</summary>
    public virtual void SetUp(bool editor)
    {
        m_canvasGroup = Owner.Get<CanvasGroup>();
        m_raycaster = Owner.Get<RadiusRaycaster>();
        if (editor || m_mainHolder is null)
            m_mainHolder = Owner.Find("Holder");
        if (editor || DarkPanel is null)
            DarkPanel = QZWHelper.FindChildRecursive<Image>(Owner, nameof(DarkPanel));
        if (editor || m_moveUIs.Count == 0)
            m_moveUIs = Owner.GetAllInChildren<UIMovHelper>(includeInactive: true);
        if (editor || m_allButtons.Count == 0)
            CollectButtons(Priority.High, Priority.Normal);
    }

    public void UpdateButtonOnClickedListenter(bool reset)
    {
        if (reset)
            CollectButtons(Priority.Normal, Priority.High);

        // Old listeners are dropped first, so a repeated call does not make one click fire twice;
        // listeners added elsewhere go as well.
        foreach (var button in m_allButtons)
        {
            button.Clicked.RemoveAll();
            button.Clicked.Add(() => OnButtonClicked(button));
        }
    }

    /// <summary>Starts to fade in and takes the pointer, or starts to fade out.</summary>
    public virtual void Enable(bool enable)
    {
        // Activation has to come first: a page that wakes here finds its canvas group and turns
        // BlocksPointer off in Awake, which the assignment below then overrides.
        if (enable)
            Activate();
        if (m_canvasGroup is not null)
            m_canvasGroup.BlocksPointer = m_enabled = enable;

        if (!enable)
        {
            // When the fade ends, Show(false) comes through here again, so the handler is told
            // twice for one faded closing.
            UIHandler.I?.OnMenuDisable(this);
            return;
        }

        UpdateSortingOrder();
        ResetTransition();
        UIHandler.I?.OnMenuEnable(this);
    }

    /// <summary>Shows or hides the object at once.</summary>
    public void Show(bool show)
    {
        m_visible = show;
        if (show)
        {
            Activate();
            return;
        }

        SetActive(false);
        // Settles a page that was hidden without fading: this gives up the pointer, and the reset
        // puts the alpha and the movers back to their hidden start.
        Enable(false);
        ResetTransition();
    }

    public void UpdateSortingOrder()
    {
        // The counter is raised before it is read: from 10, the handler and this page both end at
        // 11, above a page that took 10.
        if (!m_standAlone && UIHandler.I is { } handler)
            SetSortingOrder(++handler.SortingOrder);
    }

    public virtual bool IsModalUI() => DarkPanel is { BlocksPointer: true };

    /// <summary>
    /// The counter equals the order of the page that raised it last, so the m_lasMenu test is
    /// needed to exclude that page. With the counter at 12, a page at 11 is covered unless it is
    /// m_lasMenu. Without a handler the answer is false.
    /// </summary>
    public virtual bool HasMenuOverlay() =>
        UIHandler.I is { } handler && handler.SortingOrder >= GetSortingOrder() && handler.m_lasMenu != this;

    public bool IsOnTopUI() => !HasMenuOverlay();

    public bool IsRaycasterEnable() => m_raycaster is { Enabled: true };

    public void EnableRaycaster() => m_raycaster?.Enabled = true;

    public void DisableRaycaster() => m_raycaster?.Enabled = false;

    public bool IsEnabled() => m_enabled;

    public bool IsVisible() => m_visible;

    public int GetIndex() => m_index;

    public void SetIndex(int index) => m_index = index;

    public int GetSortingOrder() => Canvas.SortingOrder;

    public void SetSortingOrder(int order) => Canvas.SortingOrder = order;

    public virtual void OnButtonClicked(Button button) { }

    public virtual void OnObjClicked(SceneObject clicked) { }

    public virtual void OnBackButtonDown() { }

    public virtual void OnMessageReceiver(MB answer, string receiverId) { }

    public virtual void GetResources() { }

    protected override void Awake()
    {
        SetUp(editor: false);
        m_canvasGroup?.Alpha = 0f;
        m_canvasGroup?.BlocksPointer = false;
        UpdateButtonOnClickedListenter(reset: false);
        ShowDarkColor(DARK_COLOR);
        SetActive(false);
    }

    protected override void OnEnable()
    {
        m_visible = true;
        ShowTransition();
    }

    protected override void OnDisable()
    {
        m_visible = false;
        UIHandler.I?.ActivedMenus.Remove(this);
    }

    private void Activate()
    {
        // A page that only wakes now hides itself in doing so, and has to be shown once more.
        SetActive(true);
        SetActive(true);
    }

    private void CollectButtons(Priority from, Priority to)
    {
        m_allButtons = Owner.GetAllInChildren<Button>(includeInactive: true);
        m_allButtons.ForEach(button => RadiusTouchUI.ChangePriority(button, from, to));
    }
}
