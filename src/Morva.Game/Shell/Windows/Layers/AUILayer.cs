/*
 * Keeps a table from id to screen for one layer, and leaves to the derived layer how a screen is
 * shown or hidden. The calls that take only an id look the screen up and pass it to the abstract
 * ShowScreen or HideScreen; an unknown id is logged instead of thrown. A screen leaves the table
 * through UnregisterScreen, which its own ScreenDestroyed event also leads to.
 */
namespace Morva.Game.Shell;

/// <summary>Holds the screens of one kind by id.</summary>
public abstract class AUILayer<TScreen> : Component where TScreen : class, IUIScreenController
{
    private const string Tag = "[AUILayerController] ";

    protected readonly Dictionary<string, TScreen> registeredScreens = [];

    public abstract void ShowScreen(TScreen screen, IScreenProperties? props = null);

    public abstract void HideScreen(TScreen screen);

    /// <summary>
    /// Empties the table without running ProcessScreenUnregister, so it belongs before the first
    /// registration.
    /// </summary>
    public virtual void Initialize() => registeredScreens.Clear();

    public virtual void ReparentScreen(IUIScreenController controller, SceneObject screenObject) => screenObject.SetParent(Owner);

    public virtual void HideAll(bool animate = true)
    {
        // Hides each screen directly, not through HideScreen, and works on a copy so that a screen
        // may register or leave the table meanwhile.
        foreach (var screen in registeredScreens.Values.ToArray())
            screen.Hide(animate);
    }

    public void RegisterScreen(string id, TScreen screen)
    {
        // The first screen keeps the id; a second one is only logged.
        if (IsScreenRegistered(id))
            DLog.LogError(Tag, $"Screen controller already registered for id: {id}");
        else
            ProcessScreenRegister(id, screen);
    }

    public void UnregisterScreen(string id, TScreen screen)
    {
        if (IsScreenRegistered(id))
            ProcessScreenUnregister(id, screen);
        else
            DLog.LogError(Tag, $"Screen controller not registered for id: {id}");
    }

    public void ShowScreenById(string id, IScreenProperties? props = null)
    {
        if (registeredScreens.TryGetValue(id, out var screen))
        {
            ShowScreen(screen, props);
            return;
        }

        DLog.LogError(Tag, props is null ? $"Screen ID {id} not registered to this layer!" : $"Screen ID {id} not registered!");
        MissingContent.Note($"window in the set of {Scenes.ActiveName}", id);
    }

    public void HideScreenById(string id)
    {
        if (registeredScreens.TryGetValue(id, out var screen))
            HideScreen(screen);
        else
            DLog.LogError(Tag, $"Could not hide Screen ID {id} as it is not registered to this layer!");
    }

    public bool IsScreenRegistered(string id) => registeredScreens.ContainsKey(id);

    protected bool IsScreenVisible(string id) => registeredScreens.TryGetValue(id, out var screen) && screen.IsVisible;

    protected virtual void ProcessScreenRegister(string id, TScreen screen)
    {
        // The id is set before the event is attached, because OnScreenDestroyed finds the table
        // entry by ScreenId.
        screen.ScreenId = id;
        registeredScreens.Add(id, screen);
        screen.ScreenDestroyed += OnScreenDestroyed;
    }

    protected virtual void ProcessScreenUnregister(string id, TScreen screen)
    {
        screen.ScreenDestroyed -= OnScreenDestroyed;
        registeredScreens.Remove(id);
    }

    private void OnScreenDestroyed(IUIScreenController screen)
    {
        if (IsScreenRegistered(screen.ScreenId))
            UnregisterScreen(screen.ScreenId, (TScreen)screen);
    }
}
