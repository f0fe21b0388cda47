namespace Morva.Game.Shell;

/// <summary>
/// The root of one scene's interface. A frame that has gone with its scene ignores requests, as late replies make them.
/// </summary>
/// <remarks>
/// A frame has no camera of its own and no camera modes. Every canvas is drawn in screen space over the picture of the one
/// camera that fills the window, the scene's own with the highest priority, and 3D models in the interface come as pictures
/// that cameras draw into textures. A camera on the frame would either never be drawn or push the scene's camera out of the
/// window, and with it everything placed by <see cref="Camera.Main"/>.
/// </remarks>
public sealed class UIFrame : Component
{
    public bool initializeOnAwake = true;

    private PanelUILayer? panelLayer;
    private WindowUILayer? windowLayer;

    public Canvas? MainCanvas => Owner.Get<Canvas>();

    public UIRect MainRectTransform => Owner.Rect;

    private WindowUILayer? Windows => windowLayer.OrNull();

    private PanelUILayer? Panels => panelLayer.OrNull();

    public void Initialize()
    {
        if (panelLayer is null)
        {
            panelLayer = Owner.GetInChildren<PanelUILayer>(includeInactive: true);
            if (panelLayer is null)
                DLog.LogError("[UI Frame] UI Frame lacks Panel Layer!");

            panelLayer?.Initialize();
        }

        if (windowLayer is null)
        {
            windowLayer = Owner.GetInChildren<WindowUILayer>(includeInactive: true);
            if (windowLayer is null)
                DLog.LogError("[UI Frame] UI Frame lacks Window Layer!");

            windowLayer?.Initialize();
            windowLayer?.RequestScreenBlock += () => MainCanvas?.ReceivesInput = false;
            windowLayer?.RequestScreenUnblock += () => MainCanvas?.ReceivesInput = true;
        }
    }

    /// <summary>Opens the window with properties of the type that its controller takes.</summary>
    public void OpenWindow<TProps>(WindowKey<TProps> key, TProps? props = null) where TProps : WindowProperties =>
        Windows?.ShowScreenById(key.ToString(), props);

    /// <summary>
    /// Opens a window by its name, as the scene's first window and the developer's tools do. New code may not call it: a key
    /// of <see cref="WindowKeys"/> says which properties the window takes.
    /// </summary>
    public void OpenWindow(string id, IWindowProperties? props = null) => Windows?.ShowScreenById(id, props);

    public void CloseWindow(ScreenIds id) => CloseWindow(id.ToString());

    public void CloseWindow(string id) => Windows?.HideScreenById(id);

    public void CloseCurrentWindow()
    {
        if (GetCurrentWindow() is { } current)
            CloseWindow(current.ScreenId);
    }

    public IWindowController? GetCurrentWindow() => Windows?.CurrentWindow;

    public WindowUILayer? GetCurrentLayer() => Windows;

    public void ShowPanel(string id, IPanelProperties? props = null) => Panels?.ShowScreenById(id, props);

    public void HidePanel(string id) => Panels?.HideScreenById(id);

    public void ShowScreen(string id)
    {
        if (!IsScreenRegistered(id, out var type))
            DLog.LogError($"Tried to open Screen id {id} but it's not registered as Window or Panel!");
        else if (type == typeof(IWindowController))
            Windows?.ShowScreenById(id, null);
        else
            ShowPanel(id);
    }

    public void RegisterScreen(string id, IUIScreenController controller, SceneObject? screenObject)
    {
        if (controller is IWindowController window)
        {
            RegisterWindow(id, window);
            if (screenObject is not null)
                Windows?.ReparentScreen(controller, screenObject);
        }
        else if (controller is IPanelController panel)
        {
            RegisterPanel(id, panel);
            if (screenObject is not null)
                Panels?.ReparentScreen(controller, screenObject);
        }
    }

    public void RegisterWindow(string id, IWindowController controller) => Windows?.RegisterScreen(id, controller);

    public void RegisterPanel(string id, IPanelController controller) => Panels?.RegisterScreen(id, controller);

    public void UnregisterWindow(string id, IWindowController controller) => Windows?.UnregisterScreen(id, controller);

    public void UnregisterPanel(string id, IPanelController controller) => Panels?.UnregisterScreen(id, controller);

    public bool IsWindowsOpen(ScreenIds id) => IsWindowsOpen(id.ToString());

    public bool IsWindowsOpen(string id) => Windows?.IsWindowsVisible(id) ?? false;

    public bool IsPanelOpen(string id) => Panels?.IsPanelVisible(id) ?? false;

    public bool IsScreenRegistered(ScreenIds id) => IsScreenRegistered(id.ToString());

    public bool IsScreenRegistered(string id) => IsScreenRegistered(id, out _);

    public bool IsScreenRegistered(string id, out Type? type)
    {
        type = Windows?.IsScreenRegistered(id) == true ? typeof(IWindowController)
            : Panels?.IsScreenRegistered(id) == true ? typeof(IPanelController)
            : null;
        return type is not null;
    }

    public void HideAll(bool animate = true)
    {
        CloseAllWindows(animate);
        HideAllPanels(animate);
    }

    public void CloseAllWindows(bool animate = true) => Windows?.HideAll(animate);

    public void HideAllPanels(bool animate = true) => Panels?.HideAll(animate);

    protected override void Awake()
    {
        if (initializeOnAwake)
            Initialize();
    }
}
