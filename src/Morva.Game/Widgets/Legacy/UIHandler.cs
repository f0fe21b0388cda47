/*
 * Finds pages by type and decides which one is in front, using two separate lists. m_menuStack
 * records the path of navigation, with the current page last; GotoMenu adds to it and PopMenu goes
 * back. m_activedMenus holds the pages reported through OnMenuEnable and OnMenuDisable, and after
 * each report RoutePointer decides anew which of them take the pointer. Showing, enabling or going
 * to a type that has no page does nothing.
 */
namespace Morva.Game.Widgets;

/// <summary>The registry and stack of <see cref="UIPage"/>s. A page's type matches only exactly.</summary>
public sealed class UIHandler : TSingleton<UIHandler>
{
    /// <summary>Filled from its children when left empty.</summary>
    public List<UIPage> m_menus = [];

    private readonly List<UIPage> m_menuStack = [];

    public static UIHandler? I => Instance;

    private int m_nSortingOrder;
    /// <summary>The last sorting order handed out.</summary>
    public int SortingOrder { get => m_nSortingOrder; set => m_nSortingOrder = value; }

    /// <summary>
    /// ActivedMenus hands out this list itself, so a caller's change alters it.
    /// </summary>
    private readonly List<UIPage> m_activedMenus = [];
    /// <summary>The enabled pages, topmost first.</summary>
    public List<UIPage> ActivedMenus => m_activedMenus;

    /// <summary>The topmost enabled page, or the last one that was.</summary>
    public UIPage? m_lasMenu { get; private set; }

    public UIPage? GetMenu(Type type) => m_menus.Find(page => page.GetType() == type);

    public T? GetMenu<T>() where T : UIPage => (T?)GetMenu(typeof(T));

    public UIPage? GetUIPage<T>() where T : UIPage => GetMenu(typeof(T));

    public SceneObject? GetMenuObj(Type type) => GetMenu(type)?.Owner;

    public UIPage? GetCurrMenu() => m_menuStack.LastOrDefault();

    public bool IsCurrMenu(Type type) => GetCurrMenu()?.GetType() == type;

    public bool IsMenuShowing(Type type) => GetMenu(type)?.IsVisible() ?? false;

    /// <summary>
    /// Also true for a type that has no page.
    /// </summary>
    public bool IsMenuNotShowing(Type type) => !IsMenuShowing(type);

    public bool IsMenuEnabled(Type type) => GetMenu(type)?.IsEnabled() ?? false;

    public void Show(Type type, bool show) => GetMenu(type)?.Show(show);

    public void Enable(Type type, bool enable) => GetMenu(type)?.Enable(enable);

    public void UpdateSortingOrder(Type type) => GetMenu(type)?.UpdateSortingOrder();

    public void HideAllMenus() => m_menus.ForEach(page => page.Show(false));

    public void ClearMenuStack() => m_menuStack.Clear();

    public void GotoMenu(Type type, bool replaceStack = false, bool replaceLast = false)
    {
        if (GetMenu(type) is not { } page)
            return;

        // Read before navigating, which puts the new page on top.
        var current = GetCurrMenu();
        GotoMenu(page, replaceStack);
        // Going from A, B to C leaves A, C, so PopMenu returns to A. Without the page test, a page
        // that replaces itself would drop off the stack.
        if (replaceLast && current is not null && current != page)
            m_menuStack.Remove(current);
    }

    public void GotoMenu(UIPage page, bool replaceStack = false)
    {
        GetCurrMenu()?.Enable(false);
        if (replaceStack)
            ClearMenuStack();

        BringUp(page);
        // Removed first so that a page is on the stack once: A, B, C going to A becomes B, C, A.
        m_menuStack.Remove(page);
        m_menuStack.Add(page);
    }

    public void GotoMenu(int index)
    {
        HideAllMenus();
        ClearMenuStack();
        if (m_menus.Count == 0)
            return;

        // Wraps past the end, so index 5 with 3 pages picks index 2; the index must not be
        // negative. The page does not go on the stack.
        var page = m_menus[index % m_menus.Count];
        page.Show(true);
        page.Enable(true);
    }

    public void PopMenu()
    {
        if (GetCurrMenu() is not { } top)
            return;

        top.Enable(false);
        m_menuStack.Remove(top);
        // The last page can be popped too, which leaves no current page.
        if (GetCurrMenu() is { } below)
            BringUp(below);
    }

    public void OnMenuEnable(UIPage page)
    {
        if (!ActivedMenus.Contains(page))
            ActivedMenus.Add(page);
        ActivedMenus.Sort(UIPage.SortingOrderSort);
        RoutePointer();
    }

    public void OnMenuDisable(UIPage page)
    {
        ActivedMenus.Remove(page);
        RoutePointer();
    }

    protected override void Start()
    {
        // Looks at direct children only and skips those without a page.
        if (m_menus.Count == 0)
            m_menus = [.. Owner.Children.Select(child => child.Get<UIPage>()).OfType<UIPage>()];
        foreach (var (index, page) in m_menus.Index())
            page.SetIndex(index);
    }

    private static void BringUp(UIPage page)
    {
        // Comes before Enable so that the sort in OnMenuEnable can use the new order.
        page.UpdateSortingOrder();
        page.Show(false);
        page.Enable(true);
        page.Show(true);
    }

    /// <summary>Only the pages down to the topmost modal one take the pointer.</summary>
    private void RoutePointer()
    {
        m_lasMenu = ActivedMenus.FirstOrDefault() ?? m_lasMenu;
        var isCovered = false;
        foreach (var page in ActivedMenus)
        {
            if (isCovered)
                page.DisableRaycaster();
            else
                page.EnableRaycaster();
            // Set after the page is handled, so a modal page keeps the pointer itself: of A, modal
            // B and C from the top, only C loses it.
            isCovered |= page.IsModalUI();
        }
    }
}
