namespace Morva.Content;

/// <summary>A window's layout and how it behaves in the frame.</summary>
public sealed class WindowEntry(ScreenIds id, Type properties, Func<SceneObject> build, bool isPopup)
{
    private readonly List<ScreenIds> _opened = [];
    private bool _isInstant;

    public ScreenIds Id => id;

    public IReadOnlyList<ScreenIds> Opened => _opened;

    /// <summary>Names the windows that this one opens, so that every set with this window has them too.</summary>
    public WindowEntry Opens(params ScreenIds[] windows)
    {
        _opened.AddRange(windows);
        return this;
    }

    /// <summary>Leaves out the standard transitions; the layout may bring its own.</summary>
    public WindowEntry Instant()
    {
        _isInstant = true;
        return this;
    }

    /// <summary>
    /// A fresh, detached tree, named after the id and with its flags set. Its controller must take the key's properties.
    /// </summary>
    public SceneObject Build()
    {
        var root = build();
        root.Name = id.ToString();
        var window = root.Require<IWindowController>();
        if (window.Flags.GetType() != properties)
            throw new InvalidOperationException(
                $"{id} is opened with {properties.Name}, but its controller takes {window.Flags.GetType().Name}.");

        window.Flags.IsPopup = isPopup;
        window.Flags.HideOnForegroundLost = !isPopup;
        window.Flags.WindowQueuePriority = WindowPriority.ForceForeground;
        if (!_isInstant)
        {
            root.GetOrAdd<CanvasGroup>();
            window.AnimIn ??= root.Add<ATransitionComponent>(isPopup ? new ZoomInTransition() : new FadeInTransition());
            window.AnimOut ??= root.Add<ATransitionComponent>(isPopup ? new ZoomOutTransition() : new FadeOutTransition());
        }

        return root;
    }
}
