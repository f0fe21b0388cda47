namespace Morva.Game.Shell;

/// <summary>
/// The base of windows and panels. A screen wakes when its frame is built, long before it is first shown, and
/// <see cref="OnPropertiesSet"/> runs on every showing, also when a popup above it closes.
/// </summary>
public abstract class AUIScreenController<TProps> : Component, IUIScreenController where TProps : IScreenProperties, new()
{
    private readonly List<Action> m_stopListening = [];

    public string ScreenId { get; set; } = "";

    /// <summary>True from the end of the in transition to the end of the out transition.</summary>
    public bool IsVisible { get; private set; }

    private TProps properties = new();
    public TProps Properties { get => properties; set => properties = value; }

    private ATransitionComponent? animIn;
    public ATransitionComponent? AnimIn { get => animIn; set => animIn = value; }

    private ATransitionComponent? animOut;
    public ATransitionComponent? AnimOut { get => animOut; set => animOut = value; }

    public Action<IUIScreenController>? InTransitionFinished { get; set; }

    public Action<IUIScreenController>? OutTransitionFinished { get; set; }

    public Action<IUIScreenController>? CloseRequest { get; set; }

    public Action<IUIScreenController>? ScreenDestroyed { get; set; }

    public virtual void Show(IScreenProperties? props = null)
    {
        if (!this.IsAlive())
            return;

        if (props is not (null or TProps))
        {
            DLog.LogError($"Properties passed have wrong type! ({props.GetType()} instead of {typeof(TProps)})");
            return;
        }

        // Left to run, the out transition would hide this new showing.
        AnimOut?.Finish();

        if (props is TProps given)
            SetProperties(given);

        HierarchyFixOnShow();
        OnPropertiesSet();

        // An in transition still playing raises the event at its end, once for both showings.
        if (Owner.ActiveSelf)
        {
            if (AnimIn is not { IsRunning: true })
                InTransitionFinished?.Invoke(this);
        }
        else
            DoAnimation(AnimIn, OnTransitionInFinished, visible: true);
    }

    public virtual void Hide(bool animate = true)
    {
        if (!this.IsAlive())
            return;

        AnimIn?.Finish();
        DoAnimation(animate && Owner.ActiveInHierarchy ? AnimOut : null, OnTransitionOutFinished, visible: false);
        WhileHiding();
    }

    protected override void Awake() => AddListeners();

    protected override void OnDestroy()
    {
        ScreenDestroyed?.Invoke(this);
        InTransitionFinished = OutTransitionFinished = CloseRequest = ScreenDestroyed = null;
        foreach (var stop in m_stopListening)
            stop();
        m_stopListening.Clear();
        RemoveListeners();
    }

    /// <summary>
    /// Runs the handler on every dispatch until this screen is destroyed, when it is taken off again. From the
    /// destruction to the end of that frame it is already skipped.
    /// </summary>
    protected void Listen(ASignal signal, Action handler) =>
        Keep<Action>(() => WhileAlive(handler)?.Invoke(), call => signal.AddListener(call), signal.RemoveListener);

    /// <inheritdoc cref="Listen(ASignal, Action)"/>
    protected void Listen<T>(ASignal<T> signal, Action<T> handler) =>
        Keep<Action<T>>(value => WhileAlive(handler)?.Invoke(value), signal.AddListener, signal.RemoveListener);

    /// <inheritdoc cref="Listen(ASignal, Action)"/>
    protected void Listen<T1, T2>(ASignal<T1, T2> signal, Action<T1, T2> handler) =>
        Keep<Action<T1, T2>>((a, b) => WhileAlive(handler)?.Invoke(a, b), signal.AddListener, signal.RemoveListener);

    /// <inheritdoc cref="Listen(ASignal, Action)"/>
    protected void Listen<T1, T2, T3>(ASignal<T1, T2, T3> signal, Action<T1, T2, T3> handler) =>
        Keep<Action<T1, T2, T3>>((a, b, c) => WhileAlive(handler)?.Invoke(a, b, c), signal.AddListener, signal.RemoveListener);

    /// <summary>The same for an event of the interface, such as the <c>Clicked</c> of a button that outlives this screen.</summary>
    protected void Listen(UIEvent uiEvent, Action handler) =>
        Keep<Action>(() => WhileAlive(handler)?.Invoke(), uiEvent.Add, uiEvent.Remove);

    /// <inheritdoc cref="Listen(UIEvent, Action)"/>
    protected void Listen<T>(UIEvent<T> uiEvent, Action<T> handler) =>
        Keep<Action<T>>(value => WhileAlive(handler)?.Invoke(value), uiEvent.Add, uiEvent.Remove);

    protected virtual void AddListeners()
    {
    }

    protected virtual void RemoveListeners()
    {
    }

    /// <summary>Fills the views from <see cref="Properties"/>. On a first showing the object is not active yet.</summary>
    protected virtual void OnPropertiesSet()
    {
    }

    protected virtual void WhileHiding()
    {
    }

    protected virtual void SetProperties(TProps props) => Properties = props;

    protected virtual void HierarchyFixOnShow()
    {
    }

    private void Keep<TCall>(TCall call, Action<TCall> add, Action<TCall> remove)
    {
        add(call);
        m_stopListening.Add(() => remove(call));
    }

    private TDelegate? WhileAlive<TDelegate>(TDelegate handler) where TDelegate : Delegate => IsDestroyed ? null : handler;

    private void DoAnimation(ATransitionComponent? transition, Action finished, bool visible)
    {
        if (visible || transition is null)
            Owner.SetActive(visible);

        if (transition is null)
            finished();
        else
            transition.Animate(Owner, finished);
    }

    private void OnTransitionInFinished()
    {
        IsVisible = true;
        InTransitionFinished?.Invoke(this);
    }

    private void OnTransitionOutFinished()
    {
        IsVisible = false;
        Owner.SetActive(false);
        OutTransitionFinished?.Invoke(this);
    }
}
