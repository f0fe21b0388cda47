namespace Morva.Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. One that is used before it was added gets an object of its own.</summary>
public abstract partial class Component : IDestroyable
{
    private SceneObject? _owner;
    private bool _enabled = true;
    private bool _isAwake;
    private bool _isLive;
    private bool _isRemoved;

    /// <summary>The object it is on.</summary>
    public SceneObject Owner => _owner ?? new SceneObject(GetType().Name).With(this);

    /// <summary>Its own switch. A disabled component still wakes, but is neither started nor updated.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (IsDestroyed)
                return;

            _enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Whether it is enabled on an object that is active in a scene.</summary>
    public bool IsActiveAndEnabled => _enabled && IsOnActiveObject;

    /// <inheritdoc/>
    public bool IsDestroyed => _isRemoved || _owner is { IsDestroyed: true };

    internal bool IsOnActiveObject => !_isRemoved && _owner is { ActiveInHierarchy: true };

    internal bool HasStarted { get; private set; }

    internal bool IsScheduled { get; set; }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(component))]
    public static implicit operator SceneObject?(Component? component) => component?.Owner;

    /// <summary>Sets its object's active flag.</summary>
    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>Destroys this component and leaves its object. To destroy both, use <c>Owner.Destroy()</c>.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;

        _isRemoved = true;
        _owner?.Detach(this);
        GameLoop.Running?.Components.FinishAtEndOfFrame(() =>
        {
            RefreshEnabled();
            FinishDestruction();
        });
    }

    /// <summary>Runs once, when its object first becomes active in a scene, before anything in the new subtree is enabled.</summary>
    protected virtual void Awake() { }

    /// <summary>Runs whenever it becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once, before its first update.</summary>
    protected virtual void Start() { }

    /// <summary>Runs every step while it is active and enabled.</summary>
    protected virtual void Update() { }

    /// <summary>Runs every step after routines, tweens and animation.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs whenever it stops being active and enabled, also through a parent and before destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs at the end of the frame in which it was destroyed, if it ever woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs when the window loses or regains the focus.</summary>
    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>Runs when the window is minimised or restored.</summary>
    protected virtual void OnPauseChanged(bool isPaused) { }

    /// <summary>Runs when the game ends, before everything is destroyed.</summary>
    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{_owner.Path}'.");
        _owner = owner;
    }

    internal void Wake()
    {
        if (_isAwake || !IsOnActiveObject)
            return;

        _isAwake = true;
        Guard(static c => c.Awake());
    }

    internal void RefreshEnabled()
    {
        if (!_isAwake || _isLive == IsActiveAndEnabled)
            return;

        _isLive = !_isLive;
        if (_isLive)
            GameLoop.Current.Components.Schedule(this);
        Guard(_isLive ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void FinishDestruction()
    {
        if (_isAwake)
            Guard(static c => c.OnDestroy());
    }

    internal void RunStart()
    {
        HasStarted = true;
        Guard(static c => c.Start());
    }

    internal void RunUpdate() => Guard(static c => c.Update());

    internal void RunLateUpdate() => Guard(static c => c.LateUpdate());

    internal void RunFocusChanged(bool hasFocus) => Guard(c => c.OnFocusChanged(hasFocus));

    internal void RunPauseChanged(bool isPaused) => Guard(c => c.OnPauseChanged(isPaused));

    internal void RunQuit()
    {
        if (_isAwake)
            Guard(static c => c.OnQuit());
    }

    private void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception error) when (Faults.Survive(error))
        {
        }
    }
}
