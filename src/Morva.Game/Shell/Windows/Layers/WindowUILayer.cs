/*
 * Puts one window at a time in front and remembers what to return to when it closes. ShowScreen
 * either queues an entry or passes it to DoShow, which adds it to windowHistory, starts its
 * transition and makes it CurrentWindow. HideScreen takes the entry out again and, when nothing is
 * in front, ShowNext tries the queue first and then the newest history entry. screensTransitioning
 * holds the windows whose animation is awaited; their finish events take them out, and the last
 * one lifts the input block. Popups also go through priorityParaLayer, which darkens what lies
 * behind.
 */
namespace Morva.Game.Shell;

public readonly record struct WindowHistoryEntry(IWindowController Screen, IScreenProperties? Properties)
{
    public void Show() => Screen.Show(Properties);
}

/// <summary>Decides which window is in front: keeps the history, the queue, and the input block during transitions.</summary>
public sealed class WindowUILayer : AUILayer<IWindowController>
{
    public required WindowParaLayer priorityParaLayer;

    private readonly Queue<WindowHistoryEntry> windowQueue = [];
    private readonly List<WindowHistoryEntry> windowHistory = [];
    private readonly HashSet<IUIScreenController> screensTransitioning = [];

    public event Action? RequestScreenBlock;

    public event Action? RequestScreenUnblock;

    public IWindowController? CurrentWindow { get; private set; }

    public bool IsScreenTransitionInProgress => screensTransitioning.Count > 0;

    public bool IsWindowsVisible(string id) => IsScreenVisible(id);

    /// <summary>Whether a window has been opened and not closed, whatever its transitions are doing.</summary>
    public bool IsInHistory(string id) => windowHistory.Exists(entry => entry.Screen.ScreenId == id);

    public override void Initialize()
    {
        base.Initialize();
        windowQueue.Clear();
        windowHistory.Clear();
        screensTransitioning.Clear();
    }

    public override void ShowScreen(IWindowController screen, IScreenProperties? props = null)
    {
        var entry = new WindowHistoryEntry(screen, props);
        // The caller's priority counts only when its properties suppress the window's own. Enqueue
        // still shows at once when nothing is in front or waiting: of A, B and C enqueued in turn,
        // A opens and the others wait.
        var priority =
            props is IWindowProperties { SuppressAssetProperties: true } own ? own.WindowQueuePriority : screen.WindowPriority;
        if (priority == WindowPriority.Enqueue && (CurrentWindow is not null || windowQueue.Count > 0))
            windowQueue.Enqueue(entry);
        else
            DoShow(entry);
    }

    public override void HideScreen(IWindowController screen)
    {
        if (Forget(screen))
        {
            // Ending the in transition first lets its RemoveTransition pass before the window is
            // added for the way out; coming later, it could lift the block during the closing.
            screen.AnimIn?.Finish();
            AddTransition(screen);
            screen.Hide();
            if (screen == CurrentWindow)
                CurrentWindow = null;
        }

        if (CurrentWindow is null)
            ShowNext();
    }

    /// <summary>
    /// Does not go through HideScreen, which could open the next window in between. windowQueue
    /// stays, so a waiting window comes up at the next HideScreen that leaves none in front.
    /// </summary>
    public override void HideAll(bool animate = true)
    {
        base.HideAll(animate);
        CurrentWindow = null;
        priorityParaLayer.RefreshDarken();
        windowHistory.Clear();
    }

    /// <summary>
    /// A popup is stored under its ScreenId, which must be set by now, since the darkening later
    /// finds the popup in front by that id.
    /// </summary>
    public override void ReparentScreen(IUIScreenController controller, SceneObject screenObject)
    {
        if (controller is not IWindowController window)
            DLog.LogError($"[WindowUILayer] Screen {screenObject.Name} is not a Window!");
        else if (window.IsPopup)
            priorityParaLayer.AddScreen(screenObject, window.ScreenId);
        else
            base.ReparentScreen(controller, screenObject);
    }

    /// <summary>Shows every visible window again, so that it fills its texts in the new language.</summary>
    public void RefreshLocalize()
    {
        // Oldest first: showing a window brings it to the front, and the newest has to stay there.
        foreach (var entry in windowHistory.Where(entry => entry.Screen.IsVisible).ToArray())
        {
            // The darkening goes to the top first, so that the popup then comes up above it.
            if (entry.Screen.IsPopup)
                priorityParaLayer.DarkenBG();

            // Calling the entry directly leaves the history and CurrentWindow as they are.
            entry.Show();
        }
    }

    protected override void ProcessScreenRegister(string id, IWindowController screen)
    {
        base.ProcessScreenRegister(id, screen);
        screen.InTransitionFinished += RemoveTransition;
        screen.OutTransitionFinished += OnOutAnimationFinished;
        screen.CloseRequest += OnCloseRequestedByWindow;
    }

    protected override void ProcessScreenUnregister(string id, IWindowController screen)
    {
        base.ProcessScreenUnregister(id, screen);
        screen.InTransitionFinished -= RemoveTransition;
        screen.OutTransitionFinished -= OnOutAnimationFinished;
        screen.CloseRequest -= OnCloseRequestedByWindow;

        // The end of its transition will not be heard any more, so it must not hold the input block.
        if (screensTransitioning.Contains(screen))
            RemoveTransition(screen);

        if (screen.IsPopup && screen is Component { Owner: var popup })
            priorityParaLayer.RemoveScreen(popup);
    }

    /// <summary>Drops the window's newest history entry; false when it has none.</summary>
    private bool Forget(IWindowController screen)
    {
        // Takes out all its entries; with one left from a second opening, ShowNext could show the
        // window again.
        if (screen is IClosesAtOnce)
            return windowHistory.RemoveAll(entry => entry.Screen == screen) > 0;

        var index = windowHistory.FindLastIndex(entry => entry.Screen == screen);
        if (index >= 0)
            windowHistory.RemoveAt(index);

        return index >= 0;
    }

    private void ShowNext()
    {
        if (windowQueue.TryDequeue(out var waiting))
        {
            DoShow(waiting);
        }
        else if (windowHistory is [.., var below])
        {
            // DoShow adds the entry again, so it is removed first: with A and B open, closing B
            // leaves [A], then [], then [A].
            windowHistory.RemoveAt(windowHistory.Count - 1);
            DoShow(below);
        }
    }

    private void DoShow(WindowHistoryEntry entry)
    {
        var window = entry.Screen;
        if (window == CurrentWindow)
        {
            DLog.LogWarning($"[WindowUILayer] The requested WindowId ({window.ScreenId}) is already open! This will add a duplicate "
                + "to the history and might cause inconsistent behaviour. It is recommended that if you need to open the same"
                + "screen multiple times (eg: when implementing a warning message pop-up), it closes itself upon the player input"
                + "that triggers the continuation of the flow.");
            if (!window.IsPopup)
                return;
        }
        else if (CurrentWindow is { HideOnForegroundLost: true } && !window.IsPopup)
        {
            // It stays in the history, so ShowNext can bring it back.
            CurrentWindow.Hide();
        }

        // The end of an out transition lifts the input block and the darkening, so it has to come before both.
        window.AnimOut?.Finish();
        windowHistory.Add(entry);
        AddTransition(window);
        if (window.IsPopup)
        {
            priorityParaLayer.DarkenBG();
            priorityParaLayer.SetCurrentWindowPopup(window.ScreenId);
        }

        try
        {
            entry.Show();
        }
        catch
        {
            RemoveTransition(window);
            throw;
        }

        CurrentWindow = window;
    }

    private void OnCloseRequestedByWindow(IUIScreenController screen) => HideScreen((IWindowController)screen);

    private void OnOutAnimationFinished(IUIScreenController screen)
    {
        RemoveTransition(screen);
        if (screen is IWindowController { IsPopup: true })
            priorityParaLayer.RefreshDarken();
    }

    private void AddTransition(IUIScreenController screen)
    {
        // The block is requested at each add, but lifted only when the set is empty: A closing
        // while B opens gives two requests and one release, so listeners must not count them.
        screensTransitioning.Add(screen);
        RequestScreenBlock?.Invoke();
    }

    private void RemoveTransition(IUIScreenController screen)
    {
        screensTransitioning.Remove(screen);
        if (!IsScreenTransitionInProgress)
            RequestScreenUnblock?.Invoke();
    }
}
