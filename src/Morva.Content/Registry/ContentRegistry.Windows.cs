using static Morva.Game.Shell.UIManager;

namespace Morva.Content;

/// <summary>The windows that a scene opens itself. What those open in turn is added for it.</summary>
public sealed class WindowSetEntry(ScreenIds[] windows)
{
    internal ScreenIds[] Windows => windows;

    internal bool HasTopBar { get; private set; }

    /// <summary>Adds all that the top bar opens.</summary>
    public void WithTopBar() => HasTopBar = true;
}

public sealed partial class ContentRegistry
{
    private static readonly ScreenIds[] CommonPopups =
    [
        ScreenIds.WaittingPopup, ScreenIds.MessagePopup, ScreenIds.ReconnectPopup, ScreenIds.MessagePopupWithImage,
        ScreenIds.MessageOkPopup, ScreenIds.MessageConfirmPopup, ScreenIds.ConfirmPopup,
    ];

    private readonly Dictionary<ScreenIds, WindowEntry> _windows = [];
    private readonly Dictionary<ScreenIds, WindowEntry> _olderWindows = [];
    private readonly Dictionary<MenuUISettings, WindowSetEntry> _windowSets = [];
    private readonly List<ScreenIds> _topBarWindows = [];

    public IReadOnlyCollection<WindowEntry> Windows => _windows.Values;

    /// <summary>The older builds of screen ids that a current window owns; each set's older build opens them in its place.</summary>
    public IReadOnlyCollection<WindowEntry> OlderWindows => _olderWindows.Values;

    public IReadOnlyCollection<MenuUISettings> WindowSets => _windowSets.Keys;

    /// <summary>Whether the window exists. A button that opens one that does not is shown disabled.</summary>
    public static bool Has(ScreenIds window) => Current._windows.ContainsKey(window);

    /// <summary>A full-screen window. The root of the built tree carries its controller.</summary>
    public WindowEntry Window<TProps>(WindowKey<TProps> key, Func<SceneObject> build) where TProps : WindowProperties =>
        Add(new WindowEntry(key.Id, typeof(TProps), build, isPopup: false));

    /// <summary>A window over a darkened screen, which leaves the one below visible.</summary>
    public WindowEntry Popup<TProps>(WindowKey<TProps> key, Func<SceneObject> build) where TProps : WindowProperties =>
        Add(new WindowEntry(key.Id, typeof(TProps), build, isPopup: true));

    /// <summary>
    /// An older build of a window whose id the current one keeps. A scene entered with its set's older build opens this one
    /// instead; every window of the set without an older build stays as it is.
    /// </summary>
    public WindowEntry OlderWindow<TProps>(WindowKey<TProps> key, Func<SceneObject> build) where TProps : WindowProperties =>
        AddOlder(new WindowEntry(key.Id, typeof(TProps), build, isPopup: false));

    /// <summary>The same for a popup that the older build of a set opens in the place of the current one.</summary>
    public WindowEntry OlderPopup<TProps>(WindowKey<TProps> key, Func<SceneObject> build) where TProps : WindowProperties =>
        AddOlder(new WindowEntry(key.Id, typeof(TProps), build, isPopup: true));

    public WindowSetEntry WindowSet(MenuUISettings set, params ScreenIds[] windows)
    {
        _windowSets.Add(set, new WindowSetEntry(windows));
        return _windowSets[set];
    }

    public void TopBarOpens(params ScreenIds[] windows) => _topBarWindows.AddRange(windows);

    /// <summary>Every existing window of a set: its own, the common popups, and whatever any of them opens.</summary>
    public IReadOnlyList<ScreenIds> WindowsOf(MenuUISettings set, WindowBuild build = WindowBuild.Current)
    {
        var entry = _windowSets[set];
        var wanted = entry.Windows.Union(CommonPopups).Union(entry.HasTopBar ? _topBarWindows : []).ToList();
        for (var i = 0; i < wanted.Count; i++)
            wanted.AddRange([.. EntryOf(wanted[i], build)?.Opened.Except(wanted) ?? []]);

        return wanted.FindAll(_windows.ContainsKey);
    }

    /// <summary>The build of a window that a set of that build opens: the older one where there is one.</summary>
    public WindowEntry? EntryOf(ScreenIds id, WindowBuild build) =>
        (build == WindowBuild.Older ? _olderWindows.GetValueOrDefault(id) : null) ?? _windows.GetValueOrDefault(id);

    /// <summary>Hands windows and sets to the asset store, once every area has had its say.</summary>
    internal void Publish()
    {
        var sets = (from set in _windowSets.Keys
                    from build in Enum.GetValues<WindowBuild>()
                    select (Address: AddressOf(set, build) ?? throw new InvalidOperationException($"{set} has no windows."),
                        Windows: WindowsOf(set, build).Select(id => EntryOf(id, build)!).ToList()))
            .ToList();

        Dictionary<WindowEntry, ScreensRegisterInfo> screens = [];
        foreach (var window in Windows.Concat(OlderWindows))
        {
            Func<SceneObject> template = window.Build;
            var name = _olderWindows.GetValueOrDefault(window.Id) == window ? $"window/{window.Id}/older" : $"window/{window.Id}";
            string[] labels = [.. sets.Where(set => set.Windows.Contains(window)).Select(set => set.Address.Label)];
            screens[window] = new($"{window.Id}", AssetStore.Current.Register(name, () => template, labels));
        }

        foreach (var ((label, asset), windows) in sets)
        {
            var settings =
                new UISettings { templateUIFrame = WindowFrame.Build, screensToRegister = [.. windows.Select(id => screens[id])] };
            AssetStore.Current.Register(asset, () => settings, label);
        }
    }

    private WindowEntry Add(WindowEntry window)
    {
        _windows.Add(window.Id, window);
        return window;
    }

    private WindowEntry AddOlder(WindowEntry window)
    {
        _olderWindows.Add(window.Id, window);
        return window;
    }
}
