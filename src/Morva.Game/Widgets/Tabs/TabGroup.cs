namespace Morva.Game.Widgets;

/// <summary>A row of tabs, of which at most one is selected.</summary>
public sealed class TabGroup : Component
{
    private static readonly Color SelectedTint = new(1, 0, 0);

    public readonly List<TabButton> tabButtons = [];
    public required Sprite tabIdle;
    public Sprite? tabHover;

    /// <summary>Selected whenever the group is enabled.</summary>
    public TabButton? _selectedTabDefault;

    private TabButton? _selectedTab;

    public void Subscribe(TabButton? tab)
    {
        if (tab is not null)
            tabButtons.Add(tab);
    }

    public void OnTabEnter(TabButton tab)
    {
        ResetTabs();
        if (_selectedTab is null && tabHover is not null)
            tab.background?.Sprite = tabHover;
    }

    public void OnTabExit(TabButton tab) => ResetTabs();

    public void OnTabSelect(TabButton tab)
    {
        DropSelection();
        DLog.Log("Click");
        _selectedTab = tab;
        tab.Select();
        ResetTabs();
        tab.background?.Color = SelectedTint;
    }

    public void ResetTabs()
    {
        foreach (var tab in tabButtons.Where(tab => tab != _selectedTab))
            tab.background?.Sprite = tabIdle;
    }

    protected override void OnEnable()
    {
        // The tab still chosen from the last showing is let go first: left as it was, it would stay marked beside the
        // default, two tabs showing as chosen at once.
        if (_selectedTab != _selectedTabDefault)
            DropSelection();

        _selectedTab = _selectedTabDefault;
        if (_selectedTab is not null)
            OnTabSelect(_selectedTab);
    }

    // A tab let go loses its red mark with its selected object: a mark that stayed would make every tab once chosen look
    // chosen still.
    private void DropSelection()
    {
        _selectedTab?.background?.Color = Color.White;
        _selectedTab?.Deselect();
    }
}
